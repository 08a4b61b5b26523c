/*
 * Holds a colour as four floats and converts it from bytes and to and from hex text; components
 * are clamped only when written as hex, so scaled values can pass 1.
 */
using System.Numerics;

namespace VezRanger.Engine;

/// <summary>A linear RGBA colour with components from 0 to 1.</summary>
public readonly record struct Rgba(float R, float G, float B, float A = 1f)
{
    public static readonly Rgba White = new(1, 1, 1);
    public static readonly Rgba Black = new(0, 0, 0);
    public static readonly Rgba Clear = new(0, 0, 0, 0);

    public static Rgba FromBytes(byte r, byte g, byte b, byte a = 255) => new(r / 255f, g / 255f, b / 255f, a / 255f);

    /// <summary>From "#RRGGBB" or "#RRGGBBAA".</summary>
    public static Rgba Hex(string hex)
    {
        hex = hex.TrimStart('#');
        byte P(int i) => Convert.ToByte(hex.Substring(i, 2), 16);
        // Fewer than six digits throw; a seventh alone is ignored and alpha stays 255.
        return FromBytes(P(0), P(2), P(4), hex.Length >= 8 ? P(6) : (byte)255);
    }

    public Rgba WithAlpha(float a) => this with { A = a };

    public static Rgba Lerp(Rgba a, Rgba b, float t)
    {
        t = MathX.Clamp01(t);
        return new(a.R + (b.R - a.R) * t, a.G + (b.G - a.G) * t, a.B + (b.B - a.B) * t, a.A + (b.A - a.A) * t);
    }

    /// <summary>
    /// Alpha is left alone, so dimming doesn't change opacity.
    /// </summary>
    public Rgba Scaled(float k) => new(R * k, G * k, B * k, A);

    public Vector4 ToVector4() => new(R, G, B, A);

    public Vector3 ToVector3() => new(R, G, B);

    /// <summary>
    /// The cast truncates: 0.5 gives 127.5, then 127, written 7F. Alpha is always included.
    /// </summary>
    public string ToHex() =>
        $"#{(int)(MathX.Clamp01(R) * 255):X2}{(int)(MathX.Clamp01(G) * 255):X2}{(int)(MathX.Clamp01(B) * 255):X2}{(int)(MathX.Clamp01(A) * 255):X2}";
}
