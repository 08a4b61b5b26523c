using System.Numerics;
using VezRanger.Engine;
using VezRanger.Game.Core;

namespace VezRanger.Game.Vehicle;

/// <summary>The player vehicle's camera: the chase, cockpit and wheel views.</summary>
public sealed partial class DVX_Camera : Component
{
    public enum CameraMode
    {
        TPS,
        FPS,
        WHEEL,
        FIXED,
        CINEMATIC,
        TOP,
    }

    /// <summary>1 in the cockpit view, 0 outside.</summary>
    public static int VIEW;

    /// <summary>A shake amount that the chase view lets die away.</summary>
    public static float SHAKE_CAM;

    /// <summary>Raised when a car camera is switched on: the rig as the player gets in, the workshop's as a visit begins.</summary>
    public static event Action<DVX_Camera>? OnDVXCameraSpawned;

    /// <summary>The name of the driver's eye the cockpit view rides, which the rig looks for in its target.</summary>
    public const string HoodMountName = "DriverEye";

    public CameraMode cameraMode = CameraMode.TPS;
    public CameraMode lastCameraMode = CameraMode.TPS;
    public int cameraSwitchCount;
    public bool on_changed = true;

    public bool useHoodCameraMode = true;
    public bool useWheelCameraMode;
    public bool useFixedCameraMode;
    public bool useCinematicCameraMode;
    public bool useTopCameraMode;
    public bool useOrbitInTPSCameraMode = true;
    public bool useOrbitInHoodCameraMode = true;

    public float TPSDistance = 6f;
    public float TPSHeight = 2f;
    public float TPSRotationDamping = 5f;
    public float TPSPitchAngle = 7f;
    public float TPSYawAngle;
    public float TPSMinimumFOV = 50f;
    public float TPSMaximumFOV = 70f;
    public float hoodCameraFOV = 60f;
    public float wheelCameraFOV = 60f;
    public float targetFieldOfView = 60f;
    public bool isRendering = true;

    /// <summary>Near clip of the chase view and of the inside views, m.</summary>
    public const float ChaseNear = 1f;
    public const float InsideNear = 0.1f;

    /// <summary>
    /// Metres kept clear of crowns and bushes: outside, round the way from the lens to the car, so that a crown the
    /// camera is pushed into leaves the car in sight; inside, round the eye, the cabin, so that needles reaching in
    /// through the glass cover neither the windscreen nor the dash, while a trunk at the bonnet still shows.
    /// </summary>
    public const float ChaseFoliageClearance = 1f;
    public const float InsideFoliageClearance = 1.1f;

    public Node? playerCar;
    public Rigidbody? playerRigid;
    public DVX_CarController? carController;
    public float playerSpeed;
    public Vector3 playerVelocity;
    public int direction = 1;
    public int lastDirection = 1;
    public Quaternion currentRotation = Quaternion.Identity;
    public Quaternion wantedRotation = Quaternion.Identity;
    public Vector3 lastFollowerPosition;
    public Vector3 lastTargetPosition;

    public Camera? thisCam;
    public Node? pivot;
    public Node? hoodCam;
    public Node? wheelCam;
    public DVX_FixedCamera? fixedCam;
    public DVX_CinematicCamera? cinematicCam;

    /// <summary>
    /// The top view: how many metres of ground it shows either side of its centre, how far ahead of the car that centre
    /// lies and how high it looks down from, m. The height keeps it under the haze; the lens is chosen to match.
    /// </summary>
    public float minimumOrtSize = 10f;
    public float distanceOffset = 2f;
    public float topHeight = 32f;

    float TopFieldOfView => 2f * MathF.Atan(minimumOrtSize / topHeight) * MathX.Rad2Deg;

    /// <summary>The camera's seats inside the rig for the chase-view positions: centred, left and right.</summary>
    static readonly (Vector3 Position, Vector3 Euler)[] ViewSeats =
    [
        (Vector3.Zero, Vector3.Zero),
        (new(-0.75f, -0.17f, 0.07f), new(-3f, 4f, 0)),
        (new(0.75f, -0.17f, 0.07f), new(-3f, -4f, 0)),
    ];

