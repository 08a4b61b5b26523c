using System.Numerics;
using VezRanger.Content.World.Life;
using VezRanger.Content.World.Region;
using VezRanger.Desktop;
using VezRanger.Engine;
using VezRanger.Game.World;
using static VezRanger.Playthroughs.Region.RegionViews;
using Land = VezRanger.Content.World.Region.OpenWorld;

namespace VezRanger.Playthroughs.World;

/// <summary>Pictures of the world's life, each looked at from where a player would see it.</summary>
static class LifePictures
{
    static int calls;
    static int triangles;

    static void Look(Player player, Camera cam, Vector3 from, Vector3 at, string shot, int frames = 30, float wait = 0)
    {
        cam.Node.Position = from;
        cam.Node.LookAt(at);
        player.Frames(frames);
        if (wait > 0)
            player.WaitSeconds(wait);
        player.Shot(shot);
        calls = Math.Max(calls, SceneRenderer.Stats.MainViewDrawCalls);
        triangles = Math.Max(triangles, SceneRenderer.Stats.MainViewTriangles);
    }

    static string Slug(string name) => name.Replace(' ', '-').Replace(".", "").ToLowerInvariant();

    /// <summary>Each settlement's street from eye height with its people about, its pastures, and the draws they cost.</summary>
    [Playthrough("world", InWindowInCi = false)]
    static void StreetsWithTheirPeople(Player player)
    {
        var cam = OpenWorld(player, out _);
        SetLight(Hour.Noon);
        calls = triangles = 0;
        foreach (var s in Land.Settlements)
        {
            var walks = Strollers.Walks(s, 1);
            if (walks.Count == 0)
                continue;
            var p = walks[0][0];
            var q = walks[0][^1];
            var dir = Vector3.Normalize(LifeArea.Flat(q - p));
            Look(player, cam, p - dir * 9f + new Vector3(0, 1.7f, 0), q + new Vector3(0, 1f, 0), "street-" + Slug(s.English), 2, wait: 4f);
        }
        foreach (var s in Land.Settlements.Where(s => s.Kind == SettlementKind.Village))
        foreach (var herd in Herds.Pastures(s).Take(1))
        {
            // The herd comes out as the camera nears; then it is framed where its animals graze, from the village's
            // side, where the land is open, at a walker's eyes.
            // The car waits on the village's side, since animals far from it go.
            var towards = Vector2.Normalize(s.Centre - new Vector2(herd.X, herd.Z));
            player.PlaceCar(herd.X + towards.X * 40f, herd.Z + towards.Y * 40f, 0f);
            cam.Node.Position = herd + new Vector3(0, 20f, 0);
            player.Frames(2).WaitSeconds(4f);
            // A village has more than one pasture: the animals are those of this one's herd.
            var animals = Scenes
                .FindAllOfType<WanderBehavior>()
                .Where(w => Vector3.Distance(w.Position, herd) < Herds.GrazingRoom + 5f)
                .Select(w => w.Node)
                .ToList();
            var middle = animals.Count > 0 ? animals.Aggregate(Vector3.Zero, (sum, a) => sum + a.Position) / animals.Count : herd;
            var away = Vector2.Normalize(s.Centre - new Vector2(middle.X, middle.Z));
            var from = new Vector2(middle.X, middle.Z) + away * 14f;
            var eye = new Vector3(from.X, Land.Field.SampleHeight(from.X, from.Y) + 1.8f, from.Y);
            Look(player, cam, eye, middle + new Vector3(0, 0.8f, 0), "pasture-" + Slug(s.English), 2);
        }
        Talker(player, cam);
        Console.WriteLine($"world: streets drew at most {calls} calls and {triangles} triangles");
        if (calls > 400 || triangles > 300_000)
            throw new PlaythroughFailure($"A street drew {calls} calls and {triangles} triangles.");
    }

