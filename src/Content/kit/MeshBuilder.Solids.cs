using System.Numerics;
using VezRanger.Engine;

namespace VezRanger.Content.Kit;

public sealed partial class MeshBuilder
{
    /// <summary>A box centred on <paramref name="center"/>, with UVs in metres on every face.</summary>
    public MeshBuilder Box(Vector3 center, Vector3 size) => Box(center, size, BoxSides.All);

    /// <summary>A box with only the faces of <paramref name="sides"/>: one whose other faces are hidden or too thin to see.</summary>
    public MeshBuilder Box(Vector3 center, Vector3 size, BoxSides sides)
    {
        var h = size / 2f;
        for (int face = 0; face < BoxFaces.Length; face++)
        {
            if (((int)sides & (1 << face)) == 0)
                continue;
            var (n, u, v) = BoxFaces[face];
            var c = center + n * h;
            var du = u * MathF.Abs(Vector3.Dot(u, h));
            var dv = v * MathF.Abs(Vector3.Dot(v, h));
            Quad(c - du - dv, c - du + dv, c + du + dv, c + du - dv);
        }
        return this;
    }

    /// <summary>A box from its lowest to its highest corner.</summary>
    public MeshBuilder BoxBetween(Vector3 min, Vector3 max) => Box((min + max) / 2f, max - min);

    /// <summary>A box standing on the ground point <paramref name="foot"/>.</summary>
    public MeshBuilder BoxOn(Vector3 foot, Vector3 size) => Box(foot + new Vector3(0, size.Y / 2f, 0), size);

    // Each face's normal with its right and up seen from the front: cross(up, right) is the normal; in the order of
    // BoxSides.
    static readonly (Vector3 N, Vector3 U, Vector3 V)[] BoxFaces =
    [
        (Vector3.UnitX, Vector3.UnitZ, Vector3.UnitY),
        (-Vector3.UnitX, -Vector3.UnitZ, Vector3.UnitY),
        (Vector3.UnitZ, -Vector3.UnitX, Vector3.UnitY),
        (-Vector3.UnitZ, Vector3.UnitX, Vector3.UnitY),
        (Vector3.UnitY, Vector3.UnitX, Vector3.UnitZ),
        (-Vector3.UnitY, Vector3.UnitX, -Vector3.UnitZ),
    ];

    /// <summary>A box with its edges and corners cut off by <paramref name="bevel"/> metres: panels, bumpers, furniture.</summary>
    public MeshBuilder BevelBox(Vector3 center, Vector3 size, float bevel)
    {
        var h = size / 2f;
        bevel = MathF.Min(bevel, MathF.Min(h.X, MathF.Min(h.Y, h.Z)) * 0.999f);
        if (bevel <= 0 || ForShadow)
            return Box(center, size);
        var ih = h - new Vector3(bevel);
        // The three points each corner leaves on the faces that meet there.
        Vector3 P(int axis, float sx, float sy, float sz)
        {
            var s = new Vector3(sx, sy, sz);
            var p = ih * s;
            if (axis == 0)
                p.X = h.X * sx;
            else if (axis == 1)
                p.Y = h.Y * sy;
            else
                p.Z = h.Z * sz;
            return center + p;
        }
        Span<Vector3> pts = stackalloc Vector3[4];
        ReadOnlySpan<float> signs = [-1f, 1f];
        // Faces.
        for (int axis = 0; axis < 3; axis++)
            foreach (float s in signs)
            {
                int k = 0;
                foreach (float a in signs)
                foreach (float b in signs)
                    pts[k++] =
                        axis == 0 ? P(0, s, a, b)
                        : axis == 1 ? P(1, a, s, b)
                        : P(2, a, b, s);
                var n = Vector3.Zero;
                n[axis] = s;
                ConvexFace(pts, n);
            }
        // Edges, along each axis, between the two faces across it.
        for (int along = 0; along < 3; along++)
        {
            int a1 = (along + 1) % 3,
                a2 = (along + 2) % 3;
            foreach (float s1 in signs)
            foreach (float s2 in signs)
            {
                int k = 0;
                foreach (float e in signs)
                {
                    var sv = Vector3.Zero;
                    sv[along] = e;
                    sv[a1] = s1;
                    sv[a2] = s2;
                    pts[k++] = P(a1, sv.X, sv.Y, sv.Z);
                    pts[k++] = P(a2, sv.X, sv.Y, sv.Z);
                }
                var n = Vector3.Zero;
                n[a1] = s1;
                n[a2] = s2;
                ConvexFace(pts, n);
            }
        }
        // Corners.
        foreach (float sx in signs)
        foreach (float sy in signs)
        foreach (float sz in signs)
        {
            pts[0] = P(0, sx, sy, sz);
            pts[1] = P(1, sx, sy, sz);
            pts[2] = P(2, sx, sy, sz);
            ConvexFace(pts[..3], new Vector3(sx, sy, sz));
        }
        return this;
    }

