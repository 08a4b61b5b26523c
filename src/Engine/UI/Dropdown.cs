/*
 * Keeps a chosen index into a list of strings and mirrors the chosen text in a caption label.
 * Opening builds a throwaway tree under the canvas, not under the drop-down's own node: a
 * full-window cover holding a scrolling column of option buttons. Picking an option goes through
 * the same setter as code does, then closes the list. The look record is read only while that tree
 * is built.
 */
namespace VezRanger.Engine.UI;

/// <summary>
/// Shows the chosen one of its options; a click opens the list under it on top of everything, a click on an option
/// chooses it, and a click elsewhere or Escape closes the list. Setting <see cref="Value"/> fires <see cref="Changed"/>
/// on a change. The list's look is given by <see cref="Look"/>.
/// </summary>
public sealed class Dropdown : Selectable
{
    /// <summary>
    /// Index into the options, clamped on each write; 0 when there are none.
    /// </summary>
    int value;
    Node? popup;
    List<string> options = [];

    public IReadOnlyList<string> Options => options;

    public void SetOptions(IEnumerable<string> items)
    {
        options = items.ToList();
        // The index is kept, not the text, and a clamp here raises no event: with index 5 and
        // three new options it becomes 2.
        value = Math.Clamp(value, 0, Math.Max(0, options.Count - 1));
        Show();
    }

    public int Value
    {
        get => value;
        set => Set(value, notify: true);
    }

    public string? Selected => value >= 0 && value < options.Count ? options[value] : null;

    /// <summary>The label that shows the chosen option.</summary>
    public Label? CaptionLabel { get; set; }

    public DropdownLook Look { get; set; } = new();

    /// <summary>
    /// The field can still hold a node that was destroyed or hidden from outside, so a null test
    /// alone would not do.
    /// </summary>
    public bool IsOpen => popup is { IsDestroyed: false, ActiveSelf: true };

    public event Action<int>? Changed;

    public bool HasHandler => Changed != null;

    public void SetWithoutNotify(int v) => Set(v, notify: false);

    protected internal override void OnClick(PointerEvent e)
    {
        if (IsOpen)
            Close();
        else
            Open();
    }

    protected internal override void OnEnable()
    {
        base.OnEnable();
        // Assigning the caption label doesn't fill it, so one set after the options gets its text
        // here.
        Show();
    }

    protected internal override void OnDisable()
    {
        base.OnDisable();
        // The list hangs under the canvas, so hiding this node would not take it along.
        Close();
    }

    public void Open()
    {
        var canvas = Node.GetComponentInParent<Canvas>();
        var own = Node.GetComponent<UiRect>();
        if (canvas == null || own == null || options.Count == 0)
            return;
        Close();
        // The list is placed from the button's rectangle, so the layout has to be current before
        // that is read.
        Ui.UpdateLayout();
        var box = own.Rect;
        popup = canvas.Node.AddChild("Dropdown list");
        popup.AddComponent<UiRect>().Stretch();
        // A clear cover over the whole screen: a click beside the list closes it and reaches nothing else.
        popup.AddComponent(new Image { Color = Rgba.Clear });
        var cover = popup.AddComponent(new Button { OwnSurfaceOnly = true });
        cover.Clicked += Close;
        popup.AddComponent(new Closable { OnClose = Close });

        var list = popup.AddChild("Options");
        // A long list scrolls rather than running off the screen.
        float full = options.Count * Look.ItemHeight + 2 * Look.Padding;
        float height = MathF.Min(full, Look.MaxHeight);
        // Goes above only if it doesn't fit below and does fit above. Five default options take 5
        // × 36 + 2 × 4 = 188 units; under a box from 600 to 636 in a 720 window they would reach
        // 824, so the list starts at 600 - 188 - 2 = 410.
        bool below = box.Bottom + height <= Canvas.Bounds.Height || box.Y - height < 0;
        list.AddComponent<UiRect>()
            .Place(Anchor.TopLeft, new(box.Width, height), new(box.X, below ? box.Bottom + 2 : box.Y - height - 2), Anchor.TopLeft);
        list.AddComponent(new Image { Color = Look.Panel, CornerRadius = Look.CornerRadius });
        var scroll = list.AddComponent<ScrollList>();
        scroll.Stack.Padding = new(Look.Padding);
        var items = scroll.Content;
        for (int i = 0; i < options.Count; i++)
        {
            // A copy for the handler: the loop variable is shared by all the closures and would
            // read as the option count by the time of a click.
            int index = i;
            var item = items.AddChild("Option " + i);
            item.AddComponent<UiRect>().Height = Look.ItemHeight;
            var bg = item.AddComponent(new Image { Color = Look.Item.Normal, CornerRadius = Look.CornerRadius / 2 });
            var text = item.AddChild("Text");
            text.AddComponent<UiRect>().Stretch(12, 0, 12, 0);
            text.AddComponent(
                new Label
                {
                    Text = options[i],
                    FontSize = Look.FontSize,
                    Color = i == value ? Look.Chosen : Look.Text,
                    Wrap = false,
                    BestFit = true,
                }
            );
            var b = item.AddComponent(new Button { Target = bg, Colors = Look.Item });
            b.Clicked += () =>
            {
                Value = index;
                Close();
            };
        }
    }

    public void Close()
    {
        if (popup == null)
            return;
        var p = popup;
        // Cleared before the node is touched, so a nested call returns at once.
        popup = null;
        p.SetActive(false);
        p.Destroy();
    }

    void Set(int v, bool notify)
    {
        v = Math.Clamp(v, 0, Math.Max(0, options.Count - 1));
        if (v == value)
            return;
        // Stored before the event, so that handlers read the new value.
        value = v;
        Show();
        if (notify)
            Changed?.Invoke(v);
    }

    void Show()
    {
        if (CaptionLabel != null)
            CaptionLabel.Text = Selected ?? "";
    }
}

/// <summary>How a drop-down's list looks.</summary>
public sealed record DropdownLook
{
    public Rgba Panel { get; init; } = new(0.1f, 0.1f, 0.1f, 0.95f);

    public StateColors Item { get; init; } = new(Rgba.Clear, new(0.97f, 0.6f, 0.14f), new(0.85f, 0.5f, 0.1f), Rgba.Clear);

    public Rgba Text { get; init; } = new(0.66f, 0.61f, 0.54f);

    public Rgba Chosen { get; init; } = new(0.97f, 0.6f, 0.14f);

    public float ItemHeight { get; init; } = 36;

    public float FontSize { get; init; } = 17;

    /// <summary>
    /// Counted at the top and bottom of the list's height.
    /// </summary>
    public float Padding { get; init; } = 4;

    public float CornerRadius { get; init; } = 8;

    /// <summary>Taller lists scroll.</summary>
    public float MaxHeight { get; init; } = 320;
}
