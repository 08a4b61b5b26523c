/*
 * Builds a person's clothed body below the head, each method adding coloured shapes for one
 * joint's piece to the MeshBuilder it is given. The look's Top picks colours and extras and the
 * proportions give the measures, so neighbouring pieces need the same look and proportions to meet
 * at the joints. The builder's Color and Smooth carry over from shape to shape, and methods that
 * turn Smooth on turn it off again before returning. A seated skirt is split between Pelvis and
 * Thigh, so both must get the same seated value.
 */
using System.Numerics;
using VezRanger.Engine;

namespace VezRanger.Content.Kit.Figures;

/// <summary>The dressed parts of the person rig, each in its joint's frame (limbs hang down -Y from their joint).</summary>
static class Clothes
{
    /// <summary>A rectangle with cut corners, for the body's cross-sections.</summary>
    static Vector2[] RoundRect(float hw, float hd, float corner)
    {
        // hw and hd are half the width and depth; corner must be smaller than both, or points
        // cross over. The outline runs counter-clockwise from the -hd edge: 0.2, 0.1 and 0.04 give
        // that edge x from -0.16 to 0.16.
        return
        [
            new(-hw + corner, -hd),
            new(hw - corner, -hd),
            new(hw, -hd + corner),
            new(hw, hd - corner),
            new(hw - corner, hd),
            new(-hw + corner, hd),
            new(-hw, hd - corner),
            new(-hw, -hd + corner),
        ];
    }

    /// <summary>
    /// Forearm asks this twice, to take the skin colour and to leave out the cuff; the upper arm
    /// keeps its sleeve either way.
    /// </summary>
    static bool BareForearms(PersonLook l) => l.Top is Top.TShirt or Top.Dress;

    /// <summary>
    /// A white coat ignores TopColor. SkirtColor and Torso repeat this rule, so all three must
    /// change together or the coat's parts will differ in colour.
    /// </summary>
    static Rgba Sleeve(PersonLook l) => l.Top == Top.WhiteCoat ? Palette.FrameWhite : l.TopColor;

    /// <summary>The overall's bib and legs take the trousers colour; the shirt under it takes the top's.</summary>
    static Rgba Legs(PersonLook l) => l.TrousersColor;

    /// <summary>A dress or a coat hangs below the waist.</summary>
    public static bool Skirted(PersonLook l) => l.Top is Top.Dress or Top.Coat or Top.WhiteCoat;

    static Rgba SkirtColor(PersonLook l) => l.Top == Top.WhiteCoat ? Palette.FrameWhite : l.TopColor;

    public static void Pelvis(MeshBuilder b, PersonLook l, Person.Proportions p, bool seated = false)
    {
        b.Smooth = true;
        b.Color = Legs(l);
        b.Loft(
            RoundRect(p.Waist * 1.0f, p.Depth * 0.85f, 0.04f),
            [new(0, -0.11f, 0), new(0, 0.02f, 0), new(0, 0.12f, 0)],
            [1.02f, 1f, 0.97f]
        );
        b.Smooth = false;
        if (Skirted(l) && seated)
        {
            // Sitting, the skirt covers the seat; the thighs carry the rest over the lap.
            b.Color = SkirtColor(l);
            using (b.At(new Vector3(0, -0.14f, 0)))
                b.Lathe([new(p.Waist * 1.25f, 0), new(p.Waist * 1.15f, 0.1f), new(p.Waist * 1.1f, 0.26f)], 12, caps: false);
        }
        else if (Skirted(l))
        {
            // A skirt, or the tails of a coat, flaring to the knee.
            b.Color = SkirtColor(l);
            float down = l.Top == Top.Dress ? 0.5f : 0.55f;
            // Heights count up from the hem, so the last one, down + 0.12, brings the top to y
            // 0.12, level with the top of the pelvis. For a dress the points lie at y -0.5, -0.2
            // and 0.12.
            using (b.At(new Vector3(0, -down, 0)))
                b.Lathe([new(p.Waist * 1.9f, 0), new(p.Waist * 1.45f, down * 0.6f), new(p.Waist * 1.1f, down + 0.12f)], 12, caps: false);
        }
        if (l.Top == Top.Uniform)
        {
            b.Color = Palette.Leather;
            // The section is a little wider and deeper than the pelvis's own, so the band lies
            // outside it instead of being buried.
            b.Loft(RoundRect(p.Waist * 1.04f, p.Depth * 0.9f, 0.04f), [new(0, 0.08f, 0), new(0, 0.13f, 0)]);
        }
    }

