using VezRanger.Engine;
using VezRanger.Game;
using VezRanger.Game.Boot;
using VezRanger.Game.Core;
using VezRanger.Game.Radio;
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
            .Set(Keys.PlayerMoney, 1_250_000)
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

    /// <summary>The radio is worked by its button and key in the car, and refused in a race and in a car without a radio.</summary>
    [Playthrough("vehicle")]
    static void TheRadioIsRefusedInARaceAndWithoutARadio(Player player)
    {
        player.AtTheWheel().WaitSeconds(1f);
        var radio = Scenes.FindOfType<RADIO_MANAGER>()!;
        var panel = Display.CT_PANEL!.GetComponent<CONTROL_PANEL>()!;
        player.Expect(panel.RADIO_BTN != null, "the control panel rules the driving screen's radio button");
        player.Press(Key.Digit2).WaitSeconds(0.3f);
        player.Expect(radio.RADIO_CONTROL_UI.ActiveSelf, "2 opens the radio in the stock car");
        player.Press(Key.Digit2).WaitSeconds(0.3f);
        foreach (
            var (why, refuse, allow) in (ReadOnlySpan<(string, Action, Action)>)
                [
                    ("in a race", () => GAME_MANAGER.IN_RACE_NOW = true, () => GAME_MANAGER.IN_RACE_NOW = false),
                    ("without a radio", () => panel.RADIO_ = 0, () => panel.RADIO_ = 1),
                ]
        )
        {
            refuse();
            player.WaitSeconds(0.5f).Shot("refused " + why);
            player.Expect(panel.RADIO_BTN is { Interactable: false }, $"{why} the radio button is greyed");
            player.Press(Key.Digit2).WaitSeconds(0.3f);
            player.Expect(!radio.RADIO_CONTROL_UI.ActiveSelf, $"and {why} its key opens nothing");
            player.Press(Key.Digit1).WaitSeconds(0.3f);
            player.Expect(panel.RADIO_BTN is { Interactable: false }, $"nor does opening the side panel offer it {why}");
            player.Press(Key.Digit1).WaitSeconds(0.3f);
            allow();
            player.WaitSeconds(0.5f);
            player.Expect(panel.RADIO_BTN is { Interactable: true }, $"back from being {why}, the radio is offered again");
        }
    }
}
