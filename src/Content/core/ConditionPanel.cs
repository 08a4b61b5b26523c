using VezRanger.Content.Kit.UI;
using VezRanger.Engine;
using VezRanger.Engine.UI;
using VezRanger.Game.Core;

namespace VezRanger.Content.Core;

/// <summary>
/// The car's condition after a knock or a repair, in the HUD's left column: a coloured bar and per cent for each part
/// and the oil, two to a row, a red mark on the part just hit, and OK or X for the mirrors, windscreen, wipers,
/// headlights and tank. It stands under the corner's meters, over the haul's display, which gives way to it for its
/// few seconds, as do the step's banner and the task in hand at the wheel; so it meets none of the HUD's buttons.
/// </summary>
public static class ConditionPanel
{
    static readonly Text Title = new("Состояние машины", "Car condition");
    static readonly Text Oil = new("Масло", "Oil");
    static readonly CarPartLabel[] Items =
    [
        CarPartLabels.Mirrors,
        CarPartLabels.Windscreen,
        CarPartLabels.Wipers,
        CarPartLabels.Headlights,
        CarPartLabels.Tank,
    ];

    /// <summary>The wearing parts, in the order of <see cref="GAME_MANAGER.Parts"/>.</summary>
    static readonly CarPartLabel[] Parts =
    [
        CarPartLabels.Steering,
        CarPartLabels.Tires,
        CarPartLabels.Gearbox,
        CarPartLabels.Engine,
        CarPartLabels.Brakes,
        CarPartLabels.Suspension,
    ];

    const float Width = TopCardPlace.ColumnWidth;
    const float Padding = 12,
        CellGap = 8;
    const float CellWidth = (Width - 2 * Padding - CellGap) / 2;

    /// <summary>The panel is up in the left column at the wheel, where the top cards stand: they give way to it.</summary>
    public static bool TakesTheColumn => GAME_MANAGER.IN_CAR && GAME_MANAGER.Instance?.CAR_INFO_UI is { ActiveInHierarchy: true };

    public static Action<GAME_MANAGER> Build(Node hud)
    {
        var n = Widgets.Box(hud, "Car condition");
        var r = n.GetComponent<UiRect>()!;
        r.Place(Anchor.TopLeft, new(Width, 0), new(16, 56));
        r.AutoHeight = true;
        Widgets.PanelFace(n, UiLook.Panel, raycastTarget: false);
        n.AddComponent(new Stack { Spacing = 4, Padding = new(Padding, 8, Padding, 8) });
        var header = Widgets.Row(n, "Header", 8, Align.Center);
        Widgets.Icon(header, Icons.Wrench, 18, UiLook.Orange);
        Widgets.Word(header, Title, UiLook.SmallSize + 1, UiLook.BrightBeige, FontWeight.SemiBold);

        var grid = Widgets.Box(n, "Parts");
        grid.GetComponent<UiRect>()!.AutoHeight = true;
        grid.AddComponent(
            new Grid
            {
                Columns = 2,
                CellSize = new(CellWidth, 22),
                Spacing = new(CellGap, 3),
            }
        );
        // Every cell is narrow: two parts to a row, five items to a row.
        var fills = new Image[Parts.Length];
        var texts = new Label[fills.Length];
        var marks = new Node[fills.Length];
        for (int i = 0; i < fills.Length; i++)
            (fills[i], texts[i], marks[i]) = Row(grid, Parts[i].Short, Parts[i].Icon);
        var (oilFill, oilText, _) = Row(grid, Oil, Icons.Oil);

        var items = Widgets.Box(n, "Items");
        items.GetComponent<UiRect>()!.Height = 38;
        items.AddComponent(Stack.Row(0, align: Align.Center, fillCross: true));
        var itemIcons = new Image[Items.Length];
        var itemTexts = new Label[Items.Length];
        for (int i = 0; i < Items.Length; i++)
            (itemIcons[i], itemTexts[i]) = Item(items, Items[i].Short, Items[i].Icon);
        n.AddComponent(new HiddenWhilePaused { Group = n.AddComponent<CanvasGroup>() });
        n.AddComponent<UnderTheCornerMeters>();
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

    /// <summary>A part's cell: its symbol, name, per cent and hit mark over a slim bar.</summary>
    static (Image Fill, Label Text, Node Mark) Row(Node grid, Text name, int icon)
    {
        var cell = Widgets.Column(grid, "Part " + name.En, 2);
        var row = Widgets.Box(cell, "Row");
        row.GetComponent<UiRect>()!.Height = 16;
        row.AddComponent(Stack.Row(5, align: Align.Center));
        Widgets.Icon(row, icon, 15, UiLook.Beige);
        var caption = Widgets.Word(row, name, UiLook.SmallSize - 1, UiLook.Beige);
        caption.Node.GetComponent<UiRect>()!.Flexible = 1;
        var text = Widgets.Word(row, "100%", UiLook.SmallSize - 1, weight: FontWeight.Bold);
        text.Align = Align.End;
        var tr = text.Node.GetComponent<UiRect>()!;
        tr.AutoWidth = false;
        tr.Width = 38;
        // The place of the hit mark stays when it hides, so the figures keep their line.
        var holder = Widgets.Box(row, "Hit mark");
        holder.GetComponent<UiRect>()!.Size = new(14, 14);
        var mark = Widgets.Icon(holder, Icons.AlertCircle, 14, UiLook.Bad).Node;
        mark.SetActive(false);
        var (_, fill) = Bar.Slim(cell, Rgba.White, height: 4);
        return (fill, text, mark);
    }

    static (Image Icon, Label Text) Item(Node row, Text name, int icon)
    {
        var cell = Widgets.Column(row, "Item " + name.En, 2);
        cell.GetComponent<UiRect>()!.Flexible = 1;
        var iconRow = Widgets.Box(cell, "Icon row");
        iconRow.GetComponent<UiRect>()!.Height = 22;
        iconRow.AddComponent(Stack.Row(4, align: Align.Center));
        var image = Widgets.Icon(iconRow, icon, 20);
        image.OutlineWidth = 2;
        var state = Widgets.Word(iconRow, "OK", UiLook.SmallSize - 1, weight: FontWeight.Bold);
        Widgets.Text(cell, name, 10, UiLook.DimBeige, align: Align.Center, name: "Name");
        return (image, state);
    }

    /// <summary>The panel's five seconds stand still while the game is paused, and the pause menu takes the screen.</summary>
    sealed class HiddenWhilePaused : Component
    {
        public CanvasGroup Group = null!;

        protected override void OnLateFrame() => Group.Alpha = GAME_MANAGER.PAUSE ? 0 : 1;
    }
}
