using VezRanger.Content.Kit.UI;
using VezRanger.Engine;

namespace VezRanger.Playthroughs.Kit;

/// <summary>The interface kit's gallery, worked with the mouse and the keys as a player would, with its pictures.</summary>
static class InterfaceKitPlaythroughs
{
    static Player OpenGallery(Player player) =>
        player.Arrange("the interface kit's gallery", UiGallery.Register).LaunchAt(UiGallery.SceneName).WaitSeconds(0.2f);

    [Playthrough("engine", InWindowInCi = true)]
    static void APanelIsWorkedWithTheMouse(Player player)
    {
        OpenGallery(player).Shot("kit-controls");

        // A dialog blocks what lies under it: a click beside it reaches nothing, Cancel closes it.
        player.Click(UiGallery.BuyHouse).WaitUntilShown(UiGallery.BuyingHouse).Shot("kit-dialog");
        player.Click(20, 700).WaitUntilShown(UiGallery.BuyingHouse);
        player.Click(UiGallery.Cancel).WaitUntilGone(UiGallery.BuyingHouse);

        // A choice may lead to a notice, which only its button or Escape closes.
        player.Click(UiGallery.BuyHouse).Click(UiGallery.Buy).WaitUntilShown(UiGallery.Bought);
        player.Press(Key.Escape).WaitUntilGone(UiGallery.Bought);
        player.Click(UiGallery.ShowNotice).WaitUntilShown(UiGallery.NoMoney).Shot("kit-notice");
        player.Click(UiGallery.GotIt).WaitUntilGone(UiGallery.NoMoney);

        // A drop-down opens over everything and writes the chosen option.
        player.Click("Среднее / Medium").Shot("kit-dropdown").Click("Высокое / High").WaitUntilShown("Высокое / High");

        // The text field takes Cyrillic and Latin typing, Backspace and Enter.
        player.Click(UiGallery.TypeName).Type("Вася Pupkinn").Press(Key.Backspace).Press(Key.Enter).WaitUntilShown("Вася Pupkin");

        // The element keys work their buttons: F shows the prompt, and holding G starts the engine.
        player.Press(Key.F).WaitUntilShown(UiGallery.Refuel).Hold(Key.G, 1.5f).WaitUntilShown(UiGallery.EngineRunning);

        player.Click(UiGallery.Shop).Shot("kit-shop").Click(UiGallery.Messages).MoveMouse(500, 420).Shot("kit-messages");

        // Escape closes the settings panel; a button opens it again.
        player.Press(Key.Escape).WaitUntilGone(UiGallery.Settings).Click(UiGallery.OpenSettings).WaitUntilShown(UiGallery.Settings);
    }
}
