using VezRanger.Engine;

namespace VezRanger.Game.World;

/// <summary>The weather cycle on the hub: temperature, rain, snow and the car's dirt from them.</summary>
public sealed class WEATHER_MANAGER : Component
{
    /// <summary>The car is clean again.</summary>
    public static void WASH_END() => Unbuilt.Call(Subsystem.World);
}
