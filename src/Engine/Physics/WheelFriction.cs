namespace VezRanger.Engine;

/// <summary>
/// Grip of a tyre against its slip: rising to the extremum, falling to the asymptote and staying there. A negative
/// extremum (the launch-spin trick) counts as none, so that grip comes from the asymptote once the wheel spins.
/// </summary>
public record struct WheelFrictionCurve(float ExtremumSlip, float ExtremumValue, float AsymptoteSlip, float AsymptoteValue, float Stiffness)
{
    public static WheelFrictionCurve Forward => new(0.4f, 1f, 0.8f, 0.75f, 1f);

    public static WheelFrictionCurve Sideways => new(0.25f, 1f, 0.5f, 0.75f, 1f);

    /// <summary>The friction coefficient at a slip (either sign).</summary>
    public readonly float Evaluate(float slip)
    {
        float s = MathF.Abs(slip);
        float ext = MathF.Max(0f, ExtremumValue);
        float asym = MathF.Max(0f, AsymptoteValue);
        float es = MathF.Max(1e-4f, ExtremumSlip);
        float value;
        if (s <= es)
            value = ext * Smooth(s / es);
        else if (s < AsymptoteSlip)
            value = ext + (asym - ext) * Smooth((s - es) / MathF.Max(1e-4f, AsymptoteSlip - es));
        else
            value = asym;
        return value * MathF.Max(0f, Stiffness);
    }

    /// <summary>The most grip the tyre can give before it slips past <paramref name="slip"/>: the peak while below it.</summary>
    internal readonly float Limit(float slip)
    {
        float s = MathF.Abs(slip);
        float ext = MathF.Max(0f, ExtremumValue);
        if (s <= ExtremumSlip)
            return ext * MathF.Max(0f, Stiffness);
        return Evaluate(s);
    }

    static float Smooth(float t) => t * t * (3f - 2f * t);
}

/// <summary>The spring of a wheel's suspension; the target is the resting point, 0 compressed to 1 extended.</summary>
public record struct JointSpring(float Spring, float Damper, float TargetPosition);

/// <summary>What a wheel stands on.</summary>
public readonly record struct WheelHit(
    System.Numerics.Vector3 Point,
    System.Numerics.Vector3 Normal,
    System.Numerics.Vector3 ForwardDir,
    System.Numerics.Vector3 SidewaysDir,
    float Force,
    float ForwardSlip,
    float SidewaysSlip,
    Collider Collider
)
{
    /// <summary>The surface: the collider's material, or rock when it has none.</summary>
    public PhysicsMaterial Material => Collider.SurfaceMaterial;

    /// <summary>The terrain's heaviest layer under the wheel, or -1 off the terrain.</summary>
    public int TerrainLayer => Collider is TerrainCollider t ? t.LayerAt(Point) : -1;
}
