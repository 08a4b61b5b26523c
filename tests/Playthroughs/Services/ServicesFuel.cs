using System.Numerics;
using VezRanger.Content;
using VezRanger.Content.World.Region;
using VezRanger.Engine;
using VezRanger.Game;
using VezRanger.Game.Core;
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
        DriveIntoTheLane(player, gm, "Fuel station South");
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
        // The walker turns from the car to the pump on its side.
        var pumps = new[] { -2.5f, 2.5f }.Select(x => station.TransformPoint(new Vector3(x, 1.2f, 2.5f)));
        TurnTo(gm.PLAYER!, pumps.MinBy(p => Vector3.Distance(p, gm.PLAYER!.Position)));
        player.Expect(zone!.POINT.ActiveSelf, $"the pump stays open with the driver out (walker {gm.PLAYER!.Position})");
        player.WaitUntilShown(Refuel, 4).Shot("pump-prompt");
        player.Press(Key.E).WaitUntilShown(Fill, 3).Shot("pump-screen");

        var car = GAME_MANAGER.DVX_CAR!;
        float price = AZS_LOGIC.AZS_92_COST;
        float before = car.fuelTank;
        player.Click(Fill).WaitSeconds(3).Shot("filling");
        player.WaitUntilShown(Done, 60).Shot("filled");
        float spent = 6000 - GAME_MANAGER.PLAYER_MONEY;
        float litres = MathF.Round(spent / price);
        player
            .Expect(car.fuelTank >= car.fuelTankCapacity, $"the tank is full ({car.fuelTank:0.0} of {car.fuelTankCapacity})")
            .Expect(
                MathF.Abs(spent - litres * price) < 0.05f && litres >= car.fuelTankCapacity - before,
                $"each of {litres} litres was paid at {price:0.00} ({GAME_MANAGER.PLAYER_MONEY:0.00} left)"
            )
            .Expect(Keys.Fuel.Get() == car.fuelTank, "the tank is stored");
        player.Click(Leave).WaitUntil(() => gm.AZS_UI?.ActiveSelf == false, 2).WaitSeconds(0.5f).Shot("after");
        player.Expect(Input.CursorLocked, "back on foot");

        // The price board by the road shows the prices the pump charged, and the time.
        var board = station.FindChild("Price board")!;
        var face = board.TransformPoint(new Vector3(0, 0, 6f));
        gm.PLAYER!.SetPose(face with { Y = board.Position.Y + 0.95f }, board.Rotation * MathX.Euler(0, 180, 0));
        player.WaitSeconds(0.5f).Shot("price-board");
        var prices = board.GetComponentsInChildren<WorldText>().Select(t => t.Text).ToArray();
        player.Expect(
            prices.Contains(price.ToString("F2", System.Globalization.CultureInfo.InvariantCulture)),
            "the board shows the price of 92"
        );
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
        DriveIntoTheLane(player, gm, "Fuel station South");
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
    static void DriveIntoTheLane(Player player, GAME_MANAGER gm, string stationName)
    {
        var lot = OpenWorld.Sites.Lots.First(l => l.Name == stationName);
        var fwd = Vector3.Transform(Vector3.UnitZ, MathX.Euler(0, lot.Yaw, 0));
        var outside = lot.Position + fwd * 34f;
        var lane = lot.Position + fwd * 2f;
        player.PlaceCar(outside.X, outside.Z, lot.Yaw + 180).WaitSeconds(0.5f);
        // Under the canopy, on the forecourt's own ground.
        var body = gm.DVX_!.rigid;
        body.Position = new Vector3(lane.X, lot.Ground + 1.3f, lane.Z);
        body.Rotation = MathX.Euler(0, lot.Yaw + 180, 0);
        body.Velocity = body.AngularVelocity = Vector3.Zero;
        player.WaitUntil(() => GAME_MANAGER.SPEED_ < 0.5f, 5).WaitSeconds(1);
    }

    static void TurnTo(Node body, Vector3 at)
    {
        var to = at - body.Position;
        body.Rotation = MathX.Euler(0, MathF.Atan2(to.X, to.Z) * 180 / MathF.PI, 0);
    }
}
