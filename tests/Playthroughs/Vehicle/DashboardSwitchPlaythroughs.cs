using VezRanger.Content.Vehicle;
using VezRanger.Engine;
using VezRanger.Game.Boot;
using VezRanger.Game.Core;
using VezRanger.Game.Vehicle;

namespace VezRanger.Playthroughs.Vehicle;

/// <summary>The side panel's drive-mode switch, worked with the mouse and its key.</summary>
static class DashboardSwitchPlaythroughs
{
    static DVX_CarController Car => GAME_MANAGER.DVX_CAR ?? throw new PlaythroughFailure("The player's car is missing.");

    /// <summary>
    /// Rear, front and all wheels each show a symbol of their own on the dashboard, the panel's head and the switch,
    /// which names the mode, and the car takes the mode it shows.
    /// </summary>
    [Playthrough("vehicle")]
    static void EachDriveModeShowsItsOwnSymbolAndName(Player player)
    {
        player.Set(GAMEPLAY_OPTIONS.SidePanel, 0).AtTheWheel().PlaceCar(-134f, -100f, 0f).WaitSeconds(1f);
        player.Press(Key.Digit1).WaitSeconds(0.3f);
        var gauges = Scenes.FindOfType<DVX_DashboardInputs>()!;
        var shown = Scenes.FindAllOfType<DriveModeShown>().ToList();
        var wheels = new[] { WheelType.RWD, WheelType.FWD, WheelType.AWD };
        var seen = new HashSet<Texture>();
        for (int step = 0; step <= 3; step++)
        {
            int mode = step % 3;
            var symbol = DriveSymbols.Of(mode);
            player.Expect(
                GAME_MANAGER.PRIVOD_ == mode && Car._wheelTypeChoise == wheels[mode],
                $"step {step}: the car drives on {wheels[mode]}"
            );
            player.Expect(gauges.PRIVOD_IMG!.Texture == symbol || step == 0, $"the dashboard shows the symbol of mode {mode}");
            player.Expect(shown.All(s => s.Symbol!.Texture == symbol), $"the panel's head and switch show the symbol of mode {mode}");
            player.Expect(player.CanClick(DriveModeShown.Names[mode]), $"the switch reads \"{DriveModeShown.Names[mode].Current}\"");
            seen.Add(symbol);
            player.Shot("drive-" + mode + "-step-" + step);
            // The mouse clicks the switch round, and the key takes the last turn.
            if (step == 2)
                player.Press(Key.Digit4);
            else if (step < 3)
                player.Click(DriveModeShown.Names[mode]);
            player.WaitSeconds(0.4f);
        }
        player.Expect(seen.Count == 3, "the three modes have three different symbols");
    }
}
