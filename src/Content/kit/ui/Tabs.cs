/*
 * Builds a strip of toggles over a stack of pages and keeps the two in step. Create makes one
 * toggle and one page per name, and a click or Select turns a toggle on, whose handler calls Show
 * to switch the pages, record the index and raise Changed. PageStack lays the pages out in the
 * same place and reserves the height of the tallest.
 */
using VezRanger.Engine;
using VezRanger.Engine.UI;

namespace VezRanger.Content.Kit.UI;

/// <summary>A row of tabs over pages; the chosen tab is orange and underlined, and only its page shows.</summary>
public sealed class Tabs : Component
{
    /// <summary>
    /// Runs parallel to the list of pages: Create adds one entry to both for each name, so an index
    /// means the same tab in either.
    /// </summary>
    readonly List<Toggle> tabs = [];
    readonly List<Node> pages = [];

    public int Selected { get; private set; }

    /// <summary>
    /// Raised once the pages are switched and Selected is updated, and only when the index differs
    /// from the last one.
    /// </summary>
    public event Action<int>? Changed;

    /// <summary>
    /// Throws for an index out of range, unlike Select, which ignores it.
    /// </summary>
    public Node Page(int index) => pages[index];

    public int Count => pages.Count;

    public static Tabs Create(Node parent, params UiText[] names)
    {
        var n = Widgets.Column(parent, "Tabs", UiLook.Gap);
        var tabs = n.AddComponent<Tabs>();
        var header = Widgets.Box(n, "Header");
        header.GetComponent<UiRect>()!.Height = 40;
        header.AddComponent(Stack.Row(4, fillCross: true));
        Widgets.Rule(n, name: "Line");
        var group = new ToggleGroup();
        var body = Widgets.Box(n, "Pages");
        body.GetComponent<UiRect>()!.AutoHeight = true;
        body.AddComponent<PageStack>();
        for (int i = 0; i < names.Length; i++)
        {
            // A copy for the handler below: a for loop has one variable for all its passes, so
            // capturing i would leave each tab showing index names.Length.
            int index = i;
            var tab = Widgets.Box(header, "Tab " + names[i].Current);
            var tr = tab.GetComponent<UiRect>()!;
            tr.AutoWidth = true;
            var bg = tab.AddComponent(new Image { Color = Rgba.Clear, CornerRadius = 6 });
            var caption = Widgets.Box(tab, "Caption");
            // The 3 units left free at one edge match the strip that marks the chosen tab.
            caption.GetComponent<UiRect>()!.Stretch(16, 0, 16, 3);
            var label = caption.AddComponent(
                new Label
                {
                    FontSize = UiLook.ButtonSize,
                    Weight = FontWeight.SemiBold,
                    Align = Align.Center,
                    Wrap = false,
                }
            );
            names[i].ApplyTo(label);
            var mark = Widgets.Box(tab, "Chosen");
            mark.GetComponent<UiRect>()!.Strip(3, bottom: true);
            mark.AddComponent(
                new Image
                {
                    Color = UiLook.Orange,
                    CornerRadius = 1.5f,
                    RaycastTarget = false,
                }
            );
            var t = tab.AddComponent(
                new Toggle
                {
                    Target = bg,
                    Colors = new(Rgba.Clear, new(1, 1, 1, 0.06f), new(1, 1, 1, 0.1f), Rgba.Clear, Rgba.Clear),
                    TextColors = new(UiLook.Beige, UiLook.BrightBeige, UiLook.BrightBeige, UiLook.DimBeige, UiLook.Orange),
                    Checkmark = mark,
                }
            );
            t.Tint(label);
            t.Group = group;
            t.Changed += on =>
            {
                // A toggle going off needs no work, as Show hides the other pages itself.
                if (on)
                    tabs.Show(index);
            };
            tabs.tabs.Add(t);
            var page = Widgets.Column(body, "Page " + names[i].Current);
            tabs.pages.Add(page);
        }
        // Runs after the loop because Show must find all the pages to hide all but the first. With
        // no names, Select returns at once.
        tabs.Select(0);
        return tabs;
    }

    /// <summary>Chooses a tab as a click on it does.</summary>
    public void Select(int index)
    {
        if (index < 0 || index >= tabs.Count)
            return;
        // A tab already on is shown directly, without relying on its toggle to report a change;
        // otherwise the toggle's handler calls Show.
        if (tabs[index].IsOn)
            Show(index);
        else
            tabs[index].IsOn = true;
    }

    void Show(int index)
    {
        for (int i = 0; i < pages.Count; i++)
            pages[i].SetActive(i == index);
        // Selected starts at 0, so the first Select(0) shows its page without raising Changed.
        bool changed = Selected != index;
        Selected = index;
        if (changed)
            Changed?.Invoke(index);
    }
}

/// <summary>
/// Holds a set of pages of which one shows: it is as tall as the tallest page, shown or not, so that the panel
/// around it keeps its size when the player switches tabs.
/// </summary>
public sealed class PageStack : Component, ILayoutGroup
{
    /// <summary>
    /// Hidden pages count too: pages 300 and 440 tall at a width of 500 give (500, 440). With no
    /// pages the size is zero.
    /// </summary>
    public System.Numerics.Vector2 Measure(Node node, float availableWidth)
    {
        var size = System.Numerics.Vector2.Zero;
        foreach (var page in node.Children)
            size = System.Numerics.Vector2.Max(size, new(availableWidth, UiLayout.HeightAt(page, availableWidth)));
        return size;
    }

    /// <summary>
    /// The shown page gets the whole rectangle, even if its own content is shorter.
    /// </summary>
    public void Arrange(Node node, Rect rect)
    {
        foreach (var page in node.Children)
            if (page.ActiveSelf)
                UiLayout.Arrange(page, rect);
    }
}
