using VezRanger.Engine;
using VezRanger.Game.Core;

namespace VezRanger.Game.Vehicle;

// What the car drives through: mud that can trap it, water that cools the engine and, deep enough, drowns it.
public sealed partial class CAR_GROUND_FX
{
    static readonly Text StuckInMud = new(
        "Машина застряла в грязи! Воспользуйтесь лебедкой, или услугами службы спасения!",
        "Сar is stuck in mud! Use a winch or call for rescue services!"
    );
    static readonly Text WaterLevelRu = new("Уровень воды (", "Water Level (");
    static readonly Text CentimetresClose = new("см)", "cm)");

    public static bool IN_SWAMP;
    public static bool IN_DIRT;
    public static bool IN_HEAVYDIRT;
    public static bool IN_HEAVYDIRT_STUCK;
    public static bool IN_SNOW;

    /// <summary>The stuck meter, 0 … 1, and whether it shows.</summary>
    public float STUCK_TIMER;
    public bool StuckShown;

    /// <summary>The water gauge: its value, the depth in centimetres, whether it shows and warns.</summary>
    public float WATER_LEVEL_;
    public float CM;
    public bool WaterGaugeShown;
    public bool WaterDanger;
    public float WATER_VOLUME_SND;

    /// <summary>Seconds of dripping after the water, and of dust after the mud.</summary>
    public float IN_WATER_TIMER;
    public float IN_DIRT_TIMER;

    /// <summary>The splashing as the car wades, and the spray each wheel throws; the scene gives them.</summary>
    public AudioSource? WATER_SOUND;
    public ParticleSystem[] Water_particle_FX = [];

    /// <summary>Raised when the car drowns: the drowned-car window offers the way out.</summary>
    public event Action? Drowned;

    /// <summary>The gauge's text.</summary>
    public string WaterLevelText => (string)WaterLevelRu + MathX.RoundToInt(CM) + (string)CentimetresClose;

    protected override void OnFrame()
    {
        if (Car is not { } car || car.Node != Node)
            return;
        float dt = Time.Delta;
        StuckMeter(car, dt);
        if (Time.EveryNthFrame(18))
            IN_WATER = Node.Position.Y < Places.Water.CarInWater;
        if (WATER_VOLUME_SND > 0f)
        {
            WATER_VOLUME_SND -= 2f * dt;
            if (WATER_SOUND != null)
                WATER_SOUND.Volume = MathX.Clamp01(WATER_VOLUME_SND);
            if (WATER_VOLUME_SND < 0.02f)
                WATER_SOUND?.Stop();
        }
        if (!IN_WATER || IN_DEEPWATER)
        {
            WaterGaugeShown = false;
            if (IN_WATER_TIMER > 0f)
                IN_WATER_TIMER -= 0.25f * dt * car.speed;
            SetSprays(false, 0f, car);
            return;
        }
        if (!car.ZAKIP && car.engineHeat > 0f)
            car.engineHeat = MathF.Max(0f, car.engineHeat - dt / 100f);
        if (!GAME_MANAGER.IN_RACE_NOW)
            WaterGaugeShown = true;
        float height = Node.Position.Y;
        (WATER_LEVEL_, CM) = WaterGauge(height);
        WaterDanger = height < -SNORKEL_HEIGHT;
        if (height < -0.25f - SNORKEL_HEIGHT)
        {
            Drown(car);
            return;
        }
        SetSprays(car.speed > 2f, car.speed, car);
        IN_DIRT_TIMER = 0f;
        if (car.canControl)
            IN_WATER_TIMER = 8f;
    }

    /// <summary>
    /// The gauge: over open water the depth under the car's origin; in a raised water zone the zone's surface against the
    /// car's height, where a car at height 0 would divide by nothing, so it reads as fully under.
    /// </summary>
    public static (float Level, float Centimetres) WaterGauge(float carHeight, float? zoneSurface = null)
    {
        if (zoneSurface is { } surface)
        {
            float level = MathF.Abs(carHeight) < 0.01f ? 1f : surface / carHeight * 0.75f;
            return (level, MathF.Max(level * 70f, 1f));
        }
        return (-carHeight, MathF.Max(20f - 100f * carHeight, 1f));
    }

    void SetSprays(bool on, float speed, DVX_CarController car)
    {
        foreach (var p in Water_particle_FX)
        {
            p.Emitting = on;
            p.SizeMax = MathF.Min(0.1f, speed / 650f + 0.04f);
            p.SpeedMax = MathF.Min(4.5f, 3f * car.gasInput + speed / 40f + 1f);
        }
        if (on)
        {
            WATER_VOLUME_SND = 1f;
            if (WATER_SOUND != null)
            {
                WATER_SOUND.Volume = 1f;
                if (!WATER_SOUND.IsPlaying)
                    WATER_SOUND.Play();
            }
        }
    }

    /// <summary>The car has sunk past its snorkel: the engine drowns, and the car is out of the player's hands.</summary>
    void Drown(DVX_CarController car)
    {
        WaterGaugeShown = false;
        IN_WATER_TIMER = 0f;
        IN_DEEPWATER = true;
        SetSprays(false, 0f, car);
        car.canControl = false;
        car.ZAKIP = false;
        car.direction = 1;
        car.gasInput = car.brakeInput = 0f;
        car.KillEngine();
        Drowned?.Invoke();
    }

    /// <summary>Full gas in heavy mud fills the meter; when it is full the car is stuck until the winch or a rescue.</summary>
    void StuckMeter(DVX_CarController car, float dt)
    {
        if (IN_HEAVYDIRT && !IN_HEAVYDIRT_STUCK)
        {
            if (car.gasInput > 0.9f)
            {
                if (!StuckShown)
                {
                    StuckShown = true;
                    STUCK_TIMER = 0.1f;
                }
                STUCK_TIMER += dt / (GAME_MANAGER.SPEED_ > 3f ? 6f : 9f);
                if (STUCK_TIMER > 0.99f)
                {
                    if (!GAME_MANAGER.IN_RACE_NOW)
                        GAME_MANAGER.CREATE_NOTIFICATION(StuckInMud, NotificationKind.Danger);
                    IN_HEAVYDIRT_STUCK = true;
                    STUCK_TIMER = 0f;
                    StuckShown = false;
                }
            }
            else if (car.gasInput < 0.6f)
                Drain(dt / 1.2f);
        }
        else
            Drain(dt / 3f);
    }

    void Drain(float by)
    {
        STUCK_TIMER -= by;
        if (STUCK_TIMER < 0.01f)
        {
            STUCK_TIMER = 0f;
            StuckShown = false;
        }
    }
}
