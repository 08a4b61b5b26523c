using VezRanger.Engine;
using VezRanger.Engine.UI;
using VezRanger.Game.Core;
using VezRanger.Game.Platform;
using VezRanger.Game.World;

namespace VezRanger.Game.Tuning;

// The wash: its screen, where a standard wash and polishing are chosen and paid for, and the run that follows.
public sealed partial class CTO_MANAGER
{
    public const int StandardWashPrice = 2000,
        PolishPrice = 5000;

    /// <summary>A run takes this many seconds of game time.</summary>
    const float WashSeconds = 18;

    public bool START_WASHING;
    public float WASH_PROGRESS;
    public int WASH_ITOG;

    public Node? WASH_UI;
    public Toggle? WASH_STANDART_TOGGLE;
    public Toggle? WASH_POLIROVKA_TOGGLE;
    public Image? WASH_FILL;
    public Image? WASH_FILL2;
    public Label? WASH_PERCENT_TXT;
    public Label? WASH_PERCENT_TXT2;
    public Button? WASH_BTN_MINIZE;
    public Button? WASH_BACK_BUTTON;
    public Label? WASH_BACK_BUTTON_TXT;
    public Node? WASH_BLUR;
    public Node? WASH_PROGRESS_UI;
    public Node? WASH_UI_INSIDE;

    /// <summary>The small bar left over the view while the run is minimised.</summary>
    public Node? WASH_MINI_UI;

    public Label? WASH_PRICE_TXT;
    public Button? WASH_START_BUTTON;
    public Label? WASH_START_TXT;
    public Node? WASH_NO_MONEY;

    /// <summary>What the car needs: its dirt, corrosion and scratches, each a bar and a percentage.</summary>
    public Image? WASH_DIRT_FILL,
        WASH_RUST_FILL,
        WASH_SCRATCH_FILL;
    public Label? WASH_DIRT_TXT,
        WASH_RUST_TXT,
        WASH_SCRATCH_TXT;

    /// <summary>The main screen's wash button: the choice afresh, nothing chosen.</summary>
    public void OPEN_WASH()
    {
        WASH_PROGRESS = 0;
        WASH_STANDART_TOGGLE?.SetWithoutNotify(false);
        WASH_POLIROVKA_TOGGLE?.SetWithoutNotify(false);
        WASH_ITOG = 0;
        ShowWashNeeds();
        RefreshWashPrice();
        WASH_PROGRESS_UI?.SetActive(false);
        WASH_MINI_UI?.SetActive(false);
        WASH_BLUR?.SetActive(true);
        WASH_UI_INSIDE?.SetActive(true);
        INFO_UI.SetActive(false);
        MAIN_UI.SetActive(false);
        WASH_UI?.SetActive(true);
    }

    /// <summary>The wash screen's back button.</summary>
    public void CLOSE_WASH()
    {
        WASH_UI?.SetActive(false);
        INFO_UPDATE();
        ShowBalance();
        INFO_UI.SetActive(true);
        MAIN_UI.SetActive(true);
    }

    void ShowWashNeeds()
    {
        float dirt = ADAT is { } car ? DirtOf(car.r_normal, car.g_normal, car.b_normal) : 0;
        ShowNeed(WASH_DIRT_FILL, WASH_DIRT_TXT, dirt);
        ShowNeed(WASH_RUST_FILL, WASH_RUST_TXT, Keys.CarRust.Get());
        ShowNeed(WASH_SCRATCH_FILL, WASH_SCRATCH_TXT, Keys.CarScratches.Get());
    }

    static void ShowNeed(Image? fill, Label? text, float amount)
    {
        fill?.FillAmount = amount;
        text?.Text = Percent(amount);
    }

    /// <summary>How dirty the body's tint reads: 0 clean white, 1 the full mud colour.</summary>
    public static float DirtOf(float r, float g, float b)
    {
        const float mud = (Vehicle.CAR_GROUND_FX.r_dirt + Vehicle.CAR_GROUND_FX.g_dirt + Vehicle.CAR_GROUND_FX.b_dirt) / 3;
        return MathX.Clamp01((1 - (r + g + b) / 3) / (1 - mud));
    }

    public void TOGGLE_STANDART_WASH(bool on)
    {
        WASH_ITOG += on ? StandardWashPrice : -StandardWashPrice;
        RefreshWashPrice();
    }

    public void TOGGLE_POLIROVKA_WASH(bool on)
    {
        WASH_ITOG += on ? PolishPrice : -PolishPrice;
        RefreshWashPrice();
    }

