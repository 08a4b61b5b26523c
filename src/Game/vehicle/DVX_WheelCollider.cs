using System.Numerics;
using VezRanger.Engine;
using VezRanger.Game.Core;
using VezRanger.Game.World;

namespace VezRanger.Game.Vehicle;

/// <summary>
/// One wheel of a car the controller drives: it puts the controller's torque, brakes and steering on its
/// <see cref="WheelCollider"/>, sets the tyre's grip from the ground and the wear, lays skid marks, counts the odometer
/// and reports hard knocks through the suspension.
/// </summary>
public sealed class DVX_WheelCollider : Component
{
    [Required]
    public DVX_CarController carController = null!;

    [Required]
    public WheelCollider Wheel = null!;

    /// <summary>The visible wheel, moved to where the physics has the wheel.</summary>
    public Node? wheelModel;

    /// <summary>km/h at the tyre's tread, signed.</summary>
    public float wheelRPMToSpeed;
    public float startSlipValue = 0.23f;
    public float tractionHelpedSidewaysStiffness = 1f;

    /// <summary>Smoothed suspension compression (1 = fully compressed).</summary>
    public float compression;

    /// <summary>Compression beyond which a knock counts as a hit; from the suspension's wear.</summary>
    public float CAR_SUSPENSION = 5f;
    public float km_float;
    public bool IS_ROCK;
    public bool PRICEP_WHEEL;

    /// <summary>This wheel counts the odometer and knocks; this one creaks when the springs are worn; this one squeals.</summary>
    public bool SOURCE;
    public bool SQUEAK_SND;
    public bool SKID_SOUND_OBJ;

    public AudioSource? knockSound;
    public AudioClip[] SND = [];
    public AudioSource? squealSound;
    public AudioSource? SKID_GROUND;
    public AudioSource? creakSound;

    /// <summary>The road's tyre marks, and the section this wheel laid last (−1 while it lays none).</summary>
    public DVX_Skidmarks? DVX_SKIDMANAGER_ASPHALT;
    public int lastSkidmark = -1;

    /// <summary>Spray and dust thrown by the tyre, by ground index; grounds may share one, and a ground may have none.</summary>
    public ParticleSystem?[] groundParticles = [];

    /// <summary>Total slip, smoothed.</summary>
    public float totalSlip;

    float timer;
    float timer2;
    bool SND_PLAY;
    float visibleSpin;
    float forwardExtremum = 1f;
    float sidewaysExtremum = 1f;
    int surface;

    /// <summary>Revolutions a minute above which a wheel spinning at a launch counts as turning: a tread speed of about 1 m/s.</summary>
    const float LaunchSpinRpm = 25f;

    /// <summary>The surface under the wheel last time it was read.</summary>
    public int Surface => surface;

    bool Sleeping => carController.isSleeping;

    bool IsPlayerCar => carController.isPlayerVehicle && !carController.externalController;

    protected override void OnStart()
    {
        km_float = 0f;
        Wheel.ForwardFriction = new WheelFrictionCurve(0.4f, 1f, 0.8f, 0.75f, 1f);
        Wheel.SidewaysFriction = new WheelFrictionCurve(0.25f, 1f, 0.5f, 0.75f, 1f);
        Wheel.ForceAppPointDistance = Math.Clamp(Wheel.ForceAppPointDistance, 0.1f, 1f);
        UPDATE_SUSPENSION();
    }

    /// <summary>The worse the springs, the smaller a knock that counts as a hit.</summary>
    public void UPDATE_SUSPENSION() => CAR_SUSPENSION = SuspensionLimit(GAME_MANAGER.SUSPENSION_LEVEL, CAR_SUSPENSION);

    public static float SuspensionLimit(float level, float current)
    {
        if (level > 0.49f)
            return 5f;
        if (level > 0.29f && level < 0.5f)
            return 4f;
        if (level > 0.14f && level < 0.3f)
            return 3f;
        if (level < 0.15f)
            return 2f;
        return current;
    }

    public void AAA() => Wheel.MotorTorque = 500f;

    public void BBB() => Wheel.MotorTorque = 0f;

