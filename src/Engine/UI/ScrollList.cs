using System.Numerics;

namespace VezRanger.Engine.UI;

/// <summary>
/// A clipped viewport over a taller <see cref="Content"/> (a vertical stack), scrolled by the wheel, by dragging and
/// by an optional bar. New items can go last or first, as in a message feed.
/// </summary>
public sealed class ScrollList : Component, ILayoutGroup, IDragTarget, IWheelTarget
{
    float offset;
    float contentHeight;
    float viewHeight;

    /// <summary>Units scrolled for each notch of the wheel.</summary>
    public float WheelStep { get; set; } = 60;

    Node? content;
    Stack? stack;

    /// <summary>The node that holds the items, with a vertical stack; made when first needed.</summary>
    public Node Content
    {
        get
        {
            EnsureContent();
            return content!;
        }
    }

    public Stack Stack
    {
        get
        {
            EnsureContent();
            return stack!;
        }
    }

    /// <summary>A bar that shows and sets the position, 0 at the top and 1 at the bottom.</summary>
    public Slider? Bar
    {
        get => bar;
        set
        {
            bar = value;
            if (bar != null)
                bar.Changed += v =>
                {
                    if (!syncing)
                        ScrollTo(v);
                };
            ShowPosition();
        }
    }

    Slider? bar;
    bool syncing;

    /// <summary>Units scrolled down from the top.</summary>
    public float Offset => offset;

    public float MaxOffset => MathF.Max(0, contentHeight - viewHeight);

    protected internal override void OnCreate() => EnsureContent();

    void EnsureContent()
    {
        if (content != null)
            return;
        content = Node.AddChild("Content");
        content.AddComponent<UiRect>().Stretch().AutoHeight = true;
        stack = content.AddComponent(new Stack { Direction = StackDirection.Vertical });
        if (Node.GetComponent<Mask>() == null)
            Node.AddComponent<Mask>();
    }

    /// <summary>Adds an item at the end of the list.</summary>
    public Node Add(Node item)
    {
        EnsureContent();
        item.SetParent(Content, keepWorldPose: false);
        Ui.MarkDirty();
        return item;
    }

    /// <summary>Adds an item at the top of the list.</summary>
    public Node InsertFirst(Node item)
    {
        Add(item);
        item.SetAsFirstSibling();
        return item;
    }

    public void Clear()
    {
        EnsureContent();
        foreach (var c in Content.Children.ToArray())
            c.Destroy();
        foreach (var c in Content.Children)
            c.SetActive(false);
        offset = 0;
        Ui.MarkDirty();
    }

    /// <summary>Scrolls to a fraction of the way down, 0 to 1.</summary>
    public void ScrollTo(float fraction) => SetOffset(MathX.Clamp01(fraction) * MaxOffset);

    public void Drag(PointerEvent e) => SetOffset(offset - e.Delta.Y);

    public void EndDrag(PointerEvent e) { }

    public bool Wheel(float notches)
    {
        if (MaxOffset <= 0)
            return false;
        SetOffset(offset - notches * WheelStep);
        return true;
    }

    void SetOffset(float value)
    {
        value = Math.Clamp(value, 0, MaxOffset);
        if (value == offset)
            return;
        offset = value;
        Ui.MarkDirty();
        ShowPosition();
    }

    void ShowPosition()
    {
        if (bar == null)
            return;
        syncing = true;
        bar.Value = MaxOffset > 0 ? offset / MaxOffset : 0;
        syncing = false;
    }

    public Vector2 Measure(Node node, float availableWidth) => UiLayout.Content(Content, availableWidth);

    public void Arrange(Node node, Rect rect)
    {
        EnsureContent();
        viewHeight = rect.Height;
        contentHeight = UiLayout.Preferred(Content, rect.Width).Y;
        offset = Math.Clamp(offset, 0, MaxOffset);
        UiLayout.Arrange(Content, new Rect(rect.X, rect.Y - offset, rect.Width, MathF.Max(contentHeight, rect.Height)));
        foreach (var child in node.Children)
            if (child != Content && child.ActiveSelf)
                UiLayout.Arrange(child, UiLayout.Place(child, rect));
        ShowPosition();
    }
}
