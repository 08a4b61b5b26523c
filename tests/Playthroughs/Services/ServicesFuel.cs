using System.Numerics;
using VezRanger.Content;
using VezRanger.Content.Kit.Models;
using VezRanger.Content.Services;
using VezRanger.Content.World.Region;
using VezRanger.Engine;
using VezRanger.Game;
using VezRanger.Game.Core;
using VezRanger.Game.Player;
using VezRanger.Game.Services;

namespace VezRanger.Playthroughs;

static class ServicesFuel
{
    static readonly Text Refuel = new("Заправиться", "Refuel");
    static readonly Text Fill = new("Заправить", "Fill up");
    static readonly Text Leave = new("Уйти", "Leave");
    static readonly Text Done = new("МАШИНА ЗАПРАВЛЕНА!", "THE CAR IS REFUELED!");
    static readonly Text Stop = new("Остановить", "Stop");
    static readonly Text Stopped = new("ЗАПРАВКА ПРЕРВАНА!", "REFUELING IS INTERRUPTED!");
    static readonly Text ToNinetyTwo = new("Перейти на АИ-92?", "Switch to petrol 92?");
    static readonly Text Keep = new("Оставить как есть", "Keep it as it is");
    static readonly Text Switch = new("Слить и перейти", "Drain and switch");
    static readonly Text Mismatch = new("Это топливо не подходит к двигателю машины", "This fuel doesn't suit the car's engine");

