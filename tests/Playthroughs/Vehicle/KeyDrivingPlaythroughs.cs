using VezRanger.Engine;
using VezRanger.Game;
using VezRanger.Game.Core;
using VezRanger.Game.Vehicle;

namespace VezRanger.Playthroughs.Vehicle;

/// <summary>The keys drive the car in every steering layout and gearbox the options offer.</summary>
static class KeyDrivingPlaythroughs
{
    static DVX_CarController Car => GAME_MANAGER.DVX_CAR ?? throw new PlaythroughFailure("The player's car is missing.");

    [Playthrough("vehicle")]
    static void TheArrowLayoutSteersByTheKeys(Player player) => player.SteersByTheKeys(0, "arrows");

    [Playthrough("vehicle")]
    static void TheWheelLayoutSteersByTheKeys(Player player)
    {
        player.SteersByTheKeys(1, "wheel", () => Scenes.FindOfType<DVX_UISteeringWheelController>()!.angle);
    }

    [Playthrough("vehicle")]
    static void TheTiltLayoutSteersByTheKeys(Player player) => player.SteersByTheKeys(2, "tilt");

    static Animator Driver =>
        GAME_MANAGER.Instance?.PLAYER_IN_CAR_OBJ?.GetComponent<Animator>() ?? throw new PlaythroughFailure("The driver is missing.");

    /// <summary>Degrees of the car's heading, growing as it turns right.</summary>
    static float Heading => MathF.Atan2(Car.Node.Forward.X, Car.Node.Forward.Z) * MathX.Rad2Deg;

    /// <summary>
    /// Under way in the layout <paramref name="style"/>, D turns the car right and A turns it left; the screen's own
    /// steering control, when it has one that moves, shows the turn.
    /// </summary>
    static void SteersByTheKeys(this Player player, int style, string name, Func<float>? shown = null)
    {
        player.Set(Keys.ControlStyle, style).StartedAt(10).KeyDown(Key.W).WaitSeconds(3f);
        foreach (var (key, sign, way) in (ReadOnlySpan<(Key, int, string)>)[(Key.D, 1, "right"), (Key.A, -1, "left")])
        {
            float before = Heading;
            player.KeyDown(key).WaitSeconds(0.7f).Shot($"{name}-{way}");
            float steer = Car.steerInput;
            float turned = shown?.Invoke() ?? sign;
            string pose = Driver.CurrentState ?? "none";
            player.WaitSeconds(0.5f).KeyUp(key).WaitSeconds(0.5f);
            float heading = MathX.DeltaAngle(before, Heading);
            player.Expect(
                steer * sign > 0.3f && heading * sign > 5f && turned * sign > 0,
                $"in the {name} layout {key} steers {way} (steer {steer:0.00}, heading {heading:0.0}°, shown {turned:0.0})"
            );
            player.Expect(pose == way.ToUpperInvariant(), $"and the driver turns the wheel {way} ({pose})");
        }
        player.KeyUp(Key.W);
        player.Expect(MathF.Abs(Car.steerInput) < 0.05f, $"let go, the {name} layout steers straight again ({Car.steerInput:0.00})");
    }

    /// <summary>With the gear selector, the gear keys move its mark and the car's gear from reverse up to fifth and back.</summary>
    [Playthrough("vehicle")]
    static void TheGearSelectorShiftsByTheKeys(Player player)
    {
        player.Set(Keys.Gear, 2).StartedAt(10);
        var controls = Scenes.FindOfType<DVX_MobileButtons>()!;
        player.Expect(controls.MANUAL_GEAR_OBJ!.ActiveInHierarchy, "the selector gearbox shows the gear selector");
        player.Press(Key.Z).WaitSeconds(0.6f).Shot("reverse");
        player.Expect(Car.direction == -1 && controls.chosenGear == 0, $"Z moves the selector down to reverse ({Car.direction})");
        player.Hold(Key.W, 1.5f);
        player.Expect(
            Car.speed > 2f && System.Numerics.Vector3.Dot(Car.Node.Forward, Car.rigid.Velocity) < 0,
            "in reverse the gas key backs the car"
        );
        player.Expect(Driver.CurrentState == "REVERSE", $"and the driver looks back over his shoulder ({Driver.CurrentState})");
        player.Hold(Key.S, 1.5f).Press(Key.R).WaitSeconds(0.6f).Press(Key.R).WaitSeconds(0.6f).Shot("second");
        player.Expect(
            Car.direction == 1 && Car.currentGear == 1 && controls.chosenGear == 2,
            $"R twice moves it up to second (gear {Car.currentGear + 1}, marked {controls.chosenGear})"
        );
        player.Press(Key.R).Press(Key.R).Press(Key.R).Press(Key.R).WaitSeconds(0.6f);
        player.Expect(controls.chosenGear == 5 && Car.currentGear == 4, $"and no further than fifth ({controls.chosenGear})");
    }
}
