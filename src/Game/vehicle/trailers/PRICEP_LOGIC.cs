using VezRanger.Engine;
using VezRanger.Engine.UI;
using VezRanger.Game.Core;
using VezRanger.Game.Platform;
using VezRanger.Game.Player;
using VezRanger.Game.World;

namespace VezRanger.Game.Vehicle;

/// <summary>
/// The trailer market's panel: the three trailers and the ten tent skins of the two that carry a tent, sold from 8:00
/// to 20:59. Ownership and skins are written at once; what the player can't afford is refused, and the panel says why.
/// </summary>
public sealed class PRICEP_LOGIC : Component
{
    public const string TrailerAchievement = "buy_trailer";
    public const string TentAchievement = "tent_skin";

    /// <summary>The market serves from this hour up to the end of <see cref="ClosesAfter"/>.</summary>
    public const int Opens = 8,
        ClosesAfter = 20;

    static readonly Text Debited = new(
        "VISA 8718: Выполнено списание денежных средств {0} Прицеп Маркет Баланс: {1}",
        "VISA 8718: Funds have been debited {0} Trailer Market Balance: {1}"
    );

    /// <summary>Lock overlays of the short and the long trailer; the tank has none.</summary>
    public Node? CLOSED_1,
        CLOSED_2;

    /// <summary>The three cards' backgrounds, tinted green once owned.</summary>
    public Image? PRICEP_SMALL_BAR,
        PRICEP_BIG_BAR,
        BOCHKA_BAR;
    public Node? PSMALL_HIGHTLIGHT,
        PBIG_HIGHTLIGHT,
        PBOCHKA_HIGHTLIGHT;
    public Node? NOMONEY_OBJ;
    public Node? PSMALL_COST_OBJ,
        PBIG_COST_OBJ,
        PBOCHKA_COST_OBJ;
    public Node? PSMALL_BYED_OBJ,
        PBIG_BYED_OBJ,
        PBOCHKA_BYED_OBJ;
    public Node? PSMALL_BUY_UI,
        PBIG_BUY_UI,
        PBOCHKA_BUY_UI;
    public Node? MAIN_UI,
        ZAKRUT_UI,
        SKIN_UI;
    public Node? NO_MONEY_TENT,
        BUY_SKIN_SUSSEFUL,
        CURRENT_SKIN;
    public Button? BUY_BTN,
        TENT_BTN,
        BUY_SKIN_BTN,
        APPLY_SKIN_BTN;
    public Label? CUR_TENT_TXT,
        TENT_NAME_TXT,
        TENT_COST_TXT,
        MONEY_TXT,
        TENT_DESCR_TXT;
    public CAR_GROUND_FX? CG;
    public GAME_MANAGER? GM;

    /// <summary>The skin's preview, and the ten pictures it shows by index.</summary>
    public Image? TEX_SOURCE;
    public Texture[] TEX_TENT = [];

    public int PRICEP_SMALL_BUYED,
        PRICEP_BIG_BUYED,
        PRICEP_BOCHKA_BUYED;

    /// <summary>The chosen card: 0 none, 1 short, 2 long, 3 tank.</summary>
    public int SELECT;
    public int TENT_INDEX;
    public int TENT_COST;

    static readonly Rgba OwnedBar = new(0.15f, 1f, 0f, 0.56f);
    static readonly Rgba ForSaleBar = new(0.74f, 0.74f, 0.74f, 0.36f);
    static readonly Rgba MoneyPlain = new(0.94f, 0.94f, 0.94f, 1f);
    static readonly Rgba MoneyShort = new(1f, 0f, 0f, 1f);
    static readonly Rgba BoughtColour = new(1f, 0.54f, 0f, 1f);

    /// <summary>Whether the market serves at an hour of the clock.</summary>
    public static bool IsOpen(float hour)
    {
        int h = (int)MathF.Floor(hour);
        return h >= Opens && h <= ClosesAfter;
    }

    protected override void OnEnable() => OpenMarket();

