using System.Numerics;
using VezRanger.Content.Vehicle;
using VezRanger.Engine;
using VezRanger.Game;
using VezRanger.Game.Core;
using VezRanger.Game.Vehicle;
using VezRanger.Playthroughs.JobsCargo;
using static VezRanger.Playthroughs.Bearings;

namespace VezRanger.Playthroughs.Vehicle;

/// <summary>The car driven from the keys and seen from its cameras, by day and by night.</summary>
static class CarViewPlaythroughs
{
    /// <summary>At the wheel at <paramref name="hour"/>, the engine started with its button's key held.</summary>
    internal static Player StartedAt(this Player player, int hour)
    {
        // On the west highway, with room ahead to drive.
        player.Set(Keys.WeatherHour, hour).AtTheWheel().PlaceCar(-134f, -100f, 0f);
        // The engine button comes up once the car has stood for a moment.
        player.WaitUntilShown(DVX_UIDashboardDisplay.StartEngineText, 6);
        var display = DVX_UIDashboardDisplay.Current!;
        player.Expect(display.TXT?.Color == DVX_UIDashboardDisplay.StartColour, "the engine button offers the start in green");
        player.KeyDown(Key.N).WaitSeconds(0.5f);
        player.Expect(
            display.Glow is { Node.ActiveInHierarchy: true, FillAmount: > 0.2f }
                && display.TXT?.Color == DVX_UIDashboardDisplay.HoldingColour,
            "while the key is held the engine button fills and its caption turns amber"
        );
        player.WaitSeconds(1.1f).KeyUp(Key.N).Frames(1);
        player.Expect(Car.engineRunning, "holding the engine button's key starts the engine");
        return player.WaitSeconds(1f);
    }

    [Playthrough("vehicle")]
    static void TheCarByDayFromEveryCamera(Player player)
    {
        player.StartedAt(12).Shot("standing");
        player.KeyDown(Key.W).WaitSeconds(4f).Shot("chase-day");
        player.Expect(
            Car.speed > 15f,
            $"the gas key drives the car ({Car.speed:0} km/h, gas {Car.gasInput:0.00}, gear {Car.currentGear + 1})"
        );
        player.Press(Key.V).WaitSeconds(0.6f);
        player.Expect(DVX_Camera.VIEW == 1, "the camera key moves the view into the cockpit");
        var dust = Car.Node.GetComponentInChildren<CAR_INSIDE>()!.LIGHT_DUST_FX;
        player.Expect(dust?.SpeedModifier > 3f, $"the cabin's dust stirs with the speed ({dust?.SpeedModifier:0.0})");
        player.Shot("cockpit-day");
        player.OutsideViews("day");
        player.KeyUp(Key.W);
        player.Expect(Rig.cameraMode == DVX_Camera.CameraMode.TPS, "and round to the chase view again");
        player.Hold(Key.S, 3f).Shot("braked");
    }

    static DVX_Camera Rig => Scenes.FindOfType<DVX_Camera>() ?? throw new PlaythroughFailure("The car camera is missing.");

    /// <summary>From a view inside the car, the camera key steps back round to the chase view, with the car in sight.</summary>
    static Player OutsideViews(this Player player, string time)
    {
        player.Press(Key.V).WaitSeconds(0.8f);
        player.Expect(
            Rig.cameraMode == DVX_Camera.CameraMode.TPS && DVX_Camera.VIEW == 0,
            $"the camera key goes round to the chase view ({Rig.cameraMode})"
        );
        var seen = Rig.thisCam!.WorldToScreen(Car.Node.Position, new(1280, 720));
        player.Expect(
            seen.Z > 0 && seen.X is > 0 and < 1280 && seen.Y is > 0 and < 720,
            $"the chase view has the car in sight ({seen.X:0}, {seen.Y:0})"
        );
        return player.Shot($"chase-again-{time}");
    }

