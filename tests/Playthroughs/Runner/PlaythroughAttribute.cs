namespace VezRanger.Playthroughs;

/// <summary>
/// Marks a static method taking a <see cref="Player"/> as a playthrough of a group. <see cref="InWindowInCi"/> has the
/// continuous-integration run play it in a real window too.
/// </summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class PlaythroughAttribute(string group) : Attribute
{
    public string Group { get; } = group;

    public bool InWindowInCi { get; init; }

    /// <summary>On, the continuous-integration run plays it in Russian as well as in English.</summary>
    public bool InRussianInCi { get; init; }

    /// <summary>Off, the continuous-integration run leaves it out: a long journey through the live world, played on demand.</summary>
    public bool InCi { get; init; } = true;

    /// <summary>Wall-clock seconds before the runner gives up on it.</summary>
    public int TimeoutSeconds { get; init; } = 180;
}
