using System.Numerics;
using VezRanger.Engine;

namespace VezRanger.Content.Kit.Models;

/// <summary>
/// The glowing ring on the ground that shows where to stand for a service, lit alike by day and night. Each service
/// tints its own; a point hides it while the player stands in it.
/// </summary>
public static class FloorMarker
{
    /// <summary>The ring's outer radius at its own scale, metres.</summary>
    public const float Outer = 0.75f;

    const float Inner = 0.58f,
        Lift = 0.04f;
    const int Sides = 24;

    static readonly Mesh Ring = MeshBuilder.Lazy(
        "floor marker ring",
        b =>
        {
            Band(b);
            // A small disc in the middle, so the spot reads from afar.
            b.Disc(new Vector3(0, Lift, 0), Vector3.UnitY, 0.18f, 12);
        }
    );

    /// <summary>
    /// The way out's ring: an arrowhead in place of the middle disc, pointing along the node's +Z, to the door it
    /// leads through.
    /// </summary>
    static readonly Mesh WayOutRing = MeshBuilder.Lazy(
        "floor marker way out",
        b =>
        {
            Band(b);
            Vector3 P(float x, float z) => new(x, Lift, z);
            // The head, and the shaft behind it.
            b.Triangle(P(0, 0.44f), P(0.3f, 0.06f), P(-0.3f, 0.06f));
            b.Quad(P(-0.1f, -0.36f), P(-0.1f, 0.07f), P(0.1f, 0.07f), P(0.1f, -0.36f));
        }
    );

    /// <summary>
    /// The ring where a car stops: a car seen from above in place of the middle disc, its bonnet along the node's +Z,
    /// parted from the cabin by the windscreen's gap, so that it is not taken for a walker's ring.
    /// </summary>
    static readonly Mesh CarRing = MeshBuilder.Lazy(
        "floor marker car",
        b =>
        {
            Band(b);
            Vector3 P(float x, float z) => new(x, Lift, z);
            b.Quad(P(-0.17f, 0.16f), P(-0.15f, 0.4f), P(0.15f, 0.4f), P(0.17f, 0.16f));
            b.Quad(P(-0.19f, -0.4f), P(-0.19f, 0.08f), P(0.19f, 0.08f), P(0.19f, -0.4f));
        }
    );

    static readonly Dictionary<Rgba, Material> materials = [];

    /// <summary>The ring's white band on the ground.</summary>
    static void Band(MeshBuilder b)
    {
        b.Color = Rgba.White;
        for (int i = 0; i < Sides; i++)
        {
            float a0 = i * MathF.Tau / Sides,
                a1 = (i + 1) * MathF.Tau / Sides;
            Vector3 At(float a, float r) => new(MathF.Sin(a) * r, Lift, MathF.Cos(a) * r);
            b.Quad(At(a0, Inner), At(a1, Inner), At(a1, Outer), At(a0, Outer));
        }
    }

    /// <summary>The markers under a node, active or not.</summary>
    public static IEnumerable<Node> Under(Node root) =>
        root.GetComponentsInChildren<MeshRenderer>(includeInactive: true)
            .Where(r => r.Mesh == Ring || r.Mesh == WayOutRing || r.Mesh == CarRing)
            .Select(r => r.Node);

    /// <summary>A marker in the colour of its service, its origin on the ground.</summary>
    public static Node Make(string name, Rgba colour) => Model.Make(name, Ring, Glow(colour));

    /// <summary>The marker of a way out, its arrow along the node's +Z.</summary>
    public static Node WayOut(string name, Rgba colour) => Model.Make(name, WayOutRing, Glow(colour));

    /// <summary>The marker of the place where a car stops, its car along the node's +Z.</summary>
    public static Node ForCar(string name, Rgba colour) => Model.Make(name, CarRing, Glow(colour));

    static Material Glow(Rgba colour)
    {
        if (!materials.TryGetValue(colour, out var m))
            materials[colour] = m = new Material("Floor marker", colour, Shading.Unlit) { Emission = colour, DoubleSided = true };
        return m;
    }
}
