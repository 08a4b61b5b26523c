using VezRanger.Content.Kit.UI;
using VezRanger.Engine;
using VezRanger.Engine.UI;

namespace VezRanger.Content.Phone;

/// <summary>
/// The parts the phone's screens are made of: a page with a back arrow and a title over the wallpaper, app tiles,
/// and setting rows with a switch.
/// </summary>
public static class PhoneLook
{
    public const float Width = 360;
    public const float Height = 640;
    public const float StatusHeight = 30;
    public const float NavHeight = 54;

    /// <summary>Pages lie over the wallpaper, dark enough to read on.</summary>
    public static readonly Rgba PageColor = new(0.05f, 0.055f, 0.065f, 0.94f);
    public static readonly Rgba RowColor = new(1, 1, 1, 0.06f);
    public static readonly Rgba Bezel = new(0.035f, 0.035f, 0.04f, 1f);

    /// <summary>A page: hidden until its opener shows it; returns the page and the column its parts go in.</summary>
    public static (Node Page, Node Body) Page(Node area, string name, UiText title, Action back)
    {
        var page = Widgets.Box(area, name);
        page.GetComponent<UiRect>()!.Stretch();
        page.AddComponent(new Image { Color = PageColor });
        page.AddComponent(new Stack { Spacing = 10, Padding = new(14, 8, 14, 12) });
        var header = Widgets.Row(page, "Header", 6, Align.Center);
        Widgets.IconButton(header, Icons.ArrowLeft, back, size: 36);
        var t = Widgets.Word(header, title, 20, UiLook.BrightBeige, FontWeight.SemiBold);
        t.MinSize = 14;
        var body = Widgets.Column(page, "Body", 8);
        body.GetComponent<UiRect>()!.Flexible = 1;
        page.SetActive(false);
        return (page, body);
    }

    /// <summary>An app's tile on the home screen or in the apps menu: a coloured rounded square with a symbol, and its name under it.</summary>
    public static Button Tile(Node grid, UiText name, int icon, Rgba color, Action open)
    {
        var tile = Widgets.Box(grid, "Tile " + name.Current);
        tile.AddComponent(new Image { Color = Rgba.Clear, CornerRadius = 12 });
        tile.AddComponent(
            new Stack
            {
                Spacing = 4,
                CrossAlign = Align.Center,
                FillCross = false,
            }
        );
        var square = Widgets.Box(tile, "Square");
        square.GetComponent<UiRect>()!.Size = new(56, 56);
        square.AddComponent(
            new Image
            {
                Color = color,
                CornerRadius = 16,
                RaycastTarget = false,
            }
        );
        var symbol = Widgets.Icon(square, icon, 32, Rgba.White);
        symbol.Node.GetComponent<UiRect>()!.Place(Anchor.Center, new(32, 32));
        var label = Widgets.Text(tile, name, 13, UiLook.BrightBeige, FontWeight.SemiBold, Align.Center, "Name").Wide(TileWidth - 8);
        // A dark edge as well as the shadow: the wallpaper's road runs under the middle column's names.
        label.Shadow = true;
        label.Outline = 1.5f;
        label.Wrap = false;
        label.BestFit = true;
        label.MinSize = 10;
        var b = tile.AddComponent(
            new Button
            {
                Target = tile.GetComponent<Image>(),
                Colors = new(Rgba.Clear, new(1, 1, 1, 0.12f), new(1, 1, 1, 0.2f), Rgba.Clear),
            }
        );
        b.Clicked += () => Widgets.Sound(b, Kit.Sounds.ClickSoft);
        b.Clicked += open;
        return b;
    }

    /// <summary>
    /// Three tiles to a row, each as wide as the longest name at its full size with room to either side ("Приложения",
    /// "Сообщения"), so neighbouring names never run into each other.
    /// </summary>
    const int TileColumns = 3;
    const float TileWidth = 100;

    /// <summary>A grid of app tiles, <see cref="TileColumns"/> to a row.</summary>
    public static Node TileGrid(Node parent, string name)
    {
        var grid = Widgets.Box(parent, name);
        grid.GetComponent<UiRect>()!.AutoHeight = true;
        grid.AddComponent(
            new Grid
            {
                Columns = TileColumns,
                CellSize = new(TileWidth, 86),
                Spacing = new(0, 6),
                Centre = true,
            }
        );
        return grid;
    }