    /// <summary>
    /// The car drives onto the South station's forecourt and stops between the pumps: the zone turns green, the walker
    /// gets out to the pump, and fills the tank litre by litre, paid as it flows, with the bank's message at the end.
    /// </summary>
    [Playthrough("services")]
    static void RefuelAtTheSouthStation(Player player)
    {
        player
            .Arrange(
                "6 litres of petrol 92 and 6000 roubles",
                () =>
                {
                    Keys.Fuel.Set(6);
                    Keys.FuelType.Set(0);
                    Keys.PlayerMoney.Set(6000);
                    Keys.WeatherHour.Set(13);
                }
            )
            .AtTheWheel();
        var gm = GAME_MANAGER.Instance!;
        // Stopped on the forecourt past the lane's end, the driver is told where the car goes.
        DriveIntoTheLane(player, gm, "Fuel station South", pastTheMiddle: 10);
        player.WaitSeconds(FuelBayHint.StillFor).Shot("short-of-the-lane");
        player.Expect(player.IsShown(FuelBayHint.IntoTheBay), "short of the lane, the driver is told to stop inside its lines");
        DriveIntoTheLane(player, gm, "Fuel station South");
        player.Expect(player.IsShown(FuelBayHint.OnFoot), "in the lane, the driver is told that the filling is on foot");
        var station = Scenes.FindByName("Fuel station South rules")!;
        // The day's stock is rolled as the car drives in; this filling is of petrol 92, which must be in.
        station.GetComponentInChildren<AZS_MANAGER>()!.NO_92 = false;
        var zone = station.FindChild("Pump")?.FindChild("Stop zone")?.GetComponent<AZS_POINT>();
        player
            .Expect(station.FindChild("Pump")?.ActiveSelf == true, "the forecourt opens the pump to the car")
            .Expect(
                zone?.ENTER == true && zone.POINT.ActiveSelf,
                $"the stop zone is ready (car {gm.PLAYER_CAR!.Position}, zone {zone?.Node.Position}, speed {GAME_MANAGER.SPEED_}, colliders {string.Join(";", Scenes.FindByName("Fuel station South")?.GetComponents<BoxCollider>().Select(c => c.Size) ?? [])})"
            )
            .Shot("forecourt");
        player.OutOfTheCar();
        player.Expect(!player.IsShown(FuelBayHint.OnFoot), "out of the car, the hint has gone");
        // The walker turns from the car to the pump on its side.
        TurnTo(gm.PLAYER!, Pumps(station).MinBy(p => Vector3.Distance(p, gm.PLAYER!.Position)));
        player.Expect(zone!.POINT.ActiveSelf, $"the pump stays open with the driver out (walker {gm.PLAYER!.Position})");
        player.WaitUntilShown(Refuel, 4).Shot("pump-prompt");
        player.Press(Key.E).WaitUntilShown(Fill, 3).Shot("pump-screen");

        var car = GAME_MANAGER.DVX_CAR!;
        // Each litre is charged at the price the pump and the board print, to the kopeck.
        float price = FuelPricing.Kopecks(AZS_LOGIC.AZS_92_COST);
        float before = car.fuelTank;
        player.Click(Fill).WaitSeconds(3).Shot("filling");
        player.WaitUntilShown(Done, 60).Shot("filled");
        float spent = 6000 - GAME_MANAGER.PLAYER_MONEY;
        float litres = MathF.Round(spent / price);
        player
            .Expect(car.fuelTank >= car.fuelTankCapacity, $"the tank is full ({car.fuelTank:0.0} of {car.fuelTankCapacity})")
            .Expect(
                MathF.Abs(spent - litres * price) < 0.005f && litres >= car.fuelTankCapacity - before,
                $"each of {litres} litres was paid at {price:0.00} ({GAME_MANAGER.PLAYER_MONEY:0.00} left)"
            )
            .Expect(Keys.Fuel.Get() == car.fuelTank, "the tank is stored");
        player.Click(Leave).WaitUntil(() => gm.AZS_UI?.ActiveSelf == false, 2).WaitSeconds(0.5f).Shot("after");
        player.Expect(Input.CursorLocked, "back on foot");

        // The price board by the road shows the prices the pump charged, and the time; prices drawn anew, as at
        // nightfall and dawn, reach it by its next refresh while the walker is on the forecourt.
        var board = station.FindChild("Price board")!;
        string Shown(float p) => p.ToString("F2", System.Globalization.CultureInfo.InvariantCulture);
        bool OnTheBoard(string p) => board.GetComponentsInChildren<WorldText>().Any(t => t.Text == p);
        player.Expect(OnTheBoard(Shown(price)), "the board shows the price of 92");
        Game.World.FuelPrices.Draw();
        string redrawn = Shown(FuelPricing.Kopecks(AZS_LOGIC.AZS_92_COST));
        player.WaitSeconds(AZS_MANAGER.BoardSeconds + 0.5f);
        player.Expect(OnTheBoard(redrawn), $"the board follows the prices drawn anew ({redrawn})");
        var face = board.TransformPoint(new Vector3(0, 0, 6f));
        gm.PLAYER!.SetPose(face with { Y = board.Position.Y + 0.95f }, board.Rotation * MathX.Euler(0, 180, 0));
        player.WaitSeconds(0.5f).Shot("price-board");
    }

