using System.Numerics;
using VezRanger.Engine;
using J = VezRanger.Content.Kit.Figures.Quadruped.Joints;

namespace VezRanger.Content.Kit.Figures;

/// <summary>
/// Clips of the four-legged rig, timed to the animal's legs: a four-beat walk, a two-beat run, idling with a
/// swishing tail, and grazing with the head down.
/// </summary>
public static class QuadrupedClips
{
    public const string Idle = "Idle";
    public const string Walk = "Walk";
    public const string Run = "Run";
    public const string Graze = "Graze";

    public static readonly string[] Names = [Idle, Walk, Run, Graze];

    static readonly Dictionary<string, AnimationClip[]> byAnimal = [];

    public static void AddTo(Animator animator, AnimalShape a)
    {
        if (!byAnimal.TryGetValue(a.Name, out var clips))
            byAnimal[a.Name] = clips = [IdleClip(a), Gait(a, Walk, 1.05f, 22f, 0.6f), Gait(a, Run, 0.55f, 38f, 0.45f), GrazeClip(a)];
        animator.AddClips(clips);
        animator.DefaultState = Idle;
    }

    /// <summary>Seconds of a walk cycle for legs of <paramref name="leg"/> metres: long legs swing slower.</summary>
    static float Period(AnimalShape a, float baseSeconds) => baseSeconds * MathF.Sqrt(MathF.Max(a.Leg, 0.15f) / 0.8f);

    static AnimationClip IdleClip(AnimalShape a)
    {
        const float t = 4f;
        return new AnimationClip(Idle, t, loop: true)
            .Rotate(
                J.Neck,
                (0f, -a.NeckRise, 0f, 0f),
                (1.5f, -a.NeckRise + 6f, 12f, 0f),
                (3f, -a.NeckRise - 3f, -8f, 0f),
                (t, -a.NeckRise, 0f, 0f)
            )
            .Rotate(J.Head, (0f, a.NeckRise, 0f, 0f), (2f, a.NeckRise + 5f, 6f, 3f), (t, a.NeckRise, 0f, 0f))
            .Rotate(J.Tail, (0f, 10f, -15f, 0f), (1f, 12f, 15f, 0f), (2f, 10f, -15f, 0f), (3f, 12f, 12f, 0f), (t, 10f, -15f, 0f))
            .Move(J.Body, (0f, 0f, Y(a), 0f), (2f, 0f, Y(a) + 0.01f, 0f), (t, 0f, Y(a), 0f));
    }

    static float Y(AnimalShape a) => a.Leg + a.BodyHeight * 0.35f;

    /// <summary>
    /// A gait: each leg swings from forward (where it strikes) back through its stance and forward again, the
    /// front knees folding back and the hind hocks forward as the foot lifts. The walk sets the legs a quarter
    /// cycle apart (hind left, fore left, hind right, fore right); the run moves the diagonal pairs together.
    /// </summary>
    static AnimationClip Gait(AnimalShape a, string name, float baseSeconds, float swing, float stance)
    {
        float period = Period(a, baseSeconds);
        var clip = new AnimationClip(name, period, loop: true).AddEvent(0f, "step").AddEvent(period / 2, "step");
        bool walk = name == Walk;
        float bob = walk ? 0.015f : 0.05f;
        float y = Y(a);
        clip.Move(
            J.Body,
            (0f, 0f, y, 0f),
            (period / 4, 0f, y + bob, 0f),
            (period / 2, 0f, y, 0f),
            (period * 0.75f, 0f, y + bob, 0f),
            (period, 0f, y, 0f)
        );
        clip.Rotate(J.Neck, (0f, -a.NeckRise - 4f, 0f, 0f), (period / 2, -a.NeckRise + 4f, 0f, 0f), (period, -a.NeckRise - 4f, 0f, 0f));
        clip.Rotate(J.Head, (0f, a.NeckRise + 4f, 0f, 0f), (period / 2, a.NeckRise - 4f, 0f, 0f), (period, a.NeckRise + 4f, 0f, 0f));
        clip.Rotate(J.Tail, (0f, walk ? 15f : 35f, -6f, 0f), (period / 2, walk ? 15f : 35f, 6f, 0f), (period, walk ? 15f : 35f, -6f, 0f));
        ReadOnlySpan<(string Leg, string Knee, float Phase, bool Front)> legs = walk
            ?
            [
                (J.LegBL, J.KneeBL, 0f, false),
                (J.LegFL, J.KneeFL, 0.25f, true),
                (J.LegBR, J.KneeBR, 0.5f, false),
                (J.LegFR, J.KneeFR, 0.75f, true),
            ]
            :
            [
                (J.LegFL, J.KneeFL, 0f, true),
                (J.LegBR, J.KneeBR, 0f, false),
                (J.LegFR, J.KneeFR, 0.5f, true),
                (J.LegBL, J.KneeBL, 0.5f, false),
            ];
        foreach (var (leg, knee, phase, front) in legs)
        {
            Key<Vector3> K(float f, float pitch) => new(((f + phase) % 1f) * period, new(pitch, 0, 0));
            clip.Rotate(leg, Sorted(K(0, -swing), K(stance * 0.5f, 0), K(stance, swing), K((stance + 1) / 2, 0)));
            float fold = (walk ? 40f : 70f) * (front ? 1f : -0.8f);
            clip.Rotate(knee, Sorted(K(0, fold * 0.05f), K(stance, fold * 0.15f), K((stance + 1) / 2, fold), K(0.95f, fold * 0.2f)));
        }
        return clip;
    }

    static Key<Vector3>[] Sorted(params Key<Vector3>[] keys) => [.. keys.OrderBy(k => k.Time)];

    static AnimationClip GrazeClip(AnimalShape a)
    {
        const float t = 3f;
        float down = -a.NeckRise + 75f;
        return new AnimationClip(Graze, t, loop: true)
            .Rotate(J.Neck, (0f, down, 0f, 0f), (1.5f, down + 4f, 6f, 0f), (t, down, 0f, 0f))
            .Rotate(
                J.Head,
                (0f, 10f, 0f, 0f),
                (0.4f, 16f, 3f, 0f),
                (0.8f, 10f, -3f, 0f),
                (1.2f, 16f, 3f, 0f),
                (1.6f, 10f, 0f, 0f),
                (t, 10f, 0f, 0f)
            )
            .Rotate(J.LegFL, (0f, -6f, 0f, 0f))
            .Rotate(J.LegFR, (0f, 4f, 0f, 0f))
            .Rotate(J.Tail, (0f, 10f, -12f, 0f), (1.5f, 10f, 12f, 0f), (t, 10f, -12f, 0f));
    }
}
