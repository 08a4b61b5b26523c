using VezRanger.Engine;
using VezRanger.Engine.UI;

namespace VezRanger.Content.Kit.UI;

/// <summary>
/// Draws the shrink-to-fit captions under its node at one size: the size that the tightest of them fits, so that a
/// row of buttons reads as one row. It measures again when a caption or the row's width changes.
/// </summary>
public sealed class SameTextSize : Component
{
    readonly Dictionary<Label, float> authored = [];

    // The captions shown this frame, and those the last measure was made for with the row's width then; kept between
    // frames so that watching for a change costs nothing while the row stands still.
    readonly List<Label> labels = [];
    readonly List<string> measuredTexts = [];
    float measuredWidth = -1;

    protected override void OnEnable() => measuredWidth = -1;

    protected override void OnFrame()
    {
        labels.Clear();
        Gather(Node);
        float width = Node.GetComponent<UiRect>()?.Rect.Width ?? 0;
        if (width == measuredWidth && StillMeasured())
            return;
        measuredWidth = width;
        measuredTexts.Clear();
        foreach (var l in labels)
            measuredTexts.Add(l.Text);
        foreach (var l in labels)
            l.FontSize = authored.TryGetValue(l, out float size) ? size : authored[l] = l.FontSize;
        Ui.UpdateLayout();
        if (labels.Count == 0)
            return;
        float common = float.MaxValue;
        foreach (var l in labels)
            common = MathF.Min(common, FitsAt(l));
        foreach (var l in labels)
            l.FontSize = common;
    }

    /// <summary>The shown shrink-to-fit captions under a node, in the order they stand.</summary>
    void Gather(Node node)
    {
        var children = node.Children;
        for (int i = 0; i < children.Count; i++)
        {
            var child = children[i];
            if (!child.ActiveSelf)
                continue;
            if (child.GetComponent<Label>() is { BestFit: true } label)
                labels.Add(label);
            Gather(child);
        }
    }

    bool StillMeasured()
    {
        if (labels.Count != measuredTexts.Count)
            return false;
        for (int i = 0; i < labels.Count; i++)
            if (labels[i].Text != measuredTexts[i])
                return false;
        return true;
    }

    // Laying a caption out in its box settles the size it fits at.
    static float FitsAt(Label l)
    {
        _ = l.Layout;
        return l.FittedSize;
    }
}
