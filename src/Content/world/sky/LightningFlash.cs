using VezRanger.Engine;
using VezRanger.Game.World;

namespace VezRanger.Content.World.Sky;

/// <summary>The lightning's flash: while it shows, the sky and the land light up, and fade back as it goes.</summary>
public sealed class LightningFlash : Component
{
    protected override void OnEnable()
    {
        if (HLX_Sky.Instance is { } sky)
            sky.Flash = 1f;
    }

    protected override void OnDisable()
    {
        if (HLX_Sky.Instance is { } sky)
            sky.Flash = 0f;
    }

    protected override void OnFrame()
    {
        // A flash flickers: bright, a dip, bright again.
        if (HLX_Sky.Instance is { } sky)
            sky.Flash = 0.55f + 0.45f * MathF.Abs(MathF.Sin((float)Time.RealNow * 40f));
    }
}
