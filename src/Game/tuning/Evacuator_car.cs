using VezRanger.Engine;
using VezRanger.Game.Core;

namespace VezRanger.Game.Tuning;

/// <summary>The tow truck's carrier: after each frame's movement the player's car sits on the platform, held still.</summary>
public sealed class Evacuator_car : Component
{
    /// <summary>The carrying point on the platform.</summary>
    [Required]
    public Node PARENT = null!;

    [Required]
    public Node PLAYER_CAR = null!;

    protected override void OnLateFrame()
    {
        PLAYER_CAR.LocalPosition = PARENT.Position;
        PLAYER_CAR.LocalRotation = PARENT.Rotation;
        if (GAME_MANAGER.DVX_CAR?.rigid is { } body)
        {
            body.IsKinematic = true;
            body.Position = PARENT.Position;
            body.Rotation = PARENT.Rotation;
        }
    }
}
