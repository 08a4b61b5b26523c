using System.Numerics;
using VezRanger.Content.World.Region;
using VezRanger.Engine;
using VezRanger.Game;
using VezRanger.Game.Core;
using VezRanger.Game.Vehicle;
using VezRanger.Game.World;

namespace VezRanger.Playthroughs.Vehicle;

/// <summary>
/// How the car answers the steering keys at every picture rate a player may have: taps of 0.1 and 0.2 s at 30 and
/// 45 km/h, and a key held 1.5 s at 15 and 25 km/h, on the first road and on a flat field, at 60, 30, 15 and 8
/// pictures a second, the keys read once for each picture as the window reads them. Prints the heading and the yaw
/// for each, and the front wheels' angle and the yaw rate at every physics step.
/// </summary>
static class SteeringResponsePlaythroughs
{
    static DVX_CarController Car => GAME_MANAGER.DVX_CAR ?? throw new PlaythroughFailure("The player's car is missing.");

    /// <summary>Seconds of a picture at each rate measured.</summary>
    static readonly float[] Pictures = [1 / 60f, 1 / 30f, 1 / 15f, 1 / 8f];

    /// <summary>A steering key's seconds, and the speed it is pressed at; a hold keeps the gas on. A turns left, D right.</summary>
    readonly record struct Case(float Seconds, float Kmh, bool Hold, Key Key = Key.A)
    {
        public override string ToString() => $"{(Hold ? "held" : "tap")} {Key} {Seconds:0.0} s at {Kmh:0}";
    }

    static readonly Case[] Cases =
    [
        new(0.1f, 30f, false),
        new(0.2f, 30f, false),
        new(0.2f, 30f, false, Key.D),
        new(0.1f, 45f, false),
        new(0.2f, 45f, false),
        new(1.5f, 15f, true),
        new(1.5f, 25f, true),
    ];

    /// <summary>What one case did: degrees turned in all, degrees turned from 0.5 s after the wheels came straight, the yaw then.</summary>
    readonly record struct Answer(float Turned, float TurnedAfter, float YawAfter, float PeakYaw);

    [Playthrough("vehicle", TimeoutSeconds = 600)]
    static void TheSteeringKeysTurnTheCarByTheirHoldOnTheFirstRoad(Player player)
    {
        player.AtTheWheel().PlaceCar(1127.5f, -59f, 283f).Started();
        var (x, z, yaw) = StraightOfTheFirstRoad(130f);
        Measure(player, "first road", x, z, yaw, rolling: false);
    }

    [Playthrough("vehicle", TimeoutSeconds = 600)]
    static void TheSteeringKeysTurnTheCarByTheirHoldOnFlatGround(Player player)
    {
        player.AtTheWheel().PlaceCar(1127.5f, -59f, 283f).Started();
        var (x, z, yaw, error) = HandlingPlaythroughs.FindSlope(new Vector2(1000f, -150f), 0f, 0, 2, 44, 150f, open: true);
        player.Expect(error < 1f, $"a flat field near the first road ({x:0}, {z:0}: {error:0.0}° off level on average)");
        Measure(player, "flat field", x, z, yaw, rolling: true);
    }

