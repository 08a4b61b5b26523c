using System.Numerics;
using VezRanger.Engine;
using VezRanger.Game.Core;
using VezRanger.Game.Vehicle;
using VezRanger.Game.World;

namespace VezRanger.Playthroughs;

public sealed partial class Player
{
    /// <summary>
    /// Drives the player's car by its keys along the roads to a place, as a careful driver would: keeps to the right
    /// of the road, steers at a point ahead on the way, slows for bends and for the end, and stops within
    /// <paramref name="arrive"/> metres of it. With a trailer behind, which no road is wide enough to turn round on,
    /// it leaves by the way the car faces and takes the bends slower. The engine must run. Fails if the car doesn't get there in time, unless
    /// <paramref name="untilTimeout"/>: then the drive simply ends where the time runs out.
    /// </summary>
    public Player DriveTo(Vector3 target, float timeoutSeconds, float cruiseKmh = 45, float arrive = 8, bool untilTimeout = false)
    {
        EnsureLaunched();
        var car = GAME_MANAGER.DVX_CAR ?? throw new PlaythroughFailure("Driving needs the player's car.");
        var roads = RoadNetwork.Current ?? throw new PlaythroughFailure("Driving needs the road network.");
        bool trailer = GAME_MANAGER.PRICEP_MODE;
        if (car.HANDBREAKER)
            Press(Key.Space);
        if (trailer)
            Unfold(car);
        var way = Way(roads, car.Node.Position, target, trailer ? car.Node.Forward : null);
        if (!trailer)
            TurnRoundBackwards(car, roads, way);
        // The limit counts the frames played, backing off when wedged included.
        int until = FramesPlayed + FramesIn(timeoutSeconds);
        int next = 1;
        float stuck = 0;
        bool honked = false;
        // Wheels spinning against an obstacle read as speed: what counts is how far the car got in the last seconds.
        var progressAt = MathX.Planar(car.Node.Position);
        int progressFrame = FramesPlayed;
        bool crawling = false;
        while (true)
        {
            var at = MathX.Planar(car.Node.Position);
            float speed = GAME_MANAGER.SPEED_;
            float left = Vector2.Distance(at, MathX.Planar(target));
            if (left < arrive)
                break;
            if (FramesPlayed > until)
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
            float turn = SignedAngle(Heading(car.Node), Aim(way, next) - at);
            // A loaded trailer pushes the car on after the brake: it pulls in at a crawl, to stop where it means to.
            float wanted = MathF.Min(cruiseKmh, (trailer ? 6 : 12) + left * 0.6f);
            float bend = MathF.Abs(BendAhead(way, next));
            if (bend > 35)
                wanted = MathF.Min(wanted, trailer ? 16 : 22);
            // A gentler bend is still taken below cruising speed: at 45 km/h a loaded car runs wide into the rail.
            else if (bend > 18)
                wanted = MathF.Min(wanted, trailer ? 26 : 32);
            if (MathF.Abs(turn) > 50)
                wanted = MathF.Min(wanted, 12);
            // A trailer folds when the car swings hard at speed: a careful driver crawls through a sharp turn.
            if (trailer && MathF.Abs(turn) > 35)
                wanted = MathF.Min(wanted, 7);
            if (FramesPlayed - progressFrame >= FramesIn(2f))
            {
                crawling = Vector2.Distance(at, progressAt) < 1f;
                (progressAt, progressFrame) = (at, FramesPlayed);
            }
            stuck = speed < 1.5f || crawling ? stuck + 3f / Time.LogicRate : 0;
            if (speed > 10)
                honked = false;
            if (stuck > 4 && !honked)
            {
                // Held up at a gate: the horn raises a barrier, and a few seconds more are given to pass it.
                Release();
                Input.SetKey(Key.H, true);
                Frames(FramesIn(0.5f));
                Input.SetKey(Key.H, false);
                Frames(FramesIn(1.6f));
                honked = true;
                stuck = 1;
                (crawling, progressAt, progressFrame) = (false, MathX.Planar(car.Node.Position), FramesPlayed);
                continue;
            }
            if (stuck > 4)
            {
                // Wedged against something: back off with the wheel turned so that the nose swings towards the way,
                // or away from what stands at the car's side, then pull away from that side; a trailer would fold on
                // a turned wheel, so with one the car backs off straight and only a little, then pulls ahead straight.
                int side = SideBlocked(car.Node);
                bool noseRight = side != 0 ? side < 0 : turn > 0;
                Release();
                EngageReverse();
                if (!trailer)
                    Input.SetKey(noseRight ? Key.A : Key.D, true);
                Input.SetKey(Key.S, true);
                // With a trailer the little way back is counted from when reverse is in: the held brake takes it.
                for (int wait = 0; trailer && car.direction != -1 && wait < FramesIn(2f); wait++)
                    Frames(1);
                Frames(FramesIn(trailer ? 1.2f : 2.5f));
                Release();
                Frames(FramesIn(0.3f));
                if (side != 0 || trailer)
                {
                    if (side != 0)
                        Input.SetKey(side < 0 ? Key.D : Key.A, true);
                    Input.SetKey(Key.W, true);
                    Frames(FramesIn(trailer ? 2f : 1.2f));
                    Release();
                }
                stuck = 0;
                (crawling, progressAt, progressFrame) = (false, MathX.Planar(car.Node.Position), FramesPlayed);
                continue;
            }
            // Never to the floor: an old engine at full throttle boils over within a kilometre.
            Input.SetKey(Key.W, speed < wanted - 2 && car.gasInput < 0.85f);
            Input.SetKey(Key.S, speed > wanted + 5);
            SteerByTaps(turn, 3);
        }
        Input.SetKey(Key.W, false);
        Input.SetKey(Key.A, false);
        Input.SetKey(Key.D, false);
        Input.SetKey(Key.S, true);
        WaitUntil(() => GAME_MANAGER.SPEED_ < 0.5f, 10, "the car to stop");
        Release();
        return Frames(1);
    }