    [Playthrough("vehicle")]
    static void TheInsideViewLooksOverTheDriversShoulder(Player player)
    {
        player.Set(Keys.SaloonCam, 1).StartedAt(15).KeyDown(Key.W).WaitSeconds(2.5f);
        player.Press(Key.V).WaitSeconds(0.4f).Shot("cockpit");
        player.Expect(
            !Player.ShownLabels().Contains(Scenes.FindOfType<DVX_UIDashboardDisplay>()!.KMHLabel),
            "from the driver's eye the car's own speedometer gives the speed, with the screen's figure stepped aside"
        );
        // The rim turns about its column with the front wheels, three times as far.
        var rim = Car.steeringWheel!;
        var straight = rim.LocalRotation;
        player.KeyDown(Key.D).WaitSeconds(0.5f).Shot("cockpit-steering");
        float lock_ = Car.wheels[0].Wheel.SteerAngle;
        float turned = 2f * MathF.Acos(Math.Clamp(MathF.Abs(Quaternion.Dot(straight, rim.LocalRotation)), 0f, 1f)) * MathX.Rad2Deg;
        player.KeyUp(Key.D);
        player.Expect(
            lock_ > 3f && MathF.Abs(turned - 3f * lock_) < 3f,
            $"steering right turns the rim {turned:0} degrees for a lock of {lock_:0}"
        );
        player.WaitSeconds(0.5f).Press(Key.V).WaitSeconds(0.6f);
        var rig = Scenes.FindOfType<DVX_Camera>()!;
        player.Expect(rig.cameraMode == DVX_Camera.CameraMode.WHEEL, "with the inside view chosen, the camera key steps on to it");
        // Over the shoulder the cluster is too small to read: the driving screen's own speed figure stands for it.
        var speed = Scenes.FindOfType<DVX_UIDashboardDisplay>()!.KMHLabel!;
        player.Expect(
            Player.ShownLabels().Contains(speed) && int.TryParse(speed.PlainText, out int shown) && MathF.Abs(shown - Car.speed) < 2f,
            $"the inside view shows the speed in figures ({speed.PlainText} for {Car.speed:0} km/h)"
        );
        player.Press(Key.K).Shot("inside-wipers").KeyUp(Key.W).OutsideViews("inside");
        player.Expect(rig.cameraMode == DVX_Camera.CameraMode.TPS, "and round to the chase view again");
        player.Shot("chase-again");
    }

    [Playthrough("vehicle")]
    static void TheWheelLayoutAndTheGearSelector(Player player)
    {
        player.Set(Keys.ControlStyle, 1).Set(Keys.Gear, 2).StartedAt(9);
        var wheel = Scenes.FindOfType<DVX_UISteeringWheelController>()!;
        player.Expect(wheel.Node.ActiveInHierarchy, "the wheel layout shows the wheel on the screen");
        var centre = Player.CentreOf(wheel);
        // Turned to the right with the mouse: from its top round to its right side.
        player.Drag(centre - new System.Numerics.Vector2(0, 70), centre + new System.Numerics.Vector2(70, 0), 20);
        var apart = Player.OverlappingControls();
        player.Shot("wheel-layout");
        // Held right to full lock by its key, the wheel's picture turns three quarters round to the right, spokes and mark.
        player.KeyDown(Key.D).WaitSeconds(1.5f).Shot("wheel-full-right").KeyUp(Key.D).WaitSeconds(1f);
        player.Expect(wheel.angle == 0 && wheel.rim!.LocalRotation == Quaternion.Identity, "let go, the wheel comes back upright");
        player.Expect(apart.Count == 0, $"the driving buttons stand apart, but {Player.Named(apart)} overlap");
        player.Press(Key.Digit1).WaitSeconds(0.3f).Shot("wheel-and-selector");
        var panel = Scenes.FindOfType<CONTROL_PANEL>()?.Node;
        player.Expect(panel?.ActiveInHierarchy == true, "the panel key opens the side panel");
        var mode = panel!.GetComponent<CONTROL_PANEL>()!.PRIVOD!.Text;
        player.Expect(mode.Length > 0, "the side panel names the drive mode");
        apart = Player.OverlappingControls();
        player.Expect(apart.Count == 0, $"the open side panel's buttons stand apart, but {Player.Named(apart)} overlap");
    }

