using VezRanger.Engine;

namespace VezRanger.Game.Services;

/// <summary>The fuel station's pump screen (AZS): grades, prices and filling.</summary>
public sealed class AZS_LOGIC : Component
{
    /// <summary>Roubles a litre of petrol 95, petrol 92 and diesel.</summary>
    public static float AZS_95_COST = 62f;
    public static float AZS_92_COST = 57f;
    public static float AZS_DT_COST = 72f;
}
