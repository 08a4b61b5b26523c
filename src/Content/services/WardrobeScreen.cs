using VezRanger.Content.Kit;
using VezRanger.Content.Kit.UI;
using VezRanger.Engine;
using VezRanger.Engine.UI;
using VezRanger.Game.Core;
using VezRanger.Game.Services;

namespace VezRanger.Content.Services;

/// <summary>
/// The wardrobe screen on the left of the view, the mirror on the right: a menu of clothes, hats and the beard;
/// grids of cells with their prices and marks; the confirmation of a purchase; the beard's slider and its trimming.
/// </summary>
public static class WardrobeScreen
{
    static readonly Text Title = new("Гардероб", "Wardrobe");
    static readonly Text ClothesTitle = new("Одежда", "Clothes");
    static readonly Text HatsTitle = new("Головные уборы", "Hats");
    static readonly Text BeardTitle = new("Борода", "Beard");
    static readonly Text Leave = new("Закрыть гардероб", "Close the wardrobe");
    static readonly Text Back = new("Назад", "Back");
    static readonly Text Buy = new("Купить", "Buy");
    static readonly Text Wear = new("Надеть", "Wear");
    static readonly Text NoMoney = new("Недостаточно денег", "Not enough money");
    static readonly Text NotSold = new("Не продаётся: соберите 30 тыкв", "Not for sale: collect the 30 pumpkins");
    static readonly Text Total = new("Итого:", "Total:");
    static readonly Text Owned = new("Куплено", "Owned");
    static readonly Text Worn = new("Надето", "Worn");
    static readonly Text ConfirmTitle = new("Покупка", "Purchase");
    static readonly Text ConfirmBody = new("Купить выбранное? Деньги спишутся с карты.", "Buy what you picked? The card pays for it.");
    static readonly Text Yes = new("Купить", "Buy");
    static readonly Text No = new("Отмена", "Cancel");
    static readonly Text Trim = new("Подстричь", "Trim");
    static readonly Text BeardHint = new(
        "Сдвиньте ползунок, чтобы укоротить бороду. Она отрастает на ступень в день.",
        "Move the slider to shorten the beard. It grows one stage a day."
    );
    static readonly Text Trimming = new("Стрижём...", "Trimming...");
    static readonly Text Trimmed = new("Готово! Борода подстрижена.", "Done! The beard is trimmed.");
    static readonly Text Done = new("Готово", "Done");

    public static void Build(Scene scene)
    {
        if (GAME_MANAGER.Instance is not { } gm)
            return;
        var canvas = Widgets.Canvas(scene, "Wardrobe screen", sortOrder: 21);
        var root = Widgets.Box(canvas, "Wardrobe");
        root.GetComponent<UiRect>()!.Stretch();
        var logic = new GARDEROB_LOGIC
        {
            CLOSE_GARDEROB_SND = Sounds.DoorClose,
            BUY_SND = Sounds.Purchase,
            CLOTH_SND = Sounds.Zip,
        };

        var main = Page(root, Title, logic.QUIT);
        Wide(Widgets.Button(main.Content, ClothesTitle, logic.OPEN_CLOTH, Icons.TshirtCrew, height: 48));
        Wide(Widgets.Button(main.Content, HatsTitle, logic.OPEN_HAT, Icons.Hanger, height: 48));
        Wide(Widgets.Button(main.Content, BeardTitle, logic.OPEN_BEARD, Icons.Account, height: 48));
        Wide(Widgets.Button(main.Content, Leave, logic.QUIT, Icons.ExitRun, height: 48));

        var (clothes, clothesGrid, clothesBalance) = Catalogue(
            root,
            ClothesTitle,
            logic.CLOSE_CLOTH,
            WardrobeCatalogue.Clothes,
            skins: true,
            logic
        );
        var (hats, hatsGrid, hatsBalance) = Catalogue(root, HatsTitle, logic.CLOSE_HAT, WardrobeCatalogue.Hats, skins: false, logic);
        var beard = BeardPage(root, logic);

        (logic.MAIN_UI, logic.CLOTHES_UI, logic.HEAD_UI, logic.BEARD_UI) = (main.Node, clothes.Node, hats.Node, beard.Node);
        (logic.CLOTHES_GRID, logic.HATS_GRID, logic.SKIN_BALANCE_TXT, logic.HAT_BALANCE_TXT) = (
            clothesGrid,
            hatsGrid,
            clothesBalance,
            hatsBalance
        );
        logic.BUY_SKIN_UI = Confirm(canvas, logic.CONFIRM_BUY_SKIN, logic.CANCEL_BUY_SKIN_);
        logic.BUY_HAT_UI = Confirm(canvas, logic.CONFIRM_BUY_HAT, logic.CANCEL_BUY_HAT_);
        logic.BEARD_CUT_UI = TrimDialog(canvas, logic);
        root.SetActive(false);
        root.AddComponent(logic);
        gm.GARDEROB_UI = root;
    }

