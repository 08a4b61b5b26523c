/*
 * Covers the start of a game from nothing: consent, driver's profile, an avatar from a photo, and
 * the unlock of new game plus. Each playthrough acts through the screen like a player and then
 * compares the saved data with what was chosen. The saved data is read again after each step that
 * writes it. Later steps need the earlier ones, since the consent covers the tap screen and the
 * profile opens only from the menu behind it.
 */
using VezRanger.Content;
using VezRanger.Content.Boot;
using VezRanger.Content.Kit.UI;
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
        // Read long enough for the tap prompt beneath to be ready: the clicks on the consent don't tap through it.
        player.Launch().WaitUntilShown(ConsentScreen.Title, 6).WaitSeconds(5).Shot("consent");
        player.Click(ConsentScreen.Options).WaitUntilShown(ConsentScreen.OptionsTitle, 2);
        // No and then Yes, so the stored answer checked below also shows that the last click wins.
        player.Click(ConsentScreen.No).Click(ConsentScreen.Yes).Shot("consent-options").Click(ConsentScreen.Done);
        var menu = Scenes.FindOfType<MENU_MANAGER>()!;
        player.WaitSeconds(4);
        // The clicks so far were all meant for the consent. Had one reached the tap screen
        // beneath, FIRST_UI would be open by now.
        player.Expect(menu.LOADING_UI.ActiveSelf && !menu.FIRST_UI.ActiveSelf, "the tap screen waits under the consent");
        player.Expect(player.Saved().GetInt("GDPR_RESULT") == 1, "the consent options keep the answer ticked");
        player.WaitUntilShown(ConsentScreen.Title, 2).Press(Key.Escape).Frames(2);
        player.Expect(player.IsShown(ConsentScreen.Accept), "the consent screen stays until it is accepted");
        player.Click(ConsentScreen.Accept);
        player.Expect(player.Saved().GetInt("GDPR_") == 1, "the consent is accepted");
        // The tap prompt was ready before the consent closed, so it must still be waiting and not
        // have been used up.
        player.Frames(2).Expect(player.IsShown(MENU_MANAGER.TapToContinue), "the tap screen that asked under the consent still asks");
        player.Click(300, 300).WaitUntilShown(MenuScene.Start, 6).Shot("first-launch");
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
        // Three clicks lead to avatar 4 and one click to DIFF_ 2, so both start at 1.
        ClickArrow(player, profile.AVATAR_RIGHT_BTN, 3);
        ClickArrow(player, profile.diff_BUT_RIGHT, 1);
        player.Expect(profile.AVATAR_INDEX == 4 && DRIVER_PROFILE.DIFF_ == 2, "the arrows pick avatar 4 and 50000");
        player.Expect(!profile.diff_BUT_RIGHT.Interactable, "the richest start has no right arrow");
        player.WaitSeconds(0.2f).Shot("profile-filled");
        // Goes on to avatar 7 for a picture and back by three, so avatar 4 is the one stored when
        // play is clicked.
        ClickArrow(player, profile.AVATAR_RIGHT_BTN, 3);
        player.WaitSeconds(0.2f).Shot("profile-avatar-7");
        ClickArrow(player, profile.AVATAR_LEFT_BTN, 3);

        player.Click(ProfilePanel.Play).WaitUntil(() => Scenes.Active?.Name == LoadingScene.Name, 10);
        // Read again because play has written since. The car's rust was 0 after the first launch
        // and is 1 now, which shows that the new game wrote its own values over the defaults.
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

    /// <summary>
    /// A photo from the pictures folder becomes the avatar, cropped square; a file that is no picture is refused and
    /// leaves the avatar as it was; the camera says there is none.
    /// </summary>
    [Playthrough("boot")]
    static void AnOwnPhotoIsCroppedIntoTheAvatar(Player player)
    {
        // The process id keeps runs at the same time out of each other's folder, which the test
        // deletes at its end.
        string pictures = System.IO.Path.Combine(System.IO.Path.GetTempPath(), $"vez-pictures-{Environment.ProcessId}");
        player.Arrange(
            "a pictures folder with a photo and a broken file",
            () =>
            {
                System.IO.Directory.CreateDirectory(pictures);
                System.IO.File.WriteAllBytes(System.IO.Path.Combine(pictures, "lake.png"), ImageFiles.EncodePng(Landscape(640, 400)));
                // The name ends in .png but the content is text, so the dialog lists the file and
                // only decoding can refuse it.
                System.IO.File.WriteAllText(System.IO.Path.Combine(pictures, "broken.png"), "not a picture");
                Game.Platform.UserFolders.PicturesOverride = pictures;
            }
        );
        player.Launch().AcceptTheConsent().WaitUntilShown(MENU_MANAGER.TapToContinue, 10).Click(300, 300);
        player.WaitUntilShown(MenuScene.Start, 6).Click(MenuScene.Start);
        player.WaitUntil(() => player.CanClick(MenuScene.NewGame), 3).Click(MenuScene.NewGame).WaitUntilShown(ProfilePanel.Title, 2);
        var profile = Scenes.FindOfType<DRIVER_PROFILE>()!;

        player.Click(ProfilePanel.Camera).WaitUntilShown(ProfilePanel.NoCameraTitle, 2).Shot("no-camera").Click(ProfilePanel.GotIt);
        player.Click(ProfilePanel.Photo).WaitUntilShown("lake.png", 2).Frames(2).Shot("file-dialog");
        player.Click("broken.png").Click(PicturesFolderGallery.Choose).WaitUntilShown(ProfilePanel.PhotoErrorTitle, 2);
        // No texture may be left behind by the refused file, so that the avatar stays as it was.
        player.Expect(profile.croppedTexture == null, "a broken file is refused").Click(ProfilePanel.GotIt);

        player.Click(ProfilePanel.Photo).WaitUntilShown("lake.png", 2).Click("lake.png").Click(PicturesFolderGallery.Choose);
        player.WaitUntilShown(Cropper.Title, 2).Frames(2);
        var cropper = Scenes.FindOfType<Cropper>()!;
        // The picture of 640 by 400 is scaled by 0.8 to 512 by 320, and its largest square is
        // therefore 320 on a side.
        player.Expect(cropper.Side == 320, "the cropper starts on the largest square of the picture, shrunk to 512 pixels");
        var frame = Player.CentreOf(cropper.Node.Descendants().First(n => n.Name == "Frame").GetComponent<Engine.UI.UiRect>()!);
        // The square is shrunk before it is dragged. The drag goes far enough left for it to stop
        // at the edge, so the corner is exactly 0 and not negative.
        player.MoveMouse(frame.X, frame.Y).Scroll(-3).Drag(frame, frame + new System.Numerics.Vector2(-200, 0));
        player.Expect(cropper.Side < 260 && cropper.Corner.X == 0, "the wheel shrinks the square, a drag moves it to the left edge");
        player.Shot("cropper").Click(Cropper.Crop).Frames(2);
        player.Expect(profile.croppedTexture is { Data.Width: < 260 } t && t.Data.Width == t.Data.Height, "the avatar is the square");

        player.ClickOn(profile.NAME_FIELD).Type("Olga").Frames(2).Shot("profile-own-photo");
        player.Click(ProfilePanel.Play).WaitUntil(() => Scenes.Active?.Name == LoadingScene.Name, 10);
        string file = Game.Platform.DataFolder.File(DRIVER_PROFILE.AvatarFileName);
        // An index of -1 stands for an own picture, and the path then says where it is.
        player.Expect(
            player.Saved().GetInt("AVATAR") == -1 && player.Saved().GetString("AVATAR_PATH") == file,
            "the own picture is the avatar"
        );
        // Loaded back from disk, to check the file itself and not only the texture that the
        // profile holds in memory.
        var stored = ImageFiles.Load(file, 512);
        player.Expect(stored != null && stored.Width == stored.Height && stored.Width < 260, "the data folder holds the square picture");
        System.IO.Directory.Delete(pictures, recursive: true);
    }

    /// <summary>A picture of a lake under a sky, for the cropper to cut.</summary>
    static TextureData Landscape(int w, int h)
    {
        // Four bytes a pixel, row by row, with full alpha. The upper half is sky and gets lighter
        // downwards, the lower half is water and gets greener to the right. At 640 by 400 the
        // values stay within a byte: red reaches 120 + 49 = 169 and green 170 + 24 = 194 in the
        // sky, and 90 + 39 = 129 in the water. Much larger sizes would wrap around.
        var px = new byte[w * h * 4];
        for (int y = 0; y < h; y++)
        for (int x = 0; x < w; x++)
        {
            int i = (y * w + x) * 4;
            bool sky = y < h / 2;
            px[i] = (byte)(sky ? 120 + y / 4 : 40);
            px[i + 1] = (byte)(sky ? 170 + y / 8 : 90 + x / 16);
            px[i + 2] = (byte)(sky ? 230 : 140);
            px[i + 3] = 255;
        }
        return new TextureData(w, h, px);
    }

    /// <summary>
    /// Two frames follow each click, so the panel handles it before the next one and no step is
    /// lost.
    /// </summary>
    static void ClickArrow(Player player, Engine.UI.Button arrow, int times)
    {
        for (int i = 0; i < times; i++)
            player.ClickOn(arrow).Frames(2);
    }

    /// <summary>The consent screen that a first launch shows over the start screen, accepted.</summary>
    internal static Player AcceptTheConsent(this Player player) =>
        player.WaitUntilShown(ConsentScreen.Accept, 6).Click(ConsentScreen.Accept);
}

