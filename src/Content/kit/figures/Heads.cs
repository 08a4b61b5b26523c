using System.Numerics;
using VezRanger.Engine;

namespace VezRanger.Content.Kit.Figures;

/// <summary>
/// A person's head in its joint's frame (the joint at the top of the neck, the face towards +Z): skull, ears,
/// face, hair, beard and hat.
/// </summary>
static class Heads
{
    // The skull: an egg a little taller than wide, its centre above the joint.
    static readonly Vector3 Centre = new(0, 0.11f, 0.01f);
    static readonly Vector3 Radii = new(0.092f, 0.115f, 0.102f);

    /// <summary>Where a hat sits on the head.</summary>
    internal static Vector3 Crown => Centre + new Vector3(0, Radii.Y * 0.45f, 0);

    public static void Build(MeshBuilder b, PersonLook look)
    {
        b.Smooth = true;
        b.Color = look.Skin;
        b.Ellipsoid(Centre, Radii, 10, 7);
        // The jaw narrows the lower face.
        b.Ellipsoid(Centre + new Vector3(0, -0.05f, 0.012f), new Vector3(0.066f, 0.055f, 0.08f), 8, 5);
        foreach (float s in (ReadOnlySpan<float>)[-1f, 1f])
            b.Ellipsoid(Centre + new Vector3(s * 0.09f, -0.005f, 0), new Vector3(0.014f, 0.028f, 0.02f), 5, 3);
        b.Smooth = false;
        Face(b, look);
        Hair(b, look);
        Beard(b, look);
        HatOn(b, look);
    }

    // ---- face ----

    // Brow tilt, eye size, nose length and mouth of each face.
    static readonly (float Brow, float Eye, float Nose, float Mouth, bool Smile)[] faces =
    [
        (0f, 1f, 1f, 1f, false),
        (9f, 0.9f, 1.2f, 0.9f, false),
        (-7f, 1.1f, 0.9f, 1.1f, true),
        (4f, 0.85f, 1.4f, 0.8f, false),
        (-3f, 1f, 1.05f, 1.2f, true),
    ];

    static void Face(MeshBuilder b, PersonLook look)
    {
        var f = faces[((look.Face % faces.Length) + faces.Length) % faces.Length];
        float front = Centre.Z + Radii.Z - 0.008f;
        foreach (float s in (ReadOnlySpan<float>)[-1f, 1f])
        {
            var eye = new Vector3(s * 0.034f, Centre.Y + 0.012f, front - 0.006f);
            b.Color = Palette.EyeWhite;
            b.Box(eye, new Vector3(0.026f * f.Eye, 0.016f * f.Eye, 0.01f));
            b.Color = Palette.Eye;
            b.Box(eye + new Vector3(s * 0.002f, -0.001f, 0.005f), new Vector3(0.011f * f.Eye, 0.014f * f.Eye, 0.006f));
            b.Color = look.Hair == HairStyle.Bald ? Palette.HairBrown : look.HairColor.Shade(0.75f);
            using (b.At(eye + new Vector3(0, 0.022f, 0.003f), MathX.Euler(0, 0, -s * f.Brow)))
                b.Box(Vector3.Zero, new Vector3(0.034f, 0.008f, 0.01f));
        }
        // The nose: a wedge out of the face.
        b.Color = look.Skin.Shade(0.95f);
        Span<Vector2> nose = [new(0, 0.03f * f.Nose), new(0.012f, -0.006f), new(-0.012f, -0.006f)];
        using (b.At(new Vector3(0, Centre.Y - 0.02f, front - 0.004f)))
        {
            b.Extrude(nose, 0.02f * f.Nose);
            b.Box(new Vector3(0, -0.004f, 0.008f * f.Nose), new Vector3(0.024f, 0.012f, 0.016f * f.Nose));
        }
        b.Color = Palette.Lips;
        float my = Centre.Y - 0.055f;
        if (f.Smile)
            foreach (float s in (ReadOnlySpan<float>)[-1f, 1f])
                using (b.At(new Vector3(s * 0.011f * f.Mouth, my, front - 0.004f), MathX.Euler(0, 0, s * 14f)))
                    b.Box(Vector3.Zero, new Vector3(0.024f * f.Mouth, 0.008f, 0.01f));
        else
            b.Box(new Vector3(0, my, front - 0.004f), new Vector3(0.04f * f.Mouth, 0.008f, 0.01f));
        if (look.Physique != Physique.Woman)
            return;
        // Fuller lips and dark lashes over each eye.
        b.Color = Palette.Lips.Shade(0.9f);
        b.Box(new Vector3(0, my - 0.007f, front - 0.006f), new Vector3(0.03f * f.Mouth, 0.008f, 0.01f));
        b.Color = Palette.Eye;
        foreach (float s in (ReadOnlySpan<float>)[-1f, 1f])
            b.Box(new Vector3(s * 0.034f, Centre.Y + 0.012f + 0.009f * f.Eye, front - 0.002f), new Vector3(0.03f * f.Eye, 0.004f, 0.008f));
    }

