using System.Numerics;
using VezRanger.Engine;
using VezRanger.Game;
using VezRanger.Game.Core;
using VezRanger.Game.Vehicle;
using static VezRanger.Playthroughs.Bearings;

namespace VezRanger.Playthroughs.Vehicle;

/// <summary>
/// What the stock car's drive does on the ground: how steep a slope it climbs from a standstill at full gas, on grass
/// and on asphalt, in rear and all-wheel drive, each angle measured on a level stretch with the pull of gravity tipped
/// back by it; a gearbox that keeps its gear when a worn engine lowers the top speed at speed; and the nose driven into
/// a wall, steered with the gas held. Each prints its figures.
/// </summary>
static class DrivetrainPlaythroughs
{
    static void Print(string what) => Console.WriteLine("  [drive] " + what);

    /// <summary>Metres along in the seconds of full gas that count as climbing.</summary>
    const float ClimbSeconds = 6f,
        Climbed = 12f;

    [Playthrough("vehicle", TimeoutSeconds = 600)]
    static void TheCarClimbsTenDegreesOfGrassFromAStandstill(Player player)
    {
        player.AtTheWheel().Started();
        var grass = HandlingPlaythroughs.FindLevel(new Vector2(549f, -93f), Places.Ground.Grass, 200f, 2, 16, 1.5f);
        var road = (X: -134f, Z: -100f, Yaw: 0f);
        float grassRear = Steepest(player, "grass", grass, 0);
        float grassAll = Steepest(player, "grass", grass, 2);
        float roadRear = Steepest(player, "asphalt", road, 0);
        player.Expect(grassRear >= 10f, $"in rear drive the car climbs 10 degrees of grass from a standstill (up to {grassRear:0})");
        player.Expect(grassAll >= grassRear, $"and all wheels climb at least as steep ({grassAll:0} degrees)");
        player.Expect(roadRear >= grassRear, $"asphalt at least as steep as grass ({roadRear:0} degrees)");
    }

    /// <summary>The steepest angle, in steps of two degrees, that the car climbs on a ground in a drive mode.</summary>
    static float Steepest(Player player, string ground, (float X, float Z, float Yaw) at, int driveMode)
    {
        float steepest = 0f;
        for (float degrees = 6f; degrees <= 40f; degrees += 2f)
        {
            var (along, speed) = Climb(player, ground, at, driveMode, degrees);
            Print(
                $"{ground}, {(driveMode == 2 ? "all wheels" : "rear wheels")}, {degrees:0} degrees: {along:0.0} m in {ClimbSeconds:0} s, {speed:0.0} km/h at the end"
            );
            if (along < Climbed)
                break;
            steepest = degrees;
        }
        return steepest;
    }

    static (float Along, float Speed) Climb(Player player, string ground, (float X, float Z, float Yaw) at, int driveMode, float degrees)
    {
        var car = Car;
        player.PlaceCar(at.X, at.Z, at.Yaw);
        GAME_MANAGER.PRIVOD_ = driveMode;
        car.PRIVOD_();
        var level = Physics.Gravity;
        var forward = car.Node.Forward;
        float slope = degrees * MathX.Deg2Rad;
        try
        {
            Physics.Gravity = (-Vector3.UnitY * MathF.Cos(slope) - forward * MathF.Sin(slope)) * level.Length();
            var from = car.Node.Position;
            Input.SetKey(Key.W, true);
            player.WaitSeconds(ClimbSeconds / 2f);
            if (degrees == 10f)
                player.Shot($"{ground}-{(driveMode == 2 ? "all" : "rear")}-{degrees:0}");
            player.WaitSeconds(ClimbSeconds / 2f);
            Input.SetKey(Key.W, false);
            return (Vector3.Dot(car.Node.Position - from, forward), car.speed);
        }
        finally
        {
            Input.SetKey(Key.W, false);
            Physics.Gravity = level;
        }
    }

