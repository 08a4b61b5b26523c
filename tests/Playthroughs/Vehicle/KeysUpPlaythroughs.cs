using System.Numerics;
using VezRanger.Engine;
using VezRanger.Game.Core;
using VezRanger.Game.Vehicle;
using static VezRanger.Playthroughs.Bearings;

namespace VezRanger.Playthroughs.Vehicle;

/// <summary>
/// With no steering key held the car runs straight: brought up to a speed along a straight stretch, then left with its
/// keys up, only the gas holding the speed, it keeps its heading within half a degree and its line within 0.3 m for
/// five seconds, at 20, 25 and 50 km/h, and so too with the keys read at eight pictures a second. Prints the figures.
/// </summary>
static class KeysUpPlaythroughs
{
    static readonly float[] Speeds = [20f, 25f, 50f];

    /// <summary>The first road, out of Zhukovo from Vasiliy's yard, on its straightest stretch.</summary>
    [Playthrough("vehicle")]
    static void TheCarRunsStraightWithTheKeysUpOnTheFirstRoad(Player player)
    {
        var start = KeyDrivingPlaythroughs.FirstRoadStart;
        player.AtTheWheel().PlaceCar(start.X, start.Z, start.Yaw).Started();
        var lane = KeyDrivingPlaythroughs.FirstRoad();
        player.RunsStraight(lane, "first");
    }

    /// <summary>The west highway's level straight, north from its south-west corner.</summary>
    [Playthrough("vehicle")]
    static void TheCarRunsStraightWithTheKeysUpOnLevelGround(Player player)
    {
        player.AtTheWheel().PlaceCar(-134f, -100f, 0f).Started();
        var lane = HandlingPlaythroughs.Route("South-west corner", "West road 50", "West road 305");
        player.RunsStraight(lane, "level");
    }

    /// <summary>
    /// The other side of a tyre that holds a line: held at full lock at 20 km/h on the level highway, either way, the car
    /// turns on the circle its lock gives, about 9.5 m in radius. Prints the radius, from the heading turned over the ground
    /// covered.
    /// </summary>
    [Playthrough("vehicle")]
    static void AtFullLockTheCarTurnsTheCircleItsLockGives(Player player)
    {
        player.AtTheWheel().Started();
        var car = Car;
        var radii = new List<string>();
        foreach (var (key, sign) in (ReadOnlySpan<(Key, int)>)[(Key.D, 1), (Key.A, -1)])
        {
            player.PlaceCar(-134f, -100f, 0f);
            while (car.speed < 20f)
            {
                Input.SetKey(Key.W, true);
                player.Frames(1);
            }
            Input.SetKey(key, true);
            // Past the first half second the wheels are at lock and the body has taken up its turn.
            for (int f = 0; f < Time.LogicRate / 2; f++)
            {
                Input.SetKey(Key.W, car.speed < 20f);
                player.Frames(1);
            }
            float heading0 = Heading,
                covered = 0f;
            var last = MathX.Planar(car.Node.Position);
            for (int f = 0; f < Time.LogicRate; f++)
            {
                Input.SetKey(Key.W, car.speed < 20f);
                player.Frames(1);
                covered += Vector2.Distance(last, MathX.Planar(car.Node.Position));
                last = MathX.Planar(car.Node.Position);
            }
            float turned = MathX.DeltaAngle(heading0, Heading) * sign;
            Input.SetKey(key, false);
            Input.SetKey(Key.W, false);
            float radius = covered / (turned * MathX.Deg2Rad);
            Console.WriteLine(
                $"  [full lock] {key} at {car.speed:0} km/h, wheel {car.wheels[0].Wheel.SteerAngle:0.0}°: {turned:0.0}° in {covered:0.0} m, a radius of {radius:0.0} m"
            );
            radii.Add($"{key} {radius:0.0} m ({turned:0.0}° in {covered:0.0} m)");
            player.Expect(
                turned > 0f && radius is > 8f and < 11f,
                $"at full lock the car turns on a circle of 8 to 11 m in radius: {string.Join(", ", radii)}"
            );
        }
    }

    const float Seconds = 5f,
        MostTurn = 0.5f,
        MostAside = 0.3f;