    // ---- hair ----

    /// <summary>Part of a shell over the skull, tilted back so that it leaves the face free.</summary>
    static void Shell(MeshBuilder b, float grow, float down, float tiltBack, Rgba color, int segments = 12)
    {
        b.Color = color;
        b.Smooth = true;
        // Finer than the skull, and a little larger, so that no facet of the skull shows through.
        Span<Vector2> profile = stackalloc Vector2[8];
        for (int i = 0; i < 8; i++)
        {
            float a = MathX.Lerp(-down, 90f, i / 7f) * MathX.Deg2Rad;
            profile[i] = new Vector2(i == 7 ? 0 : MathF.Cos(a), MathF.Sin(a));
        }
        using (b.At(Centre, MathX.Euler(-tiltBack, 0, 0), Radii * grow))
            b.Lathe(profile, segments, caps: false);
        b.Smooth = false;
    }

    /// <summary>
    /// How far the hair stands off the skull: under a hat a little closer, so that none of it, tilted back further
    /// than the hat's crown, shows through the crown's facets.
    /// </summary>
    static float Grown(PersonLook look, float bare) => look.Hat == Hat.None ? bare : bare - 0.04f;

    static void Hair(MeshBuilder b, PersonLook look)
    {
        var c = look.HairColor;
        switch (look.Hair)
        {
            case HairStyle.Bald:
                // A fringe round the back, above the ears.
                b.Color = c;
                using (b.At(Centre + new Vector3(0, -0.01f, -0.03f)))
                    b.Lathe([new(0.094f, -0.015f), new(0.096f, 0.03f)], 10, caps: false);
                return;
            case HairStyle.Short:
                Shell(b, Grown(look, 1.1f), 12f, 40f, c);
                return;
            case HairStyle.Side:
                Shell(b, Grown(look, 1.1f), 14f, 38f, c);
                // The swept lock lies flat under any hat instead of poking through its crown.
                if (look.Hat != Hat.None)
                    return;
                b.Color = c;
                b.Ellipsoid(Centre + new Vector3(0.035f, 0.085f, 0.05f), new Vector3(0.06f, 0.03f, 0.05f), 6, 4);
                return;
            case HairStyle.Curly:
                Shell(b, Grown(look, 1.11f), 15f, 38f, c);
                b.Color = c;
                for (int i = 0; i < 7; i++)
                {
                    float a = i * MathF.Tau / 7;
                    b.Ellipsoid(
                        Centre + new Vector3(MathF.Cos(a) * 0.075f, 0.075f, MathF.Sin(a) * 0.07f - 0.01f),
                        new Vector3(0.035f),
                        5,
                        3
                    );
                }
                return;
            case HairStyle.Bun:
                // Drawn back over the ears into a knot high on the crown, so that it shows from the front, with a
                // loose lock down each cheek.
                Shell(b, Grown(look, 1.1f), 26f, 40f, c);
                b.Color = c;
                b.Smooth = true;
                if (look.Hat == Hat.None)
                    b.Ellipsoid(Centre + new Vector3(0, 0.125f, -0.045f), new Vector3(0.05f, 0.042f, 0.048f), 8, 5);
                foreach (float s in (ReadOnlySpan<float>)[-1f, 1f])
                    b.Ellipsoid(Centre + new Vector3(s * 0.083f, -0.02f, 0.045f), new Vector3(0.014f, 0.05f, 0.016f), 5, 4);
                b.Smooth = false;
                return;
            default:
                // Long: down the back to the shoulders, and over the ears.
                Shell(b, Grown(look, 1.1f), 25f, 45f, c);
                b.Color = c;
                b.Smooth = true;
                b.Loft(
                    [new(-0.09f, -0.02f), new(0.09f, -0.02f), new(0.1f, 0.03f), new(0, 0.05f), new(-0.1f, 0.03f)],
                    [
                        Centre + new Vector3(0, 0.04f, -0.04f),
                        Centre + new Vector3(0, -0.08f, -0.06f),
                        Centre + new Vector3(0, -0.2f, -0.07f),
                    ],
                    [1f, 1.05f, 0.95f]
                );
                b.Smooth = false;
                return;
        }
    }

    // ---- beard ----

