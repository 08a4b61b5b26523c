using VezRanger.Engine;
using VezRanger.Engine.UI;

namespace VezRanger.Game.Phone;

/// <summary>Marks a bar of a <see cref="VisualizerScript"/>.</summary>
public sealed class VisualizerObjectScript : Component { }

/// <summary>Bars that rise and fall with the spectrum of what a source plays, and lie flat while it is silent.</summary>
public sealed class VisualizerScript : Component
{
    [Required]
    public AudioSource audioSource = null!;

    public float minHeight = 15;
    public float maxHeight = 425;
    public float updateSentivity = 10;
    public Rgba visualizerColor = new(0.5f, 0.5f, 0.5f, 1);

    /// <summary>How many spectrum values are read: a power of two from 64 to 8192, no fewer than the bars.</summary>
    public int visualizerSimples = 64;

    VisualizerObjectScript[]? visualizerObjects;
    float[] spectrum = [];

    protected override void OnFrame()
    {
        visualizerObjects ??= Node.GetComponentsInChildren<VisualizerObjectScript>(includeInactive: true).ToArray();
        if (!audioSource.IsPlaying)
        {
            foreach (var bar in visualizerObjects)
                bar.Node.GetComponent<UiRect>()!.Height = 0;
            return;
        }
        if (spectrum.Length != visualizerSimples)
            spectrum = new float[visualizerSimples];
        audioSource.GetSpectrumData(spectrum);
        float k = Math.Clamp(updateSentivity * 0.5f, 0f, 1f);
        for (int i = 0; i < visualizerObjects.Length && i < spectrum.Length; i++)
        {
            var bar = visualizerObjects[i].Node;
            var rect = bar.GetComponent<UiRect>()!;
            rect.Height = NextHeight(rect.Height, spectrum[i], k);
            if (bar.GetComponent<Image>() is { } image)
                image.Color = visualizerColor;
        }
    }

    /// <summary>A bar's height after one frame: it moves by k of the way to its target, within the limits.</summary>
    public float NextHeight(float height, float magnitude, float k)
    {
        float target = minHeight + magnitude * (maxHeight - minHeight) * 5;
        return Math.Clamp(height + (target - height) * k, minHeight, maxHeight);
    }
}
