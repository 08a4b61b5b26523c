using VezRanger.Engine;
using VezRanger.Engine.UI;

namespace VezRanger.Content.Kit.UI;

/// <summary>
/// A modal window's shade: a press on it, beside the window, works nothing under it, and the window's edge flashes
/// orange so that the player sees what asks to be answered first. A window that comes up by itself flashes as it
/// appears, for a click made as it came is on its way to what it covers.
/// </summary>
public sealed class Beckon : Selectable
{
    /// <summary>The window's face, whose edge flashes.</summary>
    public Image? Face { get; set; }

    /// <summary>The window flashes each time it is shown, not only when a click lands beside it.</summary>
    public bool OnShow { get; set; }

    /// <summary>The edge is bright while the flash lasts.</summary>
    public bool IsFlashing => flashing;

    float left;

    (float Width, Rgba Color) rest;
    bool flashing;

    const float Seconds = 0.9f;
    const float Flashes = 2;
    const float Width = 3;

    protected override void OnEnable()
    {
        base.OnEnable();
        if (OnShow)
            Flash();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Rest();
    }

    protected override void OnPointerDown(PointerEvent e) => Flash();

    public void Flash()
    {
        if (Face == null)
            return;
        if (!flashing)
            rest = (Face.OutlineWidth, Face.OutlineColor);
        flashing = true;
        left = Seconds;
    }

    protected override void OnFrame()
    {
        if (!flashing || Face == null)
            return;
        left -= Time.UnscaledDelta;
        if (left <= 0)
        {
            Rest();
            return;
        }
        // Bright at each flash's start, fading to the rest before the next.
        float phase = left / Seconds * Flashes % 1f;
        Face.OutlineWidth = MathX.Lerp(rest.Width, Width, phase);
        Face.OutlineColor = Rgba.Lerp(rest.Color, UiLook.Orange, phase);
    }

    void Rest()
    {
        if (flashing && Face != null)
            (Face.OutlineWidth, Face.OutlineColor) = rest;
        flashing = false;
        left = 0;
    }
}
