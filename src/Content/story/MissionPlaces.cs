using System.Numerics;
using VezRanger.Content.World.Region;
using VezRanger.Engine;
using VezRanger.Game;

namespace VezRanger.Content.Story;

/// <summary>Places of the world that missions use, read from where the region put them.</summary>
public static class MissionPlaces
{
    /// <summary>
    /// A fuel station's middle lane, where a car stands between the pumps facing out to the road, and the pump on the
    /// driver's side of it.
    /// </summary>
    public static (Pose Lane, Vector3 Pump) FuelStation(string name, Pose fallback)
    {
        if (!OpenWorld.IsReady || OpenWorld.Sites.Lots.FirstOrDefault(l => l.Name == name) is not { } lot)
            return (fallback, fallback.Position);
        var turn = MathX.Euler(0, lot.Yaw, 0);
        var lane = lot.Position + Vector3.Transform(new Vector3(0, 0, 2f), turn);
        var pump = lot.Position + Vector3.Transform(new Vector3(2.5f, 0, 2.5f), turn);
        return (new Pose(lane with { Y = 0 }, lot.Yaw + 180), pump with { Y = 0 });
    }
}
