using System.Collections;
using VezRanger.Engine;
using VezRanger.Game.Core;

namespace VezRanger.Game.World;

/// <summary>A resident who chats and laughs while the player walks past by day (on a hunt, at night too).</summary>
public sealed class CITIZEN_DIALOGUE : Component
{
    public AudioClip[] DIALOGUE = [];
    public AudioClip[] SMEX = [];
    public AudioSource? SOURCE;

    Routine? check;

    protected override void OnCreate() => SOURCE ??= GetComponent<AudioSource>();

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Node.Tag != Tags.Player || GAME_MANAGER.IN_CAR || !(GAME_MANAGER.IS_DAY || GAME_MANAGER.IN_HUNTING))
            return;
        if (SOURCE == null || DIALOGUE.Length == 0)
            return;
        SOURCE.Clip = DIALOGUE[Rng.Range(0, DIALOGUE.Length)];
        SOURCE.Enabled = true;
        StopRoutine(check);
        check = StartRoutine(Check());
    }

    IEnumerator Check()
    {
        while (true)
        {
            yield return Wait.Seconds(5f);
            if (SOURCE == null || SOURCE.IsPlaying)
                continue;
            if (SMEX.Length > 0)
                SOURCE.PlayOneShot(SMEX[Rng.Range(0, SMEX.Length)]);
            yield return Wait.Seconds(10f);
            if (DIALOGUE.Length > 0)
            {
                SOURCE.Clip = DIALOGUE[Rng.Range(0, DIALOGUE.Length)];
                SOURCE.Play();
            }
        }
    }

    protected override void OnTriggerExit(Collider other)
    {
        bool player = other.Node.Tag == Tags.Player;
        bool probe = other.Node.Tag == WorldTags.CarProbe && GAME_MANAGER.IS_DAY;
        if (!player && !probe)
            return;
        StopAllRoutines();
        check = null;
        if (SOURCE != null)
            SOURCE.Enabled = false;
    }
}

/// <summary>A resident who turns to face the player's body, its head holding against the turn.</summary>
public sealed class LOOK_ : FacingTurner
{
    protected override Node? Target => GAME_MANAGER.Instance?.PLAYER;
}

/// <summary>
/// A head (or a figure) that turns to the camera as far as about 60° either side of its rest, and back to rest once
/// it has turned further; the camera's place is refreshed every 60th frame. Rest is straight ahead of what it is
/// set on, so that a figure seated facing any way looks about it alike.
/// </summary>
public sealed class LOOK_FOR_PLAYER : Component
{
    public System.Numerics.Vector3 posCam;
    public System.Numerics.Quaternion lastPos = System.Numerics.Quaternion.Identity;

    /// <summary>The half-angle sine of its heading beyond which it turns back: about 60°.</summary>
    const float Reach = 0.5f;

    bool placed;

    protected override void OnLateFrame()
    {
        if (Camera.Main is not { } cam)
            return;
        var parent = Node.Parent;
        if (Time.EveryNthFrame(60) || !placed)
        {
            var to = cam.Node.Position - Position;
            posCam = (parent?.InverseTransformDirection(to) ?? to) with { Y = 0 };
            placed = true;
        }
        bool beyond = MathF.Abs(turned.Y) > Reach;
        lastPos = beyond || posCam.LengthSquared() < 1e-6f ? System.Numerics.Quaternion.Identity : MathX.LookRotation(posCam);
        // kept apart from the pose, which the figure's clip sets afresh each frame
        turned = System.Numerics.Quaternion.Slerp(turned, lastPos, MathX.Clamp01(Time.Delta));
        Node.LocalRotation = turned;
    }

    System.Numerics.Quaternion turned = System.Numerics.Quaternion.Identity;
}
