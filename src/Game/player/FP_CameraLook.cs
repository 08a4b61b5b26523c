using VezRanger.Engine;

namespace VezRanger.Game.Player;

/// <summary>The player on foot: look, the needs meters and the prompts of the points of interest.</summary>
public sealed class FP_CameraLook : Component
{
    /// <summary>Bladder level, 0 empty .. 1 full.</summary>
    public static float MOCHA_PLAYER_ML;

    /// <summary>Stops urinating at once.</summary>
    public static void CANCEL_MOCHA_NOW() => Unbuilt.Call(Subsystem.Player);

    /// <summary>Clears the walking player's low-health state.</summary>
    public static void OFF_DEATH() => Unbuilt.Call(Subsystem.Player);

    /// <summary>Hides every on-foot prompt.</summary>
    public static void HIDE_ALLL() => Unbuilt.Call(Subsystem.Player);

    /// <summary>The walking player is rested.</summary>
    public static void RESET_ENDURANCE() => Unbuilt.Call(Subsystem.Player);

    /// <summary>Cleanliness back to full.</summary>
    public static void RESET_CLEAN() => Unbuilt.Call(Subsystem.Player);
}
