namespace VezRanger.Engine;

public static partial class Mixer
{
    const int Chunk = 256;

    /// <summary>A voice as the device plays it: its own read position, filter memory and last gains.</summary>
    sealed class Playback
    {
        public bool Active;
        public int Id;
        public int Seeks;
        public bool Seen;
        public bool Fading;
        public VoiceParams Params;
        public double Frame;
        public float GainLeft;
        public float GainRight;
        public Biquad LowLeft,
            LowRight,
            HighLeft,
            HighRight;
        public readonly float[] Stream = new float[StreamBuffer * 2];
        public int StreamStart;
        public int StreamCount;

        // What the voice last played, mono, for the spectrum of a stream.
        public readonly float[] Recent = new float[RecentLength];
        public int RecentEnd;

        public void Begin(in VoiceParams p, int outputRate)
        {
            Id = p.Id;
            Seeks = p.Seeks;
            Params = p;
            Active = true;
            // The logic has moved a frame on by the time the device hears of a new voice; its start is played whole.
            bool joining = p.Seeks > 0 || p.Position >= 0.1;
            Frame = (joining ? p.Position : 0) * p.Clip.SampleRate;
            // A sound joined part-way (heard again, or past the limit of voices) fades in over a block, not with a click.
            GainLeft = joining ? 0f : p.GainLeft;
            GainRight = joining ? 0f : p.GainRight;
            Fading = false;
            StreamStart = 0;
            StreamCount = 0;
            LowLeft = Biquad.LowPass(p.LowPass, outputRate);
            LowRight = LowLeft;
            HighLeft = Biquad.HighPass(p.HighPass, outputRate);
            HighRight = HighLeft;
        }
    }

    const int StreamBuffer = 4096;
    const int RecentLength = 4096;

    /// <summary>Copies the last samples the device played of a voice (its left channel); silence if it plays none.</summary>
    internal static void RecentOf(int voiceId, Span<float> into)
    {
        into.Clear();
        foreach (var p in playbacks)
            if (p is { Active: true } && p.Id == voiceId)
            {
                // Read while the device writes on: a visualiser can live with a torn block.
                int n = Math.Min(into.Length, RecentLength);
                for (int i = 0; i < n; i++)
                    into[into.Length - n + i] = p.Recent[((p.RecentEnd - n + i) % RecentLength + RecentLength) % RecentLength];
                return;
            }
    }

    static readonly VoiceParams[] heard = new VoiceParams[MaxHeard];
    static readonly Playback[] playbacks = new Playback[MaxHeard * 2];
    static readonly float[] mixLeft = new float[Chunk];
    static readonly float[] mixRight = new float[Chunk];
    static readonly float[] voiceLeft = new float[Chunk];
    static readonly float[] voiceRight = new float[Chunk];
    static Biquad masterLeft,
        masterRight;
    static float masterVolume;
    static float limiterGain = 1f;
    static int renderRate;
    static int renderGeneration;

    /// <summary>Peak level that the master never exceeds.</summary>
    public const float Ceiling = 0.95f;

    /// <summary>
    /// Renders <paramref name="frames"/> interleaved stereo frames at <paramref name="sampleRate"/> into
    /// <paramref name="output"/>; called from the sound device's thread. It allocates nothing once its voices have
    /// played once.
    /// </summary>
    public static void Render(Span<float> output, int frames, int sampleRate)
    {
        int heardCount,
            generation;
        float listenerLowPass,
            listenerVolume;
        lock (sync)
        {
            heardCount = publishedCount;
            Array.Copy(published, heard, heardCount);
            listenerLowPass = publishedListenerLowPass;
            listenerVolume = publishedListenerVolume;
            generation = publishedGeneration;
        }
        if (renderRate != sampleRate || renderGeneration != generation)
        {
            renderRate = sampleRate;
            renderGeneration = generation;
            foreach (var p in playbacks)
                if (p != null)
                    p.Active = false;
            masterLeft = Biquad.LowPass(OpenLowPass, sampleRate);
            masterRight = masterLeft;
        }
        MatchPlaybacks(heardCount, sampleRate);
        masterLeft.Set(false, listenerLowPass, sampleRate);
        masterRight.Set(false, listenerLowPass, sampleRate);
        bool masterFiltered = listenerLowPass < OpenLowPass * 0.9f;

        for (int done = 0; done < frames; )
        {
            int n = Math.Min(Chunk, frames - done);
            Array.Clear(mixLeft, 0, n);
            Array.Clear(mixRight, 0, n);
            foreach (var p in playbacks)
                if (p is { Active: true })
                    RenderVoice(p, n, sampleRate);
            FinishMaster(output.Slice(done * 2, n * 2), n, masterFiltered, listenerVolume, sampleRate);
            done += n;
        }
        foreach (var p in playbacks)
            if (p is { Active: true, Fading: true, GainLeft: 0f, GainRight: 0f })
            {
                p.Active = false;
                p.Params = default;
            }
    }

