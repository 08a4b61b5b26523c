using SkiaSharp;
using VezRanger.Content.Kit.Textures;
using VezRanger.Engine;

namespace VezRanger.Content.Vehicle;

/// <summary>
/// The drive-mode symbols: the chassis seen from above, front at the top, with the driven wheels and their axle solid
/// and the free ones in outline. White on clear, so that the image's colour tints them.
/// </summary>
public static class DriveSymbols
{
    const int Size = 64;

    public static readonly Texture Rear = Symbol("Rear-wheel drive", front: false, rear: true);
    public static readonly Texture Front = Symbol("Front-wheel drive", front: true, rear: false);
    public static readonly Texture All = Symbol("All-wheel drive", front: true, rear: true);

    /// <summary>The symbol of a drive mode, 0 rear, 1 front, 2 all wheels; anything else reads as rear.</summary>
    public static Texture Of(int mode) =>
        mode switch
        {
            1 => Front,
            2 => All,
            _ => Rear,
        };

    static Texture Symbol(string name, bool front, bool rear) =>
        Painter.Lazy("Drive symbol: " + name, Size, Size, (c, _) => Paint(c, front, rear), repeat: false);

    static void Paint(SKCanvas c, bool front, bool rear)
    {
        const float frontAxle = 15,
            rearAxle = 49;
        Axle(c, frontAxle, front);
        Axle(c, rearAxle, rear);
        // The gearbox behind the front axle, and the shaft to each driven axle behind it.
        using var solid = Painter.Fill(Rgba.White);
        c.DrawRoundRect(new SKRect(25, 20, 39, 31), 2.5f, 2.5f, solid);
        if (rear)
            c.DrawRect(new SKRect(29.5f, 31, 34.5f, rearAxle), solid);
        else
        {
            using var thin = Painter.Stroke(Rgba.White, 3);
            c.DrawLine(32, 31, 32, rearAxle, thin);
        }
    }

    /// <summary>An axle with its two wheels: a thick bar and solid tyres when driven, a thin line and outlines when not.</summary>
    static void Axle(SKCanvas c, float y, bool driven)
    {
        using var solid = Painter.Fill(Rgba.White);
        using var outline = Painter.Stroke(Rgba.White, 4);
        using var thin = Painter.Stroke(Rgba.White, 3);
        if (driven)
            c.DrawRect(new SKRect(18, y - 3, 46, y + 3), solid);
        else
            c.DrawLine(18, y, 46, y, thin);
        foreach (float x in (ReadOnlySpan<float>)[5, 47])
        {
            var tyre = new SKRect(x, y - 10, x + 12, y + 10);
            if (driven)
                c.DrawRoundRect(tyre, 3, 3, solid);
            else
            {
                tyre.Inflate(-2, -2);
                c.DrawRoundRect(tyre, 3, 3, outline);
            }
        }
    }
}
