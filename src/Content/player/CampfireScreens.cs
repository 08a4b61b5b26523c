/*
 * Builds the campfire's panels on a canvas and leaves each one hidden. Build calls one method per
 * panel; they store the panel roots, and the labels, icons and buttons that change during play, in
 * fields of the FP_CameraLook passed as hub. Most clicks go straight to the hub's methods, so the
 * screens hold hardly any rules of their own. The sleep screen differs: its widgets go to a
 * SLEEP_NATURE_LOGIC component on the panel, and the hub receives only the root. Note is public
 * and builds a single message panel for any caller that wants one.
 */
using VezRanger.Content.Kit;
using VezRanger.Content.Kit.UI;
using VezRanger.Content.Services;
using VezRanger.Engine;
using VezRanger.Engine.UI;
using VezRanger.Game.Core;
using VezRanger.Game.Player;

namespace VezRanger.Content.Player;

/// <summary>
/// The campfire's screens: its menu (cook, sleep by the fire), the dish menu with the eleven recipes, what each
/// needs and gives and the healing gel, the sleep by the fire, and the note of what eating gave.
/// </summary>
public static class CampfireScreens
{
    /// <summary>
    /// Each Text takes the Russian words first and the English second. The English also serves as a
    /// node name in Stock, Meter and Note, so rewording it there renames nodes too.
    /// </summary>
    static readonly Text Title = new("Костёр", "Campfire");
    static readonly Text Cook = new("Готовить", "Cook");
    static readonly Text Sleep = new("Поспать в палатке", "Sleep in the tent");
    static readonly Text Dishes = new("Блюда", "Dishes");
    static readonly Text Hint = new("Выберите блюдо, чтобы увидеть, что для него нужно", "Choose a dish to see what it takes");
    static readonly Text NeedSkill = new("Нужен навык повара", "You need the cooking skill");
    static readonly Text Satiety = new("Сытость", "Satiety");
    /// <summary>
    /// The amount is written out in the words and not read from any rule, so a new price for the
    /// gel has to be changed here by hand in both languages.
    /// </summary>
    static readonly Text GelTitle = new("Лечебный гель: 5 красных цветов", "Healing gel: 5 red flowers");
    static readonly Text Brew = new("Сварить гель", "Brew a gel");
    static readonly Text Gels = new("Гели", "Gels");
    static readonly Text Flowers = new("Цветы", "Flowers");
    static readonly Text Meat = new("Мясо", "Meat");
    static readonly Text Fish = new("Рыба", "Fish");
    static readonly Text Mushrooms = new("Грибы", "Mushrooms");
    static readonly Text SleepTitle = new("Ночлег в палатке", "A night in the tent");
    static readonly Text SleepBody = new(
        "Палатка на крыше машины: бодрость возвращается медленно, а сытость тает.",
        "The tent on the car's roof: endurance comes back slowly while hunger grows."
    );
    static readonly Text SleepHours = new("Поспать", "Sleep");
    static readonly Text WakeUp = new("Проснуться", "Wake up");
    static readonly Text Leave = new("Уйти", "Leave");
    static readonly Text Asleep = new("Вы спите...", "Sleeping...");
    static readonly Text Endurance = new("Бодрость", "Endurance");
    /// <summary>
    /// Has the same words as Satiety, but this one names a meter on the sleep screen and the other
    /// a value in the dish details; reword them together.
    /// </summary>
    static readonly Text Food = new("Сытость", "Satiety");
    static readonly Text Hungry = new("Слишком голодно, чтобы уснуть: сначала поешьте.", "Too hungry to sleep: eat something first.");
    static readonly Text NoTent = new(
        "Нужна палатка на крыше: поставьте багажник с палаткой в автосервисе.",
        "You need a roof tent: fit a roof rack with a tent at the service station."
    );
    static readonly Text Rested = new("Вы не устали.", "You aren't tired.");
    static readonly Text Full = new("Бодрость полностью восстановлена.", "Endurance is fully restored.");
    static readonly Text Passenger = new("Сон прервёт поездку пассажира.", "Sleeping ends the passenger's ride.");
    static readonly Text Complete = new("Вы выспались!", "You slept well!");
    static readonly Text Aborted = new("Сон прерван.", "Your sleep was interrupted.");
    static readonly Text Meal = new("Вы поели", "You ate");
    static readonly Text Ok = new("Хорошо", "OK");

