using System.Numerics;

namespace VezRanger.Engine.UI;

/// <summary>
/// Where an interface element sits within its parent: anchors (0 to 1, from the top left), a pivot, an offset of the
/// pivot from its anchors and a size that is added to the anchors' span. An axis marked auto takes its content's size.
/// Inside a <see cref="Stack"/> or <see cref="Grid"/> the anchors are ignored and the group places the element.
/// </summary>
public sealed class UiRect : Component
{
    Vector2 anchorMin = new(0.5f);
    Vector2 anchorMax = new(0.5f);
    Vector2 pivot = new(0.5f);
    Vector2 position;
    Vector2 size = new(100, 100);
    bool autoWidth;
    bool autoHeight;
    float flexible;
    bool ignoreLayout;

    public Vector2 AnchorMin
    {
        get => anchorMin;
        set => Ui.Set(ref anchorMin, value);
    }

    public Vector2 AnchorMax
    {
        get => anchorMax;
        set => Ui.Set(ref anchorMax, value);
    }

    /// <summary>The point of the element that <see cref="Offset"/> places, 0 to 1 from its top left.</summary>
    public Vector2 Pivot
    {
        get => pivot;
        set => Ui.Set(ref pivot, value);
    }

    /// <summary>Offset of the pivot from its reference point within the anchors, in interface units, y down.</summary>
    public Vector2 Offset
    {
        get => position;
        set => Ui.Set(ref position, value);
    }

    /// <summary>The size where the anchors meet; added to their span where they are apart (negative insets).</summary>
    public Vector2 Size
    {
        get => size;
        set => Ui.Set(ref size, value);
    }

    public float Width
    {
        get => size.X;
        set => Size = size with { X = value };
    }

    public float Height
    {
        get => size.Y;
        set => Size = size with { Y = value };
    }

    /// <summary>The width comes from the content: a label's text, a stack's children.</summary>
    public bool AutoWidth
    {
        get => autoWidth;
        set => Ui.Set(ref autoWidth, value);
    }

    /// <summary>The height comes from the content, measured at the element's width.</summary>
    public bool AutoHeight
    {
        get => autoHeight;
        set => Ui.Set(ref autoHeight, value);
    }

    /// <summary>The most an auto or stretched height may grow to; 0 for no limit. A scroll list with it scrolls past it.</summary>
    public float MaxHeight
    {
        get => maxHeight;
        set => Ui.Set(ref maxHeight, value);
    }

    float maxHeight;

    /// <summary>Clamps a height to <see cref="MaxHeight"/>.</summary>
    public float Limit(float height) => maxHeight > 0 ? MathF.Min(height, maxHeight) : height;

    /// <summary>In a stack, a share of the space the other children leave along its direction.</summary>
    public float Flexible
    {
        get => flexible;
        set => Ui.Set(ref flexible, value);
    }

    /// <summary>A stack or grid leaves this element where its anchors put it.</summary>
    public bool IgnoreLayout
    {
        get => ignoreLayout;
        set => Ui.Set(ref ignoreLayout, value);
    }

    Rect rect;

    /// <summary>The laid-out box in interface units (720 of height), brought up to date first.</summary>
    public Rect Rect
    {
        get
        {
            Ui.UpdateLayout();
            return rect;
        }
        internal set => rect = value;
    }

    /// <summary>The laid-out box in window pixels.</summary>
    public Rect ScreenRect
    {
        get
        {
            Ui.UpdateLayout();
            return Rect.Scaled(Ui.Scale);
        }
    }

    /// <summary>Fills the parent, inset by the given margins.</summary>
    public UiRect Stretch(float left = 0, float top = 0, float right = 0, float bottom = 0)
    {
        anchorMin = Vector2.Zero;
        anchorMax = Vector2.One;
        pivot = new(0.5f);
        size = new(-left - right, -top - bottom);
        position = new((left - right) / 2, (top - bottom) / 2);
        Ui.MarkDirty();
        return this;
    }

    /// <summary>Fills the parent, inset by the same margin on every side.</summary>
    public UiRect Stretch(float all) => Stretch(all, all, all, all);

    /// <summary>Fills the parent, inset by the given padding.</summary>
    public UiRect Stretch(Thickness t) => Stretch(t.Left, t.Top, t.Right, t.Bottom);

    /// <summary>Places a box of the given size with its pivot at an anchor point, offset by <paramref name="offset"/>.</summary>
    public UiRect Place(Vector2 anchor, Vector2 boxSize, Vector2 offset = default, Vector2? boxPivot = null)
    {
        anchorMin = anchorMax = anchor;
        pivot = boxPivot ?? anchor;
        size = boxSize;
        position = offset;
        Ui.MarkDirty();
        return this;
    }

    /// <summary>A full-width strip along the top (or, with <paramref name="bottom"/>, the bottom) of the parent.</summary>
    public UiRect Strip(float height, bool bottom = false, float inset = 0)
    {
        float y = bottom ? 1 : 0;
        anchorMin = new(0, y);
        anchorMax = new(1, y);
        pivot = new(0.5f, y);
        size = new(-2 * inset, height);
        position = new(0, bottom ? -inset : inset);
        Ui.MarkDirty();
        return this;
    }

    public bool Contains(Vector2 interfacePoint) => Rect.Contains(interfacePoint);

    protected internal override void OnEnable() => Ui.MarkDirty();

    protected internal override void OnDisable() => Ui.MarkDirty();
}

/// <summary>Common anchor points, from the top left.</summary>
public static class Anchor
{
    public static readonly Vector2 TopLeft = new(0, 0);
    public static readonly Vector2 Top = new(0.5f, 0);
    public static readonly Vector2 TopRight = new(1, 0);
    public static readonly Vector2 Left = new(0, 0.5f);
    public static readonly Vector2 Center = new(0.5f, 0.5f);
    public static readonly Vector2 Right = new(1, 0.5f);
    public static readonly Vector2 BottomLeft = new(0, 1);
    public static readonly Vector2 Bottom = new(0.5f, 1);
    public static readonly Vector2 BottomRight = new(1, 1);
}
