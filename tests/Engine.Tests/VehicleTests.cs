/*
 * Drives a simulated car, sometimes with a trailer, over generated terrain and checks how it
 * settles, pulls away, turns, brakes and rests. A test sets the physics step, lays the ground,
 * builds the car and lets it settle, then alternates control inputs with runs of frames and
 * measures the body. Inputs persist on the wheels until they are written again, so a test that
 * sets wheel values by hand must do so after calling the drive helper. The car faces +z unless it
 * is turned, and a positive steer angle turns it right.
 */
using System.Numerics;

namespace VezRanger.Engine.Tests;

/// <summary>A box on four suspended wheels, with an optional two-wheeled trailer on a ball hitch.</summary>
[Collection("engine")]
public class VehicleTests : EngineFixture
{
    /// <summary>
    /// The four car wheels are kept apart from the trailer's, so checks on them never count the
    /// trailer.
    /// </summary>
    sealed record Car(Rigidbody Body, WheelCollider[] Wheels, Rigidbody? Trailer)
    {
        WheelCollider[] TrailerWheels => Trailer?.Node.GetComponentsInChildren<WheelCollider>().ToArray() ?? [];

        public float Speed => Body.Velocity.Length();

        /// <summary>
        /// Writes every input afresh, so leaving out the steer angle straightens the front wheels
        /// and leaving out the brake releases it.
        /// </summary>
        public void Drive(float throttle, float steer = 0f, bool brake = false)
        {
            // The torque grows with the car's mass, so both masses accelerate alike. At 3100 kg
            // and full throttle it is about 3193 N·m, or 798 per wheel; over the 0.36 m radius
            // that pushes with some 8870 N, about 2.9 m/s² without a trailer. The trailer's mass
            // isn't counted.
            float torque = Body.Mass * 9.81f * 0.35f * 0.3f * throttle;
            foreach (var w in Wheels)
            {
                w.MotorTorque = brake ? 0 : torque / 4f;
                // About a million newton metres at 3000 kg, far beyond what the tyres can pass on,
                // so the wheels lock at once.
                w.BrakeTorque = brake ? 1e6f * (Body.Mass / 3000f) : 0f;
                // Only the front axle has a positive local z, so the rear wheels never steer.
                if (w.Node.LocalPosition.Z > 0)
                    w.SteerAngle = steer;
            }
            // The trailer's brakes work with the car's, as an overrun brake does.
            foreach (var w in TrailerWheels)
                w.BrakeTorque = brake ? 1e6f * (Body.Mass / 3000f) : 0f;
        }
    }

    /// <summary>The car; <paramref name="rightFirst"/> adds each axle's right wheel before its left, which the solver then takes first.</summary>
    Car Build(float mass, Vector3 at, bool trailer, float scaleBrake = 1f, bool rightFirst = false)
    {
        var car = Scene.CreateNode("car");
        car.Position = at;
        car.AddComponent(new BoxCollider { Size = new Vector3(2f, 1.2f, 4.2f), Center = new Vector3(0, 0.3f, 0) });
        var body = car.AddComponent<Rigidbody>();
        body.Mass = mass;
        body.CenterOfMass = new Vector3(0, -0.2f, 0.1f);
        body.Drag = 0.05f;
        var wheels = new List<WheelCollider>();
        // Front axle first, then rear. Negating x swaps left and right within an axle while
        // keeping the axle order.
        foreach (var (x, z) in new[] { (-0.85f, 1.35f), (0.85f, 1.35f), (-0.85f, -1.35f), (0.85f, -1.35f) })
            wheels.Add(Wheel(car, new Vector3(rightFirst ? -x : x, -0.2f, z), mass));
        Rigidbody? tr = null;
        if (trailer)
        {
            // The trailer is a child of the car, as the rules keep it.
            var t = car.AddChild("trailer", new Vector3(0, 0.1f, -4.9f));
            t.AddComponent(new BoxCollider { Size = new Vector3(1.9f, 1f, 3f), Center = new Vector3(0, 0.2f, 0) });
            tr = t.AddComponent<Rigidbody>();
            tr.Mass = mass * 0.4f;
            tr.CenterOfMass = new Vector3(0, -0.1f, 0.2f);
            // A trailer rides on two stiff, well-damped springs.
            Wheel(t, new Vector3(-0.85f, -0.3f, -0.2f), mass * 0.4f * 4).ForceAppPointDistance = 0.5f;
            Wheel(t, new Vector3(0.85f, -0.3f, -0.2f), mass * 0.4f * 4).ForceAppPointDistance = 0.5f;
            // The anchor is in the trailer's space: 1.9 m ahead of its middle, which puts the ball
            // 3 m behind the car's middle. The boxes are 1.3 m apart in a straight line, leaving
            // room to turn.
            t.AddComponent(
                new Joint
                {
                    Kind = JointKind.Ball,
                    ConnectedBody = body,
                    Anchor = new Vector3(0, 0f, 1.9f),
                }
            );
        }
        return new Car(body, [.. wheels], tr);
    }