    /// <summary>
    /// Every case at every picture rate from a spot; <paramref name="rolling"/> sets the car off already at its speed, as
    /// the grass, where full gas from a standstill spins the wheels, would keep it from getting up to it.
    /// </summary>
    static void Measure(Player player, string where, float x, float z, float yaw, bool rolling)
    {
        var answers = new Dictionary<(Case, float), Answer>();
        foreach (var c in Cases)
        foreach (float picture in Pictures)
            answers[(c, picture)] = Run(player, where, x, z, yaw, c, picture, rolling);
        Console.WriteLine($"[steer] {where}: degrees turned (turned from 0.5 s after the wheels centred, yaw °/s then, peak yaw °/s)");
        foreach (var c in Cases)
            Console.WriteLine(
                $"[steer] {where} {c, -20}"
                    + string.Concat(
                        Pictures
                            .Select(p => answers[(c, p)])
                            .Select(a => $" | {a.Turned, 5:0.0} ({a.TurnedAfter, 4:0.0}, {a.YawAfter, 4:0.0}, {a.PeakYaw, 4:0})")
                    )
            );
        foreach (float picture in Pictures)
        {
            foreach (float kmh in (ReadOnlySpan<float>)[30f, 45f])
            {
                var (brief, longer) = (answers[(new(0.1f, kmh, false), picture)], answers[(new(0.2f, kmh, false), picture)]);
                player.Expect(
                    longer.Turned > brief.Turned + 1f,
                    $"on the {where} at {1 / picture:0} pictures a second a tap of 0.2 s at {kmh:0} km/h turns the car further than one of 0.1 s ({longer.Turned:0.0}° against {brief.Turned:0.0}°)"
                );
            }
            foreach (var c in Cases)
                player.Expect(
                    MathF.Abs(answers[(c, picture)].YawAfter) < 4f,
                    $"on the {where} at {1 / picture:0} pictures a second, half a second after the wheels come straight from a {c}, the car all but stops turning ({answers[(c, picture)].YawAfter:0.0}°/s)"
                );
        }
    }

    static Answer Run(Player player, string where, float x, float z, float yaw, Case c, float picture, bool rolling)
    {
        player.PlaceCar(x, z, yaw);
        if (rolling)
        {
            player.Arranging("setting the car off at its speed");
            Car.rigid.Velocity = Car.Node.Forward * (c.Kmh + 3f) / 3.6f;
        }
        int frames = Math.Max(1, (int)MathF.Round(picture * Time.LogicRate));
        // A slow machine runs at most so many logic frames for a picture and lets the rest of the time slip.
        frames = Math.Min(frames, Scenes.Loop.MaxFramesPerTick);
        float gameSeconds = frames / (float)Time.LogicRate;
        // Up to speed on the gas; set off rolling, the wheels first take up the ground's speed.
        float t = 0;
        Input.SetKey(Key.W, true);
        while (rolling ? t < 0.5f : Car.speed < c.Kmh && t < 20f)
        {
            Input.SetKey(Key.W, Car.speed < c.Kmh + 1f);
            player.Frames(frames);
            t += picture;
        }
        float setOff = Car.speed;
        player.Expect(setOff >= c.Kmh - 6f, $"the car gets up to {c.Kmh:0} km/h on the {where} ({setOff:0.0} km/h after {t:0.0} s)");
        if (!c.Hold)
            Input.SetKey(Key.W, false);
        var key = c.Key;
        // Degrees turned count toward the key's side.
        float side = key == Key.A ? 1f : -1f;
        float start = Heading;
        float peak = 0;
        float? centredAt = null;
        float? headingAfter = null;
        float yawAfter = 0;
        var log = new List<string>();
        void Step()
        {
            if (Car.wheels.Length < 2)
                return;
            float fl = Car.wheels[0].Wheel.SteerAngle,
                fr = Car.wheels[1].Wheel.SteerAngle;
            float yawRate = -side * Vector3.Dot(Car.rigid.AngularVelocity, Car.Node.Up) * MathX.Rad2Deg;
            float slide = Vector3.Dot(Car.rigid.Velocity, Car.Node.Right);
            log.Add(
                $"{Time.Now:0.000} steer {Car.steerInput, 5:0.00} fl {fl, 6:0.00} fr {fr, 6:0.00} yaw {yawRate, 6:0.0}°/s heading {-side * MathX.DeltaAngle(start, Heading), 6:0.0} side {slide, 5:0.00} m/s {Car.speed, 5:0.0} km/h drift {Car.driftAngle, 5:0.0} grip {Car.wheels[0].tractionHelpedSidewaysStiffness:0.00}"
            );
        }
        Scenes.Loop.BeforePhysicsStep += Step;
        try
        {
            // The key goes down just before a read, and up once its seconds are over: read at every picture that begins
            // while it is held.
            float pressed = 0;
            float held = 0;
            int read = 0;
            for (float real = 0; real < c.Seconds + 2.5f; real += picture, read++)
            {
                bool down = real < c.Seconds - 1e-4f;
                Input.SetKey(key, down);
                if (c.Hold)
                    Input.SetKey(Key.W, Car.speed < c.Kmh);
                if (down)
                    held += gameSeconds;
                player.Frames(frames);
                pressed += gameSeconds;
                float wheel = (Car.wheels[0].Wheel.SteerAngle + Car.wheels[1].Wheel.SteerAngle) / 2f;
                float turning = -side * Vector3.Dot(Car.rigid.AngularVelocity, Car.Node.Up) * MathX.Rad2Deg;
                peak = MathF.Max(peak, turning);
                if (!down && centredAt == null && MathF.Abs(wheel) < 0.5f)
                    centredAt = pressed;
                if (centredAt is { } at && headingAfter == null && pressed >= at + 0.5f)
                {
                    headingAfter = Heading;
                    yawAfter = turning;
                }
            }
            Input.SetKey(Key.W, false);
            float turned = -side * MathX.DeltaAngle(start, Heading);
            float after = headingAfter is { } h ? -side * MathX.DeltaAngle(h, Heading) : float.NaN;
            Console.WriteLine(
                $"[steer] {where}, {c} ({setOff:0.0} km/h), pictures of {picture * 1000:0} ms ({frames} logic frames, step {Time.FixedDelta * 1000:0} ms): "
                    + $"held for {held:0.000} s of game time; turned {turned:0.0}°, {after:0.0}° of it from 0.5 s after the wheels centred, yaw {yawAfter:0.0}°/s then, peak {peak:0}°/s"
            );
            foreach (var line in log)
                Console.WriteLine("[steer-step] " + line);
            return new Answer(turned, after, yawAfter, peak);
        }
        finally
        {
            Scenes.Loop.BeforePhysicsStep -= Step;
            Input.SetKey(key, false);
            Input.SetKey(Key.W, false);
        }
    }