    /// <summary>
    /// A car standing off the carriageway with its way behind it, as at a drop-off, turns round as a driver would: it
    /// backs round with the wheel turned, over the ground it came in by, until it faces across the way, and the drive
    /// takes the rest of the turn forwards. At full lock forwards it would swing into whatever lies ahead, often a yard
    /// down a bank that a rear-driven car can't climb back out of. On the carriageway it turns round forwards, unless
    /// the turn would run it into something solid, as at a lane's end before a garage door.
    /// </summary>
    void TurnRoundBackwards(DVX_CarController car, RoadNetwork roads, List<Vector2> way)
    {
        float Off() => SignedAngle(Heading(car.Node), Ahead(way, 10f) - MathX.Planar(car.Node.Position));
        float off = Off();
        var road = roads.NearestRoad(car.Node.Position);
        bool onTheRoad = road is { } r && r.Distance < r.Edge.Width / 2;
        if (GAME_MANAGER.SPEED_ > 3 || way.Count < 2 || MathF.Abs(off) < 110 || (onTheRoad && RoomToTurn(car.Node, off > 0)))
            return;
        Release();
        EngageReverse();
        // Backing with the wheel to one side swings the nose to the other.
        Input.SetKey(off > 0 ? Key.A : Key.D, true);
        int until = FramesPlayed + FramesIn(8f);
        // It stops short of whatever stands behind, a house's wall or a fence, as a driver watching the mirrors would.
        while (FramesPlayed < until && MathF.Abs(Off()) > 75 && ClearBehind(car.Node) > 2f)
        {
            Input.SetKey(Key.S, GAME_MANAGER.SPEED_ < 7);
            Frames(3);
        }
        Release();
        // In reverse the gas pedal brakes.
        Input.SetKey(Key.W, true);
        int braking = FramesPlayed + FramesIn(1.5f);
        while (FramesPlayed < braking && GAME_MANAGER.SPEED_ > 1f)
            Frames(3);
        Release();
        Frames(FramesIn(0.3f));
    }

