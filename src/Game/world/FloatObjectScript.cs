using System.Numerics;
using VezRanger.Engine;

namespace VezRanger.Game.World;

/// <summary>
/// Keeps a body afloat: below <see cref="floatThreshold"/> metres over the water it is pushed up in proportion, its rise
/// damped by the water, and held down a little so that it sits in the water rather than on it.
/// </summary>
public sealed class FloatObjectScript : Component
{
    public float waterLevel = Places.Water.Level;
    public float floatThreshold = 2f;
    public float waterDensity = 0.125f;
    public float downForce = 4f;

    protected override void OnPhysicsStep()
    {
        if (Node.GetComponentInParent<Rigidbody>() is not { } body || body.IsKinematic)
            return;
        float f = 1f - (Node.Position.Y - waterLevel) / floatThreshold;
        if (!(f > 0f))
            return;
        var gravity = new Vector3(0, -9.81f, 0);
        var lift = -gravity * body.Mass * (f - body.Velocity.Y * waterDensity);
        body.AddForceAtPosition(lift + Vector3.UnitY * -downForce * body.Mass, Node.Position);
    }
}
