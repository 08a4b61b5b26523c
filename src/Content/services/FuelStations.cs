using System.Numerics;
using VezRanger.Content.Kit;
using VezRanger.Content.Kit.Models;
using VezRanger.Content.World.Region;
using VezRanger.Engine;
using VezRanger.Game.Player;
using VezRanger.Game.Services;

namespace VezRanger.Content.Services;

/// <summary>
/// The rules' parts of the three fuel stations, laid on the forecourts that the region built: the forecourt's
/// trigger, the stop zone in the middle lane between the pump islands with its border, the pump points on either side
/// of the car, the price board at the road with its clock, and the canopy's lights at night.
/// </summary>
public static class FuelStations
{
    /// <summary>The stations' buildings as the region names them.</summary>
    static readonly string[] Names = ["Fuel station South", "Fuel station Primorsk", "Fuel station Mirnoe"];

    /// <summary>Metres, local to the station: the canopy's middle lane and the forecourt round it.</summary>
    static readonly Vector3 LaneCentre = new(0, 0, 2f),
        Forecourt = new(26f, 6f, 30f),
        StopZone = new(2.6f, 3f, 5.6f),
        PumpSide = new(1.9f, 2.4f, 6.4f);

    /// <summary>Where the board stands: at the forecourt's corner, on its own ground, side-on to the lanes.</summary>
    static readonly Vector3 BoardAt = new(-7.35f, 0, 7.4f);

    static readonly Rgba MarkerColour = new(0.97f, 0.6f, 0.14f);

    public static void Build(Scene scene)
    {
        var root = scene.CreateNode("Fuel stations");
        var buildings = scene.Roots.FirstOrDefault(r => r.Name == "_STATIC_OBJ");
        foreach (var name in Names)
            if (OpenWorld.Sites.Lots.FirstOrDefault(l => l.Name == name) is { } lot)
                Station(root, name, lot, buildings?.FindChild(name));
    }

    static void Station(Node root, string name, Lot lot, Node? building)
    {
        if (building != null)
            DriveThrough(building);
        var station = root.AddChild(name + " rules");
        station.Position = lot.Position;
        station.Rotation = MathX.Euler(0, lot.Yaw, 0);

        var forecourt = station.AddChild("Forecourt", new Vector3(0, Forecourt.Y / 2, 1f));
        forecourt.AddComponent(new BoxCollider { Size = Forecourt, IsTrigger = true });
        var interactive = station.AddChild("Pump");
        interactive.SetActive(false);

        var zone = interactive.AddChild("Stop zone", LaneCentre + new Vector3(0, StopZone.Y / 2, 0));
        zone.AddComponent(new BoxCollider { Size = StopZone, IsTrigger = true });
        var border = BorderStrips(interactive);
        var pumpPoints = interactive.AddChild("Pump points");
        pumpPoints.SetActive(false);
        var icon = FloorMarker.Make("Stop zone icon", MarkerColour);
        icon.SetParent(interactive, keepWorldPose: false);
        icon.LocalPosition = LaneCentre;
        icon.LocalScale = new Vector3(1.6f);

        var manager = forecourt.AddComponent(new AZS_MANAGER { AZS_ = interactive, NIGHT_ = CanopyLights(station) });
        var pump = pumpPoints.AddComponent(new AZS_UI { MANAGER = manager });
        foreach (float side in new[] { -1f, 1f })
            PumpPoint(pumpPoints, pump, side);
        zone.AddComponent(
            new AZS_POINT
            {
                POINT = pumpPoints,
                BORDER_SPR = border,
                ICON = icon,
            }
        );
        PriceBoard(station, manager);
        // The kiosk is a cafe too: its counter's spot faces the serving hatch from where its menu board reads.
        FoodCounters.Counter(station, new Vector3(Town.KioskHatch.X, 0, Town.KioskHatch.Front + 1.9f), home: false);
        WaterPlaces.AtKiosk(station, new Vector3(-4.3f, 0, -4.6f));
    }

    /// <summary>
    /// The station is solid where it stands, not as one block: the car drives under the canopy between the pump
    /// islands, and meets the columns, the islands, the pumps and the cashier's box (metres, local to the station).
    /// </summary>
    static void DriveThrough(Node building)
    {
        building.GetComponent<BoxCollider>()?.DestroySelf();
        var solids = new (Vector3 Centre, Vector3 Size)[]
        {
            (new(0, 1.6f, -6f), new(8f, 3.2f, 5f)),
            (new(0, 5.25f, 2f), new(14f, 0.5f, 10f)),
            (new(-2.5f, 0.2f, 2f), new(1.2f, 0.4f, 5f)),
            (new(2.5f, 0.2f, 2f), new(1.2f, 0.4f, 5f)),
            // The counter under the serving hatch.
            (
                new(Town.KioskHatch.X, Town.KioskHatch.Sill / 2, Town.KioskHatch.Front + Town.KioskHatch.Ledge / 2),
                new(Town.KioskHatch.Width + 0.3f, Town.KioskHatch.Sill, Town.KioskHatch.Ledge)
            ),
        };
        foreach (var (centre, size) in solids)
            building.AddComponent(new BoxCollider { Center = centre, Size = size });
        foreach (float x in new[] { -5f, 5f })
        foreach (float z in new[] { -1.5f, 5.5f })
            building.AddComponent(new BoxCollider { Center = new(x, 2.6f, z), Size = new(0.4f, 5f, 0.4f) });
        foreach (float x in new[] { -2.5f, 2.5f })
        foreach (float z in new[] { 0.5f, 3.5f })
            building.AddComponent(new BoxCollider { Center = new(x, 1.2f, z), Size = new(0.75f, 1.8f, 0.55f) });
    }

