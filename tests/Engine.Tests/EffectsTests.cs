/*
 * Checks particles, gradients, skid marks, trails and decals by running frames and reading the
 * state they leave, with nothing compared as a picture. Time comes only from the fixture's frames,
 * 60 to the second, so each expected count, distance or opacity follows from a frame count. Tests
 * that need exact figures first take the spread out of the emitter, by setting its minimum and
 * maximum alike or its radius and cone to zero.
 */
using System.Numerics;

namespace VezRanger.Engine.Tests;

[Collection("engine")]
public class EffectsTests : EngineFixture
{
    ParticleSystem Emitter(float rate, float lifetime)
    {
        var p = Scene.CreateNode("emitter").AddComponent<ParticleSystem>();
        p.Rate = rate;
        // With equal ends each particle lives equally long, so the counts can be worked out.
        p.LifetimeMin = p.LifetimeMax = lifetime;
        return p;
    }

    [Fact]
    public void ParticlesAreEmittedAtTheRateAndDieAtTheirLifetime()
    {
        var p = Emitter(rate: 30, lifetime: 0.5f);
        Frames(60); // one second at 60 frames
        // a steady state: rate × lifetime alive
        Assert.InRange(p.Count, 14, 16);
        p.Emitting = false;
        Frames(20);
        // After 20 frames, a third of a second, only particles younger than 0.17 s at the stop
        // remain: about 30 × 0.17 = 5.
        Assert.InRange(p.Count, 1, 10);
        Frames(20);
        Assert.Equal(0, p.Count);
    }

    [Fact]
    public void BurstsRespectTheCeilingAndTheGlobalSwitch()
    {
        var p = Emitter(rate: 0, lifetime: 5);
        p.MaxParticles = 25;
        p.Burst(40);
        // No frame has run yet, so the burst itself must fill the system and stop at the ceiling.
        Assert.Equal(25, p.Count);
        RenderSettings.Particles = false;
        try
        {
            Frames(1);
            Assert.Equal(0, p.Count);
        }
        finally
        {
            // The switch is static, so it is put back even when the assert fails; otherwise it
            // could stay off for later tests.
            RenderSettings.Particles = true;
        }
    }

    [Fact]
    public void GravityAndSpeedModifierMoveParticlesLive()
    {
        var p = Emitter(rate: 0, lifetime: 10);
        p.SpeedMin = p.SpeedMax = 0;
        p.Gravity = 1;
        p.Burst(1);
        Frames(60);
        float fallen = -p.Particles[0].Position.Y;
        Assert.InRange(fallen, 4.5f, 5.2f); // ½·g·t² after one second
        // The particle is falling at nearly 10 m/s by now, so without the modifier ten more frames
        // would take it over 1.5 m further.
        p.SpeedModifier = 0;
        Frames(10);
        Assert.Equal(-fallen, p.Particles[0].Position.Y, 3);
    }

    [Fact]
    public void ShapeOffsetAndConeFollowTheNode()
    {
        var p = Emitter(rate: 0, lifetime: 10);
        p.Node.Position = new Vector3(10, 0, 0);
        p.Node.Rotation = MathX.Euler(0, 90, 0); // +Z turns to +X
        p.ShapeOffset = new Vector3(0, 0, 2);
        p.ShapeRadius = 0;
        p.ConeAngle = 0;
        p.Burst(1);
        var q = p.Particles[0];
        // The offset of 2 along the node's +Z becomes 2 along +X, added to the node's x of 10.
        Assert.True(Vector3.Distance(new Vector3(12, 0, 0), q.Position) < 1e-3f);
        Assert.True(Vector3.Dot(Vector3.Normalize(q.Velocity), Vector3.UnitX) > 0.999f);
    }

    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(0.25f, 0.5f)]
    [InlineData(0.5f, 0f)]
    [InlineData(2f, 0f)]
    public void GradientsBlendBetweenKeys(float t, float red)
    {
        // The keys are given out of order on purpose of the check: 0.25 lies halfway from white at
        // 0 to black at 0.5, giving 0.5, and 2 keeps the last key's colour.
        var g = new Gradient((0.5f, Rgba.Black), (0f, Rgba.White));
        Assert.Equal(red, g.Evaluate(t).R, 4);
    }

    [Fact]
    public void SkidMarksContinueAStripPerWheelAndReuseTheOldestQuads()
    {
        var marks = Scene.CreateNode("skids").AddComponent<SkidMarks>();
        marks.SetCapacity(4);
        for (int i = 0; i < 8; i++)
            marks.Add(0, new Vector3(0, 0, i), Vector3.UnitY, Vector3.UnitZ, 0.3f, new Rgba(0, 0, 0, 1));
        Assert.Equal(4, marks.QuadCount);
        var d = marks.Mesh.Data;
        // seven quads in a ring of four: the fifth, from z=4 to z=5, took the first one's place
        Assert.Equal(5f, d.Positions[2].Z, 3);
        Assert.Equal(0.3f, Vector3.Distance(d.Positions[2], d.Positions[3]), 3);
        // a wheel's first point lays nothing; ending a strip starts afresh
        marks.End(0);
        int version = marks.Mesh.Version;
        marks.Add(0, new Vector3(5, 0, 0), Vector3.UnitY, Vector3.UnitZ, 0.3f, new Rgba(0, 0, 0, 1));
        // An unchanged version shows that the lone point did not touch the mesh.
        Assert.Equal(version, marks.Mesh.Version);
        // The test adds no renderer itself, so the marks must have one on their node, drawing the
        // same mesh they write to.
        Assert.Same(marks.Mesh, marks.Node.GetComponent<MeshRenderer>()!.Mesh);
    }

    [Fact]
    public void TrailsDropPointsOlderThanTheirLifetime()
    {
        var node = Scene.CreateNode("car");
        var trail = node.AddComponent<TrailRenderer>();
        trail.Lifetime = 0.5f;
        for (int i = 0; i < 30; i++)
        {
            // The node moves a metre each frame, so each frame has a new place to record.
            node.Position = new Vector3(0, 0, i);
            Frames(1);
        }
        // half a second at 60 frames holds about 30 points; all are within the lifetime
        Assert.InRange(trail.Points.Count, 29, 31);
        trail.Emitting = false;
        // Forty frames last 0.67 s, longer than the 0.5 s lifetime, so even the newest point has
        // aged out.
        Frames(40);
        Assert.Empty(trail.Points);
    }

    [Fact]
    public void DecalsFadeAndGoAfterTheirLifetime()
    {
        var d = Scene.CreateNode("mud").AddComponent<Decal>();
        d.Lifetime = 0.5f;
        Frames(1);
        Assert.Equal(1f, d.Opacity);
        Frames(60);
        // The fade comes after the lifetime: 61 frames are 1.02 s, about half a second past it,
        // and the decal is half faded. At 101 frames, 1.68 s, it must be gone along with its node.
        Assert.InRange(d.Opacity, 0.4f, 0.6f);
        Frames(40);
        Assert.True(d.Node.IsDestroyed);
    }
}
