using VezRanger.Engine;

namespace VezRanger.Game.World;

/// <summary>A failing light: after its first cycle it shines for two seconds and goes out for one.</summary>
public sealed class FLICK : Component
{
    public float TIMER;
    Engine.Light? light;

    protected override void OnStart() => light = GetComponent<Engine.Light>();

    protected override void OnFrame()
    {
        TIMER += Time.Delta;
        if (light == null)
            return;
        if (TIMER < 1)
            light.Enabled = true;
        if (TIMER > 2)
        {
            light.Enabled = false;
            TIMER = -1;
        }
    }
}
