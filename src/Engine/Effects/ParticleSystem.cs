using System.Numerics;

namespace VezRanger.Engine;

/// <summary>Where new particles start and which way they fly.</summary>
public enum ParticleShape
{
    /// <summary>From the node's position, in all directions.</summary>
    Point,

    /// <summary>From anywhere inside a sphere of <see cref="ParticleSystem.ShapeRadius"/>, outwards.</summary>
    Sphere,

    /// <summary>From a disc of <see cref="ParticleSystem.ShapeRadius"/>, along the node's +Z within <see cref="ParticleSystem.ConeAngle"/>.</summary>
    Cone,

    /// <summary>From anywhere inside <see cref="ParticleSystem.BoxSize"/>, along the node's +Z: rain and snow over an area.</summary>
    Box,
}

/// <summary>How particles are drawn.</summary>
public enum ParticleLook
{
    /// <summary>Soft round puffs blended over the scene: smoke, dust, spray, snow.</summary>
    Soft,

    /// <summary>Bright additive glows: fire, embers.</summary>
    Glow,

    /// <summary>Additive streaks stretched along their motion: sparks.</summary>
    Streak,

    /// <summary>Thin blended streaks stretched along their motion: rain.</summary>
    Rain,
}

/// <summary>
/// Emits, moves and ages particles each frame; the renderer draws them. Every setting may change while it runs
/// (emission on and off, rate, size, speed, gravity, shape offset), as the rules do for exhaust, wheel spray and weather.
/// </summary>
public sealed class ParticleSystem : Component
{
    public struct Particle
    {
        public Vector3 Position;
        public Vector3 Velocity;
        public float Age;
        public float Lifetime;
        public float Size;
        public float Spin;
        public float Angle;
    }

    Particle[] particles = new Particle[64];
    float emitDebt;
    EffectRandom random;
    bool seeded;

    /// <summary>Emits continuously while true; living particles finish their lives when it turns off.</summary>
    public bool Emitting { get; set; } = true;

    /// <summary>Particles a second while emitting.</summary>
    public float Rate { get; set; } = 10f;

    /// <summary>Particles per metre the node moves, on top of <see cref="Rate"/> (dust behind a wheel).</summary>
    public float RatePerMetre { get; set; }

    /// <summary>The most particles alive at once.</summary>
    public int MaxParticles { get; set; } = 500;

    public float LifetimeMin { get; set; } = 1f;
    public float LifetimeMax { get; set; } = 2f;

    /// <summary>Diameter in metres at birth.</summary>
    public float SizeMin { get; set; } = 0.3f;
    public float SizeMax { get; set; } = 0.5f;

    /// <summary>Size at the end of life as a multiple of the size at birth.</summary>
    public float SizeAtEnd { get; set; } = 1f;

    public float SpeedMin { get; set; } = 1f;
    public float SpeedMax { get; set; } = 2f;

    /// <summary>Multiplies every particle's speed, live; 1 leaves it.</summary>
    public float SpeedModifier { get; set; } = 1f;

    /// <summary>Multiple of the world's gravity; negative rises like warm smoke.</summary>
    public float Gravity { get; set; }

    /// <summary>Fraction of speed lost per second to the air.</summary>
    public float Drag { get; set; }

    /// <summary>A constant push in metres per second squared: wind.</summary>
    public Vector3 Force { get; set; }

    /// <summary>Part of the emitter's own velocity handed to new particles.</summary>
    public float InheritVelocity { get; set; }

    public ParticleShape Shape { get; set; } = ParticleShape.Cone;

    /// <summary>Moves the emitting shape from the node, in its own axes.</summary>
    public Vector3 ShapeOffset { get; set; }

    public float ShapeRadius { get; set; } = 0.1f;

    /// <summary>Half-angle in degrees of a cone's spread.</summary>
    public float ConeAngle { get; set; } = 15f;

    public Vector3 BoxSize { get; set; } = new(10, 0, 10);

    public Gradient ColorOverLife { get; set; } = Gradient.Fade(Rgba.White, Rgba.White.WithAlpha(0));

    public ParticleLook Look { get; set; } = ParticleLook.Soft;

    /// <summary>Degrees a second that particles turn, at most, either way.</summary>
    public float SpinMax { get; set; } = 30f;

    /// <summary>Particles live in the world and stay where they were born when the node moves; off, they move with it.</summary>
    public bool WorldSpace { get; set; } = true;

    /// <summary>Seconds of simulation run at once when the system starts, so smoke is already standing.</summary>
    public float Prewarm { get; set; }

    /// <summary>
    /// Whether its puffs thin out where they cut into a surface. While its puffs are small and faint by the time they
    /// reach one, a system does without, and spares the view a copy of its depth.
    /// </summary>
    public bool SoftEdge { get; set; } = true;

    /// <summary>A picture for each particle in place of the soft round puff.</summary>
    public Texture? Texture { get; set; }

    public int Count { get; private set; }

