/*
 * Runs the player's bodily needs: on each slow tick TickNeeds shows warnings, lowers endurance,
 * food and cleanliness, fills the bladder, lets neglected needs drain health, and then tests for
 * death. Levels run from 0 to 1 and fall toward trouble, while the bladder, kept on FP_CameraLook,
 * rises toward it. The order matters, because the harm step reads the levels that the decay and
 * bladder steps have just changed. In arcade mode the main loop calls HoldNeedsFull every frame
 * before the slow tick, so whatever a tick takes is put back on the next frame.
 */
using VezRanger.Engine;
using VezRanger.Game.Player;
using VezRanger.Game.Vehicle;

namespace VezRanger.Game.Core;

public sealed partial class GAME_MANAGER
{
    /// <summary>Below this a need warns and shows its icon.</summary>
    public const float LowNeed = 0.15f;

    /// <summary>Below this a need is empty; health at this level means death.</summary>
    public const float EmptyNeed = 0.01f;

    static readonly Text TooTired = new("Вы слишком устали! Найдите место для отдыха!", "You're too tired! Find a place to sleep!");
    static readonly Text CriticalHealth = new("Критическое состояние здоровья!", "Critical health condition!");
    static readonly Text TooHungry = new("Вы слишком голодны! Найдите место для обеда!", "You're too hungry! Find a place for lunch!");
    static readonly Text MustUrinate = new(
        "Выйдите из машины и помочитесь, во избежание проблем со здоровьем!",
        "Get out of the car and urinate, in order to avoid health problems!"
    );

    // Warnings repeat on these frame periods while the need stays low and the player drives.
    const int SkillPointReminderFrames = 350000;
    /// <summary>
    /// These periods are tested only inside the slow tick, every 350th frame, so each is a multiple
    /// of 350: 56000 is 160 slow ticks, 15400 is 44. Another value would coincide with a slow tick
    /// less often.
    /// </summary>
    const int TiredWarningFrames = 56000;
    const int HealthWarningFrames = 17500;
    const int HungerWarningFrames = 42000;
    const int BladderWarningFrames = 15400;

    /// <summary>The sleepy overlay, the tired, hunger, health and bladder icons, the low-health and bladder screen effects.</summary>
    [Required]
    public Node SLEEP_OBJ = null!;

    [Required]
    public Node USTAL_ICON = null!;

    [Required]
    public Node GOLOD_ICON = null!;

    [Required]
    public Node HEALTH_ICON = null!;

    [Required]
    public Node URINE_ICON = null!;

    [Required]
    public Node DF = null!;

    [Required]
    public Node URINE_EFFECT = null!;

    /// <summary>The endurance meter, hidden in arcade mode.</summary>
    [Required]
    public Node ENDURANCE = null!;

    /// <summary>Plays the hunger cue at the car camera.</summary>
    public Action? food_snd;

    /// <summary>Warnings, decay, the bladder and the harm of empty needs: once per slow tick.</summary>
    void TickNeeds()
    {
        // Leaving here freezes the levels and also leaves icons and overlays as the last full tick
        // set them.
        if (IN_JAIL || IN_HOSPITAL || IN_CTO || CAR_GROUND_FX.IN_DEEPWATER || IN_PHONE || IN_RACE_NOW)
            return;
        if (!IN_MISSION_NOW && PLAYER_XP_POINTS > 0 && Ticks.Every(SkillPointReminderFrames) && IN_CAR)
            CREATE_NOTIFICATION(UnusedSkillPoints, NotificationKind.Info);
        WarnOfLowNeeds();
        DecayNeeds();
        FillBladder();
        if (!IN_MISSION_NOW)
            HarmFromEmptyNeeds();
        // Set after the harm, so the icon reflects this tick's health, while DF was set before it
        // and can lag one tick behind.
        HEALTH_ICON.SetActive(HEALTH_LEVEL < LowNeed);
        if (!IN_MISSION_NOW)
            TestForDeath();
    }

