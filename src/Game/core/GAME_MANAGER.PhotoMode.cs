using System.Collections;
using VezRanger.Engine;
using VezRanger.Engine.UI;

namespace VezRanger.Game.Core;

public sealed partial class GAME_MANAGER
{
    /// <summary>Photo mode is open; the free camera flies (1) or not (0); the logo goes into the next picture (1).</summary>
    public bool PHOTO_MODE_;
    public int FLY_MODE;
    public int LOGOTYPE_PHOTOMODE_;

    /// <summary>The photo-mode controls, the HUD that photo mode hides, and the "picture saved" badge.</summary>
    public Node? PHOTO_MODE_UI;
    public Node[] PHOTO_CANVAS = [];
    public Node? SCREEN_CREATED_;

    /// <summary>What the badge says: where the picture went, or why it didn't.</summary>
    public Label? SCREEN_CREATED_TXT;

    /// <summary>The logo switches of the car's, the walker's and the free camera's photo modes, and the logos they stamp.</summary>
    public Toggle? PHOTOMODE_TOGGLE;
    public Toggle? PHOTOMODE_TOGGLE2;
    public Toggle? PHOTOMODE_TOGGLE3;
    public Node? PHOTOMODE_LOGO;
    public Node? PHOTOMODE_LOGO2;
    public Node? PHOTOMODE_LOGO3;

    /// <summary>The free camera, its stick, and the minimap that photo mode hides.</summary>
    public Node? FLY_CAM;
    public Node? FLY_JOYSTICK;
    public Node? GLOBAL_MAP_;

    /// <summary>The shutter's click.</summary>
    public Action? ZATVOR_SND;

    static readonly Text PictureSaved = new("Снимок сохранён: {0}", "Picture saved: {0}");
    static readonly Text PictureFailed = new(
        "Не удалось сохранить снимок: папка с картинками недоступна.",
        "The picture could not be saved: the pictures folder is unavailable."
    );

    /// <summary>The car's photo mode: the game stands still and the HUD steps aside for the picture.</summary>
    public void OPEN_PHOTO_MODE()
    {
        Time.Scale = TimeScales.Frozen;
        TOOGLE_PHOTOMODE_();
        SCREEN_CREATED_?.SetActive(false);
        if (IN_CLIMBING)
        {
            RESUME_();
            Time.Scale = TimeScales.Frozen;
        }
        else
            GLOBAL_MAP_?.SetActive(false);
        PHOTO_MODE_ = true;
        foreach (var part in PHOTO_CANVAS)
            part.SetActive(false);
        PHOTO_MODE_UI?.SetActive(true);
        Input.CursorLocked = false;
    }

    public void CLOSE_PHOTO_MODE()
    {
        Time.Scale = TimeScales.Running;
        if (!IN_CLIMBING)
            GLOBAL_MAP_?.SetActive(true);
        PHOTO_MODE_ = false;
        FLY_JOYSTICK?.SetActive(false);
        FLY_CAM?.SetActive(false);
        FLY_MODE = 0;
        foreach (var part in PHOTO_CANVAS)
            part.SetActive(true);
        PHOTO_MODE_UI?.SetActive(false);
    }

    /// <summary>Reads the logo switch that applies now: the free camera's while it flies, else the car's or the walker's.</summary>
    public void TOOGLE_PHOTOMODE_()
    {
        var toggle =
            FLY_MODE == 1 && PHOTOMODE_TOGGLE3 != null ? PHOTOMODE_TOGGLE3
            : IN_CAR ? PHOTOMODE_TOGGLE
            : PHOTOMODE_TOGGLE2;
        LOGOTYPE_PHOTOMODE_ = toggle?.IsOn == true ? 1 : 0;
    }

    /// <summary>The shutter: the desktop needs no permission to write the pictures folder.</summary>
    public void TAKE_SCREENSHOT()
    {
        SCREEN_CREATED_?.SetActive(false);
        StartRoutine(TakeScreenshotAndSave());
    }

    /// <summary>The car's shutter: its controls come back after the picture unless the free camera flies.</summary>
    public IEnumerator TakeScreenshotAndSave() =>
        TakeScreenshotAndSave(PHOTO_MODE_UI, SCREEN_CREATED_, SCREEN_CREATED_TXT, () => IN_CAR && FLY_MODE == 0);

    /// <summary>
    /// Hides the controls, stamps the logo if chosen, saves the finished frame as a PNG of its own name in the
    /// pictures folder, and says "saved" only once the file is written.
    /// </summary>
    public IEnumerator TakeScreenshotAndSave(Node? controls, Node? badge, Label? badgeText, Func<bool> controlsBack)
    {
        TOOGLE_PHOTOMODE_();
        bool logo = LOGOTYPE_PHOTOMODE_ == 1;
        if (FLY_MODE == 1)
            PHOTOMODE_LOGO3?.SetActive(logo);
        PHOTOMODE_LOGO?.SetActive(logo);
        PHOTOMODE_LOGO2?.SetActive(logo);
        controls?.SetActive(false);
        if (FLY_JOYSTICK?.ActiveSelf == true)
        {
            FLY_MODE = 1;
            FLY_JOYSTICK.SetActive(false);
        }
        // The hidden controls must be gone from the frame that is saved.
        yield return null;
        string path = Photos.NextPath(DateTime.UtcNow.ToLocalTime());
        bool? written = null;
        ScreenCapture.Request(path, ok => written = ok);
        yield return Wait.Realtime(1);
        // The frame is saved after it is drawn, which a busy machine may take a while to do.
        yield return Wait.Until(() => written != null);
        ZATVOR_SND?.Invoke();
        yield return Wait.Realtime(2);
        if (badgeText != null)
            badgeText.Text = written == true ? PictureSaved.Format(Path.GetFileName(path)) : PictureFailed;
        badge?.SetActive(true);
        PHOTOMODE_LOGO?.SetActive(false);
        PHOTOMODE_LOGO2?.SetActive(false);
        PHOTOMODE_LOGO3?.SetActive(false);
        if (controlsBack())
            controls?.SetActive(true);
        if (FLY_MODE == 1)
            FLY_JOYSTICK?.SetActive(true);
    }
}