    /// <summary>
    /// Has to run before anything reads the hub's screen fields, since they are filled here.
    /// </summary>
    public static void Build(Node canvas, FP_CameraLook hub)
    {
        Menu(canvas, hub);
        DishMenu(canvas, hub);
        SleepScreen(canvas, hub);
        // The out argument writes the note's label straight into the hub, which compiles only
        // while PICKUP_TXT2 is a field and not a property.
        hub.PICKUP_ITEM_UI2 = Note(canvas, Meal, Icons.SilverwareForkKnife, out hub.PICKUP_TXT2);
    }

    static void Menu(Node canvas, FP_CameraLook hub)
    {
        var panel = Panel.Create(canvas, "Campfire", Title, 380);
        // Closing is handed to the hub instead of just hiding the root, so the hub's own state can
        // follow the screen.
        panel.OnClose = hub.CLOSE_INVENTORY;
        var col = panel.Content;
        Wide(Widgets.Button(col, Cook, hub.OPEN_FOOD_INVENTORY, Icons.SilverwareForkKnife, height: 48));
        Wide(Widgets.Button(col, Sleep, hub.SLEEP_NOW, Icons.Bed, height: 48));
        hub.INVENTORY2 = panel.Root;
        panel.Root.SetActive(false);
    }

    /// <summary>
    /// Turns off the button's own width so that captions of different lengths still give buttons as
    /// wide as their column. The node must carry a UiRect, or this throws.
    /// </summary>
    static void Wide(Button b) => b.Node.GetComponent<UiRect>()!.AutoWidth = false;

    static void DishMenu(Node canvas, FP_CameraLook hub)
    {
        var panel = Panel.Create(canvas, "Dishes", Dishes, 820);
        panel.OnClose = hub.CLOSE_FOOD_INVENTORY;
        var row = Widgets.Row(panel.Content, "Columns", UiLook.Gap);
        // Both columns keep their own height and line up at the top, so the short detail side is
        // not stretched to match the recipe list.
        row.GetComponent<Stack>()!.CrossAlign = Align.Start;
        row.GetComponent<Stack>()!.FillCross = false;

        var list = Widgets.Column(row, "Recipes", 4);
        list.GetComponent<UiRect>()!.AutoWidth = false;
        // The fixed widths of 300 here and 460 for the details add up to 760, which leaves 60 of
        // the panel's 820 for the gap and the margins. Widen one and the other, or the panel, must
        // follow.
        list.GetComponent<UiRect>()!.Width = 300;
        for (int i = 0; i < Recipes.All.Length; i++)
        {
            // SELECT_FOOD is given numbers from 1, so the recipe at position 0 sends 1. The copy
            // inside the loop matters: a lambda reading i itself would see its value after the
            // loop, and every button would send the same number.
            int index = i + 1;
            var r = Recipes.All[i];
            var b = Widgets.Button(list, r.Name, () => hub.SELECT_FOOD(index), r.Grill ? Icons.Fire : Icons.Cup, height: 32);
            Wide(b);
        }

        var detail = Widgets.Column(row, "Detail", 10, new(14, 12, 14, 14));
        detail.GetComponent<UiRect>()!.AutoWidth = false;
        detail.GetComponent<UiRect>()!.Width = 460;
        detail.AddComponent(new Image { Color = UiLook.Surface.WithAlpha(0.5f), CornerRadius = UiLook.ControlRadius });
        hub.VYBOR_FOOD_TXT = Widgets.Text(detail, "", UiLook.TitleSize, UiLook.BrightBeige, FontWeight.SemiBold);
        // The hint is kept as a Node and not as a Label because its words stay fixed and only its
        // visibility needs to change; the cooking skill warning below is kept the same way.
        hub.FOOD_DESCR_START_OBJ = Widgets.Text(detail, Hint, UiLook.BodySize, UiLook.Beige).Node;
        hub.FOOD_DESCR_TXT = Widgets.Text(detail, "", UiLook.BodySize, UiLook.Beige);
        hub.NEED_CHEF_SKILL_OBJ = Widgets.Text(detail, NeedSkill, UiLook.BodySize, UiLook.Bad, FontWeight.SemiBold).Node;
        var needs = Widgets.Row(detail, "Ingredients", 14, Align.Center);
        // The three ingredient icons are stored one by one so that the hub can alter each to suit
        // the chosen dish.
        hub.MEAT_IMG = Widgets.Icon(needs, Icons.Food, 30);
        hub.FISH_IMG = Widgets.Icon(needs, Icons.Fish, 30);
        hub.MUSHROOM_IMG = Widgets.Icon(needs, Icons.Sprout, 30);
        var satiety = Widgets.Row(detail, "Satiety", 8, Align.Center);
        Widgets.Word(satiety, Satiety, UiLook.BodySize, UiLook.Beige);
        hub.FOOD_SATIETY_TXT = Widgets.Word(satiety, "", UiLook.BodySize, UiLook.Good, FontWeight.SemiBold);
        var stock = Widgets.Row(detail, "Stock", 16, Align.Center);
        hub.MEAT_TXT2 = Stock(stock, Icons.Food, Meat);
        hub.FISH_TXT2 = Stock(stock, Icons.Fish, Fish);
        hub.MUSHROOM_TXT2 = Stock(stock, Icons.Sprout, Mushrooms);
        var cook = Widgets.Button(detail, Cook, hub.LETS_COOK, Icons.Fire, height: 44);
        Dialogs.MakeMain(cook);
        hub.COOK_BTN = cook;

        // The gel block sits under the dish details but has a column of its own, so HEALTH_GEL_UI
        // can switch all of it at once without touching the recipe above.
        var gel = Widgets.Column(detail, "Gel", 8, new(0, 8, 0, 0));
        Widgets.Word(gel, GelTitle, UiLook.ButtonSize, UiLook.Orange, FontWeight.SemiBold);
        var gelRow = Widgets.Row(gel, "Gel row", 14, Align.Center);
        hub.INVENTORY_FLOWER = Stock(gelRow, Icons.Seed, Flowers);
        hub.GEL_TXT3 = Stock(gelRow, Icons.Water, Gels);
        var brew = Widgets.Button(gelRow, Brew, hub.COOK_GEL, Icons.Water, height: 36);
        hub.COOK_GEL_BTN = brew;
        // Finds the caption as the last Label below the button, which relies on the button
        // creating it after any other label. Last throws if there is none.
        hub.COOK_GEL_TXT = brew.Node.GetComponentsInChildren<Label>().Last();
        hub.HEALTH_GEL_UI = gel;

        hub.INVENTORY_FOOD = panel.Root;
        panel.Root.SetActive(false);
    }

