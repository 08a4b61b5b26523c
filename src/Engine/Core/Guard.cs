namespace VezRanger.Engine;

/// <summary>
/// Runs callbacks so that a fault in one is logged with the node's path and the game goes on. Tests set
/// <see cref="Strict"/> to make such a fault fail them.
/// </summary>
public static class Guard
{
    /// <summary>Rethrow faults instead of logging them.</summary>
    public static bool Strict { get; set; }

    /// <summary>Faults seen since start, for the test runner and the monkey.</summary>
    public static int FaultCount { get; private set; }

    public static event Action<string, Exception>? Faulted;

    public static void Run(Component c, string what, Action action)
    {
        try
        {
            action();
        }
        catch (Exception e) when (!Strict)
        {
            Report(c, what, e);
        }
    }

    /// <summary>Runs one of the component's own callbacks, given as a static lambda, so that no delegate is made for each call.</summary>
    public static void Run(Component c, string what, Action<Component> callback)
    {
        try
        {
            callback(c);
        }
        catch (Exception e) when (!Strict)
        {
            Report(c, what, e);
        }
    }

    public static void Report(object where, string what, Exception e)
    {
        FaultCount++;
        string place = where is Component c ? c.ToString() : where.ToString() ?? "?";
        Log.Error($"{place} {what}: {e}");
        Faulted?.Invoke(place, e);
        if (Strict)
            throw new CallbackFaultException($"{place} {what} failed", e);
    }
}

public sealed class CallbackFaultException(string message, Exception inner) : Exception(message, inner);
