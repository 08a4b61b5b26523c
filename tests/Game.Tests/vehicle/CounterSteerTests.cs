using System.Numerics;
using VezRanger.Content.Vehicle;
using VezRanger.Engine;
using VezRanger.Game.Core;
using VezRanger.Game.Vehicle;

namespace VezRanger.Game.Tests.Vehicle;

/// <summary>The counter-steer answers a drift, and leaves alone a car that only creeps sideways or crawls.</summary>
[Collection("game")]
public sealed class CounterSteerTests : GameFixture
{
    /// <summary>
    /// Across a field that falls to one side, the car at town speed with the wheel left alone: its rear creeps down the
    /// fall, and a counter-steer that took the creep for a drift turned it down the slope, 9° over 40 m at 6°.
    /// </summary>
    [Theory]
    [InlineData(12f, 3f)]
    [InlineData(12f, 6f)]
    [InlineData(12f, -6f)]
    [InlineData(20f, 6f)]
    public void ACarAcrossACamberHoldsItsHeading(float kmh, float fallToTheRight)
    {
        MakeHub();
        var field = new HeightField(201, 201, 4f, new Vector3(-400, 0, -400), Places.Ground.Count);
        Span<byte> weights = stackalloc byte[Places.Ground.Count];
        weights[Places.Ground.Grass] = 255;
        // Falling toward +z, which lies on the right of a car heading along −x.
        for (int z = 0; z < 201; z++)
        for (int x = 0; x < 201; x++)
        {
            field[x, z] = 50f - (z * 4f - 400f) * MathF.Tan(fallToTheRight * MathX.Deg2Rad);
            field.SetWeights(x, z, weights);
        }
        Scene.CreateNode("Field").AddComponent(new Terrain { Field = field }).Node.AddComponent<TerrainCollider>();
        PlayerCar.Build(Scene);
        var car = GAME_MANAGER.DVX_CAR!;
        Frames(1);
        if (car.GetComponent<CAR_HADNBRAKE>() is { } parked)
            parked.Enabled = false;
        car.canControl = true;
        car.START_BRAKE_TIMER = 0;
        car.Node.Position = car.rigid.Position = new Vector3(300, 51.2f, 0);
        car.Node.Rotation = car.rigid.Rotation = MathX.Euler(0, -90, 0);
        car.rigid.WakeUp();
        car.NGear = false;
        car.StartEngine(true);
        car.handbrakeInput = 1f;
        RealSeconds(1.5f);
        car.handbrakeInput = 0f;
        float Heading() => MathF.Atan2(car.Node.Forward.X, car.Node.Forward.Z) * MathX.Rad2Deg;
        float start = Heading();
        var from = car.rigid.Position;
        for (int f = 0; f < 30 * Time.LogicRate && MathX.PlanarDistance(from, car.rigid.Position) < 40f; f++)
        {
            car.gasInput = Math.Clamp((kmh - car.speed) * 0.3f, 0, 1);
            Frames(1);
        }
        Assert.True(MathX.PlanarDistance(from, car.rigid.Position) >= 40f, $"drove {MathX.PlanarDistance(from, car.rigid.Position):0} m");
        float turned = MathX.DeltaAngle(start, Heading());
        Assert.True(MathF.Abs(turned) < 1f, $"turned {turned:+0.0;-0.0}° over 40 m at {kmh} km/h across a {fallToTheRight}° fall");
    }

    /// <summary>The rear's slide in degrees and the forward speed in m/s, and the slide the counter-steer answers.</summary>
    [Theory]
    [InlineData(25f, 15f, 20f)]
    [InlineData(-25f, 15f, -20f)]
    [InlineData(2f, 15f, 0f)]
    [InlineData(50f, 0.3f, 0f)]
    [InlineData(7f, -2f, 7f)]
    public void OnlyADriftIsCountered(float slide, float forward, float countered) =>
        Assert.Equal(countered, DVX_CarController.Drift(slide, forward), 3);
}
