using System.Collections;
using System.Globalization;
using System.Numerics;
using VezRanger.Engine;
using VezRanger.Engine.UI;
using VezRanger.Game.Core;
using VezRanger.Game.JobsLocal;
using VezRanger.Game.Vehicle;

namespace VezRanger.Game.JobsCargo;

/// <summary>
/// The haul under way: the cargo, where it goes, its condition marks, its health that knocks take away, and the time
/// left of its deadline. A cargo lost drains the colour from the world and hands over to the failure.
/// </summary>
public sealed class LIDER_GRUZ_CONTROL : Component
{
    /// <summary>Hours and minutes left of the haul's deadline; 0 hours and negative minutes is a time-out.</summary>
    public static int START_HOUR = -1;
    public static int START_MINUTE;

    static readonly Text Received = new("Получен новый груз! Удачной доставки!", "New cargo has been received! Have a good delivery!");
    static readonly Text Damaged = new("Груз поврежден на {0}% процентов!", "Cargo is damaged on {0}% percent!");
    static readonly Text LastChanceWarning = new(
        "Последний шанс! Следующее повреждение приведет к неустойке!",
        "Last chance! The next damage will result in a penalty!"
    );

    static readonly Rgba BadgeIdle = new(1, 1, 1, 0.11f);
    static readonly Rgba CaptionIdle = new(1, 1, 1, 0.27f);

    // Spent, like the idle marks: on the display's dark ground a dark "00:00" would not be seen at all.
    static readonly Rgba TimeOver = new(1, 1, 1, 0.4f);

    /// <summary>Cargo health, 1 whole and 0 lost; the health lost by the last counted knock.</summary>
    public float GRUZ_HEALTH = 1;
    public float percent;

    /// <summary>Cooldown after a counted knock; knocks are ignored until it is 0.</summary>
    public float DAMAGE_delay;

    /// <summary>The cargo-crash sequence runs; the driver can't leave the car until it ends.</summary>
    public bool DAMAGED;

    public int GRUZ_XRUPK;
    public int LAST_CHANCE_SKILL,
        LAST_CHANCE;

    /// <summary>The load on the trailer, or the tank.</summary>
    public Node? GRUZ_OBJ;
    public LIDERGRUZ_MANAGER? LDMANAGER;

    /// <summary>The health bar's fill and its per-cent text.</summary>
    public Image? SLIDER;
    public Label? GRUZ_PERCENT,
        GRUZ_NAME,
        GRUZ_KUDA,
        GRUZ_TIME;
    public Image? Time_Icon;

    /// <summary>The condition badges (urgent, heavy, dangerous, extra fragile) and their captions.</summary>
    public Image? EX_TIME,
        EX_WEIGHT,
        EX_DANGER,
        EX_XRUPK;
    public Label? EX_TIME_TXT,
        EX_WEIGHT_TXT,
        EX_DANGER_TXT,
        EX_XRUPK_TXT;

    /// <summary>Makes a fire for burning cargo.</summary>
    public Func<Node>? FIRE_OBJ;

    /// <summary>The tank trailer as hitched, its leak stain, and the splashes of a holed tank.</summary>
    public Node? PRICEP_BOCHKA;
    public Material? PODTEK;
    public AudioClip[] WATER_SPLASH_PRICEP = [];

    public AudioSource? Source;

    /// <summary>Every how many frames the display counts down its cooldown and redraws the time.</summary>
    const int Gate = 25;

    /// <summary>The cooldown that a counted knock sets.</summary>
    const float Cooldown = 0.8f;

    bool badgesSet;

    protected override void OnCreate() => DVX_WheelCollider.TrailerKnock += TrailerKnock;

    protected override void OnDestroy() => DVX_WheelCollider.TrailerKnock -= TrailerKnock;

    /// <summary>A hard shock on a trailer wheel's suspension; logs on the trailer take it themselves.</summary>
    void TrailerKnock(float power)
    {
        if (Player.FP_CameraLook.ALL_COLLECT_LOGS == 0)
            DAMAGE(power);
    }

    protected override void OnEnable()
    {
        DAMAGED = false;
        SetBadges();
        if (Source != null)
            Source.Enabled = false;
        StartRoutine(aaa());
    }

    protected override void OnStart()
    {
        if (!badgesSet)
            SetBadges();
    }

