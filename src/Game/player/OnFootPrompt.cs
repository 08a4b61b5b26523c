using VezRanger.Engine;
using VezRanger.Game.Core;

namespace VezRanger.Game.Player;

/// <summary>
/// One prompt of the on-foot HUD: the button (or, with no action, the notice) that a point of interest or the look
/// ray shows. It remembers what it was shown for, so that a press acts on that thing and not on whatever was looked
/// at since.
/// </summary>
public sealed class OnFootPrompt : Component
{
    public PromptId Id;

    /// <summary>The key that works it while the cursor is locked.</summary>
    public Control Control = Control.Use;

    /// <summary>What a press does, given what the prompt was shown for; none for a notice.</summary>
    public Action<Node?>? Press;

    /// <summary>What the prompt was shown for: the looked-at object, or the trigger that offered it.</summary>
    public Node? Target { get; private set; }

    int usedInFrame = -1;

    public bool IsShown => Node.ActiveSelf;

    public bool CanPress => Press != null && Node.ActiveInHierarchy;

    public void Show(Node? target = null)
    {
        Target = target;
        if (!Node.ActiveSelf)
            Node.SetActive(true);
    }

    public void Hide()
    {
        if (Node.ActiveSelf)
            Node.SetActive(false);
    }

    /// <summary>Acts once for a press, by key, by the mouse on the button or by a click in the world.</summary>
    public bool Use()
    {
        if (!CanPress || usedInFrame == Time.FrameCount)
            return false;
        usedInFrame = Time.FrameCount;
        var target = Target;
        Press!(target);
        // A point of interest shows its marker again and takes its prompt down once used.
        if (target?.GetComponent<PromptTrigger>() is { } trigger && trigger.Prompt == Id)
            trigger.Used();
        return true;
    }
}
