using System.Numerics;
using VezRanger.Content.Kit.UI;
using VezRanger.Engine;
using VezRanger.Engine.UI;
using VezRanger.Game.Core;

namespace VezRanger.Content.Tuning;

/// <summary>The parts the station's screens share: their panels, the level bars and the headings.</summary>
static class StationLook
{
    /// <summary>A dark panel anchored at a side of the screen, as tall as what it holds.</summary>
    public static Node Side(Node parent, string name, Vector2 anchor, float width, Vector2 offset, float spacing = 8)
    {
        var n = Widgets.Box(parent, name);
        var r = n.GetComponent<UiRect>()!;
        r.Place(anchor, new(width, 0), offset);
        r.AutoHeight = true;
        Widgets.PanelFace(n, UiLook.Panel);
        n.AddComponent(new Stack { Spacing = spacing, Padding = new(16, 14, 16, 16) });
        return n;
    }

    /// <summary>A heading with its symbol.</summary>
    public static Label Heading(Node parent, Text text, int icon, float size = 19)
    {
        var row = Widgets.Row(parent, "Heading " + text.En, 8, Align.Center);
        Widgets.Icon(row, icon, size + 3, UiLook.Orange);
        return Widgets.Word(row, text, size, UiLook.BrightBeige, FontWeight.SemiBold);
    }

    /// <summary>A thin rounded track with a fill; returns the fill and the track's node.</summary>
    public static (Image Fill, Node Track) Level(Node parent, float width, float height = 8)
    {
        var (track, fill) = Bar.Slim(parent, UiLook.Orange, height, width);
        return (fill, track);
    }

    /// <summary>A text of fixed width aligned to the end, for figures in a column.</summary>
    public static Label Figure(Node row, string text, float width, float size = UiLook.SmallSize, Rgba? color = null)
    {
        var t = Widgets.Word(row, text, size, color, FontWeight.Bold);
        t.Align = Align.End;
        var r = t.Node.GetComponent<UiRect>()!;
        r.AutoWidth = false;
        r.Width = width;
        return t;
    }

    /// <summary>A thin line across a panel.</summary>
    public static Image Rule(Node parent) => Widgets.Rule(parent, new(1, 1, 1, 0.1f));

    /// <summary>A row of buttons sharing the panel's width.</summary>
    public static Node ButtonRow(Node parent)
    {
        var row = Widgets.Box(parent, "Buttons");
        row.GetComponent<UiRect>()!.Height = UiLook.ControlHeight;
        row.AddComponent(Stack.Row(UiLook.Gap, fillCross: true));
        return row;
    }

    /// <summary>A button's caption, which the rules dim.</summary>
    public static Label Caption(Button b) => b.Node.GetComponentInChildren<Label>(includeInactive: true)!;
}
