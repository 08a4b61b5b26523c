using System.Buffers;
using System.Numerics;

namespace VezRanger.Engine.UI;

public enum StackDirection
{
    Vertical,
    Horizontal,
}

/// <summary>Where children sit on an axis when they don't fill it.</summary>
public enum Align
{
    Start,
    Center,
    End,
}

/// <summary>
/// Lines its active children up one after another, with spacing and padding. Along the direction a child takes its
/// preferred size (or a share of the rest if <see cref="UiRect.Flexible"/>); across it, it fills the stack unless
/// <see cref="FillCross"/> is off, and then sits by <see cref="CrossAlign"/>.
/// </summary>
public sealed class Stack : Component, ILayoutGroup
{
    StackDirection direction;
    float spacing;
    Thickness padding;
    Align mainAlign;
    Align crossAlign = Align.Center;
    bool fillCross = true;

    public StackDirection Direction
    {
        get => direction;
        set => Ui.Set(ref direction, value);
    }

    public float Spacing
    {
        get => spacing;
        set => Ui.Set(ref spacing, value);
    }

    public Thickness Padding
    {
        get => padding;
        set => Ui.Set(ref padding, value);
    }

    /// <summary>Where the row of children sits along the direction when they leave room.</summary>
    public Align MainAlign
    {
        get => mainAlign;
        set => Ui.Set(ref mainAlign, value);
    }

    public Align CrossAlign
    {
        get => crossAlign;
        set => Ui.Set(ref crossAlign, value);
    }

    /// <summary>Children fill the stack across its direction.</summary>
    public bool FillCross
    {
        get => fillCross;
        set => Ui.Set(ref fillCross, value);
    }

    bool Vertical => direction == StackDirection.Vertical;

    /// <summary>A row: children side by side at their own widths, centred across it unless they fill it.</summary>
    public static Stack Row(float spacing = 0, Thickness padding = default, Align align = Align.Start, bool fillCross = false) =>
        new()
        {
            Direction = StackDirection.Horizontal,
            Spacing = spacing,
            Padding = padding,
            MainAlign = align,
            FillCross = fillCross,
        };

    public Vector2 Measure(Node node, float availableWidth)
    {
        float main = 0,
            cross = 0;
        int count = 0;
        float innerWidth = availableWidth - padding.Horizontal;
        float fixedWidth = 0,
            weights = 0;
        foreach (var child in Items(node))
        {
            var s = UiLayout.Preferred(child, Vertical ? innerWidth : float.PositiveInfinity);
            // Children that fill a vertical stack's width wrap their text at that width.
            if (Vertical && fillCross && float.IsFinite(innerWidth))
                s.Y = UiLayout.HeightAt(child, innerWidth);
            main += Vertical ? s.Y : s.X;
            if (child.GetComponent<UiRect>() is { Flexible: > 0 } r && !Vertical && float.IsFinite(innerWidth))
                weights += r.Flexible;
            else
            {
                fixedWidth += s.X;
                cross = MathF.Max(cross, Vertical ? s.X : s.Y);
            }
            count++;
        }
        if (count > 1)
            main += spacing * (count - 1);
        // A row's flexible children are as tall as they are at the width the row will give them, so that a text
        // beside an icon wraps at its own share of the row, not at no width at all.
        if (weights > 0)
        {
            float rest = MathF.Max(0, innerWidth - fixedWidth - spacing * (count - 1));
            foreach (var child in Items(node))
                if (child.GetComponent<UiRect>() is { Flexible: > 0 } r)
                    cross = MathF.Max(cross, UiLayout.HeightAt(child, rest * r.Flexible / weights));
        }
        return Vertical
            ? new(cross + padding.Horizontal, main + padding.Vertical)
            : new(main + padding.Horizontal, cross + padding.Vertical);
    }

    public void Arrange(Node node, Rect rect)
    {
        // Borrowed arrays: a layout inside a child's layout takes its own.
        int count = Items(node).Count();
        var items = ArrayPool<Node>.Shared.Rent(count);
        var sizes = ArrayPool<float>.Shared.Rent(count);
        int n = 0;
        foreach (var child in Items(node))
        {
            sizes[n] = 0f;
            items[n++] = child;
        }
        try
        {
            Arrange(node, rect, items.AsSpan(0, count), sizes.AsSpan(0, count));
        }
        finally
        {
            items.AsSpan(0, count).Clear();
            ArrayPool<Node>.Shared.Return(items);
            ArrayPool<float>.Shared.Return(sizes);
        }
    }

