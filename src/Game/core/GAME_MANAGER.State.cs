using VezRanger.Engine;

namespace VezRanger.Game.Core;

/// <summary>
/// The hub of the main scene. Its statics are the game's shared state, read and written directly by every
/// feature; they outlive scene loads, and the main scene's creation resets the ones that must not.
/// </summary>
public sealed partial class GAME_MANAGER : Component
{
    // Language and applied settings.

    /// <summary>Interface language: 1 Russian, any other value English.</summary>
    public static int LANGUAGE;
    public static float MAIN_VOLUME;
    public static int CONTROL_STYLE;
    public static int MIRROR_SETUP;
    public static int TRAFFIC_MAX_CARS;
    public static int TRAFFIC_CUR_CARS;
    public static int EVENTS_;
    public static int ANIMAL_BEHAVIOR;
    public static int ATV_MUSIC;

    /// <summary>All skills owned, needs and oil held full, car parts intact, no skill points at a level-up.</summary>
    public static bool ARCADE_MODE;

    // Player progress.

    /// <summary>Money in roubles; changed only through <see cref="ChangeMoney"/>, which keeps the key in step.</summary>
    public static float PLAYER_MONEY;

    /// <summary>Reputation 0..1, 0.5 neutral.</summary>
    public static float PLAYER_REP;

    /// <summary>Driver level 0..36.</summary>
    public static int PLAYER_LEVEL;

    /// <summary>Experience as a fraction of the current level.</summary>
    public static float PLAYER_XP;

    /// <summary>Unspent skill points.</summary>
    public static int PLAYER_XP_POINTS;
    public static int PLAYER_RATING;
    public static int PLAYER_DRAFTS;

    // Needs, 0..1 (drunkenness 0 or more).
    public static float HEALTH_LEVEL;
    public static float ENDURANCE_LEVEL;
    public static float FOOD_LEVEL;
    public static float CLEAN_LEVEL;
    public static float DRUNK_LEVEL;

    // Car condition, 0 broken .. 1 intact.
    public static float STEERINGWHEEL_LEVEL;
    public static float TIRES_LEVEL;
    public static float GEARBOX_LEVEL;
    public static float ENGINE_LEVEL;
    public static float BRAKES_LEVEL;
    public static float SUSPENSION_LEVEL;
    public static float OIL_LEVEL;
    public static bool MIRROR_LEVEL;
    public static bool GLASS_LEVEL;
    public static bool WIPER_LEVEL;
    public static bool LIGHTS_LEVEL;
    public static bool BAK_LEVEL;

    /// <summary>Fuel in the tank: 0 petrol 92, 1 petrol 95, 2 diesel.</summary>
    public static int FUEL_TYPE;
    public static int ANTIRADAR;

    /// <summary>Drive mode: 0 rear wheels, 1 front wheels, 2 all wheels.</summary>
    public static int PRIVOD_;

    /// <summary>Speed of the player vehicle, copied from its controller every physics step.</summary>
    public static float SPEED_;
    public static int GROUND_INDEX;
    public static bool WIPERS_;
    public static bool WINCH_;
    public static bool HORN;
    public static int CRUISE_SPEED;

    /// <summary>A trailer is hitched.</summary>
    public static bool PRICEP_MODE;

    // World.
    public static bool IS_DAY;
    public static bool IS_NIGHT;
    public static bool IS_RAIN;
    public static bool TRAFFICLIGHT_CAN_MOVE;
    public static bool CREATE_LEAVES_ON_CAM;
    public static int CURRENT_AUDIO_ZONE;
    public static int CURRENT_ZONE;
    public static int CURRENT_ANIMALS;
    public static int CURRENT_SMALL_ANIMALS;
    public static int FISHING_INDEX;

    // Mode flags; every activity tests the conflicting ones before it starts.
    public static bool IN_CAR;
    public static bool ENTER_TO_CAR;
    public static bool BUSY_EXIT;
    public static bool BUSY_EXIT2;
    public static bool IN_BOAT;
    public static bool IN_HOUSE;
    public static bool IN_CTO;
    public static bool IN_HOSPITAL;
    public static bool IN_JAIL;
    public static bool IN_PHONE;
    public static bool IN_FISHING;
    public static bool IN_HUNTING;
    public static bool IN_CLIMBING;
    public static bool IN_MISSION_NOW;
    public static bool IN_RACE_NOW;
    public static bool RACE_STARTED;
    public static bool PAUSE;
    public static bool PASSENGER_INCAR;
    public static bool TAXI_MODE;
    public static bool POLICE_CHASE;
    public static bool POLICE_WANTED;
    public static bool MAFIA_CHASE;
    public static bool AFTER_CASINO;

    /// <summary>The hub of the running main scene, or null outside it.</summary>
    public static GAME_MANAGER? Instance { get; private set; }

    /// <summary>The death sequence runs; it blocks a second death and the endurance blink.</summary>
    public bool Death_shock;

