using VezRanger.Engine;
using VezRanger.Engine.UI;

namespace VezRanger.Game.World;

/// <summary>
/// A developer's time slider: the world runs at the slider's pace, from a fiftieth of normal speed to normal, so
/// that rain, smoke and sparks can be watched falling slowly.
/// </summary>
public sealed class RainGUI : Component
{
    public const float Slowest = 0.02f;
    public const float Fastest = 1f;

    /// <summary>The time scale the slider has set.</summary>
    public float currentTime = 1f;

    [Required]
    public Slider TimeSlider = null!;

    protected override void OnStart()
    {
        // narrowing the range may move the slider, and its handler with it, so the starting pace is kept aside
        float start = currentTime;
        TimeSlider.Min = Slowest;
        TimeSlider.Max = Fastest;
        TimeSlider.SetWithoutNotify(start);
        currentTime = start;
    }

    /// <summary>The slider's handler: keeps its value, within the slider's range, as the time scale to run at.</summary>
    public void SetTime(float value) => currentTime = Math.Clamp(value, Slowest, Fastest);

    protected override void OnFrame()
    {
        SetTime(TimeSlider.Value);
        Time.Scale = currentTime;
    }
}
