/*
 * Builds the bill and pharmacy screens, the waking veil and the pharmacy's door point, and hands
 * their nodes and labels to HOSPITAL_MANAGER. Build runs the whole construction; the value labels
 * start blank and the screens inactive, and the manager's fields are the way to fill and show
 * them. Control comes back through the manager's methods, which are bound to the buttons and to
 * the panels' closing. Two small components work later: one gathers the nodes that a hospital stay
 * hides, the other frames the chosen medicine.
 */
using VezRanger.Content.Kit;
using VezRanger.Content.Kit.Models;
using VezRanger.Content.Kit.UI;
using VezRanger.Content.World.Region;
using VezRanger.Engine;
using VezRanger.Engine.UI;
using VezRanger.Game;
using VezRanger.Game.Core;
using VezRanger.Game.Player;
using VezRanger.Game.Services;

namespace VezRanger.Content.Services;

/// <summary>
/// The health services' screens: the veil over the eyes on waking in the ward, the doctor's bill with the injury's
/// chart and the X-ray, and the pharmacy's counter with its two medicines and its night closing.
/// </summary>
public static class HospitalScreens
{
    /// <summary>
    /// Each Text holds the Russian wording first and the English second. The English of captions
    /// and medicine names also goes into node names, such as "Line Total", so rewording it renames
    /// those nodes.
    /// </summary>
    static readonly Text BillTitle = new("Выписка из больницы", "Hospital discharge");
    static readonly Text Diagnosis = new("Диагноз:", "Diagnosis:");
    static readonly Text FirstAid = new("Первая помощь", "First aid");
    static readonly Text Diagnostics = new("Диагностика", "Diagnostics");
    static readonly Text Treatment = new("Лечение", "Treatment");
    static readonly Text Discount = new("Скидка (красноречие)", "Discount (eloquence)");
    static readonly Text Total = new("Итого", "Total");
    static readonly Text Balance = new("Баланс", "Balance");
    static readonly Text Discharge = new("Выписаться", "Leave the hospital");
    static readonly Text Forgiven = new(
        "Что не покрыли ваши деньги, больница списала.",
        "What your money didn't cover, the hospital has written off."
    );

    static readonly Text PharmacyTitle = new("Аптека", "Pharmacy");
    /// <summary>
    /// Within this class a bare Kit is this text and not the Kit namespace, so types from that
    /// namespace are reached through the using lines.
    /// </summary>
    static readonly Text Kit = new("Аптечка", "First-aid kit");
    static readonly Text KitNote = new("Полностью восстанавливает здоровье", "Restores your health in full");
    static readonly Text Shot = new("Адреналин", "Adrenaline");
    static readonly Text ShotNote = new("Прибавляет половину выносливости", "Gives back half your endurance");
    static readonly Text Carried = new("В рюкзаке:", "In the backpack:");
    static readonly Text ToPay = new("К оплате:", "To pay:");
    static readonly Text Buy = new("Купить", "Buy");
    static readonly Text Closed = new("Аптека закрыта", "The pharmacy is closed");
    /// <summary>
    /// The hours are only words here: nothing in this class compares them with a clock. Whether the
    /// notice shows depends on the node given to the manager as ZARKUT_.
    /// </summary>
    static readonly Text Hours = new("Мы работаем с 6:00 до 23:00", "We are open from 6:00 to 23:00");

    /// <summary>
    /// Does nothing when the game manager's node carries no HOSPITAL_MANAGER, so in that case the
    /// pharmacy's door gets no point either. PHOTO_CANVAS must be filled before the call, because
    /// the HUD list is copied from it here.
    /// </summary>
    public static void Build(Scene scene, GAME_MANAGER gm)
    {
        var hm = gm.GetComponent<HOSPITAL_MANAGER>();
        if (hm == null)
            return;
        var canvas = Widgets.Canvas(scene, "Health screens", sortOrder: 20);
        canvas.AddComponent(new AudioSource { SpatialBlend = 0 });
        var veil = Widgets.Box(canvas, "Waking veil");
        veil.GetComponent<UiRect>()!.Stretch();
        // The ward's template takes this image, so the veil has to be made before
        // HospitalWard.Template is called. With RaycastTarget off, the veil darkens the view
        // without catching the pointer.
        var dark = veil.AddComponent(new Image { Color = new Rgba(0.02f, 0.03f, 0.04f), RaycastTarget = false });
        veil.SetActive(false);
        hm.HOSPITAL_PREFAB = HospitalWard.Template(dark);
        BillScreen(canvas, hm);
        PharmacyScreen(canvas, hm);
        // Either building may come out null, when the static root or a child of that name is
        // absent from the scene at this moment.
        hm.HOSPITAL_1_OBJ = Building(scene, Places.SouthHospital.Name);
        hm.HOSPITAL_2_OBJ = Building(scene, Places.PrimorskHospital.Name);
        PharmacyDoor(scene);
        // Hud is evaluated now, while the other nodes are looked up in OnStart. Notifications is
        // filtered out, so this list does not put it among the nodes that the stay hides.
        canvas.AddComponent(
            new WhatTheStayHides
            {
                Hm = hm,
                Gm = gm,
                Hud = [.. gm.PHOTO_CANVAS.Where(n => n.Name != "Notifications")],
            }
        );
    }

