using VezRanger.Engine;

namespace VezRanger.Content.Kit;

// At home: the guitar by the sofa; by the campfire: the grill and the pot.
public static partial class Sounds
{
    /// <summary>Fat spitting on a hot grill: a bright crackle over a soft hiss, a loop.</summary>
    public static readonly AudioClip Sizzle = Loop(
        "Sizzle",
        2f,
        () =>
        {
            var x = Synth.Buffer(2.5f);
            var noise = new Noise(611);
            SoundParts.Fill(x, _ => 0.35f, noise.White);
            Synth.HighPass(x, 3500f);
            SoundParts.Grains(x, ref noise, 0f, 2.5f, 60f, 2500f, 7000f, 0.004f, 0.6f, _ => 1f);
            Synth.RemoveDc(x);
            return Synth.Normalize(Synth.Loop(x, 0.5f), 0.35f);
        }
    );

    /// <summary>A pot simmering on the fire: low bubbles breaking the surface, a loop.</summary>
    public static readonly AudioClip Simmer = Loop(
        "Simmer",
        2f,
        () =>
        {
            var x = Synth.Buffer(2.5f);
            var noise = new Noise(612);
            SoundParts.Fill(x, _ => 0.15f, noise.Brown);
            SoundParts.Bubbles(x, ref noise, 14f, 250f, 700f, 0.25f);
            Synth.RemoveDc(x);
            return Synth.Normalize(Synth.Loop(x, 0.5f), 0.35f);
        }
    );

    /// <summary>Three chords strummed down on a steel-string guitar: G, C and D, each its six strings in a quick sweep.</summary>
    public static readonly AudioClip[] Strums =
    [
        Strum("StrumG", [43, 47, 50, 55, 59, 67], 901),
        Strum("StrumC", [48, 52, 55, 60, 64, 67], 902),
        Strum("StrumD", [50, 57, 62, 66, 69, 74], 903),
    ];

    static AudioClip Strum(string name, int[] strings, int seed) =>
        Effect(
            name,
            2.2f,
            () =>
            {
                var x = Synth.Buffer(2.2f);
                for (int i = 0; i < strings.Length; i++)
                {
                    var note = Instruments.Pluck(strings[i], 1.6f, 0.8f - i * 0.05f, Synth.Rate, seed + i, 0.45f);
                    // A downstroke crosses the strings in about 60 ms.
                    Synth.Add(x, note, (int)(i * 0.012f * Synth.Rate), 0.3f);
                }
                Synth.RemoveDc(x);
                return Synth.Ends(Synth.Normalize(x, 0.8f), 0.002f, 0.3f);
            }
        );
}
