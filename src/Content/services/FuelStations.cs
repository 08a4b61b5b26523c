using System.Numerics;
using VezRanger.Content.Kit;
using VezRanger.Content.Kit.Models;
using VezRanger.Content.Story;
using VezRanger.Content.World.Region;
using VezRanger.Engine;
using VezRanger.Game.Boot;
using VezRanger.Game.Player;
using VezRanger.Game.Services;

namespace VezRanger.Content.Services;

/// <summary>
/// The rules' parts of the three fuel stations, laid on the forecourts that the region built: the forecourt's
/// trigger and paving, a stop zone in each pump lane with its border, the pump points between the car and the island,
/// the price board at the road with its clock, and the canopy's lights at night.
/// </summary>
public static class FuelStations
{
    /// <summary>The stations' buildings as the region names them.</summary>
    static readonly string[] Names = ["Fuel station South", "Fuel station Primorsk", "Fuel station Mirnoe"];

    /// <summary>
    /// Metres, local to the station: the forecourt's trigger, a lane's stop zone and a pump point's trigger; the two pump
    /// points meet in the middle of the island, so that the driver's door opens onto one wherever the car stops.
    /// </summary>
    static readonly Vector3 Forecourt = new(30f, 6f, 26f),
        StopZone = new(8f, 3f, 3.2f),
        PumpSide = new(2 * Town.FuelLayout.PumpX, 2.4f, 1.8f);

    /// <summary>
    /// Where the board stands: at the front corner of the paving by the road, on the side where the road passes nearer
    /// and the board reads from it, out past the canopy's end, so that the way in from the road at the lane's middle,
    /// and into either end of the lanes, is open.
    /// </summary>
    static Vector2 BoardAt(Forecourts.Forecourt forecourt)
    {
        const float x = Town.FuelLayout.PavedHalfWidth + 1.5f;
        float side = forecourt.FrontAt(-x) > forecourt.FrontAt(x) ? -1 : 1;
        return new(side * x, Town.FuelLayout.PavedFront + 1.5f);
    }

    /// <summary>The colour of the rings where a walker stands at the pump.</summary>
    public static readonly Rgba MarkerColour = new(0.97f, 0.6f, 0.14f);

    /// <summary>
    /// The colour of a lane's ring, where the car stops: the blue of a parking sign, and a car in it, so that from
    /// the pump it is not taken for the walker's ring.
    /// </summary>
    static readonly Rgba BayColour = new(0.24f, 0.56f, 1f);

    /// <summary>The lane by the road first, the one by the kiosk second.</summary>
    static readonly (string Name, float Z)[] Lanes =
    [
        ("Stop zone", Town.FuelLayout.NearLaneZ),
        ("Stop zone by the kiosk", Town.FuelLayout.FarLaneZ),
    ];

    /// <summary>How far out from the kiosk's front its cafe's ring lies, metres.</summary>
    const float RingBack = 2.8f;

    /// <summary>The cafe's ring, in the station's frame on the ground plane.</summary>
    static Vector2 CafeRing => new(Town.KioskHatch.X, Town.KioskHatch.Front - RingBack);

    /// <summary>The scale of a lane's icon, whose ring is the stop zone's mark.</summary>
    const float IconScale = 1.6f;

    /// <summary>
    /// Where along a lane its icon lies: in the middle, unless the cafe's ring lies in the lane there, when the icon
    /// moves along the lane away from the hatch until the two rings stand apart and don't read as one.
    /// </summary>
    static float IconX(float laneZ)
    {
        float apart = FloorMarker.Outer * (IconScale + 1f) + 0.15f,
            across = laneZ - CafeRing.Y;
        if (MathF.Abs(across) >= apart)
            return 0;
        float away = -MathF.Sign(CafeRing.X);
        return MathF.Max(0, away * CafeRing.X + MathF.Sqrt(apart * apart - across * across)) * away;
    }

    /// <summary>The middle of the pump lane that the road leads into, in the station's frame; a car drives in from either end.</summary>
    public static Vector3 LaneMiddle => new(0, 0, Town.FuelLayout.NearLaneZ);

    /// <summary>
    /// Before the face of a pump (side -1 or 1 along the lane) towards the lane by the road, over the island's kerb,
    /// in the station's frame.
    /// </summary>
    public static Vector3 PumpFace(float side) =>
        new(side * Town.FuelLayout.PumpX, 0, Town.FuelLayout.IslandZ - Town.FuelLayout.IslandWidth / 2 - 0.05f);

    public static void Build(Scene scene)
    {
        var root = scene.CreateNode("Fuel stations");
        var stations = new List<(AZS_MANAGER, AZS_POINT[])>();
        var lanes = new List<(AZS_POINT, Node[])>();
        foreach (var name in Names)
            if (Forecourts.Of(name) is { } forecourt)
                stations.Add(Station(root, name, forecourt, lanes));
        FuelBayHint.Build(scene, [.. stations], [.. lanes]);
    }

