using VezRanger.Engine;

namespace VezRanger.Game.Vehicle;

/// <summary>The car's mirror cameras.</summary>
public sealed class Camera_Mirror : Component
{
    /// <summary>Shows both side mirrors and their cameras again after a repair.</summary>
    public static void RESTORE_MIRROR() => Unbuilt.Call(Subsystem.Vehicle);

    public static void BRAKE_MIRROR() => Unbuilt.Call(Subsystem.Vehicle);

    /// <summary>Redraws the mirror's picture once, as after a change of the sky's light.</summary>
    public void UPD_1SEC() => Unbuilt.Call(Subsystem.Vehicle);
}
