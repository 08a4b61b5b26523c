using System.Numerics;
using VezRanger.Engine;
using VezRanger.Game.Core;

namespace VezRanger.Game.Vehicle;

/// <summary>Which wheels the engine drives.</summary>
public enum WheelType
{
    FWD = 0,
    RWD = 1,
    AWD = 2,
    BIASED = 3,
}

/// <summary>How many loops make the engine's note: high; high and low; high, middle and low; or none.</summary>
public enum AudioType
{
    OneSource = 0,
    TwoSource = 1,
    ThreeSource = 2,
    Off = 3,
}

/// <summary>Which direction lamps blink.</summary>
public enum IndicatorsOn
{
    Off = 0,
    Right = 1,
    Left = 2,
    All = 3,
}

/// <summary>The axis of the cockpit's steering-wheel model that it turns about.</summary>
public enum SteeringWheelRotateAround
{
    XAxis = 0,
    YAxis = 1,
    ZAxis = 2,
}

/// <summary>
/// The controller of a vehicle the player drives (the car, or the quad bike on a hunting trip), and of the computer
/// drivers' cars: engine revs and torque, the automatic gearbox with its clutch, brakes, fuel, heat and the engine's
/// sound. Its four <see cref="DVX_WheelCollider"/>s put the torque and brakes on the road.
/// </summary>
public sealed partial class DVX_CarController : Component
{
    /// <summary>The layer of the player's own vehicle: its wheels and the camera's rays pass through it.</summary>
    public const int PlayerVehicleLayer = 13;

    /// <summary>Raised one frame after a player-driven controller is enabled; the scene's vehicle registry listens.</summary>
    public static event Action<DVX_CarController>? OnPlayerVehicleSpawned;

    // Scene references.
    [Required]
    public Rigidbody rigid = null!;

    /// <summary>Front left, front right, rear left, rear right.</summary>
    [Required]
    public DVX_WheelCollider[] wheels = [];

    /// <summary>The centre of mass, as a node under the car the condition model moves.</summary>
    [Required]
    public Node COM = null!;

    /// <summary>
    /// The wheel models, front left, front right, rear left, rear right, and the wheel that each gets when the car's
    /// wheel components are built for them (<see cref="CreateWheelColliders"/>).
    /// </summary>
    public Node[] wheelModels = [];
    public WheelCollider? wheelSettings;

    /// <summary>The cockpit steering wheel, turned with the front wheels; may be absent.</summary>
    public Node? steeringWheel;

    /// <summary>The body that leans on the springs; may be absent.</summary>
    public Node? chassis;

    /// <summary>A player's vehicle follows the player-only rules; computer cars leave it false.</summary>
    public bool isPlayerVehicle = true;

    public bool canControl;
    public bool externalController;
    public bool engineRunning;
    public bool isSleeping;
    public WheelType _wheelTypeChoise = WheelType.RWD;

    public float engineTorque = 2000f;
    public float brakeTorque = 2000f;
    public float minEngineRPM = 1000f;
    public float maxEngineRPM = 7000f;
    public float engineInertia = 1f;
    public bool useRevLimiter = true;
    public bool useExhaustFlame = true;
    public bool useClutchMarginAtFirstGear = true;

    /// <summary>Wheel lock now, at standstill and at speed, degrees; the speed in km/h where the high-speed lock is reached.</summary>
    public float steerAngle = 40f;
    public float highspeedsteerAngle = 15f;
    public float highspeedsteerAngleAtspeed = 100f;
    public float orgSteerAngle;

    public float antiRollFrontHorizontal = 5000f;
    public float antiRollRearHorizontal = 5000f;
    public float antiRollVertical;
    public float downForce = 25f;

    /// <summary>Top speed, km/h, and the top speed and torque the condition model last stored.</summary>
    public float maxspeed = 220f;
    public float old_MAXSPEED;
    public float old_MAXPOWER;

    /// <summary>km/h.</summary>
    public float speed;

    public int totalGears = 6;

    /// <summary>0 is first gear (and reverse, with <see cref="direction"/> −1).</summary>
    public int currentGear;

    /// <summary>1 forward, −1 reverse, 0 neutral.</summary>
    public int direction = 1;
    public float gearShiftingDelay = 0.35f;
    public float gearShiftingThreshold = 0.85f;
    public float clutchInertia = 0.25f;
    public bool changingGear;
    public bool NGear;
    public bool autoGenerateGearCurves = true;
    public bool autoGenerateTargetSpeedsForChangingGear = true;
    public TorqueCurve[] engineTorqueCurve = [];
    public float[] maxSpeedForGear = [];
    public float[] targetSpeedForGear = [];
    public float PASSABILITY;

