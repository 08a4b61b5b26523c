using VezRanger.Engine;
using VezRanger.Engine.UI;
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

    /// <summary>The stuck meter, 0 … 1, whether it shows, and whether its hint of a car too weak for the mud shows.</summary>
    public float STUCK_TIMER;
    public bool StuckShown;
    public bool StuckHintShown;

    /// <summary>The stuck meter's panel, its fill and its hint; the water gauge's panel, slider, text and warning.</summary>
    public Node? STUCK_CAR_UI,
        STUCK_CAR_UI2;
    public Image? STUCK_FILL;
    public Node? WATER_LEVEL_OBJ,
        WATER_LEVEL_DANGER_OBJ;
    public Image? WATER_LEVEL;
    public Label? WATER_LEVEL_TXT;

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

    /// <summary>The water zone the car was last inside; its surface and bed give the gauge's depth there.</summary>
    public WATER_ZONE? CUSTOM_WATER_CURRENT_OBJ;

    WATER_ZONE? InZone => WATER_ZONE.IN_CUSTOM_WATER ? CUSTOM_WATER_CURRENT_OBJ : null;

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
        Wading(car, dt);
        DrawPanels();
    }

    /// <summary>The meter and the gauge as the rules left them this frame.</summary>
    void DrawPanels()
    {
        bool driving = GAME_MANAGER.IN_CAR;
        STUCK_CAR_UI?.SetActive(driving && StuckShown);
        STUCK_CAR_UI2?.SetActive(driving && StuckShown && StuckHintShown);
        if (STUCK_FILL != null)
            STUCK_FILL.FillAmount = STUCK_TIMER;
        WATER_LEVEL_OBJ?.SetActive(driving && WaterGaugeShown);
        if (!WaterGaugeShown)
            return;
        WATER_LEVEL_DANGER_OBJ?.SetActive(WaterDanger);
        if (WATER_LEVEL != null)
            WATER_LEVEL.FillAmount = MathX.Clamp01(InZone != null ? WATER_LEVEL_ / 1.5f : WATER_LEVEL_);
        if (WATER_LEVEL_TXT != null)
            WATER_LEVEL_TXT.Text = WaterLevelText;
    }

    void Wading(DVX_CarController car, float dt)
    {
        if (Time.EveryNthFrame(18))
            IN_WATER = Node.Position.Y < Places.Water.CarInWater || InZone is { } wading && wading.IsWaterAt(Node.Position);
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
        var zone = InZone;
        // The car's height against open water; in a zone, against that zone's surface, wherever it lies.
        float height = Node.Position.Y - (zone != null ? zone.Surface - Places.Water.Level : 0f);
        if (zone != null)
        {
            float floor = zone.FloorUnder(Node.Position);
            (WATER_LEVEL_, CM) = WaterGauge(Node.Position.Y - floor, zone.Surface - floor);
            WaterDanger = WATER_LEVEL_ > 0.8f;
        }
        else
        {
            (WATER_LEVEL_, CM) = WaterGauge(height);
            WaterDanger = height < -SNORKEL_HEIGHT;
        }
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
    /// The gauge: over open water the depth under the car's origin; in a water zone the water's depth against the car's
    /// height, both over the zone's floor. A car down at the floor would divide by nothing: it reads as fully under.
    /// </summary>
    public static (float Level, float Centimetres) WaterGauge(float carHeight, float? zoneSurface = null)
    {
        if (zoneSurface is { } surface)
        {
            float level = carHeight < 0.01f ? 1f : surface / carHeight * 0.75f;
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
            p.SpeedMax = MathF.Min(4.5f, car.gasInput > 0f ? 3f * car.gasInput + speed / 40f : 3f);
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
                StuckHintShown = !GAME_MANAGER.IN_CLIMBING && PASSABILITY_TOTAL < 0.235f;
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