    public bool OverTorque() => carController.speed > carController.maxspeed || !carController.engineRunning;

    /// <summary>Called by the controller once a physics step, after its own; a trailer's wheels by the trailer.</summary>
    internal void PhysicsStep()
    {
        if (!carController.IsActiveAndEnabled)
            return;
        wheelRPMToSpeed = Wheel.Rpm * Wheel.Radius / 2.9f * carController.Node.LocalScale.Y;
        if (carController.HANDBREAKER2)
        {
            Wheel.MotorTorque = 0f;
            Wheel.BrakeTorque = 1e9f;
            return;
        }
        if (Sleeping)
        {
            Wheel.MotorTorque = 0f;
            Wheel.BrakeTorque = carController.handbrakeInput > 0.5f ? 1e9f : Wheel.BrakeTorque;
            // The car falls asleep on the step the wheel is let go: the front wheels still come back straight, or
            // a parked car would stand at the last tap's full lock until it moved. A car at rest isn't moved by it.
            if (carController.IsFront(this))
                ApplySteering();
            return;
        }
        // A trailer's wheels are no car's driven wheels: the trailer gives them its own little drive.
        if (PRICEP_WHEEL)
            Wheel.MotorTorque = 0f;
        else if (carController.WinchDrive)
            AAA();
        else if (carController.Drives(this))
            ApplyMotorTorque(carController.engineTorque);
        else
            Wheel.MotorTorque = 0f;
        if (carController.IsFront(this))
            ApplySteering();
        ApplyBrakes();
        if (!PRICEP_WHEEL && IsPlayerCar && Time.EveryNthFrame(3))
            Grip();
        if (carController.speed < 1f)
            SetDust(-1);
        SkidsAndSounds();
    }

    void ApplyBrakes()
    {
        float h = carController.handbrakeInput;
        float b = MathX.Clamp01(carController._brakeInput);
        float t = carController.brakeTorque;
        bool front = carController.IsFront(this);
        float brake;
        if (GAME_MANAGER.PRICEP_MODE)
            brake = h > 0.5f ? (front ? 0f : 2f * t * h) : (front ? 0.5f * t * b : 0.25f * t * b);
        else
            brake = h > 0.5f ? (front ? 0f : 1000f * t * h) : (front ? t * b : 0.5f * t * b);
        // The winch's hold stops every wheel, as a parked car's brakes do.
        if (carController.HANDBREAKER)
            brake = 1e9f;
        ApplyBrakeTorque(brake);
    }

    public void ApplyMotorTorque(float torque)
    {
        var c = carController;
        Wheel.GetGroundHit(out var hit);
        if (c.TCS)
        {
            float slip = hit.ForwardSlip;
            if (MathF.Abs(Wheel.Rpm) < 100f)
                c.TCSAct = false;
            else if (-slip > startSlipValue)
            {
                c.TCSAct = true;
                torque -= Math.Clamp(-slip * torque * c.TCSStrength, 0f, c.engineTorque);
            }
            else
                c.TCSAct = false;
        }
        if (OverTorque())
            torque = 0f;
        float motor =
            torque * (1f - c.clutchInput) * c._boostInput * c._gasInput * c.TorqueFactor(wheelRPMToSpeed * c.direction) * c.direction;
        if (IsPlayerCar && !PRICEP_WHEEL)
            motor *= FuelCharacter(GAME_MANAGER.FUEL_TYPE, MathF.Abs(wheelRPMToSpeed));
        Wheel.MotorTorque = motor;
    }

    /// <summary>Diesel pulls hard at a crawl and fades on the road; petrol the other way round.</summary>
    public static float FuelCharacter(int fuelType, float wheelSpeed) =>
        fuelType == 2 ? (wheelSpeed < 25f ? 1.1f : 0.75f) : (wheelSpeed < 25f ? 0.7f : 0.95f);

    public void ApplyBrakeTorque(float brake)
    {
        var c = carController;
        if (c.ABS && c.handbrakeInput <= 0.1f)
        {
            Wheel.GetGroundHit(out var hit);
            c.ABSAct = MathX.Clamp01(brake) * MathF.Abs(hit.ForwardSlip) >= c.ABSThreshold;
        }
        Wheel.BrakeTorque = brake;
    }

