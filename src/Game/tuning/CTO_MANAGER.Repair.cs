using VezRanger.Engine;
using VezRanger.Engine.UI;
using VezRanger.Game.Core;
using VezRanger.Game.Platform;

namespace VezRanger.Game.Tuning;

/// <summary>A part's row on the repair screen: its toggle, condition bar and text, price, and its detail panel.</summary>
public sealed class RepairRow
{
    public required Toggle TOGGLE;
    public required Image FILL;
    public required Label TXT;
    public required Label COST;
    public required Node INFO;
    public required Node SELECT;

    /// <summary>The part's price while the screen is open; 0 once in full order or repaired.</summary>
    public float REPAIR_COST;
}

// The repair screen: the parts that are not in full order, their prices, the club's price and the repair itself.
public sealed partial class CTO_MANAGER
{
    /// <summary>By the parts' indices (<see cref="RepairParts.All"/>).</summary>
    public RepairRow[] REPAIR_ROWS = [];

    public float ITOG_COST_;
    public float ITOG_COST_SKIDKA_;

    public Node? REPAIR_UI;
    public Label? ITOG_COST;
    public Label? REPAIT_COST_TXT_SKIDKA;
    public Label? BALANCE_COST;
    public Button? SELECT_ALL_BUTTON;
    public Label? SELECT_ALL_BUTTON_TXT;
    public Button? REPAIR_CAR_BUTTON;
    public Label? REPAIR_CAR_TXT;
    public Node? REPAIR_NO_MONEY;
    public Node? DEFAULT_INFO_;

    /// <summary>The repair's progress bar.</summary>
    public WorkBar? REPAIR_ANIM;

    /// <summary>The station's work bars in the order the visit advances them; each screen that starts one adds it.</summary>
    public List<WorkBar> WorkBars = [];

    /// <summary>Something was repaired since the screen last closed; only then does closing report the repair.</summary>
    bool repairedSinceClose;

    static readonly Rgba WornFill = new(1, 0.71f, 0, 0.89f);
    static readonly Rgba CriticalFill = new(1, 0, 0, 0.89f);
    static readonly Rgba BrokenFill = new(1, 0, 0, 0.65f);
    static readonly Rgba SoundFill = new(0.085f, 1, 0, 0.65f);
    static readonly Rgba NoPrice = new(0.7f, 0.7f, 0.7f, 1);

    static bool ClubThree => Keys.PlayerClub.Get() == 3;

    static float MoneyKey => Keys.PlayerMoney.Get();

    RepairRow? Row(int index) => index >= 0 && index < REPAIR_ROWS.Length ? REPAIR_ROWS[index] : null;

    /// <summary>Entering the station: no part is priced yet but the fuel tank, whose price stays from before.</summary>
    void ClearRepairPrices()
    {
        ITOG_COST_ = 0;
        foreach (var part in RepairParts.All)
            if (part != RepairParts.Tank && Row(part.Index) is { } row)
                row.REPAIR_COST = 0;
    }

    /// <summary>The main screen's repair button: every part priced by its condition, the broken ones drawn afresh.</summary>
    public void OPEN_REPAIR_()
    {
        REPAIT_COST_TXT_SKIDKA?.Node.SetActive(false);
        HideDetails();
        DEFAULT_INFO_?.SetActive(true);
        Dim(SELECT_ALL_BUTTON, SELECT_ALL_BUTTON_TXT, false);
        Dim(REPAIR_CAR_BUTTON, REPAIR_CAR_TXT, false);
        INFO_UI.SetActive(false);
        MAIN_UI.SetActive(false);
        REPAIR_UI?.SetActive(true);
        foreach (var part in RepairParts.DrawOrder)
            if (Row(part.Index) is { } row)
                PriceRow(part, row);
        ShowRepairBalance();
        ITOG_COST?.Text = Money(ITOG_COST_);
        Dim(SELECT_ALL_BUTTON, SELECT_ALL_BUTTON_TXT, AnythingToRepair);
        Dim(REPAIR_CAR_BUTTON, REPAIR_CAR_TXT, Affordable);
    }

