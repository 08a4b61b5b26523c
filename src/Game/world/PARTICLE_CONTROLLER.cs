using VezRanger.Engine;

namespace VezRanger.Game.World;

/// <summary>Keeps an effect's particles undrawn while it has nothing to show: shown while it emits, hidden once its last particle is gone.</summary>
public sealed class PARTICLE_CONTROLLER : Component
{
    ParticleSystem? particles;

    protected override void OnStart()
    {
        particles = GetComponent<ParticleSystem>();
        if (particles != null)
            particles.Drawn = false;
    }

    protected override void OnLateFrame()
    {
        if (particles == null || !Time.EveryNthFrame(8))
            return;
        if (particles.Emitting)
            particles.Drawn = true;
        else if (particles.Count == 0)
            particles.Drawn = false;
    }
}
