using VezRanger.Engine;

namespace VezRanger.Game.Vehicle;

/// <summary>The point at the car's bonnet: opening it, and cooling a boiled engine with the tool key.</summary>
public sealed class IN_KAPOT_POINT : Component
{
    /// <summary>The bonnet is open.</summary>
    public static bool KAPOT_STATUS;

    /// <summary>Progress of cooling a boiled engine, 0 … 1.</summary>
    public static float REPAIR_ENGINE_;
}
