/*
 * Builds the simple meshes of the living world in code, from painted boxes, ellipsoids, tubes and
 * extruded outlines measured in metres. Fixed shapes are static fields that hand MeshBuilder.Lazy
 * a name and a build delegate, while BarrierBar, Flock and Boulder make theirs from the caller's
 * arguments. Gift and ParkedCar choose from arrays by remainder, so a running number can be passed
 * straight in, as Collectibles does with its gift ids. BirdShape serves both the flock and the
 * raptor, and ParkedCarMesh serves the whole cars as well as the separate shell and trim. Static
 * fields initialise from top to bottom, so the colour tables must stay above the arrays built from
 * them.
 */
using System.Numerics;
using VezRanger.Content.Kit;
using VezRanger.Engine;

namespace VezRanger.Content.World.Life;

/// <summary>The meshes of the world's collectibles, barriers, containers and sky traffic.</summary>
public static class LifeModels
{
    /// <summary>A ribbed orange pumpkin with a stalk, 0.6 m across.</summary>
    public static readonly Mesh Pumpkin = MeshBuilder.Lazy(
        "pumpkin",
        b =>
        {
            // Eight ribs stand 45 degrees apart round the axis. The number is even, so the two
            // shades alternate all the way round without two equal neighbours where the ring
            // closes.
            for (int k = 0; k < 8; k++)
            {
                // Rib centres lie 0.17 m out and each rib reaches 0.15 m further, which gives 0.64
                // m across. Neighbouring centres are only about 0.13 m apart, so the ribs merge
                // and leave grooves between them.
                float a = k * MathF.Tau / 8f;
                var rib = new Vector3(MathF.Cos(a) * 0.17f, 0.24f, MathF.Sin(a) * 0.17f);
                b.Paint((k % 2 == 0 ? Palette.WorkOrange : Palette.WorkOrange.Shade(0.9f)))
                    .Ellipsoid(rib, new Vector3(0.15f, 0.22f, 0.15f), 8, 5);
            }
            b.Paint(Palette.PaintGreen.Shade(0.7f)).Tube(new Vector3(0, 0.42f, 0), new Vector3(0.04f, 0.55f, 0.02f), 0.035f, 0.025f, 5);
        }
    );

    /// <summary>A present: a box in one of the festive colours, tied with a ribbon and a bow.</summary>
    public static Mesh Gift(int variant) => gifts[variant % gifts.Length];

    /// <summary>
    /// One mesh is made for each pair, and the variant's remainder picks it: variant 7 of these
    /// five gives index 2, green paper with a red ribbon. Adding or reordering pairs changes which
    /// gift number gets which look. The table must stay above the gifts array, whose initialiser
    /// reads it.
    /// </summary>
    static readonly (Rgba Paper, Rgba Ribbon)[] giftColours =
    [
        (Palette.PaintRed, Palette.PaintYellow),
        (Palette.PaintBlue, Palette.SignWhite),
        (Palette.PaintGreen, Palette.PaintRed),
        (Palette.PaintYellow, Palette.PaintBlue),
        (Palette.SignWhite, Palette.PaintRed),
    ];

    /// <summary>
    /// The index goes into the mesh's name and its size as well as its colours. Gift indexes this
    /// array by a remainder, so a negative variant would fall outside it and throw.
    /// </summary>
    static readonly Mesh[] gifts = giftColours
        .Select(
            (c, i) =>
                MeshBuilder.Lazy(
                    "gift " + i,
                    b =>
                    {
                        // Width grows by 3 cm with each index and odd ones are 8 cm taller: index
                        // 0 is 0.42 by 0.34 m, index 3 is 0.51 by 0.42 m. The bands and the bow
                        // below are placed from this size, so they follow any change to it.
                        var size = new Vector3(0.42f + i * 0.03f, 0.34f + (i % 2) * 0.08f, 0.42f);
                        // Centring the box at half its height puts its underside on y = 0, so the
                        // node's position is the spot on the ground.
                        b.Paint(c.Paper).BevelBox(new Vector3(0, size.Y / 2f, 0), size, 0.015f);
                        // The band is 1 cm larger than the box in width and height, so it stands 5
                        // mm proud on each side. At equal sizes the paper and ribbon would share
                        // planes and flicker.
                        b.Paint(c.Ribbon).Box(new Vector3(0, size.Y / 2f, 0), new Vector3(size.X + 0.01f, size.Y + 0.01f, 0.06f));
                        b.Paint(c.Ribbon).Box(new Vector3(0, size.Y / 2f, 0), new Vector3(0.06f, size.Y + 0.01f, size.Z + 0.01f));
                        // The two loops dip 5 mm into the lid and overlap by 2 cm in the middle,
                        // so the bow reads as one knot without a part of its own for it.
                        b.Paint(c.Ribbon).Ellipsoid(new Vector3(-0.06f, size.Y + 0.04f, 0), new Vector3(0.07f, 0.045f, 0.03f), 6, 4);
                        b.Paint(c.Ribbon).Ellipsoid(new Vector3(0.06f, size.Y + 0.04f, 0), new Vector3(0.07f, 0.045f, 0.03f), 6, 4);
                    }
                )
        )
        .ToArray();

