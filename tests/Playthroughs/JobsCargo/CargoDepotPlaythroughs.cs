using System.Numerics;
using VezRanger.Content;
using VezRanger.Engine;
using VezRanger.Game;
using VezRanger.Game.Core;
using VezRanger.Game.JobsCargo;
using VezRanger.Game.Player;
using VezRanger.Game.World;
using VezRanger.Playthroughs.Story;

namespace VezRanger.Playthroughs.JobsCargo;

/// <summary>Where the depot puts the car: the rig at the start of a haul, and the car brought back to the company.</summary>
static partial class CargoPlaythroughs
{
    /// <summary>
    /// A haul down the street to South City puts the rig on the street's southbound lane: the car and its whole trailer
    /// on the carriageway and along it, with the straight road open ahead, no parked car on it for the first lengths.
    /// The long trailer, the one that reaches furthest back, is put in line behind.
    /// </summary>
    [Playthrough("jobs_cargo")]
    static void ASouthboundRigStartsOnTheStreetsLaneWithTheRoadOpenAhead(Player player) =>
        player.RigStartsOnTheLane(Places.CargoDepot.Car, place: 0, ahead: 30f, CargoTrailer.Long);

    /// <summary>
    /// A haul to Kamenka, by the track to the west, puts the rig on the street's northbound lane, with the road open
    /// up to the junction a few lengths ahead.
    /// </summary>
    [Playthrough("jobs_cargo")]
    static void ANorthboundRigStartsOnTheStreetsLaneWithTheRoadOpenAhead(Player player) =>
        player.RigStartsOnTheLane(Places.CargoDepot.CarNorthbound, place: 1, ahead: 14f, CargoTrailer.Long);

    /// <summary>
    /// Takes the board's first card on the given trailer, sent to a place's first drop-off, and checks where the door
    /// leaves the rig: every corner of the car's and the trailer's bodies on the carriageway, the car pointing along the
    /// road, and a car's width of it clear of anything solid for <paramref name="ahead"/> metres beyond the bumper. A
    /// player holding the gas with no key drives off along the lane.
    /// </summary>
    static void RigStartsOnTheLane(this Player player, Pose start, int place, float ahead, CargoTrailer trailer)
    {
        player.Set(Keys.WeatherHour, 10).Set(Keys.LicenceA, 2).Set(Keys.PlayerLevel, 6);
        player.HaulTo(place, 0, trailer);
        player.Shot("put-at-the-depot");
        player.StandsOnTheLane(
            start,
            ahead,
            Player.HitchedTrailer() ?? throw new PlaythroughFailure("No trailer behind the car at the depot.")
        );
    }

    /// <summary>
    /// From the northbound start a rig on the long trailer takes the street's top junction at 15 km/h by the keys, as a
    /// driver keeping to his lane does: left on to the track to the west for Kamenka. The car and the trailer keep to
    /// the carriageways and their verges, the flats beyond the track stop nothing, and the rig comes out along the track.
    /// </summary>
    [Playthrough("jobs_cargo")]
    static void AtTheTopJunctionTheRigTurnsLeftOnToTheTrackWithinTheRoad(Player player) => player.TakesTheTopJunction(1, "west");

    /// <summary>The same junction taken bearing right, up the road to the north gate, for Mirnoe.</summary>
    [Playthrough("jobs_cargo")]
    static void AtTheTopJunctionTheRigBearsRightForTheNorthGateWithinTheRoad(Player player) => player.TakesTheTopJunction(2, "north-gate");

    /// <summary>
    /// From the southbound start, for South City, the rig takes the street's bottom junction the same way, bearing left
    /// off the street on to the road down to the lower street.
    /// </summary>
    [Playthrough("jobs_cargo")]
    static void AtTheBottomJunctionTheRigBearsLeftForTheLowerStreetWithinTheRoad(Player player) =>
        player.TakesTheDepotStreetsJunction(0, "lower-street", BottomJunction, Places.CargoDepot.Car);

    static void TakesTheTopJunction(this Player player, int place, string way) =>
        player.TakesTheDepotStreetsJunction(place, way, DepotJunction, Places.CargoDepot.CarNorthbound);

    static void TakesTheDepotStreetsJunction(this Player player, int place, string way, string node, Pose start)
    {
        player.Set(Keys.WeatherHour, 10).Set(Keys.LicenceA, 2).Set(Keys.PlayerLevel, 6);
        player.HaulTo(place, 0, CargoTrailer.Long);
        player.Hold(Key.N, 2f).WaitSeconds(1f);
        var junction = RoadNetwork.Current!.FindNode(node) ?? throw new PlaythroughFailure($"The roads have no {node}.");
        player.Expect(
            LIDERGRUZ_MANAGER.DepotSpot(Places.CargoDropOffs[place][0].Position) == start,
            $"the rig for the {way} way starts at {start}"
        );
        player.TakesTheTurn(junction, place, way);
    }

