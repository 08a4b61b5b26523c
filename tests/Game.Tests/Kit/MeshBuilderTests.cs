/*
 * Tests MeshBuilder by measuring the meshes it makes. Build adds one named solid to a builder, and
 * the solids test checks its volume and its normals through Volume and NormalsAgainstWinding,
 * within the limits from Solids. Further tests cover the transform stack, the merging of one
 * builder's parts into another, and meshes built through Lazy and LazyTransient. For these last,
 * Lamp leaves as much state behind as it can, and the results are compared array by array with
 * meshes built on their own.
 */
using System.Numerics;
using VezRanger.Content.Kit;
using VezRanger.Engine;

namespace VezRanger.Game.Tests.Kit;

public class MeshBuilderTests
{
    /// <summary>The volume a closed mesh encloses; negative when its faces are turned inwards.</summary>
    static float Volume(MeshData d)
    {
        float v = 0;
        for (int i = 0; i < d.Indices.Length; i += 3)
        {
            var a = d.Positions[d.Indices[i]];
            var b = d.Positions[d.Indices[i + 1]];
            var c = d.Positions[d.Indices[i + 2]];
            // Each triangle adds the signed volume of the tetrahedron it forms with the origin.
            // What lies outside the solid cancels out between near and far faces, so the solid
            // needn't contain the origin: the 1 by 2 by 3 box centred on (3, 1, -2) still gives 6.
            v += Vector3.Dot(a, Vector3.Cross(b - a, c - a)) / 6f;
        }
        return v;
    }

    /// <summary>Counts triangles whose stored normals disagree with their clockwise winding.</summary>
    static int NormalsAgainstWinding(MeshData d)
    {
        int bad = 0;
        for (int i = 0; i < d.Indices.Length; i += 3)
        {
            var a = d.Positions[d.Indices[i]];
            var face = Vector3.Cross(d.Positions[d.Indices[i + 1]] - a, d.Positions[d.Indices[i + 2]] - a);
            // A triangle with next to no area has no dependable direction to compare with, so it
            // is passed over.
            if (face.LengthSquared() < 1e-12f)
                continue;
            // The count goes by corner, so one triangle can add up to three. A normal at right
            // angles to its face counts as wrong too.
            for (int k = 0; k < 3; k++)
                if (Vector3.Dot(d.Normals[d.Indices[i + k]], face) <= 0)
                    bad++;
        }
        return bad;
    }

    /// <summary>
    /// Each row holds a solid's name and the least and greatest volume allowed. Round solids are
    /// faceted and so fall short of the ideal: the 24-sided cylinder has about 3.11 instead of
    /// 3.14, and a sphere's upper limit is just over 4π/3. The minimums are all positive, which
    /// makes a solid turned inside out fail.
    /// </summary>
    public static TheoryData<string, float, float> Solids =>
        new()
        {
            { "box", 6f, 6f },
            { "bevel box", 5.6f, 6f },
            { "cylinder", 2.9f, 3.15f },
            { "cone", 0.9f, 1.05f },
            { "sphere", 3.2f, 4.19f },
            { "lathe", 1f, 4f },
            { "extrusion", 4f, 4.5f },
            { "bevelled extrusion", 3.6f, 4.5f },
            { "concave extrusion", 2.9f, 3.1f },
            { "loft", 8.5f, 9.5f },
            { "tube", 8.5f, 9.5f },
            { "mirrored box", 6f, 6f },
            { "smooth sphere", 3.2f, 4.19f },
        };

