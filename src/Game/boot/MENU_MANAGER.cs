using VezRanger.Engine;
using VezRanger.Engine.UI;
using VezRanger.Game.Core;

namespace VezRanger.Game.Boot;

/// <summary>
/// The menu scene's manager: the boot, the tap screen, the main menu's buttons and sub-screens, the five ways into
/// the game through the loading scene, and the menu's sound fading in and out.
/// </summary>
public sealed partial class MENU_MANAGER : Component
{
    public const string MenuScene = "MENU";
    public const string LoadingScene = "LOADING";

    public static readonly Text PleaseWait = new("Пожалуйста, подождите...", "Please wait, loading...");
    public static readonly Text TapToContinue = new("Коснитесь экрана, чтобы продолжить!", "Tap the screen, to continue!");

    /// <summary>An available menu button's caption, an unavailable one's, and a highlighted one's.</summary>
    public static readonly Rgba Available = new(0.66f, 0.61f, 0.54f, 1);
    public static readonly Rgba Unavailable = new(0.66f, 0.61f, 0.54f, 0.17f);
    public static readonly Rgba Highlighted = new(0.97f, 0.6f, 0.14f, 1);
    public static readonly Rgba ZombieRed = new(0.96f, 0.17f, 0.14f, 1);

    // The low-pass over the tap screen starts here and opens past the top.
    const float MuffledCutoff = 500;
    const float OpenCutoff = 10000;
    const float CutoffPerSecond = 5000;

    [Required]
    public Node LOADING_UI = null!;

    [Required]
    public Label LOADING_TXT = null!;

    [Required]
    public Node MAIN_UI = null!;

    /// <summary>The first-launch screen with the language button.</summary>
    [Required]
    public Node FIRST_UI = null!;

    [Required]
    public Node QUIT_UI = null!;

    [Required]
    public Node NEW_GAME_UI = null!;

    [Required]
    public Node WARNING_NEW_GAME_UI = null!;

    [Required]
    public Node WARNING_NEW_GAME_UI2 = null!;

    [Required]
    public Node JOYSTICK_NOTFOUND_UI = null!;

    [Required]
    public Button CONTINUE_BUTTON = null!;

    [Required]
    public Label CONTINUE_TXT = null!;

    [Required]
    public Label NEW_GAME_TXT = null!;

    /// <summary>The hunting trip's and the zombie arena's buttons, open after the first story mission.</summary>
    public Button? HUNTER_BUTTON;
    public Label? HUNTER_TXT;
    public Button? ZOMBIE_BUTTON;
    public Label? ZOMBIE_TXT;

    /// <summary>The caption of the first-launch screen's language button, and of the main menu's.</summary>
    [Required]
    public Label LANGUAGE_TXT = null!;
    public Label? LANGUAGE_TXT2;

    /// <summary>The flag on the language button, showing <see cref="RUS_"/> or <see cref="ENG_"/>.</summary>
    public Image? LANG_BTN_IMG;
    public Texture? RUS_;
    public Texture? ENG_;

    /// <summary>The plate of the menu's car: the number and the region digits.</summary>
    public WorldText? CAR_NOMER;
    public WorldText? CAR_REGION;

    /// <summary>The menu camera's animator; the camera under it carries the fader that closes the menu.</summary>
    [Required]
    public Animator CAMERA_ANIM = null!;

    /// <summary>The menu's car and the player beside it, hidden until the tap; the car's exhaust, engine and windows.</summary>
    public Node? PLAYER_CAR;
    public Node? PLAYER_MAN;
    public Node? EXHAUST;
    public AudioSource? CAR_ENGINE;
    public Material? CAR_GLASS;
    public AudioClip? START_ENGINE_SND;

    /// <summary>The menu car's exhaust in the colour of its fuel: petrol, or diesel when "PLAYER_FUEL_TYPE" is 2.</summary>
    public Gradient? BENZ_MAT;
    public Gradient? DIESEL_MAT;

    public AudioClip? UI_CLICK;

    public float LTIMER = 1;
    public float MAIN_VOLUME = 1;
    public bool FADE;

    /// <summary>This start wrote the first-launch defaults: the tap opens the first-launch screen.</summary>
    public bool FIRST_LAUNCH;

    /// <summary>The camera's swing after the tap, before the main menu shows.</summary>
    public float SwingSeconds = 2.5f;

    bool lowPassOn;

    /// <summary>Tells the player, after the tap, that a stored or imported file could not be read.</summary>
    public Node? STORE_PROBLEM_UI;
    public Label? STORE_PROBLEM_TXT;

    protected override void OnCreate()
    {
        Boot();
        if (AudioListener.Current is { } ears)
        {
            ears.LowPassCutoff = MuffledCutoff;
            lowPassOn = true;
        }
        QUIT_UI.SetActive(false);
        Input.CursorLocked = false;
    }

