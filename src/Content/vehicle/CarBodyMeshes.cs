using System.Numerics;
using VezRanger.Content.Kit;
using VezRanger.Engine;
using VezRanger.Game.Vehicle;

namespace VezRanger.Content.Vehicle;

/// <summary>
/// The still parts of the stock off-roader, merged into one mesh per material: the painted shell, the dark and bright
/// trim, the glass, the lamp lenses and the plates. Heights are from the car's origin, which rides 1.2 m above the ground.
/// </summary>
public static class CarBodyMeshes
{
    // The shell's main lines, m.
    public const float Beltline = 0.13f;
    public const float RoofTop = 0.8f;
    public const float SillY = -0.64f;
    public const float FrontZ = 2.06f;
    public const float RearZ = -1.98f;
    public const float ShellHalfWidth = 0.9f;
    public const float WindscreenBaseZ = 0.82f;
    public const float WindscreenTopZ = 0.3f;
    public const float DoorFrontZ = 0.78f;
    public const float DoorRearZ = -0.46f;
    public const float ArchRadius = 0.53f;

    /// <summary>Where the bonnet's hinge line runs, at the foot of the windscreen.</summary>
    public static readonly Vector3 BonnetHinge = new(0, 0.15f, 0.86f);

    public static readonly Rgba TrimDark = new(0.13f, 0.135f, 0.14f);
    public static readonly Rgba TrimMid = new(0.24f, 0.25f, 0.26f);
    public static readonly Rgba Chrome = new(0.78f, 0.79f, 0.8f);
    public static readonly Rgba Steel = new(0.36f, 0.37f, 0.38f);
    public static readonly Rgba Rubber = new(0.08f, 0.08f, 0.085f);

    /// <summary>The side profile (z, y) of the shell, with the wheel arches cut out.</summary>
    static Vector2[] SideProfile()
    {
        var pts = new List<Vector2> { new(RearZ + 0.03f, SillY + 0.06f), new(RearZ, -0.3f), new(RearZ - 0.01f, Beltline) };
        // Top edge: the beltline to the windscreen, then the wing line falling gently to the nose.
        pts.Add(new Vector2(WindscreenBaseZ, Beltline));
        pts.Add(new Vector2(FrontZ - 0.05f, 0.085f));
        pts.Add(new Vector2(FrontZ, 0.05f));
        pts.Add(new Vector2(FrontZ + 0.02f, -0.3f));
        pts.Add(new Vector2(FrontZ - 0.02f, SillY + 0.06f));
        // Bottom edge from the nose to the tail, round each arch.
        foreach (float axle in (ReadOnlySpan<float>)[CarGeometry.FrontAxleZ, CarGeometry.RearAxleZ])
        {
            const int steps = 10;
            float cy = -CarGeometry.WheelDropAtRest;
            float dy = SillY - cy;
            float half = MathF.Asin(MathX.Clamp(dy / ArchRadius, -1f, 1f));
            // From the front foot of the arch over the top to its rear foot.
            for (int i = 0; i <= steps; i++)
            {
                float a = half + (MathF.PI - 2f * half) * i / steps;
                pts.Add(new Vector2(axle + MathF.Cos(a) * ArchRadius, cy + MathF.Sin(a) * ArchRadius));
            }
        }
        return [.. pts];
    }