    /// <summary>A village street by day with its people out, and at night with only its chickens about.</summary>
    /// <summary>A resident who talks by the road turns to whoever comes by: framed from its side, it comes round to face the view.</summary>
    static void Talker(Player player, Camera cam)
    {
        foreach (var s in Land.Settlements)
        foreach (var v in Residents.Spots(s, 3))
        {
            var spot = new Vector3(v.At.X, Land.Field.SampleHeight(v.At.X, v.At.Z), v.At.Z);
            cam.Node.Position = spot + new Vector3(0, 15f, 0);
            player.Frames(2).WaitSeconds(1f);
            if (Scenes.FindAllOfType<LOOK_1>().FirstOrDefault(t => Vector3.Distance(t.Position, spot) < 3f) is not { } talker)
                continue;
            var side = Vector3.Transform(new Vector3(6f, 0, 2f), talker.Node.Rotation);
            Look(
                player,
                cam,
                spot + side + new Vector3(0, 1.7f, 0),
                spot + new Vector3(0, 1.2f, 0),
                "resident-turns-to-the-view",
                2,
                wait: 6f
            );
            var facing = LifeArea.Flat(talker.Node.Forward);
            var toView = Vector3.Normalize(LifeArea.Flat(cam.Node.Position - talker.Position));
            if (Vector3.Dot(Vector3.Normalize(facing), toView) < 0.94f)
                throw new PlaythroughFailure($"The talking resident faces {facing}, not the view at {toView}.");
            // and a stroller of the same street, met face to face: its eyes a little down on the way ahead
            var stroller = Scenes.FindAllOfType<WALK_MAN>().MinBy(w => Vector3.Distance(w.Position, spot));
            if (stroller != null)
            {
                var head = stroller.Position + new Vector3(0, 1.55f, 0);
                Look(player, cam, head + stroller.Node.Forward * 2.5f + new Vector3(0, 0.1f, 0), head, "stroller-face-to-face", 1);
            }
            return;
        }
        throw new PlaythroughFailure("No settlement has a talking resident by its road.");
    }

    [Playthrough("world")]
    static void ThePeopleGoInAtNightAndTheAnimalsStay(Player player)
    {
        var cam = OpenWorld(player, out _);
        SetLight(Hour.Noon);
        var village = Land.Settlements.First(s => s.Kind == SettlementKind.Village && Strollers.Walks(s, 1).Count > 0);
        var walk = Strollers.Walks(village, 1)[0];
        var dir = Vector3.Normalize(LifeArea.Flat(walk[^1] - walk[0]));
        Look(player, cam, walk[0] - dir * 9f + new Vector3(0, 1.7f, 0), walk[^1] + new Vector3(0, 1f, 0), "street", 2, wait: 1f);
        var people = Scenes.FindByName("_PEOPLE")!;
        var residents = Scenes.FindByName("_PEOPLE_LIVE")!;
        var animals = Scenes.FindByName("_ANIMALS")!;
        int Out<T>(Node group)
            where T : Component => group.GetComponentsInChildren<T>().Count(c => c.Node.ActiveInHierarchy);
        // Framed from across the road on the stroller nearest the first walk, at a walker's eyes.
        var near = people.GetComponentsInChildren<WALK_MAN>().MinBy(w => Vector3.Distance(w.Position, walk[0]))!.Position;
        var across = Vector3.Normalize(new Vector3(dir.Z, 0, -dir.X));
        var eye = near + across * 9f - dir * 4f;
        if (Land.NearLot(new Vector2(eye.X, eye.Z), 1f))
            eye = near - across * 9f - dir * 4f;
        eye.Y = Land.Field.SampleHeight(eye.X, eye.Z) + 1.7f;
        Look(player, cam, eye, near + new Vector3(0, 1f, 0), "street-by-day", 2, wait: 0.5f);
        player.Expect(Out<WALK_MAN>(people) > 0 && Out<CITIZEN_DIALOGUE>(residents) > 0, "by day the village's people are out");
        int hens = Out<CHICKEN_AI>(animals);
        player.Expect(hens > 0, "the village's chickens peck about");
        SetLight(Hour.Night);
        player.WaitSeconds(1f).Shot("street-at-night");
        player.Expect(!people.ActiveSelf && !residents.ActiveSelf, "at night the strollers and the residents have gone in");
        player.Expect(Out<CHICKEN_AI>(animals) == hens, "the animals stay out at night");
        SetLight(Hour.Noon);
        player.WaitSeconds(1f);
        player.Expect(Out<WALK_MAN>(people) > 0 && Out<CITIZEN_DIALOGUE>(residents) > 0, "at dawn the people come out again");
    }

