/*
 * Exercises the driving screen, the cockpit's instruments and the car's lamps, mostly by running
 * frames on a small scene and reading the state left behind. The constructor builds a registered
 * car with its engine running and a screen whose DVX_MobileButtons carries key and pedal input to
 * that car. The handbrake's charge, the brake level, the indicator state, the language and the
 * camera view are static, so a test sets those it depends on, and several put them back. Readouts
 * that are plain functions, such as the clock, gear and colour texts, are called directly with no
 * frames run.
 */
using VezRanger.Engine;
using VezRanger.Game.Core;
using VezRanger.Game.Vehicle;

namespace VezRanger.Game.Tests.Vehicle;

/// <summary>The driving screen and the cockpit: pedals and the handbrake's charge, indicators, readouts and lamps.</summary>
[Collection("game")]
public sealed class DrivingScreenTests : GameFixture
{
    readonly DVX_CarController car;
    readonly DVX_MobileButtons controls;
    readonly DVX_UIController handbrake;
    readonly GAME_MANAGER gm;

    public DrivingScreenTests()
    {
        gm = MakeHub();
        var node = Scene.CreateNode("Car");
        GAME_MANAGER.DVX_CAR = car = node.AddComponent(new DVX_CarController { canControl = true, engineRunning = true });
        // Good brakes are a precondition of the charge tests: at 0.4 the charge is pinned at
        // nothing, as the worn brakes test shows.
        GAME_MANAGER.BRAKES_LEVEL = 1f;
        var screen = Scene.CreateNode("Screen");
        handbrake = screen.AddChild("Handbrake").AddComponent(new DVX_UIController { control = Control.Handbrake });
        controls = screen.AddComponent(new DVX_MobileButtons { handbutton = handbrake });
        // The charge is static and would otherwise carry over what an earlier test left in it.
        DVX_MobileButtons.NDBRK_FILL = 1f;
    }

    /// <summary>
    /// A full charge lasts 4 s, so after 3.5 s about 1 - 3.5 / 4 = 0.125 is left, and the range
    /// allows for frame rounding. The next second runs past the end of the charge.
    /// </summary>
    [Fact]
    public void TheHandbrakeHeldAtSpeedEmptiesInFourSecondsAndLetsGo()
    {
        car.speed = 50f;
        Input.SetKey(Key.Space, true);
        GameSeconds(3.5f);
        Assert.InRange(DVX_MobileButtons.NDBRK_FILL, 0.05f, 0.25f);
        Assert.Equal(1f, car.handbrakeInput);
        GameSeconds(1f);
        // No frame runs between this release and the checks, so the handbrake input had already
        // fallen to zero while the key was still held.
        Input.SetKey(Key.Space, false);
        Assert.Equal(0f, DVX_MobileButtons.NDBRK_FILL);
        Assert.Equal(0f, controls.handbrakeInput);
        // About half a second after the charge ran out, more than 4 s of the pause before
        // refilling must still be left.
        Assert.True(controls.PAUSE_REPAIR > 4f);
    }

    [Fact]
    public void AStickLeftAsideByAnUnpluggedControllerSteersNothing()
    {
        // The pad style is chosen with no controller feeding it, so the 0.6 below is a stale value
        // that the frames must clear before it reaches the car's steering.
        GAME_MANAGER.CONTROL_STYLE = Player.FP_Input.PadStyle;
        try
        {
            controls.joystickInput = 0.6f;
            Frames(2);
            Assert.Equal(0f, controls.joystickInput);
            Assert.Equal(0f, car.steerInput);
        }
        finally
        {
            // The style is static, so it is put back even when an assertion throws.
            GAME_MANAGER.CONTROL_STYLE = 0;
        }
    }

    /// <summary>
    /// The pause takes 5 s and the refill 12 s, 17 s in all. The first check comes at 4.8 s, just
    /// inside the pause, and the second at 17.2 s, just after the refill ends.
    /// </summary>
    [Fact]
    public void AnEmptyChargeRefillsInTwelveSecondsAfterItsPause()
    {
        DVX_MobileButtons.NDBRK_FILL = 0f;
        controls.PAUSE_REPAIR = 5f;
        GameSeconds(4.8f);
        Assert.Equal(0f, DVX_MobileButtons.NDBRK_FILL);
        GameSeconds(12.4f);
        Assert.Equal(1f, DVX_MobileButtons.NDBRK_FILL);
    }

