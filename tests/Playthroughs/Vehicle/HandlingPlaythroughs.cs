using System.Numerics;
using VezRanger.Content.World.Region;
using VezRanger.Engine;
using VezRanger.Game;
using VezRanger.Game.Core;
using VezRanger.Game.Vehicle;
using VezRanger.Game.World;
using static VezRanger.Playthroughs.Bearings;

namespace VezRanger.Playthroughs;

/// <summary>
/// How the stock car handles, measured on the region's own roads and fields: pull-away and top speed on the west
/// highway, a town corner, standing still and on the handbrake, mud, low range and reverse. Each prints its figures.
/// </summary>
static class HandlingPlaythroughs
{
    /// <summary>
    /// Puts the car down on the ground at a spot, facing a heading, at rest, and lets it settle. The ground is what
    /// lies first below <paramref name="from"/>: under a roof, a height below it.
    /// </summary>
    public static Player PlaceCar(this Player player, float x, float z, float yaw, float from = 300f)
    {
        player.Arranging("placing the car");
        var car = Car;
        var mask = LayerMask.All.Without(DVX_CarController.PlayerVehicleLayer);
        if (!Physics.Raycast(new Vector3(x, from, z), -Vector3.UnitY, out var ground, from + 300f, mask, true))
            throw new PlaythroughFailure($"No ground under ({x}, {z}).");
        car.rigid.Position = ground.Point + new Vector3(0, 1.3f, 0);
        car.rigid.Rotation = MathX.Euler(0f, yaw, 0f);
        car.rigid.Velocity = Vector3.Zero;
        car.rigid.AngularVelocity = Vector3.Zero;
        // A hitched trailer goes with it, to its place behind.
        var gm = GAME_MANAGER.Instance!;
        for (int type = 0; type < 3; type++)
            if (
                (
                    type switch
                    {
                        0 => gm.PRICEP_OBJ1,
                        1 => gm.PRICEP_OBJ2,
                        _ => gm.PRICEP_OBJ3,
                    }
                )
                    is { ActiveInHierarchy: true } t
                && t.GetComponent<Rigidbody>() is { } tb
            )
            {
                tb.Position = car.rigid.Position + Vector3.Transform(GAME_MANAGER.TrailerPlaces[type].Position, car.rigid.Rotation);
                tb.Rotation = car.rigid.Rotation * MathX.Euler(0f, GAME_MANAGER.TrailerYaw, 0f);
                tb.Velocity = tb.AngularVelocity = Vector3.Zero;
            }
        // Settled on the handbrake, the car stays put once it is let go until the driver asks for more.
        Input.SetKey(Key.Space, true);
        player.WaitSeconds(1.5f);
        Input.SetKey(Key.Space, false);
        return player.Frames(1);
    }

    /// <summary>Starts the engine as a driver does: the engine button's key held until it catches.</summary>
    public static Player Started(this Player player)
    {
        player.WaitUntilShown(DVX_UIDashboardDisplay.StartEngineText, 6).Hold(Key.N, 1.6f);
        player.Expect(Car.engineRunning, "holding the engine button's key starts the engine");
        return player.WaitSeconds(1.5f);
    }

    /// <summary>The right-hand lane along a chain of junctions, as a line of points.</summary>
    internal static List<Vector3> Route(params string[] junctions)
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
    /// dozen metres ahead; <paramref name="byKeys"/>, with the steering keys, as a player at the keyboard does. The
    /// pedals are the caller's.
    /// </summary>
    internal static Player FollowLane(
        this Player player,
        List<Vector3> lane,
        float seconds,
        Action<int>? eachSecond = null,
        bool byKeys = false
    )
    {
        if (!byKeys)
            player.Arranging("steering by the on-screen stick's value");
        var car = Car;
        int frames = (int)(seconds * Time.LogicRate);
        // The keys are tapped a few frames at a time; the stick is moved every frame.
        int step = byKeys ? 3 : 1;
        for (int f = step; f <= frames; f += step)
        {
            var at = car.Node.Position;
            int nearest = 0;
            for (int i = 1; i < lane.Count; i++)
                if (MathX.PlanarDistance(lane[i], at) < MathX.PlanarDistance(lane[nearest], at))
                    nearest = i;
            int ahead = nearest;
            while (ahead + 1 < lane.Count && MathX.PlanarDistance(lane[ahead], at) < 12f)
                ahead++;
            var to = MathX.Planar(lane[ahead]) - MathX.Planar(at);
            var fwd = MathX.Planar(car.Node.Forward);
            float angle = MathF.Atan2(fwd.X * to.Y - fwd.Y * to.X, Vector2.Dot(fwd, to)) * MathX.Rad2Deg;
            // Left-handed: a target to the right turns the cross product negative.
            if (byKeys)
                player.SteerByTaps(-angle, 2f, step);
            else
            {
                DVX_MobileButtons.ScreenSteer = Math.Clamp(-angle / 20f, -1f, 1f);
                player.Frames(1);
            }
            if (eachSecond != null && f % Time.LogicRate == 0)
                eachSecond(f / Time.LogicRate);
        }
        DVX_MobileButtons.ScreenSteer = null;
        Input.SetKey(Key.A, false);
        Input.SetKey(Key.D, false);
        return player;
    }