    /// <summary>
    /// Every junction that the way from the depot to a drop-off goes through, for every drop-off a card can name, has
    /// its carriageways clear for a rig's turn: nothing solid, a building, a lamp, a shelter or a parked car, stands on
    /// them within <see cref="JunctionReach"/> metres of where the roads meet.
    /// </summary>
    [Playthrough("jobs_cargo")]
    static void EveryJunctionOnAHaulsWayIsClear(Player player)
    {
        player.LaunchAt(MainScene.Name).WaitSeconds(1.5f);
        var roads = RoadNetwork.Current!;
        var junctions = new Dictionary<RoadNode, HashSet<string>>();
        for (int place = 0; place < Places.CargoDropOffs.Length; place++)
        for (int point = 0; point < Places.CargoDropOffs[place].Length; point++)
        {
            var drop = Places.CargoDropOffs[place][point].Position;
            var spot = LIDERGRUZ_MANAGER.DepotSpot(drop);
            var lane = CargoDriving.LaneTo(spot.Position, MathX.Forward(spot.Rotation), drop);
            foreach (var n in roads.Nodes.Where(n => n.Edges.Count > 1 && lane.Any(p => MathX.PlanarDistance(p, n.Position) < 8f)))
                (junctions.TryGetValue(n, out var to) ? to : junctions[n] = []).Add(CargoCatalogue.Places[place].En.TrimEnd('(', ' '));
        }
        var blocked = new SortedSet<string>();
        const float step = 0.5f;
        foreach (var (node, to) in junctions)
            for (float dx = -JunctionReach; dx <= JunctionReach; dx += step)
            for (float dz = -JunctionReach; dz <= JunctionReach; dz += step)
            {
                var p = node.Position + new Vector3(dx, 0, dz);
                if (
                    MathX.PlanarDistance(p, node.Position) > JunctionReach
                    || roads.NearestRoad(p) is not { } r
                    || r.Distance > r.Edge.Width / 2
                )
                    continue;
                // From the wheels up to a trailer's sides.
                foreach (float up in (ReadOnlySpan<float>)[0.5f, 1.5f])
                foreach (var c in Physics.OverlapSphere(p with { Y = r.Point.Y + up }, step / 2, null, true))
                    if (c is not TerrainCollider && !c.IsTrigger && c.Node.Name != "_TERRAIN")
                        blocked.Add($"{c.Node.Name} ({c.Node.Parent?.Name}) on {r.Edge} by {node}, on the way to {string.Join(", ", to)}");
            }
        Print($"{junctions.Count} junctions on the hauls' ways");
        player.Expect(
            junctions.Count > 20 && blocked.Count == 0,
            "every junction on a haul's way is clear:\n" + string.Join("\n", blocked)
        );
    }

    /// <summary>How far from where roads meet a rig's turn reaches, metres.</summary>
    const float JunctionReach = 15f;

    /// <summary>The road network's node where the depot street meets the track to the west and the road to the north gate.</summary>
    const string DepotJunction = "Cargo depot";

    /// <summary>The node at the street's other end, where it meets the roads to South City's middle and its lower street.</summary>
    const string BottomJunction = "South west gate";

    /// <summary>
    /// How far past a carriageway's edge a rig may run on its verge, metres: a long trailer cuts that far over the inside
    /// of a bend taken on the lane.
    /// </summary>
    const float Verge = 1.5f;

