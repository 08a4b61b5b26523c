/*
 * Checks how StoryLines.NextEpisode picks an episode from the finished ones stored under a line's
 * key prefix.
 */
using VezRanger.Game.Core;
using VezRanger.Game.Platform;

namespace VezRanger.Game.Tests.Core;

[Collection("game")]
public sealed class StoryLineTests : GameFixture
{
    [Theory]
    // Line, episodes done, previous index, expected.
    [InlineData(1, new int[0], 3, 0)]
    [InlineData(1, new[] { 0, 1 }, 0, 2)]
    [InlineData(5, new[] { 0, 1, 2, 3 }, 0, 4)]
    [InlineData(0, new int[0], 3, 3)]
    [InlineData(0, new[] { 0, 1, 2 }, 0, 3)]
    [InlineData(9, new[] { 0 }, 0, 1)]
    public void AMissionPointStartsTheEpisodeAfterTheLastDone(int line, int[] done, int previous, int expected)
    {
        string[] prefixes = ["STORY_EP", "EGOR_STORY_EP", "", "", "", "MAX_STORY_EP", "", "", "", "VASILIY2_STORY_EP"];
        foreach (int e in done)
            new IntKey(prefixes[line] + e).Set(1);
        Assert.Equal(expected, StoryLines.NextEpisode(line, previous));
    }
}
