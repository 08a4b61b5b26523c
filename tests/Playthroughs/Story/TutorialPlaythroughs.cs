using VezRanger.Content;
using VezRanger.Engine;
using VezRanger.Game;
using VezRanger.Game.Core;
using VezRanger.Game.Story;

namespace VezRanger.Playthroughs;

/// <summary>The first mission of a new game: the intro, Vasiliy, the phone and map, the car and the refuelling.</summary>
static class TutorialPlaythroughs
{
    static Player NewGame(this Player player) => player.Set(Keys.FirstMissionDone, 0).LaunchAt(MainScene.Name);

    [Playthrough("story")]
    static void ANewGameOpensWithTheIntro(Player player)
    {
        player.NewGame().WaitSeconds(3).Shot("intro-sea");
        player.WaitSeconds(15).Shot("intro-port");
        player.WaitSeconds(20).Shot("intro-forest");
        player.WaitSeconds(10).Shot("intro-forest-title");
        player.WaitSeconds(12).Shot("intro-village");
        player.WaitSeconds(12).Shot("intro-village-2");
        player.Press(Key.Enter).WaitSeconds(1).Shot("first-talk");
        player.Expect(MISSION_CONTROLLER.CURRENT_EPISODE == 1, "the intro hands over to the first talk");
    }
}