    void SetBadges()
    {
        badgesSet = true;
        LAST_CHANCE = 0;
        LAST_CHANCE_SKILL = SkillTree.LastChance.Owned ? 1 : 0;
        var ld = LDMANAGER;
        Badge(EX_DANGER, EX_DANGER_TXT, ld?.GRUZ_EXTREMEDANGER == true, OfferCard.DangerMark);
        Badge(EX_TIME, EX_TIME_TXT, ld?.GRUZ_EXTREMETIME == true, OfferCard.UrgentMark);
        Badge(EX_WEIGHT, EX_WEIGHT_TXT, ld?.GRUZ_EXTREMEWEIGHT == true, OfferCard.HeavyMark);
        Badge(EX_XRUPK, EX_XRUPK_TXT, ld?.GRUZ_EXTREMEXRUPK == true, OfferCard.FragileMark);
    }

    static void Badge(Image? badge, Label? caption, bool on, Rgba colour)
    {
        if (badge != null)
            badge.Color = on ? colour : BadgeIdle;
        if (caption != null)
        {
            caption.Color = on ? colour : CaptionIdle;
            caption.Text = on ? "OK" : "---";
        }
    }

    /// <summary>The hand brake holds the car for a moment while the haul begins.</summary>
    IEnumerator aaa()
    {
        if (GAME_MANAGER.DVX_CAR is { } car)
            car.HANDBREAKER = true;
        yield return Wait.Realtime(1f);
        if (GAME_MANAGER.DVX_CAR is { } c)
            c.HANDBREAKER = false;
    }

    /// <summary>The haul begins with the taken offer's deadline and a whole cargo.</summary>
    public void START()
    {
        if (Source != null)
            Source.Enabled = true;
        var ld = LDMANAGER;
        if (ld == null)
            return;
        START_HOUR = ld.GRUZ_HOUR;
        START_MINUTE = ld.GRUZ_MINUTE;
        ShowTime();
        GRUZ_OBJ = PRICEP_BOCHKA?.ActiveInHierarchy == true ? PRICEP_BOCHKA : Scenes.FindByTag("GRUZ");
        ShowHealth(1);
        if (GRUZ_NAME != null)
            GRUZ_NAME.Text = ld.GRUZ_NAME_TXT;
        if (GRUZ_KUDA != null)
            GRUZ_KUDA.Text = ld.GRUZ_DEST_TXT;
        GRUZ_XRUPK = ld.GRUZ_XRUPK;
        DAMAGE_delay = 0;
        GAME_MANAGER.CREATE_NOTIFICATION(Received, NotificationKind.Info);
    }

    /// <summary>"87 %": the health times 100 rounded half to even.</summary>
    public static string Percent(float health) => MathX.RoundToInt(health * 100).ToString(CultureInfo.InvariantCulture) + " %";

    /// <summary>The remaining time as the display shows it, "00:00" once it has run out.</summary>
    public static string TimeLeft => START_HOUR == 0 && START_MINUTE < 0 ? "00:00" : CargoOffer.Clock(START_HOUR, START_MINUTE);

    void ShowHealth(float health)
    {
        GRUZ_HEALTH = health;
        if (SLIDER != null)
            SLIDER.FillAmount = Math.Clamp(health, 0, 1);
        if (GRUZ_PERCENT != null)
            GRUZ_PERCENT.Text = Percent(health);
    }

    void ShowTime()
    {
        if (GRUZ_TIME != null)
            GRUZ_TIME.Text = TimeLeft;
    }

    protected override void OnFrame()
    {
        if (DAMAGED && Time.Scale > 0.001f)
        {
            Time.Scale = MathF.Max(0, Time.Scale - Time.Delta);
            ImageEffects.Grayscale = 1 - Time.Scale;
            if (Time.Scale < 0.01f)
            {
                DAMAGED = false;
                LDMANAGER?.CRASH_GRUZ(false);
            }
        }
        if (!Time.EveryNthFrame(Gate) || !LIDERGRUZ_MANAGER.IN_WORK_NOW)
            return;
        if (DAMAGE_delay > 0)
        {
            DAMAGE_delay -= Time.Delta * 2;
            if (DAMAGE_delay < 0.1f)
                DAMAGE_delay = 0;
        }
        ShowTime();
        if (START_HOUR == 0 && START_MINUTE < 0)
        {
            LIDERGRUZ_MANAGER.TIME_OUT = true;
            Tint(TimeOver);
        }
        else
            Tint(START_HOUR == 0 ? new Rgba(1, 0, 0, 1) : Rgba.White);
    }

