using System.Numerics;
using VezRanger.Engine;
using VezRanger.Game.Core;
using VezRanger.Game.Platform;

namespace VezRanger.Game.Vehicle;

// The condition side: the upgrades and part levels turned into the controller's handling, and the damage the player sees.
public sealed partial class CAR_GROUND_FX
{
    static readonly Text EngineDead = new(
        "Двигатель сломан! Обратитесь в службу спасения!",
        "Engine is broken! Contact the rescue service!"
    );
    static readonly Text GlassBroken = new("Разбито лобовое стекло! Посетите СТО!", "Glass is broken! Visit the service station!");

    public float TRANSMISSION_TOTAL;
    public float BRAKES_TOTAL;
    public float SUSPENSION_TOTAL;
    public float CONTROL_TOTAL;
    public float ENGINE_TOTAL;

    /// <summary>The car's cross-country rating, read across the game.</summary>
    public static float PASSABILITY_TOTAL;
    public int PASSABILITY_LEBEDKA_;
    public int STABILIZTOR;
    public int TYRE;
    public float SNORK_;

    /// <summary>Metres the car may sink before water reaches the engine's intake.</summary>
    public float SNORKEL_HEIGHT = 0.35f;

    /// <summary>The springs last put on the four wheels.</summary>
    public JointSpring[] JJ = new JointSpring[4];

    /// <summary>The smoke that pours from under the bonnet of a failing engine.</summary>
    public ParticleSystem? ENGINE_SMOKE;

    /// <summary>The cracks over the windscreen.</summary>
    public Node? CRASH_GLASS_OBJ;

    /// <summary>The headlamps' front glass, and its pictures whole and smashed.</summary>
    public Material? GLASS_MAT;
    public Texture? GLASS_NORM_TEX;
    public Texture? GLASS_DAMAGED_TEX;

    /// <summary>The sparks of a smashed headlamp, and the two lamps they fly from.</summary>
    public Func<Node>? SPARKLE_FX;
    public Node? LIGHT_POS1;
    public Node? LIGHT_POS2;

    /// <summary>Whether the engine smoke pours.</summary>
    public bool EngineSmoking
    {
        get;
        private set
        {
            field = value;
            if (ENGINE_SMOKE != null)
                ENGINE_SMOKE.Emitting = value;
        }
    }

    /// <summary>Whether the windscreen shows its cracks.</summary>
    public bool GlassCracked
    {
        get;
        private set
        {
            field = value;
            CRASH_GLASS_OBJ?.SetActive(value);
        }
    }

    /// <summary>Whether the headlamp glass shows smashed.</summary>
    public bool LightsBroken
    {
        get;
        private set
        {
            field = value;
            if (GLASS_MAT != null)
                GLASS_MAT.Texture = value ? GLASS_DAMAGED_TEX : GLASS_NORM_TEX;
        }
    }

    /// <summary>The warnings of a failing and of a dead engine; the scene may give them.</summary>
    public Node? CRITICAL_DAMAGE_UI;
    public Node? ENGINE_BRAKE_UI;

    /// <summary>The breaking-glass sound.</summary>
    public AudioClip? CRASH_GLASS_SND;

    static DVX_CarController? Car => GAME_MANAGER.DVX_CAR;

    /// <summary>The car's start: the upgrades read, the broken glass shown, and every part's wear applied.</summary>
    protected override void OnStart()
    {
        IN_DEEPWATER = IN_HEAVYDIRT_STUCK = false;
        GET_UPGRADE_DATE(false);
        GlassCracked = !GAME_MANAGER.GLASS_LEVEL;
        LightsBroken = !GAME_MANAGER.LIGHTS_LEVEL;
        if (Car != null)
            ApplyAllWear();
    }

    /// <summary>The four wear bands: 0 from 0.5, 1 from 0.3, 2 from 0.15, 3 below; 0.49 itself falls in band 1.</summary>
    public static int Band(float level)
    {
        int band = 0;
        if (level > 0.49f)
            band = 0;
        if (level < 0.5f)
            band = 1;
        if (level < 0.3f)
            band = 2;
        if (level < 0.15f)
            band = 3;
        return band;
    }

