/*
 * Builds the backpack window and gives its changing parts to FP_CameraLook, the hub that holds the
 * actions and the references to labels, buttons and bars. Build makes the panel, then fills it
 * from top to bottom: a status line, three sections side by side, and a footer. The column methods
 * share the helpers Line, Consumable and Track, which create a row or a bar and return the piece
 * to be updated. The numbers written here are starting texts; the hub receives the labels through
 * its fields. The hub must exist before Build runs, since the buttons bind to its methods.
 */
using VezRanger.Content.Kit.UI;
using VezRanger.Engine;
using VezRanger.Engine.UI;
using VezRanger.Game.Core;
using VezRanger.Game.Player;

namespace VezRanger.Content.Player;

/// <summary>
/// The backpack: the status line, the things to hold, the supplies with their use buttons, the fishing gear and the
/// weapons, and the buttons to relieve oneself, open the map or call the camp by radio.
/// </summary>
public static class BackpackScreen
{
    static readonly Text Title = new("Рюкзак", "Backpack");
    static readonly Text InHand = new("В руках", "In hand");
    static readonly Text Supplies = new("Припасы", "Supplies");
    static readonly Text Outdoors = new("Рыбалка и охота", "Fishing and hunting");
    static readonly Text Fish = new("Рыба", "Fish");
    static readonly Text Meat = new("Мясо", "Meat");
    static readonly Text Mushrooms = new("Грибы", "Mushrooms");
    static readonly Text Flowers = new("Красные цветы", "Red flowers");
    static readonly Text FirstAid = new("Аптечка", "First aid kit");
    static readonly Text Adrenaline = new("Адреналин", "Adrenaline");
    static readonly Text Gel = new("Лечебный гель", "Healing gel");
    static readonly Text Trap = new("Капкан", "Trap");
    static readonly Text Use = new("Применить", "Use");
    static readonly Text Rod = new("Удочка", "Fishing rod");
    static readonly Text FishingLine = new("Леска", "Line");
    static readonly Text Bread = new("Хлеб", "Bread");
    static readonly Text Worms = new("Черви", "Worms");
    static readonly Text Bloodworms = new("Мотыль", "Bloodworms");
    static readonly Text Waxworms = new("Опарыш", "Maggots");
    static readonly Text LiveBait = new("Живец", "Live bait");
    static readonly Text FishingLevel = new("Рыбалка, уровень", "Fishing level");
    static readonly Text HuntingLevel = new("Охота, уровень", "Hunting level");
    static readonly Text Relieve = new("Облегчиться", "Relieve yourself");
    static readonly Text Map = new("Карта", "Map");
    static readonly Text Radio = new("Рация", "Radio");

    /// <summary>
    /// Section widths. Supplies is the wider one because its rows also have to hold a use button.
    /// The panel's width is worked out from both, so a change here carries through.
    /// </summary>
    const float Column = 228,
        WideColumn = 350;

    public static void Build(Node canvas, FP_CameraLook hub)
    {
        // Lit and Dim are static, so these two colours are shared by all users of FP_CameraLook
        // and not tied to this hub.
        FP_CameraLook.Lit = UiLook.BrightBeige;
        FP_CameraLook.Dim = UiLook.Beige.WithAlpha(0.3f);
        // Two normal columns and a wide one come to 2 × 228 + 350 = 806; the two gaps between them
        // and the padding at both sides are added to that. A fourth section would need its width
        // and another gap in this sum.
        var panel = Panel.Create(canvas, "Backpack", Title, 2 * Column + WideColumn + 2 * UiLook.Gap + 2 * UiLook.Padding);
        panel.OnClose = hub.CLOSE_INVENTORY;
        hub.INVENTORY = panel.Root;
        StatusLine(panel.Content, hub);
        var columns = Widgets.Row(panel.Content, "Columns", UiLook.Gap);
        // Sections start at the top and keep their own heights; with FillCross on, the short ones
        // would be stretched to match the tallest.
        columns.GetComponent<Stack>()!.CrossAlign = Align.Start;
        columns.GetComponent<Stack>()!.FillCross = false;
        HandColumn(Section(columns, InHand), hub);
        SuppliesColumn(Section(columns, Supplies, WideColumn), hub);
        OutdoorsColumn(Section(columns, Outdoors), hub);
        Footer(panel.Content, hub);
        // Hidden only after everything is built; the hub holds the root in INVENTORY and can show
        // it from there.
        panel.Root.SetActive(false);
    }

