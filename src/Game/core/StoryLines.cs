using VezRanger.Game.Platform;

namespace VezRanger.Game.Core;

/// <summary>The story lines that mission points start, each a run of episode keys, 1 once an episode is done.</summary>
public static class StoryLines
{
    static readonly (string Prefix, int Episodes)[] Lines =
    [
        ("STORY_EP", 8),
        ("EGOR_STORY_EP", 5),
        ("ALEKSEY_STORY_EP", 5),
        ("RICHY_STORY_EP", 8),
        ("KIRILL_STORY_EP", 5),
        ("MAX_STORY_EP", 4),
        ("VASILIY_STORY_EP", 4),
        ("BORIS_STORY_EP", 5),
        ("TREKKER_STORY_EP", 6),
        ("VASILIY2_STORY_EP", 1),
        ("MIXAIL_STORY_EP", 15),
    ];

    /// <summary>The main story's line number.</summary>
    public const int Main = 0;

    /// <summary>
    /// The episode a mission point of line <paramref name="line"/> starts: one past the last episode done, tested in
    /// order; with the first not done, 0, except that the main story keeps <paramref name="previous"/>.
    /// </summary>
    public static int NextEpisode(int line, int previous)
    {
        if (line < 0 || line >= Lines.Length)
            return previous;
        var (prefix, count) = Lines[line];
        int index = previous;
        for (int i = 0; i < count; i++)
            if (new IntKey(prefix + i).Get() == 1)
                index = i + 1;
        if (new IntKey(prefix + 0).Get() == 0 && line != Main)
            index = 0;
        return index;
    }
}