    double startedAt;

    protected override void OnCreate() => ApplyOptions();

    protected override void OnStart() => startedAt = Time.RealNow;

    /// <summary>
    /// Getting in takes the car afresh and seats the camera behind it, entering the chase view as the camera key does:
    /// a car left from the cockpit gets its outside look back.
    /// </summary>
    protected override void OnEnable()
    {
        OnDVXCameraSpawned?.Invoke(this);
        if (playerCar == null)
            return;
        ReadOptions();
        VIEW = 0;
        ToChase();
        lastCameraMode = CameraMode.TPS;
        GetTarget();
    }

    /// <summary>
    /// Reads the options the rig depends on and reseats the camera by them; the game manager and the control options
    /// call it again after a change.
    /// </summary>
    public void ApplyOptions()
    {
        ReadOptions();
        thisCam ??= Node.GetComponentInChildren<Camera>(includeInactive: true);
        pivot ??= thisCam?.Node.Parent;
        if (Node.Name == RigName)
            ResetCamera();
        VIEW = 0;
        on_changed = true;
    }

    public const string RigName = "DVXCamera";

    /// <summary>Takes the car to follow: its body, its camera distances and its inside mounts.</summary>
    public void SetTarget(Node car)
    {
        playerCar = car;
        GetTarget();
    }

    public void RemoveTarget()
    {
        playerCar = null;
        playerRigid = null;
        carController = null;
        if (!GAME_MANAGER.IN_HUNTING)
            Node.SetParent(null);
    }

    public void GetTarget()
    {
        if (playerCar == null || playerCar.IsDestroyed)
            return;
        playerRigid = playerCar.GetComponent<Rigidbody>();
        carController = playerCar.GetComponent<DVX_CarController>();
        if (playerCar.GetComponent<DVX_CameraConfig>() is { } config)
        {
            TPSDistance = config.distance;
            TPSHeight = config.height;
        }
        hoodCam = FindMount(playerCar, HoodMountName);
        wheelCam = DVX_WheelCamera.On(playerCar);
        ResetCamera();
    }

    static Node? FindMount(Node car, string name) => car.Descendants().FirstOrDefault(n => n.Name == name);

    /// <summary>Steps to the next view of the cycle that is enabled and has its mount.</summary>
    public void ChangeCamera()
    {
        on_changed = false;
        for (int tries = 0; tries < 6; tries++)
        {
            cameraSwitchCount = (cameraSwitchCount + 1) % 6;
            if (TryEnter(cameraSwitchCount))
                return;
        }
    }

    public void ChangeCamera(CameraMode mode) => cameraMode = mode;

    public void ToggleCamera(bool state) => isRendering = state;

    bool TryEnter(int step)
    {
        switch (step)
        {
            case 0:
                CarView.ShowDriverHead(true);
                SetRadioReach(50f);
                SetNear(ChaseNear, ChaseFoliageClearance);
                cameraMode = CameraMode.TPS;
                return true;
            case 1:
                CarView.ShowDriverHead(false);
                if (!useHoodCameraMode || hoodCam == null)
                    return false;
                SetRadioReach(8f);
                SetNear(InsideNear, InsideFoliageClearance);
                cameraMode = CameraMode.FPS;
                return true;
            case 2:
                CarView.ShowDriverHead(true);
                SetNear(InsideNear, InsideFoliageClearance);
                if (!useWheelCameraMode || wheelCam == null)
                    return false;
                cameraMode = CameraMode.WHEEL;
                return true;
            case 3:
                if (!useFixedCameraMode || fixedCam == null)
                    return false;
                cameraMode = CameraMode.FIXED;
                return true;
            case 4:
                if (!useCinematicCameraMode || cinematicCam?.pivot == null)
                    return false;
                cameraMode = CameraMode.CINEMATIC;
                return true;
            default:
                if (!useTopCameraMode)
                    return false;
                cameraMode = CameraMode.TOP;
                return true;
        }
    }

