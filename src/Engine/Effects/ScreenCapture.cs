namespace VezRanger.Engine;

/// <summary>
/// Asks for the finished frame, interface and all, to be saved as a PNG (photo mode, the share button). The desktop
/// saves it at the end of the frame it was asked in; without a window nothing is saved and the answer is false.
/// </summary>
public static class ScreenCapture
{
    static readonly List<(string Path, Action<bool>? Done)> pending = [];

    public static void Request(string path, Action<bool>? done = null)
    {
        if (!Screen.HasWindow)
        {
            done?.Invoke(false);
            return;
        }
        pending.Add((path, done));
    }

    /// <summary>Hands the waiting requests to the one who saves them.</summary>
    public static List<(string Path, Action<bool>? Done)> TakePending()
    {
        var list = new List<(string, Action<bool>?)>(pending);
        pending.Clear();
        return list;
    }

    public static bool HasPending => pending.Count > 0;
}
