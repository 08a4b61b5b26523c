/*
 * Checks audio sources, clips, streams and the mixer without a sound device. Frames moves the
 * sources' playing state on in game time, while Render pulls mixed samples straight from the
 * mixer, so a test picks which of the two clocks runs. Levels are compared as the RMS of the left
 * and right channels. The mixer and the current listener are shared static state, so the
 * constructor resets the mixer and makes a new listener before a test, and the shared collection
 * keeps xUnit from running these tests in parallel with others in it.
 */
using System.Numerics;

namespace VezRanger.Engine.Tests;

[Collection("engine")]
public class AudioTests : EngineFixture
{
    const int Rate = 48000;

    public AudioTests()
    {
        Mixer.Reset();
        Scene.CreateNode("ears").AddComponent<AudioListener>();
    }

    /// <summary>
    /// A mono sine whose RMS is its amplitude divided by the square root of 2, so the default 0.5
    /// measures about 0.35.
    /// </summary>
    static AudioClip Sine(float hz, float seconds, float amplitude = 0.5f)
    {
        var clip = new AudioClip(
            "sine",
            seconds,
            1,
            Rate,
            () => Enumerable.Range(0, (int)(seconds * Rate)).Select(i => amplitude * MathF.Sin(2 * MathF.PI * hz * i / Rate)).ToArray()
        );
        // Reading the samples makes the recipe run now; otherwise a test could render while the
        // clip isn't ready and measure silence.
        _ = clip.Samples;
        return clip;
    }

    /// <summary>
    /// The settings are in place before the component is added, because adding it enables it and
    /// starts it playing; no caller needs Play for the first start.
    /// </summary>
    AudioSource Source(AudioClip clip, Vector3 at = default, bool loop = false, float spatial = 0f)
    {
        var node = Scene.CreateNode("source");
        node.Position = at;
        return node.AddComponent(
            new AudioSource
            {
                Clip = clip,
                Loop = loop,
                SpatialBlend = spatial,
                MaxDistance = 100f,
            }
        );
    }

    /// <summary>
    /// Renders interleaved stereo, left then right: 0.2 s gives 9600 frames in 19200 floats.
    /// </summary>
    static float[] Render(float seconds)
    {
        var buffer = new float[(int)(seconds * Rate) * 2];
        Mixer.Render(buffer, buffer.Length / 2, Rate);
        return buffer;
    }

    /// <summary>
    /// Leaves out the first 2048 frames, about 43 ms, so that a sound's start doesn't weigh on the
    /// level. The buffer must hold more frames than are skipped, or the division is zero by zero
    /// and gives NaN.
    /// </summary>
    static (float Left, float Right) Rms(float[] stereo, int skipFrames = 2048)
    {
        double l = 0,
            r = 0;
        int n = 0;
        for (int i = skipFrames; i < stereo.Length / 2; i++, n++)
        {
            l += stereo[i * 2] * stereo[i * 2];
            r += stereo[i * 2 + 1] * stereo[i * 2 + 1];
        }
        return ((float)Math.Sqrt(l / n), (float)Math.Sqrt(r / n));
    }

    [Fact]
    public void StateAdvancesWithoutADevice()
    {
        var once = Source(Sine(440, 0.5f));
        var looped = Source(Sine(440, 0.5f), loop: true);
        Assert.True(once.IsPlaying, "enabling a source plays it");
        Frames(20);
        Assert.Equal(20f / 60f, once.Time, 3);
        // 40 frames are 0.67 s, past the 0.5 s clip: the one that plays once stops and goes back
        // to 0, the looped one wraps.
        Frames(20);
        Assert.False(once.IsPlaying);
        Assert.Equal(0f, once.Time);
        Assert.True(looped.IsPlaying);
        Assert.InRange(looped.Time, 0f, 0.5f);

        looped.Node.SetActive(false);
        Assert.False(looped.IsPlaying);
        looped.PlayOnEnable = false;
        looped.Node.SetActive(true);
        Assert.False(looped.IsPlaying);
        looped.Play();
        looped.Pitch = 2f;
        // Six frames are 0.1 s, and pitch 2 runs through the clip twice as fast, so the time reads
        // 0.2.
        Frames(6);
        Assert.Equal(0.2f, looped.Time, 3);
        looped.Pause();
        Frames(6);
        Assert.False(looped.IsPlaying);
        Assert.Equal(0.2f, looped.Time, 3);
        looped.Time = 0.4f;
        looped.UnPause();
        Assert.True(looped.IsPlaying);

        // Set before playing, the time is where the next play starts; a disabled source doesn't play.
        once.Time = 0.3f;
        once.Play();
        Frames(6);
        Assert.Equal(0.4f, once.Time, 3);
        once.Enabled = false;
        once.Play();
        once.PlayOneShot(once.Clip);
        Assert.False(once.IsPlaying);
        // Only the looped source is left; neither call on the disabled one started a voice.
        Assert.Equal(1, Mixer.PlayingCount);
    }

