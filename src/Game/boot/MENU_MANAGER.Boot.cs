using System.Globalization;
using VezRanger.Engine;
using VezRanger.Game.Core;
using VezRanger.Game.Platform;

namespace VezRanger.Game.Boot;

public sealed partial class MENU_MANAGER
{
    static readonly Text NewGameCaption = new("Новая игра", "New game");
    static readonly Text NewGamePlusCaption = new("Новая игра +", "New game +");

    /// <summary>The operating system's level; the desktop asks for no storage permission, so it reads as a recent one.</summary>
    public static int SDK_INT;

    /// <summary>New game plus is unlocked and chosen for the next new game.</summary>
    public static bool NEW_GAME_PLUS;

    /// <summary>The reward offers of this menu visit: 0 none, 1 offered, 2 accepted.</summary>
    public static int NEED_SHOW_MONEY,
        NEED_SHOW_REMONT,
        NEED_SHOW_FUEL;

    /// <summary>The last connectivity check failed.</summary>
    public bool WHITE_LIST_INTERNET;

    /// <summary>
    /// Why the save file or an import could not be taken over at this start, for the player to read in the language
    /// of the moment it is shown; null when all went well.
    /// </summary>
    public Text? StoreProblem { get; private set; }

    const int DesktopSdkLevel = 34;

    /// <summary>The last mission of each story line; all done unlocks new game plus.</summary>
    public static readonly IReadOnlyList<string> StoryFinales =
    [
        "STORY_EP8",
        "EGOR_STORY_EP5",
        "ALEKSEY_STORY_EP5",
        "RICHY_STORY_EP8",
        "KIRILL_STORY_EP5",
        "MAX_STORY_EP4",
        "VASILIY_STORY_EP4",
        "BORIS_STORY_EP5",
        "TREKKER_STORY_EP6",
        "VASILIY2_STORY_EP1",
    ];

    /// <summary>
    /// Prepares a fresh menu: clears what other scenes left behind, starts the save file, takes over a waiting import,
    /// writes the first-launch defaults and migrations, applies the settings and leaves the tap screen waiting.
    /// </summary>
    public void Boot()
    {
        StartRoutine(CheckInternetConnection(connected => WHITE_LIST_INTERNET = !connected));
        ClearLeftoverFlags();
        SaveFile.Start();
        NoteUnreadableStores();
        if (Keys.NeedImportLoad.Get() == 1 && TakeOverImport())
            return;
        Time.Scale = TimeScales.Running;
        SDK_INT = GetSDKLevel();
        CheckController();
        if (!Keys.ScreenWidth.Exists)
        {
            Keys.ScreenWidth.Set(Screen.Width);
            Keys.ScreenHeight.Set(Screen.Height);
        }
        if (Keys.FirstLaunch.Get() == 0)
            WriteFirstLaunch();
        // The first launch asks for consent over the start screen; accepting boots the menu again.
        if (FIRST_LAUNCH && Keys.ConsentGiven.Get() == 0)
            StartRoutine(GDPR_());
        if (Keys.FirstLaunch4.Get() == 0 && Keys.FirstLaunch.Get() == 1)
            Migrate(Migration4, Keys.FirstLaunch4);
        if (Keys.FirstLaunch3.Get() == 0 && Keys.FirstLaunch.Get() == 1)
            Migrate(Migration3, Keys.FirstLaunch3);
        LoadBodyFlags();
        MAIN_UI.SetActive(false);
        if (Keys.VasiliyPictureMessage.Get() == 1)
            Keys.VasiliyPictureMessage.Set(2);
        if (GAME_MANAGER.CONTROL_STYLE == FallbackStyle.Pad && Keys.ControlStyle.Get() != FallbackStyle.Pad)
        {
            Keys.ControlStyle.Set(FallbackStyle.Pad);
            Prefs.Flush();
        }
        if (StoryFinales.All(k => Prefs.Store.GetInt(k) == 1))
        {
            Keys.NewGamePlus.Set(1);
            Prefs.Flush();
            NEW_GAME_PLUS = true;
        }
        UPD_CAR_NOMERS();
        GRAPHICS_SETTINGS();
        AUDIO_SETTINGS();
        GAMEPLAY_SETTINGS();
        GAME_MANAGER.LANGUAGE = Keys.Language.Get();
        ShowLanguage();
        LOADING_TXT.Text = PleaseWait;
        LTIMER = 1;
        NEED_SHOW_MONEY = NEED_SHOW_REMONT = NEED_SHOW_FUEL = 0;
        JobsLocal.AUTOSCHOOL_MANAGER.IN_SCHOOL = false;
        ShowMenuButtons();
        LOADING_UI.SetActive(true);
        ShowNewGameCaption();
    }

