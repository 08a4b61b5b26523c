using VezRanger.Engine;

namespace VezRanger.Game.World;

/// <summary>
/// The sky's weather blender: from a cloud code and an atmosphere code it aims the sky's clouds and air at their
/// targets, and moves them there over <see cref="FadeTime"/>, checked on every tenth frame.
/// </summary>
public sealed class HLX_WeatherManager : Component
{
    public CloudCode Clouds = CloudCode.Few;
    public AtmosphereCode Atmosphere = AtmosphereCode.Clear;

    /// <summary>Seconds a change of weather takes to blend in.</summary>
    public float FadeTime = 10f;

    HLX_Sky sky = null!;
    float maxOpacity,
        maxCloudBrightness,
        maxAirBrightness;

    protected override void OnCreate()
    {
        sky = GetComponent<HLX_Sky>()!;
        var w = sky.Weather;
        (maxOpacity, maxCloudBrightness, maxAirBrightness) = (w.CloudOpacity, w.CloudBrightness, w.AtmosphereBrightness);
    }

    /// <summary>What the sky aims for under these codes: cloud opacity, coverage and brightness, and the air's fog and brightness.</summary>
    public (float Opacity, float Coverage, float CloudBrightness, float Fog, float AirBrightness) Targets()
    {
        var w = sky.Weather;
        // Every cloud code but none shows its clouds at full opacity, so that a cloudy sky after a clear one has clouds.
        float opacity = maxOpacity,
            coverage = w.CloudCoverage,
            cloudBright = maxCloudBrightness,
            airBright = maxAirBrightness,
            fog = 0.05f;
        switch (Atmosphere)
        {
            case AtmosphereCode.Storm:
                (fog, cloudBright, airBright) = (1f, maxCloudBrightness * 0.3f, maxAirBrightness * 0.5f);
                break;
            case AtmosphereCode.Dust:
                fog = 0.5f;
                break;
            case AtmosphereCode.Fog:
                fog = 1f;
                break;
        }
        switch (Clouds)
        {
            case CloudCode.None:
                (opacity, coverage) = (0, 0);
                break;
            case CloudCode.Few:
                (coverage, fog) = (0.2f, 0.05f);
                break;
            case CloudCode.Scattered:
                coverage = 0.4f;
                break;
            case CloudCode.Broken:
                coverage = 0.6f;
                break;
            case CloudCode.Overcast:
                (coverage, fog) = (1f, 0.25f);
                break;
        }
        return (opacity, coverage, cloudBright, fog, airBright);
    }

    protected override void OnFrame()
    {
        if (!Time.EveryNthFrame(10))
            return;
        var (opacity, coverage, cloudBright, fog, airBright) = Targets();
        float t = FadeTime <= 0 ? 1 : MathX.Clamp01(2 * Time.Delta / FadeTime);
        var w = sky.Weather;
        w.CloudOpacity = MathX.Lerp(w.CloudOpacity, opacity, t);
        w.CloudCoverage = MathX.Lerp(w.CloudCoverage, coverage, t);
        w.CloudBrightness = MathX.Lerp(w.CloudBrightness, cloudBright, t);
        w.AtmosphereFogginess = MathX.Lerp(w.AtmosphereFogginess, fog, t);
        w.AtmosphereBrightness = MathX.Lerp(w.AtmosphereBrightness, airBright, t);
    }
}
