using VezRanger.Engine;

namespace VezRanger.Game;

/// <summary>The fifteen parts of the game, for counting what is not built yet.</summary>
public enum Subsystem
{
    Core = 1,
    Boot,
    World,
    Player,
    Vehicle,
    Phone,
    Story,
    Tuning,
    JobsCargo,
    JobsLocal,
    Outdoors,
    Competitions,
    Services,
    Law,
    Minigames,
}

/// <summary>
/// The one placeholder: an operation of a part of the game that isn't built yet. It logs once per place and
/// returns, so that play goes on; the lint counts the places by subsystem.
/// </summary>
public static class Unbuilt
{
    static readonly HashSet<string> reported = [];

    public static void Call(
        Subsystem subsystem,
        [System.Runtime.CompilerServices.CallerMemberName] string member = "",
        [System.Runtime.CompilerServices.CallerFilePath] string file = ""
    )
    {
        string where = $"{subsystem}:{Path.GetFileNameWithoutExtension(file)}.{member}";
        if (reported.Add(where))
            Log.Info($"Not built yet: {where}");
    }

    /// <summary>A scene reference to a part that isn't built yet: an inactive, empty node.</summary>
    public static Node Node(Subsystem subsystem, [System.Runtime.CompilerServices.CallerMemberName] string member = "")
    {
        var n = new Node($"Unbuilt {subsystem} {member}");
        n.SetActive(false);
        return n;
    }
}