    /// <summary>The barrier's post with its motor box.</summary>
    public static readonly Mesh BarrierPost = MeshBuilder.Lazy(
        "barrier post",
        b =>
        {
            // Slab, box and cap each sink a little into the one below, so no gap shows at the
            // joints. The origin is on the ground under the post.
            b.Paint(Palette.ConcreteDark).Box(new Vector3(0, 0.05f, 0), new Vector3(0.7f, 0.1f, 0.7f));
            b.Paint(Palette.PaintYellow).BevelBox(new Vector3(0, 0.55f, 0), new Vector3(0.42f, 1.0f, 0.42f), 0.03f);
            b.Paint(Palette.MetalDark).Box(new Vector3(0, 1.07f, 0), new Vector3(0.46f, 0.06f, 0.46f));
        }
    );

    /// <summary>The bar, striped red and white, reaching <paramref name="length"/> along +X from its hinge.</summary>
    public static Mesh BarrierBar(float length) =>
        MeshBuilder.Lazy(
            $"barrier bar {length:0.0}",
            b =>
            {
                // The count is rounded down and the length then shared out evenly, so the stripes
                // fill the bar exactly and are never narrower than 0.6 m. A 4 m bar gets 6 stripes
                // of about 0.67 m. Below 0.6 m the count is zero, the loop doesn't run and nothing
                // is divided by it.
                int stripes = (int)(length / 0.6f);
                for (int k = 0; k < stripes; k++)
                    b.Paint(k % 2 == 0 ? Palette.SignRed : Palette.SignWhite)
                        .Box(new Vector3((k + 0.5f) * length / stripes, 0, 0), new Vector3(length / stripes, 0.1f, 0.08f));
                // The counterweight reaches half a metre behind the hinge, on the negative side of
                // X, so the origin remains the point the bar turns about.
                b.Paint(Palette.MetalDark).Box(new Vector3(-0.25f, 0, 0), new Vector3(0.5f, 0.16f, 0.12f));
                // A leg hangs from the bar's underside at y = -0.05 down to -0.85, just short of
                // the far end. It belongs to this mesh and so swings up with the bar.
                b.Paint(Palette.MetalDark).Box(new Vector3(length - 0.05f, -0.45f, 0), new Vector3(0.05f, 0.8f, 0.05f));
            }
        );

    /// <summary>A rest for the bar's far end.</summary>
    public static readonly Mesh BarrierRest = MeshBuilder.Lazy(
        "barrier rest",
        b =>
        {
            // The post's foot is at y = 0 and the plate's top at 0.95 m, so the height of the
            // hinge above the ground has to suit this where the two are used together.
            b.Paint(Palette.PaintYellow).Box(new Vector3(0, 0.45f, 0), new Vector3(0.1f, 0.9f, 0.1f));
            b.Paint(Palette.MetalDark).Box(new Vector3(0, 0.92f, 0), new Vector3(0.22f, 0.06f, 0.14f));
        }
    );

    /// <summary>An airliner seen from the ground: fuselage, swept wings, tail, engines.</summary>
    public static readonly Mesh Airliner = MeshBuilder.Lazy(
        "airliner",
        b =>
        {
            // An ellipsoid takes half-sizes and a box takes full ones, so this fuselage is 36 m
            // long and the 30 m stripe below is shorter than it. The origin is in the middle of
            // the fuselage and the nose points along +Z.
            b.Paint(Palette.FrameWhite).Ellipsoid(Vector3.Zero, new Vector3(1.9f, 2.1f, 18f), 10, 6);
            b.Paint(Palette.PaintBlue).Box(new Vector3(0, 0.2f, 0), new Vector3(3.9f, 0.5f, 30f));
            // The outlines lie in the ground plane: X across, their second coordinate along the fuselage.
            using (b.At(Vector3.Zero, MathX.Euler(90, 0, 0)))
                b.Paint(Palette.Galvanised)
                    .Extrude([new(-17, -5f), new(17, -5f), new(17, -2f), new(1, 3.5f), new(-1, 3.5f), new(-17, -2f)], 0.45f);
            b.Paint(Palette.Galvanised).Box(new Vector3(0, 0, -16f), new Vector3(11f, 0.3f, 2.4f));
            b.Paint(Palette.PaintBlue).Box(new Vector3(0, 3.6f, -15.5f), new Vector3(0.3f, 5f, 3f));
            foreach (float x in new[] { -6f, 6f })
                b.Paint(Palette.Metal).Cylinder(new Vector3(x, -1.2f, 3.5f), 0.9f, 3.2f, 8);
        }
    );

