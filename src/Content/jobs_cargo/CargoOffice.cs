/*
 * Builds the office's interface as one tree of nodes and wires it to the LIDERGRUZ_MANAGER passed
 * in. Build is the entry: it makes the canvas and window, then private methods fill each part and
 * return its root or the pieces that change later. Those pieces go into the manager's fields, and
 * the buttons call back into its methods, so the changing state lives there while this class keeps
 * constant texts, icons and sizes. Labels for figures, hints and lock reasons start empty, as no
 * player data is read here. Build leaves the office, contract and dialogs hidden until something
 * activates them.
 */
using VezRanger.Content.Kit;
using VezRanger.Content.Kit.UI;
using VezRanger.Engine;
using VezRanger.Engine.UI;
using VezRanger.Game.Core;
using VezRanger.Game.JobsCargo;

namespace VezRanger.Content.JobsCargo;

/// <summary>
/// The cargo company's office: the clerk at the counter with the player's record and reputation and the choice of
/// trailers, then the seven boards of offer cards with the take button; the signing on the first visit and the
/// leave confirmation over them.
/// </summary>
public static class CargoOffice
{
    /// <summary>
    /// Each Text holds the Russian wording first and the English second. Node names below are built
    /// from the English half, so they stay the same in either language. The company's name is
    /// written out again inside ContractTitle, so a rename has to touch both.
    /// </summary>
    static readonly Text Company = new("ЛидерГруз", "CargoLeader");
    static readonly Text Welcome = new(
        "Добро пожаловать! Выберите, на чьих прицепах повезёте груз.",
        "Welcome! Choose whose trailers will carry the cargo."
    );
    static readonly Text Balance = new("Баланс", "Balance");
    static readonly Text Delivered = new("Доставлено", "Delivered");
    static readonly Text Failed = new("Неустойки", "Failed");
    static readonly Text ReputationCaption = new("Репутация в компании", "Reputation in the company");
    static readonly Text CompanyTrailers = new("Прицепы компании", "Company trailers");
    static readonly Text CompanyTrailersNote = new("Аренда вычитается из оплаты", "The rental comes off the pay");
    static readonly Text OwnTrailers = new("Свои прицепы", "Own trailers");
    static readonly Text OwnTrailersNote = new("Без аренды", "No rental");
    static readonly Text NoTrailer = new(
        "У вас нет своего прицепа: купите его на рынке прицепов.",
        "You own no trailer: buy one at the trailer market."
    );
    static readonly Text Take = new("Взять груз", "Take the cargo");
    static readonly Text Back = new("Назад", "Back");
    static readonly Text Leave = new("Выйти", "Leave");
    static readonly Text LeaveTitle = new("Покинуть офис?", "Leave the office?");
    static readonly Text LeaveBody = new("Выбранный груз останется в офисе.", "The chosen cargo stays at the office.");
    static readonly Text Yes = new("Да", "Yes");
    static readonly Text No = new("Нет", "No");
    static readonly Text Closed = new("Офис закрыт", "The office is closed");
    static readonly Text ClosedBody = new("Приходите позже.", "Come back later.");
    static readonly Text Ok = new("Понятно", "OK");
    static readonly Text ContractTitle = new("Договор с компанией «ЛидерГруз»", "Contract with CargoLeader");
    static readonly Text ContractBody = new(
        "Вы берёте грузы с нашей базы и доставляете их в срок и в целости. Повреждения и опоздания удерживаются из "
            + "оплаты, аренда прицепа компании тоже. Потерянный груз оплачиваете вы. Хорошая работа поднимает репутацию, "
            + "а с ней и оплату.",
        "You take cargo from our depot and deliver it on time and intact. Damage and lateness come off the pay, and so "
            + "does the rental of a company trailer. A lost cargo is yours to pay for. Good work raises your reputation, "
            + "and the pay with it."
    );
    static readonly Text Sign = new("Подписать", "Sign");

    /// <summary>The seven tabs' symbols, by category.</summary>
    static readonly int[] TabIcons = [Icons.Shovel, Icons.HammerWrench, Icons.Food, Icons.Fire, Icons.Tractor, Icons.Television, Icons.Paw];

