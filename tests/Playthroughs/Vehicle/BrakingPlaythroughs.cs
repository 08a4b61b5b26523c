using System.Numerics;
using VezRanger.Content.World.Region;
using VezRanger.Engine;
using VezRanger.Game;
using VezRanger.Game.Vehicle;
using static VezRanger.Playthroughs.Bearings;

namespace VezRanger.Playthroughs;

/// <summary>
/// Stops with the brake held: from 50 km/h driven up to on the highway, and from steady speeds on the road, a dirt lane
/// and the open grass, with the anti-lock brakes on and off, with the stock brakes, which the tyres hold, and with every
/// brake upgrade, which locks them. Each prints its figures.
/// </summary>
static class BrakingPlaythroughs
{
    static void Print(string what) => Console.WriteLine("  [braking] " + what);

    /// <summary>
    /// The deceleration the car's brakes give while the tyres hold: the front pair's torque and the rear pair's half of
    /// it, at the tyre's radius, against the car and its wheels' spin, with the tyres' rolling resistance on top.
    /// </summary>
    static float BrakesAlone(DVX_CarController car)
    {
        var wheel = car.wheels[0].Wheel;
        float torque = 2f * car.brakeTorque + 2f * 0.5f * car.brakeTorque;
        float spinMass = car.wheels.Sum(w => 0.5f * w.Wheel.Mass);
        return torque / wheel.Radius / (car.rigid.Mass + spinMass) + wheel.RollingResistance * 9.81f;
    }

    /// <summary>What the tyres could give at most: the ground's grip at the forward curve's peak.</summary>
    static float GripAlone(DVX_CarController car)
    {
        var wheel = car.wheels[0].Wheel;
        return 9.81f * wheel.ForwardFriction.ExtremumValue * wheel.ForwardFriction.Stiffness;
    }

    record struct Stop(float Metres, float Seconds, float PedalDownAt, float Decel, float Slip);

    /// <summary>Holds the brake until the car stands, the steering kept along a lane when one is given.</summary>
    static Stop HoldBrake(Player player, List<Vector3>? lane = null, string? shot = null)
    {
        var car = Car;
        var heading = car.Node.Forward;
        var from = car.Node.Position;
        Input.SetKey(Key.S, true);
        int frame = 0,
            downAt = -1,
            samples = 0;
        float vDown = 0f,
            slip = 0f;
        while (car.speed > 0.5f && frame < 12 * Time.LogicRate)
        {
            if (lane != null)
                player.FollowLane(lane, 1f / Time.LogicRate);
            else
                player.Frames(1);
            frame++;
            if (downAt < 0 && car._brakeInput >= 1f)
            {
                downAt = frame;
                vDown = Vector3.Dot(car.rigid.Velocity, heading);
            }
            if (shot != null && frame == downAt + Time.LogicRate / 2)
                player.Shot(shot);
            if (downAt >= 0 && car.speed > 5f)
                foreach (var w in car.wheels)
                {
                    slip = MathF.Max(slip, MathF.Abs(w.Wheel.GetGroundHit(out var hit) ? hit.ForwardSlip : 0f));
                    samples++;
                }
        }
        Input.SetKey(Key.S, false);
        float seconds = frame / (float)Time.LogicRate;
        float down = downAt / (float)Time.LogicRate;
        float decel = downAt < 0 ? 0f : (vDown - Vector3.Dot(car.rigid.Velocity, heading)) / MathF.Max(1e-3f, seconds - down);
        player.Frames(1);
        return new Stop(Vector3.Dot(car.Node.Position - from, heading), seconds, down, decel, slip);
    }

    /// <summary>Rolls the car along its heading at a speed long enough for its wheels to turn with the ground, then brakes.</summary>
    static Stop BrakeFrom(Player player, (float X, float Z, float Yaw) at, float kmh)
    {
        var car = Car;
        player.PlaceCar(at.X, at.Z, at.Yaw);
        var heading = car.Node.Forward;
        for (int f = 0; f < Time.LogicRate; f++)
        {
            car.rigid.Velocity = heading * (kmh / 3.6f);
            player.Frames(1);
        }
        return HoldBrake(player);
    }

    static (float X, float Z, float Yaw) Flat(Vector2 near, int ground, float radius) =>
        HandlingPlaythroughs.FindLevel(near, ground, radius, behind: 4, ahead: 24, tolerance: 3f);

