using System.Numerics;
using VezRanger.Engine;
using VezRanger.Game.Core;
using VezRanger.Game.Vehicle;
using VezRanger.Game.World;

namespace VezRanger.Playthroughs.JobsCargo;

/// <summary>
/// Drives the car with its trailer by the keys along the region's roads to a point: the gas held to a careful speed,
/// slower in bends and at the end, the on-screen stick steering for the lane ahead.
/// </summary>
static class CargoDriving
{
    static DVX_CarController Car => GAME_MANAGER.DVX_CAR ?? throw new PlaythroughFailure("The player's car is missing.");

    static Vector2 Flat(Vector3 v) => new(v.X, v.Z);

    /// <summary>The right-hand lane from the car's road to the road beside a point, ending at the point.</summary>
    public static List<Vector3> LaneTo(Vector3 from, Vector3 heading, Vector3 to)
    {
        var net = RoadNetwork.Current ?? throw new PlaythroughFailure("The region has no roads.");
        var (startEdge, startAt, _) = net.NearestRoad(from) ?? throw new PlaythroughFailure("No road near the car.");
        var (endEdge, endAt, _) = net.NearestRoad(to) ?? throw new PlaythroughFailure("No road near the drop-off.");
        // Leave by the end of the car's road that lies ahead of it.
        var ahead =
            Vector3.Dot(startEdge.To.Position - startAt, heading) > Vector3.Dot(startEdge.From.Position - startAt, heading)
                ? startEdge.To
                : startEdge.From;
        var lane = Trim(startEdge.Lane(startEdge.Other(ahead)), startAt, keepAfter: true);
        if (startEdge == endEdge)
            lane = Trim(lane, endAt, keepAfter: false);
        else
        {
            RoadNode? bestEnd = null;
            List<RoadEdge>? best = null;
            foreach (var end in new[] { endEdge.From, endEdge.To })
                if (
                    net.Route(ahead, end) is { } r
                    && (
                        best == null
                        || Length(r) + Vector3.Distance(end.Position, endAt) < Length(best) + Vector3.Distance(bestEnd!.Position, endAt)
                    )
                )
                    (best, bestEnd) = (r, end);
            if (best == null || bestEnd == null)
                throw new PlaythroughFailure("No road leads to the drop-off.");
            var node = ahead;
            foreach (var e in best)
            {
                lane.AddRange(e.Lane(node));
                node = e.Other(node);
            }
            lane.AddRange(Trim(endEdge.Lane(bestEnd), endAt, keepAfter: false));
        }
        lane.Add(to);
        return lane;
    }

    /// <summary>How far the lane turns, in degrees, over the next <paramref name="metres"/> from a point of it.</summary>
    static float Bend(List<Vector3> lane, int from, float metres)
    {
        if (from + 1 >= lane.Count)
            return 0;
        var d0 = Flat(lane[from + 1] - lane[from]);
        float most = 0,
            walked = 0;
        for (int i = from + 1; i + 1 < lane.Count && walked < metres; i++)
        {
            var d = Flat(lane[i + 1] - lane[i]);
            walked += d.Length();
            if (d.LengthSquared() < 1e-4f || d0.LengthSquared() < 1e-4f)
                continue;
            float a = MathF.Abs(MathF.Atan2(d0.X * d.Y - d0.Y * d.X, Vector2.Dot(d0, d)) * MathX.Rad2Deg);
            most = MathF.Max(most, a);
        }
        return most;
    }

    /// <summary>Whether the lane goes on without turning back on itself, as a car with a trailer can drive it.</summary>
    public static bool DrivableWithATrailer(List<Vector3> lane)
    {
        for (int i = 1; i + 1 < lane.Count; i++)
        {
            var a = Flat(lane[i] - lane[i - 1]);
            var b = Flat(lane[i + 1] - lane[i]);
            if (a.LengthSquared() > 0.25f && b.LengthSquared() > 0.25f && Vector2.Dot(Vector2.Normalize(a), Vector2.Normalize(b)) < -0.5f)
                return false;
        }
        return true;
    }

    static float Length(List<RoadEdge> route) => route.Sum(e => e.Length);

    /// <summary>The part of a lane before or after the point of it nearest <paramref name="at"/>.</summary>
    static List<Vector3> Trim(List<Vector3> lane, Vector3 at, bool keepAfter)
    {
        int i = 0;
        for (int k = 1; k < lane.Count; k++)
            if (Vector2.DistanceSquared(Flat(lane[k]), Flat(at)) < Vector2.DistanceSquared(Flat(lane[i]), Flat(at)))
                i = k;
        return keepAfter ? lane.Skip(i).ToList() : lane.Take(i + 1).ToList();
    }

    /// <summary>
    /// Drives along <paramref name="lane"/> (into what stands at its end, when <paramref name="ram"/>) until the car stands within <paramref name="stopWithin"/> metres of its
    /// end, or the time runs out: about <paramref name="cruise"/> km/h on the straights. Returns the game seconds.
    /// </summary>
    public static float Drive(
        this Player player,
        List<Vector3> lane,
        float cruise = 45f,
        float stopWithin = 3f,
        float timeout = 900f,
        bool ram = false
    )
    {
        var car = Car;
        float start = (float)Time.Now;
        int last = 0,
            stuck = 0;
        for (int f = 0; f < timeout * Time.LogicRate; f++)
        {
            var at = car.Node.Position;
            for (int i = last; i < Math.Min(lane.Count, last + 40); i++)
                if (Vector2.DistanceSquared(Flat(lane[i]), Flat(at)) < Vector2.DistanceSquared(Flat(lane[last]), Flat(at)))
                    last = i;
            int look = last;
            while (look + 1 < lane.Count && Vector2.Distance(Flat(lane[look]), Flat(at)) < 8f)
                look++;
            var to = Flat(lane[look]) - Flat(at);
            var fwd = Flat(car.Node.Forward);
            float angle = MathF.Atan2(fwd.X * to.Y - fwd.Y * to.X, Vector2.Dot(fwd, to)) * MathX.Rad2Deg;
            DVX_MobileButtons.ScreenSteer = Math.Clamp(-angle / 22f, -1f, 1f);
            float left = Vector2.Distance(Flat(at), Flat(lane[^1]));
            float bend = Bend(lane, last, 40f);
            // Ramming keeps the speed to the end, into whatever stands there.
            float want =
                ram ? cruise
                : left < 10 ? 6
                : left < 35 ? 16
                : bend > 50 ? 14
                : bend > 25 ? 20
                : bend > 12 ? 30
                : cruise;
            bool arrived = left < stopWithin;
            Input.SetKey(Key.W, !arrived && car.speed < want);
            Input.SetKey(Key.S, arrived || car.speed > want + 8);
            player.Frames(1);
            stuck = !arrived && car.speed < 0.5f && car.gasInput > 0 ? stuck + 1 : 0;
            if (ram && stuck == Time.LogicRate)
                break;
            if (stuck == 4 * Time.LogicRate)
            {
                player.Shot("stuck");
                foreach (var c in Physics.OverlapSphere(at + car.Node.Forward * 2.5f, 2.5f, null, true))
                    Console.WriteLine($"  [stuck] {c.Node.Name} ({c.Node.Parent?.Name}) at {c.Node.Position}");
                throw new PlaythroughFailure($"The car is stuck at {at}, {left:0} m short.");
            }
            if (arrived && car.speed < 0.5f)
                break;
        }
        Input.SetKey(Key.W, false);
        Input.SetKey(Key.S, false);
        DVX_MobileButtons.ScreenSteer = null;
        return (float)Time.Now - start;
    }
}