    void PriceRow(RepairPart part, RepairRow row)
    {
        float value = part.Condition(this);
        row.TXT.Text = Percent(value);
        row.FILL.FillAmount = value;
        if (value < 1)
        {
            row.TOGGLE.Interactable = true;
            row.REPAIR_COST = part.Price(value);
            row.COST.Text = Money(row.REPAIR_COST);
            row.COST.Color = Rgba.White;
            row.FILL.Color =
                part.Breakable ? BrokenFill
                : value < 0.25f ? CriticalFill
                : WornFill;
        }
        else
        {
            row.REPAIR_COST = 0;
            row.TOGGLE.Interactable = false;
            row.COST.Text = Money(0);
            row.COST.Color = NoPrice;
            row.FILL.Color = SoundFill;
        }
    }

    bool AnythingToRepair => REPAIR_ROWS.Any(r => r.TOGGLE.Interactable);

    bool Affordable => ITOG_COST_ > 0 && ITOG_COST_ <= MoneyKey;

    static void Dim(Button? button, Label? caption, bool usable)
    {
        if (button != null)
            button.Interactable = usable;
        if (caption != null)
            caption.Color = caption.Color with { A = usable ? 1 : 0.3f };
    }

    /// <summary>A part's toggle changed: its price joins the total or leaves it.</summary>
    public void SELECT_TOGGLE(int INDEX)
    {
        if (Row(INDEX) is { } row)
        {
            int price = IntKey.Truncate(row.REPAIR_COST);
            ITOG_COST_ += row.TOGGLE.IsOn ? price : -price;
        }
        ITOG_COST?.Text = Money(ITOG_COST_);
        ShowClubPrice();
        Dim(SELECT_ALL_BUTTON, SELECT_ALL_BUTTON_TXT, AnythingToRepair);
        if (Affordable)
        {
            Dim(REPAIR_CAR_BUTTON, REPAIR_CAR_TXT, true);
            BALANCE_COST?.Color = Rgba.White;
        }
        else
        {
            BALANCE_COST?.Color = new Rgba(1, 0, 0, 1);
            Dim(REPAIR_CAR_BUTTON, REPAIR_CAR_TXT, false);
        }
        if (ITOG_COST_ > 0)
            REPAIR_NO_MONEY?.SetActive(ITOG_COST_ > MoneyKey);
        else
        {
            REPAIR_NO_MONEY?.SetActive(false);
            BALANCE_COST?.Color = Rgba.White;
        }
    }

    void ShowClubPrice()
    {
        bool club = ClubThree && ITOG_COST_ > 0;
        if (club)
        {
            ITOG_COST_SKIDKA_ = RepairParts.ClubPrice(ITOG_COST_);
            REPAIT_COST_TXT_SKIDKA?.Text = Money(ITOG_COST_SKIDKA_);
        }
        REPAIT_COST_TXT_SKIDKA?.Node.SetActive(club);
    }

    /// <summary>Every part that can be chosen is chosen; the total is then the sum of all the prices.</summary>
    public void REPAIR_SELECT_ALL()
    {
        foreach (var row in REPAIR_ROWS)
            if (row.TOGGLE.Interactable)
                row.TOGGLE.IsOn = true;
        ITOG_COST_ = REPAIR_ROWS.Sum(r => IntKey.Truncate(r.REPAIR_COST));
        ITOG_COST?.Text = Money(ITOG_COST_);
        ShowClubPrice();
    }

    /// <summary>The part buttons: one part's detail, or none for a number outside 1 to 11.</summary>
    public void SELECT_ITEM(int INDEX)
    {
        HideDetails();
        DEFAULT_INFO_?.SetActive(false);
        if (RepairParts.All.FirstOrDefault(p => p.Detail == INDEX) is { } part && Row(part.Index) is { } row)
        {
            row.SELECT.SetActive(true);
            row.INFO.SetActive(true);
        }
    }

    void HideDetails()
    {
        foreach (var row in REPAIR_ROWS)
        {
            row.INFO.SetActive(false);
            row.SELECT.SetActive(false);
        }
    }

