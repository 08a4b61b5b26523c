using VezRanger.Engine;
using VezRanger.Game.Core;

namespace VezRanger.Game.World;

public sealed partial class HLX_Sky
{
    /// <summary>The open world's build index: the daily economy runs only there.</summary>
    const int MainSceneIndex = 2;

    /// <summary>Configuration name of the full-beard achievement.</summary>
    const string FullBeardAchievement = "full_beard";

    /// <summary>The beard's last stage.</summary>
    const int FullBeard = 9;

    static readonly Text Avalon = new("Клуб Авалон", "Avalon club");
    static readonly Text FreeGames = new(
        "10 бесплатных игр уже доступны! Испытайте свою удачу!",
        "10 free games are now available! Try your luck!"
    );

    static bool InMainScene => Scenes.Active?.BuildIndex == MainSceneIndex;

    /// <summary>Every night evaluation; the hooks run once, at the first one after a day.</summary>
    void NightEvaluation()
    {
        IsDay = false;
        IsNight = true;
        if (LightSource != null)
            LightSource.CastShadows = false;
        if (GAME_MANAGER.IS_NIGHT)
            return;
        if (GAME_MANAGER.IN_CLIMBING)
        {
            SwitchStreetLights(night: true);
            (GAME_MANAGER.IS_DAY, GAME_MANAGER.IS_NIGHT) = (false, true);
            WEATHER_MANAGER.Instance?.ICONS_CHANGE_NIGHT();
        }
        if (!InMainScene)
            return;
        if (Vehicle.DVX_SceneManager.Instance?.activePlayerVehicle != null)
            FuelPrices.Draw();
        // Since the program started no day has been seen: this is the first look at the sky, not a nightfall.
        if (GAME_MANAGER.IS_DAY)
            Nightfall();
        (GAME_MANAGER.IS_DAY, GAME_MANAGER.IS_NIGHT) = (false, true);
        WEATHER_MANAGER.Instance?.ICONS_CHANGE_NIGHT();
        SwitchDayNightObjects(night: true);
    }

    /// <summary>The nightly hooks: free games, rust, the hunting camp's night, the rent's count and the beard.</summary>
    void Nightfall()
    {
        if (Keys.AvalonClient.Get() >= 1 && Keys.FreeSpins.Get() == 0)
        {
            Keys.FreeSpins.Set(10);
            Keys.SlotsGame.Set(1);
            Platform.Prefs.Flush();
            if (DawnUpkeep.PlayerIsFree)
                Phone.PHONE_MANAGER.CREATE_SMS(Avalon, FreeGames);
        }
        if (Rng.Range(0, 3) == 1 && !GAME_MANAGER.IN_HUNTING && GAME_MANAGER.IN_CAR)
            Vehicle.CAR_GROUND_FX.Current?.UPDATE_RUST(false);
        if (GAME_MANAGER.IN_HUNTING && HS != null)
        {
            if (!GAME_MANAGER.IN_MISSION_NOW)
                ShowCampPeople(HS, night: true);
            HS.FLOWERS?.SetActive(true);
        }
        Keys.NightsSinceRent.Add(1);
        if (Rng.Range(0, 3) == 1 && !BeardWaits)
        {
            if (Keys.PlayerBeard.Get() <= FullBeard - 1)
            {
                Keys.PlayerBeard.Add(1);
                GAME_MANAGER.UPDATE_BEARD();
            }
            if (Keys.PlayerBeard.Get() == FullBeard)
                Platform.GamesServiceManager.ReportProgress(FullBeardAchievement, 100);
        }
    }

    static bool BeardWaits =>
        GAME_MANAGER.IN_HUNTING
        || GAME_MANAGER.IN_MISSION_NOW
        || GAME_MANAGER.MAFIA_CHASE
        || GAME_MANAGER.POLICE_CHASE
        || JobsLocal.AUTOSCHOOL_MANAGER.IN_SCHOOL
        || GAME_MANAGER.IN_RACE_NOW;

