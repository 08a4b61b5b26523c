using System.Numerics;
using VezRanger.Engine;
using VezRanger.Game.Core;
using VezRanger.Game.Platform;
using VezRanger.Game.Player;
using VezRanger.Game.Radio;
using VezRanger.Game.Vehicle;
using VezRanger.Game.World;

namespace VezRanger.Game.Tuning;

// A visit: the world frozen round the car, the car in the workshop, the station's per-frame work, and the way out.
public sealed partial class CTO_MANAGER
{
    /// <summary>The fader of the station view: the workshop fades in from black.</summary>
    public ScreenFader? CTO_FADER;

    static readonly Rgba CameraFree = new(1, 0.35f, 0, 1);
    static readonly Rgba OilLow = new(1, 0.53f, 0, 0.86f);
    static readonly Rgba OilEmpty = new(1, 0, 0, 0.86f);
    static readonly Rgba OilFine = new(0.54f, 0.54f, 0.54f, 0.86f);
    static readonly Rgba WorkshopAmbient = new(0.71f, 0.61f, 0.56f, 1);

    /// <summary>The world's sound heard from inside the workshop, Hz.</summary>
    const float MuffledCutoff = 900;

    /// <summary>Starts a visit: the car is moved into the workshop and the station's main screen opens.</summary>
    public void ENTER_TO_CTO()
    {
        var car = GAME_MANAGER.DVX_CAR;
        FreezeTheWorld();
        QuietTheCar(car);
        MakeTheWorkshop();
        FadeTheWorkshopIn();
        RestTheCamera();
        PLAYER_MAN.SetActive(false);
        FP_CameraLook.HIDE_CANVAS();
        HideTheHud();
        GAME_MANAGER.IN_CTO = true;
        RearDrive(car);
        Enabled = true;
        HideTowCameras();
        PlaceCar(Places.ServiceStations.GarageCar);
        UPDATE_TONER();
        ShowTheMainScreen();
        WM = WEATHER_MANAGER.Instance;
        ADAT = car?.Node.GetComponent<CAR_GROUND_FX>();
        Camera_Mirror.CHECK();
    }

    /// <summary>The clock stops, the weather turns cloudy, the radio and the road go quiet, and what stands in the workshop's way goes.</summary>
    void FreezeTheWorld()
    {
        CAR_GROUND_FX.IN_DIRT = CAR_GROUND_FX.IN_HEAVYDIRT = CAR_GROUND_FX.IN_HEAVYDIRT_STUCK = false;
        CAR_GROUND_FX.IN_WATER = CAR_GROUND_FX.IN_DEEPWATER = CAR_GROUND_FX.IN_SWAMP = false;
        RADIO_MANAGER.POWER_OFF_RADIO();
        if (SKY != null)
            SKY.ProgressTime = false;
        ClearTheRoad();
        foreach (var n in STATIC_OBJ)
            n?.SetActive(false);
        CTO_OBJ_HIDE?.SetActive(false);
        CTO_OBJ_HIDE2?.SetActive(false);
        MuffleTheWorld(true);
        WEATHER_MANAGER.Instance?.NEXT_WEATHER_FOR_CTO();
    }

    /// <summary>Bonnet shut, brakes off, forward gear, the engine cold and stopped.</summary>
    static void QuietTheCar(DVX_CarController? car)
    {
        CAR_RAY_POINTS.Current?.CLOSE_KAPOT();
        if (car == null)
            return;
        car.brakeInput = 0;
        car.direction = 1;
        car.ZAKIP = false;
        car.engineHeat = 0;
        if (car.engineRunning)
        {
            car.KillEngine();
            DVX_UIDashboardDisplay.Current?.OFF_ENGINE_NOW();
        }
    }

    /// <summary>The workshop's floor turns the car on its rear wheels, in high range.</summary>
    static void RearDrive(DVX_CarController? car)
    {
        GAME_MANAGER.PRIVOD_ = 0;
        if (car != null)
        {
            if (car.DOWNSHIFT)
                car.DOWNSHIFT_();
            car.PRIVOD_();
        }
        Scenes.FindOfType<DVX_DashboardInputs>()?.RESET_PRIVOD();
    }