    /// <summary>
    /// Each name in Solids needs a case here, as a name without one adds nothing to the builder.
    /// </summary>
    static void Build(MeshBuilder b, string solid)
    {
        // A house-shaped outline with an area of 4: 3 for the 2 by 1.5 wall and 1 for the gable.
        // Extruded by 1 it has a volume of 4, the lower limit in Solids.
        var square = new Vector2[] { new(-1, 0), new(1, 0), new(1, 1.5f), new(0, 2.5f), new(-1, 1.5f) };
        // An L with an area of 3 and one inward corner. Filling that corner by mistake would push
        // the volume past its limit of 3.1.
        var ell = new Vector2[] { new(0, 0), new(2, 0), new(2, 1), new(1, 1), new(1, 2), new(0, 2) };
        // Twelve points on the unit circle enclose an area of 3, so the loft, which rises 3, comes
        // to about 9.
        var circle = Enumerable
            .Range(0, 12)
            .Select(i => new Vector2(MathF.Cos(i * MathF.Tau / 12), MathF.Sin(i * MathF.Tau / 12)))
            .ToArray();
        switch (solid)
        {
            case "box":
                b.Box(new Vector3(3, 1, -2), new Vector3(1, 2, 3));
                break;
            case "bevel box":
                b.BevelBox(new Vector3(3, 1, -2), new Vector3(1, 2, 3), 0.1f);
                break;
            case "cylinder":
                b.Cylinder(new Vector3(0, -5, 0), 1f, 1f, 24);
                break;
            case "cone":
                b.Cone(new Vector3(2, 0, 2), 1f, 1f, 24);
                break;
            case "sphere":
                b.Sphere(new Vector3(1, 2, 3), 1f, 16, 10);
                break;
            case "smooth sphere":
                b.Smooth = true;
                b.Sphere(new Vector3(1, 2, 3), 1f, 16, 10);
                break;
            case "lathe":
                b.Lathe([new(0.5f, 0), new(1f, 0.5f), new(0.8f, 1.2f), new(0, 1.6f)], 10);
                break;
            case "extrusion":
                b.Extrude(square, 1f);
                break;
            case "bevelled extrusion":
                b.Rotate(0, 90).Extrude(square, 1f, 0.05f);
                break;
            case "concave extrusion":
                b.Extrude(ell, 1f);
                break;
            case "loft":
                b.Loft(circle, [new(0, 0, 0), new(0, 1, 0.2f), new(0.3f, 3, 0.2f)]);
                break;
            case "tube":
                b.Tube(new Vector3(1, 1, 1), new Vector3(1, 1, 4), 1f, 1f, 12);
                break;
            case "mirrored box":
                // Mirroring one axis reverses the winding of the triangles, so the builder has to
                // turn them back; otherwise the volume would come out as -6.
                b.Scale(new Vector3(-1, 1, 1)).Box(new Vector3(3, 1, -2), new Vector3(1, 2, 3));
                break;
        }
    }

    [Theory]
    [MemberData(nameof(Solids))]
    public void SolidsFaceOutwardsWithMatchingNormals(string solid, float minVolume, float maxVolume)
    {
        var b = new MeshBuilder();
        Build(b, solid);
        var d = b.ToMeshData();
        float v = Volume(d);
        Assert.InRange(v, minVolume, maxVolume);
        Assert.Equal(0, NormalsAgainstWinding(d));
        Assert.Equal(d.Positions.Length, d.Uvs.Length);
        Assert.Equal(d.Positions.Length, d.Colors.Length);
    }

    [Fact]
    public void TransformsApplyToWhatFollowsUntilPopped()
    {
        var b = new MeshBuilder();
        // The call made last acts first on a point: (1, 0, 0) is scaled to (2, 0, 0), turned to
        // (0, 0, -2) and moved to (10, 0, -2).
        b.Push().Translate(10, 0, 0).Rotate(0, 90).Scale(2f);
        b.Triangle(Vector3.Zero, new Vector3(0, 1, 0), new Vector3(1, 0, 0));
        b.Pop();
        b.Triangle(Vector3.Zero, new Vector3(0, 1, 0), new Vector3(1, 0, 0));
        var d = b.ToMeshData();
        // Scaled by 2, then yawed 90 degrees (+X turns to -Z), then moved 10 along X.
        Assert.Equal(new Vector3(10, 2, 0), d.Positions[1], new Vec3Comparer());
        Assert.Equal(new Vector3(10, 0, -2), d.Positions[2], new Vec3Comparer());
        // Indices 3 to 5 belong to the second triangle. It was added after Pop, so its corner must
        // come out exactly as given, with no tolerance.
        Assert.Equal(new Vector3(1, 0, 0), d.Positions[5]);
    }