    static void Wide(Button b) => b.Node.GetComponent<UiRect>()!.AutoWidth = false;

    /// <summary>A page on the left of the view; its cross and Escape go back.</summary>
    static Panel Page(Node root, Text title, Action back)
    {
        var panel = Panel.Create(root, title.En, title, 470);
        panel.Node.GetComponent<UiRect>()!.Place(Anchor.Left, new(470, 0), new(28, 0), new(0, 0.5f));
        panel.OnClose = back;
        return panel;
    }

    static (Panel Page, Node Grid, Label Balance) Catalogue(
        Node root,
        Text title,
        Action back,
        WardrobeCatalogue.Item[] items,
        bool skins,
        GARDEROB_LOGIC logic
    )
    {
        var page = Page(root, title, back);
        var c = page.Content;
        var balance = Widgets.Text(c, "", UiLook.BodySize, UiLook.BrightBeige, FontWeight.SemiBold);
        var view = Widgets.Box(c, "View");
        view.GetComponent<UiRect>()!.Height = 380;
        view.AddComponent(new Image { Color = Rgba.Clear });
        var scroll = view.AddComponent<ScrollList>();
        scroll.Stack.Padding = new(0, 2, 10, 2);
        var grid = Widgets.Box(scroll.Content, "Cells");
        grid.GetComponent<UiRect>()!.AutoHeight = true;
        grid.AddComponent(
            new Grid
            {
                CellSize = new(132, 120),
                Spacing = new(8, 8),
                Columns = 3,
            }
        );

        var footer = Widgets.Row(c, "Choice", UiLook.Gap, Align.Center);
        Widgets.Word(footer, Total, UiLook.BodySize, UiLook.Beige);
        var total = Widgets.Word(footer, "0 rub", UiLook.BodySize, UiLook.Orange, FontWeight.Bold).Flex();
        var buy = Widgets.Button(footer, Buy, skins ? logic.BUY_SKIN_ : logic.BUY_HAT_, Icons.Cart, Key.Enter);
        Dialogs.MakeMain(buy);
        var wear = Widgets.Button(footer, Wear, skins ? logic.APPLY_CLOTH : logic.APPLY_HAT, Icons.Check, Key.Enter);
        Dialogs.MakeMain(wear);
        var poor = Note(footer, NoMoney, Icons.AlertCircle, UiLook.Bad);
        var notSold = Note(c, NotSold, Icons.Lock, UiLook.Beige);

        for (int i = 0; i < items.Length; i++)
            Cell(grid, items[i], i, skins, total, buy.Node, wear.Node, poor, notSold);
        Widgets.Button(c, Back, back, Icons.ChevronLeft);
        page.Node.SetActive(false);
        return (page, grid, balance);
    }

    static Node Note(Node parent, Text text, int icon, Rgba colour)
    {
        var row = Widgets.Row(parent, "Note " + text.En, 6, Align.Center);
        Widgets.Icon(row, icon, 20, colour);
        Widgets.Word(row, text, UiLook.BodySize - 1, colour, FontWeight.SemiBold);
        row.SetActive(false);
        return row;
    }

    static void Cell(
        Node grid,
        WardrobeCatalogue.Item item,
        int index,
        bool skins,
        Label total,
        Node buy,
        Node wear,
        Node poor,
        Node notSold
    )
    {
        var n = Widgets.Box(grid, "Cell " + item.Name.En);
        var bg = n.AddComponent(new Image { Color = UiLook.Surface, CornerRadius = 10 });
        n.AddComponent(
            new Stack
            {
                Spacing = 2,
                Padding = new(6),
                CrossAlign = Align.Center,
            }
        );
        // A pale disc behind the swatch, so that the dark colours read on the dark cell too.
        var disc = Widgets.Box(n, "Swatch");
        disc.GetComponent<UiRect>()!.Size = new(52, 52);
        disc.AddComponent(
            new Image
            {
                Color = new(1, 1, 1, 0.16f),
                CornerRadius = 26,
                RaycastTarget = false,
            }
        );
        // Every jacket and hat has its picture; "no hat" is the bare hanger.
        if (skins || index > 0)
        {
            var picture = Widgets.Box(disc, "Picture");
            picture.GetComponent<UiRect>()!.Place(Anchor.Center, new(58, 58));
            picture.AddComponent(
                new Image { Texture = skins ? WardrobePictures.Clothes(index) : WardrobePictures.Hat(index), RaycastTarget = false }
            );
        }
        else
            Widgets.Icon(disc, Icons.Hanger, 36, item.Colour).Node.GetComponent<UiRect>()!.Place(Anchor.Center, new(36, 36));
        var name = Widgets.Text(n, item.Name, UiLook.SmallSize, UiLook.BrightBeige, FontWeight.SemiBold, Align.Center);
        var nr = name.Node.GetComponent<UiRect>()!;
        nr.AutoHeight = false;
        nr.Height = 36;
        name.BestFit = true;
        name.MinSize = 10;
        // The price, owned and worn marks share one line: only one of them shows.
        var status = Widgets.Box(n, "Status");
        status.GetComponent<UiRect>()!.Height = 22;
        Label Mark(UiText text, Rgba colour)
        {
            var l = Widgets.Text(status, text, UiLook.SmallSize, colour, FontWeight.Bold, Align.Center);
            var r = l.Node.GetComponent<UiRect>()!;
            r.AutoHeight = false;
            r.Stretch();
            return l;
        }
        var price = Mark(CHECK_HAT.Price(item.Price), UiLook.Orange);
        var owned = Mark(Owned, UiLook.Beige).Node;
        var worn = Mark(Worn, UiLook.Good).Node;
        var cell = n.AddComponent(
            new CHECK_HAT
            {
                IS_SKIN = skins,
                INDEX = index,
                COST = item.Price,
                COST_TXT = price,
                COST_OBJ = price.Node,
                BYED_OBJ = owned,
                CURR_SEL_OBJ = worn,
                ITOG_TXT = total,
                BUY_BUTTON = buy,
                APPLY_BUTTON = wear,
                NO_MONEY_BUTTON = poor,
                NOT_SOLD_OBJ = notSold,
            }
        );
        var button = n.AddComponent(
            new Button
            {
                Target = bg,
                Colors = new(UiLook.Surface, new(0.26f, 0.24f, 0.22f, 0.95f), UiLook.DeepOrange, UiLook.SurfaceDisabled),
            }
        );
        button.Clicked += () => Widgets.Sound(button, Sounds.ClickSoft);
        button.Clicked += cell.CHECK_;
    }

