/*
 * Measures each village's pastures from Herds against the trees that OpenWorld.Scenery plants, so
 * moving either one within Herds.GrazingRoom of the other fails here.
 */
using System.Numerics;
using VezRanger.Content.World.Life;
using VezRanger.Content.World.Region;

namespace VezRanger.Game.Tests.Region;

public class HerdTests
{
    /// <summary>Each village keeps its herds, and none grazes where the scenery planted a tree.</summary>
    [Fact]
    public void EveryVillageGrazesAHerdOnGroundClearOfTrees()
    {
        foreach (var s in OpenWorld.Settlements.Where(s => s.Kind == SettlementKind.Village))
        {
            var pastures = Herds.Pastures(s).ToList();
            Assert.True(pastures.Count > 0, $"{s.English} has no pasture");
            foreach (var p in pastures)
            {
                // Floor keeps negative coordinates in their own chunk: −0.2 chunks gives −1, where
                // a bare cast would give 0. The neighbouring chunks are searched too, since a tree
                // just over a border can still be too close.
                int cx = (int)MathF.Floor(p.X / ScenerySketch.ChunkSize),
                    cz = (int)MathF.Floor(p.Z / ScenerySketch.ChunkSize);
                var trees =
                    from dz in new[] { -1, 0, 1 }
                    from dx in new[] { -1, 0, 1 }
                    from kind in OpenWorld.Scenery.Trees(cx + dx, cz + dz).Values
                    from t in kind
                    select t.At;
                Assert.DoesNotContain(trees, t => Vector2.Distance(new(t.X, t.Z), new(p.X, p.Z)) < Herds.GrazingRoom);
            }
        }
    }
}
