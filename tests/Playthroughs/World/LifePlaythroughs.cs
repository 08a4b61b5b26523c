using System.Numerics;
using VezRanger.Content;
using VezRanger.Content.Vehicle;
using VezRanger.Content.World.Life;
using VezRanger.Content.World.Region;
using VezRanger.Engine;
using VezRanger.Game;
using VezRanger.Game.Core;
using VezRanger.Game.JobsCargo;
using VezRanger.Game.World;

namespace VezRanger.Playthroughs.World;

/// <summary>The world answers the player: a prop breaks, an animal flees, a barrier opens, a gift is found.</summary>
static class LifePlaythroughs
{
    /// <summary>Begins play at the wheel, the car standing <paramref name="back"/> metres short of a point and facing it.</summary>
    static Player DriveUpTo(this Player player, Vector3 target, Vector3 from, float back)
    {
        var dir = Vector3.Normalize((target - from) with { Y = 0 });
        var at = target - dir * back;
        float ground = OpenWorld.Field.SampleHeight(at.X, at.Z);
        float yaw = MathX.Yaw(dir);
        player
            .CarSavedAt(new(at.X, ground + 1.25f, at.Z, yaw))
            .Arrange("at the wheel", () => PlayerCar.StartInCar = true)
            .LaunchAt(MainScene.Name)
            .WaitSeconds(1.5f);
        player.WaitUntilShown(Game.Vehicle.DVX_UIDashboardDisplay.StartEngineText, 6).Hold(Key.N, 2f);
        player.WaitUntil(() => GAME_MANAGER.DVX_CAR!.engineRunning, 3);
        return player.WaitSeconds(1f);
    }

    /// <summary>A roadside post on a level verge, with a point on the verge 26 m before it along the road.</summary>
    static (Vector3 Post, Vector3 From) LevelPost()
    {
        foreach (var (make, at, _) in RoadsideProps.Layout())
        {
            if (make != RoadsideProps.RoadPost || OpenWorld.Roads.Network.NearestRoad(at) is not { } r)
                continue;
            var along = RoadDirection(r.Edge, r.Point);
            var from = at - along * 26f;
            if (MathF.Abs(OpenWorld.Field.SampleHeight(from.X, from.Z) - at.Y) < 0.5f && Verges.Clear(new(from.X, from.Z)))
                return (at, from);
        }
        throw new PlaythroughFailure("No roadside post stands on a level verge.");
    }

    /// <summary>Where the roadside bushes stand on level verges, each with the road's direction beside it.</summary>
    static IEnumerable<(Vector3 At, Vector3 Along)> LevelBushes() =>
        Verges
            .Along(Verges.CountryRoad, 120f, 3.5f, 60f)
            .Where((v, n) => n % 5 is 0 or 2 or 4)
            .Select(v => (v.At, Along: new Vector3(v.Forward.X, 0, v.Forward.Y)))
            .Where(b =>
            {
                var from = b.At - b.Along * 20f;
                return MathF.Abs(OpenWorld.Field.SampleHeight(from.X, from.Z) - b.At.Y) < 0.4f && Verges.Clear(new(from.X, from.Z));
            });

    [Playthrough("world")]
    static void ACarDrivesThroughAVergeBushHeadOn(Player player) => DriveThroughABush(player, 0f);

    [Playthrough("world")]
    static void ACarDrivesThroughAVergeBushWithAFrontWheel(Player player) => DriveThroughABush(player, 0.8f);

    /// <summary>
    /// The car pulls away 12 m short of a verge bush on the pedal alone, lined up <paramref name="wheel"/> metres to the
    /// side of it, so that it meets the bush at 15-20 km/h with its nose or a front wheel: the bush bursts and the car
    /// drives on.
    /// </summary>
    static void DriveThroughABush(Player player, float wheel)
    {
        var (spot, along) = LevelBushes().First();
        var target = spot + new Vector3(along.Z, 0, -along.X) * wheel;
        player.DriveUpTo(target + along * 10f, target - along * 20f, 22f);
        var bush = Scenes.FindAllOfType<KUST_TRIGGER>().MinBy(b => Vector3.DistanceSquared(b.Position, spot))!;
        float Past() => Vector3.Dot(GAME_MANAGER.DVX_CAR!.Position - bush.Position, along);
        player.Shot("before").KeyDown(Key.W);
        bool burst = false;
        for (int i = 0; i < 40 && Past() < 6f; i++)
        {
            player.WaitSeconds(0.25f);
            if (!burst && !bush.Node.ActiveSelf)
                player.Shot("leaves");
            burst = !bush.Node.ActiveSelf;
        }
        player.KeyUp(Key.W).Shot("after");
        player.Expect(!bush.Node.ActiveSelf, "the car entering the bush switched it off");
        player.Expect(Past() >= 6f, "the car drove on through the bush's spot");
    }

