using System.Numerics;
using VezRanger.Content.Kit;
using VezRanger.Engine;
using VezRanger.Game.Core;
using VezRanger.Game.Vehicle;

namespace VezRanger.Content.Vehicle;

/// <summary>
/// The three trailers that hang under the player's car, switched off until hitched: a short flatbed with its logs and
/// scrap loads, a long flatbed, and a water tank. Each is a body of its own on a ball hitch at the car's tow ball,
/// with two suspended wheels, tail lamps, and, on the flatbeds, a small and a big rain tent that unfold.
/// </summary>
public static partial class TrailerModels
{
    /// <summary>The trailers' measures: bed length, wheel radius, m.</summary>
    sealed record Shape(string Name, float BedLength, bool Tank);

    static readonly Shape[] Shapes = [new("PRICEP_OBJ1", 2.3f, false), new("PRICEP_OBJ2", 3.6f, false), new("PRICEP_OBJ3", 2.5f, true)];

    const float WheelRadius = CarGeometry.WheelRadius;
    const float Travel = 0.2f;
    const float HalfTrack = 0.86f;
    const float BedWidth = 1.56f;

    /// <summary>
    /// The bend of the hitch, degrees, at which a drawbar's arm meets the corner of the car's rear bumper: the trailer
    /// folds no further.
    /// </summary>
    public const float Jackknife = 70f;

    /// <summary>
    /// How far the coupling lets the trailer lean against the car, up and down or over to a side, degrees: over a crest
    /// or a ditch's lip the one rides on, but never turns over round the other.
    /// </summary>
    const float HitchTilt = 35f;

    /// <summary>The bed's floor over the trailer's origin, m.</summary>
    const float Floor = 0.58f;

    static readonly Rgba Steel = Rgba.Hex("#3C4146");
    static readonly Rgba BedPaint = Rgba.Hex("#5F6E52");
    static readonly Rgba Boards = Palette.Planks;
    static readonly Rgba TentFrame = Rgba.Hex("#2E3134");

    public sealed record Built(Node[] Trailers, Node Hitch, Node[] Logs, Node[] Scrap);

    public static Built Build(Node car, Rigidbody carBody, GAME_MANAGER? gm)
    {
        var hitch = car.AddPart("FARCOP", HitchMesh, KitMaterials.Painted, CarGeometry.TowBall);
        hitch.SetActive(false);
        var trailers = new Node[3];
        var logs = Array.Empty<Node>();
        var scrap = Array.Empty<Node>();
        var skins = (Short: new List<MeshRenderer>(), Long: new List<MeshRenderer>());
        var controller = car.GetComponent<DVX_CarController>() ?? throw new InvalidOperationException("Trailers hang on a driven car.");
        for (int type = 0; type < 3; type++)
        {
            var shape = Shapes[type];
            var (at, _, _) = GAME_MANAGER.TrailerPlaces[type];
            var rot = MathX.Euler(0, GAME_MANAGER.TrailerYaw, 0);
            var node = car.AddChild(shape.Name, at, rot);
            node.Layer = DVX_CarController.PlayerVehicleLayer;
            // The drawbar's eye sits on the tow ball: the trailer is drawn back from it along its own length.
            var tip = Vector3.Transform(CarGeometry.TowBall - at, Quaternion.Inverse(rot));
            var trailer = Trailer(node, shape, tip, carBody, controller);
            trailers[type] = node;
            if (type == 0)
            {
                logs = Logs(trailer.LOAD_POINT!);
                scrap = ScrapLoads(trailer.LOAD_POINT!);
            }
            if (!shape.Tank)
                (type == 0 ? skins.Short : skins.Long).AddRange(Tents(trailer));
            else if (gm != null)
                Tank(trailer, gm);
            node.SetActive(false);
        }
        if (car.GetComponent<CAR_GROUND_FX>() is { } look)
        {
            look.SHORT_PRICEP1 = skins.Short[0];
            look.SHORT_PRICEP2 = skins.Short[1];
            look.LONG_PRICEP1 = skins.Long[0];
            look.LONG_PRICEP2 = skins.Long[1];
            look.SHORT_PRICEP_MATS = TentMaterials("short");
            look.LONG_PRICEP_MATS = TentMaterials("long");
            look.UPDATE_TENT(1, Math.Clamp(Game.Keys.CarLook.ShortTent.Get(), 0, 9));
            look.UPDATE_TENT(2, Math.Clamp(Game.Keys.CarLook.LongTent.Get(), 0, 9));
        }
        if (gm != null)
        {
            gm.FARCOP = hitch;
            gm.PRICEP_OBJ1 = trailers[0];
            gm.PRICEP_OBJ2 = trailers[1];
            gm.PRICEP_OBJ3 = trailers[2];
            gm.LOGS_PRICEP = logs;
            (gm.METALL, gm.METALL3, gm.METALL2) = (scrap[0], scrap[1], scrap[2]);
            gm.Detach_snd_logs = () => Audio.PlayClipAtPoint(Sounds.LogThud, car.Position, 1f);
        }
        return new Built(trailers, hitch, logs, scrap);
    }

