/*
 * Plays the game's sound code in a live scene and checks what it leaves behind. Plain calculations
 * are called directly with tables of values, while behaviour that needs time is built on nodes and
 * advanced with Frames or RealSeconds before the assertions. Much of the state is static, in
 * GAME_MANAGER and Keys, so a test sets what it relies on before it acts. Both classes are in the
 * "game" collection, whose tests xUnit runs one after another, so they can't change that state
 * under each other.
 */
using System.Numerics;
using VezRanger.Engine;
using VezRanger.Game.Core;
using VezRanger.Game.Phone;
using VezRanger.Game.Radio;

namespace VezRanger.Game.Tests.Handset;

[Collection("game")]
public sealed class SoundTests : GameFixture
{
    /// <summary>
    /// Zero takes a plus sign, so the sign depends on "not below zero" rather than on "above zero".
    /// </summary>
    [Theory]
    [InlineData(-5f, "-5 °С")]
    [InlineData(0f, "+0 °С")]
    [InlineData(12f, "+12 °С")]
    public void TheGreetingWritesTheTemperatureWithItsSign(float t, string shown) => Assert.Equal(shown, AUDIO_TRIGGER.TemperatureText(t));

    [Fact]
    public void ARegionSetsTheZonesAndTheWalkerEntersItOnce()
    {
        // The two zone numbers differ so that a mix-up shows: ZONE must reach CURRENT_AUDIO_ZONE
        // and ZONE_FOR_PASSENGER must reach CURRENT_ZONE.
        var zone = Scene.CreateNode("Village").AddComponent(new AUDIO_TRIGGER { ZONE = 3, ZONE_FOR_PASSENGER = 7 });
        var panel = Scene.CreateNode("Greeting");
        panel.SetActive(false);
        zone.WELCOME_OBJ_CAR = panel;
        GAME_MANAGER.IN_CAR = false;
        zone.Entered(AUDIO_TRIGGER.PlayerTag);
        Assert.Equal(3, GAME_MANAGER.CURRENT_AUDIO_ZONE);
        Assert.Equal(7, GAME_MANAGER.CURRENT_ZONE);
        Assert.False(panel.ActiveSelf);

        // Clearing the zone by hand exposes a repeat: if a second entry without a leave did its
        // work again, the 3 would come back.
        GAME_MANAGER.CURRENT_AUDIO_ZONE = 0;
        zone.Entered(AUDIO_TRIGGER.PlayerTag);
        Assert.Equal(0, GAME_MANAGER.CURRENT_AUDIO_ZONE);

        // Leaving first makes the next entry a new one. This time it comes with the car's tag,
        // IN_CAR set and a speed of 40, and the panel opens.
        zone.Left(AUDIO_TRIGGER.PlayerTag);
        GAME_MANAGER.IN_CAR = true;
        GAME_MANAGER.SPEED_ = 40;
        zone.Entered(AUDIO_TRIGGER.CarTag);
        Assert.True(panel.ActiveSelf);
        // Leaving during a hunt sets the audio zone to 5, neither the region's own 3 nor 0.
        GAME_MANAGER.IN_HUNTING = true;
        zone.Left(AUDIO_TRIGGER.CarTag);
        Assert.Equal(5, GAME_MANAGER.CURRENT_AUDIO_ZONE);
        // Statics outlive the test object, so the hunt and the speed are put back by hand.
        GAME_MANAGER.IN_HUNTING = false;
        GAME_MANAGER.SPEED_ = 0;
    }

    [Fact]
    public void TheBridgeDrumsHigherWithSpeed() => Assert.Equal(1.4f, MOST_SND_TRIGGER.Pitch(60), 4);

    /// <summary>
    /// Halves go to the even neighbour: 12.5 becomes 12 and 13.5 becomes 14. Rounding halves up
    /// would turn the first into 13.
    /// </summary>
    [Theory]
    [InlineData(0.5f, "50 %")]
    [InlineData(0.125f, "12 %")]
    [InlineData(0.135f, "14 %")]
    public void VolumesReadAsRoundedPercentages(float v, string shown) => Assert.Equal(shown, SOUND_OPTIONS.Percent(v));

