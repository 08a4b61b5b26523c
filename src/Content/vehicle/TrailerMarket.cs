/*
 * Builds the trailer market in three parts: a trigger zone with a glowing ring at the gate, three
 * trailers on show behind it, and the screen where trailers and tent skins are bought. The
 * screen's behaviour lives in PRICEP_LOGIC: the methods here create the widgets, store them in its
 * fields and give its methods to the buttons. The views share one root node, which starts switched
 * off and is handed to the game manager once complete. Build needs the game manager to exist
 * already, and reads the player's car from it.
 */
using System.Numerics;
using VezRanger.Content.Kit;
using VezRanger.Content.Kit.UI;
using VezRanger.Engine;
using VezRanger.Engine.UI;
using VezRanger.Game;
using VezRanger.Game.Core;
using VezRanger.Game.JobsCargo;
using VezRanger.Game.Law;
using VezRanger.Game.Player;
using VezRanger.Game.Vehicle;

namespace VezRanger.Content.Vehicle;

/// <summary>
/// The trailer market in South City: the point at its gate that the walker uses, a few trailers on show in the yard,
/// and the market's screen with the three trailers, the tent skins and the closed-hours notice.
/// </summary>
public static class TrailerMarket
{
    static readonly Text Title = new("Рынок прицепов", "Trailer market");
    static readonly Text Choose = new(
        "Выберите прицеп. Купленный прицеп можно взять на работу в грузоперевозках, для брёвен и металлолома.",
        "Choose a trailer. A trailer you own can be taken on cargo hauls and used for logs and scrap metal."
    );
    static readonly Text Buy = new("Купить", "Buy");
    static readonly Text Tent = new("Тент", "Tent");
    static readonly Text Leave = new("Уйти", "Leave");
    static readonly Text Back = new("Назад", "Back");
    static readonly Text Apply = new("Установить", "Apply");
    static readonly Text Owned = new("Куплен", "Owned");
    static readonly Text Applied = new("Установлен", "Applied");
    /// <summary>
    /// Shared by the main view and the tent view, so its wording has to suit both trailers and
    /// tents.
    /// </summary>
    static readonly Text NoMoney = new("Недостаточно денег для покупки!", "Not enough money to buy it!");
    /// <summary>
    /// The hours are plain words here, so a change of opening hours must be made in both languages
    /// of this text too.
    /// </summary>
    static readonly Text Closed = new(
        "Рынок прицепов закрыт. Мы работаем с 8:00 до 21:00, приходите утром!",
        "The trailer market is closed. We are open from 8:00 to 21:00, come back in the morning!"
    );
    static readonly Text Tents = new("Тенты", "Tents");
    static readonly Text Bought = new("Покупка совершена!", "Purchase complete!");
    static readonly Text TrailerIsYours = new(
        "Прицеп ваш! Он появится за машиной, когда понадобится для груза.",
        "The trailer is yours! It is hitched behind your car whenever a load needs it."
    );
    /// <summary>
    /// Quotes the label of the Apply button in both languages; if that label is renamed, this text
    /// must follow.
    /// </summary>
    static readonly Text TentIsYours = new(
        "Тент куплен. Нажмите «Установить», чтобы поставить его на прицеп.",
        "The tent is bought. Press \"Apply\" to fit it to the trailer."
    );
    static readonly Text Ok = new("Хорошо", "OK");

    /// <summary>The market's gate, where the walker stands to come in.</summary>
    static readonly Vector3 GateZone = new(3f, 2.4f, 3f);

    public static void Build(Scene scene)
    {
        // Without a game manager nothing is built, neither gate, yard nor screen, and the call
        // returns quietly.
        if (GAME_MANAGER.Instance is not { } gm)
            return;
        var logic = Screen(scene, gm);
        Gate(scene);
        Yard(scene);
        // The component's node is the screen's root, so whoever switches PRICEP_UI on opens the
        // market. It is assigned last, when all the views are in place.
        gm.PRICEP_UI = logic.Node;
    }

