using System.Numerics;
using VezRanger.Engine;
using VezRanger.Game;
using VezRanger.Game.Core;
using VezRanger.Game.Vehicle;

namespace VezRanger.Playthroughs.Vehicle;

/// <summary>The car camera as a player works it with the mouse: looking round, and the cockpit's lock on the look.</summary>
static class CameraPlaythroughs
{
    static DVX_Camera Rig => Scenes.FindOfType<DVX_Camera>() ?? throw new PlaythroughFailure("The car camera is missing.");

    /// <summary>Drags the mouse across the open road of the view and tells how far the look turned, degrees.</summary>
    static float Dragged(this Player player)
    {
        float before = Rig.orbitX;
        player.Drag(new Vector2(560, 200), new Vector2(760, 200), 12).WaitSeconds(0.2f);
        return Rig.orbitX - before;
    }

    /// <summary>Drags the mouse up the view and tells how far the camera's gaze rose (the change of its forward's height).</summary>
    static float DraggedUp(this Player player)
    {
        var eye = Rig.thisCam!.Node;
        float before = eye.Forward.Y;
        player.Drag(new Vector2(640, 280), new Vector2(640, 160), 12).WaitSeconds(0.6f);
        return eye.Forward.Y - before;
    }

    /// <summary>
    /// Driven into the Zhukovo garage, the camera waits on the apron looking into the bay once the car's nose is in the
    /// doorway, and follows the car again when it backs out.
    /// </summary>
    [Playthrough("vehicle")]
    static void DrivenIntoTheGarageTheCameraWaitsOnTheApron(Player player)
    {
        var bay = Places.Zhukovo.Home.Garage;
        var before = bay.Position + Vector3.Transform(new Vector3(0, 0, -12f), bay.Rotation);
        player.Set(Keys.FirstGarage, 1).Set(Keys.WeatherHour, 13).AtTheWheel().PlaceCar(before.X, before.Z, bay.Yaw).WaitSeconds(1f);
        player.WaitUntilShown(DVX_UIDashboardDisplay.StartEngineText, 6).Hold(Key.N, 1.6f);
        var car = GAME_MANAGER.Instance!.PLAYER_CAR!;
        var spot = Scenes.FindAllOfType<LOCK_CAM>().MinBy(s => Vector3.Distance(s.Node.Position, bay.Position))!;
        float Along() => Vector3.Dot(car.Position - bay.Position, Vector3.Transform(Vector3.UnitZ, bay.Rotation));
        // Crawling up, the door opens; in the bay the rig stands at the spot.
        player.KeyDown(Key.W).WaitUntil(() => Along() > -9f, 10).KeyUp(Key.W);
        player.Hold(Key.S, 1.5f).WaitSeconds(1.5f);
        player.Expect(!spot.Holding, $"on the apron the camera still rides with the car ({Along():0.0} m from the bay)");
        player.KeyDown(Key.W).WaitUntil(() => Along() > -1.5f, 10).KeyUp(Key.W).Hold(Key.Space, 1.5f).Shot("parked-in-the-garage");
        float off = Vector3.Distance(Rig.Node.Position, spot.CAM_POSITION_);
        player.Expect(
            spot.Holding && !Rig.Enabled && off < 0.01f,
            $"in the bay the camera waits on the apron and looks in (held {spot.Holding}, {off:0.00} m from its spot)"
        );
        // Backing out, the rig takes the car again once its nose has left the doorway.
        player.KeyDown(Key.S).WaitUntil(() => Along() < -7f, 12).KeyUp(Key.S).WaitSeconds(0.5f).Shot("backed-out");
        player.Expect(!spot.Holding && Rig.Enabled, $"backed out, the camera follows the car again ({Along():0.0} m)");
        player.Expect(
            Rig.cameraMode == DVX_Camera.CameraMode.FPS && !player.IsShown("change the camera"),
            $"in the cockpit view it was held in, with no word about the camera ({Rig.cameraMode})"
        );
    }

