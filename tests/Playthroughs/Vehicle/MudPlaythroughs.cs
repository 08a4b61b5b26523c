/*
 * Two runs put the car into mud with the pedal down and check what the mud does to it. The first
 * finds the lane point nearest a mud hole, starts 25 m or more back along that lane where it
 * reaches so far, drives through and counts the rut strips laid. The second steers for the swamp's
 * middle until the car is held, then goes through winch mode, hook and pull in that order, as each
 * stage needs the state the last one left. Keys set through Input and the static ScreenSteer stay
 * as set between steps, so each run releases them itself.
 */
using System.Numerics;
using VezRanger.Content.Vehicle;
using VezRanger.Content.World.Region;
using VezRanger.Engine;
using VezRanger.Game;
using VezRanger.Game.Core;
using VezRanger.Game.Vehicle;
using VezRanger.Game.World;
using static VezRanger.Playthroughs.Bearings;

namespace VezRanger.Playthroughs;

/// <summary>Full gas in the swamp bogs the car down; the winch, hooked to a post ahead, pulls it out.</summary>
static class MudPlaythroughs
{
    /// <summary>
    /// Shown once the rope is hooked; waiting for it comes before the pedal goes down to pull.
    /// </summary>
    static readonly Text Pull = new("Тянуть", "Pull");
    static readonly Text Reached = new("Расстояние достигнуто, лебедка убрана!", "Distance is reached, Winch is removed!");

    [Playthrough("vehicle")]
    static void DrivenIntoAMudHoleTheCarLeavesRutsInIt(Player player)
    {
        player.Set(Keys.WeatherHour, 11).AtTheWheel();
        // Up the lane from the hole by the southern fields.
        var hole = OpenWorld.MudHoles[6].At;
        // The hole is a flat point whose Y is the world's Z, so it goes into the third coordinate
        // here and in the distances below.
        var centre = new Vector3(hole.X, 0, hole.Y);
        var (edge, _, _) = RoadNetwork.Current!.NearestRoad(centre) ?? throw new PlaythroughFailure("No lane runs through the hole.");
        var lane = edge.Centre;
        // Index of the lane point nearest the hole, measured on the ground plane so that height
        // doesn't count.
        int at = Enumerable.Range(0, lane.Count).MinBy(i => Vector2.Distance(new(lane[i].X, lane[i].Z), hole));
        int start = at;
        // Walks back towards the lane's first point until 25 m from the hole, or stops at index 0
        // if the lane begins nearer. The car then faces the hole by looking at the next point in
        // index order.
        while (start > 0 && Vector2.Distance(new(lane[start].X, lane[start].Z), hole) < 25f)
            start--;
        var from = lane[start];
        var heading = lane[start + 1] - from;
        player.PlaceCar(from.X, from.Z, MathX.Yaw(heading));
        player.WaitUntilShown(DVX_UIDashboardDisplay.StartEngineText, 6).Hold(Key.N, 1.6f).WaitSeconds(1f);
        var car = Car;
        // The mark objects are gathered before driving and read again afterwards. As they all
        // start at zero strips, the sum taken later is this run's own.
        var ruts = Scenes.FindAllOfType<MUD_TRIGGER>().Select(t => t.MeshTrack!.Marks!).ToArray();
        player.Expect(ruts.Length == OpenWorld.MudHoles.Length && ruts.All(r => r.QuadCount == 0), "every mud hole lies smooth");
        // Along the lane into the hole, until the mud holds the car.
        var through = lane.Skip(start).ToList();
        Input.SetKey(Key.W, true);
        player.FollowLane(
            through,
            10f,
            s =>
                Console.WriteLine(
                    $"  [mud] {s} s: {car.speed:0} km/h, {Vector2.Distance(new(car.Node.Position.X, car.Node.Position.Z), hole):0} m from the hole"
                )
        );
        Input.SetKey(Key.W, false);
        player.Hold(Key.S, 1.5f);
        // Summed over every hole, and after the braking, so strips pressed while slowing down
        // count too.
        int laid = ruts.Sum(r => r.QuadCount);
        player.Expect(laid > 60, $"the wheels press ruts into the mud ({laid} strips)");
        var gm = GAME_MANAGER.Instance!;
        // A missing tracker compares as null against true and fails the check, the same as one
        // that is switched off.
        player.Expect(gm.TRACKER1?.ActiveSelf == true, "on the patch the wheel trackers are switched on");
        // Out, and a few steps back along the ruts, looking back the way the car came.
        player.OutOfTheCar();
        var back = Vector3.Transform(-Vector3.UnitZ, car.Node.Rotation);
        gm.PLAYER!.SetPose(car.Node.Position + back * 5f + new Vector3(0, 0.5f, 0), car.Node.Rotation * MathX.Euler(0, 180, 0));
        player.WaitSeconds(0.3f).MoveMouse(640, 420).WaitSeconds(0.3f).Shot("ruts");
    }

