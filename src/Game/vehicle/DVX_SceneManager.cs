using VezRanger.Engine;

namespace VezRanger.Game.Vehicle;

/// <summary>
/// The scene's vehicle registry: which vehicle the player drives, the car camera that follows it and the dashboard
/// display, and every vehicle that has announced itself. A player vehicle that is switched on again registers itself
/// here one frame later, and stands with its engine off.
/// </summary>
public sealed class DVX_SceneManager : Component
{
    static DVX_SceneManager? instance;

    DVX_CarController? playerVehicle;
    DVX_Camera? playerCamera;

    /// <summary>The vehicle the player drives, while it lasts.</summary>
    public DVX_CarController? activePlayerVehicle
    {
        get => playerVehicle is { IsDestroyed: false } v ? v : null;
        set => playerVehicle = value;
    }

    /// <summary>The car camera last switched on, unless it went with its copy of a place (the workshop's own).</summary>
    public DVX_Camera? activePlayerCamera
    {
        get => playerCamera is { IsDestroyed: false } c ? c : null;
        set => playerCamera = value;
    }

    public DVX_UIDashboardDisplay? activePlayerCanvas;
    public Camera? activeMainCamera;

    /// <summary>The camera that shows the player's vehicle, which becomes the main camera whenever one registers.</summary>
    public Camera? defaultCAMERA;

    /// <summary>At the scene's start the first player-driven vehicle in it is taken as the player's, before it announces itself.</summary>
    public bool registerFirstVehicleAsPlayer = true;

    /// <summary>The time scale the scene was made with.</summary>
    public float orgTimeScale = 1f;

    public readonly List<DVX_CarController> allVehicles = [];

    /// <summary>The scene's registry: the one last found, or the first on an active node.</summary>
    public static DVX_SceneManager? Instance
    {
        get
        {
            if (instance is { IsDestroyed: false })
                return instance;
            return instance = Scenes.FindOfType<DVX_SceneManager>();
        }
    }

    protected override void OnCreate()
    {
        DVX_CarController.OnPlayerVehicleSpawned += PlayerVehicleSpawned;
        DVX_Camera.OnDVXCameraSpawned += CameraSpawned;
        activePlayerCanvas ??= DVX_UIDashboardDisplay.Current;
        orgTimeScale = Time.Scale;
    }

    protected override void OnStart()
    {
        if (!registerFirstVehicleAsPlayer || activePlayerVehicle != null)
            return;
        var first = Scenes.FindAllOfType<DVX_CarController>().FirstOrDefault(c => c.isPlayerVehicle && !c.externalController);
        if (first != null)
        {
            AddVehicle(first);
            RegisterPlayerVehicle(first);
        }
    }

    protected override void OnDestroy()
    {
        DVX_CarController.OnPlayerVehicleSpawned -= PlayerVehicleSpawned;
        DVX_Camera.OnDVXCameraSpawned -= CameraSpawned;
        if (instance == this)
            instance = null;
    }

    void PlayerVehicleSpawned(DVX_CarController vehicle)
    {
        if (vehicle.IsDestroyed)
            return;
        AddVehicle(vehicle);
        RegisterPlayerVehicle(vehicle);
        // A vehicle switched on again waits at its spot for the player to start it.
        vehicle.SetEngine(false);
    }

    void CameraSpawned(DVX_Camera camera) => activePlayerCamera = camera;

    /// <summary>A computer driver's car joins the scene's vehicles; it never becomes the player's.</summary>
    public void AddComputerVehicle(DVX_CarController vehicle) => AddVehicle(vehicle);

    void AddVehicle(DVX_CarController vehicle)
    {
        allVehicles.RemoveAll(v => v.IsDestroyed);
        if (!allVehicles.Contains(vehicle))
            allVehicles.Add(vehicle);
    }

    /// <summary>Makes <paramref name="vehicle"/> the player's: the main camera is the car camera again, and it follows the vehicle.</summary>
    public void RegisterPlayerVehicle(DVX_CarController vehicle)
    {
        activePlayerVehicle = vehicle;
        activeMainCamera = defaultCAMERA;
        if (activePlayerCamera is { } camera && camera.playerCar != vehicle.Node)
            camera.SetTarget(vehicle.Node);
    }

    /// <summary>As <see cref="RegisterPlayerVehicle(DVX_CarController)"/>, with the player's hands on the controls or off them.</summary>
    public void RegisterPlayerVehicle(DVX_CarController vehicle, bool isControllable)
    {
        RegisterPlayerVehicle(vehicle);
        vehicle.SetCanControl(isControllable);
    }

    /// <summary>No vehicle is the player's any more, and the car camera lets go of it.</summary>
    public void DeRegisterPlayerVehicle()
    {
        activePlayerVehicle = null;
        activePlayerCamera?.RemoveTarget();
    }
}
