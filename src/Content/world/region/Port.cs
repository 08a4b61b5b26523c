using System.Numerics;
using VezRanger.Content.Kit;
using VezRanger.Engine;

namespace VezRanger.Content.World.Region;

/// <summary>The sea port's own silhouette: stacks of containers, gantry cranes and concrete piers out into the sea.</summary>
public static class Port
{
    static readonly Rgba[] ContainerColours =
    [
        Palette.PaintRed,
        Palette.PaintBlue,
        Palette.PaintGreen,
        Palette.PaintOchre,
        Palette.RoofTinBlue,
        Palette.Rust,
    ];

    public static readonly Vector3 ContainerSize = new(12.2f, 2.6f, 2.45f);

    /// <summary>A stack of one to three containers, ribbed and painted, standing on its origin.</summary>
    public static Mesh ContainerStack(int seed) =>
        MeshBuilder.Lazy(
            $"container stack {seed}",
            b =>
            {
                var v = new Variation(seed);
                int high = v.Range(1, 4);
                for (int level = 0; level < high; level++)
                {
                    var colour = v.Pick(ContainerColours);
                    float y = level * ContainerSize.Y;
                    float shift = v.Jitter(0.25f);
                    b.Paint(colour).BoxBetween(new(-6.1f + shift, y, -1.22f), new(6.1f + shift, y + 2.59f, 1.22f));
                    b.Paint(colour.Scaled(0.8f));
                    for (float x = -5.4f; x <= 5.4f; x += 1.35f)
                        foreach (float side in new[] { -1.25f, 1.25f })
                            b.BoxBetween(new(x + shift - 0.12f, y + 0.15f, side - 0.03f), new(x + shift + 0.12f, y + 2.45f, side + 0.03f));
                }
            }
        );

    static readonly Mesh Pad = MeshBuilder.Lazy(
        "container pad",
        b => b.Paint(Palette.Concrete.Scaled(0.9f)).BoxBetween(new(-6.5f, 0, -1.45f), new(6.5f, 1f, 1.45f))
    );

    /// <summary>
    /// A stack on the yard's concrete: the pad stands on the lowest ground under the stack and rises
    /// <paramref name="rise"/> metres to a level top, where the containers stand, so that none stands lifted over a slope.
    /// </summary>
    public static Node YardStack(int seed, float rise)
    {
        var node = new Node("Containers");
        // The pad reaches a little into the ground, so that its foot doesn't show on the low side either.
        var pad = node.AddPart("Pad", Pad, localPosition: new Vector3(0, -0.3f, 0));
        pad.LocalScale = new Vector3(1, rise + 0.3f, 1);
        node.AddPart("Stack", ContainerStack(seed), localPosition: new Vector3(0, rise, 0));
        return node.Solid(new Vector3(ContainerSize.X + 0.8f, rise + ContainerSize.Y, ContainerSize.Z + 0.5f));
    }

    /// <summary>A gantry crane over the quay: four legs, a beam and a jib over the water (+Z).</summary>
    public static readonly Mesh CraneMesh = MeshBuilder.Lazy(
        "port crane",
        b =>
        {
            var steel = Palette.PaintOchre;
            b.Paint(steel);
            foreach (float x in new[] { -5f, 5f })
            foreach (float z in new[] { -6f, 6f })
                b.BoxBetween(new(x - 0.4f, 0, z - 0.4f), new(x + 0.4f, 22f, z + 0.4f));
            b.BoxBetween(new(-5.6f, 21f, -7f), new(5.6f, 23f, 7f));
            b.BoxBetween(new(-1.2f, 22f, -18f), new(1.2f, 23.6f, 32f));
            b.Paint(Palette.FrameWhite).BoxBetween(new(-2.2f, 18f, 2f), new(2.2f, 21f, 6f));
            b.Paint(Palette.Concrete.Scaled(0.7f)).BoxBetween(new(-0.1f, 12f, 24f), new(0.1f, 22f, 24.2f));
        }
    );

    /// <summary>The crane driver's cab windows, which light up warm with the houses' at night.</summary>
    static readonly Mesh CabWindows = MeshBuilder.Lazy(
        "port crane cab windows",
        b =>
        {
            b.Paint(Palette.Glass);
            b.Box(new Vector3(0, 19.7f, 6.02f), new Vector3(3.6f, 1.3f, 0.06f));
            foreach (float x in new[] { -2.22f, 2.22f })
                b.Box(new Vector3(x, 19.7f, 4f), new Vector3(0.06f, 1.3f, 3.2f));
        }
    );

    /// <summary>A gantry crane on the quay, solid at its legs and beam, its cab lit at night.</summary>
    public static Node Crane()
    {
        var node = Model.Make("Port crane", CraneMesh).Solid(new Vector3(11f, 2f, 13f), new Vector3(0, 22f, 0));
        node.AddPart("Cab windows", CabWindows, KitMaterials.Windows);
        return node;
    }

    /// <summary>A pier along +X from its origin, its deck just above the waves, solid.</summary>
    public static Node Pier(string name, float length, float width)
    {
        var node = new Node(name);
        node.AddComponent(
            new MeshRenderer
            {
                Mesh = MeshBuilder.Lazy(
                    $"pier {length:0}x{width:0}",
                    b =>
                    {
                        b.Paint(Palette.Concrete).BoxBetween(new(0, -0.6f, -width / 2f), new(length, 0.2f, width / 2f));
                        b.Paint(Palette.Concrete.Scaled(0.75f));
                        for (float x = 4f; x < length; x += 8f)
                            foreach (float z in new[] { -width / 2f + 0.6f, width / 2f - 0.6f })
                                b.BoxBetween(new(x - 0.5f, -6f, z - 0.5f), new(x + 0.5f, -0.6f, z + 0.5f));
                        b.Paint(Palette.PaintYellow);
                        for (float x = 3f; x < length; x += 12f)
                            foreach (float z in new[] { -width / 2f + 0.3f, width / 2f - 0.3f })
                                b.Cylinder(new(x, 0.2f, z), 0.22f, 0.5f, 6);
                    }
                ),
                Material = KitMaterials.Painted,
            }
        );
        node.AddComponent(new BoxCollider { Size = new(length, 0.8f, width), Center = new(length / 2f, -0.2f, 0) });
        return node;
    }
}
