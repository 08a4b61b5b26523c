using VezRanger.Content.Kit;
using VezRanger.Content.Kit.UI;
using VezRanger.Engine;
using VezRanger.Engine.UI;
using VezRanger.Game.Core;
using VezRanger.Game.JobsCargo;

namespace VezRanger.Content.JobsCargo;

/// <summary>
/// An offer card of a board: the cargo's picture over its name and weight, the destination, deadline, fragility and
/// award, the four condition marks and the trailer it needs. The card's class rolls the offer when it is made.
/// </summary>
public static class OfferCards
{
    public const float Width = 236;
    public const float Height = 226;

    public static Node Make(CargoBoard board, LIDERGRUZ_MANAGER ld)
    {
        var n = new Node("Offer card") { Layer = 5, Tag = "ITEM" };
        ld.Node.Scene!.Add(n);
        n.AddComponent(new UiRect { Size = new(Width, Height) });
        var frame = n.AddComponent(new Image { Color = Rgba.White, CornerRadius = 10 });
        var face = Widgets.Column(n, "Face", 4, new(10, 8, 10, 8));
        var fr = face.GetComponent<UiRect>()!;
        fr.Stretch(2);
        fr.AutoHeight = false;
        face.AddComponent(
            new Image
            {
                Color = new(0.13f, 0.135f, 0.14f, 1f),
                CornerRadius = 9,
                RaycastTarget = false,
            }
        );
        var card = Card(board);
        card.ICON = frame;
        card.BUTTON = n.AddComponent(
            new Button
            {
                Target = face.GetComponent<Image>(),
                Colors = new(new(0.13f, 0.135f, 0.14f), new(0.22f, 0.21f, 0.19f), UiLook.DeepOrange, new(0.1f, 0.1f, 0.1f, 0.7f)),
            }
        );
        card.BUTTON.Clicked += () => Widgets.Sound(card.BUTTON, Sounds.ClickSoft);
        card.BUTTON.Clicked += card.GET_GRUZ;
        var picBox = Widgets.Box(face, "Picture");
        picBox.GetComponent<UiRect>()!.Height = 96;
        picBox.AddComponent(
            new Image
            {
                Color = new(0, 0, 0, 0.25f),
                CornerRadius = 7,
                RaycastTarget = false,
            }
        );
        var pic = Widgets.Box(picBox, "Image");
        pic.GetComponent<UiRect>()!.Stretch(3);
        card.PICTURE = pic.AddComponent(new Image { PreserveAspect = true, RaycastTarget = false });
        card.Gruz_Icon = CargoModels.Pictures(board);
        card.S_PRICEP = Badge(picBox, Icons.TruckTrailer, StandardTrailer);
        card.L_PRICEP = Badge(picBox, Icons.TruckTrailer, LongTrailer);
        card.B_PRICEP = Badge(picBox, Icons.Water, TankTrailer);
        card.Gruz_Name_TXT = Widgets.Text(face, "", 15, UiLook.BrightBeige, FontWeight.SemiBold, name: "Name");
        card.Gruz_Name_TXT.Node.GetComponent<UiRect>()!.Height = 38;
        card.Gruz_Destination_TXT = Line(face, Icons.MapMarker);
        var row = Widgets.Row(face, "Terms", 8, Align.Center);
        card.Gruz_Time_TXT = Pair(row, Icons.ClockOutline);
        card.Gruz_Xrupkost_TXT = Pair(row, Icons.Cup);
        // The award's row keeps to the card's foot, so that a name on two lines leaves it level with its neighbours'.
        Widgets.Box(face, "Room").GetComponent<UiRect>()!.Flexible = 1;
        var foot = Widgets.Row(face, "Foot", 4, Align.Center);
        foot.GetComponent<UiRect>()!.Height = 30;
        card.Gruz_Award_TXT = Widgets.Word(foot, "", 19, UiLook.Orange, FontWeight.Bold).Flex();
        card.TIME_ICON = Widgets.Icon(foot, Icons.TimerOutline, 20, CargoLook.MarkIdle);
        card.WEIGHT_ICON = Widgets.Icon(foot, Icons.WeightKilogram, 20, CargoLook.MarkIdle);
        card.DANGER_ICON = Widgets.Icon(foot, Icons.Fire, 20, CargoLook.MarkIdle);
        card.XRUPK_ICON = Widgets.Icon(foot, Icons.Cup, 20, CargoLook.MarkIdle);
        card.LDMANAGER = ld;
        n.AddComponent(card);
        return n;
    }

    static OfferCard Card(CargoBoard board) =>
        board.Category switch
        {
            0 => new ITEM(),
            1 => new ITEM2(),
            2 => new ITEM3(),
            3 => new ITEM4(),
            4 => new ITEM5(),
            5 => new ITEM6(),
            _ => new ITEM7(),
        };

    static readonly Text StandardTrailer = new("Прицеп", "Trailer");
    static readonly Text LongTrailer = new("Длинномер", "Long trailer");
    static readonly Text TankTrailer = new("Цистерна", "Tank");

    /// <summary>
    /// The trailer a card needs, named in the picture's top corner. The card's availability paints the badge's ground:
    /// a light veil when the trailer is there, red when it is not; the word and symbol on it stay bright either way.
    /// </summary>
    static Image Badge(Node picture, int icon, Text name)
    {
        var chip = Widgets.Row(picture, "Trailer " + name.En, 4, Align.Center);
        var r = chip.GetComponent<UiRect>()!;
        r.Place(Anchor.TopRight, new(0, 24));
        r.AutoHeight = false;
        r.Offset = new(-5, 5);
        chip.GetComponent<Stack>()!.Padding = new(7, 0, 8, 0);
        var ground = chip.AddComponent(new Image { CornerRadius = 12, RaycastTarget = false });
        Widgets.Icon(chip, icon, 16, Rgba.White);
        Widgets.Word(chip, name, 12, Rgba.White, FontWeight.SemiBold);
        chip.SetActive(false);
        return ground;
    }

    static Label Line(Node parent, int icon)
    {
        var row = Widgets.Row(parent, "Line", 5, Align.Center);
        Widgets.Icon(row, icon, 16, UiLook.Beige);
        return Widgets.Word(row, "", 14, UiLook.Beige).Flex();
    }

    static Label Pair(Node row, int icon)
    {
        Widgets.Icon(row, icon, 16, UiLook.Beige);
        var l = Widgets.Word(row, "", 14, UiLook.BrightBeige, FontWeight.SemiBold);
        l.Node.GetComponent<UiRect>()!.Width = 58;
        return l;
    }
}
