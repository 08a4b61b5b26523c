using System.Numerics;
using VezRanger.Content.Kit;
using VezRanger.Engine;

namespace VezRanger.Content.World.Life;

/// <summary>The meshes of the breakable roadside props, each piece apart so that it can fly off on its own.</summary>
public static class RoadsideModels
{
    /// <summary>A white roadside post with a black band and a red reflector, 1.2 m high.</summary>
    public static readonly Mesh RoadPost = MeshBuilder.Lazy(
        "road post",
        b =>
        {
            b.Paint(Palette.SignWhite).BevelBox(new Vector3(0, 0.6f, 0), new Vector3(0.12f, 1.2f, 0.1f), 0.02f);
            b.Paint(Palette.SignBlack).Box(new Vector3(0, 1.02f, 0), new Vector3(0.125f, 0.2f, 0.105f));
            b.Paint(Palette.SignRed).Box(new Vector3(0, 1.02f, 0.055f), new Vector3(0.06f, 0.1f, 0.01f));
            b.Paint(Palette.SignRed).Box(new Vector3(0, 1.02f, -0.055f), new Vector3(0.06f, 0.1f, 0.01f));
        }
    );

    /// <summary>A weathered fence post, 1.3 m high.</summary>
    public static readonly Mesh FencePost = MeshBuilder.Lazy(
        "roadside fence post",
        b =>
        {
            b.Paint(Palette.LogWoodDark).BevelBox(new Vector3(0, 0.65f, 0), new Vector3(0.14f, 1.3f, 0.14f), 0.025f);
            b.Paint(Palette.LogWood).Cone(new Vector3(0, 1.3f, 0), 0.09f, 0.08f, 4);
        }
    );

    /// <summary>A split rail 3 m long, lying along X from its centre.</summary>
    public static readonly Mesh FenceRail = MeshBuilder.Lazy(
        "roadside fence rail",
        b => b.Paint(Palette.PlanksGrey).BevelBox(Vector3.Zero, new Vector3(3.05f, 0.11f, 0.07f), 0.02f)
    );

    /// <summary>A green rubbish bin on its foot.</summary>
    public static readonly Mesh BinBody = MeshBuilder.Lazy(
        "roadside bin",
        b =>
        {
            b.Paint(Palette.PaintGreen).Frustum(Vector3.Zero, 0.24f, 0.29f, 0.78f, 10);
            b.Paint(Palette.MetalDark).Frustum(new Vector3(0, 0.7f, 0), 0.3f, 0.3f, 0.05f, 10);
        }
    );

    public static readonly Mesh BinLid = MeshBuilder.Lazy(
        "roadside bin lid",
        b =>
        {
            b.Paint(Palette.PaintGreen.Shade(0.85f)).Frustum(Vector3.Zero, 0.31f, 0.22f, 0.08f, 10);
            b.Paint(Palette.MetalDark).Box(new Vector3(0, 0.1f, 0), new Vector3(0.16f, 0.04f, 0.04f));
        }
    );

    /// <summary>A wooden crate of vegetables by a garden, 0.7 m across.</summary>
    public static readonly Mesh Crate = MeshBuilder.Lazy(
        "roadside crate",
        b =>
        {
            b.Paint(Palette.Planks).BevelBox(new Vector3(0, 0.25f, 0), new Vector3(0.7f, 0.5f, 0.5f), 0.02f);
            b.Paint(Palette.PlanksGrey).Box(new Vector3(0, 0.25f, 0.255f), new Vector3(0.72f, 0.08f, 0.02f));
            b.Paint(Palette.PlanksGrey).Box(new Vector3(0, 0.25f, -0.255f), new Vector3(0.72f, 0.08f, 0.02f));
            b.Paint(Palette.PaintRed).Sphere(new Vector3(-0.15f, 0.52f, 0), 0.09f, 6, 4);
            b.Paint(Palette.PaintYellow).Sphere(new Vector3(0.12f, 0.52f, 0.08f), 0.08f, 6, 4);
        }
    );
}
