/*
 * Plays the engine's test ground by pressing keys and checks where the vehicle, its trailer and
 * the walker end up. A playthrough first calls OpenRig, which registers, launches and settles the
 * scene, then moves things with Hold, Press or SetKey and compares positions, speeds and counters
 * through Check, which ends it by throwing. The car has the controls when the scene opens, so the
 * walker's parts press Tab before they walk. The distances and times rest on the sizes in
 * EngineRig, RigVehicle and RigWalker, and change with them.
 */
using System.Numerics;
using VezRanger.Engine;

namespace VezRanger.Playthroughs;

/// <summary>The test vehicle and the walker on the engine's test ground, played from the keys.</summary>
static class EnginePlaythroughs
{
    /// <summary>
    /// The wait lets the car settle on its springs, since EngineRig builds it 1.2 m above the
    /// ground.
    /// </summary>
    static Player OpenRig(Player player) =>
        player.Arrange("the engine's test ground", EngineRig.Register).LaunchAt(EngineRig.Scene).WaitSeconds(1.5f);

    /// <summary>
    /// Looked up again at each use by the name that RigVehicle.Build gives it, so the two strings
    /// must stay the same.
    /// </summary>
    static Node Car => Scenes.FindByName("Test vehicle") ?? throw new PlaythroughFailure("The test vehicle is missing.");

    static Node Trailer => Car.FindChild("Trailer") ?? throw new PlaythroughFailure("The trailer is missing.");

    static float Speed => Car.GetComponent<Rigidbody>()!.Velocity.Length();

    /// <summary>
    /// The yaw in degrees, 0 facing north along +Z and growing to the right.
    /// </summary>
    static float Heading => MathX.ToEuler(Car.Rotation).Y;

    [Playthrough("engine", InWindowInCi = true)]
    static void TheVehicleClimbsCornersBrakesAndRestsWithItsTrailer(Player player)
    {
        OpenRig(player).Shot("vehicle-parked");
        var start = Car.Position;
        Check(Speed < 0.05f, $"the parked vehicle stands still, not at {Speed} m/s");

        // A right-hand bend on the rough flat, coasting.
        player.Hold(Key.W, 3f);
        float before = Heading;
        player.Hold(Key.D, 2f).Shot("vehicle-cornering");
        // Wraps the difference into -180 up to 180, so that crossing north doesn't spoil it: from
        // 350° to 20° gives -330, then 210, then 30. A turn of more than 180° would read as one to
        // the left.
        float turned = ((Heading - before) % 360f + 540f) % 360f - 180f;
        Check(turned > 25f, $"it turned right by {turned}°");
        // Up.Y is the cosine of the tilt, so 0.9 allows about 25°, well over the hillside's 11°.
        Check(Car.Up.Y > 0.9f && Trailer.Up.Y > 0.9f, "it and its trailer stay on their wheels in the bend");

        // Back round to the north and up onto the hillside.
        Input.SetKey(Key.W, true);
        // W and A have to be down together, so SetKey holds them until they are released by name
        // below.
        Input.SetKey(Key.A, true);
        player.WaitUntil(() => Heading < 8f || Heading > 352f, 6f, "facing north again");
        Input.SetKey(Key.A, false);
        player.WaitUntil(() => Car.Position.Z > EngineRig.SlopeStartZ + 12f, 20f, "onto the hillside");
        Input.SetKey(Key.W, false);
        player.Shot("vehicle-climbing");
        // Twelve metres up an 11° slope is about 2.3 m of height, which leaves room for the bumps.
        Check(Car.Position.Y > start.Y + 1.5f, $"it climbed, from {start.Y} to {Car.Position.Y} m");
        // The trailer is built 4.9 m behind the car; a larger gap than 6.5 m would mean that the
        // hitch gave way.
        Check(Trailer.Up.Y > 0.9f && Vector3.Distance(Trailer.Position, Car.Position) < 6.5f, "the trailer follows on its hitch");

        // Brakes on the slope, then stands with nothing pressed.
        player.Hold(Key.Space, 3f);
        Check(Speed < 0.1f, $"it braked to a stop, not {Speed} m/s");
        // Taken after the stop, so that the braking distance doesn't count as creep. With Space
        // released, RigDriver itself keeps the brakes on below 0.5 m/s.
        var parked = Car.Position;
        var trailerParked = Trailer.Position;
        player.WaitSeconds(4f).Shot("vehicle-resting");
        Check(
            Vector3.Distance(parked, Car.Position) < 0.02f,
            $"it rests on the slope: it crept {Vector3.Distance(parked, Car.Position)} m"
        );
        Check(Vector3.Distance(trailerParked, Trailer.Position) < 0.03f, "so does its trailer");
        Check(Speed * 3.6f < 0.01f, $"at rest, not {Speed * 3.6f} km/h");
        float trailerKmh = Trailer.GetComponent<Rigidbody>()!.Velocity.Length() * 3.6f;
        Check(trailerKmh < 0.01f, $"its trailer at rest too, not {trailerKmh} km/h");
        Check(Car.Up.Y > 0.9f && Trailer.Up.Y > 0.9f, "both still on their wheels");
    }

