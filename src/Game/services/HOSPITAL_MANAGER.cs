using VezRanger.Engine;

namespace VezRanger.Game.Services;

/// <summary>The hospital on the hub: treatment, and the stay after a death.</summary>
public sealed class HOSPITAL_MANAGER : Component
{
    /// <summary>The coming stay follows a death.</summary>
    public static bool AFTER_DEATH;

    /// <summary>The coming stay follows a road accident.</summary>
    public static bool AFTER_AVARIA;
}
