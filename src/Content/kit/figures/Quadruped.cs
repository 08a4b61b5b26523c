using System.Numerics;
using VezRanger.Engine;

namespace VezRanger.Content.Kit.Figures;

public enum Horns
{
    None,
    Short,
    Antlers,
    Tusks,
}

/// <summary>
/// The proportions and coat of a four-legged animal, in metres: one rig makes a cow, a dog, a horse or a cat by
/// these alone.
/// </summary>
public sealed record AnimalShape(
    string Name,
    float BodyLength,
    float BodyHeight,
    float BodyWidth,
    float Leg,
    float LegThickness,
    float Neck,
    float NeckRise,
    float Head,
    float HeadSize,
    float Snout,
    float Ear,
    float Tail,
    Rgba Coat,
    Rgba Belly,
    Rgba Hoof,
    Horns Horns = Horns.None,
    bool Spots = false,
    bool Mane = false,
    bool Paws = false,
    bool EarsUp = true
)
{
    public static readonly AnimalShape Cow = new(
        "Cow",
        1.9f,
        0.75f,
        0.62f,
        0.8f,
        0.09f,
        0.35f,
        15f,
        0.5f,
        0.24f,
        0.18f,
        0.12f,
        0.8f,
        Palette.FrameWhite.Shade(0.95f),
        Palette.FrameWhite,
        Palette.SignBlack,
        Horns.Short,
        Spots: true,
        EarsUp: false
    );

    public static readonly AnimalShape Horse = new(
        "Horse",
        1.7f,
        0.7f,
        0.5f,
        1.05f,
        0.08f,
        0.7f,
        45f,
        0.55f,
        0.2f,
        0.22f,
        0.1f,
        0.7f,
        Palette.SignBrown.Shade(1.1f),
        Palette.SignBrown,
        Palette.SignBlack,
        Mane: true
    );

    public static readonly AnimalShape Deer = new(
        "Deer",
        1.3f,
        0.5f,
        0.38f,
        0.85f,
        0.05f,
        0.5f,
        50f,
        0.38f,
        0.15f,
        0.14f,
        0.1f,
        0.15f,
        Palette.PaintOchre.Shade(0.85f),
        Palette.Sand,
        Palette.SignBlack,
        Horns.Antlers
    );

    public static readonly AnimalShape Pig = new(
        "Pig",
        1.2f,
        0.55f,
        0.5f,
        0.35f,
        0.07f,
        0.1f,
        0f,
        0.35f,
        0.22f,
        0.1f,
        0.1f,
        0.15f,
        Palette.PlasterPink,
        Palette.PlasterPink.Shade(1.05f),
        Palette.SignBrown,
        EarsUp: false
    );

    public static readonly AnimalShape Dog = new(
        "Dog",
        0.8f,
        0.32f,
        0.26f,
        0.42f,
        0.045f,
        0.22f,
        40f,
        0.28f,
        0.12f,
        0.12f,
        0.08f,
        0.35f,
        Palette.SignBrown.Shade(1.3f),
        Palette.Sand,
        Palette.SignBlack,
        Paws: true
    );

    public static readonly AnimalShape Cat = new(
        "Cat",
        0.45f,
        0.17f,
        0.14f,
        0.22f,
        0.022f,
        0.1f,
        35f,
        0.14f,
        0.08f,
        0.03f,
        0.05f,
        0.35f,
        Palette.HairGrey.Shade(0.9f),
        Palette.FrameWhite,
        Palette.SignBlack,
        Paws: true
    );

    public static readonly AnimalShape Wolf = Dog with
    {
        Name = "Wolf",
        BodyLength = 1.1f,
        BodyHeight = 0.42f,
        Leg = 0.55f,
        Coat = Palette.HairGrey.Shade(0.8f),
        Belly = Palette.HairGrey.Shade(1.1f),
        Tail = 0.45f,
    };

    public static readonly AnimalShape Fox = Dog with
    {
        Name = "Fox",
        BodyLength = 0.7f,
        BodyHeight = 0.26f,
        Leg = 0.32f,
        Coat = Palette.WorkOrange.Shade(0.9f),
        Belly = Palette.FrameWhite,
        Tail = 0.45f,
    };

    public static readonly AnimalShape Boar = Pig with
    {
        Name = "Boar",
        BodyHeight = 0.6f,
        Leg = 0.45f,
        Coat = Palette.SpruceBark,
        Belly = Palette.SpruceBark.Shade(0.9f),
        Horns = Horns.Tusks,
        Mane = true,
        EarsUp = true,
    };

    public static readonly AnimalShape Moose = Horse with
    {
        Name = "Moose",
        BodyLength = 2f,
        BodyHeight = 0.8f,
        Leg = 1.2f,
        Coat = Palette.SignBrown.Shade(0.6f),
        Belly = Palette.SignBrown.Shade(0.7f),
        Horns = Horns.Antlers,
        Mane = false,
        Head = 0.65f,
    };

    public static readonly AnimalShape Bear = Pig with
    {
        Name = "Bear",
        BodyLength = 1.6f,
        BodyHeight = 0.85f,
        BodyWidth = 0.75f,
        Leg = 0.6f,
        LegThickness = 0.14f,
        Neck = 0.25f,
        NeckRise = 10f,
        Coat = Palette.SignBrown.Shade(0.7f),
        Belly = Palette.SignBrown.Shade(0.6f),
        Hoof = Palette.SignBlack,
        Paws = true,
        EarsUp = true,
        Snout = 0.14f,
        Tail = 0.08f,
    };

    public static readonly AnimalShape Hare = Cat with
    {
        Name = "Hare",
        Coat = Palette.DirtLight,
        Belly = Palette.FrameWhite,
        Ear = 0.12f,
        Tail = 0.05f,
        Leg = 0.18f,
    };

    public static readonly AnimalShape[] All = [Cow, Horse, Deer, Pig, Dog, Cat, Wolf, Fox, Boar, Moose, Bear, Hare];
}

