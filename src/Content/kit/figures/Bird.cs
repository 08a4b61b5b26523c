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

    /// <summary>
    /// The body, a teardrop from the tail to a full breast, tipped up in front, with the neck rising from it;
    /// a pigeon's neck shimmers green.
    /// </summary>
    static void BodyPart(MeshBuilder b, BirdShape s)
    {
        float r = s.Body;
        float plump = s.Comb ? 1.15f : 1f;
        b.Color = s.Plumage;
        using (b.At(Vector3.Zero, MathX.Euler(-12f, 0, 0)))
            RigParts.Rings(
                b,
                RigParts.Ring12,
                [
                    (new Vector3(0, r * 0.12f, -r * 0.62f), r * 0.12f, r * 0.1f),
                    (new Vector3(0, r * 0.05f, -r * 0.38f), r * 0.3f * plump, r * 0.3f),
                    (new Vector3(0, 0, -r * 0.05f), r * 0.42f * plump, r * 0.45f * plump),
                    (new Vector3(0, -r * 0.04f, r * 0.28f), r * 0.4f * plump, r * 0.46f * plump),
                    (new Vector3(0, r * 0.04f, r * 0.5f), r * 0.28f, r * 0.34f),
                ]
            );
        int mark = b.Mark();
        b.Color = s.Head;
        RigParts.Rings(
            b,
            RigParts.Ring8,
            [
                (new Vector3(0, r * 0.1f, r * 0.36f), r * 0.25f, r * 0.27f),
                (new Vector3(0, r * 0.3f, r * 0.5f), r * 0.19f, r * 0.2f),
                (new Vector3(0, r * 0.46f, r * 0.56f), r * 0.16f, r * 0.16f),
            ]
        );
        if (s.Head == Palette.RoofTinBlue)
            b.PaintBy(mark, (p, c) => p.Y < r * 0.34f ? Palette.PaintGreen.Shade(0.8f) : c);
    }

    static void HeadPart(MeshBuilder b, BirdShape s)
    {
        float r = s.Body * 0.24f;
        b.Smooth = true;
        b.Color = s.Head;
        b.Ellipsoid(new Vector3(0, r * 0.6f, r * 0.35f), new Vector3(r * 0.9f, r * 0.95f, r * 1.1f), 10, 6);
        b.Smooth = false;
        b.Color = s.Beak;
        var root = new Vector3(0, r * 0.45f, r * 1.2f);
        // The upper beak, hooked over the tip on a bird of prey, and the lower under it.
        var tip = root + new Vector3(0, s.Hooked ? -r * 0.45f : -r * 0.12f, r * (s.Hooked ? 0.85f : 0.95f));
        RigParts.Rings(
            b,
            RigParts.Ring8,
            [
                (root, r * 0.36f, r * 0.26f),
                (root + (tip - root) * 0.6f + new Vector3(0, s.Hooked ? r * 0.15f : 0, 0), r * 0.18f, r * 0.14f),
                (tip, r * 0.04f, r * 0.04f),
            ]
        );
        b.Tube(root + new Vector3(0, -r * 0.18f, 0), root + new Vector3(0, -r * 0.22f, r * 0.6f), r * 0.2f, r * 0.03f, 5);
        foreach (float x in (ReadOnlySpan<float>)[-1f, 1f])
        {
            b.Color = s.Hooked ? Palette.PaintYellow : Palette.SignBlack.Shade(1.1f);
            b.Sphere(new Vector3(x * r * 0.72f, r * 0.85f, r * 0.75f), r * 0.2f, 6, 4);
            b.Color = Palette.Eye;
            b.Sphere(new Vector3(x * r * 0.8f, r * 0.86f, r * 0.8f), r * 0.12f, 5, 3);
        }
        if (s.Comb)
        {
            // A comb of rounded points over the crown and wattles under the beak.
            b.Color = Palette.SignRed;
            b.Smooth = true;
            for (int k = 0; k < 4; k++)
                b.Ellipsoid(
                    new Vector3(0, r * (1.5f + 0.12f * (k % 2)), r * (0.9f - k * 0.35f)),
                    new Vector3(r * 0.14f, r * 0.32f, r * 0.2f),
                    6,
                    4
                );
            foreach (float x in (ReadOnlySpan<float>)[-1f, 1f])
                b.Ellipsoid(new Vector3(x * r * 0.15f, -r * 0.05f, r * 1.15f), new Vector3(r * 0.12f, r * 0.3f, r * 0.16f), 6, 4);
            b.Smooth = false;
        }
    }

    /// <summary>A closed outline whose end is cut into rounded feather tips between two corners.</summary>
    static List<Vector2> Feathered(Vector2 from, Vector2 to, int feathers, float depth)
    {
        var pts = new List<Vector2>();
        var along = to - from;
        var outward = Vector2.Normalize(new Vector2(along.Y, -along.X));
        for (int f = 0; f < feathers; f++)
        {
            var a = from + along * (f / (float)feathers);
            var c = from + along * ((f + 1) / (float)feathers);
            pts.Add(a);
            pts.Add((a + c) / 2 + outward * depth);
        }
        pts.Add(to);
        return pts;
    }

    static void TailPart(MeshBuilder b, BirdShape s)
    {
        b.Color = s.Wings;
        float t = s.Tail;
        // The fan widens back to a row of feather tips.
        var fan = new List<Vector2> { new(t * 0.25f, 0), new(-t * 0.25f, 0) };
        fan.AddRange(Feathered(new(-t * 0.55f, -t), new(t * 0.55f, -t), 5, -t * 0.12f));
        // The fan lies flat behind the body, tipped up a little (a chicken's stands up).
        using (b.At(Vector3.Zero, MathX.Euler(s.Comb ? 135f : 97f, 0, 0)))
            b.Extrude(Ccw(fan), 0.014f, 0.002f);
        if (s.Comb)
        {
            // A cock's sickle feathers arching over the fan.
            b.Color = s.Wings.Shade(0.85f);
            foreach (float x in (ReadOnlySpan<float>)[-0.02f, 0.02f])
                RigParts.Rings(
                    b,
                    RigParts.Ring8,
                    [
                        (new Vector3(x, 0, 0), 0.012f, 0.02f),
                        (new Vector3(x, t * 0.9f, -t * 0.35f), 0.012f, 0.03f),
                        (new Vector3(x, t * 0.8f, -t * 0.85f), 0.01f, 0.025f),
                        (new Vector3(x, t * 0.3f, -t * 1.1f), 0.004f, 0.01f),
                    ]
                );
        }
    }

    static Vector2[] Ccw(List<Vector2> outline)
    {
        var pts = outline.ToArray();
        if (MeshBuilder.SignedArea(pts) < 0)
            Array.Reverse(pts);
        return pts;
    }

    /// <summary>
    /// Half a wing, spread along X (out to the side): the inner half with its coverts and a scalloped trailing
    /// edge, the tip with long flight feathers, which a bird of prey spreads like fingers.
    /// </summary>
    static void WingPart(MeshBuilder b, BirdShape s, float side, bool inner)
    {
        b.Color = inner ? s.Wings : s.Wings.Shade(0.82f);
        float len = s.Wing * (inner ? 0.45f : 0.55f);
        float chord = s.Body * (inner ? 0.6f : 0.5f);
        // In the wing's frame: out along X, trailing edge back along -Z (the outline's -Y).
        var outline = new List<Vector2>();
        if (inner)
        {
            outline.Add(new(0, chord * 0.3f));
            outline.Add(new(len * 0.6f, chord * 0.34f));
            outline.Add(new(len, chord * 0.25f));
            outline.AddRange(Feathered(new(len, -chord * 0.7f), new(0, -chord * 0.65f), 4, -chord * 0.1f));
        }
        else
        {
            int fingers = s.Hooked ? 5 : 4;
            outline.Add(new(0, chord * 0.25f));
            outline.Add(new(len * 0.55f, chord * 0.12f));
            for (int f = 0; f < fingers; f++)
            {
                // Each flight feather reaches out further than the one behind it; an eagle's part wide.
                float k = f / (fingers - 1f);
                var tipAt = new Vector2(len * (1f - 0.22f * k), chord * (-0.05f - 0.75f * k));
                var back = tipAt + new Vector2(-len * (s.Hooked ? 0.22f : 0.08f), -chord * 0.12f);
                outline.Add(tipAt);
                if (f < fingers - 1)
                    outline.Add(back);
            }
            outline.Add(new(len * 0.4f, -chord * 0.95f));
            outline.Add(new(0, -chord * 0.9f));
        }
        for (int i = 0; i < outline.Count; i++)
            outline[i] = new Vector2(outline[i].X * side, outline[i].Y);
        // Extruded in the XY plane, then laid flat: the outline's Y becomes the wing's -Z.
        using (b.At(Vector3.Zero, MathX.Euler(90f, 0, 0)))
            b.Extrude(Ccw(outline), inner ? 0.026f : 0.018f, 0.002f);
        if (inner)
        {
            // The coverts: a rounded shoulder over the front of the wing.
            b.Color = s.Wings.Shade(1.08f);
            b.Smooth = true;
            b.Ellipsoid(new Vector3(side * len * 0.45f, 0.012f, chord * 0.02f), new Vector3(len * 0.5f, 0.02f, chord * 0.32f), 8, 3);
            b.Smooth = false;
        }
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

    /// <summary>
    /// The left tip's turn at rest: along the body to the tail, or, on a bird whose wings are long beside its body,
    /// folded forward over the inner wing so that it rests no longer than the body.
    /// </summary>
    static float FoldedTip(BirdShape s) => s.Wing > s.Body * 2.4f ? 172f : -8f;

    static (float Time, float Pitch, float Yaw, float Roll) Folded(float t, float side, float extra = 0f) =>
        (t, 0f, side * 78f, side * (-8f + extra));

    static AnimationClip IdleClip(BirdShape s) =>
        new AnimationClip(Idle, 2.4f, loop: true)
            .Rotate(J.Head, (0f, 0f, 0f, 0f), (0.6f, 5f, 25f, 0f), (1.2f, 0f, 0f, 0f), (1.8f, -6f, -30f, 0f), (2.4f, 0f, 0f, 0f))
            .Rotate(J.WingL, Folded(0f, -1f))
            .Rotate(J.WingR, Folded(0f, 1f))
            .Rotate(J.TipL, (0f, 0f, FoldedTip(s), 0f))
            .Rotate(J.TipR, (0f, 0f, -FoldedTip(s), 0f))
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
            .Rotate(J.TipL, (0f, 0f, FoldedTip(s), 0f))
            .Rotate(J.TipR, (0f, 0f, -FoldedTip(s), 0f));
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
