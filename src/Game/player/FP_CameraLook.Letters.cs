using VezRanger.Engine;
using VezRanger.Engine.UI;
using VezRanger.Game.Core;
using VezRanger.Game.Platform;
using VezRanger.Game.World;
using static VezRanger.Game.Player.PromptId;

namespace VezRanger.Game.Player;

/// <summary>
/// The two letters of the seasonal hunts: Santa's judges the player by reputation, starts the hunt for fifty gifts
/// and pays when all are found; the pumpkin letter counts the thirty smashed pumpkins and pays, once, with a hat.
/// </summary>
public sealed partial class FP_CameraLook
{
    public const int Gifts = 50,
        Pumpkins = 30;

    public const int GiftPrize = 250000,
        PumpkinPrize = 500000;

    public static readonly IntKey PumpkinCollected = new("PUMPKIN_COLLECTED");
    public static readonly IntKey PumpkinHat = new("HAT_27");

    public Node? SANTA_LETTER,
        SANTA_LETTER_WIN,
        SANTA_GOOD,
        SANTA_BAD,
        GIFTS_OBJ,
        FIND_GIFT_OBJ,
        PUMPKIN_LETTER,
        PUMPKIN_LETTER_WIN,
        SANTA_SCROLL;
    public Label? SANTA_REPUTAION,
        ALL_GIFTS_TXT,
        FIND_GIFT_TXT,
        ALL_PUMPKIN_TXT;

    /// <summary>The reputation ladder, from the top: the lowest reputation each step needs, and its words.</summary>
    static readonly (float From, Text Words)[] Ladder =
    [
        (0.8f, new("Репутация: Законопослушный", "Reputation: Law-abiding")),
        (0.7f, new("Репутация: Порядочный", "Reputation: Decent")),
        (0.6f, new("Репутация: Честный", "Reputation: Honest")),
        (0.5f, new("Репутация: Нейтральный", "Reputation: Neutral")),
        (0.4f, new("Репутация: Подозрительный", "Reputation: Suspicious")),
        (0.3f, new("Репутация: Сомнительный", "Reputation: Doubtful")),
        (float.NegativeInfinity, new("Репутация: Преступник", "Reputation: Criminal")),
    ];

    public static Text Reputation(float rep) => Array.Find(Ladder, step => rep >= step.From).Words;

    static readonly Text PumpkinsFound = new("Найдено тыкв: {0} / 30", "Pumpkins found: {0} / 30");
    static readonly Text PumpkinPay = new(
        "VISA 8718: Выполнено зачисление денежных средств {0}  Баланс: {1}",
        "VISA 8718: Funds have been credited {0} Balance: {1}"
    );

    static int Found(string prefix, int count)
    {
        int n = 0;
        for (int i = 1; i <= count; i++)
            if (new IntKey(prefix + i).Get() == 1)
                n++;
        return n;
    }

    public void READ_LETTER2_()
    {
        Conceal(READ_LETTER2);
        Write(SANTA_REPUTAION, Reputation(GAME_MANAGER.PLAYER_REP));
        bool good = GAME_MANAGER.PLAYER_REP >= 0.5f;
        SANTA_GOOD?.SetActive(good);
        SANTA_BAD?.SetActive(!good);
        if (good && Keys.GiftCollected.Get() == 0)
        {
            Keys.GiftCollected.Set(1);
            GIFTS_OBJ?.SetActive(true);
            Prefs.Flush();
        }
        int n = Found("GIFT_", Gifts);
        Write(ALL_GIFTS_TXT, Backpack.Count(n, Gifts));
        if (n < Gifts)
        {
            SANTA_LETTER?.SetActive(true);
            return;
        }
        Keys.GiftCollected.Set(2);
        GAME_MANAGER.Earn(GiftPrize, null);
        // The bank writes the two letters' prizes in red, with a blank before them.
        GAME_MANAGER.PostBankMessage(GIFT_.FromSanta, GAME_MANAGER.DebitSpan(" " + GiftPrize));
        Prefs.Flush();
        SANTA_LETTER_WIN?.SetActive(true);
    }

    /// <summary>A gift was picked up: how many of the fifty.</summary>
    public void SHOW_GIFTS()
    {
        Write(FIND_GIFT_TXT, Backpack.Count(Found("GIFT_", Gifts), Gifts));
        FIND_GIFT_OBJ?.SetActive(true);
    }

    public void CLOSE_LETTER2_()
    {
        if (SANTA_LETTER_WIN?.ActiveSelf == true)
        {
            SANTA_SCROLL?.SetActive(false);
            GIFTS_OBJ?.Destroy();
            GIFTS_OBJ = null;
        }
        Conceal(READ_LETTER2);
        Set(false, SANTA_LETTER, SANTA_LETTER_WIN);
    }

    /// <summary>The pumpkin letter pays once: a reading after the prize shows the prize letter again and pays nothing.</summary>
    public void USE_PUMPKIN()
    {
        Conceal(USE_PUMKIN_);
        Set(false, PUMPKIN_LETTER, PUMPKIN_LETTER_WIN);
        int n = Found("PUMPKIN_", Pumpkins);
        Write(ALL_PUMPKIN_TXT, PumpkinsFound.Format(n));
        if (n < Pumpkins)
        {
            PUMPKIN_LETTER?.SetActive(true);
            return;
        }
        if (PumpkinCollected.Get() == 0)
        {
            PumpkinCollected.Set(1);
            PumpkinHat.Set(1);
            GAME_MANAGER.Earn(PumpkinPrize, null);
            GAME_MANAGER.PostBankMessage(PumpkinPay, GAME_MANAGER.DebitSpan(" " + PumpkinPrize));
            Prefs.Flush();
        }
        PUMPKIN_LETTER_WIN?.SetActive(true);
    }

    public void CLOSE_PUMKIN_WIN() => PUMPKIN_LETTER_WIN?.SetActive(false);

    public void CLOSE_PUMPKIN_() => Set(false, PUMPKIN_LETTER, PUMPKIN_LETTER_WIN);
}
