using System.Numerics;
using VezRanger.Desktop;
using VezRanger.Engine;
using VezRanger.Game;
using VezRanger.Game.World;
using static VezRanger.Playthroughs.Region.RegionViews;

namespace VezRanger.Playthroughs.Region;

static class RegionPlaythroughs
{
    /// <summary>What the pictures look at: from where on the ground (on the road nearest to it), towards which point.</summary>
    static readonly (string Name, Vector2 From, Vector3 At)[] Views =
    [
        ("south-city", new(610f, -60f), new(520f, 14f, -100f)),
        ("primorsk", new(1150f, 960f), new(1200f, 14f, 1040f)),
        ("zhukovo", new(1110f, -45f), new(1170f, 12f, -90f)),
        ("kamenka", new(380f, 130f), new(310f, 9f, 160f)),
        ("karkino", new(-20f, 1110f), new(-100f, 10f, 1135f)),
        ("mirnoe", new(915f, 512f), new(985f, 9f, 500f)),
        ("yashkino", new(-70f, 420f), new(0f, 7f, 450f)),
        ("lake", new(812f, 176f), new(790f, 0f, 255f)),
        ("railway-crossing", new(672f, 350f), new(690f, 6f, 380f)),
        ("forest-road", new(-132f, 20f), new(-128f, 8f, 150f)),
        ("sea-port", new(1205f, 1150f), new(1285f, 12f, 1165f)),
        ("wheat-by-zhukovo", new(1060f, -170f), new(1030f, 3.5f, -197f)),
        ("fields-by-kamenka", new(390f, 108f), new(425f, 6.5f, 145f)),
        ("radio-tower", new(790f, 0f), new(828f, 18f, 33f)),
        ("zhukovo-farmhouse", new(1200f, -95f), new(1186f, 12f, -80f)),
        ("boat-station", new(806f, 172f), new(818f, 1f, 194f)),
        ("main-road-past-the-start", new(590f, -97f), new(540f, 9.5f, -94f)),
        ("cargo-depot-street", new(397f, -18f), new(398f, 5f, -62f)),
        ("road-by-the-west-service-station", new(-136f, -28f), new(-133f, 1.5f, -80f)),
    ];

    /// <summary>Where a station is looked at from, towards which point, in its own frame on the ground.</summary>
    static readonly (string Name, Vector2 From, Vector2 At)[] ForecourtViews =
    [
        ("left", new(-36f, -16f), new(0f, -2f)),
        ("right", new(36f, -16f), new(0f, -2f)),
        ("front", new(0f, -26f), new(0f, -2f)),
        ("along-left", new(20f, -1.5f), new(-40f, -1.5f)),
        ("along-right", new(-20f, -1.5f), new(40f, -1.5f)),
    ];

    /// <summary>The swamp lies off the roads: it is seen from its bank, where a car that left the road would stand.</summary>
    static readonly (string, Vector2, Vector3, bool) Swamp = ("swamp", new(188f, 36f), new(120f, -1.5f, 30f), true);

    /// <summary>The river under the bridge north of Mirnoe, from its eastern bank, where the reeds grow.</summary>
    static readonly (string, Vector2, Vector3, bool) RiverBridge = ("river-bridge", new(1154f, 730f), new(1128f, 4f, 747f), true);

    /// <summary>The sea shore east of Primorsk, from the grass above the beach.</summary>
    static readonly (string, Vector2, Vector3, bool) SeaShore = ("sea-shore", new(1268f, 1050f), new(1420f, -1f, 1040f), true);

    /// <summary>Zhukovo's bus stop, from across its road.</summary>
    static readonly (string, Vector2, Vector3, bool) BusStop = ("zhukovo-bus-stop", new(1170f, -72f), new(1159.9f, 11f, -76.6f), true);

    /// <summary>Zhukovo's greenhouse, from the lane by its door.</summary>
    static readonly (string, Vector2, Vector3, bool) Greenhouse = ("zhukovo-greenhouse", new(1177f, -93f), new(1163f, 11f, -87.8f), true);

    /// <summary>A radio tower on its rise, whole, with its lamp at the top.</summary>
    static readonly (string, Vector2, Vector3, bool) RadioTower = ("radio-tower-far", new(784f, -8f), new(828f, 24f, 33f), true);

