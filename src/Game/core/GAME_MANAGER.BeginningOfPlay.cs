using VezRanger.Engine;
using VezRanger.Game.Story;

namespace VezRanger.Game.Core;

public sealed partial class GAME_MANAGER
{
    /// <summary>The racing club's HUD, hidden once the last cup is won.</summary>
    public Node? R_HUD;

    /// <summary>
    /// Where play begins: a hunting trip or the expedition set up their own scenes; in town a returning player starts
    /// in or beside the car and a new game with the first story mission.
    /// </summary>
    protected override void OnStart()
    {
        APPLY_SKILLS_TO_PLAYER();
        if (IN_HUNTING)
        {
            Time.Scale = TimeScales.SettingUp;
            ENTER_TO_HUNTING();
            return;
        }
        UPDATE_LOOK();
        if (IN_CLIMBING)
        {
            Time.Scale = TimeScales.SettingUp;
            ENTER_TO_CLIMBING();
            return;
        }
        DETACH_PRICEP();
        ShowBrokenParts();
        IN_CAR = true;
        if (StartsOnTheTrain())
            return;
        if (Keys.FirstMissionDone.Get() != 0)
        {
            if (IN_CAR)
                ENTER_CAR(START: true);
            else
                QUIT_CAR(first: true);
            if (Keys.RaceCareerCup4.Get() == 1)
                R_HUD?.SetActive(false);
            StartRoutine(CHECK_XP());
        }
        else
        {
            IN_CAR = false;
            MISSION_MANAGER.START_MISSION(0, 0);
        }
    }

    /// <summary>The train journey of the sixth story episode: before it the level loads, after it the episode goes on.</summary>
    bool StartsOnTheTrain()
    {
        if (Keys.TrainLevel.Get() == 2 && Keys.RichyStory7.Get() == 0)
        {
            Keys.RichyStory8.Set(0);
            Keys.TrainLevel.Set(0);
        }
        if (Keys.RichyStory8.Get() != 1)
            return false;
        if (Keys.TrainLevel.Get() == 0)
            return LOAD_TRAIN_LEVEL();
        if (Keys.TrainLevel.Get() == 1)
        {
            IN_CAR = false;
            MISSION_MANAGER.START_MISSION(0, 6);
        }
        return false;
    }

    /// <summary>A broken tank leaks and broken wipers are gone from the car, as they were left.</summary>
    void ShowBrokenParts()
    {
        if (!BAK_LEVEL && !ARCADE_MODE)
            DAMAGE_BAK();
        else
            RESTORE_BAK();
        if (!WIPER_LEVEL && !ARCADE_MODE)
            WipersFlyOff();
    }

    void ENTER_TO_HUNTING() => Unbuilt.Call(Subsystem.Outdoors);

    void ENTER_TO_CLIMBING() => Unbuilt.Call(Subsystem.Competitions);

    /// <summary>
    /// Replaces the world with the train journey, or says that it couldn't; play then begins in town as usual, so that
    /// the player is never left walking while the game believes him at the wheel.
    /// </summary>
    bool LOAD_TRAIN_LEVEL()
    {
        Unbuilt.Call(Subsystem.Story);
        return false;
    }
}