    /// <summary>
    /// The window's side padding of 22 on the left and on the right leaves 1040 - 44 = 996 for the
    /// pages. The fixed widths further down are fitted to that, so narrowing the window means
    /// checking them too.
    /// </summary>
    public const float WindowWidth = 1040;
    /// <summary>
    /// Fixed, so the window keeps its height whichever board is shown. Less the scroll padding of 6
    /// + 6 and the 10 between rows it leaves 448, so two whole rows need cards no taller than 224.
    /// </summary>
    const float BoardHeight = 470;

    /// <summary>
    /// Must run before the manager uses any of the fields set here. The contract, the leave dialog
    /// and the closed notice hang from the canvas and not from the office shade, so hiding LD_UI
    /// does not hide them: each is shown and hidden on its own.
    /// </summary>
    public static void Build(Scene scene, Node hub, LIDERGRUZ_MANAGER ld)
    {
        var canvas = Widgets.Canvas(scene, "Cargo office", sortOrder: 20);
        var shade = Widgets.Shade(canvas, "Office");
        var window = CargoLook.Window(shade, WindowWidth, UiLook.Gap, new(22, 16, 22, 18));
        Header(window, ld);
        ld.LD_UI = shade;
        ld.LD_MAIN = MainPage(window, ld);
        ld.LD_CARGO = BoardPage(window, ld);
        ld.FIRST_UI = Contract(canvas, ld);
        ld.LD_QUIT = Dialogs
            .Dialog(canvas, LeaveTitle, LeaveBody, new Choice(No, ld.CANCEL_QUIT_), new Choice(Yes, ld.QUIT_LD, Main: true))
            .Root;
        // Found by the node name "Body" that the dialog builder gives. First throws when no
        // descendant has that name, so renaming it there would stop the whole office from being
        // built.
        ld.LD_QUIT_CHOSEN = ld.LD_QUIT.Descendants().First(n => n.Name == "Body");
        ld.LD_QUIT.SetActive(false);
        var closed = Dialogs.Notice(canvas, Closed, ClosedBody, Ok, ld.CLOSE_ZAKRUT);
        ld.ZAKRUT_UI = closed.Root;
        ld.ZAKRUT_UI.SetActive(false);
        // The same handler serves this component, the cross in the header and the Leave button at
        // the foot, so a change to QUIT_ reaches all three ways out.
        shade.AddComponent(new Closable { OnClose = ld.QUIT_ });
        ld.podpis = Sounds.Page;
        // The pages' own states are set apart from the root's: once the shade is activated, the
        // main page shows and the boards do not. Both pages are children of one window, so they
        // should not be active together.
        ld.LD_MAIN.SetActive(true);
        ld.LD_CARGO.SetActive(false);
        shade.SetActive(false);
    }

    /// <summary>
    /// Added to the window before the pages and outside both of them, so the title and the cross
    /// stay in place while the pages are switched.
    /// </summary>
    static void Header(Node window, LIDERGRUZ_MANAGER ld)
    {
        var head = Widgets.Row(window, "Header", 12, Align.Center);
        head.GetComponent<UiRect>()!.Height = 44;
        var badge = Widgets.Box(head, "Logo");
        badge.GetComponent<UiRect>()!.Size = new(44, 44);
        badge.AddComponent(
            new Image
            {
                Color = CargoLook.CompanyBlue,
                CornerRadius = 10,
                RaycastTarget = false,
            }
        );
        Widgets.Icon(badge, Icons.TruckTrailer, 30, CargoLook.CompanyYellow).Node.GetComponent<UiRect>()!.Place(Anchor.Center, new(30, 30));
        Widgets.Word(head, Company, UiLook.TitleSize, UiLook.BrightBeige, FontWeight.SemiBold).Flex();
        var close = Widgets.IconButton(head, Icons.Close, ld.QUIT_, size: 40);
        close.Target!.Color = UiLook.Surface;
    }