    /// <summary>
    /// Whether the arc that the nose sweeps turning round forwards at full lock, to the right or the left, is free
    /// of anything solid: straight ahead and across to the side of the turn, for about a turning circle's width.
    /// </summary>
    static bool RoomToTurn(Node body, bool right)
    {
        var mask = LayerMask.All.Without(DVX_CarController.PlayerVehicleLayer);
        var nose = body.Position + Vector3.Transform(new Vector3(0, 0.6f, 1.8f), body.Rotation);
        foreach (float angle in (ReadOnlySpan<float>)[0f, 30f, 60f])
        {
            float yaw = (right ? angle : -angle) * MathX.Deg2Rad;
            var across = Vector3.Transform(new Vector3(MathF.Sin(yaw), 0, MathF.Cos(yaw)), body.Rotation);
            if (Physics.Raycast(nose, across, out var hit, 6f, mask, true) && hit.Collider is not TerrainCollider)
                return false;
        }
        return true;
    }

    /// <summary>How far behind the car's tail something solid stands, across its width, up to 4 m.</summary>
    static float ClearBehind(Node body)
    {
        var mask = LayerMask.All.Without(DVX_CarController.PlayerVehicleLayer);
        var back = Vector3.Transform(-Vector3.UnitZ, body.Rotation);
        float nearest = 4f;
        foreach (float x in (ReadOnlySpan<float>)[-0.8f, 0f, 0.8f])
        {
            var from = body.Position + Vector3.Transform(new Vector3(x, 0.6f, -2.2f), body.Rotation);
            if (Physics.Raycast(from, back, out var hit, 4f, mask, true) && hit.Collider is not TerrainCollider)
                nearest = MathF.Min(nearest, hit.Distance);
        }
        return nearest;
    }

    /// <summary>
    /// A tap of the brake at a standstill before backing: the player's car reverses on a held brake, and the tap also
    /// serves a car whose reverse waits for the pedal to be let go at the standstill and pressed again.
    /// </summary>
    void EngageReverse()
    {
        Input.SetKey(Key.S, true);
        Frames(FramesIn(0.4f));
        Input.SetKey(Key.S, false);
        Frames(FramesIn(0.3f));
    }

    /// <summary>The trailer hitched behind the player's car, if one is.</summary>
    internal static Node? HitchedTrailer()
    {
        var gm = GAME_MANAGER.Instance;
        return new[] { gm?.PRICEP_OBJ1, gm?.PRICEP_OBJ2, gm?.PRICEP_OBJ3 }.FirstOrDefault(t => t?.ActiveSelf == true);
    }

    /// <summary>
    /// A trailer folded round at the hitch, as a knock leaves it, is brought back behind the car before the drive, as a
    /// driver would: pulling ahead at a crawl with the wheel turned away from it, which swings the car round in front of
    /// it. Driven off folded, the car would tow it sideways, or run into it.
    /// </summary>
    internal void Unfold(DVX_CarController car)
    {
        if (HitchedTrailer() is not { } trailer)
            return;
        // Positive while the trailer's heading lies to the right of the car's: then it hangs off the car's left.
        float Bend() => SignedAngle(Heading(car.Node), Heading(trailer));
        if (MathF.Abs(Bend()) < 60)
            return;
        Release();
        int until = FramesPlayed + FramesIn(30f);
        var from = MathX.Planar(car.Node.Position);
        int since = FramesPlayed;
        while (FramesPlayed < until && MathF.Abs(Bend()) > 20)
        {
            Input.SetKey(Bend() > 0 ? Key.D : Key.A, true);
            Input.SetKey(Key.W, GAME_MANAGER.SPEED_ < 6);
            Frames(3);
            if (FramesPlayed - since < FramesIn(1.5f))
                continue;
            // Against a wall it backs off straight for room, and swings round again.
            if (Vector2.Distance(MathX.Planar(car.Node.Position), from) < 0.5f)
            {
                Release();
                EngageReverse();
                Input.SetKey(Key.S, true);
                Frames(FramesIn(2f));
                Release();
                Frames(FramesIn(0.3f));
            }
            (from, since) = (MathX.Planar(car.Node.Position), FramesPlayed);
        }
        Release();
        Frames(FramesIn(0.3f));
    }