    static readonly (float Speed, float Torque)[] EngineBands = [(0f, 1000f), (5f, 980.3922f), (10f, 952.3810f), (15f, 909.0909f)];

    static readonly float[] SnorkelHeights = [0.35f, 0.4f, 0.5f, 0.6f, 0.7f, 0.8f];

    /// <summary>The upgrade totals and the cross-country rating, from the fitted upgrades; with start, every wear applied.</summary>
    public void GET_UPGRADE_DATE(bool start)
    {
        bool climbing = GAME_MANAGER.IN_CLIMBING;
        SNORK_ = Keys.Snorkel.Get();
        if (climbing)
            SNORKEL_HEIGHT = 0.8f;
        else if (Keys.Snorkel.Get() is >= 0 and <= 5 and var snorkel)
            SNORKEL_HEIGHT = SnorkelHeights[snorkel];
        if (Car is { } car)
        {
            car.UPDATE_FUEL_CAPACITY();
            car.UPDATE_RADIATOR();
            var (d, t) = EngineBands[Band(GAME_MANAGER.ENGINE_LEVEL)];
            if (!car.DOWNSHIFT)
            {
                car.maxspeed = 18f * ENGINE_TOTAL + 70f - d;
                car.engineTorque = 200f * ENGINE_TOTAL + t;
                car.GET_POWER_ENGINE();
            }
            else
                car.old_MAXPOWER = 200f * ENGINE_TOTAL + t;
            car.old_MAXSPEED = 18f * ENGINE_TOTAL + 70f - d;
        }
        if (climbing)
        {
            (TRANSMISSION_TOTAL, BRAKES_TOTAL, SUSPENSION_TOTAL, CONTROL_TOTAL, ENGINE_TOTAL) = (17.5f, 30.5f, 9f, 58f, 40f);
            STABILIZTOR = 4;
        }
        else
        {
            TRANSMISSION_TOTAL = Upgrades.Total(Upgrades.Transmission);
            BRAKES_TOTAL = Upgrades.Total(Upgrades.Brakes);
            SUSPENSION_TOTAL = Upgrades.Total(Upgrades.Suspension);
            CONTROL_TOTAL = Upgrades.Total(Upgrades.Control);
            ENGINE_TOTAL = Upgrades.Total(Upgrades.Engine);
            STABILIZTOR = Keys.UpgradeStabilizer.Get();
        }
        TRANSMISSION_TOTAL /= 50f;
        BRAKES_TOTAL /= 40f;
        SUSPENSION_TOTAL /= 40f;
        CONTROL_TOTAL /= 40f;
        ENGINE_TOTAL /= 40f;
        TYRE = Keys.TyreIndex.Get();
        if (start)
            ApplyAllWear();
        PASSABILITY_LEBEDKA_ = Keys.Winch.Get() >= 1 ? 5 : 0;
        float tyres = climbing ? 20f : 2f * TYRE;
        PASSABILITY_TOTAL = (ENGINE_TOTAL + TRANSMISSION_TOTAL + SUSPENSION_TOTAL + CONTROL_TOTAL + PASSABILITY_LEBEDKA_ + tyres) / 33f;
        if (Car is { } c)
            c.PASSABILITY = PASSABILITY_TOTAL;
    }

    /// <summary>The six wear operations, in the order the car's start runs them.</summary>
    public void ApplyAllWear()
    {
        DAMAGE_WHEEL();
        DAMAGE_GEARBOX();
        DAMAGE_ENGINE();
        DAMAGE_BRAKES();
        DAMAGE_STWHEEL();
        DAMAGE_SUSPENSION();
    }

