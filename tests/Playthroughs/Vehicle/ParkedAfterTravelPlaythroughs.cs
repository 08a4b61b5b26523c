using System.Numerics;
using VezRanger.Engine;
using VezRanger.Game;
using VezRanger.Game.Core;
using VezRanger.Game.JobsCargo;
using VezRanger.Game.Phone;
using VezRanger.Game.Vehicle;
using static VezRanger.Playthroughs.Bearings;

namespace VezRanger.Playthroughs.Vehicle;

/// <summary>
/// A car that a travel puts somewhere stands there parked, however it was moving before: the cargo app's quick travel
/// to the company's yard taken at speed.
/// </summary>
static class ParkedAfterTravelPlaythroughs
{
    static void Print(string what) => Console.WriteLine("  [parked] " + what);

    /// <summary>
    /// Drives off the highway's straight at about 50 km/h, lets the gas go and travels: the car must stand at its spot at
    /// once, on its wheels, and the way out must come as it comes on a car that has stopped, some two seconds later.
    /// </summary>
    static void TravelAtSpeed(Player player, string what, Action travel)
    {
        player.AtTheWheel().PlaceCar(-134f, -100f, 0f).Started();
        var car = Car;
        Input.SetKey(Key.W, true);
        player.WaitUntil(() => car.speed > 45f, 20, "the car to reach 45 km/h");
        Input.SetKey(Key.W, false);
        float before = car.speed;
        travel();
        player.Frames(2);
        var at = car.Node.Position;
        float wheels = car.wheels.Max(w => MathF.Abs(w.Wheel.Rpm));
        float fastest = 0f;
        int offered = -1;
        var display = Scenes.FindOfType<DVX_UIDashboardDisplay>() ?? throw new PlaythroughFailure("The driving screen is missing.");
        for (int f = 0; f < 3 * Time.LogicRate; f++)
        {
            player.Frames(1);
            fastest = MathF.Max(fastest, car.speed);
            if (offered < 0 && display.QUIT_CAR?.ActiveInHierarchy == true)
                offered = f;
        }
        float moved = MathX.PlanarDistance(at, car.Node.Position);
        float settled = car.Node.Position.Y - at.Y;
        Print(
            $"{what} at {before:0} km/h: wheels at {wheels:0} rpm after it, then at most {fastest:0.0} km/h, {moved:0.00} m along and "
                + $"{settled:0.00} m up or down in 3 s, the way out offered after {offered / (float)Time.LogicRate:0.00} s"
        );
        player.Shot(what.Replace(' ', '-'));
        player.Expect(
            moved < 0.3f && fastest < 2f,
            $"after the {what} the car stands where it was put ({moved:0.00} m, {fastest:0.0} km/h)"
        );
        player.Expect(MathF.Abs(settled) < 0.15f, $"it was put on its wheels at the ground's height ({settled:0.00} m after)");
        player.Expect(
            offered >= 0 && offered < 2.5f * Time.LogicRate,
            $"and the way out is offered as on a stopped car ({(offered < 0 ? "never" : $"{offered / (float)Time.LogicRate:0.00} s")})"
        );
        player.OutOfTheCar();
    }

    [Playthrough("vehicle")]
    static void TheCargoAppsQuickTravelLeavesTheCarParkedAtTheYard(Player player) =>
        TravelAtSpeed(
            player,
            "quick travel",
            () =>
                (
                    Scenes.FindOfType<PHONE_MANAGER>()?.LIDER_GRUZ_APP_UI?.GetComponentInChildren<LIDER_GRUZ_APP>(includeInactive: true)
                    ?? throw new PlaythroughFailure("The cargo app is missing.")
                ).ACCEPT_TRAVEL()
        );

    /// <summary>Metres from level ground up to the middle of a car standing on it.</summary>
    const float Rest = CarGeometry.WheelDropAtRest + CarGeometry.WheelRadius;

    /// <summary>
    /// The car stood by a travel on a flat and on grass of 5 to 20 degrees, facing up, down and across, on its
    /// handbrake: it is set down on its springs, never thrown off them, and where the handbrake holds a car, up to 15
    /// degrees, it stays for 5 s where it was put, within a few centimetres. Steeper grass is more than the rear
    /// wheels' grip holds, facing down or across, and the car slides away slowly.
    /// </summary>
    [Playthrough("vehicle", TimeoutSeconds = 300)]
    static void ACarStoodOnASlopeStaysWhereItIsPut(Player player)
    {
        player.AtTheWheel().PlaceCar(-134f, -100f, 0f).Started();
        var car = Car;
        var failures = new List<string>();
        foreach (float degrees in new[] { 0f, 5f, 10f, 15f, 20f })
        {
            var (at, yaw, real) =
                HandbrakeSlopePlaythroughs.Patch(degrees, Places.Ground.Grass)
                ?? throw new PlaythroughFailure($"No clear grass slope of {degrees} degrees.");
            foreach (var (facing, turn) in new[] { ("up", 0f), ("down", 180f), ("across", 90f) })
            {
                // The driver holds the handbrake on, as a car parked on a slope is left; the spot is given at the
                // height of a car's middle standing on level ground, as the game's spots are.
                Input.SetKey(Key.Space, true);
                DVX_CarController.StandAt(car.Node, at + Vector3.UnitY * Rest, MathX.Euler(0f, yaw + turn, 0f));
                var put = car.Node.Position;
                float fastest = 0f,
                    bounce = 0f,
                    strayed = 0f;
                for (int f = 0; f < 5 * Time.LogicRate; f++)
                {
                    player.Frames(1);
                    fastest = MathF.Max(fastest, car.rigid.Velocity.Length() * 3.6f);
                    strayed = MathF.Max(strayed, Vector3.Distance(put, car.Node.Position));
                    // The springs throwing the body show as speed along its up, off the ground.
                    if (f < Time.LogicRate)
                        bounce = MathF.Max(bounce, MathF.Abs(Vector3.Dot(car.rigid.Velocity, car.Node.Up)));
                }
                Input.SetKey(Key.Space, false);
                string run =
                    $"{real:0.0} deg facing {facing}: off the ground at most {bounce:0.00} m/s in the first second; in 5 s strayed at most {strayed:0.000} m, at most {fastest:0.0} km/h";
                Print(run);
                if (bounce > 0.15f || (degrees <= 15f && (strayed > 0.05f || fastest > 2f)))
                    failures.Add(run);
            }
            player.Shot($"slope-{degrees:0}");
        }
        player.Expect(failures.Count == 0, "the car stays where it is stood on every slope: " + string.Join("; ", failures));
    }
}
