/*
 * Starts the player at the wheel in the main scene, starts the engine as a player would, and
 * drives to the garage at the Zhukovo home.
 */
using VezRanger.Content;
using VezRanger.Content.Vehicle;
using VezRanger.Engine;
using VezRanger.Game;
using VezRanger.Game.Core;

namespace VezRanger.Playthroughs.Region;

/// <summary>The roads lead a careful driver from the city out to the villages.</summary>
static class RoadDrivingPlaythroughs
{
    [Playthrough("region")]
    static void FromTheCityToZhukovoByTheRoads(Player player)
    {
        // StartInCar has to be set before the launch, or the scene would open without the player
        // in the car.
        player.Arrange("at the wheel", () => PlayerCar.StartInCar = true).LaunchAt(MainScene.Name).WaitSeconds(1.5f);
        player.WaitUntilShown(Game.Vehicle.DVX_UIDashboardDisplay.StartEngineText, 6).Hold(Key.N, 2f);
        player.WaitUntil(() => GAME_MANAGER.DVX_CAR!.engineRunning, 3).WaitSeconds(1);
        player.Shot("setting-off");
        var gate = Places.Zhukovo.Home.Garage.Position;
        player.DriveTo(gate, 300).Shot("at-zhukovo");
    }
}