    protected override void OnFrame()
    {
        if (LTIMER > 0)
        {
            bool wasWaiting = LTIMER >= 0.1f;
            LTIMER -= Time.Delta / 7;
            if (wasWaiting && LTIMER < 0.1f)
                LOADING_TXT.Text = TapToContinue;
        }
        if (LOADING_UI.ActiveInHierarchy && LTIMER < 0.1f && (Input.WasReleased(Key.Pad0) || Input.WasReleased(Key.MouseLeft)))
            StartRoutine(CAMERA_MOVEMENT());
        FollowSignIn();
        ShowOffers();
        Audio();
    }

    void Audio()
    {
        var ears = AudioListener.Current;
        if (FADE)
        {
            if (ears != null)
                ears.LowPassCutoff -= CutoffPerSecond * Time.Delta;
            if (AudioListener.Volume > 0)
                AudioListener.Volume -= 0.25f * Time.Delta;
            return;
        }
        if (AudioListener.Volume < MAIN_VOLUME)
            AudioListener.Volume += Time.Delta;
        else
            AudioListener.Volume = MAIN_VOLUME;
        if (!LOADING_UI.ActiveInHierarchy && lowPassOn && ears != null)
        {
            ears.LowPassCutoff += CutoffPerSecond * Time.Delta;
            if (ears.LowPassCutoff > OpenCutoff)
            {
                ears.LowPassCutoff = 22000;
                lowPassOn = false;
            }
        }
    }

    /// <summary>The tap: the camera swings to the main view, and the main menu (or, at the first launch, the first screen) opens after it.</summary>
    System.Collections.IEnumerator CAMERA_MOVEMENT()
    {
        if (UI_CLICK != null)
            Node.GetComponent<AudioSource>()?.PlayOneShot(UI_CLICK);
        CAMERA_ANIM.CrossFade("RETURN", 0.1f);
        CAMERA_ANIM.SetBool("PRESS", true);
        LOADING_UI.SetActive(false);
        if (!STORE_EDITION.IS_ALTERNATIVE)
        {
            GAMES_ENABLE?.SetActive(false);
            GAMES_DISABLE?.SetActive(true);
        }
        DressCar();
        if (FIRST_LAUNCH)
        {
            if (!STORE_EDITION.IS_ALTERNATIVE)
                GAMES_ENTER();
            yield return Wait.Seconds(3.5f);
            FIRST_UI.SetActive(true);
            TellStoreProblem();
            yield break;
        }
        yield return Wait.Seconds(SwingSeconds);
        DecideOffers();
        Platform.GamesServiceManager.Initialize(debug: false);
        MAIN_UI.SetActive(true);
        if (Keys.FirstMissionDone.Get() == 1 && Keys.RateGame.Get() == 0)
            RATE_UI?.SetActive(true);
        CheckAllComplete();
        TellStoreProblem();
        StartEngine();
    }

    /// <summary>The menu car as the player keeps it: its window tint, its fuel's exhaust, and the player beside it.</summary>
    void DressCar()
    {
        if (EXHAUST?.GetComponent<ParticleSystem>() is { } smoke && (Keys.FuelType.Get() == 2 ? DIESEL_MAT : BENZ_MAT) is { } look)
            smoke.ColorOverLife = look;
        if (CAR_GLASS != null && Keys.TintAlpha.Get() > 0)
            CAR_GLASS.Color = new Rgba(
                Keys.TintRed.Get(),
                Keys.TintGreen.Get(),
                Keys.TintBlue.Get(),
                MathX.Lerp(CAR_GLASS.Color.A, 0.95f, Keys.TintAlpha.Get())
            );
        PLAYER_CAR?.SetActive(true);
        PLAYER_MAN?.SetActive(true);
    }

    /// <summary>The engine starts with the main menu: the starter, then the idle and the exhaust.</summary>
    void StartEngine()
    {
        if (START_ENGINE_SND != null)
            Engine.Audio.PlayClipAtPoint(START_ENGINE_SND, CAMERA_ANIM.Node.Position, 2);
        if (CAR_ENGINE != null)
            CAR_ENGINE.Enabled = true;
        EXHAUST?.SetActive(true);
    }

    void TellStoreProblem()
    {
        if (StoreProblem == null || STORE_PROBLEM_UI == null)
            return;
        if (STORE_PROBLEM_TXT != null)
            STORE_PROBLEM_TXT.Text = StoreProblem;
        STORE_PROBLEM_UI.SetActive(true);
    }

    /// <summary>The warnings of a hunt without a weapon and of the zombie arena before its story.</summary>
    public Node? HUNTING_DANGER_UI;
    public Node? ZOMBIE_DANGER_UI;