    /// <summary>
    /// A car on petrol 95 at the pump: 92 offers to drain the tank first and can be declined, diesel is refused
    /// as the wrong fuel, a filling stopped after a few litres is paid for what ran in, and switching to 92 empties the
    /// tank.
    /// </summary>
    [Playthrough("services")]
    static void GradesMismatchAndAStoppedFilling(Player player)
    {
        player
            .Arrange(
                "20 litres of petrol 95 and 4000 roubles",
                () =>
                {
                    Keys.Fuel.Set(20);
                    Keys.FuelType.Set(1);
                    Keys.PlayerMoney.Set(4000);
                    Keys.WeatherHour.Set(15);
                }
            )
            .AtTheWheel();
        var gm = GAME_MANAGER.Instance!;
        // Stopped on the forecourt past the lane's end, the driver is told where the car goes.
        DriveIntoTheLane(player, gm, "Fuel station South", pastTheMiddle: 10);
        player.WaitSeconds(FuelBayHint.StillFor).Shot("short-of-the-lane");
        player.Expect(player.IsShown(FuelBayHint.IntoTheBay), "short of the lane, the driver is told to stop inside its lines");
        DriveIntoTheLane(player, gm, "Fuel station South");
        player.Expect(player.IsShown(FuelBayHint.OnFoot), "in the lane, the driver is told that the filling is on foot");
        player.OutOfTheCar();
        player.WaitUntilShown(Refuel, 4).Press(Key.E).WaitUntilShown(Fill, 3);
        var pump = gm.AZS_UI!.GetComponent<AZS_LOGIC>()!;

        player.Click(new Text("АИ-92", "Petrol 92")).WaitUntilShown(ToNinetyTwo, 2).Shot("grade-offer");
        player.Click(Keep).WaitUntilGone(ToNinetyTwo, 2);
        player.Expect(pump.Selected == Fuel.Petrol95 && pump.FILL_BUTTON.Interactable, "declined, the car's own grade stays chosen");

        player.Click(new Text("ДТ", "Diesel")).WaitUntilShown(Mismatch, 2).Shot("wrong-fuel");
        player.Expect(!pump.FILL_BUTTON.Interactable, "diesel can't go into a petrol car");
        player.Click(new Text("АИ-95", "Petrol 95")).WaitUntilGone(Mismatch, 2);

        var car = GAME_MANAGER.DVX_CAR!;
        float before = car.fuelTank;
        player.Click(Fill).WaitSeconds(2.3f).Click(Stop).WaitUntilShown(Stopped, 2).Shot("stopped");
        float litres = car.fuelTank - before;
        float paid = 4000 - GAME_MANAGER.PLAYER_MONEY;
        player
            .Expect(litres is >= 3 and <= 5, $"a few litres ran in ({litres})")
            .Expect(MathF.Abs(paid - litres * AZS_LOGIC.AZS_95_COST) < 0.05f, $"and only they were paid ({paid:0.00})")
            .Expect(Keys.Fuel.Get() == car.fuelTank && pump.FILL_BUTTON.Interactable, "the tank is stored and it can fill again");

        player.Click(new Text("АИ-92", "Petrol 92")).WaitUntilShown(ToNinetyTwo, 2).Click(Switch).WaitUntilGone(ToNinetyTwo, 2);
        player
            .Expect(car.fuelTank == 0 && Keys.FuelType.Get() == 0 && Keys.Fuel.Get() == 0, "the tank is drained for 92")
            .Expect(pump.Selected == Fuel.Petrol92, "and 92 is chosen")
            .Shot("switched");
    }

    /// <summary>
    /// The car, the player at its wheel, comes onto the forecourt from the road and stands in the middle lane between
    /// the pumps, its engine off.
    /// </summary>
    /// <summary>On foot at a pump whose lane holds no car, nothing is offered and the walker is told why.</summary>
    [Playthrough("services")]
    static void APumpWithNoCarInItsLaneSaysWhy(Player player)
    {
        player.Set(Keys.Fuel, 6f).Set(Keys.WeatherHour, 13).LaunchAt(MainScene.Name).WaitSeconds(1);
        var gm = GAME_MANAGER.Instance!;
        var station = Scenes.FindByName("Fuel station South rules")!;
        var face = station.TransformPoint(FuelStations.PumpFace(1));
        // Before the pump's face, turned to the island.
        float ground = OpenWorld.Field.SampleHeight(face.X, face.Z);
        gm.PLAYER!.SetPose(
            face with
            {
                Y = MathF.Max(face.Y, ground) + 0.95f,
            },
            MathX.LookRotation(Vector3.Transform(Vector3.UnitZ, station.Rotation))
        );
        player.WaitSeconds(0.6f).Shot("pump-with-no-car");
        player
            .Expect(!player.IsShown(Refuel), "the pump offers nothing while no car stands in its lane")
            .Expect(player.IsShown(FuelBayHint.NoCarInTheLane), "and the walker is told why");
        gm.PLAYER.SetPose(
            face + new Vector3(0, 0.95f, 0) + Vector3.Transform(new Vector3(0, 0, -6f), station.Rotation),
            gm.PLAYER.Rotation
        );
        player.WaitSeconds(0.3f).Expect(!player.IsShown(FuelBayHint.NoCarInTheLane), "away from the pump the hint goes");
    }