    /// <summary>
    /// Sizes the wheel for its share of a four-wheeled vehicle of this mass. Each wheel then
    /// carries a quarter of the weight on a spring of 12 times the mass, so the static deflection
    /// is 9.81 / 48, about 0.2 m, whatever the mass. The trailer has only two wheels and passes
    /// four times its own mass, which gives about half that deflection.
    /// </summary>
    static WheelCollider Wheel(Node parent, Vector3 at, float vehicleMass)
    {
        var n = parent.AddChild("wheel", at);
        return n.AddComponent(
            new WheelCollider
            {
                Radius = 0.36f,
                Mass = 30f * vehicleMass / 3000f,
                SuspensionDistance = 0.3f,
                SuspensionSpring = new JointSpring(vehicleMass * 12f, vehicleMass * 1.5f, 0.5f),
                ForceAppPointDistance = 0.1f,
            }
        );
    }

    /// <summary>Flat ground 400 m square, rising at <paramref name="slopeDegrees"/> beyond z = 150.</summary>
    void Ground(float slopeDegrees)
    {
        // Samples stand 4 m apart from -200 to 200 on both axes, so sample z = 50 lies at world z
        // = 0.
        var field = new HeightField(101, 101, 4f, new Vector3(-200, 0, -200), 1);
        float rise = MathF.Tan(slopeDegrees * MathX.Deg2Rad) * 4f;
        // The first raised row is z = 88, at 152 m, and it gets half a step. From there on the
        // height is exactly (z - 150) times the tangent of the slope, which is the formula the
        // tests use to place a car on the hill.
        for (int z = 0; z < 101; z++)
        for (int x = 0; x < 101; x++)
            field[x, z] = z * 4f - 200f > 150f ? (z - 87.5f) * rise : 0f;
        var t = Scene.CreateNode("terrain");
        t.AddComponent(new Terrain { Field = field });
        t.AddComponent<TerrainCollider>();
    }

