using System.Numerics;
using VezRanger.Content.Kit;
using VezRanger.Content.Kit.Figures;
using VezRanger.Content.Kit.Textures;
using VezRanger.Engine;
using VezRanger.Game.Vehicle;

namespace VezRanger.Content.Vehicle;

/// <summary>The car's own materials: changing one changes only this car (paint, lamps lit, dirt on the glass).</summary>
public sealed record CarMaterials(
    Material Paint,
    Material Glass,
    Material HeadLamps,
    Material TailLamps,
    Material ReverseLamps,
    Material IndicatorLeft,
    Material IndicatorRight,
    Material Plates,
    Material Rims,
    Material WheelDirt,
    Material Springs
);

/// <summary>
/// What <see cref="CarModel.Build"/> made under the car: the nodes that move or are switched, and the mounts that
/// cameras, lamps and effects hang from.
/// </summary>
public sealed record CarParts(
    Node Body,
    Node[] Wheels,
    Node Bonnet,
    Node DoorLeft,
    Node DoorRight,
    Node MirrorLeft,
    Node MirrorRight,
    Node[] Wipers,
    Node Engine,
    Node DriverEye,
    Node InteriorEye,
    Node Exhaust,
    Node[] Headlamps,
    Node TowBall,
    Node SteeringWheel,
    Node Cockpit,
    Node[] Needles,
    Node Driver,
    CarLampStrip LampStrip,
    CarPaint Paint,
    Node FrontBumper,
    Node RearBumper,
    Node ReverseLamps,
    Node FrontPlate,
    Node[] MudClumps,
    CarSuspensionLook Suspension,
    CarMaterials Materials
)
{
    /// <summary>Puts wheel <paramref name="index"/> at its centre (car space), steered and turned on its axle, degrees.</summary>
    public void PoseWheel(int index, System.Numerics.Vector3 centre, float steer, float spin)
    {
        Wheels[index].LocalPosition = centre;
        Wheels[index].LocalRotation = MathX.Euler(spin, steer, 0);
    }

    /// <summary>Opens the bonnet to <paramref name="angle"/> degrees about its hinge (0 shut, 60 wide open).</summary>
    public void SetBonnet(float angle) => Bonnet.LocalRotation = MathX.Euler(-angle, 0, 0);
}

/// <summary>
/// The stock off-roader: a boxy three-door shell with bevelled panels, flared arches, a slatted grille, round lamps, glass
/// all round, a spare wheel on the tail, beam axles on coil springs and treaded tyres on steel rims.
/// </summary>
public static class CarModel
{
    /// <summary>The paint of a new car.</summary>
    public static readonly Rgba StockPaint = Rgba.Hex("#6F8A6A");

    public static readonly Rgba LensClear = new(0.86f, 0.88f, 0.9f);
    public static readonly Rgba LensRed = new(0.55f, 0.08f, 0.07f);
    public static readonly Rgba LensAmber = new(0.8f, 0.45f, 0.08f);

    /// <summary>Where each spring's top is seated on the frame, over its wheel.</summary>
    static Vector3 SpringTop(int wheel)
    {
        var c = CarGeometry.WheelCentres[wheel];
        return new Vector3(c.X - MathF.Sign(c.X) * 0.26f, -0.36f, c.Z + (c.Z > 0 ? -0.04f : 0.04f));
    }