    static bool InOtherActivity =>
        GAME_MANAGER.IN_HUNTING
        || JobsLocal.AUTOSCHOOL_MANAGER.IN_SCHOOL
        || GAME_MANAGER.IN_MISSION_NOW
        || GAME_MANAGER.IN_RACE_NOW
        || GAME_MANAGER.IN_CLIMBING;

    /// <summary>Every day evaluation; the dawn hooks run at the first one after a night.</summary>
    void DayEvaluation()
    {
        if (GAME_MANAGER.IS_NIGHT)
            Dawn();
        IsDay = true;
        IsNight = false;
        if (LightSource != null)
            LightSource.CastShadows = Boot.GRAPHICS_OPTIONS.Shadows.Get(fallback: 1) > 0;
        if (GAME_MANAGER.IS_DAY)
            return;
        (GAME_MANAGER.IS_DAY, GAME_MANAGER.IS_NIGHT) = (true, false);
        if (GAME_MANAGER.IN_CLIMBING)
            SwitchStreetLights(night: false);
        if (!InMainScene)
            return;
        FuelPrices.Draw();
        WEATHER_MANAGER.Instance?.ICONS_CHANGE_DAY();
        SwitchDayNightObjects(night: false);
    }

    /// <summary>The dawn hooks: the hunting camp's morning, the bills, the permit, the rent and the greenhouse.</summary>
    void Dawn()
    {
        if (GAME_MANAGER.IN_HUNTING)
        {
            if (HS != null)
            {
                if (!GAME_MANAGER.IN_MISSION_NOW)
                    ShowCampPeople(HS, night: false);
                HS.CREATE_FREE_FOOD();
                HS.FLOWERS?.SetActive(false);
            }
            Outdoors.BULLETIN_UI.NEED_GENERATE = true;
        }
        DawnUpkeep.Bills(InMainScene);
        DawnUpkeep.HuntingPermitDay();
        // Rent comes at the first dawn after three nightfalls, but not to a sleeper already fully rested.
        if (!Services.SLEEP_LOGIC.FULL_ENDURANCE && GAME_MANAGER.DVX_CAR != null && Keys.NightsSinceRent.Get() > 2 && !InOtherActivity)
            Services.REAL_ESTATE_MANAGER.UPDATE();
        if (!JobsLocal.GREENHOUSE_LOGIC.GREENHOUSE_MODE && GAME_MANAGER.DVX_CAR != null && !InOtherActivity)
            GAME_MANAGER.Instance?.GREEN_HOUSE_OBJ?.GetComponent<JobsLocal.GREENHOUSE_LOGIC>()?.UPDATE_PLANTS();
    }

    static void ShowCampPeople(Outdoors.HUNTING_SCENE hs, bool night)
    {
        hs.PEOPLES_DAY?.SetActive(!night);
        hs.PEOPLES_NIGHT?.SetActive(night);
    }

    /// <summary>The street lights alone, as the expedition switches them.</summary>
    static void SwitchStreetLights(bool night)
    {
        foreach (var lamp in Scenes.FindAllOfType<Street_Light_ControlV2>())
            Switch(lamp, night);
        foreach (var lamp in Scenes.FindAllOfType<Street_Light_Control>())
            Switch(lamp, night);
    }

    /// <summary>
    /// Every active day/night object of the loaded scenes, kind by kind: the boards first; at night the fuel stations
    /// before the lamps, by day after them; the towers last.
    /// </summary>
    static void SwitchDayNightObjects(bool night)
    {
        SwitchAll<BILLBOARD>(night);
        if (night)
            SwitchAll<Services.AZS_MANAGER>(night);
        SwitchAll<Street_Light_ControlV2>(night);
        SwitchAll<Street_Light_Control>(night);
        if (!night)
            SwitchAll<Services.AZS_MANAGER>(night);
        SwitchAll<Story.TOWER>(night);
    }

    static void SwitchAll<T>(bool night)
        where T : Component, IDayNightObject
    {
        foreach (var o in Scenes.FindAllOfType<T>())
            Switch(o, night);
    }

    static void Switch(IDayNightObject o, bool night)
    {
        if (night)
            o.NIGHT_MODE();
        else
            o.DAY_MODE();
    }
}