    /// <summary>The first point of the way further than <paramref name="metres"/> from its start, or its end.</summary>
    static Vector2 Ahead(List<Vector2> way, float metres) => way.FirstOrDefault(p => Vector2.Distance(p, way[0]) > metres, way[^1]);

    /// <summary>
    /// Which side of the car something solid stands nearer, from the middle to the front wheels: -1 the left, 1 the
    /// right, 0 when nothing stands close on either.
    /// </summary>
    static int SideBlocked(Node body)
    {
        var mask = LayerMask.All.Without(DVX_CarController.PlayerVehicleLayer);
        float Clearance(float x)
        {
            float nearest = float.MaxValue;
            foreach (float ahead in new[] { 0f, 1.4f })
            {
                var from = body.Position + Vector3.Transform(new Vector3(0, 0.6f, ahead), body.Rotation);
                var across = Vector3.Transform(new Vector3(x, 0, 0), body.Rotation);
                if (Physics.Raycast(from, across, out var hit, 2.4f, mask, true) && hit.Collider is not TerrainCollider)
                    nearest = MathF.Min(nearest, hit.Distance);
            }
            return nearest;
        }
        float left = Clearance(-1),
            right = Clearance(1);
        if (left == right)
            return 0;
        return left < right ? -1 : 1;
    }

    static void Release()
    {
        foreach (var k in new[] { Key.W, Key.A, Key.S, Key.D })
            Input.SetKey(k, false);
    }

    /// <summary>The way a body faces on the ground, as a unit vector.</summary>
    static Vector2 Heading(Node body) => Vector2.Normalize(MathX.Planar(body.Forward));

    /// <summary>Degrees from one direction to another on the ground, positive to the right.</summary>
    static float SignedAngle(Vector2 from, Vector2 to)
    {
        if (to.LengthSquared() < 1e-6f)
            return 0;
        float a = MathF.Atan2(to.X, to.Y) - MathF.Atan2(from.X, from.Y);
        return MathX.DeltaAngle(0, a * MathX.Rad2Deg);
    }