    /// <summary>
    /// Brought up to <paramref name="kmh"/> along the lane by the on-screen stick, into its straightest stretch long
    /// enough for the run; then the steering is let go for a second's settling and the five seconds measured.
    /// </summary>
    static void RunsStraight(this Player player, List<Vector3> road, string where)
    {
        // The lane every two metres, so that its straightness and its fall across are looked at closely enough.
        var lane = new List<Vector3> { road[0] };
        for (int i = 1; i < road.Count; i++)
        {
            var a = road[i - 1];
            float gap = MathX.PlanarDistance(a, road[i]);
            for (float d = 2f; d < gap; d += 2f)
                lane.Add(Vector3.Lerp(a, road[i], d / gap));
            lane.Add(road[i]);
        }
        // At every logic frame, and at eight pictures a second as the window draws on a slow machine, the keys read once
        // for each.
        var runs = Speeds.SelectMany(kmh => new[] { 60, 8 }.Select(pictures => player.RunStraight(lane, kmh, pictures, where))).ToList();
        player.Expect(
            runs.All(r => MathF.Abs(r.Turned) <= MostTurn && MathF.Abs(r.Aside) <= MostAside && r.Steer == 0f),
            $"with the keys up the car runs straight on the {where} road, within {MostTurn}° and {MostAside} m in {Seconds:0} s: "
                + string.Join(
                    "; ",
                    runs.Select(r =>
                        $"at {r.Kmh:0} km/h and {r.Pictures} pictures a second {r.Turned:+0.00;-0.00}° turned, {r.Aside:+0.00;-0.00} m aside, steer at most {r.Steer:0.000}"
                    )
                )
        );
    }

    static (float Kmh, int Pictures, float Turned, float Aside, float Steer) RunStraight(
        this Player player,
        List<Vector3> lane,
        float kmh,
        int pictures,
        string where
    )
    {
        float v = kmh / 3.6f;
        float length = v * (Seconds + 1f) + 5f;
        // Far enough along for the run-up: a hard pull-away's distance to the speed, and some.
        float runUp = v * v + 30f;
        var (start, from, to, bow) = Straightest(lane, length, runUp);
        var car = Car;
        var ahead = lane[start + 1] - lane[start];
        player.PlaceCar(lane[start].X, lane[start].Z, MathX.Yaw(ahead));
        int chunk = 3;
        // The stick takes the car up to the speed and onto the stretch, the gas held about the speed all along.
        int limit = 40 * Time.LogicRate;
        for (int f = 0; ; f += chunk)
        {
            if (f > limit)
                throw new PlaythroughFailure($"The car never reached {kmh:0} km/h on the straight at {from} ({car.speed:0.0} km/h).");
            Input.SetKey(Key.W, car.speed < kmh);
            player.FollowLane(lane, chunk / (float)Time.LogicRate);
            float into = Vector2.Dot(
                MathX.Planar(car.Node.Position) - MathX.Planar(from),
                Vector2.Normalize(MathX.Planar(to) - MathX.Planar(from))
            );
            if (into > 0f && MathF.Abs(car.speed - kmh) < 1f)
                break;
            if (into > 10f)
                throw new PlaythroughFailure($"The car came onto the straight at {from} at {car.speed:0.0} km/h, short of {kmh:0}.");
        }
        float mostSteer = 0f,
            mostCounter = 0f,
            fall = 0f;
        int falls = 0;
        void Hold(float seconds)
        {
            int picture = Time.LogicRate / pictures;
            for (int f = 0; f < seconds * Time.LogicRate; f += picture)
            {
                Input.SetKey(Key.W, car.speed < kmh);
                player.Frames(picture);
                mostSteer = MathF.Max(mostSteer, MathF.Abs(car.steerInput));
                mostCounter = MathF.Max(mostCounter, MathF.Abs(car._steerInput));
                if (car.wheels[0].Wheel.GetGroundHit(out var l) && car.wheels[1].Wheel.GetGroundHit(out var r))
                {
                    fall += l.Point.Y - r.Point.Y;
                    falls++;
                }
            }
        }
        Hold(0.5f);
        var p0 = MathX.Planar(car.Node.Position);
        var f0 = Vector2.Normalize(MathX.Planar(car.Node.Forward));
        float heading0 = Heading;
        float slowest = float.MaxValue,
            fastest = 0f;
        for (int i = 0; i < 5; i++)
        {
            Hold(Seconds / 5f);
            slowest = MathF.Min(slowest, car.speed);
            fastest = MathF.Max(fastest, car.speed);
        }
        Input.SetKey(Key.W, false);
        player.Shot($"keys-up-{where}-{kmh:0}-{pictures}");
        float turned = MathX.DeltaAngle(heading0, Heading);
        var moved = MathX.Planar(car.Node.Position) - p0;
        // Left-handed: the car's right lies clockwise from its forward, seen from above.
        float aside = f0.Y * moved.X - f0.X * moved.Y;
        Console.WriteLine(
            $"  [keys up] {where} at {kmh:0} km/h ({slowest:0.0}-{fastest:0.0}), {pictures} pictures a second: {turned:+0.00;-0.00}° turned, {aside:+0.00;-0.00} m aside "
                + $"over {moved.Length():0} m in {Seconds:0} s from ({p0.X:0}, {p0.Y:0}); steer at most {mostSteer:0.000} ({mostCounter:0.000} with the counter-steer); the stretch bows {bow:0.00} m; the front wheels' left stands {fall / MathF.Max(1, falls) * 100:0.0} cm above the right"
        );
        return (kmh, pictures, turned, aside, mostSteer);
    }