    /// <summary>A flat round face of <paramref name="sides"/> sides facing along <paramref name="normal"/>: log ends, wheels, signs.</summary>
    public MeshBuilder Disc(Vector3 centre, Vector3 normal, float radius, int sides = 8)
    {
        var (u, v) = Basis(normal);
        Span<Vector3> ring = stackalloc Vector3[sides];
        // Clockwise seen from the front: the angle falls in the face's right/up frame.
        for (int i = 0; i < sides; i++)
        {
            float a = -i * MathF.Tau / sides;
            ring[i] = centre + (u * MathF.Cos(a) + v * MathF.Sin(a)) * radius;
        }
        return Polygon(ring);
    }

    /// <summary>A flat convex face from points in any order, turned to face <paramref name="outward"/>.</summary>
    public MeshBuilder ConvexFace(ReadOnlySpan<Vector3> points, Vector3 outward)
    {
        var (u, v) = Basis(outward);
        var centre = Vector3.Zero;
        foreach (var p in points)
            centre += p;
        centre /= points.Length;
        Span<(float Angle, int Index)> order = stackalloc (float, int)[points.Length];
        for (int i = 0; i < points.Length; i++)
        {
            var d = points[i] - centre;
            order[i] = (MathF.Atan2(Vector3.Dot(d, v), Vector3.Dot(d, u)), i);
        }
        // Clockwise seen from the front is falling angle in the face's right/up frame.
        order.Sort((x, y) => y.Angle.CompareTo(x.Angle));
        Span<Vector3> sorted = stackalloc Vector3[points.Length];
        for (int i = 0; i < points.Length; i++)
            sorted[i] = points[order[i].Index];
        return Polygon(sorted);
    }

    // ---- round solids ----

    /// <summary>
    /// Revolves a profile of (radius, height) points about the Y axis, from the bottom up with the outside on
    /// the profile's right. Ends of non-zero radius are capped.
    /// </summary>
    public MeshBuilder Lathe(ReadOnlySpan<Vector2> profile, int segments, bool caps = true, float startAngle = 0f)
    {
        if (ForShadow)
            segments = Math.Min(segments, ShadowSides);
        var copy = profile.ToArray();
        return Part(
                Smooth,
                () =>
                {
                    float lengthV = 0;
                    float maxR = 0;
                    foreach (var p in copy)
                        maxR = MathF.Max(maxR, p.X);
                    float circumference = MathF.Tau * MathF.Max(maxR, 0.01f);
                    for (int i = 0; i + 1 < copy.Length; i++)
                    {
                        var p0 = copy[i];
                        var p1 = copy[i + 1];
                        float segLen = Vector2.Distance(p0, p1);
                        for (int j = 0; j < segments; j++)
                        {
                            float t0 = (float)j / segments,
                                t1 = (float)(j + 1) / segments;
                            var a = Ring(p0, t0, startAngle);
                            var b = Ring(p1, t0, startAngle);
                            var c = Ring(p1, t1, startAngle);
                            var d = Ring(p0, t1, startAngle);
                            var ua = new Vector2(t0 * circumference, lengthV);
                            var ub = new Vector2(t0 * circumference, lengthV + segLen);
                            var uc = new Vector2(t1 * circumference, lengthV + segLen);
                            var ud = new Vector2(t1 * circumference, lengthV);
                            if (p0.X <= 1e-5f)
                                Triangle(a, b, c, FlipV(ua), FlipV(ub), FlipV(uc));
                            else if (p1.X <= 1e-5f)
                                Triangle(a, b, d, FlipV(ua), FlipV(ub), FlipV(ud));
                            else
                                Quad(a, b, c, d, FlipV(ua), FlipV(ub), FlipV(uc), FlipV(ud));
                        }
                        lengthV += segLen;
                    }
                }
            )
            .Caps(copy, segments, caps, startAngle);
    }

