using System.Numerics;
using VezRanger.Engine;
using VezRanger.Game;
using VezRanger.Game.World;
using VezRanger.Playthroughs.Region;

namespace VezRanger.Playthroughs.World;

/// <summary>Puts the open world's sky at an hour and in a weather for the pictures of the sky and the weather.</summary>
static class SkyViews
{
    /// <summary>A village street looking west-north-west, where the sun goes down.</summary>
    public static readonly (Vector2 From, Vector3 At) West = (new(380f, 130f), new(310f, 9f, 160f));

    /// <summary>The South City street looking towards the towers.</summary>
    public static readonly (Vector2 From, Vector3 At) Town = (new(610f, -60f), new(520f, 14f, -100f));

    public static Camera OpenWorld(Player player, (Vector2 From, Vector3 At) view)
    {
        var cam = RegionViews.OpenWorld(player, out _);
        RegionViews.LookFromRoad(cam, view.From, view.At);
        return cam;
    }

    /// <summary>Starts play at the wheel of the car where it stands, the tutorial done, at a whole hour.</summary>
    public static void AtTheWheel(Player player, int hour)
    {
        player.Set(Keys.FirstLaunch, 1).Set(Keys.FirstLaunch3, 1).Set(Keys.FirstLaunch4, 1).Set(Keys.WeatherHour, hour);
        player
            .Arrange("at the wheel", () => Content.Vehicle.PlayerCar.StartInCar = true)
            .LaunchAt(Content.MainScene.Name)
            .WaitSeconds(1.5f);
    }

    public static HLX_Sky Sky => HLX_Sky.Instance!;

    public static WEATHER_MANAGER Weather => WEATHER_MANAGER.Instance!;

    public static void SetHour(float hour)
    {
        Sky.Cycle.Hour = hour;
        Sky.UpdateCelestials();
        // The clocks on show redraw at once, as at their next tick.
        HLX_Time.MIN = 99;
    }

    /// <summary>Selects a weather and lets it reach its fullest: the sky's clouds and air, and a rain at its height.</summary>
    public static void SetWeather(Player player, string type)
    {
        var w = Weather;
        w.CLEAN_GLASS_AFTER_RAIN();
        w.Select_WEATHER(type);
        w.Weather_TIMER = 150;
        var blend = w.SKY_Weather;
        var sky = Sky.Weather;
        (sky.CloudOpacity, sky.CloudCoverage, sky.CloudBrightness, sky.AtmosphereFogginess, sky.AtmosphereBrightness) = blend.Targets();
        sky.AtmosphereContrast = w.CONTRAST;
        Sky.Day.LightIntensity = w.light_intensiv;
        if (type is WeatherTypes.LightRain or WeatherTypes.HeavyRain)
        {
            PourDown(w);
            // The weather steps a few times a minute: the gust's last step turns the corner's icon to the rain.
            player.WaitUntil(() => w.leaves_timer >= 0.25f, 10, "the gust of leaves gives way to the rain");
        }
        else
            w.road_cube = 0;
        Sky.UpdateCelestials();
        // The particles fill the air around the view.
        player.Frames(90);
    }

    /// <summary>Skips a rain's build-up: the leaves have blown, the road is soaked and the rain falls at its ceiling.</summary>
    static void PourDown(WEATHER_MANAGER w)
    {
        // On the gust of leaves' last step.
        w.leaves_timer = 0.2f;
        w.rain_timer = 0.2f;
        w.audiosource_volume = 1;
        w.rainCeiling = w.rain_max_emmision;
        w.rainRate = w.rain_max_emmision;
        w.smokeCeiling = 30;
        w.ApplyCeilings();
        foreach (var p in new[] { w.RAIN_FX, w.SMOKE_FX })
            if (p != null)
                p.Emitting = true;
        foreach (var p in w.RainSubEmitters)
            p.Emitting = true;
        w.THUNDER?.SetActive(true);
        w.road_cube = 0.8f;
        foreach (var m in w.ROAD_MAT)
            m.SetFloat(MaterialKeys.Wetness, w.road_cube);
        Sky.Weather.ShadowStrength = 0;
        Game.Core.GAME_MANAGER.IS_RAIN = true;
    }
}
