using System.Collections;
using System.Globalization;
using VezRanger.Engine;
using VezRanger.Engine.UI;
using VezRanger.Game.Core;
using VezRanger.Game.Platform;
using VezRanger.Game.Player;

namespace VezRanger.Game.Services;

/// <summary>The fuel station's pump screen (AZS): grades, prices and filling litre by litre, paid as it flows.</summary>
public sealed class AZS_LOGIC : Component
{
    /// <summary>Roubles a litre of petrol 95, petrol 92 and diesel; the same at every station.</summary>
    public static float AZS_95_COST = 62f;
    public static float AZS_92_COST = 57f;
    public static float AZS_DT_COST = 72f;

    /// <summary>Game seconds a litre takes to run in.</summary>
    const float LitreSeconds = 0.5f;

    /// <summary>A full tank ends this much above its capacity.</summary>
    const float Brim = 0.9f;

    /// <summary>Roubles that the sum of many litres' float prices may stray from the money they were planned on.</summary>
    const float RoundingSlack = 0.01f;

    static readonly Text Waiting = new("Ожидание...", "Waiting...");
    static readonly Text Filling = new("ИДЕТ ЗАПРАВКА {0}л...", "CAR REFUELED {0}l...");
    static readonly Text Refuelled = new("МАШИНА ЗАПРАВЛЕНА!", "THE CAR IS REFUELED!");
    static readonly Text Interrupted = new("ЗАПРАВКА ПРЕРВАНА!", "REFUELING IS INTERRUPTED!");
    static readonly Text Unit = new(" руб", " Rub");
    static readonly Text Paid = new(
        "VISA 8718: Выполнено списание денежных средств {0} АЗС Баланс: {1}",
        "VISA 8718:Funds have been debited {0} GAS station Balance: {1}"
    );

    // A filling broken off is reported by a sender spelt apart from the bank's usual name.
    static readonly Text Interruption = new("РОСККОМБАНК", "ROSKKOMBANK");
    static readonly Text PaidInterrupted = new(
        "VISA 8718: Выполнено списание денежных средств {0} АЗС Баланс: {1}",
        "VISA 8718: Funds have been debited {0} GAS station Balance: {1}"
    );

    public AudioClip? AZS_END_SND,
        BUY_ACCEPT,
        AZS_START_SND2;

    /// <summary>The pump's running sound, on while fuel flows.</summary>
    public AudioSource? PUMP;

    [Required]
    public Node BENZ_95_Select = null!,
        BENZ_92_Select = null!,
        DT_Select = null!,
        FILL_OBJ = null!,
        CANCEL_OBJ = null!,
        NO_FUEL_UI = null!,
        BENZ_92_TO_95_UI = null!,
        BENZ_95_TO_92_UI = null!,
        DONT_MATCH_UI = null!;

    [Required]
    public Toggle SEL_95 = null!,
        SEL_92 = null!,
        SEL_DT = null!;

    [Required]
    public Label BENZ_95_COST_TXT = null!,
        BENZ_92_COST_TXT = null!,
        BENZ_DT_COST_TXT = null!,
        BENZ_95_COST_TXT_SKIDKA = null!,
        BENZ_92_COST_TXT_SKIDKA = null!,
        BENZ_DT_COST_TXT_SKIDKA = null!,
        fuel_level_txt = null!,
        player_money_txt = null!,
        fill_txt = null!,
        ITOG_TXT = null!;

    /// <summary>The tank's gauge and this filling's progress, 0 to 1.</summary>
    [Required]
    public Image Fuel_img = null!,
        filling_img = null!;

    [Required]
    public Button FILL_BUTTON = null!,
        QUIT_BUTTON = null!;

    public bool START_FILL;
    public float Need_to_fill,
        Need_to_fill2,
        fill_timer,
        CURRENT_FILL,
        JJ,
        CUR_COST,
        ALL_COST;

    /// <summary>The wallet as the filling began, from which each litre's charge is reckoned.</summary>
    float moneyAtStart;

    public float COST_95_SKIDKA,
        COST_92_SKIDKA,
        COST_DT_SKIDKA;

    Routine? acceptSound;

    static Vehicle.DVX_CarController? Car => GAME_MANAGER.DVX_CAR;

    static Fuel EngineFuel => (Fuel)GAME_MANAGER.FUEL_TYPE;

