/*
 * Builds the ratings page, hidden, and gives its widgets to a CTO_CAR_PARAMETERS component on the
 * panel. Line makes a caption, figure and bar for each of the five ratings, Mark makes a checklist
 * entry, and Digits makes the two overlaid labels of the player's number. Build collects what they
 * return and attaches the component last, with its references filled in. The manager receives the
 * page and the panel separately, and both start inactive.
 */
using System.Numerics;
using VezRanger.Content.Kit.UI;
using VezRanger.Engine;
using VezRanger.Engine.UI;
using VezRanger.Game.Core;
using VezRanger.Game.Tuning;

namespace VezRanger.Content.Tuning;

/// <summary>
/// The car's ratings: five bars out of 100 from its upgrades, tyres and winch, the "ready for off-road" checklist,
/// and the player's own rating.
/// </summary>
static class RatingsPage
{
    static readonly Text Title = new("Характеристики машины", "The car's ratings");
    static readonly Text Overall = new("Общий рейтинг", "Overall rating");
    static readonly Text MaxSpeed = new("Максимальная скорость", "Top speed");
    static readonly Text Acceleration = new("Разгон", "Acceleration");
    static readonly Text Control = new("Управляемость", "Handling");
    static readonly Text Passability = new("Проходимость", "Off-road ability");
    static readonly Text Ready = new("Готова к бездорожью", "Ready for off-road");
    static readonly Text Tyres = new("Внедорожные покрышки", "Off-road tires");
    static readonly Text Upgrades = new("Все улучшения установлены", "Every upgrade fitted");
    static readonly Text Winch = new("Лебёдка", "A winch");
    static readonly Text PlayerRating = new("Ваш рейтинг", "Your rating");
    static readonly Text Back = new("Назад", "Back");

    /// <summary>
    /// Binds m.CLOSE_RATINGS to the Back button and to the page's Closable, so both ways out run
    /// the same code. The order of the calls is the order of the blocks down the panel.
    /// </summary>
    public static Node Build(Node canvas, CTO_MANAGER m)
    {
        var page = Widgets.Box(canvas, "Ratings");
        // The 60 inset and the panel's own offset of 16 add up to 76, the vertical offset that
        // ConditionInfo gives its panel.
        page.GetComponent<UiRect>()!.Stretch(0, 60, 0, 0);
        var panel = StationLook.Side(page, "Rating panel", Anchor.TopLeft, 420, new(16, 16), spacing: 8);
        StationLook.Heading(panel, Title, Icons.Speedometer);
        var (rating, ratingLine) = Line(panel, Overall, Icons.Star);
        var (speed, speedLine) = Line(panel, MaxSpeed, Icons.Speedometer);
        var (accel, accelLine) = Line(panel, Acceleration, Icons.ChartLine);
        var (control, controlLine) = Line(panel, Control, Icons.Steering);
        var (pass, passLine) = Line(panel, Passability, Icons.ImageFilterHdr);
        // The 18 of padding at the left keeps the texts clear of the 4 wide strip drawn along that
        // edge.
        var outline = Widgets.Column(panel, "Ready", 6, new(18, 10, 12, 12));
        outline.GetComponent<Stack>()!.CrossAlign = Align.Start;
        outline.AddComponent(
            new Image
            {
                Color = new(1, 1, 1, 0.04f),
                CornerRadius = 10,
                RaycastTarget = false,
            }
        );
        // The checklist's frame is the strip down its left edge, orange once the car is ready.
        var strip = Widgets.Box(outline, "Frame");
        // The strip is a child of the column but must not become one of its rows, so it leaves the
        // layout and is anchored by hand. Its anchors span the full height at the left edge, and
        // the height of -16 is taken off that span: an outline 120 high gets a strip of 104, 8
        // short at each end.
        var sr = strip.GetComponent<UiRect>()!;
        sr.IgnoreLayout = true;
        sr.AnchorMin = new(0, 0);
        sr.AnchorMax = new(0, 1);
        sr.Pivot = new(0, 0.5f);
        sr.Size = new(4, -16);
        sr.Offset = Vector2.Zero;
        var frame = strip.AddComponent(
            new Image
            {
                Color = UiLook.DimBeige,
                CornerRadius = 2,
                RaycastTarget = false,
            }
        );
        var readyText = Widgets.Word(outline, Ready, 17, UiLook.Beige, FontWeight.SemiBold);
        var line = StationLook.Rule(outline);
        // The three marks go to the component as IMG1 to IMG3 and TXT1 to TXT3 in this order:
        // tyres, upgrades, winch. Swapping two calls without their fields would put a result
        // beside the wrong caption.
        var (img1, txt1) = Mark(outline, Tyres);
        var (img2, txt2) = Mark(outline, Upgrades);
        var (img3, txt3) = Mark(outline, Winch);
        var player = Widgets.Box(panel, "Player rating");
        player.GetComponent<UiRect>()!.Height = 40;
        player.AddComponent(Stack.Row(10, align: Align.Center));
        Widgets.Icon(player, Icons.Trophy, 24, UiLook.Orange);
        Widgets.Word(player, PlayerRating, UiLook.BodySize, UiLook.Beige).Flex();
        // This box has no Stack, so both labels stretch over the same 90 by 36 area. The pale one
        // is made first to lie under the orange one.
        var number = Widgets.Box(player, "Number");
        number.GetComponent<UiRect>()!.Size = new(90, 36);
        var back = Digits(number, new(1, 1, 1, 0.16f));
        var front = Digits(number, UiLook.Orange);
        var buttons = StationLook.ButtonRow(panel);
        Widgets.Button(buttons, Back, m.CLOSE_RATINGS, Icons.ArrowLeft).Flex();
        // The object initializer fills every reference before AddComponent receives the component,
        // so it is never attached half set. NO is the same cross that Mark starts with.
        panel.AddComponent(
            new CTO_CAR_PARAMETERS
            {
                OUTLINE = frame,
                IMG1 = img1,
                IMG2 = img2,
                IMG3 = img3,
                LINE = line,
                YES = Icons.CheckBold,
                NO = Icons.Close,
                READY_TXT = readyText,
                TXT1 = txt1,
                TXT2 = txt2,
                TXT3 = txt3,
                RATING_TXT = rating,
                MAX_SPEED_TXT = speed,
                ACCELERATEE_TXT = accel,
                CONTRO_TXT = control,
                PASSABILITY_TXT = pass,
                PLAYER_RATING_LVL_TXT = front,
                PLAYER_RATING_LVL_TXT_BKG = back,
                RATING_LINE = ratingLine,
                MAX_SPEED_LINE = speedLine,
                ACCELERATE_LINE = accelLine,
                CONTROL_LINE = controlLine,
                PASSABILITY_LINE = passLine,
            }
        );
        // The panel has its own switch besides the page's, so activating the page alone doesn't
        // show the ratings: both nodes must be active.
        panel.SetActive(false);
        m.CAR_XARAKTERISTIK_INFO_UI = panel;
        page.AddComponent(new Closable { OnClose = m.CLOSE_RATINGS });
        page.SetActive(false);
        m.RATINGS_UI = page;
        return page;
    }