    static Material[] TentMaterials(string trailer) =>
        [
            .. TentTextures.All.Select(
                (t, i) => new Material($"{trailer} tent {i}", Rgba.White) { Texture = t, Gloss = i == 9 ? 0.35f : 0.1f }
            ),
        ];

    /// <summary>Where a trailer's drawbar eye, bed ends and axle lie in its own space.</summary>
    readonly record struct Layout(Vector3 Tip, float Front, float Back, float Axle)
    {
        public float X => Tip.X;
        public float Mid => (Front + Back) / 2f;
        public float Length => Front - Back;
    }

    static Layout LayoutOf(int type)
    {
        var (at, _, _) = GAME_MANAGER.TrailerPlaces[type];
        var tip = Vector3.Transform(CarGeometry.TowBall - at, Quaternion.Inverse(MathX.Euler(0, GAME_MANAGER.TrailerYaw, 0)));
        float front = tip.Z - 1.25f;
        float back = front - Shapes[type].BedLength;
        return new Layout(tip, front, back, (front + back) / 2f - 0.15f);
    }

    static readonly Mesh[] ChassisMeshes =
    [
        .. Enumerable
            .Range(0, 3)
            .Select(type =>
                MeshBuilder.Lazy(
                    Shapes[type].Name + " chassis",
                    b =>
                    {
                        var l = LayoutOf(type);
                        Chassis(b, Shapes[type], l.Tip, l.Front, l.Back, l.Axle);
                    }
                )
            ),
    ];

    /// <summary>
    /// A trailer to look at, with no body: for the market's yard and its pictures, with the big tent up in a skin
    /// when one is given.
    /// </summary>
    public static Node ShowModel(int type, int tentSkin = -1)
    {
        var l = LayoutOf(type);
        var node = new Node(Shapes[type].Name + " on show");
        node.AddPart("Chassis", ChassisMeshes[type]);
        foreach (float side in (ReadOnlySpan<float>)[-1f, 1f])
            WheelModel(node, new Vector3(l.X + side * HalfTrack, WheelRadius - 0.16f, l.Axle), side);
        var bed = node.AddChild("Bed", new Vector3(l.X, Floor, l.Mid));
        if (Shapes[type].Tank)
        {
            var barrel = bed.AddChild("Barrel", new Vector3(0, 0.62f, 0));
            barrel.AddComponent(new MeshRenderer { Mesh = BarrelMesh(l.Length - 0.2f), Material = TankSteel });
            barrel.AddPart("Bands", BarrelBands(l.Length - 0.2f), KitMaterials.Painted);
        }
        else if (tentSkin >= 0)
        {
            var tent = Tent(bed, "TENT_BIG", l.Length - 0.1f, 1.25f, out var animator, out var cloth);
            tent.SetActive(true);
            animator.Enabled = false;
            tent.Find("TENT_BIG_BASE/Cloth")!.LocalScale = Vector3.One;
            cloth.Material = ShowTents[Math.Clamp(tentSkin, 0, TentTextures.All.Length - 1)];
        }
        return node;
    }

    static readonly Material[] ShowTents = TentMaterials("shown");

    static Node WheelModel(Node parent, Vector3 centre, float side)
    {
        var model = parent.AddChild(side < 0 ? "WheelL" : "WheelR", centre);
        var width = model.AddChild("Width", Vector3.Zero, side < 0 ? MathX.Euler(0, 180, 0) : Quaternion.Identity);
        width.AddPart("Tyre", CarRunningGear.Tyres[0]);
        width.AddPart("Rim", CarRunningGear.Rims[0], RimPaint);
        return model;
    }

