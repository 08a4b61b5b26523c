using VezRanger.Game.Story;

namespace VezRanger.Game.Tests.Missions;

[Collection("game")]
public sealed class TargetPointerTests : GameFixture
{
    // A walker 28 m from the target once read "112 m", and took a run at 6 m/s for one at 33.
    [Theory]
    [InlineData(31f, "5 m")]
    [InlineData(784f, "28 m")]
    [InlineData(2500f, "50 m")]
    [InlineData(9999f, "99 m")]
    [InlineData(10000f, "100 m")]
    [InlineData(10001f, "far")]
    public void TheLabelGivesTheDistanceInWholeMetresUpToAHundred(float squared, string label) =>
        Assert.Equal(label, Target_UI.Label(squared));
}
