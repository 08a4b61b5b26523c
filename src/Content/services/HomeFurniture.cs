using System.Numerics;
using VezRanger.Content.Kit;
using VezRanger.Engine;

namespace VezRanger.Content.Services;

/// <summary>
/// The furniture of the homes, each standing on its origin with its front towards +Z: beds, sofas, tables, the
/// wardrobe, the kitchen, the bathroom, the television, the radio, the fan, the lamps, the bag and the guitar.
/// </summary>
public static class HomeFurniture
{
    static Mesh Lazy(string name, Action<MeshBuilder> build) => MeshBuilder.Lazy("home " + name, build);

    static readonly Rgba Wood = Palette.LogWood;
    static readonly Rgba DarkWood = Palette.LogWoodDark;
    static readonly Rgba White = Palette.FrameWhite;
    static readonly Rgba Steel = Palette.Galvanised;
    static readonly Rgba Black = Palette.SignBlack;

    /// <summary>
    /// A double bed, its head at the back: a wooden frame with a tall headboard and a low footboard on corner posts,
    /// the mattress on its rails, two plump pillows leant on the headboard, and a blanket in <paramref name="blanket"/>
    /// turned down under a strip of sheet, banded across and hanging over the sides.
    /// </summary>
    public static Mesh Bed(Rgba blanket) =>
        Lazy(
            $"bed {blanket.ToHex()}",
            b =>
            {
                const float Top = 0.52f;
                b.Color = DarkWood;
                foreach (float x in new[] { -0.74f, 0.74f })
                {
                    b.BevelBox(new Vector3(x, 0.58f, -0.98f), new Vector3(0.08f, 1.16f, 0.08f), 0.02f);
                    b.BevelBox(new Vector3(x, 0.28f, 0.98f), new Vector3(0.08f, 0.56f, 0.08f), 0.02f);
                    b.Box(new Vector3(x, 0.24f, 0), new Vector3(0.05f, 0.14f, 1.9f));
                }
                b.BevelBox(new Vector3(0, 1.1f, -0.98f), new Vector3(1.6f, 0.07f, 0.1f), 0.02f);
                b.Box(new Vector3(0, 0.24f, 0.98f), new Vector3(1.42f, 0.14f, 0.05f));
                b.Color = Wood;
                b.BevelBox(new Vector3(0, 0.7f, -0.98f), new Vector3(1.42f, 0.7f, 0.04f), 0.01f);
                b.BevelBox(new Vector3(0, 0.41f, 0.98f), new Vector3(1.42f, 0.2f, 0.04f), 0.01f);
                b.Color = DarkWood;
                b.BevelBox(new Vector3(0, 0.53f, 0.98f), new Vector3(1.5f, 0.04f, 0.08f), 0.01f);
                // The mattress stands a hand above the rails, so the sheet shows along its sides.
                b.Color = White;
                b.BevelBox(new Vector3(0, 0.4f, 0), new Vector3(1.4f, 0.2f, 1.88f), 0.05f);
                b.Color = blanket;
                b.BevelBox(new Vector3(0, Top, 0.25f), new Vector3(1.46f, 0.05f, 1.36f), 0.02f);
                foreach (float x in new[] { -0.725f, 0.725f })
                    b.Box(new Vector3(x, 0.41f, 0.25f), new Vector3(0.02f, 0.22f, 1.36f));
                b.Color = blanket.Shade(0.72f);
                b.Box(new Vector3(0, Top + 0.027f, 0.55f), new Vector3(1.46f, 0.006f, 0.14f));
                foreach (float x in new[] { -0.737f, 0.737f })
                    b.Box(new Vector3(x, 0.41f, 0.55f), new Vector3(0.006f, 0.22f, 0.14f));
                // The turned-down sheet over the blanket's upper edge.
                b.Color = White.Shade(0.97f);
                b.BevelBox(new Vector3(0, Top + 0.01f, -0.38f), new Vector3(1.47f, 0.07f, 0.18f), 0.03f);
                b.Color = White.Shade(0.93f);
                foreach (float x in new[] { -0.35f, 0.35f })
                    using (b.At(new Vector3(x, 0.62f, -0.74f), MathX.Euler(-18, 0, 0)))
                        b.Ellipsoid(Vector3.Zero, new Vector3(0.3f, 0.09f, 0.19f), 10, 6);
            }
        );

