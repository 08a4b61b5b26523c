/*
 * Builds the cargo company's page on the phone, with its record, job panel, travel button and
 * overlays, and ties it to the app component and the phone manager. Build creates the component
 * first, stores each live label and icon in its fields as the widgets are made, and passes its
 * methods to the buttons as handlers. The component joins the page only once those fields are
 * filled. The class keeps no state beyond its fixed texts in Russian and English; what the page
 * shows at run time goes through the component's fields.
 */
using VezRanger.Content.Kit;
using VezRanger.Content.Kit.UI;
using VezRanger.Content.Phone;
using VezRanger.Engine;
using VezRanger.Engine.UI;
using VezRanger.Game.Core;
using VezRanger.Game.JobsCargo;
using VezRanger.Game.Phone;

namespace VezRanger.Content.JobsCargo;

/// <summary>
/// The company's app: the player's record and trailers, the running job with its cancel button, and the quick
/// travel back to the company; covered until the contract is signed.
/// </summary>
public static class CargoApp
{
    public static readonly Text Title = new("ЛидерГруз", "CargoLeader");
    static readonly Text Balance = new("Баланс", "Balance");
    static readonly Text Delivered = new("Доставлено", "Delivered");
    static readonly Text Failed = new("Неустойки", "Failed");
    static readonly Text Reputation = new("Репутация", "Reputation");
    static readonly Text Trailers = new("Ваши прицепы", "Your trailers");
    static readonly Text CurrentJob = new("Текущий груз", "Current cargo");
    static readonly Text NoJob = new(
        "Сейчас вы ничего не везёте. Грузы ждут в офисе компании в г. Южный.",
        "You carry nothing now. Cargo waits at the company's office in South City."
    );
    static readonly Text GiveUp = new("Отказаться", "Give up");
    static readonly Text Travel = new("Вернуться в компанию", "Back to the company");
    static readonly Text NotInstalledTitle = new("Приложение не установлено", "The app is not installed");
    static readonly Text NotInstalled = new(
        "Подпишите договор в офисе «ЛидерГруза» в г. Южный, и приложение появится здесь.",
        "Sign the contract at the CargoLeader office in South City, and the app will appear here."
    );
    static readonly Text CancelTitle = new("Отказаться от груза?", "Give the cargo up?");
    /// <summary>
    /// The tenth is only wording, as are the hours in the travel question: nothing in this class
    /// works them out, so a change to the rules they describe needs a change here too.
    /// </summary>
    static readonly Text CancelBody = new(
        "Компания удержит десятую часть оплаты, а ваша репутация упадёт.",
        "The company keeps a tenth of the pay, and your reputation drops."
    );
    static readonly Text TravelTitle = new("Вернуться в компанию?", "Back to the company?");
    static readonly Text TravelBody = new(
        "Дорога займёт от 4 до 8 часов, немного топлива, сил и сытости. Срок груза за это время не идёт.",
        "The drive takes 4 to 8 hours, some fuel, strength and food. A cargo's deadline does not run meanwhile."
    );
    static readonly Text NoTimeTitle = new("Сейчас нельзя", "Not now");
    /// <summary>
    /// These hours are plain text as well; the button below calls its handler without checking the
    /// time.
    /// </summary>
    static readonly Text NoTime = new("Возвращаться можно с 6:00 до 23:00.", "The drive back runs from 6:00 to 23:00.");
    static readonly Text Yes = new("Да", "Yes");
    static readonly Text No = new("Нет", "No");
    static readonly Text Ok = new("Понятно", "OK");