    /// <summary>The new-game button offers new game plus once it is unlocked.</summary>
    void ShowNewGameCaption() => NEW_GAME_TXT.Text = Keys.NewGamePlus.Get() == 1 ? NewGamePlusCaption : NewGameCaption;

    static readonly Text SaveSetAside = new(
        "Файл сохранения повреждён и отложен в сторону как {0}. Игра продолжится с последнего сохранённого состояния.",
        "The save file was damaged and has been kept aside as {0}. The game goes on from its last stored state."
    );
    static readonly Text StoreSetAside = new(
        "Файл настроек и игры повреждён и отложен как {0}; игра начнётся с чистого листа. Сохранение можно импортировать в настройках.",
        "The game's stored state was damaged and has been kept aside as {0}; the game starts afresh. A save can be imported in the options."
    );

    /// <summary>A stored file that could not be read was set aside; the player is told which and what happens now.</summary>
    void NoteUnreadableStores()
    {
        if (SaveFile.Current.SetAsidePath is { } save)
            StoreProblem = Filled(SaveSetAside, System.IO.Path.GetFileName(save));
        if (Prefs.Store is PreferencesStore { SetAsidePath: { } live })
            StoreProblem = Filled(StoreSetAside, System.IO.Path.GetFileName(live));
    }

    static Text Filled(Text text, string value) =>
        new(string.Format(CultureInfo.InvariantCulture, text.Ru, value), string.Format(CultureInfo.InvariantCulture, text.En, value));

    /// <summary>What another scene may have left set: snow under the car, activities, chases, the greenhouse, a full rest.</summary>
    static void ClearLeftoverFlags()
    {
        Vehicle.CAR_GROUND_FX.IN_SNOW = false;
        GAME_MANAGER.AFTER_CASINO = GAME_MANAGER.POLICE_CHASE = GAME_MANAGER.MAFIA_CHASE = GAME_MANAGER.IN_CLIMBING = false;
        GAME_MANAGER.SPEED_ = 0;
        JobsLocal.GREENHOUSE_LOGIC.GREENHOUSE_MODE = JobsLocal.GREENHOUSE_LOGIC.GREENHOUSE_GRUZ = false;
        Services.SLEEP_LOGIC.FULL_ENDURANCE = false;
        Outdoors.HUNTING_MANAGER.LOADED = false;
        Minigames.ZOMBIE_ARENA_MANAGER.ZOMBI_GAME_NOW = false;
    }

    /// <summary>
    /// An imported save waits: the flag is cleared, the import becomes the save file and is copied into the live
    /// store, and the menu starts again on it. An import that is no save is set aside and leaves both stores as they
    /// were, and the menu says so instead.
    /// </summary>
    bool TakeOverImport()
    {
        Keys.NeedImportLoad.Set(0);
        Prefs.Flush();
        string? problem;
        bool staged = SaveExchange.TakeStaged(SaveFile.Secret, out problem);
        if (problem == null)
        {
            if (staged)
                SaveFile.Start();
            if (SaveTransfer.Load(SaveFile.Current, Prefs.Store, out problem))
            {
                Scenes.LoadSingle(MenuScene);
                return true;
            }
        }
        StoreProblem = ImportRefused;
        Log.Warning($"The imported save was not taken over: {problem}");
        return false;
    }

    static readonly Text ImportRefused = new(
        "Импортированное сохранение не удалось принять, ваша игра осталась как была.",
        "The imported save could not be taken over, so your game is as it was."
    );

    /// <summary>The desktop has no storage permissions to ask for.</summary>
    public static int GetSDKLevel() => DesktopSdkLevel;

    /// <summary>The controller style stored with no controller connected falls back to the touch style, and says so.</summary>
    void CheckController()
    {
        if (Keys.ControlStyle.Get() != FallbackStyle.Pad || Input.PadConnected)
            return;
        JOYSTICK_NOTFOUND_UI.SetActive(true);
        Keys.ControlStyle.Set(0);
        // The style left from a game scene of this run must not write the controller back a moment later.
        GAME_MANAGER.CONTROL_STYLE = 0;
        Prefs.Flush();
    }

    static class FallbackStyle
    {
        public const int Pad = 3;
    }

    /// <summary>The mirrors, glass, wipers, lights and tank, as the car shows them.</summary>
    static void LoadBodyFlags()
    {
        GAME_MANAGER.MIRROR_LEVEL = Keys.MirrorsLevel.Get();
        GAME_MANAGER.GLASS_LEVEL = Keys.GlassLevel.Get();
        GAME_MANAGER.WIPER_LEVEL = Keys.WipersLevel.Get();
        GAME_MANAGER.LIGHTS_LEVEL = Keys.LightsLevel.Get();
        GAME_MANAGER.BAK_LEVEL = Keys.TankIntact.Get();
    }

