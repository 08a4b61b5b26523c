/*
 * Tests the rules of the start points as plain calls: what refuses a mission, at which hours it is
 * open and which lines are hidden. The last two groups depend on progress recorded through
 * StoryLines.Complete, whose episodes count from 0, so the order of those calls is the story's
 * order.
 */
using VezRanger.Game.Core;
using VezRanger.Game.Player;
using VezRanger.Game.Story;

namespace VezRanger.Game.Tests.Missions;

/// <summary>The start points: which lines stand, and what keeps a mission back.</summary>
[Collection("game")]
public sealed class MissionPointTests : GameFixture
{
    [Theory]
    [InlineData(3, 9, 3, false, PromptId.NEED_10_LEVEL_)]
    [InlineData(3, 10, 0, false, PromptId.NEED_CLOTH_RICHY)]
    [InlineData(3, 10, 3, false, null)]
    [InlineData(5, 40, 0, false, PromptId.NEED_LEBEDKA)]
    [InlineData(5, 1, 0, true, null)]
    [InlineData(6, 14, 0, false, PromptId.NEED_20_LEVEL_)]
    [InlineData(8, 24, 10, false, PromptId.NEED_30_LEVEL_)]
    [InlineData(8, 25, 0, false, PromptId.NEED_CLOTH_TREKKER)]
    [InlineData(0, 0, 0, false, null)]
    public void APointNamesWhatKeepsItsMissionBack(int line, int level, int skin, bool winch, PromptId? refusal) =>
        Assert.Equal(refusal, MISSION_POINT_.Offer(line, level, skin, winch));

    /// <summary>
    /// The start hour counts as open and the end hour as closed: 8 and 19 are in, 20 is out.
    /// </summary>
    [Theory]
    [InlineData(8, true)]
    [InlineData(19, true)]
    [InlineData(20, false)]
    [InlineData(7, false)]
    public void TheHoursRunFromTheStartUpToTheEnd(int hour, bool open) => Assert.Equal(open, MISSION_POINT_.InHours(hour, 8, 20));

    [Fact]
    public void TheLinesOpenAsTheStoryGoesOn()
    {
        Assert.False(MISSION_POINT_.Hidden(0));
        Assert.True(MISSION_POINT_.Hidden(2));
        StoryLines.Complete(0, 4);
        // The main line waits for Egor's and Alexey's lines once its fifth mission is done.
        Assert.True(MISSION_POINT_.Hidden(0));
        Assert.False(MISSION_POINT_.Hidden(2));
        // Both side lines must be finished before the main line shows again.
        StoryLines.Complete(1, 5);
        StoryLines.Complete(2, 5);
        Assert.False(MISSION_POINT_.Hidden(0));
        StoryLines.Complete(3, 7);
        StoryLines.Complete(0, 5);
        Assert.True(MISSION_POINT_.Hidden(3));
        StoryLines.Complete(4, 5);
        Assert.False(MISSION_POINT_.Hidden(3));
    }

    [Fact]
    public void TheNextMissionIsOnePastTheLastDone()
    {
        // With nothing recorded the answer is 0, even though the second argument is 7.
        Assert.Equal(0, StoryLines.NextEpisode(1, 7));
        StoryLines.Complete(1, 0);
        StoryLines.Complete(1, 1);
        Assert.Equal(2, StoryLines.NextEpisode(1, 0));
        StoryLines.Complete(0, 0);
        Assert.Equal(1, StoryLines.NextEpisode(0, 0));
    }
}