    /// <summary>A three-seat sofa in <paramref name="fabric"/>, facing +Z.</summary>
    public static Mesh Sofa(Rgba fabric) =>
        Lazy(
            $"sofa {fabric.ToHex()}",
            b =>
            {
                b.Color = fabric;
                b.BevelBox(new Vector3(0, 0.25f, 0), new Vector3(2f, 0.3f, 0.85f), 0.05f);
                b.BevelBox(new Vector3(0, 0.62f, -0.34f), new Vector3(2f, 0.55f, 0.2f), 0.06f);
                foreach (float x in new[] { -0.92f, 0.92f })
                    b.BevelBox(new Vector3(x, 0.45f, 0.02f), new Vector3(0.18f, 0.5f, 0.85f), 0.05f);
                b.Color = fabric.Shade(1.12f);
                foreach (float x in new[] { -0.42f, 0.42f })
                    b.BevelBox(new Vector3(x, 0.44f, 0.06f), new Vector3(0.8f, 0.1f, 0.66f), 0.04f);
                b.Color = DarkWood;
                foreach (float x in new[] { -0.9f, 0.9f })
                foreach (float z in new[] { -0.35f, 0.35f })
                    b.Box(new Vector3(x, 0.04f, z), new Vector3(0.06f, 0.08f, 0.06f));
            }
        );

    /// <summary>A table of <paramref name="width"/> by <paramref name="depth"/> metres on four legs.</summary>
    public static Mesh Table(float width, float depth, float height, Rgba top) =>
        Lazy(
            $"table {width} {depth} {height} {top.ToHex()}",
            b =>
            {
                b.Color = top;
                b.BevelBox(new Vector3(0, height - 0.02f, 0), new Vector3(width, 0.04f, depth), 0.01f);
                b.Color = top.Shade(0.8f);
                foreach (float x in new[] { -width / 2 + 0.06f, width / 2 - 0.06f })
                foreach (float z in new[] { -depth / 2 + 0.06f, depth / 2 - 0.06f })
                    b.Box(new Vector3(x, (height - 0.04f) / 2, z), new Vector3(0.05f, height - 0.04f, 0.05f));
            }
        );

    public static readonly Mesh Chair = Lazy(
        "chair",
        b =>
        {
            b.Color = Wood;
            b.BevelBox(new Vector3(0, 0.45f, 0), new Vector3(0.42f, 0.04f, 0.42f), 0.01f);
            b.BevelBox(new Vector3(0, 0.72f, -0.19f), new Vector3(0.42f, 0.5f, 0.04f), 0.01f);
            foreach (float x in new[] { -0.18f, 0.18f })
            foreach (float z in new[] { -0.18f, 0.18f })
                b.Box(new Vector3(x, 0.22f, z), new Vector3(0.04f, 0.44f, 0.04f));
        }
    );

    /// <summary>A two-door wardrobe with a full-length mirror on its left door.</summary>
    public static Mesh Wardrobe(Rgba body) =>
        Lazy(
            $"wardrobe {body.ToHex()}",
            b =>
            {
                b.Color = body;
                b.BevelBox(new Vector3(0, 1.05f, 0), new Vector3(1.3f, 2.1f, 0.58f), 0.02f);
                b.Color = body.Shade(0.85f);
                b.Box(new Vector3(0, 1.05f, 0.292f), new Vector3(0.02f, 1.95f, 0.01f));
                b.Color = Steel;
                foreach (float x in new[] { -0.06f, 0.06f })
                    b.Box(new Vector3(x, 1.05f, 0.31f), new Vector3(0.02f, 0.18f, 0.03f));
            }
        );