    /// <summary>The painted shell: sides with arches, nose, tail, cabin pillars and roof. Tinted by the paint material.</summary>
    public static readonly Mesh Paint = MeshBuilder.LazyWithShadow(
        "car paint",
        b =>
        {
            var side = SideProfile();
            foreach (float sx in (ReadOnlySpan<float>)[-1f, 1f])
                using (b.At(new Vector3(sx * (ShellHalfWidth - 0.04f), 0, 0), MathX.Euler(0, -90, 0)))
                    b.Extrude(side, 0.08f, 0.03f);
            float inner = ShellHalfWidth - 0.08f;
            // Nose panel behind the grille, tail panel, the floor pan, the cargo deck and the bay's walls.
            b.BevelBox(new Vector3(0, -0.28f, FrontZ - 0.03f), new Vector3(inner * 2, 0.66f, 0.06f), 0.02f);
            b.BevelBox(new Vector3(0, -0.25f, RearZ + 0.04f), new Vector3(inner * 2, 0.76f, 0.06f), 0.02f);
            b.Box(new Vector3(0, SillY + 0.03f, 0.05f), new Vector3(inner * 2, 0.04f, FrontZ - RearZ - 0.1f));
            b.Box(new Vector3(0, Beltline - 0.02f, 0.84f), new Vector3(inner * 2, 0.04f, 0.08f));
            // The cabin: pillars, roof and the roof's gutters.
            float roofHalf = 0.8f;
            float baseHalf = 0.86f;
            float roofRear = RearZ + 0.06f;
            foreach (float sx in (ReadOnlySpan<float>)[-1f, 1f])
            {
                b.Tube(
                    new Vector3(sx * baseHalf, Beltline, WindscreenBaseZ),
                    new Vector3(sx * roofHalf, RoofTop - 0.05f, WindscreenTopZ),
                    0.05f,
                    0.045f,
                    6
                );
                b.BevelBox(
                    new Vector3(sx * 0.83f, (Beltline + RoofTop) / 2f - 0.02f, DoorRearZ - 0.05f),
                    new Vector3(0.08f, RoofTop - Beltline, 0.12f),
                    0.02f
                );
                b.BevelBox(
                    new Vector3(sx * 0.83f, (Beltline + RoofTop) / 2f - 0.02f, roofRear + 0.06f),
                    new Vector3(0.1f, RoofTop - Beltline, 0.16f),
                    0.03f
                );
                b.Box(
                    new Vector3(sx * (roofHalf + 0.03f), RoofTop - 0.07f, (WindscreenTopZ + roofRear) / 2f),
                    new Vector3(0.04f, 0.04f, WindscreenTopZ - roofRear)
                );
            }
            b.BevelBox(
                new Vector3(0, RoofTop - 0.04f, (WindscreenTopZ + roofRear) / 2f - 0.02f),
                new Vector3(roofHalf * 2 + 0.06f, 0.08f, WindscreenTopZ - roofRear + 0.1f),
                0.03f
            );
            // Rear window's lower rail and the tailgate's top rail.
            b.Box(new Vector3(0, Beltline + 0.02f, roofRear), new Vector3(baseHalf * 2, 0.06f, 0.08f));
            // A crease along each flank, just under the beltline.
            foreach (float sx in (ReadOnlySpan<float>)[-1f, 1f])
                b.BevelBox(
                    new Vector3(sx * (ShellHalfWidth + 0.005f), -0.03f, (FrontZ + RearZ) / 2f),
                    new Vector3(0.02f, 0.04f, FrontZ - RearZ - 0.2f),
                    0.008f
                );
            b.MapUvs(CarPaintMap.Uv);
        }
    );

    /// <summary>The bonnet, hinged at its rear edge: the node sits on <see cref="BonnetHinge"/>.</summary>
    public static readonly Mesh Bonnet = MeshBuilder.LazyWithShadow(
        "car bonnet",
        b =>
        {
            float len = FrontZ - BonnetHinge.Z - 0.02f;
            // Falls towards the nose with the wing line, with a raised centre panel.
            using (b.At(new Vector3(0, -0.02f, len / 2f), MathX.Euler(2.2f, 0, 0)))
            {
                b.BevelBox(Vector3.Zero, new Vector3(ShellHalfWidth * 2 - 0.1f, 0.05f, len), 0.02f);
                b.BevelBox(new Vector3(0, 0.025f, -0.02f), new Vector3(0.9f, 0.03f, len - 0.2f), 0.015f);
            }
            b.MapUvs((p, n) => CarPaintMap.Uv(p + BonnetHinge, n));
        }
    );

    /// <summary>A door panel with its window frame, of one side (-1 left, +1 right); the node sits on the door's front edge at the beltline.</summary>
    public static Mesh Door(int side) => doors[side < 0 ? 0 : 1];

