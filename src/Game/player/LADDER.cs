using System.Numerics;
using VezRanger.Engine;

namespace VezRanger.Game.Player;

/// <summary>
/// A ladder's volume: inside it the walker doesn't fall, and pushing forward climbs, a tenth of a metre up and a
/// hundredth forward each frame, with the ladder's creak.
/// </summary>
public sealed class LADDER : Component
{
    /// <summary>Up and forward per frame of climbing, metres.</summary>
    public const float ClimbUp = 0.1f,
        ClimbForward = 0.01f;

    public AudioSource? AUDIO;

    FP_Controller? FP_CONTROL;
    float normalGravity = 20f;
    int stayedInFrame = -1;

    public bool Climbing { get; private set; }

    protected override void OnTriggerStay(Collider other)
    {
        if (other.Node.Tag != Tags.Player)
            return;
        if (FP_CONTROL == null)
        {
            FP_CONTROL = other.Node.GetComponent<FP_Controller>();
            if (FP_CONTROL != null && FP_CONTROL.gravity > 0)
                normalGravity = FP_CONTROL.gravity;
        }
        else
            FP_CONTROL.gravity = 0;
        stayedInFrame = Time.FrameCount;
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.Node.Tag != Tags.Player || FP_CONTROL == null)
            return;
        Sound(false);
        FP_CONTROL.gravity = normalGravity;
        FP_CONTROL = null;
    }

    protected override void OnFrame()
    {
        if (FP_CONTROL == null || Time.FrameCount - stayedInFrame > 1)
            return;
        var move = FP_Input.MoveInput;
        Climbing = FP_CONTROL.canControl && move.Z > 0 && Vector3.Normalize(move).Z > 0;
        if (Climbing)
            FP_CONTROL.Climb(new Vector3(0, ClimbUp, ClimbForward));
        Sound(Climbing);
    }

    void Sound(bool on)
    {
        if (AUDIO == null)
            return;
        if (on && !AUDIO.IsPlaying)
            AUDIO.Play();
        else if (!on && AUDIO.IsPlaying)
            AUDIO.Stop();
    }
}
