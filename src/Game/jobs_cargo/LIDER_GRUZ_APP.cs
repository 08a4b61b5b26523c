using VezRanger.Engine;
using VezRanger.Engine.UI;
using VezRanger.Game.Core;
using VezRanger.Game.JobsLocal;
using VezRanger.Game.Phone;
using VezRanger.Game.World;

namespace VezRanger.Game.JobsCargo;

/// <summary>
/// The cargo company's app on the phone: the player's record with the company, the job on the road with its time
/// and condition, the way to give it up, and the paid drive back to the company.
/// </summary>
public sealed class LIDER_GRUZ_APP : Component
{
    static readonly Text CargoPrefix = new("Груз: ", "Cargo: ");
    static readonly Text DestPrefix = new("Куда: ", "Dest: ");
    static readonly Text ConditionPrefix = new("Состояние: ", "condition: ");

    static readonly Rgba Owned = Rgba.White,
        NotOwned = new(1, 0, 0, 0.5f),
        MarkOn = new(1, 0.48f, 0, 1),
        MarkOff = new(1, 1, 1, 0.1f);

    public LIDERGRUZ_MANAGER? LD;

    /// <summary>The haul display's per-cent text.</summary>
    public Label? GRUZ_PERCENT_TXT;

    public Node? NO_APP_UI,
        CANCEL_GRUZ_UI,
        QUICK_TRAVEL_UI,
        NO_TIME_UI,
        CURRENT_GRUZ_ACTIVE_OBJ,
        CURRENT_GRUZ_EMPTY_OBJ;

    public Label? BALANCE_TXT,
        DOSTAVLENO_TXT,
        NEUSTOYKA_TXT,
        REPUTATION_TXT,
        GRUZ_NAME,
        KUDA_NAME,
        TIME_NAME,
        PERCENT_NAME;

    public Image? PRICEP_SMALL,
        PRICEP_DLINOMER,
        PRICEP_BOCHKA,
        GRUZ_EXTREMETIMESMALL,
        GRUZ_EXTREMEWEIGHT,
        GRUZ_EXTREMEXRUPK,
        GRUZ_EXTREMEDANGER;

    public float LDR;

    /// <summary>A company job is on the road; a greenhouse delivery that borrows the flag has no page here.</summary>
    public static bool CompanyJob => LIDERGRUZ_MANAGER.IN_WORK_NOW && !GREENHOUSE_LOGIC.GREENHOUSE_GRUZ;

    protected override void OnEnable() => Refresh();

    public void Refresh()
    {
        NO_TIME_UI?.SetActive(false);
        CANCEL_GRUZ_UI?.SetActive(false);
        QUICK_TRAVEL_UI?.SetActive(false);
        NO_APP_UI?.SetActive(Keys.CargoSigned.Get() == 0);
        LIDERGRUZ_MANAGER.ShowRecord(BALANCE_TXT, DOSTAVLENO_TXT, NEUSTOYKA_TXT);
        Paint(PRICEP_SMALL, Keys.ShortTrailer.Get() == 1 ? Owned : NotOwned);
        Paint(PRICEP_DLINOMER, Keys.LongTrailer.Get() == 1 ? Owned : NotOwned);
        Paint(PRICEP_BOCHKA, Keys.TankTrailer.Get() == 1 ? Owned : NotOwned);
        LDR = Keys.CargoRating.Get();
        if (REPUTATION_TXT != null)
            REPUTATION_TXT.Text = LIDERGRUZ_MANAGER.Reputation(LDR).Label;
        bool job = CompanyJob && LD != null;
        CURRENT_GRUZ_ACTIVE_OBJ?.SetActive(job);
        CURRENT_GRUZ_EMPTY_OBJ?.SetActive(!job);
        if (!job || LD == null)
            return;
        Set(GRUZ_NAME, CargoPrefix + LD.GRUZ_NAME_TXT);
        Set(KUDA_NAME, DestPrefix + LD.GRUZ_DEST_TXT);
        Set(TIME_NAME, LIDER_GRUZ_CONTROL.TimeLeft);
        Set(PERCENT_NAME, ConditionPrefix + (GRUZ_PERCENT_TXT?.Text ?? ""));
        Paint(GRUZ_EXTREMETIMESMALL, LD.GRUZ_EXTREMETIME ? MarkOn : MarkOff);
        Paint(GRUZ_EXTREMEWEIGHT, LD.GRUZ_EXTREMEWEIGHT ? MarkOn : MarkOff);
        Paint(GRUZ_EXTREMEXRUPK, LD.GRUZ_EXTREMEXRUPK ? MarkOn : MarkOff);
        Paint(GRUZ_EXTREMEDANGER, LD.GRUZ_EXTREMEDANGER ? MarkOn : MarkOff);
    }