    static (AZS_MANAGER, AZS_POINT[]) Station(Node root, string name, Forecourts.Forecourt forecourt, List<(AZS_POINT, Node[])> lanes)
    {
        var lot = forecourt.Lot;
        var station = root.AddChild(name + " rules");
        station.Position = lot.Position;
        station.Rotation = MathX.Euler(0, lot.Yaw, 0);
        float Ground(float x, float z) => forecourt.GroundAt(x, z);
        station.AddPart("Paving", Forecourts.Paving(forecourt));

        var forecourtTrigger = station.AddChild("Forecourt", new Vector3(0, Forecourt.Y / 2, -1f));
        forecourtTrigger.AddComponent(new BoxCollider { Size = Forecourt, IsTrigger = true });
        var interactive = station.AddChild("Pump");
        interactive.SetActive(false);
        var manager = forecourtTrigger.AddComponent(new AZS_MANAGER { AZS_ = interactive, NIGHT_ = CanopyLights(station) });
        var zones = new List<AZS_POINT>();

        foreach (var (zoneName, laneZ) in Lanes)
        {
            var middle = new Vector3(0, Ground(0, laneZ), laneZ);
            var zone = interactive.AddChild(zoneName, middle + new Vector3(0, StopZone.Y / 2, 0));
            zone.AddComponent(new BoxCollider { Size = StopZone, IsTrigger = true });
            // The island lies on the lane's one side: the border marks the other side and both open ends.
            float islandSide = MathF.Sign(Town.FuelLayout.IslandZ - laneZ);
            var border = BorderStrips(interactive, forecourt, laneZ, islandSide);
            var pumpPoints = interactive.AddChild(zoneName + " pump points");
            pumpPoints.SetActive(false);
            var icon = FloorMarker.ForCar(zoneName + " icon", BayColour);
            icon.SetParent(interactive, keepWorldPose: false);
            icon.LocalPosition = middle with { X = IconX(laneZ) };
            // The car in the ring points along the lane.
            icon.LocalRotation = MathX.Euler(0, 90, 0);
            icon.LocalScale = new Vector3(IconScale);
            var pump = pumpPoints.AddComponent(new AZS_UI { MANAGER = manager });
            float stripZ = Town.FuelLayout.IslandZ - islandSide * (Town.FuelLayout.IslandWidth / 2 + PumpSide.Z / 2);
            var points = new[] { -1f, 1f }
                .Select(side =>
                    PumpPoint(
                        pumpPoints,
                        pump,
                        new Vector3(side * Town.FuelLayout.PumpX, Ground(side * Town.FuelLayout.PumpX, stripZ), stripZ),
                        side
                    )
                )
                .ToArray();
            var stop = zone.AddComponent(
                new AZS_POINT
                {
                    POINT = pumpPoints,
                    BORDER_SPR = border,
                    ICON = icon,
                }
            );
            zones.Add(stop);
            lanes.Add((stop, points));
        }
        var board = BoardAt(forecourt);
        PriceBoard(station, manager, board, Ground(board.X, board.Y));
        // The kiosk is a cafe too: its counter's ring lies back from the serving hatch, where its menu board reads
        // whole, and its spot reaches from behind the ring up to the hatch's ledge, where a customer steps up to order;
        // the washstand and the cooler stand by its side.
        float ringZ = CafeRing.Y,
            ledge = Town.KioskHatch.Front - Town.KioskHatch.Ledge,
            behind = ringZ - FloorMarker.Outer - 0.15f;
        var spot = new Vector2(Town.KioskHatch.Width + 0.9f, ledge - behind);
        float ringY = forecourt.PavingAt(Town.KioskHatch.X, ringZ, FloorMarker.Outer);
        FoodCounters.Counter(station, new Vector3(Town.KioskHatch.X, ringY, ringZ), home: false, spot, (ledge + behind) / 2 - ringZ);
        var water = new Vector3(-Town.FuelLayout.KioskSize.X / 2 - 0.35f, 0, Town.FuelLayout.KioskAt.Z + 1f);
        WaterPlaces.AtKiosk(station, water with { Y = forecourt.PavingAt(water.X, water.Z) });
        OnThePaving(station, forecourt);
        return (manager, [.. zones]);
    }

