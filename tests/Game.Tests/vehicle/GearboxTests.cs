using VezRanger.Game.Vehicle;

namespace VezRanger.Game.Tests.Vehicle;

/// <summary>The automatic gearbox's curves and shift points as the car's top speed changes under it.</summary>
[Collection("game")]
public sealed class GearboxTests : GameFixture
{
    DVX_CarController Car()
    {
        MakeHub();
        return BareCar.Fit(Scene.CreateNode("Car"), new DVX_CarController { totalGears = 5, maxspeed = 75f });
    }

    /// <summary>
    /// Engine wear after a knock, low range or a repair changes the top speed while a gear is engaged: the curves and
    /// shift points follow it, and the gear stays (the gearbox then shifts from there as the speed asks).
    /// </summary>
    [Theory]
    [InlineData(3, 70f)]
    [InlineData(2, 36f)]
    [InlineData(1, 93f)]
    public void ANewTopSpeedRebuildsTheCurvesAndKeepsTheGear(int gear, float top)
    {
        var car = Car();
        Frames(3);
        car.currentGear = gear;
        car.maxspeed = top;
        Frames(3);
        Assert.Equal(gear, car.currentGear);
        Assert.Equal(top * 1.1f / 5f, car.maxSpeedForGear[0], 3);
        Assert.Equal(top * 0.85f * (gear + 1) / 5f, car.targetSpeedForGear[gear], 3);
        Assert.Equal(0f, car.engineTorqueCurve[0].Evaluate(top * 1.1f / 5f), 3);
    }

    [Fact]
    public void FewerGearsKeepTheGearWithinTheBox()
    {
        var car = Car();
        Frames(3);
        car.currentGear = 4;
        car.totalGears = 3;
        car.maxspeed = 60f;
        Frames(3);
        Assert.Equal(2, car.currentGear);
        Assert.Equal(3, car.engineTorqueCurve.Length);
    }
}
