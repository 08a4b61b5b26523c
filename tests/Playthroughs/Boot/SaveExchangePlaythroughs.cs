/*
 * Carries one game between data folders, by the exchange file and by the cloud slot, and checks
 * that damaged or empty input leaves the game as it was. WithAGameAWayIn writes the known values
 * that the later checks look for. Another computer is played by a sibling data folder: StartAgain
 * with a path moves the run there, and without one it restarts in the same folder. The data
 * folder, the live store and the save file are reached through static members, so a path or save
 * meant for the first computer has to be taken before the move.
 */
using VezRanger.Content.Boot;
using VezRanger.Content.Kit.UI;
using VezRanger.Desktop;
using VezRanger.Engine;
using VezRanger.Game;
using VezRanger.Game.Boot;
using VezRanger.Game.Platform;

namespace VezRanger.Playthroughs;

/// <summary>A game carried to another data folder by the export and import, and by the cloud slot.</summary>
static class SaveExchangePlaythroughs
{
    /// <summary>A game a little way in: money, casino chips, a crop in store, the difficulty and fragments, a moved car.</summary>
    static Player WithAGameAWayIn(this Player player) =>
        player
            .WithAGameInProgress()
            .Arrange(
                "money, chips, a crop, the difficulty and fragments",
                () =>
                {
                    // A fresh game reads 0 for the money, so 12345 can only come from this one.
                    // The name also takes letters outside ASCII through the file.
                    Keys.PlayerMoney.Set(12345);
                    Keys.CarX.Set(700.5f);
                    Keys.PlayerName.Set("Пётр");
                    Prefs.Store.SetInt("AVALON_CHIPS", 70);
                    Prefs.Store.SetInt("ST_TOMATO", 4);
                    Prefs.Store.SetInt("DIFF", 2);
                    Prefs.Store.SetInt("FRAGMENTS_ALL", 9);
                    Prefs.Store.SetInt("STORY_EP0", 1);
                    Keys.RateGame.Set(1);
                }
            );

    /// <summary>The rate prompt isn't part of a save, so another computer asks again after the tutorial; the player declines.</summary>
    internal static Player PastTheRatePrompt(this Player player)
    {
        // Either the prompt or the menu may come first, so the wait accepts both and the next line
        // looks at which it was. Without a prompt the player is returned untouched and the chain
        // goes on.
        player.WaitUntil(() => player.IsShown(MenuScene.RateTitle) || player.CanClick(MenuScene.Continue), 5);
        return player.IsShown(MenuScene.RateTitle) ? player.Click(new Game.Core.Text("Не сейчас", "Not now")) : player;
    }

    /// <summary>
    /// Gives a folder beside the current one: /runs/a with "other" becomes /runs/a-other. It starts
    /// from the current data folder, so after a move to a-other the same call would give
    /// a-other-other.
    /// </summary>
    static string OtherFolder(string name) =>
        Path.Combine(Path.GetDirectoryName(DataFolder.Path)!, Path.GetFileName(DataFolder.Path) + "-" + name);

    /// <summary>The first launch of a fresh data folder, up to its main menu.</summary>
    static Player ThroughTheFirstLaunch(this Player player) =>
        player
            .AcceptTheConsent()
            .WaitUntilShown(MENU_MANAGER.TapToContinue, 10)
            .Click(300, 300)
            .WaitUntilShown(MenuScene.Start, 6)
            .Click(MenuScene.Start)
            .WaitUntil(() => player.CanClick(MenuScene.NewGame), 3);

    /// <summary>Every key of the save file, as one store holds it and as another does.</summary>
    static string[] Differences(IKeyValueStore a, IKeyValueStore b) =>
        [
            .. SaveKeyList
                .Listed.Concat(SaveKeyList.Carried)
                .Where(k => k.Key is not ("SAVE_DATA" or "FIRST_LAUNCH" or "SCR_WIDTH" or "SCR_HEIGHT"))
                .Where(k =>
                    k.Kind switch
                    {
                        SaveKeyList.Kind.Int => a.GetInt(k.Key) != b.GetInt(k.Key),
                        SaveKeyList.Kind.Float => a.GetFloat(k.Key) != b.GetFloat(k.Key),
                        _ => a.GetString(k.Key) != b.GetString(k.Key),
                    }
                )
                .Select(k => k.Key),
        ];