    static readonly Mesh[] doors = [PaintedDoor(-1), PaintedDoor(1)];

    static Mesh PaintedDoor(int side) =>
        MeshBuilder.LazyWithShadow(
            $"car door {side}",
            b =>
            {
                using (b.At(Vector3.Zero, null, new Vector3(side, 1, 1)))
                    DoorPanel(b);
                b.MapUvs((p, n) => CarPaintMap.Uv(p + DoorHinge(side), n));
            }
        );

    /// <summary>Where a door's node sits: on its front edge at the beltline, just proud of the flank.</summary>
    public static Vector3 DoorHinge(int side) => new(side * (ShellHalfWidth + 0.025f), Beltline, DoorFrontZ);

    /// <summary>
    /// A door's part that moves with the shut door but not on its own (window glass, handle): drawn with the shell, in the
    /// door's frame.
    /// </summary>
    static void OnBothDoors(MeshBuilder b, Action<MeshBuilder> part)
    {
        foreach (int side in (ReadOnlySpan<int>)[-1, 1])
            using (b.At(DoorHinge(side), null, new Vector3(side, 1, 1)))
                part(b);
    }

    /// <summary>A part drawn for the right side (+X outwards) and mirrored for the left.</summary>
    static Mesh Sided(string name, int side, Action<MeshBuilder> build) =>
        MeshBuilder.LazyWithShadow(
            $"{name} {side}",
            b =>
            {
                using (b.At(Vector3.Zero, null, new Vector3(side, 1, 1)))
                    build(b);
            }
        );

    const float DoorLength = DoorFrontZ - DoorRearZ;

    static void DoorPanel(MeshBuilder b)
    {
        b.BevelBox(
            new Vector3(0, (SillY + 0.1f - Beltline) / 2f, -DoorLength / 2f),
            new Vector3(0.05f, Beltline - SillY - 0.08f, DoorLength - 0.02f),
            0.015f
        );
        // The frame round the window.
        float top = RoofTop - Beltline - 0.1f;
        b.Box(new Vector3(-0.04f, top - 0.02f, -DoorLength / 2f - 0.05f), new Vector3(0.04f, 0.04f, DoorLength - 0.12f));
        b.Box(new Vector3(-0.04f, top / 2f, -DoorLength + 0.03f), new Vector3(0.04f, top, 0.05f));
        b.Tube(new Vector3(-0.04f, 0, -0.04f), new Vector3(-0.06f, top - 0.02f, -0.4f), 0.022f, 0.022f, 6);
    }

    static void DoorHandle(MeshBuilder b)
    {
        b.Paint(Chrome).BevelBox(new Vector3(0.03f, -0.07f, -DoorLength + 0.2f), new Vector3(0.03f, 0.035f, 0.16f), 0.01f);
        b.Paint(TrimDark).Box(new Vector3(0.03f, -0.32f, -DoorLength / 2f), new Vector3(0.02f, 0.05f, DoorLength - 0.1f));
    }

    static void DoorWindow(MeshBuilder b)
    {
        float top = RoofTop - Beltline - 0.14f;
        b.Quad(
            new Vector3(-0.045f, 0.01f, -0.06f),
            new Vector3(-0.055f, top, -0.4f),
            new Vector3(-0.055f, top, -DoorLength + 0.05f),
            new Vector3(-0.045f, 0.01f, -DoorLength + 0.05f)
        );
    }

