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
            .LaunchAt(MainScene.Name)
            .WaitSeconds(1);
        var gm = GAME_MANAGER.Instance!;
        DriveIntoTheLane(player, gm, "Fuel station South");
        var station = Scenes.FindByName("Fuel station South rules")!;
        var zone = station.FindChild("Pump")?.FindChild("Stop zone")?.GetComponent<AZS_POINT>();
        player
            .Expect(station.FindChild("Pump")?.ActiveSelf == true, "the forecourt opens the pump to the car")
            .Expect(
                zone?.ENTER == true && zone.POINT.ActiveSelf,
                $"the stop zone is ready (car {gm.PLAYER_CAR!.Position}, zone {zone?.Node.Position}, speed {GAME_MANAGER.SPEED_}, colliders {string.Join(";", Scenes.FindByName("Fuel station South")?.GetComponents<BoxCollider>().Select(c => c.Size) ?? [])})"
            )
            .Shot("forecourt");
        player.Press(Key.F).WaitUntil(() => !GAME_MANAGER.IN_CAR, 3).WaitSeconds(0.5f);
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
    }

    /// <summary>Puts the car at the forecourt's mouth, the player at the wheel, and drives it slowly into the middle lane until it stops.</summary>
    static void DriveIntoTheLane(Player player, GAME_MANAGER gm, string stationName)
    {
        var lot = OpenWorld.Sites.Lots.First(l => l.Name == stationName);
        var fwd = Vector3.Transform(Vector3.UnitZ, MathX.Euler(0, lot.Yaw, 0));
        var start = lot.Position + fwd * 34f;
        start.Y = OpenWorld.Field.SampleHeight(start.X, start.Z) + 1.3f;
        var car = gm.PLAYER_CAR!;
        car.SetPose(start, MathX.Euler(0, lot.Yaw + 180, 0));
        var left = Vector3.Transform(-Vector3.UnitX, car.Rotation);
        gm.PLAYER!.SetPose(car.Position + left * 1.8f + new Vector3(0, -0.2f, 0), car.Rotation);
        player.Frames(2).Press(Key.F).WaitUntil(() => GAME_MANAGER.IN_CAR, 3).WaitSeconds(0.5f);
        gm.DVX_!.StartEngine(true);
        var lane = lot.Position + fwd * 2f;
        // The handbrake off, creep forward until the car's middle is over the lane, then brake to a stop.
        if (gm.DVX_.HANDBREAKER)
            player.Press(Key.Space);
        player.KeyDown(Key.W);
        player.Shot("approach");
        player.WaitUntil(
            () => Vector2.Distance(new(car.Position.X, car.Position.Z), new(lane.X, lane.Z)) < 4.5f,
            15,
            $"the car comes into the lane (from {start} towards {lane})"
        );
        player.KeyUp(Key.W);
        player.KeyDown(Key.S).WaitUntil(() => GAME_MANAGER.SPEED_ < 0.5f, 8).KeyUp(Key.S).WaitSeconds(1);
    }

    static void TurnTo(Node body, Vector3 at)
    {
        var to = at - body.Position;
        body.Rotation = MathX.Euler(0, MathF.Atan2(to.X, to.Z) * 180 / MathF.PI, 0);
    }
}
