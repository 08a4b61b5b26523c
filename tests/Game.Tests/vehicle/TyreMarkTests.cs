using System.Numerics;
using VezRanger.Engine;
using VezRanger.Game.Vehicle;

namespace VezRanger.Game.Tests.Vehicle;

/// <summary>The road's tyre marks: a ring of sections, each joined to its wheel's last one.</summary>
[Collection("game")]
public sealed class TyreMarkTests : GameFixture
{
    static readonly Rgba Rubber = new(0.07f, 0.07f, 0.07f, 0.8f);

    DVX_Skidmarks Marks(int maxMarks = 1024) => Scene.CreateNode("Marks").AddComponent(new DVX_Skidmarks { maxMarks = maxMarks });

    [Fact]
    public void AMarkRunsInAStripOfItsWidthAlongTheWheelsPath()
    {
        var marks = Marks();
        int last = -1;
        for (int i = 0; i < 4; i++)
            last = marks.AddSkidMark(new Vector3(0, 0, i * 0.5f), Vector3.UnitY, 0.3f, last, Rubber);
        Assert.Equal(3, last);
        Assert.Equal(4, marks.numMarks);
        Frames(1);
        var mesh = marks.Node.GetComponent<MeshRenderer>()!.Mesh!.Data;
        // Quad 3 joins section 2 (z 1) to section 3 (z 1.5), 0.275 m across, 2 cm over the ground.
        var quad = mesh.Positions.Skip(12).Take(4).ToArray();
        Assert.Equal(0.275f, Vector3.Distance(quad[2], quad[3]), 0.001f);
        Assert.All(quad, p => Assert.Equal(0.02f, p.Y, 0.001f));
        Assert.Equal([1f, 1f, 1.5f, 1.5f], quad.Select(p => MathF.Round(p.Z, 3)));
        Assert.Equal(0.3f / DVX_Skidmarks.MaxIntensity * Rubber.A, mesh.Colors[12].A, 0.001f);
        // The first section has no quad of its own, but the second took its bearings for it.
        Assert.Equal(0.275f, Vector3.Distance(mesh.Positions[4], mesh.Positions[5]), 0.001f);
        Assert.All(mesh.Colors.Take(4), c => Assert.Equal(0f, c.A));
    }

    [Fact]
    public void ANegativeIntensityLaysNothingAndAPointTooNearKeepsTheLastSection()
    {
        var marks = Marks();
        Assert.Equal(-1, marks.AddSkidMark(Vector3.Zero, Vector3.UnitY, -0.1f, -1, Rubber));
        int first = marks.AddSkidMark(Vector3.Zero, Vector3.UnitY, 2f, -1, Rubber);
        int second = marks.AddSkidMark(new Vector3(0, 0, 1), Vector3.UnitY, 2f, first, Rubber);
        Assert.Equal(second, marks.AddSkidMark(new Vector3(0, 0, 1.1f), Vector3.UnitY, 0.5f, second, Rubber));
        Assert.Equal(2, marks.numMarks);
        Frames(1);
        // Intensity is capped: the strongest mark shows the ground's own opacity.
        Assert.Equal(Rubber.A, marks.Node.GetComponent<MeshRenderer>()!.Mesh!.Data.Colors[4].A, 0.001f);
    }

    [Fact]
    public void AFullRingOverwritesItsOldestSections()
    {
        var marks = Marks(maxMarks: 4);
        int last = -1;
        for (int i = 0; i < 6; i++)
            last = marks.AddSkidMark(new Vector3(0, 0, i), Vector3.UnitY, 0.5f, last, Rubber);
        Assert.Equal(1, last);
        Assert.Equal(6, marks.numMarks);
        Frames(1);
        // Slot 0 now holds the section at z 4, joined to the one at z 3 in slot 3.
        var quad = marks.Node.GetComponent<MeshRenderer>()!.Mesh!.Data.Positions.Take(4).ToArray();
        Assert.Equal([3f, 3f, 4f, 4f], quad.Select(p => MathF.Round(p.Z, 3)));
    }
}