    /// <summary>A light high-wing aircraft.</summary>
    public static readonly Mesh LightPlane = MeshBuilder.Lazy(
        "light plane",
        b =>
        {
            // The body's top is at 0.7 m and the wing's underside at 0.69 m, so the wing rests on
            // the fuselage. Changing the body's height means moving the wing and the cabin glass
            // with it.
            b.Paint(Palette.PaintRed).Ellipsoid(Vector3.Zero, new Vector3(0.6f, 0.7f, 3.6f), 8, 5);
            b.Paint(Palette.FrameWhite).Box(new Vector3(0, 0.75f, 0.4f), new Vector3(10.5f, 0.12f, 1.4f));
            b.Paint(Palette.FrameWhite).Box(new Vector3(0, 0.1f, -3.2f), new Vector3(3.4f, 0.1f, 0.8f));
            b.Paint(Palette.PaintRed).Box(new Vector3(0, 0.8f, -3.2f), new Vector3(0.1f, 1.3f, 0.9f));
            b.Paint(Palette.Glass).Box(new Vector3(0, 0.5f, 1.0f), new Vector3(0.9f, 0.4f, 0.9f));
        }
    );

    /// <summary>A helicopter's body; the rotor is a mesh of its own that spins.</summary>
    public static readonly Mesh Helicopter = MeshBuilder.Lazy(
        "helicopter",
        b =>
        {
            // The body is centred on the origin with its nose along +Z, and the boom runs back to
            // z = -7, where the fin stands on its end.
            b.Paint(Palette.PaintGreen.Shade(0.8f)).Ellipsoid(Vector3.Zero, new Vector3(1.2f, 1.3f, 2.6f), 10, 6);
            b.Paint(Palette.Glass).Ellipsoid(new Vector3(0, 0.2f, 1.6f), new Vector3(0.9f, 0.8f, 1.1f), 8, 5);
            b.Paint(Palette.PaintGreen.Shade(0.8f)).Tube(new Vector3(0, 0.3f, -2f), new Vector3(0, 0.6f, -7f), 0.35f, 0.15f, 6);
            b.Paint(Palette.PaintGreen.Shade(0.8f)).Box(new Vector3(0, 1.1f, -6.9f), new Vector3(0.1f, 1.3f, 0.7f));
            b.Paint(Palette.MetalDark).Box(new Vector3(0.8f, -1.4f, 0), new Vector3(0.1f, 0.1f, 3.4f));
            b.Paint(Palette.MetalDark).Box(new Vector3(-0.8f, -1.4f, 0), new Vector3(0.1f, 0.1f, 3.4f));
            // A cylinder rises from the point given, so the mast starts 0.1 m inside the body and
            // ends at y = 1.7, above the cabin.
            b.Paint(Palette.MetalDark).Cylinder(new Vector3(0, 1.2f, 0), 0.15f, 0.5f, 6);
        }
    );

    /// <summary>
    /// Two 12 m blades cross at the mesh's own origin, so turning its node about Y spins them in
    /// place. Moving them off centre would make the rotor swing round in a circle.
    /// </summary>
    public static readonly Mesh Rotor = MeshBuilder.Lazy(
        "rotor",
        b =>
        {
            b.Paint(Palette.MetalDark).Box(Vector3.Zero, new Vector3(12f, 0.05f, 0.35f));
            b.Paint(Palette.MetalDark).Box(Vector3.Zero, new Vector3(0.35f, 0.05f, 12f));
        }
    );