    public static void Torso(MeshBuilder b, PersonLook l, Person.Proportions p)
    {
        var top = l.Top == Top.WhiteCoat ? Palette.FrameWhite : l.TopColor;
        // Narrows the chest section to the waist. With Waist 0.15 and Shoulder 0.225, k is 0.75
        // and the scales start 0.765, 0.9, 1.
        float k = p.Waist / (p.Shoulder - 0.025f);
        var section = RoundRect(p.Shoulder - 0.045f, p.Depth * 0.85f, 0.045f);
        Vector3[] path = [new(0, -0.2f, 0), new(0, -0.02f, 0.005f), new(0, 0.16f, 0.01f), new(0, 0.25f, 0), new(0, 0.31f, -0.005f)];
        // One scale for each point of path, in the same order; add or remove them in pairs.
        float[] scales = [k * 1.02f, MathX.Lerp(k, 1f, 0.6f), 1f, 0.98f, 0.62f];
        b.Smooth = true;
        b.Color = top;
        b.Loft(section, path, scales);
        b.Color = l.Skin;
        b.Tube(new Vector3(0, 0.27f, 0), new Vector3(0, 0.4f, 0.005f), 0.05f, 0.046f, 8, caps: false);
        b.Smooth = false;
        // Just proud of the unscaled section's front face; the details below are placed from it so
        // that they follow the body's depth.
        float front = p.Depth * 0.85f + 0.003f;
        // Tops without a case, such as Shirt and TShirt, keep the plain body and neck.
        switch (l.Top)
        {
            case Top.Jacket:
            case Top.Coat:
                b.Color = top.Shade(0.8f);
                b.Box(new Vector3(0, 0.05f, front), new Vector3(0.012f, 0.5f, 0.01f));
                b.Color = top.Shade(0.9f);
                // Open at both ends and wider than the neck's 0.05, so the neck passes through the
                // collar.
                b.Lathe([new(0.07f, 0.26f), new(0.075f, 0.33f)], 8, caps: false);
                foreach (float s in (ReadOnlySpan<float>)[-1f, 1f])
                    b.Box(new Vector3(s * p.Waist * 0.55f, -0.1f, front - 0.005f), new Vector3(0.08f, 0.06f, 0.012f));
                break;
            case Top.WorkJacket:
                // Reflective bands round the chest and the waist.
                b.Color = Palette.Galvanised.Shade(1.2f);
                b.Loft(
                    RoundRect(p.Shoulder - 0.04f, p.Depth * 0.85f + 0.006f, 0.045f),
                    [new(0, 0.06f, 0.005f), new(0, 0.1f, 0.007f)],
                    [0.94f, 0.97f]
                );
                // The waist band scales with k because the torso narrows here; the chest band sits
                // where the torso is near full size and uses fixed scales.
                b.Loft(
                    RoundRect(p.Shoulder - 0.04f, p.Depth * 0.85f + 0.006f, 0.045f),
                    [new(0, -0.16f, 0), new(0, -0.12f, 0.002f)],
                    [k * 1.06f, k * 1.1f]
                );
                break;
            case Top.Overall:
                b.Color = Legs(l);
                b.Box(new Vector3(0, -0.05f, front - 0.004f), new Vector3(p.Waist * 1.2f, 0.32f, 0.02f));
                foreach (float s in (ReadOnlySpan<float>)[-1f, 1f])
                {
                    // The strap spans y 0.1 to 0.26 and the bib ends at 0.11, so they overlap by
                    // 0.01 and leave no gap.
                    b.Box(new Vector3(s * p.Waist * 0.45f, 0.18f, front - 0.01f), new Vector3(0.04f, 0.16f, 0.02f));
                    b.Box(new Vector3(s * p.Waist * 0.45f, 0.05f, -p.Depth + 0.002f), new Vector3(0.04f, 0.45f, 0.02f));
                }
                break;
            case Top.Uniform:
                b.Color = Palette.PaintYellow;
                for (int i = 0; i < 4; i++)
                    b.Box(new Vector3(0, 0.18f - i * 0.09f, front), new Vector3(0.018f, 0.018f, 0.01f));
                break;
            case Top.Sweater:
                b.Color = top.Shade(0.85f);
                b.Lathe([new(0.062f, 0.27f), new(0.066f, 0.32f)], 8, caps: false);
                break;
            case Top.WhiteCoat:
                b.Color = Palette.FrameWhite.Shade(0.85f);
                b.Box(new Vector3(0, 0.02f, front), new Vector3(0.012f, 0.44f, 0.01f));
                b.Color = Palette.SignBlue;
                b.Box(new Vector3(-p.Waist * 0.6f, 0.14f, front - 0.004f), new Vector3(0.07f, 0.05f, 0.012f));
                break;
            case Top.Dress:
                b.Color = l.Skin;
                b.Box(new Vector3(0, 0.27f, front * 0.8f), new Vector3(0.11f, 0.06f, 0.01f));
                break;
        }
    }

