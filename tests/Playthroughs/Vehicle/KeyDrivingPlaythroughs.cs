using System.Numerics;
using VezRanger.Content.World.Region;
using VezRanger.Engine;
using VezRanger.Game;
using VezRanger.Game.Core;
using VezRanger.Game.Vehicle;
using VezRanger.Game.World;
using static VezRanger.Playthroughs.Bearings;

namespace VezRanger.Playthroughs.Vehicle;

/// <summary>The keys drive the car in every steering layout and gearbox the options offer.</summary>
static class KeyDrivingPlaythroughs
{
    [Playthrough("vehicle")]
    static void TheArrowLayoutSteersByTheKeys(Player player) => player.SteersByTheKeys(0, "arrows");

    [Playthrough("vehicle")]
    static void TheWheelLayoutSteersByTheKeys(Player player)
    {
        player.SteersByTheKeys(1, "wheel", () => Scenes.FindOfType<DVX_UISteeringWheelController>()!.angle);
    }

    /// <summary>In the tilt layout the brake pedal takes the left arrow's place, clear of the other controls, and brakes.</summary>
    [Playthrough("vehicle")]
    static void TheTiltLayoutSteersByTheKeys(Player player)
    {
        player.SteersByTheKeys(2, "tilt");
        // Back on the highway: both turns at full lock have taken the car off among the trees.
        player.PlaceCar(-134f, -100f, 0f).WaitSeconds(0.5f);
        var controls = Scenes.FindOfType<DVX_MobileButtons>()!;
        var brake = controls.brakeButton!.Node.GetComponent<Engine.UI.UiRect>()!.ScreenRect;
        player.Expect(
            !controls.leftButton!.Node.ActiveInHierarchy && brake.X < Screen.Width * 0.2f && brake.Bottom < Screen.Height - 100,
            $"the brake stands at the left, where the left arrow stands in the arrow layout ({brake})"
        );
        player.Expect(Player.OverlappingControls() is [], $"and nothing overlaps ({Player.Named(Player.OverlappingControls())})");
        player.KeyDown(Key.W).WaitSeconds(2f).KeyUp(Key.W);
        float before = Car.speed;
        player.Hold(Key.S, 1.5f).Shot("tilt-brake");
        player.Expect(Car.speed < before - 5f, $"S holds the moved brake and slows the car ({before:0} → {Car.speed:0} km/h)");
        // The pointer resting far right, on the way to a button, steers nothing; held with the right button it tilts.
        player.KeyDown(Key.W).MoveMouse(Screen.Width * 0.95f, Screen.Height * 0.3f).WaitSeconds(0.6f);
        float resting = Car.steerInput;
        player.KeyDown(DVX_MobileButtons.TiltKey).WaitSeconds(0.4f);
        float held = Car.steerInput;
        player.KeyUp(DVX_MobileButtons.TiltKey).WaitSeconds(0.6f).KeyUp(Key.W);
        player.Expect(
            MathF.Abs(resting) < 0.05f && held > 0.9f && MathF.Abs(Car.steerInput) < 0.05f,
            $"a pointer at rest doesn't steer ({resting:0.00}), held with the right button at the edge it tilts right to full lock ({held:0.00}), let go it levels ({Car.steerInput:0.00})"
        );
    }