    /// <summary>The fixed glass: windscreen, rear side windows and the rear window.</summary>
    public static readonly Mesh Glass = MeshBuilder.Lazy(
        "car glass",
        b =>
        {
            OnBothDoors(b, DoorWindow);
            float roofRear = RearZ + 0.06f;
            b.Quad(
                new Vector3(-0.8f, Beltline + 0.02f, WindscreenBaseZ - 0.02f),
                new Vector3(-0.75f, RoofTop - 0.08f, WindscreenTopZ + 0.02f),
                new Vector3(0.75f, RoofTop - 0.08f, WindscreenTopZ + 0.02f),
                new Vector3(0.8f, Beltline + 0.02f, WindscreenBaseZ - 0.02f)
            );
            foreach (float sx in (ReadOnlySpan<float>)[-1f, 1f])
            {
                float x = sx * 0.835f;
                b.Quad(
                    new Vector3(x, Beltline + 0.02f, DoorRearZ - 0.12f),
                    new Vector3(x, RoofTop - 0.08f, DoorRearZ - 0.12f),
                    new Vector3(x, RoofTop - 0.08f, roofRear + 0.15f),
                    new Vector3(x, Beltline + 0.02f, roofRear + 0.15f)
                );
            }
            b.Quad(
                new Vector3(0.76f, Beltline + 0.06f, roofRear - 0.01f),
                new Vector3(0.74f, RoofTop - 0.08f, roofRear + 0.01f),
                new Vector3(-0.74f, RoofTop - 0.08f, roofRear + 0.01f),
                new Vector3(-0.76f, Beltline + 0.06f, roofRear - 0.01f)
            );
        }
    );

    /// <summary>Unpainted parts: grille, bumpers, arch flares, sills, frame, lamp bezels, mirrors' arms, exhaust, engine bay.</summary>
    public static readonly Mesh Trim = MeshBuilder.LazyWithShadow(
        "car trim",
        b =>
        {
            OnBothDoors(b, DoorHandle);
            Grille(b);
            Bumpers(b);
            ArchFlares(b);
            Underside(b);
            LampBezels(b);
            EngineBay(b);
            // Rubber seals round the windscreen.
            b.Paint(Rubber);
            b.Box(new Vector3(0, Beltline + 0.02f, WindscreenBaseZ + 0.02f), new Vector3(1.7f, 0.04f, 0.06f));
            // Wiper spindles; the blades are nodes of their own.
            b.Paint(TrimDark);
            foreach (float x in (ReadOnlySpan<float>)[-0.35f, 0.2f])
                b.Cylinder(new Vector3(x, Beltline + 0.01f, WindscreenBaseZ + 0.06f), 0.025f, 0.04f, 8);
        }
    );

    static void Grille(MeshBuilder b)
    {
        float z = FrontZ + 0.02f;
        b.Paint(TrimDark).BevelBox(new Vector3(0, -0.2f, z), new Vector3(0.86f, 0.34f, 0.04f), 0.015f);
        b.Paint(TrimMid);
        for (int i = 0; i < 5; i++)
            b.BevelBox(new Vector3(0, -0.33f + i * 0.065f, z + 0.025f), new Vector3(0.8f, 0.025f, 0.03f), 0.008f);
        b.Paint(Chrome).BevelBox(new Vector3(0, -0.03f, z + 0.025f), new Vector3(0.9f, 0.025f, 0.03f), 0.008f);
    }

    /// <summary>The stock bumpers, which some fitted bumpers replace.</summary>
    public static readonly Mesh FrontBumper = MeshBuilder.LazyWithShadow(
        "car front bumper",
        b => b.Paint(TrimDark).BevelBox(new Vector3(0, -0.56f, FrontZ + 0.1f), new Vector3(1.86f, 0.2f, 0.16f), 0.04f)
    );

    public static readonly Mesh RearBumper = MeshBuilder.LazyWithShadow(
        "car rear bumper",
        b => b.Paint(TrimDark).BevelBox(new Vector3(0, -0.56f, RearZ - 0.08f), new Vector3(1.84f, 0.2f, 0.14f), 0.04f)
    );