    internal static void Beard(MeshBuilder b, PersonLook look)
    {
        int n = Math.Clamp(look.Beard, 0, PersonLook.Beards - 1);
        if (n == 0)
            return;
        var c = look.Hair == HairStyle.Bald ? look.HairColor : look.HairColor.Shade(0.92f);
        float front = Centre.Z + Radii.Z - 0.01f;
        b.Color = c;
        if (n == 1)
        {
            // Stubble: a shadow over the jaw.
            b.Color = Rgba.Lerp(look.Skin, c, 0.45f);
            b.Smooth = true;
            b.Ellipsoid(Centre + new Vector3(0, -0.055f, 0.025f), new Vector3(0.074f, 0.058f, 0.082f), 8, 5);
            b.Smooth = false;
            return;
        }
        // A moustache on every beard from two up, two soft rolls under the nose over the upper lip; two is the moustache
        // alone.
        b.Smooth = true;
        foreach (float side in (ReadOnlySpan<float>)[-1f, 1f])
            using (b.At(new Vector3(side * 0.017f, Centre.Y - 0.046f, front - 0.002f), MathX.Euler(0, 0, side * 12f)))
                b.Ellipsoid(Vector3.Zero, new Vector3(0.02f, 0.008f, 0.009f), 8, 4);
        if (n == 2)
        {
            b.Smooth = false;
            return;
        }
        if (n == 3)
        {
            // A goatee down from the chin.
            b.Ellipsoid(new Vector3(0, Centre.Y - 0.1f, front - 0.016f), new Vector3(0.022f, 0.032f, 0.017f), 8, 5);
            b.Smooth = false;
            return;
        }
        // Full beards: the jaw and the chin covered below the mouth and the cheeks, as wide as the jaw so that nothing
        // stands out of the face's outline, and a rounded length under the chin that grows down the chest from four to
        // eight.
        float length = (n - 3) * 0.035f;
        b.Ellipsoid(Centre + new Vector3(0, -0.085f, 0.022f), new Vector3(0.064f, 0.05f, 0.082f), 14, 8);
        Span<Vector2> round = stackalloc Vector2[12];
        for (int i = 0; i < round.Length; i++)
        {
            float a = i * MathF.Tau / round.Length;
            round[i] = new Vector2(MathF.Cos(a) * 0.05f, MathF.Sin(a) * 0.03f);
        }
        b.Loft(
            round,
            [
                new Vector3(0, Centre.Y - 0.1f, front - 0.035f),
                new Vector3(0, Centre.Y - 0.12f - length * 0.5f, front - 0.03f + length * 0.1f),
                new Vector3(0, Centre.Y - 0.12f - length, front - 0.035f + length * 0.15f),
                new Vector3(0, Centre.Y - 0.125f - length * 1.1f, front - 0.038f + length * 0.15f),
            ],
            [1f, 0.9f - n * 0.03f, 0.45f, 0.15f]
        );
        b.Smooth = false;
    }

    // ---- hats ----

    /// <summary>The ushanka's fur, whatever the colour of its crown.</summary>
    static readonly Rgba UshankaFur = Palette.SignBrown.Shade(1.2f);

    /// <summary>How far back a beanie sits, degrees.</summary>
    const float BeanieTilt = 30f;