    [Fact]
    public void APlaylistStoresCompactlyAndDropsFilesThatAreGone()
    {
        // The GUID gives each run its own folder, so leftovers of an earlier run can't affect the
        // numbered name checked at the end.
        var folder = Path.Combine(Path.GetTempPath(), "vez-playlist-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        try
        {
            // The quotes have to be escaped in the JSON, so the round trip below tests the
            // escaping too.
            string a = Path.Combine(folder, "a \"b\".mp3");
            string c = Path.Combine(folder, "c.mp3");
            File.WriteAllText(a, "");
            File.WriteAllText(c, "");
            var list = new TrackPlaylist();
            Assert.True(list.AddTrack(a));
            Assert.False(list.AddTrack(a));
            Assert.True(list.AddTrack(c));
            Assert.StartsWith("{\"tracks\":[\"", list.ToJson());
            Assert.Equal(list.tracks, TrackPlaylist.FromJson(list.ToJson()).tracks);
            // The count falls from two to one with no call that removes the track, so it depends
            // on which files are still on disk.
            File.Delete(c);
            Assert.Equal(1, list.GetTrackCount());
            Assert.Equal("{\"tracks\":[]}", new TrackPlaylist().ToJson());

            // A second copy of a file gets a number.
            File.WriteAllText(Path.Combine(folder, "song.mp3"), "");
            Assert.Equal(Path.Combine(folder, "song_1.mp3"), MP3_CONFIGURATION.FreeName(folder, "song.mp3"));
        }
        finally
        {
            // Runs even when an assertion throws, so a failed test leaves no folder behind.
            Directory.Delete(folder, recursive: true);
        }
    }
}

[Collection("game")]
public sealed class SceneSoundTests : GameFixture
{
    /// <summary>
    /// The stated length and the samples agree: Clip(5) supplies 5 × 8000 = 40000 zeros, made only
    /// when the delegate is called.
    /// </summary>
    static AudioClip Clip(float seconds) => new("tone", seconds, 1, 8000, () => new float[(int)(seconds * 8000)]);

    [Fact]
    public void AOneShotLivesForItsTimeOutAndADelayedOneWaitsFirst()
    {
        // PLAY_NOW needs no call to start, while the horn's two-second delay counts from PLAY().
        var now = Scene.CreateNode("Bell").AddComponent(new PLAY_SOUND { SOUND = Clip(20), PLAY_NOW = true });
        var later = Scene.CreateNode("Horn").AddComponent(new PLAY_SOUND1 { SOUND = Clip(1), DELAY = 2 });
        later.PLAY();
        // A sounding one-shot is a root node of its own, so counting roots by name counts the
        // sounds still alive.
        int Shots() => Scene.Roots.Count(n => n.Name == "One shot sound");
        Assert.Equal(1, Shots());
        // At 2.5 s the horn's delay is over and both sounds exist. By 7.5 s the one-second horn
        // has gone and the bell remains.
        RealSeconds(2.5f);
        Assert.Equal(2, Shots());
        RealSeconds(5f);
        Assert.Equal(1, Shots());
        // The twenty-second sound is cut when its object goes at ten.
        RealSeconds(3f);
        Assert.Equal(0, Shots());
        Assert.NotNull(now);
    }

    [Fact]
    public void AKnockMufflesTheRadioUntilThePlayerIsBackInTheCarAndThenItOpensUp()
    {
        var car = Scene.CreateNode("Car").AddComponent<Game.Vehicle.DVX_CarController>();
        GAME_MANAGER.DVX_CAR = car;
        var radio = Scene.CreateNode("Radio");
        var source = radio.AddComponent(new AudioSource { LowPassCutoff = RADIO_MANAGER.OpenCutoff });
        var antenna = radio.AddComponent(new Springy { RADIO_SOURCE = source });
        Keys.CarAntenna.Set(3);
        Frames(1);

        // DAMAGE acts as a signal that is used up: it is false again afterwards, while Muffled
        // keeps the effect and the cut-off has sunk below 100.
        car.DAMAGE = true;
        GAME_MANAGER.IN_CAR = false;
        RealSeconds(10);
        Assert.False(car.DAMAGE);
        Assert.True(antenna.Muffled);
        Assert.True(source.LowPassCutoff < 100, $"cut-off {source.LowPassCutoff}");

        // Getting back in starts a gradual rise. After two seconds the cut-off is still on its way
        // and Muffled holds; four seconds later the muffling is over.
        GAME_MANAGER.IN_CAR = true;
        RealSeconds(2);
        Assert.True(antenna.Muffled);
        Assert.InRange(source.LowPassCutoff, 100, Springy.OpenAbove);
        RealSeconds(4);
        Assert.False(antenna.Muffled);
        // The comparison is exact, so the rise has to end on OpenCutoff itself and not merely near
        // it.
        Assert.Equal(RADIO_MANAGER.OpenCutoff, source.LowPassCutoff);
    }