    static void Bumpers(MeshBuilder b)
    {
        // The spare wheel's bracket on the tail.
        b.Paint(TrimDark).BevelBox(new Vector3(0, -0.08f, RearZ - 0.06f), new Vector3(0.3f, 0.12f, 0.1f), 0.02f);
        // Towing eyes at the front, the tow bar and ball at the back.
        b.Paint(Steel);
        foreach (float sx in (ReadOnlySpan<float>)[-1f, 1f])
            b.Tube(new Vector3(sx * 0.62f, -0.6f, FrontZ + 0.18f), new Vector3(sx * 0.62f, -0.6f, FrontZ + 0.24f), 0.03f, 0.03f, 6);
        var ball = CarGeometry.TowBall;
        b.BevelBox(
            new Vector3(0, ball.Y - 0.05f, (RearZ - 0.12f + ball.Z) / 2f),
            new Vector3(0.07f, 0.07f, RearZ - 0.12f - ball.Z + 0.02f),
            0.01f
        );
        b.Cylinder(new Vector3(0, ball.Y - 0.05f, ball.Z), 0.02f, 0.04f, 8);
        b.Paint(Chrome).Sphere(ball, 0.035f, 10, 6);
    }

    static void ArchFlares(MeshBuilder b)
    {
        b.Paint(TrimDark);
        const int steps = 12;
        float cy = -CarGeometry.WheelDropAtRest;
        float inner = ArchRadius - 0.01f,
            outer = ArchRadius + 0.07f;
        float low = MathF.Asin((SillY + 0.05f - cy) / ArchRadius);
        var ring = new Vector2[(steps + 1) * 2];
        for (int i = 0; i <= steps; i++)
        {
            float a = low + (MathF.PI - 2f * low) * i / steps;
            ring[i] = new Vector2(MathF.Cos(a) * outer, MathF.Sin(a) * outer);
            ring[ring.Length - 1 - i] = new Vector2(MathF.Cos(a) * inner, MathF.Sin(a) * inner);
        }
        foreach (float axle in (ReadOnlySpan<float>)[CarGeometry.FrontAxleZ, CarGeometry.RearAxleZ])
        foreach (float sx in (ReadOnlySpan<float>)[-1f, 1f])
            using (b.At(new Vector3(sx * (ShellHalfWidth + 0.01f), cy, axle), MathX.Euler(0, -90, 0)))
                b.Extrude(ring, 0.09f, 0.02f);
        // Sills between the arches, a step for climbing in.
        foreach (float sx in (ReadOnlySpan<float>)[-1f, 1f])
        {
            float from = CarGeometry.RearAxleZ + ArchRadius + 0.08f,
                to = CarGeometry.FrontAxleZ - ArchRadius - 0.08f;
            b.BevelBox(
                new Vector3(sx * (ShellHalfWidth + 0.02f), SillY + 0.02f, (from + to) / 2f),
                new Vector3(0.1f, 0.07f, to - from),
                0.02f
            );
        }
    }

    static void Underside(MeshBuilder b)
    {
        b.Paint(Rubber);
        foreach (float sx in (ReadOnlySpan<float>)[-1f, 1f])
            b.Box(new Vector3(sx * 0.42f, SillY - 0.05f, 0.05f), new Vector3(0.09f, 0.12f, FrontZ - RearZ - 0.2f));
        // Fuel tank between the rails, and the exhaust running back to the left corner.
        b.Paint(TrimMid).BevelBox(new Vector3(0.05f, SillY - 0.1f, -1.55f), new Vector3(0.7f, 0.16f, 0.5f), 0.03f);
        b.Paint(Steel);
        var tail = ExhaustTip;
        b.Tube(new Vector3(-0.1f, SillY - 0.1f, 1.2f), new Vector3(-0.28f, SillY - 0.12f, -0.3f), 0.035f, 0.035f, 6);
        b.Ellipsoid(new Vector3(-0.3f, SillY - 0.12f, -0.55f), new Vector3(0.1f, 0.08f, 0.25f), 8, 5);
        b.Tube(new Vector3(-0.32f, SillY - 0.12f, -0.8f), tail - new Vector3(0, 0, 0.04f), 0.032f, 0.032f, 6);
        b.Paint(Rubber).Disc(tail, -Vector3.UnitZ, 0.028f, 8);
    }

    /// <summary>The exhaust pipe's open end, under the rear bumper on the left.</summary>
    public static readonly Vector3 ExhaustTip = new(-0.55f, -0.66f, RearZ - 0.1f);

