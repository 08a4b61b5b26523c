/*
 * Plays the washstand and the water cooler of one fuel station in a single launched game, using
 * the real prompts and the E key. The walker is placed at each point instead of walking there, and
 * the prompt must show before E is pressed. The cooler's half reuses the station and player found
 * for the washing.
 */
using VezRanger.Content;
using VezRanger.Engine;
using VezRanger.Game;
using VezRanger.Game.Core;

namespace VezRanger.Playthroughs;

static class ServicesWater
{
    static readonly Text Wash = new("Умыться", "Wash");
    static readonly Text Drink = new("Попить воды", "Drink some water");

    /// <summary>
    /// At the South fuel station's washstand a grubby player washes, clean in a few seconds as the tap runs; a cup
    /// from the cooler beside it leaves a tipsy player sober.
    /// </summary>
    [Playthrough("services")]
    static void WashAndDrinkAtTheFuelStation(Player player)
    {
        // Cleanliness goes in before the launch, low enough to leave room for a visible rise.
        player.Set(Keys.Clean, 0.1f).Set(Keys.WeatherHour, 10).LaunchAt(MainScene.Name).WaitSeconds(1);
        var gm = GAME_MANAGER.Instance!;
        var station = Scenes.FindByName("Fuel station South rules")!;
        var wash = station.FindChild("Washstand")!.FindChild("Wash point")!;
        // The half turn makes the walker face against the point's own forward direction.
        gm.PLAYER!.SetPose(wash.Position + new System.Numerics.Vector3(0, -0.15f, 0), wash.Rotation * MathX.Euler(0, 180, 0));
        // A look down at the basin.
        player.MoveMouse(640, 360).MoveMouse(640, 470).WaitUntilShown(Wash, 3).Shot("washstand");
        player.Press(Key.E).WaitSeconds(1.5f).Shot("washing");
        // From 0.1, a level above 0.2 after 1.5 seconds shows the washing has begun; below 1 shows
        // it isn't instant.
        player.Expect(
            GAME_MANAGER.CLEAN_LEVEL is > 0.2f and < 1,
            $"washing raises cleanliness gradually ({GAME_MANAGER.CLEAN_LEVEL:0.00})"
        );
        var tap = station.FindChild("Washstand")!.FindChild("Running water")!;
        player
            .WaitUntil(
                () => GAME_MANAGER.CLEAN_LEVEL >= 1,
                6,
                $"clean ({GAME_MANAGER.CLEAN_LEVEL}, tap {tap.ActiveSelf}, walker {gm.PLAYER.Position}, point {wash.Position})"
            )
            .WaitSeconds(0.3f);
        player.Expect(station.FindChild("Washstand")!.FindChild("Running water")!.ActiveSelf == false, "the tap stops once clean");

        // Set on the running game, and well above zero, so the final check can only pass if the
        // level has dropped.
        GAME_MANAGER.DRUNK_LEVEL = 0.8f;
        var drink = station.FindChild("Water cooler")!.FindChild("Drink point")!;
        gm.PLAYER.SetPose(drink.Position + new System.Numerics.Vector3(0, -0.15f, 0), drink.Rotation * MathX.Euler(0, 180, 0));
        player.WaitUntilShown(Drink, 3).Shot("cooler");
        player.Press(Key.E).WaitSeconds(0.5f);
        player.Expect(GAME_MANAGER.DRUNK_LEVEL == 0, "a cup of water sobers the player");
    }
}
