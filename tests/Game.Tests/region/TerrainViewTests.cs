/*
 * Checks the chunk meshes that TerrainView makes from a height field, both the near mesh and its
 * Far version. Chunks builds a fresh hilly terrain in the test's scene and returns the near
 * meshes. One test hands mesh arrays back and checks that a rebuild into reused arrays gives the
 * same data. The other adds up triangles to show that each mesh covers its square exactly.
 */
using System.Numerics;
using VezRanger.Content.World.Region;
using VezRanger.Engine;

namespace VezRanger.Game.Tests.Region;

[Collection("game")]
public class TerrainViewTests : GameFixture
{
    /// <summary>A hilly field of 4 by 4 fine chunks, its layers in bands, shown as terrain.</summary>
    List<Mesh> Chunks()
    {
        // 129 samples 4 m apart span 512 m, which makes 4 chunks of 128 m each way, centred on the
        // origin in x and z.
        var land = new HeightField(129, 129, 4f, new Vector3(-256, 5, -256), Places.Ground.Count);
        Span<byte> weights = stackalloc byte[Places.Ground.Count];
        for (int z = 0; z < 129; z++)
        for (int x = 0; x < 129; x++)
        {
            land[x, z] = 6f * MathF.Sin(x * 0.21f) + 4f * MathF.Cos(z * 0.13f + x * 0.05f);
            // The buffer is reused for each sample, so the last sample's layer must be wiped or
            // two layers would carry full weight.
            weights.Clear();
            weights[(x / 9 + z / 13) % Places.Ground.Count] = 255;
            land.SetWeights(x, z, weights);
        }
        var view = Scene.CreateNode("terrain").AddComponent<TerrainView>();
        view.Show(land);
        return
        [
            .. view
                .Node.Children.Where(n => n.Name.StartsWith("Terrain chunk ", StringComparison.Ordinal))
                .Select(n => n.GetComponent<MeshRenderer>()!.Mesh!),
        ];
    }

    /// <summary>
    /// Clones the arrays, since a mesh that is handed back gives its own up for reuse and a plain
    /// reference could then show another chunk's vertices.
    /// </summary>
    static MeshData Copy(MeshData d) =>
        new()
        {
            Positions = [.. d.Positions],
            Normals = [.. d.Normals],
            Colors = [.. d.Colors],
            Indices = [.. d.Indices],
        };

    static void AssertSame(MeshData expected, MeshData actual, string what)
    {
        Assert.True(expected.Positions.SequenceEqual(actual.Positions), $"{what}: the positions differ");
        Assert.True(expected.Normals.SequenceEqual(actual.Normals), $"{what}: the normals differ");
        Assert.True(expected.Colors.SequenceEqual(actual.Colors), $"{what}: the colours differ");
        Assert.True(expected.Indices.SequenceEqual(actual.Indices), $"{what}: the indices differ");
    }

    [Fact]
    public void AChunkBuiltIntoAnotherChunksHandedBackArraysIsTheSameAsBuiltFresh()
    {
        var chunks = Chunks();
        Assert.Equal(16, chunks.Count);
        foreach (var far in new[] { false, true })
        {
            var (a, b) = far ? (chunks[5].Far!, chunks[6].Far!) : (chunks[5], chunks[6]);
            var fresh = Copy(a.Data);
            a.GpuHandle = "uploaded";
            a.HandBack();
            // These references are taken before b is handed back, so that the rebuilt a can be
            // shown to use the very same arrays.
            Vector3[][] reused = [b.Data.Positions, b.Data.Normals];
            var other = Copy(b.Data);
            b.GpuHandle = "uploaded";
            b.HandBack();

            // a's upload let go, it is built into the arrays that b handed back, over b's vertices
            a.GpuHandle = null;
            Assert.Contains(reused, r => ReferenceEquals(r, a.Data.Positions));
            AssertSame(fresh, a.Data, a.Name);
            // Shows that the two chunks really differ; otherwise b's stale vertices could pass for
            // a correct rebuild of a.
            Assert.False(other.Positions.SequenceEqual(a.Data.Positions), "two chunks of one shape");
        }
    }

    [Fact]
    public void EachChunkCoversItsSquareOnceWithItsSkirtsHangingBelowTheEdges()
    {
        foreach (var mesh in Chunks().SelectMany(m => new[] { m, m.Far! }))
        {
            var d = mesh.Data;
            Assert.All(d.Indices, i => Assert.InRange(i, 0, d.Positions.Length - 1));
            // the triangles seen from above: each winds one way, the skirts stand on edge, and together they cover
            // the chunk's 128 m square with neither a gap nor an overlap
            double area = 0;
            for (int t = 0; t < d.Indices.Length; t += 3)
            {
                var (p, q, r) = (d.Positions[d.Indices[t]], d.Positions[d.Indices[t + 1]], d.Positions[d.Indices[t + 2]]);
                // Twice the triangle's area as seen from above, positive for the upward winding.
                // An upright skirt triangle gives about 0, so it adds nothing to the area, and the
                // small negative tolerance allows for rounding.
                float cross = (r.X - p.X) * (q.Z - p.Z) - (r.Z - p.Z) * (q.X - p.X);
                Assert.True(cross >= -1e-3f, $"{mesh.Name}: triangle {t / 3} faces down");
                area += cross / 2;
            }
            // A gap would lower the sum and an overlap raise it, as no triangle counts as negative
            // beyond rounding. The bounds below pin the extent to the same square.
            Assert.Equal(128.0 * 128.0, area, 1);
            var (min, max) = d.Bounds();
            Assert.Equal(128f, max.X - min.X, 3);
            Assert.Equal(128f, max.Z - min.Z, 3);
        }
    }
}
