using System.Reflection;
using VezRanger.Desktop;
using VezRanger.Engine;
using VezRanger.Game.Platform;

namespace VezRanger.Playthroughs;

/// <summary>
/// One playthrough in this process: its data folder, its window when it takes pictures, and the faults of the game's
/// callbacks, any of which fails it. Reports on standard error and by its exit code.
/// </summary>
sealed class Session(Playthrough playthrough, string? shotsFolder, string language)
{
    readonly List<string> faults = [];
    readonly HashSet<string> shots = [];

    public string Language { get; } = language;

    public bool HasWindow { get; private set; }

    public int Run(string dataFolder)
    {
        Guard.Strict = false;
        Guard.Faulted += (place, e) => faults.Add($"{place}: {e.GetType().Name}: {e.Message}");
        DataFolder.Use(dataFolder);
        if (DataFolder.Prepare() is { } folderProblem)
            return Fail(folderProblem);
        if (shotsFolder != null)
        {
            Directory.CreateDirectory(shotsFolder);
            if (DesktopHost.OpenWindow(1280, 720, resizable: false) is { } windowProblem)
                return Fail(windowProblem);
            HasWindow = true;
        }
        try
        {
            var player = new Player(this);
            playthrough.Method.Invoke(null, [player]);
            player.EnsureLaunched();
            ThrowOnFault();
            return 0;
        }
        catch (Exception e)
        {
            var cause = e is TargetInvocationException { InnerException: { } inner } ? inner : e;
            TrySavePicture("failed");
            return Fail(cause is PlaythroughFailure ? Describe(cause) : cause.ToString());
        }
        finally
        {
            if (HasWindow)
                DesktopHost.CloseWindow();
        }
    }

    /// <summary>Fails the playthrough at the first fault that the game logged and went on from.</summary>
    public void ThrowOnFault()
    {
        if (faults.Count > 0)
            throw new PlaythroughFailure($"A callback failed (logged above): {faults[0]}");
    }

    public void SavePicture(string name)
    {
        string shot = Catalog.Kebab(name);
        if (!shots.Add(shot))
            throw new PlaythroughFailure($"Two pictures are named {shot}.");
        if (!HasWindow)
            return;
        DesktopHost.DrawFrame(Path.Combine(shotsFolder!, $"{playthrough.Name}.{shot}.png"));
    }

    void TrySavePicture(string name)
    {
        try
        {
            if (HasWindow)
                DesktopHost.DrawFrame(Path.Combine(shotsFolder!, $"{playthrough.Name}.{name}.png"));
        }
        catch (Exception e)
        {
            Console.Error.WriteLine($"(no picture of the failure: {e.Message})");
        }
    }

    // A failure of the playthrough itself names where in it it stopped.
    static string Describe(Exception failure)
    {
        var line = (failure.StackTrace ?? "")
            .Split('\n')
            .Select(l => l.Trim())
            .FirstOrDefault(l => l.Contains(" in ", StringComparison.Ordinal) && !l.Contains("/Runner/", StringComparison.Ordinal));
        return line == null ? failure.Message : $"{failure.Message}\n   {line}";
    }

    static int Fail(string message)
    {
        Console.Error.WriteLine(message);
        return 1;
    }
}
