using VezRanger.Game.Story;

namespace VezRanger.Game.Tests.Missions;

/// <summary>The chase bars' arithmetic and the bars' percentages.</summary>
public sealed class MissionBarTests
{
    [Theory]
    // Tailing: between 22.4 m and 67.1 m the bar drifts back to the middle; close it rises fast; far it falls.
    [InlineData(false, 0.6f, 1000f, 0.6f - 1 / 120f)]
    [InlineData(false, 0.4f, 1000f, 0.4f + 1 / 120f)]
    [InlineData(false, 0.6f, 200f, 0.6f + 2 / 50f)]
    [InlineData(false, 0.5f, 400f, 0.5f + 1 / 50f)]
    [InlineData(false, 0.4f, 5000f, 0.4f - 1 / 50f)]
    // Catching: within 44.7 m it fills (never past full), farther it empties.
    [InlineData(true, 0.5f, 1000f, 0.5f + 1 / 60f)]
    [InlineData(true, 1f, 1000f, 1f)]
    [InlineData(true, 0.5f, 2500f, 0.5f - 1 / 60f)]
    public void AChaseBarMovesByTheDistance(bool catching, float value, float squared, float after) =>
        Assert.Equal(after, CHASE_CAR_CONTROL.Step(value, squared, catching, 1), 4);

    [Theory]
    [InlineData(1f, "100 %")]
    [InlineData(0.474f, "47 %")]
    [InlineData(0.005f, "0 %")]
    [InlineData(0.025f, "2 %")]
    public void ABarPrintsItsFractionAsAWholePercentHalvesToEven(float v, string text) => Assert.Equal(text, MissionBar.Percent(v));
}
