using System.Numerics;
using VezRanger.Engine;
using J = VezRanger.Content.Kit.Figures.Bird.Joints;

namespace VezRanger.Content.Kit.Figures;

/// <summary>The size, build and plumage of a bird: the one rig makes a pigeon, a chicken, a crow or an eagle.</summary>
public sealed record BirdShape(
    string Name,
    float Body,
    float Leg,
    float Wing,
    float Tail,
    Rgba Plumage,
    Rgba Wings,
    Rgba Head,
    Rgba Beak,
    bool Comb = false,
    bool Hooked = false
)
{
    public static readonly BirdShape Pigeon = new(
        "Pigeon",
        0.16f,
        0.05f,
        0.3f,
        0.1f,
        Palette.HairGrey,
        Palette.HairGrey.Shade(0.85f),
        Palette.RoofTinBlue,
        Palette.SignBlack
    );

    public static readonly BirdShape Chicken = new(
        "Chicken",
        0.24f,
        0.12f,
        0.22f,
        0.14f,
        Palette.FrameWhite,
        Palette.FrameWhite.Shade(0.92f),
        Palette.FrameWhite,
        Palette.PaintYellow,
        Comb: true
    );

    public static readonly BirdShape Crow = new(
        "Crow",
        0.2f,
        0.07f,
        0.42f,
        0.14f,
        Palette.SignBlack.Shade(1.2f),
        Palette.SignBlack,
        Palette.SignBlack.Shade(1.3f),
        Palette.SignBlack
    );

    public static readonly BirdShape Eagle = new(
        "Eagle",
        0.36f,
        0.1f,
        0.95f,
        0.25f,
        Palette.SignBrown.Shade(0.8f),
        Palette.SignBrown.Shade(0.65f),
        Palette.FrameWhite.Shade(0.95f),
        Palette.PaintYellow,
        Hooked: true
    );

    public static readonly BirdShape[] All = [Pigeon, Chicken, Crow, Eagle];
}

/// <summary>
/// The bird rig: a body with a head, two wings of two parts, a tail and two legs, standing on its origin and
/// facing +Z, with idle, walk, flap and glide clips. Wings rest folded along the body and spread sideways.
/// </summary>
public static class Bird
{
    public static class Joints
    {
        public const string Body = "Body";
        public const string Head = "Body/Head";
        public const string Tail = "Body/Tail";
        public const string WingL = "Body/WingL";
        public const string TipL = "Body/WingL/TipL";
        public const string WingR = "Body/WingR";
        public const string TipR = "Body/WingR/TipR";
        public const string LegL = "Body/LegL";
        public const string LegR = "Body/LegR";
    }

    public const string Idle = "Idle";
    public const string Walk = "Walk";
    public const string Flap = "Flap";
    public const string Glide = "Glide";

    public static readonly string[] Clips = [Idle, Walk, Flap, Glide];

    static readonly Dictionary<string, AnimationClip[]> clips = [];

    public static Node Create(BirdShape s)
    {
        var root = new Node(s.Name);
        var body = root.AddChild("Body", new Vector3(0, s.Leg + s.Body * 0.45f, 0));
        Part(body, s, "body", b => BodyPart(b, s));
        var head = body.AddChild("Head", new Vector3(0, s.Body * 0.45f, s.Body * 0.55f));
        Part(head, s, "head", b => HeadPart(b, s));
        var tail = body.AddChild("Tail", new Vector3(0, s.Body * 0.1f, -s.Body * 0.6f));
        Part(tail, s, "tail", b => TailPart(b, s));
        foreach (var (side, x) in (ReadOnlySpan<(string, float)>)[("L", -1f), ("R", 1f)])
        {
            var wing = body.AddChild("Wing" + side, new Vector3(x * s.Body * 0.4f, s.Body * 0.2f, s.Body * 0.15f));
            Part(wing, s, "wing " + side, b => WingPart(b, s, x, inner: true));
            var tip = wing.AddChild("Tip" + side, new Vector3(x * s.Wing * 0.45f, 0, 0));
            Part(tip, s, "tip " + side, b => WingPart(b, s, x, inner: false));
            var leg = body.AddChild("Leg" + side, new Vector3(x * s.Body * 0.22f, -s.Body * 0.35f, 0));
            Part(leg, s, "leg", b => LegPart(b, s));
        }
        var animator = root.AddComponent<Animator>();
        if (!clips.TryGetValue(s.Name, out var list))
            clips[s.Name] = list = [IdleClip(s), WalkClip(s), FlapClip(s), GlideClip(s)];
        animator.AddClips(list);
        animator.DefaultState = Idle;
        return root;
    }

    static void Part(Node joint, BirdShape s, string part, Action<MeshBuilder> build) => RigParts.Hang(joint, $"{s.Name} {part}", build);

