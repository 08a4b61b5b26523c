/*
 * Builds low-detail vehicles, tools and electronics out of simple solids and adds them to the
 * MeshBuilder the caller passes in. In these models x runs across the bed, y up and z along it.
 * Methods with an at point draw relative to it, so one item can be placed in several spots; those
 * without one draw round the bed's own origin. The builder carries state: a Color holds for the
 * shapes after it until the next is set, Smooth is switched off again after the rounded parts, and
 * a turned part is drawn inside a using block that ends its transform.
 */
using System.Numerics;
using VezRanger.Content.Kit;
using VezRanger.Content.Kit.Figures;
using VezRanger.Engine;
using VezRanger.Game.JobsCargo;

namespace VezRanger.Content.JobsCargo;

/// <summary>The machines and goods that ride whole on the bed: bikes, quads, a boat, a forklift, a tractor and unpacked electronics.</summary>
public static partial class CargoModels
{
    /// <summary>
    /// The at point is on the ground between the wheels: their centres sit at 0.3, equal to their
    /// radius, so the tyres just touch it.
    /// </summary>
    static void Motorbike(MeshBuilder b, Vector3 at)
    {
        // A cylinder grows along its own y axis, so a quarter turn about z lays the axle across
        // the bike.
        var rot = MathX.Euler(0, 0, 90);
        foreach (float z in new[] { -0.55f, 0.55f })
            using (b.At(at + new Vector3(0.06f, 0.3f, z), rot))
            {
                b.Color = Palette.SignBlack;
                b.Cylinder(Vector3.Zero, 0.3f, 0.12f, 14);
                b.Color = Palette.Metal;
                // The hub starts 0.01 before the tyre and is 0.14 long against 0.12, so it stands
                // out 0.01 on both faces instead of being hidden inside.
                b.Cylinder(new Vector3(0, -0.01f, 0), 0.16f, 0.14f, 10);
            }
        b.Color = Palette.PaintRed;
        b.BevelBox(at + new Vector3(0, 0.62f, 0.15f), new Vector3(0.24f, 0.2f, 0.5f), 0.05f);
        b.Color = Palette.SignBlack;
        b.BevelBox(at + new Vector3(0, 0.68f, -0.25f), new Vector3(0.22f, 0.08f, 0.45f), 0.03f);
        b.Color = Palette.MetalDark;
        b.BoxOn(at + new Vector3(0, 0.25f, 0), new Vector3(0.18f, 0.3f, 0.4f));
        // The fork starts at the front axle and ends at 0.95 high and 0.42 forward, the middle of
        // the handlebar drawn next. Move both tubes together or they come apart.
        b.Tube(at + new Vector3(0, 0.3f, 0.55f), at + new Vector3(0, 0.95f, 0.42f), 0.03f, 0.03f, 6);
        b.Tube(at + new Vector3(-0.3f, 0.95f, 0.42f), at + new Vector3(0.3f, 0.95f, 0.42f), 0.02f, 0.02f, 6);
    }

    static void Quad(MeshBuilder b, Vector3 at)
    {
        foreach (float x in new[] { -0.45f, 0.45f })
        foreach (float z in new[] { -0.45f, 0.45f })
            using (b.At(at + new Vector3(x + (x > 0 ? -0.1f : 0), 0.24f, z), MathX.Euler(0, 0, 90)))
            {
                b.Color = Palette.SignBlack;
                b.Cylinder(Vector3.Zero, 0.24f, 0.2f, 12);
            }
        b.Color = Rgba.Hex("#3E7A45");
        b.BevelBox(at + new Vector3(0, 0.55f, 0), new Vector3(0.8f, 0.25f, 1.3f), 0.08f);
        b.Color = Palette.SignBlack;
        b.BevelBox(at + new Vector3(0, 0.72f, -0.15f), new Vector3(0.3f, 0.1f, 0.55f), 0.04f);
        b.Color = Palette.MetalDark;
        b.Tube(at + new Vector3(-0.35f, 0.95f, 0.35f), at + new Vector3(0.35f, 0.95f, 0.35f), 0.025f, 0.025f, 6);
        // The steering column ends at the midpoint of the handlebar above, at 0.95 high and 0.35
        // forward, so the two share that point.
        b.Tube(at + new Vector3(0, 0.65f, 0.3f), at + new Vector3(0, 0.95f, 0.35f), 0.03f, 0.03f, 6);
    }

