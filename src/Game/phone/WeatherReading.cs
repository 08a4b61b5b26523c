using VezRanger.Game.World;

namespace VezRanger.Game.Phone;

/// <summary>What the phone and the map show of the weather: its kind ("CLEAR", "LIGHT_RAIN"…) and the air's and the felt temperature.</summary>
public readonly record struct WeatherReading(string Kind, float Temperature, float Felt)
{
    /// <summary>The weather now; a clear mild day while the scene has no weather.</summary>
    public static WeatherReading Current =>
        WEATHER_MANAGER.Instance is { } w ? new(w.Weather_TYPE, w.TEMPER, w.TEMPER2) : new(WeatherTypes.Clear, 18, 17);
}