    /// <summary>
    /// The smoke over each town and village: the boiler stacks, bath houses and a smouldering bonfire by day and at
    /// dusk, the stoves and stacks at night, every one of them with a plume of its own; and the leaves coming down by day.
    /// </summary>
    [Playthrough("world")]
    static void EverySettlementSmokesAndTheLeavesFallByDay(Player player)
    {
        var cam = OpenWorld(player, out _);
        var weather = WEATHER_MANAGER.Instance!;
        var (day, night, leaves) = (weather.SMOKES!, weather.NIGHT_SMOKES!, weather.LEAVES!);
        foreach (var s in Land.Settlements.Where(s => s.Kind != SettlementKind.Yard))
        {
            SetLight(Hour.Night);
            Frame(player, cam, night, s, "night-smoke-" + Slug(s.English));
            player.Expect(!day.ActiveSelf && !leaves.ActiveSelf, "no day smoke nor leaves at night");
            SetLight(Hour.Noon);
            Frame(player, cam, day, s, "day-smoke-" + Slug(s.English));
            player.Expect(!night.ActiveSelf, "the night's smoke is gone by day");
            SetLight(Hour.Dusk);
            Frame(player, cam, day, s, "dusk-smoke-" + Slug(s.English));
        }
        SetLight(Hour.Noon);
        var sawmill = Land.Settlements.First(s => s.English == "Sawmill");
        Frame(player, cam, day, sawmill, "day-smoke-sawmill");
        SetLight(Hour.Night);
        Frame(player, cam, night, sawmill, "night-smoke-sawmill");
        SetLight(Hour.Noon);
        // Under a birch of a village's belt, looking up into the falling leaves.
        var village = Land.Settlements.First(s => s.Kind == SettlementKind.Village);
        cam.Node.Position = new Vector3(village.Centre.X, 60f, village.Centre.Y);
        player.Frames(2).WaitSeconds(1f);
        var fall = leaves.GetComponentsInChildren<ParticleSystem>().First(p => p.Node.ActiveInHierarchy && p.Node.Name == "Falling leaves");
        var crown = fall.Position;
        var side = new Vector2(crown.X, crown.Z) + Vector2.Normalize(village.Centre - new Vector2(crown.X, crown.Z)) * 7f;
        LookFromGround(cam, side, crown - new Vector3(0, 3.5f, 0), 1.7f);
        player.Frames(2).WaitSeconds(2f).Shot("leaves-under-a-birch");
        player.Expect(fall.Count > 3, $"leaves are coming down ({fall.Count})");
    }

    /// <summary>
    /// Looks at a settlement's first plume from the ground some way off, where the whole column shows against the sky,
    /// and checks that every plume of the settlement is rising.
    /// </summary>
    static void Frame(Player player, Camera cam, Node group, Settlement s, string shot)
    {
        var area = group.Children.FirstOrDefault(a => a.Name == s.English);
        player.Expect(group.ActiveSelf && area != null, $"{s.English} has smoke in {group.Name}");
        cam.Node.Position = new Vector3(s.Centre.X, 80f, s.Centre.Y);
        player.Frames(2).WaitSeconds(1f);
        var plumes = area!.GetComponentsInChildren<ParticleSystem>().ToList();
        player.Expect(
            plumes.Count > 0 && plumes.All(p => p.Node.ActiveInHierarchy && p.Count > 0),
            $"{s.English}'s {plumes.Count} plumes rise"
        );
        var mouth = plumes[0].Position;
        var out2 = Vector2.Normalize(new Vector2(mouth.X, mouth.Z) - s.Centre + new Vector2(0.1f, 0.1f));
        var target = mouth + new Vector3(0, 4f, 0);
        // A tall stack is seen whole, with its building, from further off than a cottage's chimney.
        float high = mouth.Y - Land.Field.SampleHeight(mouth.X, mouth.Z);
        // From a walker's eyes if the view is open, else from a rise of the land, else over a roof or two.
        foreach (var (height, buildings) in new[] { (1.8f, true), (6f, true), (6f, false) })
        foreach (float far in new[] { 20f + high * 2.5f, 24f })
        foreach (float turn in new[] { 0f, 40f, -40f, 80f, -80f, 130f, -130f, 180f })
        {
            var from = new Vector2(mouth.X, mouth.Z) + Lot.Rotate(out2, turn) * far;
            var eye = new Vector3(from.X, Land.Field.SampleHeight(from.X, from.Y) + height, from.Y);
            if (Land.NearLot(from, 2f) || !Clear(eye, target, buildings))
                continue;
            // Aimed between the foot and the plume, so that the camera looks up no more than it must and the
            // buildings at the edges of the view stand upright.
            float foot = Land.Field.SampleHeight(mouth.X, mouth.Z);
            LookFromGround(cam, from, target with { Y = (foot + target.Y) / 2 + 2f }, height);
            player.Frames(2).WaitSeconds(2f).Shot(shot);
            return;
        }
        throw new PlaythroughFailure($"No open view of {s.English}'s smoke.");
    }

