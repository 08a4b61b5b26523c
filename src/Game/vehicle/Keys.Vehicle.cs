using VezRanger.Game.Platform;

namespace VezRanger.Game;

// The car's own keys: its sound, tank, radiator and bumpers, and the tool key that cools a boiled engine.
public static partial class Keys
{
    public static readonly FloatKey EngineSound = new("CAR_ENGINE_SOUND");
    public static readonly FloatKey EngineVolume = new("ENGINE_VOLUME");
    public static readonly IntKey RadiatorUpgrade = new("CAR_UPGRADE_RADIATOR");
    public static readonly IntKey FrontBumper = new("CAR_FR_BUMPER");
    public static readonly IntKey RearBumper = new("CAR_RR_BUMPER");
    public static readonly IntKey GlassProtect = new("CAR_GLASS_PROTECT");
    public static readonly IntKey Snorkel = new("CAR_SNORKEL");
    public static readonly IntKey UpgradeStabilizer = new("CAR_UPGRADE_STABILIZATOR");
    public static readonly IntKey TyreIndex = new("TYRE_INDEX");
    public static readonly IntKey Winch = new("CAR_LEBEDKA");
    public static readonly IntKey ToolKey = new("PLAYER_INVENTORY_TOOLKEY");
}
