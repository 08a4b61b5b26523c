using VezRanger.Engine;
using VezRanger.Game;

namespace VezRanger.Playthroughs;

/// <summary>
/// The game starts as the desktop starts it, with its stored files in the data folder it is given: a returning
/// player's, so that the first launch's defaults don't replace them.
/// </summary>
static class StartPlaythroughs
{
    [Playthrough("engine", InWindowInCi = true)]
    static void GameStartsAtTheMenu(Player player)
    {
        player
            .Set(Keys.FirstLaunch, 1)
            .Set(Keys.FirstLaunch4, 1)
            .Set(Keys.FirstLaunch3, 1)
            .Set(Keys.PlayerMoney, 4321)
            .WaitUntil(() => Camera.Main != null, 2)
            .WaitSeconds(1)
            .Shot("menu");
        player.Expect(player.Saved().GetInt(Keys.PlayerMoney.Name) == 4321, "the stored money in the playthrough's own data folder");
    }
}