    public void ApplySteering()
    {
        var c = carController;
        float lockAngle = c.steerAngle;
        float angle = c.steerAngle * c._steerInput;
        if (IsPlayerCar)
            angle += c.wheels.Length > 0 && c.wheels[0] == this ? 0.8f : -0.8f;
        Wheel.SteerAngle = Math.Clamp(angle, -lockAngle, lockAngle);
    }

    /// <summary>The grip of the ground under the wheel, tempered by low range, the handbrake and worn tyres.</summary>
    void Grip()
    {
        var c = carController;
        surface = GetGroundMaterialIndex();
        GAME_MANAGER.GROUND_INDEX = surface;
        var entry = DVX_GroundMaterials.Instance.Entry(surface);
        float sideFactor = !c.IsFront(this) && c.handbrakeInput > 0.75f ? 0.75f : 1f;
        float forward = entry.forwardStiffness;
        float sideways = sideFactor * entry.sidewaysStiffness * tractionHelpedSidewaysStiffness;
        if (c.DOWNSHIFT)
        {
            Wheel.WheelDampingRate = 0f;
            forward = sideways = 2f;
        }
        else
            Wheel.WheelDampingRate = entry.damp;
        if (c.steerInput > 0.99f && c.speed > 20f)
            sideways /= TyreWearDivisor(GAME_MANAGER.TIRES_LEVEL);
        // Rain takes the grip off the paved roads, and never adds any.
        if (surface == Places.Ground.Asphalt)
        {
            float wet = WetGrip(RoadGrip.AsphaltGrip);
            forward *= wet;
            sideways *= wet;
        }
        Wheel.ForwardFriction = Wheel.ForwardFriction with { Stiffness = forward, ExtremumValue = forwardExtremum };
        Wheel.SidewaysFriction = Wheel.SidewaysFriction with { Stiffness = sideways, ExtremumValue = sidewaysExtremum };
    }

    /// <summary>The share of its grip a tyre keeps on the asphalt as the rain leaves it: at most all of it.</summary>
    public static float WetGrip(float asphaltGrip) => float.IsFinite(asphaltGrip) ? Math.Clamp(asphaltGrip, 0f, 1f) : 1f;

    /// <summary>Worn tyres let go in a hard corner: the divisor of sideways grip, applied twice.</summary>
    public static float TyreWearDivisor(float level)
    {
        float d =
            level < 0.15f ? 1.2f
            : level < 0.3f ? 1.15f
            : level < 0.5f ? 1.1f
            : 1f;
        return d * d;
    }

    /// <summary>The index of the ground under the wheel: a material of the table, else the terrain's heaviest layer.</summary>
    public int GetGroundMaterialIndex()
    {
        var table = DVX_GroundMaterials.Instance;
        if (table.frictions.Length == 0 || !Wheel.GetGroundHit(out var hit))
            return 0;
        // The terrain counts as made of its layers; any other collider of no material is rock.
        bool terrain = hit.Collider is TerrainCollider;
        var material = hit.Collider.Material;
        if (material == null && !terrain)
        {
            IS_ROCK = true;
            return 0;
        }
        IS_ROCK = false;
        int found = material == null ? -1 : table.IndexOf(material);
        if (found >= 0)
            return found;
        if (CAR_GROUND_FX.IN_DEEPWATER || GAME_MANAGER.IN_HUNTING || carController.air_timer != 0f)
            return 0;
        int layer = hit.TerrainLayer;
        return layer < 0 ? 0 : Math.Clamp(layer, 0, table.frictions.Length - 1);
    }

    /// <summary>Only the effect of one ground emits (grounds may share an effect); −1 stops them all.</summary>
    void SetDust(int onlySurface)
    {
        var on = onlySurface >= 0 && onlySurface < groundParticles.Length ? groundParticles[onlySurface] : null;
        foreach (var p in groundParticles)
            if (p != null)
                p.Emitting = p == on;
    }

