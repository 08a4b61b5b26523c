/*
 * Builds the car's condition panel at the top right and hands its changing widgets to a
 * CTO_MANAGER. Build adds the rows from top to bottom through PartRow, OilRow, ItemCell, Fact and
 * Note, and stores what they return in the manager's fields. Nothing here reads the car: the
 * figures start as "100%", "OK" or an empty text and change only through those fields. The order
 * of the calls sets the order on the panel, and the order of the two label arrays sets the indexes
 * in INFO_PARTS and INFO_FLAGS.
 */
using VezRanger.Content.Core;
using VezRanger.Content.Kit.UI;
using VezRanger.Engine;
using VezRanger.Engine.UI;
using VezRanger.Game.Core;
using VezRanger.Game.Tuning;

namespace VezRanger.Content.Tuning;

/// <summary>
/// The car's condition on the station's main screen: the wear of six parts with their colour bands, the five
/// breakable items, the oil, the mileage, the fuel and its kind, and a note when a repair is due.
/// </summary>
static class ConditionInfo
{
    static readonly Text Title = new("Состояние машины", "Car condition");
    static readonly Text Oil = new("Масло", "Oil");
    static readonly Text OilDue = new("Замените масло", "Change the oil");
    static readonly Text RepairDue = new("Требуется ремонт", "Repair needed");
    static readonly Text Mileage = new("Пробег", "Mileage");
    static readonly Text FuelCaption = new("Топливо", "Fuel");
    /// <summary>
    /// Captions the value in INFO_ENGINE_TYPE_TXT; the engine's wear row takes its name from
    /// CarPartLabels.Engine instead.
    /// </summary>
    static readonly Text Engine = new("Двигатель", "Engine");

    /// <summary>The bars leave the names room to stand whole, the longest being the steering's.</summary>
    const float LevelWidth = 70;

    /// <summary>
    /// The position here is also the index in INFO_PARTS: engine 0, gearbox 1, tires 2, up to
    /// suspension 5. Moving an entry moves both its row and its index, and RepairPage lists the
    /// same parts in another order.
    /// </summary>
    static readonly CarPartLabel[] Parts =
    [
        CarPartLabels.Engine,
        CarPartLabels.Gearbox,
        CarPartLabels.Tires,
        CarPartLabels.Steering,
        CarPartLabels.Brakes,
        CarPartLabels.Suspension,
    ];

    /// <summary>
    /// Indexes INFO_FLAGS in the same way, from mirrors 0 to tank 4.
    /// </summary>
    static readonly CarPartLabel[] Items =
    [
        CarPartLabels.Mirrors,
        CarPartLabels.Wipers,
        CarPartLabels.Headlights,
        CarPartLabels.Windscreen,
        CarPartLabels.Tank,
    ];

    public static Node Build(Node canvas, CTO_MANAGER m)
    {
        var panel = StationLook.Side(canvas, "Car condition", Anchor.TopRight, 330, new(-16, 76), spacing: 7);
        StationLook.Heading(panel, Title, Icons.CarKey, 17);
        // The collection expression runs the Select at once, so the six rows are added here,
        // between the heading and the oil row.
        m.INFO_PARTS = [.. Parts.Select(p => PartRow(panel, p.Name, p.Icon))];
        var (oilFill, oilText, oilIcon) = OilRow(panel);
        m.OIL_SLIDER = oilFill;
        m.OIL_TXT = oilText;
        m.OIL_IMG = oilIcon;
        var oilDue = Note(panel, OilDue, Icons.Oil);
        m.NEED_OIL_IMG = oilDue;
        StationLook.Rule(panel);
        var items = Widgets.Box(panel, "Items");
        items.GetComponent<UiRect>()!.Height = 48;
        items.AddComponent(Stack.Row(0, align: Align.Center, fillCross: true));
        m.INFO_FLAGS = [.. Items.Select(i => ItemCell(items, i.Short, i.Icon))];
        StationLook.Rule(panel);
        m.INFO_PROBEG_TXT = Fact(panel, Mileage, Icons.Road);
        m.INFO_FUEL_TXT = Fact(panel, FuelCaption, Icons.GasStation);
        m.INFO_ENGINE_TYPE_TXT = Fact(panel, Engine, Icons.Engine);
        m.NEED_REPAIR_IMG = Note(panel, RepairDue, Icons.Wrench);
        return panel;
    }