    /// <summary>
    /// The first road, from Vasiliy's yard in Zhukovo out west to the fuel station, driven by the keys alone as a player
    /// at the keyboard drives it, at twenty pictures a second: W held up to a speed between 20 and 50 km/h and let go
    /// above it, S when well over; the road looked at a little way ahead every fifth of a second, and a steering key
    /// tapped for 0.15 to 0.45 s towards it when the car points off it, or held round a bend until the car points along
    /// the road again. The car keeps its wheels on the carriageway all the way. Prints the figures.
    /// </summary>
    [Playthrough("vehicle")]
    static void TheFirstRoadIsHeldByTapsOfTheSteeringKeys(Player player)
    {
        player.AtTheWheel().PlaceCar(FirstRoadStart.X, FirstRoadStart.Z, FirstRoadStart.Yaw).Started();
        var net = RoadNetwork.Current ?? throw new PlaythroughFailure("The region has no roads.");
        var lane = FirstRoad();
        // Speeds to keep, by the metres driven: the village's street, the open road, a slower stretch, the fastest.
        (float From, float Kmh)[] speeds = [(0, 25), (120, 45), (280, 30), (380, 50)];
        float driven = 0,
            worst = float.MinValue,
            pressed = 0,
            looked = 0,
            release = 0;
        var last = Car.Node.Position;
        Key? held = null;
        bool bend = false;
        int taps = 0,
            holds = 0;
        var tapped = new List<float>();
        string worstAt = "";
        // Twenty pictures a second, the keys read once for each, as the window plays on a slow machine.
        int picture = Time.LogicRate / 20;
        float t = 0;
        for (int f = 0; f < 150 * Time.LogicRate; f += picture, t += picture / (float)Time.LogicRate)
        {
            var at = Car.Node.Position;
            driven += MathX.PlanarDistance(at, last);
            last = at;
            if (MathX.PlanarDistance(at, lane[^1]) < 15f)
                break;
            float kmh = speeds.Last(s => s.From <= driven).Kmh;
            Input.SetKey(Key.W, Car.speed < kmh - 2f);
            Input.SetKey(Key.S, Car.speed > kmh + 8f);
            float angle = AngleToRoadAhead(lane, at, MathF.Max(10f, Car.speed / 3.6f * 1.2f));
            // Left-handed: a road ahead to the right turns the angle negative.
            var toward = angle < 0 ? Key.D : Key.A;
            if (held is { } key)
            {
                bool done = bend ? MathF.Abs(angle) < 3f || toward != key : t >= release;
                if (done)
                {
                    Input.SetKey(key, false);
                    tapped.Add(t - pressed);
                    held = null;
                    looked = t + 0.2f;
                }
            }
            else if (t >= looked)
            {
                looked = t + 0.2f;
                if (MathF.Abs(angle) > 3f)
                {
                    held = toward;
                    bend = MathF.Abs(angle) > 15f;
                    pressed = t;
                    release = t + Math.Clamp(0.15f + (MathF.Abs(angle) - 3f) * 0.025f, 0.15f, 0.45f);
                    Input.SetKey(toward, true);
                    if (bend)
                        holds++;
                    else
                        taps++;
                }
            }
            player.Frames(picture);
            if (net.NearestRoad(Car.Node.Position) is { } road && road.Distance - road.Edge.Width / 2 > worst)
            {
                worst = road.Distance - road.Edge.Width / 2;
                worstAt = $"{driven:0} m along, {Car.speed:0} km/h, on {road.Edge}";
            }
            if (f % (10 * Time.LogicRate) == 0)
                player.Shot($"first-road-{f / Time.LogicRate}s");
        }
        foreach (var k in (ReadOnlySpan<Key>)[Key.W, Key.S, Key.A, Key.D])
            Input.SetKey(k, false);
        tapped.Sort();
        Console.WriteLine(
            $"{driven:0} m in {t:0} s by {taps} taps ({(tapped.Count > 0 ? tapped[tapped.Count / 2] : 0):0.00} s the median) and {holds} held keys; "
                + $"the car's centre came within {-worst:0.0} m of the carriageway's edge at the nearest ({worstAt})"
        );
        player.Expect(MathX.PlanarDistance(Car.Node.Position, lane[^1]) < 15f, $"the car reaches the fuel station ({driven:0} m driven)");
        player.Expect(
            worst < -CarGeometry.HalfTrack,
            $"and keeps its wheels on the road all the way (its centre {-worst:0.0} m from the edge at the nearest, {worstAt})"
        );
    }

    /// <summary>Where the first drive sets off: the car by Vasiliy's yard, facing down the street to the west.</summary>
    internal static readonly (float X, float Z, float Yaw) FirstRoadStart = (1127.5f, -59f, 283f);