    /// <summary>Runs frames for <paramref name="seconds"/> of the game's own time, which the time scale stretches.</summary>
    static void GameSeconds(float seconds) => RealSeconds(seconds / Time.Scale);

    [Fact]
    public void StandingStillTheHandbrakeDrainsNothing()
    {
        car.speed = 0f;
        Input.SetKey(Key.Space, true);
        RealSeconds(2f);
        Input.SetKey(Key.Space, false);
        // Exactly full, not merely close to it: the same hold at speed would have drained part of
        // the charge.
        Assert.Equal(1f, DVX_MobileButtons.NDBRK_FILL);
    }

    [Fact]
    public void WornBrakesPinTheChargeAtNothing()
    {
        // The method is called directly with the handbrake pulled, so both zeros come from this
        // one call and not from a frame's drain.
        GAME_MANAGER.BRAKES_LEVEL = 0.4f;
        controls.handbrakeInput = 1f;
        controls.DAMAGE_HANDBRAKE();
        Assert.Equal(0f, DVX_MobileButtons.NDBRK_FILL);
        Assert.Equal(0f, controls.handbrakeInput);
    }

    [Fact]
    public void TheKeysFeedTheSamePedalsAsTheScreen()
    {
        var gas = Scene.CreateNode("Gas").AddComponent(new DVX_UIController { control = Control.Gas });
        // The screen reads the gas through this button, so it must be assigned before the key goes
        // down. Half a second is enough for the pedal to reach its full 1.
        controls.gasButton = gas;
        Input.SetKey(Key.Up, true);
        RealSeconds(0.5f);
        Input.SetKey(Key.Up, false);
        Assert.Equal(1f, car.gasInput);
    }

    /// <summary>
    /// Presses and states share their numbers: 1 left, 2 right, 3 centre. A press selects its own
    /// state whatever was on before, and pressing the active one again gives 0, so 1 then 2 ends at
    /// 2 and 3 then 3 at 0.
    /// </summary>
    [Theory]
    [InlineData(new[] { 1 }, 1)]
    [InlineData(new[] { 1, 1 }, 0)]
    [InlineData(new[] { 1, 2 }, 2)]
    [InlineData(new[] { 2, 3 }, 3)]
    [InlineData(new[] { 3, 3 }, 0)]
    [InlineData(new[] { 3, 1 }, 1)]
    public void IndicatorButtonsSwitchStraightOver(int[] presses, int state)
    {
        var rays = Scene.CreateNode("Rays").AddComponent(new CAR_RAY_POINTS { CAR = car });
        Frames(1);
        foreach (int p in presses)
            (
                p switch
                {
                    1 => (Action)rays.SET_LEFT_INDICATOR,
                    2 => rays.SET_RIGHT_INDICATOR,
                    _ => rays.SET_CENTER_INDICATOR,
                }
            )();
        Assert.Equal(state, CAR_RAY_POINTS.INDICATOR_STATE);
    }

    [Fact]
    public void TheFirstFlashComesAtTheNextFrame()
    {
        bool lit = false;
        var rays = Scene.CreateNode("Rays").AddComponent(new CAR_RAY_POINTS { CAR = car, LeftLamps = on => lit = on });
        Frames(1);
        rays.SET_LEFT_INDICATOR();
        // Cleared after the button call, so only the following frame can set it again; this proves
        // that the flash does not wait out a dark interval first.
        lit = false;
        Frames(1);
        Assert.True(lit);
        Assert.Equal(CockpitLamps.IndicatorLeft, rays.Pilots);
        // By 0.55 s the lamps have passed into the dark part of the flash.
        RealSeconds(0.55f);
        Assert.False(lit);
    }