    /// <summary>
    /// The bar's 388 is the panel's 420 less 16 of padding on each side, so a change to the panel's
    /// width must be repeated here.
    /// </summary>
    static (Label Text, Image Bar) Line(Node panel, Text caption, int icon)
    {
        var block = Widgets.Column(panel, "Rating " + caption.En, 4);
        var row = Widgets.Box(block, "Caption");
        row.GetComponent<UiRect>()!.Height = 22;
        row.AddComponent(Stack.Row(8, align: Align.Center));
        Widgets.Icon(row, icon, 18, UiLook.Beige);
        Widgets.Word(row, caption, UiLook.SmallSize + 1, UiLook.Beige).Flex();
        var value = Widgets.Word(row, "0 / 100", UiLook.SmallSize + 1, UiLook.BrightBeige, FontWeight.Bold);
        var (fill, _) = StationLook.Level(block, 388, 10);
        return (value, fill);
    }

    /// <summary>
    /// Starts as a dim cross, the unmet state. Automatic width is off and the content is packed at
    /// the start, so the marks stand under one another whatever the caption's length.
    /// </summary>
    static (Image Mark, Label Text) Mark(Node outline, Text caption)
    {
        var row = Widgets.Row(outline, "Mark " + caption.En, 8, Align.Center);
        row.GetComponent<UiRect>()!.AutoWidth = false;
        row.GetComponent<Stack>()!.MainAlign = Align.Start;
        var mark = Widgets.Icon(row, Icons.Close, 20, UiLook.DimBeige);
        var text = Widgets.Word(row, caption, UiLook.SmallSize + 1, UiLook.Beige);
        return (mark, text);
    }

    /// <summary>The rating's figures, right-aligned so that the number sits over the last digits of its zero-padded background.</summary>
    static Label Digits(Node box, Rgba colour)
    {
        // Both layers come from here so that their size, weight and alignment agree; a difference
        // in any of them would shift the digits apart.
        var n = Widgets.Box(box, "Digits");
        n.GetComponent<UiRect>()!.Stretch();
        var label = n.AddComponent(
            new Label
            {
                FontSize = 30,
                Weight = FontWeight.Bold,
                Color = colour,
                Align = Align.End,
                Wrap = false,
            }
        );
        return label;
    }
}
