namespace VezRanger.Engine;

/// <summary>The world's light and air, set by the sky and weather and read by the renderer.</summary>
public static class WorldEnvironment
{
    public static Rgba SkyTop { get; set; } = new(0.32f, 0.52f, 0.80f);

    public static Rgba SkyHorizon { get; set; } = new(0.72f, 0.80f, 0.86f);

    public static Rgba Ambient { get; set; } = new(0.42f, 0.45f, 0.50f);

    public static Rgba FogColor { get; set; } = new(0.72f, 0.80f, 0.86f);

    /// <summary>Fog density per metre (exponential squared).</summary>
    public static float FogDensity { get; set; } = 0.0025f;

    public static bool FogEnabled { get; set; } = true;

    /// <summary>Direction the sunlight travels (from the sun to the ground).</summary>
    public static System.Numerics.Vector3 SunDirection { get; set; } = System.Numerics.Vector3.Normalize(new(-0.4f, -0.8f, 0.45f));

    public static Rgba SunColor { get; set; } = new(1f, 0.96f, 0.88f);

    public static float SunIntensity { get; set; } = 1f;

    public static float ShadowStrength { get; set; } = 0.7f;

    /// <summary>Metres from the camera that shadows reach; 0 turns them off (indoors).</summary>
    public static float ShadowDistance { get; set; } = 60f;

    public static float CloudCover { get; set; } = 0.3f;

    /// <summary>How much the clouds hide the sky behind them, 0 to 1.</summary>
    public static float CloudOpacity { get; set; } = 0.85f;

    /// <summary>How fast the cloud layer drifts across the sky (X and Z).</summary>
    public static System.Numerics.Vector2 CloudDrift { get; set; } = new(0.004f, 0.0015f);

    /// <summary>Where the cloud layer has drifted to, in turns of its pattern (X and Z); the sky adds the drift to it.</summary>
    public static System.Numerics.Vector2 CloudOffset { get; set; }

    /// <summary>How bright the clouds are against the light of the hour: 1 white, lower for storm clouds.</summary>
    public static float CloudBrightness { get; set; } = 1f;

    /// <summary>Direction the moonlight travels (from the moon to the ground).</summary>
    public static System.Numerics.Vector3 MoonDirection { get; set; } = System.Numerics.Vector3.Normalize(new(0.3f, -0.7f, -0.5f));

    /// <summary>The lit share of the moon's face, 0 new to 1 full; the lit side faces the sun.</summary>
    public static float MoonPhase { get; set; } = 1f;

    /// <summary>Colour of the moonlight at full night.</summary>
    public static Rgba MoonColor { get; set; } = new(0.30f, 0.38f, 0.55f);

    /// <summary>0 by day to 1 at full night, for stars and the moon.</summary>
    public static float Night { get; set; }
}