    /// <summary>The counter: the clerk's picture beside the player's record, the reputation and the trailer choice.</summary>
    static Node MainPage(Node window, LIDERGRUZ_MANAGER ld)
    {
        var page = Widgets.Row(window, "Main page", 20);
        page.GetComponent<UiRect>()!.Height = 420;
        var clerk = Widgets.Box(page, "Counter");
        clerk.GetComponent<UiRect>()!.Size = new(330, 400);
        clerk.AddComponent(
            new Image
            {
                Color = new(0, 0, 0, 0.25f),
                CornerRadius = 12,
                RaycastTarget = false,
            }
        );
        var pic = Widgets.Box(clerk, "Clerk");
        pic.GetComponent<UiRect>()!.Stretch(6);
        pic.AddComponent(
            new Image
            {
                Texture = CargoOfficeModels.ClerkPicture,
                PreserveAspect = true,
                RaycastTarget = false,
            }
        );
        var right = Widgets.Column(page, "Record", 14);
        right.GetComponent<UiRect>()!.Flexible = 1;
        Widgets.Text(right, Welcome, UiLook.BodySize, UiLook.BrightBeige, name: "Welcome");
        var record = Widgets.Row(right, "Figures", 12, Align.Center);
        record.GetComponent<UiRect>()!.Height = 76;
        // The box of 72 with corners of 36 is a full circle. The picture inside is inset by 4 on
        // each side, which makes it 64, and its corners of 32 keep it round within an even rim.
        // Change one of these numbers and the others must follow. The image has no texture yet;
        // the manager holds it as AVATAR.
        var avatarBox = Widgets.Picture(record, "Avatar", 72, 36, UiLook.Surface).Node;
        var av = Widgets.Box(avatarBox, "Picture");
        av.GetComponent<UiRect>()!.Stretch(4);
        ld.AVATAR = av.AddComponent(new Image { CornerRadius = 32, RaycastTarget = false });
        ld.BALANS_TXT = Figure(record, Icons.Wallet, Balance);
        ld.DEVIVIRED_TXT = Figure(record, Icons.Check, Delivered);
        ld.CRASHED_TXT = Figure(record, Icons.Alert, Failed);
        var rep = Widgets.Column(right, "Reputation", 6);
        Widgets.Text(rep, ReputationCaption, UiLook.SmallSize, UiLook.Beige, name: "Caption");
        var bar = CargoLook.WideBar(rep, UiLook.Orange, 26);
        // The counter takes 330 and the row's gap 20 of the 996 inside the window, leaving 646 for
        // this column, so 630 fits with 16 to spare.
        bar.Node.GetComponent<UiRect>()!.Width = 630;
        ld.REPUTATION_SLIDER = bar.Fill;
        ld.REPUTATION_TXT = bar.Caption;
        var choices = Widgets.Row(right, "Trailers", UiLook.Gap);
        choices.GetComponent<UiRect>()!.Height = 120;
        // The argument tells the manager whose trailers were picked: 0 for the company's, 1 for
        // the player's own. Only the second card's button is handed over, so the manager gets no
        // reference to this one and it stays as built.
        Choice(choices, Icons.TruckTrailer, CompanyTrailers, CompanyTrailersNote, () => ld.OPEN_COMPMANYCARGO(0), Key.Digit1);
        ld.PRICEP_CARGO_BTN = Choice(choices, Icons.CarKey, OwnTrailers, OwnTrailersNote, () => ld.OPEN_COMPMANYCARGO(1), Key.Digit2);
        // Left active here, so whether the note shows is up to the manager through NO_PRICEP.
        var none = Widgets.Row(right, "No trailer", 8, Align.Center);
        Widgets.Icon(none, Icons.InformationOutline, 20, UiLook.Orange);
        Widgets.Text(none, NoTrailer, UiLook.SmallSize, UiLook.Beige).Flex();
        ld.NO_PRICEP = none;
        return page;
    }