    /// <summary>A bird's dark silhouette in flight, wings spread, about 0.9 m across.</summary>
    static void BirdShape(MeshBuilder b, Vector3 at, float scale)
    {
        // Placing and scaling the whole bird here carries over to the wings' own frame inside it.
        // The wings span 0.9 m before scaling: a flock bird comes out at about 0.8 to 1.1 m and
        // the raptor, at 2.2, at nearly 2 m.
        using (b.At(at, null, new Vector3(scale)))
        {
            b.Paint(Palette.SignBlack).Ellipsoid(Vector3.Zero, new Vector3(0.08f, 0.07f, 0.25f), 6, 4);
            // The outline is drawn upright and laid over by 80 degrees, ten short of level, so the
            // thin wings keep a slight tilt.
            using (b.At(new Vector3(0, 0.02f, 0), MathX.Euler(80, 0, 0)))
                b.Paint(Palette.SignBlack)
                    .Extrude(
                        [new(-0.45f, 0.05f), new(-0.1f, -0.08f), new(0.1f, -0.08f), new(0.45f, 0.05f), new(0.1f, 0.06f), new(-0.1f, 0.06f)],
                        0.015f
                    );
        }
    }

    /// <summary>A flock of <paramref name="count"/> birds in a loose wedge, one mesh for the whole flock.</summary>
    public static Mesh Flock(int count, int seed) =>
        MeshBuilder.Lazy(
            $"flock {count} {seed}",
            b =>
            {
                // Each bird draws its sideways shift, its height and its scale from this one
                // sequence, in that order. An extra draw in between would move the numbers that
                // the later birds get and so change the flock's shape.
                var v = new Variation(seed);
                for (int i = 0; i < count; i++)
                {
                    // Bird 0 leads alone in row 0, then each row holds two: birds 1 and 2 form row
                    // 1 and birds 3 and 4 row 2, odd ones on -X and even ones on +X. Bird 4 thus
                    // flies about 3.2 m to the side and 3.6 m behind, and the wedge points along
                    // +Z.
                    int row = (i + 1) / 2;
                    float side = i % 2 == 0 ? 1 : -1;
                    BirdShape(
                        b,
                        new Vector3(side * row * 1.6f + v.Range(-0.4f, 0.4f), v.Range(-0.5f, 0.5f), -row * 1.8f),
                        v.Range(0.9f, 1.2f)
                    );
                }
            }
        );

    /// <summary>One bird of prey gliding, larger than a flock bird.</summary>
    public static readonly Mesh Raptor = MeshBuilder.Lazy("raptor", b => BirdShape(b, Vector3.Zero, 2.2f));

    /// <summary>Three wooden pallets stacked askew.</summary>
    public static readonly Mesh Pallets = MeshBuilder.Lazy(
        "pallets",
        b =>
        {
            // The pallets are turned by -6, 1 and 8 degrees and each lies 0.16 m above the last,
            // so the step has to stay larger than a pallet's height of 0.135 m.
            for (int k = 0; k < 3; k++)
                using (b.At(new Vector3(0, k * 0.16f, 0), k * 7f - 6f))
                {
                    // Three bearers run along X, in a shade that lightens from 0.9 on the lowest
                    // pallet to 1.0 on the top one, which helps to tell the layers apart.
                    foreach (float z in new[] { -0.5f, 0f, 0.5f })
                        b.Paint(Palette.Planks.Shade(0.9f + k * 0.05f)).Box(new Vector3(0, 0.05f, z), new Vector3(1.2f, 0.09f, 0.12f));
                    // The boards lie across the bearers, along Z. They are 0.14 m wide at a pitch
                    // of 0.2 m, which leaves 6 cm open between them.
                    for (int p = 0; p < 6; p++)
                        b.Paint(Palette.Planks).Box(new Vector3(-0.5f + p * 0.2f, 0.12f, 0), new Vector3(0.14f, 0.03f, 1.2f));
                }
        }
    );