    static void BodyPart(MeshBuilder b, BirdShape s)
    {
        b.Smooth = true;
        b.Color = s.Plumage;
        using (b.At(Vector3.Zero, MathX.Euler(-12f, 0, 0)))
            b.Ellipsoid(Vector3.Zero, new Vector3(s.Body * 0.42f, s.Body * 0.45f, s.Body * 0.65f), 8, 6);
        b.Color = s.Head;
        b.Tube(
            new Vector3(0, s.Body * 0.1f, s.Body * 0.35f),
            new Vector3(0, s.Body * 0.45f, s.Body * 0.55f),
            s.Body * 0.25f,
            s.Body * 0.18f,
            6
        );
        b.Smooth = false;
    }

    static void HeadPart(MeshBuilder b, BirdShape s)
    {
        float r = s.Body * 0.24f;
        b.Smooth = true;
        b.Color = s.Head;
        b.Sphere(new Vector3(0, r * 0.6f, r * 0.3f), r, 8, 5);
        b.Smooth = false;
        b.Color = s.Beak;
        var root = new Vector3(0, r * 0.5f, r * 1.1f);
        b.Tube(root, root + new Vector3(0, s.Hooked ? -r * 0.3f : -r * 0.1f, r * (s.Hooked ? 0.8f : 0.9f)), r * 0.35f, r * 0.05f, 5);
        b.Color = Palette.Eye;
        foreach (float x in (ReadOnlySpan<float>)[-1f, 1f])
            b.Sphere(new Vector3(x * r * 0.75f, r * 0.8f, r * 0.7f), r * 0.16f, 5, 3);
        if (s.Comb)
        {
            b.Color = Palette.SignRed;
            b.Ellipsoid(new Vector3(0, r * 1.6f, r * 0.3f), new Vector3(r * 0.15f, r * 0.45f, r * 0.6f), 5, 4);
            b.Ellipsoid(new Vector3(0, r * 0.05f, r * 1.05f), new Vector3(r * 0.12f, r * 0.3f, r * 0.2f), 4, 3);
        }
    }

    static void TailPart(MeshBuilder b, BirdShape s)
    {
        b.Color = s.Wings;
        Span<Vector2> fan = [new(-s.Tail * 0.3f, 0), new(s.Tail * 0.3f, 0), new(s.Tail * 0.55f, -s.Tail), new(-s.Tail * 0.55f, -s.Tail)];
        // The fan lies flat behind the body, tipped up a little (a chicken's stands up).
        using (b.At(Vector3.Zero, MathX.Euler(s.Comb ? 135f : 97f, 0, 0)))
            b.Extrude(fan, 0.012f);
    }

    /// <summary>Half a wing, spread along X (out to the side); the tip carries the long feathers.</summary>
    static void WingPart(MeshBuilder b, BirdShape s, float side, bool inner)
    {
        b.Color = inner ? s.Wings : s.Wings.Shade(0.85f);
        float len = s.Wing * (inner ? 0.45f : 0.55f);
        float chord = s.Body * (inner ? 0.6f : 0.5f);
        // In the wing's frame: out along X, trailing edge back along -Z.
        Span<Vector2> outline = inner
            ? [new(0, chord * 0.3f), new(len, chord * 0.25f), new(len, -chord * 0.7f), new(0, -chord * 0.7f)]
            :
            [
                new(0, chord * 0.25f),
                new(len * 0.8f, chord * 0.05f),
                new(len, -chord * 0.3f),
                new(len * 0.6f, -chord * 0.9f),
                new(0, -chord * 0.9f),
            ];
        var pts = new Vector2[outline.Length];
        for (int i = 0; i < outline.Length; i++)
            pts[i] = new Vector2(outline[i].X * side, outline[i].Y);
        // Extruded in the XY plane, then laid flat: the outline's Y becomes the wing's -Z.
        using (b.At(Vector3.Zero, MathX.Euler(90f, 0, 0)))
            b.Extrude(pts, 0.02f, 0.004f);
    }

    static void LegPart(MeshBuilder b, BirdShape s)
    {
        b.Color = s.Comb || s.Hooked ? Palette.PaintYellow.Shade(0.9f) : Palette.PaintRed.Shade(0.8f);
        float r = s.Body * 0.04f + 0.004f;
        var foot = new Vector3(0, -s.Leg - s.Body * 0.1f, 0);
        b.Tube(Vector3.Zero, foot, r, r, 4);
        foreach (float yaw in (ReadOnlySpan<float>)[-30f, 0f, 30f])
        {
            var dir = MathX.Forward(MathX.Euler(0, yaw, 0)) * s.Body * 0.3f;
            b.Tube(foot, foot + dir, r * 0.8f, r * 0.5f, 3);
        }
        b.Tube(foot, foot - new Vector3(0, 0, s.Body * 0.15f), r * 0.8f, r * 0.5f, 3);
    }

