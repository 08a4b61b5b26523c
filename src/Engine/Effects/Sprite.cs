using System.Numerics;

namespace VezRanger.Engine;

/// <summary>
/// A flat picture in the world at the node's pose: a marker over a rival, a sticker, a zone border, a glow on a lamp.
/// Its size follows the picture at <see cref="PixelsPerUnit"/> unless <see cref="Size"/> is set.
/// </summary>
public sealed class Sprite : Component
{
    public Texture? Texture { get; set; }

    public Rgba Color { get; set; } = Rgba.White;

    /// <summary>Metres wide and high; zero takes the picture's own size at <see cref="PixelsPerUnit"/>.</summary>
    public Vector2 Size { get; set; }

    public float PixelsPerUnit { get; set; } = 100f;

    /// <summary>Turns to face the camera; off, it lies in the node's XY plane facing -Z.</summary>
    public bool Billboard { get; set; } = true;

    /// <summary>Turns only about the vertical to face the camera (signs, trees far away).</summary>
    public bool UprightBillboard { get; set; }

    /// <summary>Drawn over the world, never hidden by what stands in front (markers).</summary>
    public bool AlwaysOnTop { get; set; }

    /// <summary>Not shaded by the sun: markers and glows.</summary>
    public bool Unlit { get; set; } = true;

    /// <summary>Added to what lies behind rather than blended over it: glows, flares.</summary>
    public bool Additive { get; set; }

    public Vector2 WorldSize
    {
        get
        {
            if (Size != Vector2.Zero || Texture == null)
                return Size == Vector2.Zero ? Vector2.One : Size;
            var d = Texture.Data;
            return new Vector2(d.Width, d.Height) / PixelsPerUnit * new Vector2(Node.LossyScale.X, Node.LossyScale.Y);
        }
    }
}