    /// <summary>
    /// Lays out icon, name and count, and returns only the count's label, which shows 0 until its
    /// holder writes a number.
    /// </summary>
    static Label Stock(Node row, int icon, Text name)
    {
        var r = Widgets.Row(row, name.En, 6, Align.Center);
        Widgets.Icon(r, icon, 18, UiLook.Beige);
        Widgets.Word(r, name, UiLook.SmallSize + 1, UiLook.Beige);
        return Widgets.Word(r, "0", UiLook.SmallSize + 1, UiLook.BrightBeige, FontWeight.SemiBold);
    }

    /// <summary>Sleep in the roof tent: endurance and food, the clock, and why sleep can't start when it can't.</summary>
    static void SleepScreen(Node canvas, FP_CameraLook hub)
    {
        var panel = Panel.Create(canvas, "Sleep by the fire", SleepTitle, 480);
        var c = panel.Content;
        Widgets.Text(c, SleepBody, UiLook.BodySize, UiLook.Beige);
        var clockRow = Widgets.Row(c, "Clock", 8, Align.Center);
        Widgets.Icon(clockRow, Icons.ClockOutline, 20, UiLook.Beige);
        var clock = Widgets.Word(clockRow, "00:00", UiLook.BodySize, UiLook.BrightBeige, FontWeight.SemiBold);
        var endurance = Meter(c, Endurance, Icons.LightningBolt, UiLook.Good);
        var food = Meter(c, Food, Icons.SilverwareForkKnife, UiLook.Orange);
        var hungry = SleepScreens.Note(c, Hungry, Icons.AlertCircle, UiLook.Bad);
        var noTent = SleepScreens.Note(c, NoTent, Icons.AlertCircle, UiLook.Bad);
        var rested = SleepScreens.Note(c, Rested, Icons.Information, UiLook.Beige);
        var full = SleepScreens.Note(c, Full, Icons.Check, UiLook.Good);
        var passenger = SleepScreens.Note(c, Passenger, Icons.Alert, UiLook.Orange);
        var complete = SleepScreens.Note(c, Complete, Icons.Check, UiLook.Good, brief: true);
        var aborted = SleepScreens.Note(c, Aborted, Icons.Alert, UiLook.Orange, brief: true);
        var cancel = Widgets.Text(c, Asleep, UiLook.BodySize, UiLook.BrightBeige, FontWeight.SemiBold, Align.Center);
        var row = Widgets.Row(c, "Buttons", UiLook.Gap, Align.Center);
        // The buttons and the logic need each other: the logic is given the buttons, and the
        // buttons call the logic. The variable is therefore declared empty, captured by the
        // lambdas, and assigned further down before anyone can click.
        Game.Services.SLEEP_NATURE_LOGIC logic = null!;
        // Has to stay a lambda. Passing logic.Start_Sleep directly would read the variable now,
        // while it is still null, and throw.
        var start = Widgets.Button(row, SleepHours, () => logic.Start_Sleep(), Icons.Bed, Key.Enter);
        Dialogs.MakeMain(start);
        var end = Widgets.Button(row, WakeUp, () => logic.End_Sleep(), Icons.WeatherSunny);
        var quit = Widgets.Button(row, Leave, hub.CLOSE_SLEEP_NOW, Icons.ExitRun);

        // During sleep the panel's close request does nothing, so a stray close can't hide the
        // screen with the sleep still running. Once SLEEP is false it goes to the hub.
        panel.OnClose = () =>
        {
            if (!logic.SLEEP)
                hub.CLOSE_SLEEP_NOW();
        };
        var ambience = SleepScreens.Ambience(panel.Node);
        // The initializer fills the fields before AddComponent receives the object, so start-up
        // code in the component finds its widgets in place. Everything named here must be created
        // above.
        logic = panel.Node.AddComponent(
            new Game.Services.SLEEP_NATURE_LOGIC
            {
                Current_TIME_txt = clock,
                ENDURANCE_FILL = endurance.Fill,
                ENDURANCE_TXT = endurance.Caption,
                FOOD_FILL = food.Fill,
                FOOD_TXT = food.Caption,
                FOOD_UI = hungry,
                TENT_UI = noTent,
                NO_NEED_SLEEP = rested,
                MAXIMUM_OBJ = full,
                PASSENGER_ = passenger,
                SLP_COMPLETE_UI = complete,
                SLP_ABORT_UI = aborted,
                START_SLEEP_BTN = start,
                END_SLEEP_BTN = end,
                QUIT_BTN = quit.Node,
                CANCEL_BTN = cancel.Node,
                After_sleep = Sounds.Birds,
                AMBIENCE = ambience,
            }
        );
        hub.SLEEP_UI = panel.Root;
        panel.Root.SetActive(false);
    }

