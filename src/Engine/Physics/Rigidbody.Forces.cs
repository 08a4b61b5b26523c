/*
 * Turns pushes on a body into motion by two routes. Force and Acceleration modes add to the shared
 * force and torque sums, which BeforeWorldStep turns into velocity and RecordPose clears; Impulse
 * and VelocityChange alter the handle's velocities at once. The pushes end in AddForceAtPosition
 * or AddTorque, which ignore kinematic bodies, bodies without a handle and non-finite input.
 * Mobility and EffectiveMass tell how readily a point yields to an impulse, using the same inverse
 * inertia product as the impulses.
 */
using System.Numerics;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace VezRanger.Engine;

/// <summary>The forces, torques and impulses laid on a body, and how it answers a push at a point.</summary>
public sealed partial class Rigidbody
{
    public void AddForce(Vector3 f, ForceMode mode = ForceMode.Force) => AddForceAtPosition(f, WorldCenterOfMass, mode);

    public void AddRelativeForce(Vector3 f, ForceMode mode = ForceMode.Force) => AddForce(Vector3.Transform(f, Node.Rotation), mode);

    /// <summary>
    /// Force and point are in world space. The arm runs from the handle's centre of mass: 10 N
    /// along +Y, applied 2 m along +X from it, adds a torque of 20 about +Z.
    /// </summary>
    public void AddForceAtPosition(Vector3 f, Vector3 worldPoint, ForceMode mode = ForceMode.Force)
    {
        if (kinematic || Handle == null || !f.IsFinite())
            return;
        var com = Handle.Position.ToV();
        switch (mode)
        {
            case ForceMode.Force:
                force += f;
                torque += Vector3.Cross(worldPoint - com, f);
                break;
            case ForceMode.Acceleration:
                // Multiplying by mass cancels the division in BeforeWorldStep, so heavy and light
                // bodies speed up alike.
                force += f * mass;
                torque += Vector3.Cross(worldPoint - com, f * mass);
                break;
            case ForceMode.Impulse:
                ApplyImpulse(f, worldPoint);
                break;
            case ForceMode.VelocityChange:
                ApplyImpulse(f * mass, worldPoint);
                break;
        }
        Handle.SetActivationState(true);
    }

    public void AddTorque(Vector3 t, ForceMode mode = ForceMode.Force)
    {
        if (kinematic || Handle == null || !t.IsFinite())
            return;
        switch (mode)
        {
            case ForceMode.Force:
                torque += t;
                break;
            case ForceMode.Acceleration:
                // BeforeWorldStep multiplies by the inverse inertia; scaling by the inertia first
                // makes t the angular acceleration, whatever the body's shape.
                torque += InertiaTimes(t);
                break;
            case ForceMode.Impulse:
                Handle.AngularVelocity += InverseInertiaTimes(t).ToJ();
                break;
            case ForceMode.VelocityChange:
                Handle.AngularVelocity += t.ToJ();
                break;
        }
        Handle.SetActivationState(true);
    }

    public void AddRelativeTorque(Vector3 t, ForceMode mode = ForceMode.Force) => AddTorque(Vector3.Transform(t, Node.Rotation), mode);

    /// <summary>
    /// A blast at <paramref name="origin"/>: full force at the centre, falling to nothing at <paramref name="radius"/>,
    /// lifted by <paramref name="upwards"/> metres under the centre.
    /// </summary>
    public void AddExplosionForce(float strength, Vector3 origin, float radius, float upwards = 0f, ForceMode mode = ForceMode.Force)
    {
        var com = WorldCenterOfMass;
        // The distance is measured from the lowered point too. With radius 10, upwards 3 and a
        // body 4 m to the side, d is (4, 3, 0), the distance 5, the falloff 0.5 and the direction
        // (0.8, 0.6, 0).
        var from = origin - new Vector3(0, upwards, 0);
        var d = com - from;
        float dist = d.Length();
        if (radius > 0 && dist > radius)
            return;
        // A radius of zero or less means no limit and full strength at any distance.
        float falloff = radius > 0 ? 1f - dist / radius : 1f;
        // At the centre there is no direction to normalise, so the push goes straight up.
        var dir = dist > 1e-4f ? d / dist : Vector3.UnitY;
        AddForceAtPosition(dir * strength * falloff, com, mode);
    }

    /// <summary>
    /// Needs a non-null Handle, and leaves waking the body to the caller.
    /// </summary>
    internal void ApplyImpulse(Vector3 impulse, Vector3 worldPoint)
    {
        var com = Handle!.Position.ToV();
        Handle.Velocity += (impulse / mass).ToJ();
        Handle.AngularVelocity += InverseInertiaTimes(Vector3.Cross(worldPoint - com, impulse)).ToJ();
    }

    /// <summary>The mass that an impulse along <paramref name="direction"/> at a world point meets, turning included.</summary>
    internal float EffectiveMass(Vector3 worldPoint, Vector3 direction)
    {
        float k = Mobility(worldPoint, direction);
        // Kinematic bodies and those without a handle have zero mobility, so they count as
        // immovable.
        return k > 1e-12f ? 1f / k : float.PositiveInfinity;
    }

    /// <summary>Velocity gained along <paramref name="direction"/> at a world point per unit impulse there.</summary>
    internal float Mobility(Vector3 worldPoint, Vector3 direction)
    {
        if (Handle == null || kinematic)
            return 0f;
        // Expects a unit direction. Through the centre of mass rn is zero and only 1 / mass
        // remains: 0.5 for 2 kg. Off centre, the turning term adds to it.
        var rn = Vector3.Cross(worldPoint - Handle.Position.ToV(), direction);
        return 1f / mass + Vector3.Dot(rn, InverseInertiaTimes(rn));
    }

    Vector3 InverseInertiaTimes(Vector3 worldVector)
    {
        var q = Handle!.Orientation;
        // The inverse inertia is held in the body's own axes, so the vector is turned into them,
        // multiplied, then turned back to world space.
        var local = JVector.ConjugatedTransform(worldVector.ToJ(), q);
        var inv = Handle.InverseInertia;
        var r = JVector.Transform(local, inv);
        return JVector.Transform(r, q).ToV();
    }

    Vector3 InertiaTimes(Vector3 worldVector)
    {
        var q = Handle!.Orientation;
        var local = JVector.ConjugatedTransform(worldVector.ToJ(), q);
        JSymmetricMatrix.Inverse(Handle.InverseInertia, out var inertia);
        return JVector.Transform(JVector.Transform(local, inertia), q).ToV();
    }
}
