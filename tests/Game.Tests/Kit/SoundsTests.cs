/*
 * Checks the synthesised sound catalogue as plain sample data, so no audio device takes part. The
 * tests read one shared table of rendered clips, filled the first time a test asks for it, and
 * must leave its arrays unchanged. Sounds.IsLoop splits the clips between the silence test and the
 * seam test, while the themes and engine layers get checks of their own. Samples are interleaved:
 * channel c of frame i lies at i * channels + c.
 */
using System.Collections.Concurrent;
using VezRanger.Content.Kit;
using VezRanger.Engine;

namespace VezRanger.Game.Tests.Kit;

public class SoundsTests
{
    /// <summary>Every clip of the catalogue, made once for all the tests here, in parallel.</summary>
    static readonly Lazy<IReadOnlyDictionary<AudioClip, float[]>> made = new(() =>
    {
        // Parallel.ForEach writes from several threads at once, which a plain Dictionary doesn't
        // allow. Lazy then hands the finished table to every test without rendering again.
        var all = new ConcurrentDictionary<AudioClip, float[]>();
        Parallel.ForEach(Sounds.All, clip => all[clip] = clip.Samples);
        return all;
    });

    [Fact]
    public void EveryClipIsFiniteAndNeverClips()
    {
        Assert.NotEmpty(made.Value);
        // Two clips sharing a name would make the distinct count the smaller one.
        Assert.Equal(Sounds.All.Count, Sounds.All.Select(c => c.Name).Distinct().Count());
        foreach (var (clip, samples) in made.Value)
        {
            Assert.True(Array.TrueForAll(samples, float.IsFinite), $"{clip.Name} is not finite");
            float peak = samples.Max(MathF.Abs);
            // The lower bound catches a clip that is all but silent, the upper one keeps it short
            // of full scale at 1.
            Assert.True(peak is > 0.05f and <= 0.99f, $"{clip.Name} peaks at {peak}");
            Assert.True(MathF.Abs(samples.Average()) < 0.01f, $"{clip.Name} is off centre");
        }
    }

    [Fact]
    public void OneShotsStartAndEndAtSilence()
    {
        foreach (var (clip, samples) in made.Value.Where(c => !Sounds.IsLoop(c.Key)))
        {
            int ch = clip.Channels;
            for (int c = 0; c < ch; c++)
            {
                Assert.True(MathF.Abs(samples[c]) < 0.02f, $"{clip.Name} starts with a click");
                // Counted from the end, the last frame of a stereo clip is ^2 for channel 0 and ^1
                // for channel 1.
                Assert.True(MathF.Abs(samples[^(ch - c)]) < 0.02f, $"{clip.Name} ends with a click");
            }
        }
    }

    [Fact]
    public void LoopsJoinWithoutAClick()
    {
        foreach (var (clip, samples) in made.Value.Where(c => Sounds.IsLoop(c.Key)))
        {
            int ch = clip.Channels;
            int frames = clip.Frames;
            for (int c = 0; c < ch; c++)
            {
                var steps = new float[frames - 1];
                for (int i = 1; i < frames; i++)
                    steps[i - 1] = MathF.Abs(samples[i * ch + c] - samples[(i - 1) * ch + c]);
                Array.Sort(steps);
                // The jump from the last sample back to the first is no bigger than the rare large steps within.
                float seam = MathF.Abs(samples[c] - samples[(frames - 1) * ch + c]);
                // Of 10000 sorted steps this takes index 9990, so the nine largest are passed over
                // and a single freak step can't excuse a bad seam.
                float large = steps[(int)(steps.Length * 0.999)];
                Assert.True(seam <= large, $"{clip.Name} jumps {seam} at its seam; its large steps are {large}");
            }
        }
    }

    [Fact]
    public void MusicHasNoSilentGaps()
    {
        foreach (var clip in Sounds.Themes)
        {
            var samples = made.Value[clip];
            Assert.InRange(clip.Length, 60f, 125f);
            // A quarter of a second in frames. The sums below read two samples a frame, so a theme
            // has to be stereo.
            int window = clip.SampleRate / 4;
            // From the first second to the fade at the end, every quarter second is heard.
            for (int start = clip.SampleRate; start + window < clip.Frames - clip.SampleRate * 3; start += window)
            {
                double sum = 0;
                for (int i = start; i < start + window; i++)
                    sum += samples[i * 2] * samples[i * 2] + samples[i * 2 + 1] * samples[i * 2 + 1];
                double rms = Math.Sqrt(sum / (2 * window));
                Assert.True(rms > 0.02, $"{clip.Name} falls silent at {start / (float)clip.SampleRate:0.0} s");
            }
        }
    }

    [Fact]
    public void EngineLayersRiseInPitchAndEveryStepSurfaceHasVariants()
    {
        // The car plays its layers at one pitch, so each must stand for higher revs than the one before.
        float[] rates =
        [
            .. new[] { Sounds.EngineLow, Sounds.EngineMedium, Sounds.EngineHigh }.Select(c => ZeroCrossings(made.Value[c]) / c.Length),
        ];
        // Crossings divided by the clip's length in seconds give a rate, so layers of different
        // lengths compare fairly.
        Assert.True(rates[0] < rates[1] && rates[1] < rates[2], string.Join(", ", rates));
        foreach (var surface in Enum.GetValues<StepSurface>())
            Assert.Equal(3, Sounds.Steps(surface).Distinct().Count());
    }

    static float ZeroCrossings(float[] x)
    {
        // Counted on a smoothed copy, so that hiss doesn't count.
        var smooth = (float[])x.Clone();
        // The filter works in place, so without the clone it would alter the samples the other
        // tests share.
        Synth.LowPass(smooth, 400f);
        int n = 0;
        // Zero counts as not negative: -0.1, 0, -0.1 gives two crossings.
        for (int i = 1; i < smooth.Length; i++)
            if (smooth[i - 1] < 0f != smooth[i] < 0f)
                n++;
        return n;
    }
}