    [Playthrough("world")]
    static void APropBreaksWhenTheCarHitsIt(Player player)
    {
        var (target, from) = LevelPost();
        player.DriveUpTo(target, from, 11f);
        var prop = Scenes.FindAllOfType<Trash_Dynamic>().OrderBy(t => Vector3.DistanceSquared(t.Position, target)).First();
        player.Shot("before").KeyDown(Key.W);
        // Up to five seconds of gas carry the car the eleven metres to the post from a standstill.
        for (int i = 0; i < 20 && !prop.ENTER; i++)
            player.WaitSeconds(0.25f);
        player.KeyUp(Key.W).Shot("after");
        player.Expect(prop.ENTER, "the post came loose when the car ran into it");
        player.Expect(
            prop.GetComponent<Rigidbody>() != null && prop.Node.Tag == WorldTags.NoDamage,
            "the loose post is a body that the car's damage ignores"
        );
    }

    /// <summary>A car driven from the road at a picnic on the verge stops at its people; none ends up inside the car.</summary>
    [Playthrough("world")]
    static void ACarDrivenAtAPicnicStopsAtItsPeople(Player player)
    {
        var (_, at) = RoadScenes.DaytimeScenes().First(d => Verges.Clear(new(d.Scene.X, d.Scene.Z), 8f));
        var road = OpenWorld.Roads.Network.NearestRoad(at)!.Value.Point;
        player.DriveUpTo(at, road, 20f);
        var picnic = new Template(RoadScenes.Picnic, at, Quaternion.Identity).Spawn(GAME_MANAGER.Instance!.Node.Scene!);
        var people = picnic.Children.Where(c => c.Name == "Roadside person").ToList();
        var seats = people.Select(p => p.Position).ToList();
        var car = GAME_MANAGER.Instance.PLAYER_CAR!;
        float Flat(Vector3 a, Vector3 b) => Vector2.Distance(new(a.X, a.Z), new(b.X, b.Z));
        float nearest = float.MaxValue,
            fastest = 0;
        player.Shot("before").KeyDown(Key.W);
        for (int i = 0; i < 28; i++)
        {
            player.WaitSeconds(0.25f);
            nearest = Math.Min(nearest, people.Min(p => Flat(p.Position, car.Position)));
            fastest = Math.Max(fastest, GAME_MANAGER.SPEED_);
        }
        player.KeyUp(Key.W).Shot("after");
        player.Expect(fastest > 12f, $"the car came on at {fastest:0} km/h");
        player.Expect(nearest > 1.1f, $"the car stopped at the people, its middle {nearest:0.0} m from the nearest");
        player.Expect(people.Select((p, i) => Vector3.Distance(p.Position, seats[i])).Max() < 0.01f, "the people sit where they sat");
    }

