using System.Numerics;

namespace VezRanger.Engine;

/// <summary>
/// Keeps every playing sound's state in logic time, so that the rules read the same whether or not a device listens,
/// and hands the sound device what each voice should sound like (gain per ear, pitch, filters) once a logic frame.
/// </summary>
public static partial class Mixer
{
    public const float OpenLowPass = 22000f;
    public const float OpenHighPass = 10f;

    /// <summary>Most sounds that play at once before a new one-shot takes the place of the oldest.</summary>
    public const int MaxVoices = 256;

    /// <summary>Most sounds that are rendered at once; the least important fall silent, though they play on.</summary>
    public const int MaxHeard = 40;

    /// <summary>Seconds that an ended voice is still heard, as the device plays a little behind the logic.</summary>
    const double Tail = 0.2;

    static readonly List<Voice> voices = [];
    static readonly Stack<Voice> pool = new();
    static FrameLoop? hooked;

    /// <summary>Voices that play now, one-shots included.</summary>
    public static int PlayingCount
    {
        get
        {
            int n = 0;
            foreach (var v in voices)
                if (v.Playing)
                    n++;
            return n;
        }
    }

    internal static float ClampCutoff(float hz) => float.IsFinite(hz) ? Math.Clamp(hz, 10f, OpenLowPass) : OpenLowPass;

    internal static void Add(Voice v)
    {
        Attach();
        if (v.Listed)
            return;
        if (voices.Count >= MaxVoices && v.OneShot)
            DropOldestOneShot();
        v.Listed = true;
        voices.Add(v);
    }

    internal static void PlayOneShot(AudioClip clip, AudioSource? owner, Vector3 point, float volume)
    {
        var v = pool.Count > 0 ? pool.Pop() : new Voice();
        v.OneShot = true;
        v.Owner = owner;
        v.Point = point;
        v.VolumeScale = volume;
        v.Loop = false;
        v.Start(clip, 0);
        Add(v);
    }

    internal static void StopOneShotsOf(AudioSource source)
    {
        foreach (var v in voices)
            if (v.OneShot && v.Owner == source)
            {
                v.Playing = false;
                v.Ending = false;
            }
    }

    /// <summary>Stops every sound and forgets the listener; for a fresh engine.</summary>
    public static void Reset()
    {
        foreach (var v in voices)
        {
            v.Playing = false;
            v.Listed = false;
        }
        voices.Clear();
        AudioListener.Reset();
        lock (sync)
        {
            publishedCount = 0;
            publishedGeneration++;
        }
    }

    /// <summary>Hooks the mixer to the frame loop of the moment, which a fresh engine replaces.</summary>
    static void Attach()
    {
        if (hooked == Scenes.Loop)
            return;
        if (hooked != null)
        {
            hooked.FrameEnded -= Advance;
            // Sounds at a point belonged to the old world.
            for (int i = voices.Count - 1; i >= 0; i--)
                if (voices[i].Owner == null)
                    Remove(i);
        }
        hooked = Scenes.Loop;
        hooked.FrameEnded += Advance;
    }

    static void DropOldestOneShot()
    {
        for (int i = 0; i < voices.Count; i++)
            if (voices[i].OneShot)
            {
                Remove(i);
                return;
            }
    }

    static void Remove(int i)
    {
        var v = voices[i];
        voices[i] = voices[^1];
        voices.RemoveAt(voices.Count - 1);
        v.Listed = false;
        v.Playing = false;
        v.Ending = false;
        if (v.OneShot)
        {
            v.Owner = null;
            v.Clip = null;
            pool.Push(v);
        }
    }

    /// <summary>Moves every voice on by one logic frame of real time and publishes what the device should play.</summary>
    static void Advance()
    {
        double dt = Time.LogicStep;
        for (int i = voices.Count - 1; i >= 0; i--)
        {
            var v = voices[i];
            if (v.Owner != null && v.Owner.IsDestroyed)
                v.Playing = v.Ending = false;
            var clip = v.Clip;
            if (clip == null || !(v.Playing || v.Ending && v.Position < clip.Length + Tail))
            {
                Remove(i);
                continue;
            }
            if (v.Paused)
                continue;
            v.Position += dt * (v.Owner?.Pitch ?? 1f);
            if (clip.IsStream || v.Position < clip.Length || !v.Playing)
                continue;
            if (v.Loop && !v.OneShot && clip.Length > 0)
                v.Position %= clip.Length;
            else
            {
                v.Playing = false;
                v.Ending = true;
            }
        }
        Publish();
    }
}
