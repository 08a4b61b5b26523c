using VezRanger.Engine;

namespace VezRanger.Game.JobsCargo;

/// <summary>The cargo company: offers, trailers at the depot, deliveries and payouts.</summary>
public sealed class LIDERGRUZ_MANAGER : Component
{
    /// <summary>A delivery is under way.</summary>
    public static bool IN_WORK_NOW;

    /// <summary>The haul uses the player's own trailer, not one of the company's.</summary>
    public static bool LD_CARGO_MODE;

    /// <summary>The chosen cargo's weight, kg, and whether it goes in the tank trailer or is extra heavy.</summary>
    public int GRUZ_WEIGHT;
    public bool GRUZ_BOCHKA,
        GRUZ_EXTREMEWEIGHT;
}