    [Playthrough("region", InWindowInCi = false)]
    static void PicturesOfTheRegion(Player player)
    {
        var cam = OpenWorld(player, out double seconds);
        // The world is ready in 5 s with a window and in 2 s without; timed beside the other playthroughs running at
        // once, on a loaded machine, it is held to three times that so that only a real slowdown fails it.
        if (seconds > (player.InWindow ? 15 : 6))
            throw new PlaythroughFailure($"The open world took {seconds:0.0} s to load.");
        // The thirty radio towers stand in the world, each with its number and its fuse box not yet switched over.
        var towers = Scenes.FindAllOfType<Game.Story.TOWER>().ToList();
        if (!towers.Select(t => t.INDEX).Order().SequenceEqual(Enumerable.Range(0, 30)) || towers.Any(t => t.BOX?.Name != "FUSE_BOX"))
            throw new PlaythroughFailure(
                $"The world has {towers.Count} radio towers: {string.Join(", ", towers.Select(t => $"{t.INDEX} {t.BOX?.Name}"))}."
            );
        int calls = 0;
        int triangles = 0;
        foreach (
            var (name, from, at, offRoad) in Views
                .Select(v => (v.Name, v.From, v.At, false))
                .Append(Swamp)
                .Append(RiverBridge)
                .Append(SeaShore)
                .Append(BusStop)
                .Append(Greenhouse)
                .Append(RadioTower)
        )
        foreach (var light in Enum.GetValues<Hour>())
        {
            SetLight(light);
            if (offRoad)
                LookFromGround(cam, from, at);
            else
                LookFromRoad(cam, from, at);
            player.Frames(2).Shot($"{name}-{light}");
            if (SceneRenderer.Stats.MainViewTriangles > 250_000)
                Console.WriteLine($"region: {name} at {light} drew {SceneRenderer.Stats.MainViewTriangles} triangles");
            calls = Math.Max(calls, SceneRenderer.Stats.MainViewDrawCalls);
            triangles = Math.Max(triangles, SceneRenderer.Stats.MainViewTriangles);
        }
        if (calls > 400 || triangles > 300_000)
            throw new PlaythroughFailure($"A view of the region drew {calls} calls and {triangles} triangles.");
        // Each place's name board, as the traffic coming in meets it.
        SetLight(Hour.Noon);
        foreach (var (place, board, _) in Content.World.Region.OpenWorld.SettlementSigns())
        {
            var outward = Vector2.Normalize(new Vector2(board.X, board.Z) - place.Centre);
            LookFromRoad(cam, new Vector2(board.X, board.Z) + outward * 18f, board + new Vector3(0, 1.6f, 0));
            player.Frames(2).Shot("board-" + place.English.Replace(". ", "-").Replace(' ', '-').ToLowerInvariant());
        }
        Console.WriteLine($"region: ready in {seconds:0.00} s, views drew at most {calls} calls and {triangles} triangles");
        // Every fuel station from beyond both ends of its forecourt, from the road before it and along its lanes each
        // way: the level ground under the paving, and where it meets the land, the road and the buildings round it.
        foreach (var f in Content.World.Region.Forecourts.All)
        {
            string station = f.Lot.Name.Replace(' ', '-').ToLowerInvariant();
            foreach (var (view, from, to) in ForecourtViews)
            {
                var at = f.World(to.X, to.Y);
                LookFromGround(cam, f.World(from.X, from.Y), new Vector3(at.X, f.Lot.Ground + 1.5f, at.Y), 2.4f);
                player.Frames(2).Shot($"{station}-{view}");
            }
        }
        SetLight(Hour.Noon);
        float reach = RenderSettings.DrawDistance;
        RenderSettings.DrawDistance = 2500f;
        cam.Far = 2500f;
        cam.Node.Position = new Vector3(560f, 700f, -650f);
        cam.Node.LookAt(new Vector3(560f, 0f, 480f));
        WorldEnvironment.FogEnabled = false;
        player.Frames(2).Shot("from-above");
        // The swamp from the air over its southern edge: pools, hummocks, sedge beds and dead trees.
        cam.Node.Position = new Vector3(125f, 95f, -70f);
        cam.Node.LookAt(new Vector3(125f, 0f, 40f));
        player.Frames(2).Shot("swamp-from-above");
        WorldEnvironment.FogEnabled = true;
        RenderSettings.DrawDistance = reach;
    }

