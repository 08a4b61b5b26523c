using System.Numerics;

namespace VezRanger.Content.World.Region;

/// <summary>Signed distances on the ground plane (negative inside), from which waters and patches are shaped.</summary>
public static class Outline
{
    /// <summary>Distance from a polyline, and how far along it the nearest point lies.</summary>
    public static (float Distance, float Along) FromPolyline(IReadOnlyList<Vector2> points, Vector2 p)
    {
        float best = float.MaxValue;
        float bestAlong = 0;
        float along = 0;
        for (int i = 1; i < points.Count; i++)
        {
            var a = points[i - 1];
            var ab = points[i] - a;
            float len2 = ab.LengthSquared();
            float t = len2 < 1e-6f ? 0 : Math.Clamp(Vector2.Dot(p - a, ab) / len2, 0, 1);
            float d = Vector2.Distance(p, a + ab * t);
            float len = MathF.Sqrt(len2);
            if (d < best)
            {
                best = d;
                bestAlong = along + len * t;
            }
            along += len;
        }
        return (best, bestAlong);
    }

    /// <summary>A band of a half width along a polyline; the width may vary along it.</summary>
    public static Func<float, float, float> Band(IReadOnlyList<Vector2> points, Func<float, float> halfWidthAlong)
    {
        var min = points.Aggregate(Vector2.Min);
        var max = points.Aggregate(Vector2.Max);
        return (x, z) =>
        {
            var p = new Vector2(x, z);
            // Far from the band's box the exact distance is not needed, only that it is far.
            var outside = Vector2.Max(Vector2.Max(min - p, p - max), Vector2.Zero).Length();
            if (outside > 80f)
                return outside;
            var (d, along) = FromPolyline(points, p);
            return d - halfWidthAlong(along);
        };
    }

    /// <summary>An ellipse with a wobbling edge, so that a lake or a swamp isn't drawn with a compass.</summary>
    public static Func<float, float, float> Blob(Vector2 centre, float radiusX, float radiusZ, float wobble, int seed)
    {
        var noise = new Noise(seed);
        float mean = (radiusX + radiusZ) / 2f;
        return (x, z) =>
        {
            float dx = (x - centre.X) / radiusX;
            float dz = (z - centre.Y) / radiusZ;
            float r = MathF.Sqrt(dx * dx + dz * dz);
            if (r > 3f)
                return (r - 1f) * mean;
            float angle = MathF.Atan2(dz, dx);
            float edge = 1f + wobble * (noise.Value(MathF.Cos(angle) * 3f + 10f, MathF.Sin(angle) * 3f + 10f, 1f) * 2f - 1f);
            return (r - edge) * mean;
        };
    }
}
