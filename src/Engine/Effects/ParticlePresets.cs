using System.Numerics;

namespace VezRanger.Engine;

/// <summary>Ready settings for the effects the world needs; each returns the system so a caller can adjust it.</summary>
public static class ParticlePresets
{
    public static ParticleSystem Smoke(Node node, Rgba? color = null)
    {
        var c = color ?? new Rgba(0.55f, 0.55f, 0.57f, 0.55f);
        var p = node.AddComponent<ParticleSystem>();
        p.Rate = 12;
        p.LifetimeMin = 2f;
        p.LifetimeMax = 3.5f;
        p.SizeMin = 0.4f;
        p.SizeMax = 0.7f;
        p.SizeAtEnd = 4f;
        p.SpeedMin = 0.6f;
        p.SpeedMax = 1.2f;
        p.Gravity = -0.05f;
        p.Drag = 0.6f;
        p.ConeAngle = 12;
        p.ColorOverLife = new Gradient((0f, c.WithAlpha(0)), (0.1f, c), (1f, c.Scaled(1.1f).WithAlpha(0)));
        return p;
    }

    /// <summary>Exhaust puffs from a pipe, pushed back as the car moves.</summary>
    public static ParticleSystem Exhaust(Node node)
    {
        var p = Smoke(node, new Rgba(0.4f, 0.4f, 0.42f, 0.35f));
        p.Rate = 18;
        p.LifetimeMin = 0.8f;
        p.LifetimeMax = 1.4f;
        p.SizeMin = 0.12f;
        p.SizeMax = 0.2f;
        p.SizeAtEnd = 6f;
        p.InheritVelocity = 0.3f;
        return p;
    }

    /// <summary>The colour of a petrol engine's exhaust over a puff's life: a faint pale haze.</summary>
    public static Gradient PetrolSmoke => Gradient.Fade(new Rgba(0.78f, 0.8f, 0.84f, 0.35f), new Rgba(0.8f, 0.82f, 0.86f, 0f));

    /// <summary>A diesel's exhaust: darker and thicker.</summary>
    public static Gradient DieselSmoke => Gradient.Fade(new Rgba(0.32f, 0.32f, 0.33f, 0.55f), new Rgba(0.4f, 0.4f, 0.4f, 0f));

    /// <summary>Brown dust thrown up behind wheels, more the faster they go.</summary>
    public static ParticleSystem Dust(Node node)
    {
        var c = new Rgba(0.6f, 0.5f, 0.37f, 0.45f);
        var p = node.AddComponent<ParticleSystem>();
        p.Rate = 0;
        p.RatePerMetre = 2.5f;
        p.LifetimeMin = 1.2f;
        p.LifetimeMax = 2.2f;
        p.SizeMin = 0.5f;
        p.SizeMax = 0.9f;
        p.SizeAtEnd = 3.5f;
        p.SpeedMin = 0.5f;
        p.SpeedMax = 1.5f;
        p.Gravity = 0.02f;
        p.Drag = 1.2f;
        p.Shape = ParticleShape.Sphere;
        p.ShapeRadius = 0.3f;
        p.ColorOverLife = new Gradient((0f, c.WithAlpha(0)), (0.15f, c), (1f, c.WithAlpha(0)));
        return p;
    }

    /// <summary>Water or mud thrown from a wheel or a splash.</summary>
    public static ParticleSystem Spray(Node node, Rgba? color = null)
    {
        var c = color ?? new Rgba(0.75f, 0.82f, 0.88f, 0.6f);
        var p = node.AddComponent<ParticleSystem>();
        p.Rate = 30;
        p.LifetimeMin = 0.5f;
        p.LifetimeMax = 0.9f;
        p.SizeMin = 0.08f;
        p.SizeMax = 0.16f;
        p.SizeAtEnd = 2f;
        p.SpeedMin = 3f;
        p.SpeedMax = 5f;
        p.Gravity = 1f;
        p.ConeAngle = 25;
        p.ColorOverLife = Gradient.Fade(c, c.WithAlpha(0));
        return p;
    }