    /// <summary>Pairs what the logic wants heard with what plays; a voice no longer wanted fades out over one chunk.</summary>
    static void MatchPlaybacks(int count, int sampleRate)
    {
        foreach (var p in playbacks)
            if (p is { Active: true })
                p.Seen = false;
        for (int i = 0; i < count; i++)
        {
            ref var want = ref heard[i];
            var p = Find(want.Id);
            if (p == null)
            {
                p = FreeSlot();
                if (p == null)
                    continue;
                p.Begin(want, sampleRate);
            }
            else if (p.Seeks != want.Seeks)
            {
                p.Seeks = want.Seeks;
                p.Frame = want.Position * want.Clip.SampleRate;
            }
            p.Params = want;
            p.Seen = true;
            p.Fading = false;
        }
        foreach (var p in playbacks)
            if (p is { Active: true, Seen: false })
                p.Fading = true;
    }

    static Playback? Find(int id)
    {
        foreach (var p in playbacks)
            if (p is { Active: true, Fading: false } && p.Id == id)
                return p;
        return null;
    }

    static Playback? FreeSlot()
    {
        for (int i = 0; i < playbacks.Length; i++)
            if (playbacks[i] is not { Active: true })
                return playbacks[i] ??= new Playback();
        return null;
    }

    static void RenderVoice(Playback p, int n, int sampleRate)
    {
        ref var v = ref p.Params;
        var clip = v.Clip;
        bool silent = p.Fading || v.Paused;
        float targetLeft = silent ? 0f : v.GainLeft;
        float targetRight = silent ? 0f : v.GainRight;
        double step = v.Paused ? 0 : (double)clip.SampleRate / sampleRate * v.Pitch;
        if (!clip.IsReady)
        {
            // A new sound waits for its recipe rather than lose its start, for a moment or a twentieth of its length
            // (a tune takes a second or two to compose); after that it runs on unheard.
            clip.Prepare();
            if (p.Frame > clip.SampleRate * Math.Max(0.25, 0.05 * clip.Length))
                p.Frame += step * n;
            return;
        }
        if (targetLeft == 0f && targetRight == 0f && p.GainLeft == 0f && p.GainRight == 0f)
        {
            p.Frame += step * n;
            return;
        }
        bool stereo = clip.Channels == 2;
        if (clip.IsStream)
        {
            ReadStream(p, n, step);
            for (int i = 0; i < n; i++)
                p.Recent[(p.RecentEnd + i) % RecentLength] = voiceLeft[i];
            p.RecentEnd = (p.RecentEnd + n) % RecentLength;
        }
        else
            ReadClip(p, clip, n, step);
        Shape(p, n, stereo, sampleRate);
        float dl = (targetLeft - p.GainLeft) / n;
        float dr = (targetRight - p.GainRight) / n;
        float gl = p.GainLeft;
        float gr = p.GainRight;
        var src = stereo ? voiceRight : voiceLeft;
        for (int i = 0; i < n; i++)
        {
            gl += dl;
            gr += dr;
            mixLeft[i] += voiceLeft[i] * gl;
            mixRight[i] += src[i] * gr;
        }
        p.GainLeft = targetLeft;
        p.GainRight = targetRight;
    }

    /// <summary>Reads with linear interpolation, looping or running into silence at the end.</summary>
    static void ReadClip(Playback p, AudioClip clip, int n, double step)
    {
        var data = clip.SamplesIfReady!;
        int frames = clip.Frames;
        bool loop = p.Params.Loop;
        double pos = p.Frame;
        if (loop && (pos >= frames || pos < 0))
            pos = ((pos % frames) + frames) % frames;
        for (int i = 0; i < n; i++)
        {
            int i0 = (int)pos;
            if (i0 >= frames)
            {
                voiceLeft[i] = 0f;
                voiceRight[i] = 0f;
                pos += step;
                continue;
            }
            float t = (float)(pos - i0);
            int i1 = i0 + 1;
            if (i1 >= frames)
                i1 = loop ? 0 : i0;
            if (clip.Channels == 1)
            {
                float a = data[i0];
                voiceLeft[i] = a + (data[i1] - a) * t;
            }
            else
            {
                float a = data[i0 * 2];
                float b = data[i0 * 2 + 1];
                voiceLeft[i] = a + (data[i1 * 2] - a) * t;
                voiceRight[i] = b + (data[i1 * 2 + 1] - b) * t;
            }
            pos += step;
            if (loop && pos >= frames)
                pos -= frames;
        }
        p.Frame = pos;
    }

