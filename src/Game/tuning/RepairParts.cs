using VezRanger.Engine;
using VezRanger.Game.Core;
using VezRanger.Game.Vehicle;

namespace VezRanger.Game.Tuning;

/// <summary>
/// One of the eleven parts on the repair screen: its condition (a wear level, or a breakable item's 0 or 1), its price
/// while not in full order, and what bringing it back to full order does to the car and its key.
/// </summary>
public sealed record RepairPart(
    int Index,
    string Prefix,
    int Detail,
    Func<CTO_MANAGER, float> Condition,
    Func<float, float> Price,
    Action Restore
)
{
    /// <summary>A breakable item's price is a whole-thousand draw; a wearing part's follows its condition.</summary>
    public bool Breakable { get; init; }
}

/// <summary>The repair screen's parts, by index, and the orders in which the screen draws and the repair restores them.</summary>
public static class RepairParts
{
    /// <summary>A wearing part costs its full price times the missing fraction, in single precision.</summary>
    public static float WearPrice(float full, float level) => full - level * full;

    /// <summary>A whole number of thousands from <paramref name="low"/> to <paramref name="high"/>, both included.</summary>
    static Func<float, float> Thousands(int low, int high) => _ => Rng.Range(low, high + 1) * 1000;

    static CAR_GROUND_FX? Car => CAR_GROUND_FX.Current;

    /// <summary>A diesel engine costs half as much to rebuild.</summary>
    public static float EngineFull => Keys.FuelType.Get() == 2 ? 10000 : 20000;

    /// <summary>A wearing part: its level and key go back to 1 together, and the car takes the part's full performance.</summary>
    static RepairPart Wear(int index, string prefix, int detail, CarPart part, Func<float> full, Action applyToCar) =>
        new(
            index,
            prefix,
            detail,
            _ => part.Level,
            level => WearPrice(full(), level),
            () =>
            {
                part.Set(1);
                applyToCar();
            }
        );

    /// <summary>A breakable item: its station copy, its price draw, and what mending it does.</summary>
    static RepairPart Item(int index, string prefix, int detail, Func<CTO_MANAGER, float> copy, int low, int high, Action mend) =>
        new(index, prefix, detail, copy, Thousands(low, high), mend) { Breakable = true };

    public static readonly RepairPart Engine = Wear(
        0,
        "ENGINE",
        1,
        GAME_MANAGER.Parts[3],
        () => EngineFull,
        () =>
        {
            Car?.DAMAGE_ENGINE();
            Car?.RESTORE_ENGINE();
        }
    );

    public static readonly RepairPart Tyres = Wear(1, "TIRES", 2, GAME_MANAGER.Parts[1], () => 5000, () => Car?.DAMAGE_WHEEL());

    public static readonly RepairPart Gearbox = Wear(2, "TRANSMISSION", 3, GAME_MANAGER.Parts[2], () => 7000, () => Car?.DAMAGE_GEARBOX());

    public static readonly RepairPart Brakes = Wear(3, "BRAKES", 4, GAME_MANAGER.Parts[4], () => 8000, () => Car?.DAMAGE_BRAKES());

    public static readonly RepairPart Steering = Wear(4, "CONTROL", 5, GAME_MANAGER.Parts[0], () => 6000, () => Car?.DAMAGE_STWHEEL());

    public static readonly RepairPart Mirrors = Item(
        5,
        "MIRRORS",
        7,
        m => m.MIRRORS_LEVEL,
        3,
        5,
        () =>
        {
            GAME_MANAGER.MIRROR_LEVEL = true;
            Keys.MirrorsLevel.Set(true);
            Camera_Mirror.RESTORE_MIRROR();
        }
    );

    public static readonly RepairPart Wipers = Item(
        6,
        "WIPERS",
        10,
        m => m.WIPERS_LEVEL,
        2,
        4,
        () =>
        {
            GAME_MANAGER.WIPER_LEVEL = true;
            Keys.WipersLevel.Set(true);
            GAME_MANAGER.RESTORE_WIPERS();
        }
    );

    public static readonly RepairPart Headlights = Item(
        7,
        "LIGHTS",
        8,
        m => m.LIGHTS_LEVEL,
        2,
        5,
        () =>
        {
            GAME_MANAGER.LIGHTS_LEVEL = true;
            Keys.LightsLevel.Set(true);
            Car?.RESTORE_LIGHTS();
        }
    );

    public static readonly RepairPart Windscreen = Item(
        8,
        "GLASS",
        9,
        m => m.GLASS_LEVEL,
        4,
        7,
        () =>
        {
            GAME_MANAGER.GLASS_LEVEL = true;
            Keys.GlassLevel.Set(true);
            Car?.RESTORE_GLASS();
        }
    );

    public static readonly RepairPart Suspension = Wear(9, "SUSP", 6, GAME_MANAGER.Parts[5], () => 7000, () => Car?.RESTORE_SUSPENSION());

    public static readonly RepairPart Tank = Item(
        10,
        "BAK",
        11,
        m => m.BAK_LEVEL,
        3,
        6,
        () =>
        {
            GAME_MANAGER.BAK_LEVEL = true;
            Keys.TankIntact.Set(true);
            GAME_MANAGER.RESTORE_BAK();
        }
    );

    /// <summary>By index, as the toggles' bindings name them.</summary>
    public static readonly RepairPart[] All =
    [
        Engine,
        Tyres,
        Gearbox,
        Brakes,
        Steering,
        Mirrors,
        Wipers,
        Headlights,
        Windscreen,
        Suspension,
        Tank,
    ];

    /// <summary>The screen's order of drawing, which is also the order of the random prices.</summary>
    public static readonly RepairPart[] DrawOrder =
    [
        Suspension,
        Engine,
        Tyres,
        Gearbox,
        Brakes,
        Steering,
        Tank,
        Mirrors,
        Wipers,
        Headlights,
        Windscreen,
    ];

    /// <summary>The order in which a repair restores the chosen parts.</summary>
    public static readonly RepairPart[] RepairOrder =
    [
        Tank,
        Suspension,
        Engine,
        Tyres,
        Gearbox,
        Brakes,
        Steering,
        Mirrors,
        Wipers,
        Headlights,
        Windscreen,
    ];

    /// <summary>The club's third level pays a tenth less: total − total / 100 × 10, in single precision.</summary>
    public static float ClubPrice(float total) => total - total / 100f * 10f;
}
