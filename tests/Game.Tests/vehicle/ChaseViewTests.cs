using VezRanger.Game.Vehicle;

namespace VezRanger.Game.Tests.Vehicle;

/// <summary>Which way the chase view looks for the gear's direction and the speed.</summary>
public sealed class ChaseViewTests
{
    [Theory]
    [InlineData(1, 0f, 0f)]
    [InlineData(1, 60f, 0f)]
    // Rolling in neutral, as when driving forward, not as in reverse.
    [InlineData(0, 30f, 0f)]
    [InlineData(0, 2f, 0f)]
    [InlineData(-1, 8f, 180f)]
    // A slow reverse keeps the way the view looks.
    [InlineData(-1, 4f, null)]
    public void TheViewTurnsRoundOnlyForAReverseFasterThanFive(int direction, float speed, float? turn) =>
        Assert.Equal(turn, DVX_Camera.ChaseTurn(direction, speed));
}