    /// <summary>
    /// Builds the car's look under <paramref name="carRoot"/> (whose origin is the car's, about 1.2 m over the ground).
    /// The wheels stand at rest; pose each wheel node with its centre and <c>Euler(spin, steer, 0)</c>, and the axles and
    /// springs follow in the late frame.
    /// </summary>
    public static CarParts Build(Node carRoot)
    {
        var paint = new CarPaint();
        var materials = NewMaterials(paint);
        var body = carRoot.AddChild("Body");
        body.AddPart("Paint", CarBodyMeshes.Paint, materials.Paint);
        body.AddPart("Trim", CarBodyMeshes.Trim, KitMaterials.Painted);
        body.AddPart("Glass", CarBodyMeshes.Glass, materials.Glass);
        body.AddPart("HeadLenses", CarBodyMeshes.HeadLenses, materials.HeadLamps);
        body.AddPart("TailLenses", CarBodyMeshes.TailLenses, materials.TailLamps);
        var reverse = body.AddPart("ReverseLenses", CarBodyMeshes.ReverseLenses, materials.ReverseLamps);
        body.AddPart("IndicatorsLeft", CarBodyMeshes.IndicatorLenses(-1), materials.IndicatorLeft);
        body.AddPart("IndicatorsRight", CarBodyMeshes.IndicatorLenses(1), materials.IndicatorRight);
        var frontPlate = body.AddPart("FrontPlate", CarBodyMeshes.FrontPlate, materials.Plates);
        body.AddPart("RearPlate", CarBodyMeshes.RearPlate, materials.Plates);
        var frontBumper = body.AddPart("FrontBumper", CarBodyMeshes.FrontBumper, KitMaterials.Painted);
        var rearBumper = body.AddPart("RearBumper", CarBodyMeshes.RearBumper, KitMaterials.Painted);
        var clumps = MudClumpSpots.Select((p, i) => MudClump(body, i, p, materials.WheelDirt)).ToArray();

        var bonnet = body.AddPart("Bonnet", CarBodyMeshes.Bonnet, materials.Paint, CarBodyMeshes.BonnetHinge);
        var doorLeft = Door(body, -1, materials);
        var doorRight = Door(body, 1, materials);
        var mirrorLeft = Mirror(body, -1);
        var mirrorRight = Mirror(body, 1);
        var wipers = new[] { Wiper(body, -0.35f), Wiper(body, 0.2f) };

        var wheels = new Node[4];
        for (int i = 0; i < 4; i++)
            wheels[i] = Wheel(carRoot, i, materials.Rims);
        var spare = body.AddChild("SpareWheel", new Vector3(0, -0.08f, CarBodyMeshes.RearZ - 0.2f), MathX.Euler(0, 90, 0));
        spare.AddPart("Tyre", CarRunningGear.Tyres[0], KitMaterials.Painted);
        spare.AddPart("Rim", CarRunningGear.Rims[0], materials.Rims);

        var axles = new[] { carRoot.AddPart("FrontAxle", CarRunningGear.FrontAxle), carRoot.AddPart("RearAxle", CarRunningGear.RearAxle) };
        var springs = new Node[4];
        for (int i = 0; i < 4; i++)
            springs[i] = carRoot.AddPart($"Spring{i}", CarRunningGear.Spring, materials.Springs, SpringTop(i));
        var suspension = carRoot.AddComponent(
            new CarSuspensionLook
            {
                Wheels = wheels,
                Axles = axles,
                Springs = springs,
            }
        );
        suspension.Follow();

        var engine = body.AddChild("Engine", new Vector3(0, -0.2f, 1.45f));
        var driverEye = body.AddChild("DriverEye", CarGeometry.DriverEye);
        // The second inside view looks over the driver's shoulder from the passenger's side of the cabin.
        var interiorEye = body.AddChild("InteriorEye", new Vector3(0.42f, 0.55f, -0.75f), MathX.Euler(6, -14, 0));
        interiorEye.AddComponent<DVX_WheelCamera>();
        var exhaust = body.AddChild("Exhaust", CarBodyMeshes.ExhaustTip, MathX.Euler(0, 180, 0));
        var headlamps = CarBodyMeshes
            .HeadlampCentres.Select((c, i) => body.AddChild($"Headlamp{i}", c + new Vector3(0, 0, 0.06f)))
            .ToArray();
        var tow = body.AddChild("TowBall", CarGeometry.TowBall);

        body.AddPart("Cabin", CarInteriorMeshes.Cabin, KitMaterials.Painted);
        var wheelMount = body.AddChild("SteeringColumn", CarInteriorMeshes.WheelHub, CarInteriorMeshes.WheelRotation);
        var steering = wheelMount.AddPart("SteeringWheel", CarInteriorMeshes.SteeringWheel, KitMaterials.Painted);
        body.AddPart("BrakePedal", CarInteriorMeshes.Pedal, KitMaterials.Painted, CarInteriorMeshes.BrakePedalPivot);
        body.AddPart("GasPedal", CarInteriorMeshes.Pedal, KitMaterials.Painted, CarInteriorMeshes.GasPedalPivot);
        var rearMirror = body.AddPart("RearViewMirror", CarInteriorMeshes.RearMirror, KitMaterials.Painted, CarInteriorMeshes.RearMirrorAt);
        rearMirror.AddPart("Face", CarInteriorMeshes.RearMirrorFace, MirrorGlass);
        var strip = new CarLampStrip();
        var (cockpit, needles) = Cockpit(body, strip);
        var driver = CarDriver.Create(body, DriverLook);
        return new CarParts(
            body,
            wheels,
            bonnet,
            doorLeft,
            doorRight,
            mirrorLeft,
            mirrorRight,
            wipers,
            engine,
            driverEye,
            interiorEye,
            exhaust,
            headlamps,
            tow,
            steering,
            cockpit,
            needles,
            driver,
            strip,
            paint,
            frontBumper,
            rearBumper,
            reverse,
            frontPlate,
            clumps,
            suspension,
            materials
        );
    }

