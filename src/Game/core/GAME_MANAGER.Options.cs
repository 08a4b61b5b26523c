using VezRanger.Engine;
using VezRanger.Engine.UI;
using VezRanger.Game.Boot;
using VezRanger.Game.World;

namespace VezRanger.Game.Core;

public sealed partial class GAME_MANAGER
{
    static readonly Text GraphicsTitle = new("НАстройка графики", "Graphics options");
    static readonly Text SoundTitle = new("НАстройка звука", "Sound options");
    static readonly Text GameplayTitle = new("Игровой процесс", "Gameplay options");
    static readonly Text ControlTitle = new("Настройка управления", "Control options");
    static readonly Rgba TabOn = new(0.97f, 0.6f, 0.14f, 1);
    static readonly Rgba TabOff = new(0.91f, 0.91f, 0.91f, 0.91f);

    /// <summary>The options screen of the pause menu: the screen, its title, four pages and their tabs.</summary>
    public Node? OPTIONS_MAIN;
    public Node? PAUSE_MAIN;
    public Label? OPTIONS_TXT;
    public Node? OPTIONS_GRAPHICS_UI;
    public Node? OPTIONS_SOUND_UI;
    public Node? OPTIONS_GAMEPLAY_UI;
    public Node? OPTIONS_CONTROL_UI;
    public Label? GRAPHICS_TXT;
    public Label? SOUND_TXT;
    public Label? GAMEPLAY_TXT;
    public Label? CONTROL_TXT;

    /// <summary>The hints object and the frame counter of the main scene.</summary>
    public Node? HELP_OBJ;
    public Node? FPS_METER;

    /// <summary>The interface-size blend that the HUD canvases follow: 0, -1 or -2.</summary>
    public static int UI_SCALE;

    public void OPEN_OPTIONS()
    {
        if (!IN_CLIMBING)
            SKILL_UI.SetActive(false);
        PAUSE_MAIN?.SetActive(false);
        TASK_CENTER.SetActive(false);
        OPTIONS_MAIN?.SetActive(true);
        OPEN_GRAPHICS_PANEL();
    }

    public void OPEN_GRAPHICS_PANEL() => ShowOptionsPage(OPTIONS_GRAPHICS_UI, GRAPHICS_TXT, GraphicsTitle);

    public void OPEN_SOUND_PANEL() => ShowOptionsPage(OPTIONS_SOUND_UI, SOUND_TXT, SoundTitle);

    public void OPEN_GAMEPLAY_PANEL() => ShowOptionsPage(OPTIONS_GAMEPLAY_UI, GAMEPLAY_TXT, GameplayTitle);

    public void OPEN_CONTROL_PANEL() => ShowOptionsPage(OPTIONS_CONTROL_UI, CONTROL_TXT, ControlTitle);

    void ShowOptionsPage(Node? page, Label? tab, Text title)
    {
        foreach (var p in new[] { OPTIONS_GRAPHICS_UI, OPTIONS_SOUND_UI, OPTIONS_GAMEPLAY_UI, OPTIONS_CONTROL_UI })
            p?.SetActive(p == page);
        foreach (var t in new[] { GRAPHICS_TXT, SOUND_TXT, GAMEPLAY_TXT, CONTROL_TXT })
            if (t != null)
                t.Color = t == tab ? TabOn : TabOff;
        optionsTitle = title;
        if (OPTIONS_TXT != null)
            OPTIONS_TXT.Text = title;
    }

    /// <summary>The title of the page shown, written again in a new language.</summary>
    Text optionsTitle = GraphicsTitle;

    public void CLOSE_OPTIONS()
    {
        OPTIONS_MAIN?.SetActive(false);
        PAUSE_MAIN?.SetActive(true);
        if (!IN_CLIMBING)
            TASK_CENTER.SetActive(true);
    }