    /// <summary>A resident in a skirt or a coat on a bench by the road: the skirt lies over the lap, none of it under the seat.</summary>
    [Playthrough("world", InWindowInCi = false)]
    static void ASeatedResidentsSkirtLiesOverTheLap(Player player)
    {
        var cam = OpenWorld(player, out _);
        SetLight(Hour.Noon);
        foreach (var s in Land.Settlements)
        foreach (var v in Residents.Spots(s, 3))
        {
            var spot = new Vector3(v.At.X, Land.Field.SampleHeight(v.At.X, v.At.Z), v.At.Z);
            cam.Node.Position = spot + new Vector3(0, 15f, 0);
            player.Frames(2).WaitSeconds(0.5f);
            var figure = Scenes
                .FindAllOfType<LOOK_FOR_PLAYER>()
                .Select(l => Root(l.Node))
                .FirstOrDefault(n =>
                    Vector3.Distance(n.Position, spot) < 4f
                    && n.FindChild("Hips")?.GetComponent<MeshRenderer>()?.Mesh?.Name.Contains("seated") == true
                );
            if (figure == null)
                continue;
            var front = Vector3.Transform(new Vector3(0.4f, 0, 2.2f), figure.Rotation);
            Look(
                player,
                cam,
                figure.Position + front + new Vector3(0, 0.9f, 0),
                figure.Position + new Vector3(0, 0.55f, 0),
                "seated-skirt",
                2,
                wait: 0.5f
            );
            return;
        }
        throw new PlaythroughFailure("No bench resident wears a skirt or a coat.");
    }

    static Node Root(Node part) => part.Name == "Resident" || part.Parent == null ? part : Root(part.Parent);

    /// <summary>True when the land, or a building or a tree if asked, doesn't stand between two points (the last one's own building aside).</summary>
    static bool Clear(Vector3 from, Vector3 to, bool buildings)
    {
        for (int i = 1; i < 20; i++)
        {
            var p = Vector3.Lerp(from, to, i / 20f);
            if (
                Land.Field.SampleHeight(p.X, p.Z) > p.Y - 0.3f
                || buildings && i < 16 && (Land.NearLot(new(p.X, p.Z), 0.5f) || Land.NearTree(new(p.X, p.Z), 2.5f))
            )
                return false;
        }
        return true;
    }

