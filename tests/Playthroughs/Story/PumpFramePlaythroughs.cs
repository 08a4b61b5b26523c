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
    /// A car that comes to rest with any part of it inside the frame's lines ends the drive, square in the lane or
    /// across the frame's line by the road, half of it outside; one that stands wholly outside, on the paving between
    /// the frame and the road, does not.
    /// </summary>
    [Playthrough("story")]
    static void ACarAtRestWithAnyPartInsideThePumpFrameEndsTheDrive(Player player)
    {
        player.AtTheWheel();
        const string name = "Fuel station South";
        var (stop, _) = MissionPlaces.FuelStation(name, new Pose(Vector3.Zero, 0));
        var lot = OpenWorld.Sites.Lots.First(l => l.Name == name);
        var turn = MathX.Euler(0, lot.Yaw, 0);
        // The frame's line by the road, across the lanes from the islands' row.
        float line = Town.FuelLayout.IslandZ - MissionPlaces.BesideTheIslands.X / 2,
            half = CarGeometry.BodySize.X / 2;
        var wrong = new List<string>();
        foreach (
            var (z, yaw, taken, what) in new[]
            {
                (Town.FuelLayout.NearLaneZ, 90f, true, "square in the lane by the road"),
                (line, 90f, true, "across the frame's line, half of it outside"),
                (line, 45f, true, "at 45 degrees across the line"),
                (line - half - 0.3f, 90f, false, "a hand's width outside the line"),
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
            "the frame takes a car at rest with any part inside its lines, and no other: " + string.Join("; ", wrong)
        );
    }
}