    static void Paint(Image? image, Rgba colour)
    {
        if (image != null)
            image.Color = colour;
    }

    static void Set(Label? label, string text)
    {
        if (label != null)
            label.Text = text;
    }

    /// <summary>The cancel button: asks whether to give the job up.</summary>
    public void CANCEL_GRUZ()
    {
        if (CompanyJob)
            CANCEL_GRUZ_UI?.SetActive(true);
    }

    /// <summary>The cancel dialog's yes: the job is given up, with its forfeit.</summary>
    public void ACCEPT_CANCEL()
    {
        CANCEL_GRUZ_UI?.SetActive(false);
        if (!CompanyJob)
            return;
        PHONE_MANAGER.CLOSE_PHONE_NO_SND();
        LD?.CRASH_GRUZ(true);
    }

    public void CLOSE_CANCEL() => CANCEL_GRUZ_UI?.SetActive(false);

    /// <summary>Quick travel is offered from 6:00 to 22:59.</summary>
    public static bool TravelHours(int hour) => hour >= 6 && hour < 23;

    public void QUIT_TRAVEL()
    {
        int hour = HLX_Sky.Instance?.Cycle.DateTime.Hour ?? 12;
        NO_TIME_UI?.SetActive(!TravelHours(hour));
        QUICK_TRAVEL_UI?.SetActive(TravelHours(hour));
    }

    public void CANCEL_TRAVEL() => QUICK_TRAVEL_UI?.SetActive(false);

    /// <summary>
    /// The drive back to the company: hours go by, the tank and the walker's needs pay for it, and the car stands at
    /// the company's yard with whatever it pulls; a running job keeps its deadline as it was.
    /// </summary>
    public void ACCEPT_TRAVEL()
    {
        QUICK_TRAVEL_UI?.SetActive(false);
        PHONE_MANAGER.CLOSE_PHONE_NO_SND();
        if (HLX_Sky.Instance is { } sky)
            sky.Cycle.Hour += Rng.Range(2f, 4f);
        if (GAME_MANAGER.DVX_CAR is { } car)
            car.fuelTank = MathF.Max(0, car.fuelTank - Rng.Range(3f, 8f));
        GAME_MANAGER.ENDURANCE_LEVEL = MathF.Max(0, GAME_MANAGER.ENDURANCE_LEVEL - Rng.Range(0.1f, 0.2f));
        GAME_MANAGER.FOOD_LEVEL = MathF.Max(0, GAME_MANAGER.FOOD_LEVEL - Rng.Range(0.1f, 0.2f));
        GAME_MANAGER.ADD_TIME(Rng.Range(2, 5));
        var gm = GAME_MANAGER.Instance;
        if (!GAME_MANAGER.IN_CAR)
            gm?.ENTER_CAR(false);
        if (gm?.CAR_FADER is { } fader)
        {
            fader.RS();
            fader.Enabled = true;
        }
        LIDERGRUZ_MANAGER.PutCar(gm?.PLAYER_CAR ?? LD?.PLAYER_CAR, Places.CargoDepot.Return);
        // Whatever the car pulls comes along behind it.
        if (Player.FP_CameraLook.ALL_COLLECT_LOGS > 0)
            gm?.ATTACH_PRICEP(0, 500 + 25 * Player.FP_CameraLook.ALL_COLLECT_LOGS);
        else
            LD?.Rehitch();
    }
}
