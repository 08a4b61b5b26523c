using System.Numerics;
using VezRanger.Engine;
using VezRanger.Game.Vehicle;
using VezRanger.Game.World;
using static VezRanger.Playthroughs.Bearings;

namespace VezRanger.Playthroughs.Vehicle;

/// <summary>
/// Short taps of the steering keys at speed, the gas held all along: at about 35 km/h a tap of A or D for 0.08 or
/// 0.2 s, alone or just after a tap the other way, turns the car a little the tap's way, and the car then runs on the
/// new heading, never on round towards the other side. Prints the steering's terms, the wheels, the yaw and the heading
/// at every physics step for 3 s from the tap.
/// </summary>
static class SteeringTapPlaythroughs
{
    /// <summary>A tap of a key for some seconds, after a tap of the other key for <see cref="Before"/> seconds, if any.</summary>
    readonly record struct Tap(Key Key, float Seconds, float Before = 0)
    {
        public override string ToString() =>
            $"{Key} {Seconds:0.00} s" + (Before > 0 ? $" after {(Key == Key.A ? Key.D : Key.A)} {Before:0.00} s" : "");
    }

    static readonly Tap[] Taps =
    [
        new(Key.A, 0.08f),
        new(Key.D, 0.08f),
        new(Key.A, 0.2f),
        new(Key.D, 0.2f),
        new(Key.A, 0.15f, 0.2f),
        new(Key.D, 0.15f, 0.2f),
    ];

    /// <summary>On open grass, also a tap straight after holding the other key round a turn.</summary>
    static readonly Tap[] OnGrass = [.. Taps, new(Key.A, 0.12f, 0.8f), new(Key.D, 0.12f, 0.8f)];

    [Playthrough("vehicle", TimeoutSeconds = 300)]
    static void AShortTapAtSpeedTurnsTheCarItsWayAndItRunsOnStraight(Player player)
    {
        player.AtTheWheel().Started();
        var net = RoadNetwork.Current ?? throw new PlaythroughFailure("The region has no roads.");
        // The west highway's level straight north, and its verges: the car's centre over the carriageway's edge, the
        // wheels of one side on the grass.
        float Verge(float way)
        {
            var at = new Vector3(-134f, 0f, -100f);
            for (int i = 0; i < 100 && net.NearestRoad(at) is { } r && r.Distance < r.Edge.Width / 2; i++)
                at.X += way * 0.1f;
            return at.X;
        }
        (string Where, float X, float Z, float Yaw)[] places =
        [
            ("west highway", -134f, -100f, 0f),
            ("west highway's right verge", Verge(1f), -100f, 0f),
            ("west highway's left verge", Verge(-1f), -100f, 0f),
        ];
        var field = HandlingPlaythroughs.FindSlope(new Vector2(1000f, -150f), 0f, 0, 2, 44, 150f, open: true);
        var faults = new List<string>();
        foreach (var (where, x, z, yaw) in places)
        foreach (var tap in Taps)
            if (Run(player, where, x, z, yaw, tap) is { } fault)
                faults.Add(fault);
        foreach (var tap in OnGrass)
            if (Run(player, "flat grass", field.X, field.Z, field.Yaw, tap) is { } fault)
                faults.Add(fault);
        player.Expect(faults.Count == 0, "every tap turns the car its way and it then runs on straight: " + string.Join("; ", faults));
    }

    /// <summary>
    /// Played as a slow window plays, thirty pictures a second, the keys read once for each: a 0.2 s tap of D at about
    /// 35 km/h, and the game stopped for 3 s (the process held, the machine asleep) at the key's coming up or 0.4 s
    /// after it. The stalled picture runs half a second of the game at once; the car ends on the heading the tap gave
    /// it without the stall. Prints the heading at every picture.
    /// </summary>
    [Playthrough("vehicle")]
    static void ATapAtSpeedStoppedAndResumedLeavesTheCarOnItsNewHeading(Player player)
    {
        player.AtTheWheel().Started();
        const float picture = 1 / 30f;
        var turns = new List<(string Stall, float Turned, float Later)>();
        foreach (float? stallAfter in (ReadOnlySpan<float?>)[null, 0f, 0.4f])
        {
            player.PlaceCar(-134f, -100f, 0f);
            player.Arranging("setting the car off at its speed");
            Car.rigid.Velocity = Car.Node.Forward * 48f / 3.6f;
            Input.SetKey(Key.W, true);
            for (int i = 0; i < 15; i++)
                player.Picture(picture);
            float start = Heading;
            var log = new List<string>();
            void Play(float seconds, string what)
            {
                player.Picture(seconds);
                log.Add(
                    $"{what} {Time.Now:0.000} heading {MathX.DeltaAngle(start, Heading), 5:0.0} yaw {Vector3.Dot(Car.rigid.AngularVelocity, Car.Node.Up) * MathX.Rad2Deg, 5:0.0}°/s steer {Car.steerInput:0.00} fl {Car.wheels[0].Wheel.SteerAngle, 5:0.0} {Car.speed:0} km/h"
                );
            }
            Input.SetKey(Key.D, true);
            for (int i = 0; i < 6; i++)
                Play(picture, "D");
            Input.SetKey(Key.D, false);
            float later = 0;
            for (int i = 0; i < 60; i++)
            {
                if (stallAfter is { } after && i == (int)MathF.Round(after / picture))
                    Play(3f, "stall");
                else
                    Play(picture, "-");
                if (i == 30)
                    later = Heading;
            }
            Input.SetKey(Key.W, false);
            string stall = stallAfter is { } s ? $"a stall {s:0.0} s after the key came up" : "no stall";
            turns.Add((stall, MathX.DeltaAngle(start, Heading), MathX.DeltaAngle(later, Heading)));
            Console.WriteLine($"[stall] {stall}:\n[stall] " + string.Join("\n[stall] ", log));
        }
        var smooth = turns[0];
        string figures = string.Join(
            "; ",
            turns.Select(t => $"{t.Stall} {t.Turned:0.0}° in all, {t.Later:0.0}° of it from a second after")
        );
        Console.WriteLine("[stall] " + figures);
        player.Expect(
            turns.All(t => t.Turned > 2f && MathF.Abs(t.Turned - smooth.Turned) < 1.5f && MathF.Abs(t.Later) < 1f),
            "a 0.2 s tap of D turns the car right as far with the game stopped and resumed as without, and it runs on straight: " + figures
        );
    }

