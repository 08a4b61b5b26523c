using VezRanger.Engine;
using VezRanger.Engine.UI;

namespace VezRanger.Content.Kit.UI;

/// <summary>
/// The bar at the right of a scrolled list: the thumb is the visible share of the list and stands where the view is;
/// a press on the track takes the view there and a drag moves it. With keys, the arrows, Page Up, Page Down, Home
/// and End scroll the list while it shows. It hides while everything fits.
/// </summary>
public sealed class ScrollBar : Component
{
    /// <summary>Units that an arrow key scrolls.</summary>
    const float ArrowStep = 80;

    ScrollList list = null!;
    UiRect track = null!;
    UiRect thumb = null!;
    Node rail = null!;
    DragSurface surface = null!;
    bool keys;

    /// <summary>Where the pointer holds the thumb, in units from its top.</summary>
    float grab;

    public static ScrollBar Attach(ScrollList list, bool keys = false, float width = 5)
    {
        var node = Widgets.Box(list.Node, "Scroll bar");
        var r = node.GetComponent<UiRect>()!;
        r.AnchorMin = new(1, 0);
        r.AnchorMax = new(1, 1);
        r.Pivot = new(1, 0.5f);
        // The grip is wider than the bar drawn, so that the pointer finds it.
        r.Size = new(width + 8, -12);
        node.AddComponent(new Image { Color = Rgba.Clear });
        var rail = Widgets.Box(node, "Rail");
        rail.GetComponent<UiRect>()!.Stretch(5, 0, 3, 0);
        rail.AddComponent(
            new Image
            {
                Color = new(1, 1, 1, 0.07f),
                CornerRadius = width / 2,
                RaycastTarget = false,
            }
        );
        var thumb = Widgets.Box(rail, "Thumb");
        var look = thumb.AddComponent(new Image { CornerRadius = width / 2, RaycastTarget = false });
        var surface = node.AddComponent(
            new DragSurface { Target = look, Colors = new(UiLook.DimBeige, UiLook.Beige, UiLook.Orange, UiLook.DimBeige) }
        );
        var bar = node.AddComponent(
            new ScrollBar
            {
                list = list,
                track = rail.GetComponent<UiRect>()!,
                thumb = thumb.GetComponent<UiRect>()!,
                rail = rail,
                surface = surface,
                keys = keys,
            }
        );
        surface.Pressed += bar.Take;
        surface.Dragged += _ => bar.Follow();
        return bar;
    }

    /// <summary>The thumb's length and top, in units along the track.</summary>
    (float Length, float Top) Thumb()
    {
        float length = track.Rect.Height;
        float view = list.Node.GetComponent<UiRect>()!.Rect.Height;
        float share = Math.Clamp(view / MathF.Max(1, view + list.MaxOffset), 0.1f, 1f);
        float at = list.MaxOffset > 0 ? list.Offset / list.MaxOffset : 0;
        return (share * length, at * (1 - share) * length);
    }

    void Take(System.Numerics.Vector2 at)
    {
        var (length, top) = Thumb();
        float y = at.Y - track.Rect.Y;
        // A press on the thumb holds it where it was taken; one beside it brings the thumb's middle there.
        grab = y >= top && y <= top + length ? y - top : length / 2;
        Follow();
    }

    void Follow()
    {
        var (length, _) = Thumb();
        float room = track.Rect.Height - length;
        if (room > 0)
            list.ScrollTo((surface.PointerAt.Y - track.Rect.Y - grab) / room);
    }

    void ScrollBy(float units)
    {
        if (list.MaxOffset > 0)
            list.ScrollTo((list.Offset + units) / list.MaxOffset);
    }

    protected override void OnFrame()
    {
        if (!keys || list.MaxOffset <= 0 || UiEvents.IsTyping)
            return;
        float page = list.Node.GetComponent<UiRect>()!.Rect.Height * 0.85f;
        if (Input.WasPressed(Key.Down))
            ScrollBy(ArrowStep);
        else if (Input.WasPressed(Key.Up))
            ScrollBy(-ArrowStep);
        else if (Input.WasPressed(Key.PageDown))
            ScrollBy(page);
        else if (Input.WasPressed(Key.PageUp))
            ScrollBy(-page);
        else if (Input.WasPressed(Key.End))
            list.ScrollTo(1);
        else if (Input.WasPressed(Key.Home))
            list.ScrollTo(0);
    }

    protected override void OnLateFrame()
    {
        bool show = list.MaxOffset > 0.5f;
        if (rail.ActiveSelf != show)
        {
            rail.SetActive(show);
            surface.Interactable = show;
            Node.GetComponent<Image>()!.RaycastTarget = show;
        }
        if (!show)
            return;
        float length = track.Rect.Height;
        if (length <= 0)
            return;
        var (size, top) = Thumb();
        thumb.AnchorMin = new(0, top / length);
        thumb.AnchorMax = new(1, (top + size) / length);
        thumb.Size = default;
    }
}
