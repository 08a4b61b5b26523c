using System.Numerics;
using VezRanger.Engine;
using VezRanger.Game.Core;
using static VezRanger.Game.Player.PromptId;

namespace VezRanger.Game.Player;

/// <summary>The basketball: looked at, it comes into the hand; its key throws it along the view.</summary>
public sealed partial class FP_CameraLook
{
    /// <summary>Where a carried ball sits, before the eyes.</summary>
    public Node? FOR_BALL_PARENT;

    public Action? BALL_IN_SND,
        BALL_OUT_SND;

    /// <summary>The push of a throw, newtons for one step.</summary>
    public const float ThrowForce = 400f;

    void TakeBall(Node ball)
    {
        if (GAME_MANAGER.IN_HUNTING || BALL != null || FOR_BALL_PARENT == null)
            return;
        if (ball.GetComponent<Rigidbody>() is { } body)
            body.IsKinematic = true;
        ball.SetParent(FOR_BALL_PARENT, false);
        ball.LocalPosition = Vector3.Zero;
        ball.LocalRotation = Quaternion.Identity;
        BALL = ball;
        BALL_IN_SND?.Invoke();
        Reveal(AIM_BUTTON);
    }

    /// <summary>The throw button or its key lets the ball fly along the view.</summary>
    public void THROW_BALL()
    {
        if (BALL is not { } ball || GAME_MANAGER.IN_HUNTING || Bob.MainCamera is not { } eyes)
            return;
        var at = ball.Position;
        ball.SetParent(null, true);
        ball.Position = at;
        if (ball.GetComponent<Rigidbody>() is { } body)
        {
            body.IsKinematic = false;
            body.AddForce(MathX.Forward(eyes.Rotation) * ThrowForce * Time.FixedDelta, ForceMode.Impulse);
        }
        BALL_OUT_SND?.Invoke();
        Conceal(AIM_BUTTON);
        BALL = null;
    }

    /// <summary>A pick-up of the zombie arena that heals: health full, wounds and poison gone.</summary>
    public void GET_PRIZE2()
    {
        HP_FX_OBJ?.SetActive(true);
        POISION = BLEEDING = false;
        Set(false, BLOOD_EFFECT_, BLOOD_EFFECT2, POISION_EFFECT_, POISION_EFFECT2);
        Healed();
    }

    /// <summary>Levels the head.</summary>
    public void RESET_CAM() => pitch = 0;
}
