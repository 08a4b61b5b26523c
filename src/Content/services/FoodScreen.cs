/*
 * Builds the food menu's node tree in one pass and ties it to a FOOD_LOGIC, whose methods its
 * buttons call. Build makes the logic object first, so that the tabs, arrows and buy button can be
 * given those methods, then lays out the panel, and last fills the logic's fields with the nodes,
 * labels and sounds it made. The root is left inactive with the logic attached, and the game
 * manager gets it as FOOD_UI. The class itself holds only captions, icons and sizes, so nothing
 * about the dish on show is kept here.
 */
using System.Numerics;
using VezRanger.Content.Kit;
using VezRanger.Content.Kit.UI;
using VezRanger.Engine;
using VezRanger.Engine.UI;
using VezRanger.Game.Core;
using VezRanger.Game.Services;

namespace VezRanger.Content.Services;

/// <summary>
/// The food menu: the four categories as tabs, the dish's picture dropping onto the table between the arrows, its
/// name, satiety and price, the buy button, the stomach's fill and the money; a note when the player is full.
/// </summary>
public static class FoodScreen
{
    static readonly Text CafeTitle = new("Кафе «У дороги»", "Roadside cafe");
    static readonly Text HomeTitle = new("Доставка еды на дом", "Food delivered home");
    /// <summary>
    /// The order is a rule: entry i stands for dishes whose Category is i + 1, and takes icon i and
    /// key i. A fifth entry needs a fifth icon and key, or building the tabs runs past the end of
    /// those arrays, and the picture loop's count of 4 has to grow too.
    /// </summary>
    static readonly Text[] Categories =
    [
        new("Блюда", "Meals"),
        new("Фастфуд", "Fast food"),
        new("Фрукты", "Fruit"),
        new("Напитки", "Drinks"),
    ];
    static readonly int[] CategoryIcons = [Icons.SilverwareForkKnife, Icons.Food, Icons.Sprout, Icons.Cup];
    static readonly Text Satiety = new("Сытость:", "Satiety:");
    static readonly Text Price = new("Цена:", "Price:");
    static readonly Text Order = new("Заказать", "Order");
    static readonly Text Stomach = new("Сытость", "Satiety");
    static readonly Text Full = new("Вы сыты", "You are full");
    static readonly Text Again = new("Только что съедено", "Just had that");
    static readonly Text Wallet = new("Баланс:", "Balance:");
    static readonly Text AteTitle = new("Сыт!", "Full up!");
    static readonly Text AteBody = new(
        "Вы наелись досыта. Больше в вас не влезет.",
        "You have eaten your fill. Not another bite will go in."
    );
    static readonly Text Ok = new("Хорошо", "OK");

    /// <summary>Interface units the picture drops for each unit of the menu's slide.</summary>
    const float SlideScale = 0.5f;

    /// <summary>
    /// Side of the square table and of each picture on it. The dish row's height and the left
    /// column's width are worked out from it, so a change here moves both.
    /// </summary>
    const float PictureSize = 280;

