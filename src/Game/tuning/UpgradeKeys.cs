/*
 * Ties each upgrade's saved level key to a group and five rating weights, as a fixed table.
 * CarRatings.GroupSums walks the table beside a list of levels, multiplies each level by the
 * weight picked for one rating, and adds the product to that upgrade's group. These weights feed
 * the ratings only: the car's handling comes from CAR_GROUND_FX, which holds weights of its own
 * for keys such as CAR_UPGRADE_KPP.
 */
using VezRanger.Game.Platform;

namespace VezRanger.Game.Tuning;

/// <summary>The five upgrade groups of the catalogue.</summary>
public enum UpgradeGroup
{
    /// <summary>
    /// The numeric value is the slot in GroupSums' array of five, so the values must stay within 0
    /// to 4.
    /// </summary>
    Engine,
    Transmission,
    Suspension,
    Brakes,
    Steering,
}

/// <summary>
/// One upgrade's level key (0 to 4) and what each level of it adds to the five ratings of the car, in points; a
/// rating it doesn't count in has 0.
/// </summary>
public sealed record Upgrade(
    IntKey Key,
    UpgradeGroup Group,
    float Overall,
    float MaxSpeed,
    float Acceleration,
    float Control,
    float Passability
);

/// <summary>The 24 upgrades, in the catalogue's order.</summary>
public static class UpgradeKeys
{
    /// <summary>
    /// The five numbers go in by position, so swapping two compiles and silently changes two
    /// ratings.
    /// </summary>
    static Upgrade U(string key, UpgradeGroup g, float overall, float speed, float accel, float control, float pass) =>
        new(new IntKey(key), g, overall, speed, accel, control, pass);

    /// <summary>
    /// Levels are matched to rows by index, so a reordered row would take another upgrade's level.
    /// With every level at 1 the overall weights add up to 22.125, just above the 22.124 that
    /// CarRatings.UpgradesReady tests against; changing one moves that test.
    /// </summary>
    public static readonly Upgrade[] All =
    [
        U("CAR_UPGRADE_ENGINE", UpgradeGroup.Engine, 5, 5, 5, 0, 2.5f),
        U("CAR_UPGRADE_TURBINE", UpgradeGroup.Engine, 2.5f, 1.25f, 2.5f, 0, 1.25f),
        U("CAR_UPGRADE_CHIP", UpgradeGroup.Engine, 2.5f, 1.25f, 3, 0, 0.5f),
        U("CAR_UPGRADE_CAMSHAFT", UpgradeGroup.Engine, 1.25f, 1.25f, 2.5f, 0, 0.5f),
        U("CAR_UPGRADE_RADIATOR", UpgradeGroup.Engine, 0.625f, 0.625f, 1.25f, 0, 0.25f),
        U("CAR_UPGRADE_FILTER", UpgradeGroup.Engine, 0.625f, 0.625f, 1.25f, 0, 0.25f),
        U("CAR_UPGRADE_KPP", UpgradeGroup.Transmission, 2.5f, 2.5f, 2.5f, 0, 2),
        U("CAR_UPGRADE_KARDAN", UpgradeGroup.Transmission, 1.25f, 1.25f, 0.625f, 0, 0.75f),
        U("CAR_UPGRADE_CLUTCH", UpgradeGroup.Transmission, 0.3125f, 0.625f, 0.625f, 0, 0.5f),
        U("CAR_UPGRADE_MAXOVIK", UpgradeGroup.Transmission, 0.3125f, 0.5f, 0.625f, 0, 0.25f),
        U("CAR_UPGRADE_RESSORS", UpgradeGroup.Suspension, 1.25f, 2.5f, 1, 0, 2),
        U("CAR_UPGRADE_ARMOTIZATOR", UpgradeGroup.Suspension, 0.25f, 1, 0.5f, 0, 0.75f),
        U("CAR_UPGRADE_SPRINGS", UpgradeGroup.Suspension, 0.25f, 0.5f, 0.25f, 0, 0.5f),
        U("CAR_UPGRADE_BEARINGS", UpgradeGroup.Suspension, 0.25f, 1, 0.25f, 0, 0.25f),
        U("CAR_UPGRADE_STABILIZATOR", UpgradeGroup.Suspension, 0.25f, 0.5f, 0.25f, 0, 0.25f),
        U("CAR_UPGRADE_PADS", UpgradeGroup.Brakes, 0.25f, 0, 0, 2.5f, 0),
        U("CAR_UPGRADE_DISK", UpgradeGroup.Brakes, 0.25f, 0, 0, 2, 0),
        U("CAR_UPGRADE_CYLINDER", UpgradeGroup.Brakes, 0.25f, 0, 0, 1.25f, 0),
        U("CAR_UPGRADE_VACUUM", UpgradeGroup.Brakes, 0.25f, 0, 0, 1.25f, 0),
        U("CAR_UPGRADE_SLANGS", UpgradeGroup.Brakes, 0.25f, 0, 0, 0.625f, 0),
        U("CAR_UPGRADE_GYDRO", UpgradeGroup.Steering, 1, 1, 0, 12.5f, 1),
        U("CAR_UPGRADE_ROD", UpgradeGroup.Steering, 0.25f, 0.25f, 0, 0.75f, 0.25f),
        U("CAR_UPGRADE_VAL", UpgradeGroup.Steering, 0.25f, 0.25f, 0, 0.625f, 0.25f),
        U("CAR_UPGRADE_GYDRO_PUMP", UpgradeGroup.Steering, 0.25f, 0.25f, 0, 0.625f, 0.25f),
    ];
}
