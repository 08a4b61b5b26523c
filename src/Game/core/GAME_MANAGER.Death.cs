using System.Collections;
using VezRanger.Engine;
using VezRanger.Game.JobsLocal;
using VezRanger.Game.Minigames;
using VezRanger.Game.Outdoors;
using VezRanger.Game.Phone;
using VezRanger.Game.Player;
using VezRanger.Game.Services;

namespace VezRanger.Game.Core;

public sealed partial class GAME_MANAGER
{
    /// <summary>Seconds of game time from the collapse to waking up.</summary>
    const float DeathSeconds = 5;

    /// <summary>The death and alarm cues, played at the main camera.</summary>
    public Action? DEATH_SND;

    /// <summary>The slow tick's death: in the car in town it leads to hospital; on a hunting trip back to camp.</summary>
    void TestForDeath()
    {
        if (HEALTH_LEVEL >= EmptyNeed || Death_shock || PAUSE || IN_FISHING || IN_BOAT)
            return;
        if (IN_HUNTING)
        {
            StartRoutine(DEATH());
            return;
        }
        if (CanDieInTown())
        {
            HOSPITAL_MANAGER.AFTER_DEATH = true;
            Death_shock = true;
            StartRoutine(DEATH());
        }
    }

    /// <summary>Only a running game, at the wheel, with nothing else under way: a stop for the police or a race spares the player.</summary>
    bool CanDieInTown() =>
        TimeScales.IsRunning
        && CAR_CANVAS.ActiveSelf
        && !BASKETBALL_LOGIC.IN_BASKETBALL_GAME
        && !IN_JAIL
        && !IN_HOUSE
        && !IN_MISSION_NOW
        && !AUTOSCHOOL_MANAGER.IN_SCHOOL
        && DVX_CAR?.HANDBREAKER != true
        && (DVX_CAR?.handbrakeInput ?? 0) == 0
        && !POLICE_CHASE
        && !MAFIA_CHASE;

    /// <summary>The on-foot player's death.</summary>
    public void DEATH_()
    {
        Death_shock = true;
        StartRoutine(DEATH());
    }

    /// <summary>The collapse: the screen goes black, and after five seconds the player wakes in hospital.</summary>
    public IEnumerator DEATH()
    {
        DEATH_SND?.Invoke();
        FP_CameraLook.CANCEL_MOCHA_NOW();
        FP_CameraLook.OFF_DEATH();
        HEALTH_LEVEL = 1;
        PHONE_MANAGER.CLOSE_PHONE();
        FadeToBlack();
        if (IN_CAR)
            PASSENGER_MANAGER.PASSENGER_CANCEL();
        else
            FP_CameraLook.HIDE_ALLL();
        AZS_POINT.QUIT_ALL();
        yield return Wait.Seconds(DeathSeconds);
        if (IN_HUNTING)
        {
            HUNTING_MANAGER.AFTER_DEATH();
            Death_shock = false;
        }
        else
            ENTER_TO_HOSPITAL();
        FP_CameraLook.HIDE_ALLL();
    }

    /// <summary>The faders of the car camera and the walking camera.</summary>
    [Required]
    public ScreenFader CAR_FADER = null!;

    [Required]
    public ScreenFader WALK_FADER = null!;

    void FadeToBlack()
    {
        var fader = IN_CAR ? CAR_FADER : WALK_FADER;
        fader.Enabled = true;
        fader.RST2();
    }
}