    public static FOOD_LOGIC Build(Scene scene, GAME_MANAGER gm)
    {
        var canvas = Widgets.Canvas(scene, "Food screen", sortOrder: 20);
        canvas.AddComponent(new AudioSource { SpatialBlend = 0 });
        var root = Widgets.Box(canvas, "Screen");
        root.GetComponent<UiRect>()!.Stretch();
        root.AddComponent(new Image { Color = UiLook.Shade });
        // Made before any widget because the buttons below bind to its methods. Its fields are
        // still unset at this point; they are filled at the end, before it is attached to a node.
        var logic = new FOOD_LOGIC();

        // The counter stays in view round the menu, but none of its board's words show through among the dishes.
        var panel = Panel.Create(root, "Menu", "", 920, color: UiLook.Window);
        panel.OnClose = gm.QUIT_FOOD;
        // The panel is created with an empty title, which is then hidden; it serves only to find
        // the header row where the two real titles go.
        var header = panel.Title!.Node.Parent!;
        panel.Title.Node.SetActive(false);
        var cafe = Widgets.Word(header, CafeTitle, UiLook.TitleSize, UiLook.BrightBeige, FontWeight.SemiBold);
        var home = Widgets.Word(header, HomeTitle, UiLook.TitleSize, UiLook.BrightBeige, FontWeight.SemiBold);
        // New words join the header after whatever the panel put there. Moving them to places 0
        // and 1 keeps them ahead of it. The logic gets both nodes, as CAFE_TITLE and HOUSE_TITLE.
        cafe.Node.SetSiblingIndex(0);
        home.Node.SetSiblingIndex(1);
        cafe.Flex();
        home.Flex();

        var tabs = Widgets.Box(panel.Content, "Categories");
        tabs.GetComponent<UiRect>()!.Height = UiLook.ControlHeight;
        tabs.AddComponent(Stack.Row(8, fillCross: true));
        var keys = new[] { Key.Digit1, Key.Digit2, Key.Digit3, Key.Digit4 };
        var tabButtons = Categories
            .Select(
                (c, i) =>
                {
                    // SET_CATEGORY counts from 1 while the arrays count from 0: the third tab has
                    // i = 2 and passes 3.
                    int cat = i + 1;
                    var b = Widgets.Button(tabs, c, () => logic.SET_CATEGORY(cat), CategoryIcons[i], keys[i]).Flex();
                    // The category on show is the one that can't be pressed, marked in orange.
                    b.Colors = new(UiLook.Surface, UiLook.Orange, UiLook.DeepOrange, UiLook.DeepOrange);
                    b.TextColors = new(UiLook.Beige, UiLook.OnOrange, UiLook.OnOrange, UiLook.OnOrange);
                    return b;
                }
            )
            .ToArray();

        // The dish's rows hang from the top beside its picture, one line to its name, so that the order button stays
        // put from dish to dish and from page to page.
        var main = Widgets.Row(panel.Content, "Dish", 20, Align.Center);
        main.GetComponent<Stack>()!.CrossAlign = Align.Start;
        // With a picture of 280 the row is 320 high. The left column spends 280 on the browse row
        // and 8 on its gap, which leaves 32 for the index line.
        main.GetComponent<UiRect>()!.Height = PictureSize + 40;
        var left = Widgets.Column(main, "Picture side", 8);
        // The width is fixed at 280 + 200 = 480. The browse row needs 44 + 10 + 280 + 10 + 44 =
        // 388 of it for the arrows, gaps and table.
        var lr = left.GetComponent<UiRect>()!;
        (lr.AutoWidth, lr.Width) = (false, PictureSize + 200);
        var browse = Widgets.Row(left, "Browse", 10, Align.Center);
        browse.GetComponent<UiRect>()!.Height = PictureSize;
        Widgets.IconButton(browse, Icons.ChevronLeft, logic.BACK, Key.Left, size: 44);
        var table = Widgets.Box(browse, "Table");
        table.GetComponent<UiRect>()!.Size = new(PictureSize, PictureSize);
        table.AddComponent(new Image { Color = new Rgba(0.93f, 0.9f, 0.84f), CornerRadius = 16 });
        // Clips the pictures to the table, since PlacePicture moves them away from its centre.
        table.AddComponent<Mask>();
        var panels = new Node[4];
        // Indexed as items[category - 1][place within the category]. The inner arrays differ in
        // length with the number of dishes, and one is empty if its category has none.
        var items = new Node[4][];
        for (int c = 0; c < 4; c++)
        {
            var cat = Widgets.Box(table, "Category " + (c + 1));
            cat.GetComponent<UiRect>()!.Stretch();
            panels[c] = cat;
            // The filter keeps the order of Dishes.All, so that list also sets the order of
            // pictures within a category.
            var dishes = Dishes.All.Where(d => d.Category == c + 1).ToArray();
            items[c] =
            [
                .. dishes.Select(d =>
                {
                    var n = Widgets.Box(cat, "Picture " + d.Name.En);
                    n.GetComponent<UiRect>()!.Place(Anchor.Center, new(PictureSize, PictureSize));
                    // Pictures run parallel to the whole of Dishes.All, not to the filtered list,
                    // so the dish's place is looked up there. If a category's first dish is sixth
                    // in All, it takes picture 5, not 0. A dish inserted into All needs its
                    // picture at the same place.
                    n.AddComponent(new Image { Texture = FoodDishes.Pictures[Array.IndexOf(Dishes.All, d)], RaycastTarget = false });
                    n.SetActive(false);
                    return n;
                }),
            ];
        }
        // The badge lies in the table itself, outside the category boxes, so one badge serves all
        // four. The logic gets it as DOUBLE_IMG.
        var again = Widgets.Box(table, "Again");
        again.GetComponent<UiRect>()!.Place(Anchor.TopLeft, new(0, 30), new(10, 10));
        again.GetComponent<UiRect>()!.AutoWidth = true;
        again.AddComponent(
            new Image
            {
                Color = new Rgba(1, 0.3f, 0),
                CornerRadius = 8,
                RaycastTarget = false,
            }
        );
        again.AddComponent(Stack.Row(6, new(10, 0), Align.Center));
        Widgets.Icon(again, Icons.Alert, 18, UiLook.OnOrange);
        Widgets.Word(again, Again, UiLook.SmallSize, UiLook.OnOrange, FontWeight.SemiBold);
        // Added after the table, so that it comes last in the row and the table stands between the
        // arrows.
        Widgets.IconButton(browse, Icons.ChevronRight, logic.NEXT, Key.Right, size: 44);
        var index = Widgets.Text(left, "", UiLook.BodySize, UiLook.DimBeige, FontWeight.SemiBold, Align.Center);

        var right = Widgets.Column(main, "About", 10);
        right.GetComponent<UiRect>()!.Flexible = 1;
        var name = Widgets.Word(right, "", UiLook.TitleSize + 4, UiLook.BrightBeige, FontWeight.Bold);
        var satRow = Widgets.Row(right, "Satiety", 8, Align.Start);
        satRow.GetComponent<UiRect>()!.Height = 30;
        Widgets.Icon(satRow, Icons.SilverwareForkKnife, 22, UiLook.Orange);
        Widgets.Word(satRow, Satiety, UiLook.BodySize, UiLook.DimBeige);
        var call = Widgets.Word(satRow, "", UiLook.BodySize + 4, UiLook.BrightBeige, FontWeight.Bold);
        var priceRow = Widgets.Row(right, "Price", 8, Align.Start);
        priceRow.GetComponent<UiRect>()!.Height = 30;
        Widgets.Icon(priceRow, Icons.Cash, 22, UiLook.Orange);
        Widgets.Word(priceRow, Price, UiLook.BodySize, UiLook.DimBeige);
        var cost = Widgets.Word(priceRow, "", UiLook.BodySize + 4, UiLook.Orange, FontWeight.Bold);
        var buy = Widgets.Button(right, Order, logic.BUY, Icons.SilverwareForkKnife, Key.Enter, height: 52);
        buy.Node.GetComponent<UiRect>()!.AutoWidth = false;
        Dialogs.MakeMain(buy);
        // The caption is found by position, as the last label under the button. A label added
        // after it would be handed to the logic as BUY_TXT in its place.
        var buyText = buy.Node.GetComponentsInChildren<Label>().Last();
        var full = Widgets.Row(right, "Full", 8, Align.Start);
        full.GetComponent<UiRect>()!.Height = 26;
        Widgets.Icon(full, Icons.Check, 20, UiLook.Good);
        Widgets.Word(full, Full, UiLook.BodySize - 1, UiLook.Good, FontWeight.SemiBold);
        var foodRow = Widgets.Row(right, "Stomach", 10, Align.Center);
        foodRow.GetComponent<UiRect>()!.Height = 30;
        var stomach = Bar.Create(foodRow, Stomach, 0, Icons.SilverwareForkKnife, UiLook.Orange, 28).Flex();
        var food = Widgets.Word(foodRow, "", UiLook.BodySize, UiLook.BrightBeige, FontWeight.Bold);
        var moneyRow = Widgets.Row(right, "Money", 8, Align.Start);
        moneyRow.GetComponent<UiRect>()!.Height = 28;
        Widgets.Icon(moneyRow, Icons.Wallet, 22, UiLook.Orange);
        Widgets.Word(moneyRow, Wallet, UiLook.BodySize, UiLook.DimBeige);
        var money = Widgets.Word(moneyRow, "", UiLook.BodySize, UiLook.BrightBeige, FontWeight.SemiBold);

        // Hung from the root rather than the panel, and hidden until the logic shows it through
        // EAT_ALL_UI.
        var ate = Dialogs.Notice(root, AteTitle, AteBody, Ok);
        ate.Root.SetActive(false);

        logic.HOUSE_TITLE = home.Node;
        logic.CAFE_TITLE = cafe.Node;
        logic.EAT_ALL_UI = ate.Root;
        logic.DOUBLE_IMG = again;
        logic.MAX_LEVEL = full;
        logic.FOOD_FILL = stomach.Fill;
        logic.FOOD_TXT = food;
        logic.INDEX_TXT = index;
        logic.NAME_TXT = name;
        logic.CALL_TXT = call;
        logic.COST_TXT = cost;
        logic.MONEY_TXT = money;
        logic.BUY_TXT = buyText;
        logic.BUY_BUTTON = buy;
        logic.CAT_BUTTONS = tabButtons;
        logic.CATEGORIES = panels;
        logic.ITEMS = items;
        // Turns the logic's slide height into an offset from the table's centre. At PictureRest
        // the offset is 0 and the picture sits in the middle; 100 units above that it is -50.
        logic.PlacePicture = (picture, height) =>
            picture.GetComponent<UiRect>()!.Offset = new Vector2(0, -(height - FOOD_LOGIC.PictureRest) * SlideScale);
        logic.EAT_SND = Sounds.Eat;
        logic.DRINK_SND = Sounds.Drink;
        logic.BUY_ACCEPT = Sounds.CashRegister;
        // A child of the canvas, not of the screen's root, so hiding the root doesn't switch it
        // off. Its own Enabled flag has to be turned off as well.
        logic.CAFE_SOUND = canvas
            .AddChild("Cafe murmur")
            .AddComponent(
                new AudioSource
                {
                    Clip = Sounds.AmbienceCity,
                    Loop = true,
                    SpatialBlend = 0,
                    Volume = 0.35f,
                }
            );
        logic.CAFE_SOUND.Enabled = false;
        // Switched off before the logic is attached, so the component joins an inactive node with
        // its references already set.
        root.SetActive(false);
        root.AddComponent(logic);
        gm.FOOD_UI = root;
        return logic;
    }
}