    /// <summary>
    /// The stay keeps the HUD out of the way: the corners of the world's HUD, the phone's button, the weather, and the
    /// walker's needs and hands. The walker's crosshair and prompts stay, to find the doctor by. The walker and the
    /// corners with canvases of their own are built after the health screens, so they are gathered at the start. The
    /// walker is asked for by its rig, which a game continued at the wheel starts with switched off.
    /// </summary>
    sealed class WhatTheStayHides : Component
    {
        /// <summary>
        /// Build sets these three in the initializer. OnStart relies on both managers being there,
        /// and the null! defaults only quiet the compiler.
        /// </summary>
        public HOSPITAL_MANAGER Hm = null!;
        public GAME_MANAGER Gm = null!;
        public Node[] Hud = [];

        static readonly string[] OwnCanvases = ["Phone button", "Weather HUD"];
        static readonly string[] WalkersCorners = ["Needs meters", "Held item"];

        /// <summary>
        /// Joins the ready HUD list with nodes found by name and stores the result in the manager's
        /// CANVAS, replacing what was there. A name that is not found gives null, which OfType
        /// drops, so a missing walker or corner shortens the list instead of leaving a hole in it.
        /// A renamed node would therefore silently stay on screen during the stay.
        /// </summary>
        protected override void OnStart()
        {
            var walker = Gm.PLAYER?.GetComponent<FP_CameraLook>()?.CANVAS;
            Hm.CANVAS =
            [
                .. Hud,
                .. OwnCanvases.Select(Scenes.FindByName).OfType<Node>(),
                .. WalkersCorners.Select(n => walker?.FindChild(n)).OfType<Node>(),
            ];
        }
    }

    /// <summary>The point at the pharmacy's door: a green ring on the step, and the counter's prompt while no chase is on.</summary>
    static void PharmacyDoor(Scene scene)
    {
        var door = Places.Sites.Pharmacy;
        // The site's own height is replaced by the terrain's height at the same x and z, so the
        // point follows the ground.
        var foot = door.Position with { Y = OpenWorld.Field.SampleHeight(door.X, door.Z) };
        // The node sits 1.1 m up because the 2.2 m box is centred on it, which puts the box's
        // bottom on the ground; the marker is then lowered by the same 1.1 m. With ground at 3 m,
        // the node is at 4.1, the box spans 3 to 5.2 and the ring lies at 3. The three numbers
        // must change together.
        var point = scene.CreateNode("Pharmacy door", foot + new System.Numerics.Vector3(0, 1.1f, 0), door.Rotation);
        point.AddComponent(new BoxCollider { Size = new System.Numerics.Vector3(2.2f, 2.2f, 2.2f), IsTrigger = true });
        var marker = FloorMarker.Make("Pharmacy marker", new Rgba(0.3f, 0.8f, 0.55f));
        marker.SetParent(point, keepWorldPose: false);
        marker.LocalPosition = new System.Numerics.Vector3(0, -1.1f, 0);
        point.AddComponent(
            new PromptTrigger
            {
                Prompt = PromptId.APTEKA_POINT_,
                Show = FP_CameraLook.SHOW_APTEKA,
                Hide = FP_CameraLook.HIDE_APTEKA,
                Guard = () => !GAME_MANAGER.POLICE_CHASE && !GAME_MANAGER.MAFIA_CHASE,
                Marker = marker,
                NoCrouch = true,
            }
        );
    }

    /// <summary>
    /// Searches only under the root named "_STATIC_OBJ", so a node of the same name elsewhere in
    /// the scene is not picked up.
    /// </summary>
    static Node? Building(Scene scene, string name) => scene.Roots.FirstOrDefault(r => r.Name == "_STATIC_OBJ")?.FindChild(name);