    void Tint(Rgba colour)
    {
        if (Time_Icon != null)
            Time_Icon.Color = colour;
        if (GRUZ_TIME != null)
            GRUZ_TIME.Color = colour;
    }

    /// <summary>
    /// A knock of <paramref name="POWER"/>: the fragile the cargo and the slower the car, the more it costs. At rest the
    /// car's speed counts as 1, so that a knock never costs more than that; the health never goes below 0.
    /// </summary>
    public void DAMAGE(float POWER)
    {
        if (
            DAMAGED
            || !LIDERGRUZ_MANAGER.IN_WORK_NOW
            || GAME_MANAGER.POLICE_CHASE
            || GAME_MANAGER.MAFIA_CHASE
            || GREENHOUSE_LOGIC.GREENHOUSE_GRUZ
            || DAMAGE_delay != 0
            || !float.IsFinite(POWER)
        )
            return;
        float loss = Loss(POWER, GRUZ_XRUPK, GAME_MANAGER.SPEED_, Rng.Range(6f, 12f));
        percent = loss;
        ShowHealth(MathF.Max(0, GRUZ_HEALTH - loss));
        if (LDMANAGER?.GRUZ_CATEGORY == 0 && GRUZ_OBJ != null)
            GRUZ_OBJ.LocalPosition = GRUZ_OBJ.LocalPosition with { Y = HeapSink(GRUZ_HEALTH) };
        if (PRICEP_BOCHKA?.ActiveInHierarchy == true)
            Leak();
        GAME_MANAGER.CREATE_NOTIFICATION(Damaged.Format(MathX.RoundToInt(loss * 100)), NotificationKind.Danger);
        if (GRUZ_HEALTH < 0.01f && GAME_MANAGER.IN_CAR)
        {
            if (LAST_CHANCE_SKILL == 1 && LAST_CHANCE == 0)
            {
                ShowHealth(0.01f);
                LAST_CHANCE = 1;
                GAME_MANAGER.CREATE_NOTIFICATION(LastChanceWarning, NotificationKind.Danger);
                return;
            }
            CRASH_NOW();
        }
        // Only a lost load burns: one emptied by a knock while the driver is out is not lost.
        if (LDMANAGER?.GRUZ_EXTREMEDANGER == true && DAMAGED)
            CatchFire();
        DAMAGE_delay = Cooldown;
    }

    /// <summary>
    /// The health a knock takes: twice its power times the fragility per cent, over 1.25 and over <paramref name="draw"/>
    /// (6 to 12) times the car's speed, the speed taken as at least 1.
    /// </summary>
    public static float Loss(float power, int fragility, float speed, float draw) =>
        2 * MathF.Max(0, power) * fragility / 1.25f / (draw * MathF.Max(speed, 1f));

    /// <summary>How high a heap of bulk goods stands on the bed at a health, relative to whole: it sinks as it spills.</summary>
    public static float HeapSink(float health) => 0.25f * (Math.Clamp(health, 0, 1) - 1);

    void Leak()
    {
        if (PODTEK != null)
            PODTEK.Color = new Rgba(0, 0, 0, 1 - GRUZ_HEALTH);
        if (WATER_SPLASH_PRICEP.Length > 0)
            Audio.PlayClipAtPoint(
                WATER_SPLASH_PRICEP[Rng.Range(0, WATER_SPLASH_PRICEP.Length)],
                Camera.Main?.Node.Position ?? Vector3.Zero
            );
    }

    /// <summary>The cargo is lost at once: the world greys and slows to the failure screen.</summary>
    public void CRASH_NOW()
    {
        ImageEffects.Grayscale = 0;
        DAMAGED = true;
        ShowHealth(0);
    }

    /// <summary>Lost dangerous cargo burns: twice along a long load, once beside any other.</summary>
    void CatchFire()
    {
        if (FIRE_OBJ == null || GRUZ_OBJ == null)
            return;
        var at = GRUZ_OBJ.Position + new Vector3(0.2f, 1.5f, 0);
        if (LDMANAGER?.GRUZ_DLINOMER == true)
            for (int i = 1; i <= 2; i++)
            {
                var fire = FIRE_OBJ();
                fire.SetParent(GRUZ_OBJ, true);
                fire.Position = at + new Vector3(0, 0, i);
            }
        else
            FIRE_OBJ().Position = at + new Vector3(0, 0, 1);
    }
}