/// <summary>
/// The four-legged rig: a body with a neck and head in front, a tail behind and four legs with knees, the animal
/// standing on its origin and facing +Z, with idle, walk, run and graze clips.
/// </summary>
public static class Quadruped
{
    public static class Joints
    {
        public const string Body = "Body";
        public const string Neck = "Body/Neck";
        public const string Head = "Body/Neck/Head";
        public const string Tail = "Body/Tail";
        public const string LegFL = "Body/LegFL";
        public const string KneeFL = "Body/LegFL/KneeFL";
        public const string LegFR = "Body/LegFR";
        public const string KneeFR = "Body/LegFR/KneeFR";
        public const string LegBL = "Body/LegBL";
        public const string KneeBL = "Body/LegBL/KneeBL";
        public const string LegBR = "Body/LegBR";
        public const string KneeBR = "Body/LegBR/KneeBR";
    }

    public static Node Create(AnimalShape a)
    {
        var root = new Node(a.Name);
        float bodyY = a.Leg + a.BodyHeight * 0.35f;
        var body = root.AddChild("Body", new Vector3(0, bodyY, 0));
        Part(body, a, "body", b => Body(b, a));
        var neck = body.AddChild("Neck", new Vector3(0, a.BodyHeight * 0.2f, a.BodyLength * 0.42f), MathX.Euler(-a.NeckRise, 0, 0));
        Part(neck, a, "neck", b => Neck(b, a));
        var head = neck.AddChild("Head", new Vector3(0, 0, a.Neck), MathX.Euler(a.NeckRise, 0, 0));
        Part(head, a, "head", b => Head(b, a));
        var tail = body.AddChild("Tail", new Vector3(0, a.BodyHeight * 0.25f, -a.BodyLength * 0.48f));
        Part(tail, a, "tail", b => Tail(b, a));
        foreach (
            var (name, x, z) in (ReadOnlySpan<(string, float, float)>)[("FL", -1f, 1f), ("FR", 1f, 1f), ("BL", -1f, -1f), ("BR", 1f, -1f)]
        )
        {
            var leg = body.AddChild("Leg" + name, new Vector3(x * a.BodyWidth * 0.3f, -a.BodyHeight * 0.15f, z * a.BodyLength * 0.36f));
            float upper = bodyY - a.BodyHeight * 0.15f;
            Part(leg, a, "upper leg", b => UpperLeg(b, a, upper * 0.5f));
            var knee = leg.AddChild("Knee" + name, new Vector3(0, -upper * 0.5f, 0));
            Part(knee, a, "lower leg", b => LowerLeg(b, a, upper * 0.5f));
        }
        var animator = root.AddComponent<Animator>();
        QuadrupedClips.AddTo(animator, a);
        return root;
    }