    /// <summary>The camera at its rest view, free to turn.</summary>
    void RestTheCamera()
    {
        CAMERA_MOVE = true;
        ColourCameraLock(CameraFree);
        NEED_TPS_HEIGHT = RestHeight;
        TPS_ANGLE = RestPitch;
        if (DVX_ACTIVE_CAM != null)
        {
            DVX_ACTIVE_CAM.TPSHeight = RestHeight;
            DVX_ACTIVE_CAM.TPSPitchAngle = RestPitch;
        }
    }

    /// <summary>The menu and the car's condition, with the plate, the bounty and the balance; every page shut, the welcome the first time.</summary>
    void ShowTheMainScreen()
    {
        if (Keys.StationFirstVisit.Get() == 0)
            FIRST_UI.SetActive(true);
        ShowOil();
        Input.CursorLocked = false;
        CUR_NOMER_TXT?.Text = Keys.Plate.Get();
        CUR_REGION_TXT?.Text = Keys.PlateRegion.Get();
        WANTED_?.SetActive(Keys.PoliceAward.Get() > 0);
        ClearRepairPrices();
        INFO_UPDATE();
        foreach (var page in PAGES)
            page.SetActive(false);
        IN_CAR_POINT?.SetActive(false);
        CTO_UI.SetActive(true);
        INFO_UI.SetActive(true);
        MAIN_UI.SetActive(true);
        ShowBalance();
    }

    /// <summary>The saved window tint on the car's glass.</summary>
    public void UPDATE_TONER() => Unbuilt.Call(Subsystem.Tuning);

    /// <summary>The oil on the main screen: a marker once it runs low, the icon orange and then red.</summary>
    void ShowOil()
    {
        float oil = GAME_MANAGER.OIL_LEVEL;
        NEED_OIL_IMG?.SetActive(oil < 0.15f);
        OIL_IMG?.Color = OilColour(oil);
        OIL_TXT?.Text = Percent(oil);
        OIL_SLIDER?.FillAmount = oil;
    }

    public static Rgba OilColour(float oil) =>
        oil <= 0.15f ? OilEmpty
        : oil <= 0.25f ? OilLow
        : OilFine;

    void ColourCameraLock(Rgba colour)
    {
        CAMERA_MOVE_IMG?.Color = colour;
        CAMERA_MOVE_TXT?.Color = colour;
    }

    /// <summary>A fresh copy of the workshop with its camera on the car.</summary>
    void MakeTheWorkshop()
    {
        CTO_TEMP = GARAGE_PREFAB();
        var parts = CTO_TEMP.GetComponentInChildren<CTO_FOR_PREFAB>(includeInactive: true);
        CTO_WASH_OBJ = parts?.WASH;
        CAMCAM = parts?.CAMCAM;
        DVX_ACTIVE_CAM = parts?.DVX_ACTIVE_CAM;
        if (DVX_ACTIVE_CAM != null && GAME_MANAGER.DVX_CAR != null)
            DVX_ACTIVE_CAM.SetTarget(GAME_MANAGER.DVX_CAR.Node);
    }

    void FadeTheWorkshopIn()
    {
        if (CTO_FADER == null)
            return;
        CTO_FADER.RST2();
        CTO_FADER.Enabled = false;
        CTO_FADER.Enabled = true;
        CTO_FADER.fadeState = ScreenFader.FadeState.Out;
    }

    /// <summary>The HUD's own corners would show through the station's screens; what was shown comes back at leaving.</summary>
    void HideTheHud()
    {
        foreach (var n in HUD_HIDE)
            if (n is { ActiveSelf: true } && !hiddenHud.Contains(n))
            {
                n.SetActive(false);
                hiddenHud.Add(n);
            }
    }

    readonly List<Node> hiddenHud = [];