    // ---- clips: wings fold back along the body (yaw) and beat by roll ----

    static (float Time, float Pitch, float Yaw, float Roll) Folded(float t, float side, float extra = 0f) =>
        (t, 0f, side * 78f, side * (-8f + extra));

    static AnimationClip IdleClip(BirdShape s) =>
        new AnimationClip(Idle, 2.4f, loop: true)
            .Rotate(J.Head, (0f, 0f, 0f, 0f), (0.6f, 5f, 25f, 0f), (1.2f, 0f, 0f, 0f), (1.8f, -6f, -30f, 0f), (2.4f, 0f, 0f, 0f))
            .Rotate(J.WingL, Folded(0f, -1f))
            .Rotate(J.WingR, Folded(0f, 1f))
            .Rotate(J.TipL, (0f, 0f, -8f, 0f))
            .Rotate(J.TipR, (0f, 0f, 8f, 0f))
            .Rotate(J.Tail, (0f, 0f, 0f, 0f), (1.2f, -5f, 0f, 0f), (2.4f, 0f, 0f, 0f));

    static AnimationClip WalkClip(BirdShape s)
    {
        const float t = 0.6f;
        return new AnimationClip(Walk, t, loop: true)
            .AddEvent(0f, "step")
            .AddEvent(t / 2, "step")
            .Move(
                J.Head,
                (0f, 0f, s.Body * 0.45f, s.Body * 0.7f),
                (t / 4, 0f, s.Body * 0.45f, s.Body * 0.45f),
                (t / 2, 0f, s.Body * 0.45f, s.Body * 0.7f),
                (t * 0.75f, 0f, s.Body * 0.45f, s.Body * 0.45f),
                (t, 0f, s.Body * 0.45f, s.Body * 0.7f)
            )
            .Rotate(J.LegL, (0f, -30f, 0f, 0f), (t / 2, 25f, 0f, 0f), (t, -30f, 0f, 0f))
            .Rotate(J.LegR, (0f, 25f, 0f, 0f), (t / 2, -30f, 0f, 0f), (t, 25f, 0f, 0f))
            .Rotate(J.Body, (0f, 0f, 0f, 4f), (t / 2, 0f, 0f, -4f), (t, 0f, 0f, 4f))
            .Rotate(J.WingL, Folded(0f, -1f))
            .Rotate(J.WingR, Folded(0f, 1f))
            .Rotate(J.TipL, (0f, 0f, -8f, 0f))
            .Rotate(J.TipR, (0f, 0f, 8f, 0f));
    }

    static AnimationClip FlapClip(BirdShape s)
    {
        // Bigger birds beat slower.
        float t = 0.18f + s.Wing * 0.35f;
        return new AnimationClip(Flap, t, loop: true)
            .AddEvent(0f, "flap")
            .Rotate(J.WingL, (0f, 0f, 0f, -55f), (t / 2, 0f, 10f, 40f), (t, 0f, 0f, -55f))
            .Rotate(J.WingR, (0f, 0f, 0f, 55f), (t / 2, 0f, -10f, -40f), (t, 0f, 0f, 55f))
            .Rotate(J.TipL, (0f, 0f, 0f, -20f), (t / 2, 0f, 0f, 25f), (t, 0f, 0f, -20f))
            .Rotate(J.TipR, (0f, 0f, 0f, 20f), (t / 2, 0f, 0f, -25f), (t, 0f, 0f, 20f))
            .Rotate(J.LegL, (0f, 70f, 0f, 0f))
            .Rotate(J.LegR, (0f, 70f, 0f, 0f))
            .Rotate(J.Body, (0f, -8f, 0f, 0f));
    }

    static AnimationClip GlideClip(BirdShape s) =>
        new AnimationClip(Glide, 3f, loop: true)
            .Rotate(J.WingL, (0f, 0f, 0f, -8f), (1.5f, 0f, 0f, -3f), (3f, 0f, 0f, -8f))
            .Rotate(J.WingR, (0f, 0f, 0f, 8f), (1.5f, 0f, 0f, 3f), (3f, 0f, 0f, 8f))
            .Rotate(J.TipL, (0f, 0f, 0f, -5f))
            .Rotate(J.TipR, (0f, 0f, 0f, 5f))
            .Rotate(J.Body, (0f, 0f, 0f, -4f), (1.5f, 0f, 0f, 4f), (3f, 0f, 0f, -4f))
            .Rotate(J.LegL, (0f, 70f, 0f, 0f))
            .Rotate(J.LegR, (0f, 70f, 0f, 0f))
            .Rotate(J.Tail, (0f, 0f, 0f, 0f), (1.5f, -4f, 0f, 0f), (3f, 0f, 0f, 0f));
}
