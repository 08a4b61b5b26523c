using System.Numerics;
using VezRanger.Engine;

namespace VezRanger.Content.Kit;

public sealed partial class MeshBuilder
{
    /// <summary>
    /// A prism from a 2D outline in the XY plane (any winding, concave allowed), spanning Z from
    /// -depth/2 to +depth/2, its front and back edges cut off by <paramref name="bevel"/> metres: gables, signs, trim.
    /// </summary>
    public MeshBuilder Extrude(ReadOnlySpan<Vector2> outline, float depth, float bevel = 0f)
    {
        var ccw = outline.ToArray();
        if (SignedArea(ccw) < 0)
            Array.Reverse(ccw);
        float hz = depth / 2f;
        bevel = ForShadow ? 0f : MathF.Min(bevel, hz * 0.999f);
        var inset = bevel > 0 ? Offset(ccw, -bevel) : ccw;
        var tris = Triangulate(inset);
        foreach (float side in (ReadOnlySpan<float>)[1f, -1f])
        {
            var n = new Vector3(0, 0, side);
            for (int t = 0; t < tris.Count; t += 3)
                TriangleFacing(At3(inset[tris[t]], side * hz), At3(inset[tris[t + 1]], side * hz), At3(inset[tris[t + 2]], side * hz), n);
        }
        float zs = hz - bevel;
        for (int i = 0; i < ccw.Length; i++)
        {
            int j = (i + 1) % ccw.Length;
            var e = ccw[j] - ccw[i];
            var outN = Vector3.Normalize(new Vector3(e.Y, -e.X, 0));
            SideQuad(At3(ccw[i], -zs), At3(ccw[j], -zs), At3(ccw[j], zs), At3(ccw[i], zs), outN);
            if (bevel <= 0)
                continue;
            foreach (float side in (ReadOnlySpan<float>)[1f, -1f])
                SideQuad(
                    At3(ccw[i], side * zs),
                    At3(ccw[j], side * zs),
                    At3(inset[j], side * hz),
                    At3(inset[i], side * hz),
                    outN + new Vector3(0, 0, side)
                );
        }
        return this;
    }

    static Vector3 At3(Vector2 p, float z) => new(p.X, p.Y, z);