    /// <summary>A row of a list page: an icon, a title and a detail under it; a click acts.</summary>
    public static (Node Row, Label Title, Label Detail) Row(
        Node parent,
        int icon,
        UiText title,
        UiText detail,
        Action? act,
        bool detailLine = true
    )
    {
        var row = Widgets.Box(parent, "Row " + title.Current);
        row.GetComponent<UiRect>()!.Height = 54;
        var bg = row.AddComponent(new Image { Color = RowColor, CornerRadius = 10 });
        row.AddComponent(Stack.Row(10, new(12, 0, 10, 0), Align.Center));
        var symbol = icon != 0 ? Widgets.Icon(row, icon, 24, UiLook.Orange) : null;
        var words = Widgets.Column(row, "Words", 0);
        words.GetComponent<UiRect>()!.Flexible = 1;
        var t = Widgets.Text(words, title, 16, UiLook.BrightBeige, FontWeight.SemiBold, name: "Title");
        var d = Widgets.Text(words, detail, 13, UiLook.Beige, name: "Detail");
        // A row without a detail line holds its title in the middle.
        d.Node.SetActive(detailLine);
        if (act == null)
            return (row, t, d);
        var b = row.AddComponent(
            new Button
            {
                Target = bg,
                Colors = new(RowColor, UiLook.Orange, UiLook.DeepOrange, RowColor),
                TextColors = new(UiLook.BrightBeige, UiLook.OnOrange, UiLook.OnOrange, UiLook.DimBeige),
            }
        );
        if (symbol != null)
            b.Tint(symbol);
        b.Tint(t);
        b.Clicked += () => Widgets.Sound(b, Kit.Sounds.ClickSoft);
        b.Clicked += act;
        return (row, t, d);
    }

    /// <summary>A pair of switch buttons in one place, the "on" one or the "off" one showing; both act the same.</summary>
    public static (Node On, Node Off) Switch(Node parent, Action flip)
    {
        var place = Widgets.Box(parent, "Switch");
        place.GetComponent<UiRect>()!.Size = new(52, 30);
        var on = Knob(place, "On", UiLook.Orange, Anchor.Right, flip);
        var off = Knob(place, "Off", UiLook.Surface, Anchor.Left, flip);
        return (on, off);
    }

    static Node Knob(Node place, string name, Rgba track, System.Numerics.Vector2 side, Action flip)
    {
        var n = Widgets.Box(place, name);
        n.GetComponent<UiRect>()!.Stretch();
        var bg = n.AddComponent(new Image { Color = track, CornerRadius = 15 });
        var knob = Widgets.Box(n, "Knob");
        knob.GetComponent<UiRect>()!.Place(side, new(24, 24), new(side.X > 0.5f ? -3 : 3, 0));
        knob.AddComponent(
            new Image
            {
                Color = UiLook.BrightBeige,
                CornerRadius = 12,
                RaycastTarget = false,
            }
        );
        var b = n.AddComponent(new Button { Target = bg, Colors = new(track, track.WithAlpha(0.8f), track, track) });
        b.Clicked += () => Widgets.Sound(b, Kit.Sounds.Click);
        b.Clicked += flip;
        return n;
    }

    /// <summary>
    /// A notice over the phone's screen, or over a page, with one button that hides it or does <paramref name="act"/>
    /// instead; the button bears <paramref name="icon"/>, a tick unless a question's refusal asks for another.
    /// </summary>
    public static Node Notice(Node area, string name, UiText title, UiText body, UiText ok, Action? act = null, int icon = Icons.Check)
    {
        var shade = Widgets.Box(area, name);
        // Over a page's column too: the shade takes no slot in it, and covers it whole.
        var sr = shade.GetComponent<UiRect>()!;
        sr.IgnoreLayout = true;
        sr.Stretch();
        shade.AddComponent(new Image { Color = new(0, 0, 0, 0.6f) });
        var card = Widgets.Column(shade, "Card", 10, new(16, 16, 16, 16));
        card.GetComponent<UiRect>()!.Place(Anchor.Center, new(Width - 60, 0));
        card.GetComponent<UiRect>()!.AutoHeight = true;
        Widgets.PanelFace(card, UiLook.Window);
        Widgets.Text(card, title, 18, UiLook.Orange, FontWeight.SemiBold);
        Widgets.Text(card, body, 15, UiLook.BrightBeige, name: "Body");
        var b = Widgets.Button(card, ok, act ?? (() => shade.SetActive(false)), icon);
        Dialogs.MakeMain(b);
        shade.SetActive(false);
        return shade;
    }

    /// <summary>A small cell with a symbol, a caption and a value under it; returns the value's text.</summary>
    public static Label Stat(Node parent, int icon, UiText caption, float valueSize = 15)
    {
        var cell = Widgets.Box(parent, "Stat " + caption.Current);
        cell.AddComponent(
            new Image
            {
                Color = RowColor,
                CornerRadius = 10,
                RaycastTarget = false,
            }
        );
        cell.AddComponent(Stack.Row(8, new(10, 0, 8, 0), Align.Center));
        Widgets.Icon(cell, icon, 20, UiLook.Orange);
        var words = Widgets.Column(cell, "Words", 0);
        words.GetComponent<UiRect>()!.Flexible = 1;
        Widgets.Text(words, caption, 11, UiLook.Beige, name: "Caption");
        var value = Widgets.Text(words, "", valueSize, UiLook.BrightBeige, FontWeight.SemiBold, name: "Value");
        value.Wrap = false;
        value.BestFit = true;
        value.MinSize = 10;
        return value;
    }
}
