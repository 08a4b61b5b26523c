using System.Numerics;
using VezRanger.Content.World.Region;
using VezRanger.Engine;
using VezRanger.Game;
using VezRanger.Game.Core;
using VezRanger.Game.Vehicle;
using VezRanger.Game.World;
using static VezRanger.Playthroughs.Bearings;

namespace VezRanger.Playthroughs.Vehicle;

/// <summary>
/// How the car answers the steering keys at every picture rate a player may have: taps of 0.1 and 0.2 s at 30 and
/// 45 km/h, and a key held 1.5 s at 15 and 25 km/h, on the first road and on a flat field, at 60, 30, 15 and 8
/// pictures a second, the keys read once for each picture as the window reads them. Prints the heading and the yaw
/// for each, and the front wheels' angle and the yaw rate at every physics step.
/// </summary>
static class SteeringResponsePlaythroughs
{
    /// <summary>Seconds of a picture at each rate measured.</summary>
    static readonly float[] Pictures = [1 / 60f, 1 / 30f, 1 / 15f, 1 / 8f];

    /// <summary>
    /// A steering key's seconds, and the speed it is pressed at; a hold keeps the gas on. A turns left, D right. The key
    /// goes down <see cref="Phase"/> of the way through a picture.
    /// </summary>
    readonly record struct Case(float Seconds, float Kmh, bool Hold, Key Key = Key.A, float Phase = 0.5f)
    {
        public override string ToString() => $"{(Hold ? "held" : "tap")} {Key} {Seconds:0.0} s at {Kmh:0}, {Phase:0.00} in";
    }

    /// <summary>Each tap, pressed early and late in a picture; the holds, halfway.</summary>
    static readonly Case[] Cases =
    [
        .. ((ReadOnlySpan<float>)[0.15f, 0.85f])
            .ToArray()
            .SelectMany(phase =>
                new Case[]
                {
                    new(0.1f, 30f, false, Phase: phase),
                    new(0.2f, 30f, false, Phase: phase),
                    new(0.2f, 30f, false, Key.D, phase),
                    new(0.1f, 45f, false, Phase: phase),
                    new(0.2f, 45f, false, Phase: phase),
                }
            ),
        new(1.5f, 15f, true),
        new(1.5f, 25f, true),
    ];

