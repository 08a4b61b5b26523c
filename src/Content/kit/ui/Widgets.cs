using VezRanger.Engine;
using VezRanger.Engine.UI;
using VezRanger.Game.Core;

namespace VezRanger.Content.Kit.UI;

/// <summary>
/// The small parts every screen is made of, in the kit's look: canvases, rows and columns, texts, buttons with an
/// icon and a key, check boxes, sliders, drop-downs and text fields. Parts size themselves to their text and sit in
/// stacks, so a longer Russian word makes a wider button rather than a clipped one.
/// </summary>
public static class Widgets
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

    /// <summary>
    /// A button that sizes itself to its caption: an optional key cap (for a key that works it while the cursor is
    /// locked), an optional icon, and the caption. It turns orange under the pointer.
    /// </summary>
    public static Button Button(
        Node parent,
        UiText caption,
        Action onClick,
        int icon = 0,
        Key key = Key.None,
        float height = UiLook.ControlHeight
    )
    {
        var n = Box(parent, "Button " + caption.Current);
        var r = n.GetComponent<UiRect>()!;
        r.Size = new(0, height);
        r.AutoWidth = true;
        var bg = n.AddComponent(new Image { Color = UiLook.Surface, CornerRadius = UiLook.ControlRadius });
        n.AddComponent(Stack.Row(8, new(caption.IsEmpty ? 10 : 18, 0), Align.Center));
        var b = n.AddComponent(
            new Button
            {
                Target = bg,
                Colors = UiLook.SurfaceStates,
                TextColors = UiLook.TextStates,
                Shortcut = key,
            }
        );
        if (key != Key.None)
            b.Tint(KeyCap(n, key));
        if (icon != 0)
            b.Tint(Icon(n, icon, 22));
        if (!caption.IsEmpty)
        {
            var label = Word(n, caption, UiLook.ButtonSize, weight: FontWeight.SemiBold);
            b.Tint(label);
        }
        b.Clicked += () => Sound(b, Sounds.ClickSoft);
        b.Clicked += onClick;
        return b;
    }

    /// <summary>Plays an interface sound through the control's canvas, if it has a voice.</summary>
    public static void Sound(Component control, AudioClip clip) => control.Node.GetComponentInParent<AudioSource>()?.PlayOneShot(clip);

    /// <summary>
    /// A button that works while held, by the pointer or its key: a pedal (its value ramps up and back), or a hold to
    /// start with its progress filling the button in orange.
    /// </summary>
    public static HoldButton HoldButton(
        Node parent,
        UiText caption,
        int icon = 0,
        Key key = Key.None,
        float holdTime = 0,
        float height = UiLook.ControlHeight
    )
    {
        var n = Box(parent, "Hold " + caption.Current);
        var r = n.GetComponent<UiRect>()!;
        r.Size = new(0, height);
        r.AutoWidth = true;
        var bg = n.AddComponent(new Image { Color = UiLook.Surface, CornerRadius = UiLook.ControlRadius });
        var fill = Box(n, "Progress");
        var fr = fill.GetComponent<UiRect>()!;
        fr.Stretch();
        fr.IgnoreLayout = true;
        var progress = fill.AddComponent(
            new Image
            {
                Color = UiLook.Orange.WithAlpha(0.55f),
                CornerRadius = UiLook.ControlRadius,
                Fill = FillMethod.Horizontal,
                FillAmount = 0,
                RaycastTarget = false,
            }
        );
        n.AddComponent(Stack.Row(8, new(18, 0), Align.Center));
        var b = n.AddComponent(
            new HoldButton
            {
                Target = bg,
                Colors = UiLook.SurfaceStates,
                TextColors = UiLook.TextStates,
                HoldTime = holdTime,
                ProgressFill = holdTime > 0 ? progress : null,
                Shortcut = key,
            }
        );
        if (key != Key.None)
            b.Tint(KeyCap(n, key));
        if (icon != 0)
            b.Tint(Icon(n, icon, 22));
        if (!caption.IsEmpty)
            b.Tint(Word(n, caption, UiLook.ButtonSize, weight: FontWeight.SemiBold));
        return b;
    }

    /// <summary>A square button with only an icon, such as a panel's close cross.</summary>
    public static Button IconButton(Node parent, int icon, Action onClick, Key key = Key.None, float size = 40)
    {
        var b = Button(parent, "", onClick, icon, key, size);
        var r = b.Node.GetComponent<UiRect>()!;
        if (key == Key.None)
        {
            r.AutoWidth = false;
            r.Width = size;
        }
        b.Node.Name = "Icon button " + icon.ToString("X", System.Globalization.CultureInfo.InvariantCulture);
        return b;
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

    /// <summary>The name of a key as its cap shows it.</summary>
    public static string KeyName(Key key) =>
        key switch
        {
            >= Key.Digit0 and <= Key.Digit9 => ((int)(key - Key.Digit0)).ToString(System.Globalization.CultureInfo.InvariantCulture),
            Key.Escape => "Esc",
            Key.Space => "Space",
            Key.Enter => "Enter",
            Key.Tab => "Tab",
            Key.Backspace => "⌫",
            Key.LeftShift or Key.RightShift => "Shift",
            Key.LeftControl or Key.RightControl => "Ctrl",
            Key.LeftAlt or Key.RightAlt => "Alt",
            Key.Up => "↑",
            Key.Down => "↓",
            Key.Left => "←",
            Key.Right => "→",
            Key.Minus => "-",
            Key.Comma => ",",
            Key.Period => ".",
            Key.Slash => "/",
            Key.Equal => "=",
            Key.MouseLeft => LeftMouse.Current,
            Key.MouseRight => RightMouse.Current,
            _ => key.ToString(),
        };

    /// <summary>The mouse buttons' names are words of the player's language.</summary>
    static readonly Text LeftMouse = new("ЛКМ", "LMB"),
        RightMouse = new("ПКМ", "RMB");

    /// <summary>A small cap with a key's name, shown on the control that the key works; returns its text.</summary>
    public static Label KeyCap(Node parent, Key key)
    {
        var n = Box(parent, "Key " + key);
        var r = n.GetComponent<UiRect>()!;
        r.Size = new(0, 24);
        r.AutoWidth = true;
        n.AddComponent(
            new Image
            {
                Color = new(1, 1, 1, 0.13f),
                CornerRadius = 5,
                RaycastTarget = false,
            }
        );
        var t = Box(n, "Name");
        t.GetComponent<UiRect>()!.Stretch(8, 0, 8, 0);
        if (key is Key.MouseLeft or Key.MouseRight)
            t.AddComponent<FollowsLanguage>().Pair = key == Key.MouseLeft ? LeftMouse : RightMouse;
        return t.AddComponent(
            new Label
            {
                Text = KeyName(key),
                FontSize = 13,
                Weight = FontWeight.Bold,
                Color = UiLook.Beige,
                Align = Align.Center,
                Wrap = false,
            }
        );
    }

    /// <summary>A check box with its caption; the whole row is the toggle.</summary>
    public static Toggle Checkbox(Node parent, UiText caption, bool on, Action<bool> changed)
    {
        var row = Row(parent, "Checkbox " + caption.Current, 10);
        row.AddComponent(new Image { Color = Rgba.Clear });
        var box = Box(row, "Box");
        box.GetComponent<UiRect>()!.Size = new(26, 26);
        var frame = box.AddComponent(
            new Image
            {
                Color = UiLook.Surface,
                CornerRadius = 6,
                OutlineWidth = 1.5f,
                OutlineColor = UiLook.DimBeige,
            }
        );
        var check = Box(box, "Checked");
        check.GetComponent<UiRect>()!.Stretch();
        check.AddComponent(
            new Image
            {
                Color = UiLook.Orange,
                CornerRadius = 6,
                RaycastTarget = false,
            }
        );
        Icon(check, Icons.CheckBold, 20, UiLook.OnOrange).Node.GetComponent<UiRect>()!.Place(Anchor.Center, new(20, 20));
        var label = Word(row, caption);
        var t = row.AddComponent(
            new Toggle
            {
                Target = frame,
                Colors = new(UiLook.Surface, UiLook.DeepOrange, UiLook.DeepOrange, UiLook.SurfaceDisabled, UiLook.Surface),
                Checkmark = check,
            }
        );
        t.SetWithoutNotify(on);
        check.SetActive(on);
        t.Tint(label);
        t.TextColors = new(UiLook.Beige, UiLook.Orange, UiLook.Orange, UiLook.DimBeige, UiLook.Beige);
        t.Changed += changed;
        return t;
    }

    /// <summary>A slider with an orange fill and a round knob, as wide as its parent gives it.</summary>
    public static Slider Slider(Node parent, float min, float max, float value, Action<float> changed, bool wholeNumbers = false)
    {
        var n = Box(parent, "Slider");
        // As tall as the other controls, so rows of settings line up; the track is a thin bar through its middle.
        n.GetComponent<UiRect>()!.Size = new(240, UiLook.ControlHeight);
        n.AddComponent(new Image { Color = Rgba.Clear });
        var track = Box(n, "Track");
        track.GetComponent<UiRect>()!.Stretch(0, UiLook.ControlHeight / 2 - 4, 0, UiLook.ControlHeight / 2 - 4);
        track.AddComponent(
            new Image
            {
                Color = UiLook.Track,
                CornerRadius = 4,
                RaycastTarget = false,
            }
        );
        var fillNode = Box(track, "Fill");
        fillNode.GetComponent<UiRect>()!.Stretch();
        var fill = fillNode.AddComponent(
            new Image
            {
                Color = UiLook.Orange,
                CornerRadius = 4,
                Fill = FillMethod.Horizontal,
                RaycastTarget = false,
            }
        );
        var knob = Box(n, "Knob");
        knob.GetComponent<UiRect>()!.Place(Anchor.Left, new(22, 22), boxPivot: Anchor.Center);
        var knobImage = knob.AddComponent(new Image { Color = UiLook.BrightBeige, CornerRadius = 11 });
        var s = n.AddComponent(
            new Slider
            {
                Min = min,
                Max = max,
                WholeNumbers = wholeNumbers,
                Fill = fill,
                Handle = knob.GetComponent<UiRect>(),
                Target = knobImage,
                Colors = new(UiLook.BrightBeige, UiLook.Orange, UiLook.DeepOrange, UiLook.DimBeige),
            }
        );
        s.SetWithoutNotify(value);
        s.Changed += changed;
        return s;
    }

    /// <summary>A drop-down showing its chosen option with a chevron; its list opens over everything.</summary>
    public static Dropdown Dropdown(Node parent, IEnumerable<string> options, int value, Action<int> changed)
    {
        var n = Box(parent, "Dropdown");
        n.GetComponent<UiRect>()!.Size = new(240, UiLook.ControlHeight);
        var bg = n.AddComponent(new Image { Color = UiLook.Surface, CornerRadius = UiLook.ControlRadius });
        var captionNode = Box(n, "Caption");
        captionNode.GetComponent<UiRect>()!.Stretch(14, 0, 40, 0);
        var caption = captionNode.AddComponent(
            new Label
            {
                FontSize = UiLook.BodySize,
                Color = UiLook.Beige,
                Wrap = false,
                BestFit = true,
                MinSize = 12,
            }
        );
        var chevron = Icon(n, Icons.ChevronDown, 24);
        chevron.Node.GetComponent<UiRect>()!.Place(Anchor.Right, new(24, 24), new(-10, 0));
        var d = n.AddComponent(
            new Dropdown
            {
                Target = bg,
                Colors = UiLook.SurfaceStates,
                TextColors = UiLook.TextStates,
                CaptionLabel = caption,
                Look = UiLook.Dropdown,
            }
        );
        d.Tint(caption);
        d.Tint(chevron);
        d.SetOptions(options);
        d.SetWithoutNotify(value);
        d.Changed += changed;
        return d;
    }

    /// <summary>A text field with a placeholder; it takes Latin and Cyrillic typing once clicked.</summary>
    public static TextField Field(Node parent, UiText placeholder, Action<string> submitted, int maxLength = 40)
    {
        var n = Box(parent, "Field");
        n.GetComponent<UiRect>()!.Size = new(240, UiLook.ControlHeight);
        var bg = n.AddComponent(
            new Image
            {
                Color = new(0, 0, 0, 0.35f),
                CornerRadius = UiLook.ControlRadius,
                OutlineWidth = 1.5f,
                OutlineColor = UiLook.PanelEdge,
            }
        );
        var textNode = Box(n, "Text");
        textNode.GetComponent<UiRect>()!.Stretch(14, 0, 14, 0);
        var text = textNode.AddComponent(
            new Label
            {
                FontSize = UiLook.BodySize,
                Color = UiLook.BrightBeige,
                Wrap = false,
            }
        );
        var hintNode = Box(n, "Placeholder");
        hintNode.GetComponent<UiRect>()!.Stretch(14, 0, 14, 0);
        var hint = hintNode.AddComponent(
            new Label
            {
                FontSize = UiLook.BodySize,
                Color = UiLook.DimBeige,
                Wrap = false,
            }
        );
        placeholder.ApplyTo(hint);
        var f = n.AddComponent(
            new TextField
            {
                TextLabel = text,
                Placeholder = hintNode,
                MaxLength = maxLength,
                Target = bg,
                Colors = new(new(0, 0, 0, 0.35f), new(0, 0, 0, 0.5f), new(0, 0, 0, 0.5f), new(0, 0, 0, 0.2f)),
            }
        );
        f.Submitted += submitted;
        return f;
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
