/*
 * Builds a check box, a slider, a drop-down and a text field, each as a small tree of nodes under
 * the given parent. A method first makes the images and labels, then adds the engine component
 * that drives them and returns it, because the component is handed those pieces as its target,
 * fill, handle or caption. The first three take a starting value, set without notice before the
 * caller's handler is attached, so building a screen doesn't report a change. The text field
 * starts without a value and reports through its submit event. Callers lay the result out through
 * the returned component's node.
 */
using VezRanger.Engine;
using VezRanger.Engine.UI;
using VezRanger.Game.Core;

namespace VezRanger.Content.Kit.UI;

/// <summary>The controls that hold a value: check boxes, sliders, drop-downs and text fields.</summary>
public static partial class Widgets
{
    /// <summary>A check box with its caption; the whole row is the toggle.</summary>
    public static Toggle Checkbox(Node parent, UiText caption, bool on, Action<bool> changed)
    {
        var row = Row(parent, "Checkbox " + caption.Current, 10);
        // Invisible, but it gives the pointer something to hit across the whole row, including the
        // gap between box and words.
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
        // The orange fill and the tick icon share this node, so switching it on or off shows or
        // hides both at once.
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
                // Under the pointer the box only lightens and the words turn orange: an orange box is a ticked one.
                Colors = new(UiLook.Surface, UiLook.SurfaceHover, UiLook.SurfaceHover, UiLook.SurfaceDisabled, UiLook.Surface),
                Checkmark = check,
            }
        );
        // The value and the mark are set to the same state by hand, before the handler is
        // attached; otherwise an unticked box could open showing the orange fill its node was
        // built with.
        t.SetWithoutNotify(on);
        check.SetActive(on);
        // Tinting ties the words to the toggle's text colours below, so they follow its hovered
        // and disabled states along with the box.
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
        // Insets of 44 / 2 - 4 = 18 above and below leave a bar 8 high, whose corner radius of 4
        // rounds its ends fully.
        track.GetComponent<UiRect>()!.Stretch(0, UiLook.ControlHeight / 2 - 4, 0, UiLook.ControlHeight / 2 - 4);
        track.AddComponent(
            new Image
            {
                Color = UiLook.Track,
                CornerRadius = 4,
                RaycastTarget = false,
            }
        );
        // Stretched over the whole track, so the horizontal fill amount is a share of the track's
        // full width.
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
        // The pivot is the knob's centre, so at the left edge 11 of its 22 units hang outside the
        // track.
        knob.GetComponent<UiRect>()!.Place(Anchor.Left, new(22, 22), boxPivot: Anchor.Center);
        var knobImage = knob.AddComponent(new Image { Color = UiLook.BrightBeige, CornerRadius = 11 });
        // The target is the knob's image, so hovering and pressing recolour the knob while the
        // track and fill keep their colours.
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
        // The range and the whole-number rule are already in place from the initializer when the
        // value arrives.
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
        // The right inset of 40 keeps the caption off the chevron, which takes 24 units plus its
        // 10 from the edge, leaving a gap of 6.
        captionNode.GetComponent<UiRect>()!.Stretch(14, 0, 40, 0);
        // A long option stays on one line and shrinks from 17 towards 12 to fit.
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
        // Both are tinted so that they turn dark when the background turns orange; beige would
        // read poorly there.
        d.Tint(caption);
        d.Tint(chevron);
        // Options go in before the value, which is an index into them.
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
        // The same insets as the placeholder's, so typed text begins where the hint stood.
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
        // A Russian/English pair keeps following the game's language here, while a plain string is
        // shown as it is.
        placeholder.ApplyTo(hint);
        // The resting colour repeats the background's own 0.35 black; hovering or pressing deepens
        // it to 0.5, and a disabled field fades to 0.2.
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
}
