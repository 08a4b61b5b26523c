using VezRanger.Engine;
using VezRanger.Engine.UI;

namespace VezRanger.Content.Kit.UI;

/// <summary>
/// ‹ value ›: steps through a list of values with its arrows and writes the one chosen, as the settings and the
/// tuning screens do. It stops at the ends unless it wraps round.
/// </summary>
public sealed class Stepper : Component
{
    IReadOnlyList<UiText> values = [];
    Label value = null!;
    Button back = null!;
    Button next = null!;

    public int Index { get; private set; }

    public bool WrapsAround { get; set; }

    /// <summary>Writes the chosen index where the game keeps it.</summary>
    public event Action<int>? Changed;

    public static Stepper Create(
        Node parent,
        UiText caption,
        IReadOnlyList<UiText> values,
        int index,
        Action<int> changed,
        float valueWidth = 170
    )
    {
        Stepper? s = null;
        var (row, back, value, next) = Arrows(parent, caption, () => s!.Step(-1), () => s!.Step(1), valueWidth);
        s = row.AddComponent<Stepper>();
        s.values = values;
        (s.back, s.value, s.next) = (back, value, next);
        s.Set(index, notify: false);
        s.Changed += changed;
        return s;
    }

    /// <summary>
    /// The stepper's look without its rules: caption, ‹, the value's box and ›, for a screen whose arrows follow
    /// rules of their own. A value width of 0 lets the box take the rest of the row.
    /// </summary>
    public static (Node Row, Button Back, Label Value, Button Next) Arrows(
        Node parent,
        UiText caption,
        Action back,
        Action next,
        float valueWidth = 170
    )
    {
        var row = Widgets.Box(parent, "Stepper " + caption.Current);
        row.GetComponent<UiRect>()!.Height = UiLook.ControlHeight;
        row.AddComponent(Stack.Row(6, fillCross: valueWidth == 0));
        if (!caption.IsEmpty)
        {
            var c = Widgets.Word(row, caption).Flex();
            c.BestFit = true;
            c.MinSize = 12;
        }
        var backButton = Widgets.IconButton(row, Icons.ChevronLeft, back, size: 40);
        var box = Widgets.Box(row, "Value");
        if (valueWidth > 0)
            box.GetComponent<UiRect>()!.Size = new(valueWidth, 40);
        else
            box.GetComponent<UiRect>()!.Flexible = 1;
        box.AddComponent(
            new Image
            {
                Color = new(0, 0, 0, 0.25f),
                CornerRadius = 6,
                RaycastTarget = false,
            }
        );
        var t = Widgets.Box(box, "Text");
        t.GetComponent<UiRect>()!.Stretch(8, 0, 8, 0);
        var value = t.AddComponent(
            new Label
            {
                FontSize = UiLook.BodySize,
                Weight = FontWeight.SemiBold,
                Color = UiLook.BrightBeige,
                Align = Align.Center,
                Wrap = false,
                BestFit = true,
                MinSize = 11,
            }
        );
        var nextButton = Widgets.IconButton(row, Icons.ChevronRight, next, size: 40);
        return (row, backButton, value, nextButton);
    }

    public void Step(int by)
    {
        if (values.Count == 0)
            return;
        int i = Index + by;
        i = WrapsAround ? ((i % values.Count) + values.Count) % values.Count : Math.Clamp(i, 0, values.Count - 1);
        Set(i, notify: true);
    }

    /// <summary>Shows a value, firing the handler if it changed.</summary>
    public void Set(int index, bool notify = true)
    {
        index = Math.Clamp(index, 0, Math.Max(0, values.Count - 1));
        bool changed = index != Index;
        Index = index;
        if (values.Count > 0)
            values[index].ApplyTo(value);
        back.Interactable = WrapsAround || index > 0;
        next.Interactable = WrapsAround || index < values.Count - 1;
        if (changed && notify)
            Changed?.Invoke(index);
    }
}