    /// <summary>
    /// Twelve cases: a light and a heavy car, three physics steps, with and without a trailer. The
    /// coarse steps matter because stiff springs and friction are hardest to keep stable there.
    /// </summary>
    public static TheoryData<float, float, bool> Cases()
    {
        var d = new TheoryData<float, float, bool>();
        foreach (var mass in new[] { 3100f, 30000f })
        foreach (var step in new[] { 0.02f, 0.03f, 0.04f })
        foreach (var trailer in new[] { false, true })
            d.Add(mass, step, trailer);
        return d;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void DrivesCornersBrakesAndRestsOnASlope(float mass, float step, bool trailer)
    {
        Time.FixedDelta = step;
        Ground(12f);
        var car = Build(mass, new Vector3(0, 1.0f, 0), trailer);
        // Braked while it settles, so the car can't roll away before the drive starts.
        car.Drive(0f, brake: true);
        Frames(150); // settle on the springs
        Assert.True(car.Speed < 0.05f, $"settling: {car.Speed} m/s");
        // Compression is a share of the travel: below 0.2 a wheel would hardly carry its load,
        // near 1 the spring would be used up.
        foreach (var w in car.Wheels)
            Assert.InRange(w.Compression, 0.2f, 0.95f);

        car.Drive(1f);
        Frames(300);
        Assert.True(car.Body.Velocity.Z > 6f, $"pulled away to {car.Body.Velocity} m/s");
        Assert.True(MathF.Abs(car.Body.Position.X) < 1.5f, $"ran straight: x = {car.Body.Position.X}");

        // Taken before steering, since the car may have strayed slightly from zero while pulling
        // away.
        float heading0 = Heading(car.Body);
        car.Drive(0.3f, steer: 10f);
        Frames(180);
        float turned = DeltaAngle(heading0, Heading(car.Body));
        Assert.True(turned > 25f, $"turned right by {turned}°");
        // An up vector with y above 0.95 means a tilt of less than about 18°.
        Assert.True(car.Body.Node.Up.Y > 0.95f, "stays upright in the corner");
        if (car.Trailer != null)
            Assert.True(car.Trailer.Node.Up.Y > 0.95f, "so does the trailer");

        car.Drive(0f, brake: true);
        Frames(240);
        Assert.True(car.Speed < 0.05f, $"braked to {car.Speed} m/s");
        // Exactly zero, not merely small: a locked wheel must not keep a trace of spin.
        Assert.All(car.Wheels, w => Assert.Equal(0f, w.Rpm));

        // Onto the slope: placed braked facing uphill, it must come fully to rest and stay put.
        var up = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -12f * MathX.Deg2Rad);
        // The ground at z = 175 is 25 m into the slope, 5.31 m high; the extra metre is the same
        // drop the car had on the flat.
        float y = (175f - 150f) * MathF.Tan(12f * MathX.Deg2Rad) + 1.0f;
        car.Body.Rotation = up;
        car.Body.Position = new Vector3(0, y, 175f);
        // Moving the body doesn't stop it, so leftover motion is cleared; the brakes are still on
        // from the last drive call.
        car.Body.Velocity = Vector3.Zero;
        car.Body.AngularVelocity = Vector3.Zero;
        if (car.Trailer != null)
        {
            // Puts the trailer back in its built pose relative to the car. Left at the angle it
            // had after the bend, it would start the slope askew on its hitch.
            car.Trailer.Node.LocalPosition = new Vector3(0, 0.1f, -4.9f);
            car.Trailer.Node.LocalRotation = Quaternion.Identity;
            car.Trailer.Velocity = Vector3.Zero;
        }
        // The first run lets the springs settle after the drop; only the second is measured. Speed
        // and distance are both checked, because a body can read as still at one instant and yet
        // have crept.
        Frames(300);
        var rest = car.Body.Position;
        Frames(180);
        float kmh = car.Speed * 3.6f;
        Assert.True(kmh < 0.01f, $"rests on the slope: {kmh} km/h");
        Assert.True(Vector3.Distance(rest, car.Body.Position) < 0.01f, $"crept {Vector3.Distance(rest, car.Body.Position)} m");
        if (car.Trailer != null)
        {
            float trailerKmh = car.Trailer.Velocity.Length() * 3.6f;
            Assert.True(trailerKmh < 0.01f, $"the trailer rests too: {trailerKmh} km/h");
        }
        Assert.True(car.Body.Position.IsFinite() && float.IsFinite(car.Wheels[0].Rpm));
    }

    public static TheoryData<float, float> TrailerCases()
    {
        var d = new TheoryData<float, float>();
        foreach (var mass in new[] { 3100f, 30000f })
        foreach (var step in new[] { 0.02f, 0.03f, 0.04f })
            d.Add(mass, step);
        return d;
    }

    [Theory]
    [MemberData(nameof(TrailerCases))]
    public void TowsATrailerThroughABendAndBrakesWithIt(float mass, float step)
    {
        Time.FixedDelta = step;
        Ground(0f);
        var car = Build(mass, new Vector3(0, 1.0f, 0), trailer: true);
        car.Drive(0f, brake: true);
        Frames(150);
        car.Drive(1f);
        Frames(300);
        Assert.True(car.Body.Velocity.Z > 6f, $"pulled away to {car.Body.Velocity} m/s");
        car.Drive(0.3f, steer: 10f);
        Frames(180);
        Assert.True(car.Body.Node.Up.Y > 0.95f && car.Trailer!.Node.Up.Y > 0.95f, "both stay upright in the bend");
        // With the ball holding, the two middles can't be further apart than 3 + 1.9 = 4.9 m, and
        // a bend only brings them closer. Anything past 5.5 m means the hitch has stretched or
        // come apart.
        Assert.True(Vector3.Distance(car.Trailer.Position, car.Body.Position) < 5.5f, "the trailer stays on its hitch");
        car.Drive(0f, brake: true);
        Frames(240);
        Assert.True(car.Speed < 0.2f, $"stopped: {car.Speed} m/s");
        Assert.True(car.Body.Position.IsFinite() && car.Trailer.Position.IsFinite());
    }

