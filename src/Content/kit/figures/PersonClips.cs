using VezRanger.Engine;
using J = VezRanger.Content.Kit.Figures.Person.Joints;

namespace VezRanger.Content.Kit.Figures;

/// <summary>
/// The person rig's clips. Angles are local Euler degrees: a hanging limb swings forward with negative pitch,
/// and a bent knee is positive pitch; the trunk leans forward with positive pitch.
/// </summary>
public static class PersonClips
{
    public const string Idle = "Idle";
    public const string Walk = "Walk";
    public const string Run = "Run";
    public const string Sit = "Sit";
    public const string Talk = "Talk";
    public const string Wave = "Wave";

    public static readonly string[] Names = [Idle, Walk, Run, Sit, Talk, Wave];

    /// <summary>Metres a figure covers in one walk cycle at speed 1, so that walkers can match feet to ground.</summary>
    public const float WalkStride = 2.6f;

    public const float RunStride = 3.6f;

    /// <summary>Adds the standard clips; <see cref="Idle"/> is the default state.</summary>
    public static void AddTo(Animator animator)
    {
        animator.AddClip(IdleClip);
        animator.AddClip(WalkClip);
        animator.AddClip(RunClip);
        animator.AddClip(SitClip);
        animator.AddClip(TalkClip);
        animator.AddClip(WaveClip);
        animator.DefaultState = Idle;
    }

    static readonly AnimationClip IdleClip = new AnimationClip(Idle, 3.2f, loop: true)
        .Rotate(J.Chest, (0f, 0f, 0f, 0f), (1.6f, -1.5f, 0f, 0f), (3.2f, 0f, 0f, 0f))
        .Rotate(J.Hips, (0f, 0f, 0f, 0.8f), (1.6f, 0f, 2f, -0.8f), (3.2f, 0f, 0f, 0.8f))
        .Rotate(J.Head, (0f, 0f, 0f, 0f), (1.1f, 2f, 8f, 0f), (2.2f, -1f, -5f, 0f), (3.2f, 0f, 0f, 0f))
        .Rotate(J.ShoulderL, (0f, -3f, 0f, -5f), (1.6f, -5f, 0f, -6f), (3.2f, -3f, 0f, -5f))
        .Rotate(J.ShoulderR, (0f, -3f, 0f, 5f), (1.6f, -5f, 0f, 6f), (3.2f, -3f, 0f, 5f))
        .Rotate(J.ElbowL, (0f, -10f, 0f, 0f))
        .Rotate(J.ElbowR, (0f, -10f, 0f, 0f))
        .Rotate(J.LegL, (0f, 0f, 0f, -2f))
        .Rotate(J.LegR, (0f, 0f, 0f, 2f))
        .Rotate(J.KneeL, (0f, 2f, 0f, 0f))
        .Rotate(J.KneeR, (0f, 2f, 0f, 0f));

    /// <summary>How a gait swings: degrees of leg, knee, arm and elbow motion, lean, bob and twist.</summary>
    readonly record struct GaitShape(
        float Leg,
        float Knee,
        float Arm,
        float Elbow,
        float ElbowBase,
        float Lean,
        float Low,
        float High,
        float Twist
    );

    static readonly AnimationClip WalkClip = Gait(Walk, 1f, new GaitShape(22f, 58f, 23f, 24f, 8f, 4f, 0.93f, 0.965f, 6f));

    static readonly AnimationClip RunClip = Gait(Run, 0.66f, new GaitShape(35f, 100f, 42f, 35f, 60f, 12f, 0.88f, 0.97f, 9f));

    /// <summary>
    /// A walking or running cycle: the left foot strikes at the start and the right half way; arms swing against
    /// the legs, the hips bob twice and twist with the stride, the chest twists back.
    /// </summary>
    static AnimationClip Gait(string name, float period, GaitShape g)
    {
        var clip = new AnimationClip(name, period, loop: true).AddEvent(0f, "step").AddEvent(period / 2, "step");
        float T(float f) => f * period;
        clip.Move(
            J.Hips,
            (T(0), 0, g.Low, 0),
            (T(0.25f), 0, g.High, 0),
            (T(0.5f), 0, g.Low, 0),
            (T(0.75f), 0, g.High, 0),
            (T(1), 0, g.Low, 0)
        );
        clip.Rotate(J.Hips, (T(0), 0, g.Twist, 0), (T(0.5f), 0, -g.Twist, 0), (T(1), 0, g.Twist, 0));
        clip.Rotate(J.Spine, (T(0), g.Lean, -g.Twist / 2, 0), (T(0.5f), g.Lean, g.Twist / 2, 0), (T(1), g.Lean, -g.Twist / 2, 0));
        clip.Rotate(J.Chest, (T(0), 0, -g.Twist * 0.8f, 0), (T(0.5f), 0, g.Twist * 0.8f, 0), (T(1), 0, -g.Twist * 0.8f, 0));
        clip.Rotate(
            J.Head,
            (T(0), -g.Lean * 0.6f, g.Twist / 3, 0),
            (T(0.5f), -g.Lean * 0.6f, -g.Twist / 3, 0),
            (T(1), -g.Lean * 0.6f, g.Twist / 3, 0)
        );
        foreach (
            var (leg, knee, foot, shoulder, elbow, phase, side) in (ReadOnlySpan<(string, string, string, string, string, float, float)>)
                [(J.LegL, J.KneeL, J.FootL, J.ShoulderL, J.ElbowL, 0f, -1f), (J.LegR, J.KneeR, J.FootR, J.ShoulderR, J.ElbowR, 0.5f, 1f)]
        )
        {
            // Keys of one side at fractions of the cycle from its own foot strike.
            Key<System.Numerics.Vector3> K(float f, float pitch, float roll = 0f) => new(T((f + phase) % 1f), new(pitch, 0, roll));
            clip.Rotate(leg, Looped(K(0, -g.Leg * 1.15f), K(0.25f, -g.Leg * 0.2f), K(0.5f, g.Leg * 0.8f), K(0.75f, -g.Leg * 0.55f)));
            clip.Rotate(
                knee,
                Looped(K(0, g.Knee * 0.07f), K(0.15f, g.Knee * 0.25f), K(0.4f, g.Knee * 0.1f), K(0.62f, g.Knee), K(0.85f, g.Knee * 0.38f))
            );
            clip.Rotate(foot, Looped(K(0, -12f), K(0.15f, 2f), K(0.45f, 14f), K(0.62f, 5f)));
            clip.Rotate(shoulder, Looped(K(0, g.Arm, side * 4f), K(0.5f, -g.Arm, side * 4f)));
            clip.Rotate(elbow, Looped(K(0, -g.ElbowBase), K(0.5f, -g.ElbowBase - g.Elbow)));
        }
        return clip;
    }

