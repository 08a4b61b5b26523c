using System.Numerics;
using VezRanger.Engine;

namespace VezRanger.Game.World;

/// <summary>
/// The sky and the game clock's calendar: it places the sun and moon for the date and the place, lights the world
/// from them, decides day or night and runs the nightly and dawn hooks of the game.
/// </summary>
public sealed partial class HLX_Sky : Component
{
    /// <summary>A phase's light: how strong the sun's (day) or the moon's (night) light is at its fullest.</summary>
    public sealed class PhaseLight
    {
        public float LightIntensity = 1f;
    }

    /// <summary>How often a part of the sky refreshes; a time skip sets 0, which refreshes it on every evaluation.</summary>
    public sealed class Refresh
    {
        public float UpdateInterval = 1f;
    }

    public HLX_CycleParameters Cycle = new();

    /// <summary>The place on the Earth whose sun the region has, in degrees (north, east) and hours ahead of UTC.</summary>
    public float Latitude = 55.4f;
    public float Longitude = 36.8f;
    public float UtcOffset = 3f;

    public bool IsDay;
    public bool IsNight;

    /// <summary>The day-night blend: 1 while the sun is up, 0 once it is 15° below the horizon.</summary>
    public float LerpValue;
    public float SunZenith;
    public float SunriseTime = 6f;
    public float SunsetTime = 20f;
    public float SunVisibility;
    public float MoonVisibility;
    public Rgba SunLightColor = Rgba.White;
    public Rgba MoonLightColor = new(0.55f, 0.64f, 0.86f);
    public PhaseLight Day = new() { LightIntensity = 1f };
    public PhaseLight Night = new() { LightIntensity = 0.32f };
    public Refresh Light = new() { UpdateInterval = 16 };
    public Refresh Ambient = new() { UpdateInterval = 24 };

    /// <summary>The hunting region's scene, while one is loaded.</summary>
    public Outdoors.HUNTING_SCENE? HS;

    /// <summary>What was last given to the scene's sun-and-moon light.</summary>
    public float lightIntensity;
    public Rgba lightColor = Rgba.White;

    /// <summary>The scene's sun-and-moon light, whose direction, colour and shadows the sky sets.</summary>
    [Required]
    public Engine.Light LightSource = null!;

    /// <summary>The weather's air and clouds, blended by the sky's weather manager.</summary>
    public SkyWeather Weather = new();

    /// <summary>Metres from the eye where the fog begins to thicken; the weather pulls it in.</summary>
    public float FogStart = DefaultFogStart;

    const float DefaultFogStart = 60f;

    /// <summary>A lightning flash's extra light, 0 to 1.</summary>
    public float Flash;

    /// <summary>The clouds' drift offsets, moved by the sky's animation.</summary>
    public Vector3 CloudUV;

    static readonly List<HLX_Sky> enabled = [];

    /// <summary>The current sky: the last one enabled, or null.</summary>
    public static HLX_Sky? Instance => enabled.Count > 0 ? enabled[^1] : null;

    /// <summary>The game hour, with its fraction, or null while there is no clock.</summary>
    public static float? Hour => Instance?.Cycle.Hour;

    /// <summary>The hour and minute that every clock shows; noon while there is no clock.</summary>
    public static (int Hour, int Minute) Clock => ClockOf(Hour ?? 12f);

    /// <summary>
    /// The hour and minute of a game hour, to its nearest second: the hour's float falls a few milliseconds short of
    /// most minutes.
    /// </summary>
    public static (int Hour, int Minute) ClockOf(float hour)
    {
        int seconds = (int)Math.Round(hour * 3600.0) % (24 * 3600);
        return (seconds / 3600, seconds / 60 % 60);
    }

    SkyPosition sun,
        moon;
    float moonLit;
    DateTime risesComputedFor;
    bool evaluated;
    SkyLook look;
    Rgba ambient;

    HLX_Animation? animation;

    protected override void OnCreate() => animation = GetComponent<HLX_Animation>();

    protected override void OnEnable()
    {
        enabled.Remove(this);
        enabled.Add(this);
        Evaluate(force: true);
    }

    protected override void OnDisable()
    {
        enabled.Remove(this);
        // Scenes without a sky of their own set the light they want, but not these.
        if (enabled.Count == 0)
        {
            WorldEnvironment.CloudOffset = Vector2.Zero;
            WorldEnvironment.CloudBrightness = 1f;
            WorldEnvironment.MoonPhase = 1f;
        }
    }

    protected override void OnFrame()
    {
        if (Time.EveryNthFrame(10))
            Evaluate(force: false);
        Publish();
    }