    void WarnOfLowNeeds()
    {
        // The overlay and icon follow the level both ways on every tick, in or out of the car;
        // only the toast needs the car and its period.
        bool tired = ENDURANCE_LEVEL < LowNeed;
        SLEEP_OBJ.SetActive(tired);
        USTAL_ICON.SetActive(tired);
        if (tired && IN_CAR && Ticks.Every(TiredWarningFrames))
            CREATE_NOTIFICATION(TooTired, NotificationKind.Warning);

        bool weak = HEALTH_LEVEL < LowNeed;
        DF.SetActive(weak);
        if (weak && IN_CAR && Ticks.Every(HealthWarningFrames))
            CREATE_NOTIFICATION(CriticalHealth, NotificationKind.Danger);

        bool hungry = FOOD_LEVEL < LowNeed;
        GOLOD_ICON.SetActive(hungry);
        if (hungry && IN_CAR && Ticks.Every(HungerWarningFrames))
        {
            food_snd?.Invoke();
            CREATE_NOTIFICATION(TooHungry, NotificationKind.Warning);
        }
    }

    void DecayNeeds()
    {
        float frame = Time.Delta;
        bool seated = IN_CAR || IN_FISHING;
        // Jail and hospital have stopped the needs already.
        if (IN_HOUSE || IN_MISSION_NOW)
            return;
        // Only one frame in 350 is counted, so at a steady frame rate a full need lasts about 350
        // times its divisor in seconds. The floor keeps the level from going negative.
        if (ENDURANCE_LEVEL > 0)
            ENDURANCE_LEVEL = MathF.Max(0, ENDURANCE_LEVEL - frame / NeedsDecay.Endurance(seated, HEALTH_SKILL, VTOROE_BREATH == 1));
        if (FOOD_LEVEL > 0)
            FOOD_LEVEL = MathF.Max(0, FOOD_LEVEL - frame / NeedsDecay.Food(seated, HEALTH_SKILL));
        if (CLEAN_LEVEL > 0)
            CLEAN_LEVEL = MathF.Max(0, CLEAN_LEVEL - frame / NeedsDecay.Cleanliness(seated));
    }

    void FillBladder()
    {
        // The ref writes straight into FP_CameraLook's value; a plain local copy would lose the
        // filling.
        ref float bladder = ref FP_CameraLook.MOCHA_PLAYER_ML;
        if (bladder < 1)
            bladder = MathF.Min(1, bladder + Time.Delta / NeedsDecay.Bladder);
        // The warning starts at 0.9, ahead of the harm, which needs more than 0.99.
        bool full = bladder > 0.9f;
        URINE_ICON.SetActive(full);
        URINE_EFFECT.SetActive(full);
        if (full && IN_CAR && !IN_RACE_NOW && Ticks.Every(BladderWarningFrames))
            CREATE_NOTIFICATION(MustUrinate, NotificationKind.Warning);
    }

    void HarmFromEmptyNeeds()
    {
        float frame = Time.Delta;
        // Harms add up: an exhausted and starving player loses twice EmptyNeedHarm's share per
        // tick. Regeneration then offsets the loss before the floor at 0 applies.
        if (ENDURANCE_LEVEL < EmptyNeed)
            HEALTH_LEVEL -= frame / NeedsDecay.EmptyNeedHarm;
        if (FOOD_LEVEL < EmptyNeed)
            HEALTH_LEVEL -= frame / NeedsDecay.EmptyNeedHarm;
        if (FP_CameraLook.MOCHA_PLAYER_ML > 0.99f)
            HEALTH_LEVEL -= frame / NeedsDecay.BladderHarm;
        if (REGEN_SKILL == 1 && HEALTH_LEVEL < 1)
            HEALTH_LEVEL = MathF.Min(1, HEALTH_LEVEL + frame / NeedsDecay.Regeneration);
        HEALTH_LEVEL = MathF.Max(0, HEALTH_LEVEL);
    }

    /// <summary>Arcade mode holds the needs and the oil full.</summary>
    void HoldNeedsFull()
    {
        OIL_LEVEL = HEALTH_LEVEL = ENDURANCE_LEVEL = FOOD_LEVEL = CLEAN_LEVEL = 1;
        FP_CameraLook.MOCHA_PLAYER_ML = 0;
        ENDURANCE.SetActive(false);
    }
}
