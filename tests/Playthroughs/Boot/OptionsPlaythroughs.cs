using VezRanger.Content.Boot;
using VezRanger.Engine;
using VezRanger.Game;
using VezRanger.Game.Boot;
using VezRanger.Game.Core;

namespace VezRanger.Playthroughs;

/// <summary>The options screen of the menu: its three pages, steps that write their keys, and what closing applies.</summary>
static class OptionsPlaythroughs
{
    [Playthrough("boot")]
    static void TheOptionsPagesStepTheirKeysAndApplyOnClose(Player player)
    {
        player.WithAGameInProgress().Set(GRAPHICS_OPTIONS.Shadows, 3).Set(GRAPHICS_OPTIONS.Resolution, 3).Launch().ToTheMainMenu();
        player.Click(OptionsScreen.Title).WaitUntilShown(OptionCaptions.Shadows, 2).Frames(2).Shot("options-graphics");
        var screen = Scenes.FindOfType<GRAPHICS_OPTIONS>()!;
        player.ClickOn(screen.SHADOWS_.RightButton!).Frames(2);
        player.Expect(
            GRAPHICS_OPTIONS.Shadows.Get() == 4 && screen.DANGER_PERFOMANCE_UI!.ActiveSelf,
            "Ultra shadows are stored and warned of"
        );
        player.Expect(!screen.SHADOWS_.RightButton!.Interactable, "no step beyond Ultra");
        player.ClickOn(screen.RES_.LeftButton!).ClickOn(screen.RES_.LeftButton!).Frames(2);
        player.Expect(
            GRAPHICS_OPTIONS.Resolution.Get() == 1 && RenderSettings.RenderScale != 0.3f,
            "the menu applies nothing before closing"
        );
        player.ClickOn(screen.FPSLOCK_.RightButton!).Frames(2).Shot("options-graphics-stepped");
        player.Expect(Time.LogicRate == 30, "the frame lock holds the game to 30 frames a second at once");
        player.ClickOn(screen.FPSLOCK_.LeftButton!).Frames(2);

        player.Click(OptionsScreen.GameplayTab).WaitUntilShown(OptionCaptions.DayLength, 2).Frames(2).Shot("options-gameplay");
        var gameplay = Scenes.FindOfType<GAMEPLAY_OPTIONS>()!;
        player.ClickOn(gameplay.TIME_.LeftButton!).Frames(2);
        player.Expect(
            GAMEPLAY_OPTIONS.TimeSpeed.Get() == 30 && !gameplay.TIME_.LeftButton!.Interactable,
            "one step left makes the day slow"
        );
        int language = GAME_MANAGER.LANGUAGE;
        player.ClickOn(language == 1 ? gameplay.LANG_.LeftButton! : gameplay.LANG_.RightButton!).Frames(3);
        player.Expect(GAME_MANAGER.LANGUAGE == 1 - language, "the language row switches the game's language");
        player.WaitUntilShown(OptionCaptions.DayLength, 2).Shot("options-gameplay-other-language");
        player.ClickOn(language == 1 ? gameplay.LANG_.RightButton! : gameplay.LANG_.LeftButton!).Frames(3);

        player.Click(OptionsScreen.SoundTab).WaitSeconds(0.3f).Shot("options-sound");
        player.Click(OptionsScreen.ControlTab).WaitUntilShown(OptionCaptions.Gear, 2).Frames(2).Shot("options-control");
        var control = Scenes.FindOfType<CONTROL_OPTIONS>()!;
        player
            .ClickOn(control.GEAR_.RightButton!)
            .WaitUntilShown(OptionCaptions.ManualTitle, 2)
            .Shot("manual-gearbox")
            .Click(ProfilePanel.GotIt);
        player.Expect(CONTROL_OPTIONS.Gear.Get() == 1, "the manual gearbox is stored");
        var slider = Player.CentreOf(control.SENS_CAM_CAR!);
        player.Drag(slider, slider + new System.Numerics.Vector2(60, 0)).Frames(2);
        player.Expect(
            Keys.CamSensCar.Get() > 0.55f && control.CAMSENSE_CAR_PERCENT!.Text != "50 %",
            "the car camera's slider stores its sensitivity"
        );

        player.Press(Key.Escape).WaitUntil(() => player.CanClick(MenuScene.Continue), 2);
        player.Expect(
            RenderSettings.RenderScale == 0.3f && RenderSettings.ShadowQuality == 2,
            "closing applies the render size and the shadows"
        );
        player.Expect(player.Saved().GetInt("SHADOWS") == 4, "the steps are stored");
    }
}

/// <summary>The options in play: opened from the pause menu, where every step applies at once.</summary>
static class PlayOptionsPlaythroughs
{
    [Playthrough("boot")]
    static void ThePauseMenuOpensTheOptionsAndStepsApplyAtOnce(Player player)
    {
        player
            .WithAGameInProgress()
            .Set(GRAPHICS_OPTIONS.Resolution, 3)
            .Set(GAMEPLAY_OPTIONS.Traffic, 1)
            .Set(CONTROL_OPTIONS.CamSensPlayer, 1f)
            .LaunchAt(Content.MainScene.Name)
            .WaitSeconds(1.5f);
        player.Expect(
            RenderSettings.RenderScale == 0.7f && GAME_MANAGER.TRAFFIC_MAX_CARS == 6,
            "the stored options are applied as play starts"
        );
        player.Expect(
            Game.Player.FP_CameraLook.Current?.LookSensitivity == CONTROL_OPTIONS.WalkerLook(1f),
            "the walker looks round at the stored speed from the start"
        );
        var opener = Scenes.FindOfType<ApplyOptionsInPlay>()!;
        player.Press(Key.Escape).WaitUntil(() => opener.OptionsButton!.Node.ActiveInHierarchy, 3).Frames(2).Shot("pause-with-options");
        player.ClickOn(opener.OptionsButton!);
        player.WaitUntilShown(OptionCaptions.Shadows, 2).Frames(2).Shot("options-in-play");
        var graphics = Scenes.FindOfType<GRAPHICS_OPTIONS>()!;
        player.ClickOn(graphics.RES_.RightButton!).Frames(2);
        player.Expect(RenderSettings.RenderScale == 0.8f, "a step in play applies the render size at once");
        player.WaitUntilShown(OptionCaptions.PerformanceTitle, 2).Shot("performance-notice").Click(ProfilePanel.GotIt);
        player.Click(OptionsScreen.GameplayTab).ClickOn(Scenes.FindOfType<GAMEPLAY_OPTIONS>()!.TRAFFIC_.RightButton!).Frames(2);
        player.Expect(GAME_MANAGER.TRAFFIC_MAX_CARS == 8, "more traffic at once");
        player.Click(OptionsScreen.ControlTab).WaitUntilShown(OptionCaptions.PedalSpeed, 2);
        player.ClickOn(Scenes.FindOfType<CONTROL_OPTIONS>()!.DEEP_.RightButton!).Frames(2);
        player.Expect(
            CONTROL_OPTIONS.DeepControl.Get() == 2 && Game.Vehicle.DVX_Settings.Instance.UIButtonGravity == 3.8f,
            "quick pedals let go at once"
        );
        player.Press(Key.Escape).WaitUntil(() => opener.OptionsButton!.Node.ActiveInHierarchy, 2).Frames(2).Shot("back-to-pause");
    }
}