    /// <summary>One tap at a place, the car set off along it, the gas held; the fault it shows, if any.</summary>
    static string? Run(Player player, string where, float x, float z, float yaw, Tap tap)
    {
        player.PlaceCar(x, z, yaw);
        // Set off already at the speed, as a driver comes onto the stretch, the wheels taking up the ground's speed.
        player.Arranging("setting the car off at its speed");
        Car.rigid.Velocity = Car.Node.Forward * 48f / 3.6f;
        Input.SetKey(Key.W, true);
        player.Frames(Time.LogicRate / 2);
        var key = tap.Key;
        // Turning to the tap's side counts positive: D turns right, where the heading grows.
        float side = key == Key.D ? 1f : -1f;
        float start = Heading;
        var from = MathX.Planar(Car.Node.Position);
        var ahead = Vector2.Normalize(MathX.Planar(Car.Node.Forward));
        float kmh = Car.speed;
        float Turned() => side * MathX.DeltaAngle(start, Heading);
        // Left-handed: the car's right lies clockwise from its forward, seen from above.
        float Aside()
        {
            var moved = MathX.Planar(Car.Node.Position) - from;
            return side * (ahead.Y * moved.X - ahead.X * moved.Y);
        }
        var log = new List<string>();
        void Step()
        {
            var c = Car;
            float yawRate = side * Vector3.Dot(c.rigid.AngularVelocity, c.Node.Up) * MathX.Rad2Deg;
            string held =
                Input.IsHeld(Key.A) ? "A"
                : Input.IsHeld(Key.D) ? "D"
                : "-";
            log.Add(
                $"{Time.Now:0.000} {held} steer {c.steerInput, 5:0.00} counter {c._counterSteerInput, 6:0.000} _steer {c._steerInput, 6:0.000} "
                    + $"fl {c.wheels[0].Wheel.SteerAngle, 6:0.00} fr {c.wheels[1].Wheel.SteerAngle, 6:0.00} yaw {yawRate, 6:0.0}°/s "
                    + $"heading {Turned(), 6:0.00} aside {Aside(), 5:0.00} m drift {c.driftAngle, 5:0.0} {c.speed, 4:0.0} km/h"
            );
        }
        Scenes.Loop.BeforePhysicsStep += Step;
        float up,
            least = 0,
            secondOn = 0,
            steerAfter = 0;
        try
        {
            if (tap.Before > 0)
            {
                var other = key == Key.A ? Key.D : Key.A;
                Input.SetKey(other, true);
                player.Frames((int)MathF.Round(tap.Before * Time.LogicRate));
                Input.SetKey(other, false);
                player.Frames(Time.LogicRate / 4);
                start = Heading;
                from = MathX.Planar(Car.Node.Position);
                ahead = Vector2.Normalize(MathX.Planar(Car.Node.Forward));
            }
            Input.SetKey(key, true);
            int held = (int)MathF.Round(tap.Seconds * Time.LogicRate);
            player.Frames(held);
            Input.SetKey(key, false);
            up = Turned();
            for (int f = 0; f < 3 * Time.LogicRate; f++)
            {
                player.Frames(1);
                least = MathF.Min(least, Turned());
                steerAfter = MathF.Max(steerAfter, MathF.Abs(Car.steerInput));
                if (f == Time.LogicRate)
                    secondOn = Turned();
            }
        }
        finally
        {
            Scenes.Loop.BeforePhysicsStep -= Step;
            Input.SetKey(Key.A, false);
            Input.SetKey(Key.D, false);
            Input.SetKey(Key.W, false);
        }
        // The car three seconds after a 0.2 s tap, on each ground: on its new heading, the wheels straight.
        if (tap is { Seconds: 0.2f, Before: 0 })
            player.Shot($"tap-{tap.Key}-{where.Replace(' ', '-').Replace("'", "")}");
        float aside = Aside(),
            end = Turned();
        string line =
            $"{where}, {tap} at {kmh:0} km/h: {up:0.0}° turned as the key came up, {least:0.0}° at the least, {secondOn:0.0}° a second on, "
            + $"{end:0.0}° three seconds on, {aside:0.0} m aside; steer {steerAfter:0.00} at most with the key up";
        Console.WriteLine("[tap] " + line);
        foreach (var l in log)
            Console.WriteLine("[tap-step] " + l);
        bool sound = end > 0.2f && least > -0.5f && MathF.Abs(end - secondOn) < 1.5f && aside > -0.2f && steerAfter == 0;
        return sound ? null : line;
    }
}