    /// <summary>
    /// The lane's stretch of a length, with a run-up of some metres before it, that runs straightest and most level
    /// across: a centimetre of fall across the wheels counts as a metre of bow from the chord. Where the run-up starts (an
    /// index of the lane), the stretch's ends and its bow, in metres.
    /// </summary>
    static (int Start, Vector3 From, Vector3 To, float Bow) Straightest(List<Vector3> lane, float length, float runUp)
    {
        (int, Vector3, Vector3, float) best = (0, lane[0], lane[^1], float.MaxValue);
        float bestLevel = 0f;
        var run = new float[lane.Count];
        for (int i = 1; i < lane.Count; i++)
            run[i] = run[i - 1] + MathX.PlanarDistance(lane[i - 1], lane[i]);
        // What the ground falls from the left wheels to the right at each point of the lane, metres.
        var fall = new float[lane.Count];
        var mask = LayerMask.All.Without(DVX_CarController.PlayerVehicleLayer);
        for (int i = 0; i + 1 < lane.Count; i++)
        {
            var along = Vector2.Normalize(MathX.Planar(lane[i + 1]) - MathX.Planar(lane[i]));
            var right = new Vector3(along.Y, 0, -along.X) * CarGeometry.HalfTrack;
            float Ground(Vector3 p) =>
                Physics.Raycast(p with { Y = p.Y + 5f }, -Vector3.UnitY, out var hit, 10f, mask, true) ? hit.Point.Y : p.Y;
            fall[i] = Ground(lane[i] - right) - Ground(lane[i] + right);
        }
        for (int i = 0; i < lane.Count; i++)
        {
            if (run[i] < runUp)
                continue;
            int j = i;
            while (j + 1 < lane.Count && MathX.PlanarDistance(lane[i], lane[j]) < length)
                j++;
            if (MathX.PlanarDistance(lane[i], lane[j]) < length)
                break;
            var a = MathX.Planar(lane[i]);
            var d = Vector2.Normalize(MathX.Planar(lane[j]) - a);
            float bow = 0f,
                level = 0f;
            for (int k = i; k <= j; k++)
            {
                var r = MathX.Planar(lane[k]) - a;
                bow = MathF.Max(bow, MathF.Abs(d.X * r.Y - d.Y * r.X));
                level = MathF.Max(level, MathF.Abs(fall[k]));
            }
            if (bow + level * 100f < best.Item4 + bestLevel * 100f)
            {
                bestLevel = level;
                int start = i;
                while (start > 0 && run[i] - run[start] < runUp)
                    start--;
                best = (start, lane[i], lane[j], bow);
            }
        }
        if (best.Item4 == float.MaxValue)
            throw new PlaythroughFailure($"The lane has no stretch {length:0} m long.");
        return best;
    }
}