    /// <summary>The round headlamps' centres; the rest of the lamps sit beside them.</summary>
    public static readonly Vector3[] HeadlampCentres = [new(-0.66f, -0.19f, FrontZ + 0.03f), new(0.66f, -0.19f, FrontZ + 0.03f)];

    static void LampBezels(MeshBuilder b)
    {
        b.Paint(Chrome);
        foreach (var c in HeadlampCentres)
            using (b.At(c, MathX.Euler(90, 0, 0)))
                b.Lathe([new Vector2(0.15f, -0.02f), new Vector2(0.15f, 0.05f), new Vector2(0.125f, 0.055f)], 16, caps: false);
        // The housings of the tail lamp clusters.
        b.Paint(TrimDark);
        foreach (float sx in (ReadOnlySpan<float>)[-1f, 1f])
            b.BevelBox(new Vector3(sx * 0.74f, -0.2f, RearZ - 0.025f), new Vector3(0.2f, 0.42f, 0.04f), 0.012f);
    }

    static void EngineBay(MeshBuilder b)
    {
        // Seen when the bonnet opens: block, rocker cover, air box, radiator and battery.
        b.Paint(TrimMid).BevelBox(new Vector3(0, -0.25f, 1.45f), new Vector3(0.62f, 0.42f, 0.72f), 0.04f);
        b.Paint(new Rgba(0.62f, 0.16f, 0.12f)).BevelBox(new Vector3(0, -0.0f, 1.45f), new Vector3(0.44f, 0.1f, 0.64f), 0.03f);
        b.Paint(TrimDark).Cylinder(new Vector3(0.45f, -0.12f, 1.2f), 0.14f, 0.16f, 12);
        b.Paint(Rubber).Box(new Vector3(0, -0.2f, FrontZ - 0.12f), new Vector3(1.2f, 0.44f, 0.06f));
        b.Paint(new Rgba(0.16f, 0.2f, 0.28f)).BevelBox(new Vector3(-0.5f, -0.1f, 1.1f), new Vector3(0.24f, 0.18f, 0.16f), 0.02f);
        // The bay's floor and the inner wings.
        b.Paint(TrimDark).Box(new Vector3(0, -0.46f, 1.42f), new Vector3(1.6f, 0.03f, 1.2f));
    }

    // The lenses and plates lie flush on the body, whose shadow is theirs.

    /// <summary>Lens of the headlamps, lit by their material.</summary>
    public static readonly Mesh HeadLenses = MeshBuilder
        .Lazy(
            "car head lenses",
            b =>
            {
                foreach (var c in HeadlampCentres)
                    using (b.At(c + new Vector3(0, 0, 0.04f), MathX.Euler(90, 0, 0)))
                        b.Lathe([new Vector2(0.13f, 0), new Vector2(0.09f, 0.025f), new Vector2(0.0f, 0.035f)], 16, caps: false);
            }
        )
        .WithShadow(CarRunningGear.NoShadow);

    enum Lamp
    {
        Tail,
        Reverse,
        Indicator,
    }

    /// <summary>
    /// The lenses that are thin bevelled boxes, by lamp: the right side's centre (the left side's mirrors it), the
    /// size and the bevel. The indicators' are the front corner, the flank repeater and the rear cluster's.
    /// </summary>
    static readonly (Lamp Lamp, Vector3 Centre, Vector3 Size, float Bevel)[] BoxLenses =
    [
        (Lamp.Tail, new(0.74f, -0.08f, RearZ - 0.05f), new(0.16f, 0.16f, 0.02f), 0.006f),
        (Lamp.Reverse, new(0.74f, -0.21f, RearZ - 0.05f), new(0.16f, 0.08f, 0.02f), 0.006f),
        (Lamp.Indicator, new(0.72f, -0.4f, FrontZ + 0.04f), new(0.18f, 0.07f, 0.03f), 0.01f),
        (Lamp.Indicator, new(ShellHalfWidth + 0.005f, -0.05f, 1.62f), new(0.02f, 0.035f, 0.08f), 0.006f),
        (Lamp.Indicator, new(0.74f, -0.34f, RearZ - 0.05f), new(0.16f, 0.08f, 0.02f), 0.006f),
    ];