    /// <summary>A quad whose points run round its edge in either sense, turned to face <paramref name="outward"/>.</summary>
    void SideQuad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Vector3 outward)
    {
        if (Vector3.Dot(Vector3.Cross(b - a, c - a), outward) < 0)
            (b, d) = (d, b);
        Quad(a, b, c, d);
    }

    void TriangleFacing(Vector3 a, Vector3 b, Vector3 c, Vector3 outward)
    {
        if (Vector3.Dot(Vector3.Cross(b - a, c - a), outward) < 0)
            (b, c) = (c, b);
        var (u, v) = Basis(outward);
        Triangle(a, b, c, Planar(a, u, v), Planar(b, u, v), Planar(c, u, v));
    }

    static Vector2 Planar(Vector3 p, Vector3 u, Vector3 v) => new(Vector3.Dot(p, u), -Vector3.Dot(p, v));

    /// <summary>
    /// Sweeps a closed cross-section (XY, x to the right and y up of the path) along a path, scaled at each point:
    /// trunks, tails, hoses, kerbs. Ends are capped when asked.
    /// </summary>
    public MeshBuilder Loft(
        ReadOnlySpan<Vector2> section,
        ReadOnlySpan<Vector3> path,
        ReadOnlySpan<float> scales = default,
        bool caps = true
    )
    {
        var sizes = new Vector2[scales.Length];
        for (int k = 0; k < scales.Length; k++)
            sizes[k] = new Vector2(scales[k]);
        return Loft(section, path, (ReadOnlySpan<Vector2>)sizes, caps);
    }

    /// <summary>
    /// A loft whose cross-section is stretched at each point by its own width (x) and height (y) scale: bodies,
    /// necks and limbs that are deeper than they are wide in one place and round in another.
    /// </summary>
    public MeshBuilder Loft(ReadOnlySpan<Vector2> section, ReadOnlySpan<Vector3> path, ReadOnlySpan<Vector2> sizes, bool caps = true)
    {
        if (path.Length < 2 || section.Length < 2)
            return this;
        var sec = section.ToArray();
        if (SignedArea(sec) < 0)
            Array.Reverse(sec);
        var rings = new Vector3[path.Length][];
        var centres = path.ToArray();
        var sc = sizes.ToArray();
        for (int k = 0; k < path.Length; k++)
        {
            var t =
                k == 0 ? path[1] - path[0]
                : k == path.Length - 1 ? path[k] - path[k - 1]
                : Vector3.Normalize(path[k + 1] - path[k]) + Vector3.Normalize(path[k] - path[k - 1]);
            t = Vector3.Normalize(t);
            var up = MathF.Abs(t.Y) > 0.95f ? Vector3.UnitZ : Vector3.UnitY;
            var right = Vector3.Normalize(Vector3.Cross(up, t));
            var localUp = Vector3.Cross(t, right);
            var s = k < sc.Length ? sc[k] : Vector2.One;
            rings[k] = new Vector3[sec.Length];
            for (int j = 0; j < sec.Length; j++)
                rings[k][j] = path[k] + right * sec[j].X * s.X + localUp * sec[j].Y * s.Y;
        }
        float perimeter = 0;
        for (int j = 0; j < sec.Length; j++)
            perimeter += Vector2.Distance(sec[j], sec[(j + 1) % sec.Length]);
        Part(
            Smooth,
            () =>
            {
                float v0 = 0;
                for (int k = 0; k + 1 < rings.Length; k++)
                {
                    float v1 = v0 + Vector3.Distance(centres[k], centres[k + 1]);
                    float u0 = 0;
                    for (int j = 0; j < sec.Length; j++)
                    {
                        int jn = (j + 1) % sec.Length;
                        float u1 = u0 + Vector2.Distance(sec[j], sec[jn]);
                        var a = rings[k][j];
                        var b = rings[k + 1][j];
                        var c = rings[k + 1][jn];
                        var d = rings[k][jn];
                        var outward = (a + b + c + d) / 4f - (centres[k] + centres[k + 1]) / 2f;
                        var uvA = new Vector2(u0, v0);
                        var uvB = new Vector2(u0, v1);
                        var uvC = new Vector2(u1, v1);
                        var uvD = new Vector2(u1, v0);
                        if (Vector3.Dot(Vector3.Cross(b - a, c - a) + Vector3.Cross(c - a, d - a), outward) < 0)
                            Quad(a, d, c, b, FlipV(uvA), FlipV(uvD), FlipV(uvC), FlipV(uvB));
                        else
                            Quad(a, b, c, d, FlipV(uvA), FlipV(uvB), FlipV(uvC), FlipV(uvD));
                        u0 = u1;
                    }
                    v0 = v1;
                }
            }
        );
        if (caps)
        {
            CapRing(rings[0], path[0] - path[1]);
            CapRing(rings[^1], path[^1] - path[^2]);
        }
        return this;
    }

    void CapRing(Vector3[] ring, Vector3 outward)
    {
        var centre = Vector3.Zero;
        foreach (var p in ring)
            centre += p;
        centre /= ring.Length;
        for (int j = 0; j < ring.Length; j++)
            TriangleFacing(centre, ring[j], ring[(j + 1) % ring.Length], outward);
    }

    // ---- outlines ----

    /// <summary>The signed area: positive when the outline runs anticlockwise in the XY plane (x right, y up).</summary>
    public static float SignedArea(ReadOnlySpan<Vector2> outline)
    {
        float a = 0;
        for (int i = 0; i < outline.Length; i++)
        {
            var p = outline[i];
            var q = outline[(i + 1) % outline.Length];
            a += p.X * q.Y - q.X * p.Y;
        }
        return a / 2f;
    }

    /// <summary>Moves each edge of an anticlockwise outline outwards by <paramref name="distance"/> (inwards when negative).</summary>
    public static Vector2[] Offset(ReadOnlySpan<Vector2> ccw, float distance)
    {
        var result = new Vector2[ccw.Length];
        for (int i = 0; i < ccw.Length; i++)
        {
            var prev = ccw[(i + ccw.Length - 1) % ccw.Length];
            var p = ccw[i];
            var next = ccw[(i + 1) % ccw.Length];
            var n0 = EdgeNormal(prev, p);
            var n1 = EdgeNormal(p, next);
            var m = n0 + n1;
            float len2 = m.LengthSquared();
            if (len2 < 1e-8f)
            {
                result[i] = p + n0 * distance;
                continue;
            }
            m /= MathF.Sqrt(len2);
            // The miter grows as the corner sharpens; cap it so needle tips don't fly off.
            float cos = MathF.Max(Vector2.Dot(m, n0), 0.35f);
            result[i] = p + m * (distance / cos);
        }
        return result;
    }

    static Vector2 EdgeNormal(Vector2 a, Vector2 b)
    {
        var e = b - a;
        var n = new Vector2(e.Y, -e.X);
        return n.LengthSquared() > 1e-12f ? Vector2.Normalize(n) : Vector2.Zero;
    }

    /// <summary>Ear clipping of a simple anticlockwise outline; returns index triples.</summary>
    public static List<int> Triangulate(ReadOnlySpan<Vector2> ccw)
    {
        var result = new List<int>();
        var left = new List<int>(ccw.Length);
        for (int i = 0; i < ccw.Length; i++)
            left.Add(i);
        var pts = ccw.ToArray();
        int guard = ccw.Length * ccw.Length;
        while (left.Count > 3 && guard-- > 0)
        {
            bool clipped = false;
            for (int i = 0; i < left.Count; i++)
            {
                int ia = left[(i + left.Count - 1) % left.Count],
                    ib = left[i],
                    ic = left[(i + 1) % left.Count];
                if (!IsEar(pts, left, ia, ib, ic))
                    continue;
                result.AddRange([ia, ib, ic]);
                left.RemoveAt(i);
                clipped = true;
                break;
            }
            if (!clipped)
                break;
        }
        // What is left (a triangle, or a knot the clipper could not untie) is fanned.
        for (int i = 1; i + 1 < left.Count; i++)
            result.AddRange([left[0], left[i], left[i + 1]]);
        return result;
    }

    static bool IsEar(Vector2[] pts, List<int> left, int ia, int ib, int ic)
    {
        var a = pts[ia];
        var b = pts[ib];
        var c = pts[ic];
        if (Cross(b - a, c - b) <= 1e-9f)
            return false;
        foreach (int k in left)
        {
            if (k == ia || k == ib || k == ic)
                continue;
            var p = pts[k];
            if (Cross(b - a, p - a) >= 0 && Cross(c - b, p - b) >= 0 && Cross(a - c, p - c) >= 0)
                return false;
        }
        return true;
    }

    static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;
}