    /// <summary>Wheel spin at a launch, tyre marks, squeal and the crunch of loose ground, and the dust.</summary>
    void SkidsAndSounds()
    {
        var c = carController;
        bool grounded = Wheel.GetGroundHit(out var hit);
        float dt = Time.Delta;
        bool water = CAR_GROUND_FX.IN_WATER || CAR_GROUND_FX.IN_DEEPWATER;
        bool level = MathF.Abs(Node.Rotation.X) <= 0.05f;
        bool launching =
            c.direction == 1
            && !c.DOWNSHIFT
            && GAME_MANAGER.SPEED_ < 3f
            && c.engineHeat < 1f
            && !c.ZAKIP
            && level
            && c.gasInput > 0.9f
            && !water
            && c.engineRunning
            && !c.HANDBREAKER
            && c.Drives(this);
        // The launch throws the ground up once the clutch takes up and the wheel turns, not while it still stands.
        bool spinning = launching && MathF.Abs(Wheel.Rpm) > LaunchSpinRpm;
        if (launching)
        {
            forwardExtremum = 0.5f - c.gasInput;
            sidewaysExtremum =
                CAR_GROUND_FX.IN_DIRT || CAR_GROUND_FX.IN_SWAMP ? 4f
                : surface == 3 ? 1f
                : 2f;
            visibleSpin += Wheel.Rpm * 12f * dt;
        }
        else
            forwardExtremum = sidewaysExtremum = 1f;

        float slipNow = grounded ? MathF.Abs(hit.ForwardSlip) + MathF.Abs(hit.SidewaysSlip) : 0f;
        totalSlip = MathX.Lerp(totalSlip, slipNow, MathX.Clamp01(2f * dt));
        float sideways = grounded ? MathF.Abs(hit.SidewaysSlip) : 0f;
        // A hard stop on the road always marks it, anti-lock brakes or not; the brake is the one the pedals give, so
        // that the gas held in reverse isn't taken for it.
        bool forcedSkid = surface == 3 && c.speed > 3f && c._brakeInput > 0.3f;

        var entry = DVX_GroundMaterials.Instance.Entry(surface);
        bool marking = grounded && (sideways > startSlipValue || forcedSkid || MathF.Abs(hit.ForwardSlip) > 0.5f) && c.speed > 2f;
        if (marking && DVX_SKIDMANAGER_ASPHALT != null)
        {
            float strength = MathX.Clamp01(MathF.Max(totalSlip, forcedSkid ? 0.4f : 0f)) * entry.markStrength;
            lastSkidmark = DVX_SKIDMANAGER_ASPHALT.AddSkidMark(hit.Point, hit.Normal, strength, lastSkidmark, entry.markColor);
        }
        else
            lastSkidmark = -1;

        bool squeal = surface == 3 && grounded && c.direction == 1 && c.speed > 10f && (sideways > startSlipValue || forcedSkid);
        if (squealSound != null)
        {
            float volume = squeal && Time.Scale >= 1f ? MathX.Clamp01(5f * (totalSlip - startSlipValue * 0.5f)) : 0f;
            if (launching && surface == 3 && c.engineRunning && grounded)
                volume = MathF.Max(volume, 0.6f);
            squealSound.Volume = MathX.MoveTowards(squealSound.Volume, volume, dt * 4f);
            squealSound.Pitch = 1f - 0.2f * squealSound.Volume;
            PlayWhileAudible(squealSound);
        }
        if (SKID_GROUND != null)
        {
            bool loose = grounded && surface != 3 && (sideways > startSlipValue && c.speed > 1f || spinning);
            SKID_GROUND.Volume = MathX.MoveTowards(SKID_GROUND.Volume, loose ? 0.35f : 0f, dt);
            PlayWhileAudible(SKID_GROUND);
        }
        if (!grounded || IS_ROCK || c.isSleeping || DVX_Settings.Instance.dontUseAnyParticleEffects)
            SetDust(-1);
        else if ((totalSlip > entry.slip && c.speed > 2f && !water && !CAR_GROUND_FX.IN_SWAMP) || spinning)
            SetDust(surface);
        else
            SetDust(-1);
    }

