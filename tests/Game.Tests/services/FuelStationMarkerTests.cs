/*
 * Builds the fuel stations and checks the floor rings on each forecourt for height over the paving
 * and for overlaps. Each ring's mesh is moved into its station's frame, where the ground height is
 * sampled, while overlaps are measured in world positions. Faults are gathered over all the
 * stations and reported together at the end.
 */
using System.Numerics;
using VezRanger.Content.Kit.Models;
using VezRanger.Content.Services;
using VezRanger.Content.World.Region;
using VezRanger.Engine;

namespace VezRanger.Game.Tests.TownServices;

[Collection("game")]
public class FuelStationMarkerTests : GameFixture
{
    [Fact]
    public void EveryRingOnAForecourtLiesWholeOverThePavingApartFromTheOthers()
    {
        FuelStations.Build(Scene);
        var wrong = new List<string>();
        int rings = 0;
        foreach (var f in Forecourts.All)
        {
            var station = Scenes.FindByName(f.Lot.Name + " rules")!;
            Matrix4x4.Invert(station.WorldMatrix, out var toStation);
            var laid = new List<(Node Node, Vector3 At, float Radius)>();
            foreach (var ring in FloorMarker.Under(station).Select(n => n.GetComponent<MeshRenderer>()!))
            {
                rings++;
                // The ring's rim and middle in the station's frame, against the paving's top under each.
                var pose = ring.Node.WorldMatrix * toStation;
                // The lowest gap over the ring's vertices decides, so a ring with one side sunk
                // into sloping paving fails even if its middle is clear.
                float low = float.MaxValue;
                foreach (var v in ring.Mesh!.Data.Positions)
                {
                    var p = Vector3.Transform(v, pose);
                    low = MathF.Min(low, p.Y - (f.GroundAt(p.X, p.Z) + Forecourts.PavingRise));
                }
                if (low < 0.005f)
                    wrong.Add($"{ring.Node.Path}: {low * 100:0.0} cm over the paving");
                var at = ring.Node.Position;
                // Scaled by X alone, which gives the true radius only for a ring scaled evenly in
                // the plane.
                float radius = FloorMarker.Outer * ring.Node.LossyScale.X;
                foreach (var other in laid.Where(o => Vector2.Distance(new(o.At.X, o.At.Z), new(at.X, at.Z)) < o.Radius + radius))
                    wrong.Add($"{ring.Node.Path} overlaps {other.Node.Path}");
                // Added after the overlap check, so a ring is never compared with itself and each
                // pair is tested once.
                laid.Add((ring.Node, at, radius));
            }
        }
        Assert.True(rings >= 3 * 7, $"{rings} rings");
        Assert.True(wrong.Count == 0, string.Join("\n", wrong));
    }
}