    /// <summary>The mirror on the wardrobe's left door: pale glass in a thin frame.</summary>
    public static readonly Mesh MirrorGlass = Lazy(
        "mirror",
        b =>
        {
            b.Color = new Rgba(0.75f, 0.82f, 0.86f);
            b.Box(new Vector3(0, 0, 0), new Vector3(0.5f, 1.7f, 0.01f));
        }
    );

    /// <summary>An open wardrobe: the doors swung aside and the clothes on the rail inside.</summary>
    public static Mesh OpenWardrobe(Rgba body) =>
        Lazy(
            $"open wardrobe {body.ToHex()}",
            b =>
            {
                b.Color = body.Shade(0.6f);
                b.Box(new Vector3(0, 1.05f, -0.27f), new Vector3(1.26f, 2.06f, 0.02f));
                b.Color = body;
                b.Box(new Vector3(-0.64f, 1.05f, 0), new Vector3(0.02f, 2.1f, 0.58f));
                b.Box(new Vector3(0.64f, 1.05f, 0), new Vector3(0.02f, 2.1f, 0.58f));
                b.Box(new Vector3(0, 2.09f, 0), new Vector3(1.3f, 0.02f, 0.58f));
                b.Box(new Vector3(0, 0.02f, 0), new Vector3(1.3f, 0.04f, 0.58f));
                foreach (float side in new[] { -1f, 1f })
                    b.Box(new Vector3(side * 0.95f, 1.05f, 0.55f), new Vector3(0.04f, 2.1f, 0.62f));
                b.Color = Steel;
                b.Tube(new Vector3(-0.6f, 1.8f, 0), new Vector3(0.6f, 1.8f, 0), 0.012f, 0.012f);
                var colours = new[]
                {
                    Palette.Denim,
                    Palette.PaintRed,
                    Palette.Khaki,
                    Palette.FrameWhite,
                    Palette.PaintGreen,
                    Palette.SignBlack,
                };
                for (int i = 0; i < colours.Length; i++)
                {
                    b.Color = colours[i];
                    b.BevelBox(new Vector3(-0.5f + i * 0.2f, 1.38f, 0), new Vector3(0.05f, 0.8f, 0.42f), 0.02f);
                }
            }
        );

    /// <summary>A kitchen run of <paramref name="length"/> metres along X: cupboards, worktop, sink and hob, wall units.</summary>
    public static Mesh Kitchen(float length, Rgba fronts) =>
        Lazy(
            $"kitchen {length} {fronts.ToHex()}",
            b =>
            {
                b.Color = fronts;
                b.BevelBox(new Vector3(0, 0.43f, 0), new Vector3(length, 0.86f, 0.58f), 0.01f);
                b.BevelBox(new Vector3(0, 1.85f, -0.12f), new Vector3(length, 0.6f, 0.34f), 0.01f);
                b.Color = fronts.Shade(0.8f);
                for (float x = -length / 2 + 0.6f; x < length / 2 - 0.1f; x += 0.6f)
                {
                    b.Box(new Vector3(x, 0.43f, 0.292f), new Vector3(0.01f, 0.8f, 0.01f));
                    b.Box(new Vector3(x, 1.85f, 0.052f), new Vector3(0.01f, 0.56f, 0.01f));
                }
                b.Color = Palette.Concrete;
                b.Box(new Vector3(0, 0.88f, 0.01f), new Vector3(length + 0.02f, 0.04f, 0.62f));
                b.Color = Steel;
                b.Box(new Vector3(-length / 2 + 0.5f, 0.9f, 0.02f), new Vector3(0.45f, 0.02f, 0.38f));
                b.Tube(new Vector3(-length / 2 + 0.5f, 0.9f, -0.2f), new Vector3(-length / 2 + 0.5f, 1.12f, -0.1f), 0.015f, 0.015f);
                b.Color = Black;
                b.Box(new Vector3(length / 2 - 0.45f, 0.905f, 0.02f), new Vector3(0.55f, 0.01f, 0.5f));
                b.Color = Palette.MetalDark;
                foreach (float dx in new[] { -0.13f, 0.13f })
                foreach (float dz in new[] { -0.12f, 0.12f })
                    b.Cylinder(new Vector3(length / 2 - 0.45f + dx, 0.91f, 0.02f + dz), 0.08f, 0.01f, 10);
            }
        );