    /// <summary>
    /// Lays out the pictures on the left and the bill on the right, and stores in the manager each
    /// part that changes. Closing the panel and pressing the discharge button both run QUIT, so
    /// there is one way out whichever the player uses.
    /// </summary>
    static void BillScreen(Node canvas, HOSPITAL_MANAGER hm)
    {
        var shade = Widgets.Shade(canvas, "Hospital bill");
        var panel = Panel.Create(shade, "Bill", BillTitle, 820, color: UiLook.Window);
        panel.OnClose = hm.QUIT;
        var row = Widgets.Row(panel.Content, "Pictures and bill", 18);
        // the bill runs the pictures' full height: the place and diagnosis at the top, the sums at the foot
        row.GetComponent<Stack>()!.FillCross = true;
        var pictures = Widgets.Column(row, "Pictures", 10);
        var pr = pictures.GetComponent<UiRect>()!;
        (pr.AutoWidth, pr.Width) = (false, 210);
        var chart = Widgets.Box(pictures, "Chart");
        chart.GetComponent<UiRect>()!.Size = new(210, 210);
        // The pictures lie on top of one another, each stretched over the same chart box and
        // switched off, so only one should be active at a time. Their order is that of
        // HospitalPictures.Injuries: entry i shows injury i, and reordering either list would put
        // the wrong chart beside a diagnosis.
        hm.CASES =
        [
            .. HospitalPictures.Injuries.Select(
                (t, i) =>
                {
                    var n = Widgets.Box(chart, "Injury " + i);
                    n.GetComponent<UiRect>()!.Stretch();
                    n.AddComponent(
                        new Image
                        {
                            Texture = t,
                            CornerRadius = 10,
                            RaycastTarget = false,
                        }
                    );
                    n.SetActive(false);
                    return n;
                }
            ),
        ];
        // The X-ray comes a moment after the bill, into room kept for it, so the bill doesn't grow under the pointer.
        var xraySlot = Widgets.Box(pictures, "X-ray slot");
        // The slot stays active while only the picture inside it is switched. The column is thus
        // 210 + 10 + 136 = 356 high from the start, with or without the X-ray.
        xraySlot.GetComponent<UiRect>()!.Size = new(210, 136);
        var xray = Widgets.Box(xraySlot, "X-ray");
        xray.GetComponent<UiRect>()!.Stretch();
        xray.AddComponent(
            new Image
            {
                Texture = HospitalPictures.XRay,
                CornerRadius = 10,
                RaycastTarget = false,
            }
        );
        hm.RENGEN = xray;

        var bill = Widgets.Column(row, "Bill", 8);
        bill.GetComponent<UiRect>()!.Flexible = 1;
        var place = Widgets.Row(bill, "Hospital", 8, Align.Start);
        place.GetComponent<UiRect>()!.Height = 28;
        Widgets.Icon(place, Icons.HospitalBox, 22, UiLook.Bad);
        hm.HOSPITAL_NAME = Widgets.Word(place, "", UiLook.BodySize, UiLook.BrightBeige, FontWeight.SemiBold);
        Widgets.Word(bill, Diagnosis, UiLook.SmallSize + 1, UiLook.DimBeige);
        hm.DIAGNOZ_TXT = Widgets.Text(bill, "", UiLook.BodySize + 2, UiLook.BrightBeige, FontWeight.SemiBold);
        Widgets.Rule(bill);
        hm.FIRST_HELP_TXT = Line(bill, FirstAid, UiLook.Beige);
        hm.ANALIZ_TXT = Line(bill, Diagnostics, UiLook.Beige);
        hm.OPERATION_TXT = Line(bill, Treatment, UiLook.Beige);
        hm.SKIDKA_TXT = Line(bill, Discount, UiLook.Good);
        // This empty box has no height of its own but takes up the spare height of the column,
        // which pushes the total and the balance to the foot. It has room to grow only because the
        // row's FillCross stretches the bill to the pictures' height.
        var space = Widgets.Box(bill, "Space").GetComponent<UiRect>()!;
        (space.Height, space.Flexible) = (0, 1);
        Widgets.Rule(bill);
        hm.ITOG_TXT = Line(bill, Total, UiLook.Orange, bold: true);
        hm.BALANCE_TXT = Line(bill, Balance, UiLook.BrightBeige);
        // The wording is fixed, so the manager gets the node to switch and not a label to fill.
        hm.FORGIVEN_UI = Widgets.Text(bill, Forgiven, UiLook.SmallSize + 1, UiLook.Orange).Node;
        var leave = Widgets.Button(panel.Content, Discharge, hm.QUIT, Icons.ExitRun, Key.Enter);
        leave.Node.GetComponent<UiRect>()!.AutoWidth = false;
        Dialogs.MakeMain(leave);
        shade.SetActive(false);
        // MAIN_UI is the shade and HOSPITAL_UI the panel inside it, so the panel can be seen only
        // while the shade is active.
        hm.MAIN_UI = shade;
        hm.HOSPITAL_UI = panel.Node;
    }