    /// <summary>
    /// The first road's right-hand lane, for a car standing at its start: the street the way the car faces, from the car
    /// on (or the whole street, with <paramref name="fromTheCar"/> false), then the roads on to the fuel station.
    /// </summary>
    internal static List<Vector3> FirstRoad(bool fromTheCar = true)
    {
        var net = RoadNetwork.Current ?? throw new PlaythroughFailure("The region has no roads.");
        var station = OpenWorld.Sites.Lots.First(l => l.Name == "Fuel station South").Position;
        var street = net.NearestRoad(Car.Node.Position)!.Value.Edge;
        var node = new[] { street.From, street.To }.MaxBy(n => Vector3.Dot(street.Other(n).Position - n.Position, Car.Node.Forward))!;
        var lane = street.Lane(node);
        if (fromTheCar)
            lane.RemoveRange(0, lane.FindIndex(p => Vector3.Dot(p - Car.Node.Position, Car.Node.Forward) > 0));
        node = street.Other(node);
        foreach (var e in net.Route(node, net.NearestNode(station)!) ?? throw new PlaythroughFailure("No road to the fuel station."))
        {
            lane.AddRange(e.Lane(node));
            node = e.Other(node);
        }
        return lane;
    }

    /// <summary>
    /// Played as the window plays on a slow machine, twenty pictures a second with the keys read once for each: at
    /// 20 km/h on the west highway, a 0.3 s tap of D, then of A, turns the car by a good few degrees at once, the key's
    /// steer is gone from the first picture after it comes up, and the car stops turning with its wheels straight. Prints
    /// the figures.
    /// </summary>
    [Playthrough("vehicle")]
    static void AShortTapTurnsTheCarAtOnceAndItsLetGoStraightensTheWheels(Player player)
    {
        player.AtTheWheel().PlaceCar(-134f, -100f, 0f).Started();
        int picture = Time.LogicRate / 20;
        Input.SetKey(Key.W, true);
        while (Car.speed < 20f)
            player.Frames(picture);
        Input.SetKey(Key.W, false);
        foreach (var (key, sign) in (ReadOnlySpan<(Key, int)>)[(Key.D, 1), (Key.A, -1)])
        {
            float before = Heading;
            Input.SetKey(key, true);
            player.Frames(6 * picture);
            Input.SetKey(key, false);
            player.Frames(picture);
            float steer = Car.steerInput;
            player.Frames(5 * picture);
            float tapped = MathX.DeltaAngle(before, Heading) * sign;
            float settled = Heading;
            player.Frames(10 * picture);
            float after = MathX.DeltaAngle(settled, Heading) * sign;
            // Off the toe the wheels are straight, once the short slide that the counter-steer answers is over.
            float wheel = Car.wheels[0].Wheel.SteerAngle - 0.8f;
            Console.WriteLine($"a 0.3 s tap of {key} at {Car.speed:0} km/h: {tapped:0.0}° turned, {after:0.0}° more in the second after");
            player.Expect(
                tapped > 4f && steer == 0 && MathF.Abs(wheel) < 0.5f && MathF.Abs(after) < 2f,
                $"a 0.3 s tap of {key} turns the car by {tapped:0.0}°, its steer gone the next picture ({steer:0.00}), and the car stops turning ({after:0.0}° more in the second after, the wheels {wheel:0.00}° off straight)"
            );
        }
    }

    /// <summary>Degrees from the car's heading to the lane a look ahead of it, positive when the lane lies to the left.</summary>
    static float AngleToRoadAhead(List<Vector3> lane, Vector3 at, float look)
    {
        int nearest = 0;
        for (int i = 1; i < lane.Count; i++)
            if (MathX.PlanarDistance(lane[i], at) < MathX.PlanarDistance(lane[nearest], at))
                nearest = i;
        int ahead = nearest;
        while (ahead + 1 < lane.Count && MathX.PlanarDistance(lane[ahead], at) < look)
            ahead++;
        return Turn(Vector2.Normalize(MathX.Planar(Car.Node.Forward)), Vector2.Normalize(MathX.Planar(lane[ahead]) - MathX.Planar(at)));
    }

    /// <summary>Degrees from one flat heading to another.</summary>
    static float Turn(Vector2 a, Vector2 b) => MathF.Atan2(a.X * b.Y - a.Y * b.X, Vector2.Dot(a, b)) * MathX.Rad2Deg;

    static Animator Driver =>
        GAME_MANAGER.Instance?.PLAYER_IN_CAR_OBJ?.GetComponent<Animator>() ?? throw new PlaythroughFailure("The driver is missing.");

