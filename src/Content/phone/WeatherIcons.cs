using VezRanger.Engine.UI;

namespace VezRanger.Content.Phone;

/// <summary>The weather's symbol by its kind, for day and for night (heavy cloud has only a day symbol).</summary>
public static class WeatherIcons
{
    public static int For(string kind, bool day) =>
        kind switch
        {
            "CLEAR" => day ? Icons.WeatherSunny : Icons.WeatherNight,
            "CLOUDLY" => day ? Icons.WeatherCloudy : Icons.WeatherNightPartlyCloudy,
            "FEW_CLOUDLY" => day ? Icons.WeatherPartlyCloudy : Icons.WeatherNightPartlyCloudy,
            "LIGHT_RAIN" => Icons.WeatherRainy,
            "HEAVY_RAIN" => Icons.WeatherLightningRainy,
            "HEAVY_CLOUDLY" => Icons.WeatherCloudy,
            _ => Icons.WeatherSunny,
        };
}
