using VezRanger.Engine;
using VezRanger.Engine.UI;

namespace VezRanger.Game.Story;

/// <summary>What the mission HUD's bars share: a fill and a percentage text, and the step switcher on their widget.</summary>
public abstract class MissionBar : Component
{
    [Required]
    public Label HEALTH_TXT = null!;

    /// <summary>The bar's fill, 0 to 1.</summary>
    [Required]
    public Image SLIDER = null!;

    /// <summary>A fraction as the bars print it: times 10000 over 100, rounded half to even, then " %".</summary>
    public static string Percent(float v) =>
        MathX.RoundToInt(v * 10000 / 100).ToString(System.Globalization.CultureInfo.InvariantCulture) + " %";

    protected void Show(float fill, float text)
    {
        SLIDER.FillAmount = fill;
        HEALTH_TXT.Text = Percent(text);
    }

    /// <summary>The bar starts again as its watcher first started.</summary>
    public abstract void ResetBar();

    protected override void OnCreate() => ResetBar();

    /// <summary>The step ends through the switcher on the widget's own node.</summary>
    protected void AdvanceStep() => Node.GetComponent<NEXT_EPISODE_SWITHCER>()?.NEXT_EPISODE_NOW();
}

/// <summary>A countdown: the bar runs out in 495 s of game time over <see cref="X"/>, and an empty bar fails the mission.</summary>
public sealed class TIMER_CONTROL : MissionBar
{
    public float HEALTH = 1;

    /// <summary>Speed factor; 0 counts as 1.</summary>
    public float X;

    public const float Seconds = 500;

    public override void ResetBar()
    {
        HEALTH = 1;
        Show(1, 1);
    }

    protected override void OnFrame()
    {
        if (HEALTH <= 0)
            return;
        float step = Time.Delta / Seconds;
        if (X != 0)
            step *= X;
        HEALTH -= step;
        Show(HEALTH, HEALTH);
        if (HEALTH >= 0.01f)
            return;
        HEALTH = 0;
        if (Core.GAME_MANAGER.IN_CLIMBING)
            Unbuilt.Call(Subsystem.Competitions);
        else
            MISSION_MANAGER.FALIED_MISSION();
    }
}

/// <summary>A fill-up: the bar fills in 49.5 s of game time, and full ends the step.</summary>
public sealed class TIMER_CONTROL1 : MissionBar
{
    public float HEALTH;
    public float X;

    public override void ResetBar()
    {
        HEALTH = 0;
        Show(0, 0);
    }

    protected override void OnFrame()
    {
        if (HEALTH >= 1)
            return;
        HEALTH += Time.Delta / 50;
        Show(HEALTH, HEALTH);
        if (HEALTH <= 0.99f)
            return;
        HEALTH = 1;
        AdvanceStep();
        MISSION_MANAGER.Instance?.TIMER5_CONTROL_UI?.SetActive(false);
        MISSION_MANAGER.Instance?.TIMER6_CONTROL_UI?.SetActive(false);
    }
}

/// <summary>Which countdown widget an activator drives, and the speed it sets.</summary>
public enum CountdownWidget
{
    Timer,
    Timer2,
    Timer3,
    Timer4,
}

/// <summary>
/// A step's countdown: switched on and reset when the step begins, or switched off. The third widget's variants
/// set its speed first (2, 0.5, 4 or 0.4 times); without one it keeps the speed it had.
/// </summary>
public sealed class ACTIVATE_TIMER : Component
{
    public bool ACTIVATE = true;
    public CountdownWidget WIDGET;

    /// <summary>The third widget's speed to set, or null to keep it.</summary>
    public float? SPEED;

    protected override void OnEnable()
    {
        if (MISSION_MANAGER.Instance is not { } mm || Widget(mm) is not { } widget)
            return;
        if (!ACTIVATE)
        {
            widget.SetActive(false);
            return;
        }
        widget.SetActive(true);
        if (widget.GetComponent<TIMER_CONTROL>() is { } countdown)
        {
            if (SPEED is { } x)
                countdown.X = x;
            countdown.ResetBar();
        }
    }

    Node? Widget(MISSION_MANAGER mm) =>
        WIDGET switch
        {
            CountdownWidget.Timer => mm.TIMER_CONTROL_UI,
            CountdownWidget.Timer2 => mm.TIMER2_CONTROL_UI,
            CountdownWidget.Timer3 => mm.TIMER3_CONTROL_UI,
            _ => mm.TIMER4_CONTROL_UI,
        };
}

/// <summary>
/// A step's fill-up bars (the first, the second, or a countdown of its own): the countdown alone when asked for,
/// else the second bar with or without the first; without the first it is switched off.
/// </summary>
public sealed class ACTIVATE_TIMER4 : Component
{
    public bool ACTIVATE,
        ACTIVATE2,
        ACTIVATE3;

    protected override void OnEnable()
    {
        if (MISSION_MANAGER.Instance is not { } mm)
            return;
        if (ACTIVATE3)
        {
            Show<TIMER_CONTROL>(mm.TIMER7_CONTROL_UI);
            return;
        }
        if (ACTIVATE2)
            Show<TIMER_CONTROL1>(mm.TIMER6_CONTROL_UI);
        if (ACTIVATE)
            Show<TIMER_CONTROL1>(mm.TIMER5_CONTROL_UI);
        else
            mm.TIMER5_CONTROL_UI?.SetActive(false);
    }

    static void Show<T>(Node? widget)
        where T : MissionBar
    {
        if (widget == null)
            return;
        widget.SetActive(true);
        widget.GetComponent<T>()?.ResetBar();
    }
}
