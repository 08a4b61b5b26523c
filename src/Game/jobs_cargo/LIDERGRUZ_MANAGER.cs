using VezRanger.Engine;

namespace VezRanger.Game.JobsCargo;

/// <summary>The cargo company: offers, trailers at the depot, deliveries and payouts.</summary>
public sealed class LIDERGRUZ_MANAGER : Component
{
    /// <summary>A delivery is under way.</summary>
    public static bool IN_WORK_NOW;
}