    public static readonly Mesh Fridge = Lazy(
        "fridge",
        b =>
        {
            b.Color = White;
            b.BevelBox(new Vector3(0, 0.9f, 0), new Vector3(0.6f, 1.8f, 0.62f), 0.04f);
            b.Color = White.Shade(0.85f);
            b.Box(new Vector3(0, 1.2f, 0.315f), new Vector3(0.58f, 0.01f, 0.01f));
            b.Color = Steel;
            b.Box(new Vector3(0.24f, 1.45f, 0.33f), new Vector3(0.03f, 0.3f, 0.03f));
            b.Box(new Vector3(0.24f, 0.85f, 0.33f), new Vector3(0.03f, 0.3f, 0.03f));
        }
    );

    public static readonly Mesh Toilet = Lazy(
        "toilet",
        b =>
        {
            b.Color = White;
            b.Smooth = true;
            b.Frustum(new Vector3(0, 0, 0.08f), 0.15f, 0.2f, 0.38f, 12);
            b.Ellipsoid(new Vector3(0, 0.4f, 0.12f), new Vector3(0.2f, 0.04f, 0.25f), 12, 4);
            b.Smooth = false;
            b.BevelBox(new Vector3(0, 0.62f, -0.2f), new Vector3(0.4f, 0.4f, 0.16f), 0.03f);
            b.Color = Steel;
            b.Box(new Vector3(0.12f, 0.84f, -0.2f), new Vector3(0.06f, 0.02f, 0.04f));
        }
    );

    public static readonly Mesh Bath = Lazy(
        "bath",
        b =>
        {
            b.Color = White;
            b.BevelBox(new Vector3(0, 0.27f, 0), new Vector3(1.6f, 0.54f, 0.72f), 0.05f);
            b.Color = new Rgba(0.55f, 0.7f, 0.78f);
            b.Box(new Vector3(0, 0.5f, 0), new Vector3(1.44f, 0.06f, 0.56f));
            b.Color = Steel;
            b.Tube(new Vector3(0.7f, 0.55f, -0.33f), new Vector3(0.7f, 0.8f, -0.33f), 0.015f, 0.015f);
            b.Tube(new Vector3(0.7f, 0.8f, -0.33f), new Vector3(0.6f, 0.8f, -0.2f), 0.015f, 0.015f);
        }
    );

    public static readonly Mesh Sink = Lazy(
        "sink",
        b =>
        {
            b.Color = White;
            b.BevelBox(new Vector3(0, 0.82f, 0), new Vector3(0.55f, 0.14f, 0.42f), 0.04f);
            b.Box(new Vector3(0, 0.38f, -0.08f), new Vector3(0.16f, 0.76f, 0.16f));
            b.Color = Steel;
            b.Tube(new Vector3(0, 0.9f, -0.16f), new Vector3(0, 1f, -0.08f), 0.015f, 0.015f);
            b.Color = new Rgba(0.75f, 0.82f, 0.86f);
            b.Box(new Vector3(0, 1.45f, -0.2f), new Vector3(0.5f, 0.6f, 0.01f));
        }
    );

    /// <summary>A low cabinet with the television on it; the screen is a part of its own.</summary>
    public static readonly Mesh TvStand = Lazy(
        "tv stand",
        b =>
        {
            b.Color = DarkWood;
            b.BevelBox(new Vector3(0, 0.25f, 0), new Vector3(1.3f, 0.5f, 0.42f), 0.02f);
            b.Color = Black;
            b.BevelBox(new Vector3(0, 0.85f, 0), new Vector3(1.05f, 0.64f, 0.06f), 0.02f);
            b.Box(new Vector3(0, 0.51f, 0), new Vector3(0.3f, 0.02f, 0.2f));
            b.Box(new Vector3(0, 0.55f, -0.02f), new Vector3(0.06f, 0.08f, 0.04f));
        }
    );