    static int Club => Keys.PlayerClub.Get();

    /// <summary>The fuel whose marker is lit: the one that filling pours.</summary>
    public Fuel Selected =>
        DT_Select.ActiveSelf ? Fuel.Diesel
        : BENZ_92_Select.ActiveSelf ? Fuel.Petrol92
        : Fuel.Petrol95;

    float Tank => Car?.fuelTank ?? 0;

    float Capacity => MathF.Max(1, Car?.fuelTankCapacity ?? 1);

    int Percent => FuelPricing.Percent(Tank, Capacity);

    protected override void OnEnable() => SetUp();

    protected override void OnDisable()
    {
        if (PUMP != null)
            PUMP.Enabled = false;
    }

    /// <summary>The screen as it opens: the engine off, the car's own fuel chosen, prices and money shown.</summary>
    public void SetUp()
    {
        Car?.KillEngine();
        GAME_MANAGER.STOP_ENGINE();
        DONT_MATCH_UI.SetActive(false);
        START_FILL = false;
        CURRENT_FILL = Need_to_fill = fill_timer = JJ = ALL_COST = 0;
        fill_txt.Text = Waiting;
        ITOG_TXT.Text = "0" + Unit;
        filling_img.FillAmount = 0;
        GAME_MANAGER.FUEL_TYPE = Keys.FuelType.Get();
        Choose(EngineFuel);
        ShowTank();
        ShowPrices();
        ShowMoney();
        SetFill(Percent < 100 && GAME_MANAGER.PLAYER_MONEY >= PricePerLitre(Selected));
        BENZ_92_TO_95_UI.SetActive(false);
        BENZ_95_TO_92_UI.SetActive(false);
        NO_FUEL_UI.SetActive(false);
        if (OutOfStock(Selected))
        {
            SetFill(false);
            NO_FUEL_UI.SetActive(true);
        }
        SetToggles(interactable: true);
    }

    public void SELECT_95() => SelectPetrol(Fuel.Petrol95);

    public void SELECT_92() => SelectPetrol(Fuel.Petrol92);

    /// <summary>A petrol grade: a diesel car can't take it, and a petrol car is offered to change grade first.</summary>
    void SelectPetrol(Fuel grade)
    {
        if (START_FILL)
            return;
        bool diesel = EngineFuel == Fuel.Diesel;
        DONT_MATCH_UI.SetActive(diesel);
        if (diesel)
            SetFill(false);
        else if (EngineFuel != grade)
        {
            ShowToggles(EngineFuel);
            DONT_MATCH_UI.SetActive(false);
            (grade == Fuel.Petrol95 ? BENZ_92_TO_95_UI : BENZ_95_TO_92_UI).SetActive(true);
            return;
        }
        Picked(grade);
    }

    public void SELECT_DT()
    {
        if (START_FILL)
            return;
        Picked(Fuel.Diesel);
        if (EngineFuel != Fuel.Diesel)
        {
            DONT_MATCH_UI.SetActive(true);
            SetFill(false);
        }
    }

    void Picked(Fuel fuel)
    {
        Choose(fuel);
        CHECK_FILL_();
        SetToggles(interactable: true);
        NO_FUEL_UI.SetActive(false);
        if (OutOfStock(fuel))
        {
            SetFill(false);
            NO_FUEL_UI.SetActive(true);
        }
    }

    public void ACCEPT_PEREXOD_TO_95() => ChangeGrade(Fuel.Petrol95);

    public void ACCEPT_PEREXOD_TO_92() => ChangeGrade(Fuel.Petrol92);

    /// <summary>The car changes petrol grade: what was in the tank is lost.</summary>
    void ChangeGrade(Fuel grade)
    {
        BENZ_92_TO_95_UI.SetActive(false);
        BENZ_95_TO_92_UI.SetActive(false);
        Keys.FuelType.Set((int)grade);
        Keys.Fuel.Set(0);
        GAME_MANAGER.FUEL_TYPE = Keys.FuelType.Get();
        if (Car != null)
            Car.fuelTank = 0;
        SetUp();
    }

    public void CANCEL_PEREXOD()
    {
        BENZ_92_TO_95_UI.SetActive(false);
        BENZ_95_TO_92_UI.SetActive(false);
        SetUp();
    }