    /// <summary>A car keeping to its lane past a cutting brings the rocks down, and they reach the road.</summary>
    [Playthrough("world")]
    static void ARockfallComesDownOntoTheRoad(Player player)
    {
        var spots = RoadsideScenery.RockfallSpots().ToList();
        var v = spots[0];
        var outward = new Vector2(v.Forward.Y, -v.Forward.X) * v.Side;
        var lane2 = v.Centre + outward * v.Edge.LaneOffset;
        var lane = new Vector3(lane2.X, OpenWorld.Field.SampleHeight(lane2.X, lane2.Y), lane2.Y);
        var dir = new Vector3(v.Forward.X, 0, v.Forward.Y) * v.Side;
        player.DriveUpTo(lane, lane - dir * 40f, 24f);
        var fall = Scenes.FindAllOfType<ROCK_FALL>().OrderBy(r => Vector3.DistanceSquared(r.Position, v.At)).First();
        var rocks = fall.MESH!.Children.ToList();
        player.Shot("approach").KeyDown(Key.W);
        for (int i = 0; i < 24 && !fall.ENTER; i++)
            player.WaitSeconds(0.25f);
        player.KeyUp(Key.W).Hold(Key.S, 1f).Shot("falling");
        player.Expect(fall.ENTER, "the car in its lane set the rockfall off");
        player.WaitSeconds(3f).Shot("down");
        float RoadDistance(Node rock) => Vector2.Distance(new(rock.Position.X, rock.Position.Z), v.Centre);
        player.Expect(
            rocks.Any(r => r.IsDestroyed || RoadDistance(r) < v.Edge.Width / 2f + 1f),
            "a rock came down onto the carriageway or struck the car"
        );
    }

    [Playthrough("world")]
    static void AHerdBoltsFromTheCar(Player player)
    {
        var s = OpenWorld.Settlements.First(s => s.Kind == SettlementKind.Village && Herds.Pastures(s).Any());
        var herd = Herds.Pastures(s).First();
        // On diesel, which never misfires, so that the run up to the herd is the same every time.
        player.Set(Keys.FuelType, 2).DriveUpTo(herd, herd + new Vector3(30f, 0, 0), 16f);
        var animals = Scenes.FindAllOfType<WanderBehavior>().Where(w => Vector3.Distance(w.Position, herd) < 20f).ToList();
        player.Expect(animals.Count > 0, "the herd is out on its pasture when the car comes near");
        player.Expect(animals.All(a => !a.ALERT), "the animals graze calmly before the car reaches them");
        // The herd wanders, so the driver steers at whichever animal is nearest, as a player chasing it would.
        player.KeyDown(Key.W);
        for (int i = 0; i < 24 && !animals.Any(a => a.IsDestroyed || a.ALERT); i++)
        {
            var car = GAME_MANAGER.DVX_CAR!.Node;
            var nearest = animals.OrderBy(a => Vector3.DistanceSquared(a.Position, car.Position)).First();
            var to = (nearest.Position - car.Position) with { Y = 0 };
            float side = Vector3.Dot(Vector3.Cross(car.Forward with { Y = 0 }, to), Vector3.UnitY);
            var steer =
                side > 0.5f ? Key.D
                : side < -0.5f ? Key.A
                : (Key?)null;
            if (steer is { } k)
                player.Hold(k, 0.25f);
            else
                player.WaitSeconds(0.25f);
        }
        player.KeyUp(Key.W).Shot("bolting");
        player.Expect(animals.Any(a => a.IsDestroyed || a.ALERT), "an animal touched by the car bolts");
        player.Expect(animals.Where(a => !a.IsDestroyed && a.ALERT).All(a => a.speed == 7f), "a frightened animal runs at 7 m/s");
    }

    [Playthrough("world")]
    static void ABarrierOpensToTheHornAndAPassIsAskedFor(Player player)
    {
        var (_, at, inward, _) = GateOf("Scrap yard");
        var dir = new Vector3(inward.X, 0, inward.Y);
        player.DriveUpTo(at, at - dir * 40f, 8.5f);
        var gate = Scenes.FindAllOfType<BARRIER_AI>().OrderBy(b => Vector3.DistanceSquared(b.Position, at)).First();
        player.WaitUntilShown("Use a sound signal to open the barrier!").Shot("horn-hint");
        player.Expect(!gate.STATUS, "the barrier is down while the car waits");
        // The horn's button lights orange only while the horn sounds, not under a pointer left resting on it.
        var horn = Scenes.FindOfType<Game.Vehicle.DVX_MobileButtons>()!.GUDOK!.button!;
        static bool Lit(Engine.UI.HoldButton b) => b.Target!.Color.R - b.Target.Color.B > 0.3f;
        var onHorn = Player.CentreOf(horn);
        player.MoveMouse(onHorn.X, onHorn.Y).Frames(2).Shot("pointer-on-the-horn");
        player.Expect(!Lit(horn) && !GAME_MANAGER.HORN, "a pointer resting on the horn's button leaves it unlit and silent");
        player.KeyDown(Key.H).Frames(3).Expect(Lit(horn) && GAME_MANAGER.HORN, "the held horn lights its button");
        player.WaitSeconds(0.4f).KeyUp(Key.H).WaitSeconds(1.6f).Shot("open");
        player.Expect(gate.STATUS, "the horn opens a barrier that asks for no pass");
    }