    static void Trolley(MeshBuilder b, Vector3 at)
    {
        b.Color = Palette.PaintBlue;
        // Both uprights lean 0.12 along z as they rise to 1.15. The crossbar reuses their top
        // points, so a change of height or lean has to be made in all three tubes.
        b.Tube(at + new Vector3(-0.22f, 0.1f, 0), at + new Vector3(-0.22f, 1.15f, 0.12f), 0.02f, 0.02f, 6);
        b.Tube(at + new Vector3(0.22f, 0.1f, 0), at + new Vector3(0.22f, 1.15f, 0.12f), 0.02f, 0.02f, 6);
        b.Tube(at + new Vector3(-0.22f, 1.15f, 0.12f), at + new Vector3(0.22f, 1.15f, 0.12f), 0.02f, 0.02f, 6);
        b.Color = Palette.Metal;
        b.BoxOn(at + new Vector3(0, 0.06f, -0.1f), new Vector3(0.44f, 0.02f, 0.22f));
        b.Color = Palette.SignBlack;
        foreach (float x in new[] { -0.26f, 0.26f })
            using (b.At(at + new Vector3(x - 0.03f, 0.1f, 0.02f), MathX.Euler(0, 0, 90)))
                b.Cylinder(Vector3.Zero, 0.1f, 0.06f, 10);
    }

    static void Mixer(MeshBuilder b, Vector3 at)
    {
        b.Color = Palette.PaintOchre;
        b.BoxOn(at + new Vector3(0, 0.1f, 0), new Vector3(0.8f, 0.08f, 0.9f));
        b.Tube(at + new Vector3(-0.35f, 0.15f, 0), at + new Vector3(-0.35f, 0.8f, 0), 0.03f, 0.03f, 6);
        b.Tube(at + new Vector3(0.35f, 0.15f, 0), at + new Vector3(0.35f, 0.8f, 0), 0.03f, 0.03f, 6);
        b.Color = Palette.PaintOchre.Shade(1.1f);
        // Smooth covers the drum alone and goes off before the wheels, which are meant to keep
        // their flat shading.
        b.Smooth = true;
        using (b.At(at + new Vector3(0, 0.85f, -0.1f), MathX.Euler(-35, 0, 0)))
        {
            // Two cones meet at their 0.38 wide ends on the local origin: the lower one rises from
            // -0.35 by its height of 0.35, and the upper one narrows again from there. The upper
            // one has no caps, which leaves the mouth open. Both tilt together because they share
            // the transform.
            b.Frustum(new Vector3(0, -0.35f, 0), 0.2f, 0.38f, 0.35f, 14);
            b.Frustum(Vector3.Zero, 0.38f, 0.2f, 0.4f, 14, caps: false);
        }
        b.Smooth = false;
        b.Color = Palette.SignBlack;
        foreach (float x in new[] { -0.45f, 0.45f })
            using (b.At(at + new Vector3(x - 0.04f, 0.16f, -0.35f), MathX.Euler(0, 0, 90)))
                b.Cylinder(Vector3.Zero, 0.16f, 0.08f, 10);
    }

    /// <summary>
    /// Only the length follows len; width and height are fixed. The bearers, hull, deck and rear
    /// block take their z positions or lengths from it, so they stay in proportion.
    /// </summary>
    static void Boat(MeshBuilder b, float len)
    {
        b.Color = Pallet;
        // At a third of the length from the middle the hull's underside has risen to about 0.27,
        // just over the bearers' top at 0.25, so the boat seems to rest on them. The ratio holds
        // for any len, but changing the hull's height or the bearers' breaks it.
        foreach (float z in new[] { -len / 3, len / 3 })
            b.BoxOn(new Vector3(0, 0, z), new Vector3(1.2f, 0.25f, 0.2f));
        b.Color = Palette.FrameWhite;
        b.Smooth = true;
        // The mark is taken before the hull is added so that PaintBy recolours the hull and leaves
        // the bearers alone. Points below 0.45 turn blue and the rest keep the colour c they had.
        int mark = b.Mark();
        b.Ellipsoid(new Vector3(0, 0.55f, 0), new Vector3(0.78f, 0.38f, len * 0.5f), 16, 6);
        b.PaintBy(mark, (p, c) => p.Y < 0.45f ? Palette.PaintBlue : c);
        b.Smooth = false;
        b.Color = Palette.Planks;
        b.BoxOn(new Vector3(0, 0.86f, 0), new Vector3(1.2f, 0.05f, len * 0.7f));
        b.Color = Palette.SignBlack;
        b.BoxOn(new Vector3(0, 0.8f, -len * 0.46f), new Vector3(0.3f, 0.5f, 0.3f));
    }

