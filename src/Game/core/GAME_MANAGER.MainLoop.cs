using VezRanger.Engine;
using VezRanger.Game.Vehicle;

namespace VezRanger.Game.Core;

public sealed partial class GAME_MANAGER
{
    /// <summary>Text messages and racketeers are rolled for on this frame period.</summary>
    const int MessageFrames = 21000;

    static readonly Text DrivingExperience = new("+ 10% опыта за вождение!", "+ 10% experience for driving!");

    /// <summary>The endurance icon's blink: 1 while it runs, and its remaining height.</summary>
    public int morganie;
    public float morganie_time;

    /// <summary>Driving-experience accumulator of the student skill.</summary>
    public float FREE_XP_TIMER;

    /// <summary>
    /// The game's one global loop, after every other frame callback; it runs while frozen too. The slow tick every
    /// 350th frame ages the needs by one frame time, whatever the time since the last one.
    /// </summary>
    protected override void OnLateFrame()
    {
        // At the wheel the free cursor rests hidden once the mouse stands still; a pause, the map or a talk wants it.
        Input.CursorMayRest = IN_CAR && TimeScales.IsRunning;
        if (!FollowTheQuad())
            return;
        if (ARCADE_MODE)
            HoldNeedsFull();
        if (HandlePauseKey())
            return;
        HoldWhileHuntingLoads();
        FadeSoundIn();
        FadeHitEffect();
        if (IN_CAR)
            PullSteering();
        if (Ticks.IsSlowTick && !SlowTick())
            return;
        PlayGroundSounds();
        if (Ticks.IsHudTick)
        {
            DecayNotificationTimer();
            WindscreenLeaves();
            Blink();
        }
        if (ENTER_TO_CAR)
        {
            ENTER_CAR(false);
            ENTER_TO_CAR = false;
        }
    }

    /// <summary>The slow tick; false when it ends the frame.</summary>
    bool SlowTick()
    {
        UpdateSunRays();
        if (IN_CAR)
        {
            if (IN_CLIMBING)
                SLEEP_OBJ.SetActive(ENDURANCE_LEVEL < EmptyNeed);
            if (!CAR_GROUND_FX.IN_DEEPWATER && morganie == 0 && !Death_shock)
            {
                morganie = Rng.Range(0, 16) == 1 ? 1 : 0;
                if (morganie == 1)
                    morganie_time = 1;
            }
        }
        // The expedition keeps needs and messages of its own.
        if (IN_CLIMBING)
            return false;
        HideIdleHud();
        if (!RollForMessages())
            return false;
        GainDrivingExperience();
        MindThePassenger();
        SoberUp();
        TickNeeds();
        return true;
    }

    /// <summary>With no toast left, the notification area and the task badges go.</summary>
    void HideIdleHud()
    {
        if (CUR_NOTIFICATIONS >= 1)
            return;
        NOTIFICATION_BASE_OBJ.SetActive(false);
        ShowBadges(false);
    }

    /// <summary>The student skill turns fast driving into experience, a tenth of a level at a time.</summary>
    void GainDrivingExperience()
    {
        bool busy = IN_MISSION_NOW || MAFIA_CHASE || POLICE_CHASE || JobsLocal.AUTOSCHOOL_MANAGER.IN_SCHOOL || IN_RACE_NOW || IN_HUNTING;
        if (UCHENIK_SKILL is not (1 or 2) || PLAYER_LEVEL > TopLevel - 1 || SPEED_ <= 25 || busy)
            return;
        FREE_XP_TIMER += Time.Delta * (UCHENIK_SKILL == 2 ? 1.5f : 1f);
        if (FREE_XP_TIMER <= 1)
            return;
        PLAYER_XP += 0.1f;
        Keys.PlayerXp.Set(PLAYER_XP);
        CREATE_NOTIFICATION(DrivingExperience, NotificationKind.Info);
        if (PLAYER_XP >= 1)
            StartRoutine(CHECK_XP());
        FREE_XP_TIMER = 0;
    }

    /// <summary>The endurance icon shrinks and grows back once, to catch the eye.</summary>
    void Blink()
    {
        if (morganie != 1)
            return;
        morganie_time -= 20 * Time.Delta;
        if (morganie_time < 0.1f)
        {
            morganie_time = 0;
            morganie = 0;
        }
    }
}