    [Playthrough("vehicle")]
    static void TheCarByNightWithItsLamps(Player player)
    {
        player.StartedAt(23).Press(Key.L).WaitSeconds(0.5f);
        player.Expect(Car.lowBeamHeadLightsOn, "the lights key switches the low beam on");
        player.Shot("night-low-beam");
        player.KeyDown(Key.W).WaitSeconds(3f).Shot("night-chase-driving").KeyUp(Key.W);
        player.Press(Key.L).WaitSeconds(0.5f);
        player.Expect(Car.highBeamHeadLightsOn, "pressed again, the high beam joins it");
        player.Shot("night-high-beam").LampGlare();
        player.Press(Key.Comma).WaitSeconds(0.6f);
        player.Expect(CAR_RAY_POINTS.INDICATOR_STATE == 1, "the left indicator blinks");
        player.Press(Key.V).WaitSeconds(0.6f).Shot("night-cockpit");
        player.Expect(Car.Node.GetComponentsInChildren<LensFlare>().All(f => f.Shown == 0), "from the cockpit no lamp of the car glares");
        player.KeyDown(Key.W).OutsideViews("night").KeyUp(Key.W);
    }

    /// <summary>
    /// Dragged round the standing car with the mouse, the chase camera sees its headlamps glare faintly from the side and
    /// brightly from the front; back behind the car, and from the cockpit, they don't glare at all.
    /// </summary>
    static Player LampGlare(this Player player)
    {
        var headlamp = Car.Node.GetComponentsInChildren<DVX_Light>().First(l => l.lightType == DVX_Light.LightType.HeadLight);
        // Stopped, so that the view stays where it is dragged.
        player.Hold(Key.S, 2.5f);
        float behind = headlamp.lensFlare!.Shown;
        // Across half the screen is a quarter of the way round the car: first to its front quarter, then to its front.
        player.Drag(new(340, 300), new(940, 300), 30).Drag(new(540, 300), new(740, 300), 10).WaitSeconds(1.5f).Shot("night-glare-side");
        float side = headlamp.lensFlare.Shown;
        player.Drag(new(340, 300), new(740, 300), 20).WaitSeconds(1.5f).Shot("night-glare-front");
        float front = headlamp.lensFlare.Shown;
        player.Expect(
            behind == 0 && side > 0 && front > 2 * side,
            $"the headlamps' glare grows as the view comes round to the front (behind {behind:0.00}, side {side:0.00}, front {front:0.00})"
        );
        return player.Drag(new(940, 300), new(340, 300), 30).Drag(new(940, 300), new(340, 300), 30).WaitSeconds(1.5f);
    }

    /// <summary>
    /// Stopped, then started again from the cockpit at night, the car shows its lit tail lamps once the view goes back
    /// outside.
    /// </summary>
    [Playthrough("vehicle")]
    static void TheTailLampsGlowOnceTheViewLeavesTheCockpit(Player player)
    {
        player.StartedAt(23).Press(Key.N).WaitSeconds(0.5f);
        player.Expect(!Car.engineRunning, "the engine button's key stops the engine");
        player.Press(Key.V).WaitSeconds(0.6f);
        player.Expect(DVX_Camera.VIEW == 1, "the camera key moves the view into the cockpit");
        player.WaitUntilShown(DVX_UIDashboardDisplay.StartEngineText, 6).Hold(Key.N, 1.6f).Press(Key.L).WaitSeconds(0.5f);
        var tail = GAME_MANAGER.Instance!.BrakeLightST[0]!;
        player.Expect(Car.engineRunning && !tail.ActiveSelf, "started from the cockpit, the outside tail lamps rest");
        // Round the outside views to the chase view, driving.
        player.KeyDown(Key.W);
        for (int i = 0; i < 4 && Rig.cameraMode != DVX_Camera.CameraMode.TPS; i++)
            player.Press(Key.V).WaitSeconds(0.6f);
        player.WaitSeconds(2f).Shot("night-tail-lamps").KeyUp(Key.W);
        var lamp = tail.GetComponent<DVX_Light>()!;
        player.Expect(
            DVX_Camera.VIEW == 0 && tail.ActiveInHierarchy && lamp.Lens!.Emission.R > 0.1f,
            $"outside, the tail lamps glow with the low beam on (shown {tail.ActiveInHierarchy}, glow {lamp.Lens!.Emission.R:0.00})"
        );
    }

