using System.Numerics;
using VezRanger.Game.Vehicle;

namespace VezRanger.Game.Tests.Vehicle;

public sealed class WinchAndMudTests
{
    [Theory]
    [InlineData(0f, 0, false, 100f)]
    [InlineData(0.5f, 6, false, 1350f)]
    [InlineData(0.5f, 7, false, 3850f)]
    [InlineData(0.5f, 7, true, 2000f)]
    public void HeavyMudIsRarerForABetterCar(float passability, int tyre, bool expedition, float range) =>
        Assert.Equal(range, SoftGroundZone.RollRange(passability, tyre, expedition), 0.01f);

    [Theory]
    [InlineData(1, false, 28.28f)]
    [InlineData(3, false, 34.64f)]
    [InlineData(5, false, 44.72f)]
    [InlineData(1, true, 44.72f)]
    public void EachWinchReachesAsFarAsItsRopeHolds(int model, bool expedition, float metres)
    {
        float reach = Winch.ReachOf(model, expedition, 0f);
        Assert.Equal(metres, MathF.Sqrt(reach), 0.01f);
        // A rope let out to the winch's full reach is not taken for stretched, and the short ones keep their 27 m.
        Assert.Equal(MathF.Max(27f, metres), Winch.StretchLimit(reach), 0.01f);
    }

    [Fact]
    public void AnUnknownWinchModelKeepsTheReachItHad() => Assert.Equal(1200f, Winch.ReachOf(9, false, 1200f));

    [Theory]
    [InlineData(-1f, 1f, 45f)]
    [InlineData(1f, 1f, -45f)]
    [InlineData(0f, 1f, 0f)]
    public void TheWinchSteersTowardTheSideItsAnchorIsOn(float x, float z, float degrees)
    {
        // The angle from the way to the anchor round to the heading (+Z): positive while the anchor is on the left.
        Assert.Equal(degrees, Winch.SignedAngle(new Vector3(x, 0, z), Vector3.UnitZ), 0.01f);
        Assert.Equal(0f, Winch.SignedAngle(Vector3.Zero, Vector3.UnitZ));
    }

    [Theory]
    [InlineData(1f, 1f)]
    [InlineData(0.6667f, 0.6667f)]
    [InlineData(1.6667f, 1f)]
    [InlineData(float.NaN, 1f)]
    public void AWetRoadNeverGripsBetterThanADryOne(float asphaltGrip, float kept) =>
        Assert.Equal(kept, DVX_WheelCollider.WetGrip(asphaltGrip), 0.001f);
}
