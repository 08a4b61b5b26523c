/*
 * Builds the help window under a canvas and returns the HELP_CONTROLLER that drives it. Build lays
 * out the columns, then walks HelpTexts.All: CategoryButton makes one title per category, and Page
 * makes one node per page, stacked in a shared area. Titles and page nodes go into two lists where
 * the same index means the same category, and the controller gets both. The button callbacks refer
 * to the controller before it exists, so it has to be assigned before Build returns. The window is
 * left inactive.
 */
using VezRanger.Content.Kit;
using VezRanger.Content.Kit.UI;
using VezRanger.Engine;
using VezRanger.Engine.UI;
using VezRanger.Game.Boot;
using VezRanger.Game.Core;

namespace VezRanger.Content.Boot;

/// <summary>The help panel: the categories down the left, the page on the right with its icon, and the arrows under it.</summary>
public static class HelpPanel
{
    public static readonly Text Title = new("Помощь", "Help");

    public static HELP_CONTROLLER Build(Node canvas)
    {
        var shade = Widgets.Shade(canvas, "Help");
        var panel = Panel.Create(shade, "Window", Title, 1000, color: UiLook.Window);
        panel.SitOn(shade);
        var body = Widgets.Box(panel.Content, "Body");
        // The height has to hold the category column: 13 titles of 38 with 12 gaps of 2 take 494 +
        // 24 = 518 of the 520. A fourteenth would need 558.
        body.GetComponent<UiRect>()!.Height = 520;
        body.AddComponent(Stack.Row(20, fillCross: true));
        var cats = Widgets.Column(body, "Categories", 2);
        cats.GetComponent<UiRect>()!.Width = 250;
        // Declared before the buttons because their lambdas capture the variable, not its value.
        // It is still null while they are made and is filled at the end of Build, before a click
        // can come.
        HELP_CONTROLLER? help = null;
        var titles = new List<Label>();
        var pages = new List<Node[]>();
        var right = Widgets.Column(body, "Page side");
        // Takes the width that the 250 wide categories and the gap of 20 leave over.
        right.GetComponent<UiRect>()!.Flexible = 1;
        var pageArea = Widgets.Box(right, "Pages");
        // Of the body's 520 this leaves 64 for the column's gap and the row of arrows.
        pageArea.GetComponent<UiRect>()!.Height = 456;
        pageArea.AddComponent(new Image { Color = new(0, 0, 0, 0.2f), CornerRadius = UiLook.ControlRadius });
        var all = HelpTexts.All;
        for (int c = 0; c < all.Count; c++)
        {
            // A for loop has one c shared by all its lambdas. Without this copy each button would
            // pass the final value, 13, instead of its own index.
            int index = c;
            titles.Add(CategoryButton(cats, all[c].Title, () => help!.SELECT_CAT_(index)));
            pages.Add([.. all[c].Pages.Select(p => Page(pageArea, p))]);
        }
        var arrows = Widgets.Box(right, "Arrows");
        arrows.GetComponent<UiRect>()!.Height = UiLook.ControlHeight;
        arrows.AddComponent(Stack.Row(UiLook.Gap, fillCross: true));
        var prev = Widgets.Button(arrows, new Text("Назад", "Back"), () => help!.PREV(), Icons.ChevronLeft);
        // Starts empty, since the controller receives this label as PAGE_TXT. Flex lets it fill
        // the space between the two arrows.
        var count = Widgets.Word(arrows, "", UiLook.BodySize, UiLook.BrightBeige, FontWeight.SemiBold).Flex();
        count.Align = Align.Center;
        var next = Widgets.Button(arrows, new Text("Далее", "Next"), () => help!.NEXT(), Icons.ChevronRight);
        // The forward arrow points away from its caption.
        next.Node.Children[0].SetSiblingIndex(next.Node.Children.Count - 1);
        // The whole window hangs under the shade, so this one call hides it all, and Build returns
        // with the help closed.
        shade.SetActive(false);
        // The initializer fills the controller before AddComponent receives it. TITLE_[i] and
        // DESCR[i] both belong to category i, the index that the buttons pass to SELECT_CAT_.
        help = shade.AddComponent(
            new HELP_CONTROLLER
            {
                TITLE_ = [.. titles],
                DESCR = [.. pages],
                NEXT_BTN = next,
                PREV_BTN = prev,
                PAGE_TXT = count,
            }
        );
        return help;
    }

    /// <summary>A category's title: a flat button whose caption the controller colours.</summary>
    static Label CategoryButton(Node parent, Text caption, Action select)
    {
        var n = Widgets.Box(parent, "Category " + caption.Current);
        n.GetComponent<UiRect>()!.Height = 38;
        // Drawn clear, but needed: the button below takes this image as the target of its colours.
        var bg = n.AddComponent(new Image { Color = Rgba.Clear, CornerRadius = 6 });
        n.AddComponent(Stack.Row(8, new(12, 0)));
        var b = n.AddComponent(new Button { Target = bg, Colors = new(Rgba.Clear, new(1, 1, 1, 0.06f), new(1, 1, 1, 0.1f), Rgba.Clear) });
        var label = Widgets.Word(n, caption, UiLook.BodySize, weight: FontWeight.SemiBold).Flex();
        // Handlers run in the order they were added, so the click sound starts before the category
        // changes.
        b.Clicked += () => Widgets.Sound(b, Sounds.Page);
        b.Clicked += select;
        return label;
    }

    static Node Page(Node area, HelpTexts.Page page)
    {
        // Pages share one area and lie on top of each other. Nothing here hides any of them, so
        // the visible one has to be chosen through the nodes given to the controller.
        var n = Widgets.Column(area, "Page " + page.Title.En, UiLook.Gap, new(24, 22, 24, 22));
        var r = n.GetComponent<UiRect>()!;
        r.Stretch();
        // With automatic height off, the page keeps the stretched height of its area instead of
        // following the length of its text.
        r.AutoHeight = false;
        var head = Widgets.Row(n, "Head", 14);
        Widgets.Icon(head, page.Icon, 40, UiLook.Orange);
        Widgets.Word(head, page.Title, UiLook.TitleSize, UiLook.BrightBeige, FontWeight.SemiBold);
        var text = Widgets.Text(n, page.Body, 19, UiLook.Beige);
        text.LineSpacing = 1.25f;
        return n;
    }
}