    /// <summary>A snowman of three balls with a carrot nose, coal eyes and a bucket hat.</summary>
    public static readonly Mesh Snowman = MeshBuilder.Lazy(
        "snowman",
        b =>
        {
            // Smooth is switched on for the snowballs alone. It is the builder's setting, not the
            // sphere's, so it must be switched off again before the nose, the coals and the bucket
            // are added.
            b.Smooth = true;
            // The lowest ball sinks 3 cm below the ground, so it doesn't balance on a point, and
            // the balls above overlap it and each other by at least 10 cm.
            b.Paint(Palette.Snow).Sphere(new Vector3(0, 0.42f, 0), 0.45f, 12, 8);
            b.Paint(Palette.Snow).Sphere(new Vector3(0, 1.02f, 0), 0.32f, 12, 8);
            b.Paint(Palette.Snow).Sphere(new Vector3(0, 1.46f, 0), 0.22f, 10, 7);
            b.Smooth = false;
            // The cone grows along Y, so a quarter turn about X points it out of the face along
            // +Z. Its base starts 2 cm inside the head, which hides the seam.
            using (b.At(new Vector3(0, 1.46f, 0.2f), MathX.Euler(90, 0, 0)))
                b.Paint(Palette.WorkOrange).Cone(Vector3.Zero, 0.035f, 0.18f, 6);
            b.Paint(Palette.SignBlack).Sphere(new Vector3(-0.07f, 1.53f, 0.19f), 0.025f, 5, 3);
            b.Paint(Palette.SignBlack).Sphere(new Vector3(0.07f, 1.53f, 0.19f), 0.025f, 5, 3);
            // At this height the head is about 0.15 m in radius, so the bucket's 0.17 m rim goes
            // right round it.
            b.Paint(Palette.PaintBlue).Frustum(new Vector3(0, 1.62f, 0), 0.17f, 0.13f, 0.2f, 10);
            b.Paint(Palette.LogWoodDark).Tube(new Vector3(0.28f, 1.05f, 0), new Vector3(0.7f, 1.35f, 0), 0.02f, 0.015f, 4);
            b.Paint(Palette.LogWoodDark).Tube(new Vector3(-0.28f, 1.05f, 0), new Vector3(-0.7f, 1.3f, 0), 0.02f, 0.015f, 4);
        }
    );

    /// <summary>
    /// The colours feed both the ready-painted cars and the start of ParkedCarPaints, so a new
    /// entry here adds a car mesh and a paint and changes which car a variant picks. The table must
    /// stay above both.
    /// </summary>
    static readonly Rgba[] carColours =
    [
        Palette.PaintRed,
        Palette.FrameWhite,
        Palette.PaintBlue,
        Palette.PaintGreen,
        Palette.PaintOchre,
        Palette.MetalDark,
    ];

    /// <summary>A small old saloon, parked: body, cabin with glass, lamps and wheels, in one of six paints.</summary>
    public static Mesh ParkedCar(int variant) => parkedCars[variant % parkedCars.Length];

    /// <summary>
    /// The whole car is one mesh here, with its paint in the mesh. The shell and trim below cut the
    /// same car in two, so that the paint can come from the shell's material instead.
    /// </summary>
    static readonly Mesh[] parkedCars = carColours
        .Select((paint, i) => MeshBuilder.Lazy("parked car " + i, b => ParkedCarMesh(b, paint, shell: true, trim: true)))
        .ToArray();

    /// <summary>The saloon's body and cabin in white, for a paint of its own on its material.</summary>
    public static readonly Mesh ParkedCarShell = MeshBuilder.Lazy(
        "parked car shell",
        b => ParkedCarMesh(b, Rgba.White, shell: true, trim: false)
    );

    /// <summary>The saloon's glass, lamps, bumpers and wheels, without the body.</summary>
    public static readonly Mesh ParkedCarTrim = MeshBuilder.Lazy(
        "parked car trim",
        b => ParkedCarMesh(b, Rgba.White, shell: false, trim: true)
    );

    /// <summary>The paints a parked car is sprayed in.</summary>
    public static readonly Rgba[] ParkedCarPaints =
    [
        .. carColours,
        Palette.PaintYellow,
        Palette.FrameGreen,
        new(0.62f, 0.64f, 0.66f),
        new(0.45f, 0.12f, 0.14f),
        new(0.86f, 0.84f, 0.76f),
    ];

