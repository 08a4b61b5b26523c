using System.Numerics;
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
        var car = CarOnAField(fallToTheRight);
        float start = Heading(car);
        var from = car.rigid.Position;
        Drive(car, kmh, 40f, seconds: 30f);
        Assert.True(MathX.PlanarDistance(from, car.rigid.Position) >= 40f, $"drove {MathX.PlanarDistance(from, car.rigid.Position):0} m");
        float turned = MathX.DeltaAngle(start, Heading(car));
        Assert.True(MathF.Abs(turned) < 1f, $"turned {turned:+0.0;-0.0}° over 40 m at {kmh} km/h across a {fallToTheRight}° fall");
    }

    /// <summary>
    /// Worn tyres sit askew on the visible wheels only: toeing the wheel colliders, a front wheel 6° and a rear 5°, had
    /// the car on level grass turn off its line with the wheel left alone, a different way at each draw.
    /// </summary>
    [Theory]
    [InlineData(0.45f, 1f, 2f)]
    [InlineData(0.1f, 5f, 6f)]
    public void WornTyresLeaveTheCarOnItsLine(float tyres, float least, float most)
    {
        var car = CarOnAField(0f);
        var look = car.GetComponent<CAR_GROUND_FX>()!;
        GAME_MANAGER.TIRES_LEVEL = tyres;
        for (int draw = 0; draw < 3; draw++)
        {
            Rng.Seed(draw);
            look.DAMAGE_WHEEL();
            foreach (var w in look.WheelObjects)
                Assert.InRange(MathX.DeltaAngle(0f, MathX.ToEuler(w.LocalRotation).Y), least - 0.01f, most + 0.01f);
            Assert.All(car.wheels, w => Assert.Equal(Quaternion.Identity, w.Node.LocalRotation));
        }
        float start = Heading(car);
        var from = car.rigid.Position;
        Drive(car, 12f, 40f, seconds: 30f);
        float turned = MathX.DeltaAngle(start, Heading(car));
        Assert.True(MathF.Abs(turned) < 1f, $"turned {turned:+0.0;-0.0}° over 40 m on tyres at {tyres}");
    }

    /// <summary>
    /// A handbrake turn on the grass at speed, the wheel let go as the tail comes round: the rear slides well out, and
    /// the counter-steer answers all of it, against the turn.
    /// </summary>
    [Theory]
    [InlineData(1f, 45f)]
    [InlineData(-1f, 45f)]
    [InlineData(1f, 60f)]
    public void AHandbrakeTurnIsCountered(float wheel, float kmh)
    {
        var car = CarOnAField(0f);
        for (int f = 0; f < 20 * Time.LogicRate && car.speed < kmh; f++)
        {
            car.gasInput = 1f;
            Frames(1);
        }
        car.gasInput = 0f;
        float slide = 0f,
            countered = 0f;
        for (int f = 0; f < 2 * Time.LogicRate; f++)
        {
            (car.steerInput, car.handbrakeInput) = f < Time.LogicRate / 2 ? (wheel, 1f) : (0f, 0f);
            Frames(1);
            if (MathF.Abs(car.driftAngle) > MathF.Abs(slide))
                (slide, countered) = (car.driftAngle, car._counterSteerInput);
        }
        Assert.True(
            MathF.Sign(slide) == -MathF.Sign(wheel) && MathF.Abs(slide) > 9f,
            $"the tail slid {slide:+0;-0}° turning {wheel:+0;-0}"
        );
        Assert.Equal(slide / 90f, countered, 3);
    }

    /// <summary>
    /// The steering keys turn the car their way, bare and with the short trailer: a 0.08 s tap at town speed, and a key
    /// held with the gas as the car still backs out of a reverse. There the gas brakes the car to a stop, never drives
    /// it further back, and the gearbox then takes it forward; until it stops the car swings its nose against the
    /// wheel, as a backing car does.
    /// </summary>
    [Theory]
    [InlineData(-1f, -1)]
    [InlineData(1f, -1)]
    [InlineData(-1f, (int)JobsCargo.CargoTrailer.Standard)]
    [InlineData(1f, (int)JobsCargo.CargoTrailer.Standard)]
    public void TheSteeringKeysTurnTheCarTheirWay(float wheel, int trailer)
    {
        var car = CarOnAField(0f, trailer);
        float Forward() => Vector3.Dot(car.rigid.Velocity, car.Node.Forward);
        for (int f = 0; f < 10 * Time.LogicRate && car.speed < 10f; f++)
        {
            car.gasInput = 1f;
            Frames(1);
        }
        float start = Heading(car);
        for (int f = 0; f < Time.LogicRate; f++)
        {
            car.steerInput = f < 5 ? wheel : 0f;
            car.gasInput = Math.Clamp((10f - car.speed) * 0.3f, 0, 1);
            Frames(1);
        }
        float tapped = MathX.DeltaAngle(start, Heading(car));
        Assert.True(
            MathF.Sign(tapped) == MathF.Sign(wheel) && MathF.Abs(tapped) > 0.3f,
            $"a tap of {wheel:+0;-0} turned the car {tapped:+0.0;-0.0}°"
        );
        // Held on the brake through the stop into reverse, and backing at a walk.
        car.gasInput = 0f;
        car.brakeInput = 1f;
        for (int f = 0; f < 12 * Time.LogicRate && !(car.direction == -1 && Forward() < -1.5f); f++)
            Frames(1);
        Assert.True(car.direction == -1 && Forward() < -1.5f, $"backing at {Forward():0.0} m/s");
        car.brakeInput = 0f;
        car.gasInput = 1f;
        car.steerInput = wheel;
        float backing = Forward(),
            furthest = backing,
            forwards = 0f;
        for (int f = 0; f < 4 * Time.LogicRate; f++)
        {
            float before = Heading(car);
            Frames(1);
            furthest = MathF.Min(furthest, Forward());
            if (Forward() > 0.5f)
                forwards += MathX.DeltaAngle(before, Heading(car));
        }
        Assert.True(furthest >= backing - 0.05f, $"the gas drove the backing car on from {backing:0.00} to {furthest:0.00} m/s");
        Assert.True(car.direction == 1 && Forward() > 1f, $"the gearbox took the car forward ({car.direction}, {Forward():0.0} m/s)");
        Assert.True(
            MathF.Sign(forwards) == MathF.Sign(wheel) && MathF.Abs(forwards) > 5f,
            $"going forward {wheel:+0;-0} turned the car {forwards:+0.0;-0.0}°"
        );
    }

    /// <summary>
    /// A tap of the wheel at a standstill, level and across a fall: the wheels come straight again as the key is let
    /// go, while the car rests where it stood. Asleep at rest, the car left them at the tap's full lock until it moved.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(0f, -1f)]
    [InlineData(6f, 1f)]
    public void AWheelTappedAtAStandstillComesStraightWithTheKey(float fallToTheRight, float wheel)
    {
        var car = CarOnAField(fallToTheRight);
        for (int f = 0; f < 10 * Time.LogicRate && !car.isSleeping; f++)
            Frames(1);
        Assert.True(car.isSleeping, "the car comes to rest");
        var from = car.rigid.Position;
        car.steerInput = wheel;
        RealSeconds(0.3f);
        Assert.True(MathF.Abs(car.wheels[0].Wheel.SteerAngle) > 20f, $"the tap turns the wheels ({car.wheels[0].Wheel.SteerAngle:0.0}°)");
        car.steerInput = 0f;
        Frames(2);
        for (int f = 0; f < 3 * Time.LogicRate && !car.isSleeping; f++)
            Frames(1);
        Assert.True(
            car.isSleeping,
            $"the car rests again ({car.rigid.Velocity.Length():0.000} m/s, {car.rigid.AngularVelocity.Length():0.000} rad/s)"
        );
        RealSeconds(1f);
        foreach (var w in car.wheels.Take(2))
            Assert.True(MathF.Abs(w.Wheel.SteerAngle) < 1f, $"a front wheel stays at {w.Wheel.SteerAngle:0.0}° with the key let go");
        Assert.True(
            Vector3.Distance(from, car.rigid.Position) < 0.01f,
            $"the car moved {Vector3.Distance(from, car.rigid.Position):0.000} m"
        );
    }

    /// <summary>The rear's slide in degrees and the forward speed in m/s, and the slide the counter-steer answers.</summary>
    [Theory]
    [InlineData(25f, 15f, 25f)]
    [InlineData(-25f, 15f, -25f)]
    [InlineData(6f, 15f, 3f)]
    [InlineData(2f, 15f, 0f)]
    [InlineData(25f, 2f, 12.5f)]
    [InlineData(50f, 0.3f, 0f)]
    [InlineData(7f, -2f, 7f)]
    public void OnlyADriftIsCountered(float slide, float forward, float countered) =>
        Assert.Equal(countered, DVX_CarController.Drift(slide, forward), 3);
}