    static void Part(Node joint, AnimalShape a, string part, Action<MeshBuilder> build) => RigParts.Hang(joint, $"{a} {part}", build);

    static void Body(MeshBuilder b, AnimalShape a)
    {
        b.Smooth = true;
        int mark = b.Mark();
        b.Color = a.Coat;
        b.Ellipsoid(Vector3.Zero, new Vector3(a.BodyWidth / 2, a.BodyHeight / 2, a.BodyLength / 2), 10, 7);
        // A paler belly, and patches for a spotted coat.
        b.PaintBy(mark, (p, c) => p.Y < -a.BodyHeight * 0.25f ? a.Belly : c);
        if (a.Spots)
        {
            // Black patches where a few waves over the hide add up high.
            float k = 6f / a.BodyLength;
            b.PaintBy(
                mark,
                (p, c) =>
                    MathF.Sin(p.X * k * 1.3f + 1f) + MathF.Sin(p.Z * k + 2f) + MathF.Sin(p.Y * k * 1.7f + p.Z * k * 0.6f) > 1.1f
                    && p.Y > -a.BodyHeight * 0.3f
                        ? Palette.SignBlack.Shade(1.3f)
                        : c
            );
        }
        if (a.Mane)
        {
            b.Color = a.Coat.Shade(0.5f);
            b.Ellipsoid(new Vector3(0, a.BodyHeight * 0.42f, a.BodyLength * 0.3f), new Vector3(0.05f, 0.08f, a.BodyLength * 0.2f), 6, 4);
        }
        b.Smooth = false;
    }

    static void Neck(MeshBuilder b, AnimalShape a)
    {
        b.Smooth = true;
        b.Color = a.Coat;
        float r = a.HeadSize * 0.7f;
        b.Tube(new Vector3(0, 0, -a.BodyLength * 0.08f), new Vector3(0, 0, a.Neck), r * 1.3f, r, 8);
        if (a.Mane)
        {
            b.Color = a.Coat.Shade(0.5f);
            b.Tube(new Vector3(0, r * 0.9f, 0), new Vector3(0, r * 0.9f, a.Neck), 0.05f, 0.04f, 5);
        }
        b.Smooth = false;
    }

