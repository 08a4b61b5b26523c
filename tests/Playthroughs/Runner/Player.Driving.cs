using System.Numerics;
using VezRanger.Engine;
using VezRanger.Game.Core;
using VezRanger.Game.World;

namespace VezRanger.Playthroughs;

public sealed partial class Player
{
    /// <summary>
    /// Drives the player's car by its keys along the roads to a place, as a careful driver would: keeps to the right
    /// of the road, steers at a point ahead on the way, slows for bends and for the end, and stops within
    /// <paramref name="arrive"/> metres of it. The engine must run. Fails if the car doesn't get there in time, unless
    /// <paramref name="untilTimeout"/>: then the drive simply ends where the time runs out.
    /// </summary>
    public Player DriveTo(Vector3 target, float timeoutSeconds, float cruiseKmh = 45, float arrive = 8, bool untilTimeout = false)
    {
        EnsureLaunched();
        var car = GAME_MANAGER.DVX_CAR ?? throw new PlaythroughFailure("Driving needs the player's car.");
        var roads = RoadNetwork.Current ?? throw new PlaythroughFailure("Driving needs the road network.");
        var way = Way(roads, car.Node.Position, target);
        if (car.HANDBREAKER)
            Press(Key.Space);
        int limit = FramesIn(timeoutSeconds);
        int next = 1;
        float stuck = 0;
        for (int frame = 0; ; frame += 3)
        {
            var at = Flat(car.Node.Position);
            float speed = GAME_MANAGER.SPEED_;
            float left = Vector2.Distance(at, Flat(target));
            if (left < arrive)
                break;
            if (frame > limit)
            {
                Release();
                if (untilTimeout)
                    return Frames(1);
                throw new PlaythroughFailure(
                    $"The car didn't reach {target} in {timeoutSeconds} s by the roads; it is at {car.Node.Position}."
                );
            }
            float look = 7 + speed * 0.12f;
            while (next < way.Count - 1 && Vector2.Distance(at, way[next]) < look)
                next++;
            float turn = SignedAngle(Heading(car.Node), way[next] - at);
            float wanted = MathF.Min(cruiseKmh, 12 + left * 0.6f);
            if (MathF.Abs(BendAhead(way, next)) > 35)
                wanted = MathF.Min(wanted, 22);
            if (MathF.Abs(turn) > 50)
                wanted = MathF.Min(wanted, 12);
            stuck = speed < 1.5f ? stuck + 3f / Time.LogicRate : 0;
            if (stuck > 4)
            {
                // Wedged against something: back off with the wheel turned the other way, then go on. At a
                // standstill the brake pedal engages reverse once it has been let go and pressed again.
                Release();
                Input.SetKey(Key.S, true);
                Frames(FramesIn(0.4f));
                Input.SetKey(Key.S, false);
                Frames(FramesIn(0.3f));
                Input.SetKey(turn > 0 ? Key.A : Key.D, true);
                Input.SetKey(Key.S, true);
                Frames(FramesIn(2.5f));
                Release();
                Frames(FramesIn(0.3f));
                stuck = 0;
                continue;
            }
            Input.SetKey(Key.D, turn > 3);
            Input.SetKey(Key.A, turn < -3);
            // Never to the floor: an old engine at full throttle boils over within a kilometre.
            Input.SetKey(Key.W, speed < wanted - 2 && car.gasInput < 0.85f);
            Input.SetKey(Key.S, speed > wanted + 5);
            Frames(3);
        }
        Input.SetKey(Key.W, false);
        Input.SetKey(Key.A, false);
        Input.SetKey(Key.D, false);
        Input.SetKey(Key.S, true);
        WaitUntil(() => GAME_MANAGER.SPEED_ < 0.5f, 10, "the car to stop");
        Release();
        return Frames(1);
    }

    static void Release()
    {
        foreach (var k in new[] { Key.W, Key.A, Key.S, Key.D })
            Input.SetKey(k, false);
    }

    static Vector2 Flat(Vector3 p) => new(p.X, p.Z);

    static Vector2 Heading(Node body)
    {
        var f = Vector3.Transform(Vector3.UnitZ, body.Rotation);
        return Vector2.Normalize(new(f.X, f.Z));
    }

    /// <summary>Degrees from one direction to another on the ground, positive to the right.</summary>
    static float SignedAngle(Vector2 from, Vector2 to)
    {
        if (to.LengthSquared() < 1e-6f)
            return 0;
        float a = MathF.Atan2(to.X, to.Y) - MathF.Atan2(from.X, from.Y);
        return MathX.DeltaAngle(0, a * MathX.Rad2Deg);
    }

    /// <summary>How far the way turns over the next 25 metres from a point of it, in degrees.</summary>
    static float BendAhead(List<Vector2> way, int from)
    {
        if (from + 1 >= way.Count)
            return 0;
        var first = way[from + 1] - way[from];
        float run = 0;
        int i = from + 1;
        while (i < way.Count - 1 && run < 25)
        {
            run += Vector2.Distance(way[i], way[i + 1]);
            i++;
        }
        return SignedAngle(first, way[i] - way[i - 1]);
    }

    /// <summary>
    /// The shortest way by the right-hand lanes from a point beside one road to a point beside another: out along the
    /// nearer road towards whichever of its ends is better, over the junctions, and in along the target's road.
    /// </summary>
    static List<Vector2> Way(RoadNetwork roads, Vector3 from, Vector3 to)
    {
        if (roads.NearestRoad(from) is not { } start || roads.NearestRoad(to) is not { } end)
            return [Flat(from), Flat(to)];
        float startAlong = start.Edge.Nearest(from).Along;
        float endAlong = end.Edge.Nearest(to).Along;
        List<Vector2>? best = null;
        float bestLength = float.MaxValue;
        void Consider(List<Vector2> way)
        {
            float length = 0;
            for (int i = 1; i < way.Count; i++)
                length += Vector2.Distance(way[i - 1], way[i]);
            if (length < bestLength)
                (best, bestLength) = (way, length);
        }
        if (start.Edge == end.Edge)
            Consider([Flat(from), .. Stretch(start.Edge, startAlong, endAlong), Flat(to)]);
        foreach (var exit in new[] { start.Edge.From, start.Edge.To })
        foreach (var entry in new[] { end.Edge.From, end.Edge.To })
        {
            if (roads.Route(exit, entry) is not { } edges)
                continue;
            var way = new List<Vector2> { Flat(from) };
            way.AddRange(Stretch(start.Edge, startAlong, exit == start.Edge.From ? 0 : start.Edge.Length));
            var at = exit;
            foreach (var edge in edges)
            {
                way.AddRange(edge.Lane(at).Select(Flat));
                at = edge.Other(at);
            }
            way.AddRange(Stretch(end.Edge, entry == end.Edge.From ? 0 : end.Edge.Length, endAlong));
            way.Add(Flat(to));
            Consider(way);
        }
        return best ?? [Flat(from), Flat(to)];
    }

    /// <summary>The right-hand lane of a road between two distances along it from its first end.</summary>
    static IEnumerable<Vector2> Stretch(RoadEdge edge, float fromAlong, float toAlong)
    {
        bool forward = toAlong >= fromAlong;
        var lane = edge.Lane(forward ? edge.From : edge.To);
        float run = 0;
        for (int i = 0; i < lane.Count; i++)
        {
            if (i > 0)
                run += Vector2.Distance(Flat(lane[i - 1]), Flat(lane[i]));
            float along = forward ? run : edge.Length - run;
            if (forward ? along > fromAlong && along < toAlong : along < fromAlong && along > toAlong)
                yield return Flat(lane[i]);
        }
    }
}
