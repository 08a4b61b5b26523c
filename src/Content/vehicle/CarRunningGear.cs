using System.Numerics;
using VezRanger.Content.Kit;
using VezRanger.Engine;
using VezRanger.Game.Vehicle;

namespace VezRanger.Content.Vehicle;

/// <summary>Wheels, axles, springs and mirrors of the off-roader: the parts that move against the shell.</summary>
public static class CarRunningGear
{
    static readonly Rgba TyreRubber = new(0.11f, 0.11f, 0.115f);
    static readonly Rgba TyreSide = new(0.15f, 0.15f, 0.155f);
    static readonly Rgba SpringPaint = new(0.78f, 0.42f, 0.12f);

    /// <summary>
    /// Metres beyond which a tyre's lugs lose their bevels, which are under a pixel there; from the chase camera the
    /// rear wheels are just beyond it.
    /// </summary>
    const float TyreFarDistance = 4f;

    /// <summary>
    /// The tyre's and the rim's shadow: a solid drum over the tyre's tread, since the rim's own shadow falls inside it.
    /// </summary>
    static Mesh WheelShadow(Mesh tyre) =>
        MeshBuilder.Lazy(
            $"{tyre.Name} shadow",
            b =>
            {
                var (min, max) = tyre.Data.Bounds();
                float halfWidth = MathF.Max(-min.X, max.X);
                using (OnAxle(b))
                    b.Cylinder(new Vector3(0, -halfWidth, 0), MathF.Max(max.Y, max.Z), halfWidth * 2f, 16);
            }
        );

    /// <summary>
    /// The shadow of a part that casts none of its own: a rim, whose shadow the tyre's drum casts (<see cref="WheelShadow"/>),
    /// or a lens or plate that lies flush on the body.
    /// </summary>
    internal static readonly Mesh NoShadow = new("no shadow", new MeshData());

    /// <summary>The tyre models: all-terrain (stock), mud-terrain with big lugs, and a road tyre with ribs.</summary>
    public static readonly Mesh[] Tyres =
    [
        Tyre("all terrain", TreadKind.AllTerrain),
        Tyre("mud terrain", TreadKind.MudTerrain),
        Tyre("road", TreadKind.Road),
    ];

    /// <summary>The rim models: painted steel (stock), a five-spoke alloy, and a black beadlock.</summary>
    public static readonly Mesh[] Rims =
    [
        MeshBuilder.Lazy("car rim steel", b => Rim(b, RimKind.Steel)).WithShadow(NoShadow),
        MeshBuilder.Lazy("car rim alloy", b => Rim(b, RimKind.Alloy)).WithShadow(NoShadow),
        MeshBuilder.Lazy("car rim beadlock", b => Rim(b, RimKind.Beadlock)).WithShadow(NoShadow),
    ];

    static Mesh Tyre(string name, TreadKind kind)
    {
        var tyre = MeshBuilder.Lazy($"car tyre {name}", b => Tyre(b, kind, bevelled: true));
        return tyre.WithFar(MeshBuilder.Lazy($"car tyre {name} far", b => Tyre(b, kind, bevelled: false)), TyreFarDistance)
            .WithShadow(WheelShadow(tyre));
    }

    /// <summary>Snow chains across the tread.</summary>
    public static readonly Mesh Chains = MeshBuilder.Lazy("car chains", BuildChains);

    enum TreadKind
    {
        AllTerrain,
        MudTerrain,
        Road,
    }

    enum RimKind
    {
        Steel,
        Alloy,
        Beadlock,
    }

    const float R = CarGeometry.WheelRadius;
    const float HalfWidth = CarGeometry.WheelWidth / 2f;
    const float RimRadius = R * 0.6f;

    // The wheel is a lathe about Y, which the roll turns onto +X: y runs from the inner face (-) to the outer (+).
    static MeshBuilder.Scope OnAxle(MeshBuilder b) => b.At(Vector3.Zero, MathX.Euler(0, 0, -90));

