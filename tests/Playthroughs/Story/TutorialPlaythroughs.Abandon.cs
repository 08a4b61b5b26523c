using System.Numerics;
using SkiaSharp;
using VezRanger.Content;
using VezRanger.Content.Kit.Models;
using VezRanger.Content.Story;
using VezRanger.Content.Story.Missions;
using VezRanger.Content.World.Region;
using VezRanger.Desktop;
using VezRanger.Engine;
using VezRanger.Engine.UI;
using VezRanger.Game;
using VezRanger.Game.Core;
using VezRanger.Game.Player;
using VezRanger.Game.Story;
using VezRanger.Game.World;
using static VezRanger.Playthroughs.Bearings;

namespace VezRanger.Playthroughs;

/// <summary>The first mission abandoned from the pause menu, and begun again with the new game's car.</summary>
static partial class TutorialPlaythroughs
{
    static readonly Text Abandon = new("Прервать задание", "Abandon the mission");

    /// <summary>From the pause menu, the mission is abandoned and its failed window asks what next.</summary>
    /// <summary>
    /// The opening click lands near the button's left end, where a box centred on the screen would put its abandon
    /// button: the box opens with Stay under it instead.
    /// </summary>
    static Player AbandonTheMission(this Player player)
    {
        player.Press(Key.Escape).WaitUntil(() => player.CanClick(Abandon), 3).Frames(2).Shot("pause-abandon");
        var opener = UiEvents.FindClickable(Abandon.Current)!.Value.ScreenRect;
        var at = new Vector2(opener.X + opener.Width * 0.2f, opener.Center.Y);
        player.Click(at.X, at.Y).WaitUntilShown(MissionHud.AbandonAsk, 2).Frames(2).Shot("abandon-asks");
        var under = UiEvents.FindClickable(new Text("Остаться", "Stay").Current)?.ScreenRect;
        player.Expect(under?.Contains(at) == true, $"Stay stands under the click that opened the box ({at} in {under})");
        return player.Click(Abandon).WaitUntilShown(MissionHud.Failed, 3).Frames(2);
    }

    [Playthrough("story")]
    static void AnAbandonedFirstMissionStartsAgainFromTheIntro(Player player)
    {
        player.NewGame().WaitSeconds(3).MoveMouse(640, 360).Press(Key.Enter).Talk(MISSION_CONTROLLER.FirstTalk).WaitForStep(1);
        player.WreckTheCar().AbandonTheMission().Shot("failed");
        // Before the first mission is done there is no free play: Leave goes to the main menu, and the window says so.
        player.Expect(
            player.IsShown(MissionHud.FailedBodyFirst) && !player.IsShown(MissionHud.FailedBody),
            "the failed window offers the main menu, not free play"
        );
        player.Expect(
            GAME_MANAGER.IN_MISSION_NOW && Scenes.Get(MISSION_MANAGER.MissionsScene) == null,
            "the mission waits, its scene gone"
        );
        player
            .Click(MissionHud.Restart)
            .WaitUntil(() => Step == 0 && MISSION_CONTROLLER.Current != null, 20, "the intro again")
            .WaitSeconds(3);
        player.Shot("intro-again").Expect(Keys.FirstMissionDone.Get() == 0, "a new game begins its first mission anew");
        player.Press(Key.Enter).Talk(MISSION_CONTROLLER.FirstTalk).WaitForStep(1).Shot("again-at-the-start");
        player.ExpectTheNewGamesCar();
    }

    /// <summary>The new go's car is the new game's, not the wreck the last one left: no leak, no broken glass, no worn part.</summary>
    static Player ExpectTheNewGamesCar(this Player player) =>
        player
            .Expect(
                GAME_MANAGER.BAK_LEVEL
                    && Keys.TankIntact.Get()
                    && GAME_MANAGER.Instance!.BAK_UI?.ActiveSelf != true
                    && GAME_MANAGER.Instance.BAK_OBJ?.ActiveSelf != true,
                "the tank is whole again and leaks no more"
            )
            .Expect(
                GAME_MANAGER.GLASS_LEVEL && GAME_MANAGER.LIGHTS_LEVEL && GAME_MANAGER.MIRROR_LEVEL && GAME_MANAGER.WIPER_LEVEL,
                "the glass, lights, mirrors and wipers are whole again"
            )
            .Expect(
                GAME_MANAGER.Parts.All(p => p.Level == 1 && p.Key.Get() == 1),
                $"every part at its best again ({string.Join(", ", GAME_MANAGER.Parts.Select(p => p.Level))})"
            );

    /// <summary>The car as hard knocks leave it: the tank pierced and leaking, the windscreen broken, two parts worn.</summary>
    static Player WreckTheCar(this Player player)
    {
        var gm = GAME_MANAGER.Instance!;
        GAME_MANAGER.BAK_LEVEL = false;
        Keys.TankIntact.Set(false);
        gm.DAMAGE_BAK();
        GAME_MANAGER.GLASS_LEVEL = false;
        Keys.GlassLevel.Set(false);
        GAME_MANAGER.Parts[1].Set(0.2f);
        GAME_MANAGER.Parts[3].Set(0.4f);
        return player.Frames(2);
    }
}
