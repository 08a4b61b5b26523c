using System.Numerics;
using VezRanger.Content.World.Region;
using VezRanger.Engine;
using VezRanger.Game;
using VezRanger.Game.Core;
using VezRanger.Game.Vehicle;
using static VezRanger.Playthroughs.Bearings;

namespace VezRanger.Playthroughs;

/// <summary>
/// Pulling away from a standstill on each kind of ground the region has: the open grass, a dirt lane, the highway and a
/// mud hole, with the pedal held down and held half way, forward and in reverse. Each prints its figures.
/// </summary>
static class LaunchPlaythroughs
{
    static void Print(string what) => Console.WriteLine("  [launch] " + what);

    /// <summary>
    /// Holds a pedal's key for some seconds: all the way down, or, <paramref name="half"/>, feathered about half way as a
    /// driver at the keyboard does, tapping it whenever the pedal sinks back below half.
    /// </summary>
    static Player Pedal(this Player player, Key key, bool half, float seconds, Action<int, float>? eachFrame = null)
    {
        var buttons = Scenes.FindOfType<DVX_MobileButtons>() ?? throw new PlaythroughFailure("The driving controls are missing.");
        var pedal = key == Key.W ? buttons.gasButton : buttons.brakeButton;
        int frames = (int)(seconds * Time.LogicRate);
        for (int f = 0; f < frames; f++)
        {
            Input.SetKey(key, !half || (pedal?.input ?? 0f) < 0.5f);
            player.Frames(1);
            eachFrame?.Invoke(f, pedal?.input ?? 0f);
        }
        Input.SetKey(key, false);
        return player.Frames(1);
    }

    /// <summary>
    /// From a standstill, some seconds on a pedal: the gas forward, or the brake, which at a standstill engages reverse and
    /// then drives backwards. Returns how far the car got along its heading (negative backwards) and its speed then.
    /// </summary>
    static (float Along, float Kmh, float TopPedal, float Slip, int Ground, float DustFrom) PullAway(
        Player player,
        (float X, float Z, float Yaw) at,
        bool reverse,
        bool half,
        string? shot = null
    )
    {
        var car = Car;
        player.PlaceCar(at.X, at.Z, at.Yaw);
        var from = car.Node.Position;
        var heading = car.Node.Forward;
        int ground = car.wheels[2].Surface;
        float top = 0f,
            slip = 0f;
        float dustFrom = float.NaN;
        if (reverse)
        {
            // The brake held at a standstill selects reverse; from then on it is the reverse's pedal.
            Input.SetKey(Key.S, true);
            player.WaitUntil(() => car.direction == -1, 3, "reverse to be selected");
            player.Frames(1);
        }
        // The picture looks at the car from its flank, where the thrown ground shows.
        if (shot != null)
            player.Drag(new Vector2(760f, 300f), new Vector2(420f, 320f));
        player.Pedal(
            reverse ? Key.S : Key.W,
            half,
            4f,
            (f, input) =>
            {
                if (f == Time.LogicRate && shot != null)
                    player.Shot(shot);
                // Reverse is selected with the pedal down: the feathering has taken over half a second later.
                if (f >= Time.LogicRate / 2)
                    top = MathF.Max(top, input);
                if (float.IsNaN(dustFrom) && car.wheels[2].groundParticles.ElementAtOrDefault(ground)?.Emitting == true)
                    dustFrom = car.speed;
                slip = MathF.Max(slip, car.wheels.Max(w => MathF.Abs(w.wheelRPMToSpeed)) * 2.9f / 2.65f - car.speed);
            }
        );
        float along = Vector3.Dot(car.Node.Position - from, heading);
        float kmh = Vector3.Dot(car.rigid.Velocity, car.Node.Forward) * 3.6f;
        // Stopped before the next try.
        player.Hold(reverse ? Key.W : Key.S, 2f);
        return (along, kmh, top, slip, ground, dustFrom);
    }

    static (float X, float Z, float Yaw) Flat(Vector2 near, int ground, float radius, int ahead = 12) =>
        HandlingPlaythroughs.FindLevel(near, ground, radius, behind: 6, ahead, tolerance: 2f);

    [Playthrough("vehicle", TimeoutSeconds = 300)]
    static void TheCarPullsAwayOnGrassDirtRoadAndMudForwardAndBackAtFullAndHalfGas(Player player)
    {
        player.AtTheWheel().Started();
        // The mud hole's flattest stretch, as the wheelspin's playthrough takes it.
        var mud = OpenWorld
            .MudHoles.Select(h => HandlingPlaythroughs.FindSlope(h.At, 0f, Places.Ground.Mud, 2, 4, h.Radius))
            .OrderBy(s => s.Error)
            .First();
        var grounds = new (string Name, int Ground, (float X, float Z, float Yaw) At, float Forward, float Back)[]
        {
            ("grass", Places.Ground.Grass, Flat(new Vector2(940f, -90f), Places.Ground.Grass, 60f), 6f, 3f),
            ("dirt", Places.Ground.Dirt, Flat(new Vector2(607f, 700f), Places.Ground.Dirt, 120f, 8), 6f, 3f),
            ("road", Places.Ground.Asphalt, (-134f, -100f, 0f), 6f, 3f),
            // The mud bogs a car down; it still gets going, slowly, either way.
            ("mud", Places.Ground.Mud, (mud.X, mud.Z, mud.Yaw), 1f, 1f),
        };
        foreach (var (name, ground, at, forward, back) in grounds)
        foreach (bool reverse in new[] { false, true })
        foreach (bool half in new[] { false, true })
        {
            var (along, kmh, pedal, slip, surface, dust) = PullAway(
                player,
                at,
                reverse,
                half,
                half ? null : $"{name}-{(reverse ? "reverse" : "launch")}"
            );
            string how = $"{name}, {(half ? "half" : "full")} {(reverse ? "reverse" : "gas")}";
            Print(
                $"{how} (ground {surface}): {along:0.0} m in 4 s, {kmh:0.0} km/h, pedal up to {pedal:0.00}, wheels up to {slip:0.0} km/h faster than the car{(float.IsNaN(dust) ? "" : $", ground thrown up from {dust:0.0} km/h")}"
            );
            player.Expect(surface == ground, $"{how}: the car starts on its ground ({surface})");
            player.Expect(
                half ? pedal < 0.9f : pedal > 0.99f,
                $"{how}: the pedal is held {(half ? "part" : "all")} of the way ({pedal:0.00})"
            );
            // Full gas forward is the launch's wheelspin, which throws the ground up while the car has hardly moved; the
            // road takes it with a squeal instead.
            if (!reverse && !half && name != "road")
                player.Expect(dust < 1f, $"{how}: the spinning wheels throw the ground up as the car gets under way ({dust:0.0} km/h)");
            player.Expect(reverse ? along < -back : along > forward, $"{how}: the car pulls away ({along:0.0} m)");
        }
    }
}