    /// <summary>
    /// With a radar detector fitted, the engine started from the cockpit wakes it: it types its scan letter by letter,
    /// beside the dashboard phone that shows the clock and the weather.
    /// </summary>
    /// <summary>
    /// The mirror option decides whether the cockpit has a rear-view mirror: with the side mirrors alone it has none,
    /// and the option stepped up in play puts it back, showing the road behind.
    /// </summary>
    [Playthrough("vehicle")]
    static void TheRearViewMirrorComesWithItsOption(Player player)
    {
        player.Set(Game.Boot.GRAPHICS_OPTIONS.Mirrors, 0).StartedAt(10).Press(Key.V).WaitSeconds(0.6f);
        var cockpit = Scenes.FindOfType<CAR_INSIDE>()!;
        var rear = cockpit.BACK_MIRROR!;
        player.Expect(
            DVX_Camera.VIEW == 1 && !rear.ActiveInHierarchy && cockpit.LEFT_MIRROR!.ActiveInHierarchy,
            "with the side mirrors alone the cockpit has no rear-view mirror"
        );
        var gm = GAME_MANAGER.Instance!;
        player.Press(Key.Escape).WaitSeconds(0.3f);
        gm.OPEN_OPTIONS();
        var page = Scenes.FindOfType<Game.Boot.GRAPHICS_OPTIONS>()!;
        page.StepRight(page.MIRRORS_);
        gm.CLOSE_OPTIONS();
        player.Click("Resume").Press(Key.V).WaitSeconds(0.4f).Press(Key.V).WaitSeconds(0.6f).Shot("rear-mirror");
        player.Expect(
            DVX_Camera.VIEW == 1 && rear.ActiveInHierarchy && cockpit.CAM_!.ActiveInHierarchy,
            "stepped up to the rear mirror too, the cockpit shows it with its camera"
        );
        // The glass is 0.24 by 0.056 m.
        var glass = BoxOnScreen(rear.FindChild("Face")!, 0.12f, 0.028f);
        var over = CoveredBy(glass).ToList();
        player.Expect(
            glass.Width > 40 && over.Count == 0,
            $"and the driver sees its glass {glass} clear of the screen's buttons: {string.Join(", ", over.Select(n => n.Name))}"
        );
    }

    /// <summary>
    /// Driven from the cockpit, the mirrors that the driver sees take turns at drawing, one picture a frame, and each of
    /// them keeps showing the road behind: none waits for the others to look away.
    /// </summary>
    [Playthrough("vehicle", InWindowInCi = true)]
    static void TheCockpitMirrorsTakeTurnsAndEachKeepsUp(Player player)
    {
        player.Set(Game.Boot.GRAPHICS_OPTIONS.Mirrors, 1).StartedAt(10).KeyDown(Key.W).WaitSeconds(2f);
        if (!player.InWindow)
            return;
        // seen from the chase camera first, as every drive starts
        player.DrawnFrames(3).Press(Key.V).DrawnFrames(20);
        player.Expect(DVX_Camera.VIEW == 1, "the camera key moves the view into the cockpit");
        var mirrors = Scenes.FindOfType<Camera_Mirror>()!;
        var rear = Scenes.FindOfType<CAR_INSIDE>()!.CAM_!.GetComponentInChildren<Camera>()!;
        var seen = new[] { mirrors.CAMERA1!, mirrors.CAMERA2!, rear }.Where(c => c.IsActiveAndEnabled && c.Far > c.Near).ToList();
        player.Expect(
            seen.Count == 2 && seen.Contains(mirrors.CAMERA1!) && seen.Contains(rear),
            $"from the seat the left door mirror and the rear-view mirror draw, the right one out of sight doesn't ({seen.Count} draw)"
        );
        var before = seen.Select(c => c.Target!.Pictures).ToList();
        const int frames = 12;
        player.DrawnFrames(frames);
        var drawn = seen.Select((c, i) => c.Target!.Pictures - before[i]).ToList();
        player
            .KeyUp(Key.W)
            .Shot("mirrors-on-the-move")
            .Expect(
                drawn.Sum() <= frames && drawn.All(d => d >= frames / seen.Count - 1),
                $"in {frames} frames the mirrors in sight drew at most one picture a frame, each its share ({string.Join(", ", drawn)})"
            );
    }