    static void Forklift(MeshBuilder b, float len)
    {
        // The body, wheels, posts, roof, mast and forks are all placed from this z, so changing it
        // slides the whole truck along the bed. It sits behind the middle because the forks reach
        // out to z + 1.95.
        float z = -0.3f;
        b.Color = Palette.PaintYellow;
        b.BevelBox(new Vector3(0, 0.55f, z), new Vector3(1.1f, 0.7f, 1.9f), 0.08f);
        b.Color = Palette.SignBlack;
        foreach (float x in new[] { -0.6f, 0.5f })
        foreach (float wz in new[] { z - 0.6f, z + 0.6f })
            using (b.At(new Vector3(x, 0.3f, wz), MathX.Euler(0, 0, 90)))
                b.Cylinder(Vector3.Zero, 0.3f, 0.1f, 12);
        b.Color = Palette.MetalDark;
        foreach (float x in new[] { -0.5f, 0.5f })
        foreach (float pz in new[] { z - 0.4f, z + 0.7f })
            b.BoxOn(new Vector3(x, 0.9f, pz), new Vector3(0.05f, 1.2f, 0.05f));
        b.BoxOn(new Vector3(0, 2.1f, z + 0.15f), new Vector3(1.05f, 0.05f, 1.2f));
        foreach (float x in new[] { -0.35f, 0.35f })
        {
            b.BoxOn(new Vector3(x, 0.2f, z + 1.05f), new Vector3(0.08f, 1.9f, 0.08f));
            // The forks are 0.9 long and centred at z + 1.5, so they begin at z + 1.05, right at
            // the mast.
            b.BoxOn(new Vector3(x, 0.15f, z + 1.5f), new Vector3(0.1f, 0.05f, 0.9f));
        }
        b.Color = Palette.SignBlack;
        b.BoxOn(new Vector3(0, 0.9f, z - 0.2f), new Vector3(0.5f, 0.5f, 0.45f));
    }

    static void Tractor(MeshBuilder b, float len)
    {
        b.Color = Rgba.Hex("#2F6FB0");
        b.BevelBox(new Vector3(0, 0.8f, 0.5f), new Vector3(0.7f, 0.55f, 1.6f), 0.06f);
        b.BevelBox(new Vector3(0, 1.3f, -0.55f), new Vector3(1f, 1.1f, 0.9f), 0.06f);
        b.Color = GlassTint;
        // The glass is 0.02 larger than the cab in x and z, so it stands 0.01 proud on all four
        // sides and shows as a band of windows. At equal size the faces would coincide and
        // flicker.
        b.Box(new Vector3(0, 1.55f, -0.55f), new Vector3(1.02f, 0.55f, 0.92f));
        b.Color = Palette.SignBlack;
        foreach (float x in new[] { -0.6f, 0.6f })
        {
            // Each wheel's centre height equals its radius, 0.62 at the rear and 0.38 at the
            // front, so both sizes stand on the same ground.
            using (b.At(new Vector3(x - (x > 0 ? 0.3f : 0), 0.62f, -0.6f), MathX.Euler(0, 0, 90)))
                b.Cylinder(Vector3.Zero, 0.62f, 0.3f, 14);
            using (b.At(new Vector3(x * 0.75f - (x > 0 ? 0.18f : 0), 0.38f, 0.9f), MathX.Euler(0, 0, 90)))
                b.Cylinder(Vector3.Zero, 0.38f, 0.18f, 12);
        }
        b.Color = Palette.MetalDark;
        // The exhaust starts at 1.05, slightly inside the bonnet whose top is at 1.075, so no gap
        // shows at its foot.
        b.Cylinder(new Vector3(0.2f, 1.05f, 0.8f), 0.05f, 0.6f, 8);
    }

    static readonly Rgba GlassTint = Rgba.Hex("#9FB8C4");