    static DVX_TruckTrailer Trailer(Node node, Shape shape, Vector3 tip, Rigidbody carBody, DVX_CarController car)
    {
        // The car's tyre marks: a trailer's wheels lay theirs with the car's.
        var skids = car.wheels.FirstOrDefault()?.DVX_SKIDMANAGER_ASPHALT;
        int type = Array.IndexOf(Shapes, shape);
        var l = LayoutOf(type);
        float front = l.Front,
            back = l.Back,
            axle = l.Axle;
        float cx = tip.X;
        node.AddPart("Chassis", ChassisMeshes[type]);
        node.AddComponent(
            new BoxCollider
            {
                Size = new Vector3(BedWidth, 0.5f, front - back),
                Center = new Vector3(cx, Floor - 0.1f, (front + back) / 2f),
            }
        );
        var body = node.AddComponent(
            new Rigidbody
            {
                Mass = 250f,
                Drag = 0.3f,
                AngularDrag = 0.2f,
            }
        );
        var com = node.AddChild("COM", new Vector3(cx, Floor - 0.2f, axle + 0.1f));
        var wheels = new WheelCollider[2];
        var rules = new DVX_WheelCollider[2];
        var models = new Node[2];
        for (int i = 0; i < 2; i++)
        {
            float side = i == 0 ? -1f : 1f;
            var centre = new Vector3(cx + side * HalfTrack, WheelRadius - 0.16f, axle);
            var w = node.AddChild(side < 0 ? "WheelL collider" : "WheelR collider", centre + new Vector3(0, Travel * 0.5f, 0));
            wheels[i] = w.AddComponent(
                new WheelCollider
                {
                    Radius = WheelRadius,
                    Mass = 40f,
                    SuspensionDistance = Travel,
                    SuspensionSpring = new JointSpring(42000f, 4200f, 0.5f),
                    ForceAppPointDistance = 0.45f,
                    GroundMask = LayerMask.All.Without(DVX_CarController.PlayerVehicleLayer),
                    // Stiff sideways, as a loaded trailer's hard tyres are: swung by a swerve, it comes back in line at once.
                    CorneringRise = 0.25f,
                }
            );
            rules[i] = w.AddComponent(
                new DVX_WheelCollider
                {
                    carController = car,
                    Wheel = wheels[i],
                    PRICEP_WHEEL = true,
                    DVX_SKIDMANAGER_ASPHALT = skids,
                }
            );
            models[i] = WheelModel(node, centre, side);
        }
        node.AddComponent(
            new Joint
            {
                Kind = JointKind.Ball,
                ConnectedBody = carBody,
                Anchor = tip,
                YawLimit = Jackknife,
                TiltLimit = HitchTilt,
            }
        );
        var load = node.AddChild("LOAD_POINT", new Vector3(cx, Floor, (front + back) / 2f));
        // The tail board: the look ray offers the unload button on it.
        var unload = node.AddChild("unload", new Vector3(cx, Floor + 0.15f, back + 0.03f));
        unload.Layer = node.Layer;
        unload.AddComponent(new BoxCollider { Size = new Vector3(BedWidth, 0.42f, 0.08f) });
        TailLamps(node, cx, back);
        return node.AddComponent(
            new DVX_TruckTrailer
            {
                rigid = body,
                COM = com,
                wheelColliders = wheels,
                wheelRules = rules,
                wheelModels = models,
                IS_BOCHKA = shape.Tank,
                LOAD_POINT = load,
                SOURCE = node.AddChild("Tent motor")
                    .AddComponent(
                        new AudioSource
                        {
                            Clip = Sounds.TentMotor,
                            Loop = true,
                            SpatialBlend = 1f,
                            MinDistance = 2f,
                            MaxDistance = 20f,
                            PlayOnEnable = false,
                        }
                    ),
            }
        );
    }

    static readonly Material RimPaint = new("trailer rims", CarModel.StockRims) { Gloss = 0.35f };