    /// <summary>The shown pieces of the screen (buttons, boxes, readouts) that cover part of <paramref name="box"/>.</summary>
    static IEnumerable<Node> CoveredBy(Engine.UI.Rect box) =>
        Engine
            .UI.Ui.Canvases.SelectMany(c => c.Node.GetComponentsInChildren<Engine.UI.Image>())
            .Where(i =>
                i.IsActiveAndEnabled
                && i.Color.A > 0.01f
                && Engine.UI.CanvasGroup.AlphaOf(i.Node) > 0.01f
                && i.Node.GetComponent<Engine.UI.UiRect>()!.ScreenRect is { Width: < 1000 } r
                && r.Intersect(box) is { Width: > 1, Height: > 1 }
            )
            .Select(i => i.Node);

    /// <summary>A long pause in the driver's seat, through the options, leaves the dashboard phone telling the time.</summary>
    [Playthrough("vehicle")]
    static void TheDashboardPhoneKeepsItsClockThroughAPause(Player player)
    {
        player.StartedAt(10).Press(Key.V).WaitSeconds(0.6f);
        var cockpit = Scenes.FindOfType<CAR_INSIDE>()!;
        player.Expect(cockpit.Phone.Time.Length == 5, $"the phone in the cockpit tells the time ('{cockpit.Phone.Time}')");
        var gm = GAME_MANAGER.Instance!;
        player.Press(Key.Escape).WaitSeconds(0.3f);
        gm.OPEN_OPTIONS();
        // The cockpit redraws its phone every 150th frame, paused or not.
        player.Frames(320);
        gm.CLOSE_OPTIONS();
        player.Click("Resume").WaitSeconds(0.3f).Shot("phone-after-pause");
        player.Expect(
            DVX_Camera.VIEW == 1 && cockpit.Phone.Time.Length == 5,
            $"and still does after a long pause ('{cockpit.Phone.Time}')"
        );
    }

    [Playthrough("vehicle")]
    static void TheRadarDetectorWakesWithTheEngineBesideTheDashboardPhone(Player player)
    {
        player.Set(Keys.Antiradar, 1).StartedAt(10).Press(Key.N).WaitSeconds(0.5f);
        player.Expect(!Car.engineRunning, "the engine button's key stops the engine");
        player.Press(Key.V).WaitSeconds(0.6f);
        var radar = Car.Node.GetComponentInChildren<Game.Law.ANTIRADAR_>()!;
        player.Expect(radar != null && radar.Node.ActiveInHierarchy, "the detector stands on the dashboard in the cockpit");
        player.Expect(radar!.TXT_OBJ!.ActiveSelf == false, "with the engine off its display is dark");
        player.WaitUntilShown(DVX_UIDashboardDisplay.StartEngineText, 6).Hold(Key.N, 1.45f);
        string early = radar.TXT!.Text;
        player.Shot("radar-typing");
        player.Expect(
            Car.engineRunning && radar.TXT_OBJ.ActiveSelf && early.Length is > 0 and < 5,
            $"started, the detector types its scan letter by letter ('{early}')"
        );
        player.WaitSeconds(1.2f).Shot("radar-and-phone");
        player.Expect(radar.TXT.Text == Game.Law.ANTIRADAR_.Scan.Current, $"and reads '{radar.TXT.Text}' once typed");
        var phone = Scenes.FindOfType<CAR_INSIDE>()!.Phone;
        player.Expect(
            phone.Time.Length == 5 && phone.Temperature.EndsWith('c') && phone.WeatherSymbol != 0 && phone.Cargo == null,
            $"the dashboard phone shows the clock, the temperature and the weather ({phone})"
        );
        player.Press(Key.N).WaitSeconds(0.5f);
        player.Expect(!radar.TXT_OBJ.ActiveSelf, "stopping the engine darkens the detector");
    }