    /// <summary>
    /// Driven up the verge along the South City garage's side toward its back wall and stopped there, on either side,
    /// where the car's probe reaches the zone behind the back wall: the camera stays behind the car, with no wait on
    /// the apron for a car that never went in.
    /// </summary>
    [Playthrough("vehicle")]
    static void DrivenAlongTheGaragesSideTheCameraStaysBehindTheCar(Player player)
    {
        var home = Places.SouthHome;
        var bay = home.Garage with { Yaw = home.GarageFacing };
        player.Set(Keys.WeatherHour, 10).AtTheWheel().WaitSeconds(1f);
        var car = GAME_MANAGER.Instance!.PLAYER_CAR!;
        var rig = Rig;
        var spot = Scenes.FindAllOfType<LOCK_CAM>().MinBy(s => Vector3.Distance(s.Node.Position, bay.Position))!;
        var problems = new List<string>();
        foreach (var (side, across) in (ReadOnlySpan<(string, float)>)[("left", -3.4f), ("right", 3.4f)])
        {
            var start = bay.Position + Vector3.Transform(new Vector3(across, 0, -3.5f), bay.Rotation);
            player.PlaceCar(start.X, start.Z, bay.Yaw).WaitSeconds(1f);
            var local = () => Vector3.Transform(car.Position - bay.Position, Quaternion.Inverse(bay.Rotation));
            if (player.IsShown(DVX_UIDashboardDisplay.StartEngineText))
                player.Hold(Key.N, 1.6f);
            player.KeyDown(Key.W).WaitUntil(() => local().Z > -2.8f, 10, $"the car drove up the garage's {side} side").KeyUp(Key.W);
            player.Hold(Key.Space, 1.5f).WaitSeconds(1f).Shot($"beside-the-garage-{side}");
            var eye = car.InverseTransformPoint(rig.thisCam!.Node.Position);
            Console.WriteLine(
                $"  [{side}] car at {local().X:0.0}, {local().Z:0.0} m in the bay's frame; the lens at {eye.X:0.0}, {eye.Y:0.0}, {eye.Z:0.0} m from the car"
            );
            if (local().Z > 1f)
                problems.Add($"{side}: the car rolled on past where its probe reaches behind the garage");
            if (spot.Holding || !rig.Enabled)
                problems.Add($"{side}: the camera waits on the apron for a car beside the garage");
            // Pulled in or swung round the home's wall close behind, but behind the car all the same.
            if (eye.Z > -1f || MathF.Abs(eye.X) > -eye.Z)
                problems.Add($"{side}: the lens is not behind the car ({eye.X:0.0}, {eye.Z:0.0} m across and along it)");
        }
        player.Expect(problems.Count == 0, string.Join("; ", problems));
    }

    /// <summary>
    /// Play begins at the wheel of the car standing in the Zhukovo garage, as a Continue after a night at home seats the
    /// player: the camera waits on the apron, the door opens as the car wakes, and backed out the view is the cockpit's
    /// that the open garage asked for, with no word about changing the camera, which the player never tried.
    /// </summary>
    [Playthrough("vehicle")]
    static void SeatedInTheGarageAndBackedOutTheViewChangesWithNoWord(Player player)
    {
        var bay = Places.Zhukovo.Home.Garage;
        player.Set(Keys.FirstGarage, 1).Set(Keys.WeatherHour, 13).AtTheWheel().WaitSeconds(1f);
        var garage = Scenes.FindAllOfType<Game.Services.GARAGE_POINT>().MinBy(g => Vector3.Distance(g.Node.Position, bay.Position))!;
        garage.PUT_TO_GARAGE();
        player.WaitSeconds(2f).Shot("seated-in-the-garage");
        var car = GAME_MANAGER.Instance!.PLAYER_CAR!;
        float Along() => Vector3.Dot(car.Position - bay.Position, Vector3.Transform(Vector3.UnitZ, bay.Rotation));
        player.WaitUntilShown(DVX_UIDashboardDisplay.StartEngineText, 6).Hold(Key.N, 1.6f).WaitSeconds(1.5f).Shot("engine-on");
        // Any word about the camera, on the way out and for a second after.
        bool said = false;
        bool Out()
        {
            said |= player.IsShown("change the camera");
            return Along() < -9f;
        }
        player.KeyDown(Key.S).WaitUntil(Out, 12, "the car backed out of the garage").KeyUp(Key.S);
        for (int i = 0; i < 60; i++)
            said |= player.Frames(1).IsShown("change the camera");
        player.Shot("backed-out");
        player.Expect(
            Rig.Enabled && Rig.cameraMode == DVX_Camera.CameraMode.FPS,
            $"backed out, the view is the cockpit's ({Rig.cameraMode})"
        );
        player.Expect(!said, "and no word came about changing the camera");
    }