    /// <summary>
    /// Builds the saloon standing on y = 0 with its front along +Z, the painted body, the remaining
    /// fittings or both. Both halves use the same coordinates, so a shell and a trim placed at one
    /// pose make up a complete car. The paint matters only for the shell, which is why the trim
    /// mesh can pass plain white. A change to the body or cabin must be matched in the fittings, as
    /// their positions are written out separately.
    /// </summary>
    static void ParkedCarMesh(MeshBuilder b, Rgba paint, bool shell, bool trim)
    {
        if (shell)
        {
            b.Paint(paint).BevelBox(new Vector3(0, 0.6f, 0), new Vector3(1.62f, 0.6f, 4.0f), 0.08f);
            // The cabin starts 3 cm below the bonnet line so that the two boxes join, and is
            // shaded slightly darker. In the white shell that shade still tells cabin from body
            // under the material's colour.
            b.Paint(paint.Shade(0.95f)).BevelBox(new Vector3(0, 1.12f, -0.25f), new Vector3(1.5f, 0.5f, 2.1f), 0.1f);
        }
        if (!trim)
            return;
        // One box makes the windows on both sides: it is 2 cm wider than the cabin and so shows 1
        // cm on each flank, but it is shorter, so it stays hidden at front and back.
        b.Paint(Palette.GlassNight).Box(new Vector3(0, 1.12f, -0.25f), new Vector3(1.52f, 0.36f, 1.9f));
        // The windscreen needs its own pane, centred on the cabin's front face at z = 0.8 so that
        // half its thickness stands out.
        b.Paint(Palette.GlassNight).Box(new Vector3(0, 1.1f, 0.8f), new Vector3(1.36f, 0.38f, 0.05f));
        // The lamps are centred on the body's end faces at z = 2 and z = -2, so only 1.5 cm of
        // each shows. A longer body would swallow them.
        b.Paint(Palette.LampWarm).Box(new Vector3(0.55f, 0.68f, 2.0f), new Vector3(0.3f, 0.14f, 0.03f));
        b.Paint(Palette.LampWarm).Box(new Vector3(-0.55f, 0.68f, 2.0f), new Vector3(0.3f, 0.14f, 0.03f));
        b.Paint(Palette.SignRed).Box(new Vector3(0.6f, 0.7f, -2.0f), new Vector3(0.25f, 0.12f, 0.03f));
        b.Paint(Palette.SignRed).Box(new Vector3(-0.6f, 0.7f, -2.0f), new Vector3(0.25f, 0.12f, 0.03f));
        b.Paint(Palette.Metal).Box(new Vector3(0, 0.42f, 2.02f), new Vector3(1.6f, 0.12f, 0.06f));
        b.Paint(Palette.Metal).Box(new Vector3(0, 0.42f, -2.02f), new Vector3(1.6f, 0.12f, 0.06f));
        // An upright cylinder is turned on its side to make each wheel. Its axle height equals its
        // radius of 0.31 m, so the tyres just touch the ground.
        foreach (float x in new[] { -0.78f, 0.78f })
        foreach (float z in new[] { -1.3f, 1.3f })
            using (b.At(new Vector3(x - MathF.Sign(x) * 0.1f, 0.31f, z), MathX.Euler(0, 0, 90)))
                b.Paint(Palette.SignBlack).Cylinder(Vector3.Zero, 0.31f, 0.2f, 10);
    }

    /// <summary>A rough boulder about a metre across.</summary>
    public static Mesh Boulder(int seed) =>
        MeshBuilder.Lazy(
            "boulder " + (seed % 4),
            b =>
            {
                // The mark must be taken before the sphere is added, as Wobble roughens what was
                // built since it. Only the seed's remainder by 4 enters the name, the shade and
                // the wobble, so seeds 2 and 6 give the same boulder.
                int mark = b.Mark();
                b.Paint(Palette.Rock.Shade(0.9f + (seed % 4) * 0.05f)).Sphere(Vector3.Zero, 0.55f, 7, 5);
                b.Wobble(mark, 0.14f, seed % 4);
            }
        );

    /// <summary>A plank kennel with a pitched roof and a round door facing +Z.</summary>
    public static readonly Mesh Kennel = MeshBuilder.Lazy(
        "kennel",
        b =>
        {
            b.Paint(Palette.Planks).Box(new Vector3(0, 0.4f, 0), new Vector3(0.9f, 0.8f, 1.1f));
            // The doorway is a thin black plate and no opening: it stands 6 mm out from the front
            // wall at z = 0.55.
            b.Paint(Palette.SignBlack).Box(new Vector3(0, 0.35f, 0.551f), new Vector3(0.4f, 0.5f, 0.01f));
            // The quarter turn lays the outline's width along Z, so the ridge runs from side to
            // side and the eaves reach 0.15 m beyond the front and back walls. The outline doubles
            // back beneath itself, which makes a thin roof and not a solid wedge.
            using (b.At(new Vector3(0, 0.8f, 0), MathX.Euler(0, 90, 0)))
                b.Paint(Palette.RoofTinRed)
                    .Extrude([new(-0.7f, 0), new(0, 0.4f), new(0.7f, 0), new(0.62f, -0.04f), new(0, 0.33f), new(-0.62f, -0.04f)], 1.1f);
        }
    );