    static void DriveIntoTheLane(Player player, GAME_MANAGER gm, string stationName, float pastTheMiddle = 0)
    {
        var lot = OpenWorld.Sites.Lots.First(l => l.Name == stationName);
        var turn = MathX.Euler(0, lot.Yaw, 0);
        var outside = lot.Position + Vector3.Transform(new Vector3(0, 0, -34f), turn);
        var lane = lot.Position + Vector3.Transform(FuelStations.LaneMiddle + new Vector3(pastTheMiddle, 0, 0), turn);
        player.PlaceCar(outside.X, outside.Z, lot.Yaw).WaitSeconds(0.5f);
        // Under the canopy, along the lane by the road, on the forecourt's own ground.
        var body = gm.DVX_!.rigid;
        body.Position = new Vector3(lane.X, OpenWorld.Field.SampleHeight(lane.X, lane.Z) + 1.3f, lane.Z);
        body.Rotation = MathX.Euler(0, lot.Yaw + 90, 0);
        body.Velocity = body.AngularVelocity = Vector3.Zero;
        player.WaitUntil(() => GAME_MANAGER.SPEED_ < 0.5f, 5).WaitSeconds(1);
    }

    /// <summary>The station's pumps at the lane by the road, in the world.</summary>
    internal static IEnumerable<Vector3> Pumps(Node station) =>
        new[] { -1f, 1f }.Select(side => station.TransformPoint(FuelStations.PumpFace(side) + new Vector3(0, 1.2f, 0)));

    /// <summary>
    /// Along the road the car comes by to short of the forecourt, on the side it comes from (or on
    /// <paramref name="from"/>, -1 or 1 along the lanes), off the road onto the apron in line with the pump lane by the
    /// road, and along the lane until it stands in the middle (or <paramref name="stopPast"/> metres on past it); a
    /// picture from the chase view as it lines up, and <paramref name="onTheApron"/>'s checks there.
    /// </summary>
    internal static Player IntoTheLaneFromTheRoad(
        this Player player,
        string stationName,
        float timeout = 900,
        float? from = null,
        string shot = "into-the-lane",
        Action? onTheApron = null,
        float stopPast = 0,
        float laneZ = Town.FuelLayout.NearLaneZ
    )
    {
        var lot = OpenWorld.Sites.Lots.First(l => l.Name == stationName);
        var turn = MathX.Euler(0, lot.Yaw, 0);
        var along = Vector3.Transform(Vector3.UnitX, turn);
        float side = from ?? MathF.Sign(Vector3.Dot(GAME_MANAGER.DVX_CAR!.Node.Position - lot.Position, along));
        side = side == 0 ? 1 : side;
        Vector3 At(float x, float z) => lot.Position + Vector3.Transform(new Vector3(side * x, 0, z), turn);
        var onTheRoad = OpenWorld
            .Roads.Network.NearestRoad(At(Town.FuelLayout.ApronHalfWidth + 6f, Town.FuelLayout.PavedFront - 8f))!
            .Value.Point;
        var apron = At(Town.FuelLayout.ApronHalfWidth - 5f, Town.FuelLayout.NearLaneZ - 1f);
        var lane = lot.Position + Vector3.Transform(new Vector3(0, 0, laneZ), turn);
        player.DriveTo(onTheRoad, timeout, arrive: 4f).CreepTo(apron, timeout: 25);
        // The lane ahead, seen as the driver sees it before the last stretch.
        player.WaitSeconds(0.5f).Shot(shot);
        onTheApron?.Invoke();
        // The lane by the kiosk lies behind the islands: round their end to its mouth first.
        if (laneZ != Town.FuelLayout.NearLaneZ)
            player.CreepTo(At(Town.FuelLayout.Islands[1].To + 4f, laneZ), timeout: 25);
        return player.CreepTo(lane - side * along * stopPast, -side * along, timeout: 25, lead: 8f);
    }