    [Playthrough("vehicle", TimeoutSeconds = 300)]
    static void FromFiftyOnTheHighwayTheBrakesStopTheCarInTheirDistance(Player player)
    {
        // On diesel, which never misfires, so that the run up is the same every time.
        player.Set(Keys.FuelType, 2).AtTheWheel().PlaceCar(-134f, -100f, 0f).Started();
        var car = Car;
        var lane = HandlingPlaythroughs.Route("South-west corner", "West road 50", "West road 305");
        Input.SetKey(Key.W, true);
        for (int i = 0; i < 20 * Time.LogicRate && car.speed < 50f; i += 6)
            player.FollowLane(lane, 0.1f);
        Input.SetKey(Key.W, false);
        float kmh = car.speed;
        var stop = HoldBrake(player, lane, "braking-from-fifty");
        // The pedal rises to full over its first moments; from then on the brakes' torque slows the car, and the air and
        // the road's rise only add to it. Nothing stops it shorter than the tyres' grip would.
        float brakes = BrakesAlone(car),
            grip = GripAlone(car);
        float v = kmh / 3.6f;
        float rising = stop.PedalDownAt;
        float byBrakes = Distance(v, rising, brakes),
            byGrip = Distance(v, rising, grip);
        Print(
            $"from {kmh:0.0} km/h: {stop.Metres:0.0} m in {stop.Seconds:0.00} s, the pedal down at {rising:0.00} s, then {stop.Decel:0.00} m/s² (the brakes give {brakes:0.00}, the grip allows {grip:0.0}), tyre slip up to {stop.Slip:0.000}; by the brakes alone {byBrakes:0.0} m, by the grip {byGrip:0.0} m"
        );
        player.Expect(kmh >= 50f, $"the car reaches 50 km/h on the highway ({kmh:0.0})");
        player.Expect(
            stop.Metres > byGrip && stop.Metres < 1.1f * byBrakes,
            $"the stop from {kmh:0} km/h takes no longer than the brakes allow and no shorter than the grip: {stop.Metres:0.0} m, between {byGrip:0.0} and {byBrakes:0.0}"
        );
        player.Expect(
            stop.Decel > 0.9f * brakes && stop.Decel < grip,
            $"with the pedal down the car slows at least as the brakes' torque gives: {stop.Decel:0.00} m/s² against {brakes:0.00}"
        );
    }

    /// <summary>Metres to a stop from a speed: the pedal rising to full over some seconds, then a steady deceleration.</summary>
    static float Distance(float v, float rising, float a) =>
        v * rising - a * rising * rising / 6f + (v - a * rising / 2f) * (v - a * rising / 2f) / (2f * a);

    [Playthrough("vehicle", TimeoutSeconds = 300)]
    static void TheBrakesStopTheCarOnRoadDirtAndGrassAsTheirTorqueOrTheGripAllows(Player player)
    {
        player.Set(Keys.FuelType, 2).AtTheWheel().Started();
        var car = Car;
        var grounds = new (string Name, (float X, float Z, float Yaw) At)[]
        {
            ("road", (-134f, -100f, 0f)),
            ("dirt", Flat(new Vector2(607f, 700f), Places.Ground.Dirt, 150f)),
            ("grass", Flat(new Vector2(940f, -90f), Places.Ground.Grass, 80f)),
        };
        float stock = car.brakeTorque;
        // The stock brakes, and the brakes with every upgrade, whose torque the tyres can no longer hold.
        foreach (float torque in new[] { stock, 1800f * 30.5f / 40f + 1000f })
        foreach (var (name, at) in grounds)
        foreach (bool abs in new[] { true, false })
        foreach (float kmh in new[] { 30f, 50f, 70f })
        {
            car.ABS = abs;
            car.brakeTorque = torque;
            var s = BrakeFrom(player, at, kmh);
            float a = MathF.Min(BrakesAlone(car), GripAlone(car));
            string how = $"{name}, brakes {torque:0} N·m, ABS {(abs ? "on" : "off")}, from {kmh:0} km/h";
            Print(
                $"{how}: {s.Metres:0.0} m in {s.Seconds:0.00} s, then {s.Decel:0.00} m/s² (the brakes give {BrakesAlone(car):0.00}), tyre slip up to {s.Slip:0.00}"
            );
            player.Expect(
                s.Decel > 0.9f * a && s.Decel < 1.1f * GripAlone(car),
                $"{how}: the car slows as its brakes or its grip allow ({s.Decel:0.00} m/s² against {a:0.00})"
            );
        }
        car.brakeTorque = stock;
        car.ABS = true;
    }
}