    static void Gate(Scene scene)
    {
        var pose = Places.Sites.TrailerMarket;
        var gate = scene.CreateNode("PRICEP_POINT", pose.Position, pose.Rotation);
        // The box is 2.4 high and centred 1 above the gate's position, so it reaches from 0.2
        // below it to 2.2 above and still catches a walker where the ground dips a little.
        gate.AddComponent(
            new BoxCollider
            {
                Size = GateZone,
                IsTrigger = true,
                Center = new Vector3(0, 1f, 0),
            }
        );
        // Lifted 3 centimetres, because a flat ring lying exactly in the ground's plane would
        // flicker against it.
        var marker = gate.AddPart("Marker", MarkerMesh, MarkerGlow, new Vector3(0, 0.03f, 0));
        // Serves is passed as a method, not as a result, so the trigger can ask it again at each
        // use and get the game's state of that moment.
        gate.AddComponent(
            new PromptTrigger
            {
                Prompt = PromptId.PRICEP_POINT,
                Show = FP_CameraLook.SHOW_PRICEP,
                Hide = FP_CameraLook.HIDE_PRICP,
                Guard = Serves,
                Marker = marker,
            }
        );
    }

    /// <summary>No market while logs are aboard, during a story mission, a chase, or a mafia or cargo job.</summary>
    static bool Serves() =>
        FP_CameraLook.ALL_COLLECT_LOGS == 0
        && !GAME_MANAGER.IN_MISSION_NOW
        && !GAME_MANAGER.POLICE_CHASE
        && !GAME_MANAGER.MAFIA_CHASE
        && !MAFIA_MANAGER.IN_WORK
        && !LIDERGRUZ_MANAGER.IN_WORK_NOW;

    static readonly Material MarkerGlow = new("point marker", UiLook.Orange.WithAlpha(0.55f), Shading.Transparent)
    {
        Emission = UiLook.Orange.Scaled(0.5f),
    };

    /// <summary>
    /// A flat ring of 24 quads, 15 degrees each, from radius 0.7 to 0.9, which fits inside the 3 by
    /// 3 gate zone.
    /// </summary>
    static readonly Mesh MarkerMesh = MeshBuilder.Lazy(
        "point marker",
        b =>
        {
            b.Paint(Rgba.White);
            for (int i = 0; i < 24; i++)
            {
                // Each segment ends at the angle where the next begins, and the last ends at a
                // full turn, so the ring closes without a gap.
                float a0 = i * MathF.Tau / 24,
                    a1 = (i + 1) * MathF.Tau / 24;
                Vector3 P(float a, float r) => new(MathF.Cos(a) * r, 0, MathF.Sin(a) * r);
                // The corners go round the quad: inner, outer, next outer, next inner. Reversing
                // them would turn its face the other way.
                b.Quad(P(a0, 0.7f), P(a0, 0.9f), P(a1, 0.9f), P(a1, 0.7f));
            }
        }
    );

    /// <summary>The three trailers standing in the yard behind the gate, as the market shows its goods.</summary>
    static void Yard(Scene scene)
    {
        var pose = Places.Sites.TrailerMarket;
        var yard = scene.CreateNode("Trailer market yard", pose.Position, pose.Rotation);
        // The yard takes the same pose as the gate, so the offsets below are measured from the
        // gate and turn with it.
        for (int type = 0; type < 3; type++)
        {
            // Only the middle trailer, type 1, is shown with a tent skin, index 4; the others pass
            // -1.
            var shown = TrailerModels.ShowModel(type, tentSkin: type == 1 ? 4 : -1);
            shown.SetParent(yard, keepWorldPose: false);
            // Set after the parent, since these are local values. The trailers stand at x -5, -1.8
            // and 1.4, in a row 9 along the gate's z axis.
            shown.LocalPosition = new Vector3(-5f + type * 3.2f, 0.16f - 0.2f, 9f);
            // Turned to 172, 180 and 188 degrees, so the row faces back towards the gate with the
            // outer two slightly askew.
            shown.LocalRotation = MathX.Euler(0, 180f + (type - 1) * 8f, 0);
        }
    }

    // ---- the screen ----