    /// <summary>The fill button works while the tank has room, the fuel suits the engine and a litre is affordable.</summary>
    public void CHECK_FILL_()
    {
        SetFill(Percent < 100 && GAME_MANAGER.PLAYER_MONEY >= (CUR_COST = PricePerLitre(Selected)));
        bool mismatch = (Selected == Fuel.Diesel) != (EngineFuel == Fuel.Diesel);
        DONT_MATCH_UI.SetActive(mismatch);
        if (mismatch)
            SetFill(false);
    }

    public void FILL()
    {
        FILL_OBJ.SetActive(false);
        CANCEL_OBJ.SetActive(true);
        PlayAtCamera(AZS_START_SND2, 1);
        if (PUMP != null)
            PUMP.Enabled = true;
        acceptSound = StartRoutine(AcceptSound());
        START_FILL = true;
        SetToggles(interactable: false);
        QUIT_BUTTON.Interactable = false;
        SetFill(false);
        filling_img.FillAmount = 0;
        float perLitre = PricePerLitre(Selected);
        moneyAtStart = GAME_MANAGER.PLAYER_MONEY;
        Need_to_fill = Need_to_fill2 = FuelPricing.PlannedLitres(Tank, Capacity, GAME_MANAGER.PLAYER_MONEY, perLitre);
        JJ = Need_to_fill * perLitre;
        fill_txt.Text = Filling.Format((int)Need_to_fill);
    }

    IEnumerator AcceptSound()
    {
        yield return Wait.Seconds(2);
        PlayAtCamera(BUY_ACCEPT, 0.8f);
    }

    protected override void OnFrame()
    {
        // Nobody dies at the pump.
        if (GAME_MANAGER.HEALTH_LEVEL < 0.01f)
            GAME_MANAGER.HEALTH_LEVEL = 0.01f;
        if (!START_FILL)
            return;
        if (Need_to_fill > 0)
            fill_timer += Time.Delta;
        if (fill_timer <= LitreSeconds)
            return;
        PourALitre();
    }

    void PourALitre()
    {
        float perLitre = PricePerLitre(Selected);
        // The planned litres are paid for; a balance short of a litre by more than a float's rounding ends it there.
        if (perLitre > GAME_MANAGER.PLAYER_MONEY + RoundingSlack)
        {
            Complete();
            return;
        }
        float taken = GAME_MANAGER.ChargeAtMost(
            FuelPricing.NextLitre(moneyAtStart, GAME_MANAGER.PLAYER_MONEY, (int)CURRENT_FILL, perLitre)
        );
        CURRENT_FILL += 1;
        Need_to_fill -= 1;
        filling_img.FillAmount = CURRENT_FILL / MathF.Max(1, Need_to_fill2);
        if (Car != null)
            Car.fuelTank += 1;
        ALL_COST += taken;
        ITOG_TXT.Text = Rounded(ALL_COST) + Unit;
        if (Tank > Capacity)
        {
            filling_img.FillAmount = 1;
            if (Car != null)
                Car.fuelTank = Capacity + Brim;
        }
        ShowTank();
        ShowMoney();
        fill_timer = 0;
        if (Percent > 100)
        {
            Fuel_img.FillAmount = 1;
            fuel_level_txt.Text = "100 %";
            Need_to_fill = 0;
        }
        if (Need_to_fill <= 0)
            Complete();
    }

    void Complete()
    {
        GamesServiceManager.ReportProgress("REFUEL", 100);
        FILL_OBJ.SetActive(true);
        CANCEL_OBJ.SetActive(false);
        if (PUMP != null)
            PUMP.Enabled = false;
        PlayAtCamera(AZS_END_SND, 0.8f);
        START_FILL = false;
        SetToggles(interactable: true);
        // The fill button waits for a fuel to be chosen again.
        SetFill(false);
        Settle();
        GAME_MANAGER.PostDebit(Rounded(ALL_COST), Paid);
        fill_txt.Text = Refuelled;
        Need_to_fill = 0;
        ALL_COST = 0;
        QUIT_BUTTON.Interactable = true;
    }

