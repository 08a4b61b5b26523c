using VezRanger.Engine;
using VezRanger.Game.Core;

namespace VezRanger.Game.Story;

/// <summary>What the end of a talk changes for the rest of the game, by the window's name.</summary>
public sealed partial class DIALOGUE_SYSTEM
{
    /// <summary>Which answer was pressed on the last line.</summary>
    public enum Handler
    {
        First,
        Second,
    }

    /// <summary>The spare starter from the scrap yard: paid for, or worked off.</summary>
    public const string PaidSpareWindow = "STORY_EP1_1";

    /// <summary>The welcome-home toast: turned down, or drunk.</summary>
    public const string SupperWindow = "STORY_EP2_0";

    public const int SparePartPrice = 5000;

    /// <summary>The scrap yard's keeper, as the bank names the payee.</summary>
    static readonly Text SparePartPayment = new(
        "VISA 8718: Перевод {0} Кузнецов Г. П. Баланс: {1}",
        "VISA 8718: Money transfer {0} Kuznetsov G. P. Balance: {1}"
    );

    /// <summary>
    /// One end hook: the window it belongs to, the answer it follows (null for either), the index of the last line
    /// it needs (null for any), and what it does.
    /// </summary>
    sealed record EndHook(string Window, Handler? Answer, int? LastLine, Action Effect);

    static readonly EndHook[] EndHooks =
    [
        new(SupperWindow, Handler.First, 0, () => MISSION_MANAGER.JUMP = 1),
        new("VASILIY2_STORY_EP1_TREKKER", null, 1, () => MISSION_MANAGER.JUMP = MISSION_MANAGER.FinishNow),
        new("VASILIY2_STORY_EP0_1", null, 1, () => MISSION_MANAGER.JUMP = Keys.StoryChoice.Get() == 1 ? 1 : 0),
        new("VASILIY_STORY_EP3_1", Handler.First, 2, () => SetRichieSon(0, skip: 2)),
        new("VASILIY_STORY_EP3_1", Handler.Second, 2, () => SetRichieSon(2, skip: null)),
        new(PaidSpareWindow, Handler.First, null, PaySparePart),
        new("STORY_EP5_1", Handler.First, null, () => MISSION_MANAGER.JUMP = 1),
    ];

    void RunEndHooks(Handler answer)
    {
        foreach (var hook in EndHooks)
            if (
                hook.Window == Node.Name
                && (hook.Answer == null || hook.Answer == answer)
                && (hook.LastLine ?? DIALOG_INDEX) == DIALOG_INDEX
            )
                hook.Effect();
    }

    static void SetRichieSon(int value, int? skip)
    {
        Keys.RichieSon.Set(value);
        Platform.Prefs.Flush();
        if (skip is int steps)
            MISSION_MANAGER.JUMP = steps;
    }

    /// <summary>
    /// Paying skips the step that works the starter off. It goes through the wallet, so it never leaves the balance
    /// below zero: a payment refused leaves the mission on the step that works it off.
    /// </summary>
    static void PaySparePart()
    {
        if (!GAME_MANAGER.TryPay(SparePartPrice, null))
            return;
        // The bank writes this transfer with a blank before the sum.
        GAME_MANAGER.PostBankMessage(SparePartPayment, GAME_MANAGER.DebitSpan(" " + SparePartPrice));
        MISSION_MANAGER.JUMP = 1;
    }
}
