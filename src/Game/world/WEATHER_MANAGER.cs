using VezRanger.Engine;

namespace VezRanger.Game.World;

/// <summary>The weather cycle on the hub: temperature, rain, snow and the car's dirt from them.</summary>
public sealed class WEATHER_MANAGER : Component
{
    /// <summary>The main scene's weather, or null outside it.</summary>
    public static WEATHER_MANAGER? Instance { get; private set; }

    protected override void OnCreate() => Instance = this;

    protected override void OnDestroy()
    {
        if (Instance == this)
            Instance = null;
    }

    /// <summary>The world takes its night state: icons, groups, cows and the ambience.</summary>
    public void ICONS_CHANGE_NIGHT() => Unbuilt.Call(Subsystem.World);

    /// <summary>The world takes its day state.</summary>
    public void ICONS_CHANGE_DAY() => Unbuilt.Call(Subsystem.World);

    /// <summary>The car is clean again.</summary>
    public static void WASH_END() => Unbuilt.Call(Subsystem.World);
}
