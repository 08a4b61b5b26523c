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
}