    /// <summary>The main view or, out of hours, the closed one; the cards show what is owned.</summary>
    void OpenMarket()
    {
        SKIN_UI?.SetActive(false);
        bool open = IsOpen(HLX_Sky.Hour ?? 12f);
        MAIN_UI?.SetActive(open);
        ZAKRUT_UI?.SetActive(!open);
        if (open)
        {
            if (Motor is { } motor)
                motor.canControl = false;
            GAME_MANAGER.IN_CTO = true;
            GM?.MuffleForMarket(true);
        }
        NOMONEY_OBJ?.SetActive(false);
        foreach (var h in (Node?[])[PSMALL_HIGHTLIGHT, PBIG_HIGHTLIGHT, PBOCHKA_HIGHTLIGHT])
            h?.SetActive(false);
        SELECT = 0;
        SetInteractable(BUY_BTN, false);
        SetInteractable(TENT_BTN, false);
        PRICEP_SMALL_BUYED = ShowOwnership(TrailerKind.Short, PRICEP_SMALL_BAR, PSMALL_COST_OBJ, PSMALL_BYED_OBJ, CLOSED_1);
        PRICEP_BIG_BUYED = ShowOwnership(TrailerKind.Long, PRICEP_BIG_BAR, PBIG_COST_OBJ, PBIG_BYED_OBJ, CLOSED_2);
        PRICEP_BOCHKA_BUYED = ShowOwnership(TrailerKind.Tank, BOCHKA_BAR, PBOCHKA_COST_OBJ, PBOCHKA_BYED_OBJ, null);
    }

    static int ShowOwnership(TrailerKind kind, Image? bar, Node? cost, Node? bought, Node? locked)
    {
        bool owned = kind.Owned.Get() == 1;
        if (bar != null)
            bar.Color = owned ? OwnedBar : ForSaleBar;
        cost?.SetActive(!owned);
        bought?.SetActive(owned);
        locked?.SetActive(!owned);
        return owned ? 1 : 0;
    }

    /// <summary>Chooses a trailer's card: what is owned can take a tent; what isn't can be bought if the money is there.</summary>
    public void SELECT_PRICEP(int index)
    {
        if (TrailerKind.BySelect(index) is not { } kind)
            return;
        SELECT = index;
        PSMALL_HIGHTLIGHT?.SetActive(index == 1);
        PBIG_HIGHTLIGHT?.SetActive(index == 2);
        PBOCHKA_HIGHTLIGHT?.SetActive(index == 3);
        bool owned = kind.Owned.Get() == 1;
        SetInteractable(TENT_BTN, owned && kind.HasTent);
        if (owned)
        {
            NOMONEY_OBJ?.SetActive(false);
            SetInteractable(BUY_BTN, false);
            return;
        }
        bool affordable = GAME_MANAGER.PLAYER_MONEY >= kind.Price;
        NOMONEY_OBJ?.SetActive(!affordable);
        SetInteractable(BUY_BTN, affordable);
    }

    /// <summary>Buys the chosen trailer: paid through the wallet, owned at once, and the confirmation shown.</summary>
    public void BUY_PRICEP()
    {
        if (TrailerKind.BySelect(SELECT) is not { } kind || kind.Owned.Get() == 1)
            return;
        if (!GAME_MANAGER.TryPay(kind.Price, Debited))
        {
            NOMONEY_OBJ?.SetActive(true);
            SetInteractable(BUY_BTN, false);
            return;
        }
        // Only a trailer paid for counts as bought.
        GamesServiceManager.ReportProgress(TrailerAchievement, 100);
        kind.Owned.Set(1);
        Confirmation(SELECT)?.SetActive(true);
    }

    Node? Confirmation(int select) =>
        select switch
        {
            1 => PSMALL_BUY_UI,
            2 => PBIG_BUY_UI,
            3 => PBOCHKA_BUY_UI,
            _ => null,
        };

    public void CLOSE_BYED()
    {
        PSMALL_BUY_UI?.SetActive(false);
        PBIG_BUY_UI?.SetActive(false);
        PBOCHKA_BUY_UI?.SetActive(false);
        OpenMarket();
    }

    // ---- tent skins ----

    public void OPEN_SKINS()
    {
        if (TrailerKind.BySelect(SELECT) is not { HasTent: true })
            return;
        MAIN_UI?.SetActive(false);
        SKIN_UI?.SetActive(true);
        CHECK_SKIN(SELECT, 0, true);
    }

    public void CLOSE_SKINS()
    {
        SKIN_UI?.SetActive(false);
        MAIN_UI?.SetActive(true);
    }

    public void NEXT_SKIN() => CHECK_SKIN(SELECT, TentSkins.Step(TENT_INDEX, 1), false);

    public void PREV_SKIN() => CHECK_SKIN(SELECT, TentSkins.Step(TENT_INDEX, -1), false);

