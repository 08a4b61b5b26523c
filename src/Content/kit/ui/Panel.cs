using VezRanger.Engine;
using VezRanger.Engine.UI;

namespace VezRanger.Content.Kit.UI;

/// <summary>
/// A dark translucent panel with a title, a close cross and a column of content; it grows with what it holds.
/// Escape closes it too. Showing it frees the cursor.
/// </summary>
public sealed class Panel : Component
{
    /// <summary>Where the panel's parts go, one under another.</summary>
    public Node Content { get; private set; } = null!;

    public Label? Title { get; private set; }

    /// <summary>The node that closing hides: the panel, or the shade it sits on.</summary>
    public Node Root { get; private set; } = null!;

    public event Action? Closed;

    /// <summary>What the close cross and Escape do; by default they hide the panel.</summary>
    public Action? OnClose { get; set; }

    /// <summary>
    /// Makes a panel of a fixed width, centred in its parent unless placed otherwise; a window over a shade or over a
    /// busy view takes the opaque <see cref="UiLook.Window"/> for its <paramref name="color"/>.
    /// </summary>
    public static Panel Create(Node parent, string name, UiText title, float width = 480, bool closable = true, Rgba? color = null)
    {
        var n = Widgets.Box(parent, name);
        var r = n.GetComponent<UiRect>()!;
        r.Place(Anchor.Center, new(width, 0));
        r.AutoHeight = true;
        Widgets.PanelFace(n, color ?? UiLook.Panel);
        n.AddComponent(new Stack { Spacing = UiLook.Gap, Padding = new(UiLook.Padding, 16, UiLook.Padding, UiLook.Padding) });
        var panel = n.AddComponent<Panel>();
        panel.Root = n;
        if (!title.IsEmpty || closable)
        {
            var header = Widgets.Box(n, "Header");
            header.GetComponent<UiRect>()!.Height = 40;
            header.AddComponent(Stack.Row(8));
            var t = Widgets.Word(header, title, UiLook.TitleSize, UiLook.BrightBeige, FontWeight.SemiBold).Flex();
            t.BestFit = true;
            t.MinSize = 15;
            panel.Title = t;
            if (closable)
                Widgets.IconButton(header, Icons.Close, panel.Close, size: 36).Target!.Color = UiLook.Surface;
        }
        panel.Content = Widgets.Column(n, "Content");
        if (closable)
            n.AddComponent(new Closable { OnClose = panel.Close });
        return panel;
    }

    public void Open()
    {
        Root.SetActive(true);
        Input.CursorLocked = false;
    }

    public void Close()
    {
        if (OnClose != null)
            OnClose();
        else
            Root.SetActive(false);
        Closed?.Invoke();
    }

    internal void SitOn(Node root)
    {
        Root = root;
        // Escape closes the whole modal, not just the card on it.
        if (Node.GetComponent<Closable>() is { } c)
        {
            c.DestroySelf();
            root.AddComponent(new Closable { OnClose = Close });
        }
    }
}

/// <summary>A choice on a dialog: its caption, what it does, and whether it is the one the player most likely wants.</summary>
public readonly record struct Choice(UiText Caption, Action? Act = null, int Icon = 0, bool Main = false);

/// <summary>
/// Modal windows: a shade over everything that swallows clicks, and a panel on it with a title, a text and a row of
/// choices. A notice is a dialog with one choice that only closes it.
/// </summary>
public static class Dialogs
{
    /// <summary>Shows a dialog; each choice closes it after acting.</summary>
    public static Panel Dialog(Node canvas, UiText title, UiText body, params Choice[] choices) =>
        Dialog(canvas, title, body, true, choices);

    /// <summary>Shows a dialog, without its close button and Escape when it must be answered by a choice.</summary>
    public static Panel Dialog(Node canvas, UiText title, UiText body, bool closable, params Choice[] choices)
    {
        var shade = Widgets.Shade(canvas, "Dialog " + title.Current);
        var panel = Panel.Create(shade, "Window", title, 520, closable, color: UiLook.Window);
        panel.SitOn(shade);
        shade.AddComponent(new Beckon { Face = panel.Node.GetComponent<Image>(), OwnSurfaceOnly = true });
        // A long text scrolls within the window rather than pushing it off the screen.
        var text = Widgets.Box(panel.Content, "Body");
        var tr = text.GetComponent<UiRect>()!;
        tr.AutoHeight = true;
        tr.MaxHeight = 380;
        text.AddComponent(new Image { Color = Rgba.Clear });
        Widgets.Text(text.AddComponent<ScrollList>().Content, body, name: "Text");
        var row = Widgets.Box(panel.Content, "Choices");
        row.GetComponent<UiRect>()!.Height = UiLook.ControlHeight;
        row.AddComponent(Stack.Row(UiLook.Gap, fillCross: true));
        row.AddComponent<SameTextSize>();
        foreach (var c in choices)
        {
            var choice = c;
            var b = Widgets
                .Button(
                    row,
                    choice.Caption,
                    () =>
                    {
                        panel.Close();
                        choice.Act?.Invoke();
                    },
                    choice.Icon
                )
                .Flex();
            if (choice.Main)
                MakeMain(b);
        }
        Input.CursorLocked = false;
        return panel;
    }

    /// <summary>
    /// Moves a dialog, as far as the screen allows, so that its choice number <paramref name="choice"/> stands under
    /// the pointer: a second click where the opening one landed takes that choice, so it should be the harmless one.
    /// </summary>
    public static Panel ChoiceUnderPointer(Panel dialog, int choice)
    {
        var target = dialog.Content.FindChild("Choices")?.Children.Where(c => c.ActiveSelf).ElementAtOrDefault(choice);
        if (target?.GetComponent<UiRect>() is not { } button)
            return dialog;
        var window = dialog.Node.GetComponent<UiRect>()!;
        var box = window.Rect;
        var screen = Canvas.Bounds;
        var shift = Ui.ToInterface(Input.PointerPosition) - button.Rect.Center;
        shift.X = Math.Clamp(shift.X, screen.X + UiLook.Gap - box.X, screen.Right - UiLook.Gap - box.Right);
        shift.Y = Math.Clamp(shift.Y, screen.Y + UiLook.Gap - box.Y, screen.Bottom - UiLook.Gap - box.Bottom);
        window.Offset += shift;
        return dialog;
    }

    /// <summary>Shows a notice that blocks everything until its one button (or Escape) closes it.</summary>
    public static Panel Notice(Node canvas, UiText title, UiText body, UiText ok, Action? closed = null)
    {
        var panel = Dialog(canvas, title, body, new Choice(ok, closed, Icons.Check, Main: true));
        return panel;
    }

    /// <summary>Shows the button in orange at rest: the choice the player most likely wants.</summary>
    public static void MakeMain(Button b)
    {
        b.Colors = new(UiLook.Orange, new(1f, 0.7f, 0.3f), UiLook.DeepOrange, UiLook.SurfaceDisabled);
        b.TextColors = new(UiLook.OnOrange, UiLook.OnOrange, UiLook.OnOrange, UiLook.DimBeige);
    }
}
