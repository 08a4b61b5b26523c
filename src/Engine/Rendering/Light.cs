namespace VezRanger.Engine;

public enum LightKind
{
    Directional,
    Point,
    Spot,
}

/// <summary>A light at its node's pose, shining along +Z for directional and spot lights.</summary>
public sealed class Light : Component
{
    public LightKind Kind { get; set; } = LightKind.Point;

    public Rgba Color { get; set; } = Rgba.White;

    public float Intensity { get; set; } = 1f;

    /// <summary>Metres, for point and spot lights.</summary>
    public float Range { get; set; } = 10f;

    /// <summary>Full cone angle in degrees, for spot lights.</summary>
    public float SpotAngle { get; set; } = 60f;

    /// <summary>
    /// A spot thrown ahead over the ground, as a headlamp's beam is: it keeps its strength out towards its range and
    /// lights the ground it grazes, where a plain spot fades from its heart and lights only what faces it.
    /// </summary>
    public bool Beam { get; set; }

    public bool CastShadows { get; set; }
}