    public void CANCEL()
    {
        if (acceptSound != null)
            StopRoutine(acceptSound);
        Settle();
        GAME_MANAGER.PostDebit((int)ALL_COST, PaidInterrupted, Interruption);
        ALL_COST = 0;
        FILL_OBJ.SetActive(true);
        CANCEL_OBJ.SetActive(false);
        START_FILL = false;
        fill_txt.Text = Interrupted;
        CURRENT_FILL = JJ = Need_to_fill = fill_timer = 0;
        QUIT_BUTTON.Interactable = true;
        SetToggles(interactable: true);
        SetFill(false);
        CHECK_FILL_();
        if (PUMP != null)
            PUMP.Enabled = false;
    }

    /// <summary>The tank and the money are stored before the bank names what this filling took.</summary>
    void Settle()
    {
        Keys.Fuel.Set(Tank);
        Keys.PlayerMoney.SetTruncated(GAME_MANAGER.PLAYER_MONEY);
    }

    static int Rounded(float amount) => (int)MathF.Round(amount, MidpointRounding.ToEven);

    static float PricePerLitre(Fuel fuel) => FuelPricing.PerLitre(fuel, Club);

    static bool OutOfStock(Fuel fuel) =>
        FP_CameraLook.Current is { } fp
        && fuel switch
        {
            Fuel.Petrol95 => fp.AZS_no_95,
            Fuel.Petrol92 => fp.AZS_no_92,
            _ => fp.AZS_no_DT,
        };

    /// <summary>The chosen fuel: its toggle and marker on and not pressable, the others off.</summary>
    void Choose(Fuel fuel)
    {
        ShowToggles(fuel);
        BENZ_95_Select.SetActive(fuel == Fuel.Petrol95);
        BENZ_92_Select.SetActive(fuel == Fuel.Petrol92);
        DT_Select.SetActive(fuel == Fuel.Diesel);
    }

    void ShowToggles(Fuel fuel)
    {
        SEL_95.SetWithoutNotify(fuel == Fuel.Petrol95);
        SEL_92.SetWithoutNotify(fuel == Fuel.Petrol92);
        SEL_DT.SetWithoutNotify(fuel == Fuel.Diesel);
    }

    /// <summary>The toggles take clicks, all but the one already chosen.</summary>
    void SetToggles(bool interactable)
    {
        SEL_95.Interactable = interactable && Selected != Fuel.Petrol95;
        SEL_92.Interactable = interactable && Selected != Fuel.Petrol92;
        SEL_DT.Interactable = interactable && Selected != Fuel.Diesel;
    }

    void SetFill(bool on) => FILL_BUTTON.Interactable = on;

    void ShowTank()
    {
        float v = Tank / Capacity;
        Fuel_img.FillAmount = MathX.Clamp01(v);
        Fuel_img.Color = FuelPricing.Gauge(v);
        fuel_level_txt.Text = Percent.ToString(CultureInfo.InvariantCulture) + " %";
    }

    void ShowPrices()
    {
        BENZ_95_COST_TXT.Text = Money(AZS_95_COST);
        BENZ_92_COST_TXT.Text = Money(AZS_92_COST);
        BENZ_DT_COST_TXT.Text = Money(AZS_DT_COST);
        bool member = Club == FuelPricing.ClubMember;
        COST_95_SKIDKA = FuelPricing.Club(AZS_95_COST);
        COST_92_SKIDKA = FuelPricing.Club(AZS_92_COST);
        COST_DT_SKIDKA = FuelPricing.Club(AZS_DT_COST);
        foreach (
            var (label, price) in new[]
            {
                (BENZ_95_COST_TXT_SKIDKA, COST_95_SKIDKA),
                (BENZ_92_COST_TXT_SKIDKA, COST_92_SKIDKA),
                (BENZ_DT_COST_TXT_SKIDKA, COST_DT_SKIDKA),
            }
        )
        {
            label.Node.SetActive(member);
            label.Text = Money(price);
        }
    }

    void ShowMoney()
    {
        player_money_txt.Color = GAME_MANAGER.PLAYER_MONEY > 0 ? new Rgba(0.98f, 0.98f, 0.98f) : new Rgba(1, 0, 0);
        player_money_txt.Text = Money(GAME_MANAGER.PLAYER_MONEY);
    }

    static string Money(float amount) => amount.ToString("F2", CultureInfo.InvariantCulture) + Unit;

    static void PlayAtCamera(AudioClip? clip, float volume)
    {
        if (clip != null)
            Audio.PlayClipAtPoint(clip, Camera.Main?.Node.Position ?? default, volume);
    }
}
