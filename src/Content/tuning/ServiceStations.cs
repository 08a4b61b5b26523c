using System.Numerics;
using VezRanger.Content.Kit;
using VezRanger.Content.World.Region;
using VezRanger.Engine;
using VezRanger.Game;
using VezRanger.Game.Core;
using VezRanger.Game.Player;
using VezRanger.Game.Tuning;
using VezRanger.Game.World;

namespace VezRanger.Content.Tuning;

/// <summary>
/// The two service stations: their entrances with a marker on the ground, the station manager on the hub with its
/// screens, the workshop that a visit opens, and the tow truck that brings the car from the road.
/// </summary>
public static class ServiceStations
{
    /// <summary>The HUD's canvases, which the station's screens take the place of.</summary>
    static readonly string[] HudCanvases = ["HUD", "Phone button", "Weather HUD"];

    static readonly Vector3 EntranceZone = new(3.2f, 2.4f, 3.2f);

    public static void Build(Scene scene)
    {
        var hub = scene.Roots.First(n => n.Name == "HUB");
        var gm = hub.GetComponent<GAME_MANAGER>()!;
        var walker = scene.AllNodes().First(n => n.GetComponent<FP_CameraLook>() != null);
        var look = walker.GetComponent<FP_CameraLook>()!;
        var car = gm.PLAYER_CAR!;
        var sky = scene.AllNodes().FirstOrDefault(n => n.GetComponent<HLX_Sky>() != null);
        var m = new CTO_MANAGER
        {
            PLAYER_CAR = car,
            PLAYER_MAN = walker,
            GARAGE_PREFAB = () => Workshop.Make(scene),
            SKY = sky?.GetComponent<HLX_Time>(),
            SKYDOME_LIGHT = sky?.GetComponent<HLX_Sky>()?.LightSource.Node,
            IN_CAR_POINT = gm.CAR_DOOR_POINT,
            // The first station's building stands where the workshop's walls go up.
            CTO_OBJ_HIDE = scene.AllNodes().FirstOrDefault(n => n.Name == "Service station 1"),
            HUD_HIDE = [.. HudCanvases.Select(name => scene.Roots.FirstOrDefault(n => n.Name == name))],
            STATIC_OBJ = [.. InTheWorkshopsWay(scene)],
            Enabled = false,
        };
        StationScreen.Build(scene, m);
        TowTruck.Build(scene, m, car);
        var town = scene.Roots.FirstOrDefault(n => n.Name == "_STATIC_OBJ");
        m.TOW_PATH_1 = [.. TowTruck.InItsWay(town, Places.ServiceStations.TowStart1, Places.ServiceStations.TowBrakeZ1)];
        m.TOW_PATH_2 = [.. TowTruck.InItsWay(town, Places.ServiceStations.TowStart2, Places.ServiceStations.TowBrakeZ2)];
        hub.AddComponent(m);
        gm.CTO_POINT1 = Entrance(scene, look, m, Places.Sites.ServiceStation1, first: true);
        gm.CTO_POINT2 = Entrance(scene, look, m, Places.Sites.ServiceStation2, first: false);
    }

    /// <summary>
    /// What would stand through the workshop's floor, walls and roof: the trees and the power lines, and whatever of
    /// the town stands on its spot.
    /// </summary>
    static IEnumerable<Node?> InTheWorkshopsWay(Scene scene)
    {
        yield return scene.Roots.FirstOrDefault(n => n.Name == "_SCENERY");
        if (scene.Roots.FirstOrDefault(n => n.Name == "_STATIC_OBJ") is not { } town)
            yield break;
        var spot = Places.ServiceStations.GarageCar.Position;
        foreach (var n in town.Children)
            if (n.Name == "Power lines" || (n.Name != "Service station 1" && Workshop.Covers(spot, n.Position)))
                yield return n;
    }

    /// <summary>The entrance before a station's workshop door: a trigger the walker steps into, and its marker.</summary>
    static Node Entrance(Scene scene, FP_CameraLook look, CTO_MANAGER m, Pose at, bool first)
    {
        float ground = OpenWorld.Field.SampleHeight(at.X, at.Z);
        var n = scene.CreateNode(first ? "Service station 1 entrance" : "Service station 2 entrance", new Vector3(at.X, ground, at.Z));
        n.AddComponent(
            new BoxCollider
            {
                Size = EntranceZone,
                Center = new Vector3(0, EntranceZone.Y / 2, 0),
                IsTrigger = true,
            }
        );
        // A little above the ground at its centre, so that a sloping apron doesn't swallow half the ring.
        var marker = n.AddPart("Marker", MarkerMesh, MarkerPaint, new Vector3(0, 0.1f, 0));
        n.AddComponent(
            new CTO_POINT
            {
                PLAYER = look,
                CTO_1 = first,
                CTO_2 = !first,
                Marker = marker,
                Station = m,
            }
        );
        return marker;
    }

    /// <summary>The marker's own orange, lit alike by day and by night.</summary>
    static readonly Material MarkerPaint = new("Service station marker", Rgba.White, Shading.Unlit);

    /// <summary>An orange ring on the ground with a spanner's shape across it.</summary>
    static readonly Mesh MarkerMesh = MeshBuilder.Lazy(
        "service station marker",
        b =>
        {
            b.Color = new Rgba(0.97f, 0.55f, 0.12f);
            const int segments = 28;
            for (int i = 0; i < segments; i++)
            {
                float a0 = i * MathF.Tau / segments,
                    a1 = (i + 1) * MathF.Tau / segments;
                var p0 = new Vector3(MathF.Cos(a0), 0, MathF.Sin(a0));
                var p1 = new Vector3(MathF.Cos(a1), 0, MathF.Sin(a1));
                b.Quad(p0 * 0.92f, p1 * 0.92f, p1 * 1.1f, p0 * 1.1f);
            }
            using (b.At(Vector3.Zero, 45))
            {
                b.Box(new Vector3(0, 0.005f, 0), new Vector3(0.18f, 0.01f, 1.1f));
                b.Box(new Vector3(0, 0.005f, 0.55f), new Vector3(0.45f, 0.01f, 0.2f));
                b.Box(new Vector3(0, 0.005f, -0.55f), new Vector3(0.45f, 0.01f, 0.2f));
            }
        }
    );
}
