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
    string measuredFor = "";

    protected override void OnFrame()
    {
        var labels = Node.GetComponentsInChildren<Label>().Where(l => l.BestFit && l.Node.ActiveInHierarchy).ToList();
        string key = (Node.GetComponent<UiRect>()?.Rect.Width ?? 0) + "\n" + string.Join("\n", labels.Select(l => l.Text));
        if (key == measuredFor)
            return;
        measuredFor = key;
        foreach (var l in labels)
            l.FontSize = authored.TryGetValue(l, out float size) ? size : authored[l] = l.FontSize;
        Ui.UpdateLayout();
        if (labels.Count == 0)
            return;
        float common = labels.Min(FitsAt);
        foreach (var l in labels)
            l.FontSize = common;
    }

    // Laying a caption out in its box settles the size it fits at.
    static float FitsAt(Label l)
    {
        _ = l.Layout;
        return l.FittedSize;
    }
}
