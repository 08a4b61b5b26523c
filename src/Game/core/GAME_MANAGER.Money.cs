using System.Globalization;
using VezRanger.Game.Phone;
using VezRanger.Game.Platform;

namespace VezRanger.Game.Core;

public sealed partial class GAME_MANAGER
{
    /// <summary>The in-game bank that announces every payment.</summary>
    public static readonly Text Bank = new("РОСКОМБАНК", "ROSCOMBANK");

    static readonly Text Currency = new(" Руб", " Rub");
    static readonly Text NotEnoughMoney = new("Недостаточно денег!", "Not enough money!");

    /// <summary>
    /// Takes <paramref name="amount"/> from the wallet and posts the bank message. What the player can't afford is
    /// refused: nothing changes, the player is told, and the result is false. <paramref name="what"/> is the bank's
    /// message in the form of <see cref="BankText"/>; a payment that sends none (the service station's own) passes
    /// null.
    /// </summary>
    public static bool TryPay(float amount, Text? what, bool tellRefusal = true)
    {
        CheckAmount(amount);
        if (amount > PLAYER_MONEY)
        {
            if (tellRefusal)
                CREATE_NOTIFICATION(NotEnoughMoney, NotificationKind.Warning);
            return false;
        }
        ChangeMoney(-amount);
        if (what != null)
            PostBankMessage(what, DebitSpan(Whole(amount)));
        return true;
    }

    /// <summary>
    /// Takes a part of a payment that the bank announces once at the end (<see cref="PostDebit"/>): a litre, a dish.
    /// What the player can't afford is refused silently and the result is false; the screen says why.
    /// </summary>
    public static bool TryCharge(float amount)
    {
        CheckAmount(amount);
        if (amount > PLAYER_MONEY)
            return false;
        ChangeMoney(-amount);
        return true;
    }

    /// <summary>The wallet read back from its key after a payment: a whole number of roubles, as a till that keeps no kopecks leaves it.</summary>
    public static void ReadMoneyBack() => PLAYER_MONEY = Keys.PlayerMoney.Get();

    /// <summary>Takes a bill, or as much of it as there is money for; the rest is forgiven. Returns what was taken.</summary>
    public static float ChargeAtMost(float amount)
    {
        CheckAmount(amount);
        float taken = MathF.Min(amount, MathF.Max(0, PLAYER_MONEY));
        ChangeMoney(-taken);
        return taken;
    }

    /// <summary>
    /// The bank's message for a payment already taken, in whole roubles, with the balance as it now stands; from
    /// <paramref name="sender"/> where a feature's message names another than <see cref="Bank"/>.
    /// </summary>
    public static void PostDebit(int amount, Text what, Text? sender = null) =>
        PostBankMessage(what, DebitSpan(amount.ToString(CultureInfo.InvariantCulture)), sender: sender);

    /// <summary>
    /// Adds <paramref name="amount"/> to the wallet and, unless it is a bonus, to the money earned over the game,
    /// then posts the bank message (pass null for income that sends none).
    /// </summary>
    public static void Earn(float amount, Text? what, bool countsAsEarned = true)
    {
        CheckAmount(amount);
        ChangeMoney(amount);
        if (countsAsEarned)
            Keys.AllMoney.Set(SaturatingAdd(Keys.AllMoney.Get(), IntKey.Truncate(amount)));
        if (what != null)
            PostBankMessage(what, CreditSpan(Whole(amount)));
    }

    /// <summary>
    /// The wallet and its key move together: the static first, then the key as the static truncated toward zero.
    /// A balance below zero is set to zero in both.
    /// </summary>
    static void ChangeMoney(float delta)
    {
        PLAYER_MONEY += delta;
        if (PLAYER_MONEY < 0)
            PLAYER_MONEY = 0;
        Keys.PlayerMoney.SetTruncated(PLAYER_MONEY);
    }

    /// <summary>The wallet from its key at the start of play; a negative stored balance becomes zero in both.</summary>
    static void LoadMoney()
    {
        PLAYER_MONEY = Keys.PlayerMoney.Get();
        if (PLAYER_MONEY < 0)
            ChangeMoney(0);
    }

    /// <summary>Posts the bank's message for money already moved, with the amount's span as <see cref="BankText"/> takes it.</summary>
    public static void PostBankMessage(Text what, Text amountSpan, bool mission = false, Text? sender = null)
    {
        var text = BankText(what, amountSpan);
        var from = sender ?? Bank;
        if (mission)
            PHONE_MANAGER.CREATE_SMS_MISSION(from, text);
        else
            PHONE_MANAGER.CREATE_SMS(from, text);
    }

    /// <summary>
    /// A bank message as the feature words it, with <c>{0}</c> where the amount's span goes and <c>{1}</c> where the
    /// balance's, as in "VISA 8718: Funds have been debited {0} Motel Balance: {1}". The currency stands inside both
    /// spans; the balance is the one the key now holds, in green. It is written in both languages, as the phone keeps it.
    /// The balance starts a line of its own, so that the payee before it never reads as a part of its label.
    /// </summary>
    internal static Text BankText(Text what, Text amountSpan)
    {
        var balance = CreditSpan(Keys.PlayerMoney.Get().ToString(CultureInfo.InvariantCulture));
        return new(
            string.Format(CultureInfo.InvariantCulture, BalanceOnItsOwnLine(what.Ru), amountSpan.Ru, balance.Ru),
            string.Format(CultureInfo.InvariantCulture, BalanceOnItsOwnLine(what.En), amountSpan.En, balance.En)
        );
    }

    /// <summary>The blank before the balance's label ("Balance: {1}") becomes a line break.</summary>
    static string BalanceOnItsOwnLine(string what)
    {
        int balance = what.IndexOf("{1}", StringComparison.Ordinal);
        int blank = balance < 2 ? -1 : what.LastIndexOf(' ', balance - 2);
        return blank <= 0 ? what : string.Concat(what.AsSpan(0, blank), "\n", what.AsSpan(blank + 1));
    }

    /// <summary>
    /// An amount the bank takes, in red, with the currency. The amount is written as the feature's text has it: a few
    /// fixed sums are written with a blank before them.
    /// </summary>
    public static Text DebitSpan(string amount) => new(RichText.Debit(amount + Currency.Ru), RichText.Debit(amount + Currency.En));

    /// <summary>An amount the bank pays in, in green, with the currency.</summary>
    public static Text CreditSpan(string amount) => new(RichText.Credit(amount + Currency.Ru), RichText.Credit(amount + Currency.En));

    static void CheckAmount(float amount)
    {
        if (!float.IsFinite(amount) || amount < 0)
            throw new ArgumentOutOfRangeException(nameof(amount), amount, "An amount of money is a finite number, zero or more");
    }

    /// <summary>An amount of money in whole roubles, as the screens and the bank's messages write it.</summary>
    public static string Whole(float amount) => IntKey.Truncate(amount).ToString(CultureInfo.InvariantCulture);

    static int SaturatingAdd(int a, int b) => (int)Math.Clamp((long)a + b, int.MinValue, int.MaxValue);
}
