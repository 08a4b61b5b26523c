/*
 * Plays the way from the tap screen to the open world and back, and holds the shared steps that
 * other playthroughs chain onto a Player. Saved keys are arranged first, then the game is
 * launched, then clicks and waits carry it from menu to loading screen to world. Each wait names
 * the state that the next step depends on, because scenes change over several frames. The tests
 * read results from the live managers, from the screen and from the saved data.
 */
using System.Numerics;
using VezRanger.Content;
using VezRanger.Content.Boot;
using VezRanger.Engine;
using VezRanger.Engine.UI;
using VezRanger.Game;
using VezRanger.Game.Boot;
using VezRanger.Game.Core;
using VezRanger.Game.Platform;

namespace VezRanger.Playthroughs;

/// <summary>From the tap screen through the main menu and the loading screen into the open world.</summary>
static class MenuPlaythroughs
{
    /// <summary>A game in progress, as an earlier session left it: the first launch done and a new game started.</summary>
    public static Player WithAGameInProgress(this Player player) =>
        player.Arrange(
            "a game in progress",
            () =>
            {
                // The defaults go in first, since written later they could replace the values set
                // below.
                MENU_MANAGER.WriteFirstLaunchDefaults(Game.Platform.Prefs.Store);
                GameLanguage.Use(player.Language);
                Keys.FirstLaunch3.Set(1);
                Keys.FirstLaunch4.Set(1);
                Keys.NewGame.Set(1);
                Keys.PlayerName.Set("Sergei");
            }
        );

    /// <summary>A game in progress past the first mission, with fuel in the tank and the game already rated.</summary>
    public static Player PastTheFirstMission(this Player player) =>
        player
            .WithAGameInProgress()
            .Set(Keys.FirstMissionDone, 1)
            .Set(Keys.RateGame, 1)
            .Arrange("fuel in the tank", () => Game.Platform.Prefs.Store.SetFloat("PLAYER_FUEL", 40));

    /// <summary>Past the tap screen to the main menu of a game in progress.</summary>
    public static Player ToTheMainMenu(this Player player) =>
        player.WaitUntilShown(MENU_MANAGER.TapToContinue, 10).Click(300, 300).WaitUntil(() => player.CanClick(MenuScene.Continue), 5);

    [Playthrough("boot")]
    static void ContinueFromTheMenuIntoTheWorld(Player player)
    {
        player.WithAGameInProgress().Launch().WaitUntilShown(MENU_MANAGER.PleaseWait, 3).Shot("tap-screen-wait");
        // This tap comes while the screen still says to wait, and it must not be remembered: the
        // menu may open only after the later tap.
        player.Click(300, 300).Frames(2).Expect(!player.CanClick(MenuScene.Continue), "no tap is taken before the tap screen asks for it");
        player.WaitUntilShown(MENU_MANAGER.TapToContinue, 10).Shot("tap-screen").Click(300, 300);
        player.WaitUntil(() => player.CanClick(MenuScene.Continue), 5).WaitSeconds(0.5f).Shot("main-menu");

        player.Click(MenuScene.Quit).WaitSeconds(0.3f).Shot("quit-dialog");
        // The question sits in the room right of the menu's panel, not across its edge.
        var menuManager = Scenes.FindOfType<MENU_MANAGER>()!;
        // Both rectangles are in screen coordinates, so the dialog's left edge can be compared
        // directly with the panel's right edge.
        var panelEdge = menuManager.MAIN_UI.FindChild("Menu panel")!.GetComponent<UiRect>()!.ScreenRect.Right;
        var window = menuManager.QUIT_UI.FindChild("Window")!.GetComponent<UiRect>()!.ScreenRect;
        player.Expect(
            window.X > panelEdge,
            $"the quit dialog stands clear of the menu's panel (from x {window.X:0}, the panel to {panelEdge:0})"
        );
        player.Press(Key.Escape).Frames(2).Expect(player.CanClick(MenuScene.Continue), "Escape closes the quit dialog");

        // The overlay is fetched before the click, while the menu scene is certain to be there,
        // and read again during the fade.
        var fade = Scenes.FindOfType<MENU_MANAGER>()!.CAMERA_ANIM.Node.GetComponentInChildren<ScreenFader>()!.Overlay;
        player.Click(MenuScene.Continue).WaitSeconds(1.5f).Shot("menu-fading");
        // The range catches both a fade that never began and one that went black at once.
        player.Expect(fade.Color.A is > 0.1f and < 0.6f, $"the menu darkens slowly on the way out ({fade.Color.A:0.00} black after 1.5 s)");
        player.WaitUntil(() => Scenes.Active?.Name == LoadingScene.Name, 10);
        player.WaitUntilShown(LoadingScene.Loading, 5).WaitSeconds(2.5f).Shot("loading");
        var manager = Scenes.FindOfType<LOADING_MANAGER>()!;
        player.Expect(!player.CanClick(LoadingScene.Start), "no start button while the bar fills");
        // The bar's value is a fraction, so 1 means 100 %. The button may appear only then.
        player
            .WaitUntil(() => player.CanClick(LoadingScene.Start), 15)
            .Expect(manager.currentValue == 1, "the start button shows at 100 %");
        player.Expect(AudioListener.Volume <= 0.4f, "the waiting screen's sound stays at 0.4 at most").Shot("loading-ready");
        // The main scene must not even be loaded at this point; it comes only after Start is
        // clicked.
        player.Expect(Scenes.Get(MainScene.Name) == null, "the world waits behind the screen until the start");
        player.Click(LoadingScene.Start).WaitUntilShown(LoadingScene.SettingUp, 5).Shot("setting-up");
        player.WaitUntil(() => Scenes.Active?.Name == MainScene.Name, 10).WaitSeconds(5).Shot("world");
    }

