using VezRanger.Engine;
using VezRanger.Engine.UI;

namespace VezRanger.Game.Core;

/// <summary>
/// Pulses an image's transparency between 0 and a maximum, or fades it out once over a second and hides it
/// (<see cref="DOWN"/>); it may count real time, and may swap the image's colour while shown.
/// </summary>
public sealed class Image_falloff : Component
{
    public float MAXIMUM_ALPHA = 1;
    public float SPEED = 1;
    public bool ST,
        DOWN,
        UNSCALED,
        CUSTOM_COLOR;
    public Rgba COLOR,
        DISABLE_COLOR;
    public Image IMG = null!;

    /// <summary>Follows the image's own colour every frame instead of the one it had when shown.</summary>
    public bool FollowColour;

    public float timer;

    /// <summary>0 rising, 1 falling.</summary>
    public int st;
    float r,
        g,
        b;

    protected override void OnEnable()
    {
        timer = 0;
        st = 0;
        (r, g, b) = (IMG.Color.R, IMG.Color.G, IMG.Color.B);
        SetAlpha(0);
        if (ST)
        {
            timer = MAXIMUM_ALPHA;
            st = 1;
            SetAlpha(MAXIMUM_ALPHA);
        }
        if (DOWN)
        {
            SetAlpha(1);
            MAXIMUM_ALPHA = 1;
        }
        if (CUSTOM_COLOR)
        {
            (r, g, b) = (COLOR.R, COLOR.G, COLOR.B);
            IMG.Color = COLOR;
        }
    }

    protected override void OnDisable()
    {
        if (CUSTOM_COLOR)
            IMG.Color = DISABLE_COLOR;
    }

    protected override void OnFrame()
    {
        if (FollowColour)
            (r, g, b) = (IMG.Color.R, IMG.Color.G, IMG.Color.B);
        if (DOWN)
        {
            SetAlpha(MAXIMUM_ALPHA);
            MAXIMUM_ALPHA -= Time.Delta;
            if (MAXIMUM_ALPHA < 0.01f)
                Node.SetActive(false);
            return;
        }
        float step = (UNSCALED ? Time.UnscaledDelta : Time.Delta) * SPEED;
        SetAlpha(timer);
        if (st == 1)
        {
            timer -= step;
            if (timer < 0.01f)
            {
                timer = 0;
                st = 0;
            }
        }
        else if (timer < MAXIMUM_ALPHA)
        {
            timer += step;
            if (timer > MAXIMUM_ALPHA)
            {
                timer = MAXIMUM_ALPHA;
                st = 1;
            }
        }
    }

    void SetAlpha(float a) => IMG.Color = new Rgba(r, g, b, a);
}