    /// <summary>A piece of meat on the bone.</summary>
    public static readonly Mesh Meat = MeshBuilder.Lazy(
        "meat",
        b =>
        {
            // The bone starts 2 cm inside the meat's end, so 8 cm of it shows.
            b.Paint(Palette.PaintRed.Shade(0.75f)).Ellipsoid(Vector3.Zero, new Vector3(0.08f, 0.05f, 0.12f), 8, 5);
            b.Paint(Palette.FrameWhite).Tube(new Vector3(0, 0, 0.1f), new Vector3(0, 0, 0.2f), 0.015f, 0.015f, 5);
        }
    );

    /// <summary>A scarecrow: a pole with a crossbar, an old coat and a sack head.</summary>
    public static readonly Mesh Scarecrow = MeshBuilder.Lazy(
        "scarecrow",
        b =>
        {
            b.Paint(Palette.LogWoodDark).Box(new Vector3(0, 0.9f, 0), new Vector3(0.08f, 1.8f, 0.08f));
            b.Paint(Palette.LogWoodDark).Box(new Vector3(0, 1.45f, 0), new Vector3(1.4f, 0.06f, 0.06f));
            // The coat widens downwards and ends at 1.55 m, exactly where the head begins. The
            // head in turn covers the top of the pole at 1.8 m.
            b.Paint(Palette.Khaki.Shade(0.8f)).Frustum(new Vector3(0, 0.85f, 0), 0.32f, 0.2f, 0.7f, 8);
            b.Paint(Palette.Khaki.Shade(0.8f)).Box(new Vector3(0, 1.45f, 0), new Vector3(1.2f, 0.16f, 0.16f));
            b.Paint(Palette.Hay).Sphere(new Vector3(0, 1.72f, 0), 0.17f, 8, 5);
            // Straw sticks out at the ends of the sleeves, which stop at 0.6 m, while the crossbar
            // goes on to 0.7 m.
            b.Paint(Palette.Hay).Cone(new Vector3(0.62f, 1.38f, 0), 0.06f, 0.12f, 5);
            b.Paint(Palette.Hay).Cone(new Vector3(-0.62f, 1.38f, 0), 0.06f, 0.12f, 5);
        }
    );

    /// <summary>A carved pumpkin worn as a hat.</summary>
    public static readonly Mesh PumpkinHat = MeshBuilder.Lazy(
        "pumpkin hat",
        b =>
        {
            b.Paint(Palette.WorkOrange).Ellipsoid(new Vector3(0, 0.1f, 0), new Vector3(0.22f, 0.14f, 0.22f), 10, 6);
            // The eyes are small blocks half sunk in the curved front, so the hat's face looks
            // along +Z.
            b.Paint(Palette.SignBlack).Box(new Vector3(-0.07f, 0.13f, 0.2f), new Vector3(0.05f, 0.04f, 0.03f));
            b.Paint(Palette.SignBlack).Box(new Vector3(0.07f, 0.13f, 0.2f), new Vector3(0.05f, 0.04f, 0.03f));
            b.Paint(Palette.PaintGreen.Shade(0.7f)).Tube(new Vector3(0, 0.22f, 0), new Vector3(0.02f, 0.3f, 0), 0.025f, 0.02f, 5);
        }
    );

    /// <summary>Santa's letter: a rolled scroll tied with a red ribbon.</summary>
    public static readonly Mesh Scroll = MeshBuilder.Lazy(
        "scroll",
        b =>
        {
            // The cylinder starts half its length below zero, so after the turn the scroll lies
            // along X with its middle on the origin. The ribbon is centred the same way and is 2
            // mm larger in radius, which keeps it above the paper.
            using (b.At(Vector3.Zero, MathX.Euler(0, 0, 90)))
                b.Paint(Palette.Sand).Cylinder(new Vector3(0, -0.16f, 0), 0.035f, 0.32f, 8);
            using (b.At(Vector3.Zero, MathX.Euler(0, 0, 90)))
                b.Paint(Palette.PaintRed).Cylinder(new Vector3(0, -0.015f, 0), 0.037f, 0.03f, 8);
        }
    );

    /// <summary>A red warning triangle on its stand.</summary>
    public static readonly Mesh WarningTriangle = MeshBuilder.Lazy(
        "warning triangle",
        b =>
        {
            // Both triangles lean by 10 degrees about their lower edge. The white one is 5 mm
            // thicker than the red, so it isn't lost inside it.
            using (b.At(new Vector3(0, 0.05f, 0), MathX.Euler(-10, 0, 0)))
            {
                b.Paint(Palette.SignRed).Extrude([new(-0.22f, 0), new(0.22f, 0), new(0, 0.38f)], 0.03f);
                b.Paint(Palette.SignWhite).Extrude([new(-0.12f, 0.06f), new(0.12f, 0.06f), new(0, 0.27f)], 0.035f);
            }
            b.Paint(Palette.MetalDark).Box(new Vector3(0, 0.02f, -0.05f), new Vector3(0.3f, 0.02f, 0.2f));
        }
    );

