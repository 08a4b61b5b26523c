using System.Numerics;
using VezRanger.Engine;
using VezRanger.Game.Core;
using VezRanger.Game.Vehicle;
using VezRanger.Game.World;

namespace VezRanger.Playthroughs.JobsCargo;

/// <summary>The lane a haul would take from the depot, by which a careful hauler reads the cards.</summary>
static class CargoDriving
{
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

    /// <summary>
    /// Whether the lane goes on without turning back on itself, as a car with a trailer can drive it. The step of a
    /// metre or two where one road's lane meets the next at a junction is no turn.
    /// </summary>
    public static bool DrivableWithATrailer(List<Vector3> lane)
    {
        for (int i = 1; i + 1 < lane.Count; i++)
        {
            var a = MathX.Planar(lane[i] - lane[i - 1]);
            var b = MathX.Planar(lane[i + 1] - lane[i]);
            if (a.LengthSquared() > 4f && b.LengthSquared() > 4f && Vector2.Dot(Vector2.Normalize(a), Vector2.Normalize(b)) < -0.5f)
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
            if (MathX.PlanarDistance(lane[k], at) < MathX.PlanarDistance(lane[i], at))
                i = k;
        return keepAfter ? lane.Skip(i).ToList() : lane.Take(i + 1).ToList();
    }
}
