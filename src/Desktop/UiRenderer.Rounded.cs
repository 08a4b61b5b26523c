using System.Numerics;
using Raylib_cs;
using VezRanger.Engine.UI;

namespace VezRanger.Desktop;

// Rounded boxes and their outlines carry a one-pixel ramp of coverage along their edges, so their corners read smooth
// in a window without multisampling.
public static partial class UiRenderer
{
    const int MaxCornerSegments = 24;

    /// <summary>A rounded box filled with one colour, its edge fading out over a pixel.</summary>
    static void RoundedFill(Rect box, float radius, Color tint)
    {
        int n = 4 * (Segments(radius) + 1);
        Span<Vector2> inner = stackalloc Vector2[4 * (MaxCornerSegments + 1)];
        Span<Vector2> outer = stackalloc Vector2[4 * (MaxCornerSegments + 1)];
        RoundedPath(box, radius, -0.5f, inner[..n]);
        RoundedPath(box, radius, 0.5f, outer[..n]);
        var centre = box.Center;
        var clear = tint with { A = 0 };
        BeginShapes();
        for (int i = 0; i < n; i++)
        {
            int j = (i + 1) % n;
            Vertex(centre, tint);
            Vertex(inner[j], tint);
            Vertex(inner[i], tint);
        }
        Ramp(inner[..n], tint, outer[..n], clear);
        EndShapes();
    }

    /// <summary>
    /// A rounded outline of the given width lying across the box's edge, half inside and half out, both its sides
    /// fading over a pixel.
    /// </summary>
    static void RoundedLine(Rect box, float radius, float width, Color tint)
    {
        int n = 4 * (Segments(radius) + 1);
        Span<Vector2> path = stackalloc Vector2[4 * 4 * (MaxCornerSegments + 1)];
        var a = path[..n];
        var b = path[n..(2 * n)];
        var c = path[(2 * n)..(3 * n)];
        var d = path[(3 * n)..(4 * n)];
        // A hairline keeps its full strength over the pixel it covers rather than a faint half of two.
        float half = MathF.Max(width, 1) / 2;
        RoundedPath(box, radius, -half - 0.5f, a);
        RoundedPath(box, radius, -half + 0.5f, b);
        RoundedPath(box, radius, half - 0.5f, c);
        RoundedPath(box, radius, half + 0.5f, d);
        var clear = tint with { A = 0 };
        BeginShapes();
        Ramp(a, clear, b, tint);
        if (width > 1)
            Ramp(b, tint, c, tint);
        Ramp(c, tint, d, clear);
        EndShapes();
    }

    // The edge of a box with rounded corners, pushed out by offset (in by a negative one), clockwise from the top left.
    static void RoundedPath(Rect box, float radius, float offset, Span<Vector2> points)
    {
        int perCorner = points.Length / 4;
        int segments = perCorner - 1;
        float r = MathF.Max(radius + offset, 0);
        // A corner pulled in past its own radius is square.
        float inset = r > 0 ? radius : -offset;
        float left = box.X + inset,
            top = box.Y + inset,
            right = box.Right - inset,
            bottom = box.Bottom - inset;
        ReadOnlySpan<float> cx = [left, right, right, left];
        ReadOnlySpan<float> cy = [top, top, bottom, bottom];
        for (int k = 0; k < 4; k++)
        {
            float start = MathF.PI * (1f + 0.5f * k);
            for (int s = 0; s <= segments; s++)
            {
                float angle = start + MathF.PI / 2 * s / segments;
                points[k * perCorner + s] = new Vector2(cx[k] + MathF.Cos(angle) * r, cy[k] + MathF.Sin(angle) * r);
            }
        }
    }

    // The band between two paths of the same length, each side in its own colour.
    static void Ramp(ReadOnlySpan<Vector2> from, Color fromTint, ReadOnlySpan<Vector2> to, Color toTint)
    {
        int n = from.Length;
        for (int i = 0; i < n; i++)
        {
            int j = (i + 1) % n;
            Vertex(from[i], fromTint);
            Vertex(from[j], fromTint);
            Vertex(to[j], toTint);
            Vertex(from[i], fromTint);
            Vertex(to[j], toTint);
            Vertex(to[i], toTint);
        }
    }

    static void BeginShapes()
    {
        BeginTriangles(Raylib.GetShapesTexture().Id);
        shapesTexel = WhiteTexel();
    }

    static void EndShapes()
    {
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    static Vector2 shapesTexel;

    static void Vertex(Vector2 p, Color tint)
    {
        Rlgl.Color4ub(tint.R, tint.G, tint.B, tint.A);
        Rlgl.TexCoord2f(shapesTexel.X, shapesTexel.Y);
        Rlgl.Vertex2f(p.X, p.Y);
    }
}