    /// <summary>
    /// Drives the rig along its lane at <paramref name="kmh"/> by the keys, steering at a point a few metres ahead,
    /// until it is well past the junction, and checks that every corner of the car and the trailer stayed on the roads
    /// and their verges and that the rig was never brought up short.
    /// </summary>
    static void TakesTheTurn(this Player player, RoadNode junction, int place, string way, float kmh = 15f)
    {
        var car = GAME_MANAGER.DVX_CAR!.Node;
        var trailer = Player.HitchedTrailer() ?? throw new PlaythroughFailure("No trailer behind the car at the depot.");
        var roads = RoadNetwork.Current!;
        var lane = CargoDriving.LaneTo(car.Position, car.Forward, Places.CargoDropOffs[place][0].Position).Select(MathX.Planar).ToList();
        float worst = float.MinValue;
        string worstAt = "";
        float slowest = float.MaxValue;
        bool underWay = false;
        int next = 1;
        double until = Time.Now + 30;
        // Shot when it comes up to the junction, and driven on until it is well past.
        bool shot = false;
        while (!shot || MathX.PlanarDistance(car.Position, junction.Position) < 35f)
        {
            if (Time.Now > until)
                throw new PlaythroughFailure($"The rig didn't get 35 m past the junction ({way}); it is at {car.Position}.");
            var at = MathX.Planar(car.Position);
            while (next < lane.Count - 1 && Vector2.Distance(at, lane[next]) < 7f)
                next++;
            var aim = lane[next] - at;
            var heading = MathX.Planar(car.Forward);
            float turn = MathX.DeltaAngle(0, (MathF.Atan2(aim.X, aim.Y) - MathF.Atan2(heading.X, heading.Y)) * MathX.Rad2Deg);
            float speed = GAME_MANAGER.SPEED_;
            underWay |= speed > kmh - 3;
            if (underWay)
                slowest = MathF.Min(slowest, speed);
            Input.SetKey(Key.W, speed < kmh - 1);
            Input.SetKey(Key.S, speed > kmh + 4);
            player.SteerByTaps(turn, 3);
            foreach (var body in new[] { car, trailer })
            foreach (var box in body.GetComponentsInChildren<BoxCollider>().Where(b => !b.IsTrigger))
            foreach (var corner in Corners(box))
                if (roads.NearestRoad(corner) is { } r && r.Distance - r.Edge.Width / 2 > worst)
                    (worst, worstAt) = (r.Distance - r.Edge.Width / 2, $"{box.Node.Name} corner at {corner} by {r.Edge}");
            if (!shot && MathX.PlanarDistance(car.Position, junction.Position) < 8f)
            {
                player.Shot($"{way}-nearing-the-junction");
                shot = true;
            }
        }
        Input.SetKey(Key.W, false);
        Input.SetKey(Key.A, false);
        Input.SetKey(Key.D, false);
        player.Hold(Key.S, 2f).Shot($"{way}-past-the-junction");
        Print($"{way} at {kmh} km/h: at most {worst:0.00} m past a carriageway's edge, {slowest:0.0} km/h at the slowest");
        var road = roads.NearestRoad(car.Position)!.Value;
        var (_, along, _) = road.Edge.Nearest(car.Position);
        var ahead = road.Edge.Nearest(car.Position + Vector3.Normalize(car.Forward with { Y = 0 }) * 3f).Along - along;
        player.Expect(
            worst <= Verge,
            $"the rig turns {way} within the road and its verges (at most {worst:0.00} m past the edge: {worstAt})"
        );
        player.Expect(slowest > kmh / 2, $"nothing brings the rig up short on its way {way} (it fell to {slowest:0.0} km/h)");
        player.Expect(
            road.Distance < road.Edge.Width / 2 && MathF.Abs(ahead) > 2f,
            $"the rig comes out {way} along {road.Edge} ({car.Position})"
        );
    }

    /// <summary>
    /// A car brought back to the company by the phone's quick travel stands on the street's southbound lane, along it
    /// and clear of the cars parked at the kerb ahead, and drives off down it with the gas alone; a save there and a
    /// Continue put it back on the same spot.
    /// </summary>
    [Playthrough("jobs_cargo")]
    static void ACarBroughtBackToTheCompanyStandsOnTheStreetsLane(Player player)
    {
        player.PastTheFirstMission().Set(Keys.WeatherHour, 10).Set(Keys.CargoSigned, 1f).Set(Keys.PhoneTutorial, 1);
        player.Launch().ToTheMainMenu().IntoTheWorld();
        player
            .IntoTheCargoApp()
            .Click(BackToTheCompany)
            .WaitSeconds(0.3f)
            .Shot("back-to-the-company")
            .Click(Yes)
            .WaitSeconds(1.5f)
            .Shot("at-the-company");
        var back = Places.CargoDepot.Return;
        player.StandsOnTheLane(back, 30f, null);
        // Saved back on its spot, the game continued puts it there again.
        Game.Vehicle.DVX_CarController.StandAt(GAME_MANAGER.DVX_CAR!.Node, back.Position, back.Rotation);
        player.WaitSeconds(1f).Press(Key.Escape).WaitUntil(() => GAME_MANAGER.PAUSE, 2);
        player.Click(new Text("Сохранить", "Save")).WaitUntilShown(new Text("Последнее сохранение", "Last save"));
        player.Click(new Text("Сохранить", "Save")).WaitUntilShown(new Text("Игра сохранена", "Game saved"), 3);
        player.Click(new Text("Хорошо", "OK")).Click(new Text("В меню", "Main menu")).Click(new Text("Выйти", "Quit"));
        player.WaitUntil(() => Scenes.Active?.Name == GameScenes.Menu, 10).ToTheMainMenu().IntoTheWorld().Shot("continued");
        player.StandsOnTheLane(back, 30f, null, "driven-off-again");
    }

