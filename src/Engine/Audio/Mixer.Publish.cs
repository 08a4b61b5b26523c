/*
 * Turns the state of the mixer's voices into a snapshot that the sound device can render. Advance
 * ends each logic frame with Publish, which works out ear gains and filter cutoffs per voice in a
 * scratch array, without holding the lock. It then keeps at most MaxHeard voices and copies them,
 * with the listener's settings, into the published fields under sync. Render takes its own copy
 * under the same lock, so the two threads share no half-written snapshot.
 */
using System.Numerics;

namespace VezRanger.Engine;

public static partial class Mixer
{
    /// <summary>What the device should play of one voice, as of the last logic frame.</summary>
    internal struct VoiceParams
    {
        public int Id;
        /// <summary>
        /// A playback jumps to Position when this differs from its own count; otherwise it keeps
        /// its own read position and ignores Position.
        /// </summary>
        public int Seeks;
        public AudioClip Clip;
        public double Position;
        public bool Loop;
        public bool Paused;
        public float Pitch;
        public float GainLeft;
        public float GainRight;
        public float LowPass;
        public float HighPass;
        public float Distortion;
        public int Priority;
    }

    /// <summary>
    /// Sorts the most important voice first: the lower Priority number wins, and equal priorities
    /// go by the louder ear, loudest first.
    /// </summary>
    sealed class Importance : IComparer<VoiceParams>
    {
        public static readonly Importance Instance = new();

        public int Compare(VoiceParams a, VoiceParams b) =>
            a.Priority != b.Priority
                ? a.Priority.CompareTo(b.Priority)
                : Math.Max(b.GainLeft, b.GainRight).CompareTo(Math.Max(a.GainLeft, a.GainRight));
    }

    static readonly object sync = new();
    /// <summary>
    /// Grows in Publish, because Add makes room at MaxVoices only for one-shots, so sources can
    /// push the list beyond it.
    /// </summary>
    static VoiceParams[] building = new VoiceParams[MaxVoices];
    static readonly VoiceParams[] published = new VoiceParams[MaxVoices];
    static int publishedCount;
    /// <summary>
    /// Reset raises this, and Render drops its playbacks when it sees a new value.
    /// </summary>
    static int publishedGeneration;
    static float publishedListenerLowPass = OpenLowPass;
    static float publishedListenerVolume = 1f;

    /// <summary>How loud a sound at <paramref name="distance"/> is: full within the minimum, then falling as one over the
    /// distance, and fading out to nothing over the last fifth of the way to the maximum.</summary>
    public static float Attenuation(float distance, float minDistance, float maxDistance)
    {
        if (distance >= maxDistance)
            return 0f;
        float gain = distance <= minDistance ? 1f : minDistance / distance;
        // With a range of 1 to 500 the fade starts at 400, so at 450 the gain is 1/450 × 50/100.
        // The early return above keeps the divisor below positive.
        float fadeStart = Math.Max(minDistance, maxDistance * 0.8f);
        if (distance > fadeStart)
            gain *= (maxDistance - distance) / (maxDistance - fadeStart);
        return gain;
    }

    /// <summary>Gains of the left and right ears for a sound <paramref name="pan"/> from −1 (left) to 1 (right); the near ear stays full.</summary>
    public static (float Left, float Right) PanGains(float pan)
    {
        pan = Math.Clamp(pan, -1f, 1f);
        // At pan 0.85 the left ear gets √0.15 ≈ 0.39 and the right is capped at 1.
        return (MathF.Min(1f, MathF.Sqrt(1f - pan)), MathF.Min(1f, MathF.Sqrt(1f + pan)));
    }

    /// <summary>The air takes the highs off a distant sound, and the head those of a sound behind.</summary>
    public static float HeardCutoff(float distance, float ahead)
    {
        float air = 20000f / (1f + distance / 40f);
        // Straight behind (−1) leaves 0.4 of the cutoff: at distance 40, 10000 Hz becomes 4000 Hz.
        float behind = ahead < 0f ? 1f - 0.6f * -ahead : 1f;
        return Math.Clamp(air * behind, 500f, OpenLowPass);
    }

    static (Vector3 Position, Quaternion Rotation) ListenerPose()
    {
        var node = AudioListener.Current?.Node ?? Camera.Main?.Node;
        return node == null || node.IsDestroyed ? (Vector3.Zero, Quaternion.Identity) : (node.Position, node.Rotation);
    }

    static void Publish()
    {
        var (ears, facing) = ListenerPose();
        var toListener = Quaternion.Inverse(facing);
        int count = 0;
        if (building.Length < voices.Count)
            Array.Resize(ref building, voices.Count * 2);
        foreach (var v in voices)
        {
            // Render reads the clip without a null check, so an entry must have one.
            if (v.Clip == null)
                continue;
            var s = v.Owner;
            float volume =
                v.VolumeScale
                * (
                    s == null ? 1f
                    : s.Mute ? 0f
                    : s.Volume
                );
            float blend = s?.SpatialBlend ?? 1f;
            float left = 1f;
            float right = 1f;
            float lowPass = s?.LowPassCutoff ?? OpenLowPass;
            if (blend > 0f)
            {
                var offset = (s == null ? v.Point : s.WorldPosition) - ears;
                float distance = offset.Length();
                float gain = Attenuation(distance, s?.MinDistance ?? 1f, s?.MaxDistance ?? 500f);
                // Too close for a direction, and a division by almost zero: the sound counts as
                // straight ahead.
                var local = distance > 0.01f ? Vector3.Transform(offset, toListener) / distance : Vector3.UnitZ;
                // Even a sound at one side reaches both ears a little.
                var (l, r) = PanGains(local.X * 0.85f);
                // Blend 0 leaves the gain at 1, and blend 1 applies distance and pan in full.
                left = 1f + (gain * l - 1f) * blend;
                right = 1f + (gain * r - 1f) * blend;
                lowPass = MathF.Min(lowPass, OpenLowPass + (HeardCutoff(distance, local.Z) - OpenLowPass) * blend);
            }
            building[count++] = new VoiceParams
            {
                Id = v.Id,
                Seeks = v.Seeks,
                Clip = v.Clip,
                Position = v.Position,
                Loop = v.Loop && !v.OneShot,
                Paused = v.Paused,
                Pitch = s?.Pitch ?? 1f,
                GainLeft = left * volume,
                GainRight = right * volume,
                LowPass = lowPass,
                HighPass = s?.HighPassCutoff ?? OpenHighPass,
                Distortion = s?.Distortion ?? 0f,
                Priority = s?.Priority ?? 128,
            };
        }
        // Order matters only when some must be cut, as Render pairs voices by Id.
        if (count > MaxHeard)
            Array.Sort(building, 0, count, Importance.Instance);
        count = Math.Min(count, MaxHeard);
        lock (sync)
        {
            // Clears entries left from a longer snapshot, so they don't hold on to their clips.
            Array.Copy(building, published, count);
            for (int i = count; i < publishedCount; i++)
                published[i] = default;
            publishedCount = count;
            publishedListenerLowPass = AudioListener.Current?.LowPassCutoff ?? OpenLowPass;
            publishedListenerVolume = AudioListener.Volume;
        }
    }
}