    /// <summary>
    /// Each station's pump lane by the road is driven into by the keys from the road, from either way along it, onto
    /// the apron and along the lane without a stop against the kerb, a pump or a column; from the forecourt's front at
    /// an angle, and straight at the lane's middle, where the beacon of a drive to the pump stands; and into the lane by
    /// the kiosk from its far end. In each the car stops in the stop zone and
    /// the pump opens.
    /// </summary>
    [Playthrough("services")]
    static void TheLanesAreDrivenIntoFromEitherEndAndFromTheRoad(Player player)
    {
        player.Arrange("a full tank", () => Keys.Fuel.Set(40)).AtTheWheel();
        player.StartTheEngine();
        var gm = GAME_MANAGER.Instance!;
        foreach (var name in new[] { "Fuel station South", "Fuel station Primorsk", "Fuel station Mirnoe" })
        {
            var lot = OpenWorld.Sites.Lots.First(l => l.Name == name);
            var station = Scenes.FindByName(name + " rules")!;
            var turn = MathX.Euler(0, lot.Yaw, 0);
            var along = Vector3.Transform(Vector3.UnitX, turn);
            string where = name.Split(' ')[^1].ToLowerInvariant();
            void InTheZone(Vector3 lane, string way)
            {
                var zone = station
                    .FindChild("Pump")!
                    .GetComponentsInChildren<AZS_POINT>(includeInactive: true)
                    .MinBy(z => Vector3.Distance(z.Node.Position, lane))!;
                player.WaitSeconds(0.6f);
                player.Expect(
                    zone.ENTER && zone.POINT.ActiveSelf,
                    $"{name}: the car driven into the lane {way} stands in its stop zone (car {gm.PLAYER_CAR!.Position}, lane {lane})"
                );
                player.Shot($"{where}-lane-{way.Replace(' ', '-')}");
            }
            // From the road on either side: the car starts on it well short of the station, facing it.
            foreach (float side in new[] { -1f, 1f })
            {
                var start = OpenWorld
                    .Roads.Network.NearestRoad(
                        lot.Position + Vector3.Transform(new Vector3(side * 70f, 0, Town.FuelLayout.PavedFront - 8f), turn)
                    )!
                    .Value;
                var ahead = Vector3.Normalize(lot.Position - start.Point);
                player.PlaceCar(start.Point.X, start.Point.Z, MathX.Yaw(ahead)).WaitSeconds(1f);
                string way = side < 0 ? "from the road at its left end" : "from the road at its right end";
                player.IntoTheLaneFromTheRoad(name, 120, side, $"{where}-lining-up-{(side < 0 ? "left" : "right")}");
                InTheZone(lot.Position + Vector3.Transform(FuelStations.LaneMiddle, turn), way);
            }
            // From the lane's either end, off the forecourt's front at an angle, and the far lane by the kiosk from its right end.
            var starts = new (string Way, Vector3 From, float Yaw, float LaneZ)[]
            {
                ("from its left end", new(-16.5f, 0, Town.FuelLayout.NearLaneZ), 90, Town.FuelLayout.NearLaneZ),
                ("from its right end", new(16.5f, 0, Town.FuelLayout.NearLaneZ), -90, Town.FuelLayout.NearLaneZ),
                ("across the forecourt from the road", new(-13f, 0, Town.FuelLayout.PavedFront - 1f), 55, Town.FuelLayout.NearLaneZ),
                ("straight from the road at its middle", new(0, 0, Town.FuelLayout.PavedFront - 3f), 0, Town.FuelLayout.NearLaneZ),
                ("the far lane from its right end", new(16.5f, 0, Town.FuelLayout.FarLaneZ), -90, Town.FuelLayout.FarLaneZ),
            };
            foreach (var (way, from, yaw, laneZ) in starts)
            {
                var at = lot.Position + Vector3.Transform(from, turn);
                player.PlaceCar(at.X, at.Z, lot.Yaw + yaw).WaitSeconds(1f);
                var lane = lot.Position + Vector3.Transform(new Vector3(0, 0, laneZ), turn);
                player.CreepTo(lane, MathF.Sign(Vector3.Dot(lane - at, along)) * along, timeout: 20);
                InTheZone(lane, way);
            }
        }
    }