    /// <summary>On a haul the dashboard phone opens the cargo company's app, with the haul's marks, its time and condition.</summary>
    [Playthrough("vehicle")]
    static void OnAHaulTheDashboardPhoneShowsTheCargoApp(Player player)
    {
        player.Set(Keys.CargoRating, 0.5f).Set(Keys.WeatherHour, 10).Set(Keys.LicenceA, 2).Set(Keys.PlayerLevel, 6);
        var ld = player.AtTheBoards();
        player.TakeTheNearest(ld);
        // At the wheel on a haul the screen's controls stand clear of the haul display and of each other, with the side
        // panel shut and open.
        var apart = Player.OverlappingControls();
        player.Shot("haul-controls");
        player.Expect(apart.Count == 0, $"on a haul the driving controls stand apart, but {Player.Named(apart)} overlap");
        player.Press(Key.Digit1).WaitSeconds(0.3f);
        apart = Player.OverlappingControls();
        player.Shot("haul-side-panel");
        player.Expect(apart.Count == 0, $"on a haul the open side panel stands apart, but {Player.Named(apart)} overlap");
        player.Press(Key.Digit1).WaitSeconds(0.3f);
        player.Press(Key.V).WaitSeconds(0.8f).Shot("cargo-app");
        var cargo = Scenes.FindOfType<CAR_INSIDE>()!.Phone.Cargo;
        var haul = GAME_MANAGER.Instance!.LD!;
        player.Expect(
            cargo != null && cargo.TimeLeft == Game.JobsCargo.LIDER_GRUZ_CONTROL.TimeLeft && cargo.Percent == haul.GRUZ_PERCENT!.Text,
            $"the phone shows the haul's time left and condition ({cargo})"
        );
        player.Expect(
            (cargo!.Weight == CockpitCargoApp.Heavy) == ld.GRUZ_EXTREMEWEIGHT
                && (cargo.Fragile == CockpitCargoApp.ExtraFragile) == ld.GRUZ_EXTREMEXRUPK,
            "and lights the marks that the haul carries"
        );
        // From the driver's seat the screen's controls leave the dashboard phone in sight, with the side panel shut, open
        // on its switches and open on its assists.
        foreach (var (panel, next) in (ReadOnlySpan<(string, Key)>)[("shut", Key.Digit1), ("open", Key.Digit5), ("assists", Key.Digit1)])
        {
            var phone = DashPhoneOnScreen();
            var over = Player.OverlappingControls().Select(p => p.A).Concat(CoveringTheDashPhone(phone)).ToList();
            player.Shot($"cockpit-panel-{panel}");
            player.Expect(
                phone.Width > 20 && over.Count == 0,
                $"in the cockpit with the side panel {panel} nothing overlaps the controls or the phone {phone}: {string.Join(", ", over.Select(n => n.Name))}"
            );
            player.Press(next).WaitSeconds(0.3f);
        }
    }

    [Playthrough("vehicle")]
    static void TheArrowsLeaveTheDoorMirrorsInSight(Player player) => player.MirrorsInSight(0, "arrows");

    [Playthrough("vehicle")]
    static void TheWheelLeavesTheDoorMirrorsInSight(Player player) => player.MirrorsInSight(1, "wheel");

    [Playthrough("vehicle")]
    static void TheTiltLayoutLeavesTheDoorMirrorsInSight(Player player) => player.MirrorsInSight(2, "tilt");