    static void Tyre(MeshBuilder b, TreadKind kind, bool bevelled)
    {
        float r = R,
            hw = HalfWidth;
        void Lug(Vector3 centre, Vector3 size, float bevel)
        {
            if (bevelled)
                b.BevelBox(centre, size, bevel);
            else
                b.Box(centre, size);
        }
        using (OnAxle(b))
        {
            b.Paint(TyreSide)
                .Lathe(
                    [
                        new Vector2(RimRadius, -hw * 0.8f),
                        new Vector2(r * 0.88f, -hw),
                        new Vector2(r * 0.97f, -hw * 0.9f),
                        new Vector2(r * 0.99f, -hw * 0.6f),
                        new Vector2(r * 0.99f, hw * 0.6f),
                        new Vector2(r * 0.97f, hw * 0.9f),
                        new Vector2(r * 0.88f, hw),
                        new Vector2(RimRadius, hw * 0.8f),
                    ],
                    24,
                    caps: false
                );
            b.Paint(TyreRubber);
            int lugs = kind == TreadKind.MudTerrain ? 16 : 22;
            for (int i = 0; i < lugs; i++)
            {
                float a = i * 360f / lugs;
                float off = i % 2 == 0 ? -hw * 0.3f : hw * 0.3f;
                using (b.At(Vector3.Zero, MathX.Euler(0, a, 0)))
                    switch (kind)
                    {
                        case TreadKind.AllTerrain:
                            Lug(new Vector3(0, off, r * 0.985f), new Vector3(r * 0.16f, CarGeometry.WheelWidth * 0.48f, 0.04f), 0.008f);
                            Lug(
                                new Vector3(0, -off * 2.6f, r * 0.965f),
                                new Vector3(r * 0.13f, CarGeometry.WheelWidth * 0.16f, 0.035f),
                                0.006f
                            );
                            break;
                        case TreadKind.MudTerrain:
                            // Deep blocks that wrap round the shoulders.
                            Lug(new Vector3(0, off * 1.4f, r * 1.0f), new Vector3(r * 0.22f, CarGeometry.WheelWidth * 0.5f, 0.06f), 0.01f);
                            Lug(new Vector3(0, -off * 2.9f, r * 0.93f), new Vector3(r * 0.18f, 0.05f, 0.07f), 0.01f);
                            break;
                        case TreadKind.Road:
                            Lug(new Vector3(0, 0, r * 0.98f), new Vector3(r * 0.2f, CarGeometry.WheelWidth * 0.78f, 0.025f), 0.006f);
                            break;
                    }
            }
            if (kind == TreadKind.Road)
            {
                b.Paint(TyreSide);
                foreach (float y in (ReadOnlySpan<float>)[-hw * 0.35f, hw * 0.35f])
                    b.Lathe([new Vector2(r * 1.0f, y - 0.008f), new Vector2(r * 1.0f, y + 0.008f)], 24, caps: false);
            }
        }
    }

    static void Rim(MeshBuilder b, RimKind kind)
    {
        float hw = HalfWidth,
            rim = RimRadius;
        using (OnAxle(b))
        {
            // Rim colour comes from the rim's material; the vertex colours only shade its parts.
            var face = kind == RimKind.Beadlock ? new Rgba(0.22f, 0.22f, 0.23f) : Rgba.White;
            b.Paint(face)
                .Lathe(
                    [
                        new Vector2(rim, -hw * 0.8f),
                        new Vector2(rim * 0.97f, hw * 0.45f),
                        new Vector2(rim * 0.9f, hw * 0.5f),
                        new Vector2(rim * 0.35f, hw * (kind == RimKind.Alloy ? 0.45f : 0.25f)),
                        new Vector2(0, hw * (kind == RimKind.Alloy ? 0.45f : 0.25f)),
                    ],
                    20,
                    caps: false
                );
            switch (kind)
            {
                case RimKind.Steel:
                    b.Paint(CarBodyMeshes.TrimDark);
                    for (int i = 0; i < 8; i++)
                    {
                        float a = (i + 0.5f) * MathF.Tau / 8;
                        b.Disc(
                            new Vector3(MathF.Cos(a) * rim * 0.68f, hw * 0.37f, MathF.Sin(a) * rim * 0.68f),
                            Vector3.UnitY,
                            rim * 0.11f,
                            8
                        );
                    }
                    break;
                case RimKind.Alloy:
                    b.Paint(new Rgba(0.08f, 0.08f, 0.09f));
                    for (int i = 0; i < 5; i++)
                    {
                        float a = (i + 0.5f) * MathF.Tau / 5;
                        b.Disc(
                            new Vector3(MathF.Cos(a) * rim * 0.62f, hw * 0.47f, MathF.Sin(a) * rim * 0.62f),
                            Vector3.UnitY,
                            rim * 0.24f,
                            3
                        );
                    }
                    break;
                case RimKind.Beadlock:
                    b.Paint(CarBodyMeshes.Chrome);
                    b.Lathe(
                        [new Vector2(rim * 1.02f, hw * 0.5f), new Vector2(rim * 1.02f, hw * 0.58f), new Vector2(rim * 0.86f, hw * 0.58f)],
                        20,
                        caps: false
                    );
                    for (int i = 0; i < 16; i++)
                    {
                        float a = i * MathF.Tau / 16;
                        b.Cylinder(new Vector3(MathF.Cos(a) * rim * 0.94f, hw * 0.56f, MathF.Sin(a) * rim * 0.94f), 0.008f, 0.02f, 5);
                    }
                    break;
            }
            b.Paint(CarBodyMeshes.TrimMid).Frustum(new Vector3(0, hw * 0.24f, 0), rim * 0.3f, rim * 0.22f, hw * 0.35f, 10);
            b.Paint(CarBodyMeshes.Chrome);
            for (int i = 0; i < 6; i++)
            {
                float a = i * MathF.Tau / 6;
                b.Cylinder(new Vector3(MathF.Cos(a) * rim * 0.42f, hw * 0.3f, MathF.Sin(a) * rim * 0.42f), 0.012f, 0.03f, 6);
            }
        }
    }

