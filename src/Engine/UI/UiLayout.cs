using System.Numerics;

namespace VezRanger.Engine.UI;

/// <summary>An element whose size comes from what it shows, such as a label's text.</summary>
public interface ILayoutSource
{
    /// <summary>The content's size when it may be at most <paramref name="availableWidth"/> wide.</summary>
    Vector2 Measure(float availableWidth);
}

/// <summary>A component that places its node's children itself: a stack or a grid.</summary>
public interface ILayoutGroup
{
    Vector2 Measure(Node node, float availableWidth);

    void Arrange(Node node, Rect rect);
}

/// <summary>Measures and places elements: anchors in plain parents, groups where a stack or grid rules.</summary>
public static class UiLayout
{
    /// <summary>Gives the node its box and places its children within it.</summary>
    public static void Arrange(Node node, Rect rect)
    {
        var r = node.GetComponent<UiRect>();
        if (r != null)
            r.Rect = rect;
        var group = Group(node);
        if (group != null)
        {
            group.Arrange(node, rect);
            return;
        }
        var children = node.Children;
        for (int i = 0; i < children.Count; i++)
        {
            var child = children[i];
            if (!child.ActiveSelf || Ui.IsOwnCanvas(child))
                continue;
            Arrange(child, Place(child, rect));
        }
    }

    /// <summary>Where the anchors, pivot, offset and size put a child within its parent's box.</summary>
    public static Rect Place(Node child, Rect parent)
    {
        var r = child.GetComponent<UiRect>();
        if (r == null)
            return parent;
        float x0 = parent.X + r.AnchorMin.X * parent.Width;
        float x1 = parent.X + r.AnchorMax.X * parent.Width;
        float y0 = parent.Y + r.AnchorMin.Y * parent.Height;
        float y1 = parent.Y + r.AnchorMax.Y * parent.Height;
        float w = r.AutoWidth ? Preferred(child, parent.Width).X : x1 - x0 + r.Size.X;
        float h = r.Limit(r.AutoHeight ? Preferred(child, w).Y : y1 - y0 + r.Size.Y);
        float px = x0 + (x1 - x0) * r.Pivot.X + r.Offset.X;
        float py = y0 + (y1 - y0) * r.Pivot.Y + r.Offset.Y;
        return new(px - w * r.Pivot.X, py - h * r.Pivot.Y, MathF.Max(0, w), MathF.Max(0, h));
    }

    /// <summary>
    /// The size an element asks for at most <paramref name="availableWidth"/> wide: its set size on a fixed axis, its
    /// content's on an auto or stretched one.
    /// </summary>
    public static Vector2 Preferred(Node node, float availableWidth)
    {
        var r = node.GetComponent<UiRect>();
        if (r == null)
            return Content(node, availableWidth);
        bool fixedW = !r.AutoWidth && r.AnchorMin.X == r.AnchorMax.X;
        bool fixedH = !r.AutoHeight && r.AnchorMin.Y == r.AnchorMax.Y;
        if (fixedW && fixedH)
            return r.Size;
        var content = Content(node, fixedW ? r.Size.X : availableWidth);
        return new(fixedW ? r.Size.X : content.X, fixedH ? r.Size.Y : r.Limit(content.Y));
    }

    /// <summary>The height an element asks for when its parent gives it exactly <paramref name="width"/>.</summary>
    public static float HeightAt(Node node, float width)
    {
        var r = node.GetComponent<UiRect>();
        if (r != null && !r.AutoHeight && r.AnchorMin.Y == r.AnchorMax.Y)
            return r.Size.Y;
        float h = Content(node, width).Y;
        return r?.Limit(h) ?? h;
    }

    /// <summary>The size of what the node holds: its group's, its text's, or the largest child with its margins.</summary>
    public static Vector2 Content(Node node, float availableWidth)
    {
        var group = Group(node);
        if (group != null)
            return group.Measure(node, availableWidth);
        for (int ci = 0; ci < node.Components.Count; ci++)
            if (node.Components[ci] is ILayoutSource source and Component { IsDestroyed: false })
                return source.Measure(availableWidth);
        var size = Vector2.Zero;
        var children = node.Children;
        for (int i = 0; i < children.Count; i++)
        {
            var child = children[i];
            var r = child.GetComponent<UiRect>();
            if (!child.ActiveSelf || r == null || r.IgnoreLayout)
                continue;
            // A stretched child's negative size is its margins, which the parent must make room for.
            var margin = new Vector2(r.AnchorMin.X != r.AnchorMax.X ? -r.Size.X : 0, r.AnchorMin.Y != r.AnchorMax.Y ? -r.Size.Y : 0);
            size = Vector2.Max(size, Preferred(child, availableWidth - margin.X) + margin);
        }
        return size;
    }

    static ILayoutGroup? Group(Node node)
    {
        for (int ci = 0; ci < node.Components.Count; ci++)
            if (node.Components[ci] is ILayoutGroup g and Component { IsDestroyed: false, Enabled: true })
                return g;
        return null;
    }
}
