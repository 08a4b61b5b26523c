using VezRanger.Engine;
using VezRanger.Game.Core;

namespace VezRanger.Game.World;

public sealed partial class WEATHER_MANAGER
{
    static readonly Rgba MapAtNight = new(0.65f, 0.72f, 0.79f),
        MapByDay = new(1f, 0.91f, 0.83f);

    /// <summary>The audio zones that have loops of their own; the snow zone has no night one.</summary>
    const int ForestZone = 0,
        SnowZone = 9;

    bool OwnWorld => !GAME_MANAGER.IN_HUNTING && !GAME_MANAGER.IN_CLIMBING;

    /// <summary>Nightfall: the map dims, the day's people go in, the night's come out, and the ambience turns to night.</summary>
    public void ICONS_CHANGE_NIGHT()
    {
        if (!OwnWorld)
            return;
        if (MAP_2D != null)
            MAP_2D.Color = MapAtNight;
        ShowWorldGroups(night: true);
        foreach (var cow in cows)
            if (!cow.IsDestroyed)
                cow.TO_NIGHT();
        PlayZoneLoop(night: true, withSnow: false);
        ShowPhaseIcon(night: true);
    }

    /// <summary>Dawn: the day's world comes back.</summary>
    public void ICONS_CHANGE_DAY()
    {
        if (!OwnWorld)
            return;
        if (MAP_2D != null)
            MAP_2D.Color = MapByDay;
        ShowWorldGroups(night: false);
        foreach (var cow in cows)
            if (!cow.IsDestroyed)
                cow.TO_DAY();
        PlayZoneLoop(night: false, withSnow: false);
        ShowPhaseIcon(night: false);
    }

    void ShowWorldGroups(bool night)
    {
        PEOPLES?.SetActive(!night);
        PEOPLE_LIVE?.SetActive(!night && !GAME_MANAGER.IN_MISSION_NOW);
        LEAVES?.SetActive(!night);
        SMOKES?.SetActive(!night);
        NIGHT_SMOKES?.SetActive(night && !GAME_MANAGER.IN_HOUSE);
        MAFIA_POINTS?.SetActive(night);
        POLICE_POINTS?.SetActive(!night);
    }

    /// <summary>The icon of the current type for the new phase; clear and cloudy skies keep their flare.</summary>
    void ShowPhaseIcon(bool night)
    {
        if (PhaseSymbol(night) is not { } s)
            return;
        ShowIcon(s);
        bool flare = Weather_TYPE is WeatherTypes.Clear or WeatherTypes.Cloudy or WeatherTypes.FewClouds;
        DAY_lensflare?.SetActive(flare && !night);
        NIGHT_lensflare?.SetActive(flare && night);
    }

    /// <summary>The symbol of the current type by day or by night; none for snow, whose icon stays as it was.</summary>
    public int? PhaseSymbol(bool night) =>
        Weather_TYPE switch
        {
            WeatherTypes.Clear => night ? N_CLEAR : D_CLEAR,
            WeatherTypes.Cloudy => night ? N_CLOUDLY : D_CLOUDLY,
            WeatherTypes.FewClouds => night ? N_FEWCLOUDY : D_FEWCLOUDY,
            WeatherTypes.LightRain => night ? N_LIGHT_RAIN : D_LIGHT_RAIN,
            WeatherTypes.HeavyRain => night ? N_HEAVY_RAIN : D_HEAVY_RAIN,
            WeatherTypes.HeavyClouds => D_HEAVY_CLOUD,
            _ => null,
        };

    /// <summary>The ambience loop of the audio zone the player is in, by day or night.</summary>
    public void CHANGE_AMBIENT() => PlayZoneLoop(night: !GAME_MANAGER.IS_DAY, withSnow: true);

    void PlayZoneLoop(bool night, bool withSnow)
    {
        int zone = GAME_MANAGER.IN_HUNTING ? ForestZone : GAME_MANAGER.CURRENT_AUDIO_ZONE;
        if (zone == SnowZone && !withSnow)
            return;
        var loops = night ? NightLoops : DayLoops;
        if (!loops.TryGetValue(zone, out var clip) || MAINAUDIO_SOURCE == null)
            return;
        if (MAINAUDIO_SOURCE.Clip != clip)
        {
            MAINAUDIO_SOURCE.Clip = clip;
            if (MAINAUDIO_SOURCE.IsActiveAndEnabled)
                MAINAUDIO_SOURCE.Play();
        }
        else if (MAINAUDIO_SOURCE.IsActiveAndEnabled && !MAINAUDIO_SOURCE.IsPlaying)
            MAINAUDIO_SOURCE.Play();
    }
}