    /// <summary>
    /// From the driver's seat in a layout, with the side panel shut, open and on its assists, the screen's controls stand apart, the left
    /// door mirror's glass lies whole on the screen and no control covers it.
    /// </summary>
    static void MirrorsInSight(this Player player, int style, string layout)
    {
        player.Set(Keys.ControlStyle, style).StartedAt(12).Press(Key.V).WaitSeconds(0.8f);
        player.Expect(DVX_Camera.VIEW == 1, "the camera key moves the view into the cockpit");
        var problems = new List<string>();
        // The panel's switches, then its assists, then shut again.
        foreach (var (panel, next) in (ReadOnlySpan<(string, Key)>)[("shut", Key.Digit1), ("open", Key.Digit5), ("assists", Key.Digit1)])
        {
            var apart = Player.OverlappingControls();
            if (apart.Count > 0)
                problems.Add($"panel {panel}: {Player.Named(apart)} overlap");
            foreach (var (mirror, side) in (ReadOnlySpan<(string, int)>)[("MirrorLeft", -1), ("MirrorRight", 1)])
            {
                var face = GAME_MANAGER.Instance!.PLAYER_CAR!.Descendants().First(n => n.Name == mirror);
                var glass = BoxOnScreen(face, 0.07f, 0.1f, CarRunningGear.MirrorFaceCentre(side));
                var over = CoveringTheDashPhone(glass).Select(n => n.Name).ToList();
                // The right one lies beyond the screen's edge, as it does beside a driver on the left.
                if (side < 0 && (glass.X < 0 || glass.Right > Screen.Width || glass.Y < 0 || glass.Bottom > Screen.Height))
                    problems.Add($"panel {panel}: the glass of {mirror} {glass} runs off the screen");
                if (over.Count > 0)
                    problems.Add($"panel {panel}: {string.Join(", ", over)} over the glass of {mirror} {glass}");
            }
            player.Shot($"{layout}-panel-{panel}").Press(next).WaitSeconds(0.4f);
        }
        player.Expect(problems.Count == 0, $"in the {layout} layout the cockpit's controls stand clear:\n" + string.Join("\n", problems));
    }

    /// <summary>The box on the screen of the cockpit's dashboard phone, from its corners.</summary>
    static Engine.UI.Rect DashPhoneOnScreen() =>
        BoxOnScreen(
            GAME_MANAGER.Instance!.PLAYER_CAR!.Descendants().First(n => n.Name == "Dash phone" && n.ActiveInHierarchy),
            0.08f,
            0.04f
        );

    /// <summary>The box on the screen of a flat part, from the corners of its face of the given half size about its node.</summary>
    static Engine.UI.Rect BoxOnScreen(Node part, float halfWidth, float halfHeight, System.Numerics.Vector3 centre = default)
    {
        var camera = Camera.Main!;
        var corners = new List<System.Numerics.Vector3>();
        foreach (float x in (ReadOnlySpan<float>)[-halfWidth, halfWidth])
        foreach (float y in (ReadOnlySpan<float>)[-halfHeight, halfHeight])
            corners.Add(camera.WorldToScreen(part.TransformPoint(centre + new System.Numerics.Vector3(x, y, 0)), Screen.Size));
        float left = corners.Min(c => c.X),
            top = corners.Min(c => c.Y);
        return new Engine.UI.Rect(left, top, corners.Max(c => c.X) - left, corners.Max(c => c.Y) - top);
    }

    /// <summary>The shown buttons whose boxes cover part of <paramref name="phone"/>.</summary>
    static IEnumerable<Node> CoveringTheDashPhone(Engine.UI.Rect phone) =>
        Engine
            .UI.Ui.Canvases.SelectMany(c => c.Node.GetComponentsInChildren<Engine.UI.Selectable>())
            .Where(s =>
                s.IsActiveAndEnabled
                && Engine.UI.CanvasGroup.AlphaOf(s.Node) > 0.01f
                && s.Node.GetComponent<Engine.UI.UiRect>()!.ScreenRect is { Width: < 1000 } box
                && box.Intersect(phone) is { Width: > 1, Height: > 1 }
            )
            .Select(s => s.Node);
}