    /// <summary>
    /// Returns the value's label, not the box, blank until the manager writes to it. Each box has
    /// the same flexible share, so the three figures divide the room beside the avatar evenly.
    /// </summary>
    static Label Figure(Node row, int icon, Text caption)
    {
        var box = Widgets.Column(row, caption.En, 2);
        box.GetComponent<UiRect>()!.Flexible = 1;
        var top = Widgets.Row(box, "Caption", 6, Align.Center);
        Widgets.Icon(top, icon, 18, UiLook.Orange);
        Widgets.Word(top, caption, UiLook.SmallSize, UiLook.Beige);
        return Widgets.Word(box, "", 20, UiLook.BrightBeige, FontWeight.SemiBold);
    }

    /// <summary>
    /// The button sits on the card itself, so the whole card takes the click and not only its
    /// title. A bare call to Choice reaches this method, while "new Choice" in Build makes the
    /// dialogs' type of the same name.
    /// </summary>
    static Button Choice(Node row, int icon, Text title, Text note, Action pick, Key key)
    {
        var card = Widgets.Column(row, "Choice " + title.En, 6, new(14, 12, 14, 12));
        card.GetComponent<UiRect>()!.Flexible = 1;
        var bg = card.AddComponent(new Image { Color = UiLook.Surface, CornerRadius = 12 });
        var b = card.AddComponent(
            new Button
            {
                Target = bg,
                Colors = UiLook.SurfaceStates,
                TextColors = UiLook.TextStates,
                Shortcut = key,
            }
        );
        // Handlers run in the order they are added, so the click sound is asked for before pick
        // changes the screen.
        b.Clicked += () => Widgets.Sound(b, Sounds.ClickSoft);
        b.Clicked += pick;
        var top = Widgets.Row(card, "Title", 8, Align.Center);
        // The button's Target is only the background, so the icon, title and note are handed to
        // Tint one by one to follow its states as well.
        b.Tint(Widgets.Icon(top, icon, 28, UiLook.Orange));
        b.Tint(Widgets.Word(top, title, 19, UiLook.BrightBeige, FontWeight.SemiBold).Flex());
        Widgets.KeyCap(top, key);
        b.Tint(Widgets.Text(card, note, UiLook.SmallSize, UiLook.Beige, name: "Note"));
        return b;
    }

