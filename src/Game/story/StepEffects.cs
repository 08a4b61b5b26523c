using VezRanger.Game.Core;
using VezRanger.Game.Phone;
using VezRanger.Game.Player;

namespace VezRanger.Game.Story;

/// <summary>
/// What the end of particular steps does besides moving on: the tutorial gives the garage, the start money and the
/// phone at the end of its fourth step, and fills the tank once the refuelling is done; Egor's first mission
/// begins with a repaired car.
/// </summary>
public static class StepEffects
{
    /// <summary>The tutorial's step after which the player has a garage, money and the phone.</summary>
    public const int TutorialMoneyStep = 3;

    /// <summary>The tutorial's step that ends the countdown.</summary>
    public const int TutorialTimedStep = 6;

    /// <summary>The tutorial's step after which the tank holds the refuelled litres.</summary>
    public const int TutorialRefuelStep = 8;

    /// <summary>
    /// Litres Vasiliy's can put in the tutorial's car: the gauge reads low, and with no fuel burnt on a mission it still
    /// holds them at the pump, or lasts two minutes of a holed tank's leak.
    /// </summary>
    public const float TutorialCan = 10;

    /// <summary>Litres in the tank once the tutorial's refuelling is done.</summary>
    public const float TutorialRefuelled = 56;

    static readonly Text MilitaryCentre = new("ВОЕННЫЙ ЦЕНТР", "MILITARY CENTER");
    static readonly Text PayArrived = new(
        "На ваш счет зачислен перевод в размере {0}. Спасибо за службу!",
        "Transfer has been credited to your account in the amount of {0}. Thank you for your duty!"
    );
    static readonly Text Roubles = new(" Руб", " Rub");

    /// <summary>The start money by the difficulty chosen for the new game, or null for a difficulty that has none.</summary>
    public static int? StartMoney(int difficulty) =>
        difficulty switch
        {
            0 => 5000,
            1 => 25000,
            2 => 50000,
            _ => null,
        };

    /// <summary>The step <paramref name="step"/> of mission <paramref name="index"/> of line <paramref name="line"/> ends.</summary>
    public static void Apply(int line, int index, int step)
    {
        switch ((line, index, step))
        {
            case (0, 0, TutorialMoneyStep):
                HomeComing();
                break;
            case (0, 0, TutorialTimedStep):
                MISSION_MANAGER.Instance?.TIMER_CONTROL_UI?.SetActive(false);
                break;
            case (0, 0, TutorialRefuelStep):
                SetFuel(TutorialRefuelled);
                break;
            case (1, 0, 0):
                MISSION_MANAGER.RESTORE_CAR();
                break;
        }
    }

    /// <summary>The garage is the player's, the army's pay arrives, and the phone is back in the pocket.</summary>
    static void HomeComing()
    {
        Keys.FirstGarage.Set(1);
        if (StartMoney(Keys.Difficulty.Get()) is { } money)
        {
            // A new game starts with nothing, so the pay is the balance; a second round keeps what it brought.
            GAME_MANAGER.Earn(money, null, countsAsEarned: false);
            string digits = money.ToString(System.Globalization.CultureInfo.InvariantCulture);
            string Pay(Func<Text, string> language) =>
                string.Format(
                    System.Globalization.CultureInfo.InvariantCulture,
                    language(PayArrived),
                    RichText.Credit(digits + language(Roubles))
                );
            // A tutorial played again after Continue reaches this step once more: the inbox keeps the one message,
            // whichever language the first one came in.
            if (!PHONE_MANAGER.Holds(MilitaryCentre.Ru, Pay(t => t.Ru)) && !PHONE_MANAGER.Holds(MilitaryCentre.En, Pay(t => t.En)))
                PHONE_MANAGER.CREATE_SMS_MISSION(MilitaryCentre, new Text(Pay(t => t.Ru), Pay(t => t.En)));
        }
        FP_CameraLook.SHOW_PHONE();
    }

    /// <summary>The tank and its key hold <paramref name="litres"/>.</summary>
    public static void SetFuel(float litres)
    {
        Keys.Fuel.Set(litres);
        if (GAME_MANAGER.DVX_CAR is { } car)
            car.fuelTank = litres;
    }
}