    /// <summary>
    /// The repair button: the chosen parts are paid for at once (the club's price for its third level) and come back
    /// to full order, and the repair bar runs. What the wallet can't cover is refused with the reason.
    /// </summary>
    public void REPAIR()
    {
        float amount = ClubThree && ITOG_COST_ > 0 ? ITOG_COST_SKIDKA_ : ITOG_COST_;
        // With nothing chosen there is no work to pay for, run or report.
        if (!REPAIR_ROWS.Any(r => r.TOGGLE.IsOn) || !GAME_MANAGER.TryPay(IntKey.Truncate(amount), null))
            return;
        foreach (var part in RepairParts.RepairOrder)
        {
            if (Row(part.Index) is not { TOGGLE.IsOn: true } row)
                continue;
            part.Restore();
            row.TOGGLE.Interactable = false;
            row.REPAIR_COST = 0;
        }
        ReadItemCopies();
        // Both balances, the station's and the repair list's, show what is left under the running bar.
        ShowBalance();
        ShowRepairBalance();
        repairedSinceClose = true;
        REPAIR_ANIM?.Start();
    }

    /// <summary>The repair bar's close button: the screen opens afresh with the car's state read back.</summary>
    public void CLOSE_ANIM_REPAIR()
    {
        REPAIR_ANIM?.PANEL.SetActive(false);
        CLOSE_REPAIR_();
        OPEN_REPAIR_();
        ReadConditionBack();
        REPAIT_COST_TXT_SKIDKA?.Node.SetActive(false);
        AFTER_CTO = true;
    }

    /// <summary>The back button: the prices and choices are dropped and the main screen shows again.</summary>
    public void CLOSE_REPAIR_()
    {
        // Reported for a repair made, not for a look at the prices.
        if (repairedSinceClose)
            GamesServiceManager.ReportProgress(StationAchievements.Repair, 100);
        repairedSinceClose = false;
        foreach (var row in REPAIR_ROWS)
            row.REPAIR_COST = 0;
        ITOG_COST_ = 0;
        REPAIR_NO_MONEY?.SetActive(false);
        foreach (var row in REPAIR_ROWS)
            row.TOGGLE.IsOn = false;
        INFO_UPDATE();
        ShowBalance();
        REPAIR_UI?.SetActive(false);
        INFO_UI.SetActive(true);
        MAIN_UI.SetActive(true);
    }

    /// <summary>The car's state as its keys now hold it.</summary>
    static void ReadConditionBack()
    {
        const float intact = 1;
        GAME_MANAGER.STEERINGWHEEL_LEVEL = Keys.SteeringWheelLevel.Get(intact);
        GAME_MANAGER.TIRES_LEVEL = Keys.TiresLevel.Get(intact);
        GAME_MANAGER.GEARBOX_LEVEL = Keys.GearboxLevel.Get(intact);
        GAME_MANAGER.ENGINE_LEVEL = Keys.EngineLevel.Get(intact);
        GAME_MANAGER.BRAKES_LEVEL = Keys.BrakesLevel.Get(intact);
        GAME_MANAGER.SUSPENSION_LEVEL = Keys.SuspensionLevel.Get(intact);
        GAME_MANAGER.MIRROR_LEVEL = Keys.MirrorsLevel.Get(fallback: true);
        GAME_MANAGER.GLASS_LEVEL = Keys.GlassLevel.Get(fallback: true);
        GAME_MANAGER.WIPER_LEVEL = Keys.WipersLevel.Get(fallback: true);
        GAME_MANAGER.LIGHTS_LEVEL = Keys.LightsLevel.Get(fallback: true);
        GAME_MANAGER.BAK_LEVEL = Keys.TankIntact.Get(fallback: true);
    }

    void ShowBalance() => BALANCE_TXT?.Text = Money(GAME_MANAGER.PLAYER_MONEY);

    void ShowRepairBalance()
    {
        BALANCE_COST?.Text = Money(MoneyKey);
        BALANCE_COST?.Color = Rgba.White;
    }
}