    static void Head(MeshBuilder b, AnimalShape a)
    {
        float s = a.HeadSize;
        b.Smooth = true;
        b.Color = a.Coat;
        b.Ellipsoid(new Vector3(0, 0, s * 0.3f), new Vector3(s * 0.8f, s * 0.85f, s), 8, 6);
        // The muzzle, tapering forward and a little down.
        b.Color = a.Coat.Shade(0.95f);
        b.Tube(new Vector3(0, -s * 0.15f, s * 0.6f), new Vector3(0, -s * 0.3f, s * 0.6f + a.Head * 0.6f + a.Snout), s * 0.55f, s * 0.4f, 8);
        b.Smooth = false;
        var tip = new Vector3(0, -s * 0.3f, s * 0.6f + a.Head * 0.6f + a.Snout);
        b.Color = a.Paws ? Palette.SignBlack : a.Belly.Shade(0.8f);
        b.Ellipsoid(tip, new Vector3(s * 0.42f, s * 0.36f, s * 0.08f), 6, 3);
        foreach (float x in (ReadOnlySpan<float>)[-1f, 1f])
        {
            b.Color = Palette.Eye;
            b.Ellipsoid(new Vector3(x * s * 0.55f, s * 0.25f, s * 0.75f), new Vector3(s * 0.1f), 5, 3);
            // Ears, pricked or drooping.
            b.Color = a.Coat.Shade(0.9f);
            var ear = new Vector3(x * s * 0.55f, s * 0.7f, s * 0.1f);
            using (b.At(ear, MathX.Euler(a.EarsUp ? -10f : 20f, 0, x * (a.EarsUp ? -15f : -70f))))
                b.Ellipsoid(new Vector3(0, a.Ear * 0.6f, 0), new Vector3(a.Ear * 0.35f, a.Ear * 0.7f, a.Ear * 0.15f), 5, 3);
            switch (a.Horns)
            {
                case Horns.Short:
                    b.Color = Palette.FrameWhite.Shade(0.85f);
                    b.Tube(
                        new Vector3(x * s * 0.4f, s * 0.75f, s * 0.2f),
                        new Vector3(x * s * 1.1f, s * 1.1f, s * 0.35f),
                        0.03f,
                        0.012f,
                        5
                    );
                    break;
                case Horns.Antlers:
                    b.Color = Palette.LogEnd.Shade(0.85f);
                    var root = new Vector3(x * s * 0.35f, s * 0.8f, s * 0.15f);
                    var mid = root + new Vector3(x * 0.2f, 0.3f, -0.05f);
                    var top = mid + new Vector3(x * 0.1f, 0.3f, 0.05f);
                    b.Tube(root, mid, 0.025f, 0.02f, 4);
                    b.Tube(mid, top, 0.02f, 0.01f, 4);
                    b.Tube(mid, mid + new Vector3(x * 0.02f, 0.15f, 0.15f), 0.015f, 0.008f, 4);
                    b.Tube(root + (mid - root) * 0.4f, root + new Vector3(x * 0.05f, 0.25f, 0.18f), 0.015f, 0.008f, 4);
                    break;
                case Horns.Tusks:
                    b.Color = Palette.FrameWhite;
                    b.Tube(
                        tip + new Vector3(x * s * 0.3f, -s * 0.1f, -0.05f),
                        tip + new Vector3(x * s * 0.45f, s * 0.2f, 0.02f),
                        0.015f,
                        0.006f,
                        4
                    );
                    break;
            }
        }
    }

    static void Tail(MeshBuilder b, AnimalShape a)
    {
        b.Color = a.Coat.Shade(0.9f);
        var end = new Vector3(0, -a.Tail * 0.7f, -a.Tail * 0.5f);
        if (a.Paws)
            end = new Vector3(0, a.Tail * 0.3f, -a.Tail * 0.9f);
        float r = MathF.Max(0.012f, a.LegThickness * 0.4f);
        b.Tube(Vector3.Zero, end, r, r * 0.6f, 5);
        if (!a.Paws)
        {
            b.Color = a.Coat.Shade(0.5f);
            b.Ellipsoid(end, new Vector3(r * 2f, r * 4f, r * 2f), 5, 3);
        }
    }

    static void UpperLeg(MeshBuilder b, AnimalShape a, float length)
    {
        b.Smooth = true;
        b.Color = a.Coat;
        float t = a.LegThickness;
        b.Tube(new Vector3(0, a.BodyHeight * 0.1f, 0), new Vector3(0, -length, 0), t * 1.6f, t, 6);
        b.Smooth = false;
    }

    static void LowerLeg(MeshBuilder b, AnimalShape a, float length)
    {
        b.Smooth = true;
        b.Color = a.Coat.Shade(0.95f);
        float t = a.LegThickness;
        b.Tube(Vector3.Zero, new Vector3(0, -length + t * 0.8f, 0), t, t * 0.8f, 6);
        b.Smooth = false;
        b.Color = a.Hoof;
        if (a.Paws)
            b.Ellipsoid(new Vector3(0, -length + t * 0.6f, t * 0.5f), new Vector3(t * 1.1f, t * 0.7f, t * 1.5f), 5, 3);
        else
            b.Frustum(new Vector3(0, -length, 0.01f), t * 1.05f, t * 0.85f, t * 0.9f, 6);
    }
}
