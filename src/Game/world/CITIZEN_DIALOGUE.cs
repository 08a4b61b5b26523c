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

/// <summary>
/// A resident who turns to face the player on foot: the head leads, as far as a neck turns, and the body follows
/// slowly. The target's place is refreshed every 15th frame.
/// </summary>
public sealed class LOOK_ : Component
{
    public Node? HEAD;
    public System.Numerics.Vector3 posCam;
    public System.Numerics.Quaternion lastPos = System.Numerics.Quaternion.Identity;

    /// <summary>Degrees the head turns beyond the body at most.</summary>
    public const float NeckTurn = 70f;

    /// <summary>Only within this distance does the resident take notice.</summary>
    public const float Notices = 12f;

    protected override void OnLateFrame()
    {
        if (Player.FP_CameraLook.Current?.Node is not { } target || GAME_MANAGER.IN_CAR)
            return;
        if (Time.EveryNthFrame(15) || posCam == default)
            posCam = LifeMath.Flat(target.Position - Position);
        bool near = posCam.LengthSquared() < Notices * Notices && posCam.LengthSquared() > 1e-4f;
        if (near)
        {
            lastPos = MathX.LookRotation(posCam);
            Node.Rotation = System.Numerics.Quaternion.Slerp(Node.Rotation, lastPos, MathX.Clamp01(Time.Delta));
        }
        if (HEAD != null)
            TurnHead(Node, HEAD, near ? posCam : null);
    }

    /// <summary>Turns a head towards a horizontal offset from the body (or back to rest with none), as far as a neck turns.</summary>
    public static void TurnHead(Node body, Node head, System.Numerics.Vector3? offset)
    {
        float want = offset is { } o ? MathX.DeltaAngle(body.Euler.Y, MathX.ToEuler(MathX.LookRotation(o)).Y) : 0;
        want = Math.Clamp(want, -NeckTurn, NeckTurn);
        head.LocalRotation = System.Numerics.Quaternion.Slerp(head.LocalRotation, MathX.Euler(0, want, 0), MathX.Clamp01(Time.Delta * 3f));
    }
}
