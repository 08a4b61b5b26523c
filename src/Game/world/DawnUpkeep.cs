using VezRanger.Engine;
using VezRanger.Game.Core;

namespace VezRanger.Game.World;

/// <summary>What each dawn settles: the weekly utility bills of the player's houses and the hunting permit's days.</summary>
public static class DawnUpkeep
{
    /// <summary>Bills wait while a debt above this stands.</summary>
    const int DebtCeiling = 29999;

    /// <summary>From this debt on the house is locked and the mail reminds the player.</summary>
    const int DebtReminder = 10000;

    const int DaysPerBill = 7;

    static readonly Text Mail = new("ПОЧТА", "MAIL");
    static readonly Text Huntsman = new("Егерь", "Huntsman");
    static readonly Text LicenseOver = new(
        "Ваша лицензия закончилась! Не забудьте перед охотой купить новую!",
        "Your license is over! Don't forget to buy a new one before hunting!"
    );
    static readonly Text[] DebtReminders =
    [
        new("Погасите задолжность по коммунальным услугам в д. Жуково!", "Please pay off your utility debts in Zhukovo village!"),
        new("Погасите задолжность по коммунальным услугам в г. Южный!", "Please pay off your utility debts in South City!"),
        new("Погасите задолжность по коммунальным услугам в г. Приморск!", "Please pay off your utility debts in Primorsk City!"),
    ];

    static bool InOwnActivity => GAME_MANAGER.IN_MISSION_NOW || GAME_MANAGER.IN_RACE_NOW || GAME_MANAGER.IN_CLIMBING;

    /// <summary>The player is free to read a message: no mission, trip, stay or house screen holds them.</summary>
    public static bool PlayerIsFree =>
        !(
            GAME_MANAGER.IN_MISSION_NOW
            || GAME_MANAGER.IN_CLIMBING
            || GAME_MANAGER.IN_HUNTING
            || GAME_MANAGER.IN_HOSPITAL
            || GAME_MANAGER.IN_HOUSE
            || GAME_MANAGER.IN_JAIL
        );

    public static void Bills(bool inMainScene)
    {
        for (int house = 0; house < Keys.HouseBills.Length; house++)
            HouseBill(house, inMainScene);
    }

    static void HouseBill(int house, bool inMainScene)
    {
        var k = Keys.HouseBills[house];
        if (k.Owned != null && (k.Owned.Get() != 1 || InOwnActivity))
            return;
        if (k.Owned != null || !InOwnActivity)
            k.Days.Add(1);
        if (k.Days.Get() < DaysPerBill || k.Debt.Get() > DebtCeiling)
            return;
        Issue(k, withFlat: k.Owned != null);
        if (!PlayerIsFree || !inMainScene)
            return;
        GAME_MANAGER.UPDATE_BILLS();
        if (k.Debt.Get() >= DebtReminder)
            Phone.PHONE_MANAGER.CREATE_SMS(Mail, DebtReminders[house]);
    }

    /// <summary>A new bill; an unpaid one goes into the debt first. The town flats also pay heating, the fund and sewerage.</summary>
    static void Issue(Keys.HouseBillKeys k, bool withFlat)
    {
        if (k.Payed.Get() == -1)
        {
            int previous = k.Water.Get() + k.Energy.Get() + k.Waste.Get();
            if (withFlat)
                previous += k.Heating.Get() + k.RepairFund.Get() + k.Sewerage.Get();
            k.Debt.Add(previous);
        }
        k.Payed.Set(-1);
        k.Water.Set(k.WaterUsed.Get() + Rng.Range(200, 400));
        k.Energy.Set(k.EnergyUsed.Get() + Rng.Range(400, 800));
        if (withFlat)
        {
            k.Heating.Set(20 * Rng.Range(10, 30));
            k.RepairFund.Set(500);
            k.Sewerage.Set(150);
        }
        k.Waste.Set(200);
        k.WaterUsed.Set(0);
        k.EnergyUsed.Set(0);
        k.Days.Set(0);
        Platform.Prefs.Flush();
    }

    /// <summary>One day off the hunting permit; the last one ends it and the huntsman says so.</summary>
    public static void HuntingPermitDay()
    {
        if (Keys.HunterLicense.Get() <= 0 || InOwnActivity)
            return;
        Keys.HunterLicenseDays.Add(-1);
        if (Keys.HunterLicenseDays.Get() != 0)
            return;
        Keys.HunterLicense.Set(0);
        Platform.Prefs.Flush();
        if (PlayerIsFree)
            Phone.PHONE_MANAGER.CREATE_SMS(Huntsman, LicenseOver);
    }
}