    /// <summary>Evaluates the sky at once, all of it, as after a jump of the clock.</summary>
    public void UpdateCelestials()
    {
        Evaluate(force: true);
        Publish();
    }

    bool Skipping => Light.UpdateInterval == 0 || Ambient.UpdateInterval == 0;

    /// <summary>The evaluation of every tenth frame: the bodies, the blend, the phase and the light.</summary>
    void Evaluate(bool force)
    {
        bool all = force || !evaluated || Skipping;
        PlaceBodies();
        LerpValue = MathX.Clamp01((SunZenith - 105f) / -15f);
        if (all || Time.EveryNthFrame(50))
            look = SkyLook.For(sun, moon, moonLit, Weather);
        (SunVisibility, MoonVisibility, SunLightColor, MoonLightColor) = (
            look.SunVisibility,
            look.MoonVisibility,
            look.SunLight,
            look.MoonLight
        );
        if (LerpValue <= 0.35f)
            NightEvaluation();
        else
            DayEvaluation();
        SetLight();
        if (all || Time.EveryNthFrame(350))
            UpdateAmbient();
        if (all || Time.EveryNthFrame(50))
            PlaceLight();
        evaluated = true;
    }

    void PlaceBodies()
    {
        var at = Cycle.DateTime;
        sun = Celestial.SunAt(at, Latitude, Longitude, UtcOffset);
        moon = Celestial.MoonAt(at, Latitude, Longitude, UtcOffset);
        SunZenith = sun.Zenith;
        if (at.Date != risesComputedFor)
        {
            risesComputedFor = at.Date;
            (SunriseTime, SunsetTime) = Celestial.SunriseSunset(at, Latitude, Longitude, UtcOffset);
            moonLit = Celestial.MoonIllumination(at, UtcOffset);
        }
    }

    /// <summary>The moon lights the night and the sun the day.</summary>
    void SetLight()
    {
        if (LerpValue <= 0.35f)
            (lightIntensity, lightColor) = (MathX.Clamp01(Night.LightIntensity * MoonVisibility), MoonLightColor);
        else
            (lightIntensity, lightColor) = (Day.LightIntensity * SunVisibility, SunLightColor);
        if (LightSource == null)
            return;
        LightSource.Intensity = lightIntensity;
        LightSource.Color = lightColor;
    }

    void PlaceLight()
    {
        if (LightSource == null)
            return;
        var towards = LerpValue <= 0.35f ? moon.Towards : sun.Towards;
        // A body under the horizon still lights from just above it, so that the light never comes from below.
        towards.Y = MathF.Max(towards.Y, 0.08f);
        LightSource.Node.Rotation = MathX.LookRotation(-Vector3.Normalize(towards));
    }

    /// <summary>Recomputes the scene's ambient light from the sky; called after time jumps.</summary>
    public void UpdateAmbient() => ambient = SkyLook.For(sun, moon, moonLit, Weather).Ambient;

    static Rgba Brighter(Rgba c, Rgba by) => new(c.R + by.R, c.G + by.G, c.B + by.B);

    /// <summary>What the renderer draws of the sky, every frame: cheap copies of what the evaluation found.</summary>
    void Publish()
    {
        var flash = new Rgba(0.55f, 0.6f, 0.75f).Scaled(Flash);
        WorldEnvironment.SkyTop = Brighter(look.Top, flash);
        WorldEnvironment.SkyHorizon = Brighter(look.Horizon, flash);
        WorldEnvironment.Ambient = Brighter(ambient, flash);
        WorldEnvironment.FogColor = look.Fog;
        WorldEnvironment.FogDensity = look.FogDensity * DefaultFogStart / MathF.Max(FogStart, 12f);
        WorldEnvironment.SunDirection = -sun.Towards;
        WorldEnvironment.MoonDirection = -moon.Towards;
        WorldEnvironment.MoonPhase = moonLit;
        WorldEnvironment.SunColor = SunLightColor;
        WorldEnvironment.SunIntensity = SunVisibility;
        WorldEnvironment.MoonColor = MoonLightColor.Scaled(MoonVisibility * Night.LightIntensity);
        WorldEnvironment.Night = look.Stars;
        WorldEnvironment.CloudCover = Weather.CloudCoverage;
        WorldEnvironment.CloudOpacity = Weather.CloudOpacity;
        var parallax = animation?.OffsetUV ?? Vector2.Zero;
        WorldEnvironment.CloudOffset = new Vector2(CloudUV.X, CloudUV.Z) + parallax;
        WorldEnvironment.CloudBrightness = Weather.CloudBrightness * look.CloudLight;
        WorldEnvironment.ShadowStrength = Weather.ShadowStrength * 0.75f;
    }
}