    /// <summary>One lamp's lenses on the given sides (-1 left, 1 right), lit by the lamp's material.</summary>
    static Mesh Lenses(string name, Lamp lamp, params float[] sides) =>
        MeshBuilder
            .Lazy(
                name,
                b =>
                {
                    foreach (float sx in sides)
                    foreach (var lens in BoxLenses)
                        if (lens.Lamp == lamp)
                            b.BevelBox(lens.Centre with { X = sx * lens.Centre.X }, lens.Size, lens.Bevel);
                }
            )
            .WithShadow(CarRunningGear.NoShadow);

    /// <summary>Red lenses of the tail lamps, lit when braking and with the lights on.</summary>
    public static readonly Mesh TailLenses = Lenses("car tail lenses", Lamp.Tail, -1, 1);

    /// <summary>White lenses of the reversing lamps.</summary>
    public static readonly Mesh ReverseLenses = Lenses("car reverse lenses", Lamp.Reverse, -1, 1);

    /// <summary>Amber lenses of one side's indicators.</summary>
    public static Mesh IndicatorLenses(int side) => side < 0 ? LeftIndicators : RightIndicators;

    static readonly Mesh LeftIndicators = Lenses("car indicators left", Lamp.Indicator, -1);
    static readonly Mesh RightIndicators = Lenses("car indicators right", Lamp.Indicator, 1);

    const float PlateWidth = 0.52f,
        PlateHeight = 0.114f;

    /// <summary>The front plate, on its holder at the bumper's face; the holder's node sits at the car's origin.</summary>
    public static readonly Mesh FrontPlate = MeshBuilder
        .Lazy(
            "car front plate",
            b =>
            {
                const float w = PlateWidth,
                    h = PlateHeight;
                var f = new Vector3(0, -0.55f, FrontZ + 0.185f);
                b.Quad(
                    f + new Vector3(w / 2, -h / 2, 0),
                    f + new Vector3(w / 2, h / 2, 0),
                    f + new Vector3(-w / 2, h / 2, 0),
                    f + new Vector3(-w / 2, -h / 2, 0),
                    new(0, 1),
                    new(0, 0),
                    new(1, 0),
                    new(1, 1)
                );
            }
        )
        .WithShadow(CarRunningGear.NoShadow);

    public static readonly Mesh RearPlate = MeshBuilder
        .Lazy(
            "car rear plate",
            b =>
            {
                const float w = PlateWidth,
                    h = PlateHeight;
                var r = new Vector3(0, -0.55f, RearZ - 0.155f);
                b.Quad(
                    r + new Vector3(-w / 2, -h / 2, 0),
                    r + new Vector3(-w / 2, h / 2, 0),
                    r + new Vector3(w / 2, h / 2, 0),
                    r + new Vector3(w / 2, -h / 2, 0),
                    new(0, 1),
                    new(0, 0),
                    new(1, 0),
                    new(1, 1)
                );
            }
        )
        .WithShadow(CarRunningGear.NoShadow);

    /// <summary>A clump of mud, about 0.3 m across at full size: a lumpy heap to stick on the body.</summary>
    public static readonly Mesh MudClump = MeshBuilder.Lazy(
        "car mud clump",
        b =>
        {
            b.Paint(Rgba.White);
            int mark = b.Mark();
            b.Ellipsoid(Vector3.Zero, new Vector3(0.5f, 0.22f, 0.5f), 8, 4);
            b.Ellipsoid(new Vector3(0.25f, 0.02f, 0.15f), new Vector3(0.25f, 0.15f, 0.25f), 6, 4);
            b.Ellipsoid(new Vector3(-0.22f, 0.0f, -0.2f), new Vector3(0.22f, 0.14f, 0.2f), 6, 4);
            b.Wobble(mark, 0.05f, 5);
        }
    );
}
