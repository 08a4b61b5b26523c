/*
 * Builds the port's radar as a fixed lattice mast with two moving things on top: a scanner that
 * turns and a warning lamp that blinks. The scanner is a mesh and node of its own, so its rotation
 * leaves the mast still. RadarMast places both by offsets from MastHeight that must agree with the
 * pedestal and lamp housing modelled in the mast mesh.
 */
using System.Numerics;
using VezRanger.Content.Kit;
using VezRanger.Engine;
using VezRanger.Game.World;

namespace VezRanger.Content.World.Sky;

/// <summary>The port's radar on its mast, its antenna turning and its beacon blinking.</summary>
public static partial class MovingFixtures
{
    const float MastHeight = 11f;

    static readonly Mesh Mast = Lazy(
        "radar mast",
        b =>
        {
            b.Color = Palette.ConcreteDark;
            b.Box(new Vector3(0, 0.2f, 0), new Vector3(1.6f, 0.4f, 1.6f));
            b.Color = Palette.SignWhite;
            foreach (var (x, z) in new[] { (-1f, -1f), (1f, -1f), (1f, 1f), (-1f, 1f) })
                b.Tube(new Vector3(x * 0.6f, 0.4f, z * 0.6f), new Vector3(x * 0.25f, MastHeight, z * 0.25f), 0.05f, 0.04f, 4);
            for (float y = 1.8f; y < MastHeight; y += 1.8f)
            {
                // Half the mast's width at this height, following the legs as they lean in from
                // 0.6 m at the foot to 0.25 m at the top. At y = 5.4 it is 0.6 − 0.35 × 5 / 10.6,
                // about 0.43, so the braces meet the legs.
                float r = 0.6f - 0.35f * (y - 0.4f) / (MastHeight - 0.4f);
                b.Box(new Vector3(0, y, -r), new Vector3(2 * r, 0.05f, 0.05f));
                b.Box(new Vector3(0, y, r), new Vector3(2 * r, 0.05f, 0.05f));
                b.Box(new Vector3(-r, y, 0), new Vector3(0.05f, 0.05f, 2 * r));
                b.Box(new Vector3(r, y, 0), new Vector3(0.05f, 0.05f, 2 * r));
            }
            b.Color = Palette.Metal;
            b.Box(new Vector3(0, MastHeight + 0.05f, 0), new Vector3(1.1f, 0.1f, 1.1f));
            b.Color = Palette.SignRed;
            b.Cylinder(new Vector3(0, MastHeight + 0.1f, 0), 0.18f, 0.35f, 8);
            b.Cylinder(new Vector3(0.5f, MastHeight + 0.1f, 0.5f), 0.07f, 0.12f, 6);
        }
    );

    static readonly Mesh Scanner = Lazy(
        "radar scanner",
        b =>
        {
            b.Color = Palette.SignWhite;
            b.BevelBox(new Vector3(0, 0.2f, 0), new Vector3(2.8f, 0.28f, 0.34f), 0.06f);
            b.Color = Palette.MetalDark;
            // The dark strip stands 2 cm proud of the bar's front, so the two faces don't
            // coincide.
            b.Box(new Vector3(0, 0.2f, 0.18f), new Vector3(2.6f, 0.16f, 0.02f));
            b.Cylinder(Vector3.Zero, 0.08f, 0.1f, 6);
        }
    );

    /// <summary>
    /// A white lattice mast whose radar bar sweeps round, once in four seconds, while it is seen; a red warning lamp
    /// blinks under the head for the boats and the aircraft.
    /// </summary>
    public static Node RadarMast()
    {
        var node = Model.Make("Radar mast", Mast).Solid(new Vector3(1.6f, MastHeight, 1.6f));
        // Just above the small lamp housing in the mast mesh, whose top is at MastHeight + 0.22.
        var beacon = node.AddChild("Beacon", new Vector3(0.5f, MastHeight + 0.25f, 0.5f));
        // The halo has its own child node, which is the one given to MIGANIE; the beacon that
        // carries the component stays apart from it.
        var lit = beacon.AddChild("Lit");
        lit.AddComponent(
            new Sprite
            {
                Texture = NightLights.Halo,
                Size = new Vector2(1.1f, 1.1f),
                Additive = true,
                Color = new Rgba(1f, 0.2f, 0.12f, 0.9f),
            }
        );
        beacon.AddComponent(new MIGANIE { IMAGE = lit, SPEED = 0.8f });
        // The pedestal runs from MastHeight + 0.1 for 0.35 m, so the scanner sits exactly on its
        // top.
        var head = node.AddPart("Scanner", Scanner, null, new Vector3(0, MastHeight + 0.45f, 0));
        head.AddComponent(new rotate { axis = new Vector3(0, 90f, 0) });
        Sound(head, Sounds.RadarMotor, 22, 0.3f);
        return node;
    }
}