    static readonly LayerMask Ground = LayerMask.All.Without(DVX_CarController.PlayerVehicleLayer);

    /// <summary>The bare terrain under a point, or null where something else stands on it.</summary>
    static RaycastHit? Terrain(float x, float z) =>
        Physics.Raycast(new Vector3(x, 300f, z), -Vector3.UnitY, out var hit, 600f, Ground, true) && hit.Collider is TerrainCollider
            ? hit
            : null;

    /// <summary>
    /// A level, open stretch of the region's ground near a spot, from <paramref name="behind"/> samples behind to
    /// <paramref name="ahead"/> ahead; fails the playthrough when the best found is more than
    /// <paramref name="tolerance"/> degrees off level on average.
    /// </summary>
    internal static (float X, float Z, float Yaw) FindLevel(Vector2 near, int ground, float radius, int behind, int ahead, float tolerance)
    {
        var (x, z, yaw, error) = FindSlope(near, 0f, ground, behind, ahead, radius, open: true);
        if (error > tolerance)
            throw new PlaythroughFailure($"No level stretch of ground {ground} near {near}.");
        return (x, z, yaw);
    }

    /// <summary>
    /// A clear slope of the region's ground near a spot, rising steadily by about the given angle over 30 m: where it
    /// starts and the heading that climbs it. <paramref name="open"/> asks for nothing standing on it either, such as
    /// a trunk between the samples.
    /// </summary>
    internal static (float X, float Z, float Yaw, float Error) FindSlope(
        Vector2 near,
        float degrees,
        int layer,
        int behind = 4,
        int ahead = 12,
        float radius = 150f,
        bool open = false
    )
    {
        (float X, float Z, float Yaw) best = default;
        float bestError = float.MaxValue;
        float grid = MathF.Max(2f, radius / 15f);
        for (float dx = -radius; dx <= radius; dx += grid)
        for (float dz = -radius; dz <= radius; dz += grid)
        for (float yaw = 0f; yaw < 360f; yaw += 45f)
        {
            float x = near.X + dx,
                z = near.Y + dz;
            var dir = new Vector2(MathF.Sin(yaw * MathX.Deg2Rad), MathF.Cos(yaw * MathX.Deg2Rad));
            float error = 0f;
            float? last = null;
            for (int i = -behind; i <= ahead && error < bestError; i++)
            {
                var p = new Vector2(x, z) + dir * (i * 2.5f);
                var side = new Vector2(dir.Y, -dir.X) * 1.5f;
                if (
                    Terrain(p.X, p.Y) is not { } h
                    || Terrain(p.X + side.X, p.Y + side.Y) is null
                    || Terrain(p.X - side.X, p.Y - side.Y) is null
                )
                {
                    error = float.MaxValue;
                    break;
                }
                if (((TerrainCollider)h.Collider).LayerAt(h.Point) != layer)
                {
                    error = float.MaxValue;
                    break;
                }
                if (last is { } l)
                {
                    float rise = MathF.Atan2(h.Point.Y - l, 2.5f) * MathX.Rad2Deg;
                    error += MathF.Abs(rise - degrees);
                }
                last = h.Point.Y;
            }
            if (error < bestError && (!open || Open(new Vector2(x, z), dir, behind * 2.5f, ahead * 2.5f)))
                (best, bestError) = ((x, z, yaw), error);
        }
        if (bestError == float.MaxValue)
            return (near.X, near.Y, 0f, float.MaxValue);
        float average = bestError / (behind + ahead);
        Print($"slope at ({best.X:0}, {best.Z:0}) heading {best.Yaw:0}: {average:0.0} degrees off {degrees:0} on average");
        return (best.X, best.Z, best.Yaw, average);
    }

    /// <summary>Nothing but the ground across a car's width at bumper height, from behind a spot to ahead of it.</summary>
    static bool Open(Vector2 at, Vector2 dir, float behind, float ahead)
    {
        var side = new Vector2(dir.Y, -dir.X);
        foreach (float across in (ReadOnlySpan<float>)[-1.2f, 0f, 1.2f])
        {
            var from = at - dir * behind + side * across;
            if (Terrain(from.X, from.Y) is not { } ground)
                return false;
            var origin = ground.Point + Vector3.UnitY * 0.8f;
            if (
                Physics.Raycast(origin, new Vector3(dir.X, 0, dir.Y), out var hit, behind + ahead, Ground, true)
                && hit.Collider is not TerrainCollider
            )
                return false;
        }
        return true;
    }

