using VezRanger.Engine;
using VezRanger.Game.Competitions;
using VezRanger.Game.JobsCargo;
using VezRanger.Game.JobsLocal;
using VezRanger.Game.Services;
using VezRanger.Game.Vehicle;

namespace VezRanger.Game.Core;

public sealed partial class GAME_MANAGER
{
    /// <summary>Some check of the hit applied, so the condition panel is due.</summary>
    public bool DMG_OK;

    /// <summary>The part the last hit wore, 0 to 5, and the last scratch roll.</summary>
    public int DAMAGE_SELECT;
    public int scrathces;

    /// <summary>Fuel-tank upgrade step; only the stock tank (1 or less) can be punctured.</summary>
    public int BAK_;

    /// <summary>Cruise control is engaged.</summary>
    public bool CRUISE_MODE;

    /// <summary>The red flash over the screen when the driver is hurt.</summary>
    public Node? HIT_FLASH;

    /// <summary>The wipers were switched on by the player's button.</summary>
    public int WIPER_HAND;

    static readonly Text HealthDamaged = new("Получен урон здоровью - {0} %", "Health damaged - {0} %");
    static readonly Text TankPunctured = new("Пробит бензобак! Посетите СТО!", "Gas tank is punctured! Visit the service station!");
    static readonly Text WipersBroken = new("Сломаны дворники! Посетите СТО!", "Wipers are broken! Visit the service station!");
    static readonly Text WipersBrokenOnTrail = new("Сломаны дворники! Требуется ремонт!", "Wipers are broken! Repair are required!");
    static readonly Text LightsBroken = new("Разбиты фары! Посетите СТО!", "Broken headlights! Visit the service station!");
    static readonly Text LightsBrokenOnTrail = new("Разбиты фары! Требуется ремонт!", "Broken headlights! Repair are required!");
    static readonly Text MirrorsBroken = new("Разбиты зеркала! Посетите СТО!", "Broken mirrors! Visit the service station!");
    static readonly Text MirrorsBrokenOnTrail = new("Разбиты зеркала! Требуется ремонт!", "Broken mirrors! Repair are required!");
    static readonly Text OilCritical = new(
        "Критический уровень моторного масла! Необходима замена!",
        "Critical engine oil level! Replacement is needed!"
    );

    /// <summary>
    /// A collision, hard landing or wheel impact of strength <paramref name="SPEED"/> (km/h): it may hurt or kill the
    /// driver, break the tank, wipers, headlights or mirrors, and wears one random part; the condition panel then
    /// shows for five seconds, during which further hits are ignored.
    /// </summary>
    public void DAMAGE_CAR(float SPEED, bool DM, bool INCLUDE_FARA)
    {
        DamageCarriedCargo();
        if (IN_CLIMBING)
        {
            if (CLIMBING_MANAGER.WRONG_WAY || CLIMBING_MANAGER.DANGER_WAY)
                return;
            if (!CLIMBING_MANAGER.FREE_MODE)
                SPEED *= Keys.ClimbGlTime.Get() < 1 ? 1.5f : 3f;
        }
        if (DVX_?.canControl == false || AUTOSCHOOL_MANAGER.IN_SCHOOL)
            return;
        if (CAR_INFO_UI.ActiveSelf)
        {
            DMG_OK = false;
            return;
        }
        ShowKnock();
        if (ARCADE_MODE)
            return;
        InjureDriver(SPEED);
        if (TryBreakTank() || INCLUDE_FARA && (TryBreakWipers() || TryBreakLights() || TryBreakMirrors()))
            return;
        if (DM && KillsUnbeltedDriver())
            return;
        if (LIDERGRUZ_MANAGER.IN_WORK_NOW)
            DamageCargoJob(SPEED / 20);
        WearOnePart(SPEED);
        ClampPartLevels();
        if (Parts.All(p => p.Level == 0) || !DMG_OK)
            return;
        SHOW_CARDAMAGES();
        DMG_OK = false;
    }