    static Key<System.Numerics.Vector3>[] Looped(params Key<System.Numerics.Vector3>[] keys) => [.. keys.OrderBy(k => k.Time)];

    // Seated on something knee-high: thighs forward, shins down, hands on the knees, breathing.
    static readonly AnimationClip SitClip = new AnimationClip(Sit, 4f, loop: true)
        .Move(J.Hips, (0f, 0f, 0.52f, -0.05f))
        .Rotate(J.LegL, (0f, -88f, 0f, -3f))
        .Rotate(J.LegR, (0f, -88f, 0f, 3f))
        .Rotate(J.KneeL, (0f, 90f, 0f, 0f))
        .Rotate(J.KneeR, (0f, 90f, 0f, 0f))
        .Rotate(J.FootL, (0f, -2f, 0f, 0f))
        .Rotate(J.FootR, (0f, -2f, 0f, 0f))
        .Rotate(J.Spine, (0f, -4f, 0f, 0f), (2f, -2f, 0f, 0f), (4f, -4f, 0f, 0f))
        .Rotate(J.Chest, (0f, 6f, 0f, 0f), (2f, 4.5f, 0f, 0f), (4f, 6f, 0f, 0f))
        .Rotate(J.Head, (0f, 4f, 0f, 0f), (2.5f, 2f, 6f, 0f), (4f, 4f, 0f, 0f))
        .Rotate(J.ShoulderL, (0f, -38f, 0f, -6f))
        .Rotate(J.ShoulderR, (0f, -38f, 0f, 6f))
        .Rotate(J.ElbowL, (0f, -38f, 0f, 0f))
        .Rotate(J.ElbowR, (0f, -38f, 0f, 0f));

    // Standing and talking: nods, a turn of the head and a hand that makes its point.
    static readonly AnimationClip TalkClip = new AnimationClip(Talk, 4f, loop: true)
        .Rotate(
            J.Head,
            (0f, 0f, 0f, 0f),
            (0.5f, 6f, 4f, 0f),
            (1f, -2f, 6f, 0f),
            (1.6f, 4f, -3f, 2f),
            (2.4f, -3f, -8f, 0f),
            (3.2f, 5f, 0f, -2f),
            (4f, 0f, 0f, 0f)
        )
        .Rotate(J.Chest, (0f, 0f, 0f, 0f), (2f, -2f, 4f, 0f), (4f, 0f, 0f, 0f))
        .Rotate(
            J.ShoulderR,
            (0f, -5f, 0f, 6f),
            (0.8f, -30f, 0f, 12f),
            (1.6f, -25f, 0f, 14f),
            (2.4f, -5f, 0f, 6f),
            (3.2f, -35f, 8f, 10f),
            (4f, -5f, 0f, 6f)
        )
        .Rotate(
            J.ElbowR,
            (0f, -15f, 0f, 0f),
            (0.8f, -70f, 0f, 0f),
            (1.2f, -60f, 0f, 0f),
            (1.6f, -75f, 0f, 0f),
            (2.4f, -15f, 0f, 0f),
            (3.2f, -80f, 0f, 0f),
            (4f, -15f, 0f, 0f)
        )
        .Rotate(J.ShoulderL, (0f, -4f, 0f, -6f), (2f, -18f, 0f, -10f), (3f, -6f, 0f, -6f), (4f, -4f, 0f, -6f))
        .Rotate(J.ElbowL, (0f, -12f, 0f, 0f), (2f, -50f, 0f, 0f), (3f, -15f, 0f, 0f), (4f, -12f, 0f, 0f))
        .Rotate(J.LegL, (0f, 0f, 0f, -3f))
        .Rotate(J.LegR, (0f, 0f, 0f, 3f));

    // A raised right hand waving over the head.
    static readonly AnimationClip WaveClip = new AnimationClip(Wave, 1.2f, loop: true)
        .Rotate(
            J.ShoulderR,
            (0f, -10f, 0f, 150f),
            (0.3f, -10f, 0f, 160f),
            (0.6f, -10f, 0f, 150f),
            (0.9f, -10f, 0f, 160f),
            (1.2f, -10f, 0f, 150f)
        )
        .Rotate(J.ElbowR, (0f, 0f, 0f, -25f), (0.3f, 0f, 0f, 20f), (0.6f, 0f, 0f, -25f), (0.9f, 0f, 0f, 20f), (1.2f, 0f, 0f, -25f))
        .Rotate(J.Head, (0f, -4f, 10f, 0f))
        .Rotate(J.ShoulderL, (0f, -3f, 0f, -5f));
}
