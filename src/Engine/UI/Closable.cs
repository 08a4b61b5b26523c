namespace VezRanger.Engine.UI;

/// <summary>
/// A panel that Escape closes: of those shown, the one on the highest canvas, shown last, closes first, and the key
/// goes no further. Closing hides the panel unless a handler is given.
/// </summary>
public sealed class Closable : Component
{
    static int open;

    /// <summary>True while any closable panel is shown: the cursor should be free for it.</summary>
    public static bool AnyOpen => open > 0;

    /// <summary>What closing does; by default the node is hidden.</summary>
    public Action? OnClose { get; set; }

    public void Close()
    {
        if (OnClose != null)
            OnClose();
        else
            Node.SetActive(false);
    }

    protected internal override void OnEnable()
    {
        open++;
        UiEvents.AddClosable(this);
    }

    protected internal override void OnDisable()
    {
        open = Math.Max(0, open - 1);
        UiEvents.RemoveClosable(this);
    }
}
