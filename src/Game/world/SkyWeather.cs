namespace VezRanger.Game.World;

/// <summary>The sky's air and clouds as the weather leaves them: what the weather blender moves and the look reads.</summary>
public sealed class SkyWeather
{
    public float CloudOpacity = 0.85f;

    /// <summary>Share of the sky the clouds cover, 0 to 1.</summary>
    public float CloudCoverage = 0.3f;
    public float CloudBrightness = 1f;

    /// <summary>How thick the air is, 0 clear to 1 storm or fog.</summary>
    public float AtmosphereFogginess = 0.05f;
    public float AtmosphereBrightness = 1f;

    /// <summary>The sky's contrast, 0 flat grey to 2 deep blue over a pale horizon.</summary>
    public float AtmosphereContrast = 2f;

    /// <summary>How dark the shadows of the main light are, 0 none to 1; rain fades them.</summary>
    public float ShadowStrength = 1f;
}
