using System.Numerics;
using SkiaSharp;
using VezRanger.Content.Kit;
using VezRanger.Content.Kit.Textures;
using VezRanger.Engine;
using VezRanger.Game.Vehicle;
using B = VezRanger.Content.Vehicle.CarBodyMeshes;

namespace VezRanger.Content.Vehicle;

/// <summary>
/// What a crash and a failing engine leave on the car: cracks over the windscreen, smashed headlamp glass that sparks
/// as it goes, smoke from under the bonnet, and springs that rust as they wear.
/// </summary>
public static class CarDamageLook
{
    /// <summary>Hands <paramref name="fx"/> the damage it shows on the car built as <paramref name="parts"/>.</summary>
    public static void Wire(CAR_GROUND_FX fx, CarParts parts)
    {
        fx.CRASH_GLASS_OBJ = Cracks(parts.Body);
        fx.CRASH_GLASS_OBJ.SetActive(false);
        fx.GLASS_MAT = LampGlass(parts.Body);
        fx.GLASS_NORM_TEX = WholeLampGlass;
        fx.GLASS_DAMAGED_TEX = SmashedLampGlass;
        fx.LIGHT_POS1 = parts.Headlamps[0];
        fx.LIGHT_POS2 = parts.Headlamps[1];
        fx.SPARKLE_FX = () =>
        {
            var n = new Node("Headlamp sparks");
            ParticlePresets.Sparks(n).Burst(30);
            n.Destroy(2f);
            return n;
        };
        var smoke = ParticlePresets.Smoke(
            parts.Engine.AddChild("Engine smoke", new Vector3(0, 0.38f, 0.35f), MathX.Euler(-90, 0, 0)),
            new Rgba(0.22f, 0.22f, 0.24f, 0.6f)
        );
        smoke.Rate = 9;
        smoke.SizeMin = 0.25f;
        smoke.SizeMax = 0.45f;
        smoke.InheritVelocity = 0.2f;
        smoke.Emitting = false;
        fx.ENGINE_SMOKE = smoke;
        var springs = parts.Materials.Springs;
        fx.ShowSuspensionWear = band => springs.Color = SpringWear[Math.Clamp(band, 0, SpringWear.Length - 1)];
    }

    /// <summary>The springs' tint by the suspension's wear band: bright steel to rusted through.</summary>
    static readonly Rgba[] SpringWear = [Rgba.White, new(0.95f, 0.78f, 0.62f), new(0.9f, 0.6f, 0.4f), new(0.78f, 0.42f, 0.24f)];

    // ---- the windscreen ----

    /// <summary>
    /// The windscreen leans back from its foot to the roof; the cracks lie a centimetre and a half before it, seen from
    /// both sides.
    /// </summary>
    static readonly float ScreenRake = MathF.Atan2(B.WindscreenBaseZ - B.WindscreenTopZ, B.RoofTop - B.Beltline) * MathX.Rad2Deg;

    static Node Cracks(Node body)
    {
        float foot = B.Beltline + 0.02f,
            top = B.RoofTop - 0.08f;
        float y = (foot + top) / 2f;
        float z = (B.WindscreenBaseZ - 0.02f + B.WindscreenTopZ + 0.02f) / 2f + 0.015f;
        var node = body.AddChild("CRASH_GLASS_OBJ", new Vector3(0, y, z), MathX.Euler(ScreenRake, 180, 0));
        var size = new Vector2(1.52f, MathF.Sqrt((top - foot) * (top - foot) + 0.48f * 0.48f) - 0.02f);
        node.AddComponent(
            new Sprite
            {
                Texture = CrackedScreen,
                Billboard = false,
                Unlit = false,
                Size = size,
            }
        );
        return node;
    }

    static readonly Rgba CrackLine = new(0.93f, 0.95f, 0.97f, 0.85f);
    static readonly Rgba CrackShade = new(0.05f, 0.06f, 0.08f, 0.35f);

    /// <summary>A stone's star on the passenger's side and a hit on the driver's side, their cracks running out over the glass.</summary>
    static readonly Texture CrackedScreen = Painter.Lazy(
        "cracked windscreen",
        1024,
        512,
        (c, v) =>
        {
            c.Clear(SKColors.Transparent);
            Star(c, ref v, new SKPoint(690, 300), 14, 210f, 3.2f);
            Star(c, ref v, new SKPoint(290, 360), 8, 120f, 2.2f);
        },
        repeat: false,
        seed: 7
    );

