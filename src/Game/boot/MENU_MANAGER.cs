using VezRanger.Engine;
using VezRanger.Engine.UI;
using VezRanger.Game.Core;

namespace VezRanger.Game.Boot;

/// <summary>
/// The menu scene's manager: the tap screen, the main menu's buttons, the language switch, the quit dialog, the way
/// into the game through the loading scene, and the menu's sound fading in and out.
/// </summary>
public sealed class MENU_MANAGER : Component
{
    public const string LoadingScene = "LOADING";

    public static readonly Text PleaseWait = new("Пожалуйста, подождите...", "Please wait, loading...");
    public static readonly Text TapToContinue = new("Коснитесь экрана, чтобы продолжить!", "Tap the screen, to continue!");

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

    [Required]
    public Node QUIT_UI = null!;

    /// <summary>The caption of the language button.</summary>
    [Required]
    public Label LANGUAGE_TXT = null!;

    /// <summary>The menu camera's object, with the fader that closes the menu.</summary>
    [Required]
    public Node CAMERA_ANIM = null!;

    public AudioClip? UI_CLICK;

    public float LTIMER = 1;
    public float MAIN_VOLUME = 1;
    public bool FADE;

    /// <summary>The camera's swing after the tap, before the main menu shows.</summary>
    public float SwingSeconds = 2.5f;

    /// <summary>The tap has been taken: the camera swings to the main view.</summary>
    public bool Pressed { get; private set; }

    bool lowPassOn;

    protected override void OnCreate()
    {
        Time.Scale = TimeScales.Running;
        GAME_MANAGER.LANGUAGE = Keys.Language.Get();
        MAIN_VOLUME = Keys.MainVolume.Get(fallback: 1);
        AudioListener.Volume = 0;
        if (AudioListener.Current is { } ears)
        {
            ears.LowPassCutoff = MuffledCutoff;
            lowPassOn = true;
        }
        LOADING_UI.SetActive(true);
        MAIN_UI.SetActive(false);
        QUIT_UI.SetActive(false);
        LOADING_TXT.Text = PleaseWait;
        LTIMER = 1;
        ShowLanguage();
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

    /// <summary>The tap: the camera swings to the main view, and the main menu opens after it.</summary>
    System.Collections.IEnumerator CAMERA_MOVEMENT()
    {
        LOADING_UI.SetActive(false);
        Pressed = true;
        if (UI_CLICK != null)
            Node.GetComponent<AudioSource>()?.PlayOneShot(UI_CLICK);
        yield return Wait.Seconds(SwingSeconds);
        MAIN_UI.SetActive(true);
    }

    /// <summary>Into the open world as it was left.</summary>
    public void CONTINUE()
    {
        GAME_MANAGER.IN_HUNTING = false;
        StartRoutine(LOADING_SCENE());
    }

    /// <summary>The menu fades to black with its sound, then gives way to the loading scene.</summary>
    public System.Collections.IEnumerator LOADING_SCENE()
    {
        FADE = true;
        MAIN_UI.SetActive(false);
        QUIT_UI.SetActive(false);
        var fader = CAMERA_ANIM.GetComponent<ScreenFader>()!;
        fader.RST3();
        fader.Enabled = true;
        yield return Wait.Seconds(6);
        Scenes.LoadSingle(LoadingScene);
    }

    /// <summary>The new-game profile isn't built yet.</summary>
    public void OPEN_NEW_GAME() => Unbuilt.Call(Subsystem.Boot);

    /// <summary>The options pages aren't built yet.</summary>
    public void OPEN_OPTIONS() => Unbuilt.Call(Subsystem.Boot);

    /// <summary>Russian and English swap; any other stored language is left alone.</summary>
    public void CHANGE_LANGUAGE()
    {
        if (GAME_MANAGER.LANGUAGE is not (0 or 1))
            return;
        GAME_MANAGER.LANGUAGE = 1 - GAME_MANAGER.LANGUAGE;
        Keys.Language.Set(GAME_MANAGER.LANGUAGE);
        ShowLanguage();
    }

    void ShowLanguage() => LANGUAGE_TXT.Text = GAME_MANAGER.LANGUAGE == 1 ? "Русский" : "English";

    public void QUIT_GAME() => QUIT_UI.SetActive(true);

    public void QUIT_GAME_CANCEL() => QUIT_UI.SetActive(false);

    public void QUIT_GAME_ACCEPT() => Application.Quit();
}