    /// <summary>The boards: seven tabs, a board of cards under the chosen one, and back and take below.</summary>
    static Node BoardPage(Node window, LIDERGRUZ_MANAGER ld)
    {
        var page = Widgets.Column(window, "Board page", 10);
        var tabs = Widgets.Box(page, "Tabs");
        tabs.GetComponent<UiRect>()!.Height = 50;
        tabs.AddComponent(Stack.Row(6, fillCross: true));
        // The seven titles at one size, that of the longest where it fits, so that no tab reads smaller than the rest.
        tabs.AddComponent<SameTextSize>();
        var boards = Widgets.Box(page, "Boards");
        boards.GetComponent<UiRect>()!.Height = BoardHeight;
        int n = CargoCatalogue.Boards.Length;
        // These arrays are indexed by the board's Category and not by its position in the
        // catalogue. The categories must therefore be distinct and run from 0 to n - 1, and
        // TabIcons needs an entry for each, or the loop below fails on an index.
        ld.CATEGORY = new Node[n];
        ld.CATEGORY_BUTTON = new Image[n];
        ld.CATEGORY_FILL = new Image[n];
        ld.CATEGORY_SLIDER = new Image[n];
        ld.CATEGORY_ITEM = new Func<Node>[n];
        ld.ParentPanel = new Node[n];
        foreach (var board in CargoCatalogue.Boards)
        {
            // Declared inside the loop so that each tab's lambda keeps its own number; one
            // variable shared by all passes would make every tab open the last board. The shortcut
            // counts on the digit keys being consecutive: category 0 gets Digit1 and category 6
            // gets Digit7.
            int c = board.Category;
            (ld.CATEGORY_BUTTON[c], ld.CATEGORY_FILL[c], ld.CATEGORY_SLIDER[c]) = Tab(
                tabs,
                board,
                TabIcons[c],
                () => ld.CHANGE_CATEGORY(c),
                Key.Digit1 + c
            );
            (ld.CATEGORY[c], ld.ParentPanel[c]) = Board(boards, board);
            // A maker and not a card: nothing is built until it is called, and each call asks
            // OfferCards for a card of this board. ParentPanel holds the grid meant for the cards,
            // while CATEGORY holds the scrolled panel around it.
            ld.CATEGORY_ITEM[c] = () => OfferCards.Make(board, ld);
        }
        // One cover serves all the boards. It is added after them to the box they share, so that
        // it lies over whichever is shown.
        ld.CLOSED_CAT_UI = ClosedBoard(boards, ld);
        var foot = Widgets.Box(page, "Buttons");
        foot.GetComponent<UiRect>()!.Height = UiLook.ControlHeight;
        foot.AddComponent(Stack.Row(UiLook.Gap, fillCross: true));
        Widgets.Button(foot, Back, ld.RETUN_MAIN, Icons.ArrowLeft, Key.Backspace).Wide(200);
        // The room between back and leave says why the take button is off, while it is.
        var gap = Widgets.Box(foot, "Gap");
        gap.GetComponent<UiRect>()!.Flexible = 1;
        var hint = Widgets.Row(gap, "Why not", 8, Align.Center);
        var hr = hint.GetComponent<UiRect>()!;
        hr.Place(Anchor.Right, new(0, UiLook.ControlHeight));
        // Turned off so that the height given to Place holds instead of one taken from the
        // content.
        hr.AutoHeight = false;
        hr.Offset = new(-12, 0);
        Widgets.Icon(hint, Icons.InformationOutline, 18, UiLook.Orange);
        ld.TAKE_HINT = Widgets.Word(hint, "", UiLook.SmallSize, UiLook.BrightBeige);
        Widgets.Button(foot, Leave, ld.QUIT_, Icons.ExitRun).Wide(180);
        var take = Widgets.Button(foot, Take, () => ld.PICKUP_GRUZ(), Icons.TruckTrailer, Key.Enter).Wide(260);
        Dialogs.MakeMain(take);
        ld.GET_GRUZ_BUTTON = take;
        // Takes the first label found under the button as its title. Another label placed ahead of
        // it would be picked up instead.
        ld.GET_GRUZ_TXT = take.Node.GetComponentInChildren<Label>()!;
        return page;
    }

    /// <summary>A tab: its symbol (grey, green when chosen), its title, and a thin bar of how many offers it holds.</summary>
    static (Image Icon, Image Fill, Image Bar) Tab(Node row, CargoBoard board, int icon, Action choose, Key key)
    {
        var tab = Widgets.Column(row, "Tab " + board.Title.En, 3, new(6, 6, 6, 4));
        tab.GetComponent<UiRect>()!.Flexible = 1;
        var bg = tab.AddComponent(new Image { Color = UiLook.Surface, CornerRadius = 8 });
        var b = tab.AddComponent(
            new Button
            {
                Target = bg,
                Colors = new(UiLook.Surface, new(0.25f, 0.24f, 0.22f), UiLook.DeepOrange, UiLook.SurfaceDisabled),
                Shortcut = key,
            }
        );
        b.Clicked += () => Widgets.Sound(b, Sounds.ClickSoft);
        b.Clicked += choose;
        var top = Widgets.Row(tab, "Title", 5, Align.Center);
        var mark = Widgets.Icon(top, icon, 20);
        var title = Widgets.Word(top, board.Title, 13, UiLook.BrightBeige, FontWeight.SemiBold).Flex();
        // A long title shrinks from 13 down to 10 at the least, and SameTextSize on the row then
        // evens out the sizes between tabs.
        title.BestFit = true;
        title.MinSize = 10;
        var (_, fill) = Bar.Slim(tab, Rgba.White, 4, name: "Offers");
        // Fill and Bar are the same image, so CATEGORY_FILL and CATEGORY_SLIDER refer to one
        // object: whatever is set through one shows through the other.
        return (mark, fill, fill);
    }