    /// <summary>
    /// Stacks the two medicine cards, the sums and the buy button in one body, then lays the night
    /// notice over that body. The whole screen is switched through the shade, stored as APTEKA_UI.
    /// </summary>
    static void PharmacyScreen(Node canvas, HOSPITAL_MANAGER hm)
    {
        var shade = Widgets.Shade(canvas, "Pharmacy");
        var panel = Panel.Create(shade, "Counter", PharmacyTitle, 640, color: UiLook.Window);
        panel.OnClose = hm.QUIT_TO_APTEKA;
        var body = Widgets.Box(panel.Content, "Body");
        body.GetComponent<UiRect>()!.AutoHeight = true;
        body.AddComponent(new Stack { Spacing = UiLook.Gap });

        var items = Widgets.Box(body, "Medicines");
        items.GetComponent<UiRect>()!.Height = 172;
        items.AddComponent(Stack.Row(UiLook.Gap, fillCross: true));
        // The field receives the label for the number carried, not the card. The 1 passed to
        // Chosen is compared with APTEKA_SELECT, so it must be the number the manager uses for the
        // kit, as 2 must be for the adrenaline; otherwise the frame would mark the wrong card or
        // none.
        hm.APTEKA_IN_INVENTORY = Medicine(
            items,
            Kit,
            KitNote,
            HOSPITAL_MANAGER.KitPrice,
            Icons.MedicalBag,
            new(0.85f, 0.25f, 0.25f),
            hm.SELECT_APTEKA,
            () => Chosen(hm, 1)
        );
        hm.ADRENALINE_IN_INVENTORY = Medicine(
            items,
            Shot,
            ShotNote,
            HOSPITAL_MANAGER.ShotPrice,
            Icons.Needle,
            new(0.25f, 0.55f, 0.85f),
            hm.SELECT_ADRENALINE,
            () => Chosen(hm, 2)
        );

        var sums = Widgets.Row(body, "Sums", 10, Align.Center);
        sums.GetComponent<UiRect>()!.Height = 30;
        Widgets.Word(sums, ToPay, UiLook.BodySize, UiLook.DimBeige);
        hm.APTEKA_ITOG = Widgets.Word(sums, "", UiLook.BodySize + 2, UiLook.Orange, FontWeight.Bold);
        // an empty stretch between the two ends, with no height of its own to open the row up
        var gap = Widgets.Box(sums, "Space").GetComponent<UiRect>()!;
        (gap.Size, gap.Flexible) = (System.Numerics.Vector2.Zero, 1);
        Widgets.Icon(sums, Icons.Wallet, 22, UiLook.Orange);
        hm.APTEKA_BALANCE = Widgets.Word(sums, "", UiLook.BodySize, UiLook.BrightBeige, FontWeight.SemiBold);

        var buy = Widgets.Button(body, Buy, hm.APTEKA_BUY, Icons.Cash, Key.Enter);
        buy.Node.GetComponent<UiRect>()!.AutoWidth = false;
        Dialogs.MakeMain(buy);
        hm.APTEKA_BUY_BTN = buy;
        // Only the first label under the button is taken, and the field is null if there is none.
        hm.APTEKA_BUY_BUTTON = buy.Node.GetComponentsInChildren<Label>().FirstOrDefault();

        // At night a notice covers the counter; the close cross above it still works.
        var closed = Widgets.Box(body, "Closed");
        var cr = closed.GetComponent<UiRect>()!;
        // Left in the layout, the notice would become another row below the buy button. Ignoring
        // the layout lets it stretch over the body, and since it is a child of the body and not of
        // the panel, the panel's header stays clear.
        cr.IgnoreLayout = true;
        cr.Stretch(-6);
        closed.AddComponent(new Image { Color = new Rgba(0.05f, 0.05f, 0.06f, 0.94f), CornerRadius = UiLook.ControlRadius });
        closed.AddComponent(new Stack { Spacing = 10, Padding = new(20, 60, 20, 20) });
        Widgets.Icon(closed, Icons.Lock, 48, UiLook.Orange);
        Widgets.Text(closed, Closed, UiLook.TitleSize, UiLook.BrightBeige, FontWeight.Bold, Align.Center);
        Widgets.Text(closed, Hours, UiLook.BodySize, UiLook.Beige, align: Align.Center);
        closed.SetActive(false);
        hm.ZARKUT_ = closed;
        shade.SetActive(false);
        hm.APTEKA_UI = shade;
    }