    /// <summary>The picture splits its colours, cruise control lets go, the paint may scratch, a race marks the car damaged.</summary>
    void ShowKnock()
    {
        if (ImageEffects.ChromaticAberration <= 0)
            ShowHit(5);
        if (CRUISE_MODE)
            CRUISE_OFF();
        scrathces = Rng.Range(0, 8);
        if (scrathces == 1)
            CAR_GROUND_FX.Current?.UPDATE_SCRATCHES(START: false);
        if (IN_RACE_NOW)
            MarkRaceDamaged();
    }

    /// <summary>A hit above 24 km/h hurts the driver, less with the belt and the health skill; a lethal one starts the death.</summary>
    void InjureDriver(float strength)
    {
        if (strength <= 24 || IN_RACE_NOW || IN_HUNTING || IN_CLIMBING)
            return;
        bool belted = SeatBeltFastened;
        if (!belted || strength > 35)
        {
            int divisor = belted ? Rng.Range(600, 900) : Rng.Range(150, 300);
            float injury = SPEED_ / divisor;
            HEALTH_LEVEL -= injury * CrashInjuryShare(HEALTH_SKILL);
            HIT_FLASH?.SetActive(true);
            if (HEALTH_LEVEL > 0)
                CREATE_NOTIFICATION(HealthDamaged.Format(MathX.RoundToInt(injury * 100)), NotificationKind.Danger);
        }
        if (HEALTH_LEVEL < EmptyNeed && CanDieAtTheWheel())
        {
            StartRoutine(DEATH());
            Death_shock = true;
        }
    }

    /// <summary>The share of a crash injury the driver takes with a health skill level: all, a quarter, a half, or none.</summary>
    public static float CrashInjuryShare(int healthSkill) =>
        healthSkill switch
        {
            0 => 1f,
            1 => 0.25f,
            2 => 0.5f,
            _ => 0f,
        };

    bool CanDieAtTheWheel() =>
        !PAUSE
        && !Death_shock
        && CAR_CANVAS.ActiveSelf
        && !IN_JAIL
        && !IN_HOUSE
        && !IN_MISSION_NOW
        && !IN_FISHING
        && DVX_?.HANDBREAKER != true
        && (DVX_?.handbrakeInput ?? 0) == 0
        && !POLICE_CHASE
        && !MAFIA_CHASE
        && !AUTOSCHOOL_MANAGER.IN_SCHOOL;

    /// <summary>One hit in a hundred punctures the stock tank. The expedition's car has tank keys of its own.</summary>
    bool TryBreakTank()
    {
        if (!BAK_LEVEL || BAK_ > 1)
            return false;
        DMG_OK = true;
        if (Rng.Range(0, 100) != 0)
            return false;
        if (!IN_CLIMBING)
            Keys.TankIntact.Set(false);
        BAK_LEVEL = false;
        WarnAboutDamage(TankPunctured);
        SHOW_CARDAMAGES();
        DAMAGE_BAK();
        return true;
    }

    bool TryBreakWipers()
    {
        if (!WIPER_LEVEL)
            return false;
        DMG_OK = true;
        if (Rng.Range(0, IN_CLIMBING ? 60 : 80) != 0)
            return false;
        if (!IN_CLIMBING)
            Keys.WipersLevel.Set(false);
        WIPER_HAND = 0;
        WIPERS_ = false;
        WIPERS_OFF();
        if (IN_CLIMBING)
            CLIMBING_MANAGER.WIPERS_LEVEL = false;
        WipersFlyOff();
        WarnAboutDamage(IN_CLIMBING ? WipersBrokenOnTrail : WipersBroken);
        WIPER_LEVEL = false;
        SHOW_CARDAMAGES();
        return true;
    }

    bool TryBreakLights()
    {
        if (!LIGHTS_LEVEL)
            return false;
        DMG_OK = true;
        int odds =
            IN_CLIMBING ? 70
            : Keys.HeadlightGuard.Get() >= 1 ? 200
            : 100;
        if (Rng.Range(0, odds) != 0)
            return false;
        if (!IN_CLIMBING)
            Keys.LightsLevel.Set(false);
        BreakHeadlights();
        LIGHTS_LEVEL = false;
        if (IN_CLIMBING)
            CLIMBING_MANAGER.LIGHTS_LEVEL = false;
        WarnAboutDamage(IN_CLIMBING ? LightsBrokenOnTrail : LightsBroken);
        SHOW_CARDAMAGES();
        return true;
    }