    [Playthrough("world")]
    static void ThePoliceBarrierAsksForAPass(Player player)
    {
        var (_, at, inward, _) = GateOf("Primorsk jail");
        var dir = new Vector3(inward.X, 0, inward.Y);
        player.Set(Keys.StoryEp4, 0).DriveUpTo(at, at - dir * 40f, 8.5f);
        var gate = Scenes.FindAllOfType<BARRIER_AI>().OrderBy(b => Vector3.DistanceSquared(b.Position, at)).First();
        player.WaitSeconds(0.5f).Hold(Key.H, 0.4f);
        player.WaitUntilShown("You don't have a pass to enter the territory!").Shot("no-pass");
        player.Expect(
            !gate.STATUS && gate.TIMER > 0,
            "without the story's pass the police area stays shut and the barrier waits before it asks again"
        );
    }

    static Barriers.Gate GateOf(string area) => Barriers.Gates(Barriers.Areas.First(a => a.Name == area)).First();

    /// <summary>Drives up to the jail's gate with no police pass; gives the gate, its way in and the car.</summary>
    static (Barriers.Gate Gate, Vector3 Inward, Node Car) ToTheJailWithoutThePass(Player player)
    {
        var gate = GateOf("Primorsk jail");
        var inward = new Vector3(gate.Inward.X, 0, gate.Inward.Y);
        player.Set(Keys.StoryEp4, 0).DriveUpTo(gate.At, gate.At - inward * 40f, 20f);
        return (gate, inward, GAME_MANAGER.Instance!.PLAYER_CAR!);
    }

    /// <summary>
    /// Without a pass a car that leaves the road beside any gate and makes for the middle of the area is stopped by the
    /// fence; with the police pass the jail's bar opens and the car drives in.
    /// </summary>
    [Playthrough("world")]
    static void TheFencedAreasAreEnteredOnlyThroughTheirGates(Player player)
    {
        var (first, back, car) = ToTheJailWithoutThePass(player);
        foreach (var area in Barriers.Areas)
        foreach (var gate in Barriers.Gates(area))
        foreach (float side in new[] { 1f, -1f })
        {
            // Off the way in, a little outside the fence and to one side of the bar, heading for the area's middle.
            var inward = new Vector3(gate.Inward.X, 0, gate.Inward.Y);
            var right = new Vector3(gate.Inward.Y, 0, -gate.Inward.X);
            var at = gate.At - inward * 9f + right * side * (gate.Width / 2f + 5f);
            var aim = Vector3.Normalize(new Vector3(area.Centre.X, 0, area.Centre.Y) - (at with { Y = 0 }));
            at.Y = OpenWorld.Field.SampleHeight(at.X, at.Z) + 1.2f;
            LIDERGRUZ_MANAGER.PutCar(car, new Pose(at, MathX.Yaw(aim)));
            player.Hold(Key.W, 7f).WaitSeconds(0.5f);
            player.Expect(
                !area.Holds(new(car.Position.X, car.Position.Z)),
                $"the fence of {area.Name} keeps out a car that drives round its gate (stopped at {car.Position})"
            );
        }
        player.Shot("kept-out");
        // With the pass: up to the jail's bar, the horn, and in.
        Keys.StoryEp4.Set(1);
        LIDERGRUZ_MANAGER.PutCar(car, new Pose(first.At - back * 9f + Vector3.UnitY * 1.2f, MathX.Yaw(back)));
        player.WaitSeconds(1f).Hold(Key.H, 0.4f).WaitSeconds(1.6f);
        player.Hold(Key.W, 4f).WaitSeconds(0.5f).Shot("let-in");
        float inside = Beyond(first, car.Position);
        player.Expect(
            inside > 3f && first.Area.Holds(new(car.Position.X, car.Position.Z)),
            $"with the pass the car drives in through the gate ({inside:0.0} m past the bar)"
        );
    }