    /// <summary>Continue needs a game; hunting and the zombie arena open after the first story mission.</summary>
    void ShowMenuButtons()
    {
        bool game = Keys.NewGame.Get() == 1;
        SetAvailable(CONTINUE_BUTTON, CONTINUE_TXT, game, Highlighted);
        bool afterTutorial = game && Keys.FirstMissionDone.Get() != 0;
        if (HUNTER_BUTTON != null && HUNTER_TXT != null)
            SetAvailable(HUNTER_BUTTON, HUNTER_TXT, afterTutorial, Highlighted);
        if (ZOMBIE_BUTTON != null && ZOMBIE_TXT != null)
            SetAvailable(ZOMBIE_BUTTON, ZOMBIE_TXT, afterTutorial, ZombieRed);
    }

    static void SetAvailable(Engine.UI.Button button, Engine.UI.Label caption, bool available, Rgba colour)
    {
        button.Interactable = available;
        caption.Color = available ? colour : Unavailable;
    }

    /// <summary>The first launch: the defaults, with the new-game schema written among them, then one copy into the save file.</summary>
    void WriteFirstLaunch()
    {
        WriteFirstLaunchDefaults(Prefs.Store);
        GAME_MANAGER.LANGUAGE = Keys.Language.Get();
        ShowLanguage();
        FIRST_LAUNCH = true;
        FlushAndCopy();
    }

    /// <summary>Writes the first-launch defaults in their order: options, the new game, the plate, the clean car, the computer's language.</summary>
    public static void WriteFirstLaunchDefaults(IKeyValueStore store)
    {
        var now = DateTime.UtcNow.ToLocalTime();
        store.SetString("SAVE_DATA", GAME_MANAGER.SaveStamp(now));
        store.SetInt("SCR_WIDTH", Screen.Width);
        store.SetInt("SCR_HEIGHT", Screen.Height);
        WriteOptionDefaults(store);
        NewGameSchema.Write(FirstLaunchProfile, store);
        NewGameSchema.Write(NewGameSchema.Full, store);
        store.SetString("NOMER", "MIRTAUS");
        store.SetString("REGION", "52");
        NewGameSchema.Write(FirstLaunchAfter, store);
        store.SetInt("LANGUAGE", SystemLanguage.IsRussian ? 1 : 0);
        store.SetInt("BONUS_DATE", now.Day - 1);
        store.SetInt("NEW_GAME", 0);
        store.SetInt("FIRST_LAUNCH", 1);
    }

    /// <summary>The options' first-launch values, which the graphics, sound, gameplay and control pages start from.</summary>
    public static void WriteOptionDefaults(IKeyValueStore store) => NewGameSchema.Write(FirstLaunchOptions, store);

    void Migrate(IReadOnlyList<NewGameSchema.Entry> entries, IntKey flag)
    {
        NewGameSchema.Write(entries, Prefs.Store);
        flag.Set(1);
        FlushAndCopy();
    }

    /// <summary>Flushes the live store and copies it into the save file; a refused disk is logged and play goes on.</summary>
    void FlushAndCopy()
    {
        if (!Prefs.Flush() || !SaveTransfer.Save(Prefs.Store, SaveFile.Current))
            StoreProblem ??= StoreNotWritten;
    }

    static readonly Text StoreNotWritten = new(
        "Папку данных не удалось записать, поэтому изменения этого запуска могут не сохраниться.",
        "The data folder could not be written, so what changes in this run may not be kept."
    );

    // The first-launch defaults around the schema, in their order ("SAVE_DATA" and the screen size come first, the
    // plate, the language, the bonus date and the launch flags are written by hand).
    static readonly IReadOnlyList<NewGameSchema.Entry> FirstLaunchOptions = NewGameSchema.Parse(
        """
        I DOWN_BUTTON=1 RESOLUTION_QUALITY=3 TEXTURES_QUALITY=3 DRAW_QUALITY=2 GROUND_QUALITY=2 LEAVES_QUALITY=1 SHADOWS=3
          FILTER_QUALITY=1 PHYSIC_QUALITY=1 SUN_RAYS FPS_LOCK DROPS
        F MAIN_VOLUME=1 RADIO_VOLUME=0.5 ENGINE_VOLUME=0.8 RACE_MUSIC_VOLUME=0.75
        I RADIO_CACHE=1 ATV_MUSIC=1 GAME_MODE ROAD_EVENTS=1 TRAFFIC=1 START_POS HELP_NOTIIFCATION=1 FPS_METER SIDE_PANEL=1
          CAM_RETURN=1 SALOON_CAM AUTO_INDICATORS=1 CAM_VIEW ANIMAL_BEHAVIOR BULLET_TIME CONTROL_STYLE GEAR
        F CAM_SENS_CAR=0.5 CAM_SENS_PLAYER=0.5 CAM_SENS_AIM=0.5 ACS_SENS=0.5
        I DEEP_CONTROL=1
        """
    );