    /// <summary>The language button swaps the menu between English and Russian and keeps the choice.</summary>
    [Playthrough("boot")]
    static void TheLanguageButtonSwapsTheMenu(Player player)
    {
        player.WithAGameInProgress().Launch().ToTheMainMenu();
        // The language is 0 or 1, so 1 - before is the other one. The button carries the name of
        // the language it switches to: at 1 it reads in Russian, and a click leads to 0.
        int before = GAME_MANAGER.LANGUAGE;
        player.Click(before == 1 ? "Русский" : "English").Frames(2);
        player.Expect(GAME_MANAGER.LANGUAGE == 1 - before, "the language swaps");
        // The stored value is checked as well as the live one, so that the choice lasts beyond
        // this session.
        player.Expect(player.Saved().GetInt(Keys.Language.Name) == 1 - before, "the choice is stored");
        player.WaitUntil(() => player.CanClick(MenuScene.Continue), 2).Shot("main-menu-swapped");
    }
}

/// <summary>A controller style stored with no controller connected.</summary>
static class ControllerFallbackPlaythroughs
{
    [Playthrough("boot")]
    static void AMissingControllerFallsBackAndStaysBack(Player player)
    {
        // The controller style, 3, is put both into the saved key and into the static field, as if
        // left over from an earlier scene. The fallback has to win over both: a stale static could
        // otherwise be saved over the new choice of 0.
        player
            .WithAGameInProgress()
            .Set(Keys.ControlStyle, 3)
            .Arrange("a game scene of this run left the controller style", () => GAME_MANAGER.CONTROL_STYLE = 3)
            .Launch()
            .WaitUntilShown(new Text("Контроллер не найден", "No controller found"), 3)
            .Shot("no-controller");
        player.Expect(
            player.Saved().GetInt(Keys.ControlStyle.Name) == 0,
            "the keyboard and mouse are stored, and no stale style writes the controller back"
        );
        player.Click(Content.Boot.ProfilePanel.GotIt).ToTheMainMenu();
    }
}

/// <summary>A game played, saved from the pause menu, left for the menu and continued.</summary>
static class ContinuePlaythroughs
{
    /// <summary>
    /// Valid only once the world has its player car, which IntoTheWorld waits for.
    /// </summary>
    static Vector3 CarAt() => GAME_MANAGER.Instance!.PLAYER_CAR!.Position;

    /// <summary>
    /// Starts at the main menu and ends two seconds into the world. It waits for the active scene
    /// and for the player car, because callers read the car's position right away.
    /// </summary>
    internal static Player IntoTheWorld(this Player player) =>
        player
            .Click(MenuScene.Continue)
            .WaitUntil(() => player.CanClick(LoadingScene.Start), 30)
            .Click(LoadingScene.Start)
            .WaitUntil(() => Scenes.Active?.Name == MainScene.Name && GAME_MANAGER.Instance?.PLAYER_CAR != null, 10)
            .WaitSeconds(2);

    [Playthrough("boot")]
    static void ASavedGameContinuesWhereItWasLeft(Player player)
    {
        player.PastTheFirstMission().Launch().ToTheMainMenu();
        player.IntoTheWorld();
        var gm = GAME_MANAGER.Instance!;
        player.Expect(gm.DVX_ != null && gm.DVX_.canControl, "the game continues at the wheel");
        var start = CarAt();
        // Starts the engine with N once the prompt asks for it, drives for four seconds and lets
        // the car roll for two, so the position noted next is close to the one saved.
        player.WaitUntilShown(Game.Vehicle.DVX_UIDashboardDisplay.StartEngineText, 6).Hold(Key.N, 2f).Hold(Key.W, 4).WaitSeconds(2);
        var driven = CarAt();
        player.Expect(Vector3.Distance(start, driven) > 5, "the car drives away from where it stood");

        player.Press(Key.Escape).WaitUntil(() => GAME_MANAGER.PAUSE, 2);
        // The first Save opens a dialog that shows the last save, and the second one writes the
        // game. The confirmation has to be closed before the way to the menu can be clicked.
        player.Click(new Text("Сохранить", "Save")).WaitUntilShown(new Text("Последнее сохранение", "Last save"));
        player.Click(new Text("Сохранить", "Save")).WaitUntilShown(new Text("Игра сохранена", "Game saved"), 3);
        player.Click(new Text("Хорошо", "OK")).Click(new Text("В меню", "Main menu")).Click(new Text("Выйти", "Quit"));
        player.WaitUntil(() => Scenes.Active?.Name == GameScenes.Menu, 10).ToTheMainMenu();

        player.IntoTheWorld().Shot("continued");
        // The drive covered more than 5 and the tolerance is 3, so a car put back at its starting
        // point can't pass.
        player.Expect(Vector3.Distance(CarAt(), driven) < 3, $"the car stands where it was saved ({driven}), not at {CarAt()}");
    }

