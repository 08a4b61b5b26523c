using VezRanger.Engine;
using VezRanger.Engine.UI;
using VezRanger.Game.Core;
using VezRanger.Game.World;

namespace VezRanger.Game.Boot;

/// <summary>
/// The loading scene: it fades in, loads the game scene in the background behind a progress bar held back from
/// activating, shows the start button at 100 %, and on the press fades out and lets the game scene replace it.
/// </summary>
public sealed class LOADING_MANAGER : Component
{
    public const string ClimbingScene = "MAIN_FOR_CLIMBING";
    public const string MainScene = "MAIN";

    // The bar needs at least this many seconds of game time from 0 to 1.
    const float BarSeconds = 5;
    const float WaitingVolume = 0.4f;
    const float FadePerSecond = 0.5f;

    public AudioClip? NORM_LOAD_SND;
    public AudioClip? EXP_LOAD_SND;
    public AudioClip? HUNT_LOAD_SND;

    [Required]
    public AudioSource SOURCE = null!;

    [Required]
    public Node BLACK_ = null!;

    [Required]
    public Node BLACK_2 = null!;

    [Required]
    public Button CONT_ = null!;

    [Required]
    public Node Button_START = null!;

    [Required]
    public Node LOADING_OBJ = null!;

    [Required]
    public Node WHEEL_OBJ = null!;

    [Required]
    public Node WHEEL_OBJ2 = null!;

    /// <summary>The progress bar's fill, 0 to 1.</summary>
    [Required]
    public Image progressBar = null!;

    [Required]
    public Label percentTxt = null!;

    /// <summary>The opacity over the whole loading screen.</summary>
    [Required]
    public CanvasGroup Screen = null!;

    /// <summary>
    /// Says that the world is being set up, on the black that the faded screen leaves: building the world holds the
    /// window still for a few seconds, which would otherwise look like a hang.
    /// </summary>
    [Required]
    public Node WORLD_SIGN = null!;

    // One tick of the desktop runs at most six logic frames, so a sign shown this many frames ago has been drawn.
    const int FramesToDrawTheSign = 7;
    int signFrames = -1;

    public SceneLoad? loadOperation;
    public float targetValue;
    public float currentValue;
    public bool PREPARE;

    protected override void OnCreate()
    {
        SOURCE.Clip = GAME_MANAGER.IN_CLIMBING ? EXP_LOAD_SND : NORM_LOAD_SND;
        if (GAME_MANAGER.IN_HUNTING)
            SOURCE.Clip = HUNT_LOAD_SND;
        if (SOURCE.Clip != null)
            SOURCE.Play();
        GAME_MANAGER.LANGUAGE = Keys.Language.Get();
        PREPARE = false;
        LOADING_OBJ.SetActive(true);
        WORLD_SIGN.SetActive(false);
        Button_START.SetActive(false);
        CONT_.Interactable = false;
        Spin(false);
        AudioListener.Volume = 0;
        Screen.Alpha = 0;
        progressBar.FillAmount = 0;
        percentTxt.Text = "0%";
        Input.CursorLocked = false;
    }

    void Spin(bool on)
    {
        foreach (var wheel in new[] { WHEEL_OBJ, WHEEL_OBJ2 })
            if (wheel.GetComponent<rotate1>() is { } r)
                r.Enabled = on;
    }

    protected override void OnFrame()
    {
        float dt = Time.Delta;
        if (Screen.Alpha == 1 && loadOperation != null)
        {
            targetValue = loadOperation.IsDone ? 1 : MathF.Min(1, loadOperation.Progress / 0.9f);
            currentValue = MathX.MoveTowards(currentValue, targetValue, dt / BarSeconds);
            progressBar.FillAmount = currentValue;
            percentTxt.Text = string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0:0}%", currentValue * 100);
            if (MathF.Abs(currentValue - 1) <= 1e-6f && LOADING_OBJ.ActiveSelf)
            {
                Spin(false);
                LOADING_OBJ.SetActive(false);
                Button_START.SetActive(true);
                CONT_.Interactable = true;
                GC.Collect();
            }
        }
        if (!PREPARE)
        {
            if (AudioListener.Volume < WaitingVolume)
                AudioListener.Volume = MathF.Min(WaitingVolume, AudioListener.Volume + dt);
            else if (AudioListener.Volume > WaitingVolume)
                AudioListener.Volume = WaitingVolume;
        }
        if (PREPARE && Screen.Alpha > 0)
        {
            Screen.Alpha -= FadePerSecond * dt;
            AudioListener.Volume -= FadePerSecond * dt;
            if (Screen.Alpha < 0.01f)
            {
                Screen.Alpha = 0;
                BLACK_2.SetActive(false);
                BLACK_.SetActive(false);
                WORLD_SIGN.SetActive(true);
                signFrames = 0;
            }
        }
        else if (!PREPARE && Screen.Alpha < 1)
        {
            Screen.Alpha += FadePerSecond * dt;
            if (Screen.Alpha > 0.99f)
            {
                Screen.Alpha = 1;
                loadOperation = Scenes.LoadSingleAsync(GAME_MANAGER.IN_CLIMBING ? ClimbingScene : MainScene, allowActivation: false);
                Spin(true);
            }
        }
        ActivateOnceTheSignIsDrawn();
    }

    void ActivateOnceTheSignIsDrawn()
    {
        if (signFrames >= 0 && ++signFrames >= FramesToDrawTheSign && loadOperation != null)
            loadOperation.AllowActivation = true;
    }

    /// <summary>The start button: once shown, one press starts the way out.</summary>
    public void CONT()
    {
        if (!Button_START.ActiveSelf)
            return;
        Button_START.SetActive(false);
        PREPARE = true;
    }
}