    bool TryBreakMirrors()
    {
        if (!MIRROR_LEVEL)
            return false;
        DMG_OK = true;
        if (Rng.Range(0, IN_CLIMBING ? 60 : 100) != 0)
            return false;
        if (!IN_CLIMBING)
            Keys.MirrorsLevel.Set(false);
        Camera_Mirror.BRAKE_MIRROR();
        MIRROR_LEVEL = false;
        if (IN_CLIMBING)
            CLIMBING_MANAGER.MIRROR_LEVEL = false;
        WarnAboutDamage(IN_CLIMBING ? MirrorsBrokenOnTrail : MirrorsBroken);
        SHOW_CARDAMAGES();
        return true;
    }

    /// <summary>An unbelted driver thrown through the windscreen by a crash above 40 km/h high off the ground.</summary>
    bool KillsUnbeltedDriver()
    {
        bool spared = SeatBeltFastened || POLICE_CHASE || MAFIA_CHASE || IN_MISSION_NOW || AUTOSCHOOL_MANAGER.IN_SCHOOL || IN_CLIMBING;
        if (spared || HEALTH_LEVEL <= 0 || DVX_CAR == null || DVX_CAR.Node.Position.Y <= 3.8f || DVX_CAR.speed <= 40 || IN_RACE_NOW)
            return false;
        HEALTH_LEVEL = 0;
        if (GLASS_LEVEL)
            CrashWindscreen();
        HOSPITAL_MANAGER.AFTER_AVARIA = true;
        StartRoutine(DEATH());
        Death_shock = true;
        return true;
    }

    /// <summary>One part, drawn at random, loses strength / 200..350 of its level.</summary>
    void WearOnePart(float strength)
    {
        DAMAGE_SELECT = Rng.Range(0, 6);
        var part = Parts[DAMAGE_SELECT];
        if (part.Level <= 0)
            return;
        DMG_OK = true;
        float level = MathF.Max(0, part.Level - strength / Rng.Range(200, 350));
        part.Set(level);
        ShowPartMarker(DAMAGE_SELECT);
        ApplyPartToCar(DAMAGE_SELECT);
        WarnAboutPart(part, level);
    }

    /// <summary>A part below 0.15 is critical, below 0.25 poor; a level between 0.149 and 0.15 is both.</summary>
    void WarnAboutPart(CarPart part, float level)
    {
        if (level < 0.15f)
            WarnAboutDamage(part.Critical);
        if (level > 0.149f && level < 0.25f)
            WarnAboutDamage(IN_RACE_NOW && part.PoorInRace != null ? part.PoorInRace : part.Poor, NotificationKind.Warning);
    }

    /// <summary>In a race the warnings wait five seconds, so that they don't cover the start.</summary>
    void WarnAboutDamage(Text text, NotificationKind kind = NotificationKind.Danger)
    {
        if (IN_RACE_NOW)
            CREATE_NOTIFICATION_WITH_DELAY(text, kind, 5);
        else
            CREATE_NOTIFICATION(text, kind);
    }

    static void ClampPartLevels()
    {
        foreach (var part in Parts)
            if (part.Level < 0)
                part.Set(0);
    }

    /// <summary>The engine runs dry of oil: it wears by 0.05..0.1 every time the controller asks.</summary>
    public void DAMAGE_ENGINE()
    {
        if (ENGINE_LEVEL <= 0)
            return;
        CREATE_NOTIFICATION(OilCritical, NotificationKind.Danger);
        if (CRUISE_MODE)
            CRUISE_OFF();
        var engine = Parts[EnginePart];
        engine.Set(MathF.Max(0, ENGINE_LEVEL - Rng.Range(0.05f, 0.1f)));
        ShowPartMarker(EnginePart);
        CAR_GROUND_FX.Current?.DAMAGE_ENGINE();
        WarnAboutPart(engine, ENGINE_LEVEL);
        SHOW_CARDAMAGES();
    }
}
