using SkiaSharp;
using VezRanger.Content.Kit;
using VezRanger.Content.Kit.Textures;
using VezRanger.Engine;
using VezRanger.Game.Services;

namespace VezRanger.Content.Services;

/// <summary>
/// The bill's pictures: a body chart for each of the 23 injuries, the hurt place glowing red on the figure (front
/// view, the patient's right on the picture's left), and the X-ray that the doctor pins up after a moment.
/// </summary>
public static class HospitalPictures
{
    const int Size = 256;

    static readonly SKColor Chart = new(0xE8, 0xEE, 0xF2),
        Figure = new(0x9F, 0xB4, 0xC4),
        Outline = new(0x5E, 0x74, 0x86),
        Hurt = new(0xE0, 0x30, 0x2A);

    /// <summary>Where each picture's hurt lies on the chart, in pixels, with its size.</summary>
    static readonly (float X, float Y, float R)[] Spots =
    [
        (128, 40, 26), // head
        (128, 72, 14), // cervical vertebrae
        (108, 88, 14), // collarbone
        (112, 110, 14), // right rib
        (144, 110, 14), // left rib
        (146, 208, 16), // left leg
        (110, 208, 16), // right leg
        (176, 132, 14), // left arm
        (80, 132, 14), // right arm
        (128, 120, 18), // spine
        (128, 74, 16), // cervical region
        (128, 104, 24), // chest, middle
        (112, 196, 12), // right knee
        (144, 196, 12), // left knee
        (128, 100, 20), // chest
        (128, 30, 18), // back of the head
        (186, 158, 10), // left wrist
        (70, 158, 10), // right wrist
        (140, 150, 16), // hip joint
        (144, 236, 10), // left ankle
        (112, 236, 10), // right ankle
        (96, 84, 12), // right shoulder
        (160, 84, 12), // left shoulder
    ];

    public static IReadOnlyList<Texture> Injuries => injuries ??= [.. Enumerable.Range(0, Diagnoses.Pictures).Select(Injury)];

    static IReadOnlyList<Texture>? injuries;

    static Texture Injury(int index) =>
        Painter.Lazy(
            $"injury {index}",
            Size,
            Size,
            (c, _) =>
            {
                c.Clear(Chart);
                Body(c, Figure, Outline);
                var (x, y, r) = Spots[index];
                using var glow = new SKPaint
                {
                    IsAntialias = true,
                    Shader = SKShader.CreateRadialGradient(
                        new SKPoint(x, y),
                        r * 1.6f,
                        [Hurt, Hurt.WithAlpha(150), Hurt.WithAlpha(0)],
                        [0f, 0.45f, 1f],
                        SKShaderTileMode.Clamp
                    ),
                };
                c.DrawCircle(x, y, r * 1.6f, glow);
                using var ring = new SKPaint
                {
                    IsAntialias = true,
                    Color = Hurt,
                    Style = SKPaintStyle.Stroke,
                    StrokeWidth = 2.5f,
                };
                c.DrawCircle(x, y, r, ring);
            },
            repeat: false
        );

    /// <summary>A plain standing figure, arms a little out, as a chart draws it.</summary>
    static void Body(SKCanvas c, SKColor fill, SKColor edge)
    {
        using var body = new SKPaint { IsAntialias = true, Color = fill };
        using var line = new SKPaint
        {
            IsAntialias = true,
            Color = edge,
            Style = SKPaintStyle.Stroke,
            StrokeWidth = 2,
        };
        using var limb = new SKPaint
        {
            IsAntialias = true,
            Color = fill,
            Style = SKPaintStyle.Stroke,
            StrokeWidth = 20,
            StrokeCap = SKStrokeCap.Round,
        };
        foreach (var p in new[] { limb })
        {
            // Arms and legs.
            c.DrawLine(100, 88, 72, 160, p);
            c.DrawLine(156, 88, 184, 160, p);
            c.DrawLine(114, 160, 110, 240, p);
            c.DrawLine(142, 160, 146, 240, p);
        }
        var torso = new SKRoundRect(new SKRect(96, 76, 160, 168), 18);
        c.DrawRoundRect(torso, body);
        c.DrawRoundRect(torso, line);
        c.DrawRect(120, 56, 16, 22, body);
        c.DrawCircle(128, 38, 22, body);
        c.DrawCircle(128, 38, 22, line);
    }

    /// <summary>The X-ray: the chest and the arms' bones, pale on dark blue.</summary>
    public static readonly Texture XRay = Painter.Lazy(
        "x-ray",
        Size,
        Size,
        (c, _) =>
        {
            c.Clear(new SKColor(0x0B, 0x16, 0x24));
            using var bone = new SKPaint
            {
                IsAntialias = true,
                Color = new SKColor(0xD8, 0xE6, 0xF0, 0xD0),
                Style = SKPaintStyle.Stroke,
                StrokeWidth = 6,
                StrokeCap = SKStrokeCap.Round,
            };
            // The spine, a column of vertebrae.
            using var vertebra = new SKPaint { IsAntialias = true, Color = new SKColor(0xE4, 0xEE, 0xF6, 0xE0) };
            for (int i = 0; i < 11; i++)
                c.DrawRoundRect(new SKRoundRect(new SKRect(121, 24 + i * 20, 135, 38 + i * 20), 3), vertebra);
            // The ribs, curving out from the spine on either side.
            for (int i = 0; i < 7; i++)
            {
                float y = 58 + i * 17;
                using var builder = new SKPathBuilder();
                builder.MoveTo(121, y);
                builder.CubicTo(70, y - 10, 56, y + 22, 74, y + 34);
                builder.MoveTo(135, y);
                builder.CubicTo(186, y - 10, 200, y + 22, 182, y + 34);
                using var ribs = builder.Detach();
                c.DrawPath(ribs, bone);
            }
            // The collarbones and the upper arms.
            c.DrawLine(124, 46, 64, 40, bone);
            c.DrawLine(132, 46, 192, 40, bone);
            bone.StrokeWidth = 10;
            c.DrawLine(54, 48, 40, 150, bone);
            c.DrawLine(202, 48, 216, 150, bone);
            Painter.Text(c, "R", 20, 26, 18, new Rgba(0.7f, 0.8f, 0.86f, 0.7f), 40);
        },
        repeat: false
    );
}
