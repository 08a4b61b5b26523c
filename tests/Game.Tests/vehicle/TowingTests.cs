using System.Numerics;
using VezRanger.Content.Vehicle;
using VezRanger.Engine;
using VezRanger.Game.Core;
using VezRanger.Game.JobsCargo;
using VezRanger.Game.Vehicle;

namespace VezRanger.Game.Tests.Vehicle;

/// <summary>The player's car as the world builds it, with a loaded trailer on its hitch, on a flat field of one ground.</summary>
[Collection("game")]
public sealed class TowingTests : GameFixture
{
    DVX_CarController car = null!;
    Node trailer = null!;

    void Towing(int ground, float slopeDegrees, int trailerKind, int cargoWeight)
    {
        var gm = MakeHub(() =>
        {
            Keys.CarX.Set(0f);
            Keys.CarY.Set(Height(Start, slopeDegrees) + 1.2f);
            Keys.CarZ.Set(Start);
            Keys.CarYaw.Set(0f);
        });
        Field(ground, slopeDegrees);
        Scene.CreateNode("Cargo company").AddComponent(new LIDERGRUZ_MANAGER { GRUZ_WEIGHT = cargoWeight, GRUZ_BOCHKA = trailerKind == 2 });
        PlayerCar.Build(Scene);
        car = GAME_MANAGER.DVX_CAR!;
        // Facing down the slope, as a car pulls in off a road that falls away.
        car.Node.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, slopeDegrees * MathX.Deg2Rad);
        // The start of play unhitches: the haul hitches after it, and the driver takes the car off its parked hold.
        Frames(1);
        gm.ATTACH_PRICEP(trailerKind, cargoWeight / 2 + 500);
        trailer = new[] { gm.PRICEP_OBJ1, gm.PRICEP_OBJ2, gm.PRICEP_OBJ3 }[trailerKind]!;
        if (car.GetComponent<CAR_HADNBRAKE>() is { } parked)
            parked.Enabled = false;
        car.canControl = true;
        car.StartEngine(true);
        // The car holds itself still on its handbrake for its first seconds.
        car.handbrakeInput = 1f;
        RealSeconds(car.START_BRAKE_TIMER + 0.5f);
        car.handbrakeInput = 0f;
    }

    /// <summary>The car starts near the field's south edge, with the length of the field ahead to gather speed in.</summary>
    const float Start = -350f;

    static float Height(float z, float slopeDegrees) => 20f - z * MathF.Tan(slopeDegrees * MathX.Deg2Rad);

    /// <summary>Ground 800 m square of one surface layer, falling along +z at the slope.</summary>
    void Field(int ground, float slopeDegrees)
    {
        var field = new HeightField(201, 201, 4f, new Vector3(-400, 0, -400), Places.Ground.Count);
        Span<byte> weights = stackalloc byte[Places.Ground.Count];
        weights[ground] = 255;
        for (int z = 0; z < 201; z++)
        for (int x = 0; x < 201; x++)
        {
            field[x, z] = Height(z * 4f - 400f, slopeDegrees);
            field.SetWeights(x, z, weights);
        }
        var t = Scene.CreateNode("Field");
        t.AddComponent(new Terrain { Field = field });
        t.AddComponent<TerrainCollider>();
    }

    float Kmh => car.rigid.Velocity.Length() * 3.6f;

    /// <summary>The trailer's heading against the car's, degrees, positive to the right.</summary>
    float Angle()
    {
        var a = Vector3.Normalize(car.Node.Forward with { Y = 0 });
        var b = Vector3.Normalize(trailer.Forward with { Y = 0 });
        return MathF.Atan2(Vector3.Dot(Vector3.Cross(a, b), Vector3.UnitY), Vector3.Dot(a, b)) * MathX.Rad2Deg;
    }

    /// <summary>
    /// Gas up to the speed, then the brake held, as the driving screen's pedals feed them: the seconds it takes to
    /// stand, and how far the trailer swings off the line it had behind the car.
    /// </summary>
    (float Seconds, float Fold) PullInAndBrake(float kmh)
    {
        car.gasInput = 0.8f;
        for (int i = 0; i < 20 * Time.LogicRate && Kmh < kmh; i++)
            Frames(1);
        car.gasInput = 0f;
        Assert.True(Kmh >= kmh - 1f, $"pulled away to {Kmh:0.0} km/h");
        float line = Angle();
        car.brakeInput = 1f;
        float fold = 0f;
        int frames = 0;
        for (; frames < 10 * Time.LogicRate && Kmh >= 0.5f; frames++)
        {
            Frames(1);
            fold = MathF.Max(fold, MathF.Abs(Angle() - line));
        }
        car.brakeInput = 0f;
        return (frames / (float)Time.LogicRate, fold);
    }

    public static TheoryData<int, float, int, int> Stops() =>
        new()
        {
            // A bitumen tanker on the grass of a verge and on the road, level and pulled in down a bank as at the sea
            // port's second drop-off, and a long trailer with the heaviest load.
            { Places.Ground.Grass, 0f, 2, 500 },
            { Places.Ground.Asphalt, 0f, 2, 500 },
            { Places.Ground.Grass, 8f, 2, 500 },
            { Places.Ground.Asphalt, 8f, 2, 500 },
            { Places.Ground.Grass, 0f, 1, 1600 },
        };

    /// <summary>
    /// From the speed a car pulls in at, the brake stops the car and its trailer in a few seconds, the trailer braking
    /// with the car's rear wheels, and the trailer stays in line behind it.
    /// </summary>
    [Theory]
    [MemberData(nameof(Stops))]
    public void ABrakedCarAndItsLoadedTrailerComeToRestInLine(int ground, float slope, int kind, int weight)
    {
        Towing(ground, slope, kind, weight);
        var (seconds, fold) = PullInAndBrake(12f);
        Assert.True(seconds < 3.5f, $"stood after {seconds:0.0} s, at {Kmh:0.0} km/h");
        Assert.True(fold < 5f, $"the trailer swung {fold:0} degrees off the car's line");
    }

    /// <summary>
    /// Up to the speed, then a bend and the straight after it, the speed held by the pedals; with <paramref name="swerve"/>
    /// the wheel goes one way for the first half of the bend and the other way for the second, as round a pothole. The
    /// trailer's largest angle to the car in the bend, and what it still swings either way in the straight's last second.
    /// </summary>
    (float Bend, float Sway) Corner(float kmh, float steer, float bendSeconds, bool swerve)
    {
        car.gasInput = 0.8f;
        for (int i = 0; i < 30 * Time.LogicRate && Kmh < kmh; i++)
            Frames(1);
        Assert.True(Kmh >= kmh - 1f, $"pulled away to {Kmh:0.0} km/h");
        float bend = 0f,
            lo = float.MaxValue,
            hi = float.MinValue;
        int bendFrames = (int)(bendSeconds * Time.LogicRate),
            total = bendFrames + 4 * Time.LogicRate;
        for (int f = 0; f < total; f++)
        {
            car.steerInput =
                f >= bendFrames ? 0f
                : swerve && f >= bendFrames / 2 ? -steer
                : steer;
            car.gasInput = Kmh < kmh - 2f ? 0.6f : 0f;
            Frames(1);
            float a = Angle();
            if (f < bendFrames)
                bend = MathF.Max(bend, MathF.Abs(a));
            else if (f >= total - Time.LogicRate)
                (lo, hi) = (MathF.Min(lo, a), MathF.Max(hi, a));
        }
        return (bend, hi - lo);
    }

    public static TheoryData<int, int, int, float, float, float, bool> Bends() =>
        new()
        {
            // A loaded tanker round a long bend of the road at 60 and a turn at full lock at 45; a long trailer with the
            // heaviest load and a light flatbed jinking at speed, on the road and on grass.
            { Places.Ground.Asphalt, 2, 500, 60f, 0.3f, 6f, false },
            { Places.Ground.Asphalt, 2, 500, 45f, 1f, 3f, false },
            { Places.Ground.Grass, 2, 500, 55f, 1f, 1f, true },
            { Places.Ground.Grass, 1, 1600, 45f, 1f, 1f, true },
            { Places.Ground.Asphalt, 0, 300, 60f, 1f, 0.8f, true },
        };

    /// <summary>
    /// A loaded trailer follows the car round a bend without folding, and on the straight after it comes back in line
    /// and stays there, not swinging on from side to side.
    /// </summary>
    [Theory]
    [MemberData(nameof(Bends))]
    public void ALoadedTrailerFollowsRoundABendAndSettlesInLine(
        int ground,
        int kind,
        int weight,
        float kmh,
        float steer,
        float seconds,
        bool swerve
    )
    {
        Towing(ground, 0f, kind, weight);
        var (bend, sway) = Corner(kmh, steer, seconds, swerve);
        Assert.True(bend < 45f, $"the trailer folded {bend:0} degrees to the car in the bend");
        Assert.True(sway < 1f && MathF.Abs(Angle()) < 2f, $"on the straight it swings {sway:0.0} degrees, {Angle():0.0} off the line");
    }

    /// <summary>Where the trailer's drawbar eye is against the car's tow ball, m.</summary>
    float HitchGap() =>
        Vector3.Distance(trailer.TransformPoint(trailer.GetComponent<Joint>()!.Anchor), car.Node.TransformPoint(CarGeometry.TowBall));

    bool Sound() =>
        MathX.IsFinite(car.rigid.Position)
        && MathX.IsFinite(trailer.Position)
        && car.Node.Up.Y > 0.9f
        && trailer.Up.Y > 0.9f
        && HitchGap() < 0.1f;

    /// <summary>
    /// The wheel at full lock, reversing on the brake pedal as the automatic gearbox backs, or pulling away on the gas,
    /// held at <paramref name="kmh"/>, until the car has covered <paramref name="metres"/>: the largest bend of the
    /// trailer to the car on the way.
    /// </summary>
    float FullLock(bool reverse, float kmh, float metres, float steer = 1f)
    {
        if (reverse)
        {
            car.brakeInput = 1f;
            for (int i = 0; i < 5 * Time.LogicRate && car.direction != -1; i++)
                Frames(1);
            Assert.Equal(-1, car.direction);
        }
        car.steerInput = steer;
        float bend = 0f,
            covered = 0f;
        var last = car.rigid.Position;
        for (int f = 0; f < 60 * Time.LogicRate && covered < metres; f++)
        {
            float pedal = Kmh < kmh ? 1f : 0f;
            (car.gasInput, car.brakeInput) = reverse ? (0f, pedal) : (pedal, 0f);
            Frames(1);
            covered += Vector3.Distance(last, car.rigid.Position);
            last = car.rigid.Position;
            bend = MathF.Max(bend, MathF.Abs(Angle()));
            Assert.True(Sound(), $"after {covered:0.0} m: car {car.rigid.Position}, trailer {trailer.Position}, gap {HitchGap():0.00} m");
        }
        Assert.True(covered >= metres, $"covered only {covered:0.0} m");
        return bend;
    }

    public static TheoryData<int, int, bool, float> Folds() =>
        new()
        {
            // The short flatbed as the hand loads leave it, light with a few logs and heavy with scrap, the long trailer
            // with the heaviest haul and the loaded tanker, each backed at full lock at walking pace; the long one and
            // the tanker backed hard, to meet the stop at speed; and pulled round a full-lock circle.
            { 0, 75, true, 8f },
            { 0, 700, true, 8f },
            { 1, 1600, true, 8f },
            { 2, 500, true, 8f },
            { 1, 1600, true, 25f },
            { 2, 500, true, 25f },
            { 1, 1600, false, 10f },
            { 0, 300, false, 10f },
        };

    /// <summary>
    /// Backed at full lock the trailer folds until its drawbar stands against the car's rear and goes no further, stopped
    /// there nothing creeps or shakes, and pulled away from there with the wheel the other way it follows upright;
    /// pulled round a full-lock circle it follows at no more than that bend.
    /// </summary>
    [Theory]
    [MemberData(nameof(Folds))]
    public void ATrailerFoldsNoFurtherThanTheCarsRear(int kind, int weight, bool reverse, float kmh)
    {
        Towing(Places.Ground.Asphalt, 0f, kind, weight);
        float bend = FullLock(reverse, kmh, reverse ? 18f : 2f * MathF.PI * 6f);
        Assert.True(bend < TrailerModels.Jackknife + 4f, $"the trailer folded {bend:0} degrees to the car");
        (car.gasInput, car.brakeInput, car.steerInput) = (0f, 0f, 0f);
        car.handbrakeInput = 1f;
        RealSeconds(3f);
        var (carAt, trailerAt) = (car.rigid.Position, trailer.Position);
        RealSeconds(2f);
        float moved = Vector3.Distance(carAt, car.rigid.Position) + Vector3.Distance(trailerAt, trailer.Position);
        Assert.True(moved < 0.01f && Sound(), $"at rest the pair moved {moved:0.000} m");
        if (!reverse)
            return;
        // Pulled away from the fold with the wheel the other way, the trailer comes round behind the car on its wheels.
        car.handbrakeInput = 0f;
        FullLock(reverse: false, 13f, 15f, steer: -1f);
    }

    /// <summary>
    /// Turns the trailer about the tow ball on past its fold by <paramref name="degrees"/>, on the side it is folded to,
    /// and leans it by <paramref name="lean"/>, at rest: what a wheel in a rut, or the car pivoting on its nose at a
    /// wall, forces on it.
    /// </summary>
    void PressPastTheStop(float degrees, float lean = 0f)
    {
        var body = trailer.GetComponent<Rigidbody>()!;
        var ball = car.Node.TransformPoint(CarGeometry.TowBall);
        var past =
            Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.Sign(Angle()) * degrees * MathX.Deg2Rad)
            * Quaternion.CreateFromAxisAngle(Vector3.Normalize(trailer.Forward), lean * MathX.Deg2Rad);
        body.Position = ball + Vector3.Transform(body.Position - ball, past);
        body.Rotation = Quaternion.Normalize(past * body.Rotation);
        (body.Velocity, body.AngularVelocity) = (Vector3.Zero, Vector3.Zero);
    }

    public static TheoryData<int, int> Pressed() =>
        new()
        {
            // The long trailer with the coal haul and with the heaviest load, and the short flatbed with scrap.
            { 1, 713 },
            { 1, 1600 },
            { 0, 300 },
        };

    /// <summary>
    /// Folded to its stop with the car's nose against a fence, pressed on past it (a wheel in a rut, the load shoved
    /// round) and then backed at full pedal and held on the handbrake: the trailer comes back to its stop on the side it
    /// was folded to, the car isn't thrown off the fence, and both stay on their wheels.
    /// </summary>
    [Theory]
    [MemberData(nameof(Pressed))]
    public void ATrailerPressedPastItsFoldComesBackWithoutThrowingTheCar(int kind, int weight)
    {
        Towing(Places.Ground.Grass, 0f, kind, weight);
        FullLock(reverse: true, 8f, 12f);
        (car.gasInput, car.brakeInput, car.steerInput, car.handbrakeInput) = (0f, 0f, 0f, 1f);
        RealSeconds(2f);
        car.handbrakeInput = 0f;
        var ahead = Vector3.Normalize(car.Node.Forward with { Y = 0 });
        var fence = Scene.CreateNode("Fence");
        fence.Position = car.rigid.Position + ahead * 2.6f;
        fence.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.Atan2(ahead.X, ahead.Z));
        fence.AddComponent(new BoxCollider { Size = new Vector3(8f, 3f, 0.3f) });
        (car.gasInput, car.steerInput) = (1f, 1f);
        RealSeconds(2.5f);
        float side = MathF.Sign(Angle());
        PressPastTheStop(20f, 10f);
        float least = float.MaxValue,
            fastest = 0f;
        for (int f = 0; f < Time.LogicRate / 2; f++)
        {
            Frames(1);
            least = MathF.Min(least, side * Angle());
            fastest = MathF.Max(fastest, Kmh);
        }
        Assert.True(least > TrailerModels.Jackknife - 15f, $"the trailer swung back to {side * least:0} degrees");
        Assert.True(fastest < 3f, $"the car was thrown at {fastest:0.0} km/h");
        (car.gasInput, car.steerInput, car.brakeInput) = (0f, 0f, 1f);
        for (int f = 0; f < 6 * Time.LogicRate; f++)
        {
            if (f == 4 * Time.LogicRate)
                (car.brakeInput, car.handbrakeInput) = (0f, 1f);
            Frames(1);
            Assert.True(
                car.Node.Up.Y > 0.9f && trailer.Up.Y > 0.9f,
                $"the car's up {car.Node.Up.Y:0.00}, the trailer's {trailer.Up.Y:0.00}"
            );
            Assert.True(MathF.Abs(Angle()) < TrailerModels.Jackknife + 4f, $"the trailer folded {Angle():0} degrees");
        }
    }

    /// <summary>One frame with the car's sideways speed held at <paramref name="speed"/>, m/s, as a shove does.</summary>
    void ShovedAcross(float speed)
    {
        if (speed > 0f)
        {
            var across = Vector3.Normalize(car.Node.Right with { Y = 0 });
            var v = car.rigid.Velocity;
            car.rigid.Velocity = v + across * (speed - Vector3.Dot(v, across));
        }
        Frames(1);
    }

    public static TheoryData<float, float, float> Shoved() =>
        new()
        {
            // The long trailer with a coal haul folded to its stop either way, and pressed 20 degrees past it either way,
            // the car shoved sideways at 3 km/h at its stop as a rig wedged between its trailer and a wall is; and folded
            // past the stop with nothing shoving.
            { 1f, 0f, 0.8f },
            { -1f, 0f, 0.8f },
            { 1f, 20f, 0.8f },
            { -1f, 20f, 0.8f },
            { -1f, 20f, 0f },
        };

    /// <summary>
    /// The rig folded and stopped in drive, its car shoved sideways on its braked wheels: the brake held selects reverse
    /// as it does at a standstill, and backing with the wheel over the way the trailer folded takes the car away from
    /// where it stood, on its wheels and on the ball.
    /// </summary>
    [Theory]
    [MemberData(nameof(Shoved))]
    public void AFoldedRigShovedAtItsStopStillBacksOnTheBrake(float steer, float past, float shove)
    {
        Towing(Places.Ground.Grass, 0f, 1, 713);
        FullLock(reverse: true, 8f, 12f, steer);
        // Stopped and the brake let go, the gearbox goes back to drive.
        (car.gasInput, car.brakeInput, car.steerInput, car.handbrakeInput) = (0f, 0f, 0f, 1f);
        RealSeconds(2f);
        car.handbrakeInput = 0f;
        Assert.Equal(1, car.direction);
        if (past > 0f)
            PressPastTheStop(past);
        car.brakeInput = 1f;
        int frames = 0;
        for (; frames < 4 * Time.LogicRate && car.direction != -1; frames++)
            ShovedAcross(shove);
        Assert.True(
            car.direction == -1,
            $"after {frames / (float)Time.LogicRate:0.0} s of the brake at {Kmh:0.0} km/h the gear is still drive"
        );
        var from = car.rigid.Position;
        car.steerInput = -steer;
        for (int f = 0; f < 3 * Time.LogicRate; f++)
        {
            Frames(1);
            Assert.True(Sound(), $"car {car.rigid.Position}, trailer {trailer.Position}, gap {HitchGap():0.00} m");
        }
        float backed = Vector3.Distance(from, car.rigid.Position);
        Assert.True(backed > 2f, $"the car backed only {backed:0.0} m, the trailer at {Angle():0} degrees");
    }

    /// <summary>
    /// Sliding sideways at 9 km/h on its braked wheels, as on a slope of ice or in a skid, the car isn't standing: the
    /// held brake leaves it in drive.
    /// </summary>
    [Fact]
    public void ACarSlidingSidewaysOnItsBrakedWheelsStaysInDrive()
    {
        Towing(Places.Ground.Asphalt, 0f, 1, 713);
        car.brakeInput = 1f;
        for (int f = 0; f < 3 * Time.LogicRate; f++)
        {
            ShovedAcross(2.5f);
            Assert.True(car.direction == 1, $"reverse came after {f / (float)Time.LogicRate:0.0} s at {Kmh:0.0} km/h");
        }
    }
}
