using VezRanger.Engine;
using VezRanger.Engine.UI;
using VezRanger.Game.Core;

namespace VezRanger.Content.Kit.UI;

/// <summary>
/// The small parts every screen is made of, in the kit's look: canvases, rows and columns, texts, buttons with an
/// icon and a key, check boxes, sliders, drop-downs and text fields. Parts size themselves to their text and sit in
/// stacks, so a longer Russian word makes a wider button rather than a clipped one.
/// </summary>
public static partial class Widgets
{
    /// <summary>A canvas that covers the window; higher sort orders lie on top.</summary>
    public static Node Canvas(Scene scene, string name, int sortOrder = 0)
    {
        var n = scene.CreateNode(name);
        n.Layer = 5;
        n.AddComponent(new Canvas { SortOrder = sortOrder });
        n.AddComponent<UiRect>().Stretch();
        // The canvas's own voice for its controls' clicks, heard alike wherever the camera is.
        n.AddComponent(
            new AudioSource
            {
                SpatialBlend = 0,
                PlayOnEnable = false,
                Volume = 0.6f,
            }
        );
        return n;
    }

    /// <summary>An empty element; place it with its <see cref="UiRect"/>.</summary>
    public static Node Box(Node parent, string name)
    {
        var n = parent.AddChild(name);
        n.Layer = 5;
        n.AddComponent<UiRect>();
        return n;
    }

    /// <summary>
    /// A rounded card as large as its row of children, its <paramref name="pivot"/> <paramref name="offset"/> from
    /// <paramref name="anchor"/>; clicks go through it. The interface's small notices and counters are these.
    /// </summary>
    public static Node Chip(
        Node parent,
        string name,
        System.Numerics.Vector2 anchor,
        System.Numerics.Vector2 offset,
        System.Numerics.Vector2 pivot,
        Rgba color,
        float radius,
        float spacing,
        Thickness padding
    )
    {
        var n = Box(parent, name);
        var r = n.GetComponent<UiRect>()!;
        r.Place(anchor, new(0, 0), offset, pivot);
        r.AutoWidth = r.AutoHeight = true;
        n.AddComponent(
            new Image
            {
                Color = color,
                CornerRadius = radius,
                RaycastTarget = false,
            }
        );
        n.AddComponent(Stack.Row(spacing, padding, Align.Center));
        return n;
    }

    /// <summary>A row of children side by side, as tall as the tallest.</summary>
    public static Node Row(Node parent, string name = "Row", float spacing = UiLook.Gap, Align align = Align.Start)
    {
        var n = Box(parent, name);
        var r = n.GetComponent<UiRect>()!;
        r.AutoHeight = true;
        r.AutoWidth = true;
        n.AddComponent(Stack.Row(spacing, align: align));
        return n;
    }

    /// <summary>A column of children one under another, each as wide as the column.</summary>
    public static Node Column(Node parent, string name = "Column", float spacing = UiLook.Gap, Thickness padding = default)
    {
        var n = Box(parent, name);
        n.GetComponent<UiRect>()!.AutoHeight = true;
        n.AddComponent(new Stack { Spacing = spacing, Padding = padding });
        return n;
    }

    /// <summary>A wrapped text that fills the width it is given and is as tall as its lines.</summary>
    public static Label Text(
        Node parent,
        UiText text,
        float size = UiLook.BodySize,
        Rgba? color = null,
        FontWeight weight = FontWeight.Regular,
        Align align = Align.Start,
        string name = "Text"
    )
    {
        var n = Box(parent, name);
        n.GetComponent<UiRect>()!.AutoHeight = true;
        var label = n.AddComponent(
            new Label
            {
                FontSize = size,
                Color = color ?? UiLook.Beige,
                Weight = weight,
                Align = align,
            }
        );
        text.ApplyTo(label);
        return label;
    }

