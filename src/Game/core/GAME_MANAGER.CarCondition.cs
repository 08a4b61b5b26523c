using System.Collections;
using VezRanger.Engine;
using VezRanger.Engine.UI;
using VezRanger.Game.Vehicle;

namespace VezRanger.Game.Core;

public sealed partial class GAME_MANAGER
{
    /// <summary>Seconds of game time the condition panel stays up, ignoring further hits.</summary>
    const float ConditionPanelSeconds = 5;

    const int EnginePart = 3;

    static readonly Text Ok = new("OK", "OK");
    static readonly Text Broken = new("X", "X");

    /// <summary>The six wearing parts, in the order a hit draws them.</summary>
    public static readonly CarPart[] Parts =
    [
        new(
            () => STEERINGWHEEL_LEVEL,
            v => STEERINGWHEEL_LEVEL = v,
            Keys.SteeringWheelLevel,
            new("Рулевая система в критическом состоянии!", "Steering system is in critical condition!"),
            new("Рулевая система в плохом состоянии!", "Steering system is in poor condition!")
        ),
        new(
            () => TIRES_LEVEL,
            v => TIRES_LEVEL = v,
            Keys.TiresLevel,
            new("Покрышки в критическом состоянии!", "Tires are in critical condition!"),
            new("Покрышки в плохом состоянии!", "Tires are in poor condition!")
        ),
        new(
            () => GEARBOX_LEVEL,
            v => GEARBOX_LEVEL = v,
            Keys.GearboxLevel,
            new("Коробка передач в критическом состоянии!", "Gearbox is in critical condition!"),
            new("Коробка передач в плохом состоянии!", "Gearbox is in poor condition!")
        ),
        new(
            () => ENGINE_LEVEL,
            v => ENGINE_LEVEL = v,
            Keys.EngineLevel,
            new("Двигатель в критическом состоянии!", "Engine is in critical condition!"),
            new("Двигатель в плохом состоянии!", "Engine is in poor condition!")
        ),
        new(
            () => BRAKES_LEVEL,
            v => BRAKES_LEVEL = v,
            Keys.BrakesLevel,
            new("Тормозная система в критическом состоянии!", "Braking system is in critical condition!"),
            new("Тормозная система в плохом состоянии!", "Braking system is in poor condition!")
        ),
        new(
            () => SUSPENSION_LEVEL,
            v => SUSPENSION_LEVEL = v,
            Keys.SuspensionLevel,
            new("Подвеска в критическом состоянии!", "Suspension is in critical condition!"),
            new("Подвеска в плохом состоянии!", "Suspension is in poor condition!"),
            new("Подвеска система в плохом состоянии!", "Suspension is in poor condition!")
        ),
    ];

    /// <summary>The condition panel: a bar, a text and a hit marker per part, the oil, and the five breakable items.</summary>
    [Required]
    public Node CAR_INFO_UI = null!;

    [Required]
    public Image[] PART_FILLS = null!;

    [Required]
    public Label[] PART_TXTS = null!;

    [Required]
    public Node[] PART_OBJS = null!;

    [Required]
    public Image OIL_FILL = null!;

    [Required]
    public Label OIL_TXT = null!;

    /// <summary>Mirrors, windscreen, wipers, headlights, tank: icon and text each.</summary>
    [Required]
    public Image[] ITEM_IMGS = null!;

    [Required]
    public Label[] ITEM_TXTS = null!;

    /// <summary>The car's four wheel trackers, which press ruts into a mud patch while the car is on it.</summary>
    public Node? TRACKER1,
        TRACKER2,
        TRACKER3,
        TRACKER4;

    /// <summary>The leaking-tank object on the car and its warning on the HUD.</summary>
    public Node? BAK_OBJ;
    public Node? BAK_UI;

    static readonly Rgba BandGood = new(0.5f, 1, 0, 1);
    static readonly Rgba BandFair = new(1, 0.8f, 0, 1);
    static readonly Rgba BandPoor = new(1, 0.4f, 0, 1);
    static readonly Rgba BandCritical = new(1, 0, 0.1f, 1);
    static readonly Rgba Dead = new(0, 0, 0, 0.5f);
    static readonly Rgba ItemOk = new(0.42f, 1, 0, 1);
    static readonly Rgba ItemBroken = new(1, 0, 0, 1);

