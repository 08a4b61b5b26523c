using VezRanger.Engine;
using VezRanger.Game;
using VezRanger.Game.Boot;
using VezRanger.Game.Core;
using VezRanger.Game.Vehicle;
using VezRanger.Game.World;

namespace VezRanger.Playthroughs.Vehicle;

/// <summary>The driving screen's side panel: what it tells, and how long it stays open by the gameplay option.</summary>
static class SidePanelPlaythroughs
{
    static DVX_UIDashboardDisplay Display =>
        Scenes.FindOfType<DVX_UIDashboardDisplay>() ?? throw new PlaythroughFailure("The driving screen is missing.");

    [Playthrough("vehicle")]
    static void TheSidePanelTellsTheWeatherAndClosesByItselfAsTheOptionSays(Player player)
    {
        // "5 sec": the panel's countdown of 5 runs at half speed.
        player
            .Set(GAMEPLAY_OPTIONS.SidePanel, 2)
            .Set(Keys.PlayerLevel, CONTROL_PANEL.MaxLevel)
            .Set(Keys.WeatherHour, 12)
            .AtTheWheel()
            .PlaceCar(-134f, -100f, 0f)
            .WaitSeconds(1f);
        player.Press(Key.Digit1).WaitSeconds(0.3f).Shot("side-panel");
        var panel = Scenes.FindOfType<CONTROL_PANEL>()!;
        string shown = CONTROL_PANEL.PanelTemperature(WEATHER_MANAGER.Instance!.TEMPER);
        player.Expect(
            panel.Weather_TXT!.Text == shown,
            $"the open panel tells the outside temperature ('{panel.Weather_TXT.Text}', the weather says {shown})"
        );
        player.Expect(Display.CT_IS_OPEN, "the panel key opens the side panel");
        player.Expect(panel.AVATAR!.Texture != null && panel.AVATAR.Texture == GAME_MANAGER.AVATAR_, "it shows the driver's picture");
        player.Expect(panel.MAX_LEVEL!.ActiveInHierarchy, "and, at the top level, its badge beside the level");
        player.WaitSeconds(8.5f);
        player.Expect(Display.CT_IS_OPEN, "untouched, it stays open a while");
        player.WaitSeconds(2f);
        player.Expect(!Display.CT_IS_OPEN, "and closes by itself about ten seconds after it opened");
    }
}