    static void PlayWhileAudible(AudioSource s)
    {
        if (s.Volume > 0.01f && !s.IsPlaying)
            s.Play();
        else if (s.Volume <= 0.01f && s.IsPlaying)
            s.Stop();
    }

    protected override void OnFrame()
    {
        if (!carController.IsActiveAndEnabled)
            return;
        float dt = Time.Delta;
        timer2 = timer2 < 0.01f ? 0f : timer2 - dt;
        if (!GAME_MANAGER.IN_HUNTING)
            SuspensionHits();
        if (SOURCE && GAME_MANAGER.IN_CAR)
            OdometerAndKnocks(dt);
        Align(dt);
        if (SQUEAK_SND && CAR_SUSPENSION <= 4f)
            Creak(dt);
    }

    void SuspensionHits()
    {
        if (compression <= CAR_SUSPENSION && compression >= -CAR_SUSPENSION)
            return;
        if (PRICEP_WHEEL)
        {
            if (timer2 == 0f)
            {
                TrailerKnock?.Invoke(0.25f * (Wheel.AttachedRigidbody ?? carController.rigid).Velocity.Length());
                timer2 = 1f;
            }
        }
        else if (timer2 == 0f && !carController.DAMAGE && IsPlayerCar)
        {
            GAME_MANAGER.Instance?.DAMAGE_CAR(2f * carController.rigid.Velocity.Length(), false, false);
            timer2 = 1f;
        }
    }

    /// <summary>A trailer's knock, in the strength its cargo feels; the cargo job listens (logs on the trailer feel none).</summary>
    public static event Action<float>? TrailerKnock;

    /// <summary>Samples of speed every 75th frame: every 80 or so add a kilometre to the odometer.</summary>
    void OdometerAndKnocks(float dt)
    {
        if (Time.EveryNthFrame(75) && wheelRPMToSpeed > 0f)
        {
            km_float += wheelRPMToSpeed / 10f;
            if (km_float > 79f)
            {
                CAR_INSIDE.ALL_KM = CAR_INSIDE.ALL_KM + 1 >= 100000 ? 0 : CAR_INSIDE.ALL_KM + 1;
                km_float = 0f;
            }
        }
        if (knockSound == null)
            return;
        timer -= dt;
        if (timer < 0.01f && SND_PLAY)
        {
            SND_PLAY = false;
            knockSound.Stop();
        }
        if (MathF.Abs(compression) > 1f && !carController.HANDBREAKER && !SND_PLAY && SND.Length > 0)
        {
            knockSound.Clip = SND[Rng.Range(0, SND.Length)];
            knockSound.Play();
            SND_PLAY = true;
            timer = 0.4f;
        }
    }

    /// <summary>The visible wheel follows the physics: up and down its travel, steered and spinning.</summary>
    void Align(float dt)
    {
        float now = Wheel.IsGrounded ? Wheel.Compression : 0f;
        compression = MathX.Lerp(compression, now, MathX.Clamp01(50f * dt));
        if (wheelModel == null)
            return;
        Wheel.GetWorldPose(out var position, out var rotation);
        if (visibleSpin != 0f)
        {
            // The launch's wheelspin turns the wheel on about its own axle.
            rotation = Quaternion.Normalize(rotation * Quaternion.CreateFromAxisAngle(Vector3.UnitX, visibleSpin * MathX.Deg2Rad));
        }
        wheelModel.Position = position;
        wheelModel.Rotation = rotation;
    }

    void Creak(float dt)
    {
        if (creakSound == null)
            return;
        if (compression > 0.75f && carController.speed > 15f)
        {
            if (!(creakSound.Volume >= 0.7f && creakSound.IsPlaying))
                creakSound.Volume = MathF.Min(0.7f, creakSound.Volume + 2f * dt);
            if (!creakSound.IsPlaying)
                creakSound.Play();
        }
        else
        {
            creakSound.Volume -= dt;
            if (creakSound.Volume < 0.01f)
            {
                creakSound.Volume = 0f;
                creakSound.Stop();
            }
        }
    }
}
