namespace VezRanger.Engine;

/// <summary>
/// Finds the presses that a device read once a drawn frame misses: a button pressed and let go between two reads, so
/// that both reads see it up. It follows the device's own stream of presses and releases, which may run a little ahead
/// of the read; a press that any read saw held is the read's own and is never counted twice.
/// </summary>
public sealed class QuickPresses(int buttons)
{
    readonly bool[] down = new bool[buttons];
    readonly bool[] seenHeld = new bool[buttons];
    readonly int[] missed = new int[buttons];

    /// <summary>The stream says that <paramref name="button"/> went down.</summary>
    public void Press(int button)
    {
        down[button] = true;
        seenHeld[button] = false;
    }

    /// <summary>The stream says that <paramref name="button"/> came up.</summary>
    public void Release(int button)
    {
        if (down[button] && !seenHeld[button])
            missed[button]++;
        down[button] = false;
    }

    /// <summary>
    /// Takes what the read found (<paramref name="held"/>) and returns how many whole presses of
    /// <paramref name="button"/> it missed since the last read.
    /// </summary>
    public int Read(int button, bool held)
    {
        if (held)
        {
            seenHeld[button] = true;
            missed[button] = 0;
            return 0;
        }
        int n = missed[button];
        missed[button] = 0;
        return n;
    }
}