    // Raw inputs: steer −1 left … 1 right.
    public float gasInput;
    public float brakeInput;
    public float steerInput;
    public float clutchInput;
    public float handbrakeInput;
    public float boostInput = 1f;
    public float idleInput;
    public float fuelInput;
    public bool cutGas;
    public bool permanentGas;

    /// <summary>0…1: how long the gas has been held.</summary>
    public float launched;
    public float rawEngineRPM;
    public float engineRPM;

    /// <summary>The winch's hold on the car, and a full stop other rules ask for.</summary>
    public bool HANDBREAKER;
    public bool HANDBREAKER2;

    /// <summary>Seconds of automatic handbrake after the car appears.</summary>
    public float START_BRAKE_TIMER;

    /// <summary>Seconds left of a brake failure and of a misfire.</summary>
    public float BRAKE_TIMER;
    public float GAS_TIMER;
    public int BAD_BRAKE_RANDOM;
    public int BAD_GAS_RANDOM;

    public bool SEATBELT;
    public bool lowBeamHeadLightsOn;
    public bool highBeamHeadLightsOn;
    public IndicatorsOn indicatorsOn;
    public float indicatorTimer;

    public bool steeringHelper = true;
    public bool tractionHelper = true;
    public bool ABS = true;
    public bool TCS = true;
    public bool ESP = true;
    public float ABSThreshold = 0.35f;
    public float TCSThreshold = 0.5f;
    public float TCSStrength = 1f;
    public float ESPThreshold = 0.25f;
    public float ESPStrength = 0.5f;
    public bool ABSAct;
    public bool TCSAct;
    public float steerHelperLinearVelStrength = 0.1f;
    public float steerHelperAngularVelStrength = 0.1f;
    public float tractionHelperStrength = 0.1f;
    public bool applyCounterSteering = true;
    public float counterSteeringFactor = 1f;
    public float steeringWheelAngleMultiplier = 1f;
    public SteeringWheelRotateAround steeringWheelRotateAround = SteeringWheelRotateAround.YAxis;
    public float chassisVerticalLean = 4f;
    public float chassisHorizontalLean = 4f;

    /// <summary>Sideways slide of the rear against the heading, degrees, for counter-steering.</summary>
    public float driftAngle;

    bool canGoReverseNow;
    float reverseHoldTimer;
    Quaternion? steeringWheelRest;

    public float _gasInput
    {
        get
        {
            if (fuelTank <= 0f || fuelInput <= 0f || changingGear || cutGas)
                return 0f;
            float v = SwapsPedalsInReverse && direction == -1 ? brakeInput : gasInput;
            return MathX.Clamp01(permanentGas ? 1f : v);
        }
    }

    public float _brakeInput
    {
        get
        {
            if (SwapsPedalsInReverse)
            {
                if (cutGas)
                    return 0f;
                return MathX.Clamp01(direction == -1 ? gasInput : brakeInput);
            }
            return MathX.Clamp01(brakeInput);
        }
    }

    /// <summary>In reverse the automatic gearbox (not the selector's drive) backs on the brake pedal and brakes on the gas.</summary>
    static bool SwapsPedalsInReverse => DVX_Settings.Instance.useAutomaticGear && !DVX_Settings.Instance.semiAutomaticGear;

    public float _counterSteerInput => applyCounterSteering ? counteredSlide / 90f * counterSteeringFactor : 0f;

    public float _steerInput => Math.Clamp(steerInput + _counterSteerInput, -1f, 1f);

    public float _boostInput => boostInput;

    public float _fuelInput => fuelInput;

    /// <summary>Speed along the car's own forward axis, m/s.</summary>
    float ForwardVelocity => Vector3.Dot(rigid.Velocity, Node.Forward);

    bool Hunting => isPlayerVehicle && GAME_MANAGER.IN_HUNTING;

    protected override void OnCreate()
    {
        DOWNSHIFT = false;
        if (isPlayerVehicle)
        {
            NEXT_DMG = false;
            // The town's and the expedition's tanks are filled from their keys as the car is assembled.
            if (GAME_MANAGER.IN_HUNTING)
                fuelTank = fuelTankCapacity;
            ChooseFuelConsumption(0);
            if (DVX_Settings.Instance.overrideFixedTimeStep)
                Time.FixedDelta = DVX_Settings.Instance.fixedTimeStep;
            CreateEngineSounds();
            START_BRAKE_TIMER = 3f;
        }
        else
            fuelTank = 90f;
        if (wheels.Length == 0 && wheelModels.Length == 4 && wheelSettings != null)
            CreateWheelColliders();
        if (HasCar)
            rigid.MaxAngularVelocity = DVX_Settings.Instance.maxAngularVelocity;
        orgSteerAngle = steerAngle;
        if (chassis != null && chassis.GetComponent<DVX_Chassis>() == null)
            chassis.AddComponent(new DVX_Chassis { car = this });
        CreateGearCurves();
        if (DVX_Settings.Instance.runEngineAtAwake || !isPlayerVehicle)
        {
            engineRunning = true;
            fuelInput = 1f;
        }
        engineHeat = 0f;
    }