    /// <summary>A car standing on the ground at its node's origin, turned by <paramref name="yaw"/>: for sheets and the menu.</summary>
    public static Node Display(float yaw, float bonnetAngle = 0f, Action<CAR_GROUND_FX>? tune = null)
    {
        var stand = new Node("Car display");
        var car = stand.AddChild("Car", new Vector3(0, CarGeometry.WheelDropAtRest + CarGeometry.WheelRadius, 0), MathX.Euler(0, yaw, 0));
        var parts = Build(car);
        parts.SetBonnet(bonnetAngle);
        if (tune != null)
        {
            // A look that takes no part in play: its choices are set here rather than read from the keys.
            var fx = car.AddComponent<CAR_GROUND_FX>();
            fx.Enabled = false;
            CarLook.Wire(fx, parts);
            tune(fx);
        }
        return stand;
    }

    /// <summary>Who drives until the player's own look is applied.</summary>
    public static readonly PersonLook DriverLook = PersonLook.Random(7, Physique.Man) with { Hat = Hat.Cap };

    /// <summary>
    /// The instrument cluster, shown only from the driver's seat: the painted plate, the lamp strip and the five needles
    /// (speed, fuel, heat, oil, volts), each turning about its local Z.
    /// </summary>
    static (Node Cockpit, Node[] Needles) Cockpit(Node body, CarLampStrip strip)
    {
        var cockpit = body.AddChild("Cockpit", CarInteriorMeshes.ClusterCentre, CarInteriorMeshes.ClusterRotation);
        cockpit.AddPart("Plate", CarInstruments.Plate, InstrumentLight(CarInstruments.PlateTexture, "car instrument plate"));
        cockpit.AddPart("LampStrip", CarInstruments.Strip, InstrumentLight(strip.Texture, "car lamp strip"));
        cockpit.AddPart("Odometer", CarInstruments.Odometer, InstrumentLight(strip.Drum, "car odometer"));
        var needles = CarInstruments
            .All.Select(d =>
            {
                var pivot = cockpit.AddChild("Needle " + d.Name, new Vector3(d.Centre.X, d.Centre.Y, -0.002f), MathX.Euler(0, 0, -d.From));
                pivot.AddComponent(new MeshRenderer { Mesh = CarInstruments.Needle(d), Material = NeedleLight });
                return pivot;
            })
            .ToArray();
        return (cockpit, needles);
    }

    /// <summary>The needles are lit with the dials, so that they read on them at night.</summary>
    static readonly Material NeedleLight = new("car needles", Rgba.White, Shading.Unlit);

    /// <summary>A face that shows its picture as it is, so the dials read at night too.</summary>
    static Material InstrumentLight(Texture texture, string name) => new(name, Rgba.White, Shading.Unlit) { Texture = texture };

    /// <summary>Where mud sticks: behind each wheel, on the sills and low on the tail (position, size, turn about Z).</summary>
    static readonly (Vector3 At, Vector3 Size, float Roll)[] MudClumpSpots =
    [
        (new(-0.9f, -0.45f, CarGeometry.FrontAxleZ - 0.55f), new(0.35f, 0.3f, 0.5f), 80f),
        (new(0.9f, -0.45f, CarGeometry.FrontAxleZ - 0.55f), new(0.35f, 0.3f, 0.5f), -80f),
        (new(-0.9f, -0.45f, CarGeometry.RearAxleZ - 0.55f), new(0.35f, 0.3f, 0.5f), 80f),
        (new(0.9f, -0.45f, CarGeometry.RearAxleZ - 0.55f), new(0.35f, 0.3f, 0.5f), -80f),
        (new(-0.93f, -0.58f, 0.1f), new(0.3f, 0.25f, 0.9f), 85f),
        (new(0.93f, -0.58f, 0.1f), new(0.3f, 0.25f, 0.9f), -85f),
        (new(0.45f, -0.45f, CarBodyMeshes.RearZ - 0.05f), new(0.55f, 0.25f, 0.3f), 0f),
    ];

    static Node MudClump(Node body, int i, (Vector3 At, Vector3 Size, float Roll) spot, Material mud)
    {
        var clump = body.AddPart($"Mud{i}", CarBodyMeshes.MudClump, mud, spot.At);
        clump.LocalRotation = spot.Roll == 0 ? MathX.Euler(-90, 0, 0) : MathX.Euler(0, 0, spot.Roll);
        clump.LocalScale = spot.Size;
        // A new car is clean; the look shows the mud as it sticks.
        clump.SetActive(false);
        return clump;
    }

    /// <summary>The body's tint over its paint on a clean car.</summary>
    public static readonly Rgba CleanTint = new(0.85f, 0.85f, 0.85f);

