using VezRanger.Engine;
using VezRanger.Engine.UI;

namespace VezRanger.Game.Core;

/// <summary>
/// A flash over the screen as it is shown: green for health restored, white for the adrenaline or the eagle's eye,
/// red for a hit; it fades and hides itself.
/// </summary>
public sealed class HP_ADD : Component
{
    public bool HP,
        ADRENALINE,
        EAGLE,
        ARENA;
    public Action? HP_SND,
        ADRENALINE_SND,
        EAGLE_SND;
    public Image SPR = null!;
    public float alpha;

    static readonly Rgba Green = new(0, 1, 0, 1);
    static readonly Rgba Red = new(1, 0, 0, 1);

    protected override void OnEnable()
    {
        if (ARENA)
        {
            SPR.Color = SPR.Color with { A = alpha };
            alpha = 0.6f;
        }
        if (EAGLE)
            Flash(Rgba.White, 1, EAGLE_SND);
        if (HP)
            Flash(Green, 0.8f, HP_SND);
        if (ADRENALINE)
            Flash(Rgba.White, 0.8f, ADRENALINE_SND);
        if (!ARENA && !EAGLE && !HP && !ADRENALINE)
            Flash(Red, 0.8f, null);
    }

    void Flash(Rgba color, float strength, Action? sound)
    {
        SPR.Color = color;
        alpha = strength;
        sound?.Invoke();
    }

    protected override void OnFrame()
    {
        if (alpha < 0.01f)
        {
            Node.SetActive(false);
            return;
        }
        alpha -= (EAGLE ? 0.25f : 0.5f) * Time.Delta;
        SPR.Color = SPR.Color with { A = alpha };
    }
}
