using VezRanger.Engine;

namespace VezRanger.Game.World;

/// <summary>Keeps an effect's particles undrawn while it has nothing to show: shown while it emits, hidden once its last particle is gone.</summary>
public sealed class PARTICLE_CONTROLLER : Component
{
    ParticleSystem? particles;

    protected override void OnStart() => particles = Hide(GetComponent<ParticleSystem>());

    protected override void OnLateFrame()
    {
        if (Time.EveryNthFrame(8))
            Follow(particles);
    }

    internal static ParticleSystem? Hide(ParticleSystem? particles)
    {
        if (particles != null)
            particles.Drawn = false;
        return particles;
    }

    internal static void Follow(ParticleSystem? particles)
    {
        if (particles == null)
            return;
        if (particles.Emitting)
            particles.Drawn = true;
        else if (particles.Count == 0)
            particles.Drawn = false;
    }
}

/// <summary>The same for an effect that must follow its emission closely (sparks): checked every physics step.</summary>
public sealed class PARTICLE_CONTROLLER1 : Component
{
    ParticleSystem? particles;

    protected override void OnStart() => particles = PARTICLE_CONTROLLER.Hide(GetComponent<ParticleSystem>());

    protected override void OnPhysicsStep() => PARTICLE_CONTROLLER.Follow(particles);
}