    /// <summary>How far a point lies past a gate's bar, into its area.</summary>
    static float Beyond(Barriers.Gate gate, Vector3 p) => Vector2.Dot(new Vector2(p.X - gate.At.X, p.Z - gate.At.Z), gate.Inward);

    /// <summary>
    /// A car left inside the jail's yard without the police pass (brought there by the police or a mission) is let out:
    /// the horn opens the bar from the inside and the car drives away; the way back in still asks for the pass.
    /// </summary>
    [Playthrough("world")]
    static void ACarInsideAFencedAreaIsAlwaysLetOut(Player player)
    {
        var (gate, back, car) = ToTheJailWithoutThePass(player);
        var bar = Scenes.FindAllOfType<BARRIER_AI>().OrderBy(b => Vector3.DistanceSquared(b.Position, gate.At)).First();
        LIDERGRUZ_MANAGER.PutCar(car, new Pose(gate.At + back * 6f + Vector3.UnitY * 1.2f, MathX.Yaw(-back)));
        player.WaitSeconds(1f).Hold(Key.H, 0.4f).WaitSeconds(1.6f).Shot("let-out");
        player.Expect(bar.STATUS, "the horn opens the bar for a car inside the yard, pass or none");
        player.Hold(Key.W, 4f).WaitSeconds(0.5f);
        player.Expect(
            Beyond(gate, car.Position) < -3f,
            $"the car drives out of the yard ({Beyond(gate, car.Position):0.0} m past the bar)"
        );
        // Back at the bar from outside once it has come down: still no way in without the pass.
        player.WaitSeconds(5f);
        LIDERGRUZ_MANAGER.PutCar(car, new Pose(gate.At - back * 6f + Vector3.UnitY * 1.2f, MathX.Yaw(back)));
        player.WaitSeconds(1f).Hold(Key.H, 0.4f).WaitSeconds(1.6f);
        player.Expect(!bar.STATUS, "from outside the bar still asks for the pass");
    }

    [Playthrough("world")]
    static void AGiftIsFoundAndCounted(Player player)
    {
        player.Set(Keys.GiftCollected, 1).Set(Keys.PlayerMoney, 1000).LaunchAt(MainScene.Name).WaitSeconds(1.5f);
        var body = GAME_MANAGER.Instance!.PLAYER!;
        var gift = Scenes.FindAllOfType<GIFT_>().OrderBy(g => Vector3.DistanceSquared(g.Position, body.Position)).First();
        var road = RoadNetwork.Current!.NearestRoad(gift.Position)!.Value.Point;
        var back = Vector3.Normalize((road - gift.Position) with { Y = 0 });
        body.Position = gift.Position + back * 5f + Vector3.UnitY * 1.2f;
        body.Rotation = MathX.LookRotation(-back);
        int id = gift.ID_;
        player.WaitSeconds(0.5f).Shot("before");
        player.Hold(Key.W, 3f).WaitSeconds(0.5f).Shot("after");
        foreach (var c in Scenes.FindAllOfType<Collider>().Where(c => !c.IsTrigger && Vector3.Distance(c.Position, gift.Position) < 3f))
            player.Expect(gift.IsDestroyed, "walking into the gift takes it");
        var saved = player.Saved();
        player.Expect(saved.GetInt("GIFT_" + id, 0) == 1, "the gift is counted as taken for good");
        player.Expect(saved.GetInt("PLAYER_MONEY", 0) == 6000, "Santa's gift pays 5000 roubles");
    }

    [Playthrough("world")]
    static void APumpkinPaysWhenSmashed(Player player)
    {
        // A pumpkin by a country road, with open verge before it.
        int id = 0;
        (RoadEdge Edge, Vector3 Point, float Distance) road = default;
        for (; id < Collectibles.PumpkinSpots.Count; id++)
        {
            var p = Collectibles.PumpkinSpots[id];
            road = OpenWorld.Roads.Network.NearestRoad(p)!.Value;
            var before = p - RoadDirection(road.Edge, road.Point) * 12f;
            if (road.Edge.Speed != SpeedClass.Street && !Verges.InSettlement(new(p.X, p.Z), 40f) && Verges.Clear(new(before.X, before.Z)))
                break;
        }
        var pumpkin = Collectibles.PumpkinSpots[id];
        player.Set(Keys.PlayerMoney, 0).DriveUpTo(pumpkin, pumpkin - RoadDirection(road.Edge!, road.Point) * 20f, 10f);
        player.Hold(Key.W, 3f).WaitSeconds(0.5f).Shot("smashed");
        player.WaitUntilShown("Received a bonus of +5000 rubles. There are pumpkins left: 29 / 30");
        player.Expect(player.Saved().GetInt("PUMPKIN_" + (id + 1), 0) == 1, "the smashed pumpkin is remembered");
    }