    static readonly IReadOnlyList<NewGameSchema.Entry> FirstLaunchProfile = NewGameSchema.Parse(
        """
        S PLAYER_NAME
        I AVATAR
        S AVATAR_PATH
        I PHONE_TUTORIAL PHONE_THEME PHONE_WALLPAPER=2 PHONE_AIRPLANE PHONE_SOUND_MODE=1 PHONE_SOUND=5 PHONE_RADIO_MODE
        S MP3_PATH=empty
        I SNAKE_SCORE BASKETBALL_SCORE
        """
    );

    static readonly IReadOnlyList<NewGameSchema.Entry> FirstLaunchAfter = NewGameSchema.Parse(
        """
        I MIRRORS_LEVEL=1 GLASS_LEVEL=1 WIPERS_LEVEL=1 LIGHTS_LEVEL=1 BAK_LEVEL=1
        F CAR_SCRATCHES CAR_RUST
        """
    );

    static readonly IReadOnlyList<NewGameSchema.Entry> Migration4 = NewGameSchema.Parse(
        """
        F CAR_OIL=1
        I THIMBLE_MONEY_REC THIMBLE_SCORE_REC CAR_DEC_0=2 CAR_DEC_1..CAR_DEC_21
        """
    );

    static readonly IReadOnlyList<NewGameSchema.Entry> Migration3 = NewGameSchema.Parse(
        """
        I ATV_MUSIC=1 ANIMAL_BEHAVIOR MIXAIL_STORY_EP0..MIXAIL_STORY_EP15
        F CENTRAL_CAMP SWAMP_CAMP MOUNTAIN_CAMP
        I HUNTER_LICENSE HUNTER_LICENSE_DAYS
        F HUNTER_XP
        I HUNTING_LEVEL WEAPON_AMMO_9MM_NORM WEAPON_AMMO_12_70_NORM WEAPON_AMMO_12_70_PRO WEAPON_AMMO_7.62MM_NORM
          WEAPON_AMMO_7.62MM_PRO ADD_AMMO_12_70 ADD_AMMO_7_62MM HUNTER_SKIN HUNTER_BINOCLE HUNTER_KNIFE HUNTER_TRAP HUNTER_GEL
          HUNTER_EAGLE
        F WEAPON_0_HP..WEAPON_10_HP=1
        I WEAPON_0_SKIN..WEAPON_10_SKIN HUNTER_FEATHER_1..HUNTER_FEATHER_7 WEAPON_PRIMARY=-1 WEAPON_SECONDARY=-1
          PLAYER_INVENTORY_MEAT PLAYER_INVENTORY_MUSHROOM PLAYER_INVENTORY_FLOWER
        F CAM_SENS_AIM=0.5
        """
    );

    /// <summary>
    /// Asks the connectivity address of the settings whether the network is open (200 or 204 within 5 s). With no
    /// address set there is nothing to ask, and the menu takes the network for closed.
    /// </summary>
    System.Collections.IEnumerator CheckInternetConnection(Action<bool> callback)
    {
        string? address = GameSettings.Load(DataFolder.Path).ConnectivityCheckUrl;
        if (string.IsNullOrEmpty(address))
        {
            callback(false);
            yield break;
        }
        using var http = new System.Net.Http.HttpClient { Timeout = TimeSpan.FromSeconds(5) };
        var request = http.SendAsync(new System.Net.Http.HttpRequestMessage(System.Net.Http.HttpMethod.Head, address));
        yield return Wait.Until(() => request.IsCompleted);
        if (!request.IsCompletedSuccessfully)
        {
            var e = request.Exception?.GetBaseException();
            Log.Warning($"Ошибка проверки интернета: {e?.GetType().Name ?? "Timeout"} | Детали: {e?.Message}");
            callback(false);
            yield break;
        }
        using var response = request.Result;
        int code = (int)response.StatusCode;
        if (code is 200 or 204)
            callback(true);
        else
        {
            Log.Warning($"Сеть есть, но получен неожиданный код ответа: {code}. Возможно, это страница блокировки прокси.");
            callback(false);
        }
    }
}