    /// <summary>The television's screen, facing +Z, picture upright.</summary>
    public static readonly Mesh TvScreen = Kit.Models.Signs.FaceQuad("home tv screen", 0.98f, 0.56f);

    /// <summary>A chest of drawers as high as a bedside table.</summary>
    public static readonly Mesh Commode = Lazy(
        "commode",
        b =>
        {
            b.Color = Wood;
            b.BevelBox(new Vector3(0, 0.4f, 0), new Vector3(1.2f, 0.8f, 0.45f), 0.02f);
            b.Color = Wood.Shade(0.8f);
            for (int i = 0; i < 3; i++)
                b.Box(new Vector3(0, 0.16f + i * 0.25f, 0.228f), new Vector3(1.1f, 0.01f, 0.01f));
            b.Color = Steel;
            for (int i = 0; i < 3; i++)
                b.Box(new Vector3(0, 0.27f + i * 0.25f, 0.24f), new Vector3(0.14f, 0.02f, 0.02f));
        }
    );

    /// <summary>A table radio with its speaker cloth and a tuning knob; the dial is a part of its own.</summary>
    public static readonly Mesh Radio = Lazy(
        "radio",
        b =>
        {
            b.Color = Palette.SignBrown;
            b.BevelBox(new Vector3(0, 0.12f, 0), new Vector3(0.4f, 0.24f, 0.16f), 0.03f);
            b.Color = Palette.Khaki.Shade(0.7f);
            b.Box(new Vector3(-0.08f, 0.12f, 0.081f), new Vector3(0.18f, 0.16f, 0.01f));
            b.Color = Black;
            b.Cylinder(new Vector3(0.14f, 0.07f, 0.08f), 0.025f, 0.02f, 10);
            b.Color = Steel;
            b.Tube(new Vector3(0.15f, 0.24f, -0.04f), new Vector3(0.3f, 0.55f, -0.06f), 0.005f, 0.004f);
        }
    );

    public static readonly Mesh RadioDial = Lazy("radio dial", b => b.Box(new Vector3(0, 0, 0), new Vector3(0.1f, 0.06f, 0.01f)));

    /// <summary>A floor fan: a heavy round foot, a stem and the guard; the blades spin as a part of their own.</summary>
    public static readonly Mesh FanStand = Lazy(
        "fan stand",
        b =>
        {
            b.Color = White;
            b.Cylinder(new Vector3(0, 0, 0), 0.18f, 0.05f, 14);
            b.Tube(new Vector3(0, 0.05f, 0), new Vector3(0, 1.05f, 0), 0.02f, 0.02f);
            b.Box(new Vector3(0, 1.1f, -0.08f), new Vector3(0.12f, 0.12f, 0.14f));
            b.Color = Steel;
            int n = 16;
            for (int i = 0; i < n; i++)
            {
                float a0 = i * MathF.Tau / n,
                    a1 = (i + 1) * MathF.Tau / n;
                b.Tube(
                    new Vector3(MathF.Cos(a0) * 0.22f, 1.1f + MathF.Sin(a0) * 0.22f, 0.03f),
                    new Vector3(MathF.Cos(a1) * 0.22f, 1.1f + MathF.Sin(a1) * 0.22f, 0.03f),
                    0.006f,
                    0.006f,
                    4
                );
            }
        }
    );

    public static readonly Mesh FanBlades = Lazy(
        "fan blades",
        b =>
        {
            b.Color = new Rgba(0.6f, 0.78f, 0.9f);
            for (int i = 0; i < 3; i++)
            {
                float a = i * 120f;
                using (b.At(Vector3.Zero, MathX.Euler(0, 0, a)))
                    b.Ellipsoid(new Vector3(0, 0.1f, 0), new Vector3(0.06f, 0.1f, 0.01f), 8, 3);
            }
            b.Color = White;
            b.Cylinder(new Vector3(0, 0, -0.02f), 0.03f, 0.04f, 8);
        }
    );

