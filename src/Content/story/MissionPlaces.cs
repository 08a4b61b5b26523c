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
    /// Where a car stops at a fuel station's pumps: the middle of the row of islands, along the lanes (a car drives in
    /// from either end), in a zone of <see cref="BesideTheIslands"/> that takes either lane; and each pump's two faces,
    /// one to each lane: the holster of the nozzle on the face, its grip down and its spout in the holster, and the
    /// paving before that face, where a walker stands to take it.
    /// </summary>
    public static (Pose Stop, PumpFace[] Pumps) FuelStation(string name, Pose fallback)
    {
        if (!OpenWorld.IsReady || Forecourts.Of(name) is not { } forecourt)
            return (fallback, [new(Town.PumpIslandRight, Town.NozzleByTheRoad, fallback, fallback)]);
        var lot = forecourt.Lot;
        var turn = MathX.Euler(0, lot.Yaw, 0);
        Vector3 At(Vector3 local) => lot.Position + Vector3.Transform(local, turn);
        var middle = At(new Vector3(0, 0, Town.FuelLayout.IslandZ));
        // Face -1 looks at the lane by the road, 1 at the lane by the kiosk; the pump is the same turned round.
        PumpFace Pump(float side, float face)
        {
            var pump = At(new Vector3(side * Town.FuelLayout.PumpX, 0, Town.FuelLayout.IslandZ));
            float island = OpenWorld.Field.SampleHeight(pump.X, pump.Z) + Town.FuelLayout.IslandRise;
            var hook = At(NozzleHook(side, face)) with { Y = island + Town.PumpNozzle.Height };
            var (x, z) = (side * Town.FuelLayout.PumpX, Town.FuelLayout.IslandZ + face * (Town.FuelLayout.IslandWidth / 2 + StandOut / 2));
            var stand = At(new Vector3(x, 0, z)) with { Y = lot.Position.Y + forecourt.PavingAt(x, z, FloorMarker.Outer * StandRing) };
            float yaw = lot.Yaw + (face < 0 ? 0 : 180);
            return new(
                side < 0 ? Town.PumpIslandLeft : Town.PumpIslandRight,
                face < 0 ? Town.NozzleByTheRoad : Town.NozzleByTheKiosk,
                new(hook, yaw),
                new(stand, yaw)
            );
        }
        return (new Pose(middle with { Y = 0 }, lot.Yaw + 90), [Pump(-1, -1), Pump(1, -1), Pump(-1, 1), Pump(1, 1)]);
    }

    /// <summary>
    /// The zone that a car stops in at a station's pumps, metres, in the frame of <see cref="FuelStation"/>'s stop:
    /// across both lanes and the islands between them, out to each lane's far side, and along the lanes past both pumps.
    /// </summary>
    public static readonly Vector3 BesideTheIslands = new(
        Town.FuelLayout.FarLaneZ - Town.FuelLayout.NearLaneZ + Town.FuelLayout.LaneWidth,
        3f,
        2 * Town.FuelLayout.PumpX + 3f
    );

    /// <summary>
    /// One face of a pump: its island, the name of the pump's own nozzle on it, the holster of that nozzle, and the
    /// middle of the paving before it at the paving's top, both turned to look out of the face.
    /// </summary>
    public readonly record struct PumpFace(string Island, string Face, Pose Nozzle, Pose Stand);

    /// <summary>
    /// Where a walker stands to take a pump's nozzle, metres: along the lane as far as the pump's half of the island
    /// reaches, out from the island's kerb to the car's side, and a walker's height.
    /// </summary>
    public const float StandOut = 1.8f;

    public static readonly Vector3 StandSize = new(2 * Town.FuelLayout.PumpX, 2.4f, StandOut);

    /// <summary>The scale of the ring that marks the spot, as the station's own pump points have it.</summary>
    public const float StandRing = 0.6f;

    /// <summary>
    /// Where the nozzle's grip hangs, in the station's frame over the island's top: in the holster of a pump's face
    /// (side -1 the left pump, 1 the right; face -1 towards the lane by the road, 1 the kiosk's), where the pump's own
    /// hangs.
    /// </summary>
    static Vector3 NozzleHook(float side, float face) =>
        new(
            side * Town.FuelLayout.PumpX - face * Town.PumpNozzle.Aside,
            Town.PumpNozzle.Height,
            Town.FuelLayout.IslandZ + face * (0.35f + Town.PumpNozzle.Out)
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
