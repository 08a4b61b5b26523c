namespace VezRanger.Game.World;

/// <summary>The sky's cloud code: none, few, scattered, broken, overcast.</summary>
public enum CloudCode
{
    None,
    Few,
    Scattered,
    Broken,
    Overcast,
}

/// <summary>The sky's atmosphere code.</summary>
public enum AtmosphereCode
{
    Clear,
    Storm,
    Dust,
    Fog,
}

/// <summary>Which icon a weather shows: by the phase, or the heavy-cloud or blowing-leaves one whatever the hour.</summary>
public enum WeatherIcon
{
    Clear,
    Cloudy,
    FewClouds,
    HeavyCloud,
    Leaves,
}

/// <summary>
/// One weather as the selection sets it: how long it lasts (whole numbers, both ends included), its temperatures by
/// day and at other hours, the daylight and sky contrast it aims for, its sky codes and its icon.
/// </summary>
public readonly record struct WeatherRow(
    string Type,
    int CountdownMin,
    int CountdownMax,
    int DayMin,
    int DayMax,
    int OtherMin,
    int OtherMax,
    float Light,
    float Contrast,
    CloudCode Clouds,
    AtmosphereCode Atmosphere,
    WeatherIcon Icon
)
{
    public bool IsRain => Type is WeatherTypes.LightRain or WeatherTypes.HeavyRain;

    public bool IsSnow => Type is WeatherTypes.LightSnow or WeatherTypes.HeavySnow;
}

/// <summary>The weather type names, compared by value.</summary>
public static class WeatherTypes
{
    public const string Clear = "CLEAR",
        Cloudy = "CLOUDLY",
        FewClouds = "FEW_CLOUDLY",
        HeavyClouds = "HEAVY_CLOUDLY",
        LightRain = "LIGHT_RAIN",
        HeavyRain = "HEAVY_RAIN",
        LightSnow = "LIGHT_SNOW",
        HeavySnow = "HEAVY_SNOW";

    /// <summary>Not a type: asks for a random draw.</summary>
    public const string Change = "CHANGE_WEATHER";

    /// <summary>The rows of the random draw, by the number drawn from 0 to 9.</summary>
    public static readonly WeatherRow[] Drawn =
    [
        new(Clear, 130, 179, 22, 24, 15, 19, 0.95f, 2, CloudCode.None, AtmosphereCode.Clear, WeatherIcon.Clear),
        new(Cloudy, 130, 229, 20, 23, 13, 16, 0.8f, 2, CloudCode.Scattered, AtmosphereCode.Clear, WeatherIcon.Cloudy),
        new(LightRain, 160, 279, 16, 21, 12, 14, 0.65f, 1, CloudCode.Overcast, AtmosphereCode.Dust, WeatherIcon.Leaves),
        new(FewClouds, 130, 219, 18, 23, 12, 14, 0.85f, 2, CloudCode.Few, AtmosphereCode.Clear, WeatherIcon.FewClouds),
        new(HeavyRain, 180, 279, 13, 15, 12, 14, 0.5f, 0, CloudCode.Overcast, AtmosphereCode.Fog, WeatherIcon.Leaves),
        new(HeavyClouds, 150, 219, 16, 22, 13, 15, 0.6f, 0, CloudCode.Overcast, AtmosphereCode.Clear, WeatherIcon.HeavyCloud),
        new(FewClouds, 130, 219, 18, 23, 14, 17, 0.85f, 2, CloudCode.Few, AtmosphereCode.Clear, WeatherIcon.FewClouds),
        new(Cloudy, 130, 219, 22, 24, 15, 20, 0.8f, 2, CloudCode.Scattered, AtmosphereCode.Clear, WeatherIcon.Cloudy),
        new(HeavyRain, 180, 279, 14, 17, 12, 15, 0.5f, 0, CloudCode.Overcast, AtmosphereCode.Fog, WeatherIcon.Leaves),
        new(LightRain, 160, 279, 17, 21, 14, 15, 0.65f, 1, CloudCode.Overcast, AtmosphereCode.Dust, WeatherIcon.Leaves),
    ];

    /// <summary>The rows of a weather named by a caller, with the draw each counts as for the next random change.</summary>
    public static readonly (WeatherRow Row, int DrawnAs)[] Named =
    [
        (new(Clear, 130, 179, 22, 27, 17, 21, 0.95f, 2, CloudCode.None, AtmosphereCode.Clear, WeatherIcon.Clear), 0),
        (new(Cloudy, 130, 199, 21, 24, 15, 19, 0.8f, 2, CloudCode.Scattered, AtmosphereCode.Clear, WeatherIcon.Cloudy), 1),
        (new(FewClouds, 130, 199, 18, 23, 14, 17, 0.85f, 2, CloudCode.Few, AtmosphereCode.Clear, WeatherIcon.FewClouds), 3),
        (new(LightRain, 160, 279, 16, 21, 13, 15, 0.65f, 1, CloudCode.Overcast, AtmosphereCode.Dust, WeatherIcon.Leaves), 2),
        (new(HeavyRain, 180, 279, 15, 18, 13, 16, 0.5f, 0, CloudCode.Overcast, AtmosphereCode.Fog, WeatherIcon.Leaves), 4),
        (new(HeavyClouds, 150, 219, 17, 22, 14, 15, 0.6f, 0, CloudCode.Overcast, AtmosphereCode.Clear, WeatherIcon.HeavyCloud), 5),
        (new(LightSnow, 150, 219, -27, -17, -15, -5, 0.6f, 0, CloudCode.Overcast, AtmosphereCode.Clear, WeatherIcon.HeavyCloud), 5),
        (new(HeavySnow, 150, 219, -27, -17, -15, -5, 0.6f, 0, CloudCode.Overcast, AtmosphereCode.Clear, WeatherIcon.HeavyCloud), 5),
    ];

    /// <summary>Every type, in the order the tables give them.</summary>
    public static readonly string[] All = [Clear, Cloudy, FewClouds, HeavyClouds, LightRain, HeavyRain, LightSnow, HeavySnow];
}