    [Fact]
    public void PartsKeepTheirColourAndMergeIntoOneMesh()
    {
        var part = new MeshBuilder { Color = Palette.Brick };
        part.Box(Vector3.Zero, Vector3.One);
        var b = new MeshBuilder { Color = Palette.Grass };
        b.Box(Vector3.Zero, Vector3.One);
        b.Translate(5, 0, 0).Append(part);
        var d = b.ToMeshData();
        // Two boxes of 12 triangles each. Appended vertices come after the builder's own, so the
        // first colour is grass and the last is brick.
        Assert.Equal(24, d.TriangleCount);
        Assert.Equal(Palette.Grass, d.Colors[0]);
        Assert.Equal(Palette.Brick, d.Colors[^1]);
        // The builder's current transform applies to an appended part as well: the unit box
        // reaches 0.5 from its centre, which the move puts at 5.
        Assert.Equal(5.5f, d.Bounds().Max.X, 4);
    }

    /// <summary>
    /// Allows for the rounding that a rotation leaves in the coordinates. The hash is the same for
    /// all vectors because two that count as equal may differ in their bits, and equal items must
    /// not differ in hash.
    /// </summary>
    sealed class Vec3Comparer : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) < 1e-4f;

        public int GetHashCode(Vector3 v) => 0;
    }

    // a smooth, scaled, painted part with UVs in metres, which sets every state a builder carries
    static void Lamp(MeshBuilder b)
    {
        b.UvScale = 2f;
        b.SmoothAngle = 70f;
        b.Smooth = true;
        b.Paint(new Rgba(0.2f, 0.4f, 0.6f)).Push().Translate(1, 2, 3).Scale(new Vector3(-1, 1, 1));
        b.Sphere(Vector3.Zero, 0.5f, 12, 8);
        b.Cylinder(Vector3.Zero, 0.2f, 1f, 10);
        // left pushed and smooth: the next mesh built with this builder mustn't inherit any of it
    }

    [Fact]
    public void AMeshBuiltWithABuilderThatBuiltOthersBeforeIsTheSameAsBuiltFirst()
    {
        // The lamp has to come before the post: reading Data here has it built first, so any state
        // it left behind would show in the post's arrays.
        var lamp = MeshBuilder.Lazy("lamp", Lamp).Data;
        var post = MeshBuilder.Lazy("post", b => b.Box(Vector3.Zero, Vector3.One)).Data;
        var fresh = new MeshBuilder();
        fresh.Box(Vector3.Zero, Vector3.One);
        // a recipe that takes another mesh's data while it builds: each has a builder of its own
        var both = MeshBuilder
            .Lazy(
                "lamp on a post",
                b =>
                {
                    b.Box(Vector3.Zero, Vector3.One);
                    b.Append(MeshBuilder.Lazy("lamp again", Lamp).Data);
                }
            )
            .Data;
        // and one built into the arrays that another handed back once uploaded
        var handed = MeshBuilder.LazyTransient("lamp uploaded", Lamp);
        // The reference is taken before HandBack, so that the array can be recognised when it
        // turns up in the next mesh.
        var handedPositions = handed.Data.Positions;
        handed.GpuHandle = "uploaded";
        handed.HandBack();
        var again = MeshBuilder.LazyTransient("lamp once more", Lamp).Data;
        // Comparing arrays with == tests for the same object, not for equal contents. Positions
        // and normals are both arrays of Vector3, so the returned array may serve as either.
        Assert.True(again.Positions == handedPositions || again.Normals == handedPositions, "the arrays went round");

        Assert.Equal(fresh.ToMeshData().Positions, post.Positions);
        Assert.Equal(fresh.ToMeshData().Normals, post.Normals);
        Assert.Equal(fresh.ToMeshData().Colors, post.Colors);
        Assert.Equal(lamp.Positions, again.Positions);
        Assert.Equal(lamp.Normals, again.Normals);
        Assert.Equal(lamp.Uvs, again.Uvs);
        Assert.Equal(lamp.Colors, again.Colors);
        // The post is the same box as the first part of the joint mesh, so its vertex count marks
        // where the lamp's vertices begin. Indices aren't compared for the joint mesh, since the
        // lamp's must be shifted past the box.
        int box = post.Positions.Length;
        Assert.Equal(post.Positions, both.Positions[..box]);
        Assert.Equal(post.Colors, both.Colors[..box]);
        Assert.Equal(lamp.Positions, both.Positions[box..]);
        Assert.Equal(lamp.Colors, both.Colors[box..]);
        Assert.Equal(lamp.Indices, again.Indices);
    }
}
