using System.Collections;
using VezRanger.Engine;
using VezRanger.Engine.UI;
using VezRanger.Game.JobsLocal;
using VezRanger.Game.Platform;
using VezRanger.Game.Player;
using VezRanger.Game.Vehicle;
using VezRanger.Game.World;

namespace VezRanger.Game.Core;

public sealed partial class GAME_MANAGER
{
    public const int TopLevel = 36;
    public const int LevelBonusPerLevel = 500;
    public const int SkillPointsPerLevel = 3;

    /// <summary>Experience above this is a full level.</summary>
    const float FullLevel = 0.99f;

    static readonly Text UnusedSkillPoints = new("У вас есть не использованные очки навыка!", "You have unused skill points!");
    static readonly Text LevelTitle = new("{0}-й уровень", "{0} level");

    static readonly Text LevelBonus = new("Получен денежный бонус {0} руб", "Received a cash bonus {0} rub");

    /// <summary>The controller of the car the player drives (the quad bike on a hunting trip).</summary>
    public static DVX_CarController? DVX_CAR;

    /// <summary>The hub's own car controller.</summary>
    public DVX_CarController? DVX_;

    /// <summary>The car HUD, hidden while the level-up panel is open.</summary>
    [Required]
    public Node CAR_CANVAS = null!;

    /// <summary>The level-up panel and its two lines.</summary>
    [Required]
    public Node LEVEL_UP_UI = null!;

    [Required]
    public Label CUR_LEVEL_TXT = null!;

    [Required]
    public Label MONEY_LEVEL_TXT = null!;

    /// <summary>
    /// Levels up when the experience is full and the player sits safely in the car; otherwise the experience waits
    /// at a full level for the next call. Experience beyond one level is lost.
    /// </summary>
    public static void CHECK_XP_LEVEL()
    {
        if (PLAYER_XP > FullLevel)
            PLAYER_XP = 1;
        var gm = Instance;
        if (gm == null || !gm.CanLevelUp())
            return;
        gm.LEVELUP();
        if (gm.DVX_ != null)
            gm.DVX_.HANDBREAKER = true;
    }

    bool CanLevelUp() =>
        HEALTH_LEVEL > 0.01f
        && PLAYER_LEVEL < TopLevel
        && PLAYER_XP > FullLevel
        && !LEVEL_UP_UI.ActiveSelf
        && !IN_MISSION_NOW
        && DVX_?.HANDBREAKER != true
        && IN_CAR
        && !PAUSE
        && !Death_shock
        && !IN_HOUSE
        && !IN_JAIL
        && !POLICE_CHASE
        && !MAFIA_CHASE;

    /// <summary>Waits two seconds of game time, tests for a level-up, then sets the sun rays by the hour.</summary>
    public IEnumerator CHECK_XP()
    {
        yield return Wait.Seconds(2);
        CHECK_XP_LEVEL();
        SunRaysByTheHour();
    }

    /// <summary>One level up: the car made whole and refuelled, a cash bonus, skill points, the needs refilled.</summary>
    public void LEVELUP()
    {
        CAR_CANVAS.SetActive(false);
        RepairCar();
        RefuelCar();
        WEATHER_MANAGER.WASH_END();
        CAR_GROUND_FX.Current?.WASH_END();

        PLAYER_LEVEL += 1;
        Keys.PlayerLevel.Set(PLAYER_LEVEL);
        int bonus = PLAYER_LEVEL * LevelBonusPerLevel;
        Earn(bonus, what: null, countsAsEarned: false);
        PLAYER_XP = 0;
        Keys.PlayerXp.Set(0);

        CUR_LEVEL_TXT.Text = LevelTitle.Format(PLAYER_LEVEL);
        MONEY_LEVEL_TXT.Text = LevelBonus.Format(bonus);
        if (PLAYER_LEVEL == TopLevel)
            AwardTopLevel();
        if (!ARCADE_MODE)
        {
            PLAYER_XP_POINTS += SkillPointsPerLevel;
            Keys.PlayerXpPoints.Set(PLAYER_XP_POINTS);
        }
        RefillNeeds();
        LEVEL_UP_UI.SetActive(true);
    }

    /// <summary>The level-up panel's button.</summary>
    public void CLOSE_XP_LEVEL_UI()
    {
        if (DVX_ != null)
            DVX_.HANDBREAKER = false;
        LEVEL_UP_UI.SetActive(false);
        if (!AUTOSCHOOL_MANAGER.IN_SCHOOL)
        {
            CAR_CANVAS.SetActive(true);
            SHOW_CARDAMAGES();
        }
        CREATE_NOTIFICATION(UnusedSkillPoints, NotificationKind.Info);
        SAVE_GAME();
        // Advertising shows nothing here: an interstitial ends at once.
    }

    static void RepairCar()
    {
        var car = CAR_GROUND_FX.Current;
        BAK_LEVEL = true;
        Keys.TankIntact.Set(true);
        RESTORE_BAK();
        SUSPENSION_LEVEL = 1;
        Keys.SuspensionLevel.Set(1);
        car?.RESTORE_SUSPENSION();
        ENGINE_LEVEL = 1;
        Keys.EngineLevel.Set(1);
        car?.DAMAGE_ENGINE();
        car?.RESTORE_ENGINE();
        TIRES_LEVEL = GEARBOX_LEVEL = BRAKES_LEVEL = STEERINGWHEEL_LEVEL = 1;
        Keys.TiresLevel.Set(1);
        car?.DAMAGE_WHEEL();
        Keys.GearboxLevel.Set(1);
        car?.DAMAGE_GEARBOX();
        Keys.BrakesLevel.Set(1);
        car?.DAMAGE_BRAKES();
        Keys.SteeringWheelLevel.Set(1);
        car?.DAMAGE_STWHEEL();
        MIRROR_LEVEL = WIPER_LEVEL = LIGHTS_LEVEL = GLASS_LEVEL = true;
        Keys.MirrorsLevel.Set(true);
        Camera_Mirror.RESTORE_MIRROR();
        Keys.WipersLevel.Set(true);
        RESTORE_WIPERS();
        Keys.LightsLevel.Set(true);
        car?.RESTORE_LIGHTS();
        Keys.GlassLevel.Set(true);
        car?.RESTORE_GLASS();
        Keys.CarRust.Set(0);
        Keys.CarScratches.Set(0);
        car?.UPDATE_RUST(START: true);
        car?.UPDATE_SCRATCHES(START: true);
    }

    /// <summary>The tank is filled a little over its capacity, as the pumps do.</summary>
    static void RefuelCar()
    {
        if (DVX_CAR == null)
            return;
        DVX_CAR.fuelTank = DVX_CAR.fuelTankCapacity + 0.9f;
        Keys.Fuel.Set(DVX_CAR.fuelTank);
    }

    static void AwardTopLevel()
    {
        GamesServiceManager.ReportProgress("DRIVE_EXPERT", 100);
        if (Keys.DriveExpert.Get() == 0)
            Keys.DriveExpert.Set(1);
    }

    /// <summary>The needs statics; the keys follow at the next save. Drunkenness is left as it is.</summary>
    static void RefillNeeds()
    {
        FP_CameraLook.MOCHA_PLAYER_ML = 0;
        HEALTH_LEVEL = ENDURANCE_LEVEL = FOOD_LEVEL = CLEAN_LEVEL = 1;
    }
}