    /// <summary>
    /// No indicator button is pressed a second time: steering hard to the indicated side at 30 km/h
    /// has to bring the state from 1 back to 0 within 0.7 s.
    /// </summary>
    [Fact]
    public void FullLeftAtSpeedCancelsALeftIndicator()
    {
        var rays = Scene.CreateNode("Rays").AddComponent(new CAR_RAY_POINTS { CAR = car });
        Frames(1);
        rays.SET_LEFT_INDICATOR();
        // The wheel is held hard left, without the screen's own steering.
        controls.Enabled = false;
        car.speed = 30f;
        car.steerInput = -1f;
        car.gasInput = 0.8f;
        RealSeconds(0.7f);
        Assert.Equal(0, CAR_RAY_POINTS.INDICATOR_STATE);
    }

    /// <summary>
    /// Only the last five digits are kept, padded with zeros: 99999 is the highest reading, and
    /// 100042 rolls over to 00042.
    /// </summary>
    [Theory]
    [InlineData(7, "00007")]
    [InlineData(99999, "99999")]
    [InlineData(100042, "00042")]
    public void TheOdometerShowsFiveDigits(int km, string shown) => Assert.Equal(shown, CAR_INSIDE.OdometerText(km));

    /// <summary>
    /// Zero counts as positive and takes the plus sign.
    /// </summary>
    [Theory]
    [InlineData(18, "+18c", "+18°")]
    [InlineData(0, "+0c", "+0°")]
    [InlineData(-4, "-4c", "-4°")]
    public void TemperaturesReadWithTheirSign(int degrees, string phone, string panel)
    {
        Assert.Equal(phone, CAR_INSIDE.PhoneTemperature(degrees));
        Assert.Equal(panel, CONTROL_PANEL.PanelTemperature(degrees));
    }

    /// <summary>
    /// The colour goes in steps and is not a blend: 0.9 and 0.8 share one, and so do 1 and 0.7,
    /// while blue stays at 0 throughout.
    /// </summary>
    [Theory]
    [InlineData(1f, 0.27f, 1f)]
    [InlineData(0.9f, 0.92f, 1f)]
    [InlineData(0.8f, 0.92f, 1f)]
    [InlineData(0.7f, 0.27f, 1f)]
    [InlineData(0.5f, 1f, 0.74f)]
    [InlineData(0.3f, 1f, 0.43f)]
    [InlineData(0.05f, 1f, 0.13f)]
    public void TheCargoAppColoursTheConditionByItsBand(float health, float r, float g) =>
        Assert.Equal(new Rgba(r, g, 0), CockpitCargoApp.HealthColour(health));

    [Fact]
    public void TheRadarDetectorTypesItsScanInTheCockpitAndSetsItAtOnceOutside()
    {
        var unit = Scene.CreateNode("Radar detector");
        var text = unit.AddChild("Display");
        var radar = unit.AddComponent(
            new Law.ANTIRADAR_
            {
                TXT = text.AddComponent<WorldText>(),
                TXT_OBJ = text,
                LIGHT_SUCCES = unit.AddChild("Success"),
                LIGHT_FAIL = unit.AddChild("Fail"),
            }
        );
        // View 1 is the cockpit, where the text is typed letter by letter: 14 frames give the
        // first letter, and 60 more are enough for all five characters.
        DVX_Camera.VIEW = 1;
        radar.ON();
        Frames(14);
        Assert.Equal("S", radar.TXT!.Text);
        Frames(60);
        Assert.Equal("SCAN.", radar.TXT.Text);

        radar.DEFEND_SUCCES();
        Assert.True(radar.LIGHT_SUCCES!.ActiveSelf);
        Assert.Equal("success", radar.TXT.Text);
        // Long enough for the success lamp to go out, after which the scan starts typing again.
        Frames(5 * 60 + 2);
        Assert.False(radar.LIGHT_SUCCES.ActiveSelf);
        // The retyping has only just begun, so any unfinished beginning of the word is accepted,
        // even an empty text, but not the full word.
        Assert.True(radar.TXT.Text.Length < 5 && "SCAN.".StartsWith(radar.TXT.Text, StringComparison.Ordinal), radar.TXT.Text);

        radar.OFF();
        Assert.False(text.ActiveSelf);
        // Outside the cockpit the whole word must be there straight after ON, with no frame run.
        DVX_Camera.VIEW = 0;
        radar.ON();
        Assert.True(text.ActiveSelf);
        Assert.Equal("SCAN.", radar.TXT.Text);
    }

