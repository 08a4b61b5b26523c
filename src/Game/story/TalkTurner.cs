using System.Numerics;
using VezRanger.Engine;
using VezRanger.Game.Core;
using VezRanger.Game.Player;
using VezRanger.Game.World;

namespace VezRanger.Game.Story;

/// <summary>
/// A mission's character who faces the player while a talk runs, or a walker who comes up to it: the head leads
/// within the neck's reach, the body follows, and a walker who came too close for a talk steps back to a talking
/// distance. The talk freezes the game, so all of it runs on real time, the character gesturing with its talking clip;
/// once the talk is over it turns back to where it stood and goes on with its own clip. Outside a talk a walker who
/// stops nearer than a speaking distance steps back to it, so that no one stands with his face in the character's;
/// one walking by passes as close as the character's body lets it.
/// </summary>
public sealed class TalkTurner : Component
{
    public Node? HEAD;
    public Animator? ANIM;

    /// <summary>The clip the character plays outside a talk, and the one it talks with.</summary>
    public string OWN_CLIP = "";
    public string TALK_CLIP = "";

    /// <summary>How near the player's eyes must be, metres, for the character to turn to them in a talk, and out of one.</summary>
    public const float Reach = 14f,
        NearReach = 4f;

    /// <summary>
    /// Where a walker stands to talk, metres from the character; the least room it leaves him when it stops outside a
    /// talk; and how fast it steps back to either.
    /// </summary>
    public const float TalkingDistance = 2.1f,
        SpeakingDistance = 1.6f,
        StepBackSpeed = 1.6f;

    /// <summary>The neck's reach either way and up or down, degrees.</summary>
    const float HeadYawLimit = 60f,
        HeadPitchLimit = 20f;

    /// <summary>How quickly the head and the body close on where they turn, per second.</summary>
    const float HeadRate = 7f,
        BodyRate = 2.2f;

    /// <summary>The walker's eyes above its body's middle, and a driver's above the car's origin, metres.</summary>
    const float WalkerEyes = 0.7f,
        DriverEyes = 1.4f;

    float restYaw,
        bodyYaw,
        headYaw,
        headPitch;
    bool talking;

    /// <summary>
    /// The character takes up its stand; one who stands where the walker already is (the next step of the same
    /// talk) faces the walker from the start, so that it does not turn away and back between steps.
    /// </summary>
    protected override void OnStart()
    {
        restYaw = bodyYaw = MathX.ToEuler(Node.Rotation).Y;
        if (PlayerEyes() is { } eyes && WalkerNear(eyes))
        {
            bodyYaw = HeadingTo(eyes);
            Node.Rotation = MathX.Euler(0, bodyYaw, 0);
        }
    }

    /// <summary>The character, moved to a new stand, takes its heading there as the one it turns back to.</summary>
    public void TakeStand() => restYaw = bodyYaw = MathX.ToEuler(Node.Rotation).Y;

    protected override void OnLateFrame()
    {
        var eyes = PlayerEyes();
        bool talk = MISSION_MANAGER.TalkOpen && eyes is { } e && Vector3.Distance(e, Position) < Reach;
        if (talk != talking)
            SwitchClip(talk);
        float dt = Time.UnscaledDelta;
        if (!GAME_MANAGER.IN_CAR)
            KeepRoom(talk, talk ? dt : Time.Delta);
        bool faces = eyes is { } at && (talk || WalkerNear(at));
        var (wantYaw, wantHead, wantPitch) = faces ? Aim(bodyYaw, HeadingTo(eyes!.Value), PitchTo(eyes.Value)) : (restYaw, 0f, 0f);
        // Back where it stood, the character is left to its clip.
        if (!faces && MathF.Abs(MathX.DeltaAngle(bodyYaw, restYaw)) < 0.05f && MathF.Abs(headYaw) + MathF.Abs(headPitch) < 0.05f)
            return;
        bodyYaw += MathX.DeltaAngle(bodyYaw, wantYaw) * Ease(BodyRate, dt);
        headYaw += (wantHead - headYaw) * Ease(HeadRate, dt);
        headPitch += (wantPitch - headPitch) * Ease(HeadRate, dt);
        Node.Rotation = MathX.Euler(0, bodyYaw, 0);
        // The clip poses the head afresh each frame; the turn goes on top of it.
        if (HEAD != null)
            HEAD.LocalRotation = MathX.Euler(headPitch, headYaw, 0) * HEAD.LocalRotation;
    }

    /// <summary>
    /// Where the body, the head and the nod aim for a player at the heading <paramref name="toPlayer"/>: the body
    /// faces them, the head makes up what the body has yet to turn, within the neck's reach.
    /// </summary>
    static (float Body, float Head, float Pitch) Aim(float bodyYaw, float toPlayer, float pitch) =>
        (
            toPlayer,
            MathX.Clamp(MathX.DeltaAngle(bodyYaw, toPlayer), -HeadYawLimit, HeadYawLimit),
            MathX.Clamp(pitch, -HeadPitchLimit, HeadPitchLimit)
        );

    /// <summary>The share of the way that a turn closing at <paramref name="rate"/> per second covers in one frame.</summary>
    static float Ease(float rate, float dt) => 1f - MathF.Exp(-rate * dt);

    float HeadingTo(Vector3 at)
    {
        var to = at - Position;
        return to.X * to.X + to.Z * to.Z < 1e-4f ? bodyYaw : MathX.Yaw(to);
    }

    /// <summary>The nod that looks at <paramref name="at"/> from the head, degrees (down is positive).</summary>
    float PitchTo(Vector3 at)
    {
        var from = HEAD?.Position ?? Position;
        var to = at - from;
        return -MathF.Atan2(to.Y, MathF.Max(0.3f, MathF.Sqrt(to.X * to.X + to.Z * to.Z))) * MathX.Rad2Deg;
    }

    void SwitchClip(bool talk)
    {
        talking = talk;
        if (ANIM == null)
            return;
        ANIM.UseRealTime = talk;
        string clip = talk ? TALK_CLIP : OWN_CLIP;
        if (clip.Length > 0)
            ANIM.CrossFade(clip, 0.4f);
    }

    /// <summary>
    /// A walker nearer than the talking distance in a talk, or than the speaking distance once it has stopped outside
    /// one, steps back from the character, looking where it looked, and meets what stands behind it as a step does.
    /// </summary>
    void KeepRoom(bool talk, float dt)
    {
        if (GAME_MANAGER.Instance?.PLAYER is not { ActiveInHierarchy: true } walker || (!talk && FP_Input.MoveInput != Vector3.Zero))
            return;
        float room = talk ? TalkingDistance : SpeakingDistance;
        var away = walker.Position - Position;
        away.Y = 0;
        float distance = away.Length();
        if (distance >= room - 0.01f || distance < 1e-3f)
            return;
        var step = away / distance * MathF.Min(room - distance, StepBackSpeed * dt);
        if (walker.GetComponent<CharacterController>() is { Enabled: true } body)
            body.Move(step);
        else
            walker.Position += step;
    }

    bool WalkerNear(Vector3 eyes) => !GAME_MANAGER.IN_CAR && Vector3.Distance(eyes, Position) < NearReach;

    static Vector3? PlayerEyes()
    {
        if (GAME_MANAGER.Instance is not { } gm)
            return null;
        if (GAME_MANAGER.IN_CAR)
            return gm.PLAYER_CAR is { } car ? car.Position + new Vector3(0, DriverEyes, 0) : null;
        return gm.PLAYER is { ActiveInHierarchy: true } walker ? walker.Position + new Vector3(0, WalkerEyes, 0) : null;
    }
}