    /// <summary>Rain falling over a box around the node; keep the node over the camera.</summary>
    public static ParticleSystem Rain(Node node, float intensity = 1f)
    {
        var p = node.AddComponent<ParticleSystem>();
        p.Look = ParticleLook.Rain;
        p.Shape = ParticleShape.Box;
        p.BoxSize = new Vector3(40, 40, 0);
        p.ShapeOffset = new Vector3(0, 0, 0);
        node.LocalRotation = MathX.Euler(90, 0, 0);
        p.Rate = 1500 * intensity;
        p.MaxParticles = 3000;
        p.LifetimeMin = p.LifetimeMax = 1.1f;
        p.SizeMin = 0.02f;
        p.SizeMax = 0.03f;
        p.SpeedMin = 13f;
        p.SpeedMax = 15f;
        p.SpinMax = 0;
        var c = new Rgba(0.75f, 0.8f, 0.88f, 0.45f);
        p.ColorOverLife = Gradient.Constant(c);
        return p;
    }

    /// <summary>Snow drifting over a box around the node.</summary>
    public static ParticleSystem Snow(Node node, float intensity = 1f)
    {
        var p = Rain(node, intensity);
        p.Look = ParticleLook.Soft;
        p.Rate = 500 * intensity;
        p.LifetimeMin = p.LifetimeMax = 8f;
        p.SizeMin = 0.05f;
        p.SizeMax = 0.09f;
        p.SpeedMin = 1.5f;
        p.SpeedMax = 2.2f;
        p.Force = new Vector3(0.3f, 0, 0.15f);
        p.SpinMax = 90;
        p.ColorOverLife = Gradient.Constant(new Rgba(0.95f, 0.96f, 1f, 0.9f));
        return p;
    }

    /// <summary>A shower of sparks; call <see cref="ParticleSystem.Burst"/> for each hit.</summary>
    public static ParticleSystem Sparks(Node node)
    {
        var p = node.AddComponent<ParticleSystem>();
        p.Look = ParticleLook.Streak;
        p.Emitting = false;
        p.LifetimeMin = 0.25f;
        p.LifetimeMax = 0.6f;
        p.SizeMin = 0.03f;
        p.SizeMax = 0.05f;
        p.SpeedMin = 4f;
        p.SpeedMax = 8f;
        p.Gravity = 1f;
        p.ConeAngle = 50;
        p.ColorOverLife = new Gradient(
            (0f, new Rgba(1f, 0.95f, 0.7f)),
            (0.5f, new Rgba(1f, 0.6f, 0.2f)),
            (1f, new Rgba(0.8f, 0.2f, 0.05f, 0))
        );
        return p;
    }

    /// <summary>Flames with a little smoke above: a campfire, a burning wreck.</summary>
    public static ParticleSystem Fire(Node node, float size = 1f)
    {
        var p = node.AddComponent<ParticleSystem>();
        p.Look = ParticleLook.Glow;
        node.LocalRotation = MathX.Euler(-90, 0, 0);
        p.Rate = 40 * size;
        p.LifetimeMin = 0.5f;
        p.LifetimeMax = 0.9f;
        p.SizeMin = 0.35f * size;
        p.SizeMax = 0.6f * size;
        p.SizeAtEnd = 0.3f;
        p.SpeedMin = 0.8f * size;
        p.SpeedMax = 1.6f * size;
        p.Gravity = -0.1f;
        p.Shape = ParticleShape.Cone;
        p.ShapeRadius = 0.25f * size;
        p.ConeAngle = 10;
        p.ColorOverLife = new Gradient(
            (0f, new Rgba(1f, 0.85f, 0.4f, 0f)),
            (0.15f, new Rgba(1f, 0.7f, 0.25f, 0.9f)),
            (0.6f, new Rgba(0.9f, 0.3f, 0.08f, 0.6f)),
            (1f, new Rgba(0.4f, 0.1f, 0.05f, 0f))
        );
        return p;
    }
}