    /// <summary>
    /// The hour is not folded to twelve: 14 stays 14 and still gets PM, while midnight stays 00
    /// with AM. Language 1 keeps the same marks.
    /// </summary>
    [Theory]
    [InlineData(7, 5, 0, "07:05 AM")]
    [InlineData(14, 5, 0, "14:05 PM")]
    [InlineData(23, 17, 1, "23:17 PM")]
    [InlineData(0, 40, 1, "00:40 AM")]
    public void TheDashboardClockKeepsTwentyFourHoursAndItsMarksInEitherLanguage(int h, int m, int language, string shown)
    {
        GAME_MANAGER.LANGUAGE = language;
        Assert.Equal(shown, DVX_UIDashboardDisplay.ClockText(h, m));
        GAME_MANAGER.LANGUAGE = 0;
    }

    /// <summary>
    /// The flag is written on the car itself and the button is never touched, so the caption can
    /// only be right if the display watches the car. Six frames give it time to notice.
    /// </summary>
    [Fact]
    public void TheEngineButtonSaysWhatItWillDoHoweverTheEngineWasStarted()
    {
        var display = Scene
            .CreateNode("Dashboard")
            .AddComponent(new DVX_UIDashboardDisplay { TXT = Scene.CreateNode("Caption").AddComponent<Engine.UI.Label>() });
        car.engineRunning = false;
        Frames(6);
        Assert.Equal(DVX_UIDashboardDisplay.StartEngineText.Current, display.TXT!.Text);
        // Started by something other than the button: a mission, a tow, a reload.
        car.engineRunning = true;
        Frames(6);
        Assert.Equal(DVX_UIDashboardDisplay.StopEngineText.Current, display.TXT.Text);
        car.engineRunning = false;
        Frames(6);
        Assert.Equal(DVX_UIDashboardDisplay.StartEngineText.Current, display.TXT.Text);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AnEngineStoppedOtherThanByTheButtonStartsAgainOnTheNextHold(bool killedByTheCar)
    {
        var display = Scene
            .CreateNode("Dashboard")
            .AddComponent(new DVX_UIDashboardDisplay { TXT = Scene.CreateNode("Caption").AddComponent<Engine.UI.Label>() });
        car.engineRunning = false;
        // DOWN begins a hold that lasts until OFF, and 150 frames of holding are enough to start
        // the engine.
        display.DOWN();
        Frames(150);
        Assert.True(car.engineRunning);
        display.OFF();
        // An empty tank, a breakdown, a garage: the car stops itself, or something just marks it stopped.
        if (killedByTheCar)
            car.KillEngine();
        else
            car.engineRunning = false;
        Frames(6);
        Assert.Equal(DVX_UIDashboardDisplay.StartEngineText.Current, display.TXT!.Text);
        // The display started this engine earlier, yet the new hold must start it again and not
        // act as a stop, so it has to go by the car's present state.
        display.DOWN();
        Frames(150);
        Assert.True(car.engineRunning);
    }

    /// <summary>
    /// Neutral wins over direction and gear. Gears count from 0, so index 2 reads as 3, and a
    /// negative direction shows R whatever the index.
    /// </summary>
    [Theory]
    [InlineData(true, 1, 3, "N")]
    [InlineData(false, 1, 2, "3")]
    [InlineData(false, -1, 0, "R")]
    public void TheGearReadout(bool neutral, int direction, int gear, string shown) =>
        Assert.Equal(shown, DVX_UIDashboardDisplay.GearText(neutral, direction, gear));

    /// <summary>
    /// The value is rounded, not cut: 59.6 gives 60 and 74.4 gives 74. A slight roll backwards of
    /// -0.3 must read 0, without a minus sign.
    /// </summary>
    [Theory]
    [InlineData(0f, "0")]
    [InlineData(0.49f, "0")]
    [InlineData(59.6f, "60")]
    [InlineData(74.4f, "74")]
    [InlineData(-0.3f, "0")]
    public void TheSpeedReadoutShowsTheNearestWholeKmh(float kmh, string shown) => Assert.Equal(shown, DVX_UIDashboardDisplay.KmhText(kmh));

    [Fact]
    public void TheDriveModeButtonGoesRoundThreeModes()
    {
        int mode = 0;
        var seen = new List<int>();
        for (int i = 0; i < 3; i++)
            seen.Add(mode = DVX_DashboardInputs.NextDriveMode(mode));
        Assert.Equal([1, 2, 0], seen);
        // A mode beyond the three known ones goes back to 0 and does not count on to 6.
        Assert.Equal(0, DVX_DashboardInputs.NextDriveMode(5));
    }

    /// <summary>
    /// White is handed in as the present colour, so a value that matched no band would come back
    /// white and fail.
    /// </summary>
    [Theory]
    [InlineData(0.1f, 1f, 0f, 0f)]
    [InlineData(0.3f, 1f, 0.66f, 0f)]
    [InlineData(0.5f, 0.5f, 1f, 0f)]
    [InlineData(0.8f, 0f, 0.64f, 1f)]
    public void ReputationTakesItsBandsColour(float rep, float r, float g, float b) =>
        Assert.Equal(new Rgba(r, g, b), CONTROL_PANEL.ReputationColour(rep, Rgba.White));

    /// <summary>
    /// 0.645 falls in a gap between two bands, where the colour passed in is returned unchanged.
    /// </summary>
    [Fact]
    public void ReputationBetweenTheBandsKeepsItsColour() => Assert.Equal(Rgba.Black, CONTROL_PANEL.ReputationColour(0.645f, Rgba.Black));

    /// <summary>
    /// One frame at fifty a second lasts 0.02 s, and in it the lamp goes from 0 to 0.4 of the way
    /// to 1.
    /// </summary>
    [Fact]
    public void ALampClosesFortyPerCentOfItsGapAtFiftyFrames() => Assert.Equal(0.4f, DVX_Light.Follow(0f, 1f, 0.02f, 1f), 4);

    [Theory]
    [InlineData(0f, 0.5f)]
    [InlineData(45f, 0.275f)]
    [InlineData(90f, 0.05f)]
    [InlineData(100f, 0f)]
    public void TheGlareDimsWithTheAngleOffTheLamp(float angle, float brightness) =>
        Assert.Equal(brightness, DVX_Light.FlareAt(1.5f, angle), 4);

    [Fact]
    public void AHeadlampGlaresAtACameraInFrontAndNotAtOneBehind()
    {
        var lamp = car.Node.AddChild("Lamp");
        lamp.AddComponent(new Light { Kind = LightKind.Spot });
        var light = lamp.AddComponent(new DVX_Light { lightType = DVX_Light.LightType.HeadLight, carController = car });
        var eye = Scene.CreateNode("Eye").AddComponent(new Camera());
        car.lowBeamHeadLightsOn = true;
        // The glare follows its target over time, so it is read only after three frames at the new
        // place.
        float GlareFrom(System.Numerics.Vector3 at)
        {
            eye.Node.Position = at;
            Frames(3);
            return light.lensFlare!.Brightness;
        }
        float ahead = GlareFrom(new(0, 0, 20));
        float side = GlareFrom(new(20, 0, 0));
        float behind = GlareFrom(new(0, 0, -20));
        // The lamp faces along positive Z, so the three places are 0°, 90° and 180° off its axis.
        // The side view should be far dimmer than the front one, and a third leaves room for the
        // lag.
        Assert.True(ahead > 0.3f && side > 0 && side < ahead / 3 && behind <= 0, $"{ahead} {side} {behind}");
        car.lowBeamHeadLightsOn = false;
        Assert.Equal(0f, GlareFrom(new(0, 0, 20)), 3);
    }

    [Fact]
    public void TheHeadlightRefusalHasAnEnglishText()
    {
        GAME_MANAGER.LANGUAGE = 0;
        // One Russian word serves as the marker: language 1's text must contain it and language
        // 0's must not.
        Assert.DoesNotContain("двигатель", DVX_UIDashboardButton.StartEngineFirst.Current);
        GAME_MANAGER.LANGUAGE = 1;
        Assert.Contains("двигатель", DVX_UIDashboardButton.StartEngineFirst.Current);
        GAME_MANAGER.LANGUAGE = 0;
    }

    [Fact]
    public void HeadlightsNeedARunningEngine()
    {
        car.engineRunning = false;
        var button = Scene
            .CreateNode("Lights")
            .AddComponent(new DVX_UIDashboardButton { _buttonType = DVX_UIDashboardButton.ButtonType.Headlights });
        button.OnClicked();
        Assert.False(car.lowBeamHeadLightsOn);
        car.engineRunning = true;
        // Two clicks end with both beams on and the third puts both out, so the click refused with
        // the engine stopped did not move the cycle on.
        button.OnClicked();
        button.OnClicked();
        Assert.True(car.lowBeamHeadLightsOn && car.highBeamHeadLightsOn);
        button.OnClicked();
        Assert.False(car.lowBeamHeadLightsOn || car.highBeamHeadLightsOn);
    }

    /// <summary>
    /// Runs an action in the late part of the frame, which lets the test seat the player after that
    /// frame's key and interface work is done.
    /// </summary>
    sealed class Late : Component
    {
        public Action? Frame;

        protected override void OnLateFrame() => Frame?.Invoke();
    }

    // Logic frames of the door key, one a letter: down (P), up (R), a tap inside one frame (T), nothing (-); the
    // player sits down at the end of the frame marked S (after its key, as the walker's release seats them).
    [Theory]
    [InlineData("PS R", true)] // the key that got the player in is let go in the car
    [InlineData("PS - - - R", true)]
    [InlineData("S T", false)] // a tap in the very next frame, however slow the frames after a seat
    [InlineData("S P R", false)]
    [InlineData("PS R T", false)] // let go, then pressed again
    [InlineData("TS T", false)]
    public void OnlyADoorPressMadeSinceTheSeatTakesThePlayerOut(string frames, bool stays)
    {
        Time.Scale = TimeScales.Running;
        gm.DVX_ = car;
        // Shared by the hooks below: the loop at the end writes the current frame's letters here,
        // and the hooks read them while that frame runs.
        string frame = "";
        Scenes.Loop.InputPhase += () =>
        {
            // Down is sent before up, so a T gives both a press and a release within one frame.
            if (frame.Contains('P') || frame.Contains('T'))
                Input.SetKey(Key.F, true);
            if (frame.Contains('R') || frame.Contains('T'))
                Input.SetKey(Key.F, false);
        };
        // The exit button's key works it on its release, as the interface does before the frame's callbacks.
        Scenes.Loop.InterfacePhase += () =>
        {
            if (Controls.WasReleased(Control.EnterExitCar))
                gm.EXIT_CAR_BUTTON();
        };
        Scene
            .CreateNode("Seat")
            .AddComponent(
                new Late
                {
                    Frame = () =>
                    {
                        if (frame.Contains('S'))
                            gm.ENTER_CAR(false);
                    },
                }
            );
        // Each group of letters is one frame. In "PS R" the key goes down and the player is seated
        // in the first, and the release in the second calls the exit, which must refuse because
        // the press came before the seat. In "S P R" the press is newer than the seat, so the
        // release lets the player out.
        foreach (string f in frames.Split(' '))
        {
            frame = f;
            Frames(1);
        }
        Assert.Equal(stays, GAME_MANAGER.IN_CAR);
    }

    [Fact]
    public void GettingInShowsTheTankAsItIsNow()
    {
        var fuel = Scene.CreateNode("Fuel").AddComponent<Engine.UI.Label>();
        gm.DI = Scene.CreateNode("Gauges").AddComponent(new DVX_DashboardInputs { FUEL_TXT = fuel });
        gm.DVX_ = car;
        // Lets the gauge settle on the earlier tank before the amount changes.
        Frames(3);
        car.fuelTank = 42.7f;
        gm.ENTER_CAR(false);
        // No frame follows the entry, so getting in must refresh the gauge itself. Litres are cut
        // to whole ones: 42.7 shows 42.
        Assert.Equal("42", fuel.Text);
    }
}
