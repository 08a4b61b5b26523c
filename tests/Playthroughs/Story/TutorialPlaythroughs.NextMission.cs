/*
 * Plays the hand-over from the finished first mission to the next: progress is written first, the
 * scene launched on it, and the player then walks from his car to the ring and starts the mission
 * with a key.
 */
using System.Numerics;
using SkiaSharp;
using VezRanger.Content;
using VezRanger.Content.Kit.Models;
using VezRanger.Content.Story;
using VezRanger.Content.Story.Missions;
using VezRanger.Content.World.Region;
using VezRanger.Desktop;
using VezRanger.Engine;
using VezRanger.Game;
using VezRanger.Game.Core;
using VezRanger.Game.Player;
using VezRanger.Game.Story;
using VezRanger.Game.World;
using static VezRanger.Playthroughs.Bearings;

namespace VezRanger.Playthroughs;

/// <summary>After the first mission, the next one offered at Vasiliy's gate.</summary>
static partial class TutorialPlaythroughs
{
    static readonly Text StartPrompt = new("Начать задание", "Start the mission");

    /// <summary>After the first mission, Vasiliy's ring by his gate offers the next one, which starts with the use key.</summary>
    [Playthrough("story")]
    static void VasiliysRingStartsTheNextMission(Player player)
    {
        // The state must be set before LaunchAt, so that the scene starts from it.
        player
            .Set(Keys.FirstMissionDone, 1)
            .CarSavedAt(new(1124f, MissionPointsGround() + 1.3f, -60f, 95f))
            .Set(Keys.WeatherHour, 12)
            .LaunchAt(MainScene.Name)
            .WaitSeconds(2);
        player.OutOfTheCar().MoveMouse(640, 360);
        var ring = Scenes.FindOfType<MISSION_POINT_>()!;
        player.Expect(ring.Node.ActiveInHierarchy, "the main line's ring stands while its next mission is written");
        player.WalkTo(ring.Node.Position, 0.8f).WaitUntil(() => player.CanClick(StartPrompt), 3, "the start prompt").Shot("ring");
        // Being in a mission isn't enough: the index must be 1 too, so another mission's start
        // doesn't end the wait.
        player.Press(Key.E).WaitUntil(() => GAME_MANAGER.IN_MISSION_NOW && MISSION_MANAGER.INDEX_ == 1, 5, "mission 1").WaitSeconds(2);
        player.Shot("mission-1").Expect(MISSION_MANAGER.TYPE_ == StoryLines.Main, "the ring starts the main line");
    }

    /// <summary>
    /// Evaluated before LaunchAt, when the world may not be ready: the height is then 10, which
    /// puts the car at 11.3. The x and z repeat those given to CarSavedAt and must change with
    /// them.
    /// </summary>
    static float MissionPointsGround() => OpenWorld.IsReady ? OpenWorld.Field.SampleHeight(1124f, -60f) : 10f;
}