    /// <summary>The price of the choice, and the start button only for a choice the wallet covers.</summary>
    void RefreshWashPrice()
    {
        WASH_PRICE_TXT?.Text = Money(WASH_ITOG);
        bool short_ = WASH_ITOG > GAME_MANAGER.PLAYER_MONEY;
        WASH_NO_MONEY?.SetActive(WASH_ITOG > 0 && short_);
        Dim(WASH_START_BUTTON, WASH_START_TXT, WASH_ITOG > 0 && !short_);
    }

    /// <summary>The start button: the choice is paid for, the installation comes down over the car, and the run begins.</summary>
    public void START_WASH()
    {
        if (WASH_ITOG <= 0 || !GAME_MANAGER.TryPay(WASH_ITOG, null))
            return;
        WASH_UI_INSIDE?.SetActive(false);
        WASH_PROGRESS_UI?.SetActive(true);
        CTO_WASH_OBJ?.SetActive(true);
        WASH_STANDART_TOGGLE?.Interactable = false;
        WASH_POLIROVKA_TOGGLE?.Interactable = false;
        WASH_BTN_MINIZE?.Interactable = true;
        Dim(WASH_BACK_BUTTON, WASH_BACK_BUTTON_TXT, false);
        START_WASHING = true;
        ShowBalance();
    }

    /// <summary>The progress panel steps aside for the view of the car, leaving a small bar; a click on that brings it back.</summary>
    public void MINIMIZE_WASH(bool minimised)
    {
        WASH_BLUR?.SetActive(!minimised);
        WASH_PROGRESS_UI?.SetActive(!minimised);
        WASH_MINI_UI?.SetActive(minimised);
    }

    /// <summary>One frame of a paid run: the body, its clumps and the windscreen clean; polishing takes off rust and scratches.</summary>
    void WashFrame()
    {
        if (!START_WASHING || WASH_PROGRESS >= 1)
            return;
        float dt = Time.Delta;
        WASH_PROGRESS += dt / WashSeconds;
        bool standard = WASH_STANDART_TOGGLE?.IsOn == true;
        bool polish = WASH_POLIROVKA_TOGGLE?.IsOn == true;
        if (standard && ADAT != null)
        {
            if (ADAT.r_normal < 1)
                ADAT.r_normal += dt / 10;
            if (ADAT.g_normal < 1)
                ADAT.g_normal += dt / 10;
            if (ADAT.b_normal < 1)
                ADAT.b_normal += dt / 10;
            ADAT.need_upd_mat = true;
            ADAT.WASH_();
            WM?.WASH();
        }
        if (polish && ADAT != null)
        {
            ADAT.UPDATE_SCRATCHES_REALTIME();
            ADAT.UPDATE_RUST_REALTIME();
        }
        WASH_FILL?.FillAmount = WASH_PROGRESS;
        WASH_FILL2?.FillAmount = WASH_PROGRESS;
        WASH_PERCENT_TXT?.Text = Percent(WASH_PROGRESS);
        WASH_PERCENT_TXT2?.Text = Percent(WASH_PROGRESS);
        if (WASH_PROGRESS > 0.99f)
            CompleteTheWash(polish);
    }

    void CompleteTheWash(bool polished)
    {
        WASH_BTN_MINIZE?.Interactable = false;
        WASH_MINI_UI?.SetActive(false);
        WASH_BLUR?.SetActive(true);
        WASH_PROGRESS_UI?.SetActive(false);
        WASH_UI_INSIDE?.SetActive(true);
        GamesServiceManager.ReportProgress(StationAchievements.Washing, 100);
        if (polished)
        {
            GamesServiceManager.ReportProgress(StationAchievements.Polishing, 100);
            Keys.CarRust.Set(0);
            Keys.CarScratches.Set(0);
            ADAT?.UPDATE_RUST(true);
            ADAT?.UPDATE_SCRATCHES(true);
        }
        WASH_POLIROVKA_TOGGLE?.IsOn = false;
        WASH_STANDART_TOGGLE?.IsOn = false;
        WASH_STANDART_TOGGLE?.Interactable = true;
        WASH_POLIROVKA_TOGGLE?.Interactable = true;
        WASH_FILL?.FillAmount = 1;
        WASH_PERCENT_TXT?.Text = "100 %";
        WASH_ITOG = 0;
        AFTER_CTO = true;
        Dim(WASH_BACK_BUTTON, WASH_BACK_BUTTON_TXT, true);
        WASH_BACK_BUTTON_TXT?.Color = Rgba.White;
        START_WASHING = false;
        WASH_PROGRESS = 0;
        CTO_WASH_OBJ?.SetActive(false);
        OPEN_WASH();
    }
}
