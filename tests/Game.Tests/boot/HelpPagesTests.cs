/*
 * Drives the help panel through its public calls and reads back the page, the buttons and the
 * title colours. MakePanel builds a panel with as many pages as HELP_CONTROLLER.PageCounts asks
 * for, and Shown reports which pages of a category are active. Showing the panel is itself a step
 * under test, since it resets the selection.
 */
using VezRanger.Engine;
using VezRanger.Engine.UI;
using VezRanger.Game.Boot;

namespace VezRanger.Game.Tests.Boot;

[Collection("game")]
public sealed class HelpPagesTests : GameFixture
{
    (HELP_CONTROLLER Help, Node Panel) MakePanel()
    {
        var panel = Scene.CreateNode("Help");
        // Kept inactive until the controller has its references, so that the activation below
        // finds them filled.
        panel.SetActive(false);
        // This query is lazy and creates nodes as it runs. It must be enumerated once, as the
        // spread into DESCR does; a second pass would add the pages again.
        var pages = HELP_CONTROLLER.PageCounts.Select(
            (n, c) => Enumerable.Range(0, n).Select(p => panel.AddChild($"Page {c}.{p}")).ToArray()
        );
        var help = panel.AddComponent(
            new HELP_CONTROLLER
            {
                DESCR = [.. pages],
                TITLE_ = [.. HELP_CONTROLLER.PageCounts.Select((_, c) => panel.AddChild($"Title {c}").AddComponent<Label>())],
                NEXT_BTN = panel.AddChild("Next").AddComponent<Button>(),
                PREV_BTN = panel.AddChild("Prev").AddComponent<Button>(),
            }
        );
        panel.SetActive(true);
        return (help, panel);
    }

    /// <summary>Next stops at each category's last page and previous at its first, with only the page in view shown.</summary>
    [Theory]
    [InlineData(1)]
    [InlineData(4)]
    [InlineData(9)]
    [InlineData(12)]
    public void ACategoryLeafsBetweenItsFirstAndLastPage(int category)
    {
        var (help, _) = MakePanel();
        help.SELECT_CAT_(category);
        int last = HELP_CONTROLLER.PageCounts[category] - 1;
        // A category of one page has last = 0, so both buttons are off.
        Assert.Equal((last > 0, false), (help.NEXT_BTN.Interactable, help.PREV_BTN.Interactable));
        for (int i = 0; i < last; i++)
            help.NEXT();
        Assert.Equal((last, false), (help.CURRENT_INDEX, help.NEXT_BTN.Interactable));
        help.PREV();
        Assert.True(help.NEXT_BTN.Interactable);
        // One step back from the last page; a category of one page stays at page 0.
        Assert.Equal([Math.Max(0, last - 1)], Shown(help, category));
    }

    [Fact]
    public void ShowingThePanelAgainStartsAtTheFirstPageOfTheFirstCategory()
    {
        var (help, panel) = MakePanel();
        help.SELECT_CAT_(8);
        help.NEXT();
        panel.SetActive(false);
        panel.SetActive(true);
        Assert.Equal((0, 0), (help.CURRENT_CAT, help.CURRENT_INDEX));
        Assert.Equal([0], Shown(help, 0));
        Assert.Equal(new Rgba(1, 0.64f, 0, 1), help.TITLE_[0].Color);
        Assert.Equal(new Rgba(1, 1, 1, 0.29f), help.TITLE_[8].Color);
    }

    static int[] Shown(HELP_CONTROLLER help, int category)
    {
        // Counts over all categories, so a page left open in another category fails here too.
        Assert.Equal(1, help.DESCR.Sum(c => c.Count(p => p.ActiveSelf)));
        return [.. help.DESCR[category].Select((p, i) => (p, i)).Where(x => x.p.ActiveSelf).Select(x => x.i)];
    }
}