    /// <summary>
    /// The name takes the width that the fixed columns leave, so bars and figures line up from row
    /// to row. The panel's 330 less 32 of padding is 298; the icon's 20, the bar's 70, the figure's
    /// 46 and three gaps of 8 leave 138 for the name.
    /// </summary>
    static ConditionRow PartRow(Node panel, Text name, int icon)
    {
        var row = Widgets.Box(panel, "Row " + name.En);
        row.GetComponent<UiRect>()!.Height = 24;
        row.AddComponent(Stack.Row(8, align: Align.Center));
        var image = Widgets.Icon(row, icon, 20);
        Widgets.Word(row, name, UiLook.SmallSize, UiLook.Beige).Flex();
        var (fill, _) = StationLook.Level(row, LevelWidth);
        var text = StationLook.Figure(row, "100%", 46);
        return new ConditionRow(fill, image, text);
    }

    static (Image Fill, Label Text, Image Icon) OilRow(Node panel)
    {
        var row = Widgets.Box(panel, "Row oil");
        row.GetComponent<UiRect>()!.Height = 24;
        row.AddComponent(Stack.Row(8, align: Align.Center));
        var icon = Widgets.Icon(row, Icons.Oil, 20);
        Widgets.Word(row, Oil, UiLook.SmallSize, UiLook.Beige).Flex();
        var (fill, _) = StationLook.Level(row, LevelWidth);
        // Replaces the orange that StationLook.Level gives each fill.
        fill.Color = new(0.86f, 0.62f, 0.2f, 1);
        var text = StationLook.Figure(row, "100%", 46);
        return (fill, text, icon);
    }

    /// <summary>
    /// Every cell has the same Flexible weight and the row has no spacing, so the items share the
    /// panel's width.
    /// </summary>
    static FlagRow ItemCell(Node row, Text name, int icon)
    {
        var cell = Widgets.Column(row, "Item " + name.En, 2);
        cell.GetComponent<UiRect>()!.Flexible = 1;
        var iconRow = Widgets.Box(cell, "Icon row");
        iconRow.GetComponent<UiRect>()!.Height = 26;
        iconRow.AddComponent(Stack.Row(4, align: Align.Center));
        var image = Widgets.Icon(iconRow, icon, 22);
        var state = Widgets.Word(iconRow, "OK", UiLook.SmallSize - 1, weight: FontWeight.Bold);
        Widgets.Text(cell, name, 11, UiLook.DimBeige, align: Align.Center, name: "Name");
        return new FlagRow(image, state);
    }

    /// <summary>
    /// Returns only the value's label, which the flexible caption pushes to the right end.
    /// </summary>
    static Label Fact(Node panel, Text caption, int icon)
    {
        var row = Widgets.Box(panel, "Fact " + caption.En);
        row.GetComponent<UiRect>()!.Height = 24;
        row.AddComponent(Stack.Row(8, align: Align.Center));
        Widgets.Icon(row, icon, 20, UiLook.Beige);
        Widgets.Word(row, caption, UiLook.SmallSize, UiLook.Beige).Flex();
        return Widgets.Word(row, "", UiLook.SmallSize, UiLook.BrightBeige, FontWeight.SemiBold);
    }

    /// <summary>A warning line in orange; the rules show or hide it.</summary>
    static Node Note(Node panel, Text text, int icon)
    {
        var row = Widgets.Row(panel, "Note " + text.En, 8, Align.Center);
        Widgets.Icon(row, icon, 18, UiLook.Orange);
        Widgets.Word(row, text, UiLook.SmallSize, UiLook.Orange, FontWeight.SemiBold);
        row.SetActive(false);
        return row;
    }
}