    [Playthrough("boot")]
    static void AnExportedSaveImportedIntoAnotherDataFolderIsTheSameGame(Player player)
    {
        player.WithAGameAWayIn().Launch().ToTheMainMenu();
        player.Click(OptionsScreen.Title).Click(OptionsScreen.GameplayTab).WaitUntilShown(OptionCaptions.Export, 2);
        player.Click(OptionCaptions.Export).WaitUntilShown(new Game.Core.Text("Сохранить как", "Save As"), 2).Shot("export-dialog");
        player.Click(new Game.Core.Text("Сохранить", "Save")).WaitUntilShown(OptionCaptions.ExportedTitle, 2).Shot("exported");
        player.Click(ProfilePanel.GotIt);
        // The file's path and the save it is compared with are both taken while the first folder
        // is still current.
        string exported = Path.Combine(SaveExchange.ExportFolder, SaveExchange.ExchangeName);
        player.Expect(File.Exists(exported), "the export is written where the dialog proposed");
        var first = player.Saved();

        // The player carries the file to another computer, whose game has never run.
        string other = OtherFolder("other");
        // The file is laid in the other export folder before the game first runs there, so the
        // import dialog finds it. Creating the folder makes its parents too, and overwriting
        // replaces a copy left by an earlier run.
        Directory.CreateDirectory(Path.Combine(other, SaveExchange.ExportFolderName));
        File.Copy(exported, Path.Combine(other, SaveExchange.ExportFolderName, SaveExchange.ExchangeName), overwrite: true);
        player.StartAgain(other).ThroughTheFirstLaunch();
        player.Expect(!player.CanClick(MenuScene.Continue), "the other computer has no game yet");
        player.Click(OptionsScreen.Title).Click(OptionsScreen.GameplayTab).WaitUntilShown(OptionCaptions.Import, 2);
        player.Click(OptionCaptions.Import).WaitUntilShown(SaveExchange.ExchangeName, 2).Shot("import-dialog");
        player.Click(SaveExchange.ExchangeName).Click(new Game.Core.Text("Выбрать", "Select"));
        player.WaitUntilShown(OptionCaptions.ImportDone, 5).Shot("imported");
        // The import is only staged at this point: the live store still has the fresh game's 0,
        // and the carried values arrive with the next start.
        player.Expect(Keys.PlayerMoney.Get() == 0, "the import waits for the next start");
        player.Click(OptionCaptions.QuitNow).Expect(Application.QuitRequested, "the import asks the game to close");

        // No path is given, so this start stays in the other folder and takes in the staged
        // import.
        player.StartAgain().WaitUntilShown(MENU_MANAGER.TapToContinue, 15).Click(300, 300).PastTheRatePrompt();
        player.WaitUntil(() => player.CanClick(MenuScene.Continue), 5).Shot("menu-after-import");
        var second = player.Saved();
        // Covers the listed and the carried keys, each read by its own kind, with floats compared
        // exactly. SAVE_DATA, FIRST_LAUNCH and the two screen size keys are left out and may
        // differ.
        var differ = Differences(first, second);
        player.Expect(differ.Length == 0, "every key of the save is the same on the other computer, but " + string.Join(", ", differ));
        // Two saves that both lack a key would count as equal above, so these compare with the
        // very values written at the beginning.
        player.Expect(
            second.GetInt("AVALON_CHIPS") == 70 && second.GetInt("DIFF") == 2 && second.GetInt("FRAGMENTS_ALL") == 9,
            "the chips, the difficulty and the fragments travel"
        );
        player.Expect(
            second.GetString("PLAYER_NAME") == "Пётр" && second.GetInt("NEED_LC_LOAD") == 0,
            "the driver arrives and the import is done"
        );
    }