    /// <summary>
    /// The car must be held before the winch is used, since the last checks compare against that
    /// state: the place where it stuck, the stuck flag and winch mode are each read again after the
    /// pull.
    /// </summary>
    [Playthrough("vehicle")]
    static void StuckInTheSwampTheWinchPullsTheCarOut(Player player)
    {
        // A winch on the bumper, and diesel, so that the engine never misfires in the mud.
        player.Set(Keys.Winch, 1).Set(Keys.FuelType, 2).AtTheWheel();
        // At the swamp's eastern edge, heading into it.
        var swamp = OpenWorld.SwampCentre;
        // 58 m along X from the swamp's centre; a yaw of -90 turns the car back along X towards
        // it.
        var edge = new Vector2(swamp.X + 58f, swamp.Y);
        player.PlaceCar(edge.X, edge.Y, -90f);
        player.WaitUntilShown(DVX_UIDashboardDisplay.StartEngineText, 6).Hold(Key.N, 1.6f).WaitSeconds(1f);
        var car = Car;
        player.Expect(car.engineRunning, "the engine starts by its key");

        // All four wheels for the mud: with the rear ones alone the car barely crawls.
        for (int i = 0; i < 3 && GAME_MANAGER.PRIVOD_ != 2; i++)
            player.Press(Key.Digit4).WaitSeconds(0.3f);
        // The key is pressed at most three times, and not at all if the mode is already 2.
        player.Expect(GAME_MANAGER.PRIVOD_ == 2, "the drive key selects all-wheel drive");
        // Full gas, steering for the swamp's middle, until the car bogs down.
        Input.SetKey(Key.W, true);
        var middle = new Vector3(swamp.X, 0, swamp.Y);
        int still = 0;
        // Ends at the stuck flag, after three seconds of standing still, or after 90 seconds.
        for (int f = 0; f < 90 * Time.LogicRate && !CAR_GROUND_FX.IN_HEAVYDIRT_STUCK && still < 3 * Time.LogicRate; f++)
        {
            // Counts frames in a row below 1 km/h, and one faster frame sets it back to 0. The
            // first five seconds are left out so that pulling away from rest isn't taken for being
            // stuck; standing still can thus end the loop after about eight seconds at the
            // earliest.
            still = f > 5 * Time.LogicRate && car.speed < 1f ? still + 1 : 0;
            var to = middle - car.Node.Position;
            var fwd = car.Node.Forward;
            // Signed angle on the ground from the car's nose to the middle, negative when the
            // middle is to the right. Facing +Z with the target 10 degrees towards +X gives -10,
            // which the next line turns into a steer of 0.5 to the right; from 20 degrees on it is
            // full lock.
            float angle = MathF.Atan2(fwd.X * to.Z - fwd.Z * to.X, fwd.X * to.X + fwd.Z * to.Z) * MathX.Rad2Deg;
            DVX_MobileButtons.ScreenSteer = Math.Clamp(-angle / 20f, -1f, 1f);
            player.Frames(1);
        }
        // Null takes the steering override off; a number left here would go on steering the car
        // through the winch steps.
        DVX_MobileButtons.ScreenSteer = null;
        player.Expect(
            CAR_GROUND_FX.IN_HEAVYDIRT_STUCK || still > 0,
            $"full gas in the swamp bogs the car down (stuck {CAR_GROUND_FX.IN_HEAVYDIRT_STUCK}, {car.speed:0.0} km/h)"
        );
        Input.SetKey(Key.W, false);
        player.WaitSeconds(1f).Shot("stuck-in-mud");
        var stuckAt = car.Node.Position;
        Console.WriteLine($"  [mud] stuck {Vector2.Distance(new(stuckAt.X, stuckAt.Z), edge):0.0} m into the swamp");

        player.Press(Key.Digit3).WaitSeconds(0.5f);
        var gm = GAME_MANAGER.Instance!;
        player.Expect(gm.IN_LEBEDKA_MODE, "the winch key puts the car in winch mode").WaitSeconds(2f).Shot("winch-mode");
        // Standing with the winch out, the driver can neither stop the engine nor get out until it is stowed.
        player.Expect(
            !player.IsShown(DrivingHud.GetOut) && !player.IsShown(DVX_UIDashboardDisplay.StopEngineText),
            "winch mode hides the exit and the engine buttons"
        );
        player.Press(Key.F).Press(Key.N).WaitSeconds(0.5f);
        player.Expect(GAME_MANAGER.IN_CAR && car.engineRunning, "and their keys leave the driver at the wheel of a running car");
        var camera = gm.CAR_CAMERA!.GetComponentInChildren<Camera>()!;
        // The nearest anchor that is more than 6 m off and within about 72 degrees of straight
        // ahead (a dot product above 0.3). The distance leaves the winch something to pull over,
        // and First throws if no post qualifies.
        var post = Scenes
            .FindAllByTag(Winch.AnchorTag)
            .Where(p => Vector3.Dot(Vector3.Normalize(p.Position - car.Node.Position), car.Node.Forward) > 0.3f)
            .Where(p => Vector3.Distance(p.Position, car.Node.Position) > 6f)
            .OrderBy(p => Vector3.Distance(p.Position, car.Node.Position))
            .First();
        // Aims 0.9 m above the post's own position, turned into screen pixels because the hook is
        // made by a mouse click.
        var onScreen = camera.WorldToScreen(post.Position + Vector3.UnitY * 0.9f, new Vector2(Screen.Width, Screen.Height));
        player.Click(onScreen.X, onScreen.Y).WaitSeconds(0.3f);
        player.Expect(
            GAME_MANAGER.WINCH_,
            $"a click on the post ahead hooks the rope ({Vector3.Distance(post.Position, car.Node.Position):0.0} m)"
        );
        player.WaitUntilShown(Pull, 2).Shot("hooked");
        Input.SetKey(Key.W, true);
        // The pedal stays down throughout the pull, and the flag dropping within 40 seconds is
        // what shows that the winch let go by itself.
        player.WaitUntil(() => !GAME_MANAGER.WINCH_, 40, "the winch pulls the car up to the post and lets go");
        Input.SetKey(Key.W, false);
        player.Shot("winched-out");
        float moved = Vector3.Distance(stuckAt, car.Node.Position);
        Console.WriteLine($"  [mud] winched {moved:0.0} m, {Vector3.Distance(post.Position, car.Node.Position):0.0} m left to the post");
        player.WaitUntilShown(Reached, 10);
        player
            .Expect(!CAR_GROUND_FX.IN_HEAVYDIRT_STUCK, "the pull frees the car")
            .Expect(!gm.IN_LEBEDKA_MODE && gm.WINCH!.anchor == null, "the rope comes in and the pedals come back");
    }
}