    /// <summary>A desk lamp; its shade glows as a part of its own when lit.</summary>
    public static readonly Mesh DeskLamp = Lazy(
        "desk lamp",
        b =>
        {
            b.Color = Black;
            b.Cylinder(new Vector3(0, 0, 0), 0.08f, 0.02f, 10);
            b.Tube(new Vector3(0, 0.02f, 0), new Vector3(0, 0.32f, 0), 0.01f, 0.01f);
            b.Color = Palette.Curtain;
            b.Frustum(new Vector3(0, 0.3f, 0), 0.13f, 0.07f, 0.16f, 12, caps: false);
        }
    );

    public static readonly Mesh Bulb = Lazy(
        "bulb",
        b =>
        {
            b.Color = Palette.LampWarm;
            b.Sphere(new Vector3(0, 0, 0), 0.07f, 10, 6);
        }
    );

    /// <summary>A ceiling lamp: a short cord and a round shade, hanging from its origin.</summary>
    public static readonly Mesh CeilingLamp = Lazy(
        "ceiling lamp",
        b =>
        {
            b.Color = Black;
            b.Tube(new Vector3(0, 0, 0), new Vector3(0, -0.35f, 0), 0.008f, 0.008f);
            b.Color = White;
            b.Smooth = true;
            b.Ellipsoid(new Vector3(0, -0.42f, 0), new Vector3(0.22f, 0.1f, 0.22f), 14, 6);
        }
    );

    /// <summary>A wall switch, its face towards +Z.</summary>
    public static readonly Mesh Switch = Lazy(
        "switch",
        b =>
        {
            b.Color = White;
            b.BevelBox(new Vector3(0, 0, 0.01f), new Vector3(0.09f, 0.09f, 0.02f), 0.005f);
            b.Color = White.Shade(0.85f);
            b.Box(new Vector3(0, 0, 0.024f), new Vector3(0.04f, 0.05f, 0.01f));
        }
    );

    /// <summary>A leather punching bag on its chain, hanging from its origin.</summary>
    public static readonly Mesh PunchingBag = Lazy(
        "punching bag",
        b =>
        {
            b.Color = Steel;
            b.Tube(new Vector3(0, 0, 0), new Vector3(0, -0.45f, 0), 0.01f, 0.01f);
            b.Color = Palette.PaintRed.Shade(0.7f);
            b.Smooth = true;
            b.Cylinder(new Vector3(0, -1.45f, 0), 0.18f, 1f, 14);
            b.Color = Black;
            b.Cylinder(new Vector3(0, -0.5f, 0), 0.185f, 0.06f, 14);
            b.Cylinder(new Vector3(0, -1.47f, 0), 0.185f, 0.06f, 14);
        }
    );

    /// <summary>An acoustic guitar leaning back on its foot.</summary>
    public static readonly Mesh Guitar = Lazy(
        "guitar",
        b =>
        {
            using (b.At(Vector3.Zero, MathX.Euler(-14, 0, 0)))
            {
                b.Color = Palette.PaintOchre;
                b.Smooth = true;
                b.Ellipsoid(new Vector3(0, 0.24f, 0), new Vector3(0.19f, 0.22f, 0.05f), 14, 5);
                b.Ellipsoid(new Vector3(0, 0.52f, 0), new Vector3(0.14f, 0.15f, 0.05f), 14, 5);
                b.Smooth = false;
                b.Color = Black;
                b.Cylinder(new Vector3(0, 0.38f, 0.045f), 0.05f, 0.005f, 12);
                b.Color = DarkWood;
                b.Box(new Vector3(0, 0.9f, 0.02f), new Vector3(0.05f, 0.5f, 0.03f));
                b.Box(new Vector3(0, 1.2f, 0.02f), new Vector3(0.08f, 0.14f, 0.03f));
            }
        }
    );