    /// <summary>An item is chosen while it waits to be bought.</summary>
    static bool Chosen(HOSPITAL_MANAGER hm, int item) => hm.APTEKA_SELECT == item && hm.APTEKA_BUY_BTN?.Interactable == true;

    /// <summary>A medicine's card: a click chooses it. Returns the label of how many are carried.</summary>
    static Label Medicine(Node parent, Text name, Text note, int price, int icon, Rgba colour, Action choose, Func<bool> chosen)
    {
        var card = Widgets.Column(parent, "Medicine " + name.En, 6, new(16, 14, 16, 14));
        card.GetComponent<UiRect>()!.Flexible = 1;
        // One image serves as the card's background, the button's tint target and the frame that
        // ChosenOutline draws, so replacing it means updating all three uses.
        var bg = card.AddComponent(new Image { Color = UiLook.Surface, CornerRadius = UiLook.ControlRadius });
        var head = Widgets.Row(card, "Head", 10, Align.Center);
        head.GetComponent<UiRect>()!.Height = 44;
        var badge = Widgets.Box(head, "Badge");
        badge.GetComponent<UiRect>()!.Size = new(44, 44);
        badge.AddComponent(
            new Image
            {
                Color = colour,
                CornerRadius = 10,
                RaycastTarget = false,
            }
        );
        Widgets.Icon(badge, icon, 30, new(1, 1, 1)).Node.GetComponent<UiRect>()!.Place(Anchor.Center, new(30, 30));
        var title = Widgets.Word(head, name, UiLook.TitleSize - 2, UiLook.BrightBeige, FontWeight.Bold);
        Widgets.Text(card, note, UiLook.SmallSize + 1, UiLook.Beige);
        Widgets.Word(card, new Text($"{price} руб", $"{price} rub"), UiLook.BodySize + 3, UiLook.Orange, FontWeight.Bold);
        var carriedRow = Widgets.Row(card, "Carried", 6, Align.Center);
        carriedRow.GetComponent<UiRect>()!.Height = 24;
        Widgets.Word(carriedRow, Carried, UiLook.SmallSize, UiLook.DimBeige);
        var carried = Widgets.Word(carriedRow, "", UiLook.SmallSize + 1, UiLook.BrightBeige, FontWeight.SemiBold);
        var button = card.AddComponent(
            new Button
            {
                Target = bg,
                Colors = new(UiLook.Surface, new(0.24f, 0.22f, 0.2f, 0.95f), UiLook.DeepOrange, UiLook.SurfaceDisabled),
            }
        );
        button.Tint(title);
        // Handlers run in the order they are added, so the click sounds before the choice is made.
        button.Clicked += () => Widgets.Sound(button, Sounds.ClickSoft);
        button.Clicked += choose;
        card.AddComponent(new ChosenOutline { Frame = bg, Chosen = chosen });
        return carried;
    }

    /// <summary>The chosen card is framed in orange.</summary>
    sealed class ChosenOutline : Component
    {
        public Image Frame = null!;
        public Func<bool> Chosen = () => false;

        /// <summary>
        /// Asks Chosen every frame, so a change of selection or of the buy button's state needs no
        /// event to reach the card. Choosing a card takes its width from 0 to 3 in one write, and
        /// later frames return early until the answer changes. The exact float comparison holds
        /// because only 0 and 3 are written here.
        /// </summary>
        protected override void OnLateFrame()
        {
            float width = Chosen() ? 3 : 0;
            if (Frame.OutlineWidth == width)
                return;
            Frame.OutlineWidth = width;
            Frame.OutlineColor = UiLook.Orange;
        }
    }

    /// <summary>
    /// Returns the blank value label for the caller to keep. The caption flexes to fill the row,
    /// which pushes the value to the far end. Colour reaches the caption only when bold is set: the
    /// total is orange throughout, while the discount has a beige caption and a coloured value.
    /// </summary>
    static Label Line(Node parent, Text caption, Rgba colour, bool bold = false)
    {
        var row = Widgets.Row(parent, "Line " + caption.En, 10, Align.Center);
        row.GetComponent<UiRect>()!.Height = 26;
        Widgets.Word(row, caption, UiLook.BodySize - 1, bold ? colour : UiLook.Beige, bold ? FontWeight.Bold : FontWeight.Regular).Flex();
        var value = Widgets.Word(row, "", UiLook.BodySize, colour, bold ? FontWeight.Bold : FontWeight.SemiBold);
        return value;
    }
}