    /// <summary>The steering wheel chosen in the pause menu's options takes the arrows' place at once, and its keys steer it.</summary>
    [Playthrough("vehicle")]
    static void TheLayoutChosenInThePauseOptionsTakesOverAtOnce(Player player)
    {
        player.StartedAt(10);
        var controls = Scenes.FindOfType<DVX_MobileButtons>()!;
        var gm = GAME_MANAGER.Instance!;
        var page = player.ControlOptions();
        page.StepRight(page.CONTROL_STYLE_);
        page.StepRight(page.GEAR_);
        gm.CLOSE_OPTIONS();
        // The manual gearbox is explained once.
        player.Click("Got it").Click("Resume").WaitSeconds(0.5f).Shot("wheel-chosen");
        player.Expect(
            controls.steeringWheel!.Node.ActiveInHierarchy && !controls.leftButton!.Node.ActiveInHierarchy,
            $"the wheel takes the arrows' place as soon as the options close (style {Keys.ControlStyle.Get()}, wheel {controls.steeringWheel!.Node.ActiveSelf}, arrows {controls.leftButton!.Node.ActiveSelf}, hud {controls.Node.ActiveInHierarchy})"
        );
        player.Expect(
            controls.GEAR_UP!.ActiveInHierarchy && !DVX_Settings.Instance.useAutomaticGear,
            "and the gear buttons come with the manual gearbox"
        );
        player.KeyDown(Key.D).WaitSeconds(0.5f);
        player.Expect(controls.steeringWheel.angle > 0 && Car.steerInput > 0.3f, $"D turns the new wheel ({Car.steerInput:0.00})");
        player.KeyUp(Key.D);
    }

    /// <summary>The controller chosen in the pause options with none connected leaves the arrows and pedals to the keys.</summary>
    [Playthrough("vehicle")]
    static void AControllerChosenWithNoneConnectedLeavesTheKeysToDrive(Player player)
    {
        player.StartedAt(10).Hold(Key.N, 1.6f).WaitSeconds(1f);
        player.Expect(!Car.engineRunning, "N stops the engine");
        var controls = Scenes.FindOfType<DVX_MobileButtons>()!;
        var gm = GAME_MANAGER.Instance!;
        var page = player.ControlOptions();
        for (int i = 0; i < 3; i++)
            page.StepRight(page.CONTROL_STYLE_);
        player.Expect(
            page.CONTROL_STYLE_.Value == Game.Player.FP_Input.PadStyle,
            $"the controller's layout is chosen ({page.CONTROL_STYLE_.Value})"
        );
        gm.CLOSE_OPTIONS();
        player.Click("Resume").WaitSeconds(0.5f).Shot("controller-chosen-without-one");
        player.Expect(
            controls.leftButton!.Node.ActiveInHierarchy && controls.gasButton!.Node.ActiveInHierarchy,
            "with no controller connected the arrows and the pedals stay on the screen"
        );
        player.Hold(Key.N, 1.6f).WaitSeconds(1f).KeyDown(Key.W).WaitSeconds(3f).KeyUp(Key.W);
        player.Expect(Car.engineRunning && Car.speed > 10f, $"N starts the engine and W drives ({Car.speed:0} km/h)");
    }

    /// <summary>The pause menu's control options, opened from the driver's seat.</summary>
    internal static Game.Boot.CONTROL_OPTIONS ControlOptions(this Player player)
    {
        player.Press(Key.Escape).WaitSeconds(0.3f);
        GAME_MANAGER.Instance!.OPEN_OPTIONS();
        GAME_MANAGER.Instance!.OPEN_CONTROL_PANEL();
        return Scenes.FindOfType<Game.Boot.CONTROL_OPTIONS>()!;
    }