    /// <summary>Road events and traffic have no place at a standing world.</summary>
    static void ClearTheRoad()
    {
        foreach (var n in Scenes.FindAllByTag("ROAD_EVENT").ToList())
            n.Destroy();
        foreach (var n in Scenes.FindAllByTag("TRAFFIC").ToList())
            n.Destroy();
        GAME_MANAGER.TRAFFIC_CUR_CARS = 0;
    }

    static void MuffleTheWorld(bool on)
    {
        if (AudioListener.Current is { } ears)
            ears.LowPassCutoff = on ? MuffledCutoff : Mixer.OpenLowPass;
    }

    void PlaceCar(Pose pose) => DVX_CarController.StandAt(PLAYER_CAR, pose.Position, pose.Rotation);

    /// <summary>The visit's work, frame by frame: the wash, the bars, the tow truck or the camera.</summary>
    protected override void OnFrame()
    {
        if (!GAME_MANAGER.IN_CTO)
            return;
        WashFrame();
        foreach (var bar in WorkBars)
            bar.Advance(Time.Delta);
        WATER_SIMPLE?.SetActive(false);
        IN_CAR_POINT?.SetActive(false);
        if (EVACUATOR_CAR?.ActiveSelf == true)
        {
            TowArrivalFrame();
            return;
        }
        SKYDOME_LIGHT?.SetActive(false);
        EaseTheCamera(Time.Delta);
    }

    /// <summary>The workshop's own light, after the sky has published the day's.</summary>
    protected override void OnLateFrame()
    {
        if (GAME_MANAGER.IN_CTO && EVACUATOR_CAR?.ActiveSelf != true)
            WorldEnvironment.Ambient = WorkshopAmbient;
    }

    /// <summary>The station camera rises or falls 1 m a second and tilts 22 degrees a second towards its target.</summary>
    void EaseTheCamera(float dt)
    {
        if (DVX_ACTIVE_CAM is not { } cam)
            return;
        if (cam.TPSHeight < NEED_TPS_HEIGHT)
            cam.TPSHeight += dt;
        if (cam.TPSHeight > NEED_TPS_HEIGHT)
            cam.TPSHeight -= dt;
        if (cam.TPSPitchAngle < TPS_ANGLE)
            cam.TPSPitchAngle += 22 * dt;
        if (cam.TPSPitchAngle > TPS_ANGLE)
            cam.TPSPitchAngle -= 22 * dt;
    }

    /// <summary>The camera-lock button: the view stops turning about the car, or turns again.</summary>
    public void CHANGE_ROTATE()
    {
        CAMERA_MOVE = !CAMERA_MOVE;
        if (DVX_ACTIVE_CAM != null)
            DVX_ACTIVE_CAM.STOP_ROTATE = !CAMERA_MOVE;
        ColourCameraLock(CAMERA_MOVE ? CameraFree : new Rgba(0.56f, 0.56f, 0.56f, 1));
    }

    /// <summary>A drag across the workshop view turns the camera about the car while it may move.</summary>
    public void DRAG_VIEW(Vector2 delta)
    {
        if (CAMERA_MOVE)
            DVX_ACTIVE_CAM?.OnDrag(delta);
    }

    public void CLOSE_FIRST()
    {
        FIRST_UI.SetActive(false);
        Keys.StationFirstVisit.Set(1);
    }

    public void QUIT_() => QUIT_MENU_UI.SetActive(true);

    public void CANCEL_QUIT_() => QUIT_MENU_UI.SetActive(false);

    /// <summary>Ends the visit: car and player at the station's exit, and the world as it was.</summary>
    public void QUIT_CTO()
    {
        if (DVX_UIDashboardDisplay.Current is { } dashboard)
            dashboard.OIL_LEVEL_ = 0;
        GAME_MANAGER.Instance?.SHOW_CTO_POINT();
        OutAtTheGate();
        CountTheTuningMaster();
        QUIT_MENU_UI.SetActive(false);
        ADAT?.GET_UPGRADE_DATE(true);
        LeaveTheWorkshop();
        ThawTheWorld();
        GAME_MANAGER.IN_CTO = false;
        EVACUATOR_CAR?.SetActive(false);
        BackOnFoot();
        CTO_UI.SetActive(false);
        Enabled = false;
        Camera_Mirror.CHECK();
        // A paid visit would end with an advertisement; the desktop shows none.
    }

