using VezRanger.Engine;

namespace VezRanger.Game.Player;

/// <summary>The player on foot: look, the needs meters and the prompts of the points of interest.</summary>
public sealed class FP_CameraLook : Component
{
    /// <summary>Bladder level, 0 empty .. 1 full.</summary>
    public static float MOCHA_PLAYER_ML;
}