    [Theory]
    [InlineData(0.02f)]
    [InlineData(0.04f)]
    public void ABrakeTooWeakToLockTheWheelsAtOnceStillBringsTheCarToRestOnASlope(float step)
    {
        Time.FixedDelta = step;
        Ground(12f);
        var car = Build(3100f, new Vector3(0, 1.0f, 0), trailer: false);
        car.Drive(0f, brake: true);
        Frames(150);
        // Rolling backwards down the slope at 1 m/s, on brakes that hold twice the pull of the slope.
        float y = (175f - 150f) * MathF.Tan(12f * MathX.Deg2Rad) + 1.0f;
        car.Body.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -12f * MathX.Deg2Rad);
        car.Body.Position = new Vector3(0, y, 175f);
        // Read after the rotation is set, so the push follows the slope instead of the level
        // ground.
        car.Body.Velocity = car.Body.Node.Forward * -1f;
        // Replaces the locking brake torque. The slope pulls 3100 × 9.81 × sin 12°, about 6323 N;
        // times the radius and shared by four wheels that is 569 N·m each, doubled to 1138. The
        // net braking is then about 2 m/s², so the wheels turn for roughly half a second before
        // the stop.
        foreach (var w in car.Wheels)
            w.BrakeTorque = 3100f * 9.81f * MathF.Sin(12f * MathX.Deg2Rad) * 0.36f / 4f * 2f;
        Frames(300);
        float kmh = car.Speed * 3.6f;
        Assert.True(kmh < 0.01f, $"rests on the slope: {kmh} km/h");
        Assert.All(car.Wheels, w => Assert.Equal(0f, w.Rpm));
    }

    [Theory]
    [InlineData(0.4f, false)]
    [InlineData(3f, true)]
    public void AFreeCarStandsOnANearlyLevelRoadAndRollsDownAHill(float slopeDegrees, bool rolls)
    {
        Time.FixedDelta = 0.02f;
        // One even slope over the whole field, since the shared ground helper stays level up to z
        // = 150.
        var field = new HeightField(101, 101, 4f, new Vector3(-200, 0, -200), 1);
        float rise = MathF.Tan(slopeDegrees * MathX.Deg2Rad) * 4f;
        for (int z = 0; z < 101; z++)
        for (int x = 0; x < 101; x++)
            field[x, z] = z * rise;
        var t = Scene.CreateNode("terrain");
        t.AddComponent(new Terrain { Field = field });
        t.AddComponent<TerrainCollider>();
        var car = Build(3100f, new Vector3(0, 100f * rise + 1.0f, 0), trailer: false);
        car.Body.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -slopeDegrees * MathX.Deg2Rad);
        car.Drive(0f, brake: true);
        Frames(120);
        // Brakes off, no drive: only the tyres' rolling resistance holds it.
        car.Drive(0f);
        Frames(300);
        float kmh = car.Speed * 3.6f;
        // The slope pulls with about 212 N at 0.4° and 1592 N at 3°, so the rolling resistance has
        // to lie between them. The nose points uphill, so rolling down gives a negative z
        // velocity.
        if (rolls)
            Assert.True(kmh > 5f && car.Body.Velocity.Z < 0f, $"rolls down: {kmh} km/h");
        else
            Assert.True(kmh < 0.1f, $"stands: {kmh} km/h");
    }

    /// <summary>
    /// Front wheels toed in by 0.8° each, as the player's car has them, pull against each other equally: keys up and the
    /// speed held, the car runs straight whichever wheel the solver takes first, and toed out it does the same.
    /// </summary>
    [Theory]
    [InlineData(0.8f, false, 7f)]
    [InlineData(0.8f, true, 7f)]
    [InlineData(-0.8f, false, 7f)]
    [InlineData(0.8f, false, 14f)]
    [InlineData(0.8f, true, 14f)]
    public void AToedPairRunsStraightWhicheverWheelIsSolvedFirst(float toe, bool rightFirst, float speed)
    {
        Time.FixedDelta = 1f / 60f;
        Ground(0f);
        var car = Build(1600f, new Vector3(0, 1.0f, 0), trailer: false, rightFirst: rightFirst);
        car.Drive(0f, brake: true);
        Frames(120);
        car.Drive(1f);
        // Measuring starts only once the car is at speed, so the run-up doesn't count toward the
        // drift.
        while (car.Body.Velocity.Z < speed)
            Frames(1);
        float heading = Heading(car.Body);
        var from = car.Body.Position;
        var forward = car.Body.Node.Forward;
        for (int f = 0; f < 5 * 60; f++)
        {
            // This call sets the front wheels straight, so the toe angles must be written after it
            // and before the frame runs, on every pass.
            car.Drive(car.Body.Velocity.Z < speed ? 0.4f : 0f);
            foreach (var w in car.Wheels.Where(w => w.Node.LocalPosition.Z > 0))
                w.SteerAngle = w.Node.LocalPosition.X < 0 ? toe : -toe;
            Frames(1);
        }
        float turned = DeltaAngle(heading, Heading(car.Body));
        var moved = car.Body.Position - from;
        // The part of the movement at right angles to the starting heading, positive to the right.
        // For a car that faced +z it is simply the change in x.
        float aside = forward.Z * moved.X - forward.X * moved.Z;
        Assert.True(
            MathF.Abs(turned) < 0.1f && MathF.Abs(aside) < 0.06f,
            $"toe {toe}°, {(rightFirst ? "right" : "left")} wheel first, {speed} m/s: turned {turned:0.00}°, {aside:0.00} m aside over {moved.Length():0} m, heading {heading:0.00}°"
        );
    }

    /// <summary>Standing free across a slope, no brake and no drive, the car doesn't creep down it sideways.</summary>
    [Fact]
    public void AFreeCarStandingAcrossASlopeDoesntCreep()
    {
        Time.FixedDelta = 1f / 60f;
        Ground(12f);
        float y = (175f - 150f) * MathF.Tan(12f * MathX.Deg2Rad) + 1.0f;
        var car = Build(1600f, new Vector3(0, y, 175f), trailer: false);
        // Facing along the slope's level line, tilted with the ground.
        car.Body.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -12f * MathX.Deg2Rad) * MathX.Euler(0, 90f, 0);
        car.Drive(0f, brake: true);
        Frames(180);
        car.Drive(0f);
        // Releasing the brakes shifts the load on the tyres and springs, so the car gets a second
        // to settle before its place is noted.
        Frames(60);
        var rest = car.Body.Position;
        Frames(300);
        float crept = Vector3.Distance(rest, car.Body.Position);
        Assert.True(crept < 0.01f, $"crept {crept:0.000} m in 5 s, {car.Speed * 3.6f:0.00} km/h");
    }

    [Fact]
    public void LaunchSpinWithANegativeExtremumStillPullsAwayAndSlipsShow()
    {
        Time.FixedDelta = 0.03f;
        Ground(0f);
        var car = Build(3100f, new Vector3(0, 1.0f, 0), trailer: false);
        Frames(60);
        foreach (var w in car.Wheels)
        {
            var f = w.ForwardFriction;
            // The copy has to be assigned back to take effect. The negative extremum, -0.5, is
            // kept on purpose: the tyres must still push forward with it.
            w.ForwardFriction = f with { ExtremumValue = 0.5f - 1f };
            w.SidewaysFriction = w.SidewaysFriction with { Stiffness = 4f };
        }
        car.Drive(1.5f);
        // Read early, while the wheels still outrun the car; slip is negative when the tread moves
        // faster than the road.
        Frames(20);
        Assert.True(car.Wheels[0].GetGroundHit(out var hit));
        Assert.True(hit.ForwardSlip < -0.23f, $"the wheels spin: slip {hit.ForwardSlip}");
        Assert.Equal("rock", hit.Material.Name);
        Assert.True(car.Wheels[0].Rpm > 0);
        Frames(200);
        Assert.True(car.Body.Velocity.Z > 4f, $"pulled away to {car.Body.Velocity.Z} m/s");
    }

    /// <summary>
    /// A car standing with a solid over its wheels, low enough that the top of the wheels' reach lies inside it (a low
    /// roof, or a wall the car's corner has gone in under): the wheels keep finding the ground below, and the car stands,
    /// where a ray begun inside the solid met it at once and read the ground as pushed up through the wheel, a load of a
    /// thousand tonnes that threw the car into the air.
    /// </summary>
    [Fact]
    public void ASolidOverTheWheelsLeavesThemOnTheGround()
    {
        Time.FixedDelta = 0.02f;
        Ground(0f);
        // The roof's underside is at 1.8 m, and the car's box reaches 0.9 m above its middle.
        // Starting at 0.75 m it clears the roof by 0.15 m, so a middle that stays below 0.9 m also
        // shows that the body never touched the roof.
        var roof = Scene.CreateNode("roof", new Vector3(0, 1.8f, 0));
        roof.AddComponent(new BoxCollider { Size = new Vector3(4f, 1f, 6f), Center = new Vector3(0, 0.5f, 0) });
        var car = Build(1650f, new Vector3(0, 0.75f, 0), trailer: false);
        float highest = 0f,
            most = 0f;
        // Peaks are taken after every frame, since a throw could be over by the end of the run.
        for (int i = 0; i < 150; i++)
        {
            Frames(1);
            highest = MathF.Max(highest, car.Body.Position.Y);
            most = MathF.Max(most, car.Wheels.Max(w => w.Compression));
        }
        Assert.True(
            highest < 0.9f && most < 1f,
            $"the car stands on its springs: its middle rose to {highest:0.00} m, the springs took {most:0.00}"
        );
        Assert.All(car.Wheels, w => Assert.True(w.IsGrounded && w.GetGroundHit(out var hit) && hit.Normal.Y > 0.9f, "on the ground"));
    }

    [Fact]
    public void HardLandingCompressesBeyondTheTravel()
    {
        Time.FixedDelta = 0.03f;
        Ground(0f);
        var car = Build(3100f, new Vector3(0, 4f, 0), trailer: false);
        float most = 0;
        car.Body.Velocity = new Vector3(0, -9f, 0);
        for (int i = 0; i < 120; i++)
        {
            Frames(1);
            most = MathF.Max(most, car.Wheels.Max(w => w.Compression));
        }
        // The lower bound shows that the compression isn't capped at the full travel of 1; the
        // upper one that the ground still stops the car.
        Assert.InRange(most, 1.5f, 6f);
        Frames(240);
        Assert.True(
            MathF.Abs(car.Body.Velocity.Y) < 0.05f && car.Wheels.All(w => w.Compression < 1f),
            $"settles again: {car.Body.Velocity} m/s, {car.Wheels.Max(w => w.Compression)}"
        );
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(90f)]
    [InlineData(215f)]
    public void ADrawnWheelSpinsAndSteersAboutItsOwnAxesWhicheverWayTheCarFaces(float heading)
    {
        Ground(0f);
        var car = Build(3100f, new Vector3(0, 1.0f, 0), trailer: false);
        car.Body.Rotation = MathX.Euler(0, heading, 0);
        car.Drive(1f, steer: 12f);
        Frames(90);
        Assert.True(car.Wheels.All(w => MathF.Abs(w.Rpm) > 30f), "the wheels turn");
        foreach (var w in car.Wheels)
        {
            w.GetWorldPose(out _, out var pose);
            // Spinning about the axle leaves the axle itself unmoved, so this compares steering
            // and facing whatever the wheel's current spin. A dot product above 0.999 allows about
            // 2.6° between the two.
            var axle = Vector3.Transform(Vector3.UnitX, pose);
            var steered = Vector3.Transform(
                Vector3.UnitX,
                w.Node.Rotation * Quaternion.CreateFromAxisAngle(Vector3.UnitY, w.SteerAngle * MathX.Deg2Rad)
            );
            Assert.True(Vector3.Dot(axle, steered) > 0.999f, $"the axle {axle} keeps to the wheel's own, {steered}");
        }
    }

    static float Heading(Rigidbody b) => MathX.ToEuler(b.Rotation).Y;

    /// <summary>
    /// The signed shortest turn from a to b, from -180 up to but not including 180. From 350 to 10:
    /// -340 + 540 = 200, less 180 gives 20. The added 540 keeps the second remainder positive, as
    /// C# remainders take the sign of the left operand.
    /// </summary>
    static float DeltaAngle(float a, float b) => ((b - a) % 360f + 540f) % 360f - 180f;
}