/// <summary>Every story line finished: the main menu offers new game plus, in either language.</summary>
static class NewGamePlusPlaythroughs
{
    static readonly Game.Core.Text NewGamePlus = new("Новая игра +", "New game +");

    [Playthrough("boot")]
    static void EveryStoryFinishedOffersNewGamePlus(Player player)
    {
        player
            .WithAGameInProgress()
            .Set(Keys.FirstMissionDone, 1)
            .Set(Keys.RateGame, 1)
            .Arrange(
                "every story line finished",
                () =>
                {
                    // Every finale is marked before the launch, so the menu finds them all done
                    // when it starts.
                    foreach (var finale in MENU_MANAGER.StoryFinales)
                        Game.Platform.Prefs.Store.SetInt(finale, 1);
                }
            )
            .Launch()
            .ToTheMainMenu()
            .WaitSeconds(0.5f);
        player.Expect(MENU_MANAGER.NEW_GAME_PLUS && Keys.NewGamePlus.Get() == 1, "new game plus is unlocked");
        player.Expect(player.IsShown(NewGamePlus), "the new-game button offers new game plus").Shot("new-game-plus");
        // Switches to whichever language is not in use. NewGamePlus holds both captions, so the
        // same check works on either side of the switch.
        player.Click(Game.Core.GAME_MANAGER.LANGUAGE == 1 ? "Русский" : "English").WaitSeconds(0.3f);
        player.Expect(player.IsShown(NewGamePlus), "and still does in the other language");
    }
}
