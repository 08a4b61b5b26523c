using System.Numerics;
using VezRanger.Content;
using VezRanger.Content.Vehicle;
using VezRanger.Engine;
using VezRanger.Game.Core;
using VezRanger.Game.Vehicle;
using static VezRanger.Playthroughs.Bearings;

namespace VezRanger.Playthroughs;

/// <summary>The player's car driven from the keys in the region: starting, gears, brakes.</summary>
static class DrivePlaythroughs
{
    /// <summary>Begins play at the wheel of the car at its new-game spot.</summary>
    public static Player AtTheWheel(this Player player) =>
        player.Arrange("at the wheel", () => PlayerCar.StartInCar = true).LaunchAt(MainScene.Name).WaitSeconds(1.5f);

    /// <summary>Gets out of the car by its key, once the stopped car offers the way out.</summary>
    public static Player OutOfTheCar(this Player player)
    {
        var display = Scenes.FindOfType<DVX_UIDashboardDisplay>() ?? throw new PlaythroughFailure("The driving screen is missing.");
        // As a player would, it presses again if the first press came as the car settled.
        for (int i = 0; i < 5 && GAME_MANAGER.IN_CAR; i++)
        {
            player.WaitUntil(() => display.QUIT_CAR?.ActiveInHierarchy == true, 5, "the way out to be offered").Press(Key.F);
            for (int f = 0; f < Time.LogicRate && GAME_MANAGER.IN_CAR; f++)
                player.Frames(1);
        }
        return player.Expect(!GAME_MANAGER.IN_CAR, "the player gets out of the car").WaitSeconds(1);
    }

    [Playthrough("vehicle")]
    static void TheCarStartsPullsAwayShiftsAndBrakes(Player player)
    {
        // On the west highway's straight: the street of the new game's spot has trees standing in it.
        player.AtTheWheel().PlaceCar(-134f, -100f, 0f);
        var car = Car;
        player.Expect(car.canControl && !car.engineRunning, "the driver sits in a car with its engine off");
        player.Started();

        player.Shot("car-standing");
        // The gear readout passes through N at each shift on the way up.
        var readout = Scenes.FindOfType<DVX_UIDashboardDisplay>()!.GearLabel!;
        var shown = new List<string>();
        Input.SetKey(Key.W, true);
        for (int f = 0; f < 6 * Time.LogicRate; f++)
        {
            player.Frames(1);
            if (car.speed > 5f && (shown.Count == 0 || shown[^1] != readout.Text))
                shown.Add(readout.Text);
        }
        Input.SetKey(Key.W, false);
        player.Shot("car-driving");
        player.Expect(
            string.Join(" ", shown).Contains("2 N 3", StringComparison.Ordinal),
            $"under way the readout goes from gear to gear through N ({string.Join(", ", shown)})"
        );
        float after6 = car.speed;
        int gear = car.currentGear;
        player.Expect(after6 > 28f, $"six seconds of gas reach more than 28 km/h ({after6:0.0})");
        player.Expect(gear >= 2, $"the gearbox shifted up on its own (gear {gear + 1})");

        // The brake held on from speed stops the car, and held on at the standstill goes into reverse and backs.
        Input.SetKey(Key.S, true);
        player.WaitUntil(() => car.speed < 1f, 6, "the brake to stop the car");
        player.Expect(car.direction == 1, "the brake stops the car before anything else");
        player.WaitSeconds(2.5f);
        Input.SetKey(Key.S, false);
        player.Expect(car.direction == -1, "the brake held on at the standstill engages reverse");
        player.Expect(Vector3.Dot(car.rigid.Velocity, car.Node.Forward) < -0.2f, "and the car backs");
    }