    /// <summary>
    /// What one case did: degrees turned in all, degrees turned from 0.5 s after the wheels came straight, the yaw then,
    /// the most yaw; the seconds of logic frames that held the key, and the share of real time the logic kept up with.
    /// </summary>
    readonly record struct Answer(float Turned, float TurnedAfter, float YawAfter, float PeakYaw, float Held, float Pace);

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
        var answers = new Dictionary<(Case, float, bool), Answer>();
        foreach (bool timed in (ReadOnlySpan<bool>)[false, true])
        foreach (var c in Cases)
        foreach (float picture in Pictures)
            answers[(c, picture, timed)] = Run(player, where, x, z, yaw, c, picture, rolling, timed);
        foreach (bool timed in (ReadOnlySpan<bool>)[false, true])
        {
            Console.WriteLine(
                $"[steer] {where}, {(timed ? "timed" : "untimed")} reads, at {string.Join(", ", Pictures.Select(p => $"{1 / p:0}"))} pictures a second: "
                    + "degrees turned (turned from 0.5 s after the wheels centred, yaw °/s then, peak yaw °/s) seconds held"
            );
            foreach (var c in Cases)
                Console.WriteLine(
                    $"[steer] {where} {c, -28}"
                        + string.Concat(
                            Pictures
                                .Select(p => answers[(c, p, timed)])
                                .Select(a =>
                                    $" | {a.Turned, 5:0.0} ({a.TurnedAfter, 4:0.0}, {a.YawAfter, 4:0.0}, {a.PeakYaw, 3:0}) {a.Held:0.00}"
                                )
                        )
                );
        }
        foreach (float picture in Pictures)
        {
            string rate = $"on the {where} at {1 / picture:0} pictures a second";
            foreach (var c in Cases)
            {
                var a = answers[(c, picture, true)];
                player.Expect(
                    MathF.Abs(a.Held - c.Seconds * a.Pace) <= 1.5f / Time.LogicRate,
                    $"{rate} a {c} holds the key for its seconds of the game's time ({a.Held:0.000} s, the game at {a.Pace:0.00} of real time)"
                );
                player.Expect(
                    MathF.Abs(a.YawAfter) < 1.5f && (c.Hold || MathF.Abs(a.TurnedAfter) < 1f),
                    $"{rate}, half a second after the wheels come straight from a {c}, the car has stopped turning ({a.YawAfter:0.0}°/s, {a.TurnedAfter:0.0}° more from then)"
                );
                // Where the logic keeps up with real time, a tap turns the car as far at every rate.
                var smooth = answers[(c, Pictures[0], true)];
                if (!c.Hold && a.Pace > 0.99f)
                    player.Expect(
                        MathF.Abs(a.Turned - smooth.Turned) <= 1f + 0.3f * MathF.Abs(smooth.Turned),
                        $"{rate} a {c} turns the car as far as at {1 / Pictures[0]:0} ({a.Turned:0.0}° against {smooth.Turned:0.0}°)"
                    );
            }
            foreach (var brief in Cases.Where(c => c.Seconds == 0.1f))
            {
                var (a, b) = (answers[(brief, picture, true)], answers[(brief with { Seconds = 0.2f }, picture, true)]);
                player.Expect(
                    b.Turned > a.Turned + 1f,
                    $"{rate} a tap of 0.2 s turns the car further than a {brief} ({b.Turned:0.0}° against {a.Turned:0.0}°)"
                );
            }
        }
    }

    static Answer Run(Player player, string where, float x, float z, float yaw, Case c, float picture, bool rolling, bool timed)
    {
        player.PlaceCar(x, z, yaw);
        if (rolling)
        {
            player.Arranging("setting the car off at its speed");
            Car.rigid.Velocity = Car.Node.Forward * c.Kmh * 1.3f / 3.6f;
        }
        // Up to speed on the gas; set off rolling, the wheels first take up the ground's speed.
        float t = 0;
        Input.SetKey(Key.W, true);
        while (rolling ? t < 0.5f : Car.speed < c.Kmh && t < 20f)
        {
            Input.SetKey(Key.W, Car.speed < c.Kmh + 1f);
            player.Picture(picture);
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
        // The window's reads of the key: the key goes down halfway through a picture and up its seconds later; each
        // read hands what came since the last, with how far through the picture each change came when the reads are
        // timed, and at the picture's start otherwise, as the window read the keys before it knew their times.
        var keys = new InputChanges();
        int heldFrames = 0;
        void Hand()
        {
            keys.Flush(Input.PointerPosition, Vector2.Zero, 0);
            if (Input.IsHeld(key))
                heldFrames++;
        }
        Scenes.Loop.BeforePhysicsStep += Step;
        Scenes.Loop.InputPhase += Hand;
        try
        {
            float down = picture * c.Phase,
                up = down + c.Seconds;
            int firstFrame = Time.FrameCount;
            float played = 0;
            bool wasDown = false;
            for (float from = 0; from < c.Seconds + 2.5f; from += picture)
            {
                float to = from + picture;
                var times = new List<(bool, float)>();
                foreach (var (when, isDown) in (ReadOnlySpan<(float, bool)>)[(down, true), (up, false)])
                    if (when > from && when <= to)
                        times.Add((isDown, (when - from) / picture));
                bool held = down <= to && up > to;
                keys.NextRead();
                keys.Read(key, wasDown, held, down > from && down <= to ? 1 : 0, Vector2.Zero, timed ? [.. times] : default);
                wasDown = held;
                if (c.Hold)
                    Input.SetKey(Key.W, Car.speed < c.Kmh);
                player.Picture(to - from);
                played = (Time.FrameCount - firstFrame) / (float)Time.LogicRate;
                float wheel = (Car.wheels[0].Wheel.SteerAngle + Car.wheels[1].Wheel.SteerAngle) / 2f;
                float turning = -side * Vector3.Dot(Car.rigid.AngularVelocity, Car.Node.Up) * MathX.Rad2Deg;
                peak = MathF.Max(peak, turning);
                if (to > up && centredAt == null && MathF.Abs(wheel) < 0.5f)
                    centredAt = played;
                if (centredAt is { } at && headingAfter == null && played >= at + 0.5f)
                {
                    headingAfter = Heading;
                    yawAfter = turning;
                }
            }
            Input.SetKey(Key.W, false);
            float turned = -side * MathX.DeltaAngle(start, Heading);
            float after = headingAfter is { } h ? -side * MathX.DeltaAngle(h, Heading) : float.NaN;
            // The share of real time the logic frames kept up with: all of it, unless the pictures are slower than the
            // loop's most logic frames for one.
            float pace = played / (MathF.Ceiling((c.Seconds + 2.5f) / picture) * picture);
            Console.WriteLine(
                $"[steer] {where}, {c} ({setOff:0.0} km/h), pictures of {picture * 1000:0} ms, {(timed ? "timed" : "untimed")} reads, step {Time.FixedDelta * 1000:0} ms: "
                    + $"held {heldFrames} logic frames ({heldFrames / (float)Time.LogicRate:0.000} s, the game at {pace:0.00} of real time); turned {turned:0.0}°, {after:0.0}° of it from 0.5 s after the wheels centred, yaw {yawAfter:0.0}°/s then, peak {peak:0}°/s"
            );
            foreach (var line in log)
                Console.WriteLine("[steer-step] " + line);
            return new Answer(turned, after, yawAfter, peak, heldFrames / (float)Time.LogicRate, pace);
        }
        finally
        {
            Scenes.Loop.BeforePhysicsStep -= Step;
            Scenes.Loop.InputPhase -= Hand;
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
            while (j + 1 < lane.Count && MathX.PlanarDistance(lane[i], lane[j]) < length)
                j++;
            if (MathX.PlanarDistance(lane[i], lane[j]) < length * 0.95f)
                break;
            var dir = Vector2.Normalize(MathX.Planar(lane[j]) - MathX.Planar(lane[i]));
            float bend = 0;
            for (int k = i; k <= j; k++)
            {
                var off = MathX.Planar(lane[k]) - MathX.Planar(lane[i]);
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
}
