/*
 * Builds a fresh node for each effect, carrying a particle system already loaded with its single
 * burst and a timer that removes it. The public methods differ only in the name, colour, count,
 * size, speed and gravity they hand to the shared builder. The returned node has no parent yet, so
 * the caller must add it to the scene and place it.
 */
using VezRanger.Content.Kit;
using VezRanger.Engine;
using VezRanger.Game.World;

namespace VezRanger.Content.World.Life;

/// <summary>The one-shot effects of the world's props: dust, splinters, leaves, snow and pumpkin pulp.</summary>
public static class Bursts
{
    /// <summary>
    /// The one effect with negative gravity, which also makes its particles grow as they age.
    /// </summary>
    public static Node Dust() => Burst("Dust", new Rgba(0.62f, 0.56f, 0.47f, 0.7f), 24, 0.25f, 1.2f, 1.5f, 3f, -1f, ParticleLook.Soft);

    public static Node Splinters() => Burst("Splinters", Palette.Planks, 40, 0.06f, 0.12f, 3f, 7f, 9f, ParticleLook.Soft);

    public static Node Straw() => Burst("Straw", Palette.Hay, 60, 0.06f, 0.14f, 2f, 5f, 4f, ParticleLook.Soft);

    public static Node Leaves() => Burst("Leaves", Palette.Bush, 60, 0.08f, 0.14f, 1.5f, 4f, 2.5f, ParticleLook.Soft);

    public static Node Snow() => Burst("Snow", Palette.Snow, 70, 0.1f, 0.3f, 2f, 5f, 6f, ParticleLook.Soft);

    public static Node Feathers() => Burst("Feathers", Palette.FrameWhite, 30, 0.05f, 0.09f, 1f, 3f, 0.6f, ParticleLook.Soft);

    public static Node Pulp() => Burst("Pumpkin pulp", Palette.PaintOchre, 50, 0.08f, 0.16f, 2.5f, 6f, 9f, ParticleLook.Soft);

    static Node Burst(
        string name,
        Rgba color,
        int count,
        float sizeMin,
        float sizeMax,
        float speedMin,
        float speedMax,
        float gravity,
        ParticleLook look
    )
    {
        var node = new Node(name);
        var p = node.AddComponent<ParticleSystem>();
        // Continuous emission stays off, so the particles come only from the burst below.
        p.Emitting = false;
        p.Rate = 0;
        p.LifetimeMin = 0.8f;
        p.LifetimeMax = 1.8f;
        p.SizeMin = sizeMin;
        p.SizeMax = sizeMax;
        // Dust, at gravity -1, ends at 3; feathers, at 0.6, stay at 1.
        p.SizeAtEnd = gravity < 0 ? 3f : 1f;
        p.SpeedMin = speedMin;
        p.SpeedMax = speedMax;
        p.Gravity = gravity;
        p.Drag = 0.8f;
        p.Shape = ParticleShape.Sphere;
        p.ShapeRadius = 0.4f;
        p.Look = look;
        // Colour holds for 70% of a life, then fades out: a 1.8 s particle starts fading at 1.26
        // s.
        p.ColorOverLife = new Gradient((0f, color), (0.7f, color), (1f, color.WithAlpha(0)));
        // Particles live in the node's space, so that the burst lands wherever the node is placed.
        p.WorldSpace = false;
        p.Burst(count);
        // Must outlast LifetimeMax, or the node goes while particles still show; 4 s leaves 2.2 s
        // to spare.
        node.AddComponent(new destroyAfter { destroyTime = 4f });
        return node;
    }
}
