using VezRanger.Game.Core;
using VezRanger.Game.Platform;

namespace VezRanger.Game.Story;

/// <summary>What a completed mission gives beyond its award: homes, tools, skills and the keys of later story.</summary>
public static class MissionGrants
{
    const int GreenhousePlots = 6;

    /// <summary>The bonus of the main line's seventh mission, paid with a bank message of its own.</summary>
    public const int TrainBonus = 50000;

    static readonly Text BonusPaid = new(
        "VISA 8718: Выполнен перевод {0} Баланс: {1}",
        "VISA 8718: Translation completed {0} Balance: {1}"
    );

    public static void Apply(MISSION_MANAGER mm, int line, int index)
    {
        switch ((line, index))
        {
            case (0, 6):
                AfterTheTrain();
                break;
            case (4, 4):
                // The hub's slow tick shows the effect.
                GAME_MANAGER.DRUNK_LEVEL = 1;
                break;
            case (8, 0):
                new IntKey("GARAGE_1").Set(0);
                new IntKey("GARAGE_2").Set(1);
                new IntKey("HOUSE0_DAYS").Set(0);
                new IntKey("HOUSE2_DAYS").Set(0);
                Prefs.Flush();
                ShowHomeDoor(3, true);
                ShowHomeDoor(2, false);
                break;
            case (9, 1):
                NewGamePlusOpens();
                break;
            case (10, 6):
                GAME_MANAGER.DRUNK_LEVEL = 0.5f;
                break;
            case (1, 5) or (2, 5) or (4, 5) or (5, 4) or (7, >= 2) or (10, 5):
                // The item windows and the map's new marks come with these later missions.
                Unbuilt.Call(Subsystem.Story);
                break;
        }
    }

    /// <summary>Back from the train: the greenhouse starts afresh, the second home opens and the bonus arrives.</summary>
    static void AfterTheTrain()
    {
        for (int n = 1; n <= GreenhousePlots; n++)
        {
            string plot = "GH_CELL_" + n;
            foreach (var suffix in new[] { "", "_TIME", "_ST_TIME" })
                new IntKey(plot + suffix).Set(0);
            foreach (var suffix in new[] { "_GROUND", "_WEED", "_QUALITY" })
                new FloatKey(plot + suffix).Set(0);
        }
        new IntKey("GARAGE_1").Set(1);
        new IntKey("HOUSE1_DAYS").Set(0);
        Keys.TrainLevel.Set(2);
        Prefs.Flush();
        ShowHomeDoor(2, true);
        GAME_MANAGER.Earn(TrainBonus, null, countsAsEarned: false);
        // The bank writes this bonus with a blank before it.
        GAME_MANAGER.PostBankMessage(BonusPaid, GAME_MANAGER.CreditSpan(" " + TrainBonus), mission: true);
    }

    /// <summary>The last mission of Vasiliy's third line: new game plus, and the second home with Vasiliy's picture.</summary>
    static void NewGamePlusOpens()
    {
        Keys.NewGamePlus.Set(1);
        new IntKey("GARAGE_1").Set(1);
        new IntKey("HOUSE1_DAYS").Set(0);
        ShowHomeDoor(2, true);
        Keys.VasiliyPictureMessage.Set(1);
        if (Keys.StoryLine.Get() == 0)
            Keys.StoryLine.Set(1);
        Prefs.Flush();
    }

    /// <summary>Shows or hides the front door of home 1 to 3; a shown door still stays shut while its home is locked.</summary>
    static void ShowHomeDoor(int home, bool open) => GAME_MANAGER.Instance?.HOUSES[home - 1]?.SetActive(open);
}
