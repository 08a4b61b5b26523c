using System.Numerics;

namespace VezRanger.Engine;

/// <summary>
/// The wheel's suspension pass: the ray to the ground, the spring and damper, and the contact it leaves for the tyre.
/// </summary>
public sealed partial class WheelCollider
{
    // What the suspension pass leaves for the tyre pass of the same sub-step.
    bool touching;
    Vector3 contact,
        contactNormal,
        suspensionUp,
        tyreForward,
        tyreSide;
    float tyreRadius,
        tyreInertia,
        tyreLoad,
        pointLift;
    Collider? groundCollider;
    Rigidbody? groundBody;

    /// <summary>The ray, the spring and damper: weight first, for all wheels, so that grip works on the settled body.</summary>
    void Suspend(Rigidbody rb, float h)
    {
        var handle = rb.Handle!;
        var q = handle.Orientation.ToQ();
        var origin = handle.Position.ToV() - Vector3.Transform(rb.CenterOfMass, q);
        var wheel = onBody * Matrix4x4.CreateFromQuaternion(q) * Matrix4x4.CreateTranslation(origin);
        var top = Vector3.Transform(Center, wheel);
        var upScaled = Vector3.TransformNormal(Vector3.UnitY, wheel);
        float scale = upScaled.Length();
        var up = upScaled / scale;
        var forward0 = Vector3.Normalize(Vector3.TransformNormal(Vector3.UnitZ, wheel));
        var forward = Vector3.Transform(forward0, Quaternion.CreateFromAxisAngle(up, SteerAngle * MathX.Deg2Rad));
        float radius = MathF.Max(0.01f, Radius * scale);
        float travel = MathF.Max(0.001f, SuspensionDistance * scale);
        tyreRadius = radius;
        tyreInertia = MathF.Max(0.05f, 0.5f * MathF.Max(Mass, 1f) * radius * radius);
        suspensionUp = up;
        pointLift = ForceAppPointDistance * scale;

        // Start the ray well above the wheel so that ground pushed up through it still counts.
        float lift = radius + 4f * travel;
        touching = Physics.Raycast(top + up * lift, -up, out var ray, lift + travel + radius, GroundMask, true, rb);
        // A ray begun inside a solid (a low roof over the wheel, a wall the car's corner has gone in under) meets it at
        // once with no face to show, which is no ground: the ground is looked for from the wheel's own top instead.
        // Nor is a loose body above the wheel's top (a knocked crate the body has gone over): only what lies under the
        // wheel carries it, or a light thing takes the car's weight and is thrown off by it, the car over with it.
        if (touching && ray.Distance < lift && Loose(ray.Collider, rb))
            touching = GroundUnderLoose(top + up * lift, -up, lift + travel + radius, lift, rb, out ray);
        if (touching && ray.Normal.LengthSquared() < 0.25f)
        {
            lift = 0f;
            touching = Physics.Raycast(top, -up, out ray, travel + radius, GroundMask, true, rb) && ray.Normal.LengthSquared() >= 0.25f;
        }
        SpinFreely(h, tyreInertia);
        if (!touching)
        {
            grounded = false;
            compression = 0f;
            extension = travel / scale;
            holding = false;
            spin += omega * h;
            return;
        }
        float distance = ray.Distance - lift;
        compression = 1f - (distance - radius) / travel;
        extension = Math.Clamp(distance - radius, 0f, travel) / scale;
        float compressed = compression * travel;

        contact = ray.Point;
        contactNormal = ray.Normal;
        groundCollider = ray.Collider;
        groundBody = ray.Collider.AttachedRigidbody;
        if (groundBody == rb || groundBody?.IsKinematic == true)
            groundBody = null;
        var velocity = ContactVelocity(rb);

        // The sprung weight at the resting point, a spring about it and a damper; a stop past full travel.
        float g = MathF.Max(0f, -Vector3.Dot(Physics.Gravity, up));
        var spring = SuspensionSpring;
        float rest = travel * (1f - Math.Clamp(spring.TargetPosition, 0f, 1f));
        float closing = -Vector3.Dot(velocity, up);
        float load = SprungMass * g + spring.Spring * (compressed - rest) + spring.Damper * closing;
        if (compressed > travel)
            load += 10f * spring.Spring * (compressed - travel) + 2f * spring.Damper * MathF.Max(0f, closing);
        tyreLoad = MathF.Max(0f, load);

        var f = forward - contactNormal * Vector3.Dot(forward, contactNormal);
        if (f.LengthSquared() < 1e-8f)
            f = Vector3.Cross(Vector3.Cross(contactNormal, forward), contactNormal);
        tyreForward = Vector3.Normalize(f);
        tyreSide = Vector3.Normalize(Vector3.Cross(contactNormal, tyreForward));
        Push(rb, up * (tyreLoad * h));
    }

    static bool Loose(Collider c, Rigidbody own) => c.AttachedRigidbody is { IsKinematic: false } other && other != own;

    /// <summary>The nearest ground along the ray past the loose bodies above the wheel's top, <paramref name="lift"/> in.</summary>
    bool GroundUnderLoose(Vector3 origin, Vector3 down, float length, float lift, Rigidbody own, out RaycastHit ground)
    {
        foreach (var hit in Physics.RaycastAll(origin, down, length, GroundMask, true))
            if (hit.Collider.AttachedRigidbody != own && !(hit.Distance < lift && Loose(hit.Collider, own)))
            {
                ground = hit;
                return true;
            }
        ground = default;
        return false;
    }

    Vector3 ContactVelocity(Rigidbody rb) => rb.GetPointVelocity(contact) - (groundBody?.GetPointVelocity(contact) ?? Vector3.Zero);

    void Push(Rigidbody rb, Vector3 impulse)
    {
        rb.ApplyImpulse(impulse, contact + suspensionUp * pointLift);
        groundBody?.ApplyImpulse(-impulse, contact);
    }
}
