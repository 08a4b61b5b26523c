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

/// <summary>The pause menu in the first mission: why saving waits, the language switched in play, the way back to the menu.</summary>
static partial class TutorialPlaythroughs
{
    static readonly Text MissionWaits = new(
        "Во время задания игра не сохраняется: сохраните её, когда задание закончится.",
        "The game isn't saved during a mission: save it once the mission is over."
    );
    static readonly Text ToTheMenu = new("В меню", "Main menu");
    static readonly Text Cancel = new("Отмена", "Cancel");

    /// <summary>
    /// Paused in the first mission, the greyed save button says it waits for the mission's end, and the quit dialog warns
    /// that the mission will start again.
    /// </summary>
    [Playthrough("story")]
    static void PausedInTheFirstMissionTheMenuSaysWhySavingWaits(Player player)
    {
        player.NewGame().WaitSeconds(3).MoveMouse(640, 360).Press(Key.Enter).Talk(MISSION_CONTROLLER.FirstTalk).WaitForStep(1);
        player.Press(Key.Escape).WaitUntil(() => GAME_MANAGER.PAUSE, 3).Frames(2).Shot("save-waits");
        player.Expect(
            !GAME_MANAGER.Instance!.SAVE_GAME_BUTTON.Interactable && player.IsShown(MissionWaits),
            "the greyed save button says what it waits for"
        );
        player.Click(ToTheMenu).WaitUntilShown(GAME_MANAGER.QuitLosesWhatRuns, 2).Frames(2).Shot("quit-warns");
        player.Click(Cancel).Press(Key.Escape).WaitUntil(() => !GAME_MANAGER.PAUSE, 2);
    }

    /// <summary>
    /// The language switched in the pause menu's options during the first mission, one way and back: the save line,
    /// the pause's notice, the step in the task list, on the HUD and on the banner read in the new language at once.
    /// </summary>
    [Playthrough("story")]
    static void TheLanguageSwitchedInPlayRewritesThePauseAndTheStepAtOnce(Player player)
    {
        player.NewGame().WaitSeconds(3).MoveMouse(640, 360).Press(Key.Enter).Talk(MISSION_CONTROLLER.FirstTalk).WaitForStep(1);
        var target = Scenes.FindAllOfType<EPISODE_TARGET>().First(t => t.Node.ActiveInHierarchy).TARGET!;
        var opener = Scenes.FindOfType<Content.Boot.ApplyOptionsInPlay>()!;
        var gm = GAME_MANAGER.Instance!;
        var banner = MISSION_MANAGER.Instance!.TARGET_UI_TXT;
        for (int pass = 0; pass < 2; pass++)
        {
            player.Press(Key.Escape).WaitUntil(() => opener.OptionsButton!.Node.ActiveInHierarchy, 3).Frames(2);
            player.ClickOn(opener.OptionsButton!).WaitSeconds(0.3f).Click(Content.Boot.OptionsScreen.GameplayTab).Frames(3);
            var lang = Scenes.FindOfType<Game.Boot.GAMEPLAY_OPTIONS>()!.LANG_;
            player.ClickOn(GAME_MANAGER.LANGUAGE == 1 ? lang.LeftButton! : lang.RightButton!).Frames(3);
            string language = GAME_MANAGER.LANGUAGE == 1 ? "ru" : "en";
            player.Shot($"options-{language}");
            // A new game has no save file yet; either state of it is written in the language switched to.
            player.Expect(
                player.IsShown(Game.Boot.GAMEPLAY_OPTIONS.LastChange) || player.IsShown(Game.Boot.GAMEPLAY_OPTIONS.NotAvailable),
                $"the save line reads in {language}"
            );
            player.Press(Key.Escape).WaitUntil(() => opener.OptionsButton!.Node.ActiveInHierarchy, 3).Frames(3).Shot($"pause-{language}");
            player.Expect(player.IsShown(MissionWaits), $"the pause's notice reads in {language}");
            player.Expect(
                gm.Tasks[0].TXT.Text == target.Current && player.IsShown(target),
                $"the task list names the step in {language}: \"{gm.Tasks[0].TXT.Text}\""
            );
            player.Expect(
                !banner.Node.ActiveInHierarchy || banner.Text == target.Current,
                $"the banner, while up, names the step in {language}"
            );
            player.Press(Key.Escape).WaitUntil(() => !GAME_MANAGER.PAUSE, 2).WaitSeconds(9).Shot($"hud-{language}");
            player.Expect(player.IsShown(target), $"the HUD's line names the step in {language}");
        }
    }

    [Playthrough("story")]
    static void LeavingTheFirstMissionGoesBackToTheMenu(Player player)
    {
        player
            .Set(Keys.ConsentGiven, 1)
            .NewGame()
            .WaitSeconds(3)
            .MoveMouse(640, 360)
            .Press(Key.Enter)
            .Talk(MISSION_CONTROLLER.FirstTalk)
            .WaitForStep(1);
        // A game begun from the menu has had its first launch and its profile, which offers Continue.
        Keys.FirstLaunch.Set(1);
        Keys.NewGame.Set(1);
        player
            .WreckTheCar()
            .AbandonTheMission()
            .Click(MissionHud.Leave)
            .WaitUntil(() => Scenes.Active?.Name == GameScenes.Menu, 20, "the main menu");
        player.WaitSeconds(2).Shot("menu").Expect(Keys.FirstMissionDone.Get() == 0, "the first mission still waits for the next game");
        // Continued from the menu, the first mission begins again, and so does the new game's car.
        player.WaitUntilShown(Game.Boot.MENU_MANAGER.TapToContinue, 15).Click(300, 300);
        player.WaitUntil(() => player.CanClick(Content.Boot.MenuScene.Continue), 3, "the menu's buttons");
        player.Click(Content.Boot.MenuScene.Continue);
        player.WaitUntil(() => player.CanClick(Content.Boot.LoadingScene.Start), 30).Click(Content.Boot.LoadingScene.Start);
        player.WaitUntil(() => Step == 0 && MISSION_CONTROLLER.Current != null, 30, "the intro again");
        player.WaitSeconds(3).Press(Key.Enter).Talk(MISSION_CONTROLLER.FirstTalk).WaitForStep(1).Shot("continued").ExpectTheNewGamesCar();
    }
}