    /// <summary>The steepest steady climb of the region's roads over a stretch: where it starts and its heading.</summary>
    static (float X, float Z, float Yaw, float Error) SteepestRoad(float stretch)
    {
        var net = RoadNetwork.Current ?? throw new PlaythroughFailure("The region has no roads.");
        (float X, float Z, float Yaw, float Error) best = default;
        float steepest = 0f;
        foreach (var edge in net.Edges)
        {
            var c = edge.Centre;
            for (int i = 0; i < c.Count; i++)
            {
                int j = i;
                while (j + 1 < c.Count && MathX.PlanarDistance(c[i], c[j]) < stretch)
                    j++;
                float run = MathX.PlanarDistance(c[i], c[j]);
                if (run < stretch * 0.9f)
                    break;
                foreach (var (a, b) in new[] { (c[i], c[j]), (c[j], c[i]) })
                {
                    float grade = MathF.Atan2(b.Y - a.Y, run) * MathX.Rad2Deg;
                    // Out of the water, where wading would hold the car back too.
                    if (grade > steepest && a.Y > 1.5f)
                    {
                        var d = MathX.Planar(b) - MathX.Planar(a);
                        steepest = grade;
                        best = (a.X, a.Z, MathF.Atan2(d.X, d.Y) * MathX.Rad2Deg, 0f);
                    }
                }
            }
        }
        Print($"steepest road: {steepest:0.0} degrees over {stretch:0} m at ({best.X:0}, {best.Z:0}) heading {best.Yaw:0}");
        return best;
    }

    static void Print(string what) => Console.WriteLine("  [handling] " + what);

    static string State(DVX_CarController c) =>
        $"{c.speed:0.0} km/h, gear {(c.direction == -1 ? "R" : (c.currentGear + 1).ToString())}, {c.engineRPM:0} rpm, clutch {c.clutchInput:0.00}";

