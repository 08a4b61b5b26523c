using System.Numerics;

namespace VezRanger.Engine;

/// <summary>The body's weight shared between its wheels so that they balance it about its centre of mass.</summary>
public sealed partial class WheelCollider
{
    /// <summary>
    /// Shares the body's mass between its wheels so that they balance it about its centre of mass: the least-squares
    /// split over the wheels' places on the ground plan.
    /// </summary>
    static void ShareWeight(Rigidbody rb)
    {
        var wheels = rb.Wheels;
        int n = wheels.Count;
        Span<float> x = stackalloc float[n];
        Span<float> z = stackalloc float[n];
        var com = rb.CenterOfMass;
        for (int i = 0; i < n; i++)
        {
            var p = Vector3.Transform(wheels[i].Center, wheels[i].onBody) - com;
            x[i] = p.X;
            z[i] = p.Z;
        }
        Span<float> m = stackalloc float[n];
        float M = rb.Mass;
        if (!Solve(x, z, M, m) && !Solve1(z, M, m) && !Solve1(x, M, m))
            m.Fill(M / n);
        float sum = 0;
        for (int i = 0; i < n; i++)
        {
            m[i] = MathF.Max(0f, m[i]);
            sum += m[i];
        }
        for (int i = 0; i < n; i++)
            wheels[i].SprungMass = sum > 0 ? m[i] * M / sum : M / n;
    }

    /// <summary>Least-norm masses with Σm = M, Σm·x = 0, Σm·z = 0.</summary>
    static bool Solve(ReadOnlySpan<float> x, ReadOnlySpan<float> z, float M, Span<float> m)
    {
        int n = x.Length;
        double sx = 0,
            sz = 0,
            sxx = 0,
            szz = 0,
            sxz = 0;
        for (int i = 0; i < n; i++)
        {
            sx += x[i];
            sz += z[i];
            sxx += x[i] * x[i];
            szz += z[i] * z[i];
            sxz += x[i] * z[i];
        }
        // Wheels in a line (one axle) can't balance both ways: the spread of the plan, against its size, says so.
        double cxx = sxx - sx * sx / n,
            czz = szz - sz * sz / n,
            cxz = sxz - sx * sz / n;
        if (cxx * czz - cxz * cxz <= 1e-4 * (cxx + czz) * (cxx + czz) + 1e-12)
            return false;
        // A·Aᵀ for rows (1, x, z), then solve (A·Aᵀ) λ = (M, 0, 0) and m = Aᵀ λ.
        var a = new Matrix4x4(
            (float)n,
            (float)sx,
            (float)sz,
            0,
            (float)sx,
            (float)sxx,
            (float)sxz,
            0,
            (float)sz,
            (float)sxz,
            (float)szz,
            0,
            0,
            0,
            0,
            1
        );
        if (MathF.Abs(a.GetDeterminant()) < 1e-6f || !Matrix4x4.Invert(a, out var inv))
            return false;
        float l0 = inv.M11 * M,
            l1 = inv.M21 * M,
            l2 = inv.M31 * M;
        for (int i = 0; i < n; i++)
            m[i] = l0 + l1 * x[i] + l2 * z[i];
        return true;
    }

    /// <summary>The same along one axis only: Σm = M, Σm·t = 0.</summary>
    static bool Solve1(ReadOnlySpan<float> t, float M, Span<float> m)
    {
        int n = t.Length;
        double s = 0,
            ss = 0;
        for (int i = 0; i < n; i++)
        {
            s += t[i];
            ss += t[i] * t[i];
        }
        double det = n * ss - s * s;
        // Wheels side by side along the other axis, or a single wheel, give no lever along this one.
        if (det <= 1e-4 * n * ss + 1e-12)
            return false;
        double l0 = ss * M / det,
            l1 = -s * M / det;
        for (int i = 0; i < n; i++)
            m[i] = (float)(l0 + l1 * t[i]);
        return true;
    }
}