    /// <summary>
    /// Adds clock, money, level and experience bar in one row. The texts "12:00", "0" and "1" only
    /// hold the place until the hub's labels are written to.
    /// </summary>
    static void StatusLine(Node parent, FP_CameraLook hub)
    {
        var row = Widgets.Row(parent, "Status", 16, Align.Center);
        Widgets.Icon(row, Icons.ClockOutline, 20, UiLook.Orange);
        hub.INVENTORY_TIME_TXT = Widgets.Word(row, "12:00", UiLook.BodySize, UiLook.BrightBeige, FontWeight.SemiBold);
        Widgets.Icon(row, Icons.Wallet, 20, UiLook.Orange);
        hub.PLAYER_MONEY_TXT = Widgets.Word(row, "0", UiLook.BodySize, UiLook.BrightBeige, FontWeight.SemiBold);
        Widgets.Icon(row, Icons.Star, 20, UiLook.Orange);
        hub.PLAYER_LEVEL_TXT = Widgets.Word(row, "1", UiLook.BodySize, UiLook.BrightBeige, FontWeight.SemiBold);
        hub.PLAYER_XP_LEVEL = Track(row, 200, UiLook.Orange);
    }

    /// <summary>
    /// Bar.Slim returns a pair, and only the fill is passed on, as that is the part that shows
    /// progress; the first value is dropped.
    /// </summary>
    static Image Track(Node parent, float width, Rgba color)
    {
        var (_, fill) = Bar.Slim(parent, color, width: width);
        return fill;
    }

    /// <summary>
    /// Makes a titled column of fixed width and returns it for the caller to fill. Automatic width
    /// is switched off first, so that a long row cannot widen the section and upset the panel's
    /// computed width. The node is named by the English title whatever the language.
    /// </summary>
    static Node Section(Node parent, Text title, float width = Column)
    {
        var col = Widgets.Column(parent, title.En, 6, new(12, 10, 12, 12));
        col.GetComponent<UiRect>()!.AutoWidth = false;
        col.GetComponent<UiRect>()!.Width = width;
        col.AddComponent(new Image { Color = UiLook.Surface.WithAlpha(0.5f), CornerRadius = UiLook.ControlRadius });
        Widgets.Word(col, title, UiLook.ButtonSize, UiLook.Orange, FontWeight.SemiBold);
        return col;
    }

    /// <summary>The six things to hold; the one in hand has an orange frame.</summary>
    static void HandColumn(Node col, FP_CameraLook hub)
    {
        for (int i = 0; i < HeldItem.All.Length; i++)
        {
            // A copy for the click handler: a for loop has a single i for all its rounds, so
            // handlers that captured i itself would all pass the final value, HeldItem.All.Length,
            // to SELECT_ITEM.
            int index = i;
            // Position 0 has its own hand icon; the others take theirs from OnFootCorner.HeldIcons
            // at the same index, so that table must keep the order of HeldItem.All and reach as
            // far.
            var b = Widgets.Button(
                col,
                HeldItem.All[i].Name,
                () => hub.SELECT_ITEM(index),
                i == 0 ? Icons.HandBackRight : OnFootCorner.HeldIcons[i],
                height: 36
            );
            b.Node.GetComponent<UiRect>()!.AutoWidth = false;
            var frame = Widgets.ChosenFrame(b.Node, 2, name: "Selected");
            // Frames are stored under the item's index, the same number that the button sends to
            // SELECT_ITEM, so one index finds both the item and its frame.
            hub.SELECTOR[i] = frame;
            // Items that the hub needs to reach one by one are also stored in named fields.
            // Matches and lock picks get a counter as well, placed inside the button itself. An
            // item without a case, such as a newly added one, still gets its button and frame.
            switch (i)
            {
                case HeldItem.Flashlight:
                    hub.FLASH_ITEM = b.Node;
                    break;
                case HeldItem.Saw:
                    hub.SAW_ITEM = b.Node;
                    break;
                case HeldItem.ToolKey:
                    hub.KEY_ITEM = b.Node;
                    break;
                case HeldItem.Matches:
                    hub.FIRESTARTER_ITEM = b.Node;
                    hub.FIRESTARTER_BTN = b;
                    hub.ALL_FIRESTARTER_TXT = Widgets.Word(b.Node, "0 / 20", UiLook.SmallSize, UiLook.Beige);
                    break;
                case HeldItem.LockPick:
                    hub.LOCKPICK_ITEM = b.Node;
                    hub.ALL_LOCKPICK_TXT = Widgets.Word(b.Node, "0 / 5", UiLook.SmallSize, UiLook.Beige);
                    break;
            }
        }
        // Starts with the description of item 0. It is created after the loop, so it stands under
        // the buttons.
        hub.CURRENT_DESCR = Widgets.Text(col, HeldItem.All[0].Description, UiLook.SmallSize, UiLook.Beige);
    }

