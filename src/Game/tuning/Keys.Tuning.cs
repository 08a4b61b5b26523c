using VezRanger.Game.Platform;

namespace VezRanger.Game;

// The service station's own keys.
public static partial class Keys
{
    /// <summary>1 once the first-visit panel of the service station has been closed.</summary>
    public static readonly IntKey StationFirstVisit = new("CTO_FIRST");

    /// <summary>1 once every upgrade has reached its top level; never cleared.</summary>
    public static readonly IntKey TuningMaster = new("TUNING_MASTER");
}
