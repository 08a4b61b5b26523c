using VezRanger.Engine;
using VezRanger.Engine.UI;

namespace VezRanger.Content.Kit.UI;

/// <summary>
/// A scrolled list of rows (an icon, a title, a detail on the right) that the wheel or a drag moves; rows can go
/// first, as new messages do. A bar on the right shows where the view is and moves it.
/// </summary>
public sealed class ListView : Component
{
    public ScrollList Scroll { get; private set; } = null!;

    public static ListView Create(Node parent, float height)
    {
        var n = Widgets.Box(parent, "List");
        n.GetComponent<UiRect>()!.Height = height;
        n.AddComponent(new Image { Color = new(0, 0, 0, 0.18f), CornerRadius = UiLook.ControlRadius });
        var scroll = n.AddComponent<ScrollList>();
        scroll.Stack.Padding = new(6, 6, 14, 6);
        scroll.Stack.Spacing = 2;
        var list = n.AddComponent<ListView>();
        list.Scroll = scroll;
        ScrollBar.Attach(scroll);
        return list;
    }

    /// <summary>Adds a row; a click on it acts, if an action is given.</summary>
    public Button AddRow(UiText title, UiText detail = default, Action? onClick = null, int icon = 0) =>
        MakeRow(title, detail, onClick, icon, first: false);

    /// <summary>Adds a row at the top.</summary>
    public Button InsertRow(UiText title, UiText detail = default, Action? onClick = null, int icon = 0) =>
        MakeRow(title, detail, onClick, icon, first: true);

    public void Clear() => Scroll.Clear();

    Button MakeRow(UiText title, UiText detail, Action? onClick, int icon, bool first)
    {
        var row = new Node("Row " + title.Current) { Layer = 5 };
        Node.Scene!.Add(row);
        if (first)
            Scroll.InsertFirst(row);
        else
            Scroll.Add(row);
        var r = row.AddComponent<UiRect>();
        r.Height = 42;
        var bg = row.AddComponent(new Image { Color = Rgba.Clear, CornerRadius = 6 });
        row.AddComponent(Stack.Row(10, new(12, 0)));
        var b = row.AddComponent(
            new Button
            {
                Target = bg,
                Colors = UiLook.FlatStates,
                TextColors = UiLook.TextStates,
                Interactable = onClick != null,
            }
        );
        if (icon != 0)
            b.Tint(Widgets.Icon(row, icon, 22));
        var t = Widgets.Word(row, title).Flex();
        t.BestFit = true;
        t.MinSize = 12;
        b.Tint(t);
        if (!detail.IsEmpty)
            b.Tint(Widgets.Word(row, detail, UiLook.BodySize, UiLook.Orange, FontWeight.SemiBold));
        if (onClick != null)
        {
            b.Clicked += () => Widgets.Sound(b, Sounds.ClickSoft);
            b.Clicked += onClick;
        }
        else
            // A row that only informs keeps its normal colours.
            b.Colors = new(Rgba.Clear, Rgba.Clear, Rgba.Clear, Rgba.Clear);
        if (onClick == null)
            b.TextColors = new(UiLook.Beige, UiLook.Beige, UiLook.Beige, UiLook.Beige);
        if (!detail.IsEmpty && onClick == null)
            b.Foreground[^1].Color = UiLook.Orange;
        return b;
    }
}