    /// <summary>Shows the gameplay page again, so that it and the title redraw in a new language.</summary>
    public void RESTART_GAMEPLAY_PANEL()
    {
        OPTIONS_MAIN?.SetActive(false);
        OPTIONS_GAMEPLAY_UI?.SetActive(false);
        OPTIONS_GAMEPLAY_UI?.SetActive(true);
        OPTIONS_MAIN?.SetActive(true);
        if (OPTIONS_TXT != null)
            OPTIONS_TXT.Text = optionsTitle;
    }

    /// <summary>
    /// The pedal speed, and the car's start: with the dynamic start a random one of the region's places, else the casino's car park after
    /// a visit there, else where the car was saved. The expedition keeps its own start.
    /// </summary>
    public void CONTROL_SETTINGS()
    {
        CONTROL_STYLE = Keys.ControlStyle.Get();
        CHECK_DB();
        if (IN_CLIMBING)
            return;
        Boot.CONTROL_OPTIONS.SetPedalRelease(Boot.CONTROL_OPTIONS.StartRelease);
        if (DVX_CAR?.Node is not { } car)
            return;
        Pose start;
        if (GAMEPLAY_OPTIONS.StartPos.Get() == 1)
            start = Places.CarStarts[Rng.Range(0, Places.CarStarts.Length)];
        else if (AFTER_CASINO)
            start = Places.Casino.ReturnCar;
        else if (Keys.CarX.Exists)
            start = SavedCarPose();
        else
            return;
        Vehicle.DVX_CarController.StandAt(car, start.Position, start.Rotation);
    }

    /// <summary>The gameplay keys into play: camera, interface size, hands, day length, traffic, road events, hints, the frame counter, animals.</summary>
    public void GAMEPLAY_SETTINGS()
    {
        // The car's own camera, found whether or not the player sits in the car yet: the turning speed holds from
        // its first frame on.
        if (CAR_CAMERA?.GetComponent<Vehicle.DVX_Camera>() is { } cam)
            cam.TPSRotationDamping = GAMEPLAY_OPTIONS.CamRot.Get() switch
            {
                -1 => 2,
                1 => 4,
                0 => 3,
                _ => cam.TPSRotationDamping,
            };
        if (GAMEPLAY_OPTIONS.UiScale.Get() is 0 or -1 or -2)
            UI_SCALE = GAMEPLAY_OPTIONS.UiScale.Get();
        HANDS_ = GAMEPLAY_OPTIONS.Hands.Get() == 0;
        if (Scenes.FindOfType<HLX_Time>() is { } clock)
            clock.DayLengthInMinutes = GAMEPLAY_OPTIONS.TimeSpeed.Get() + 60;
        if (GAMEPLAY_OPTIONS.Traffic.Get() is >= 0 and <= 2)
            TRAFFIC_MAX_CARS = 4 + 2 * GAMEPLAY_OPTIONS.Traffic.Get();
        if (IN_CLIMBING)
            TRAFFIC_MAX_CARS = 8;
        // Low, Standard and High are the road triggers' rates 1, 2 and 3: one chance in 42, 30 and 18.
        if (GAMEPLAY_OPTIONS.RoadEvents.Get() is >= 0 and <= 2)
            EVENTS_ = GAMEPLAY_OPTIONS.RoadEvents.Get() + 1;
        if (!IN_CLIMBING)
            HELP_OBJ?.SetActive(GAMEPLAY_OPTIONS.Hints.Get() == 1);
        FPS_METER?.SetActive(GAMEPLAY_OPTIONS.FpsMeter.Get() == 1);
        ANIMAL_BEHAVIOR = GAMEPLAY_OPTIONS.Animals.Get();
        Vehicle.DVX_UIDashboardDisplay.AUTO_CLOSE_CT_PANEL = GAMEPLAY_OPTIONS.SidePanel.Get();
        Vehicle.DVX_SceneManager.Instance?.activePlayerCamera?.ApplyOptions();
    }
}