    /// <summary>
    /// The frame that a drive to the pump stops the car in (the tutorial's) lies whole over the South station's sloping
    /// forecourt: no stretch of its lines is under the slabs, so that it shows where the car must stand.
    /// </summary>
    [Playthrough("services")]
    static void TheFrameOfADriveToThePumpShowsWholeOnTheForecourt(Player player)
    {
        player.AtTheWheel();
        const string name = "Fuel station South";
        var step = Scenes.Active!.CreateNode("Drive to the pump");
        new Content.Story.MissionBuild().FinishZone(
            step,
            Content.Story.MissionPlaces.FuelStation(name, default).Stop,
            false,
            Content.Story.MissionPlaces.BesideTheIslands
        );
        var lot = OpenWorld.Sites.Lots.First(l => l.Name == name);
        var turn = MathX.Euler(0, lot.Yaw, 0);
        var outside = lot.Position + Vector3.Transform(new Vector3(6.5f, 0, -13f), turn);
        player.PlaceCar(outside.X, outside.Z, lot.Yaw - 10).WaitSeconds(1f).Shot("the-frame-from-the-road");
        float deepest = float.MaxValue;
        foreach (var part in new[] { "Sides", "Ends" })
        {
            var lines = step.FindChild(part)!;
            foreach (var v in lines.GetComponent<MeshRenderer>()!.Mesh!.Data.Positions)
            {
                var w = lines.TransformPoint(v);
                deepest = MathF.Min(deepest, w.Y - OpenWorld.Field.SampleHeight(w.X, w.Z) - Forecourts.PavingRise);
            }
        }
        player.Expect(deepest > -0.005f, $"every stretch of the frame lies over the slabs (the lowest {deepest:0.00} m over them)");
    }