    /// <summary>Each side of the car, by the pump island: a walker stepping out of either door finds the pump there.</summary>
    static void PumpPoint(Node parent, AZS_UI pump, float side)
    {
        var at = LaneCentre + new Vector3(side * 2.05f, 0, 0);
        var point = parent.AddChild(side < 0 ? "Left pump" : "Right pump", at + new Vector3(0, PumpSide.Y / 2, 0));
        point.AddComponent(new BoxCollider { Size = PumpSide, IsTrigger = true });
        var marker = FloorMarker.Make("Pump marker", MarkerColour);
        marker.SetParent(parent, keepWorldPose: false);
        // On the strip of forecourt between the car and the island.
        marker.LocalPosition = LaneCentre + new Vector3(side * 1.45f, 0, 0);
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
    }

    static readonly Mesh StripMesh = MeshBuilder.Lazy("stop zone strip", b => b.Box(new Vector3(0, 0.03f, 0), new Vector3(1, 0.04f, 1)));

    /// <summary>The zone's border painted on the ground: both sides and the front, each with a material of its own to turn green.</summary>
    static MeshRenderer[] BorderStrips(Node parent)
    {
        var strips = new (Vector3 At, Vector3 Size)[]
        {
            (LaneCentre + new Vector3(-StopZone.X / 2, 0, 0), new(0.15f, 1, StopZone.Z)),
            (LaneCentre + new Vector3(StopZone.X / 2, 0, 0), new(0.15f, 1, StopZone.Z)),
            (LaneCentre + new Vector3(0, 0, StopZone.Z / 2), new(StopZone.X, 1, 0.15f)),
        };
        return
        [
            .. strips.Select(
                (s, i) =>
                {
                    var n = Model.Make("Border " + i, StripMesh, new Material("Stop zone border", Rgba.White, Shading.Unlit));
                    n.SetParent(parent, keepWorldPose: false);
                    n.LocalPosition = s.At;
                    n.LocalScale = s.Size;
                    return n.GetComponent<MeshRenderer>()!;
                }
            ),
        ];
    }

    /// <summary>Warm lights under the canopy, on from nightfall to dawn.</summary>
    static Node CanopyLights(Node station)
    {
        var lights = station.AddChild("Canopy lights");
        foreach (float z in new[] { 0.5f, 3.5f })
            lights
                .AddChild("Lamp", new Vector3(0, 4.6f, z))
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

    static readonly (string Ru, string En)[] BoardFuels = [("АИ-95", "95"), ("АИ-92", "92"), ("ДТ", "DT")];

    /// <summary>A pylon by the road with a board on each face: the fuels, their prices and the time.</summary>
    static void PriceBoard(Node station, AZS_MANAGER manager)
    {
        var pylon = Model.Make("Price board", PylonMesh).Solid(new Vector3(0.4f, 1.4f, 0.4f));
        pylon.SetParent(station, keepWorldPose: false);
        pylon.LocalPosition = BoardAt;
        // Side-on to the road that runs past the forecourt's front.
        pylon.LocalRotation = MathX.Euler(0, 90, 0);
        var clocks = new List<WorldText>();
        var prices = new List<WorldText>[] { [], [], [] };
        foreach (float face in new[] { -1f, 1f })
        {
            var side = pylon.AddChild(face < 0 ? "Front board" : "Back board", new Vector3(0, 0, face * 0.2f));
            // A sign reads from its node's -Z side.
            side.LocalRotation = MathX.Euler(0, face < 0 ? 0 : 180, 0);
            Text(side, "AZS", new Vector3(0, 4.38f, 0), 0.3f, Palette.SignRed, TextAnchor.Center, bold: true).Text = "АЗС · FUEL";
            for (int i = 0; i < 3; i++)
            {
                float y = 3.85f - i * 0.62f;
                Text(side, "Name", new Vector3(-0.86f, y, 0), 0.22f, Palette.FrameWhite, TextAnchor.Left, bold: true).Text = BoardFuels[
                    i
                ].Ru;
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