    /// <summary>The roads' furniture: props, bushes, parked cars, barriers, the farm yard's pets.</summary>
    [Playthrough("world", InWindowInCi = false)]
    static void ByTheRoads(Player player)
    {
        var cam = OpenWorld(player, out _);
        SetLight(Hour.Noon);
        var (_, at, _) = RoadsideProps.Layout().Skip(40).First();
        LookFromRoad(cam, new Vector2(at.X, at.Z) + new Vector2(10, 10), at);
        player.Frames(2);
        player.Shot("roadside-props");
        foreach (var (g, i) in Barriers.AllGates.Select((g, i) => (g, i)))
        {
            var back = new Vector3(g.Inward.X, 0, g.Inward.Y);
            var right = new Vector3(g.Inward.Y, 0, -g.Inward.X);
            Look(
                player,
                cam,
                g.At - back * 14f + right * 6f + new Vector3(0, 2.5f, 0),
                g.At + new Vector3(0, 0.8f, 0),
                $"barrier-{Slug(g.Area.Name)}-{i}"
            );
        }
        var yard = Pets.Yard(3f, 0);
        Look(player, cam, Pets.Yard(12f, 2f) + new Vector3(0, 2.2f, 0), yard, "zhukovo-yard", 120);
        // The daytime scenes of the village verges, each set down at a spot of its own.
        var daytime = new (Func<Node> Make, string Name)[]
        {
            (RoadScenes.Picnic, "picnic"),
            (RoadScenes.Stall, "stall"),
            (RoadScenes.HayCart, "hay-bales"),
        };
        foreach (var ((_, spot), (make, name)) in RoadScenes.DaytimeScenes().Zip(daytime))
        {
            new Template(make, spot, Quaternion.Identity).Spawn(cam.Node.Scene!);
            Look(player, cam, spot + new Vector3(3.2f, 1.4f, 2.6f), spot + new Vector3(0, 0.5f, 0), "daytime-" + name);
        }
        // A parked car from behind, close enough to read its plate.
        var parked = Scenes.FindAllOfType<Custom_Znak>().First().Node;
        Look(
            player,
            cam,
            parked.Position - parked.Forward * 4.5f - parked.Right * 0.8f + new Vector3(0, 1.4f, 0),
            parked.Position + new Vector3(0, 0.6f, 0),
            "parked-car"
        );
    }

    /// <summary>The thirty pumpkins and the fifty gifts, each where it lies.</summary>
    [Playthrough("world", InWindowInCi = false)]
    static void PumpkinsAndGifts(Player player)
    {
        player.Set(VezRanger.Game.Keys.GiftCollected, 1);
        var cam = OpenWorld(player, out _);
        SetLight(Hour.Noon);
        var all = Collectibles
            .PumpkinSpots.Select((p, i) => ("pumpkin-" + (i + 1), p))
            .Concat(Collectibles.GiftSpots.Select((p, i) => ("gift-" + (i + 1), p)));
        foreach (var (name, p) in all)
        {
            var road = RoadNetwork.Current!.NearestRoad(p)!.Value.Point;
            var away = LifeArea.Flat(road - p);
            away = away.LengthSquared() > 0.01f ? Vector3.Normalize(away) : Vector3.UnitX;
            Look(player, cam, p + away * 3.5f + new Vector3(0, 1.6f, 0), p + new Vector3(0, 0.25f, 0), name, 3);
        }
    }

    /// <summary>The sky's traffic and the flocks, seen from the ground.</summary>
    [Playthrough("world", InWindowInCi = false)]
    static void AircraftAndFlocks(Player player)
    {
        var cam = OpenWorld(player, out _);
        SetLight(Hour.Noon);
        cam.Node.Position = new Vector3(700, 20, 400);
        player.WaitSeconds(11f);
        foreach (var name in new[] { "Airliner", "Light aircraft", "Helicopter", "Crop duster" })
        {
            var plane = Scenes.FindByName(name)!;
            Look(player, cam, plane.Position + new Vector3(30f, -12f, 40f), plane.Position, "sky-" + Slug(name), 2);
            // The models are laid nose to +Z: whichever way it flies, the nose leads.
            var before = plane.Position;
            player.Frames(30);
            var way = plane.Position - before;
            var nose = plane.FindChild("Airframe")?.Forward ?? plane.Forward;
            player.Expect(
                way.LengthSquared() > 0.01f && Vector3.Dot(Vector3.Normalize(way), nose) > 0.8f,
                $"the {name.ToLowerInvariant()} flies nose first"
            );
        }
        var flock = Scenes.FindAllOfType<VezRanger.Game.World.BIRD_CONTROLLER2>().First(f => f.Node.ActiveInHierarchy).Node;
        Look(player, cam, flock.Position + new Vector3(20f, -15f, 25f), flock.Position, "sky-flock", 2);
        Look(player, cam, new Vector3(700, 20, 400), new Vector3(700, 60, 520), "sky-from-the-ground", 2);
    }
}