    static void BuildChains(MeshBuilder b)
    {
        using (OnAxle(b))
        {
            b.Paint(new Rgba(0.55f, 0.55f, 0.56f));
            for (int i = 0; i < 12; i++)
                using (b.At(Vector3.Zero, MathX.Euler(0, i * 30f, 0)))
                {
                    b.Tube(new Vector3(0, -HalfWidth * 1.02f, R * 0.9f), new Vector3(0, -HalfWidth * 0.9f, R * 1.04f), 0.008f, 0.008f, 4);
                    b.Tube(new Vector3(0, -HalfWidth * 0.9f, R * 1.04f), new Vector3(0, HalfWidth * 0.9f, R * 1.04f), 0.008f, 0.008f, 4);
                    b.Tube(new Vector3(0, HalfWidth * 0.9f, R * 1.04f), new Vector3(0, HalfWidth * 1.02f, R * 0.9f), 0.008f, 0.008f, 4);
                }
        }
    }

    /// <summary>A beam axle across the track, its centre at the origin: tubes, the differential and the hubs, with arms back to the frame.</summary>
    public static readonly Mesh FrontAxle = MeshBuilder.Lazy("car front axle", b => Axle(b, -1f));

    /// <summary>The rear axle, its arms reaching forward.</summary>
    public static readonly Mesh RearAxle = MeshBuilder.Lazy("car rear axle", b => Axle(b, 1f));

    static void Axle(MeshBuilder b, float armDir)
    {
        float half = CarGeometry.HalfTrack - CarGeometry.WheelWidth / 2f;
        b.Paint(CarBodyMeshes.TrimDark);
        b.Tube(new Vector3(-half, 0, 0), new Vector3(half, 0, 0), 0.055f, 0.055f, 8);
        b.Ellipsoid(new Vector3(0.08f, -0.02f, 0), new Vector3(0.16f, 0.15f, 0.15f), 10, 6);
        b.Paint(CarBodyMeshes.Steel);
        foreach (float sx in (ReadOnlySpan<float>)[-1f, 1f])
            b.Tube(new Vector3(sx * (half - 0.06f), 0, 0), new Vector3(sx * (half + 0.02f), 0, 0), 0.09f, 0.08f, 10);
        // Trailing arms forward to the frame, which hide their far ends in the shadow under the car.
        b.Paint(CarBodyMeshes.TrimDark);
        foreach (float sx in (ReadOnlySpan<float>)[-1f, 1f])
            b.Tube(new Vector3(sx * 0.42f, -0.02f, 0), new Vector3(sx * 0.42f, 0.1f, armDir * 0.7f), 0.03f, 0.03f, 6);
    }

    /// <summary>A coil spring over a damper, 1 m long from its top at the origin down -Y: scaled to the gap it spans.</summary>
    public static readonly Mesh Spring = MeshBuilder
        .Lazy("car spring", b => Coil(b, 10, 6))
        .WithFar(MeshBuilder.Lazy("car spring far", b => Coil(b, 8, 4)), SpringFarDistance)
        .WithShadow(
            MeshBuilder.Lazy(
                "car spring shadow",
                b =>
                {
                    b.ForShadow = true;
                    Coil(b, 4, 3);
                }
            )
        );