    /// <summary>The player figure's head, and its animator, which the way into the world holds still.</summary>
    public Animator? HEAD_ANIM;
    public Node? HEAD;

    /// <summary>Into the open world as it was left.</summary>
    public void CONTINUE()
    {
        GAME_MANAGER.IN_HUNTING = false;
        HeadPose();
        StartRoutine(LOADING_SCENE());
    }

    /// <summary>
    /// The hunting region and the zombie arena, which both trips from the menu play in, are still to come: their
    /// buttons and warnings work, and the way in stops short of the world.
    /// </summary>
    static bool RegionsBuilt => false;

    /// <summary>A hunting trip; without any weapon the menu warns first.</summary>
    public void CONTINUE_HUNTING()
    {
        if (Keys.WeaponPrimary.Get() == -1 && Keys.WeaponSecondary.Get() == -1)
        {
            HUNTING_DANGER_UI?.SetActive(true);
            return;
        }
        CONTINUE_HUNTING2();
    }

    /// <summary>The hunt anyway, from the warning.</summary>
    public void CONTINUE_HUNTING2()
    {
        HUNTING_DANGER_UI?.SetActive(false);
        // Without its region the trip would hold the player at the waiting spot, off the land, for good.
        if (!RegionsBuilt)
        {
            Unbuilt.Call(Subsystem.Outdoors);
            return;
        }
        GAME_MANAGER.IN_HUNTING = true;
        HeadPose();
        StartRoutine(LOADING_SCENE());
    }

    /// <summary>The zombie arena, open once its story line is done.</summary>
    public void CONTINUE_ZOMBIE()
    {
        ZOMBIE_DANGER_UI?.SetActive(false);
        if (Keys.ZombieArenaOpen.Get() == 0)
        {
            ZOMBIE_DANGER_UI?.SetActive(true);
            return;
        }
        if (!RegionsBuilt)
        {
            Unbuilt.Call(Subsystem.Minigames);
            return;
        }
        GAME_MANAGER.IN_HUNTING = true;
        Minigames.ZOMBIE_ARENA_MANAGER.ZOMBI_GAME_NOW = true;
        StartRoutine(LOADING_SCENE());
    }

    /// <summary>The figure looks down a little as the menu closes.</summary>
    void HeadPose()
    {
        if (HEAD_ANIM != null)
            HEAD_ANIM.Enabled = false;
        if (HEAD != null)
            HEAD.LocalRotation = MathX.Euler(15, 0, 0);
    }

    /// <summary>The menu fades to black with its sound, then gives way to the loading scene.</summary>
    public System.Collections.IEnumerator LOADING_SCENE()
    {
        FADE = true;
        NEW_GAME_UI.SetActive(false);
        MAIN_UI.SetActive(false);
        QUIT_UI.SetActive(false);
        var fader = CAMERA_ANIM.Node.GetComponentInChildren<ScreenFader>()!;
        // Switched on first: switching on starts a reveal from black, which the slow fade from clear then replaces,
        // so that the menu darkens over five seconds instead of going black at once.
        fader.Enabled = true;
        fader.RST3();
        yield return Wait.Seconds(6);
        Scenes.LoadSingle(LoadingScene);
    }

    /// <summary>Russian and English swap; any other stored language is left alone.</summary>
    public void CHANGE_LANGUAGE()
    {
        if (GAME_MANAGER.LANGUAGE is not (0 or 1))
            return;
        GAME_MANAGER.LANGUAGE = 1 - GAME_MANAGER.LANGUAGE;
        Keys.Language.Set(GAME_MANAGER.LANGUAGE);
        ShowLanguage();
        ShowNewGameCaption();
        if (FIRST_UI.ActiveSelf)
        {
            // Off and on again: the first-launch screen's texts refresh in the new language.
            FIRST_UI.SetActive(false);
            FIRST_UI.SetActive(true);
        }
    }

    void ShowLanguage()
    {
        bool russian = GAME_MANAGER.LANGUAGE == 1;
        LANGUAGE_TXT.Text = russian ? "Русский" : "English";
        if (LANGUAGE_TXT2 != null)
            LANGUAGE_TXT2.Text = LANGUAGE_TXT.Text;
        if (LANG_BTN_IMG != null)
            LANG_BTN_IMG.Texture = russian ? RUS_ : ENG_;
    }

    public void QUIT_GAME() => QUIT_UI.SetActive(true);

    public void QUIT_GAME_CANCEL() => QUIT_UI.SetActive(false);

    public void QUIT_GAME_ACCEPT() => Application.Quit();

    public void CLOSE_JOY_UI() => JOYSTICK_NOTFOUND_UI.SetActive(false);
}
