using VezRanger.Engine;

namespace VezRanger.Playthroughs;

static class StartPlaythroughs
{
    [Playthrough("engine", InWindowInCi = true)]
    static void GameStartsAtTheMenu(Player player)
    {
        player.WaitUntil(() => Camera.Main != null, 2).WaitSeconds(1).Shot("menu");
    }
}