    static CarMaterials NewMaterials(CarPaint paint) =>
        new(
            new Material("car paint", Rgba.White) { Gloss = 0.45f, Texture = paint.Texture },
            new Material("car glass", new Rgba(0.1f, 0.14f, 0.18f, 0.5f), Shading.Transparent) { Gloss = 0.9f, DoubleSided = true },
            new Material("car head lamps", LensClear) { Gloss = 0.9f },
            new Material("car tail lamps", LensRed) { Gloss = 0.8f },
            new Material("car reverse lamps", LensClear) { Gloss = 0.8f },
            new Material("car indicators left", LensAmber) { Gloss = 0.8f },
            new Material("car indicators right", LensAmber) { Gloss = 0.8f },
            new Material("car plates", Rgba.White) { Texture = SignTextures.NumberPlate("В 214 ЕР", "72") },
            new Material("car rims", StockRims) { Gloss = 0.35f },
            new Material("car mud", new Rgba(0.3f, 0.28f, 0.27f)) { Gloss = 0.2f },
            new Material("car springs", Rgba.White) { Gloss = 0.3f }
        );

    /// <summary>The rims' paint on a new car.</summary>
    public static readonly Rgba StockRims = new(0.74f, 0.74f, 0.72f);

    /// <summary>
    /// A wheel: the node that the suspension poses, a holder scaled with the tyre's size, a holder scaled with its width
    /// (turned round on the left, where the outer face looks to -X), and the tyre, rim and chains on it.
    /// </summary>
    static Node Wheel(Node carRoot, int index, Material rimPaint)
    {
        var centre = CarGeometry.WheelCentres[index];
        var wheel = carRoot.AddChild(WheelNames[index], centre);
        var size = wheel.AddChild("Size");
        var width = size.AddChild("Width", Vector3.Zero, centre.X < 0 ? MathX.Euler(0, 180, 0) : Quaternion.Identity);
        width.AddPart("Tyre", CarRunningGear.Tyres[0], KitMaterials.Painted);
        width.AddPart("Rim", CarRunningGear.Rims[0], rimPaint);
        width.AddPart("Chains", CarRunningGear.Chains, KitMaterials.Painted).SetActive(false);
        return wheel;
    }

    /// <summary>Names of the wheel nodes, in the order of <see cref="CarGeometry.WheelCentres"/>.</summary>
    public static readonly string[] WheelNames = ["WheelFL", "WheelFR", "WheelRL", "WheelRR"];

    static Node Door(Node body, int side, CarMaterials materials)
    {
        var door = body.AddChild(side < 0 ? "DoorLeft" : "DoorRight", CarBodyMeshes.DoorHinge(side));
        var panel = door.AddChild("Panel");
        panel.AddComponent(new MeshRenderer { Mesh = CarBodyMeshes.Door(side), Material = materials.Paint });
        return door;
    }

    static Node Mirror(Node body, int side)
    {
        var mirror = body.AddPart(
            side < 0 ? "MirrorLeft" : "MirrorRight",
            CarRunningGear.Mirror(side),
            KitMaterials.Painted,
            new Vector3(side * (CarBodyMeshes.ShellHalfWidth + 0.03f), CarBodyMeshes.Beltline + 0.08f, CarBodyMeshes.DoorFrontZ - 0.1f)
        );
        mirror.AddPart("Face", CarRunningGear.MirrorFace(side), MirrorGlass);
        return mirror;
    }

    /// <summary>The mirror's face before its camera draws into it: a dim sky-grey sheen.</summary>
    public static readonly Material MirrorGlass = new("car mirror glass", new Rgba(0.55f, 0.6f, 0.66f)) { Gloss = 1f };

    /// <summary>A wiper on its spindle at the windscreen's foot, lying on the glass; it sweeps about the glass's normal.</summary>
    static Node Wiper(Node body, float x)
    {
        var wiper = body.AddPart(
            x < 0 ? "WiperLeft" : "WiperRight",
            CarRunningGear.Wiper,
            KitMaterials.Painted,
            new Vector3(x, CarBodyMeshes.Beltline + 0.03f, CarBodyMeshes.WindscreenBaseZ + 0.01f)
        );
        wiper.LocalRotation = MathX.Euler(GlassTilt, 0, 0);
        return wiper;
    }

    /// <summary>How far the windscreen leans back, as the turn that lays a flat part on it, degrees.</summary>
    static float GlassTilt =>
        MathF.Atan2(CarBodyMeshes.RoofTop - CarBodyMeshes.Beltline, CarBodyMeshes.WindscreenBaseZ - CarBodyMeshes.WindscreenTopZ)
        * MathX.Rad2Deg;
}
