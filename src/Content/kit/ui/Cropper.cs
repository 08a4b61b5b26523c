using System.Numerics;
using VezRanger.Engine;
using VezRanger.Engine.UI;
using VezRanger.Game.Core;

namespace VezRanger.Content.Kit.UI;

/// <summary>
/// Cuts a square out of a picture: the picture fills the window's view, a square frame lies over it with the rest
/// shaded, and the player drags the frame to move it and its corner (or turns the wheel) to resize it. Crop hands
/// back the square at the picture's own pixels; Cancel, the cross or Escape hands back nothing.
/// </summary>
public sealed class Cropper : Component, IWheelTarget
{
    public static readonly Text Title = new("Кадрирование", "Crop the picture");
    public static readonly Text Hint = new(
        "Перетащите рамку, чтобы выбрать часть снимка. Потяните за угол или покрутите колесо, чтобы изменить размер.",
        "Drag the frame to choose the part of the picture. Drag its corner or turn the wheel to change its size."
    );
    public static readonly Text Crop = new("Обрезать", "Crop");
    public static readonly Text Cancel = new("Отмена", "Cancel");

    const float View = 420;

    // The smallest square a player may keep, in the picture's pixels.
    const int MinSide = 16;

    static Cropper? open;

    /// <summary>A cropper is showing.</summary>
    public static bool IsOpen => open != null && open.Node.ActiveInHierarchy;

    TextureData source = null!;
    Action<Texture?> done = null!;
    Node shade = null!;
    UiRect frame = null!;
    readonly UiRect[] dim = new UiRect[4];
    Vector2 shown;
    float scale;

    /// <summary>The selected square, in the picture's pixels: its top left corner and side.</summary>
    public Vector2 Corner { get; private set; }
    public float Side { get; private set; }

    /// <summary>Opens the cropper over everything on <paramref name="canvas"/>; <paramref name="done"/> gets the square, or null.</summary>
    public static Cropper Open(Node canvas, Texture picture, Action<Texture?> done)
    {
        var shade = Widgets.Shade(canvas, "Cropper");
        var panel = Panel.Create(shade, "Window", Title, View + 2 * UiLook.Padding, color: UiLook.Window);
        panel.SitOn(shade);
        var c = shade.AddComponent<Cropper>();
        c.shade = shade;
        c.source = picture.Data;
        c.done = done;
        panel.OnClose = () => c.Finish(crop: false);
        c.Lay(panel.Content, picture);
        Widgets.Text(panel.Content, Hint, UiLook.SmallSize, UiLook.DimBeige);
        var row = Widgets.Box(panel.Content, "Choices");
        row.GetComponent<UiRect>()!.Height = UiLook.ControlHeight;
        row.AddComponent(Stack.Row(UiLook.Gap, fillCross: true));
        Widgets.Button(row, Cancel, () => c.Finish(crop: false), Icons.Close).Flex();
        Dialogs.MakeMain(Widgets.Button(row, Crop, () => c.Finish(crop: true), Icons.Check).Flex());
        open = c;
        Input.CursorLocked = false;
        return c;
    }

    void Lay(Node content, Texture picture)
    {
        var view = Widgets.Box(content, "View");
        view.GetComponent<UiRect>()!.Height = View;
        view.AddComponent(new Image { Color = new(0, 0, 0, 0.45f), CornerRadius = 6 });
        scale = View / MathF.Max(source.Width, source.Height);
        shown = new Vector2(source.Width, source.Height) * scale;
        var image = Widgets.Box(view, "Picture");
        image.GetComponent<UiRect>()!.Place(Anchor.Center, shown);
        image.AddComponent(new Image { Texture = picture, RaycastTarget = false });
        for (int i = 0; i < dim.Length; i++)
        {
            var d = Widgets.Box(image, "Dim");
            d.AddComponent(new Image { Color = new(0, 0, 0, 0.6f), RaycastTarget = false });
            dim[i] = d.GetComponent<UiRect>()!;
        }
        var f = Widgets.Box(image, "Frame");
        f.AddComponent(
            new Image
            {
                Color = new(1, 1, 1, 0.02f),
                OutlineWidth = 2,
                OutlineColor = UiLook.Orange,
            }
        );
        var move = f.AddComponent<DragSurface>();
        move.Dragged += d => MoveBy(d / scale);
        frame = f.GetComponent<UiRect>()!;
        var handle = Widgets.Box(f, "Corner");
        handle.GetComponent<UiRect>()!.Place(Anchor.BottomRight, new(22, 22), default, Anchor.BottomRight);
        handle.AddComponent(new Image { Color = UiLook.Orange, CornerRadius = 3 });
        var resize = handle.AddComponent<DragSurface>();
        resize.Dragged += d => ResizeBy((d.X + d.Y) / 2 / scale);
        // The largest square, centred, to start from.
        Side = MathF.Min(source.Width, source.Height);
        Corner = new Vector2(source.Width - Side, source.Height - Side) / 2;
        Show();
    }

    void MoveBy(Vector2 pixels)
    {
        Corner = Vector2.Clamp(Corner + pixels, Vector2.Zero, new Vector2(source.Width - Side, source.Height - Side));
        Show();
    }

    /// <summary>Grows or shrinks the square about its top left corner, within the picture.</summary>
    void ResizeBy(float pixels)
    {
        float most = MathF.Min(source.Width - Corner.X, source.Height - Corner.Y);
        Side = Math.Clamp(Side + pixels, MathF.Min(MinSide, most), most);
        Show();
    }

    /// <summary>A notch of the wheel grows or shrinks the square by a tenth about its centre.</summary>
    public bool Wheel(float notches)
    {
        var centre = Corner + new Vector2(Side / 2);
        float limit = MathF.Min(source.Width, source.Height);
        Side = Math.Clamp(Side * MathF.Pow(1.1f, notches), MathF.Min(MinSide, limit), limit);
        Corner = centre - new Vector2(Side / 2);
        MoveBy(Vector2.Zero);
        return true;
    }

    void Show()
    {
        var at = Corner * scale;
        float side = Side * scale;
        frame.Place(Anchor.TopLeft, new(side, side), at, Anchor.TopLeft);
        // Shade above, below, left and right of the square.
        dim[0].Place(Anchor.TopLeft, new(shown.X, at.Y), default, Anchor.TopLeft);
        dim[1].Place(Anchor.TopLeft, new(shown.X, shown.Y - at.Y - side), new(0, at.Y + side), Anchor.TopLeft);
        dim[2].Place(Anchor.TopLeft, new(at.X, side), new(0, at.Y), Anchor.TopLeft);
        dim[3].Place(Anchor.TopLeft, new(shown.X - at.X - side, side), new(at.X + side, at.Y), Anchor.TopLeft);
    }

    /// <summary>The square as a picture of its own, at the source's pixels.</summary>
    public TextureData Cut()
    {
        int side = Math.Max(1, (int)MathF.Round(Side));
        return ImageFiles.Crop(source, (int)MathF.Round(Corner.X), (int)MathF.Round(Corner.Y), side, side);
    }

    void Finish(bool crop)
    {
        Texture? result = null;
        if (crop)
        {
            var square = Cut();
            result = new Texture("cropped picture", () => square) { Repeat = false };
        }
        if (open == this)
            open = null;
        shade.Destroy();
        done(result);
    }
}
