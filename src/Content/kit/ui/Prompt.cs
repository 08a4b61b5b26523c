using VezRanger.Engine;
using VezRanger.Engine.UI;

namespace VezRanger.Content.Kit.UI;

/// <summary>
/// The action button shown on foot near something to use, low in the middle of the screen, with its key on it
/// ("E Refuel"). The key works it while the cursor is locked; the mouse works it when the cursor is free.
/// </summary>
public sealed class Prompt : Component
{
    Button button = null!;
    Label caption = null!;
    Action? action;

    public bool IsShown => Node.ActiveSelf;

    public Button Button => button;

    /// <summary>Makes the prompt, hidden, <paramref name="lift"/> units above the bottom of the screen.</summary>
    public static Prompt Create(Node canvas, Key key = Key.E, float lift = 150)
    {
        var holder = Widgets.Box(canvas, "Prompt");
        var hr = holder.GetComponent<UiRect>()!;
        hr.Place(Anchor.Bottom, new(0, 52), new(0, -lift));
        hr.AutoWidth = true;
        var prompt = holder.AddComponent<Prompt>();
        var b = Widgets.Button(holder, "", () => prompt.action?.Invoke(), key: key, height: 52);
        b.Node.GetComponent<Stack>()!.Padding = new(16, 0);
        var r = b.Node.GetComponent<UiRect>()!;
        r.Stretch();
        r.AutoWidth = false;
        b.Target!.Color = UiLook.Panel;
        b.Colors = new(UiLook.Panel, UiLook.Orange, UiLook.DeepOrange, UiLook.SurfaceDisabled);
        prompt.caption = Widgets.Word(b.Node, "", UiLook.ButtonSize + 1, weight: FontWeight.SemiBold);
        b.Tint(prompt.caption);
        prompt.button = b;
        holder.SetActive(false);
        return prompt;
    }

    public void Show(UiText text, Action onUse)
    {
        text.ApplyTo(caption);
        action = onUse;
        Node.SetActive(true);
    }

    public void Hide() => Node.SetActive(false);
}
