using VezRanger.Engine;
using VezRanger.Engine.UI;
using VezRanger.Game.Core;
using VezRanger.Game.Platform;

namespace VezRanger.Game.Services;

/// <summary>
/// One cell of the wardrobe's clothes or hats: its price or its owned and worn marks, and, picked, a preview on the
/// mirror with the page's buy or wear button; a price the wallet can't cover shows why in place of the purchase.
/// </summary>
public sealed class CHECK_HAT : Component
{
    public bool IS_SKIN;
    public int INDEX;

    /// <summary>The price in roubles; 0 for the free item, or for one that is found and never sold.</summary>
    public int COST;

    public Label? COST_TXT;
    public Node? BYED_OBJ,
        CURR_SEL_OBJ,
        COST_OBJ;

    /// <summary>The page's own total and buttons, shared by its cells.</summary>
    public Label? ITOG_TXT;
    public Node? BUY_BUTTON,
        APPLY_BUTTON,
        NO_MONEY_BUTTON,
        NOT_SOLD_OBJ;

    /// <summary>The mirror that shows what is picked.</summary>
    public Func<HOUSE_INSIDE?> Mirror = () => HOUSE_INSIDE.Current;

    public int DATA,
        CUR;

    static readonly Text Roubles = new("{0} руб", "{0} rub");

    IntKey Owned => IS_SKIN ? Keys.Wardrobe.Skin(INDEX) : Keys.Wardrobe.Hat(INDEX);

    IntKey Worn => IS_SKIN ? Keys.PlayerSkin : Keys.PlayerHat;

    bool ForSale => INDEX < 1 || COST > 0;

    public static string Price(int roubles) => Roubles.Format(roubles);

    protected override void OnEnable()
    {
        HideChoices();
        if (INDEX < 1)
        {
            CURR_SEL_OBJ?.SetActive(Worn.Get() == CUR);
            BYED_OBJ?.SetActive(Worn.Get() != CUR);
            COST_OBJ?.SetActive(false);
            return;
        }
        if (COST_TXT != null)
            COST_TXT.Text = Price(COST);
        DATA = Owned.Get();
        CUR = Worn.Get();
        bool owned = DATA != 0;
        COST_OBJ?.SetActive(!owned && ForSale);
        CURR_SEL_OBJ?.SetActive(owned && CUR == INDEX);
        BYED_OBJ?.SetActive(owned && CUR != INDEX);
    }

    void HideChoices()
    {
        BUY_BUTTON?.SetActive(false);
        APPLY_BUTTON?.SetActive(false);
        NO_MONEY_BUTTON?.SetActive(false);
        NOT_SOLD_OBJ?.SetActive(false);
        if (ITOG_TXT != null)
            ITOG_TXT.Text = Price(0);
    }

    /// <summary>The cell's own button: the mirror tries it on, and the page offers what can be done with it.</summary>
    public void CHECK_()
    {
        HideChoices();
        if (IS_SKIN)
            Mirror()?.CHANGE_SKIN(INDEX);
        else
            Mirror()?.UPD_HAT(INDEX, false);
        if (INDEX < 1)
        {
            GARDEROB_LOGIC._TEMP_INDEX = 0;
            GARDEROB_LOGIC._TEMP_COST = 0;
            APPLY_BUTTON?.SetActive(Worn.Get() != 0);
            return;
        }
        GARDEROB_LOGIC._TEMP_COST = COST;
        GARDEROB_LOGIC._TEMP_INDEX = INDEX;
        CUR = Worn.Get();
        if (CUR == INDEX)
            return;
        if (Owned.Get() != 0)
        {
            APPLY_BUTTON?.SetActive(true);
            return;
        }
        if (!ForSale)
        {
            NOT_SOLD_OBJ?.SetActive(true);
            return;
        }
        if (ITOG_TXT != null)
            ITOG_TXT.Text = Price(COST);
        // What the wallet can't cover isn't offered for sale: the page says so instead.
        bool affordable = GAME_MANAGER.PLAYER_MONEY >= COST;
        BUY_BUTTON?.SetActive(affordable);
        NO_MONEY_BUTTON?.SetActive(!affordable);
    }
}
