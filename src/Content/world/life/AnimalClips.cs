using VezRanger.Content.Kit.Figures;
using VezRanger.Engine;
using J = VezRanger.Content.Kit.Figures.Quadruped.Joints;

namespace VezRanger.Content.World.Life;

/// <summary>
/// The poses the world's animals need beyond walking and grazing: falling dead, lying asleep, sitting, lying alert
/// and being petted. Heights follow the animal's legs, so one set serves a cow and a dog.
/// </summary>
public static class AnimalClips
{
    public const string Death = "Death";
    public const string Sleep = "Sleep";
    public const string Sit = "Sit";
    public const string Lie = "Lie";
    public const string Stroke = "Stroke";

    static readonly Dictionary<string, AnimationClip[]> byAnimal = [];

    /// <summary>The body joint's resting height, as the rig puts it.</summary>
    static float BodyY(AnimalShape a) => a.Leg + a.BodyHeight * 0.35f;

    public static void AddTo(Animator animator, AnimalShape a)
    {
        if (!byAnimal.TryGetValue(a.Name, out var clips))
            byAnimal[a.Name] = clips = [
                DeathClip(a),
                Lying(a, Sleep, sleeping: true),
                Lying(a, Lie, sleeping: false),
                SitClip(a),
                StrokeClip(a),
            ];
        animator.AddClips(clips);
    }

    /// <summary>Knees give, the body rolls onto its side and comes to rest on the ground.</summary>
    static AnimationClip DeathClip(AnimalShape a)
    {
        float y = BodyY(a);
        float down = a.BodyWidth * 0.45f;
        return new AnimationClip(Death, 0.9f)
            .Move(J.Body, (0f, 0, y, 0), (0.35f, 0, y * 0.6f, 0), (0.9f, 0, down, 0))
            .Rotate(J.Body, (0f, 0, 0, 0), (0.35f, 0, 0, 20f), (0.9f, 0, 0, 86f))
            .Rotate(J.Neck, (0f, -a.NeckRise, 0, 0), (0.9f, 10f, 0, 0))
            .Rotate(J.LegFL, (0f, 0, 0, 0), (0.9f, -25f, 0, -20f))
            .Rotate(J.LegFR, (0f, 0, 0, 0), (0.9f, -35f, 0, -15f))
            .Rotate(J.LegBL, (0f, 0, 0, 0), (0.9f, 25f, 0, -20f))
            .Rotate(J.LegBR, (0f, 0, 0, 0), (0.9f, 30f, 0, -10f));
    }

    /// <summary>Legs folded under, the belly on the ground; asleep the head sinks, alert it stays up.</summary>
    static AnimationClip Lying(AnimalShape a, string name, bool sleeping)
    {
        float y = a.BodyHeight * 0.45f;
        var clip = new AnimationClip(name, 3f, loop: true)
            .Move(J.Body, (0f, 0, y, 0), (1.5f, 0, y + 0.01f, 0), (3f, 0, y, 0))
            .Rotate(J.LegFL, (0f, -80f, 0, 0))
            .Rotate(J.LegFR, (0f, -80f, 0, 0))
            .Rotate(J.KneeFL, (0f, 150f, 0, 0))
            .Rotate(J.KneeFR, (0f, 150f, 0, 0))
            .Rotate(J.LegBL, (0f, 80f, 0, 0))
            .Rotate(J.LegBR, (0f, 80f, 0, 0))
            .Rotate(J.KneeBL, (0f, -150f, 0, 0))
            .Rotate(J.KneeBR, (0f, -150f, 0, 0));
        return sleeping
            ? clip.Rotate(J.Neck, (0f, 25f - a.NeckRise, 0, 0), (3f, 25f - a.NeckRise, 0, 0)).Rotate(J.Head, (0f, 20f, 0, 0))
            : clip.Rotate(J.Neck, (0f, -a.NeckRise, 0, 0), (1.5f, -a.NeckRise, 8f, 0), (3f, -a.NeckRise, 0, 0));
    }

    /// <summary>Sitting on the haunches, front legs straight, the head up.</summary>
    static AnimationClip SitClip(AnimalShape a)
    {
        float y = BodyY(a) * 0.72f;
        return new AnimationClip(Sit, 4f, loop: true)
            .Move(J.Body, (0f, 0, y, -a.BodyLength * 0.12f))
            .Rotate(J.Body, (0f, -32f, 0, 0))
            .Rotate(J.LegFL, (0f, 32f, 0, 0))
            .Rotate(J.LegFR, (0f, 32f, 0, 0))
            .Rotate(J.LegBL, (0f, -40f, 0, 0))
            .Rotate(J.LegBR, (0f, -40f, 0, 0))
            .Rotate(J.KneeBL, (0f, 110f, 0, 0))
            .Rotate(J.KneeBR, (0f, 110f, 0, 0))
            .Rotate(J.Neck, (0f, -a.NeckRise + 25f, 0, 0), (2f, -a.NeckRise + 25f, 10f, 0), (4f, -a.NeckRise + 25f, 0, 0))
            .Rotate(J.Tail, (0f, 40f, 0, 0));
    }

    /// <summary>Standing happy under the hand: the head pushed up, the tail wagging fast.</summary>
    static AnimationClip StrokeClip(AnimalShape a) =>
        new AnimationClip(Stroke, 1.2f)
            .Rotate(J.Neck, (0f, -a.NeckRise, 0, 0), (0.4f, -a.NeckRise - 15f, 0, 0), (1.2f, -a.NeckRise, 0, 0))
            .Rotate(
                J.Tail,
                (0f, -20f, -30f, 0),
                (0.15f, -20f, 30f, 0),
                (0.3f, -20f, -30f, 0),
                (0.45f, -20f, 30f, 0),
                (0.6f, -20f, -30f, 0),
                (0.75f, -20f, 30f, 0),
                (1.2f, 0f, 0f, 0)
            );
}
