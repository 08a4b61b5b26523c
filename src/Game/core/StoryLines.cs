using VezRanger.Game.Platform;

namespace VezRanger.Game.Core;

/// <summary>
/// The eleven story lines: each a run of mission keys, 1 once that mission is done, read to find the line's next
/// mission.
/// </summary>
public static class StoryLines
{
    /// <summary>Each line's key prefix, how many of its keys the next-mission search reads, and its last mission.</summary>
    static readonly (string Prefix, int Read, int Last)[] Lines =
    [
        ("STORY_EP", 8, 6),
        ("EGOR_STORY_EP", 5, 5),
        ("ALEKSEY_STORY_EP", 5, 5),
        ("RICHY_STORY_EP", 8, 8),
        ("KIRILL_STORY_EP", 5, 5),
        ("MAX_STORY_EP", 4, 4),
        ("VASILIY_STORY_EP", 4, 4),
        ("BORIS_STORY_EP", 5, 5),
        ("TREKKER_STORY_EP", 6, 6),
        ("VASILIY2_STORY_EP", 1, 1),
        ("MIXAIL_STORY_EP", 15, 15),
    ];

    /// <summary>The main story's line number.</summary>
    public const int Main = 0;

    public static int Count => Lines.Length;

    /// <summary>The last mission index of a line.</summary>
    public static int LastMission(int line) => Lines[line].Last;

    /// <summary>The key that records mission <paramref name="index"/> of line <paramref name="line"/> as done.</summary>
    public static IntKey Key(int line, int index) => new(Lines[line].Prefix + index);

    public static bool IsDone(int line, int index) => Key(line, index).Get() == 1;

    /// <summary>Records the mission as done.</summary>
    public static void Complete(int line, int index) => Key(line, index).Set(1);

    /// <summary>The games service's name of the mission's achievement.</summary>
    public static string Achievement(int line, int index) => Lines[line].Prefix + index;

    /// <summary>
    /// The mission a point of line <paramref name="line"/> starts: one past the last mission done, tested in
    /// order; with the first not done, 0, except that the main story keeps <paramref name="previous"/>.
    /// </summary>
    public static int NextEpisode(int line, int previous)
    {
        if (line < 0 || line >= Lines.Length)
            return previous;
        var (prefix, count, _) = Lines[line];
        int index = previous;
        for (int i = 0; i < count; i++)
            if (new IntKey(prefix + i).Get() == 1)
                index = i + 1;
        if (new IntKey(prefix + 0).Get() == 0 && line != Main)
            index = 0;
        return index;
    }
}