    /// <summary>
    /// Along every lane of every road, a car's width is free of anything solid: trunks, posts, walls, props. The
    /// barriers' arms close their roads on purpose, and a lane that ends at a door ends at its wall.
    /// </summary>
    [Playthrough("region")]
    static void NothingSolidStandsOnARoad(Player player)
    {
        OpenWorld(player, out _);
        var car = Game.Core.GAME_MANAGER.DVX_CAR?.Node;
        var blocked = new Dictionary<string, string>();
        foreach (var e in RoadNetwork.Current!.Edges)
        foreach (var start in new[] { e.From, e.To })
        {
            var lane = e.Lane(start);
            for (int i = 1; i < lane.Count; i++)
            {
                var a = lane[i - 1];
                var b = lane[i];
                int steps = Math.Max(1, (int)(Vector3.Distance(a, b) / 1.5f));
                for (int k = 0; k < steps; k++)
                {
                    var p = Vector3.Lerp(a, b, k / (float)steps);
                    if (DeadEndWithin(e, p, 6f))
                        continue;
                    float ground = Math.Max(p.Y, Terrain.At(p.X, p.Z)?.Field.SampleHeight(p.X, p.Z) ?? p.Y);
                    foreach (var c in Physics.OverlapSphere(new Vector3(p.X, ground + 1.1f, p.Z), 0.85f, ignoreTriggers: true))
                        if (c is not TerrainCollider && c.BodyNode != car && c.Node.GetComponentInParent<BARRIER_AI>() == null)
                            blocked.TryAdd(c.Node.Path, $"{c.Node.Path} at {c.Node.Position} stands on {e} at {p}");
                }
            }
        }
        if (blocked.Count > 0)
            throw new PlaythroughFailure(
                $"{blocked.Count} solid things stand on the roads:\n" + string.Join("\n", blocked.Values.Take(40))
            );
    }

    /// <summary>Where the rules put a car, a walker or a figure, their body stands free of anything solid.</summary>
    [Playthrough("region")]
    static void EveryFixedPointIsClear(Player player)
    {
        OpenWorld(player, out _);
        var car = Game.Core.GAME_MANAGER.DVX_CAR?.Node;
        var blocked = new List<string>();
        foreach (var p in Game.Places.All.Where(p => p.Kind == Game.PlaceKind.Car))
        {
            var forward = new Vector3(MathF.Sin(p.Pose.Yaw * MathX.Deg2Rad), 0, MathF.Cos(p.Pose.Yaw * MathX.Deg2Rad));
            foreach (float along in (ReadOnlySpan<float>)[-1.4f, 0f, 1.4f])
            // A car's body, from a hand over the ground to its roof: the origin stands about 1.2 m over the ground.
            foreach (
                var c in Physics.OverlapSphere(p.Pose.Position + forward * along - new Vector3(0, 0.2f, 0), 0.75f, ignoreTriggers: true)
            )
                if (c is not TerrainCollider && c.BodyNode != car && c.Node.GetComponentInParent<BARRIER_AI>() == null)
                    blocked.Add($"{c.Node.Path} stands on the car start {p.Name} at {p.Pose.Position}");
        }
        // Where the rules put a walker or a figure, a body's width stands free from the knees to the chest.
        foreach (var p in Game.Places.All.Where(p => p.Kind is Game.PlaceKind.Player or Game.PlaceKind.Figure))
        {
            float feet = p.Pose.Y - p.Kind.Clearance();
            foreach (var c in Physics.OverlapSphere(new Vector3(p.Pose.X, feet + 0.9f, p.Pose.Z), 0.3f, ignoreTriggers: true))
                if (
                    c is not TerrainCollider and not CharacterController
                    && c.BodyNode != car
                    && c.Node.GetComponentInParent<BARRIER_AI>() == null
                )
                    blocked.Add($"{c.Node.Path} stands on {p.Name} at {p.Pose.Position}");
        }
        if (blocked.Count > 0)
            throw new PlaythroughFailure(string.Join("\n", blocked.Distinct().Take(40)));
    }

    static bool DeadEndWithin(RoadEdge e, Vector3 p, float distance) =>
        new[] { e.From, e.To }.Any(n => n.Edges.Count == 1 && Vector2.Distance(new(n.Position.X, n.Position.Z), new(p.X, p.Z)) < distance);
}