    /// <summary>
    /// Needs a phone whose app menu already has a parent and whose tile area exists, and a cargo
    /// display whose percent label is already made.
    /// </summary>
    public static void Build(PHONE_MANAGER pm, LIDERGRUZ_MANAGER ld, LIDER_GRUZ_CONTROL display)
    {
        var area = pm.PHONE_APP_MENU.Parent!;
        var (page, body) = PhoneLook.Page(area, "Cargo app", Title, pm.CLOSE_LIDERGRUZ_APP);
        // Created unattached, so that its methods can be handed to buttons while the page is still
        // being built. Its percent label is the display's own, not a second one: both write to the
        // same text.
        var app = new LIDER_GRUZ_APP { LD = ld, GRUZ_PERCENT_TXT = display.GRUZ_PERCENT };
        var grid = Widgets.Box(body, "Record");
        grid.GetComponent<UiRect>()!.AutoHeight = true;
        // Two cells and the gap between them come to 2 * (Width / 2 - 22) + 8, which is 36 less
        // than the phone's width.
        grid.AddComponent(
            new Grid
            {
                CellSize = new(PhoneLook.Width / 2 - 22, 46),
                Spacing = new(8, 8),
                Columns = 2,
            }
        );
        // The order of these calls sets the order of the cells in the grid, so moving a line moves
        // its figure on the page.
        app.BALANCE_TXT = PhoneLook.Stat(grid, Icons.Wallet, Balance);
        app.REPUTATION_TXT = PhoneLook.Stat(grid, Icons.Star, Reputation);
        app.DOSTAVLENO_TXT = PhoneLook.Stat(grid, Icons.Check, Delivered);
        app.NEUSTOYKA_TXT = PhoneLook.Stat(grid, Icons.Alert, Failed);
        var trailers = Widgets.Row(body, "Trailers", 10, Align.Center);
        Widgets.Word(trailers, Trailers, 13, UiLook.Beige).Flex();
        app.PRICEP_SMALL = Widgets.Icon(trailers, Icons.TruckTrailer, 26);
        app.PRICEP_DLINOMER = Widgets.Icon(trailers, Icons.Truck, 26);
        app.PRICEP_BOCHKA = Widgets.Icon(trailers, Icons.Water, 26);

        Widgets.Word(body, CurrentJob, 15, UiLook.Orange, FontWeight.SemiBold);
        // This panel and the "No job" one further down are both built active in the same column.
        // Nothing here picks between them: the component gets both nodes to switch.
        var job = Widgets.Column(body, "Job", 6, new(12, 10, 12, 10));
        job.AddComponent(
            new Image
            {
                Color = PhoneLook.RowColor,
                CornerRadius = 12,
                RaycastTarget = false,
            }
        );
        app.GRUZ_NAME = Widgets.Text(job, "", 15, UiLook.BrightBeige, FontWeight.SemiBold, name: "Cargo");
        app.KUDA_NAME = Widgets.Text(job, "", 14, UiLook.Beige, name: "Destination");
        var row = Widgets.Row(job, "Time", 8, Align.Center);
        Widgets.Icon(row, Icons.ClockOutline, 18, UiLook.Beige);
        app.TIME_NAME = Widgets.Word(row, "", 17, UiLook.BrightBeige, FontWeight.Bold);
        app.PERCENT_NAME = Widgets.Word(row, "", 14, UiLook.Beige).Flex();
        var marks = Widgets.Row(job, "Marks", 12, Align.Center);
        app.GRUZ_EXTREMETIMESMALL = Widgets.Icon(marks, Icons.TimerOutline, 22);
        app.GRUZ_EXTREMEWEIGHT = Widgets.Icon(marks, Icons.WeightKilogram, 22);
        app.GRUZ_EXTREMEDANGER = Widgets.Icon(marks, Icons.Fire, 22);
        app.GRUZ_EXTREMEXRUPK = Widgets.Icon(marks, Icons.Cup, 22);
        // A child of the job panel, so it disappears with it and cannot be pressed while the panel
        // is hidden.
        Widgets.Button(job, GiveUp, app.CANCEL_GRUZ, Icons.Close, height: 38);
        app.CURRENT_GRUZ_ACTIVE_OBJ = job;
        var empty = Widgets.Column(body, "No job", 6, new(12, 10, 12, 10));
        empty.AddComponent(
            new Image
            {
                Color = PhoneLook.RowColor,
                CornerRadius = 12,
                RaycastTarget = false,
            }
        );
        Widgets.Icon(empty, Icons.TruckTrailer, 40, UiLook.DimBeige);
        Widgets.Text(empty, NoJob, 14, UiLook.Beige, name: "Empty");
        app.CURRENT_GRUZ_EMPTY_OBJ = empty;
        // An empty box that takes the spare height and so pushes the travel button to the foot of
        // the page.
        Widgets.Box(body, "Gap").GetComponent<UiRect>()!.Flexible = 1;
        // Stands outside both job panels, so it stays on the page with or without a cargo.
        var travel = Widgets.Button(body, Travel, app.QUIT_TRAVEL, Icons.Road, height: 40);
        Dialogs.MakeMain(travel);

        // The overlays are children of the page rather than of its body, and come after it, so
        // they lie over the content instead of taking a row in it. The cover is made last, to lie
        // over the questions too.
        app.CANCEL_GRUZ_UI = Question(page, CancelTitle, CancelBody, app.ACCEPT_CANCEL, app.CLOSE_CANCEL);
        app.QUICK_TRAVEL_UI = Question(page, TravelTitle, TravelBody, app.ACCEPT_TRAVEL, app.CANCEL_TRAVEL);
        app.NO_TIME_UI = PhoneLook.Notice(page, "No time", NoTimeTitle, NoTime, Ok);
        app.NO_APP_UI = Cover(page);
        // Attached only now, so that the engine cannot run the component before its widgets are in
        // place.
        page.AddComponent(app);
        pm.LIDER_GRUZ_APP_UI = page;
        PhoneLook.Tile(PhoneScreen.AppTiles, Title, Icons.TruckTrailer, CargoLook.CompanyBlue, pm.OPEN_LIDERGRUZ_APP);
    }

