using VezRanger.Engine;

namespace VezRanger.Game.Law;

/// <summary>A police car or motorcycle of the traffic; its statics say whether one can see the player.</summary>
public sealed class POLICE_AI : Component
{
    /// <summary>A police car is within 50 m outside a chase.</summary>
    public static bool DPS_IN_VIEW;

    /// <summary>A police motorcycle is within 38.7 m outside a chase.</summary>
    public static bool DPS_IN_VIEW2;
}
