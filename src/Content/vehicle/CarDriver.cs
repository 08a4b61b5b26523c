using System.Numerics;
using VezRanger.Content.Kit.Figures;
using VezRanger.Engine;
using VezRanger.Game.Vehicle;
using J = VezRanger.Content.Kit.Figures.Person.Joints;

namespace VezRanger.Content.Vehicle;

/// <summary>
/// The driver in the seat: a person of the shared rig, seated with the feet on the pedals and both hands on the wheel,
/// with the animator states the driving controls cross-fade between: straight on, turning left, turning right, and
/// looking back over the shoulder while reversing.
/// </summary>
public static class CarDriver
{
    public const string Main = "MAIN";
    public const string Left = "LEFT";
    public const string Right = "RIGHT";
    public const string Reverse = "REVERSE";

    /// <summary>Where the figure's root stands in the car, so that its hips sit on the driver's cushion.</summary>
    static readonly Vector3 RootInCar = new(CarGeometry.DriverEye.X, -1.13f, -0.22f);

    const float Recline = -9f;

    /// <summary>How far the wheel is turned in the turning poses, degrees.</summary>
    const float TurnedWheel = 55f;

    /// <summary>Makes the driver figure under <paramref name="parent"/> (the car's body), with the four driving states.</summary>
    public static Node Create(Node parent, PersonLook look)
    {
        var figure = Person.Create(look, "Driver");
        figure.SetParent(parent.AddChild("DriverSeat", RootInCar), keepWorldPose: false);
        figure.LocalPosition = Vector3.Zero;
        var animator = figure.GetComponent<Animator>()!;
        foreach (var clip in Clips(figure, look.Physique))
            animator.AddClip(clip);
        animator.AddBool("LEFT").AddBool("RIGHT").AddBool("REVERSE").AddBool("IDLE", true);
        // The person's own idle may already be playing: the seated pose takes over from the start.
        animator.DefaultState = Main;
        animator.Play(Main, 0f);
        return figure;
    }

    static readonly Dictionary<Physique, AnimationClip[]> clips = [];

    static AnimationClip[] Clips(Node figure, Physique build) =>
        clips.TryGetValue(build, out var made)
            ? made
            : clips[build] = [
                Pose(figure, Main, 0f, 0f),
                Pose(figure, Left, -TurnedWheel, 0f),
                Pose(figure, Right, TurnedWheel, 0f),
                Pose(figure, Reverse, 0f, 1f),
            ];

    // The seated body shared by every pose: hips on the cushion, back against the rest, legs to the pedals.
    static readonly (string Joint, Vector3 Euler)[] Seated =
    [
        (J.Hips, new(Recline, 0, 0)),
        (J.LegL, new(-78f, 0, -4f)),
        (J.LegR, new(-74f, 0, 3f)),
        (J.KneeL, new(62f, 0, 0)),
        (J.KneeR, new(58f, 0, 0)),
        (J.FootL, new(-18f, 0, 0)),
        (J.FootR, new(-20f, 0, 0)),
        (J.Spine, new(2f, 0, 0)),
        (J.Chest, new(4f, 0, 0)),
        (J.Head, new(6f, 0, 0)),
    ];

    /// <summary>
    /// One pose: the seated body, the head and chest turned by <paramref name="lookBack"/> (0 ahead, 1 over the right
    /// shoulder), and each hand reaching its grip on the rim of a wheel turned by <paramref name="wheel"/> degrees.
    /// </summary>
    static AnimationClip Pose(Node figure, string name, float wheel, float lookBack)
    {
        var rest = figure.Descendants().Select(n => (n, n.LocalRotation)).ToList();
        var joints = Seated.ToList();
        joints.Add((J.Chest, new(4f, 30f * lookBack, 0)));
        joints.Add((J.Head, new(6f - 6f * lookBack, 55f * lookBack, 0)));
        foreach (var (joint, euler) in joints)
            figure.Find(joint)!.LocalRotation = MathX.Euler(euler);
        // Grips at nine and three o'clock on the rim, moved round with the wheel; reversing, the right hand leaves it.
        var arms = new List<(string, Vector3)>();
        foreach (
            var (shoulder, elbow, hand, clock) in (ReadOnlySpan<(string, string, string, float)>)
                [(J.ShoulderL, J.ElbowL, J.HandL, -90f), (J.ShoulderR, J.ElbowR, J.HandR, 90f)]
        )
        {
            float at = clock + wheel;
            if (lookBack > 0 && clock > 0)
                at = 0f;
            var grip = GripInFigure(figure, at);
            var (s, e) = Reach(figure, figure.Find(shoulder)!, figure.Find(elbow)!, figure.Find(hand)!, grip);
            arms.Add((shoulder, s));
            arms.Add((elbow, e));
        }
        var clip = new AnimationClip(name, 1f, loop: true);
        foreach (var (joint, euler) in joints.Concat(arms).GroupBy(j => j.Item1).Select(g => g.Last()))
            clip.Rotate(joint, (0f, euler.X, euler.Y, euler.Z));
        foreach (var (n, r) in rest)
            n.LocalRotation = r;
        return clip;
    }

    /// <summary>A point on the steering wheel's rim at a clock angle (0 at the top, clockwise), in the figure's space.</summary>
    static Vector3 GripInFigure(Node figure, float clockDegrees)
    {
        float a = clockDegrees * MathX.Deg2Rad;
        var onRim = new Vector3(MathF.Sin(a), MathF.Cos(a), 0) * CarInteriorMeshes.WheelRadius;
        var inCar = CarInteriorMeshes.WheelHub + Vector3.Transform(onRim, CarInteriorMeshes.WheelRotation);
        return inCar - RootInCar;
    }

    /// <summary>
    /// Turns a shoulder and an elbow so that the hand reaches <paramref name="target"/> (figure space), by a few rounds of
    /// search over the shoulder's three angles and the elbow's bend.
    /// </summary>
    static (Vector3 Shoulder, Vector3 Elbow) Reach(Node figure, Node shoulder, Node elbow, Node hand, Vector3 target)
    {
        // The grip is in the palm, a little beyond the wrist.
        Vector3 HandAt() => figure.InverseTransformPoint(hand.TransformPoint(new Vector3(0, -0.07f, 0)));
        var s = new Vector3(-60f, 0, 0);
        var e = new Vector3(-40f, 0, 0);
        float Cost(Vector3 sv, Vector3 ev)
        {
            shoulder.LocalRotation = MathX.Euler(sv);
            elbow.LocalRotation = MathX.Euler(ev);
            // A little bend is natural; a backwards elbow is not.
            return Vector3.Distance(HandAt(), target) + (ev.X > 0 ? ev.X * 0.01f : 0);
        }
        float best = Cost(s, e);
        for (float step = 24f; step > 0.2f; step *= 0.6f)
        for (int round = 0; round < 6; round++)
            foreach (var (ds, de) in Moves(step))
            {
                var ns = s + ds;
                var ne = e + de;
                float c = Cost(ns, ne);
                if (c < best)
                {
                    best = c;
                    s = ns;
                    e = ne;
                }
            }
        Cost(s, e);
        return (s, e);
    }

    static IEnumerable<(Vector3, Vector3)> Moves(float step)
    {
        foreach (float d in new[] { -step, step })
        {
            yield return (new(d, 0, 0), Vector3.Zero);
            yield return (new(0, d, 0), Vector3.Zero);
            yield return (new(0, 0, d), Vector3.Zero);
            yield return (Vector3.Zero, new(d, 0, 0));
        }
    }
}