    protected override void OnEnable()
    {
        HANDBREAKER = HANDBREAKER2 = false;
        if (isPlayerVehicle)
            UPDATE_FUEL_CAPACITY();
        if (isPlayerVehicle && IsQuadBike)
            QuadBikeSwitchedOn();
        if (!externalController)
            Invoke(() => OnPlayerVehicleSpawned?.Invoke(this), 0f);
        currentGear = 0;
        changingGear = false;
    }

    protected override void OnDisable()
    {
        // A controller switched off forgets a boiled engine.
        engineHeat = 0f;
        ZAKIP = false;
    }

    /// <summary>A controller on its own, without the car's body and wheels, keeps its state but drives nothing.</summary>
    bool HasCar => rigid is not null && COM is not null && wheels.Length == 4;

    protected override void OnPhysicsStep()
    {
        if (!HasCar)
            return;
        if (!canControl && !externalController)
        {
            gasInput = brakeInput = 0f;
            handbrakeInput = 1f;
        }
        if (HANDBREAKER2)
        {
            gasInput = brakeInput = 0f;
            handbrakeInput = 1f;
            ApplyWheels();
            return;
        }
        if (!externalController)
            PlayerStep();
        EngineStep();
        if (isPlayerVehicle && !externalController)
            PlayerCarRules();
        if (canControl && engineRunning && isPlayerVehicle && !externalController)
        {
            MisfireLottery();
            Gearbox();
            Clutch();
            if (useFuelConsumption)
                FuelUse();
        }
        AntiRoll();
        if (isPlayerVehicle && !externalController)
            Landing();
        RevLimiter();
        if (useEngineHeat && isPlayerVehicle && !externalController)
            EngineHeat();
        if (steeringHelper)
            SteerHelper();
        if (tractionHelper)
            TractionHelper();
        ApplyWheels();
        rigid.CenterOfMass = COM.LocalPosition;
    }

    /// <summary>The player-facing part of a step before the engine: failures, a leaking tank, sounds and the handbrake holds.</summary>
    void PlayerStep()
    {
        float dt = Time.Delta;
        GAME_MANAGER.SPEED_ = speed;
        if (BRAKE_TIMER > 0f)
        {
            BRAKE_TIMER -= dt;
            brakeInput = 0f;
            if (BRAKE_TIMER < 0.01f)
            {
                BRAKE_TIMER = 0f;
                GAME_MANAGER.HIDE_BRAKE_ALERT();
            }
        }
        if (GAS_TIMER > 0f)
        {
            GAS_TIMER -= dt;
            cutGas = true;
        }
        if (isPlayerVehicle)
            LeakingTank(dt);
        UpdateEngineSounds();
        if (isPlayerVehicle && Time.EveryNthFrame(100))
        {
            float roll = MathX.Wrap360(MathX.ToEuler(Node.Rotation).Z);
            GAME_MANAGER.BUSY_EXIT2 = roll > 60f && roll < 300f;
        }
        TurnSteeringWheel();
        indicatorTimer += dt;
        // The launch counts the gas the driver holds: the rev limiter's cuts don't start it over, or a low range that
        // reaches its limit at once would never take up the clutch.
        float held = cutGas && GAS_TIMER <= 0f ? MathX.Clamp01(gasInput) : _gasInput;
        launched = MathX.Clamp01(held < 0.1f ? launched - dt : launched + held * dt);
        if (START_BRAKE_TIMER > 0f && isPlayerVehicle)
        {
            START_BRAKE_TIMER -= dt;
            if (speed > 0f)
                handbrakeInput = 1f;
        }
        // The winch holds the car on its rope as a handbrake would.
        if (HANDBREAKER)
            handbrakeInput = 1f;
        isSleeping =
            rigid.Velocity.Length() < 0.01f
            && MathF.Abs(steerInput + (applyCounterSteering ? driftAngle * counterSteeringFactor : 0f)) < 0.01f
            && MathF.Abs(_gasInput) < 0.01f
            && rigid.AngularVelocity.Length() < 0.01f;
    }

    /// <summary>
    /// The cockpit's steering wheel turns with the front-left wheel about its model's axis: by the multiplier about X
    /// or Z, and about the up axis a few times as far (less on the quad bike's bars, and a little less with the
    /// driver's hands on the rim).
    /// </summary>
    void TurnSteeringWheel()
    {
        if (steeringWheel == null || wheels.Length == 0)
            return;
        steeringWheelRest ??= steeringWheel.LocalRotation;
        var (axis, turn) = SteeringWheelTurn(wheels[0].Wheel.SteerAngle);
        steeringWheel.LocalRotation = Quaternion.CreateFromAxisAngle(axis, turn * MathX.Deg2Rad) * steeringWheelRest.Value;
    }