    /// <summary>
    /// Checks where a car, with or without its trailer, has been put: at <paramref name="start"/>, every corner of its
    /// bodies on the carriageway, pointing along the road, and a car's width of it clear of anything solid for
    /// <paramref name="ahead"/> metres beyond the bumper. A player holding the gas with no key drives off along the lane.
    /// </summary>
    static void StandsOnTheLane(this Player player, Pose start, float ahead, Node? trailer, string shot = "driven-off")
    {
        var car = GAME_MANAGER.DVX_CAR!.Node;
        player.Expect(
            Vector2.Distance(MathX.Planar(car.Position), MathX.Planar(start.Position)) < 1f,
            $"the car is put at its start ({car.Position})"
        );
        var roads = RoadNetwork.Current!;
        var off = new List<string>();
        foreach (var body in new[] { car, trailer }.OfType<Node>())
        foreach (var box in body.GetComponentsInChildren<BoxCollider>().Where(b => !b.IsTrigger))
        foreach (var corner in Corners(box))
            if (roads.NearestRoad(corner) is not { } r || r.Distance > r.Edge.Width / 2)
                off.Add($"{box.Node.Name} corner {corner} off the road");
        var road = roads.NearestRoad(car.Position)!.Value;
        var (along, _, _) = road.Edge.Nearest(car.Position);
        int i = Enumerable.Range(1, road.Edge.Centre.Count - 1).MinBy(k => Vector3.Distance(road.Edge.Centre[k], along));
        float roadYaw = MathX.Yaw(road.Edge.Centre[i] - road.Edge.Centre[i - 1]);
        float skew = MathF.Abs(MathX.DeltaAngle(MathX.Yaw(car.Forward), roadYaw));
        skew = MathF.Min(skew, 180 - skew);
        player.Expect(skew < 5f, $"the car points along the road ({skew:0.0} degrees off it)");
        var blocked = new List<string>();
        var forward = Vector3.Normalize(car.Forward with { Y = 0 });
        for (float d = CarFront; d <= CarFront + ahead; d += 1f)
        {
            var p = car.Position + forward * d;
            if (roads.NearestRoad(p) is not { } r || r.Distance > r.Edge.Width / 2 - CarHalfWidth)
                off.Add($"the way ahead at {d:0} m ({p}) leaves the carriageway");
            var at = p with { Y = (roads.SurfaceAt(p) ?? p.Y) + 1f };
            foreach (var c in Physics.OverlapSphere(at, CarHalfWidth + 0.3f, null, true))
                if (
                    c is not TerrainCollider
                    && !Under(c.Node, car)
                    && (trailer == null || !Under(c.Node, trailer))
                    && c.Node.Name != "_TERRAIN"
                )
                    blocked.Add($"{c.Node.Name} ({c.Node.Parent?.Name}) {d:0} m ahead");
        }
        player.Expect(off.Count == 0, "the car and its trailer stand on the road:\n" + string.Join("\n", off));
        player.Expect(blocked.Count == 0, "the lane ahead is clear:\n" + string.Join("\n", blocked.Distinct()));
        // The gas alone, with no key for the wheel, takes the rig off along the lane for those metres.
        player.Hold(Key.N, 2f).WaitSeconds(1f);
        var from = car.Position;
        double until = Time.Now + 10;
        while (Vector3.Distance(car.Position, from) < ahead && Time.Now < until)
        {
            Input.SetKey(Key.W, true);
            player.Frames(1);
        }
        Input.SetKey(Key.W, false);
        var gone = car.Position - from;
        float drift = MathF.Abs(MathX.DeltaAngle(MathX.Yaw(gone), start.Yaw));
        player.Hold(Key.Space, 2f).Shot(shot);
        player.Expect(
            gone.Length() >= ahead && drift < 6f && roads.NearestRoad(car.Position) is { } now && now.Distance < now.Edge.Width / 2,
            $"the gas alone drives the car on along the lane ({gone.Length():0.0} m, {drift:0.0} degrees off the start's heading)"
        );
    }

    /// <summary>How far the car's bumper lies ahead of its middle, and half its width, metres.</summary>
    const float CarFront = 2.4f,
        CarHalfWidth = 0.9f;

    static bool Under(Node node, Node root)
    {
        for (var n = node; n != null; n = n.Parent)
            if (n == root)
                return true;
        return false;
    }

    /// <summary>The eight corners of a box collider in the world.</summary>
    static IEnumerable<Vector3> Corners(BoxCollider box)
    {
        for (int k = 0; k < 8; k++)
        {
            var sign = new Vector3(k % 2 == 0 ? -1 : 1, k / 2 % 2 == 0 ? -1 : 1, k / 4 == 0 ? -1 : 1);
            yield return box.Node.TransformPoint(box.Center + sign * box.Size / 2);
        }
    }
}
