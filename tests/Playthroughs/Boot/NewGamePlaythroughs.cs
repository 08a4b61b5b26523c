using VezRanger.Content;
using VezRanger.Content.Boot;
using VezRanger.Engine;
using VezRanger.Game;
using VezRanger.Game.Boot;

namespace VezRanger.Playthroughs;

/// <summary>The first launch, the driver's profile and a new game that starts in the world.</summary>
static class NewGamePlaythroughs
{
    [Playthrough("boot")]
    static void AFirstLaunchMakesAProfileAndStartsANewGame(Player player)
    {
        player.Launch().WaitUntilShown(MENU_MANAGER.TapToContinue, 10).Click(300, 300);
        player.WaitUntilShown(MenuScene.Start, 6).Shot("first-launch");
        var saved = player.Saved();
        player.Expect(saved.GetInt("FIRST_LAUNCH") == 1 && saved.GetInt("FIRST_LAUNCH_3") == 1, "the first launch wrote its defaults");
        player.Expect(
            saved.GetFloat("CAR_RUST") == 0 && saved.GetString("NOMER") == "MIRTAUS",
            "the first car starts clean, plate MIRTAUS"
        );
        player.Expect(System.IO.File.Exists(Game.Platform.SaveFile.Current.FilePath), "the save file exists from the first launch");

        player.Click(MenuScene.Start).WaitUntil(() => player.CanClick(MenuScene.NewGame), 3);
        player.Expect(!player.CanClick(MenuScene.Continue), "no game to continue yet");
        player.Click(MenuScene.NewGame).WaitUntilShown(ProfilePanel.Title, 2).WaitSeconds(0.3f).Shot("profile");
        player.Expect(!player.CanClick(ProfilePanel.Play), "no play without a name");

        var profile = Scenes.FindOfType<DRIVER_PROFILE>()!;
        player.ClickOn(profile.NAME_FIELD).Type("Ivan").Frames(2);
        player.Expect(player.CanClick(ProfilePanel.Play), "a name enables play");
        ClickArrow(player, profile.AVATAR_RIGHT_BTN, 3);
        ClickArrow(player, profile.diff_BUT_RIGHT, 1);
        player.Expect(profile.AVATAR_INDEX == 4 && DRIVER_PROFILE.DIFF_ == 2, "the arrows pick avatar 4 and 50000");
        player.Expect(!profile.diff_BUT_RIGHT.Interactable, "the richest start has no right arrow");
        player.WaitSeconds(0.2f).Shot("profile-filled");

        player.Click(ProfilePanel.Play).WaitUntil(() => Scenes.Active?.Name == LoadingScene.Name, 10);
        saved = player.Saved();
        player.Expect(
            saved.GetString("PLAYER_NAME") == "Ivan" && saved.GetInt("AVATAR") == 4 && saved.GetInt("DIFF") == 2,
            "the profile is stored"
        );
        player.Expect(saved.GetInt("NEW_GAME") == 1 && saved.GetFloat("CAR_RUST") == 1, "the new game's schema is written");
        player.WaitUntil(() => player.CanClick(LoadingScene.Start), 20).Click(LoadingScene.Start);
        player.WaitUntil(() => Scenes.Active?.Name == MainScene.Name, 10).WaitSeconds(3).Shot("new-game-world");
        player.Expect(Keys.CarX.Get() == 549.2f && Keys.WeatherHour.Get() == 10, "play begins at the new game's place and hour");
    }

    static void ClickArrow(Player player, Engine.UI.Button arrow, int times)
    {
        for (int i = 0; i < times; i++)
            player.ClickOn(arrow).Frames(2);
    }

    /// <summary>Clicks the middle of a control as it stands on screen.</summary>
    public static Player ClickOn(this Player player, Component control)
    {
        var centre = control.Node.GetComponent<Engine.UI.UiRect>()!.ScreenRect.Center;
        return player.Click(centre.X, centre.Y);
    }
}