    /// <summary>A board: a scrolled grid of cards.</summary>
    static (Node Panel, Node Cards) Board(Node boards, CargoBoard board)
    {
        var panel = Widgets.Box(boards, "Board " + board.Title.En);
        panel.GetComponent<UiRect>()!.Stretch();
        panel.AddComponent(new Image { Color = new(0, 0, 0, 0.2f), CornerRadius = 10 });
        var scroll = panel.AddComponent<ScrollList>();
        // Two rows of cards fit the board whole; more scroll, by the bar, a drag, the wheel or the keys.
        // The bar is drawn wide enough to read as one to take hold of, in the room the cards leave it at the right.
        scroll.Stack.Padding = new(10, 6, 18, 6);
        // At 8 wide the bar fits in the right padding of 18; wider than that, it would run over
        // the cards.
        ScrollBar.Attach(scroll, keys: true, width: 8);
        var grid = Widgets.Box(scroll.Content, "Cards");
        // The grid grows with its rows, which gives the list something to scroll: nine cards in
        // four columns make three rows, one more than the board shows whole.
        grid.GetComponent<UiRect>()!.AutoHeight = true;
        grid.AddComponent(
            new Grid
            {
                CellSize = new(OfferCards.Width, OfferCards.Height),
                Spacing = new(10, 10),
                Columns = 4,
                // A board of a few cards lays them from the left, as a fuller one lays its rows.
                Centre = false,
            }
        );
        // The panels all stretch over the same box, so they start hidden and only one should be
        // active at a time.
        panel.SetActive(false);
        return (panel, grid);
    }

    /// <summary>Over a locked board: the lock and what the board asks for.</summary>
    static Node ClosedBoard(Node boards, LIDERGRUZ_MANAGER ld)
    {
        var cover = Widgets.Box(boards, "Locked");
        cover.GetComponent<UiRect>()!.Stretch();
        cover.AddComponent(new Image { Color = new(0.05f, 0.05f, 0.06f, 0.9f), CornerRadius = 10 });
        var col = Widgets.Column(cover, "Why", 10);
        var cr = col.GetComponent<UiRect>()!;
        cr.Place(Anchor.Center, new(520, 0));
        // Place gives a height of 0 and the column then takes its height from its content, so a
        // reason that wraps onto more lines stays centred on the board.
        cr.AutoHeight = true;
        col.GetComponent<Stack>()!.CrossAlign = Align.Center;
        Widgets.Icon(col, Icons.Lock, 56, UiLook.Orange);
        ld.NEED_LEVEL_TXT = Widgets.Text(col, "", 20, UiLook.BrightBeige, FontWeight.SemiBold, align: Align.Center, name: "Needs");
        cover.SetActive(false);
        return cover;
    }

    /// <summary>The contract signed on the first visit.</summary>
    static Node Contract(Node canvas, LIDERGRUZ_MANAGER ld)
    {
        var shade = Widgets.Shade(canvas, "Contract");
        var sheet = Widgets.Column(shade, "Sheet", 14, new(28, 22, 28, 22));
        var sr = sheet.GetComponent<UiRect>()!;
        sr.Place(Anchor.Center, new(620, 0));
        sr.AutoHeight = true;
        sheet.AddComponent(new Image { Color = CargoLook.Paper, CornerRadius = 6 });
        var head = Widgets.Row(sheet, "Head", 10, Align.Center);
        Widgets.Icon(head, Icons.TruckTrailer, 30, CargoLook.CompanyBlue);
        Widgets.Word(head, ContractTitle, 22, CargoLook.Ink, FontWeight.Bold);
        Widgets.Text(sheet, ContractBody, UiLook.BodySize, CargoLook.Ink, name: "Terms");
        // The contract's only button. Its shade gets no Closable here, unlike the office's, so
        // CLOSE_FIRST is the one way out that this method wires.
        var sign = Widgets.Button(sheet, Sign, ld.CLOSE_FIRST, Icons.Pencil, Key.Enter);
        Dialogs.MakeMain(sign);
        shade.SetActive(false);
        return shade;
    }
}
