using System.Numerics;
using VezRanger.Engine;
using VezRanger.Game.World;

namespace VezRanger.Game.Story;

/// <summary>
/// A character whom the step before left standing somewhere else: it stays there while the player can see it,
/// and takes its own stand once it is out of view, once the player is far off, or once the step's talk opens, so that
/// nobody blinks out of a place in front of the player's eyes.
/// </summary>
public sealed class StandsUntilUnseen : Component
{
    /// <summary>Where this step has the character stand; it is placed where it stood in the step before.</summary>
    public Vector3 TO_POSITION;
    public Quaternion TO_ROTATION = Quaternion.Identity;

    /// <summary>Metres from the camera past which a figure is too small for the move to be seen.</summary>
    public const float FarEnough = 45f;

    /// <summary>The sphere round the figure's middle that the camera must miss, metres.</summary>
    const float Middle = 0.9f,
        Bounds = 1.1f;

    protected override void OnLateFrame()
    {
        var centre = Position + new Vector3(0, Middle, 0);
        bool seen =
            Camera.Main is { } eye && Vector3.Distance(eye.Node.Position, centre) < FarEnough && CameraSight.Sees(centre, Bounds, null);
        if (seen && !MISSION_MANAGER.TalkOpen)
            return;
        Node.SetPose(TO_POSITION, TO_ROTATION);
        Node.GetComponent<TalkTurner>()?.TakeStand();
        Enabled = false;
    }
}