    /// <summary>Back to the chase view from whichever view runs, as the cycle's first step enters it.</summary>
    public void ToChase()
    {
        on_changed = false;
        cameraSwitchCount = 0;
        TryEnter(0);
    }

    void SetNear(float near)
    {
        if (thisCam != null)
            thisCam.Near = near;
    }

    /// <summary>The near clip and the foliage kept clear, round the eye alone until the chase view clears its way to the car.</summary>
    void SetNear(float near, float foliageClearance)
    {
        SetNear(near);
        if (thisCam == null)
            return;
        thisCam.FoliageClearance = foliageClearance;
        thisCam.FoliageClearTo = null;
    }

    /// <summary>How far the car radio is heard, m: near in the cockpit, far outside.</summary>
    static void SetRadioReach(float metres)
    {
        if (!GAME_MANAGER.IN_CLIMBING && Radio.RADIO_MANAGER.Instance is { } radio)
            radio.RADIO_AUDIOSOURCE.MaxDistance = metres;
    }

    /// <summary>Seats the camera for the present view, with the free look reset.</summary>
    public void ResetCamera()
    {
        if (thisCam == null || pivot == null)
            return;
        thisCam.Node.LocalPosition = Vector3.Zero;
        thisCam.Node.LocalRotation = Quaternion.Identity;
        pivot.LocalPosition = Vector3.Zero;
        pivot.LocalRotation = Quaternion.Identity;
        orbitX = 0;
        orbitY = 0;
        if (cameraMode != CameraMode.FIXED)
            fixedCam?.StopTracking();
        if (cameraMode != CameraMode.CINEMATIC)
            cinematicCam?.StopTracking();
        switch (cameraMode)
        {
            case CameraMode.TPS:
                if (!GAME_MANAGER.IN_CTO && !GAME_MANAGER.IN_HUNTING)
                    Node.SetParent(null);
                var seat = ViewSeats[Math.Clamp(VIEW_, 0, 2)];
                thisCam.Node.LocalPosition = seat.Position;
                thisCam.Node.LocalRotation = MathX.Euler(seat.Euler);
                targetFieldOfView = TPSMaximumFOV;
                if (playerCar != null)
                    PlaceBehind(PoseOfCar());
                break;
            case CameraMode.FPS when hoodCam != null:
                Attach(hoodCam);
                thisCam.FieldOfView = targetFieldOfView = hoodCameraFOV;
                break;
            case CameraMode.WHEEL when wheelCam != null:
                Attach(wheelCam);
                thisCam.FieldOfView = targetFieldOfView = wheelCameraFOV;
                break;
            case CameraMode.FIXED when fixedCam != null && playerCar != null:
                Attach(fixedCam.Node);
                thisCam.FieldOfView = targetFieldOfView = 60f;
                fixedCam.StartTracking(playerCar, playerRigid);
                break;
            case CameraMode.CINEMATIC when cinematicCam?.pivot != null && playerCar != null:
                Attach(cinematicCam.pivot);
                thisCam.FieldOfView = targetFieldOfView = 30f;
                cinematicCam.StartTracking(playerCar, playerRigid);
                break;
            case CameraMode.TOP:
                Node.SetParent(null);
                thisCam.FieldOfView = targetFieldOfView = TopFieldOfView;
                // The rig's forward looks straight down; the camera sits back along it, high over the car.
                thisCam.Node.LocalPosition = new Vector3(0, 0, -topHeight);
                if (playerCar != null)
                    Top();
                break;
        }
    }

    void Attach(Node mount)
    {
        Node.SetParent(mount, keepWorldPose: false);
        Node.LocalPosition = Vector3.Zero;
        Node.LocalRotation = Quaternion.Identity;
    }

    protected override void OnFrame()
    {
        if (playerCar == null || playerCar.IsDestroyed)
        {
            GetTarget();
            return;
        }
        float dt = Time.Delta;
        float speed = carController?.speed ?? (playerRigid?.Velocity.Length() ?? 0f) * 3.6f;
        playerSpeed = MathX.Lerp(playerSpeed, speed, MathF.Min(1f, 5f * dt));
        if (playerRigid != null)
            playerVelocity = playerCar.InverseTransformDirection(playerRigid.Velocity);
        if (thisCam != null)
            thisCam.FieldOfView = MathX.Lerp(thisCam.FieldOfView, targetFieldOfView, 5f * dt);
    }

