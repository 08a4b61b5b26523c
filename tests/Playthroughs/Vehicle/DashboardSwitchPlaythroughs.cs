using VezRanger.Content.Vehicle;
using VezRanger.Engine;
using VezRanger.Engine.UI;
using VezRanger.Game;
using VezRanger.Game.Boot;
using VezRanger.Game.Core;
using VezRanger.Game.Vehicle;
using static VezRanger.Playthroughs.Bearings;

namespace VezRanger.Playthroughs.Vehicle;

/// <summary>The side panel's drive-mode switch, its driving aids and the automatic's lever, worked with the mouse and their keys.</summary>
static class DashboardSwitchPlaythroughs
{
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
            player.Expect(gauges.PRIVOD_IMG!.Texture == symbol, $"the dashboard shows the symbol of mode {mode}");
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

    /// <summary>
    /// Each aid is switched off and on again by its button and its key, its lamp and symbol following, and the
    /// automatic's lever takes the car through neutral into reverse, where the gas backs it up, and round to drive; a
    /// manual gearbox chosen in the options takes the lever away.
    /// </summary>
    [Playthrough("vehicle")]
    static void TheDrivingAidsAndTheLeverAreWorkedFromTheSidePanel(Player player)
    {
        player.Set(GAMEPLAY_OPTIONS.SidePanel, 0).AtTheWheel().PlaceCar(-134f, -100f, 0f).Started();
        var car = Car;
        player.Press(Key.Digit1).WaitSeconds(0.3f).Click(DrivingHud.AidsText).WaitSeconds(0.3f);
        player.Expect(player.CanClick("ABS") && !player.CanClick(DriveModeShown.Names[0]), "the assists take the switches' place");
        player.Shot("assists-on");
        var buttons = Scenes.FindAllOfType<DVX_UIDashboardButton>().ToList();
        foreach (
            var (kind, label, key, on) in (ReadOnlySpan<(DVX_UIDashboardButton.ButtonType, string, Key, Func<bool>)>)
                [
                    (DVX_UIDashboardButton.ButtonType.ABS, "ABS", Key.Digit6, () => car.ABS),
                    (DVX_UIDashboardButton.ButtonType.ESP, "ESP", Key.Digit7, () => car.ESP),
                    (DVX_UIDashboardButton.ButtonType.TCS, "TCS", Key.Digit8, () => car.TCS),
                    (DVX_UIDashboardButton.ButtonType.SH, DrivingHud.SteerAssist.Current, Key.Digit9, () => car.steeringHelper),
                ]
        )
        {
            var button = buttons.Single(b => b._buttonType == kind);
            var (lamp, symbol) = (button.lamp!, button.image!);
            player.Expect(on() && lamp.ActiveSelf, $"{label} starts on, its lamp lit");
            player.Press(key).WaitSeconds(0.2f);
            player.Expect(
                !on() && !lamp.ActiveSelf && symbol.Color.R < 0.3f,
                $"its key turns {label} off, its lamp out and its symbol dim"
            );
            player.Shot(label + "-off").Click(label).WaitSeconds(0.2f);
            player.Expect(on() && lamp.ActiveSelf && symbol.Color.R > 0.9f, $"a click turns {label} on again");
        }

        player.Expect(!DVX_Settings.Instance.semiAutomaticGear, "untouched, the lever leaves the automatic to itself");
        player.ClickNotch("N").WaitSeconds(0.6f);
        player.Expect(DVX_Settings.Instance.semiAutomaticGear && car.NGear, "the lever in N puts the gearbox in neutral");
        player.ClickNotch("R").WaitSeconds(1f);
        player.Expect(car.direction == -1 && !car.NGear, "and in R it engages reverse");
        player.Hold(Key.W, 2f);
        float back = System.Numerics.Vector3.Dot(car.rigid.Velocity, car.Node.Forward) * 3.6f;
        player.Shot("lever-in-reverse");
        player.Expect(back < -2f, $"in reverse by the lever the gas backs the car up ({back:0.0} km/h)");
        player.Hold(Key.S, 2f).Press(Key.Digit0).WaitSeconds(1f);
        player.Expect(car.direction == 1 && !car.NGear, "the lever's key steps round from R to D");

        // A manual gearbox is the driver's own: the lever goes, and with it the automatic's manual choice.
        player.ClickNotch("N").WaitSeconds(0.6f);
        var page = player.ControlOptions();
        page.StepRight(page.GEAR_);
        GAME_MANAGER.Instance!.CLOSE_OPTIONS();
        player.Click(Content.Kit.UI.UiGallery.GotIt).Click(Content.Core.PauseMenu.Resume).WaitSeconds(0.5f);
        if (!Scenes.FindOfType<DVX_UIDashboardDisplay>()!.CT_IS_OPEN)
            player.Press(Key.Digit1).WaitSeconds(0.3f);
        player.Shot("manual-gearbox");
        player.Expect(
            !DVX_Settings.Instance.semiAutomaticGear && !car.NGear,
            "the manual gearbox leaves the lever's choice and its neutral behind"
        );
        player.Expect(Scenes.FindAllOfType<Label>().All(l => l.Node.Name != "Notch N"), "and the lever isn't offered with it");
        player.Click(DrivingHud.AidsText).WaitSeconds(0.3f);
        player.Expect(player.CanClick(DriveModeShown.Names[0]), "the head's button brings the switches back");
        // A state's colour stays on its symbol once the pointer has moved on.
        player.Click(DrivingHud.Lights).MoveMouse(640, 520).WaitSeconds(0.3f).Shot("low-beam");
        var lights = Scenes
            .FindAllOfType<DVX_UIDashboardButton>()
            .Single(b => b._buttonType == DVX_UIDashboardButton.ButtonType.Headlights)
            .image!;
        player.Expect(
            car.lowBeamHeadLightsOn && lights.Color == new Rgba(0, 1, 0),
            $"the lit low beam keeps its switch green ({lights.Color})"
        );
    }

    /// <summary>With the headlamps smashed the lights switch can't be pressed, and its symbol fades with it.</summary>
    [Playthrough("vehicle")]
    static void SmashedHeadlampsFadeTheLightsSwitch(Player player)
    {
        player.Set(GAMEPLAY_OPTIONS.SidePanel, 0).Set(Keys.LightsLevel, false).AtTheWheel().PlaceCar(-134f, -100f, 0f).Started();
        player.Press(Key.Digit1).WaitSeconds(0.3f).Shot("smashed-headlamps");
        var lights = Scenes
            .FindAllOfType<DVX_UIDashboardButton>()
            .Single(b => b._buttonType == DVX_UIDashboardButton.ButtonType.Headlights);
        player.Expect(!player.CanClick(DrivingHud.Lights) && lights.image!.Color.A < 0.6f, "the lights switch is greyed, its symbol too");
        player.Press(Key.L).WaitSeconds(0.3f);
        player.Expect(!Car.lowBeamHeadLightsOn, "and its key lights nothing");
    }

    /// <summary>Clicks the lever's track where one of its notches is marked.</summary>
    static Player ClickNotch(this Player player, string notch)
    {
        var mark = Scenes.FindAllOfType<Label>().FirstOrDefault(l => l.Node.Name == "Notch " + notch && l.Node.ActiveInHierarchy);
        var at = (mark ?? throw new PlaythroughFailure($"The lever's notch {notch} isn't shown."))
            .Node.GetComponent<UiRect>()!
            .ScreenRect.Center;
        return player.Click(at.X, at.Y);
    }
}