    /// <summary>The model's axis and its turn in degrees for a front-wheel lock of <paramref name="angle"/> degrees.</summary>
    public (Vector3 Axis, float Degrees) SteeringWheelTurn(float angle) =>
        steeringWheelRotateAround switch
        {
            SteeringWheelRotateAround.XAxis => (Vector3.UnitX, -angle * steeringWheelAngleMultiplier),
            SteeringWheelRotateAround.ZAxis => (Vector3.UnitZ, -angle * steeringWheelAngleMultiplier),
            _ when Hunting => (Vector3.UnitZ, angle / -10f),
            _ => (Vector3.UnitY, GAME_MANAGER.Instance?.HANDS_ == true ? angle / -1.5f * 4f : angle * -3f),
        };

    /// <summary>A quad bike sinking, the low-range governor and the squeal of worn brakes.</summary>
    void PlayerCarRules()
    {
        SinkQuadBike();
        if (DOWNSHIFT && speed > 10.5f)
            handbrakeInput = 0.5f;
        BrakeSqueal();
    }

    void RevLimiter()
    {
        if (useRevLimiter && engineRPM >= maxEngineRPM)
            cutGas = true;
        else if (engineRPM < 0.95f * maxEngineRPM && GAS_TIMER <= 0f)
            cutGas = false;
    }

    void ApplyWheels()
    {
        foreach (var w in wheels)
            w.PhysicsStep();
    }

    /// <summary>
    /// Builds a wheel and its wheel component for each wheel model, each hung where its spring, half compressed, holds
    /// the model's centre: the car's set-up, when the scene gives it models and no wheels.
    /// </summary>
    public void CreateWheelColliders()
    {
        if (wheelSettings is not { } w)
            return;
        wheels = new DVX_WheelCollider[wheelModels.Length];
        for (int i = 0; i < wheelModels.Length; i++)
        {
            var model = wheelModels[i];
            var top = Node.InverseTransformPoint(model.Position) + new Vector3(0, w.SuspensionDistance * 0.5f, 0);
            var node = Node.AddChild(model.Name + " collider", top);
            var wheel = node.AddComponent(
                new WheelCollider
                {
                    Radius = w.Radius,
                    Mass = w.Mass,
                    SuspensionDistance = w.SuspensionDistance,
                    SuspensionSpring = w.SuspensionSpring,
                    ForceAppPointDistance = w.ForceAppPointDistance,
                    GroundMask = w.GroundMask,
                }
            );
            wheels[i] = node.AddComponent(
                new DVX_WheelCollider
                {
                    carController = this,
                    Wheel = wheel,
                    wheelModel = model,
                }
            );
        }
    }

    public void SetCanControl(bool state) => canControl = state;

    public void PreviewSmokeParticle(bool state)
    {
        canControl = permanentGas = state;
        rigid.IsKinematic = state;
    }

    public void FIX_MASS() => rigid.CenterOfMass = COM.LocalPosition;

    /// <summary>The torque the engine now gives becomes the one the drive modes and low range restore.</summary>
    public void GET_POWER_ENGINE() => old_MAXPOWER = engineTorque;

    /// <summary>The winch pulls the car on: every wheel gets a steady drive, and stops again.</summary>
    public void WHEELS_FORWARD()
    {
        WinchDrive = true;
        foreach (var w in wheels)
            w.AAA();
    }

    public void STOP_FORWARD()
    {
        WinchDrive = false;
        foreach (var w in wheels)
            w.BBB();
    }

    /// <summary>The winch's drive holds the wheels' torque over the pedals' until it stops.</summary>
    public bool WinchDrive { get; private set; }

    /// <summary>The driven wheels for the chosen drive.</summary>
    public bool Drives(DVX_WheelCollider wheel)
    {
        int i = Array.IndexOf(wheels, wheel);
        bool front = i is 0 or 1;
        return _wheelTypeChoise switch
        {
            WheelType.FWD => front,
            WheelType.RWD => !front,
            _ => true,
        };
    }

    public bool IsFront(DVX_WheelCollider wheel) => Array.IndexOf(wheels, wheel) is 0 or 1;

    public bool IsGroundedAll()
    {
        foreach (var w in wheels)
            if (!w.Wheel.IsGrounded)
                return false;
        return true;
    }

    public bool IsGroundedAny()
    {
        foreach (var w in wheels)
            if (w.Wheel.IsGrounded)
                return true;
        return false;
    }
}