    /// <summary>Redraws the skins view for a trailer's skin; at the start it opens on the skin applied now.</summary>
    public void CHECK_SKIN(int pricep, int index, bool start)
    {
        var kind = TrailerKind.BySelect(pricep);
        if (start && kind?.AppliedSkin is { } applied)
            TENT_INDEX = Math.Clamp(applied.Get(), 0, TentSkins.Count - 1);
        else if (!start)
            TENT_INDEX = Math.Clamp(index, 0, TentSkins.Count - 1);
        var skin = TentSkins.All[TENT_INDEX];
        TENT_COST = skin.Price;
        Write(TENT_NAME_TXT, skin.Name);
        Write(TENT_DESCR_TXT, skin.Description);
        Write(MONEY_TXT, Money(GAME_MANAGER.PLAYER_MONEY), MoneyPlain);
        if (TEX_SOURCE != null && TENT_INDEX < TEX_TENT.Length)
            TEX_SOURCE.Texture = TEX_TENT[TENT_INDEX];
        Write(CUR_TENT_TXT, $"{TENT_INDEX + 1} / {TentSkins.Count}");
        if (kind?.AppliedSkin is not { } current)
            return;
        bool owned = kind.Skins[TENT_INDEX].Get() != 0;
        bool isApplied = current.Get() == TENT_INDEX;
        CURRENT_SKIN?.SetActive(isApplied);
        if (owned)
        {
            Write(TENT_COST_TXT, kind.BoughtCaption, BoughtColour);
            NO_MONEY_TENT?.SetActive(false);
            SetInteractable(BUY_SKIN_BTN, false);
        }
        else
        {
            Write(TENT_COST_TXT, TENT_COST + kind.PriceSuffix.Current, MoneyPlain);
            bool affordable = GAME_MANAGER.PLAYER_MONEY >= TENT_COST;
            if (MONEY_TXT != null)
                MONEY_TXT.Color = affordable ? MoneyPlain : MoneyShort;
            NO_MONEY_TENT?.SetActive(!affordable);
            SetInteractable(BUY_SKIN_BTN, affordable);
        }
        SetInteractable(APPLY_SKIN_BTN, owned && !isApplied);
    }

    static readonly Text Roubles = new(" Руб", " Rub");

    static string Money(float amount) => IntKey.Truncate(amount) + Roubles.Current;

    /// <summary>Buys the skin shown; it is applied only by the apply button.</summary>
    public void BUY_SKIN()
    {
        if (TrailerKind.BySelect(SELECT) is not { HasTent: true } kind || kind.Skins[TENT_INDEX].Get() != 0)
            return;
        if (!GAME_MANAGER.TryPay(TENT_COST, Debited))
        {
            CHECK_SKIN(SELECT, TENT_INDEX, false);
            return;
        }
        kind.Skins[TENT_INDEX].Set(1);
        BUY_SKIN_SUSSEFUL?.SetActive(true);
        CHECK_SKIN(SELECT, TENT_INDEX, false);
    }

    public void CLOSE_BYED_SKIN() => BUY_SKIN_SUSSEFUL?.SetActive(false);

    /// <summary>Puts the skin shown on the trailer's tents.</summary>
    public void APPLY_SKIN()
    {
        if (TrailerKind.BySelect(SELECT) is not { AppliedSkin: { } applied } kind || kind.Skins[TENT_INDEX].Get() == 0)
            return;
        GamesServiceManager.ReportProgress(TentAchievement, 100);
        CURRENT_SKIN?.SetActive(true);
        applied.Set(TENT_INDEX);
        CHECK_SKIN(SELECT, TENT_INDEX, false);
        CG?.UPDATE_TENT(SELECT, TENT_INDEX);
    }

    /// <summary>Leaves the market: the walker's controls and HUD come back.</summary>
    public void QUIT()
    {
        if (Motor is { } motor)
            motor.canControl = true;
        GAME_MANAGER.IN_CTO = false;
        GM?.MuffleForMarket(false);
        GM?.QUIT_PRICEP();
    }

    static FP_Controller? Motor => GAME_MANAGER.Instance?.PLAYER?.GetComponent<FP_Controller>();

    static void SetInteractable(Button? b, bool on)
    {
        if (b != null)
            b.Interactable = on;
    }

    static void Write(Label? label, string text, Rgba? colour = null)
    {
        if (label == null)
            return;
        label.Text = text;
        if (colour is { } c)
            label.Color = c;
    }
}