    /// <summary>Whether its particles are drawn; off, they live on unseen.</summary>
    public bool Drawn { get; set; } = true;

    public ReadOnlySpan<Particle> Particles => particles.AsSpan(0, Count);

    Vector3 lastPosition;
    bool hasLast;

    protected internal override void OnEnable()
    {
        hasLast = false;
    }

    protected internal override void OnStart()
    {
        if (Prewarm > 0)
            for (float t = 0; t < Prewarm; t += 1f / 30f)
                Step(1f / 30f);
    }

    protected internal override void OnFrame() => Step(Time.Delta);

    /// <summary>Emits a number of particles at once: a puff, a splash, a shower of sparks.</summary>
    public void Burst(int count)
    {
        for (int i = 0; i < count; i++)
            Spawn(Vector3.Zero);
    }

    /// <summary>Removes every living particle.</summary>
    public void Clear() => Count = 0;

    /// <summary>Advances the system by some seconds.</summary>
    public void Step(float dt)
    {
        if (dt <= 0)
            return;
        if (!RenderSettings.Particles)
        {
            Count = 0;
            return;
        }
        var pos = Node.Position;
        var emitterVelocity = hasLast ? (pos - lastPosition) / dt : Vector3.Zero;
        float moved = hasLast ? Vector3.Distance(pos, lastPosition) : 0f;
        lastPosition = pos;
        hasLast = true;

        var gravity = new Vector3(0, -9.81f * Gravity, 0) + Force;
        float keep = MathF.Max(0f, 1f - Drag * dt);
        int alive = 0;
        for (int i = 0; i < Count; i++)
        {
            var p = particles[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime)
                continue;
            p.Velocity = (p.Velocity + gravity * dt) * keep;
            p.Position += p.Velocity * SpeedModifier * dt;
            p.Angle += p.Spin * dt;
            particles[alive++] = p;
        }
        Count = alive;

        if (Emitting)
        {
            emitDebt += Rate * dt + RatePerMetre * moved;
            int n = (int)emitDebt;
            emitDebt -= n;
            for (int i = 0; i < n; i++)
                Spawn(emitterVelocity * InheritVelocity);
        }
    }

    void Spawn(Vector3 extraVelocity)
    {
        if (Count >= MaxParticles)
            return;
        if (!seeded)
        {
            random = new EffectRandom((uint)Node.Path.GetHashCode() ^ 0x51ED27u);
            seeded = true;
        }
        if (Count == particles.Length)
            Array.Resize(ref particles, Math.Min(particles.Length * 2, Math.Max(MaxParticles, 64)));
        var rot = Node.Rotation;
        Vector3 local;
        Vector3 dir;
        switch (Shape)
        {
            case ParticleShape.Sphere:
                local = random.InSphere() * ShapeRadius;
                dir = local.LengthSquared() > 1e-6f ? Vector3.Normalize(local) : Vector3.UnitY;
                break;
            case ParticleShape.Box:
                local = new Vector3(
                    random.Range(-0.5f, 0.5f) * BoxSize.X,
                    random.Range(-0.5f, 0.5f) * BoxSize.Y,
                    random.Range(-0.5f, 0.5f) * BoxSize.Z
                );
                dir = Vector3.UnitZ;
                break;
            case ParticleShape.Cone:
            {
                float a = random.Range(0, MathF.Tau);
                float r = MathF.Sqrt(random.Value()) * ShapeRadius;
                local = new Vector3(MathF.Cos(a) * r, MathF.Sin(a) * r, 0);
                float spread = MathF.Tan(ConeAngle * MathX.Deg2Rad) * MathF.Sqrt(random.Value());
                dir = Vector3.Normalize(new Vector3(MathF.Cos(a) * spread, MathF.Sin(a) * spread, 1f));
                break;
            }
            default:
                local = Vector3.Zero;
                dir = random.InSphere();
                dir = dir.LengthSquared() > 1e-6f ? Vector3.Normalize(dir) : Vector3.UnitY;
                break;
        }
        var worldPos = Node.TransformPoint(local + ShapeOffset);
        var worldDir = Vector3.Transform(dir, rot);
        particles[Count++] = new Particle
        {
            Position = WorldSpace ? worldPos : local + ShapeOffset,
            Velocity = (WorldSpace ? worldDir : dir) * random.Range(SpeedMin, SpeedMax) + extraVelocity,
            Lifetime = MathF.Max(0.01f, random.Range(LifetimeMin, LifetimeMax)),
            Size = random.Range(SizeMin, SizeMax),
            Spin = random.Range(-SpinMax, SpinMax),
            Angle = random.Range(0, 360),
        };
    }

    /// <summary>Size and colour of a particle now.</summary>
    public (float Size, Rgba Color) Appearance(in Particle p)
    {
        float t = p.Age / p.Lifetime;
        return (p.Size * (1f + (SizeAtEnd - 1f) * t), ColorOverLife.Evaluate(t));
    }
}