    static Panel BeardPage(Node root, GARDEROB_LOGIC logic)
    {
        var page = Page(root, BeardTitle, logic.CLOSE_BEARD);
        var c = page.Content;
        Widgets.Text(c, BeardHint, UiLook.BodySize - 1, UiLook.Beige);
        var row = Widgets.Row(c, "Stage", UiLook.Gap, Align.Center);
        logic.BEARD_SLIDER = Widgets.Slider(row, 0, GARDEROB_LOGIC.BeardStages, 0, _ => logic.CHANGE_BEARD(), wholeNumbers: true).Flex();
        logic.BEARD_PROGRESS_TXT = Widgets.Word(row, "0 / 9", UiLook.BodySize, UiLook.BrightBeige, FontWeight.SemiBold);
        var buttons = Widgets.Row(c, "Buttons", UiLook.Gap, Align.Center);
        logic.BEARD_CUT_BTN = Widgets.Button(buttons, Trim, logic.CUT_BEARD, Icons.Knife, Key.Enter);
        Dialogs.MakeMain(logic.BEARD_CUT_BTN);
        Widgets.Button(buttons, Back, logic.CLOSE_BEARD, Icons.ChevronLeft);
        page.Node.SetActive(false);
        return page;
    }

    static Node Confirm(Node canvas, Action yes, Action no)
    {
        var shade = Widgets.Shade(canvas, "Confirm purchase");
        var panel = Panel.Create(shade, "Window", ConfirmTitle, 460, color: UiLook.Window);
        panel.OnClose = no;
        Widgets.Text(panel.Content, ConfirmBody, UiLook.BodySize, UiLook.Beige);
        var row = Widgets.Row(panel.Content, "Choices", UiLook.Gap, Align.Center);
        Widgets.Button(row, No, no, Icons.Close).Flex();
        var b = Widgets.Button(row, Yes, yes, Icons.Cart, Key.Enter).Flex();
        Dialogs.MakeMain(b);
        shade.SetActive(false);
        return shade;
    }

    static Node TrimDialog(Node canvas, GARDEROB_LOGIC logic)
    {
        var shade = Widgets.Box(canvas, "Trimming");
        shade.GetComponent<UiRect>()!.Stretch();
        shade.AddComponent(new Image { Color = Rgba.Clear });
        var panel = Panel.Create(shade, "Window", BeardTitle, 420, closable: false);
        panel.Node.GetComponent<UiRect>()!.Place(Anchor.Left, new(420, 0), new(28, 0), new(0, 0.5f));
        logic.BEARD_PROGRESS_TXT_ = Widgets.Text(panel.Content, Trimming, UiLook.BodySize, UiLook.BrightBeige).Node;
        logic.BEARD_COMPL_TXT_ = Widgets.Text(panel.Content, Trimmed, UiLook.BodySize, UiLook.Good, FontWeight.SemiBold).Node;
        logic.BEARD_COMPL_BTN = Widgets.Button(panel.Content, Done, logic.CLOSE_CUT_BEARD, Icons.Check, Key.Enter);
        Dialogs.MakeMain(logic.BEARD_COMPL_BTN);
        shade.SetActive(false);
        return shade;
    }
}
