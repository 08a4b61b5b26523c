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
            const float w = 1.3f;
            foreach (var (x, z) in new[] { (-1f, -1f), (1f, -1f), (1f, 1f), (-1f, 1f) })
                b.Tube(new Vector3(x * w, 0, z * w), new Vector3(x * 0.25f, PumpHeight, z * 0.25f), 0.06f, 0.04f, 4);
            for (float y = 1.5f; y < PumpHeight; y += 2f)
            {
                float r = w - (w - 0.25f) * y / PumpHeight;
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
        var node = Model.Make("Wind pump", PumpTower).Solid(new Vector3(2.6f, PumpHeight, 2.6f));
        var rotor = node.AddPart("Rotor", PumpRotor, null, new Vector3(0, PumpHeight + 0.1f, 0.75f));
        rotor.AddComponent(new Rotate { z = 2.2f });
        return node;
    }
}
