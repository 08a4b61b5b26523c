/*
 * Stores wear and damage values, starts the game at the wheel with them, and checks how the car
 * then looks, sounds and behaves. Both playthroughs go through WornOutAt, which sets the hour and
 * the shared damage before taking the wheel, so a value of a playthrough's own has to be set ahead
 * of that call. Each then goes into the cockpit and back out with V, and ends on foot through
 * LookAtTheFront for a shot of the nose.
 */
using System.Numerics;
using VezRanger.Content.Kit;
using VezRanger.Engine;
using VezRanger.Game;
using VezRanger.Game.Core;
using VezRanger.Game.Vehicle;
using static VezRanger.Playthroughs.Bearings;

namespace VezRanger.Playthroughs.Vehicle;

/// <summary>What crashes and neglect leave on the car: cracked glass, smashed lamps, smoke, a rough idle and tired springs.</summary>
static class DamagePlaythroughs
{
    /// <summary>
    /// Looked up anew at each read, so it follows a reloaded car; with none present the playthrough
    /// fails with a message, not a null reference.
    /// </summary>
    static CAR_GROUND_FX Look => CAR_GROUND_FX.Current ?? throw new PlaythroughFailure("The car's look is missing.");

    [Playthrough("vehicle")]
    static void AWornOutCarSmokesIdlesRoughAndCannotLightTheRoad(Player player)
    {
        player.Set(Keys.CarOil, 0.1f).WornOutAt(23);
        var car = Car;
        var look = Look;
        player.Expect(look.ENGINE_SMOKE?.Emitting == true, "a failing engine smokes from under the bonnet");
        // Null equals neither true nor false, so a lamp missing from the dashboard fails this
        // check as well.
        player.Expect(
            look.CRITICAL_DAMAGE_UI?.ActiveInHierarchy == true && look.ENGINE_BRAKE_UI?.ActiveInHierarchy == false,
            "the failing engine's lamp is lit, the broken one's not"
        );
        player.Expect(car.IdleSound?.Clip == Sounds.EngineIdleWorn, "an engine short of oil idles on the rough loop");
        var shake = car.Node.GetComponent<EngineShake>()!;
        player.WaitSeconds(1f).Expect(shake.Shaking, "the rough idle shakes the body");
        player.Expect(car.wheels.All(w => w.Wheel.SuspensionSpring.Spring > 50000f), "worn springs are stiffer than sound ones");
        player.Press(Key.L).WaitSeconds(0.5f);
        var beams = car.Node.GetComponentsInChildren<Light>().Where(l => l.Node.Name is "LowBeam" or "HighBeam");
        // A beam counts as dark when it is switched off or when it is on at zero intensity.
        player.Expect(beams.All(l => !l.Enabled || l.Intensity == 0f), "the lights key lights nothing with smashed headlamps");
        player.Press(Key.V).WaitSeconds(0.6f).Shot("worn-cockpit-night");
        player.Press(Key.V).WaitSeconds(0.6f).LookAtTheFront().Shot("worn-night-front");
    }

    /// <summary>At the wheel at <paramref name="hour"/> of a car with a failing engine, worn springs and smashed headlamps.</summary>
    static Player WornOutAt(this Player player, int hour) =>
        player
            .Set(Keys.WeatherHour, hour)
            .Set(Keys.EngineLevel, 0.1f)
            .Set(Keys.SuspensionLevel, 0.1f)
            .Set(Keys.LightsLevel, false)
            .AtTheWheel()
            .PlaceCar(-134f, -100f, 0f)
            .Started();

    /// <summary>Out of the car, a few steps before its nose and a little to the side, looking back at it.</summary>
    static Player LookAtTheFront(this Player player)
    {
        player.OutOfTheCar();
        var gm = GAME_MANAGER.Instance!;
        var car = gm.PLAYER_CAR!;
        var ahead = Vector3.Transform(Vector3.UnitZ, car.Rotation);
        var right = Vector3.Transform(Vector3.UnitX, car.Rotation);
        // The half turn faces the walker back at the car, and the other 17 degrees make up for the
        // sidestep: atan(1.4 / 4.6) is about 16.9. Change an offset and the angle must change too.
        gm.PLAYER!.SetPose(car.Position + ahead * 4.6f + right * 1.4f, car.Rotation * MathX.Euler(0, 197, 0));
        return player.WaitSeconds(0.5f).MoveMouse(640, 372).WaitSeconds(0.3f);
    }

    [Playthrough("vehicle")]
    static void AWornOutCarByDay(Player player)
    {
        player.Set(Keys.GlassLevel, false).WornOutAt(13);
        // Look is read only after WornOutAt has loaded the car, so these flags come from the
        // stored values, with no crash played.
        player.Expect(Look.GlassCracked && Look.LightsBroken, "the saved damage shows again when the car is loaded");
        player.WaitSeconds(1f).Shot("worn-day").Press(Key.V).WaitSeconds(0.6f).Shot("worn-cockpit-day");
        player.Press(Key.V).WaitSeconds(0.6f).LookAtTheFront().Shot("worn-day-front");
    }
}
