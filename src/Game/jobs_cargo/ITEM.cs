using VezRanger.Engine;
using VezRanger.Engine.UI;

namespace VezRanger.Game.JobsCargo;

/// <summary>
/// An offer card on a board of the cargo office: it rolls its offer when it is made, greys out when its trailer is
/// not available, and hands the offer to the office when it is tapped. Each board has its own class.
/// </summary>
public abstract class OfferCard : Component
{
    public static readonly Rgba Selected = new(0, 1, 0, 1);
    public static readonly Rgba UrgentMark = new(0, 0.54f, 1, 1);
    public static readonly Rgba HeavyMark = new(1, 0.56f, 0, 1);
    public static readonly Rgba DangerMark = new(1, 0, 0, 1);
    public static readonly Rgba FragileMark = new(0.46f, 1, 0, 1);
    static readonly Rgba TrailerOk = new(1, 1, 1, 0.117f);
    static readonly Rgba TrailerMissing = new(1, 0, 0, 1);

    /// <summary>The board whose catalogue the card rolls from.</summary>
    public abstract CargoBoard Board { get; }

    /// <summary>The board's pictures by icon index, and the image that shows the rolled one.</summary>
    public Texture?[] Gruz_Icon = [];
    public Image? PICTURE;

    /// <summary>The long, standard and tank trailer badges.</summary>
    public Image? L_PRICEP,
        S_PRICEP,
        B_PRICEP;

    public Label? Gruz_Name_TXT,
        Gruz_Destination_TXT,
        Gruz_Xrupkost_TXT,
        Gruz_Award_TXT,
        Gruz_Time_TXT;

    /// <summary>The card's frame, green while selected.</summary>
    public Image? ICON;

    public Image? TIME_ICON,
        WEIGHT_ICON,
        DANGER_ICON,
        XRUPK_ICON;

    public Button? BUTTON;

    public LIDERGRUZ_MANAGER? LDMANAGER;

    /// <summary>The rolled offer.</summary>
    public CargoOffer? Offer { get; private set; }

    protected override void OnCreate()
    {
        LDMANAGER ??= Scenes.FindOfType<LIDERGRUZ_MANAGER>();
        if (LDMANAGER == null)
            return;
        Offer = CargoOffer.Roll(Board, LDMANAGER.LDR, LDMANAGER.PointPositions());
        Show(Offer);
        CHECK();
    }

    void Show(CargoOffer o)
    {
        if (o.Urgent && TIME_ICON != null)
            TIME_ICON.Color = UrgentMark;
        if (o.Dangerous && DANGER_ICON != null)
            DANGER_ICON.Color = DangerMark;
        if (o.Kind.Heavy && WEIGHT_ICON != null)
            WEIGHT_ICON.Color = HeavyMark;
        if (o.ExtraFragile && XRUPK_ICON != null)
            XRUPK_ICON.Color = FragileMark;
        Set(Gruz_Name_TXT, o.NameText);
        Set(Gruz_Destination_TXT, o.DestinationText);
        Set(Gruz_Xrupkost_TXT, o.FragilityText);
        Set(Gruz_Award_TXT, o.AwardText);
        Set(Gruz_Time_TXT, o.TimeText);
        if (PICTURE != null && o.Kind.Icon < Gruz_Icon.Length)
            PICTURE.Texture = Gruz_Icon[o.Kind.Icon];
    }

    static void Set(Label? label, string text)
    {
        if (label != null)
            label.Text = text;
    }

    /// <summary>Whether the trailer the offer needs may be used now; the badge shows it and the button follows.</summary>
    public void CHECK()
    {
        if (Offer == null || LDMANAGER == null)
            return;
        var badge = Offer.Kind.Trailer switch
        {
            CargoTrailer.Tank => B_PRICEP,
            CargoTrailer.Long => L_PRICEP,
            _ => S_PRICEP,
        };
        foreach (var b in new[] { L_PRICEP, S_PRICEP, B_PRICEP })
            b?.Node.SetActive(b == badge);
        bool ok = LDMANAGER.TrailerAvailable(Offer.Kind.Trailer);
        if (badge != null)
            badge.Color = ok ? TrailerOk : TrailerMissing;
        if (BUTTON != null)
            BUTTON.Interactable = ok;
    }

    /// <summary>The tap: only this card of the board is green, and the office holds its offer.</summary>
    public void GET_GRUZ()
    {
        if (Offer == null || LDMANAGER == null)
            return;
        foreach (var card in Scenes.FindAllOfType<OfferCard>())
            card.CANCEL_SELECT();
        if (ICON != null)
            ICON.Color = Selected;
        LDMANAGER.Take(Offer);
    }

    public void CANCEL_SELECT()
    {
        if (ICON != null)
            ICON.Color = Rgba.White;
    }

    protected override void OnDisable() => CANCEL_SELECT();
}

/// <summary>A bulk-goods card.</summary>
public sealed class ITEM : OfferCard
{
    public override CargoBoard Board => CargoCatalogue.Bulk;
}

/// <summary>A building-materials card.</summary>
public sealed class ITEM2 : OfferCard
{
    public override CargoBoard Board => CargoCatalogue.Building;
}

/// <summary>A food-and-drinks card.</summary>
public sealed class ITEM3 : OfferCard
{
    public override CargoBoard Board => CargoCatalogue.FoodAndDrinks;
}

/// <summary>A dangerous-goods card.</summary>
public sealed class ITEM4 : OfferCard
{
    public override CargoBoard Board => CargoCatalogue.Dangerous;
}

/// <summary>A machinery card.</summary>
public sealed class ITEM5 : OfferCard
{
    public override CargoBoard Board => CargoCatalogue.MachineryBoard;
}

/// <summary>An electronics card.</summary>
public sealed class ITEM6 : OfferCard
{
    public override CargoBoard Board => CargoCatalogue.Electronics;
}

/// <summary>A live-animals card.</summary>
public sealed class ITEM7 : OfferCard
{
    public override CargoBoard Board => CargoCatalogue.LiveAnimals;
}