    static PRICEP_LOGIC Screen(Scene scene, GAME_MANAGER gm)
    {
        var canvas = Widgets.Canvas(scene, "Trailer market screen", 30);
        var root = Widgets.Shade(canvas, "PRICEP_UI");
        // Built switched off: switching it on is what opens the market.
        root.SetActive(false);
        // The logic must be added before the views, because they fill its fields and bind its
        // methods. CG is read once, here: with no player car it is null, so the car and its
        // CAR_GROUND_FX should be in place before the market is built.
        var logic = root.AddComponent(new PRICEP_LOGIC { GM = gm, CG = gm.PLAYER_CAR?.GetComponent<CAR_GROUND_FX>() });
        MainView(root, logic);
        ClosedView(root, logic);
        SkinView(root, logic);
        // Each trailer has its own confirmation node although the words and the closing method are
        // the same, because PRICEP_LOGIC keeps a separate field for each.
        logic.PSMALL_BUY_UI = Confirmation(root, TrailerIsYours, logic.CLOSE_BYED);
        logic.PBIG_BUY_UI = Confirmation(root, TrailerIsYours, logic.CLOSE_BYED);
        logic.PBOCHKA_BUY_UI = Confirmation(root, TrailerIsYours, logic.CLOSE_BYED);
        logic.BUY_SKIN_SUSSEFUL = Confirmation(root, TentIsYours, logic.CLOSE_BYED_SKIN);
        return logic;
    }

    static void MainView(Node root, PRICEP_LOGIC logic)
    {
        var panel = Panel.Create(root, "MAIN_UI", Title, 640);
        // The panel's own close control and the Leave button both end in QUIT, so there is one way
        // out to maintain.
        panel.OnClose = logic.QUIT;
        logic.MAIN_UI = panel.Node;
        Widgets.Text(panel.Content, Choose, UiLook.BodySize, UiLook.Beige);
        var row = Widgets.Row(panel.Content, "Trailers", UiLook.Gap, Align.Center);
        var cards = new TrailerCard[3];
        for (int i = 0; i < 3; i++)
        {
            // A copy made inside the loop, because the lambda keeps the variable and not its
            // value: with i itself, each card would see 3 after the loop. It also shifts the
            // numbering, as SELECT_PRICEP is given 1 to 3 while the array runs from 0 to 2.
            int select = i + 1;
            cards[i] = TrailerCardOf(row, TrailerKind.All[i], () => logic.SELECT_PRICEP(select));
        }
        (logic.PRICEP_SMALL_BAR, logic.PSMALL_HIGHTLIGHT, logic.PSMALL_COST_OBJ, logic.PSMALL_BYED_OBJ, logic.CLOSED_1) = cards[0];
        (logic.PRICEP_BIG_BAR, logic.PBIG_HIGHTLIGHT, logic.PBIG_COST_OBJ, logic.PBIG_BYED_OBJ, logic.CLOSED_2) = cards[1];
        (logic.BOCHKA_BAR, logic.PBOCHKA_HIGHTLIGHT, logic.PBOCHKA_COST_OBJ, logic.PBOCHKA_BYED_OBJ, _) = cards[2];
        logic.NOMONEY_OBJ = Widgets
            .Text(panel.Content, NoMoney, UiLook.BodySize, UiLook.Bad, FontWeight.SemiBold, Align.Center, "No money")
            .Node;
        var buttons = Widgets.Row(panel.Content, "Buttons", UiLook.Gap, Align.Center);
        logic.BUY_BTN = Widgets.Button(buttons, Buy, logic.BUY_PRICEP, Icons.Cash);
        Dialogs.MakeMain(logic.BUY_BTN);
        logic.TENT_BTN = Widgets.Button(buttons, Tent, logic.OPEN_SKINS, Icons.PaletteSwatch);
        Widgets.Button(buttons, Leave, logic.QUIT, Icons.Close);
    }

    /// <summary>
    /// What PRICEP_LOGIC needs from one card. MainView unpacks it by position, and the last four
    /// are all of type Node, so swapping two of them here would still compile but wire the wrong
    /// nodes.
    /// </summary>
    record struct TrailerCard(Image Bar, Node Highlight, Node Cost, Node Bought, Node Locked);

