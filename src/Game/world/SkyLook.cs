using VezRanger.Engine;

namespace VezRanger.Game.World;

/// <summary>
/// The colours of the sky, the air and the light for where the sun and moon stand and for the weather: the gradient
/// from noon through the golden hour, sunset and dusk to night, greyed by cloud and thickened by fog.
/// </summary>
public readonly record struct SkyLook(
    Rgba Top,
    Rgba Horizon,
    Rgba Fog,
    Rgba Ambient,
    Rgba SunLight,
    Rgba MoonLight,
    float SunVisibility,
    float MoonVisibility,
    float FogDensity,
    float Stars,
    float CloudLight
)
{
    // Keyed by the sun's altitude in degrees.
    static readonly Gradient TopByAltitude = new(
        (-18f, new Rgba(0.012f, 0.02f, 0.055f)),
        (-10f, new Rgba(0.035f, 0.05f, 0.12f)),
        (-4f, new Rgba(0.13f, 0.16f, 0.34f)),
        (0f, new Rgba(0.25f, 0.31f, 0.54f)),
        (6f, new Rgba(0.30f, 0.43f, 0.70f)),
        (20f, new Rgba(0.30f, 0.50f, 0.82f))
    );
    static readonly Gradient HorizonByAltitude = new(
        (-18f, new Rgba(0.045f, 0.06f, 0.11f)),
        (-10f, new Rgba(0.10f, 0.11f, 0.20f)),
        (-4f, new Rgba(0.52f, 0.34f, 0.36f)),
        (0f, new Rgba(0.97f, 0.55f, 0.32f)),
        (6f, new Rgba(0.96f, 0.78f, 0.58f)),
        (20f, new Rgba(0.74f, 0.82f, 0.89f))
    );
    static readonly Gradient SunByAltitude = new(
        (-2f, new Rgba(1f, 0.38f, 0.16f)),
        (2f, new Rgba(1f, 0.55f, 0.28f)),
        (8f, new Rgba(1f, 0.78f, 0.52f)),
        (25f, new Rgba(1f, 0.95f, 0.86f))
    );
    static readonly Gradient AmbientByAltitude = new(
        (-18f, new Rgba(0.20f, 0.24f, 0.36f)),
        (-8f, new Rgba(0.25f, 0.26f, 0.38f)),
        (-2f, new Rgba(0.44f, 0.40f, 0.48f)),
        (4f, new Rgba(0.52f, 0.47f, 0.49f)),
        (20f, new Rgba(0.46f, 0.49f, 0.54f))
    );

    public static SkyLook For(SkyPosition sun, SkyPosition moon, float moonLit, SkyWeather w)
    {
        float h = sun.Altitude;
        float cover = MathX.Clamp01(w.CloudCoverage * w.CloudOpacity);
        float fog = MathX.Clamp01(w.AtmosphereFogginess);
        float bright = w.AtmosphereBrightness;
        var top = TopByAltitude.Evaluate(h);
        var horizon = HorizonByAltitude.Evaluate(h);
        // Low contrast flattens the gradient towards the horizon's colour.
        top = Rgba.Lerp(horizon, top, 0.45f + 0.275f * MathX.Clamp(w.AtmosphereContrast, 0, 2));
        // Cloud and fog grey the sky: the overcast colour keeps the light of the hour but not its hue.
        float grey = MathX.Clamp01(cover * 0.75f + fog * 0.5f);
        top = Rgba.Lerp(top, Grey(top, 1.05f), grey);
        horizon = Rgba.Lerp(horizon, Grey(horizon, 0.95f), grey);
        top = top.Scaled(bright);
        horizon = horizon.Scaled(bright);
        // At night a cloud deck glows faintly with the towns' lights below it.
        float townGlow = cover * (1f - MathX.InverseLerp(-10f, -4f, h));
        horizon = new Rgba(horizon.R + 0.07f * townGlow, horizon.G + 0.06f * townGlow, horizon.B + 0.055f * townGlow);
        top = new Rgba(top.R + 0.035f * townGlow, top.G + 0.032f * townGlow, top.B + 0.03f * townGlow);

        float sunVisibility = MathX.SmoothStep(0f, 1f, MathX.InverseLerp(-4.5f, 4f, h)) * (1f - 0.55f * cover) * (1f - 0.5f * fog);
        float moonUp = MathX.SmoothStep(0f, 1f, MathX.InverseLerp(-1f, 8f, moon.Altitude));
        float moonVisibility = moonUp * (0.35f + 0.65f * moonLit) * (1f - 0.7f * cover);
        var ambient = AmbientByAltitude.Evaluate(h);
        ambient = Rgba.Lerp(ambient, Grey(ambient, 1f), grey * 0.8f).Scaled(MathX.Lerp(1f, 0.82f, fog) * bright);
        // The moon lifts the night a little, so that a moonlit field reads.
        ambient = new Rgba(ambient.R + 0.05f * moonVisibility, ambient.G + 0.06f * moonVisibility, ambient.B + 0.09f * moonVisibility);

        float night = 1f - MathX.InverseLerp(-12f, -3f, h);
        var fogColor = Rgba.Lerp(horizon, top, 0.18f);
        float density = 0.0016f + 0.0075f * fog * fog + 0.0009f * cover;
        return new SkyLook(
            top,
            horizon,
            fogColor,
            ambient,
            SunByAltitude.Evaluate(h),
            new Rgba(0.55f, 0.64f, 0.86f),
            sunVisibility,
            moonVisibility,
            density,
            MathX.SmoothStep(0f, 1f, night),
            MathX.Lerp(0.6f, 1f, MathX.InverseLerp(-10f, 6f, h))
        );
    }

    static Rgba Grey(Rgba c, float k)
    {
        float l = (c.R * 0.3f + c.G * 0.5f + c.B * 0.2f) * k;
        return new Rgba(l, l * 1.01f, l * 1.04f);
    }
}
