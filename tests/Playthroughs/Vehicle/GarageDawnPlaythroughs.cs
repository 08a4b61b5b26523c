using System.Numerics;
using VezRanger.Content;
using VezRanger.Content.Player;
using VezRanger.Engine;
using VezRanger.Game;
using VezRanger.Game.Core;
using VezRanger.Game.Vehicle;

namespace VezRanger.Playthroughs;

/// <summary>
/// A game saved with the car in the Zhukovo garage goes on with the car standing there whole, as it was left, and
/// the car started in its bay backs out onto the apron.
/// </summary>
static class GarageDawnPlaythroughs
{
    [Playthrough("vehicle")]
    static void ContinuedInTheZhukovoGarageAtDawnTheCarStandsThereWhole(Player player)
    {
        var garage = Places.Zhukovo.Home.Garage;
        ContinueInTheGarage(player);
        var gm = GAME_MANAGER.Instance!;
        // The shut door stays shut as the world loads, so nothing sweeps through the car in the bay: no knock, nothing
        // worn, and the condition panel stays down.
        for (int i = 0; i < 8; i++)
        {
            player.WaitSeconds(0.5f);
            player.Expect(!gm.CAR_INFO_UI.ActiveSelf, "the condition panel stays down in the garage");
        }
        player.Expect(GAME_MANAGER.Parts.All(p => p.Level == 1), "every part is as whole as it was saved");
        var body = GAME_MANAGER.DVX_CAR!.rigid;
        player.Expect(body.Velocity.Length() < 0.05f, $"the car stands still in its bay ({body.Velocity.Length():0.00} m/s)");
        player.Expect(
            MathF.Abs(body.Position.Y - garage.Y) < 0.1f,
            $"on its wheels on the garage floor ({body.Position.Y:0.00} m, the bay at {garage.Y:0.00} m)"
        );
        player.Shot("continued-in-the-garage");

        // At the wheel in the bay the door opens before the car, and on its way up nothing of it reaches into the bay.
        if (!GAME_MANAGER.IN_CAR)
            player.Press(Key.F).WaitUntil(() => GAME_MANAGER.IN_CAR, 3);
        var building = Scenes.FindAllOfType<Game.Services.GARAGE_POINT>().First(g => g.INDEX == 0).Node.Parent!;
        var roller = building.FindChild("Roller")!;
        float deepest = float.MinValue;
        for (int i = 0; i < 20; i++)
        {
            player.WaitSeconds(0.1f);
            var foot = building.InverseTransformPoint(roller.TransformPoint(new System.Numerics.Vector3(0, -2.2f, 0)));
            deepest = MathF.Max(deepest, foot.Z);
            if (i == 6)
                player.Shot("door-opening");
        }
        float rolled = roller.LocalScale.Y;
        player.Shot("door-open");
        player.Expect(rolled < 0.1f, $"the car at the wheel in its bay opens the door ({rolled:0.00} of it still down)");
        player.Expect(deepest < -3f, $"and the door's foot keeps to the doorway, 3.2 m before the bay's centre ({deepest:0.00} m)");
        player.Expect(!gm.CAR_INFO_UI.ActiveSelf, "with no knock to the car");

        // Started by a hold and backed out, the car leaves the bay for the apron.
        var car = GAME_MANAGER.DVX_CAR!;
        player.Hold(Key.N, 2f);
        player.Expect(car.engineRunning, "a hold of the engine key starts the engine in the bay");
        var start = car.rigid.Position;
        player.Hold(Key.S, 5f);
        float backed = System.Numerics.Vector3.Distance(start, car.rigid.Position);
        player.Shot("backed-out");
        player.Expect(
            backed > 5f,
            $"held in reverse, the car backs out of the bay ({backed:0.0} m, {car.speed:0} km/h, going {car.direction})"
        );
    }

    /// <summary>
    /// Out of the car in the bay, the driver stands in the aisle between the car and the side wall, body and eyes clear
    /// of the brick, and walks out of the open door backwards.
    /// </summary>
    [Playthrough("vehicle")]
    static void OutOfTheCarInTheZhukovoGarageTheDriverStandsInTheAisle(Player player)
    {
        ContinueInTheGarage(player);
        if (!GAME_MANAGER.IN_CAR)
            player.Press(Key.F).WaitUntil(() => GAME_MANAGER.IN_CAR, 3);
        player.OutOfTheCar();
        var walker = GAME_MANAGER.Instance!.PLAYER!;
        var solid = LayerMask.Of(IN_CAR_POINT.BlockingLayer);
        var body = OnFootPlayer.BodyRadius - 0.02f;
        foreach (var (height, what) in new[] { (-0.5f, "knees"), (0.3f, "chest"), (0.7f, "eyes") })
        {
            var at = walker.Position + new Vector3(0, height, 0);
            var touched = Physics.OverlapSphere(at, body, solid, ignoreTriggers: true).Where(c => c is not TerrainCollider).ToArray();
            player.Expect(
                touched.Length == 0,
                $"the walker's {what} are clear of the garage ({string.Join(", ", touched.Select(c => c.Node.Name))} at {at})"
            );
        }
        player.Shot("out-in-the-garage");
        var building = Scenes.FindAllOfType<Game.Services.GARAGE_POINT>().First(g => g.INDEX == 0).Node.Parent!;
        // Up the aisle the shelves along the wall stop him, as solid as they look.
        player.Hold(Key.W, 3f);
        var local = building.InverseTransformPoint(walker.Position);
        player.Shot("up-the-aisle");
        player.Expect(
            local.Z < Content.Services.HomePlaces.ShelfFront,
            $"walking up the aisle, the driver stops at the shelves ({local.Z:0.00} m along the bay, they start at {Content.Services.HomePlaces.ShelfFront:0.00} m)"
        );
        player.Hold(Key.S, 8f);
        local = building.InverseTransformPoint(walker.Position);
        player.Shot("walked-out-of-the-garage");
        player.Expect(local.Z < -3.4f, $"walking back, the driver leaves the garage by its door ({local.Z:0.0} m along the bay)");
    }

    /// <summary>A game continued at dawn at the wheel of the car in the Zhukovo garage, its bay shut.</summary>
    static void ContinueInTheGarage(Player player)
    {
        var garage = Places.Zhukovo.Home.Garage;
        player
            .Set(Keys.FirstLaunch, 1)
            .Set(Keys.FirstLaunch3, 1)
            .Set(Keys.FirstLaunch4, 1)
            .Set(Keys.FirstMissionDone, 1)
            .Set(Keys.WeatherHour, 6)
            .Set(Keys.FirstGarage, 1)
            .CarSavedAt(garage)
            .LaunchAt(MainScene.Name);
    }
}