    /// <summary>An impact: a pale bruise, rays that wander and fork, and broken rings around the centre.</summary>
    static void Star(SKCanvas c, ref Variation v, SKPoint at, int rays, float reach, float width)
    {
        using (var bruise = Painter.Fill(CrackLine.WithAlpha(0.5f)))
            c.DrawCircle(at, width * 4f, bruise);
        using var shade = Painter.Stroke(CrackShade, width + 2f);
        using var line = Painter.Stroke(CrackLine, width);
        shade.StrokeCap = line.StrokeCap = SKStrokeCap.Round;
        for (int r = 0; r < rays; r++)
        {
            float angle = (r + v.Range(-0.3f, 0.3f)) / rays * MathF.PI * 2f;
            float length = reach * v.Range(0.45f, 1f);
            var path = Ray(ref v, at, angle, length);
            Painter.Path(c, path, shade, close: false);
            Painter.Path(c, path, line, close: false);
            if (v.Range(0f, 1f) < 0.6f)
            {
                float t = v.Range(0.3f, 0.7f);
                var from = new SKPoint(at.X + MathF.Cos(angle) * length * t, at.Y + MathF.Sin(angle) * length * t);
                var fork = Ray(ref v, from, angle + v.Range(-0.9f, 0.9f), length * 0.45f);
                Painter.Path(c, fork, shade, close: false);
                Painter.Path(c, fork, line, close: false);
            }
        }
        using var ring = Painter.Stroke(CrackLine.WithAlpha(0.7f), width * 0.7f);
        foreach (float radius in (ReadOnlySpan<float>)[reach * 0.14f, reach * 0.3f])
            for (int s = 0; s < rays; s++)
                if (v.Range(0f, 1f) < 0.65f)
                {
                    float a = s * 360f / rays;
                    c.DrawArc(SKRect.Create(at.X - radius, at.Y - radius, radius * 2, radius * 2), a, 360f / rays, false, ring);
                }
    }

    /// <summary>A crack from a point along an angle, in short kinked steps.</summary>
    static SKPoint[] Ray(ref Variation v, SKPoint from, float angle, float length)
    {
        const int steps = 6;
        var path = new SKPoint[steps + 1];
        path[0] = from;
        for (int i = 1; i <= steps; i++)
        {
            angle += v.Range(-0.25f, 0.25f);
            var p = path[i - 1];
            path[i] = new SKPoint(p.X + MathF.Cos(angle) * length / steps, p.Y + MathF.Sin(angle) * length / steps);
        }
        return path;
    }

    // ---- the headlamps ----

    /// <summary>Half the side of each lamp's glass face, m: a little wider than the lens, which it covers.</summary>
    const float LampGlassHalf = 0.135f;

    /// <summary>A textured face over each headlamp's lens; its picture is whole or smashed.</summary>
    static Material LampGlass(Node body)
    {
        var material = new Material("car headlamp glass", Rgba.White, Shading.Transparent) { Texture = WholeLampGlass, Gloss = 0.9f };
        body.AddPart("HeadlampGlass", LampGlassMesh, material);
        return material;
    }

    static readonly Mesh LampGlassMesh = MeshBuilder.Lazy(
        "car headlamp glass",
        b =>
        {
            const float h = LampGlassHalf;
            foreach (var c in B.HeadlampCentres)
            {
                var o = c + new Vector3(0, 0, 0.082f);
                b.Quad(
                    o + new Vector3(h, -h, 0),
                    o + new Vector3(h, h, 0),
                    o + new Vector3(-h, h, 0),
                    o + new Vector3(-h, -h, 0),
                    new Vector2(0, 1),
                    new Vector2(0, 0),
                    new Vector2(1, 0),
                    new Vector2(1, 1)
                );
            }
        }
    );

    /// <summary>Clear glass with its rim and a gleam; nearly all of it lets the lamp through.</summary>
    static readonly Texture WholeLampGlass = Painter.Lazy(
        "headlamp glass whole",
        128,
        128,
        (c, _) =>
        {
            c.Clear(SKColors.Transparent);
            using var rim = Painter.Stroke(new Rgba(1f, 1f, 1f, 0.25f), 3f);
            c.DrawCircle(64, 64, 58, rim);
            using var gleam = Painter.Stroke(new Rgba(1f, 1f, 1f, 0.45f), 5f);
            gleam.StrokeCap = SKStrokeCap.Round;
            c.DrawArc(SKRect.Create(22, 22, 84, 84), 200, 50, false, gleam);
        },
        repeat: false
    );

    /// <summary>Glass knocked out of the lamp: a dark hole with jagged shards left round the rim, and cracks through them.</summary>
    static readonly Texture SmashedLampGlass = Painter.Lazy(
        "headlamp glass smashed",
        128,
        128,
        (c, v) =>
        {
            c.Clear(SKColors.Transparent);
            var hole = new SKPoint[14];
            for (int i = 0; i < hole.Length; i++)
            {
                float a = i / (float)hole.Length * MathF.PI * 2f;
                float r = i % 2 == 0 ? v.Range(22f, 34f) : v.Range(38f, 50f);
                hole[i] = new SKPoint(66 + MathF.Cos(a) * r, 60 + MathF.Sin(a) * r);
            }
            using (var rim = Painter.Fill(new Rgba(0.75f, 0.8f, 0.85f, 0.55f)))
                c.DrawCircle(64, 64, 60, rim);
            using (var dark = Painter.Fill(new Rgba(0.06f, 0.06f, 0.07f, 0.92f)))
                Painter.Path(c, hole, dark);
            using var crack = Painter.Stroke(new Rgba(0.97f, 0.98f, 1f, 0.9f), 2f);
            for (int i = 0; i < 9; i++)
            {
                float a = v.Range(0f, MathF.PI * 2f);
                float from = v.Range(30f, 44f);
                c.DrawLine(64 + MathF.Cos(a) * from, 64 + MathF.Sin(a) * from, 64 + MathF.Cos(a) * 60, 64 + MathF.Sin(a) * 60, crack);
            }
        },
        repeat: false,
        seed: 5
    );
}
