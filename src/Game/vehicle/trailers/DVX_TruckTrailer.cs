using System.Collections;
using System.Numerics;
using VezRanger.Engine;
using VezRanger.Game.Core;
using VezRanger.Game.JobsCargo;
using VezRanger.Game.Player;
using VezRanger.Game.World;

namespace VezRanger.Game.Vehicle;

/// <summary>
/// A trailer behind the player's car: its wheels weighted from the cargo, anti-roll bars, the centre of mass on its
/// marker, a little drive that follows the car's throttle, and a rain tent that goes up and comes down with the weather.
/// It sets itself up each time its model is switched on.
/// </summary>
public sealed class DVX_TruckTrailer : Component
{
    /// <summary>Which tent goes up: 0 the small one, 1 the big one, -1 the big one's base with no opening by the weather.</summary>
    public static int TENT_SIZE;

    static readonly Text TentGoesUp = new(
        "Погода ухудшается, будет установлен тент на прицеп!",
        "Weather is getting worse, a tent will be installed on the trailer!"
    );
    static readonly Text TentGoesUpNow = new(
        "Погода ухудшается, будет установлен тент на прицеп!",
        "weather is getting worse, a tent will be installed on the trailer!"
    );
    static readonly Text TentComesDown = new(
        "Погода улучшается, тент будет убран с прицепа!",
        "weather is improving, the tent will be removed from the trailer!"
    );

    /// <summary>The cargo company's logo, shown on its own trailers during a haul.</summary>
    public Node? LOGO_;
    public DVX_CarController? carController;
    public Rigidbody? rigid;
    public Node? COM;
    public WheelCollider[] wheelColliders = [];
    public List<WheelCollider> leftWheelColliders = [];
    public List<WheelCollider> rightWheelColliders = [];

    /// <summary>
    /// The car's rules on each trailer wheel: the brakes of a rear wheel, so that the trailer brakes with the car, and the
    /// knocks its cargo feels.
    /// </summary>
    public DVX_WheelCollider[] wheelRules = [];

    /// <summary>The wheels' models, by the index of their colliders.</summary>
    public Node[] wheelModels = [];
    public float antiRoll = 50000f;
    public Node? TENT_SMALL_OBJ,
        TENT_BIG_OBJ;
    public Animator? TENT_SMALL_BASE,
        TENT_BIG_BASE;
    public Animator? CURR_TENT;
    public WEATHER_MANAGER? WR;
    public LIDERGRUZ_MANAGER? LD;
    public AudioSource? SOURCE;
    public bool TENT_STATUS;
    public bool IS_BOCHKA;

    /// <summary>The middle of the load bed's floor: loads are placed on it as its children.</summary>
    public Node? LOAD_POINT;

    readonly List<Routine> tentRoutines = [];
    bool loaded;

    /// <summary>The trailer's cargo weight when no haul sets one, kg.</summary>
    public const int DefaultCargoWeight = 700;

    /// <summary>How often the weather is looked at, in frames.</summary>
    const int WeatherPoll = 700;

    protected override void OnEnable()
    {
        if (!loaded)
            Load();
        SetUp();
    }

    /// <summary>Once, before the first set-up: the parts it works with, and the wheels sorted by side.</summary>
    void Load()
    {
        loaded = true;
        WR ??= WEATHER_MANAGER.Instance;
        SOURCE ??= Node.GetComponentInChildren<AudioSource>(includeInactive: true);
        SOURCE?.Node.SetActive(false);
        rigid ??= GetComponent<Rigidbody>();
        carController ??= Node.Parent?.GetComponentInParent<DVX_CarController>();
        antiRoll = 50000f;
        foreach (var w in wheelColliders)
            (w.Node.LocalPosition.X < 0 ? leftWheelColliders : rightWheelColliders).Add(w);
    }

