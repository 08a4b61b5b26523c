/*
 * Walks one prepared game through the main menu, taking a screenshot of each page and checking the
 * ones with rules of their own. The saved keys are arranged before the launch, and each later step
 * starts from the page that the previous one left open, so steps can't be reordered freely.
 * Buttons with fixed captions are clicked by text, while arrows and help titles are reached
 * through the menu's own components.
 */
using VezRanger.Content.Boot;
using VezRanger.Engine;
using VezRanger.Game;
using VezRanger.Game.Boot;

namespace VezRanger.Playthroughs;

/// <summary>The main menu's pages after the tutorial: the rate prompt, an offer, the second page, the history book and every help page.</summary>
static class MenuPagesPlaythroughs
{
    static readonly Game.Core.Text More = new("Ещё", "More");

    [Playthrough("boot")]
    static void EveryPageOfTheMainMenuCanBeReached(Player player)
    {
        player
            .WithAGameInProgress()
            .Arrange(
                "after the tutorial and the pumpkin hunt, bearded, a diesel nearly out of fuel, every page of the chronicle found but the second",
                () =>
                {
                    Keys.FirstMissionDone.Set(1);
                    // The tank is left nearly empty for the free-fuel offer clicked further down.
                    Keys.Fuel.Set(6);
                    Keys.FuelType.Set(2);
                    MENU_PLAYER.Hat.Set(Content.Kit.Figures.Wardrobe.PumpkinHat);
                    MENU_PLAYER.Beard.Set(6);
                    // Page 2 alone stays unfound, so the book has one gap to show between found
                    // pages.
                    for (int page = 1; page <= MENU_MANAGER.HistoryPages; page++)
                        Keys.BookPage(page).Set(page == 2 ? 0 : 1);
                }
            )
            .Launch()
            .WaitUntilShown(MENU_MANAGER.TapToContinue, 10)
            .Click(300, 300);
        // The game has not been marked as rated, so the rate prompt comes first and must be
        // dismissed before the menu beneath can be clicked.
        player
            .WaitUntilShown(MenuScene.RateTitle, 5)
            .WaitSeconds(0.3f)
            .Shot("rate-prompt")
            .Click(new Game.Core.Text("Не сейчас", "Not now"));
        player.WaitUntil(() => player.CanClick(MenuNotices.FreeFuel), 3).Shot("main-menu-offer");
        player.Click(MenuNotices.FreeFuel).WaitSeconds(0.2f).Shot("offer").Click(new Game.Core.Text("Смотреть", "Watch")).Frames(2);
        player.Expect(Keys.Fuel.Get() == Keys.FuelCapacity.Get(), "the free fuel fills the tank at once");
        // Once taken, the offer must go away; waiting for that also keeps it from covering the
        // clicks that follow.
        player.WaitUntil(() => !player.CanClick(MenuNotices.FreeFuel), 3);

        player
            .Click(new Game.Core.Text("Охота", "Hunting trip"))
            .WaitSeconds(0.2f)
            .Shot("no-weapon")
            .Click(new Game.Core.Text("Не сейчас", "Not now"));
        player.Click(More).WaitSeconds(0.2f).Shot("second-page");
        player.Click(new Game.Core.Text("Зомби-арена", "Zombie arena")).WaitSeconds(0.2f).Shot("arena-closed").Click(ProfilePanel.GotIt);
        player.Click(MenuScene.RateTitle).Click(MenuScene.RateTitle).WaitSeconds(0.2f).Shot("no-address");
        player.Expect(
            player.IsShown(MenuNotices.NoAddressBody) && !player.IsShown("settings.json"),
            "a page without an address is told in a player's words"
        );
        player.Click(ProfilePanel.GotIt);

        player.Click(HistoryBook.Title).WaitSeconds(0.3f).Shot("history-1");
        // The arrow has no caption to click by, so it is taken from the menu component itself.
        var menu = Scenes.FindOfType<MENU_MANAGER>()!;
        player.ClickOn(menu.HISTORY_BTN_RIGHT!).WaitSeconds(0.2f).Shot("history-2-missing");
        player.Expect(
            menu.CURRENT_FRAGMENT_TXT!.Text == "2 / 18" && menu.HISTORY_PAGE[0].ActiveSelf,
            "page 2 not found shows the missing page"
        );
        // Starts on page 2. With 18 pages, i runs from 2 to 17, and each click opens page i + 1,
        // so the last one reaches 18 and the right arrow must then be dead.
        for (int i = 2; i < MENU_MANAGER.HistoryPages; i++)
        {
            player.ClickOn(menu.HISTORY_BTN_RIGHT!).Frames(2);
            player.Expect(menu.HISTORY_PAGE[i + 1].ActiveSelf, $"found page {i + 1} shows itself");
            player.Shot($"history-{i + 1:00}");
        }
        player.Expect(!menu.HISTORY_BTN_RIGHT!.Interactable && menu.CURRENT_FRAGMENT_TXT.Text == "18 / 18", "the book ends at 18");
        player.Press(Key.Escape).Frames(2);

        player.Click(HelpPanel.Title).WaitSeconds(0.3f);
        var help = Scenes.FindOfType<HELP_CONTROLLER>()!;
        // Goes through every category by its title and every page by the next button. The button
        // is clicked only while another page follows, because on the last page it must no longer
        // respond. The indexes count from 0, the messages and picture names from 1.
        for (int c = 0; c < HELP_CONTROLLER.PageCounts.Length; c++)
        {
            player.ClickOn(help.TITLE_[c]).Frames(2);
            for (int p = 0; p < HELP_CONTROLLER.PageCounts[c]; p++)
            {
                player.Expect(help.DESCR[c][p].ActiveSelf, $"help {c + 1}.{p + 1} shows");
                player.Shot($"help-{c + 1:00}-{p + 1}");
                if (p + 1 < HELP_CONTROLLER.PageCounts[c])
                    player.ClickOn(help.NEXT_BTN).Frames(2);
            }
            player.Expect(!help.NEXT_BTN.Interactable, $"category {c + 1} ends at its last page");
        }
        // Escape goes up one level at a time: from help to the second page, known by its Back
        // button, then to the first page, known by its More button.
        player.Press(Key.Escape).WaitUntil(() => player.CanClick(new Game.Core.Text("Назад", "Back")), 2);
        player.Shot("second-page-again").Press(Key.Escape).WaitUntil(() => player.CanClick(More), 2).Frames(2).Shot("first-page-again");
        player.Expect(
            player.CanClick(MenuScene.Continue) && !player.IsShown(HistoryBook.Title),
            "Escape on the second page goes back to the first, and no further"
        );
    }
}