    static void Chassis(MeshBuilder b, Shape shape, Vector3 tip, float front, float back, float axle)
    {
        float cx = tip.X;
        float mid = (front + back) / 2f;
        float len = front - back;
        // The drawbar: an A-frame from the bed's front corners to the coupling.
        b.Paint(Steel);
        foreach (float s in (ReadOnlySpan<float>)[-1f, 1f])
            b.Tube(new Vector3(cx + s * 0.6f, Floor - 0.2f, front), new Vector3(cx, tip.Y, tip.Z - 0.15f), 0.05f, 0.05f, 6);
        b.BevelBox(new Vector3(cx, tip.Y, tip.Z - 0.08f), new Vector3(0.14f, 0.12f, 0.3f), 0.02f);
        b.Paint(Rgba.Hex("#1E1F20")).Sphere(new Vector3(cx, tip.Y - 0.04f, tip.Z), 0.06f, 8, 5);
        // The jockey wheel, folded up.
        b.Paint(Steel)
            .Tube(
                new Vector3(cx + 0.25f, tip.Y - 0.05f, tip.Z - 0.7f),
                new Vector3(cx + 0.25f, tip.Y + 0.35f, tip.Z - 0.7f),
                0.035f,
                0.035f,
                6
            );
        // Frame rails, cross members and the axle beam.
        b.Paint(Steel);
        foreach (float s in (ReadOnlySpan<float>)[-1f, 1f])
            b.Box(new Vector3(cx + s * 0.55f, Floor - 0.22f, mid), new Vector3(0.1f, 0.14f, len));
        for (float z = back + 0.2f; z < front; z += 0.8f)
            b.Box(new Vector3(cx, Floor - 0.22f, z), new Vector3(1.1f, 0.1f, 0.08f));
        b.Box(new Vector3(cx, WheelRadius - 0.16f, axle), new Vector3(HalfTrack * 2f - 0.3f, 0.1f, 0.1f));
        if (shape.Tank)
        {
            b.Paint(BedPaint).BevelBox(new Vector3(cx, Floor - 0.08f, mid), new Vector3(BedWidth, 0.12f, len), 0.03f);
            return;
        }
        // The bed: a plank floor inside painted steel sides, and mudguards over the wheels.
        b.Paint(Boards).Box(new Vector3(cx, Floor - 0.05f, mid), new Vector3(BedWidth - 0.08f, 0.06f, len - 0.08f));
        b.Paint(BedPaint);
        foreach (float s in (ReadOnlySpan<float>)[-1f, 1f])
            b.BevelBox(new Vector3(cx + s * (BedWidth / 2f - 0.03f), Floor + 0.15f, mid), new Vector3(0.06f, 0.42f, len), 0.015f);
        b.BevelBox(new Vector3(cx, Floor + 0.15f, front - 0.03f), new Vector3(BedWidth, 0.42f, 0.06f), 0.015f);
        b.BevelBox(new Vector3(cx, Floor + 0.15f, back + 0.03f), new Vector3(BedWidth, 0.42f, 0.06f), 0.015f);
        b.Paint(Steel);
        foreach (float s in (ReadOnlySpan<float>)[-1f, 1f])
        {
            b.BevelBox(new Vector3(cx + s * HalfTrack, WheelRadius + 0.3f, axle), new Vector3(0.34f, 0.05f, 1.05f), 0.02f);
            b.Box(new Vector3(cx + s * HalfTrack, WheelRadius + 0.05f, axle + 0.52f), new Vector3(0.34f, 0.5f, 0.04f));
        }
        // The stake pockets along the sides.
        for (float z = back + 0.3f; z < front - 0.1f; z += 0.7f)
            foreach (float s in (ReadOnlySpan<float>)[-1f, 1f])
                b.Box(new Vector3(cx + s * (BedWidth / 2f + 0.01f), Floor + 0.2f, z), new Vector3(0.04f, 0.3f, 0.06f));
    }

    static void TailLamps(Node node, float cx, float back)
    {
        var lamps = node.AddChild("Tail lamps", new Vector3(cx, Floor - 0.12f, back - 0.02f));
        foreach (float s in (ReadOnlySpan<float>)[-1f, 1f])
            lamps.AddPart(s < 0 ? "LampL" : "LampR", LampMesh, TailLens, new Vector3(s * 0.62f, 0, 0));
        lamps.AddPart("Plate", PlateMesh, KitMaterials.Painted, new Vector3(0, 0.02f, -0.01f));
    }

    static readonly Material TailLens = new("trailer tail lamps", CarModel.LensRed)
    {
        Gloss = 0.8f,
        Emission = new Rgba(0.25f, 0.02f, 0.02f),
    };

    static readonly Mesh LampMesh = MeshBuilder.Lazy(
        "trailer lamp",
        b => b.Paint(Rgba.White).BevelBox(Vector3.Zero, new Vector3(0.22f, 0.09f, 0.05f), 0.015f)
    );

    static readonly Mesh PlateMesh = MeshBuilder.Lazy(
        "trailer plate",
        b =>
        {
            b.Paint(Rgba.Hex("#E8E8E2")).Box(Vector3.Zero, new Vector3(0.34f, 0.12f, 0.02f));
            b.Paint(Rgba.Hex("#202020")).Box(new Vector3(0, 0, -0.012f), new Vector3(0.28f, 0.05f, 0.005f));
        }
    );

    static readonly Mesh HitchMesh = MeshBuilder.Lazy(
        "tow hitch",
        b =>
        {
            b.Paint(Rgba.Hex("#2A2C2E")).BevelBox(new Vector3(0, -0.06f, 0.22f), new Vector3(0.09f, 0.09f, 0.45f), 0.015f);
            b.Paint(Rgba.Hex("#8A8D90")).Sphere(Vector3.Zero, 0.05f, 10, 6);
            b.Paint(Rgba.Hex("#2A2C2E")).Tube(new Vector3(0, -0.06f, 0), Vector3.Zero, 0.025f, 0.025f, 6);
        }
    );
}
