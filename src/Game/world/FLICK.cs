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
        // On while the timer is below 1 and off from 1 to 2; the restart at −1 gives two seconds on, one off.
        light.Enabled = TIMER < 1;
        if (TIMER > 2)
            TIMER = -1;
    }
}