    /// <summary>
    /// The first four supplies are plain counts, while the last four come with a button. Consumable
    /// returns the label and the button together, and each pair goes to the hub in one assignment.
    /// </summary>
    static void SuppliesColumn(Node col, FP_CameraLook hub)
    {
        hub.FISH_TXT = Line(col, Icons.Fish, Fish);
        hub.MEAT_TXT = Line(col, Icons.Food, Meat);
        hub.MUSHROOM_TXT = Line(col, Icons.Sprout, Mushrooms);
        hub.FLOWER_TXT = Line(col, Icons.Seed, Flowers);
        (hub.APTEKA_TXT, hub.APTEKA_BTN) = Consumable(col, Icons.HospitalBox, FirstAid, hub.USE_APTEKA);
        (hub.ADRENALINE_TXT, hub.ADRENALINE_BTN) = Consumable(col, Icons.LightningBolt, Adrenaline, hub.USE_ADRENALINE);
        (hub.GEL_TXT, hub.GEL_BTN) = Consumable(col, Icons.Water, Gel, hub.USE_GEL);
        (hub.TRAP_TXT, hub.TRAP_BTN) = Consumable(col, Icons.Hook, Trap, hub.USE_TRAP);
    }

    static void OutdoorsColumn(Node col, FP_CameraLook hub)
    {
        hub.ROD_TXT = Line(col, Icons.Fish, Rod);
        // Line starts each count at "0", which is cleared here, so the rod's row shows no number
        // until the hub writes something.
        hub.ROD_TXT.Text = "";
        // Line returns just the count label, so the row's image is reached by going up to the
        // parent and searching down. The line's row below does the same; both depend on the label
        // sitting directly in its row.
        hub.ROD_IMG = hub.ROD_TXT.Node.Parent!.GetComponentInChildren<Image>();
        hub.LESKA_TXT = Line(col, Icons.Hook, FishingLine);
        hub.LESKA_IMG = hub.LESKA_TXT.Node.Parent!.GetComponentInChildren<Image>();
        hub.BREAD_TXT = Line(col, Icons.Food, Bread);
        hub.WORM_TXT = Line(col, Icons.Sprout, Worms);
        hub.MOTUL_TXT = Line(col, Icons.Sprout, Bloodworms);
        hub.OPAR_TXT = Line(col, Icons.Sprout, Waxworms);
        hub.FISHES_TXT = Line(col, Icons.Fish, LiveBait);
        hub.FISHER_LEVEL_TXT = Line(col, Icons.Fish, FishingLevel);
        // 24 is the section's side padding, 12 and 12, so the bar is 204 wide and fills the column
        // exactly. It has to follow if the padding in Section changes.
        hub.FISHER_LEVEL_FILL = Track(col, Column - 24, UiLook.Good);
        hub.HUNTER_LEVEL_TXT = Line(col, Icons.Target, HuntingLevel);
        hub.HUNTER_LEVEL_FILL = Track(col, Column - 24, UiLook.Good);
        hub.PRIMARY_AMMO_TXT = Line(col, Icons.Target, "");
        // The weapon rows are made with an empty name, and the name label is found as the first
        // Label in the row. That works because Line adds the name before the count; reversing them
        // would make this pick up the ammunition count instead.
        hub.PRIMARY_NAME_TXT = hub.PRIMARY_AMMO_TXT.Node.Parent!.GetComponentsInChildren<Label>().First();
        hub.SECONDARY_AMMO_TXT = Line(col, Icons.Pistol, "");
        hub.SECONDARY_NAME_TXT = hub.SECONDARY_AMMO_TXT.Node.Parent!.GetComponentsInChildren<Label>().First();
        hub.WeaponNames = WeaponNames;
    }

