using System.Numerics;
using VezRanger.Content.Kit.Models;
using VezRanger.Content.Story;
using VezRanger.Content.World.Region;
using VezRanger.Engine;
using VezRanger.Game;
using VezRanger.Game.Story;
using VezRanger.Game.Vehicle;

namespace VezRanger.Playthroughs;

/// <summary>The frame by the pumps where the first mission's drive to the fuel station ends.</summary>
static class PumpFramePlaythroughs
{
    /// <summary>
    /// A car that comes to rest with any part of it inside the frame's zone ends the drive, square in the lane or
    /// across the zone's edge by the road, half of it outside; so does one that stops a hand's width short of the
    /// paint, which is laid inside the edge, where from behind it seems to stand on the line. One that stands wholly
    /// outside, on the paving between the zone and the road, does not.
    /// </summary>
    [Playthrough("story")]
    static void ACarAtRestWithAnyPartInsideThePumpFrameEndsTheDrive(Player player)
    {
        player.AtTheWheel();
        const string name = "Fuel station South";
        var (stop, _) = MissionPlaces.FuelStation(name, new Pose(Vector3.Zero, 0));
        var lot = OpenWorld.Sites.Lots.First(l => l.Name == name);
        var turn = MathX.Euler(0, lot.Yaw, 0);
        // The zone's edge by the road, across the lanes from the islands' row, and the outer edge of its paint.
        float line = Town.FuelLayout.IslandZ - MissionPlaces.BesideTheIslands.X / 2,
            paint = line + MissionBuild.LineInset,
            half = CarGeometry.BodySize.X / 2;
        var wrong = new List<string>();
        foreach (
            var (z, yaw, taken, what) in new[]
            {
                (Town.FuelLayout.NearLaneZ, 90f, true, "square in the lane by the road"),
                (line, 90f, true, "across the zone's edge, half of it outside"),
                (line, 45f, true, "at 45 degrees across the edge"),
                (paint - half - 0.3f, 90f, true, "a hand's width short of the paint"),
                (line - half - 0.3f, 90f, false, "a hand's width outside the edge"),
            }
        )
        {
            var step = Scenes.Active!.CreateNode("Pumps");
            new MissionBuild().FinishZone(step, stop, false, MissionPlaces.BesideTheIslands);
            var zone = step.GetComponent<MISSION_>()!;
            var at = lot.Position + Vector3.Transform(new Vector3(0, 0, z), turn);
            // Set down from under the canopy's roof, and left standing on the handbrake.
            player.PlaceCar(at.X, at.Z, lot.Yaw + yaw, from: at.Y + 4f).WaitSeconds(1f).Shot($"at-rest-{z:0.0}-{yaw:0}");
            if (zone.Enabled == taken)
                wrong.Add($"{what}: {(taken ? "not taken" : "taken")}");
            step.Destroy();
            player.Frames(2);
        }
        player.Expect(
            wrong.Count == 0,
            "the frame takes a car at rest with any part inside its zone, and no other: " + string.Join("; ", wrong)
        );
    }
}
