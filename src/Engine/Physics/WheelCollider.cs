using System.Numerics;

namespace VezRanger.Engine;

/// <summary>
/// A suspended wheel on the body above it: a ray down from <see cref="Center"/> finds the ground, a spring and damper
/// carry the body's share of weight, and the tyre grips by its friction curves against the wheel's spin. Motor and
/// brake torque, steering and every setting are read each step; slips, spin and the contact are read back.
/// </summary>
public sealed partial class WheelCollider : Component, PhysicsWorld.IStepHook
{
    const float HoldSpeed = 0.25f;
    Rigidbody? body;
    PhysicsWorld? world;
    Matrix4x4 onBody = Matrix4x4.Identity;
    int preparedStep = -1;
    float omega;
    float spin;
    bool grounded;
    WheelHit hit;
    float compression;
    float extension;
    bool holding;
    Vector3 anchor;

    /// <summary>Metres.</summary>
    public float Radius { get; set; } = 0.35f;

    /// <summary>Kilograms of the wheel, for its spin.</summary>
    public float Mass { get; set; } = 20f;

    /// <summary>Torque against the spin per rad/s.</summary>
    public float WheelDampingRate { get; set; } = 0.25f;

    /// <summary>
    /// The tyre's rolling resistance as a share of its load: it works as a light brake on the spin, so that a free car slows
    /// and stands on a road that is only nearly level.
    /// </summary>
    public float RollingResistance { get; set; } = 0.012f;

    /// <summary>Metres of travel.</summary>
    public float SuspensionDistance { get; set; } = 0.3f;

    /// <summary>Height above the wheel's base where its forces act (lower leans the body less).</summary>
    public float ForceAppPointDistance { get; set; }

    /// <summary>The top of the suspension, in the node's space.</summary>
    public Vector3 Center { get; set; }

    public JointSpring SuspensionSpring { get; set; } = new(35000f, 4500f, 0.5f);

    public WheelFrictionCurve ForwardFriction { get; set; } = WheelFrictionCurve.Forward;

    public WheelFrictionCurve SidewaysFriction { get; set; } = WheelFrictionCurve.Sideways;

    /// <summary>
    /// The share of the sideways curve's slip to its extremum over which the side grip rises to the peak: less is a
    /// stiffer tyre, one that takes up a side force at a smaller slip angle.
    /// </summary>
    public float CorneringRise { get; set; } = 1f;

    /// <summary>Newton-metres, signed: positive drives forward.</summary>
    public float MotorTorque { get; set; }

    /// <summary>Newton-metres; anything from 1e6 up locks the wheel.</summary>
    public float BrakeTorque { get; set; }

    /// <summary>Degrees, positive to the right.</summary>
    public float SteerAngle { get; set; }

    /// <summary>Layers the wheel stands on.</summary>
    public LayerMask GroundMask { get; set; } = LayerMask.All;

    /// <summary>Signed revolutions a minute.</summary>
    public float Rpm => omega * 60f / (2f * MathF.PI);

    public bool IsGrounded => grounded;

    /// <summary>1 when fully compressed, 0 fully out; beyond 1 when the ground comes up through the wheel.</summary>
    public float Compression => compression;

    /// <summary>Kilograms of the body resting on this wheel.</summary>
    public float SprungMass { get; private set; }

    public Rigidbody? AttachedRigidbody => body;

    /// <summary>The wheel stops turning and lets go of the spot it held: its vehicle was put down somewhere else.</summary>
    public void StopSpin()
    {
        omega = 0f;
        holding = false;
    }

    public bool GetGroundHit(out WheelHit groundHit)
    {
        groundHit = hit;
        return grounded;
    }

    /// <summary>
    /// Where to draw the wheel: the centre on its travel, steered about the wheel's own up and spun about its steered
    /// axle, whichever way the vehicle faces.
    /// </summary>
    public void GetWorldPose(out Vector3 position, out Quaternion rotation)
    {
        var up = Node.Up;
        position = Node.TransformPoint(Center) - up * extension;
        var steer = Quaternion.CreateFromAxisAngle(Vector3.UnitY, SteerAngle * MathX.Deg2Rad);
        var roll = Quaternion.CreateFromAxisAngle(Vector3.UnitX, spin);
        rotation = Quaternion.Normalize(Node.Rotation * steer * roll);
    }

