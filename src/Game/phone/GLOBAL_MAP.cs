using VezRanger.Engine;

namespace VezRanger.Game.Phone;

/// <summary>The world map on the hub: enabled only while it shows.</summary>
public sealed class GLOBAL_MAP : Component
{
    public static GLOBAL_MAP? Instance { get; private set; }

    protected override void OnCreate() => Instance = this;

    protected override void OnDestroy()
    {
        if (Instance == this)
            Instance = null;
    }

    /// <summary>Opens the map.</summary>
    public void SHOW_MAP() => Unbuilt.Call(Subsystem.Phone);
}