    internal static Vector3 RoadDirection(RoadEdge edge, Vector3 near)
    {
        int best = 1;
        for (int i = 1; i < edge.Centre.Count; i++)
            if (Vector3.DistanceSquared(edge.Centre[i], near) < Vector3.DistanceSquared(edge.Centre[best], near))
                best = i;
        var d = edge.Centre[Math.Min(best + 1, edge.Centre.Count - 1)] - edge.Centre[Math.Max(best - 1, 0)];
        return Vector3.Normalize(d with { Y = 0 });
    }

    [Playthrough("world")]
    static void TheYardDogNoticesTheWalkerAndFollows(Player player)
    {
        player.LaunchAt(MainScene.Name).WaitSeconds(1.5f);
        var body = GAME_MANAGER.Instance!.PLAYER!;
        var kennel = Pets.Yard(3f, 4.5f);
        var stand = Pets.Yard(12f, 4.5f);
        body.Position = stand + Vector3.UnitY * 1.2f;
        body.Rotation = MathX.LookRotation((kennel - stand) with { Y = 0 });
        player.WaitSeconds(2f).Shot("noticed");
        var dog = Scenes.FindOfType<DogAI>();
        player.Expect(dog != null && dog.ALERT, "the dog comes out by day and notices the walker");
        player.Hold(Key.S, 2.5f).WaitSeconds(4f).Shot("following");
        player.Expect(dog!.walk_timer > 0, "the dog trots after the walker who backs away");
    }

    [Playthrough("world")]
    static void TheYardDogIsFedAndStroked(Player player)
    {
        player.Set(Keys.InventoryMeat, 1).Set(Keys.PlayerReputation, 0.5f).LaunchAt(MainScene.Name).WaitSeconds(1.5f);
        var body = GAME_MANAGER.Instance!.PLAYER!;
        var at = Pets.Yard(4.3f, 4.5f);
        var stand = Pets.Yard(5.8f, 4.5f);
        body.Position = stand + Vector3.UnitY * 1.2f;
        body.Rotation = MathX.LookRotation((at - stand) with { Y = 0 });
        player.WaitSeconds(1f);
        for (float y = 0; y < 160; y += 40)
            player.MoveMouse(640, 360 + y);
        player.WaitUntilShown("Feed the dog", 4).Shot("feed");
        player.Press(Key.E).WaitSeconds(0.5f).Shot("eating");
        var dog = Scenes.FindOfType<DogAI>()!;
        player.Expect(dog.EAT && Keys.InventoryMeat.Get() == 0, "the dog eats the meat from the backpack");
        player.Expect(MathF.Abs(GAME_MANAGER.PLAYER_REP - 0.6f) < 1e-4f, "feeding the dog earns reputation");
        player.WaitUntilShown("Stroke the dog", 8).Press(Key.G).WaitSeconds(0.3f).Shot("stroked");
        player.Expect(dog.stroke_delay > 0 && !dog.POINT!.ActiveSelf, "the fed dog is stroked");
    }