    /// <summary>
    /// A knock that wears the engine into a lower band at 50 km/h lowers the top speed under the running gearbox: it keeps
    /// its gear, rather than dropping to first at the rev limit and climbing back a gear at a time.
    /// </summary>
    [Playthrough("vehicle")]
    static void AWornEngineAtSpeedKeepsItsGear(Player player)
    {
        // On diesel, which never misfires, on the west highway's straight.
        player.Set(Keys.FuelType, 2).AtTheWheel().PlaceCar(-134f, -100f, 0f).Started();
        var car = Car;
        Input.SetKey(Key.W, true);
        player.WaitUntil(() => car.speed > 50f && !car.changingGear, 25, "the car to reach 50 km/h");
        int gear = car.currentGear;
        float top = car.maxspeed,
            before = car.speed;
        GAME_MANAGER.ENGINE_LEVEL = 0.45f;
        CAR_GROUND_FX.Current!.DAMAGE_ENGINE();
        int lowest = gear;
        float slowest = before;
        for (int f = 0; f < 2 * Time.LogicRate; f++)
        {
            player.Frames(1);
            lowest = Math.Min(lowest, car.currentGear);
            slowest = MathF.Min(slowest, car.speed);
        }
        player.Shot("worn-at-speed");
        Input.SetKey(Key.W, false);
        Print(
            $"top speed {top:0} -> {car.maxspeed:0} km/h at {before:0.0} km/h in gear {gear + 1}: lowest gear {lowest + 1} and slowest {slowest:0.0} km/h over 2 s, {car.engineRPM:0} rpm"
        );
        player.Expect(car.maxspeed < top, $"the worn engine lowers the top speed ({top:0} to {car.maxspeed:0} km/h)");
        player.Expect(lowest >= gear - 1, $"the gearbox keeps to its gear, a gear down at most (gear {gear + 1}, lowest {lowest + 1})");
        player.Expect(slowest > before - 5f, $"and the car keeps its speed ({before:0.0} km/h, at least {slowest:0.0})");
    }

    /// <summary>Driven square into the flats across the depot's street until it stands, then steered with the gas held.</summary>
    [Playthrough("vehicle")]
    static void AgainstAWallTheNoseTurnsTheWayTheWheelsAre(Player player)
    {
        player.AtTheWheel().Started();
        foreach (var key in (ReadOnlySpan<Key>)[Key.A, Key.D])
        {
            var depot = Places.CargoDepot.Yard;
            player.PlaceCar(depot.Position.X, depot.Position.Z, depot.Yaw);
            var car = Car;
            Input.SetKey(Key.W, true);
            player.WaitUntil(() => car.speed > 8f, 10, "the car to gather speed towards the flats");
            player.WaitUntil(() => car.speed < 0.5f, 15, "the car to stand against the flats");
            player.WaitSeconds(1f);
            float before = Heading;
            Input.SetKey(key, true);
            float most = 0f;
            for (int f = 0; f < 3 * Time.LogicRate; f++)
            {
                player.Frames(1);
                float turned = MathX.DeltaAngle(before, Heading);
                if (MathF.Abs(turned) > MathF.Abs(most))
                    most = turned;
            }
            player.Shot($"pinned-{key}");
            Input.SetKey(key, false);
            Input.SetKey(Key.W, false);
            float wheels = car.wheels[0].Wheel.SteerAngle;
            Print(
                $"W+{key} against the flats for 3 s: the nose turned {MathX.DeltaAngle(before, Heading):0.0} degrees (most {most:0.0}), front wheels at {wheels:0} degrees, {car.speed:0.0} km/h"
            );
            // Left is a heading that falls; a nose held fast may not turn, but never against the wheels.
            float way = key == Key.A ? -1f : 1f;
            player.Expect(most * way > -1f, $"W+{key} against a wall never turns the nose against the wheels ({most:0.0} degrees)");
        }
    }
}