    [Playthrough("vehicle")]
    static void TheStockCarPullsAwayAndReachesItsTopSpeedOnTheHighway(Player player)
    {
        // On diesel, which never misfires: the times measure the car, not the petrol's one-in-500 lottery.
        player.Set(Keys.FuelType, 2).AtTheWheel().PlaceCar(-134f, -100f, 0f).Started();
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

    [Playthrough("vehicle")]
    static void TheHandbrakeHoldsTheCarOnAHill(Player player)
    {
        player.AtTheWheel();
        var (x, z, yaw, _) = FindSlope(new Vector2(549f, -93f), 14f, 0);
        player.PlaceCar(x, z, yaw);
        var car = Car;
        Input.SetKey(Key.Space, true);
        player.WaitSeconds(4f);
        var p0 = car.Node.Position;
        player.WaitSeconds(5f);
        float held = Vector3.Distance(p0, car.Node.Position);
        Input.SetKey(Key.Space, false);
        Print($"on a 14-degree hill: moved {held:0.00} m in 5 s on the handbrake");
        player.Expect(held < 0.2f, $"the handbrake holds the car on the hill ({held:0.00} m)");
    }

    [Playthrough("vehicle")]
    static void TheCarTakesATownCornerAtThirty(Player player)
    {
        player.AtTheWheel().PlaceCar(455f, -104f, 252f).Started();
        var car = Car;
        var lane = Route("South centre", "South west gate", "South lower street");
        float maxRoll = 0f,
            maxSpeed = 0f;
        int frames = 14 * Time.LogicRate;
        for (int f = 0; f < frames; f += 5)
        {
            // Hold about 30 km/h as a driver would, with the gas.
            Input.SetKey(Key.W, car.speed < 30f);
            player.FollowLane(lane, 5f / Time.LogicRate);
            float roll = MathF.Abs(MathX.DeltaAngle(0f, MathX.ToEuler(car.Node.Rotation).Z));
            if (f > 6 * Time.LogicRate)
            {
                maxRoll = MathF.Max(maxRoll, roll);
                maxSpeed = MathF.Max(maxSpeed, car.speed);
            }
        }
        Input.SetKey(Key.W, false);
        player.Frames(1).Shot("after-the-corner");
        var end = car.Node.Position;
        var (_, _, off) = Nearest(lane, end);
        Print($"town corner at up to {maxSpeed:0.0} km/h: body rolled at most {maxRoll:0.0} degrees, {off:0.0} m off the lane after it");
        player.Expect(maxSpeed > 27f, $"the corner was taken at about 30 km/h ({maxSpeed:0.0})");
        player.Expect(maxRoll < 8f, $"the body leans but doesn't roll over ({maxRoll:0.0} degrees)");
        player.Expect(off < 3f, $"the car keeps its lane through the corner ({off:0.0} m off)");
    }

    static (int Index, Vector3 Point, float Distance) Nearest(List<Vector3> lane, Vector3 at)
    {
        int best = 0;
        for (int i = 1; i < lane.Count; i++)
            if (MathX.PlanarDistance(lane[i], at) < MathX.PlanarDistance(lane[best], at))
                best = i;
        return (best, lane[best], MathX.PlanarDistance(lane[best], at));
    }

    /// <summary>How far along a slope the car gets in some seconds of full gas from a standstill, in a drive mode, m.</summary>
    static float Climb(Player player, (float X, float Z, float Yaw, float Error) slope, int driveMode, bool lowRange, float seconds)
    {
        var car = Car;
        player.PlaceCar(slope.X, slope.Z, slope.Yaw);
        GAME_MANAGER.PRIVOD_ = driveMode;
        car.PRIVOD_();
        if (car.DOWNSHIFT != lowRange)
            car.DOWNSHIFT_();
        player.WaitSeconds(0.5f);
        var from = car.Node.Position;
        Input.SetKey(Key.W, true);
        player.WaitSeconds(seconds / 2f).Shot($"climb-{driveMode}{(lowRange ? "-low" : "")}").WaitSeconds(seconds / 2f);
        Input.SetKey(Key.W, false);
        player.Frames(1);
        float up = car.Node.Position.Y - from.Y;
        float slip = car.wheels.Max(w => MathF.Abs(w.wheelRPMToSpeed)) - car.speed;
        Print(
            $"{(driveMode == 2 ? "all wheels" : "rear wheels")}{(lowRange ? ", low range" : "")}: {up:0.0} m up, "
                + $"{MathX.PlanarDistance(from, car.Node.Position):0.0} m along in {seconds:0} s, {car.speed:0.0} km/h, wheels {slip:0.0} km/h faster"
        );
        // How far up the slope it got: the rise counts little on a bank this shallow, the way along much.
        return MathX.PlanarDistance(from, car.Node.Position);
    }

    [Playthrough("vehicle")]
    static void AllWheelsAndLowRangeClimbBetter(Player player)
    {
        player.AtTheWheel().Started();
        var slope = SteepestRoad(25f);
        float rear = Climb(player, slope, 0, false, 8f);
        float all = Climb(player, slope, 2, false, 8f);
        float low = Climb(player, slope, 2, true, 8f);
        // The steepest road climbs a muddy bank, where the mud's drag holds every car to a crawl.
        player.Expect(all > rear + 2f, $"all-wheel drive climbs clearly further than rear ({all:0.0} against {rear:0.0} m)");
        player.Expect(low > all + 2f, $"and low range further still ({low:0.0} m)");
    }

    [Playthrough("vehicle")]
    static void TheWheelsSpinInMudAndTheCarReverses(Player player)
    {
        player.AtTheWheel();
        // The flattest stretch of any of the mud holes.
        var (x, z, yaw, _) = OpenWorld
            .MudHoles.Select(h => FindSlope(h.At, 0f, Places.Ground.Mud, 2, 4, h.Radius))
            .OrderBy(s => s.Error)
            .First();
        player.PlaceCar(x, z, yaw).Started();
        var car = Car;
        Input.SetKey(Key.W, true);
        float spin = 0f;
        for (int i = 0; i < 30; i++)
        {
            player.Frames(6);
            // The wheel's reading runs a tenth below the tread's true speed.
            spin = MathF.Max(spin, MathF.Abs(car.wheels[2].wheelRPMToSpeed) * 2.9f / 2.65f - car.speed);
        }
        Input.SetKey(Key.W, false);
        int ground = car.wheels[2].Surface;
        Print($"mud (ground {ground}): rear wheels up to {spin:0.0} km/h faster than the car, {car.speed:0.0} km/h after 3 s");
        player.Expect(spin > 5f, $"the rear wheels spin in the mud ({spin:0.0} km/h of slip)");
        player.Hold(Key.S, 3f).WaitSeconds(0.2f);
        Input.SetKey(Key.S, true);
        player.WaitSeconds(3f);
        Input.SetKey(Key.S, false);
        player.Frames(1);
        float back = Vector3.Dot(car.rigid.Velocity, car.Node.Forward) * 3.6f;
        Print($"reverse: {back:0.0} km/h backwards after 3 s on the brake pedal");
        player.Expect(car.direction == -1 && back < -1.5f, $"holding the brake at a standstill backs the car ({back:0.0} km/h)");
    }
}