    [Fact]
    public void ASoundWaitsForItsRecipeRatherThanLoseItsStart()
    {
        // Holds the recipe back so that the sound is asked for before its samples exist; the waits
        // end after 10 s, so a failure can't hang the run.
        using var gate = new ManualResetEventSlim();
        // A burst in the first 20 ms, then silence: heard only if the sound starts at its start.
        var slow = new AudioClip(
            "slow",
            1f,
            1,
            Rate,
            () =>
            {
                gate.Wait(TimeSpan.FromSeconds(10));
                return [.. Enumerable.Range(0, Rate).Select(i => i < Rate / 50 ? 0.5f * MathF.Sin(i * 0.3f) : 0f)];
            }
        );
        Source(slow);
        Frames(1);
        // The mixer must return silence here rather than wait for the recipe.
        Assert.Equal(0f, Render(0.1f).Max());
        gate.Set();
        SpinWait.SpinUntil(() => slow.IsReady, TimeSpan.FromSeconds(10));
        // Had the voice moved on during the 0.1 s of silence, it would now be past its 20 ms burst
        // and nothing would be heard.
        Assert.True(Render(0.1f).Max() > 0.3f);
    }

    [Fact]
    public void ABrokenRecipeIsSilence()
    {
        var broken = new AudioClip("broken", 0.5f, 1, Rate, () => throw new InvalidOperationException("no sound"));
        var errors = new List<string>();
        void Note(Log.Level level, string text) => errors.Add(text);
        Log.Written += Note;
        try
        {
            // The clip keeps its promised length, 24000 samples for 0.5 s, filled with zeros, and
            // the failure shows only in the log.
            Assert.Equal(Rate / 2, broken.Samples.Length);
            Assert.Equal(0f, broken.Samples.Max());
        }
        finally
        {
            // The log's event is static, so a handler left on it would go on collecting from later
            // tests.
            Log.Written -= Note;
        }
        Assert.Contains(errors, e => e.Contains("broken"));
    }

    [Fact]
    public void OneShotsEndOnTheirOwnAndStopWithTheirSource()
    {
        var clip = Sine(300, 0.25f);
        var source = Source(Sine(440, 2f), loop: true);
        source.PlayOneShot(clip);
        Audio.PlayClipAtPoint(clip, new Vector3(5, 0, 0), 2f);
        // The loop, the one-shot on its source and the one at a point count as three; after 20
        // frames, 0.33 s, both 0.25 s one-shots are over.
        Assert.Equal(3, Mixer.PlayingCount);
        Frames(20);
        Assert.Equal(1, Mixer.PlayingCount);
        Assert.True(source.IsPlaying, "a one-shot leaves the source's own clip alone");
        source.PlayOneShot(clip);
        source.Stop();
        Assert.Equal(0, Mixer.PlayingCount);
    }

    [Fact]
    public void BeyondTheVoiceLimitSourcesPlayOnAndOneShotsGiveWay()
    {
        var clip = Sine(100, 0.5f);
        // Twenty more sources than there are voices, yet all must count as playing, heard or not.
        var sources = Enumerable.Range(0, Mixer.MaxVoices + 20).Select(_ => Source(clip, loop: true)).ToList();
        for (int i = 0; i < 30; i++)
            Audio.PlayClipAtPoint(clip, Vector3.Zero);
        // Two frames are far less than the clip's 0.5 s, so one-shots missing from the count gave
        // way and didn't simply end: of thirty, one is left.
        Frames(2);
        Assert.All(sources, s => Assert.True(s.IsPlaying));
        Assert.Equal(sources.Count + 1, Mixer.PlayingCount);
        // Nothing is measured here; mixing with more sources than voices just has to get through.
        Render(0.05f);
    }