    internal static void HatOn(MeshBuilder b, PersonLook look)
    {
        var c = look.HatColor;
        var top = Centre + new Vector3(0, Radii.Y * 0.45f, 0);
        switch (look.Hat)
        {
            case Hat.Cap:
                Shell(b, 1.12f, 5f, 12f, c);
                b.Color = c.Shade(0.85f);
                using (b.At(top + new Vector3(0, -0.005f, 0.1f), MathX.Euler(-8f, 0, 0)))
                    b.Box(Vector3.Zero, new Vector3(0.15f, 0.012f, 0.1f));
                return;
            case Hat.FlatCap:
                // Pulled down at the back and clear of the brows at the front, so that the face shows under the peak.
                Shell(b, 1.12f, 0f, 22f, c);
                b.Color = c;
                b.Ellipsoid(top + new Vector3(0, 0.015f, 0.02f), new Vector3(0.105f, 0.035f, 0.12f), 8, 4);
                b.Color = c.Shade(0.85f);
                b.Box(top + new Vector3(0, -0.01f, 0.11f), new Vector3(0.14f, 0.012f, 0.05f));
                return;
            case Hat.Ushanka:
            {
                // A rounded leather crown, a thick roll of fur round it above the brow, the front flap turned up against
                // the crown and the ear flaps hanging beside the ears, well behind the face.
                Shell(b, 1.16f, -22f, 10f, c.Shade(0.7f));
                b.Color = UshankaFur;
                b.Smooth = true;
                using (b.At(Centre + new Vector3(0, 0.055f, 0), MathX.Euler(-10f, 0, 0), new Vector3(Radii.X, 1, Radii.Z)))
                    b.Lathe(
                        [new(1.08f, -0.018f), new(1.2f, -0.006f), new(1.24f, 0.014f), new(1.2f, 0.032f), new(1.1f, 0.04f)],
                        12,
                        caps: false
                    );
                b.Smooth = false;
                using (b.At(Centre + new Vector3(0, 0.112f, 0.118f), MathX.Euler(-22f, 0, 0)))
                    b.BevelBox(Vector3.Zero, new Vector3(0.17f, 0.06f, 0.028f), 0.012f);
                foreach (float s in (ReadOnlySpan<float>)[-1f, 1f])
                    using (b.At(Centre + new Vector3(s * 0.112f, 0.005f, -0.012f), MathX.Euler(0, 0, s * 6f)))
                        b.BevelBox(Vector3.Zero, new Vector3(0.026f, 0.12f, 0.085f), 0.01f);
                return;
            }
            case Hat.Panama:
            case Hat.StrawHat:
                b.Color = look.Hat == Hat.StrawHat ? Palette.Hay : c;
                float brim = look.Hat == Hat.StrawHat ? 0.22f : 0.16f;
                b.Cylinder(top + new Vector3(0, -0.015f, 0), brim, 0.012f, 12);
                b.Frustum(top + new Vector3(0, -0.015f, 0), 0.1f, 0.085f, 0.085f, 10);
                b.Color = (look.Hat == Hat.StrawHat ? Palette.PaintRed : c.Shade(0.7f));
                b.Cylinder(top + new Vector3(0, -0.003f, 0), 0.101f, 0.022f, 10, caps: false);
                return;
            case Hat.Helmet:
                Shell(b, 1.14f, 0f, 5f, c);
                b.Color = c;
                b.Cylinder(top + new Vector3(0, -0.045f, 0.01f), 0.13f, 0.01f, 12);
                b.Box(top + new Vector3(0, 0.055f, 0), new Vector3(0.03f, 0.02f, 0.2f));
                return;
            case Hat.Beanie:
                // Pulled on at a slant: the cuff runs above the brows in front and over the nape behind.
                Shell(b, 1.18f, 5f, BeanieTilt, c);
                b.Color = c;
                b.Ellipsoid(top + new Vector3(0, 0.04f, -0.025f), new Vector3(0.085f, 0.05f, 0.09f), 8, 4);
                b.Color = c.Shade(0.85f);
                using (b.At(Centre, MathX.Euler(-BeanieTilt, 0, 0)))
                    b.Cylinder(new Vector3(0, -0.01f, 0), 0.114f, 0.032f, 10, caps: false);
                return;
            case Hat.Kerchief:
                // Tied at the nape, its front edge along the hairline above the brows.
                Shell(b, 1.17f, 28f, 52f, c);
                b.Color = c.Shade(0.9f);
                Span<Vector2> tail = [new(-0.05f, 0), new(0.05f, 0), new(0, -0.09f)];
                using (b.At(Centre + new Vector3(0, -0.01f, -0.11f), MathX.Euler(20f, 0, 0)))
                    b.Extrude(tail, 0.015f);
                return;
            case Hat.Beret:
                b.Color = c;
                using (b.At(top + new Vector3(0.015f, 0.015f, 0), MathX.Euler(0, 0, -10f)))
                    b.Ellipsoid(Vector3.Zero, new Vector3(0.115f, 0.035f, 0.115f), 10, 4);
                return;
            case Hat.PeakedCap:
                b.Color = c;
                b.Frustum(top + new Vector3(0, -0.035f, 0), 0.102f, 0.12f, 0.07f, 12);
                b.Color = Palette.SignBlack;
                b.Cylinder(top + new Vector3(0, -0.035f, 0), 0.104f, 0.028f, 12, caps: false);
                using (b.At(top + new Vector3(0, -0.035f, 0.1f), MathX.Euler(-15f, 0, 0)))
                    b.Box(Vector3.Zero, new Vector3(0.13f, 0.01f, 0.07f));
                b.Color = Palette.PaintYellow;
                b.Box(top + new Vector3(0, 0.005f, 0.115f), new Vector3(0.025f, 0.025f, 0.01f));
                return;
            case Hat.Bandana:
                // A band round the forehead, above the brows.
                b.Color = c;
                b.Frustum(top + new Vector3(0, -0.006f, 0.006f), 0.104f, 0.097f, 0.03f, 10, caps: false);
                return;
            case Hat.Hood:
                // Tipped well back, so that it frames the face from the brow and falls over the nape.
                Shell(b, 1.2f, 55f, 68f, c);
                return;
        }
    }
}
