/*
 * Gives each saved value of the game's core one shared, typed handle, pairing a name in the store
 * with the type kept under it. Other code reads through a handle with Get and writes with Set, as
 * GAME_MANAGER does with the lock-pick key and HouseBill with its debts, so the name strings stay
 * out of game logic. The string, not the field name, ties a handle to its saved value: a field can
 * be renamed freely, but a changed string no longer finds what was stored under the old one. Each
 * name must also stay distinct across the partial class, or two features would share one value.
 */
using VezRanger.Game.Platform;

namespace VezRanger.Game;

/// <summary>The persisted keys, by feature: each feature declares its own in a file of this partial class.</summary>
public static partial class Keys
{
    // Language and game mode.
    public static readonly IntKey Language = new("LANGUAGE");
    public static readonly IntKey GameMode = new("GAME_MODE");
    public static readonly FloatKey MainVolume = new("MAIN_VOLUME");
    public static readonly IntKey SunRays = new("SUN_RAYS");

    // Money and progress.
    public static readonly IntKey PlayerMoney = new("PLAYER_MONEY");
    public static readonly IntKey AllMoney = new("ALL_MONEY");
    public static readonly FloatKey PlayerReputation = new("PLAYER_REPUTATION");
    public static readonly IntKey PlayerLevel = new("PLAYER_LEVEL");
    public static readonly FloatKey PlayerXp = new("PLAYER_XP");
    public static readonly IntKey PlayerXpPoints = new("PLAYER_XP_POINT");
    public static readonly IntKey PlayerRating = new("PLAYER_RATING");
    /// <summary>
    /// The field is plural and the stored name singular; only the string has to stay as it is.
    /// </summary>
    public static readonly IntKey PlayerDrafts = new("PLAYER_DRAFT");
    public static readonly IntKey DriveExpert = new("DRIVE_EXPERT");

    // Needs.
    public static readonly FloatKey Health = new("PLAYER_HEALTH");
    public static readonly FloatKey Endurance = new("PLAYER_ENDURANCE");
    /// <summary>
    /// Kept apart from PLAYER_ENDURANCE, so writing one leaves the other as it was.
    /// </summary>
    public static readonly FloatKey ClimbEndurance = new("CLIMB_PLAYER_ENDURANCE");
    public static readonly FloatKey Food = new("PLAYER_FOOD");
    public static readonly FloatKey Clean = new("PLAYER_CLEAN");
    public static readonly FloatKey Urine = new("PLAYER_URINE");

    // Car condition.
    public static readonly FloatKey SteeringWheelLevel = new("STEERINGWHEEL_LEVEL");
    public static readonly FloatKey TiresLevel = new("TIRES_LEVEL");
    public static readonly FloatKey GearboxLevel = new("GEARBOX_LEVEL");
    public static readonly FloatKey EngineLevel = new("ENGINE_LEVEL");
    public static readonly FloatKey BrakesLevel = new("BRAKES_LEVEL");
    public static readonly FloatKey SuspensionLevel = new("SUSPENSION_LEVEL");
    public static readonly FloatKey CarOil = new("CAR_OIL");
    /// <summary>
    /// From here to BAK_LEVEL the values are yes or no despite the LEVEL in their names, unlike the
    /// float levels above, so they cannot hold partial wear.
    /// </summary>
    public static readonly BoolKey MirrorsLevel = new("MIRRORS_LEVEL");
    public static readonly BoolKey GlassLevel = new("GLASS_LEVEL");
    public static readonly BoolKey WipersLevel = new("WIPERS_LEVEL");
    public static readonly BoolKey LightsLevel = new("LIGHTS_LEVEL");
    public static readonly BoolKey TankIntact = new("BAK_LEVEL");
    public static readonly FloatKey CarRust = new("CAR_RUST");
    public static readonly FloatKey CarScratches = new("CAR_SCRATCHES");
    public static readonly FloatKey Fuel = new("PLAYER_FUEL");
    public static readonly IntKey FuelType = new("PLAYER_FUEL_TYPE");
    public static readonly IntKey ClimbFuelType = new("CLIMB_PLAYER_FUEL_TYPE");
    public static readonly IntKey Antiradar = new("CAR_ANTIRADAR");
    /// <summary>
    /// A whole number with its own entry, separate from the yes-or-no BAK_LEVEL, so the two can
    /// change independently.
    /// </summary>
    public static readonly IntKey TankUpgrade = new("CAR_BENZOBAK");

    // Saving: the car's pose ("POSIITON" is the stored spelling), the walker's on a hunting trip, the stamp.
    public static readonly FloatKey CarX = new("PLAYER_POSIITON_X");
    public static readonly FloatKey CarY = new("PLAYER_POSIITON_Y");
    public static readonly FloatKey CarZ = new("PLAYER_POSIITON_Z");
    /// <summary>
    /// One angle is all the pose keeps of the car's rotation; pitch and roll have no key here.
    /// </summary>
    public static readonly FloatKey CarYaw = new("PLAYER_ROTATION");
    /// <summary>
    /// The _HUNTING suffix gives the walker four entries of his own, so saving his pose does not
    /// overwrite the car's.
    /// </summary>
    public static readonly FloatKey HuntingX = new("PLAYER_POSIITON_X_HUNTING");
    public static readonly FloatKey HuntingY = new("PLAYER_POSIITON_Y_HUNTING");
    public static readonly FloatKey HuntingZ = new("PLAYER_POSIITON_Z_HUNTING");
    public static readonly FloatKey HuntingYaw = new("PLAYER_ROTATION_HUNTING");
    /// <summary>
    /// A separate amount from PLAYER_FUEL, just as the fuel type has its own CLIMB_ entry above.
    /// </summary>
    public static readonly FloatKey ClimbFuel = new("CLIMB_PLAYER_FUEL");
    public static readonly StringKey SaveStamp = new("SAVE_DATA");
    public static readonly IntKey WeatherHour = new("WEATHER_HOUR");
    public static readonly IntKey Odometer = new("ALL_PROBEG");

    // Where play begins.
    public static readonly IntKey FirstMissionDone = new("STORY_EP0");
    /// <summary>
    /// "CARRER" is the stored spelling and has to be kept, like "POSIITON" above.
    /// </summary>
    public static readonly IntKey RaceCareerCup4 = new("RACE_CARRER_CUP4");
    public static readonly IntKey TrainLevel = new("TRAIN_LEVEL");
    public static readonly IntKey RichyStory7 = new("RICHY_STORY_EP7");
    public static readonly IntKey RichyStory8 = new("RICHY_STORY_EP8");
}