/// <summary>The race club's trophy stand, before and after the player wins the fourth cup.</summary>
static class TrophyStandPictures
{
    [Playthrough("world")]
    static void TheRaceClubStandShowsTheChampion(Player player)
    {
        player.Set(Game.Keys.PlayerName, "Иван Петров").Set(Game.Keys.RaceClubCup4, 2).Set(Game.Keys.RaceCareerCup4, 1);
        SkyViews.AtTheWheel(player, 12);
        var stand = Scenes.FindOfType<CHECK_FIRES>()!;
        var cam = Scenes.Active!.CreateNode("Stand view").AddComponent(new Camera { Priority = 100, FieldOfView = 60f });
        var face = stand.Node.Position + stand.Node.Forward * -3.2f + new Vector3(0, 1.6f, 0);
        cam.Node.Position = face;
        cam.Node.LookAt(stand.Node.Position + new Vector3(0, 1.2f, 0));
        player.Frames(20).Shot("trophy-stand-silver");
        player.Expect(stand.SPR_CUP!.Texture == TrophyStand.SilverCup, "second place shows the silver cup");
        player.Expect(stand.PLAYER_NAME!.Text == "Иван Петров", "the winner's name is on the plaque");
        player.Expect(stand.YEAR_TXT!.Text.Contains(DateTime.UtcNow.ToLocalTime().Year.ToString()), "the plaque gives the year");
    }
}

static class SmallThingsPictures
{
    /// <summary>Whether the car would stand there on the land itself, not on a roof or a prop.</summary>
    static bool OnOpenGround(Vector3 at) =>
        Physics.Raycast(
            new Vector3(at.X, 300f, at.Z),
            -Vector3.UnitY,
            out var hit,
            600f,
            LayerMask.All.Without(Game.Vehicle.DVX_CarController.PlayerVehicleLayer),
            true
        )
        && hit.Point.Y < Land.Field.SampleHeight(at.X, at.Z) + 0.5f;

    /// <summary>
    /// The balloon a little way up, from the street where a walker would look up at it: a spot some way off with no tree
    /// between, so that it shows against the sky over the houses.
    /// </summary>
    static void BalloonOverTheStreet(Player player, Node balloon)
    {
        var below = new Vector2(balloon.Position.X, balloon.Position.Z);
        bool Clear(Vector2 from) =>
            Enumerable.Range(0, 9).All(i => !Land.NearTree(Vector2.Lerp(from, below, i / 8f), 5f))
            && OnOpenGround(new Vector3(from.X, 0, from.Y));
        var spot = new[] { 9f, 13f, 18f }
            .SelectMany(r =>
                Enumerable.Range(0, 16).Select(k => below + r * new Vector2(MathF.Cos(k * MathF.Tau / 16), MathF.Sin(k * MathF.Tau / 16)))
            )
            .Where(Clear)
            .DefaultIfEmpty(below + new Vector2(13f, 0))
            .First();
        var eye = new Vector3(spot.X, Land.Field.SampleHeight(spot.X, spot.Y) + 1.7f, spot.Y);
        player.Expect(
            Land.Settlements.Any(t => t.Kind == SettlementKind.Town && Vector2.Distance(t.Centre, below) < t.Radius),
            $"the balloon rises over a town ({below})"
        );
        var cam = Scenes.Active!.CreateNode("Balloon view").AddComponent(new Camera { Priority = 100, FieldOfView = 60f });
        cam.Node.Position = eye;
        // Looking up at it, with the street along the bottom of the view.
        cam.Node.LookAt(balloon.Position - new Vector3(0, 2f, 0));
        player.Frames(3).Shot("a-balloon-over-the-street");
        cam.Node.Destroy();
    }