    /// <summary>An orange traffic cone with a white band.</summary>
    public static readonly Mesh TrafficCone = MeshBuilder.Lazy(
        "traffic cone",
        b =>
        {
            b.Paint(Palette.SignBlack).Box(new Vector3(0, 0.015f, 0), new Vector3(0.36f, 0.03f, 0.36f));
            // The frustum starts on top of the 3 cm foot and rises to 0.65 m.
            b.Paint(Palette.WorkOrange).Frustum(new Vector3(0, 0.03f, 0), 0.15f, 0.03f, 0.62f, 10);
            b.Paint(Palette.SignWhite).Frustum(new Vector3(0, 0.3f, 0), 0.09f, 0.07f, 0.1f, 10, caps: false);
        }
    );

    /// <summary>A dug patch of the road with a heap of earth.</summary>
    public static readonly Mesh RoadHole = MeshBuilder.Lazy(
        "road hole",
        b =>
        {
            // Nothing is cut out of the road: the patch is a slab 2 cm high laid on it, and the
            // heap is an ellipsoid of which the lower part is below the ground.
            b.Paint(Palette.Mud).Box(new Vector3(0, 0.01f, 0), new Vector3(1.8f, 0.02f, 4.4f));
            b.Paint(Palette.Dirt).Ellipsoid(new Vector3(0.6f, 0.05f, 1.2f), new Vector3(0.5f, 0.3f, 0.7f), 7, 4);
        }
    );

    /// <summary>A checked picnic blanket with a basket on it.</summary>
    public static readonly Mesh Blanket = MeshBuilder.Lazy(
        "picnic blanket",
        b =>
        {
            // Sixteen squares of half a metre, centred from -0.75 to 0.75, make a 2 m blanket
            // about the origin. The sum of column and row alternates the colours in both
            // directions.
            for (int x = 0; x < 4; x++)
            for (int z = 0; z < 4; z++)
                b.Paint((x + z) % 2 == 0 ? Palette.PaintRed : Palette.SignWhite)
                    .Box(new Vector3(-0.75f + x * 0.5f, 0.01f, -0.75f + z * 0.5f), new Vector3(0.5f, 0.015f, 0.5f));
            b.Paint(Palette.Planks).BevelBox(new Vector3(0.1f, 0.15f, 0.5f), new Vector3(0.4f, 0.26f, 0.28f), 0.03f);
            b.Paint(Palette.Planks.Shade(0.8f)).Box(new Vector3(0.1f, 0.35f, 0.5f), new Vector3(0.04f, 0.14f, 0.3f));
        }
    );

    /// <summary>A trestle table with jars of honey and pickles and a heap of apples.</summary>
    public static readonly Mesh Stall = MeshBuilder.Lazy(
        "roadside stall",
        b =>
        {
            // The table's top surface is at 0.785 m, and the heights of the jars and apples below
            // are written out to suit it, so they must be moved along with it.
            b.Paint(Palette.Planks).Box(new Vector3(0, 0.76f, 0), new Vector3(1.4f, 0.05f, 0.7f));
            foreach (float x in new[] { -0.6f, 0.6f })
                b.Paint(Palette.LogWoodDark).Box(new Vector3(x, 0.38f, 0), new Vector3(0.06f, 0.76f, 0.6f));
            for (int k = 0; k < 5; k++)
                b.Paint(k % 2 == 0 ? Palette.PaintYellow.Shade(0.9f) : Palette.PaintGreen.Shade(0.8f))
                    .Cylinder(new Vector3(-0.5f + k * 0.2f, 0.79f, 0.15f), 0.05f, 0.14f, 8);
            // The remainder gives the column and the whole division the layer: apple 4 is in the
            // middle column of the upper layer. Layers are 6 cm apart, less than an apple's 9 cm,
            // so the heap holds together.
            for (int k = 0; k < 6; k++)
                b.Paint(Palette.PaintRed).Sphere(new Vector3(0.1f + (k % 3) * 0.1f, 0.83f + (k / 3) * 0.06f, -0.15f), 0.045f, 6, 4);
        }
    );
}
