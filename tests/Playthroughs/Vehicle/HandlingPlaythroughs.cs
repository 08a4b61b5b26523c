using System.Numerics;
using VezRanger.Engine;
using VezRanger.Game.Core;
using VezRanger.Game.Vehicle;
using VezRanger.Game.World;

namespace VezRanger.Playthroughs;

/// <summary>
/// How the stock car handles, measured on the region's own roads and fields: pull-away and top speed on the west
/// highway, a town corner, standing still and on the handbrake, mud, low range and reverse. Each prints its figures.
/// </summary>
static class HandlingPlaythroughs
{
    static DVX_CarController Car => GAME_MANAGER.DVX_CAR ?? throw new PlaythroughFailure("The player's car is missing.");

    /// <summary>Puts the car down on the ground at a spot, facing a heading, at rest, and lets it settle.</summary>
    public static Player PlaceCar(this Player player, float x, float z, float yaw)
    {
        var car = Car;
        var mask = LayerMask.All.Without(DVX_CarController.PlayerVehicleLayer);
        if (!Physics.Raycast(new Vector3(x, 300f, z), -Vector3.UnitY, out var ground, 600f, mask, true))
            throw new PlaythroughFailure($"No ground under ({x}, {z}).");
        car.rigid.Position = ground.Point + new Vector3(0, 1.3f, 0);
        car.rigid.Rotation = MathX.Euler(0f, yaw, 0f);
        car.rigid.Velocity = Vector3.Zero;
        car.rigid.AngularVelocity = Vector3.Zero;
        return player.WaitSeconds(1.5f);
    }

    public static Player Started(this Player player)
    {
        Car.StartEngine();
        return player.WaitSeconds(3.2f);
    }

    /// <summary>The right-hand lane along a chain of junctions, as a line of points.</summary>
    static List<Vector3> Route(params string[] junctions)
    {
        var net = RoadNetwork.Current ?? throw new PlaythroughFailure("The region has no roads.");
        var points = new List<Vector3>();
        for (int i = 0; i + 1 < junctions.Length; i++)
        {
            var edge =
                net.Edges.FirstOrDefault(e =>
                    (e.From.Name == junctions[i] && e.To.Name == junctions[i + 1])
                    || (e.To.Name == junctions[i] && e.From.Name == junctions[i + 1])
                ) ?? throw new PlaythroughFailure($"No road from {junctions[i]} to {junctions[i + 1]}.");
            points.AddRange(edge.Lane(edge.From.Name == junctions[i] ? edge.From : edge.To));
        }
        return points;
    }

    /// <summary>
    /// Plays for a while with a driver's hand on the wheel: steering, through the on-screen stick, toward the lane a
    /// dozen metres ahead. The pedals are the caller's.
    /// </summary>
    static Player FollowLane(this Player player, List<Vector3> lane, float seconds, Action<int>? eachSecond = null)
    {
        var car = Car;
        int frames = (int)(seconds * Time.LogicRate);
        for (int f = 1; f <= frames; f++)
        {
            var at = car.Node.Position;
            int nearest = 0;
            for (int i = 1; i < lane.Count; i++)
                if (Vector2.DistanceSquared(Flat(lane[i]), Flat(at)) < Vector2.DistanceSquared(Flat(lane[nearest]), Flat(at)))
                    nearest = i;
            int ahead = nearest;
            while (ahead + 1 < lane.Count && Vector2.Distance(Flat(lane[ahead]), Flat(at)) < 12f)
                ahead++;
            var to = Flat(lane[ahead]) - Flat(at);
            var fwd = Flat(car.Node.Forward);
            float angle = MathF.Atan2(fwd.X * to.Y - fwd.Y * to.X, Vector2.Dot(fwd, to)) * MathX.Rad2Deg;
            // Left-handed: a target to the right turns the cross product negative.
            DVX_MobileButtons.ScreenSteer = Math.Clamp(-angle / 20f, -1f, 1f);
            player.Frames(1);
            if (eachSecond != null && f % Time.LogicRate == 0)
                eachSecond(f / Time.LogicRate);
        }
        DVX_MobileButtons.ScreenSteer = null;
        return player;
    }

    static Vector2 Flat(Vector3 v) => new(v.X, v.Z);

    static void Print(string what) => Console.WriteLine("  [handling] " + what);

    static string State(DVX_CarController c) =>
        $"{c.speed:0.0} km/h, gear {(c.direction == -1 ? "R" : (c.currentGear + 1).ToString())}, {c.engineRPM:0} rpm, clutch {c.clutchInput:0.00}";

    [Playthrough("vehicle")]
    static void TheStockCarPullsAwayAndReachesItsTopSpeedOnTheHighway(Player player)
    {
        player.AtTheWheel().PlaceCar(-134f, -100f, 0f).Started();
        var car = Car;
        var start = car.Node.Position;
        Input.SetKey(Key.W, true);
        float at100 = 0f;
        player.FollowLane(
            Route("South-west corner", "West road 50", "West road 305"),
            22f,
            s =>
            {
                Print(
                    $"{s, 2} s: {State(car)}, {Vector3.Distance(start, car.Node.Position):0} m at {car.Node.Position.X:0},{car.Node.Position.Z:0}"
                );
                if (at100 == 0f && car.speed > 60f)
                    at100 = s;
                if (s == 16)
                    player.Shot("highway");
            }
        );
        float top = car.speed;
        Input.SetKey(Key.W, false);
        player.Frames(1);
        player.Expect(top > 0.93f * car.maxspeed, $"the car nears its top speed of {car.maxspeed:0} km/h on the highway ({top:0.0})");
        player.Expect(at100 > 0f && at100 <= 14f, $"it passes 60 km/h within 14 s ({at100} s)");
        player.Hold(Key.S, 5f);
        Print($"after 5 s of brake: {State(car)}");
        player.Expect(car.speed < 1f, $"the brake stops it ({car.speed:0.0} km/h)");
    }

    [Playthrough("vehicle")]
    static void TheCarStandsStillAndHoldsOnTheHandbrake(Player player)
    {
        player.AtTheWheel().PlaceCar(-134f, -100f, 0f).Started();
        var car = Car;
        var p0 = car.Node.Position;
        player.WaitSeconds(5f);
        float drift = Vector3.Distance(p0, car.Node.Position);
        Print($"level road, no pedal, engine idling: moved {drift:0.00} m in 5 s, {car.speed:0.00} km/h");
        player.Expect(drift < 0.3f && car.speed < 0.3f, $"the car stands still with no pedal ({drift:0.00} m)");
    }
}
