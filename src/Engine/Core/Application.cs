namespace VezRanger.Engine;

/// <summary>The running program as a whole: the game asks here to end it, and the host closes its window.</summary>
public static class Application
{
    public static bool QuitRequested { get; private set; }

    public static void Quit() => QuitRequested = true;

    /// <summary>The game was started again in the same process, as after a quit and a new launch.</summary>
    public static void Relaunched() => QuitRequested = false;
}
