namespace VezRanger.Game.Core;

public sealed partial class GAME_MANAGER
{
    /// <summary>A debt from before is forgiven when road assistance is accepted: the wallet starts from zero.</summary>
    public static void ClearDebt()
    {
        if (PLAYER_MONEY < 0)
            ChangeMoney(0);
    }

    /// <summary>
    /// Road assistance comes whatever the wallet holds: the price is taken as far as it goes, leaving zero, and the
    /// bank reports the full price.
    /// </summary>
    public static void PayRoadAssistance(float price, Text what)
    {
        CheckAmount(price);
        ChangeMoney(-price);
        PostBankMessage(what, DebitSpan(Whole(price)));
    }
}