    /// <summary>An unpacked sample of the electronics, standing on its pallet.</summary>
    static void Product(MeshBuilder b, int icon, Vector3 at)
    {
        // The at point is the surface the item stands on. A number without a case of its own falls
        // to default and draws the keyboard and mouse without an error, so a new icon needs its
        // own case.
        switch (icon)
        {
            case 0: // a camera
                b.Color = Palette.SignBlack;
                b.BevelBox(at + new Vector3(0, 0.15f, 0), new Vector3(0.35f, 0.24f, 0.16f), 0.03f);
                b.Color = Palette.MetalDark;
                using (b.At(at + new Vector3(0, 0.15f, 0.08f), MathX.Euler(90, 0, 0)))
                    b.Cylinder(Vector3.Zero, 0.08f, 0.14f, 12);
                b.Color = GlassTint;
                // The lens barrel starts on the camera's front at 0.08 and is 0.14 long, ending at
                // 0.22. The glass lies 0.001 beyond that so the barrel's end does not cover it.
                b.Disc(at + new Vector3(0, 0.15f, 0.221f), Vector3.UnitZ, 0.06f, 12);
                break;
            case 1: // a computer tower
                b.Color = Palette.MetalDark;
                b.BevelBox(at + new Vector3(0, 0.25f, 0), new Vector3(0.22f, 0.5f, 0.5f), 0.02f);
                b.Color = Palette.PaintBlue;
                b.Box(at + new Vector3(0.112f, 0.35f, 0.1f), new Vector3(0.01f, 0.02f, 0.2f));
                break;
            case 7: // a game console with its pad
                b.Color = Palette.SignBlack;
                b.BevelBox(at + new Vector3(0, 0.06f, -0.05f), new Vector3(0.5f, 0.1f, 0.35f), 0.02f);
                b.Color = Palette.PaintBlue;
                b.Box(at + new Vector3(0, 0.06f, 0.126f), new Vector3(0.3f, 0.015f, 0.01f));
                b.Color = Palette.MetalDark;
                b.Smooth = true;
                b.Ellipsoid(at + new Vector3(0.1f, 0.13f, 0.22f), new Vector3(0.12f, 0.03f, 0.07f), 8, 4);
                b.Smooth = false;
                break;
            case 4: // a mining rig: a frame of cards
                b.Color = Palette.Metal;
                b.BoxOn(at, new Vector3(0.8f, 0.04f, 0.4f));
                for (int i = 0; i < 6; i++)
                {
                    b.Color = i % 2 == 0 ? Palette.SignBlack : Palette.MetalDark;
                    // Six cards at a pitch of 0.13 run from -0.32 to 0.33, within the 0.8 wide
                    // base, and start at 0.04, on top of it.
                    b.BoxOn(at + new Vector3(-0.32f + i * 0.13f, 0.04f, 0), new Vector3(0.04f, 0.3f, 0.35f));
                    b.Color = Palette.PaintGreen;
                    b.Cylinder(at + new Vector3(-0.32f + i * 0.13f + 0.025f, 0.2f, 0), 0.01f, 0.01f, 4);
                }
                break;
            case 3 or 5 or 6: // a tablet on a stand, a monitor, a television
                // The three screens share one shape and differ only in w and h. For icon 6, 1.1 by
                // 0.64, the panel stands from 0.1 to 0.74, the picture is centred at 0.42, and the
                // foot is 0.385 wide.
                float w = icon == 6 ? 1.1f
                    : icon == 5 ? 0.6f
                    : 0.3f,
                    h = icon == 6 ? 0.64f
                    : icon == 5 ? 0.36f
                    : 0.22f;
                b.Color = Palette.SignBlack;
                b.BoxOn(at + new Vector3(0, 0.1f, 0), new Vector3(w, h, 0.05f));
                b.Color = Rgba.Hex("#233A52");
                b.Box(at + new Vector3(0, 0.1f + h / 2, 0.026f), new Vector3(w * 0.94f, h * 0.9f, 0.002f));
                b.Color = Palette.MetalDark;
                b.BoxOn(at, new Vector3(w * 0.35f, 0.02f, 0.2f));
                b.BoxOn(at + new Vector3(0, 0, -0.02f), new Vector3(0.05f, 0.12f, 0.04f));
                break;
            default: // peripherals: a keyboard and a mouse
                b.Color = Palette.SignBlack;
                b.BoxOn(at, new Vector3(0.5f, 0.03f, 0.17f));
                b.Color = Palette.MetalDark;
                for (int i = 0; i < 4; i++)
                    b.BoxOn(at + new Vector3(0, 0.03f, -0.06f + i * 0.04f), new Vector3(0.45f, 0.01f, 0.03f));
                b.Color = Palette.SignBlack;
                b.Smooth = true;
                b.Ellipsoid(at + new Vector3(0.35f, 0.02f, 0), new Vector3(0.035f, 0.02f, 0.06f), 8, 4);
                b.Smooth = false;
                break;
        }
    }
}