    /// <summary>
    /// The point the driver steers at: the lane's point, held a little towards the crown of the road, since steering
    /// at a point ahead cuts every bend and a car on the lane's very line puts its kerb-side wheels on the edge.
    /// </summary>
    static Vector2 Aim(List<Vector2> way, int next)
    {
        var along = way[next] - way[Math.Max(next - 1, 0)];
        if (along.LengthSquared() < 1e-4f)
            return way[next];
        along = Vector2.Normalize(along);
        // +X right, +Y forward on the flat: the left of (x, y) is (-y, x).
        return way[next] + new Vector2(-along.Y, along.X) * 0.5f;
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
    /// nearer road towards whichever of its ends is better (the one ahead, when <paramref name="facing"/> is given),
    /// over the junctions, and in along the target's road.
    /// </summary>
    static List<Vector2> Way(RoadNetwork roads, Vector3 from, Vector3 to, Vector3? facing = null)
    {
        if (roads.NearestRoad(from) is not { } start || roads.NearestRoad(to) is not { } end)
            return [MathX.Planar(from), MathX.Planar(to)];
        float startAlong = start.Edge.Nearest(from).Along;
        float endAlong = end.Edge.Nearest(to).Along;
        // Which way along its road the car faces: towards the far end when a step ahead lies further along.
        bool? towardsTo = facing is { } f ? start.Edge.Nearest(from + Vector3.Normalize(f) * 4f).Along > startAlong : null;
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
        if (start.Edge == end.Edge && (towardsTo == null || towardsTo == endAlong > startAlong))
            Consider([MathX.Planar(from), .. Stretch(start.Edge, startAlong, endAlong), MathX.Planar(to)]);
        foreach (var exit in new[] { start.Edge.From, start.Edge.To })
        foreach (var entry in new[] { end.Edge.From, end.Edge.To })
        {
            if (towardsTo is { } ahead && (exit == start.Edge.To) != ahead)
                continue;
            foreach (var edges in Routes(roads, exit, entry, towardsTo == null ? null : [start.Edge, end.Edge]))
            {
                var way = new List<Vector2> { MathX.Planar(from) };
                way.AddRange(Stretch(start.Edge, startAlong, exit == start.Edge.From ? 0 : start.Edge.Length));
                var at = exit;
                foreach (var edge in edges)
                {
                    way.AddRange(edge.Lane(at).Select(MathX.Planar));
                    at = edge.Other(at);
                }
                way.AddRange(Stretch(end.Edge, entry == end.Edge.From ? 0 : end.Edge.Length, endAlong));
                way.Add(MathX.Planar(to));
                Consider(way);
            }
        }
        return best ?? [MathX.Planar(from), MathX.Planar(to)];
    }

    /// <summary>
    /// The shortest routes between two junctions; with roads to keep off (<paramref name="avoid"/>, those the way
    /// begins and ends on, which a trailer can't turn round on), one route by each first road that avoids them, and
    /// a dirt track counted four times its length, for a loaded trailer keeps to the asphalt where it can.
    /// </summary>
    static IEnumerable<List<RoadEdge>> Routes(RoadNetwork roads, RoadNode from, RoadNode to, RoadEdge[]? avoid)
    {
        if (avoid == null)
        {
            if (roads.Route(from, to) is { } direct)
                yield return direct;
            yield break;
        }
        if (from == to)
            yield return [];
        foreach (var first in from.Edges.Where(e => !avoid.Contains(e)))
            if (first.Other(from) == to)
                yield return [first];
            else if (TrailerRoute(first.Other(from), to, [.. avoid, first]) is { } rest)
                yield return [first, .. rest];
    }

    /// <summary>The cheapest route for a trailer between two junctions off some roads: dirt costs four times asphalt.</summary>
    static List<RoadEdge>? TrailerRoute(RoadNode from, RoadNode to, RoadEdge[] avoid)
    {
        var cost = new Dictionary<RoadNode, float> { [from] = 0 };
        var came = new Dictionary<RoadNode, RoadEdge>();
        var open = new PriorityQueue<RoadNode, float>();
        open.Enqueue(from, 0);
        while (open.TryDequeue(out var node, out float at))
        {
            if (at > cost[node])
                continue;
            if (node == to)
            {
                var path = new List<RoadEdge>();
                for (var n = to; n != from; n = came[n].Other(n))
                    path.Add(came[n]);
                path.Reverse();
                return path;
            }
            foreach (var e in node.Edges.Where(e => !avoid.Contains(e)))
            {
                var next = e.Other(node);
                float c = at + e.Length * (e.Surface == RoadSurface.Dirt ? 4 : 1);
                if (cost.TryGetValue(next, out var known) && known <= c)
                    continue;
                cost[next] = c;
                came[next] = e;
                open.Enqueue(next, c);
            }
        }
        return null;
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
                run += MathX.PlanarDistance(lane[i - 1], lane[i]);
            float along = forward ? run : edge.Length - run;
            if (forward ? along > fromAlong && along < toAlong : along < fromAlong && along > toAlong)
                yield return MathX.Planar(lane[i]);
        }
    }
}
