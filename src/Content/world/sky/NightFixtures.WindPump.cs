using System.Numerics;
using VezRanger.Content.Kit;
using VezRanger.Engine;
using VezRanger.Game.World;

namespace VezRanger.Content.World.Sky;

/// <summary>A wind pump over a village well, its wheel turning in the wind.</summary>
public static partial class NightFixtures
{
    const float PumpHeight = 9f;

    static readonly Mesh PumpTower = Lazy(
        "wind pump tower",
        b =>
        {
            b.Color = Palette.Galvanised;
            foreach (var (x, z) in new[] { (-1f, -1f), (1f, -1f), (1f, 1f), (-1f, 1f) })
                b.Tube(new Vector3(x * PumpFoot, 0, z * PumpFoot), new Vector3(x * 0.25f, PumpHeight, z * 0.25f), 0.06f, 0.04f, 4);
            for (float y = PumpBrace; y < PumpHeight; y += 2f)
            {
                float r = PumpHalfWidth(y);
                b.Box(new Vector3(0, y, -r), new Vector3(2 * r, 0.05f, 0.05f));
                b.Box(new Vector3(0, y, r), new Vector3(2 * r, 0.05f, 0.05f));
                b.Box(new Vector3(-r, y, 0), new Vector3(0.05f, 0.05f, 2 * r));
                b.Box(new Vector3(r, y, 0), new Vector3(0.05f, 0.05f, 2 * r));
            }
            b.Color = Palette.MetalDark;
            b.Box(new Vector3(0, PumpHeight + 0.1f, 0.1f), new Vector3(0.35f, 0.35f, 1.1f));
            b.Color = Palette.PaintRed;
            b.Box(new Vector3(0, PumpHeight + 0.2f, -1.3f), new Vector3(0.04f, 0.9f, 1.4f));
            b.Tube(new Vector3(0, PumpHeight + 0.1f, -0.4f), new Vector3(0, PumpHeight + 0.15f, -0.9f), 0.03f, 0.03f, 4);
            b.Color = Palette.ConcreteDark;
            b.Cylinder(new Vector3(1.8f, 0, 0.6f), 0.55f, 0.7f, 10);
        }
    );

    /// <summary>How far out the tower's legs stand at the foot, and the height of the lowest ring of braces.</summary>
    const float PumpFoot = 1.3f,
        PumpBrace = 1.5f;

    /// <summary>How far from the middle the legs stand at a height, as they lean in to the top.</summary>
    static float PumpHalfWidth(float y) => PumpFoot - (PumpFoot - 0.25f) * y / PumpHeight;

    static readonly Mesh PumpRotor = Lazy(
        "wind pump rotor",
        b =>
        {
            b.Color = Palette.Galvanised;
            b.Cylinder(new Vector3(0, 0, -0.15f), 0.16f, 0.3f, 8);
            for (int i = 0; i < 12; i++)
                using (b.With(Matrix4x4.CreateRotationZ(i * MathF.PI / 6)))
                    b.Box(new Vector3(0, 0.95f, 0), new Vector3(0.32f, 1.5f, 0.03f));
        }
    );

    /// <summary>A lattice wind pump over a village well, its wheel turning in the wind while it is seen.</summary>
    public static Node WindPump()
    {
        // The legs are solid up to the lowest ring of braces, and the ring, which keeps anything from reaching in to
        // the lattice above; between the legs under it is open. The well's concrete ring beside it is solid too.
        var node = Model.Make("Wind pump", PumpTower);
        float inner = PumpHalfWidth(PumpBrace);
        foreach (var (x, z) in new[] { (-1f, -1f), (1f, -1f), (1f, 1f), (-1f, 1f) })
        {
            float mid = (PumpFoot + inner) / 2f;
            float across = PumpFoot - inner + 0.12f;
            node.Solid(new Vector3(across, PumpBrace, across), new Vector3(x * mid, PumpBrace / 2f, z * mid));
        }
        node.Solid(new Vector3(2 * inner + 0.05f, 0.08f, 2 * inner + 0.05f), new Vector3(0, PumpBrace, 0));
        node.Solid(new Vector3(1.1f, 0.7f, 1.1f), new Vector3(1.8f, 0.35f, 0.6f));
        var rotor = node.AddPart("Rotor", PumpRotor, null, new Vector3(0, PumpHeight + 0.1f, 0.75f));
        rotor.AddComponent(new Rotate { z = 2.2f });
        return node;
    }
}