    /// <summary>
    /// Top speed and torque by the engine's wear; a dead engine stops. In low range the references the range returns to are
    /// updated, and the range's own limits kept, so that damage and repair both count once the range is left.
    /// </summary>
    public void DAMAGE_ENGINE()
    {
        if (Car is not { } car)
            return;
        float level = GAME_MANAGER.ENGINE_LEVEL;
        bool awd = GAME_MANAGER.PRIVOD_ == 2;
        float k = awd ? 20f : 18f;
        var (d, t) = EngineBands[Band(level)];
        float top = k * ENGINE_TOTAL + 75f - d;
        float torque = 300f * ENGINE_TOTAL + t;
        car.old_MAXSPEED = top;
        if (!car.DOWNSHIFT)
        {
            car.maxspeed = top;
            car.engineTorque = torque;
            car.GET_POWER_ENGINE();
            // All-wheel drive shares the torque between the axles; the stored reference keeps it whole.
            if (awd)
                car.engineTorque = torque / 2f;
        }
        else
        {
            car.old_MAXPOWER = torque;
            car.engineTorque = 5f * torque;
            // An engine brought back to life in low range pulls at the range's own limit again.
            if (car.maxspeed <= 0f)
                car.maxspeed = DVX_CarController.LowRangeTopSpeed;
        }
        if (level < 0.15f)
            CRITICAL_DAMAGE_UI?.SetActive(true);
        else
            ENGINE_BRAKE_UI?.SetActive(false);
        if (level < 0.02f)
        {
            GAME_MANAGER.CREATE_NOTIFICATION(EngineDead, NotificationKind.Danger);
            ENGINE_BRAKE_UI?.SetActive(true);
            GAME_MANAGER.ENGINE_LEVEL = 0f;
            car.maxspeed = 0f;
            car.old_MAXSPEED = 0f;
            if (car.engineRunning)
                car.KillEngine();
        }
        else
            ENGINE_BRAKE_UI?.SetActive(false);
    }

    public void DAMAGE_GEARBOX()
    {
        if (Car is not { } car)
            return;
        car.clutchInertia = 0.5f - 0.5f * TRANSMISSION_TOTAL;
        car.gearShiftingDelay = 0.82f - TRANSMISSION_TOTAL / 1.4f + 0.2f * Band(GAME_MANAGER.GEARBOX_LEVEL);
    }

    static readonly float[] BrakeLoss = [0f, 250f, 500f, 1000f];

    /// <summary>Brake torque by the brakes' wear; worn brakes lose the handbrake button.</summary>
    public void DAMAGE_BRAKES()
    {
        if (Car is not { } car)
            return;
        int band = Band(GAME_MANAGER.BRAKES_LEVEL);
        car.brakeTorque = 1800f * BRAKES_TOTAL + 1000f - BrakeLoss[band];
        RBB ??= Scenes.FindOfType<DVX_MobileButtons>();
        HB_BUTTOn ??= RBB?.handbutton?.button;
        HB_BUTTOn?.Interactable = band == 0;
        RBB?.DAMAGE_HANDBRAKE();
    }

    /// <summary>The driving controls, and their handbrake button, which works only while the brakes are sound.</summary>
    public DVX_MobileButtons? RBB;
    public Engine.UI.Selectable? HB_BUTTOn;

    static readonly (float Angle, float Speed)[] SteeringBands = [(0f, 0f), (0.5f, 3f), (1f, 6f), (2f, 9f)];

    static readonly float[] TyreHelp = [0.1f, 0.12f, 0.15f, 0.18f, 0.2f, 0.23f, 0.25f];

    public void DAMAGE_STWHEEL()
    {
        if (Car is not { } car)
            return;
        float c = CONTROL_TOTAL;
        var (a, b) = SteeringBands[Band(GAME_MANAGER.STEERINGWHEEL_LEVEL)];
        car.highspeedsteerAngle = 1.2f * c + 12f - a;
        car.highspeedsteerAngleAtspeed = 3f * c + 25f - b;
        car.tractionHelperStrength =
            c <= 0.39f ? 0f
            : c <= 0.49f ? 0.05f
            : c <= 0.59f ? 0.1f
            : c <= 0.69f ? 0.15f
            : c <= 0.84f ? 0.2f
            : 0.3f;
        if (TYRE is >= 0 and <= 13)
            car.steerHelperLinearVelStrength = car.steerHelperAngularVelStrength = TyreHelp[TYRE % 7];
    }