    /// <summary>
    /// The name has a fixed width of 110, so the bars of both rows start at the same place whatever
    /// the language; the bar takes the rest. It starts empty, and the caller passes its Fill and
    /// Caption on to the logic.
    /// </summary>
    static Bar Meter(Node parent, Text name, int icon, Rgba colour)
    {
        var row = Widgets.Row(parent, name.En, 10, Align.Center);
        Widgets.Word(row, name, UiLook.BodySize, UiLook.Beige).Wide(110);
        return Bar.Create(row, "", 0, icon, colour).Flex();
    }

    /// <summary>A note low in the middle with an icon, its text and an OK; Escape or OK closes it.</summary>
    public static Node Note(Node canvas, Text title, int icon, out Label text)
    {
        var panel = Panel.Create(canvas, "Note " + title.En, title, 460);
        // The width of 460 repeats the one given to Panel.Create above; change the two together.
        panel.Node.GetComponent<UiRect>()!.Place(Anchor.Bottom, new(460, 0), new(0, -110), new(0.5f, 1));
        var row = Widgets.Row(panel.Content, "Body", 12, Align.Center);
        row.GetComponent<UiRect>()!.AutoWidth = false;
        Widgets.Icon(row, icon, 28, UiLook.Orange);
        // The label is handed back empty through the out parameter, and the caller writes the
        // message before showing the note.
        text = Widgets.Text(row, "", UiLook.BodySize, UiLook.BrightBeige).Flex();
        // Unlike the other screens, the note sets no OnClose and closes itself, so the hub is not
        // told.
        var ok = Widgets.Button(panel.Content, Ok, panel.Close, Icons.Check, Key.E, height: 40);
        Dialogs.MakeMain(ok);
        panel.Root.SetActive(false);
        return panel.Root;
    }
}