    static TrailerCard TrailerCardOf(Node row, TrailerKind kind, Action select)
    {
        // Create gets a single price string with both currencies; the lines after it replace that
        // with the number and a pair for each language, so a price of 5000 reads "5000 Руб" or
        // "5000 Rub".
        var card = Card.Create(
            row,
            kind.Name,
            kind.Price + " Руб / Rub",
            select,
            Pictures.Of(TrailerModels.ShowModel(kind.TypePricep), 256)
        );
        card.Price.Text = kind.Price.ToString(System.Globalization.CultureInfo.InvariantCulture);
        card.Price.Node.AddComponent<FollowsLanguage>().Pair = new Text(kind.Price + " Руб", kind.Price + " Rub");
        // The strip across the card's top turns green once the trailer is owned.
        var bar = Widgets.Box(card.Node, "Bar");
        var barRect = bar.GetComponent<UiRect>()!;
        // Taken out of the card's layout, so the strip can be placed by hand without pushing the
        // picture, name and price down.
        barRect.IgnoreLayout = true;
        barRect.Place(Anchor.Top, new(Card.Width - 24, 5), new(0, 4));
        var barImage = bar.AddComponent(new Image { CornerRadius = 3, RaycastTarget = false });
        var highlight = Widgets.ChosenFrame(card.Node, 3, cornerRadius: 12, inset: -3, name: "Highlight");
        // The lock hangs on the box around the picture, not on the picture itself, so this relies
        // on Card nesting its picture in a parent node.
        var picture = card.Picture.Node.Parent!;
        var locked = Widgets.Box(picture, "Locked");
        var lr = locked.GetComponent<UiRect>()!;
        lr.IgnoreLayout = true;
        lr.Place(Anchor.TopRight, new(30, 30), new(-6, -6));
        locked.AddComponent(
            new Image
            {
                Icon = Icons.Lock,
                Color = UiLook.Beige,
                RaycastTarget = false,
            }
        );
        // "Owned" stands where the price was.
        var bought = Widgets.Text(card.Node, Owned, UiLook.BodySize + 1, UiLook.Good, FontWeight.Bold, Align.Center, "Owned");
        var boughtRect = bought.Node.GetComponent<UiRect>()!;
        boughtRect.IgnoreLayout = true;
        // The height is fixed at 26 by the placement below, so it must not be worked out from the
        // text.
        boughtRect.AutoHeight = false;
        boughtRect.Place(Anchor.Bottom, new(Card.Width - 20, 26), new(0, -10));
        // The price and the "Owned" text are both returned, since they share one spot and the
        // logic has to show one in place of the other.
        return new TrailerCard(barImage, highlight, card.Price.Node, bought.Node, locked);
    }

    static void ClosedView(Node root, PRICEP_LOGIC logic)
    {
        var panel = Panel.Create(root, "ZAKRUT_UI", Title, 460);
        panel.OnClose = logic.QUIT;
        logic.ZAKRUT_UI = panel.Node;
        var row = Widgets.Row(panel.Content, "Closed", UiLook.Gap, Align.Center);
        Widgets.Icon(row, Icons.ClockOutline, 40, UiLook.Orange);
        Widgets.Text(row, Closed).Flex();
        Widgets.Button(panel.Content, Leave, logic.QUIT, Icons.Close);
        // The closed notice and the tent view are switched off after building while the main view
        // stays on, so the main view is the one ready when the root is switched on.
        panel.Node.SetActive(false);
    }