    void Arrange(Node node, Rect rect, Span<Node> items, Span<float> sizes)
    {
        var inner = rect.Inset(padding);
        float innerMain = Vertical ? inner.Height : inner.Width;
        float innerCross = Vertical ? inner.Width : inner.Height;
        // First pass: fixed sizes and the flexible weights.
        float used = 0,
            weights = 0,
            texts = 0;
        for (int i = 0; i < items.Length; i++)
        {
            var r = items[i].GetComponent<UiRect>();
            if (r is { Flexible: > 0 })
                weights += r.Flexible;
            else
            {
                sizes[i] = MainSize(items[i], innerCross);
                used += sizes[i];
                if (items[i].GetComponent<Label>() != null)
                    texts += sizes[i];
            }
        }
        if (items.Length > 1)
            used += spacing * (items.Length - 1);
        // Too little room: texts give way (a best-fit label shrinks, a wrapping one wraps); icons and keys keep their size.
        float over = used - innerMain;
        if (over > 0.01f && texts > 0)
        {
            float keep = MathF.Max(0, 1 - over / texts);
            for (int i = 0; i < items.Length; i++)
                if (sizes[i] > 0 && items[i].GetComponent<Label>() != null && items[i].GetComponent<UiRect>() is not { Flexible: > 0 })
                    sizes[i] *= keep;
            used -= MathF.Min(over, texts);
        }
        float rest = MathF.Max(0, innerMain - used);
        float offset = weights > 0 ? 0 : Aligned(mainAlign, rest);
        float at = (Vertical ? inner.Y : inner.X) + offset;
        for (int i = 0; i < items.Length; i++)
        {
            var child = items[i];
            var r = child.GetComponent<UiRect>();
            float m = r is { Flexible: > 0 } ? rest * r.Flexible / weights : sizes[i];
            float c = fillCross ? innerCross : MathF.Min(innerCross, CrossSize(child, Vertical ? innerCross : m));
            float cAt = (Vertical ? inner.X : inner.Y) + (fillCross ? 0 : Aligned(crossAlign, innerCross - c));
            UiLayout.Arrange(child, Vertical ? new Rect(cAt, at, c, m) : new Rect(at, cAt, m, c));
            at += m + spacing;
        }
        // Elements that opt out of the stack keep their anchors.
        var children = node.Children;
        for (int i = 0; i < children.Count; i++)
            if (children[i].ActiveSelf && children[i].GetComponent<UiRect>() is { IgnoreLayout: true })
                UiLayout.Arrange(children[i], UiLayout.Place(children[i], rect));
    }

    float MainSize(Node child, float innerCross)
    {
        if (Vertical && fillCross)
            return UiLayout.HeightAt(child, innerCross);
        var s = UiLayout.Preferred(child, Vertical ? innerCross : float.PositiveInfinity);
        return Vertical ? s.Y : s.X;
    }

    float CrossSize(Node child, float width)
    {
        var s = UiLayout.Preferred(child, width);
        return Vertical ? s.X : s.Y;
    }

    static float Aligned(Align a, float room) =>
        a switch
        {
            Align.Center => room / 2,
            Align.End => room,
            _ => 0,
        };

    /// <summary>The children a stack or grid lays out, in order; walked without garbage, as layout runs every frame.</summary>
    internal static LaidOut Items(Node node) => new(node.Children);

    internal readonly struct LaidOut(IReadOnlyList<Node> children)
    {
        public Enumerator GetEnumerator() => new(children);

        public int Count()
        {
            int n = 0;
            foreach (var _ in this)
                n++;
            return n;
        }

        public struct Enumerator(IReadOnlyList<Node> children)
        {
            int at = -1;

            public readonly Node Current => children[at];

            public bool MoveNext()
            {
                while (++at < children.Count)
                {
                    var c = children[at];
                    if (c.ActiveSelf && !c.IsDestroyed && c.GetComponent<UiRect>() is not { IgnoreLayout: true })
                        return true;
                }
                return false;
            }
        }
    }
}
