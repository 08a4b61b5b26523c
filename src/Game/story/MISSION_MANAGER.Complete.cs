using System.Globalization;
using VezRanger.Engine;
using VezRanger.Game.Core;
using VezRanger.Game.Platform;

namespace VezRanger.Game.Story;

public sealed partial class MISSION_MANAGER
{
    static readonly Text AwardMoney = new("Награда за задание: +{0} руб", "Reward for the mission: +{0} rub");
    static readonly Text AwardXp = new("Получено опыта: +{0} xp", "Gained experience: +{0} xp");

    /// <summary>The award of the root that ran, kept for the close of the complete window.</summary>
    int awardMoney;
    float awardXp;

    /// <summary>The award is read from the root before its scene unloads.</summary>
    void KeepAward()
    {
        var root = MISSION_CONTROLLER.Current;
        awardMoney = root?.MONEY_AWARD ?? MISSION_CONTROLLER.AwardBase;
        awardXp = root?.XP_AWARD ?? 0;
    }

    void OpenComplete()
    {
        MC_AWARD_MONEY_TXT.Text = AwardMoney.Format(awardMoney);
        MC_AWARD_XP_TXT.Text = AwardXp.Format(awardXp.ToString(CultureInfo.InvariantCulture));
        MISSION_COMPLETE_UI.SetActive(true);
    }

    /// <summary>The complete window's button: the mission counts as done, is paid, and play goes on.</summary>
    public void CLOSE_COMPLETE()
    {
        // Taken before the mission's widgets go, so the load goes with its display.
        var load = WatchedLoad;
        GAME_MANAGER.Instance?.DETACH_PRICEP();
        GAME_MANAGER.POLICE_CHASE = GAME_MANAGER.MAFIA_CHASE = false;
        HideWidgets();
        RestoreDayLength();
        if (GAME_MANAGER.IN_CAR)
            CarCanvas?.SetActive(true);
        else
            PlayerCanvas?.SetActive(true);
        int line = TYPE_,
            index = INDEX_;
        StoryLines.Complete(line, index);
        Prefs.Flush();
        GamesServiceManager.ReportProgress(StoryLines.Achievement(line, index), 100);
        MissionGrants.Apply(this, line, index);
        Prefs.Flush();
        load?.FALIED();
        foreach (var tag in new[] { "PASSENGER", "MAFIA" })
        foreach (var n in Scenes.FindAllByTag(tag))
            n.Destroy();
        MISSION_COMPLETE_UI.SetActive(false);
        DISABLE_MAP_ICON();
        GAME_MANAGER.IN_MISSION_NOW = false;
        ROAD_EVENTS?.SetActive(true);
        PEOPLES?.SetActive(true);
        GAME_MANAGER.Earn(awardMoney, null);
        GAME_MANAGER.PLAYER_XP += awardXp / 100;
        Keys.PlayerXp.Set(GAME_MANAGER.PLAYER_XP);
        CHARACTERS_POINT?.SetActive(true);
        GAME_MANAGER.SAVE_GAME(false);
        StartRoutine(CHECK_XP());
        SetCursorLocked(!GAME_MANAGER.IN_CAR);
        MissionFollowUps.Apply(this, line, index);
    }
}