    void SetUp()
    {
        // The cargo company may be built after the car: it is looked for when a trailer is hitched, not when the car is.
        LD ??= Scenes.FindOfType<LIDERGRUZ_MANAGER>();
        if (GAME_MANAGER.IN_HUNTING)
        {
            TENT_SIZE = 1;
            foreach (var w in wheelColliders)
                w.Mass = 20f;
        }
        else
        {
            StopTentRoutines();
            if (GAME_MANAGER.IN_CLIMBING || !(LD?.GRUZ_BOCHKA == true || GAME_MANAGER.IN_MISSION_NOW))
            {
                TENT_SMALL_OBJ?.SetActive(false);
                TENT_BIG_OBJ?.SetActive(false);
            }
            SOURCE?.Stop();
            SOURCE?.Node.SetActive(false);
            LOGO_?.SetActive(LIDERGRUZ_MANAGER.IN_WORK_NOW && !LIDERGRUZ_MANAGER.LD_CARGO_MODE);
            WeighTheWheels();
        }
        TENT_STATUS = false;
        if (IS_BOCHKA)
            return;
        if (TENT_SIZE == 0)
        {
            CURR_TENT = TENT_SMALL_BASE;
            TENT_SMALL_OBJ?.SetActive(false);
        }
        else
        {
            CURR_TENT = TENT_BIG_BASE;
            TENT_BIG_OBJ?.SetActive(false);
        }
        if (!GAME_MANAGER.IN_MISSION_NOW && TENT_SIZE != -1 && FP_CameraLook.ALL_COLLECT_METAL == 0 && Raining)
        {
            TENT_STATUS = true;
            Run(OPEN_TENT_DELAY());
        }
    }

    /// <summary>The wheels carry the cargo's weight, and a heavy cargo drags.</summary>
    void WeighTheWheels()
    {
        if (rigid == null)
            return;
        if (GAME_MANAGER.IN_CLIMBING)
        {
            rigid.Drag = 0.3f;
            return;
        }
        int weight = DefaultCargoWeight;
        if (LD != null)
        {
            if (LD.GRUZ_WEIGHT == 0)
                LD.GRUZ_WEIGHT = DefaultCargoWeight;
            weight = LD.GRUZ_WEIGHT;
        }
        foreach (var w in wheelColliders)
            w.Mass = WheelMass(weight);
        rigid.Drag = LD?.GRUZ_EXTREMEWEIGHT == true ? 0.5f : 0.3f;
    }

    float sprungFor;

    /// <summary>The springs sit a little under half way down their travel with whatever the trailer now weighs, so that a
    /// light trailer keeps its wheels on the road over a bump or when the car pitches under the brakes.</summary>
    void SizeTheSprings()
    {
        sprungFor = rigid!.Mass;
        float perWheel = sprungFor * 9.81f / MathF.Max(1, wheelColliders.Length);
        foreach (var w in wheelColliders)
        {
            float k = perWheel / (RestCompression * MathF.Max(w.SuspensionDistance, 0.05f));
            float m = sprungFor / MathF.Max(1, wheelColliders.Length);
            w.SuspensionSpring = new JointSpring(k, 2f * 0.55f * MathF.Sqrt(k * m), 0.5f);
        }
    }

    /// <summary>The share of the springs' travel that the trailer's weight takes up at rest.</summary>
    const float RestCompression = 0.4f;

    /// <summary>A trailer wheel's mass for a cargo weight, kg.</summary>
    public static float WheelMass(int cargoWeight) => cargoWeight / 1.3f;

    bool Raining => WR?.Weather_TYPE is WeatherTypes.LightRain or WeatherTypes.HeavyRain;

    protected override void OnPhysicsStep()
    {
        if (Time.EveryNthFrame(WeatherPoll) && TENT_SIZE != -1 && !IS_BOCHKA && !GAME_MANAGER.IN_MISSION_NOW)
            FollowTheWeather();
        if (rigid == null)
            return;
        if (rigid.Mass != sprungFor)
            SizeTheSprings();
        if (COM != null)
            rigid.CenterOfMass = Node.InverseTransformPoint(COM.Position);
        AntiRollBars();
        foreach (var w in wheelRules)
            w.PhysicsStep();
        float drive = (carController?.gasInput ?? 0f) / 1.5f;
        foreach (var w in wheelColliders)
            w.MotorTorque = drive;
    }