    public static readonly Mesh Rug = Lazy(
        "rug",
        b =>
        {
            b.Color = Palette.PaintRed.Shade(0.75f);
            b.Box(new Vector3(0, 0.005f, 0), new Vector3(2.2f, 0.01f, 1.5f));
            b.Color = Palette.PaintOchre;
            b.Box(new Vector3(0, 0.011f, 0), new Vector3(1.8f, 0.004f, 1.1f));
            b.Color = Palette.PaintRed.Shade(0.6f);
            b.Box(new Vector3(0, 0.014f, 0), new Vector3(1.3f, 0.004f, 0.6f));
        }
    );

    /// <summary>
    /// The front door in its frame, on the wall, its face towards +Z: a broad casing, a heavy leaf with a lock under
    /// its handle, and a glazed opening in its top, where <see cref="DoorPane"/> shows the day outside.
    /// </summary>
    public static readonly Mesh Door = Lazy(
        "door",
        b =>
        {
            b.Color = White;
            b.Box(new Vector3(0, 1.07f, 0.02f), new Vector3(1.14f, 2.14f, 0.04f));
            b.Color = Palette.SignBrown;
            // The leaf round its glazed opening: below it, beside it, and above it.
            b.BevelBox(new Vector3(0, 0.68f, 0.05f), new Vector3(0.9f, 1.32f, 0.04f), 0.01f);
            b.BevelBox(new Vector3(-0.33f, 1.66f, 0.05f), new Vector3(0.24f, 0.64f, 0.04f), 0.01f);
            b.BevelBox(new Vector3(0.33f, 1.66f, 0.05f), new Vector3(0.24f, 0.64f, 0.04f), 0.01f);
            b.BevelBox(new Vector3(0, 1.94f, 0.05f), new Vector3(0.9f, 0.08f, 0.04f), 0.01f);
            b.Color = Palette.SignBrown.Shade(0.8f);
            b.Box(new Vector3(0, 0.62f, 0.075f), new Vector3(0.6f, 0.8f, 0.01f));
            b.Color = Steel;
            b.Box(new Vector3(0.34f, 1.0f, 0.09f), new Vector3(0.14f, 0.035f, 0.04f));
            b.Box(new Vector3(0.34f, 0.9f, 0.075f), new Vector3(0.05f, 0.09f, 0.01f));
            b.Box(new Vector3(0, 1.34f, 0.08f), new Vector3(0.44f, 0.02f, 0.02f));
        }
    );

    /// <summary>The glass in the front door's top, its middle at the door's <see cref="DoorPaneAt"/>.</summary>
    public static readonly Mesh DoorPane = Kit.Models.Signs.FaceQuad("door pane", 0.44f, 0.58f);

    public static readonly Vector3 DoorPaneAt = new(0, 1.64f, 0.04f);

    /// <summary>The mat before the front door, where boots are wiped, with a pair of them beside it.</summary>
    public static readonly Mesh Doormat = Lazy(
        "doormat",
        b =>
        {
            b.Color = Palette.SignBrown.Shade(0.55f);
            b.BevelBox(new Vector3(0, 0.008f, 0), new Vector3(1.0f, 0.016f, 0.6f), 0.006f);
            b.Color = Palette.Khaki.Shade(0.7f);
            b.Box(new Vector3(0, 0.017f, 0), new Vector3(0.86f, 0.002f, 0.46f));
            b.Color = new Rgba(0.17f, 0.15f, 0.14f);
            // The boots stand off the mat against the wall, clear of the way out's marker.
            foreach (float x in new[] { -0.92f, -0.78f })
            {
                b.BevelBox(new Vector3(x, 0.035f, -0.2f), new Vector3(0.1f, 0.07f, 0.28f), 0.02f);
                b.BevelBox(new Vector3(x, 0.14f, -0.28f), new Vector3(0.09f, 0.2f, 0.1f), 0.02f);
            }
        }
    );