    /// <summary>Car and walker at the gate of the station the visit belongs to; any other station moves neither.</summary>
    void OutAtTheGate()
    {
        if (GAME_MANAGER.DVX_CAR is { } car)
            car.isSleeping = false;
        if (GAME_MANAGER.Instance?.WEATHER_ON_PLAYER is { } weather && weather != PLAYER_MAN)
        {
            weather.LocalPosition = Vector3.Zero;
            weather.LocalRotation = Quaternion.Identity;
        }
        if (ExitOf(CURRENT_POINT) is { } exit)
        {
            PlaceCar(exit.Car);
            PLAYER_MAN.SetPose(exit.Walker.Position, MathX.Euler(0, exit.Walker.Yaw, 0));
        }
    }

    /// <summary>The workshop and its camera go; the camera's rig left the workshop's tree when it took the car, so it goes on its own.</summary>
    void LeaveTheWorkshop()
    {
        if (DVX_ACTIVE_CAM != null)
            DVX_ACTIVE_CAM.STOP_ROTATE = false;
        DVX_ACTIVE_CAM?.Node.Destroy();
        CTO_TEMP?.Destroy();
        CTO_TEMP = null;
        DVX_ACTIVE_CAM = null;
    }

    /// <summary>All that entering stopped or hid comes back: the clock, the world round the workshop, the sky's light and sound.</summary>
    void ThawTheWorld()
    {
        if (SKY != null)
            SKY.ProgressTime = true;
        foreach (var n in STATIC_OBJ)
            n?.SetActive(true);
        CTO_OBJ_HIDE?.SetActive(true);
        CTO_OBJ_HIDE2?.SetActive(true);
        WATER_SIMPLE?.SetActive(true);
        SKYDOME_LIGHT?.SetActive(true);
        HLX_Sky.Instance?.UpdateAmbient();
        GAME_MANAGER.Instance?.CHECK_ENGINE();
        MuffleTheWorld(false);
        WEATHER_MANAGER.Instance?.CLEAN_GLASS_AFTER_RAIN();
    }

    /// <summary>The walker, the HUD and the car's door point back, the car's camera behind it, the cursor locked.</summary>
    void BackOnFoot()
    {
        IN_CAR_POINT?.SetActive(true);
        PLAYER_MAN.SetActive(true);
        FP_CameraLook.SHOW_CANVAS();
        if (GAME_MANAGER.Instance?.CAR_CAMERA?.GetComponent<DVX_Camera>() is { } carCamera)
            carCamera.cameraMode = DVX_Camera.CameraMode.TPS;
        foreach (var n in hiddenHud)
            n.SetActive(true);
        hiddenHud.Clear();
        Input.CursorLocked = true;
    }

    public static ServiceStationExit? ExitOf(int point) =>
        point switch
        {
            0 => Places.ServiceStations.Station1,
            1 => Places.ServiceStations.Station2,
            _ => null,
        };

    /// <summary>All 24 upgrades at their top level make a tuning master, reported at every such leaving.</summary>
    static void CountTheTuningMaster()
    {
        if (!IsTuningMaster(UpgradeKeys.All.Select(u => u.Key.Get())))
            return;
        GamesServiceManager.ReportProgress(StationAchievements.TuningMaster, 100);
        if (Keys.TuningMaster.Get() == 0)
        {
            Keys.TuningMaster.Set(1);
            Prefs.Flush();
        }
    }

    /// <summary>4.165 for each upgrade at level 4; only all 24 pass 99.9.</summary>
    public static bool IsTuningMaster(IEnumerable<int> levels)
    {
        float sum = 0;
        foreach (int level in levels)
            if (level == 4)
                sum += 4.165f;
        return sum > 99.9f;
    }
}