    static readonly float[] ComHeights = [0.48f, 0.52f, 0.55f, 0.6f, 0.6f];

    static readonly (float Spring, float Damper, float DamperPerTotal)[] SpringBands =
    [
        (50000f, 6000f, 16000f),
        (52500f, 8500f, 7000f),
        (55000f, 11000f, 7000f),
        (60000f, 16000f, 7000f),
    ];

    /// <summary>The centre of mass by the anti-roll bars, and springs and dampers by the suspension's wear: worn is stiffer.</summary>
    public void DAMAGE_SUSPENSION()
    {
        if (Car is not { } car)
            return;
        if (GAME_MANAGER.IN_CLIMBING)
            car.COM.LocalPosition = new Vector3(0f, -0.6f, 0f);
        else if (STABILIZTOR is >= 0 and <= 4)
            car.COM.LocalPosition = new Vector3(0f, -ComHeights[STABILIZTOR], 0f);
        float s = SUSPENSION_TOTAL;
        var (spring, damper, perTotal) = SpringBands[Band(GAME_MANAGER.SUSPENSION_LEVEL)];
        for (int i = 0; i < car.wheels.Length && i < 4; i++)
        {
            var wheel = car.wheels[i].Wheel;
            JJ[i] = new JointSpring(spring - 75000f * s, damper - perTotal * s, wheel.SuspensionSpring.TargetPosition);
            wheel.SuspensionSpring = JJ[i];
        }
        RESTORE_SUSPENSION_LIMITS(car);
        ShowSuspensionWear?.Invoke(Band(GAME_MANAGER.SUSPENSION_LEVEL));
    }

    /// <summary>The springs show their wear band, 0 sound to 3 worn out.</summary>
    public Action<int>? ShowSuspensionWear;

    static void RESTORE_SUSPENSION_LIMITS(DVX_CarController car)
    {
        foreach (var w in car.wheels)
            w.UPDATE_SUSPENSION();
    }

    /// <summary>After a repair the wheels re-read their limits, and the new springs go on with them.</summary>
    public void RESTORE_SUSPENSION()
    {
        if (Car is not { } car)
            return;
        DAMAGE_SUSPENSION();
        RESTORE_SUSPENSION_LIMITS(car);
    }

    /// <summary>
    /// Worn tyres sit askew on the visible wheels, a degree or two, more the worse they are, drawn anew each time. The
    /// wheel colliders stay true: toeing them steered the car off the road with the wheel left alone.
    /// </summary>
    public void DAMAGE_WHEEL()
    {
        int band = Band(GAME_MANAGER.TIRES_LEVEL);
        foreach (var w in WheelObjects)
        {
            float toe = band == 0 ? 0f : Rng.Range(2 * band - 1, 2 * band + 1);
            w.LocalRotation = MathX.Euler(0f, toe, 0f);
        }
    }

    /// <summary>A repaired engine: both warnings off and the smoke stopped, ready to pour again if it fails once more.</summary>
    public void RESTORE_ENGINE()
    {
        ENGINE_BRAKE_UI?.SetActive(false);
        CRITICAL_DAMAGE_UI?.SetActive(false);
        EngineSmoking = false;
    }

    public void ENGINE_SMOKE_() => EngineSmoking = GAME_MANAGER.ENGINE_LEVEL < 0.15f;

    public void HIDE_ENGINE_SMOKE_() => EngineSmoking = false;

    /// <summary>The windscreen breaks; the expedition's car keeps its own state, and the town car's key is left alone.</summary>
    public void CRASH_GLASS_()
    {
        if (!GAME_MANAGER.IN_RACE_NOW)
            GAME_MANAGER.CREATE_NOTIFICATION(GlassBroken, NotificationKind.Danger);
        if (!GAME_MANAGER.IN_CLIMBING)
            Keys.GlassLevel.Set(false);
        PlayGlass();
        GlassCracked = true;
        GAME_MANAGER.GLASS_LEVEL = false;
        GAME_MANAGER.SHOW_CARDAMAGES();
    }