    public static void UpperArm(MeshBuilder b, PersonLook l, Person.Proportions p)
    {
        b.Smooth = true;
        b.Color = Sleeve(l);
        b.Sphere(new Vector3(0, -0.01f, 0), 0.06f * p.Limb, 8, 5);
        // The open end has the radius of the ball that Forearm puts at its own origin, 0.046 times
        // Limb, so the ball fills the elbow at any bend. Change the two together.
        b.Tube(new Vector3(0, 0, 0), new Vector3(0, -p.UpperArm - 0.01f, 0), 0.055f * p.Limb, 0.046f * p.Limb, 8, caps: false);
        b.Smooth = false;
    }

    public static void Forearm(MeshBuilder b, PersonLook l, Person.Proportions p)
    {
        b.Smooth = true;
        b.Color = BareForearms(l) ? l.Skin : Sleeve(l);
        b.Sphere(Vector3.Zero, 0.046f * p.Limb, 8, 4);
        b.Tube(Vector3.Zero, new Vector3(0, -p.Forearm, 0), 0.045f * p.Limb, 0.036f * p.Limb, 8, caps: false);
        // The hand: palm and a thumb.
        b.Color = l.Skin;
        // The palm closes the open wrist: at Limb 1 its top lies 0.005 inside the sleeve. Its
        // offset does not scale with Limb but its size does, so below 0.9 it no longer reaches.
        b.Ellipsoid(new Vector3(0, -p.Forearm - 0.045f, 0.005f), new Vector3(0.026f, 0.05f, 0.018f) * p.Limb, 6, 4);
        b.Ellipsoid(new Vector3(0, -p.Forearm - 0.03f, 0.025f), new Vector3(0.011f, 0.025f, 0.012f) * p.Limb, 5, 3);
        b.Smooth = false;
        if (!BareForearms(l))
        {
            b.Color = Sleeve(l).Shade(0.85f);
            b.Cylinder(new Vector3(0, -p.Forearm + 0.005f, 0), 0.04f * p.Limb, 0.03f, 8, caps: false);
        }
    }

    public static void Thigh(MeshBuilder b, PersonLook l, Person.Proportions p, bool seated = false)
    {
        b.Smooth = true;
        // Only a dress bares the legs; under a coat the trousers show. Shin makes the same choice.
        b.Color = l.Top == Top.Dress ? l.Skin.Shade(0.9f) : Legs(l);
        b.Sphere(new Vector3(0, -0.02f, 0), 0.075f * p.Limb, 8, 4);
        // Ends at the radius of Shin's knee ball, 0.058 times Limb, for the same reason as the
        // elbow.
        b.Tube(new Vector3(0, 0, 0), new Vector3(0, -p.Thigh - 0.01f, 0), 0.075f * p.Limb, 0.058f * p.Limb, 8, caps: false);
        if (seated && Skirted(l))
        {
            // Half of the lap, meeting the other thigh's half in the middle, and the hem falling from the knee. The
            // thigh lies forward when seated, so its +Z is up and its -Z down.
            b.Color = SkirtColor(l);
            // Runs from 0.02 above the hip to 0.05 past the knee: a thigh of 0.4 gives 0.47. The
            // box's width of 0.2 is fixed, so the halves meet only while each hip is at most 0.1
            // off centre.
            float length = p.Thigh + 0.07f;
            b.BevelBox(new Vector3(0, 0.02f - length / 2, 0.01f), new Vector3(0.2f, length, 0.17f), 0.03f);
            b.BevelBox(new Vector3(0, -p.Thigh - 0.085f, -0.08f), new Vector3(0.2f, 0.04f, 0.34f), 0.015f);
        }
        b.Smooth = false;
    }

    public static void Shin(MeshBuilder b, PersonLook l, Person.Proportions p)
    {
        b.Smooth = true;
        b.Color = l.Top == Top.Dress ? l.Skin.Shade(0.9f) : Legs(l);
        b.Sphere(Vector3.Zero, 0.058f * p.Limb, 8, 4);
        // Stops 0.04 short of the full length, leaving the open end to be hidden in the boot's
        // upper, whose top is 0.08 above its origin at Limb 1.
        b.Tube(Vector3.Zero, new Vector3(0, -p.Shin + 0.04f, 0), 0.056f * p.Limb, 0.046f * p.Limb, 8, caps: false);
        b.Smooth = false;
    }

    public static void Boot(MeshBuilder b, PersonLook l, Person.Proportions p)
    {
        b.Color = l.BootsColor;
        b.BevelBox(new Vector3(0, 0.03f, 0.0f), new Vector3(0.1f, 0.1f, 0.12f) * p.Limb, 0.02f);
        // Limb widens only X here, so the foot's length and height stay the same for every build.
        b.BevelBox(new Vector3(0, 0.005f, 0.05f), new Vector3(0.1f, 0.07f, 0.22f) * new Vector3(p.Limb, 1, 1), 0.025f);
        b.Color = Palette.SignBlack;
        // The underside lies 0.0395 below the joint whatever the Limb, which sets how high the
        // ankle must stand above the ground.
        b.Box(new Vector3(0, -0.032f, 0.05f), new Vector3(0.102f * p.Limb, 0.015f, 0.225f));
    }
}