    /// <summary>The cows of the road event walk from one verge over the carriageway to the other.</summary>
    [Playthrough("world")]
    static void TheCowsOfTheRoadEventCrossTheRoad(Player player)
    {
        player.LaunchAt(MainScene.Name).WaitSeconds(1.5f);
        var scene = GAME_MANAGER.Instance!.Node.Scene!;
        var body = GAME_MANAGER.Instance!.PLAYER!;
        var cows = Scenes
            .FindAllOfType<ROAD_EVENT>()
            .Select(e => e.OBJ_PREFAB[0])
            .First(t => t.Make() is { Name: "Cows crossing" } probe && Gone(probe));
        var herd = cows.Spawn(scene);
        var road = OpenWorld.Roads.Network.NearestRoad(herd.Position)!.Value;
        var across = Vector3.Normalize((herd.Position - road.Point) with { Y = 0 });
        var along = Vector3.Cross(Vector3.UnitY, across);
        var stand = herd.Position + along * 18f - across * 2f;
        body.Position = stand with { Y = OpenWorld.Field.SampleHeight(stand.X, stand.Z) + 1.2f };
        body.Rotation = MathX.LookRotation((road.Point - stand) with { Y = 0 });
        // The car waits a little further down the road, so that the scene is not cleared away as far from it.
        var park = herd.Position + along * 30f + across * (road.Edge.Width / 2f + 3f);
        park.Y = OpenWorld.Field.SampleHeight(park.X, park.Z) + 1.2f;
        LIDERGRUZ_MANAGER.PutCar(GAME_MANAGER.Instance!.PLAYER_CAR, new Pose(park, MathX.Yaw(along)));
        var walkers = herd.GetComponentsInChildren<Cow_Controller>().Select(c => c.Node).ToList();
        float Side(Node cow) => Vector3.Dot((cow.Position - road.Point) with { Y = 0 }, across);
        player.Expect(walkers.Count == 3 && walkers.All(c => Side(c) > road.Edge.Width / 2f), "the cows wait on the verge");
        player.WaitSeconds(6f).Shot("crossing");
        player.WaitSeconds(12f).Shot("crossed");
        player.Expect(
            walkers.All(c => Side(c) < -road.Edge.Width / 2f),
            $"the cows have crossed to the far verge ({string.Join(", ", walkers.Select(c => Side(c).ToString("0.0")))} m)"
        );
    }

    static bool Gone(Node probe)
    {
        probe.Destroy();
        return true;
    }

    [Playthrough("world")]
    static void AMapMarkerIsReachedByCar(Player player)
    {
        // The car stands on the straight north of the South City home, facing north, as the map's top.
        var start = Places.NewGameCar.Position;
        player.Set(Keys.ZoomGm, 0).Set(Keys.PhoneTutorial, 1).DriveUpTo(start + new Vector3(0, 0, 40f), start, 40f);
        player.Press(Key.M).WaitUntil(() => Game.Phone.GLOBAL_MAP.Instance!.GLOBAL_MAP_CONTENT.ActiveSelf, 2).WaitSeconds(0.5f);
        player.Click(new Text("Метка", "Marker")).WaitSeconds(0.3f);
        // The map opens centred on the car, north up: a mark a few metres ahead of it.
        player.Click(640, 340).WaitUntil(() => Game.Phone.GLOBAL_MAP.Marker != null, 2).WaitSeconds(0.3f);
        player.Press(Key.M).WaitSeconds(0.5f).Shot("marker");
        player.Hold(Key.W, 3f).WaitUntilShown("Destination point has been reached!", 5).Shot("reached");
        player.Expect(Game.Phone.GLOBAL_MAP.Marker == null, "the reached marker is gone");
    }