    MeshBuilder Caps(Vector2[] profile, int segments, bool caps, float startAngle)
    {
        if (!caps || profile.Length == 0)
            return this;
        Span<Vector3> ring = stackalloc Vector3[segments];
        var bottom = profile[0];
        if (bottom.X > 1e-5f)
        {
            for (int j = 0; j < segments; j++)
                ring[j] = Ring(bottom, (float)j / segments, startAngle);
            Polygon(ring);
        }
        var top = profile[^1];
        if (top.X > 1e-5f)
        {
            for (int j = 0; j < segments; j++)
                ring[j] = Ring(top, (float)(segments - j) / segments, startAngle);
            Polygon(ring);
        }
        return this;
    }

    static Vector3 Ring(Vector2 profilePoint, float turn, float startAngle)
    {
        float a = turn * MathF.Tau + startAngle * MathX.Deg2Rad;
        return new Vector3(profilePoint.X * MathF.Cos(a), profilePoint.Y, profilePoint.X * MathF.Sin(a));
    }

    /// <summary>An upright cylinder standing on <paramref name="foot"/>.</summary>
    public MeshBuilder Cylinder(Vector3 foot, float radius, float height, int segments = 8, bool caps = true) =>
        Frustum(foot, radius, radius, height, segments, caps);

    /// <summary>An upright cone standing on <paramref name="foot"/>.</summary>
    public MeshBuilder Cone(Vector3 foot, float radius, float height, int segments = 8, bool cap = true) =>
        Frustum(foot, radius, 0f, height, segments, cap);

    /// <summary>An upright truncated cone standing on <paramref name="foot"/>.</summary>
    public MeshBuilder Frustum(Vector3 foot, float bottomRadius, float topRadius, float height, int segments = 8, bool caps = true)
    {
        using (At(foot))
            Lathe([new Vector2(bottomRadius, 0), new Vector2(topRadius, height)], segments, caps);
        return this;
    }

    /// <summary>A round limb, branch or pole from one point to another, tapering from one radius to the other.</summary>
    public MeshBuilder Tube(Vector3 from, Vector3 to, float fromRadius, float toRadius, int segments = 6, bool caps = true)
    {
        var dir = to - from;
        float len = dir.Length();
        if (len < 1e-6f)
            return this;
        using (At(from, FromUp(dir / len)))
            Lathe([new Vector2(fromRadius, 0), new Vector2(toRadius, len)], segments, caps);
        return this;
    }

    /// <summary>The rotation that turns +Y onto <paramref name="dir"/>.</summary>
    public static Quaternion FromUp(Vector3 dir)
    {
        float d = Vector3.Dot(Vector3.UnitY, dir);
        if (d > 0.99999f)
            return Quaternion.Identity;
        if (d < -0.99999f)
            return Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI);
        var axis = Vector3.Normalize(Vector3.Cross(Vector3.UnitY, dir));
        return Quaternion.CreateFromAxisAngle(axis, MathF.Acos(d));
    }

    public MeshBuilder Sphere(Vector3 center, float radius, int segments = 8, int rings = 5) =>
        Ellipsoid(center, new Vector3(radius), segments, rings);

    /// <summary>A sphere stretched to <paramref name="radii"/>: heads, crowns, bodies.</summary>
    public MeshBuilder Ellipsoid(Vector3 center, Vector3 radii, int segments = 8, int rings = 5)
    {
        Span<Vector2> profile = stackalloc Vector2[rings + 1];
        for (int i = 0; i <= rings; i++)
        {
            float a = -MathF.PI / 2f + MathF.PI * i / rings;
            profile[i] = new Vector2(i == 0 || i == rings ? 0f : MathF.Cos(a), MathF.Sin(a));
        }
        using (At(center, null, radii))
            Lathe(profile, segments, caps: false);
        return this;
    }
}

/// <summary>The faces of a box by the way they face.</summary>
[Flags]
public enum BoxSides
{
    Right = 1,
    Left = 2,
    Front = 4,
    Back = 8,
    Top = 16,
    Bottom = 32,
    All = 63,
}