    protected override void OnLateFrame()
    {
        if (thisCam != null)
            thisCam.Enabled = isRendering;
        if (playerCar != null && !playerCar.IsDestroyed)
            switch (cameraMode)
            {
                case CameraMode.TPS:
                    PadOrbit();
                    if (!GAME_MANAGER.IN_RACE_NOW && GAME_MANAGER.IN_CTO && !STOP_ROTATE)
                        orbitX -= 0.12f;
                    else if (GAME_MANAGER.IN_RACE_NOW)
                        orbitX += 0.12f;
                    Chase();
                    if (useOrbitInTPSCameraMode)
                        Orbit();
                    break;
                case CameraMode.FPS:
                    Cockpit();
                    if (useOrbitInHoodCameraMode)
                        Orbit();
                    break;
                case CameraMode.WHEEL:
                    CarView.ShowDriverHead(true);
                    break;
                case CameraMode.FIXED or CameraMode.CINEMATIC:
                    Outside();
                    break;
                case CameraMode.TOP:
                    Outside();
                    Top();
                    break;
            }
        if (cameraMode != lastCameraMode)
            ResetCamera();
        lastCameraMode = cameraMode;
    }

    /// <summary>The car's pose as drawn this frame, between its last two physics steps.</summary>
    (Vector3 Position, Quaternion Rotation) PoseOfCar() =>
        playerRigid != null && playerRigid.IsActiveAndEnabled ? PoseBlend.Blended(playerRigid) : (playerCar!.Position, playerCar.Rotation);

    /// <summary>
    /// An outside view's first frame puts the car's outside look back: the cockpit hidden, the outside lamps lit, the
    /// mirrors' cameras off. The roadside, cinematic and top views look from outside as the chase view does.
    /// </summary>
    void Outside()
    {
        VIEW = 0;
        if (on_changed)
            return;
        CarView.Outside();
        GAME_MANAGER.OFF_GLASS();
        foreach (var b in DVX_UIDashboardButton.HeadlightButtons)
            b.ON_HEADLIGHTS();
        if (!GAME_MANAGER.IN_HUNTING)
            Camera_Mirror.OFF();
        on_changed = true;
    }

    /// <summary>The top view keeps over the car, a little ahead of it, with the car's heading at the top of the screen.</summary>
    void Top()
    {
        var (carPos, carRot) = PoseOfCar();
        var heading = MathX.Euler(0, MathX.ToEuler(carRot).Y, 0);
        Node.Position = carPos + MathX.Forward(heading) * distanceOffset;
        var wanted = heading * MathX.Euler(90f, 0, 0);
        Node.Rotation = Quaternion.Slerp(Node.Rotation, wanted, MathF.Min(1f, 4f * Time.UnscaledDelta));
    }

    void Cockpit()
    {
        VIEW = 1;
        if (!on_changed)
        {
            if (!GAME_MANAGER.IN_HUNTING)
            {
                CarView.Inside();
                GAME_MANAGER.ON_GLASS();
                Camera_Mirror.ON();
                foreach (var b in DVX_UIDashboardButton.HeadlightButtons)
                    b.OFF_HEADLIGHTS();
            }
            on_changed = true;
        }
        if (hoodCam == null || thisCam == null)
            return;
        // The rig rides the driver's eye; the look turns with the free look and leans into a slide.
        var wanted = orbitRotation;
        Node.LocalRotation = Quaternion.Slerp(Node.LocalRotation, wanted, MathF.Min(1f, 5f * Time.Delta));
        var lean = MathX.Euler(10f, MathX.Clamp(playerVelocity.X, -25f, 25f) - 2f, 0);
        thisCam.Node.LocalRotation = Quaternion.Slerp(thisCam.Node.LocalRotation, lean, MathF.Min(1f, 3f * Time.Delta));
    }
}