    /// <summary>A yes-or-no question over the page.</summary>
    static Node Question(Node page, Text title, Text body, Action yes, Action no)
    {
        // The notice's single button serves as the no, and the yes is added to the same card after
        // it. The English title names the node, so the name is the same in either language.
        var shade = PhoneLook.Notice(page, title.En, title, body, No, no, Icons.Close);
        // Relies on the notice naming its inner node "Card"; under another name the lookup finds
        // nothing and the yes button has no parent to go in.
        var card = shade.FindChild("Card")!;
        var b = Widgets.Button(card, Yes, yes, Icons.Check);
        b.Colors = new(UiLook.Bad, UiLook.Bad.Scaled(1.15f), UiLook.Bad.Scaled(0.85f), UiLook.SurfaceDisabled);
        // Beige on red hardly reads: the yes is worded in the dark of the no's orange.
        b.TextColors = new(UiLook.OnOrange, UiLook.OnOrange, UiLook.OnOrange, UiLook.DimBeige);
        return shade;
    }

    /// <summary>The cover over the page before the contract is signed.</summary>
    static Node Cover(Node page)
    {
        var cover = Widgets.Box(page, "Not installed");
        var cr = cover.GetComponent<UiRect>()!;
        cr.Stretch();
        // Without this the page's layout would give the cover a place of its own beside the body
        // instead of letting it fill the page.
        cr.IgnoreLayout = true;
        // Full alpha hides the page beneath. Unlike the panels' images, this one does not turn
        // RaycastTarget off, so presses land on it and not on the buttons under it.
        cover.AddComponent(new Image { Color = PhoneLook.PageColor.WithAlpha(1) });
        var col = Widgets.Column(cover, "Words", 10, new(24, 0, 24, 0));
        var r = col.GetComponent<UiRect>()!;
        // The height of 0 is only a start, as the column grows with its words. Less the side
        // padding of 24 each, the text gets the phone's width less 88.
        r.Place(Anchor.Center, new(PhoneLook.Width - 40, 0));
        r.AutoHeight = true;
        col.GetComponent<Stack>()!.CrossAlign = Align.Center;
        Widgets.Icon(col, Icons.Lock, 48, UiLook.DimBeige);
        Widgets.Text(col, NotInstalledTitle, 18, UiLook.BrightBeige, FontWeight.SemiBold, align: Align.Center, name: "Title");
        Widgets.Text(col, NotInstalled, 14, UiLook.Beige, align: Align.Center, name: "Body");
        return cover;
    }
}