    /// <summary>
    /// Each drawn driving button lights while a key of its control is held, its shown key or the other one: the steering
    /// arrows by A and D and by the arrow keys, the pedals by W and S.
    /// </summary>
    [Playthrough("vehicle")]
    static void TheDrivingButtonsLightWhileTheirKeysAreHeld(Player player)
    {
        player.AtTheWheel().PlaceCar(-134f, -100f, 0f).WaitSeconds(0.5f);
        var controls = Scenes.FindOfType<DVX_MobileButtons>()!;
        var lit = new List<string>();
        foreach (
            var (key, button, name) in (ReadOnlySpan<(Key, DVX_UIController, string)>)
                [
                    (Key.A, controls.leftButton!, "left"),
                    (Key.Right, controls.rightButton!, "right"),
                    (Key.W, controls.gasButton!, "gas"),
                    (Key.Down, controls.brakeButton!, "brake"),
                ]
        )
        {
            var face = button.button!.Target!;
            var resting = face.Color;
            player.KeyDown(key).WaitSeconds(0.3f).Shot($"held-{name}");
            if (face.Color == resting)
                lit.Add($"{key} leaves the {name} button dark");
            player.KeyUp(key).WaitSeconds(0.3f);
            if (face.Color != resting)
                lit.Add($"let go, {key} leaves the {name} button lit");
        }
        player.Expect(lit.Count == 0, "the keys light their buttons while held:\n" + string.Join("\n", lit));
    }

    /// <summary>Driven off unbelted, the dashboard lights the belt's lamp until the belt is fastened by its key.</summary>
    [Playthrough("vehicle")]
    static void TheDashboardLightsTheBeltLampWhileUnbelted(Player player)
    {
        player.AtTheWheel().PlaceCar(-134f, -100f, 0f).Started();
        var car = Car;
        var lamp = CAR_RAY_POINTS.ScreenBeltReminder!;
        player.Expect(!car.SEATBELT && !lamp.ActiveInHierarchy, "standing unbelted, the lamp is dark");
        Input.SetKey(Key.W, true);
        player.WaitUntil(() => car.speed > 30f, 15, "the car to pass 30 km/h");
        player.WaitUntil(() => lamp.ActiveInHierarchy, 4, "the belt's lamp to light").Shot("belt-lamp");
        player.Press(Key.B).WaitUntil(() => car.SEATBELT && !lamp.ActiveInHierarchy, 4, "the lamp to go out once the belt is fastened");
        Input.SetKey(Key.W, false);
    }

    /// <summary>A hard stop on the road leaves its marks, though the anti-lock brakes keep the wheels turning.</summary>
    [Playthrough("vehicle")]
    static void AHardStopOnTheRoadMarksIt(Player player)
    {
        Vehicle.CarViewPlaythroughs.StartedAt(player, 12).KeyDown(Key.W).WaitSeconds(5f).KeyUp(Key.W);
        var marks = Car.wheels.Select(w => w.DVX_SKIDMANAGER_ASPHALT).OfType<DVX_Skidmarks>().Distinct().ToList();
        int before = marks.Sum(m => m.numMarks);
        float speed = Car.speed;
        player.Hold(Key.S, 0.8f).Shot("braking").Hold(Key.S, 1.7f).Shot("hard-stop");
        int after = marks.Sum(m => m.numMarks);
        player.Expect(
            speed > 30f && Car.ABS && after > before,
            $"braked hard from {speed:0} km/h with the anti-lock brakes on, the tyres mark the road ({before} → {after} sections)"
        );
    }

    /// <summary>The body leans on its springs over the running gear: its nose dips under hard braking and it rolls to the outside of a bend.</summary>
    [Playthrough("vehicle")]
    static void TheBodyLeansIntoTheBrakesAndOutOfTheBends(Player player)
    {
        // The bend first, under way, and the stop after it: pulling away again after a stop would leave the bend to
        // a car that is still crawling.
        Vehicle.CarViewPlaythroughs.StartedAt(player, 12).KeyDown(Key.W).WaitSeconds(5f);
        var body = Car.chassis!;
        player.KeyDown(Key.D).WaitSeconds(0.8f).Shot("rolled-out");
        float rightSide = Car.Node.InverseTransformDirection(body.Right).Y;
        float speed = Car.speed;
        // The nose dips deepest as the brakes bite, the wheels straight again and the car still swinging out of the bend.
        player.KeyUp(Key.D).KeyUp(Key.W).KeyDown(Key.S);
        float nose = 0;
        for (int f = 0; f < Time.LogicRate / 2; f++)
        {
            player.Frames(1);
            nose = MathF.Min(nose, Car.Node.InverseTransformDirection(body.Forward).Y);
        }
        player.Shot("nose-down").KeyUp(Key.S);
        player.Expect(nose < -0.01f, $"braking dips the body's nose ({nose:0.000})");
        player.Expect(rightSide > 0.01f, $"in a right-hand bend at {speed:0} km/h the body rolls to the left, outside ({rightSide:0.000})");
    }
}