    /// <summary>Metres beyond which a spring's coil is drawn with fewer sides, which are a pixel or two wide there.</summary>
    const float SpringFarDistance = 3f;

    /// <summary>The coil with <paramref name="stepsPerTurn"/> pieces a turn, each of <paramref name="sides"/> sides, and its damper.</summary>
    static void Coil(MeshBuilder b, int stepsPerTurn, int sides)
    {
        const int turns = 6;
        int steps = turns * stepsPerTurn;
        var path = new Vector3[steps + 1];
        for (int i = 0; i <= steps; i++)
        {
            float t = (float)i / steps;
            float a = t * turns * MathF.Tau;
            path[i] = new Vector3(MathF.Cos(a) * 0.07f, -0.04f - t * 0.92f, MathF.Sin(a) * 0.07f);
        }
        var section = new Vector2[sides];
        for (int i = 0; i < section.Length; i++)
        {
            float a = i * MathF.Tau / section.Length;
            section[i] = new Vector2(MathF.Cos(a), MathF.Sin(a)) * 0.014f;
        }
        b.Paint(SpringPaint).Loft(section, path);
        b.Paint(CarBodyMeshes.TrimDark);
        b.Cylinder(new Vector3(0, -1f, 0), 0.035f, 0.55f, 8);
        b.Cylinder(new Vector3(0, -0.5f, 0), 0.022f, 0.5f, 8);
        b.Cylinder(new Vector3(0, -0.04f, 0), 0.09f, 0.04f, 10);
        b.Cylinder(new Vector3(0, -1f, 0), 0.09f, 0.03f, 10);
    }

    /// <summary>
    /// A door mirror of one side (-1 left, +1 right): arm, housing and the glass face looking back; the node sits where
    /// the arm meets the door.
    /// </summary>
    public static Mesh Mirror(int side) => side < 0 ? mirrors[0] : mirrors[1];

    /// <summary>The mirror's reflecting face, drawn with the picture its camera takes.</summary>
    public static Mesh MirrorFace(int side) => side < 0 ? faces[0] : faces[1];

    static readonly Mesh[] mirrors = [MirrorMesh(-1), MirrorMesh(1)];
    static readonly Mesh[] faces = [FaceMesh(-1), FaceMesh(1)];

    /// <summary>Where the glass's centre sits from the mirror's node, for its camera.</summary>
    public static Vector3 MirrorFaceCentre(int side) => new(side * 0.2f, 0.08f, -0.068f);

    static Mesh MirrorMesh(int side) =>
        MeshBuilder.Lazy(
            $"car mirror {side}",
            b =>
            {
                b.Paint(CarBodyMeshes.TrimDark);
                b.Tube(Vector3.Zero, new Vector3(side * 0.14f, 0.06f, -0.03f), 0.018f, 0.015f, 6);
                b.BevelBox(new Vector3(side * 0.2f, 0.08f, -0.03f), new Vector3(0.16f, 0.22f, 0.07f), 0.025f);
            }
        );

    static Mesh FaceMesh(int side) =>
        MeshBuilder.Lazy(
            $"car mirror face {side}",
            b =>
            {
                var c = MirrorFaceCentre(side);
                const float hw = 0.07f,
                    hh = 0.1f;
                // Faces backwards (-Z): seen from behind, +X is to the right; the picture is flipped as a mirror shows it.
                b.Quad(
                    c + new Vector3(-hw, -hh, 0),
                    c + new Vector3(-hw, hh, 0),
                    c + new Vector3(hw, hh, 0),
                    c + new Vector3(hw, -hh, 0),
                    new(1, 1),
                    new(1, 0),
                    new(0, 0),
                    new(0, 1)
                );
            }
        );

    /// <summary>A wiper arm and blade lying along +X from its spindle at the origin.</summary>
    public static readonly Mesh Wiper = MeshBuilder.Lazy(
        "car wiper",
        b =>
        {
            b.Paint(CarBodyMeshes.Rubber);
            b.Box(new Vector3(0.24f, 0.015f, 0), new Vector3(0.48f, 0.015f, 0.02f));
            b.Box(new Vector3(0.3f, 0.005f, -0.01f), new Vector3(0.5f, 0.02f, 0.012f));
        }
    );
}
