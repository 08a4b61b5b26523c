using VezRanger.Engine;

namespace VezRanger.Content.Kit;

/// <summary>
/// Every sound of the game by name, each a recipe that is made the first time it is heard. Loops are made to join
/// without a click; one-shots start and end at silence.
/// </summary>
public static partial class Sounds
{
    /// <summary>The catalogue, filled as the fields below are made.</summary>
    static class Registry
    {
        public static readonly List<AudioClip> All = [];
        public static readonly HashSet<AudioClip> Loops = [];
    }

    /// <summary>Every clip of the catalogue.</summary>
    public static IReadOnlyList<AudioClip> All
    {
        get
        {
            System.Runtime.CompilerServices.RuntimeHelpers.RunClassConstructor(typeof(Sounds).TypeHandle);
            return Registry.All;
        }
    }

    /// <summary>Whether a clip is made to play looped.</summary>
    public static bool IsLoop(AudioClip clip) => Registry.Loops.Contains(clip);

    public static AudioClip? Find(string name) => All.FirstOrDefault(c => c.Name == name);

    static AudioClip Effect(string name, float seconds, Func<float[]> recipe) =>
        Register(new AudioClip(name, seconds, 1, Synth.Rate, recipe));

    static AudioClip Loop(string name, float seconds, Func<float[]> recipe) =>
        Register(new AudioClip(name, seconds, 1, Synth.Rate, recipe), loop: true);

    static AudioClip StereoLoop(string name, float seconds, Func<float[]> recipe, int rate = Synth.Rate) =>
        Register(new AudioClip(name, seconds, 2, rate, recipe), loop: true);

    static AudioClip Register(AudioClip clip, bool loop = false)
    {
        lock (Registry.All)
        {
            Registry.All.Add(clip);
            if (loop)
                Registry.Loops.Add(clip);
        }
        return clip;
    }

    /// <summary>A loop's length rounded to whole periods of <paramref name="period"/> seconds, near <paramref name="seconds"/>.</summary>
    static float WholePeriods(float seconds, float period) => MathF.Max(1f, MathF.Round(seconds / period)) * period;
}