    /// <summary>
    /// A look aside at speed snaps back after a while, but not for a learner in a driving lesson who is still in first
    /// gear; out of first, the lesson's view snaps back as any other.
    /// </summary>
    [Playthrough("vehicle")]
    static void InALessonTheViewStaysAsideOnlyInFirstGear(Player player)
    {
        // The fast return: a look aside snaps back after about 0.7 s at speed.
        player.Set(Keys.CamReturn, 1).Set(Keys.WeatherHour, 12).AtTheWheel().PlaceCar(-134f, -100f, 0f);
        player.WaitUntilShown(DVX_UIDashboardDisplay.StartEngineText, 6).Hold(Key.N, 1.6f);
        var car = GAME_MANAGER.DVX_CAR!;
        Game.JobsLocal.AUTOSCHOOL_MANAGER.IN_SCHOOL = true;
        try
        {
            // Held near the top of first gear, then of second, by touches of the gas.
            foreach (var (gear, hold, staysAside) in (ReadOnlySpan<(int, float, bool)>)[(0, 10.8f, true), (1, 20f, false)])
            {
                player.KeyDown(Key.W).WaitUntil(() => car.speed > hold, 8).KeyUp(Key.W);
                float aside = player.Dragged();
                for (int i = 0; i < 30; i++)
                {
                    if (car.speed < hold)
                        player.KeyDown(Key.W);
                    else
                        player.KeyUp(Key.W);
                    player.WaitSeconds(0.05f);
                }
                player.Shot($"lesson-gear-{gear + 1}");
                player.Expect(
                    car.currentGear == gear && Rig.playerSpeed > 10f && aside > 5f && (MathF.Abs(Rig.orbitX) > 1f) == staysAside,
                    $"in a lesson in gear {car.currentGear + 1} at {Rig.playerSpeed:0} km/h, a look aside {(staysAside ? "stays" : "snaps back")} (turned {aside:0}°, now {Rig.orbitX:0}°)"
                );
            }
        }
        finally
        {
            Game.JobsLocal.AUTOSCHOOL_MANAGER.IN_SCHOOL = false;
            player.KeyUp(Key.W);
        }
    }

    [Playthrough("vehicle")]
    static void TheMouseLooksRoundAndTheCockpitLockHoldsTheView(Player player)
    {
        player.Set(Keys.WeatherHour, 12).AtTheWheel().PlaceCar(-134f, -100f, 0f).WaitSeconds(1f);
        float outside = player.Dragged();
        player.Shot("looking-aside");
        player.Expect(outside > 5f, $"a mouse drag over the road turns the chase view ({outside:0.0}°)");
        var lockSwitch =
            CAR_INSIDE.ScreenLock?.Node.GetComponentInParent<Engine.UI.Selectable>()?.Node
            ?? throw new PlaythroughFailure("The look lock has no switch.");
        player.Press(Key.Digit1).WaitSeconds(0.3f);
        player.Expect(!lockSwitch.ActiveInHierarchy, "outside the cockpit the side panel offers no look lock");
        player.Press(Key.Digit1).Press(Key.V).WaitSeconds(0.6f);
        player.Expect(DVX_Camera.VIEW == 1, "the camera key moves the view into the cockpit");
        float inside = player.Dragged();
        player.Expect(inside > 5f, $"in the cockpit the drag turns the driver's head ({inside:0.0}°)");
        float raised = player.DraggedUp();
        player.Expect(raised > 0.05f, $"and a drag up the screen lifts the driver's gaze, as the mouse does on foot ({raised:0.00})");
        player.Press(Key.Digit1).WaitSeconds(0.3f);
        player.Expect(lockSwitch.ActiveInHierarchy, "from the driver's seat the side panel offers the look lock");
        player.Press(Key.U).WaitSeconds(0.3f).Shot("look-locked");
        var icon = CAR_INSIDE.ScreenLock!;
        player.Expect(CAR_INSIDE.CAM_LOCK_ && icon.Color.A > 0.7f, $"its key locks the look and lights the lock ({icon.Color.A:0.00})");
        player.Press(Key.Digit1).WaitSeconds(0.3f).Shot("look-locked-panel-shut");
        var badge = CAR_INSIDE.ScreenLockShown ?? throw new PlaythroughFailure("The driving screen shows no lock of the look.");
        player.Expect(badge.ActiveInHierarchy, "with the side panel shut, the camera button shows that the look is locked");
        float locked = player.Dragged();
        player.Expect(MathF.Abs(locked) < 0.01f, $"a locked look doesn't turn under the mouse ({locked:0.0}°)");
        player.Press(Key.U).WaitSeconds(0.3f);
        player.Expect(
            !CAR_INSIDE.CAM_LOCK_ && icon.Color.A < 0.4f && !badge.ActiveInHierarchy,
            "pressed again it opens the look, dims the lock and takes it off the camera button"
        );
        float opened = player.Dragged();
        player.Expect(opened > 5f, $"and the mouse turns the view again ({opened:0.0}°)");
    }