    /// <summary>The hunting weapons by model.</summary>
    static readonly Text[] WeaponNames =
    [
        new("Пистолет МР", "MR pistol"),
        new("Пистолет 45", "45 pistol"),
        new("Пистолет 45 с глушителем", "Silenced 45 pistol"),
        new("Помповое ружьё", "Pump-action shotgun"),
        new("Ружьё МР-12", "MR-12 shotgun"),
        new("Ружьё НС", "NS shotgun"),
        new("Самозарядное ружьё", "Semi-automatic shotgun"),
        new("Крупнокалиберная винтовка", "Heavy rifle"),
        new("Снайперская винтовка", "Sniper rifle"),
        new("Винтовка Драгунова", "Marksman rifle"),
        new("Самозарядная винтовка", "Semi-automatic rifle"),
    ];

    /// <summary>A row: icon, name, and the count on the right.</summary>
    static Label Line(Node parent, int icon, UiText name)
    {
        // The node's name comes from the text in the current language, so it is no fixed key to
        // search by; the two weapon rows, with empty names, even share one.
        var row = Widgets.Row(parent, "Line " + name.Current, 8, Align.Center);
        row.GetComponent<UiRect>()!.AutoWidth = false;
        Widgets.Icon(row, icon, 18, UiLook.Beige);
        // The name is flexible and takes the spare width, which pushes the count, and any button
        // added after it, to the right edge.
        Widgets.Word(row, name, UiLook.SmallSize + 1, UiLook.Beige).Flex();
        return Widgets.Word(row, "0", UiLook.SmallSize + 1, UiLook.BrightBeige, FontWeight.SemiBold);
    }

    static (Label, Button) Consumable(Node parent, int icon, Text name, Action use)
    {
        // Reuses Line and puts the button into the same row through the label's parent, so it
        // comes after the count. Height 28 keeps it low enough for a list row.
        var count = Line(parent, icon, name);
        var b = Widgets.Button(count.Node.Parent!, Use, use, height: 28);
        return (count, b);
    }

    static readonly Text Tent = new("Палатка", "Tent");

    static void Footer(Node parent, FP_CameraLook hub)
    {
        var row = Widgets.Row(parent, "Footer", UiLook.Gap, Align.Center);
        var relieve = Widgets.Button(row, Relieve, hub.USE_URINE, Icons.Water);
        // The percentage sits inside the button, next to its caption, and is also registered with
        // the button through Tint.
        hub.MOCHA_TXT2 = Widgets.Word(relieve.Node, "0%", UiLook.SmallSize, UiLook.Beige);
        relieve.Tint(hub.MOCHA_TXT2);
        // The map's key is passed in to be shown on the button, and the shortcut is then cleared,
        // so the key is a hint here and does not press this button.
        Widgets.Button(row, Map, hub.OPEN_MAP_, Icons.Map, Controls.ShownKey(Control.Map)).Shortcut = Key.None;
        hub.RACIA_BUTTON = Widgets.Button(row, Radio, hub.OPEN_RACIA, Icons.Radio);
        Widgets.Button(row, Tent, hub.SLEEP_NOW, Icons.Bed);
    }
}