    /// <summary>
    /// Lays every ring on the forecourt on the paving's top under the whole of it, wherever its stand or its lane
    /// puts it: the slabs follow the land, and a ring set at the land's height, or at its stand's foot on a slope,
    /// would lie under them.
    /// </summary>
    static void OnThePaving(Node station, Forecourts.Forecourt forecourt)
    {
        Matrix4x4.Invert(station.WorldMatrix, out var toStation);
        foreach (var ring in FloorMarker.Under(station))
        {
            var at = Vector3.Transform(ring.Position, toStation);
            at.Y = forecourt.PavingAt(at.X, at.Z, FloorMarker.Outer * ring.LossyScale.X);
            ring.Position = Vector3.Transform(at, station.WorldMatrix);
        }
    }

    /// <summary>Where the pump points stand: on the strip of forecourt between the car and the island, by each pump.</summary>
    static Node PumpPoint(Node parent, AZS_UI pump, Vector3 at, float side)
    {
        var point = parent.AddChild(side < 0 ? "Left pump" : "Right pump", at + new Vector3(0, PumpSide.Y / 2, 0));
        point.AddComponent(new BoxCollider { Size = PumpSide, IsTrigger = true });
        var marker = FloorMarker.Make("Pump marker", MarkerColour);
        marker.SetParent(parent, keepWorldPose: false);
        marker.LocalPosition = at;
        marker.LocalScale = new Vector3(0.6f);
        point.AddComponent(
            new PromptTrigger
            {
                Prompt = PromptId.AZS_POINT,
                Show = pump.SHOW,
                Hide = FP_CameraLook.ASZ_POINT_HIDE,
                Marker = marker,
            }
        );
        return point;
    }

    /// <summary>
    /// A lane's border painted on the paving: its open side and both ends, each with a material of its own to turn
    /// green, lying on the land as the paving does. The paint lies inside the zone as the tutorial's frame does, so
    /// that a car that seems from behind to touch a line is in the zone.
    /// </summary>
    static MeshRenderer[] BorderStrips(Node parent, Forecourts.Forecourt forecourt, float laneZ, float islandSide)
    {
        const float width = MissionBuild.LineWidth;
        // The outer edge of the paint, and the middle of each line half its width further in.
        float half = StopZone.X / 2 - MissionBuild.LineInset,
            across = StopZone.Z / 2 - MissionBuild.LineInset,
            end = half - width / 2,
            outer = laneZ - islandSide * (across - width / 2),
            inner = laneZ + islandSide * across,
            // The ends run from the open side's line to the paint's edge by the island.
            from = laneZ - islandSide * (across - width);
        var strips = new (Vector2 From, Vector2 To)[]
        {
            (new(-half, outer), new(half, outer)),
            (new(-end, from), new(-end, inner)),
            (new(end, from), new(end, inner)),
        };
        return
        [
            .. strips.Select(
                (s, i) =>
                {
                    var n = Model.Make(
                        "Border " + i,
                        Strip(forecourt, s.From, s.To, width),
                        new Material("Stop zone border", Rgba.White, Shading.Unlit)
                    );
                    n.SetParent(parent, keepWorldPose: false);
                    n.GetComponent<MeshRenderer>()!.CastShadows = false;
                    return n.GetComponent<MeshRenderer>()!;
                }
            ),
        ];
    }

    /// <summary>A painted line of <paramref name="width"/> from one point of the station's frame to another, in half-metre pieces over the land.</summary>
    static Mesh Strip(Forecourts.Forecourt forecourt, Vector2 from, Vector2 to, float width) =>
        new(
            forecourt.Lot.Name + " border",
            () =>
            {
                var b = new MeshBuilder().Paint(Rgba.White);
                var along = Vector2.Normalize(to - from);
                var across = new Vector2(along.Y, -along.X) * (width / 2);
                int pieces = Math.Max(1, (int)MathF.Ceiling(Vector2.Distance(from, to) / 0.5f));
                Vector3 On(Vector2 p) => new(p.X, forecourt.GroundAt(p.X, p.Y) + 0.08f, p.Y);
                for (int i = 0; i < pieces; i++)
                {
                    var a = Vector2.Lerp(from, to, i / (float)pieces);
                    var c = Vector2.Lerp(from, to, (i + 1) / (float)pieces);
                    b.Quad(On(a - across), On(c - across), On(c + across), On(a + across));
                    b.Quad(On(a - across), On(a + across), On(c + across), On(c - across));
                }
                return b.ToMeshData();
            }
        );

    /// <summary>Warm lights under the canopy, on from nightfall to dawn.</summary>
    static Node CanopyLights(Node station)
    {
        var lights = station.AddChild("Canopy lights");
        foreach (float z in Town.FuelLayout.Lanes)
            lights
                .AddChild("Lamp", new Vector3(0, Town.FuelLayout.CanopyHeight - 0.4f, z))
                .AddComponent(
                    new Light
                    {
                        Kind = LightKind.Point,
                        Color = Palette.LampWarm,
                        Range = 14,
                        Intensity = 1.6f,
                    }
                );
        lights.SetActive(false);
        return lights;
    }