    [Fact]
    public void DistancePansAndFades()
    {
        var clip = Sine(500, 1f, 0.3f);
        var right = Source(clip, new Vector3(3, 0, 0), loop: true, spatial: 1f);
        Frames(1);
        var near = Rms(Render(0.2f));
        Assert.True(near.Right > 2.5f * near.Left, $"right {near.Right} left {near.Left}");

        right.Position = new Vector3(0, 0, 30);
        Frames(1);
        // This render is thrown away so that what lingers from the old position doesn't count,
        // which lets the next one be measured from its first frame.
        Render(0.05f);
        var far = Rms(Render(0.2f), 0);
        // Loudness falls roughly with distance, so going from 3 to 30 leaves about a tenth; the
        // wide range allows for the sound moving from the right to the middle.
        Assert.InRange(far.Right, near.Right / 20f, near.Right / 4f);
        Assert.Equal(far.Left, far.Right, 3);

        // Just past the MaxDistance of 100 that Source sets, where the level must be exactly zero.
        right.Position = new Vector3(0, 0, 101);
        Frames(1);
        Render(0.05f);
        Assert.Equal(0f, Rms(Render(0.1f), 0).Right);
        Assert.True(right.IsPlaying, "an unheard source plays on");
        Assert.Equal(1f, Mixer.Attenuation(0.5f, 1f, 100f));
        Assert.Equal(0.1f, Mixer.Attenuation(10f, 1f, 100f), 4);
        Assert.True(Mixer.HeardCutoff(100f, 1f) < Mixer.HeardCutoff(5f, 1f) / 2f, "the air dulls what is far");
        Assert.True(Mixer.HeardCutoff(5f, -1f) < Mixer.HeardCutoff(5f, 1f) / 2f, "the head dulls what is behind");
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void LowPassLowersHighFrequencies(bool onListener)
    {
        var source = Source(Sine(6000, 1f), loop: true);
        Frames(1);
        float open = Rms(Render(0.2f)).Left;
        if (onListener)
            AudioListener.Current!.LowPassCutoff = 600f;
        else
            source.LowPassCutoff = 600f;
        Frames(1);
        Render(0.05f);
        float muffled = Rms(Render(0.2f), 0).Left;
        // The tone is ten times the cutoff. A one-pole filter would still let about a tenth
        // through, so the 5% limit asks for a steeper one.
        Assert.True(muffled < open * 0.05f, $"open {open} muffled {muffled}");

        // A cutoff of zero isn't kept as given: the setter holds it above zero.
        source.LowPassCutoff = 0f;
        Assert.True(source.LowPassCutoff > 0f);
    }

    [Fact]
    public void HighPassAndDistortionShapeTheSound()
    {
        var source = Source(Sine(60, 1f), loop: true);
        Frames(1);
        float open = Rms(Render(0.2f)).Left;
        source.HighPassCutoff = 2000f;
        Frames(1);
        Render(0.05f);
        Assert.True(Rms(Render(0.2f), 0).Left < open * 0.05f);

        var wave = new[] { 0.1f, 0.5f, -0.9f, 1f };
        // Distortion works on the array in place: it must lift the quiet 0.1 above 0.3 while no
        // sample goes beyond 1.
        Mixer.Distort(wave, 0.8f);
        Assert.InRange(wave.Max(MathF.Abs), 0f, 1f);
        Assert.True(wave[0] > 0.3f, "quiet parts are lifted");
    }

    [Fact]
    public void TheMasterNeverClips()
    {
        var clip = Sine(200, 1f, 1f);
        for (int i = 0; i < 30; i++)
            Source(clip, loop: true).Volume = 2f;
        for (int i = 0; i < 10; i++)
            Audio.PlayClipAtPoint(clip, Vector3.Zero, 2f);
        Frames(1);
        var mixed = Render(0.5f);
        // Forty loud sines in step would add up far beyond 1. The lower bound matters too: the mix
        // must be held at the top, not turned down to a murmur.
        Assert.InRange(mixed.Max(MathF.Abs), 0.8f, 1f);
    }

    [Fact]
    public void AStreamIsPulledAsItPlays()
    {
        int pulled = 0;
        var stream = AudioClip.Stream(
            "radio",
            1,
            24000,
            (buffer, frames) =>
            {
                // The count of frames already given carries the sine's phase from one pull to the
                // next, so there is no jump between buffers.
                for (int i = 0; i < frames; i++)
                    buffer[i] = 0.4f * MathF.Sin(2 * MathF.PI * 440 * (pulled + i) / 24000f);
                pulled += frames;
                return frames;
            }
        );
        var radio = Source(stream, loop: true);
        Frames(30);
        Assert.True(radio.IsPlaying);
        float level = Rms(Render(0.5f)).Left;
        Assert.InRange(level, 0.2f, 0.35f);
        // Half a second at 24000 Hz is 12000 frames, with up to 1000 more for reading ahead. The
        // 30 frames of game time before it must pull next to nothing, or the count would be near
        // 24000.
        Assert.InRange(pulled, 12000, 13000);
    }

    [Fact]
    public void TheSpectrumShowsWhatPlaysWithoutADevice()
    {
        // 64 bins up to 24 kHz: 375 Hz each, so 3 kHz falls in bin 8.
        var source = Source(Sine(3000, 1f), loop: true);
        Frames(10);
        var bins = new float[64];
        // Render is never called here, so the spectrum can't depend on mixed output.
        source.GetSpectrumData(bins);
        int loudest = Array.IndexOf(bins, bins.Max());
        Assert.Equal(8, loudest);
        Assert.InRange(bins[8], 0.3f, 0.6f);
        source.Stop();
        source.GetSpectrumData(bins);
        Assert.Equal(0f, bins.Max());
    }

    [Fact]
    public void MixingAllocatesNothingOnceVoicesPlay()
    {
        var clip = Sine(220, 1f);
        for (int i = 0; i < 20; i++)
        {
            var s = Source(clip, new Vector3(i, 0, 5), loop: true, spatial: 1f);
            s.LowPassCutoff = 2000f + i * 100f;
            s.HighPassCutoff = 100f;
            s.Distortion = 0.3f;
        }
        AudioListener.Current!.LowPassCutoff = 5000f;
        var buffer = new float[1024 * 2];
        Frames(1);
        // The first block is mixed before measuring, so that what voices and filters set up once
        // isn't counted.
        Mixer.Render(buffer, 1024, Rate);
        var clock = System.Diagnostics.Stopwatch.StartNew();
        // Read after the stopwatch is made, since that is an allocation of its own.
        long before = GC.GetAllocatedBytesForCurrentThread();
        // 47 blocks of 1024 frames are 48128, just over one second at 48000 Hz.
        for (int block = 0; block < 47; block++)
            Mixer.Render(buffer, 1024, Rate);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        clock.Stop();
        Assert.Equal(0, allocated);
        // A second of twenty filtered voices takes a small part of a second.
        Assert.True(clock.ElapsedMilliseconds < 250, $"{clock.ElapsedMilliseconds} ms");
    }

    [Fact]
    public void ARingFeedsAStreamAndPlaysSilenceWhileItWaits()
    {
        var ring = new AudioRing("radio", 2, Rate, seconds: 1f);
        var radio = Source(ring.Clip, loop: true);
        Frames(1);
        // An empty ring gives silence without ending the source, so data written later is still
        // heard.
        Assert.Equal(0f, Rms(Render(0.1f), 0).Left);

        var tone = new float[Rate * 2 * 2];
        for (int i = 0; i < tone.Length / 2; i++)
            tone[i * 2] = tone[i * 2 + 1] = 0.5f * MathF.Sin(2 * MathF.PI * 440 * i / Rate);
        // The tone is two seconds long but the ring holds one, so Write takes 96000 of the 192000
        // floats and returns how many it took.
        Assert.Equal(Rate * 2, ring.Write(tone));
        Assert.Equal(1f, ring.Buffered, 3);
        var heard = Rms(Render(0.5f), 0);
        Assert.InRange(heard.Left, 0.3f, 0.4f);
        // Half a second was rendered from the full second, so about half is left.
        Assert.InRange(ring.Buffered, 0.45f, 0.55f);
        ring.Clear();
        Render(0.05f);
        Assert.Equal(0f, Rms(Render(0.1f), 0).Right);
        Assert.True(radio.IsPlaying);
    }
}
