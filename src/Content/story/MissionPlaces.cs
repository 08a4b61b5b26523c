using System.Numerics;
using VezRanger.Content.Kit.Models;
using VezRanger.Content.World.Region;
using VezRanger.Engine;
using VezRanger.Game;

namespace VezRanger.Content.Story;

/// <summary>Places of the world that missions use, read from where the region put them.</summary>
public static class MissionPlaces
{
    /// <summary>
    /// The middle of a fuel station's pump lane by the road, along the lane (a car drives in from either end), and the
    /// holster of the nozzle on the face of the pump beside it, its grip down and its spout in the holster.
    /// </summary>
    public static (Pose Lane, Pose Nozzle) FuelStation(string name, Pose fallback)
    {
        if (!OpenWorld.IsReady || OpenWorld.Sites.Lots.FirstOrDefault(l => l.Name == name) is not { } lot)
            return (fallback, fallback);
        var turn = MathX.Euler(0, lot.Yaw, 0);
        var lane = lot.Position + Vector3.Transform(Services.FuelStations.LaneMiddle, turn);
        var pump = lot.Position + Vector3.Transform(new Vector3(Town.FuelLayout.PumpX, 0, Town.FuelLayout.IslandZ), turn);
        var hook = lot.Position + Vector3.Transform(NozzleHook, turn);
        float island = OpenWorld.Field.SampleHeight(pump.X, pump.Z) + Town.FuelLayout.IslandRise;
        return (new Pose(lane with { Y = 0 }, lot.Yaw + 90), new Pose(hook with { Y = island + NozzleHook.Y }, lot.Yaw));
    }

    /// <summary>
    /// Where the nozzle's grip hangs, in the station's frame over the island's top: in the holster of the right pump's
    /// face towards the lane by the road, where the pump's own hangs.
    /// </summary>
    static readonly Vector3 NozzleHook = new(
        Town.FuelLayout.PumpX + Town.PumpNozzle.Aside,
        Town.PumpNozzle.Height,
        Town.FuelLayout.IslandZ - 0.35f - Town.PumpNozzle.Out
    );

    /// <summary>The road nearest a point, and the way along it there.</summary>
    public static (Vector3 Point, Vector3 Dir) RoadAt(Vector3 near)
    {
        if (!OpenWorld.IsReady || OpenWorld.Roads.Network.NearestRoad(near) is not { } r)
            return (near, Vector3.UnitX);
        var c = r.Edge.Centre;
        int i = 0;
        for (int k = 1; k < c.Count; k++)
            if (Vector3.DistanceSquared(c[k], r.Point) < Vector3.DistanceSquared(c[i], r.Point))
                i = k;
        var a = c[Math.Max(0, i - 1)];
        var b = c[Math.Min(c.Count - 1, i + 1)];
        var d = b - a;
        d.Y = 0;
        return (r.Point, Vector3.Normalize(d));
    }

    /// <summary>The nearest point on a road, in its right-hand lane, heading east or west along it.</summary>
    public static Pose OnTheRoad(Vector3 near, bool eastward)
    {
        var (p, dir) = RoadAt(near);
        if (dir.X < 0 == eastward)
            dir = -dir;
        var at = p + Lane(dir);
        return new Pose(at with { Y = 0 }, MathX.Yaw(dir));
    }

    /// <summary>From a road's centre line to the middle of its right-hand lane.</summary>
    public static Vector3 Lane(Vector3 dir) => new Vector3(dir.Z, 0, -dir.X) * 1.8f;
}