    /// <summary>
    /// At night on the South station's sloping forecourt, in each lane, driven in from the end that puts the driver's
    /// door to the islands: the car stops at a pump and the driver gets out. The car stays where it was left, the
    /// pump's ring lies at the door and "Refuel" shows there. Getting back in and out again, and crouching on the ring,
    /// don't take the walker off the forecourt, so the pump stays open; then the tank fills, is paid for, and the bank
    /// posts its message. Last, the lane by the road from its other end, the door to the road: the walker goes round
    /// the car's back to the ring by the pump.
    /// </summary>
    [Playthrough("services")]
    static void OutOfTheCarOnTheSlopeThePumpIsAtTheDoor(Player player)
    {
        player
            .Arrange(
                "8 litres of petrol 92 and 10000 roubles, at night",
                () =>
                {
                    Keys.Fuel.Set(8);
                    Keys.FuelType.Set(0);
                    Keys.PlayerMoney.Set(10000);
                    Keys.WeatherHour.Set(22);
                }
            )
            .AtTheWheel();
        player.StartTheEngine();
        var gm = GAME_MANAGER.Instance!;
        const string name = "Fuel station South";
        var lot = OpenWorld.Sites.Lots.First(l => l.Name == name);
        var station = Scenes.FindByName(name + " rules")!;
        var manager = station.GetComponentInChildren<AZS_MANAGER>()!;
        var turn = MathX.Euler(0, lot.Yaw, 0);
        var along = Vector3.Transform(Vector3.UnitX, turn);
        var car = GAME_MANAGER.DVX_CAR!;
        // The near lane has the islands on its left going along +X, the far lane going the other way.
        var lanes = new[]
        {
            (Town.FuelLayout.NearLaneZ, -1f, "near-lane"),
            (Town.FuelLayout.FarLaneZ, 1f, "far-lane"),
            (Town.FuelLayout.NearLaneZ, 1f, "near-lane-door-to-the-road"),
        };
        foreach (var (laneZ, from, lane) in lanes)
        {
            var start = lot.Position + Vector3.Transform(new Vector3(from * 16.5f, 0, laneZ), turn);
            var pump = lot.Position + Vector3.Transform(new Vector3(from * Town.FuelLayout.PumpX, 0, laneZ), turn);
            if (!GAME_MANAGER.IN_CAR)
                player.Press(Key.F).WaitUntil(() => GAME_MANAGER.IN_CAR, 3);
            if (!car.engineRunning)
                player.StartTheEngine();
            player.PlaceCar(start.X, start.Z, lot.Yaw - from * 90).WaitSeconds(1f);
            player.CreepTo(pump, -from * along, timeout: 20).WaitSeconds(0.6f);
            manager.NO_92 = false;
            var zone = station
                .FindChild("Pump")!
                .GetComponentsInChildren<AZS_POINT>(includeInactive: true)
                .MinBy(z => Vector3.Distance(z.Node.Position, pump))!;
            player.Expect(zone.ENTER && zone.POINT.ActiveSelf, $"{lane}: the car stands in the stop zone ({car.Node.Position})");
            player.Shot($"{lane}-stopped");
            player.OutOfTheCar();
            var left = car.Node.Position;
            var walker = gm.PLAYER!;
            var ring = zone
                .POINT.GetComponentsInChildren<PromptTrigger>()
                .Select(t => t.Marker!)
                .MinBy(m => Vector3.Distance(m.Position, walker.Position))!;
            if (lane.EndsWith("road"))
            {
                var back = car.Node.Position - car.Node.Forward * 3.4f;
                player.Shot($"{lane}-out").WalkRoundTo(back, 0.6f).WalkRoundTo(ring.Position, 0.5f);
            }
            player
                .Expect(
                    MathX.PlanarDistance(ring.Position, walker.Position) < 1.5f,
                    $"{lane}: the walker stands at the pump's ring (walker {walker.Position}, ring {ring.Position})"
                )
                .WaitUntilShown(Refuel, 2)
                .Shot($"{lane}-at-the-door");
            if (lane == "near-lane")
            {
                // Back in and out again, as a driver who forgot something does, then down on one knee by the ring.
                player.Press(Key.F).WaitUntil(() => GAME_MANAGER.IN_CAR, 3).WaitSeconds(1).OutOfTheCar();
                player.WaitUntilShown(Refuel, 2);
                player.Hold(Key.C, 1.5f).WaitSeconds(1.5f).WaitUntilShown(Refuel, 2);
            }
            player.WaitSeconds(3);
            player.Expect(
                Vector3.Distance(car.Node.Position, left) < 0.2f && zone.ENTER,
                $"{lane}: the car stays where it was left on the slope ({Vector3.Distance(car.Node.Position, left):0.00} m)"
            );
            float money = GAME_MANAGER.PLAYER_MONEY;
            player.Press(Key.E).WaitUntilShown(Fill, 3).Click(Fill).WaitUntilShown(Done, 60).Shot($"{lane}-filled");
            int balance = Keys.PlayerMoney.Get();
            player
                .Expect(car.fuelTank >= car.fuelTankCapacity && GAME_MANAGER.PLAYER_MONEY < money, $"{lane}: the tank is full and paid for")
                .Expect(
                    Keys.PhoneInbox.Get().Contains("ROSCOMBANK") && Keys.PhoneInbox.Get().Contains($"{balance} Rub"),
                    $"{lane}: the bank's message gives the balance of {balance}"
                );
            player.Click(Leave).WaitUntil(() => gm.AZS_UI?.ActiveSelf == false, 2).WaitSeconds(0.5f).Shot($"{lane}-after");
            // The next lane's filling starts from a low tank again.
            car.fuelTank = 8;
        }
    }

    static void TurnTo(Node body, Vector3 at)
    {
        var to = at - body.Position;
        body.Rotation = MathX.Euler(0, MathX.Yaw(to), 0);
    }
}