    protected override void OnCreate()
    {
        Instance = this;
        ResetSceneFlags();
        SettleSkillKeys();
        LoadSavedState();
        LoadTheRest();
        BAK_ = Keys.TankUpgrade.Get();
        Time.Scale = TimeScales.Running;
        // The sound fades in from silence.
        AudioListener.Volume = 0;
        MAIN_VOLUME = IN_CLIMBING ? 0 : Keys.MainVolume.Get(fallback: 1);
        DELETE_TASK(TaskKind.All);
        if (!IN_HUNTING && !IN_CLIMBING)
            UPDATE_BILLS();
        // Every load of the world starts with fresh fuel prices; the expedition's stations keep theirs.
        if (!IN_CLIMBING)
            World.FuelPrices.Draw();
        UPD_AVATAR();
        Story.MISSION_MANAGER.DarkenForANewGame();
    }

    protected override void OnDestroy()
    {
        if (Instance == this)
            Instance = null;
        // The knock's colour split and the drunk wave are the world camera's; they go with the world rather than over
        // the next scene, and the next world puts the wave back from its drunkenness at its first slow tick.
        CHROME_TIMER = 0;
        ImageEffects.ChromaticAberration = 0;
        ImageEffects.Distortion = 0;
    }

    /// <summary>The flags that must not survive into a new main scene.</summary>
    static void ResetSceneFlags()
    {
        IN_BOAT = BUSY_EXIT = BUSY_EXIT2 = IN_HOUSE = IN_HOSPITAL = IN_JAIL = IN_FISHING = false;
        IS_RAIN = IN_RACE_NOW = RACE_STARTED = PAUSE = IN_MISSION_NOW = WIPERS_ = PRICEP_MODE = false;
        PRIVOD_ = 0;
        TRAFFIC_CUR_CARS = 0;
        TRAFFICLIGHT_CAN_MOVE = true;
        Vehicle.WATER_ZONE.IN_CUSTOM_WATER = false;
        if (!IN_CLIMBING)
            DRUNK_LEVEL = 0;
    }

    /// <summary>A need or a part that no key mentions yet is full or intact, as a new game writes it.</summary>
    const float Intact = 1;

    /// <summary>Language, money, progress, needs and car condition, from their keys.</summary>
    static void LoadSavedState()
    {
        LANGUAGE = Keys.Language.Get();
        ARCADE_MODE = !IN_CLIMBING && Keys.GameMode.Get() == 1;
        LoadMoney();
        PLAYER_REP = Keys.PlayerReputation.Get(fallback: 0.5f);
        PLAYER_LEVEL = Keys.PlayerLevel.Get();
        PLAYER_XP = Keys.PlayerXp.Get();
        PLAYER_XP_POINTS = Keys.PlayerXpPoints.Get();
        PLAYER_RATING = Keys.PlayerRating.Get();
        PLAYER_DRAFTS = Keys.PlayerDrafts.Get();

        HEALTH_LEVEL = Keys.Health.Get(Intact);
        ENDURANCE_LEVEL = IN_CLIMBING ? Keys.ClimbEndurance.Get(Intact) : Keys.Endurance.Get(Intact);
        FOOD_LEVEL = Keys.Food.Get(Intact);
        CLEAN_LEVEL = Keys.Clean.Get(Intact);
        Player.FP_CameraLook.MOCHA_PLAYER_ML = Keys.Urine.Get();

        STEERINGWHEEL_LEVEL = Keys.SteeringWheelLevel.Get(Intact);
        TIRES_LEVEL = Keys.TiresLevel.Get(Intact);
        GEARBOX_LEVEL = Keys.GearboxLevel.Get(Intact);
        ENGINE_LEVEL = Keys.EngineLevel.Get(Intact);
        BRAKES_LEVEL = Keys.BrakesLevel.Get(Intact);
        SUSPENSION_LEVEL = Keys.SuspensionLevel.Get(Intact);
        OIL_LEVEL = Keys.CarOil.Get(Intact);
        MIRROR_LEVEL = Keys.MirrorsLevel.Get(fallback: true);
        GLASS_LEVEL = Keys.GlassLevel.Get(fallback: true);
        WIPER_LEVEL = Keys.WipersLevel.Get(fallback: true);
        LIGHTS_LEVEL = Keys.LightsLevel.Get(fallback: true);
        BAK_LEVEL = Keys.TankIntact.Get(fallback: true);
        FUEL_TYPE = IN_CLIMBING ? Keys.ClimbFuelType.Get() : Keys.FuelType.Get();
        ANTIRADAR = Keys.Antiradar.Get();
    }

    /// <summary>A level as the player reads it: times 100, rounded half to even, with "%".</summary>
    public static string Percent(float level) =>
        MathX.RoundToInt(level * 100f) is var p && p is >= 0 and <= 100
            ? Percents[p]
            : p.ToString(System.Globalization.CultureInfo.InvariantCulture) + "%";

    // The need bars show one of these every frame.
    static readonly string[] Percents =
    [
        .. Enumerable.Range(0, 101).Select(p => p.ToString(System.Globalization.CultureInfo.InvariantCulture) + "%"),
    ];
}