    public void RESTORE_GLASS() => GlassCracked = false;

    /// <summary>The headlights break; in the expedition only its own car's state changes.</summary>
    public void DAMAGE_LIGHTS()
    {
        PlayGlass();
        if (GAME_MANAGER.IN_CLIMBING)
            Competitions.CLIMBING_MANAGER.LIGHTS_LEVEL = false;
        else
            Keys.LightsLevel.Set(false);
        GAME_MANAGER.LIGHTS_LEVEL = false;
        GAME_MANAGER.OFF_LIGHT();
        LightsBroken = true;
        Spark(LIGHT_POS1);
        Spark(LIGHT_POS2);
    }

    void Spark(Node? at)
    {
        if (SPARKLE_FX == null || at == null)
            return;
        var sparks = SPARKLE_FX();
        Node.Scene?.Add(sparks);
        sparks.SetPose(at.Position, at.Rotation);
    }

    public void DAMAGE_LIGHTS_NEW() => LightsBroken = true;

    public void RESTORE_LIGHTS() => LightsBroken = false;

    void PlayGlass()
    {
        if (CRASH_GLASS_SND != null && Camera.Main is { } cam)
            Audio.PlayClipAtPoint(CRASH_GLASS_SND, cam.Node.Position, 1f);
    }

    /// <summary>The upgrade keys and what each level of them adds to its total.</summary>
    static class Upgrades
    {
        public static readonly (IntKey Key, float Weight)[] Transmission =
        [
            (new("CAR_UPGRADE_KPP"), 2.5f),
            (new("CAR_UPGRADE_KARDAN"), 0.625f),
            (new("CAR_UPGRADE_CLUTCH"), 0.625f),
            (new("CAR_UPGRADE_MAXOVIK"), 0.625f),
        ];

        public static readonly (IntKey Key, float Weight)[] Brakes =
        [
            (new("CAR_UPGRADE_PADS"), 2.5f),
            (new("CAR_UPGRADE_DISK"), 2f),
            (new("CAR_UPGRADE_CYLINDER"), 1.25f),
            (new("CAR_UPGRADE_VACUUM"), 1.25f),
            (new("CAR_UPGRADE_SLANGS"), 0.625f),
        ];

        public static readonly (IntKey Key, float Weight)[] Suspension =
        [
            (new("CAR_UPGRADE_RESSORS"), 1f),
            (new("CAR_UPGRADE_ARMOTIZATOR"), 0.5f),
            (new("CAR_UPGRADE_SPRINGS"), 0.25f),
            (new("CAR_UPGRADE_BEARINGS"), 0.25f),
            (Keys.UpgradeStabilizer, 0.25f),
        ];

        public static readonly (IntKey Key, float Weight)[] Control =
        [
            (new("CAR_UPGRADE_GYDRO"), 12.5f),
            (new("CAR_UPGRADE_ROD"), 0.75f),
            (new("CAR_UPGRADE_VAL"), 0.625f),
            (new("CAR_UPGRADE_GYDRO_PUMP"), 0.625f),
        ];

        public static readonly (IntKey Key, float Weight)[] Engine =
        [
            (new("CAR_UPGRADE_ENGINE"), 5f),
            (new("CAR_UPGRADE_TURBINE"), 1.25f),
            (new("CAR_UPGRADE_CHIP"), 1.25f),
            (new("CAR_UPGRADE_CAMSHAFT"), 1.25f),
            (Keys.RadiatorUpgrade, 0.625f),
            (new("CAR_UPGRADE_FILTER"), 0.625f),
        ];

        public static float Total((IntKey Key, float Weight)[] rows) => rows.Sum(r => r.Key.Get() * r.Weight);
    }
}