    [Playthrough("engine", InWindowInCi = true)]
    static void TheWalkerClimbsTheStepsIntoTheZone(Player player)
    {
        OpenRig(player).Press(Key.Tab).WaitSeconds(1f);
        var walker = Scenes.FindByName("Walker") ?? throw new PlaythroughFailure("The walker is missing.");
        var zone = Scenes.FindByName("Zone") ?? throw new PlaythroughFailure("The zone is missing.");
        var start = walker.Position;
        player.Shot("walker-at-steps");

        player.Hold(Key.Up, 3.5f).Shot("walker-on-steps");
        // At 1.6 m/s, 3.5 s cover 5.6 m: 3 m to the first step, then nearly the whole 2.7 m
        // flight.
        Check(walker.Position.Y > start.Y + 0.5f, $"the walker went up the steps, from {start.Y} to {walker.Position.Y}");

        player.Hold(Key.Up, 1.2f).Shot("walker-in-zone");
        // Six rises of 0.2 m make 1.2 m. The steps stand on the ground height 3 m ahead of the
        // walker, which may differ from its own, hence the tolerance below.
        float top = start.Y + RigWalker.StepCount * RigWalker.Rise;
        Check(walker.Position.Y > top - 0.15f, $"it stands on the landing at {walker.Position.Y}, not below {top}");
        var counts = zone.GetComponent<RigZone>()!;
        Check(counts.Entered == 1 && counts.Occupied, $"the zone lit up once: entered {counts.Entered}, left {counts.Exited}");

        // Turning round and walking back out puts the zone out again.
        player.Hold(Key.Left, 2f).Hold(Key.Up, 2f).Shot("walker-left-zone");
        // Two seconds at 90° a second make the half turn, and 3.2 m of walking leads from about
        // 7.5 m to 4.3 m ahead of the start, out past the zone's near edge at 6.5 m.
        Check(counts.Exited == 1 && !counts.Occupied, $"leaving put it out: entered {counts.Entered}, left {counts.Exited}");
    }

    [Playthrough("engine", InWindowInCi = true)]
    static void TheTestGroundByNight(Player player)
    {
        // The sky settings are static and outlast the scene; the using puts them back even when a
        // Check throws.
        using var night = new NightSky();
        OpenRig(player);
        // The rig's sun becomes a dim blue moon.
        var sky = Scenes.FindByName("Sun")?.GetComponent<Light>() ?? throw new PlaythroughFailure("The sun is missing.");
        // Changed only after OpenRig, because Build makes the light with the day's colour.
        sky.Color = WorldEnvironment.MoonColor;
        sky.Intensity = 0.5f;
        player.WaitSeconds(0.2f).Shot("night-vehicle");
        player.Press(Key.Tab).WaitSeconds(1f).Hold(Key.Up, 4.7f).Shot("night-walker-in-zone");
        var zone = Scenes.FindByName("Zone") ?? throw new PlaythroughFailure("The zone is missing.");
        Check(zone.GetComponent<RigZone>()!.Occupied, "the walker reached the lamp-lit zone at night");
    }

    /// <summary>A clear night sky while it lasts; the day's comes back after.</summary>
    sealed class NightSky : IDisposable
    {
        /// <summary>
        /// Field initialisers run before the constructor's body, so these hold the day's values
        /// before Set overwrites them.
        /// </summary>
        readonly float sun = WorldEnvironment.SunIntensity;
        readonly Rgba top = WorldEnvironment.SkyTop;
        readonly Rgba horizon = WorldEnvironment.SkyHorizon;
        readonly Rgba fog = WorldEnvironment.FogColor;
        readonly Rgba ambient = WorldEnvironment.Ambient;
        readonly float night = WorldEnvironment.Night;

        public NightSky() => Set(0f, new(0.02f, 0.03f, 0.08f), new(0.08f, 0.1f, 0.16f), new(0.12f, 0.14f, 0.2f), 1f);

        public void Dispose() => Set(sun, top, horizon, ambient, night, fog);

        /// <summary>
        /// Without a fog colour, the fog takes the horizon's, as the night does; Dispose passes the
        /// saved one.
        /// </summary>
        static void Set(float sun, Rgba top, Rgba horizon, Rgba ambient, float night, Rgba? fog = null)
        {
            WorldEnvironment.SunIntensity = sun;
            WorldEnvironment.SkyTop = top;
            WorldEnvironment.SkyHorizon = horizon;
            WorldEnvironment.FogColor = fog ?? horizon;
            WorldEnvironment.Ambient = ambient;
            WorldEnvironment.Night = night;
        }
    }

    /// <summary>
    /// The text completes a sentence after "Expected", and is put together even when the condition
    /// holds.
    /// </summary>
    static void Check(bool condition, string what)
    {
        if (!condition)
            throw new PlaythroughFailure("Expected " + what + ".");
    }
}
