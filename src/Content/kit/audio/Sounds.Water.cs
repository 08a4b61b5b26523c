using VezRanger.Engine;

namespace VezRanger.Content.Kit;

// Water at the services: a tap running into a basin, and a stream into a toilet bowl's water.
public static partial class Sounds
{
    /// <summary>A tap running into a basin: a steady hiss over the splashing in the bowl.</summary>
    public static readonly AudioClip TapRunning = Loop(
        "TapRunning",
        2f,
        () =>
        {
            var x = Synth.Buffer(2.5f);
            var noise = new Noise(613);
            SoundParts.Fill(x, _ => 0.5f, noise.White);
            Synth.BandPass(x, 2600f, 0.6f);
            SoundParts.Bubbles(x, ref noise, 45f, 500f, 1400f, 0.1f);
            return Synth.Normalize(Synth.Loop(x, 0.5f), 0.35f);
        }
    );

    /// <summary>A stream into a toilet bowl: deeper than on the ground, with the bowl's ringing plops.</summary>
    public static readonly AudioClip TrickleIndoor = Loop(
        "TrickleIndoor",
        2f,
        () =>
        {
            var x = Synth.Buffer(2.5f);
            var noise = new Noise(617);
            SoundParts.Fill(x, _ => 0.45f, noise.Pink);
            Synth.BandPass(x, 1100f, 0.7f);
            SoundParts.Bubbles(x, ref noise, 55f, 350f, 900f, 0.16f);
            return Synth.Normalize(Synth.Loop(x, 0.5f), 0.42f);
        }
    );
}
