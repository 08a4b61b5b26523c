using VezRanger.Engine;
using VezRanger.Game;
using VezRanger.Game.Core;
using VezRanger.Game.Vehicle;
using static VezRanger.Playthroughs.Bearings;

namespace VezRanger.Playthroughs;

/// <summary>The engine started and stopped from its key, and the warning of worn brakes that give way.</summary>
static class CarEnginePlaythroughs
{
    static bool TailLit => GAME_MANAGER.Instance?.BrakeLightST[0]?.ActiveSelf == true;

    [Playthrough("vehicle")]
    static void TheEngineKeyStartsAndStopsTheEngine(Player player)
    {
        player.AtTheWheel().PlaceCar(-134f, -100f, 0f);
        var car = Car;
        player.Expect(!car.engineRunning, "the car waits with its engine off");
        // A short press isn't enough: the starter wants the key held.
        player.Press(Key.N).WaitSeconds(0.5f);
        player.Expect(!car.engineRunning, "a tap of the key doesn't start the engine");
        player.Hold(Key.N, 2f).WaitSeconds(0.5f);
        player.Expect(car.engineRunning && car.fuelInput == 1f, "holding the key starts it");
        player.Expect(TailLit, "and the tail lamps light with the running engine");
        var display = DVX_UIDashboardDisplay.Current!;
        bool OffLamp() => display.ENGINE_OFF_LAMP!.ActiveInHierarchy;
        bool Offered() => display.ENGINE_BUTTON!.ActiveInHierarchy;
        player.Expect(!OffLamp(), "the dashboard's engine-off lamp is out while it runs");
        player.Shot("engine-running");
        // On the move the engine button is gone, and its key with it: neither a press nor a hold stops the engine.
        Input.SetKey(Key.W, true);
        player.WaitUntil(() => car.speed > 8f, 8, "the car to pull away");
        Input.SetKey(Key.W, false);
        player.Expect(!Offered(), "the engine button isn't offered on the move");
        player.Press(Key.N).WaitSeconds(0.3f).Hold(Key.N, 1.5f);
        player.Expect(car.engineRunning && car.speed > 3f, $"the key leaves the engine running at {car.speed:0} km/h");
        // Held on as the car stops, the key doesn't stop the engine when the button comes back: that takes a new press.
        Input.SetKey(Key.N, true);
        Input.SetKey(Key.S, true);
        player.WaitUntil(() => car.speed < 0.5f, 8, "the car to stop");
        Input.SetKey(Key.S, false);
        player.WaitUntil(Offered, 4, "the engine button to come back at a standstill").WaitSeconds(0.3f);
        Input.SetKey(Key.N, false);
        player.Frames(2).Expect(car.engineRunning, "the key held from the drive leaves the engine running");
        car.lowBeamHeadLightsOn = true;
        player.Press(Key.N).WaitSeconds(0.5f);
        player.Expect(!car.engineRunning, "a press of the key stops the running engine");
        player.Expect(!TailLit && !car.lowBeamHeadLightsOn, "and the lamps and headlights go out with it");
        player.Expect(OffLamp(), "and the dashboard's engine-off lamp lights").Shot("engine-off");
        // Held down while the side panel hides the engine button, the key starts the engine as the button comes back.
        player.Press(Key.Digit1).WaitUntil(() => display.CT_IS_OPEN, 2, "the side panel to open");
        Input.SetKey(Key.N, true);
        player.Frames(3).Press(Key.Digit1).WaitSeconds(2f);
        Input.SetKey(Key.N, false);
        player.Frames(2).Expect(car.engineRunning, "the key held from before the button came back starts the engine");
    }

    /// <summary>
    /// A start whose button goes in the middle of it, under the side panel, with the car's screen under a card or
    /// covered by the map, ends there as a release: the engine stays off and the starter falls silent. The key still
    /// held starts it afresh, from the beginning of a hold, as the button comes back.
    /// </summary>
    [Playthrough("vehicle")]
    static void AStartWhoseButtonGoesEndsAndTheHeldKeyStartsItAfresh(Player player)
    {
        player.AtTheWheel().PlaceCar(-134f, -100f, 0f);
        var car = Car;
        var display = DVX_UIDashboardDisplay.Current!;
        var gm = GAME_MANAGER.Instance!;
        var ways = new (string What, Action Hide, Action Show)[]
        {
            ("the side panel", () => player.Press(Key.Digit1), () => player.Press(Key.Digit1)),
            // What a finished job does when the player reaches a full level: the level-up card takes the car's screen.
            ("the level-up card", () => gm.LEVELUP(), () => player.Click(new Text("Продолжить", "Continue"))),
            ("the map", () => player.Press(Key.M), () => player.Press(Key.M)),
        };
        foreach (var (what, hide, show) in ways)
        {
            player.WaitUntil(() => display.ENGINE_BUTTON!.ActiveInHierarchy, 4, "the engine button to be offered");
            Input.SetKey(Key.N, true);
            player.WaitSeconds(0.5f).Expect(display.DOWN_BTN && display.PROGRESS > 0.2f, $"the start is under way before {what}");
            hide();
            player.WaitSeconds(1.5f).Shot("start-ended-under-" + what.Split(' ')[^1]);
            player.Expect(
                !car.engineRunning && !display.DOWN_BTN && display.PROGRESS == 0 && display.SOURCE!.Enabled == false,
                $"{what} ends the start: the engine is off and the starter silent"
            );
            show();
            player.WaitUntil(() => display.DOWN_BTN, 3, $"the held key to take up the start after {what}");
            player.Expect(display.PROGRESS < 0.5f, $"after {what} the start begins afresh ({display.PROGRESS:0.00})");
            player.WaitUntil(() => car.engineRunning, 3, $"the held key to start the engine after {what}");
            Input.SetKey(Key.N, false);
            // Stopped again for the next way, past the second in which a start can't be undone.
            player.WaitSeconds(1.2f).Press(Key.N).WaitUntil(() => !car.engineRunning, 2, "the engine to stop");
        }
    }

    [Playthrough("vehicle")]
    static void WornBrakesGiveWayAndTheWarningShows(Player player)
    {
        player.Set(Keys.BrakesLevel, 0.1f).AtTheWheel().PlaceCar(-134f, -100f, 0f).Started();
        var car = Car;
        var lane = HandlingPlaythroughs.Route("South-west corner", "West road 50", "West road 305");
        bool shown = false;
        // Brakes this worn barely hold: the pedal stays down while the car runs on along the highway.
        for (int pass = 0; pass < 3 && !shown; pass++)
        {
            Input.SetKey(Key.W, true);
            player.FollowLane(lane, 6f);
            Input.SetKey(Key.W, false);
            Input.SetKey(Key.S, true);
            for (int i = 0; i < 80 && !shown && car.speed > 21f; i++)
            {
                player.FollowLane(lane, 0.2f);
                shown = car.BRAKE_TIMER > 0f;
            }
            Input.SetKey(Key.S, false);
        }
        player.Expect(shown, "the worn brakes gave way at speed");
        player.Frames(2).Shot("brakes-failed");
        player.Expect(player.IsShown("The brakes failed!") || player.IsShown("Тормоза отказали!"), "the warning says so");
        player.WaitUntil(() => car.BRAKE_TIMER <= 0f, 4f);
        player.Frames(2);
        player.Expect(!player.IsShown("The brakes failed!") && !player.IsShown("Тормоза отказали!"), "and goes when the brakes come back");
    }
}