    /// <summary>A level's colour on the panel; a level between 0.49 and 0.5 reads yellow.</summary>
    public static Rgba Band(float level) =>
        level < 0.15f ? BandCritical
        : level < 0.3f ? BandPoor
        : level < 0.5f ? BandFair
        : BandGood;

    /// <summary>Shows the car's condition for five seconds of game time; an open panel is left as it is.</summary>
    public static void SHOW_CARDAMAGES() => Instance?.ShowCondition();

    void ShowCondition()
    {
        if (CAR_INFO_UI.ActiveSelf)
            return;
        for (int i = 0; i < Parts.Length; i++)
            ShowLevel(PART_FILLS[i], PART_TXTS[i], Parts[i].Level, greyAtZero: true);
        ShowLevel(OIL_FILL, OIL_TXT, OIL_LEVEL, greyAtZero: false);
        bool[] intact = [MIRROR_LEVEL, GLASS_LEVEL, WIPER_LEVEL, LIGHTS_LEVEL, BAK_LEVEL];
        for (int i = 0; i < intact.Length; i++)
        {
            var color = intact[i] ? ItemOk : ItemBroken;
            ITEM_IMGS[i].Color = color;
            ITEM_IMGS[i].OutlineColor = color with { A = 0.17f };
            ITEM_TXTS[i].Color = color;
            ITEM_TXTS[i].Text = intact[i] ? Ok : Broken;
        }
        CAR_INFO_UI.SetActive(true);
        StartRoutine(CLOSE_CARDAMAGES());
    }

    static void ShowLevel(Image fill, Label text, float level, bool greyAtZero)
    {
        fill.Color = text.Color = Band(level);
        if (greyAtZero && level == 0)
            text.Color = Dead;
        fill.FillAmount = level;
        text.Text = Percent(level);
    }

    /// <summary>After five seconds of game time the panel and the hit markers go.</summary>
    public IEnumerator CLOSE_CARDAMAGES()
    {
        yield return Wait.Seconds(ConditionPanelSeconds);
        foreach (var marker in PART_OBJS)
            marker.SetActive(false);
        CAR_INFO_UI.SetActive(false);
    }

    void ShowPartMarker(int part) => PART_OBJS[part].SetActive(true);

    /// <summary>The idle sound turns rough once the oil runs low.</summary>
    public void CHECK_ENGINE()
    {
        if (ARCADE_MODE)
            return;
        SetRoughIdle(OIL_LEVEL < 0.15f);
    }

    /// <summary>The tank leaks: its object on the car and its warning show.</summary>
    public void DAMAGE_BAK()
    {
        BAK_UI?.SetActive(true);
        BAK_OBJ?.SetActive(true);
    }

    /// <summary>Hides the fuel leak and its warning after the tank is repaired.</summary>
    public static void RESTORE_BAK()
    {
        Instance?.BAK_UI?.SetActive(false);
        Instance?.BAK_OBJ?.SetActive(false);
    }

    // What the car shows of its condition belongs to the car; these hand each change over.

    /// <summary>The chosen part's condition, applied to how the car drives.</summary>
    static void ApplyPartToCar(int part)
    {
        var car = CAR_GROUND_FX.Current;
        switch (part)
        {
            case 0:
                car?.DAMAGE_STWHEEL();
                break;
            case 1:
                car?.DAMAGE_WHEEL();
                break;
            case 2:
                car?.DAMAGE_GEARBOX();
                break;
            case EnginePart:
                car?.DAMAGE_ENGINE();
                break;
            case 4:
                car?.DAMAGE_BRAKES();
                break;
            default:
                DamageSuspension();
                break;
        }
    }

    static void DamageSuspension() => CAR_GROUND_FX.Current?.DAMAGE_SUSPENSION();

    /// <summary>Shows both wiper blades again after they are repaired.</summary>
    public static void RESTORE_WIPERS() => ShowWiperBlades(true);

    static void ShowWiperBlades(bool shown)
    {
        foreach (var blade in Scenes.FindOfType<CarWipers>()?.Blades ?? [])
            blade.SetActive(shown);
    }