    /// <summary>
    /// Left at night from the cockpit view and got into again, the car comes back in the chase view with its outside
    /// look: the tail lamps glow, the near clip and the radio's reach are the chase view's.
    /// </summary>
    [Playthrough("vehicle")]
    static void GotBackIntoFromTheCockpitTheCarIsSeenFromOutsideAgain(Player player)
    {
        player.Set(Keys.WeatherHour, 23).AtTheWheel().PlaceCar(-134f, -100f, 0f);
        player.WaitUntilShown(DVX_UIDashboardDisplay.StartEngineText, 6).Hold(Key.N, 1.6f).WaitSeconds(1f).Press(Key.L);
        player.Press(Key.V).WaitSeconds(0.6f);
        var gm = GAME_MANAGER.Instance!;
        var tail = gm.BrakeLightST[0]!;
        var radio = Game.Radio.RADIO_MANAGER.Instance!.RADIO_AUDIOSOURCE;
        player.Expect(DVX_Camera.VIEW == 1 && !tail.ActiveInHierarchy, "in the cockpit the outside tail lamps rest");
        player.Expect(radio.MaxDistance < 10f, $"and the radio is heard only in the cab ({radio.MaxDistance:0} m)");
        player.OutOfTheCar();
        var car = gm.PLAYER_CAR!;
        var left = Vector3.Transform(-Vector3.UnitX, car.Rotation);
        gm.PLAYER!.SetPose(car.Position + left * 1.8f + new Vector3(0, -0.2f, 0), car.Rotation);
        player.WaitSeconds(0.5f).Press(Key.F).WaitUntil(() => GAME_MANAGER.IN_CAR, 3).WaitSeconds(1f).Shot("back-in-at-night");
        player.Expect(
            Rig.cameraMode == DVX_Camera.CameraMode.TPS && DVX_Camera.VIEW == 0 && tail.ActiveInHierarchy,
            $"back in, the chase view shows the lit tail lamps (shown {tail.ActiveInHierarchy})"
        );
        player.Expect(
            Rig.thisCam!.Near == DVX_Camera.ChaseNear && radio.MaxDistance > 40f,
            $"with the chase view's near clip and radio reach ({Rig.thisCam.Near} m, {radio.MaxDistance:0} m)"
        );
    }

    [Playthrough("vehicle")]
    static void TheChaseSeatChosenInThePauseOptionsMovesTheCameraAtOnce(Player player)
    {
        player.Set(Keys.WeatherHour, 12).AtTheWheel().PlaceCar(-134f, -100f, 0f).WaitSeconds(1f);
        var gm = GAME_MANAGER.Instance!;
        player.Press(Key.Escape).WaitSeconds(0.3f);
        gm.OPEN_OPTIONS();
        gm.OPEN_GAMEPLAY_PANEL();
        var page = Scenes.FindOfType<Game.Boot.GAMEPLAY_OPTIONS>()!;
        page.StepRight(page.CAM_POS_);
        gm.CLOSE_OPTIONS();
        player.Press(Key.Escape).WaitSeconds(0.5f).Shot("seat-moved");
        float x = Rig.thisCam!.Node.LocalPosition.X;
        player.Expect(MathF.Abs(x - -0.75f) < 0.01f, $"the next chase seat is taken as soon as the options close (camera at {x:0.00} m)");
    }

    /// <summary>
    /// The camera's turning speed chosen before in the options holds from the first drive on, with the options never
    /// opened in play, and after getting out and in again.
    /// </summary>
    [Playthrough("vehicle")]
    static void TheCamerasTurningSpeedHoldsFromTheStart(Player player)
    {
        player.Set(Game.Boot.GAMEPLAY_OPTIONS.CamRot, -1).AtTheWheel();
        player.Expect(Rig.TPSRotationDamping == 2f, $"chosen slow, the camera turns slowly from the start ({Rig.TPSRotationDamping})");
        player.OutOfTheCar().GetIn();
        player.Expect(Rig.TPSRotationDamping == 2f, $"and still after getting out and in ({Rig.TPSRotationDamping})");
    }