    /// <summary>
    /// A map marker's pin and arrow show it from afar; the walker who walks up to it sees its beam on the ground there,
    /// the pin and arrow gone, and not a disc of paint across the view; in the beam he sees through it.
    /// </summary>
    [Playthrough("world")]
    static void AMapMarkerWalkedUpToShowsItsBeamOnTheGround(Player player)
    {
        player.Set(Keys.ZoomGm, 0).Set(Keys.PhoneTutorial, 1).LaunchAt(MainScene.Name).WaitSeconds(1.5f);
        player.Press(Key.M).WaitUntil(() => Game.Phone.GLOBAL_MAP.Instance!.GLOBAL_MAP_CONTENT.ActiveSelf, 2).WaitSeconds(0.5f);
        player.Click(new Text("Метка", "Marker")).WaitSeconds(0.3f);
        // The map opens centred on the walker, north up: a mark some way north of him.
        player.Click(640, 250).WaitUntil(() => Game.Phone.GLOBAL_MAP.Marker != null, 2).WaitSeconds(0.3f);
        player.Press(Key.M).WaitSeconds(1f);
        var marker = Game.Phone.GLOBAL_MAP.Marker!;
        var pin = marker.FindChild("Pin")!;
        // The walker stands 20 m off it, on the side where nothing stands between.
        var spot = marker.Position;
        var stand = new[] { Vector3.UnitZ, Vector3.UnitX, -Vector3.UnitZ, -Vector3.UnitX }
            .Select(d => spot + d * 20f)
            .Select(p => p with { Y = OpenWorld.Field.SampleHeight(p.X, p.Z) + 1.2f })
            .First(p => !Physics.Raycast(p, Vector3.Normalize(spot + new Vector3(0, 1f, 0) - p), out _, 20f, null, true));
        Bearings.Body.SetPose(stand with { Y = stand.Y - 0.25f }, MathX.LookRotation((spot - stand) with { Y = 0 }));
        player.WaitSeconds(1f);
        float far = MathX.PlanarDistance(Bearings.Body.Position, marker.Position);
        player
            .Expect(far > 15 && pin.ActiveInHierarchy && pin.LocalScale.X > 0.99f, $"from {far:0} m the pin shows whole")
            .Shot("marker-from-afar");
        var beam = marker.FindChild("Beam")!;
        player.WalkTo(marker.Position, 3f, 60);
        player
            .Expect(
                !pin.ActiveInHierarchy && !marker.FindChild("Arrow")!.ActiveInHierarchy && beam.ActiveInHierarchy,
                "a few steps off the marker only its beam shows"
            )
            .Shot("before-the-marker");
        player.WalkTo(marker.Position, 0.5f, 10);
        player.Expect(!beam.ActiveInHierarchy, "in the beam the walker sees through it").Shot("at-the-marker");
    }

    /// <summary>The map's arrow points the way the car faces after a turn, and the way the walker faces on foot.</summary>
    [Playthrough("world")]
    static void TheMapsArrowTurnsWithTheCarAndTheWalker(Player player)
    {
        var start = Places.NewGameCar.Position;
        player.Set(Keys.ZoomGm, 0).Set(Keys.PhoneTutorial, 1).DriveUpTo(start + new Vector3(0, 0, 40f), start, 40f);
        var car = GAME_MANAGER.DVX_CAR!.Node;
        player.ExpectTheArrowAlong(car.Forward, "the car facing north", "arrow-north");
        // A slow turn to the right, off the road and round.
        player.KeyDown(Key.D).Hold(Key.W, 5f).KeyUp(Key.D).Hold(Key.S, 2f).WaitSeconds(1.5f);
        float turned = MathX.DeltaAngle(0, MathX.ToEuler(car.Rotation).Y);
        player.Expect(MathF.Abs(turned) > 60, $"the car has turned ({turned:0} deg)");
        player.ExpectTheArrowAlong(car.Forward, $"the car turned {turned:0} deg", "arrow-turned");
        player.Press(Key.F).WaitUntil(() => !GAME_MANAGER.IN_CAR, 5).WaitSeconds(1);
        var body = GAME_MANAGER.Instance!.PLAYER!;
        for (int i = 0; i < 8; i++)
            player.MoveMouse(640 + 40 * (i + 1), 360);
        player.WaitSeconds(0.3f).ExpectTheArrowAlong(body.Forward, "the walker", "arrow-on-foot");
    }

    /// <summary>Opens the map, checks that the player's arrow points along <paramref name="forward"/>, and closes it.</summary>
    static Player ExpectTheArrowAlong(this Player player, Vector3 forward, string who, string shot)
    {
        player.Press(Key.M).WaitUntil(() => Game.Phone.GLOBAL_MAP.Instance!.GLOBAL_MAP_CONTENT.ActiveSelf, 2).WaitSeconds(0.5f).Shot(shot);
        var arrow = Scenes.FindOfType<Content.Phone.MapDrawing>()!.Heading;
        // Up the screen is north; the arrow's turn about Z is anticlockwise on the screen.
        float shown = -MathX.ToEuler(arrow.LocalRotation).Z;
        float heading = MathX.Yaw(forward);
        player.Expect(
            MathF.Abs(MathX.DeltaAngle(heading, shown)) < 5,
            $"the map's arrow points the way {who} faces ({shown:0} deg for {heading:0} deg)"
        );
        return player.Press(Key.M).WaitSeconds(0.5f);
    }
}