    protected internal override void OnEnable()
    {
        world = PhysicsWorld.Current;
        world.Hooks.Add(this);
        preparedStep = -1;
    }

    protected internal override void OnDisable()
    {
        world?.Hooks.Remove(this);
        body?.Wheels.Remove(this);
        body = null;
        world = null;
        grounded = false;
    }

    /// <summary>
    /// A parked vehicle is still: when every wheel of a body holds its spot, what is left of its motion is the solver's give
    /// (a hitch pulling, springs settling over bumps), and it is taken away. A body whose wheels needed all their grip to hold
    /// is still only when it hangs on a hitch from a body that holds, as a trailer behind a parked car does; otherwise it slides.
    /// </summary>
    void PhysicsWorld.IStepHook.AfterStep()
    {
        if (body?.Handle == null || body.IsKinematic || body.Wheels.Count == 0 || body.Wheels[0] != this)
            return;
        var held = Held(body);
        if (held == Hold.Saturated && body.Node.GetComponent<Joint>()?.ConnectedBody is { } towing && Held(towing) == Hold.Within)
            held = Hold.Within;
        if (held == Hold.Within && body.Velocity.Length() < ParkedSpeed && body.AngularVelocity.Length() < ParkedSpin)
        {
            body.Velocity = Vector3.Zero;
            body.AngularVelocity = Vector3.Zero;
        }
    }

    enum Hold
    {
        None,
        Saturated,
        Within,
    }

    /// <summary>Whether all of a body's wheels hold their spots, and whether within their grip.</summary>
    static Hold Held(Rigidbody rb)
    {
        if (rb.Wheels.Count == 0)
            return Hold.None;
        var result = Hold.Within;
        foreach (var w in rb.Wheels)
        {
            if (!w.touching || !w.holding)
                return Hold.None;
            if (w.holdSaturated)
                result = Hold.Saturated;
        }
        return result;
    }

    /// <summary>m/s and rad/s below which a body on held wheels counts as parked.</summary>
    const float ParkedSpeed = 0.05f,
        ParkedSpin = 0.1f;

    void PhysicsWorld.IStepHook.SubStep(float h, int pass)
    {
        if (pass > 0)
        {
            if (body?.Handle == null || body.IsKinematic || body.IsSleeping)
                return;
            if (pass <= GripPasses)
                Grip(body, h, pass == 1);
            else
                EndGrip(body, h);
            return;
        }
        Prepare();
        if (body?.Handle == null || body.IsKinematic)
        {
            grounded = false;
            return;
        }
        if (body.IsSleeping)
        {
            // A parked body sleeps until it is driven or its brake lets go.
            if (MotorTorque == 0f && !(holding && BrakeTorque <= 0f))
                return;
            holding = false;
            body.WakeUp();
        }
        Suspend(body, h);
    }

    /// <summary>Once a fixed step: finds the body, the wheel's place on it and the body's weight on each wheel.</summary>
    void Prepare()
    {
        if (preparedStep == Time.StepCount)
            return;
        preparedStep = Time.StepCount;
        var rb = Node.Parent?.GetComponentInParent<Rigidbody>() ?? Node.GetComponent<Rigidbody>();
        if (rb != null && !rb.IsActiveAndEnabled)
            rb = null;
        if (rb != body)
        {
            body?.Wheels.Remove(this);
            body = rb;
            body?.Wheels.Add(this);
        }
        if (body == null)
            return;
        var frame = Matrix4x4.CreateFromQuaternion(body.Node.Rotation) * Matrix4x4.CreateTranslation(body.Node.Position);
        Matrix4x4.Invert(frame, out var inv);
        onBody = Node.WorldMatrix * inv;
        if (body.Wheels.Count > 0 && body.Wheels[0] == this)
            ShareWeight(body);
    }
}
