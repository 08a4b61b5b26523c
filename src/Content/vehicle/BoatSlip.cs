using System.Numerics;
using VezRanger.Content.Kit;
using VezRanger.Content.World.Region;
using VezRanger.Engine;
using VezRanger.Game;

namespace VezRanger.Content.Vehicle;

/// <summary>
/// The concrete slip beside the boat station, where trailers put boats into the lake: it runs gently down from the
/// shore into water deeper than any snorkel, so a car driven down it wades deeper and deeper until it drowns.
/// </summary>
public static class BoatSlip
{
    /// <summary>The slip's width and length (m), and its fall: one metre down for every <see cref="Run"/> along.</summary>
    const float Width = 4.2f,
        Length = 16f,
        Run = 7f;

    /// <summary>How far the slip lies to the side of the station's lane, and how far out from it its top is, m.</summary>
    const float Aside = -26f,
        Out = 25.5f;

    /// <summary>The slip's top stands a touch above the shore it starts from.</summary>
    const float TopHeight = -0.55f;

    static readonly float Pitch = MathF.Atan(1f / Run) * MathX.Rad2Deg;

    static Vector3 Station => OpenWorld.Roads.Network.Nodes.First(n => n.Name == "Boat station").Position with { Y = 0 };

    /// <summary>The way down the slip, level.</summary>
    public static Vector3 Down => Vector3.Normalize(new Vector3(OpenWorld.LakeCentre.X, 0, OpenWorld.LakeCentre.Y) - Station);

    static Vector3 Side => new(Down.Z, 0, -Down.X);

    /// <summary>The middle of the slip's top edge, on the shore.</summary>
    public static Vector3 Top => Station + Side * Aside + Down * Out + new Vector3(0, TopHeight, 0);

    /// <summary>The height of the slip's surface at <paramref name="along"/> metres down it.</summary>
    public static float HeightAt(float along) => TopHeight - MathF.Max(0, along) / Run;

    public static void Build(Scene scene)
    {
        var slip = scene.CreateNode("Boat slip", Top, MathX.Euler(0, MathX.Yaw(Down), 0));
        slip.AddPart("Concrete", Mesh);
        var deck = slip.AddChild("Deck", Vector3.Zero, MathX.Euler(Pitch, 0, 0));
        float slope = Length / MathF.Cos(Pitch * MathX.Deg2Rad);
        deck.AddComponent(new BoxCollider { Size = new Vector3(Width, 0.6f, slope), Center = new Vector3(0, -0.3f, slope / 2f) });
    }

    static readonly Mesh Mesh = MeshBuilder.Lazy(
        "boat slip",
        b =>
        {
            float slope = Length / MathF.Cos(Pitch * MathX.Deg2Rad);
            using (b.At(Vector3.Zero, MathX.Euler(Pitch, 0, 0)))
            {
                b.Paint(Palette.Concrete).Box(new Vector3(0, -0.3f, slope / 2f), new Vector3(Width, 0.6f, slope));
                // Ribs across the deck for the tyres' grip on wet concrete, and a low kerb along each side.
                b.Paint(Palette.ConcreteDark);
                for (float z = 0.8f; z < slope - 0.3f; z += 0.6f)
                    b.Box(new Vector3(0, 0.008f, z), new Vector3(Width - 0.5f, 0.016f, 0.07f));
                foreach (float sx in (ReadOnlySpan<float>)[-1f, 1f])
                    b.BevelBox(new Vector3(sx * (Width / 2f - 0.1f), 0.06f, slope / 2f), new Vector3(0.2f, 0.12f, slope), 0.03f);
            }
            // The fill under the deck, down to the lake's bed.
            b.Paint(Palette.ConcreteDark);
            const float bed = Places.Water.DeepBed - 0.8f - TopHeight;
            for (float z = 0; z < Length; z += 1f)
            {
                float top = -(z + 1f) / Run - 0.5f;
                b.BoxBetween(new Vector3(-Width / 2f, bed, z), new Vector3(Width / 2f, top, z + 1f));
            }
            // Mooring posts at the top corners.
            b.Paint(new Rgba(0.25f, 0.26f, 0.28f));
            foreach (float sx in (ReadOnlySpan<float>)[-1f, 1f])
                b.Cylinder(new Vector3(sx * (Width / 2f + 0.35f), -0.1f, 0.4f), 0.12f, 0.75f, 10);
        }
    );
}