    static readonly Mesh PylonMesh = MeshBuilder.Lazy(
        "fuel price pylon",
        b =>
        {
            b.Color = Palette.MetalDark;
            b.BoxOn(new Vector3(0, 0, 0), new Vector3(0.3f, 1.4f, 0.3f));
            b.Color = Palette.SignRed;
            b.BevelBox(new Vector3(0, 3.05f, 0), new Vector3(2.1f, 3.3f, 0.36f), 0.05f);
            b.Color = Palette.SignBlack;
            foreach (float z in new[] { -0.185f, 0.185f })
                b.Box(new Vector3(0, 2.85f, z), new Vector3(1.86f, 2.55f, 0.02f));
            b.Color = Palette.FrameWhite;
            foreach (float z in new[] { -0.19f, 0.19f })
                b.Box(new Vector3(0, 4.38f, z), new Vector3(1.9f, 0.42f, 0.02f));
        }
    );

    /// <summary>The board's heading and its fuels' names, as the fuel screen names them, in the game's language.</summary>
    static readonly Game.Core.Text BoardTitle = new("АЗС", "FUEL");

    static readonly Game.Core.Text[] BoardFuels = [new("АИ-95", "Petrol 95"), new("АИ-92", "Petrol 92"), new("ДТ", "Diesel")];

    /// <summary>A pylon by the road with a board on each face: the fuels, their prices and the time.</summary>
    static void PriceBoard(Node station, AZS_MANAGER manager, Vector2 at, float ground)
    {
        // The post and the board over it are both solid: a car meets the board, and the chase view stays on its near side.
        var pylon = Model
            .Make("Price board", PylonMesh)
            .Solid(new Vector3(0.4f, 1.4f, 0.4f))
            .Solid(new Vector3(2.1f, 3.3f, 0.4f), new Vector3(0, 3.05f, 0));
        pylon.SetParent(station, keepWorldPose: false);
        pylon.LocalPosition = new Vector3(at.X, ground, at.Y);
        // Side-on to the road that runs past the forecourt's front.
        pylon.LocalRotation = MathX.Euler(0, 90, 0);
        var clocks = new List<WorldText>();
        var prices = new List<WorldText>[] { [], [], [] };
        foreach (float face in new[] { -1f, 1f })
        {
            var side = pylon.AddChild(face < 0 ? "Front board" : "Back board", new Vector3(0, 0, face * 0.2f));
            // A sign reads from its node's -Z side.
            side.LocalRotation = MathX.Euler(0, face < 0 ? 0 : 180, 0);
            InLanguage(Text(side, "AZS", new Vector3(0, 4.38f, 0), 0.3f, Palette.SignRed, TextAnchor.Center, bold: true), BoardTitle);
            for (int i = 0; i < 3; i++)
            {
                float y = 3.85f - i * 0.62f;
                InLanguage(
                    Text(side, "Name", new Vector3(-0.86f, y, 0), 0.22f, Palette.FrameWhite, TextAnchor.Left, bold: true),
                    BoardFuels[i]
                );
                prices[i]
                    .Add(Text(side, "Price", new Vector3(0.86f, y, 0), 0.34f, new Rgba(1f, 0.72f, 0.2f), TextAnchor.Right, bold: true));
            }
            clocks.Add(Text(side, "Clock", new Vector3(0, 1.85f, 0), 0.32f, new Rgba(0.5f, 0.95f, 0.45f), TextAnchor.Center, bold: true));
        }
        manager.AZS_95_TXT = [.. prices[0]];
        manager.AZS_92_TXT = [.. prices[1]];
        manager.AZS_DT_TXT = [.. prices[2]];
        manager.BILLBOARD_TIME = [.. clocks];
        // The board reads the prices from afar, before anyone has driven in.
        foreach (var t in prices.SelectMany(p => p))
            t.Text = "--.--";
        foreach (var c in clocks)
            c.Text = "--:--";
    }

    /// <summary>A board's text in the language the game shows, each time the board comes into being or the language changes.</summary>
    static void InLanguage(WorldText text, Game.Core.Text words)
    {
        text.Text = words.Current;
        text.Node.AddComponent(new LANG_CHANGE { RUS = words.Ru, ENG = words.En });
    }

    static WorldText Text(Node parent, string name, Vector3 at, float height, Rgba colour, TextAnchor anchor, bool bold) =>
        parent
            .AddChild(name, at + new Vector3(0, 0, -0.015f))
            .AddComponent(
                new WorldText
                {
                    LineHeight = height,
                    Color = colour,
                    Anchor = anchor,
                    Bold = bold,
                }
            );
}