    /// <summary>A file that is no save is refused at the import, and the game stays as it was.</summary>
    [Playthrough("boot")]
    static void ABrokenImportIsRefusedAndTheGameStays(Player player)
    {
        player
            .WithAGameAWayIn()
            .Arrange(
                "a damaged exchange file",
                () =>
                {
                    // No export has run in this playthrough, so the folder is made here before the
                    // file is written.
                    Directory.CreateDirectory(SaveExchange.ExportFolder);
                    // The text breaks off inside the first list, so it can't be read as JSON.
                    File.WriteAllText(Path.Combine(SaveExchange.ExportFolder, SaveExchange.ExchangeName), "{\"StringData\":[trunc");
                }
            )
            .Launch()
            .ToTheMainMenu();
        player.Click(OptionsScreen.Title).Click(OptionsScreen.GameplayTab).Click(OptionCaptions.Import);
        player.WaitUntilShown(SaveExchange.ExchangeName, 2).Click(SaveExchange.ExchangeName).Click(new Game.Core.Text("Выбрать", "Select"));
        player.WaitUntilShown(OptionCaptions.ProblemTitle, 2).Shot("import-refused");
        // Both traces of a waiting import are checked, the staged file and the flag.
        player.Expect(!File.Exists(SaveExchange.StagedPath) && Keys.NeedImportLoad.Get() == 0, "nothing waits for the next start");
        // The restart is part of the proof: an import staged in spite of the refusal would be
        // taken in here and change the money.
        player.Click(ProfilePanel.GotIt).StartAgain().ToTheMainMenu();
        player.Expect(Keys.PlayerMoney.Get() == 12345, "the game is as it was");
    }

    /// <summary>The cloud slot: an upload from one computer restored on another; without a cloud folder the upload says why it failed.</summary>
    [Playthrough("boot")]
    static void ACloudSaveIsRestoredOnAnotherComputer(Player player)
    {
        // Taken while the first folder is current and used for both computers, so both name the
        // same cloud folder.
        string cloud = OtherFolder("cloud");
        // The settings path is worked out at each call, so the same function writes to the first
        // computer's folder now and to the other's after the move.
        void NameTheCloud() => File.WriteAllText(DataFolder.File(GameSettings.FileName), $"{{\"cloudFolder\": \"{cloud}\"}}");
        player.WithAGameAWayIn().Launch().ToTheMainMenu().WaitSeconds(2);
        player.Click(GamesPanels.Profile).Click(GamesPanels.Cloud).WaitUntilShown(GamesPanels.Upload, 2).Shot("cloud-page");
        // The settings don't name a cloud folder yet, so this upload has to fail.
        player.Click(GamesPanels.Upload).WaitUntilShown(GamesPanels.UploadFailed, 5).Shot("cloud-upload-failed");
        player.Expect(player.IsShown(new Game.Core.Text("cloudFolder", "cloudFolder")), "the failure says that no cloud folder is set");
        player.Click(ProfilePanel.GotIt);

        // Written while the game runs: the next upload must succeed without a restart.
        NameTheCloud();
        player.Click(GamesPanels.Profile).Click(GamesPanels.Cloud).Click(GamesPanels.Upload).WaitUntilShown(GamesPanels.Uploaded, 5);
        player.Shot("cloud-uploaded").Click(ProfilePanel.GotIt);
        player.Click(GamesPanels.Profile).Click(GamesPanels.Achievements).WaitSeconds(0.3f).Shot("achievements").Press(Key.Escape);

        string other = OtherFolder("cloud-other");
        Directory.CreateDirectory(other);
        player.StartAgain(other);
        // Comes after StartAgain, when the data folder is already the other one, and before the
        // clicks that lead to the restore offer.
        NameTheCloud();
        // The steps of ThroughTheFirstLaunch are spelled out, because here the start button leads
        // to the restore question and not straight to a new game.
        player
            .AcceptTheConsent()
            .WaitUntilShown(MENU_MANAGER.TapToContinue, 10)
            .Click(300, 300)
            .WaitUntilShown(MenuScene.Start, 6)
            .Click(MenuScene.Start);
        player.WaitUntilShown(GamesPanels.RestoreQuestion, 3).Shot("restore-offer").Click(GamesPanels.Restore);
        player.WaitUntilShown(GamesPanels.Restored, 5).Shot("restored").Click(ProfilePanel.GotIt);
        // A restored game comes back to the opening screen, so the way to the menu is walked a
        // second time.
        player.WaitUntilShown(MENU_MANAGER.TapToContinue, 15).Click(300, 300).PastTheRatePrompt();
        player.WaitUntil(() => player.CanClick(MenuScene.Continue), 5);
        player.Expect(
            player.Saved().GetInt("PLAYER_MONEY") == 12345 && player.Saved().GetInt("AVALON_CHIPS") == 70,
            "the other computer plays the uploaded game"
        );
        player.Expect(
            GamesServiceManager.Achievements.ContainsKey(MENU_MANAGER.FirstLaunchAchievement),
            "the first launch earned its achievement"
        );
    }

