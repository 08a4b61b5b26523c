using System.Numerics;
using VezRanger.Engine;

namespace VezRanger.Content.Kit.Figures;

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
            bool front = z > 0;
            Part(leg, a, front ? "fore leg" : "hind leg", b => UpperLeg(b, a, upper * 0.5f, front));
            var knee = leg.AddChild("Knee" + name, new Vector3(0, -upper * 0.5f, 0));
            Part(knee, a, front ? "fore shank" : "hind shank", b => LowerLeg(b, a, upper * 0.5f, front));
        }
        var animator = root.AddComponent<Animator>();
        QuadrupedClips.AddTo(animator, a);
        return root;
    }

    static void Part(Node joint, AnimalShape a, string part, Action<MeshBuilder> build) => RigParts.Hang(joint, $"{a} {part}", build);

    /// <summary>
    /// The barrel from rump to chest: haunches behind, the belly line tucked up (or sagging) in the middle, a
    /// deep chest and the withers in front, where the neck rises.
    /// </summary>
    static void Body(MeshBuilder b, AnimalShape a)
    {
        float w = a.BodyWidth / 2,
            h = a.BodyHeight / 2,
            l = a.BodyLength;
        // Along the body from the tail (0) to the chest (1): half width, half height and the rise of the centre.
        ReadOnlySpan<(float T, float W, float H, float Y)> profile =
        [
            (0f, 0.3f, 0.32f, 0.1f),
            (0.05f, 0.68f, 0.72f, 0.06f),
            (0.16f, 0.92f, 0.93f, 0.03f),
            (0.34f, 0.95f, 0.95f - a.Tuck, a.Tuck * 0.9f),
            (0.52f, 1f, 1f - a.Tuck * 0.7f, a.Tuck * 0.5f - 0.02f),
            (0.72f, 0.98f, 1.03f + a.Hump * 0.4f, a.Hump * 0.2f),
            (0.86f, 0.9f, 1f + a.Hump, 0.05f + a.Hump * 0.8f),
            (0.95f, 0.7f, 0.8f + a.Hump * 0.6f, 0.13f + a.Hump * 0.6f),
            (1f, 0.36f, 0.45f, 0.2f),
        ];
        var rings = new (Vector3, float, float)[profile.Length];
        for (int i = 0; i < profile.Length; i++)
        {
            var (t, rw, rh, y) = profile[i];
            rings[i] = (new Vector3(0, y * h, -l / 2 + t * l * 1.02f), rw * w, rh * h);
        }
        int mark = b.Mark();
        b.Color = a.Coat;
        RigParts.Rings(b, RigParts.Ring12, rings);
        // A paler belly and, on a deer, a pale rump; patches for a spotted coat.
        b.PaintBy(mark, (p, c) => p.Y < -h * 0.45f + p.Z * 0.05f ? a.Belly : c);
        if (a.TailStyle == TailStyle.Flag && !a.Paws)
            b.PaintBy(mark, (p, c) => p.Z < -l * 0.43f && p.Y > -h * 0.4f ? a.Belly.Shade(1.1f) : c);
        if (a.Spots)
        {
            // Black patches lying on the hide: on the flanks, over the back and on the rump.
            b.Color = Palette.SignBlack.Shade(1.4f);
            b.Smooth = true;
            ReadOnlySpan<(float Side, float Z, float Y, float Size)> patches =
            [
                (1f, 0.25f, 0.2f, 0.3f),
                (1f, -0.2f, -0.1f, 0.24f),
                (1f, 0.05f, 0.45f, 0.2f),
                (-1f, 0.15f, 0.1f, 0.32f),
                (-1f, -0.28f, 0.35f, 0.22f),
                (-1f, 0.35f, -0.2f, 0.18f),
            ];
            foreach (var (side, z, y, size) in patches)
            {
                // On the flank the hide is nearly upright: the patch is a lens pressed against it.
                float up = y * h;
                float across = w * MathF.Sqrt(MathF.Max(0.05f, 1f - y * y)) * 0.97f;
                var normal = Vector3.Normalize(new Vector3(side * across / (w * w), up / (h * h), 0));
                using (b.At(new Vector3(side * across, up, z * l), MeshBuilder.FromUp(normal)))
                    b.Ellipsoid(Vector3.Zero, new Vector3(size * l * 0.5f, 0.03f, size * l * 0.38f), 9, 3);
            }
            b.Smooth = false;
        }
        if (a.Mane && a.Horns == Horns.Tusks)
        {
            // A boar's bristles along the spine.
            b.Color = a.Coat.Shade(0.55f);
            RigParts.Rings(
                b,
                RigParts.Ring8,
                [
                    (new Vector3(0, h * 0.8f, -l * 0.25f), w * 0.05f, h * 0.05f),
                    (new Vector3(0, h * (1.05f + a.Hump), l * 0.25f), w * 0.12f, h * 0.2f),
                    (new Vector3(0, h * 0.85f, l * 0.48f), w * 0.08f, h * 0.1f),
                ]
            );
        }
        if (a.Spots)
        {
            // The udder between the hind legs.
            b.Color = Palette.PlasterPink.Shade(0.95f);
            b.Smooth = true;
            b.Ellipsoid(new Vector3(0, -h * 0.95f, -l * 0.24f), new Vector3(w * 0.32f, h * 0.22f, l * 0.08f), 8, 4);
            b.Smooth = false;
        }
    }

    /// <summary>The neck, deep where it leaves the withers and narrowing to the head, a horse's mane along its crest.</summary>
    static void Neck(MeshBuilder b, AnimalShape a)
    {
        float r = a.HeadSize * 0.7f;
        float start = -a.BodyLength * 0.1f;
        b.Color = a.Coat;
        RigParts.Rings(
            b,
            RigParts.Ring12,
            [
                (new Vector3(0, -r * 0.2f, start), MathF.Min(r * 1.35f, a.BodyWidth * 0.3f), MathF.Min(r * 1.8f, a.BodyHeight * 0.3f)),
                (new Vector3(0, 0, a.Neck * 0.35f), r * 1.05f, r * 1.35f),
                (new Vector3(0, 0.05f * r, a.Neck * 0.75f), r * 0.88f, r * 1.05f),
                (new Vector3(0, 0.1f * r, a.Neck + r * 0.25f), r * 0.7f, r * 0.8f),
            ]
        );
        if (a.Mane && a.Horns != Horns.Tusks)
        {
            b.Color = a.Coat.Shade(0.45f);
            RigParts.Rings(
                b,
                RigParts.Ring8,
                [
                    (new Vector3(0, r * 1.35f, start + 0.05f), 0.02f, 0.03f),
                    (new Vector3(0, r * 1.2f, a.Neck * 0.4f), 0.045f, 0.09f),
                    (new Vector3(0, r * 0.95f, a.Neck + r * 0.3f), 0.04f, 0.08f),
                ]
            );
        }
    }

    /// <summary>
    /// The head: a rounded skull with the eyes set on its sides, the muzzle running forward and down from it to a
    /// nose of its kind (a dog's black button, a grazer's pale muzzle, a pig's flat snout), ears and horns.
    /// </summary>
    static void Head(MeshBuilder b, AnimalShape a)
    {
        float s = a.HeadSize;
        float m = a.Head * 0.6f + a.Snout;
        float mw = s * a.Muzzle;
        var tip = new Vector3(0, -s * 0.32f, s * 0.55f + m);
        int mark = b.Mark();
        b.Color = a.Coat;
        RigParts.Rings(
            b,
            RigParts.Ring12,
            [
                (new Vector3(0, s * 0.1f, -s * 0.45f), s * 0.4f, s * 0.45f),
                (new Vector3(0, s * 0.12f, -s * 0.2f), s * 0.76f, s * 0.8f),
                (new Vector3(0, s * 0.08f, s * 0.2f), s * 0.8f, s * 0.8f),
                // The cheeks and the jaw, deepest behind the mouth.
                (new Vector3(0, -s * 0.14f, s * 0.5f), s * 0.66f, s * 0.74f),
                (new Vector3(0, -s * 0.22f, s * 0.55f + m * 0.45f), mw * 1.05f, s * 0.5f),
                (tip, mw, s * (a.Snouted ? 0.42f : 0.42f)),
                (tip + new Vector3(0, -s * 0.01f, s * 0.09f), mw * 0.82f, s * (a.Snouted ? 0.4f : 0.33f)),
                (
                    tip + new Vector3(0, -s * 0.03f, s * (a.Snouted ? 0.1f : 0.15f)),
                    mw * (a.Snouted ? 0.8f : 0.45f),
                    s * (a.Snouted ? 0.38f : 0.16f)
                ),
            ]
        );
        var nose = tip + new Vector3(0, -s * 0.02f, s * (a.Snouted ? 0.1f : 0.12f));
        if (!a.Paws && !a.Snouted)
            // A grazer's muzzle is pale and bare.
            b.PaintBy(mark, (p, c) => p.Z > s * 0.55f + m * 0.75f ? a.Belly.Shade(0.85f) : c);
        else if (a.Mask)
            // A dog's mask: the lips and the jaw under the cheeks, the bridge of the muzzle in the coat's colour.
            b.PaintBy(mark, (p, c) => p.Y < -s * 0.3f - MathF.Max(0, p.Z - s * 0.5f) * 0.25f ? a.Belly : c);
        if (a.Snouted)
        {
            b.Color = a.Coat.Shade(0.85f);
            b.Disc(nose + new Vector3(0, 0, 0.002f), Vector3.UnitZ, MathF.Min(mw * 0.8f, s * 0.4f), 10);
            b.Color = Palette.SignBrown.Shade(0.6f);
            foreach (float x in (ReadOnlySpan<float>)[-1f, 1f])
                b.Disc(nose + new Vector3(x * mw * 0.3f, 0, 0.004f), Vector3.UnitZ, s * 0.07f, 6);
        }
        else if (a.Paws)
        {
            b.Color = Palette.SignBlack.Shade(1.2f);
            b.Smooth = true;
            b.Ellipsoid(nose + new Vector3(0, s * 0.06f, -s * 0.03f), new Vector3(mw * 0.42f, s * 0.15f, s * 0.1f), 8, 4);
            b.Smooth = false;
        }
        else
        {
            b.Color = Palette.SignBlack.Shade(1.6f);
            foreach (float x in (ReadOnlySpan<float>)[-1f, 1f])
                b.Ellipsoid(nose + new Vector3(x * mw * 0.45f, s * 0.05f, -s * 0.02f), new Vector3(s * 0.07f, s * 0.05f, s * 0.04f), 5, 3);
        }
        foreach (float x in (ReadOnlySpan<float>)[-1f, 1f])
        {
            // Eyes a little proud of the skull, looking out to the sides and forward.
            b.Color = Palette.Eye;
            b.Smooth = true;
            b.Ellipsoid(new Vector3(x * s * 0.62f, s * 0.3f, s * 0.42f), new Vector3(s * 0.12f, s * 0.13f, s * 0.13f), 7, 4);
            b.Smooth = false;
            // Ears, pricked or drooping: a leaf, hollow to the front.
            b.Color = a.Coat.Shade(0.92f);
            var ear = new Vector3(x * s * 0.5f, s * 0.72f, -s * 0.05f);
            // Pricked ears stand up and a little out; a cow's stick out sideways; a pig's flop forward over its eyes.
            var turn =
                a.EarsUp ? MathX.Euler(-8f, x * 12f, x * -18f)
                : a.Snouted ? MathX.Euler(75f, x * 15f, x * -35f)
                : MathX.Euler(15f, 0, x * -80f);
            float size = a.Snouted ? 1.5f : 1f;
            using (b.At(ear, turn, new Vector3(a.Ear * 0.75f, a.Ear * 1.1f, a.Ear * 0.28f) * size))
            {
                b.Smooth = true;
                // A dog's or a cat's pricked ear is a triangle, broadest where it leaves the skull; the others a leaf.
                if (a.PointedEars)
                    b.Lathe([new(0f, 0f), new(0.5f, 0.04f), new(0.46f, 0.3f), new(0.24f, 0.68f), new(0f, 1f)], 8);
                else
                    b.Lathe([new(0f, 0f), new(0.36f, 0.12f), new(0.42f, 0.45f), new(0.26f, 0.78f), new(0f, 1f)], 8);
                b.Smooth = false;
            }
            switch (a.Horns)
            {
                case Horns.Short:
                    b.Color = Palette.FrameWhite.Shade(0.85f);
                    var hornRoot = new Vector3(x * s * 0.42f, s * 0.78f, s * 0.1f);
                    var bend = hornRoot + new Vector3(x * s * 0.45f, s * 0.12f, s * 0.05f);
                    b.Tube(hornRoot, bend, 0.035f, 0.025f, 6);
                    b.Color = Palette.FrameWhite.Shade(0.6f);
                    b.Tube(bend, bend + new Vector3(x * s * 0.15f, s * 0.35f, s * 0.12f), 0.025f, 0.006f, 6);
                    break;
                case Horns.Antlers:
                    b.Color = Palette.LogEnd.Shade(0.85f);
                    var root = new Vector3(x * s * 0.35f, s * 0.8f, s * 0.05f);
                    var mid = root + new Vector3(x * 0.2f, 0.3f, -0.08f);
                    var top = mid + new Vector3(x * 0.12f, 0.3f, 0.02f);
                    b.Tube(root, mid, 0.028f, 0.02f, 5);
                    b.Tube(mid, top, 0.02f, 0.008f, 5);
                    b.Tube(mid, mid + new Vector3(x * 0.02f, 0.18f, 0.16f), 0.015f, 0.006f, 4);
                    b.Tube(root + (mid - root) * 0.3f, root + new Vector3(x * 0.03f, 0.22f, 0.2f), 0.016f, 0.006f, 4);
                    b.Tube(top - (top - mid) * 0.3f, top + new Vector3(x * 0.1f, 0.05f, -0.12f), 0.012f, 0.005f, 4);
                    break;
                case Horns.Tusks:
                    b.Color = Palette.FrameWhite;
                    b.Tube(
                        tip + new Vector3(x * mw * 0.8f, -s * 0.15f, -0.04f),
                        tip + new Vector3(x * mw * 1.1f, s * 0.2f, 0.01f),
                        0.016f,
                        0.004f,
                        5
                    );
                    break;
            }
        }
    }

    /// <summary>The tail of the animal's kind, hanging from the rump.</summary>
    static void Tail(MeshBuilder b, AnimalShape a)
    {
        float r = MathF.Max(0.012f, a.LegThickness * 0.35f);
        float t = a.Tail;
        b.Color = a.Coat.Shade(0.92f);
        switch (a.TailStyle)
        {
            case TailStyle.Tuft:
            {
                var end = new Vector3(0, -t * 0.85f, -t * 0.25f);
                RigParts.Rings(
                    b,
                    RigParts.Ring8,
                    [(Vector3.Zero, r * 1.4f, r * 1.6f), (new Vector3(0, -t * 0.4f, -t * 0.2f), r, r), (end, r * 0.7f, r * 0.7f)]
                );
                b.Color = a.Coat.Shade(0.45f);
                RigParts.Rings(
                    b,
                    RigParts.Ring8,
                    [
                        (end, r * 0.9f, r * 0.9f),
                        (end + new Vector3(0, -t * 0.12f, 0), r * 2.2f, r * 2.2f),
                        (end + new Vector3(0, -t * 0.25f, 0.01f), r * 0.5f, r * 0.5f),
                    ]
                );
                break;
            }
            case TailStyle.Hair:
                b.Color = a.Coat.Shade(0.45f);
                RigParts.Rings(
                    b,
                    RigParts.Ring8,
                    [
                        (new Vector3(0, 0.03f, 0), r * 2f, r * 2.6f),
                        (new Vector3(0, -t * 0.1f, -t * 0.2f), r * 2.6f, r * 3.4f),
                        (new Vector3(0, -t * 0.5f, -t * 0.28f), r * 2.4f, r * 3f),
                        (new Vector3(0, -t * 0.9f, -t * 0.2f), r * 1.2f, r * 1.4f),
                    ]
                );
                break;
            case TailStyle.Bushy:
            {
                // A brush that droops and lifts at its end; a fox's is tipped white.
                int mark = b.Mark();
                float thick = a.BodyHeight * 0.2f;
                RigParts.Rings(
                    b,
                    RigParts.Ring8,
                    [
                        (Vector3.Zero, thick * 0.35f, thick * 0.35f),
                        (new Vector3(0, -t * 0.25f, -t * 0.35f), thick * 0.75f, thick * 0.8f),
                        (new Vector3(0, -t * 0.45f, -t * 0.7f), thick * 0.8f, thick * 0.8f),
                        (new Vector3(0, -t * 0.45f, -t * 1f), thick * 0.35f, thick * 0.35f),
                        (new Vector3(0, -t * 0.4f, -t * 1.1f), thick * 0.05f, thick * 0.05f),
                    ]
                );
                if (a.Belly == Palette.FrameWhite)
                    b.PaintBy(mark, (p, c) => p.Z < -t * 0.92f ? Palette.FrameWhite : c);
                break;
            }
            case TailStyle.Sickle:
            {
                // Up from the rump and over forwards, the pale end of the curl resting above the back.
                int mark = b.Mark();
                float thick = a.BodyHeight * 0.2f;
                OverTheTop(
                    b,
                    [
                        (new Vector3(0, -t * 0.05f, t * 0.05f), thick * 0.7f, thick * 0.7f),
                        (new Vector3(0, t * 0.25f, -t * 0.32f), thick * 1.05f, thick * 1.1f),
                        (new Vector3(0, t * 0.65f, -t * 0.45f), thick * 1.15f, thick * 1.15f),
                        (new Vector3(0, t * 0.98f, -t * 0.25f), thick * 1.05f, thick * 1.05f),
                        (new Vector3(0, t * 1.05f, t * 0.08f), thick * 0.85f, thick * 0.85f),
                        (new Vector3(0, t * 0.85f, t * 0.32f), thick * 0.5f, thick * 0.5f),
                        (new Vector3(0, t * 0.7f, t * 0.4f), thick * 0.08f, thick * 0.08f),
                    ],
                    2
                );
                b.PaintBy(mark, (p, c) => p.Z > t * 0.25f ? a.Belly : c);
                break;
            }
            case TailStyle.Upright:
            {
                // Held up behind, its tip bent forwards; as thick as a cat's furred tail, not a bare whip.
                float thick = a.BodyHeight * 0.12f;
                OverTheTop(
                    b,
                    [
                        (Vector3.Zero, thick * 1.3f, thick * 1.3f),
                        (new Vector3(0, t * 0.12f, -t * 0.25f), thick * 1.1f, thick * 1.1f),
                        (new Vector3(0, t * 0.45f, -t * 0.4f), thick, thick),
                        (new Vector3(0, t * 0.78f, -t * 0.42f), thick * 0.95f, thick * 0.95f),
                        (new Vector3(0, t * 0.97f, -t * 0.3f), thick * 0.8f, thick * 0.8f),
                        (new Vector3(0, t * 1.04f, -t * 0.2f), thick * 0.6f, thick * 0.6f),
                    ],
                    3
                );
                break;
            }
            case TailStyle.Curl:
            {
                var coil = new (Vector3, float, float)[7];
                for (int i = 0; i < coil.Length; i++)
                {
                    float k = i / (coil.Length - 1f) * MathF.Tau * 0.85f;
                    coil[i] = (
                        new Vector3(MathF.Sin(k) * t * 0.2f, -t * 0.25f + MathF.Cos(k) * t * 0.25f, -t * 0.3f - k * t * 0.05f),
                        r * 0.8f,
                        r * 0.8f
                    );
                }
                coil[0].Item2 = coil[0].Item3 = r * 1.2f;
                RigParts.Rings(b, RigParts.Ring8, coil);
                break;
            }
            case TailStyle.Flag:
                b.Color = a.Coat;
                RigParts.Rings(
                    b,
                    RigParts.Ring8,
                    [
                        (Vector3.Zero, t * 0.35f, t * 0.3f),
                        (new Vector3(0, t * 0.1f, -t * 0.6f), t * 0.32f, t * 0.3f),
                        (new Vector3(0, t * 0.05f, -t), t * 0.12f, t * 0.1f),
                    ]
                );
                b.Color = a.Belly.Shade(1.1f);
                b.Smooth = true;
                b.Ellipsoid(new Vector3(0, -t * 0.15f, -t * 0.5f), new Vector3(t * 0.3f, t * 0.25f, t * 0.4f), 7, 4);
                b.Smooth = false;
                break;
            case TailStyle.Stub:
                t = MathF.Min(t, a.BodyHeight * 0.15f);
                b.Smooth = true;
                b.Ellipsoid(new Vector3(0, 0, -t * 0.3f), new Vector3(t * 0.6f, t * 0.55f, t * 0.6f), 7, 4);
                b.Smooth = false;
                break;
        }
    }

    /// <summary>
    /// A tail that rises behind and bends forwards over its top, in two sweeps that share the ring at
    /// <paramref name="turn"/>, where it stops leaning back: swept as one, its rings would turn half round there
    /// and pinch it.
    /// </summary>
    static void OverTheTop(MeshBuilder b, ReadOnlySpan<(Vector3 At, float W, float H)> rings, int turn)
    {
        RigParts.Rings(b, RigParts.Ring8, rings[..(turn + 1)]);
        RigParts.Rings(b, RigParts.Ring8, rings[turn..]);
    }

    /// <summary>
    /// The leg from the body to the knee (or hock): a shoulder in front, a heavier haunch behind, both blending
    /// into the body above and tapering down to the joint.
    /// </summary>
    static void UpperLeg(MeshBuilder b, AnimalShape a, float length, bool front)
    {
        float t = a.LegThickness;
        float top = a.BodyHeight * 0.08f;
        b.Color = a.Coat;
        if (front)
            RigParts.Rings(
                b,
                RigParts.Ring8,
                [
                    (new Vector3(0, top, -t * 0.2f), t * 1.5f, t * 2.1f),
                    (new Vector3(0, -length * 0.3f, t * 0.15f), t * 1.45f, t * 1.9f),
                    (new Vector3(0, -length * 0.75f, t * 0.05f), t * 1.1f, t * 1.25f),
                    (new Vector3(0, -length - t * 0.3f, 0), t * 0.95f, t * 1.05f),
                ]
            );
        else
            RigParts.Rings(
                b,
                RigParts.Ring8,
                [
                    (new Vector3(0, top, t * 0.3f), t * 1.8f, t * 2.5f),
                    (new Vector3(0, -length * 0.25f, t * 0.1f), t * 1.75f, t * 2.2f),
                    (new Vector3(0, -length * 0.7f, -t * 0.3f), t * 1.15f, t * 1.4f),
                    (new Vector3(0, -length - t * 0.3f, -t * 0.2f), t * 0.95f, t * 1.05f),
                ]
            );
    }

    /// <summary>The shank from the knee to the ground: slender, with a fetlock, ending in a hoof (cloven or whole) or a paw.</summary>
    static void LowerLeg(MeshBuilder b, AnimalShape a, float length, bool front)
    {
        float t = a.LegThickness;
        float foot = a.Paws ? t * 0.9f : t * 0.95f;
        b.Color = a.Coat.Shade(0.95f);
        RigParts.Rings(
            b,
            RigParts.Ring8,
            [
                (new Vector3(0, t * 0.2f, 0), t * 1.05f, t * 1.1f),
                (new Vector3(0, -length * 0.45f, front ? 0 : -t * 0.15f), t * 0.78f, t * 0.85f),
                (new Vector3(0, -length + foot * 1.2f, 0), t * 0.85f, t * 0.95f),
                (new Vector3(0, -length + foot * 0.7f, t * 0.15f), t * 0.85f, t * 0.85f),
            ]
        );
        b.Color = a.Hoof;
        if (a.Paws)
        {
            b.Smooth = true;
            b.Ellipsoid(new Vector3(0, -length + t * 0.45f, t * 0.5f), new Vector3(t * 1.1f, t * 0.6f, t * 1.5f), 8, 4);
            b.Smooth = false;
            // Toes along the front of the paw.
            b.Color = a.Hoof.Shade(1.4f);
            foreach (float x in (ReadOnlySpan<float>)[-0.55f, 0f, 0.55f])
                b.Ellipsoid(new Vector3(x * t, -length + t * 0.3f, t * 1.6f), new Vector3(t * 0.32f, t * 0.3f, t * 0.35f), 5, 3);
        }
        else if (a.Mane && a.Horns == Horns.None)
            b.Frustum(new Vector3(0, -length, t * 0.12f), t * 1.1f, t * 0.88f, foot * 0.85f, 10);
        else
            // Cloven: two toes side by side.
            foreach (float x in (ReadOnlySpan<float>)[-1f, 1f])
                b.Frustum(new Vector3(x * t * 0.42f, -length, t * 0.15f), t * 0.55f, t * 0.42f, foot * 0.8f, 7);
    }
}
