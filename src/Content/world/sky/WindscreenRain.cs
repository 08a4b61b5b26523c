using System.Numerics;
using SkiaSharp;
using VezRanger.Content.Kit;
using VezRanger.Content.Kit.Textures;
using VezRanger.Content.Vehicle;
using VezRanger.Engine;
using VezRanger.Game.World;

namespace VezRanger.Content.World.Sky;

/// <summary>
/// Rain on the car's glass: drops that gather on the windscreen as the weather's cut-offs fall, seen from the driver's
/// seat and from outside, and the wipers' arcs, whose drops the blades sweep away while the rest of the glass keeps its own.
/// </summary>
public static class WindscreenRain
{
    // The windscreen's corners on the car's body (its glass, held a hair's breadth off it on either side).
    static readonly Vector3 BottomLeft = new(-0.8f, CarBodyMeshes.Beltline + 0.02f, CarBodyMeshes.WindscreenBaseZ - 0.02f);
    static readonly Vector3 TopLeft = new(-0.75f, CarBodyMeshes.RoofTop - 0.08f, CarBodyMeshes.WindscreenTopZ + 0.02f);
    static readonly Vector3 TopRight = TopLeft with { X = 0.75f };
    static readonly Vector3 BottomRight = BottomLeft with { X = 0.8f };

    /// <summary>The wipers' spindles across the glass, and the reach and turn of their blades (metres, degrees).</summary>
    static readonly float[] Spindles = [-0.35f, 0.2f];
    const float BladeReach = 0.55f;
    const float SweepDegrees = 100f;

    const int Width = 1024;
    const int Height = 480;

    /// <summary>The glass's own width along its foot and its slanted height, metres: the drop texture's scale.</summary>
    static float GlassWidth => BottomRight.X - BottomLeft.X;
    static float GlassHeight => Vector3.Distance(BottomLeft, TopLeft);

    /// <summary>Drops on the part of the glass that the blades never reach.</summary>
    public static readonly Material Drops = DropMaterial("windscreen drops", swept: false);

    /// <summary>Drops from outside, on the whole glass.</summary>
    public static readonly Material OutsideDrops = DropMaterial("windscreen drops outside", swept: null);

    /// <summary>Drops in the blades' arcs: the wipers clear these.</summary>
    public static readonly Material SweptDrops = DropMaterial("windscreen drops in the wipers' arcs", swept: true);

    public static void Build(Scene scene, WEATHER_MANAGER weather)
    {
        var car = scene
            .AllNodes()
            .FirstOrDefault(n => n.GetComponent<Game.Vehicle.DVX_CarController>() != null && n.FindChild("Body") != null);
        if (car == null)
            return;
        var body = car.FindChild("Body")!;
        weather.RAIN_DPOPS = Drops;
        weather.RAIN_DPOPS2 = OutsideDrops;
        weather.RAIN_MASK = SweptDrops;
        var cockpit = body.AddChild("Rain on the windscreen, inside");
        cockpit.AddPart("Drops", Pane(-0.012f), Drops);
        cockpit.AddPart("Swept drops", Pane(-0.014f), SweptDrops);
        weather.RAIN_FX_3 = cockpit;
        var outside = body.AddChild("Rain on the windscreen");
        outside.AddPart("Drops", Pane(0.012f), OutsideDrops);
        weather.RAIN_FX_1 = outside;
        cockpit.SetActive(false);
        outside.SetActive(false);
    }

    /// <summary>A frame on the windscreen's glass: +X across to the right, +Y up the glass, +Z out, at the middle of its foot.</summary>
    public static (Vector3 Origin, Quaternion Rotation) GlassFrame()
    {
        var up = Vector3.Normalize(TopLeft - BottomLeft);
        var n = Vector3.Normalize(Vector3.Cross(up, Vector3.UnitX));
        if (n.Z < 0)
            n = -n;
        return ((BottomLeft + BottomRight) / 2, MathX.LookRotation(n, up));
    }

    /// <summary>The glass's width along its foot and its slanted height, metres.</summary>
    public static Vector2 GlassSize => new(GlassWidth, GlassHeight);

    /// <summary>The windscreen's outline moved along its normal by <paramref name="lift"/> (outward is +).</summary>
    static Mesh Pane(float lift) =>
        MeshBuilder.Lazy(
            $"windscreen rain {lift}",
            b =>
            {
                var n = Vector3.Normalize(Vector3.Cross(TopLeft - BottomLeft, BottomRight - BottomLeft));
                // The normal that faces forward and up, away from the driver.
                if (n.Z < 0)
                    n = -n;
                var o = n * lift;
                b.Quad(BottomLeft + o, TopLeft + o, TopRight + o, BottomRight + o, new(0, 1), new(0, 0), new(1, 0), new(1, 1));
            }
        );

    static Material DropMaterial(string name, bool? swept) =>
        new(name, Rgba.White, Shading.Cutout)
        {
            Texture = Painter.Lazy(name, Width, Height, (c, v) => PaintDrops(c, v, swept), repeat: false, seed: swept == true ? 7 : 5),
            Gloss = 0.9f,
            // Water catches the daylight from every side, so that the drops stay bright in the cabin's shade.
            Emission = new Rgba(0.1f, 0.11f, 0.12f),
            Cutoff = 1f,
            DoubleSided = true,
        };

    /// <summary>
    /// Drops whose alpha is the cut-off at which each appears, so that a falling cut-off adds drops one by one; a drop
    /// belongs to the swept arcs or to the rest of the glass (<paramref name="swept"/> null takes all).
    /// </summary>
    static void PaintDrops(SKCanvas c, Variation v, bool? swept)
    {
        for (int i = 0; i < 5200; i++)
        {
            float x = v.Value() * Width;
            float y = v.Value() * Height;
            float r = 1f + MathF.Pow(v.Value(), 3f) * 3.4f;
            float appears = 0.32f + 0.68f * v.Value();
            if (swept is { } s && InArcs(x / Width, 1 - y / Height) != s)
                continue;
            // A slightly longer drop, darker at its foot where it gathers, with a point of light near its top.
            using var body = Stamp(new Rgba(0.76f, 0.81f, 0.86f, appears));
            c.DrawOval(x, y, r, r * 1.15f, body);
            using var foot = Stamp(new Rgba(0.46f, 0.5f, 0.55f, appears));
            c.DrawOval(x, y + r * 0.45f, r * 0.75f, r * 0.5f, foot);
            using var glint = Stamp(new Rgba(0.95f, 0.97f, 1f, appears));
            c.DrawCircle(x - r * 0.3f, y - r * 0.4f, MathF.Max(0.8f, r * 0.28f), glint);
        }
    }

    /// <summary>A fill that replaces what lies under it, so that a drop over another keeps its own cut-off.</summary>
    static SKPaint Stamp(Rgba colour)
    {
        var paint = Painter.Fill(colour);
        paint.BlendMode = SKBlendMode.Src;
        return paint;
    }

    /// <summary>Whether a point of the glass (0 to 1 across and up) lies in either blade's sweep.</summary>
    public static bool InArcs(float u, float up)
    {
        float x = BottomLeft.X + u * GlassWidth;
        float y = up * GlassHeight;
        foreach (float spindle in Spindles)
        {
            float dx = x - spindle;
            float angle = MathF.Atan2(y, dx) * 180f / MathF.PI;
            if (dx * dx + y * y <= BladeReach * BladeReach && angle is >= -5f and <= SweepDegrees + 5f)
                return true;
        }
        return false;
    }
}