    /// <summary>
    /// With the long haul trailer hitched, backed 15 m and then at full lock into a jackknife: the chase view never
    /// stands inside the car or the trailer, and turned round by the reverse it looks over the car at the trailer's
    /// tail, the way the rig goes.
    /// </summary>
    [Playthrough("vehicle")]
    static void BackingATrailerTheChaseViewLooksOverTheCarAtItsTail(Player player)
    {
        player.Set(Keys.WeatherHour, 12).AtTheWheel().PlaceCar(-134f, -100f, 0f).WaitSeconds(1f);
        var gm = GAME_MANAGER.Instance!;
        player.WaitUntilShown(DVX_UIDashboardDisplay.StartEngineText, 6).Hold(Key.N, 1.6f).WaitSeconds(1f);
        gm.ATTACH_PRICEP(1, 800);
        var trailer = gm.PRICEP_OBJ2!;
        var car = Scenes.FindOfType<DVX_CarController>()!.Node;
        player.WaitSeconds(1.5f).Shot("long-trailer-chase");
        float inside = 0f;
        var start = car.Position;
        // Backed straight, with the wheel turned after the trailer's tail as a driver does.
        Input.SetKey(Key.S, true);
        for (int f = 0; f < 14 * Time.LogicRate && Vector3.Distance(start, car.Position) < 15f; f++)
        {
            var a = car.Forward with { Y = 0 };
            var b = trailer.Forward with { Y = 0 };
            float bend = MathF.Atan2(a.X * b.Z - a.Z * b.X, Vector3.Dot(a, b)) * MathX.Rad2Deg;
            DVX_MobileButtons.ScreenSteer = Math.Clamp(bend / 5f, -1f, 1f);
            player.Frames(1);
            inside = MathF.Max(inside, Inside(car, trailer));
            if (f == 5 * Time.LogicRate)
                player.Shot("backing-long-trailer");
        }
        player.Shot("backed-15m");
        var eye = Rig.thisCam!.Node;
        var tail = trailer.TransformPoint(new Vector3(0.2f, 0f, -6f));
        var toTail = Vector3.Normalize(tail - eye.Position);
        Input.SetKey(Key.S, false);
        DVX_MobileButtons.ScreenSteer = null;
        float backed = Vector3.Distance(start, car.Position);
        player.Expect(backed > 12f, $"the rig backs ({backed:0.0} m)");
        player.Expect(Vector3.Dot(eye.Forward, toTail) > 0.95f, "backing, the view looks at the trailer's tail");
        player.Expect(
            !Physics.Raycast(
                eye.Position,
                toTail,
                out var hit,
                Vector3.Distance(eye.Position, tail) - 1f,
                LayerMask.All,
                ignoreTriggers: true
            )
                || hit.Collider?.Node.GetComponentInParent<DVX_CarController>() == null,
            "over the car's roof"
        );
        // Backed at full lock, the trailer folds against the car's rear.
        Input.SetKey(Key.S, true);
        Input.SetKey(Key.A, true);
        for (int f = 0; f < 10 * Time.LogicRate; f++)
        {
            player.Frames(1);
            inside = MathF.Max(inside, Inside(car, trailer));
            if (f == 6 * Time.LogicRate)
                player.Shot("jackknifing");
        }
        Input.SetKey(Key.A, false);
        Input.SetKey(Key.S, false);
        player.Shot("jackknifed-backing");
        player.Hold(Key.Space, 1.5f);
        for (int f = 0; f < 3 * Time.LogicRate; f++)
        {
            player.Frames(1);
            inside = MathF.Max(inside, Inside(car, trailer));
        }
        player.Shot("jackknifed-chase");
        Console.WriteLine($"  [camera] backed {backed:0.0} m; the lens came at most {inside:0.00} m into the rig");
        player.Expect(inside <= 0f, $"the view never stands inside the car or the trailer ({inside:0.00} m in)");
    }