    static void SkinView(Node root, PRICEP_LOGIC logic)
    {
        var panel = Panel.Create(root, "SKIN_UI", Tents, 560);
        // Closing this panel does the same as the Back button, CLOSE_SKINS, and not QUIT as in the
        // other two views.
        panel.OnClose = logic.CLOSE_SKINS;
        logic.SKIN_UI = panel.Node;
        // One picture per skin, in skin order, so position i in the array is skin i. All are taken
        // on trailer type 0, whichever trailer the player has chosen.
        logic.TEX_TENT = [.. Enumerable.Range(0, TentSkins.Count).Select(i => Pictures.Of(TrailerModels.ShowModel(0, tentSkin: i), 256))];
        var row = Widgets.Row(panel.Content, "Preview row", UiLook.Gap, Align.Center);
        // The arrows also answer to the keys A and D, in step with their places left and right of
        // the preview.
        Widgets.IconButton(row, Icons.ChevronLeft, logic.PREV_SKIN, Key.A, 44);
        var frame = Widgets.Box(row, "Preview");
        frame.GetComponent<UiRect>()!.Size = new(300, 200);
        frame.AddComponent(
            new Image
            {
                Color = new(0, 0, 0, 0.22f),
                CornerRadius = 8,
                RaycastTarget = false,
            }
        );
        var pic = Widgets.Box(frame, "Picture");
        pic.GetComponent<UiRect>()!.Stretch(6);
        // Created without a picture; the logic keeps this image and the TEX_TENT array to choose
        // from.
        logic.TEX_SOURCE = pic.AddComponent(new Image { PreserveAspect = true, RaycastTarget = false });
        var badge = Widgets.Box(frame, "Applied");
        var br = badge.GetComponent<UiRect>()!;
        br.IgnoreLayout = true;
        // The width of 0 is only a start: AutoWidth lets the row of icon and word set it, so the
        // badge fits the word in either language.
        br.Place(Anchor.TopLeft, new(0, 28), new(8, -8));
        br.AutoWidth = true;
        badge.AddComponent(
            new Image
            {
                Color = UiLook.Good.WithAlpha(0.85f),
                CornerRadius = 6,
                RaycastTarget = false,
            }
        );
        badge.AddComponent(Stack.Row(4, new(8, 0), Align.Center));
        Widgets.Icon(badge, Icons.Check, 18, UiLook.OnOrange);
        Widgets.Word(badge, Applied, UiLook.BodySize - 1, UiLook.OnOrange, FontWeight.Bold);
        logic.CURRENT_SKIN = badge;
        Widgets.IconButton(row, Icons.ChevronRight, logic.NEXT_SKIN, Key.D, 44);
        logic.CUR_TENT_TXT = Widgets.Text(panel.Content, "1 / 10", UiLook.BodySize, UiLook.DimBeige, align: Align.Center, name: "Counter");
        // The name, description, price and wallet texts start empty and are kept in fields of
        // PRICEP_LOGIC, which has the values to put in them.
        logic.TENT_NAME_TXT = Widgets.Text(
            panel.Content,
            "",
            UiLook.TitleSize - 2,
            UiLook.BrightBeige,
            FontWeight.SemiBold,
            Align.Center,
            "Name"
        );
        logic.TENT_DESCR_TXT = Widgets.Text(panel.Content, "", UiLook.BodySize, UiLook.Beige, align: Align.Center, name: "Description");
        var prices = Widgets.Row(panel.Content, "Prices", UiLook.Gap * 2, Align.Center);
        logic.TENT_COST_TXT = Widgets.Word(prices, "", UiLook.TitleSize - 2, UiLook.Orange, FontWeight.Bold);
        var wallet = Widgets.Row(prices, "Wallet", 6, Align.Center);
        Widgets.Icon(wallet, Icons.Cash, 22, UiLook.Beige);
        logic.MONEY_TXT = Widgets.Word(wallet, "", UiLook.BodySize + 1, UiLook.Beige, FontWeight.SemiBold);
        logic.NO_MONEY_TENT = Widgets
            .Text(panel.Content, NoMoney, UiLook.BodySize, UiLook.Bad, FontWeight.SemiBold, Align.Center, "No money")
            .Node;
        var buttons = Widgets.Row(panel.Content, "Buttons", UiLook.Gap, Align.Center);
        logic.BUY_SKIN_BTN = Widgets.Button(buttons, Buy, logic.BUY_SKIN, Icons.Cash);
        Dialogs.MakeMain(logic.BUY_SKIN_BTN);
        // Buying and fitting are separate steps with separate buttons; both are handed to the
        // logic so it can offer the one that applies to the skin on view.
        logic.APPLY_SKIN_BTN = Widgets.Button(buttons, Apply, logic.APPLY_SKIN, Icons.Check);
        Widgets.Button(buttons, Back, logic.CLOSE_SKINS, Icons.ArrowLeft);
        panel.Node.SetActive(false);
    }

    /// <summary>A purchase's confirmation over the market, closed by its button.</summary>
    static Node Confirmation(Node root, Text body, Action close)
    {
        var shade = Widgets.Shade(root, "Confirmation");
        var panel = Panel.Create(shade, "Window", Bought, 440, color: UiLook.Window);
        panel.SitOn(shade);
        // The window's close control and the OK button call the same method, so the logic hears of
        // the closing either way.
        panel.OnClose = close;
        var row = Widgets.Row(panel.Content, "Body", UiLook.Gap, Align.Center);
        Widgets.Icon(row, Icons.CheckBold, 36, UiLook.Good);
        Widgets.Text(row, body).Flex();
        Dialogs.MakeMain(Widgets.Button(panel.Content, Ok, close, Icons.Check));
        shade.SetActive(false);
        // Returns the shade and not the window, so switching this one node shows or hides both
        // together.
        return shade;
    }
}