    /// <summary>
    /// Under way in the layout <paramref name="style"/>, D turns the car right and A turns it left; the screen's own
    /// steering control, when it has one that moves, shows the turn. The arrows' keys steer outright: full lock while
    /// held, straight the moment they are let go.
    /// </summary>
    static void SteersByTheKeys(this Player player, int style, string name, Func<float>? shown = null)
    {
        player.Set(Keys.ControlStyle, style).StartedAt(10).KeyDown(Key.W).WaitSeconds(3f);
        foreach (var (key, sign, way) in (ReadOnlySpan<(Key, int, string)>)[(Key.D, 1, "right"), (Key.A, -1, "left")])
        {
            float before = Heading;
            player.KeyDown(key).WaitSeconds(0.7f).Shot($"{name}-{way}");
            float steer = Car.steerInput;
            float turned = shown?.Invoke() ?? sign;
            string pose = Driver.CurrentState ?? "none";
            player.WaitSeconds(0.5f).KeyUp(key).Frames(1);
            float after = Car.steerInput;
            player.WaitSeconds(0.5f);
            float heading = MathX.DeltaAngle(before, Heading);
            player.Expect(
                steer * sign > 0.99f && heading * sign > 5f && turned * sign > 0 && (style != 0 || after == 0),
                $"in the {name} layout {key} steers {way} (steer {steer:0.00}, heading {heading:0.0}°, shown {turned:0.0}, {after:0.00} once let go)"
            );
            player.Expect(pose == way.ToUpperInvariant(), $"and the driver turns the wheel {way} ({pose})");
        }
        player.KeyUp(Key.W);
        player.Expect(MathF.Abs(Car.steerInput) < 0.05f, $"let go, the {name} layout steers straight again ({Car.steerInput:0.00})");
    }

    /// <summary>The car held by its hold (as the winch holds it) stops under way and takes no gas until it is let go.</summary>
    [Playthrough("vehicle")]
    static void TheCarsHoldStopsItAndTakesNoGas(Player player)
    {
        player.StartedAt(10).KeyDown(Key.W).WaitSeconds(3f);
        float under = Car.speed;
        Car.HANDBREAKER = true;
        player.WaitSeconds(2f).Shot("held");
        float held = Car.speed;
        Car.HANDBREAKER = false;
        player.WaitSeconds(2f).KeyUp(Key.W);
        player.Expect(
            under > 15f && held < 1f && Car.speed > 8f,
            $"held with the gas down, the car stops ({under:0} → {held:0.0} km/h), and let go it drives on ({Car.speed:0} km/h)"
        );
    }

    /// <summary>Cruise control, set by its key at speed, holds the speed with the gas let go and lights its lamp; the handbrake ends it.</summary>
    [Playthrough("vehicle")]
    static void CruiseControlHoldsTheSpeedAndLightsItsLamp(Player player)
    {
        player.StartedAt(10).Hold(Key.W, 3.5f).Press(Key.O).WaitSeconds(3f).Shot("cruising");
        var gm = GAME_MANAGER.Instance!;
        var lamp = gm.CRUISE_BTN!;
        player.Expect(
            gm.CRUISE_MODE && MathF.Abs(Car.speed - GAME_MANAGER.CRUISE_SPEED) < 4f && lamp.Color.G > 0.9f && lamp.Color.R < 0.1f,
            $"O holds the speed with the gas let go ({Car.speed:0} of {GAME_MANAGER.CRUISE_SPEED} km/h) and lights the lamp green ({lamp.Color})"
        );
        player.Hold(Key.Space, 0.5f);
        player.Expect(!gm.CRUISE_MODE && lamp.Color.R > 0.8f, $"the handbrake ends it and the lamp goes out ({lamp.Color})");
    }

    /// <summary>
    /// A manual gearbox holds the gear the driver chose: first runs out at its top speed without shifting by itself,
    /// the gear-up key takes second, which pulls on, and the car stopped in second stays in second.
    /// </summary>
    [Playthrough("vehicle")]
    static void TheManualGearboxHoldsEachGearUntilTheDriverShifts(Player player)
    {
        player.Set(Keys.Gear, 1).StartedAt(10);
        player.Hold(Key.W, 4f);
        float firstTop = Car.speed;
        player.Expect(
            Car.currentGear == 0 && firstTop > Car.targetSpeedForGear[0] && firstTop < Car.maxSpeedForGear[0] * 1.1f,
            $"held in first, the car runs past the automatic's shift point to first's top without shifting (gear {Car.currentGear + 1}, {firstTop:0.0} km/h, top {Car.maxSpeedForGear[0]:0.0})"
        );
        player.Press(Key.LeftShift).WaitSeconds(0.6f).Hold(Key.W, 3f).Shot("second-pulls");
        player.Expect(
            Car.currentGear == 1 && Car.speed > firstTop + 5f,
            $"Shift takes second, which pulls on ({Car.currentGear + 1}, {Car.speed:0} km/h)"
        );
        player.Hold(Key.S, 4f).WaitSeconds(1f);
        player.Expect(Car.speed < 1f && Car.currentGear == 1, $"braked to a stop, it stays in second ({Car.currentGear + 1})");
    }