    /// <summary>The small things of the roads, fields and cabin, each looked at from the car.</summary>
    [Playthrough("world")]
    static void TheSmallThingsOfTheRoadsFieldsAndCabin(Player player)
    {
        // A skill point waiting, whose star turns on the pause menu.
        player.Set(Game.Keys.PlayerXpPoints, 1);
        SkyViews.AtTheWheel(player, 12);
        SkyViews.SetWeather(player, WeatherTypes.Clear);
        var car = Game.Core.GAME_MANAGER.DVX_CAR!;
        var start = car.Node.Position;
        foreach (
            var (name, shot) in new[]
            {
                ("Parked car", "parked-cars"),
                ("Roadside bush", "a-bush-in-flower"),
                ("Pallet stack", "pallets"),
                ("Scarecrow", "a-scarecrow"),
            }
        )
        {
            var thing = Scenes.AllNodes().Where(n => n.Name.StartsWith(name)).MinBy(n => Vector3.Distance(n.Position, car.Node.Position))!;
            // In front of it, a little aside so that the car doesn't hide it, looking back at it.
            var ahead = Vector3.Normalize(thing.Forward with { Y = 0 });
            var aside = new Vector3(ahead.Z, 0, -ahead.X) * 3;
            var from = new[] { aside, -aside, Vector3.Zero }.Select(a => thing.Position + ahead * 9 + a).First(OnOpenGround);
            player.PlaceCar(from.X, from.Z, MathX.Yaw(-ahead)).WaitSeconds(2.5f).Shot(shot);
        }
        // A herd seen from the road: the car stops on the road nearest a pasture, waits for the animals to come out,
        // and turns so that they graze ahead of it, a little to one side of its roof.
        var pasture = Scenes
            .AllNodes()
            .Where(n => n.Name.StartsWith("Pasture by"))
            .MinBy(n => Vector3.Distance(RoadNetwork.Current!.NearestRoad(n.Position)!.Value.Point, n.Position))!;
        var road = RoadNetwork.Current!.NearestRoad(pasture.Position)!.Value.Point;
        var toPasture = LifeArea.Flat(pasture.Position - road);
        player.PlaceCar(road.X, road.Z, MathX.Yaw(toPasture)).WaitSeconds(4f);
        List<WanderBehavior> Herd() =>
            Scenes
                .FindAllOfType<WanderBehavior>()
                .Where(w => Vector3.Distance(w.Position, pasture.Position) < Herds.GrazingRoom + 5f)
                .ToList();
        player.Expect(Herd().Count > 0, "the herd grazes on its pasture");
        var middle = Herd().Aggregate(Vector3.Zero, (sum, w) => sum + w.Position) / Herd().Count;
        var toHerd = LifeArea.Flat(middle - road);
        Console.WriteLine($"world: the herd grazes {toHerd.Length():0} m from the road");
        player.PlaceCar(road.X, road.Z, MathX.Yaw(toHerd) - 12f).WaitSeconds(2f).Shot("a-herd");
        var inverse = Quaternion.Inverse(car.Node.Rotation);
        player.Expect(
            Herd()
                .All(w =>
                    Vector3.Transform(w.Position - car.Node.Position, inverse) is var local
                    && (MathF.Abs(local.X) > 1.2f || MathF.Abs(local.Z) > 2.6f)
                ),
            "no animal stands in the car"
        );
        // Back in town, where a child's balloon has slipped away and climbs over the street.
        player.PlaceCar(start.X, start.Z, 0).WaitSeconds(1f);
        var balloon = Scenes.AllNodes().Where(n => n.Name == "Balloon").MinBy(n => Vector3.Distance(n.Position, start))!;
        float risen = balloon.Position.Y;
        player.WaitSeconds(2f).Expect(balloon.Position.Y > risen + 2, "the balloon climbs");
        BalloonOverTheStreet(player, balloon);
        // Looking across at the rear-view mirror, and the little tree that hangs under it.
        player
            .Press(Key.V)
            .WaitSeconds(1f)
            .Drag(new Vector2(500, 250), new Vector2(820, 330), frames: 30)
            .WaitSeconds(0.3f)
            .Shot("the-cabin");
        player.Press(Key.Escape).WaitSeconds(2f).Shot("the-pause-menu");
        var star = Scenes.FindByName("Pause canvas")!.Descendants().First(n => n.GetComponent<rotate2>() != null);
        player.Expect(
            star.ActiveInHierarchy && star.LocalRotation != System.Numerics.Quaternion.Identity,
            "the star of the waiting point turns while the game is paused"
        );
    }
}
