using VezRanger.Engine;
using VezRanger.Engine.UI;

namespace VezRanger.Game.Player;

/// <summary>Makes a meter's icon pulse while its need runs low; steady and fully shown otherwise.</summary>
public sealed class IconBlink : Component
{
    /// <summary>Pulses a second.</summary>
    public float Rate = 2f;

    public Graphic? Icon;

    bool blinking;

    public void Set(bool on)
    {
        if (on)
            blinking = true;
        else
            Steady();
    }

    public void Steady()
    {
        blinking = false;
        if (Icon != null)
            Icon.Color = Icon.Color.WithAlpha(1);
    }

    protected override void OnFrame()
    {
        if (blinking && Icon != null)
            Icon.Color = Icon.Color.WithAlpha(0.35f + 0.65f * (0.5f + 0.5f * MathF.Cos((float)(Time.RealNow * Rate) * MathF.Tau)));
    }
}
