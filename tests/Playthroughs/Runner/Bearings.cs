using VezRanger.Engine;
using VezRanger.Game.Core;
using VezRanger.Game.Vehicle;

namespace VezRanger.Playthroughs;

/// <summary>The player's car and walking body, as the playthroughs read them; brought in with <c>using static</c>.</summary>
static class Bearings
{
    public static DVX_CarController Car => GAME_MANAGER.DVX_CAR ?? throw new PlaythroughFailure("The player's car is missing.");

    /// <summary>The player on foot.</summary>
    public static Node Body => GAME_MANAGER.Instance?.PLAYER ?? throw new PlaythroughFailure("The player's body is missing.");

    /// <summary>Degrees of the car's heading, growing as it turns right.</summary>
    public static float Heading => MathX.Yaw(Car.Node.Forward);
}
