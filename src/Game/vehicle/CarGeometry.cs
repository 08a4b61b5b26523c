using System.Numerics;

namespace VezRanger.Game.Vehicle;

/// <summary>
/// The stock car's measures, shared by its body, its wheels and its physics. The origin sits about 1.2 m above level
/// ground at rest, as the fixed car spots expect; +Z points to the bonnet.
/// </summary>
public static class CarGeometry
{
    /// <summary>Kerb weight, kg.</summary>
    public const float Mass = 1650f;

    public const float WheelRadius = 0.4f;
    public const float WheelWidth = 0.3f;

    /// <summary>Half the distance between the centres of a left and a right wheel, m.</summary>
    public const float HalfTrack = 0.78f;

    public const float FrontAxleZ = 1.3f;
    public const float RearAxleZ = -1.15f;

    /// <summary>Height of a wheel's centre below the origin with the springs at rest under the car's weight, m.</summary>
    public const float WheelDropAtRest = 0.8f;

    /// <summary>Spring travel from full droop to full bump, m.</summary>
    public const float SuspensionTravel = 0.28f;

    /// <summary>The body's outer box around the origin: length, width and height (ground clearance excluded), m.</summary>
    public static readonly Vector3 BodySize = new(1.86f, 1.55f, 4.15f);

    /// <summary>Centre of that box relative to the origin.</summary>
    public static readonly Vector3 BodyCentre = new(0f, 0.02f, 0.05f);

    /// <summary>The driver's eye in the cockpit, relative to the origin.</summary>
    public static readonly Vector3 DriverEye = new(-0.38f, 0.48f, -0.05f);

    /// <summary>The tow ball behind the rear bumper, relative to the origin.</summary>
    public static readonly Vector3 TowBall = new(0f, -0.55f, -2.25f);

    /// <summary>Wheel centres at rest: front left, front right, rear left, rear right.</summary>
    public static readonly Vector3[] WheelCentres =
    [
        new(-HalfTrack, -WheelDropAtRest, FrontAxleZ),
        new(HalfTrack, -WheelDropAtRest, FrontAxleZ),
        new(-HalfTrack, -WheelDropAtRest, RearAxleZ),
        new(HalfTrack, -WheelDropAtRest, RearAxleZ),
    ];
}