    /// <summary>The Russian stove of the farmhouse: whitewashed brick with its hearth.</summary>
    public static readonly Mesh Stove = Lazy(
        "stove",
        b =>
        {
            b.Color = Palette.Plaster;
            b.BevelBox(new Vector3(0, 0.85f, 0), new Vector3(1.3f, 1.7f, 1.2f), 0.04f);
            b.BevelBox(new Vector3(0.2f, 2.15f, -0.2f), new Vector3(0.6f, 0.9f, 0.6f), 0.03f);
            b.Color = Palette.ConcreteDark;
            b.Box(new Vector3(0, 0.7f, 0.6f), new Vector3(0.5f, 0.4f, 0.02f));
            b.Color = Black;
            b.Box(new Vector3(0, 0.7f, 0.61f), new Vector3(0.42f, 0.32f, 0.01f));
        }
    );

    /// <summary>The cat's feeder: a wide shallow bowl on the floor.</summary>
    public static readonly Mesh Feeder = Lazy(
        "feeder",
        b =>
        {
            b.Color = Palette.PaintBlue;
            b.Frustum(new Vector3(0, 0, 0), 0.14f, 0.17f, 0.06f, 14);
        }
    );

    public static readonly Mesh FeederFood = Lazy(
        "feeder food",
        b =>
        {
            b.Color = Palette.SignBrown;
            b.Ellipsoid(new Vector3(0, 0.06f, 0), new Vector3(0.13f, 0.025f, 0.13f), 10, 3);
        }
    );

    /// <summary>A window on a wall: white frame, sill and two panes; the panes are a part of their own.</summary>
    /// <summary>
    /// A two-sash window in its casing: the sashes with their middle post, a transom across the top with the small
    /// vent pane in the left sash, the handles, and the sill under it all.
    /// </summary>
    public static readonly Mesh WindowFrame = Lazy(
        "window frame",
        b =>
        {
            b.Color = White.Shade(0.9f);
            b.Box(new Vector3(0, 0.8f, 0.012f), new Vector3(1.42f, 0.1f, 0.024f));
            foreach (float x in new[] { -0.66f, 0.66f })
                b.Box(new Vector3(x, -0.02f, 0.012f), new Vector3(0.1f, 1.54f, 0.024f));
            b.Color = White;
            b.Box(new Vector3(0, 0.72f, 0.03f), new Vector3(1.2f, 0.06f, 0.06f));
            b.Box(new Vector3(0, -0.72f, 0.03f), new Vector3(1.2f, 0.06f, 0.06f));
            b.Box(new Vector3(-0.58f, 0, 0.03f), new Vector3(0.06f, 1.5f, 0.06f));
            b.Box(new Vector3(0.58f, 0, 0.03f), new Vector3(0.06f, 1.5f, 0.06f));
            b.Box(new Vector3(0, 0, 0.03f), new Vector3(0.07f, 1.45f, 0.06f));
            b.Box(new Vector3(0, 0.3f, 0.03f), new Vector3(1.12f, 0.045f, 0.05f));
            b.Box(new Vector3(-0.29f, 0.51f, 0.04f), new Vector3(0.035f, 0.4f, 0.04f));
            b.BevelBox(new Vector3(0, -0.78f, 0.11f), new Vector3(1.4f, 0.045f, 0.22f), 0.012f);
            b.Color = Steel;
            foreach (float x in new[] { -0.06f, 0.06f })
                b.BevelBox(new Vector3(x, -0.05f, 0.075f), new Vector3(0.018f, 0.1f, 0.025f), 0.006f);
            b.BevelBox(new Vector3(-0.33f, 0.42f, 0.07f), new Vector3(0.015f, 0.06f, 0.02f), 0.005f);
        }
    );

    public static readonly Mesh WindowPanes = Kit.Models.Signs.FaceQuad("home window panes", 1.15f, 1.45f);

    public static readonly Mesh Curtains = Lazy(
        "curtains",
        b =>
        {
            b.Color = Palette.Curtain;
            foreach (float x in new[] { -0.78f, 0.78f })
                b.BevelBox(new Vector3(x, 0, 0.12f), new Vector3(0.34f, 1.75f, 0.04f), 0.015f);
            b.Color = Steel;
            b.Tube(new Vector3(-1f, 0.92f, 0.12f), new Vector3(1f, 0.92f, 0.12f), 0.012f, 0.012f);
        }
    );
}