    void FollowTheWeather()
    {
        bool rain = Raining;
        if (rain && FP_CameraLook.ALL_COLLECT_METAL == 0 && !TENT_STATUS)
        {
            Run(OPEN_TENT());
            TENT_STATUS = true;
        }
        else if (!rain && TENT_STATUS)
        {
            Run(CLOSE_TENT());
            TENT_STATUS = false;
        }
    }

    /// <summary>Each side's spring travel pushes the body back toward level.</summary>
    void AntiRollBars()
    {
        for (int i = 0; i < leftWheelColliders.Count && i < rightWheelColliders.Count; i++)
        {
            var left = leftWheelColliders[i];
            var right = rightWheelColliders[i];
            bool leftDown = left.GetGroundHit(out var lh);
            bool rightDown = right.GetGroundHit(out var rh);
            float travelL = leftDown ? Travel(left, lh.Point) : 1f;
            float travelR = rightDown ? Travel(right, rh.Point) : 1f;
            // The bar moves load from one wheel to the other and never more than the axle carries: stiffer than the
            // springs, it would lift a light trailer off its wheels between two steps.
            float carried = (left.SprungMass + right.SprungMass) * 0.5f * 9.81f;
            float force = Math.Clamp((travelL - travelR) * antiRoll, -carried, carried);
            if (leftDown)
                rigid!.AddForceAtPosition(left.Node.Up * -force, left.Node.Position);
            if (rightDown)
                rigid!.AddForceAtPosition(right.Node.Up * force, right.Node.Position);
        }
    }

    static float Travel(WheelCollider w, Vector3 contact) =>
        (-w.Node.InverseTransformPoint(contact).Y - w.Radius) / MathF.Max(w.SuspensionDistance, 1e-4f);

    protected override void OnFrame()
    {
        for (int i = 0; i < wheelModels.Length && i < wheelColliders.Length; i++)
        {
            wheelColliders[i].GetWorldPose(out var p, out var r);
            wheelModels[i].Position = p;
            wheelModels[i].Rotation = r;
        }
    }

    // ---- the tent ----

    IEnumerator OPEN_TENT_DELAY()
    {
        yield return Wait.Realtime(5f);
        TentSound(true);
        if (FP_CameraLook.ALL_COLLECT_LOGS < 1)
            ShowTent(TENT_SIZE);
        else
        {
            TENT_SIZE = 1;
            ShowTent(1);
        }
        Raise(true);
        GAME_MANAGER.CREATE_NOTIFICATION(TentGoesUp, NotificationKind.Info);
        yield return Wait.Realtime(3f);
        TentSound(false);
    }

    IEnumerator OPEN_TENT()
    {
        TentSound(true);
        ShowTent(TENT_SIZE);
        Raise(true);
        GAME_MANAGER.CREATE_NOTIFICATION(TentGoesUpNow, NotificationKind.Info);
        yield return Wait.Realtime(3f);
        TentSound(false);
    }

    IEnumerator CLOSE_TENT()
    {
        TentSound(true);
        Raise(false);
        GAME_MANAGER.CREATE_NOTIFICATION(TentComesDown, NotificationKind.Info);
        yield return Wait.Realtime(4f);
        if (TENT_SIZE == 0)
            TENT_SMALL_OBJ?.SetActive(false);
        else if (TENT_SIZE == 1)
            TENT_BIG_OBJ?.SetActive(false);
        TentSound(false);
    }

    void ShowTent(int size)
    {
        if (size == 0)
        {
            TENT_SMALL_OBJ?.SetActive(true);
            CURR_TENT = TENT_SMALL_BASE;
        }
        else if (size == 1)
        {
            TENT_BIG_OBJ?.SetActive(true);
            CURR_TENT = TENT_BIG_BASE;
        }
    }

    void Raise(bool up)
    {
        CURR_TENT?.SetBool("STOP", !up);
        CURR_TENT?.SetBool("PLAY", up);
    }

    void TentSound(bool on)
    {
        if (SOURCE == null)
            return;
        SOURCE.Node.SetActive(on);
        if (on)
            SOURCE.Play();
        else
            SOURCE.Stop();
    }

    void Run(IEnumerator steps) => tentRoutines.Add(StartRoutine(steps));

    void StopTentRoutines()
    {
        foreach (var r in tentRoutines)
            StopRoutine(r);
        tentRoutines.Clear();
    }
}