    /// <summary>How deep the camera stands inside the car's body or the trailer grown over its load, m; 0 or less outside both.</summary>
    static float Inside(Node car, Node trailer)
    {
        var eye = Rig.thisCam!.Node.Position;
        var bed = trailer.GetComponent<BoxCollider>()!;
        float Depth(Vector3 local, Vector3 centre, Vector3 half) =>
            (half - Vector3.Abs(local - centre)) is var d ? MathF.Min(d.X, MathF.Min(d.Y, d.Z)) : 0f;
        float inCar = Depth(car.InverseTransformPoint(eye), CarGeometry.BodyCentre, CarGeometry.BodySize / 2f);
        var top = bed.Center + Vector3.UnitY * 0.75f;
        float inTrailer = Depth(trailer.InverseTransformPoint(eye), top, bed.Size / 2f + new Vector3(0f, 0.75f, 0f));
        return MathF.Max(inCar, inTrailer);
    }

    /// <summary>
    /// Backed down the open road bare, then with the standard, the long and the tank trailer: turned round, the view
    /// shows the car whole in the lower half of the frame, not its roof under the lens, and the ground behind the rig
    /// (the trailer's tail with one hitched) above it.
    /// </summary>
    [Playthrough("vehicle")]
    static void BackingUpTheViewShowsWhatLiesBehindWithTheCarLowInTheFrame(Player player)
    {
        player.Set(Keys.WeatherHour, 12).AtTheWheel().PlaceCar(-134f, -100f, 0f).WaitSeconds(1f);
        var gm = GAME_MANAGER.Instance!;
        player.WaitUntilShown(DVX_UIDashboardDisplay.StartEngineText, 6).Hold(Key.N, 1.6f).WaitSeconds(1f);
        var car = Scenes.FindOfType<DVX_CarController>()!.Node;
        var problems = new List<string>();
        foreach (int type in (ReadOnlySpan<int>)[-1, 0, 1, 2])
        {
            string name = type switch
            {
                -1 => "bare",
                0 => "trailer",
                1 => "long-trailer",
                _ => "tank",
            };
            player.PlaceCar(-134f, -100f, 0f).WaitSeconds(0.5f);
            if (type >= 0)
                gm.ATTACH_PRICEP(type, 600);
            player.WaitSeconds(1f);
            Input.SetKey(Key.S, true);
            player.WaitSeconds(4f);
            var eye = Rig.thisCam!;
            var screen = new Vector2(1280, 720);
            float top = float.MaxValue,
                bottom = float.MinValue;
            foreach (var corner in Corners(CarGeometry.BodyCentre, CarGeometry.BodySize / 2f))
            {
                var p = eye.WorldToScreen(car.TransformPoint(corner), screen);
                top = MathF.Min(top, p.Z > 0 ? p.Y : float.MaxValue);
                bottom = MathF.Max(bottom, p.Z > 0 ? p.Y : float.MaxValue);
            }
            var behind = type >= 0 ? TailOf(gm.PRICEP_OBJ2 ?? Player.HitchedTrailer()!) : car.TransformPoint(new Vector3(0, 0, -8f));
            var far = eye.WorldToScreen(behind, screen);
            player.Shot($"backing-{name}");
            Input.SetKey(Key.S, false);
            player.Hold(Key.Space, 1f);
            Console.WriteLine($"  [reversing] {name}: car from {top:0} to {bottom:0} px down the frame, what lies behind at {far.Y:0} px");
            if (top < 360f)
                problems.Add($"{name}: the car stands high in the frame (its top {top:0} px down)");
            if (bottom > 700f)
                problems.Add($"{name}: the car runs off the frame's foot ({bottom:0} px down)");
            if (far.Z <= 0 || far.Y < 150f || far.Y > top)
                problems.Add($"{name}: what lies behind isn't seen above the car ({far.Y:0} px down)");
            if (type >= 0)
                gm.DETACH_PRICEP();
        }
        player.Expect(problems.Count == 0, string.Join("; ", problems));
    }

    /// <summary>The ground the trailer backs onto: a step beyond its tail.</summary>
    static Vector3 TailOf(Node trailer)
    {
        var bed = trailer.GetComponent<BoxCollider>()!;
        return trailer.TransformPoint(bed.Center - new Vector3(0, 0, bed.Size.Z / 2f + 1.5f));
    }

    static IEnumerable<Vector3> Corners(Vector3 centre, Vector3 half)
    {
        for (int i = 0; i < 8; i++)
            yield return centre
                + new Vector3(i % 2 == 0 ? -half.X : half.X, i / 2 % 2 == 0 ? -half.Y : half.Y, i / 4 == 0 ? -half.Z : half.Z);
    }
}