    /// <summary>A one-line text as wide as it reads, for rows.</summary>
    public static Label Word(
        Node parent,
        UiText text,
        float size = UiLook.BodySize,
        Rgba? color = null,
        FontWeight weight = FontWeight.Regular
    )
    {
        var label = Text(parent, text, size, color, weight, Align.Start, "Word");
        label.Wrap = false;
        // Short of room in its row, it shrinks a little before it overflows.
        label.BestFit = true;
        label.MinSize = MathF.Round(size * 0.75f);
        label.Node.GetComponent<UiRect>()!.AutoWidth = true;
        return label;
    }

    /// <summary>A square picture with rounded corners that clicks pass through, white unless tinted.</summary>
    public static Image Picture(Node parent, string name, float size, float cornerRadius, Rgba? color = null)
    {
        var n = Box(parent, name);
        n.GetComponent<UiRect>()!.Size = new(size, size);
        return n.AddComponent(
            new Image
            {
                Color = color ?? Rgba.White,
                CornerRadius = cornerRadius,
                RaycastTarget = false,
            }
        );
    }

    /// <summary>An icon from the icon font, tinted beige.</summary>
    public static Image Icon(Node parent, int icon, float size = 24, Rgba? color = null)
    {
        var n = Box(parent, "Icon");
        n.GetComponent<UiRect>()!.Size = new(size, size);
        return n.AddComponent(
            new Image
            {
                Icon = icon,
                Color = color ?? UiLook.Beige,
                RaycastTarget = false,
            }
        );
    }

    /// <summary>Lets a part share the rest of a row or column with other flexible parts.</summary>
    public static T Flex<T>(this T part, float weight = 1)
        where T : Component
    {
        part.Node.GetComponent<UiRect>()!.Flexible = weight;
        return part;
    }

    /// <summary>Gives a part a fixed width (and keeps its height).</summary>
    public static T Wide<T>(this T part, float width)
        where T : Component
    {
        var r = part.Node.GetComponent<UiRect>()!;
        r.AutoWidth = false;
        r.Width = width;
        return part;
    }

    /// <summary>
    /// The orange frame round a chosen item, laid over its whole box (<paramref name="inset"/> units inside it, or
    /// outside where negative) and out of its stack; the rule shows it on the chosen one.
    /// </summary>
    public static Node ChosenFrame(
        Node parent,
        float width,
        float cornerRadius = UiLook.ControlRadius,
        float inset = 0,
        string name = "Chosen"
    )
    {
        var n = Box(parent, name);
        var r = n.GetComponent<UiRect>()!;
        r.IgnoreLayout = true;
        r.Stretch(inset);
        n.AddComponent(
            new Image
            {
                Color = Rgba.Clear,
                CornerRadius = cornerRadius,
                OutlineWidth = width,
                OutlineColor = UiLook.Orange,
                RaycastTarget = false,
            }
        );
        return n;
    }

    /// <summary>A panel's or a window's face in <paramref name="color"/>: the kit's rounded corners and faint edge.</summary>
    public static Image PanelFace(Node n, Rgba color, bool raycastTarget = true) =>
        n.AddComponent(
            new Image
            {
                Color = color,
                CornerRadius = UiLook.PanelRadius,
                OutlineWidth = 1,
                OutlineColor = UiLook.PanelEdge,
                RaycastTarget = raycastTarget,
            }
        );

    /// <summary>A thin line across a panel, between its parts.</summary>
    public static Image Rule(Node parent, Rgba? color = null, string name = "Rule")
    {
        var n = Box(parent, name);
        n.GetComponent<UiRect>()!.Height = 1;
        return n.AddComponent(new Image { Color = color ?? UiLook.PanelEdge, RaycastTarget = false });
    }

    /// <summary>A full-screen shade that swallows every click under it.</summary>
    public static Node Shade(Node parent, string name = "Shade")
    {
        var n = Box(parent, name);
        n.GetComponent<UiRect>()!.Stretch();
        n.AddComponent(new Image { Color = UiLook.Shade });
        return n;
    }
}
