using VezRanger.Game.Boot;
using VezRanger.Game.Platform;
using VezRanger.Game.Vehicle;

namespace VezRanger.Game.Core;

public sealed partial class GAME_MANAGER
{
    /// <summary>A thousand kilometres on the odometer earns the long-distance award.</summary>
    const int ExpeditorKilometres = 999;

    /// <summary>The menu's money offer was taken: its bank message comes with the world.</summary>
    const int MoneyOfferTaken = 2;

    static readonly IntKey Expeditor = new("EXPEDITOR");
    static readonly Text AdvertisingBonus = new(
        "VISA 8718: Выполнено зачисление денежных средств {0} Рекламный бонус Баланс: {1}",
        "VISA 8718: Funds have been credited {0} Advertising bonus Balance: {1}"
    );

    /// <summary>The menu's advertising bonus, as the bank tells of it.</summary>
    const int AdvertisingBonusAmount = 5000;

    /// <summary>The odometer from its key, and the bank's word on a bonus the menu paid.</summary>
    void LoadTheRest()
    {
        CAR_INSIDE.ALL_KM = Keys.Odometer.Get();
        if (CAR_INSIDE.ALL_KM > ExpeditorKilometres && Expeditor.Get() == 0)
            Expeditor.Set(1);
        if (!IN_CLIMBING && MENU_MANAGER.NEED_SHOW_MONEY == MoneyOfferTaken)
            // The bank writes this bonus in red, with a blank before it.
            PostBankMessage(AdvertisingBonus, DebitSpan(" " + AdvertisingBonusAmount));
    }
}