    /// <summary>
    /// A cloud slot that holds well-formed text but no save is refused: the failure says so, and both the game and its
    /// save file stay as they were.
    /// </summary>
    [Playthrough("boot")]
    static void AnEmptyCloudSaveIsRefusedAndTheGameStays(Player player)
    {
        string cloud = OtherFolder("cloud-empty");
        player.WithAGameAWayIn().Launch().ToTheMainMenu();
        File.WriteAllText(DataFolder.File(GameSettings.FileName), $"{{\"cloudFolder\": \"{cloud}\"}}");
        Directory.CreateDirectory(cloud);
        // Every list is present but empty, so the text parses and the refusal has to come from
        // what it holds, not from a reading error.
        File.WriteAllText(Path.Combine(cloud, "Save.slot"), "{\"StringData\":[],\"IntData\":[],\"FloatData\":[],\"BoolData\":[]}");
        // The game was saved to its file, as the pause menu's save does.
        player.Expect(SaveTransfer.Save(Prefs.Store, SaveFile.Current), "the game is saved to its file");
        // Taken after the save above, so that only the restore attempt lies between these bytes
        // and the comparison.
        byte[] before = File.ReadAllBytes(SaveFile.Current.FilePath);

        player.Click(GamesPanels.Profile).Click(GamesPanels.Cloud).WaitUntilShown(GamesPanels.Upload, 2);
        // The same caption is clicked twice: first to ask for the restore, then to confirm it in
        // the question.
        player.Click(GamesPanels.Restore).WaitUntilShown(GamesPanels.RestoreQuestion, 2).Click(GamesPanels.Restore);
        player.WaitUntilShown(GamesPanels.RestoreFailed, 5).Shot("restore-refused");
        player.Expect(Keys.PlayerMoney.Get() == 12345, "the game is as it was");
        // The bytes show that the file on disk wasn't rewritten, and the money shows that the
        // loaded save wasn't replaced either.
        player.Expect(
            File.ReadAllBytes(SaveFile.Current.FilePath).AsSpan().SequenceEqual(before) && SaveFile.Current.GetInt("PLAYER_MONEY") == 12345,
            "the save file is as it was"
        );
    }

    /// <summary>
    /// A save file damaged on disk is set aside at the start, and the player is told in the language that the game
    /// keeps, even on the first menu of a run, before that language has been applied.
    /// </summary>
    [Playthrough("boot")]
    static void ADamagedSaveFileIsSetAsideAndTheNoticeReadsInTheKeptLanguage(Player player)
    {
        player
            .WithAGameAWayIn()
            .Arrange(
                "Russian kept, a fresh run, and a save file cut short",
                () =>
                {
                    // The stored key says Russian while the static language is put back to 0, as
                    // on a run that hasn't applied it yet. A notice that went by the static value
                    // would come out in the wrong language.
                    Keys.Language.Set(1);
                    Game.Core.GAME_MANAGER.LANGUAGE = 0;
                    // Cut off inside a name, so the file can't be parsed at the start.
                    File.WriteAllText(DataFolder.File(SaveFileStore.FileName), "{\"StringData\":[{\"Ke");
                }
            )
            .Launch()
            .WaitUntilShown(MENU_MANAGER.TapToContinue, 10)
            .Click(300, 300);
        // The literal Russian text is awaited, so a notice in English would run out the six
        // seconds and fail.
        player.WaitUntilShown("Файл сохранения повреждён и отложен", 6).WaitSeconds(0.3f).Shot("save-set-aside");
        player.Expect(Keys.PlayerMoney.Get() == 12345, "the game goes on from the live state");
        // The pattern matches the save file and names that begin with its own. Two means the
        // damaged file and a new one; a single file would mean that one of them is missing.
        player.Expect(
            Directory.GetFiles(DataFolder.Path, SaveFileStore.FileName + "*").Length == 2,
            "the damaged file is kept beside the new one"
        );
    }
}
