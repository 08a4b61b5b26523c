using VezRanger.Game.Platform;

namespace VezRanger.Game;

public static partial class Keys
{
    // The clock and its nightly and dawn hooks.
    public static readonly IntKey NightsSinceRent = new("RE_TIME");
    public static readonly IntKey PlayerBeard = new("PLAYER_BEARD");
    public static readonly IntKey AvalonClient = new("AVALON_CLIENT");
    public static readonly IntKey FreeSpins = new("FREE_SPINS");
    public static readonly IntKey SlotsGame = new("SLOTS_GAME");
    public static readonly IntKey HunterLicense = new("HUNTER_LICENSE");
    public static readonly IntKey HunterLicenseDays = new("HUNTER_LICENSE_DAYS");

    /// <summary>The utility bill keys of one of the player's three houses.</summary>
    public sealed class HouseBillKeys(int house, string? owned)
    {
        /// <summary>Owned (1); null for the village house, which is always the player's.</summary>
        public readonly IntKey? Owned = owned == null ? null : new(owned);
        public readonly IntKey Days = new($"HOUSE{house}_DAYS");
        public readonly IntKey Debt = new($"HOUSE_{house}_DEBDT");

        /// <summary>−1 while a bill is due.</summary>
        public readonly IntKey Payed = new($"HOUSE_{house}_PAYED");
        public readonly IntKey Water = new($"HOUSE_{house}_WATER");
        public readonly IntKey Energy = new($"HOUSE_{house}_ENERGY");
        public readonly IntKey Waste = new($"HOUSE_{house}_TBO");
        public readonly IntKey Heating = new($"HOUSE_{house}_HEAT");
        public readonly IntKey RepairFund = new($"HOUSE_{house}_FOND");
        public readonly IntKey Sewerage = new($"HOUSE_{house}_KANAL");
        public readonly IntKey WaterUsed = new($"HOUSE_{house}_WATER_ADD");
        public readonly IntKey EnergyUsed = new($"HOUSE_{house}_ENERGY_ADD");
    }

    public static readonly HouseBillKeys[] HouseBills = [new(0, null), new(1, "GARAGE_1"), new(2, "GARAGE_2")];
}