    /// <summary>With the gear selector, the gear keys move its mark and the car's gear from reverse up to fifth and back.</summary>
    [Playthrough("vehicle")]
    static void TheGearSelectorShiftsByTheKeys(Player player)
    {
        player.Set(Keys.Gear, 2).StartedAt(10);
        var controls = Scenes.FindOfType<DVX_MobileButtons>()!;
        player.Expect(controls.MANUAL_GEAR_OBJ!.ActiveInHierarchy, "the selector gearbox shows the gear selector");
        player.Press(Key.LeftControl).WaitSeconds(0.6f).Shot("reverse");
        player.Expect(Car.direction == -1 && controls.chosenGear == 0, $"Ctrl moves the selector down to reverse ({Car.direction})");
        player.Hold(Key.W, 1.5f);
        player.Expect(
            Car.speed > 2f && System.Numerics.Vector3.Dot(Car.Node.Forward, Car.rigid.Velocity) < 0,
            "in reverse the gas key backs the car"
        );
        player.Expect(Driver.CurrentState == "REVERSE", $"and the driver looks back over his shoulder ({Driver.CurrentState})");
        player.Hold(Key.S, 1.5f).Press(Key.LeftShift).WaitSeconds(0.6f).Press(Key.LeftShift).WaitSeconds(1.5f).Shot("second");
        player.Expect(
            Car.engineRunning && Car.direction == 1 && Car.currentGear == 1 && controls.chosenGear == 2,
            $"with the engine running, Shift twice moves it up to second, and it stays there (gear {Car.currentGear + 1}, marked {controls.chosenGear})"
        );
        player.Press(Key.LeftShift).Press(Key.LeftShift).Press(Key.LeftShift).Press(Key.LeftShift).WaitSeconds(0.6f);
        player.Expect(controls.chosenGear == 5 && Car.currentGear == 4, $"and no further than fifth ({controls.chosenGear})");

        // Parked in reverse from outside the selector (as an activity leaves it), the car is got back into.
        player.Press(Key.LeftControl).WaitSeconds(0.6f).OutOfTheCar();
        Car.CHANGE_GEAR(0);
        controls.CHECK_BUTTONS_GEAR(3);
        var gm = GAME_MANAGER.Instance!;
        var car = gm.PLAYER_CAR!;
        gm.PLAYER!.SetPose(car.Position - car.Right * 1.8f + new System.Numerics.Vector3(0, -0.2f, 0), car.Rotation);
        player.WaitSeconds(0.5f).Press(Key.F).WaitUntil(() => GAME_MANAGER.IN_CAR, 3).WaitSeconds(0.5f).Shot("back-in");
        player.Expect(controls.chosenGear == 0, $"got back in, the selector marks the car's reverse ({controls.chosenGear})");
    }

    /// <summary>The washer's key sprays the windscreen from the chase view with the side panel closed.</summary>
    [Playthrough("vehicle")]
    static void TheWasherKeySpraysFromEitherView(Player player)
    {
        player.StartedAt(10);
        var cockpit = Car.Node.GetComponentInChildren<CAR_INSIDE>(includeInactive: true)!;
        player.Expect(DVX_Camera.VIEW == 0 && !cockpit.Node.ActiveInHierarchy, "the chase view leaves the cockpit at rest");
        player.KeyDown(Key.J).WaitSeconds(0.4f);
        player.Expect(cockpit.WATER_SHOW!.Emitting, "the washer key sprays with the side panel closed");
        player.KeyUp(Key.J).WaitSeconds(0.3f);
        player.Expect(!cockpit.WATER_SHOW.Emitting, "and stops once let go");
    }
}
