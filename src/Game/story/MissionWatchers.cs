using VezRanger.Engine;
using VezRanger.Game.Core;
using VezRanger.Game.Vehicle;

namespace VezRanger.Game.Story;

/// <summary>A wounded passenger's bar: it loses 1/600 a second of game time, measured each 100th frame; empty fails.</summary>
public sealed class MISSION_HEALTH_CONTROL : MissionBar
{
    public float HEALTH = 1;

    public override void ResetBar()
    {
        HEALTH = 1;
        Show(1, 1);
    }

    protected override void OnFrame()
    {
        if (!Time.EveryNthFrame(100) || HEALTH <= 0)
            return;
        HEALTH -= Time.Delta / 6;
        Show(HEALTH, HEALTH);
        if (HEALTH >= 0.01f)
            return;
        HEALTH = 0;
        MISSION_MANAGER.FALIED_MISSION();
    }
}

/// <summary>
/// A bomb on board: below 45 km/h its tolerance runs out in 65 s of game time; at 45 or more the ride's progress
/// fills in 130 s and the tolerance recovers. The ride done ends the step; the tolerance gone, the car blows up.
/// </summary>
public sealed class MISSION_BOMB_CONTROL : MissionBar
{
    public const float SafeSpeed = 45;

    public float HEALTH = 1;
    public float TIMER;

    /// <summary>Makes the explosion at the car.</summary>
    public Action<Node>? EXPLODE;

    public override void ResetBar()
    {
        HEALTH = 1;
        TIMER = 0;
        Show(1, 0);
    }

    protected override void OnFrame()
    {
        if (HEALTH <= 0)
            return;
        float dt = Time.Delta;
        if (GAME_MANAGER.SPEED_ < SafeSpeed)
            HEALTH -= dt / 65;
        else
        {
            if (TIMER < 1)
            {
                TIMER += dt / 130;
                if (TIMER > 0.99f)
                {
                    AdvanceStep();
                    Node.SetActive(false);
                }
            }
            if (HEALTH < 1)
                HEALTH += dt / 20;
        }
        Show(HEALTH, TIMER);
        if (HEALTH >= 0.01f)
            return;
        HEALTH = 0;
        if (GAME_MANAGER.DVX_CAR?.Node is { } car)
            EXPLODE?.Invoke(car);
        CAR_GROUND_FX.IN_DEEPWATER = true;
        MISSION_MANAGER.FALIED_MISSION();
    }
}

/// <summary>
/// Following a car: tailing keeps the bar near the middle between 22 and 67 m and fails it lost or too close;
/// catching fills it within 45 m and fails it empty. Distances are measured each 25th frame, squared.
/// </summary>
public sealed class CHASE_CAR_CONTROL : MissionBar
{
    public Node? TARGET_;
    public float distance;
    public float VALUE;
    public bool FINAL;

    public override void ResetBar()
    {
        TARGET_ ??= Scenes.FindByName("CHASE_CAR");
        VALUE = FINAL ? 1 : 0.5f;
        SLIDER.FillAmount = VALUE;
    }

    protected override void OnFrame()
    {
        var car = GAME_MANAGER.DVX_CAR?.Node;
        if (Time.EveryNthFrame(25) && car != null && TARGET_ != null)
            distance = System.Numerics.Vector3.DistanceSquared(car.Position, TARGET_.Position);
        VALUE = Step(VALUE, distance, FINAL, Time.Delta);
        SLIDER.FillAmount = VALUE;
        bool failed = FINAL ? VALUE < 0.001f : VALUE < 0.001f || VALUE > 0.99f;
        if (!failed)
            return;
        MISSION_MANAGER.FALIED_MISSION();
        Node.SetActive(false);
    }

    /// <summary>The bar after a frame of <paramref name="dt"/> at a squared distance, catching or tailing.</summary>
    public static float Step(float value, float squared, bool catching, float dt)
    {
        if (catching)
            return squared > 2000 ? value - dt / 60
                : value < 1 ? value + dt / 60
                : value;
        if (squared > 4500)
            value -= dt / 50;
        else if (value < 0.5f)
            value += dt / 120;
        if (squared < 250)
            value += dt / 50;
        if (squared < 500)
            value += dt / 50;
        else if (value > 0.5f)
            value -= dt / 120;
        return value;
    }
}

/// <summary>A step's wounded passenger: the bar shows (and keeps its value if it shows already), or goes.</summary>
[LintException("The missions with a wounded passenger place it as they are written.")]
public sealed class MISSION_HEALTH_CONTROL_ACTIVATE : Component
{
    public bool ACTIVATE = true;

    protected override void OnEnable()
    {
        if (MISSION_MANAGER.Instance?.HEALTH_CONTROL_UI is not { } widget)
            return;
        if (!ACTIVATE)
            widget.SetActive(false);
        else if (!widget.ActiveSelf)
        {
            widget.GetComponent<MISSION_HEALTH_CONTROL>()?.ResetBar();
            widget.SetActive(true);
        }
    }
}

/// <summary>A step's bomb on board: the bar shows, unless it shows already.</summary>
[LintException("The missions with a bomb on board place it as they are written.")]
public sealed class ACTIVATE_BOMB : Component
{
    protected override void OnEnable()
    {
        if (MISSION_MANAGER.Instance?.BOMB_CONTROL_UI is not { } widget || widget.ActiveSelf)
            return;
        widget.GetComponent<MISSION_BOMB_CONTROL>()?.ResetBar();
        widget.SetActive(true);
    }
}

/// <summary>A step's chase: the tailing bar, the catching bar (which also starts the race), or neither.</summary>
[LintException("The missions with a chase place it as they are written.")]
public sealed class ACTIVATE_CHASE : Component
{
    public bool DEACTIVATE;
    public bool FINAL;

    protected override void OnCreate()
    {
        if (MISSION_MANAGER.Instance is not { } mm)
            return;
        if (FINAL)
        {
            GAME_MANAGER.DVX_CAR?.StartEngine();
            GAME_MANAGER.IN_RACE_NOW = GAME_MANAGER.RACE_STARTED = true;
            Show(mm.CHASE_CAR_UI2);
        }
        else if (DEACTIVATE)
        {
            mm.CHASE_CAR_UI?.SetActive(false);
            mm.CHASE_CAR_UI2?.SetActive(false);
        }
        else
            Show(mm.CHASE_CAR_UI);
    }

    static void Show(Node? widget)
    {
        if (widget == null)
            return;
        widget.GetComponent<CHASE_CAR_CONTROL>()?.ResetBar();
        widget.SetActive(true);
    }
}
