using VezRanger.Content.Kit.Models;
using VezRanger.Content.Kit.UI;
using VezRanger.Engine;
using VezRanger.Engine.UI;
using VezRanger.Game.Boot;
using VezRanger.Game.Core;
using VezRanger.Game.JobsCargo;

namespace VezRanger.Content.JobsCargo;

/// <summary>The cargo company's colours and the parts its screens share.</summary>
public static class CargoLook
{
    public static readonly Rgba CompanyBlue = Rgba.Hex("#2F5C8A");
    public static readonly Rgba CompanyYellow = Rgba.Hex("#F2C230");
    public static readonly Rgba Paper = Rgba.Hex("#EDE6D6");
    public static readonly Rgba Ink = Rgba.Hex("#2A2722");

    /// <summary>
    /// The company's board in its colours: a face for each language, the one for the game's language showing, so that
    /// the English game reads the name the company signs its messages with.
    /// </summary>
    public static Node Board(float width, float height)
    {
        var board = Signs.LanguageBoard(LIDERGRUZ_MANAGER.CargoLeader, width, height, CompanyBlue, CompanyYellow);
        board.Name = "Company board";
        return board;
    }

    /// <summary>A condition mark at rest: faint, and unlike every colour the marks take.</summary>
    public static readonly Rgba MarkIdle = new(1, 1, 1, 0.16f);

    /// <summary>A window in the middle of a shade, as tall as what it holds.</summary>
    public static Node Window(Node shade, float width, float spacing = 10, Thickness? padding = null)
    {
        var window = Widgets.Column(shade, "Window", spacing, padding ?? new(24, 18, 24, 20));
        var wr = window.GetComponent<UiRect>()!;
        wr.Place(Anchor.Center, new(width, 0));
        wr.AutoHeight = true;
        window.AddComponent(
            new Image
            {
                Color = UiLook.Window,
                CornerRadius = UiLook.PanelRadius,
                OutlineWidth = 1,
                OutlineColor = UiLook.PanelEdge,
            }
        );
        return window;
    }

    /// <summary>A line of figures: its caption on the left and the value, returned, on the right.</summary>
    public static Label Figure(Node lines, Text caption, Rgba? colour = null, float size = 16)
    {
        var row = Widgets.Row(lines, caption.En, 8, Align.Center);
        row.GetComponent<UiRect>()!.Height = 26;
        Widgets.Word(row, caption, 15, UiLook.Beige).Flex();
        return Widgets.Word(row, "", size, colour ?? Rgba.White, FontWeight.SemiBold);
    }

    /// <summary>A bar across its parent with its caption on it, for a health or a reputation.</summary>
    public static Bar WideBar(Node parent, Rgba colour, float height = 22)
    {
        var bar = Bar.Create(parent, "", 1, 0, colour, height);
        bar.Node.GetComponent<UiRect>()!.Flexible = 1;
        return bar;
    }
}
