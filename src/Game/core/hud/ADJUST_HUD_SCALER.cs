using System.Numerics;
using VezRanger.Engine;

namespace VezRanger.Game.Core;

/// <summary>Sizes a HUD element by the HUD-size option: 0.2 larger or smaller than it was designed, never compounding.</summary>
public sealed class ADJUST_HUD_SCALER : Component
{
    /// <summary>The element's horizontal scale as designed.</summary>
    public float CURRENT_HUD_SIZE;

    /// <summary>The option last applied: 1 large, 0 standard, -1 small.</summary>
    public int SCALE;

    const float Step = 0.2f;

    protected override void OnCreate() => CURRENT_HUD_SIZE = Node.LocalScale.X;

    protected override void OnEnable()
    {
        SCALE = Boot.GAMEPLAY_OPTIONS.HudScale.Get();
        float s = CURRENT_HUD_SIZE;
        if (SCALE is < -1 or > 1)
            return;
        float size = s + SCALE * Step;
        Node.LocalScale = new Vector3(size, size, 1);
    }
}