    /// <summary>The start of the first road's longest straight west of Zhukovo, at least this long, and its heading.</summary>
    static (float X, float Z, float Yaw) StraightOfTheFirstRoad(float length)
    {
        var net = RoadNetwork.Current ?? throw new PlaythroughFailure("The region has no roads.");
        var station = OpenWorld.Sites.Lots.First(l => l.Name == "Fuel station South").Position;
        var node = net.NearestNode(Car.Node.Position) ?? throw new PlaythroughFailure("No road at Zhukovo.");
        var lane = new List<Vector3>();
        foreach (var e in net.Route(node, net.NearestNode(station)!) ?? throw new PlaythroughFailure("No road to the fuel station."))
        {
            lane.AddRange(e.Lane(node));
            node = e.Other(node);
        }
        (float X, float Z, float Yaw) best = default;
        float straightest = float.MaxValue;
        for (int i = 0; i < lane.Count; i++)
        {
            int j = i;
            while (j + 1 < lane.Count && Vector2.Distance(Planar(lane[i]), Planar(lane[j])) < length)
                j++;
            if (Vector2.Distance(Planar(lane[i]), Planar(lane[j])) < length * 0.95f)
                break;
            var dir = Vector2.Normalize(Planar(lane[j]) - Planar(lane[i]));
            float bend = 0;
            for (int k = i; k <= j; k++)
            {
                var off = Planar(lane[k]) - Planar(lane[i]);
                bend = MathF.Max(bend, MathF.Abs(off.X * dir.Y - off.Y * dir.X));
            }
            if (bend < straightest)
            {
                straightest = bend;
                best = (lane[i].X, lane[i].Z, MathF.Atan2(dir.X, dir.Y) * MathX.Rad2Deg);
            }
        }
        Console.WriteLine(
            $"[steer] the first road's straightest {length:0} m: ({best.X:0}, {best.Z:0}) heading {best.Yaw:0}, {straightest:0.0} m off a line at most"
        );
        return best;
    }

    static Vector2 Planar(Vector3 v) => new(v.X, v.Z);

    /// <summary>Degrees of the car's heading, growing as it turns right.</summary>
    static float Heading => MathF.Atan2(Car.Node.Forward.X, Car.Node.Forward.Z) * MathX.Rad2Deg;
}