    /// <summary>
    /// A game saved on the forecourt of the South fuel station after the first day's refuel and meal, at 13:00: the car
    /// stands between the pump island and the canopy's posts, where the loaded world must not throw it.
    /// </summary>
    [Playthrough("boot")]
    static void ACarSavedAtThePumpStandsStillWhenContinued(Player player)
    {
        // The prepared save is copied into a folder beside the current one, so the game writes to
        // the copy and the stored files stay as they are for the next run.
        string folder = Path.Combine(Path.GetDirectoryName(DataFolder.Path)!, Path.GetFileName(DataFolder.Path) + "-pump");
        Directory.CreateDirectory(folder);
        foreach (var file in Directory.GetFiles(Path.Combine(AppContext.BaseDirectory, "Boot", "Saves", "continue-at-pump")))
            File.Copy(file, Path.Combine(folder, Path.GetFileName(file)), overwrite: true);
        player.Launch().StartAgain(folder).WaitUntilShown(MENU_MANAGER.TapToContinue, 15).Click(300, 300).PastTheRatePrompt();
        player.WaitUntil(() => player.CanClick(MenuScene.Continue), 5);
        // Read before Continue, while the keys still hold the saved position and the world has had
        // no chance to move the car.
        var saved = new Vector3(Keys.CarX.Get(), Keys.CarY.Get(), Keys.CarZ.Get());
        // IntoTheWorld is not used here: its two-second wait would skip the very frames in which a
        // car might be thrown.
        player.Click(MenuScene.Continue).WaitUntil(() => player.CanClick(LoadingScene.Start), 30).Click(LoadingScene.Start);
        player.WaitUntil(() => Scenes.Active?.Name == MainScene.Name && GAME_MANAGER.Instance?.PLAYER_CAR != null, 10);
        float fastest = 0,
            farthest = 0,
            worstGearbox = 1,
            health = Keys.Health.Get();
        // Looks at every frame for three seconds and keeps the worst values. A short jolt would be
        // missed by a check at the end, when the car may already be at rest again.
        for (int frame = 0; frame < 3 * Time.LogicRate; frame++)
        {
            player.Frames(1);
            fastest = MathF.Max(fastest, MathF.Abs(GAME_MANAGER.SPEED_));
            farthest = MathF.Max(farthest, Vector3.Distance(CarAt(), saved));
            worstGearbox = MathF.Min(worstGearbox, GAME_MANAGER.GEARBOX_LEVEL);
        }
        player.Shot("continued-at-the-pump");
        player.Expect(fastest < 3, $"the car stands still on the forecourt (it reached {fastest:0} km/h)");
        player.Expect(farthest < 0.5f, $"the car stays where it was saved ({saved}; it went {farthest:0.0} m away)");
        // The gearbox must stay at exactly 1, the value the minimum starts from. Health may differ
        // by 0.01 from the saved level.
        player.Expect(worstGearbox == 1 && GAME_MANAGER.HEALTH_LEVEL >= health - 0.01f, "nothing is damaged on the way in");
    }
}

/// <summary>The reward offer at the foot of the main menu, and the panels that open over it.</summary>
static class MenuOfferPlaythroughs
{
    [Playthrough("boot")]
    static void TheOptionsCoverTheMenusRewardOffer(Player player)
    {
        player.PastTheFirstMission().Launch().ToTheMainMenu();
        // The offer has to be on screen before the options open, or the later check that it can't
        // be clicked would prove nothing.
        player.WaitUntil(() => player.CanClick(MenuNotices.FreeMoney), 3).Shot("menu-offer");
        player.Click(OptionsScreen.Title).WaitUntilShown(OptionCaptions.Shadows, 2).Frames(2);
        // The gameplay page is the one with the export button, which must stay clickable where the
        // offer was shown.
        player.Click(OptionsScreen.GameplayTab).WaitUntilShown(OptionCaptions.DayLength, 2).Frames(2).Shot("options-over-the-offer");
        player.Expect(!player.CanClick(MenuNotices.FreeMoney), "the options cover the offer");
        player.Expect(player.CanClick(OptionCaptions.Export), "the page's export button is not under the offer");
    }
}
