using VezRanger.Content.Kit.UI;
using VezRanger.Engine;
using VezRanger.Engine.UI;
using VezRanger.Game.Core;

namespace VezRanger.Content.Core;

/// <summary>
/// The car's condition after a knock or a repair, at the right edge of the HUD: a coloured bar and per cent for
/// each part and the oil, a red mark on the part just hit, and OK or X for the mirrors, windscreen, wipers,
/// headlights and tank.
/// </summary>
public static class ConditionPanel
{
    static readonly Text Title = new("Состояние машины", "Car condition");
    static readonly Text Oil = new("Масло", "Oil");
    static readonly (Text Name, int Icon)[] Items =
    [
        (new("Зеркала", "Mirrors"), 0xF11FD),
        (new("Стекло", "Glass"), Icons.CarWindshield),
        (new("Дворники", "Wipers"), 0xF0AE9),
        (new("Фары", "Lights"), Icons.CarLightHigh),
        (new("Бак", "Tank"), Icons.Fuel),
    ];

    /// <summary>The parts' symbols, in the order of <see cref="GAME_MANAGER.Parts"/>.</summary>
    static readonly int[] PartIcons = [Icons.Steering, Icons.Tire, Icons.CarShiftPattern, Icons.Engine, 0xF0C48, 0xF152D];

    const float Width = 340;

    public static Action<GAME_MANAGER> Build(Node hud)
    {
        var n = Widgets.Box(hud, "Car condition");
        var r = n.GetComponent<UiRect>()!;
        // Under the phone button, clear of the car's own buttons in the bottom corner.
        r.Place(Anchor.TopRight, new(Width, 0), new(-16, 150));
        r.AutoHeight = true;
        n.AddComponent(
            new Image
            {
                Color = UiLook.Panel,
                CornerRadius = UiLook.PanelRadius,
                OutlineWidth = 1,
                OutlineColor = UiLook.PanelEdge,
                RaycastTarget = false,
            }
        );
        n.AddComponent(new Stack { Spacing = 4, Padding = new(14, 10, 14, 12) });
        var header = Widgets.Row(n, "Header", 8, Align.Center);
        Widgets.Icon(header, Icons.Wrench, 20, UiLook.Orange);
        Widgets.Word(header, Title, UiLook.BodySize, UiLook.BrightBeige, FontWeight.SemiBold);

        var fills = new Image[GAME_MANAGER.Parts.Length];
        var texts = new Label[fills.Length];
        var marks = new Node[fills.Length];
        for (int i = 0; i < fills.Length; i++)
            (fills[i], texts[i], marks[i]) = Row(n, GAME_MANAGER.Parts[i].Name, PartIcons[i]);
        var (oilFill, oilText, _) = Row(n, Oil, Icons.Oil);

        var items = Widgets.Box(n, "Items");
        items.GetComponent<UiRect>()!.Height = 48;
        items.AddComponent(Stack.Row(0, align: Align.Center, fillCross: true));
        var itemIcons = new Image[Items.Length];
        var itemTexts = new Label[Items.Length];
        for (int i = 0; i < Items.Length; i++)
            (itemIcons[i], itemTexts[i]) = Item(items, Items[i].Name, Items[i].Icon);
        n.AddComponent(new HiddenWhilePaused { Group = n.AddComponent<CanvasGroup>() });
        n.SetActive(false);
        return hub =>
        {
            hub.CAR_INFO_UI = n;
            hub.PART_FILLS = fills;
            hub.PART_TXTS = texts;
            hub.PART_OBJS = marks;
            hub.OIL_FILL = oilFill;
            hub.OIL_TXT = oilText;
            hub.ITEM_IMGS = itemIcons;
            hub.ITEM_TXTS = itemTexts;
        };
    }

    static (Image Fill, Label Text, Node Mark) Row(Node panel, Text name, int icon)
    {
        var row = Widgets.Box(panel, "Row " + name.En);
        row.GetComponent<UiRect>()!.Height = 22;
        row.AddComponent(Stack.Row(8, align: Align.Center));
        Widgets.Icon(row, icon, 18, UiLook.Beige);
        var caption = Widgets.Word(row, name, UiLook.SmallSize, UiLook.Beige);
        caption.Node.GetComponent<UiRect>()!.Flexible = 1;
        var (_, fill) = Bar.Slim(row, Rgba.White, width: 86);
        var text = Widgets.Word(row, "100%", UiLook.SmallSize, weight: FontWeight.Bold);
        text.Align = Align.End;
        var tr = text.Node.GetComponent<UiRect>()!;
        tr.AutoWidth = false;
        tr.Width = 42;
        // The place of the hit mark stays when it hides, so the bars keep their line.
        var holder = Widgets.Box(row, "Hit mark");
        holder.GetComponent<UiRect>()!.Size = new(16, 16);
        var mark = Widgets.Icon(holder, Icons.AlertCircle, 16, UiLook.Bad).Node;
        mark.SetActive(false);
        return (fill, text, mark);
    }

    static (Image Icon, Label Text) Item(Node row, Text name, int icon)
    {
        var cell = Widgets.Column(row, "Item " + name.En, 2);
        cell.GetComponent<UiRect>()!.Flexible = 1;
        var iconRow = Widgets.Box(cell, "Icon row");
        iconRow.GetComponent<UiRect>()!.Height = 26;
        iconRow.AddComponent(Stack.Row(4, align: Align.Center));
        var image = Widgets.Icon(iconRow, icon, 22);
        image.OutlineWidth = 2;
        var state = Widgets.Word(iconRow, "OK", UiLook.SmallSize - 1, weight: FontWeight.Bold);
        Widgets.Text(cell, name, 11, UiLook.DimBeige, align: Align.Center, name: "Name");
        return (image, state);
    }

    /// <summary>The panel's five seconds stand still while the game is paused, and the pause menu takes the screen.</summary>
    sealed class HiddenWhilePaused : Component
    {
        public CanvasGroup Group = null!;

        protected override void OnLateFrame() => Group.Alpha = GAME_MANAGER.PAUSE ? 0 : 1;
    }
}