    [Fact]
    public void TheMusicChangerPicksEveryThemeInTurnOfChance()
    {
        var node = Scene.CreateNode("Music");
        // The node is off before its components are added, so each SetActive(true) in the loop is
        // a real activation, and that is when a theme is picked and started.
        node.SetActive(false);
        var source = node.AddComponent(new AudioSource { Loop = true });
        var themes = new[] { Clip(5), Clip(5), Clip(5), Clip(5) };
        node.AddComponent(
            new MUSIC_CHANGER
            {
                THEME1 = themes[0],
                THEME2 = themes[1],
                THEME3 = themes[2],
                THEME4 = themes[3],
            }
        );
        var seen = new HashSet<AudioClip>();
        // If the four themes are equally likely, 60 independent picks miss one of them about once
        // in eight million runs.
        for (int i = 0; i < 60; i++)
        {
            node.SetActive(true);
            Assert.True(source.IsPlaying);
            seen.Add(source.Clip!);
            node.SetActive(false);
        }
        Assert.Equal(4, seen.Count);
    }

    /// <summary>
    /// k is the share of the way to the target: for magnitude 0.1 the target is 220, so from 100 a
    /// k of 0.5 stops at 160. Silence gives 15, and a magnitude ten times larger gives only 425.
    /// </summary>
    [Theory]
    [InlineData(100f, 0f, 1f, 15f)]
    [InlineData(15f, 0.1f, 1f, 220f)]
    [InlineData(15f, 1f, 1f, 425f)]
    [InlineData(100f, 0.1f, 0.5f, 160f)]
    public void ABarMovesTowardsItsSpectrumWithinItsLimits(float height, float magnitude, float k, float next) =>
        Assert.Equal(next, new VisualizerScript().NextHeight(height, magnitude, k), 3);

    [Fact]
    public void TheAntennaTipSpringsBackToRestAndTheRodFollowsIt()
    {
        var car = Scene.CreateNode("Car");
        var rest = car.AddChild("Rest", new Vector3(0, 1.1f, 0));
        // The tip starts 0.4 to the side of its rest point at the same height, so the spring has
        // something to pull back.
        var tip = car.AddChild("Tip", new Vector3(0.4f, 1.1f, 0));
        tip.AddComponent(new Rigidbody { Mass = 1.5f, UseGravity = false });
        var rod = car.AddChild("Rod");
        var radio = car.AddChild("Radio").AddComponent(new AudioSource());
        car.AddChild("Spring")
            .AddComponent(
                new Springy
                {
                    RADIO_SOURCE = radio,
                    springTarget = rest,
                    springObj = tip,
                    GeoParent = rod,
                }
            );
        Frames(2);
        // The tip has left the car's hierarchy, so moving the car no longer carries it along. The
        // moves below depend on that.
        Assert.Null(tip.Parent);
        var rodForward = Vector3.Transform(Vector3.UnitZ, rod.Rotation);
        // The rod points along its own Z axis; a dot product above 0.99 means within about 8
        // degrees of the tip.
        Assert.True(Vector3.Dot(rodForward, Vector3.Normalize(tip.Position - rod.Position)) > 0.99f);
        RealSeconds(6);
        Assert.True(Vector3.Distance(tip.Position, rest.Position) < 0.05f, $"the tip rests at {tip.Position}");
        // The car put somewhere else, near or far: the rod stands up at once, leaning no further than a whip bends.
        foreach (var move in new[] { new Vector3(0.6f, 0, 0), new Vector3(500, 0, -300) })
        {
            // The rest point moves with the car and the tip doesn't, so the gap opens by 0.6 in
            // the first move and by about 583 in the second.
            car.Position += move;
            Frames(2);
            var up = Vector3.Normalize(rest.Position - rod.Position);
            float cos = Vector3.Dot(Vector3.Transform(Vector3.UnitZ, rod.Rotation), up);
            // MaxLean is the sine of the largest lean. Asin turns it into an angle, whose cosine
            // is the lowest allowed here, less 0.01 of slack.
            Assert.True(
                cos > MathF.Cos(MathF.Asin(Springy.MaxLean)) - 0.01f,
                $"the rod leans {MathF.Acos(cos) * 180 / MathF.PI:F0} degrees after a move of {move}"
            );
        }
    }
}