    /// <summary>The wiper switch: on by the player's hand, which the automatic wipers then leave alone; or off.</summary>
    public void WIPERS_FUNC()
    {
        WIPERS_ = !WIPERS_;
        WIPER_HAND = WIPERS_ ? 1 : 0;
        if (WIPERS_)
            WIPERS_ON();
        else
            WIPERS_OFF();
    }

    /// <summary>The blades sweep while the switch is on, and carry off any leaves; the caller sets <see cref="WIPERS_"/> first.</summary>
    public void WIPERS_ON()
    {
        WIPERS_ = WIPER_LEVEL;
        if (WIPERS_)
            SweepLeaves();
    }

    /// <summary>The blades finish their sweep and park.</summary>
    public void WIPERS_OFF() => WIPERS_ = false;

    /// <summary>Both wiper blades are torn off the car.</summary>
    static void WipersFlyOff() => ShowWiperBlades(false);

    /// <summary>The lamps go dark: the low beam and the ring lights off, then the glass smashes and sparks.</summary>
    static void BreakHeadlights()
    {
        if (DVX_CAR is { } car)
            car.lowBeamHeadLightsOn = false;
        foreach (var button in DVX_UIDashboardButton.HeadlightButtons)
            button.OFF_HEADLIGHTS();
        CAR_RAY_POINTS.Current?.OFF_LIGHT();
        CAR_GROUND_FX.Current?.DAMAGE_LIGHTS();
    }

    /// <summary>
    /// Every lamp of the car out, after the headlights broke: the switch goes back, the beams and the cabin's lights go
    /// out and the tail lamps with them. The ring lights stay only when they light by themselves and the lamps are whole.
    /// </summary>
    public static void OFF_LIGHT()
    {
        bool rings = Keys.OutlineLightsAuto.Get() == 1 && LIGHTS_LEVEL;
        foreach (var button in DVX_UIDashboardButton.HeadlightButtons)
        {
            button.Reset_Color_HEADLIGHT();
            button.OFF_LT();
            if (!rings)
                button.OFF_HEADLIGHTS();
        }
        CAR_RAY_POINTS.Current?.OFF_LIGHT();
        if (DVX_CAR is { } car)
            car.lowBeamHeadLightsOn = car.highBeamHeadLightsOn = false;
        if (Instance is { } gm)
            foreach (var light in gm.BrakeLightST)
                light?.SetActive(false);
    }

    static void CrashWindscreen() => CAR_GROUND_FX.Current?.CRASH_GLASS_();

    /// <summary>The idle loops of a sound engine and of one starved of oil.</summary>
    public AudioClip? VEZ_IDLE_NORM_SND;
    public AudioClip? VEZ_IDLE_DAMAGE_SND;

    /// <summary>The car's idle loop, which plays one of the two.</summary>
    static AudioSource? VEZ_IDLE_SOURCE => DVX_CAR?.IdleSound;

    /// <summary>The idle swaps to the rough loop, or back, and starts again only when it changes.</summary>
    void SetRoughIdle(bool rough)
    {
        var wanted = rough ? VEZ_IDLE_DAMAGE_SND : VEZ_IDLE_NORM_SND;
        if (VEZ_IDLE_SOURCE is not { } source || wanted == null || source.Clip == wanted)
            return;
        source.Clip = wanted;
        source.Play();
    }

    /// <summary>Whether the driver's belt is fastened.</summary>
    bool SeatBeltFastened => DVX_CAR?.SEATBELT == true;

    void MarkRaceDamaged() => Unbuilt.Call(Subsystem.Competitions);

    /// <summary>A carried greenhouse crop or a mission's cargo takes the knock.</summary>
    void DamageCarriedCargo()
    {
        if (
            GRUZ_CONTROL_MISSION_UI is { Node.ActiveInHierarchy: true } load
            && (
                JobsLocal.GREENHOUSE_LOGIC.GREENHOUSE_GRUZ
                || IN_MISSION_NOW && !ARCADE_MODE
                || IN_CLIMBING && Competitions.CLIMBING_MANAGER.FREE_MODE
            )
        )
            load.DAMAGE();
    }

    void DamageCargoJob(float amount) => LD?.DAMAGE(amount);
}
