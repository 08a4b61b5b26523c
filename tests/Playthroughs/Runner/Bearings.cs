using VezRanger.Engine;
using VezRanger.Game.Core;
using VezRanger.Game.Player;
using VezRanger.Game.Vehicle;

namespace VezRanger.Playthroughs;

/// <summary>The player's car and body on foot, as the playthroughs read them; brought in with <c>using static</c>.</summary>
static class Bearings
{
    public static DVX_CarController Car => GAME_MANAGER.DVX_CAR ?? throw new PlaythroughFailure("The player's car is missing.");

    /// <summary>The player on foot.</summary>
    public static Node Body => GAME_MANAGER.Instance?.PLAYER ?? throw new PlaythroughFailure("The player's body is missing.");

    /// <summary>The walker's rules on the player's body: its prompts, the backpack, what is in the hand.</summary>
    public static FP_CameraLook Walker => Body.GetComponent<FP_CameraLook>() ?? throw new PlaythroughFailure("The walker is missing.");

    /// <summary>Degrees of the car's heading, growing as it turns right.</summary>
    public static float Heading => MathX.Yaw(Car.Node.Forward);
}