    /// <summary>Reads a stream through the voice's window of pulled frames.</summary>
    static void ReadStream(Playback p, int n, double step)
    {
        var clip = p.Params.Clip;
        int ch = clip.Channels;
        int needEnd = (int)(p.Frame + step * n) + 2;
        int relStart = (int)p.Frame - p.StreamStart;
        if (relStart > 0)
        {
            int keep = Math.Max(0, p.StreamCount - relStart);
            if (keep > 0)
                Array.Copy(p.Stream, relStart * ch, p.Stream, 0, keep * ch);
            p.StreamStart += relStart;
            p.StreamCount = keep;
        }
        int capacity = p.Stream.Length / ch;
        while (p.StreamStart + p.StreamCount < needEnd && p.StreamCount < capacity)
        {
            int want = Math.Min(capacity - p.StreamCount, needEnd - p.StreamStart - p.StreamCount);
            int got;
            try
            {
                got = Math.Min(want, clip.Reader!(p.Stream.AsSpan(p.StreamCount * ch, want * ch), want));
            }
            catch (Exception)
            {
                got = 0;
            }
            if (got <= 0)
            {
                // A stream that has nothing yet plays silence while it buffers.
                Array.Clear(p.Stream, p.StreamCount * ch, want * ch);
                got = want;
            }
            p.StreamCount += got;
        }
        double pos = p.Frame - p.StreamStart;
        for (int i = 0; i < n; i++)
        {
            int i0 = Math.Min((int)pos, p.StreamCount - 1);
            int i1 = Math.Min(i0 + 1, p.StreamCount - 1);
            float t = (float)(pos - (int)pos);
            if (ch == 1)
                voiceLeft[i] = p.Stream[i0] + (p.Stream[i1] - p.Stream[i0]) * t;
            else
            {
                voiceLeft[i] = p.Stream[i0 * 2] + (p.Stream[i1 * 2] - p.Stream[i0 * 2]) * t;
                voiceRight[i] = p.Stream[i0 * 2 + 1] + (p.Stream[i1 * 2 + 1] - p.Stream[i0 * 2 + 1]) * t;
            }
            pos += step;
        }
        p.Frame += step * n;
    }

    /// <summary>The voice's own filters and distortion.</summary>
    static void Shape(Playback p, int n, bool stereo, int sampleRate)
    {
        ref var v = ref p.Params;
        var left = voiceLeft.AsSpan(0, n);
        var right = voiceRight.AsSpan(0, n);
        if (v.HighPass > OpenHighPass * 1.5f)
        {
            p.HighLeft.Set(true, v.HighPass, sampleRate);
            p.HighLeft.Process(left);
            if (stereo)
            {
                p.HighRight.Set(true, v.HighPass, sampleRate);
                p.HighRight.Process(right);
            }
        }
        if (v.LowPass < OpenLowPass * 0.9f)
        {
            p.LowLeft.Set(false, v.LowPass, sampleRate);
            p.LowLeft.Process(left);
            if (stereo)
            {
                p.LowRight.Set(false, v.LowPass, sampleRate);
                p.LowRight.Process(right);
            }
        }
        if (v.Distortion > 0f)
        {
            Distort(left, v.Distortion);
            if (stereo)
                Distort(right, v.Distortion);
        }
    }

    /// <summary>A soft wave-shaper: level 0 is clean, towards 1 it folds peaks down into a growl; it never exceeds the input's range.</summary>
    public static void Distort(Span<float> samples, float level)
    {
        float k = 2f * level / (1f - level);
        for (int i = 0; i < samples.Length; i++)
        {
            float x = samples[i];
            samples[i] = (1f + k) * x / (1f + k * MathF.Abs(x));
        }
    }

    /// <summary>The listener's low-pass and volume, then a limiter: the loudest moment is turned down, never clipped.</summary>
    static void FinishMaster(Span<float> output, int n, bool filtered, float volume, int sampleRate)
    {
        float release = 1f / (0.25f * sampleRate);
        float dv = (volume - masterVolume) / n;
        for (int i = 0; i < n; i++)
        {
            masterVolume += dv;
            float l = mixLeft[i];
            float r = mixRight[i];
            if (filtered)
            {
                l = masterLeft.Process(l);
                r = masterRight.Process(r);
            }
            l *= masterVolume;
            r *= masterVolume;
            if (!float.IsFinite(l) || !float.IsFinite(r))
            {
                l = 0f;
                r = 0f;
                masterLeft.Clear();
                masterRight.Clear();
            }
            float peak = MathF.Max(MathF.Abs(l), MathF.Abs(r));
            limiterGain = MathF.Min(1f, limiterGain + release);
            if (peak * limiterGain > Ceiling)
                limiterGain = Ceiling / peak;
            output[i * 2] = l * limiterGain;
            output[i * 2 + 1] = r * limiterGain;
        }
        masterVolume = volume;
    }
}
