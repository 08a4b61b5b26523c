using System.Numerics;
using Jitter2.Dynamics;
using Jitter2.Dynamics.Constraints;
using Jitter2.LinearMath;

namespace VezRanger.Engine;

public enum JointKind
{
    /// <summary>Turns every way about the anchor, as far as its limits allow: a trailer hitch.</summary>
    Ball,

    /// <summary>Turns about <see cref="Joint.Axis"/> only: a door, a gate.</summary>
    Hinge,

    /// <summary>Holds the two bodies as one.</summary>
    Fixed,
}

/// <summary>
/// Joins this node's <see cref="Rigidbody"/> to another body (or to the world) at an anchor. It breaks, for good,
/// when the force through it passes <see cref="BreakForce"/>. The two bodies don't collide while joined.
/// </summary>
public sealed class Joint : Component, PhysicsWorld.IStepHook
{
    PhysicsWorld? world;
    Rigidbody? own;
    Rigidbody? connected;
    Constraint? ball;
    Constraint? angle;
    Constraint? swing;
    Constraint? tilt;
    Jitter2.Dynamics.Constraints.Joint? compound;
    long ignoredPair;

    public JointKind Kind { get; set; } = JointKind.Ball;

    /// <summary>The other body; null joins to the world.</summary>
    public Rigidbody? ConnectedBody
    {
        get => connected;
        set
        {
            if (connected == value)
                return;
            connected = value;
            Release();
        }
    }

    /// <summary>The joint's point in this node's space.</summary>
    public Vector3 Anchor { get; set; }

    /// <summary>The hinge's axis in this node's space.</summary>
    public Vector3 Axis { get; set; } = Vector3.UnitX;

    /// <summary>
    /// For a ball: how far, degrees, this node's forward may swing from the connected body's, to either side about
    /// their up as a fold or with a tilt. 180 leaves it free.
    /// </summary>
    public float YawLimit { get; set; } = 180f;

    /// <summary>
    /// For a ball: how far, degrees, this node's up may lean from the connected body's, whichever way the two have
    /// swung: their pitch and roll against each other together. 180 leaves it free.
    /// </summary>
    public float TiltLimit { get; set; } = 180f;

    /// <summary>Newtons through the joint at which it breaks.</summary>
    public float BreakForce { get; set; } = float.PositiveInfinity;

    public bool IsBroken { get; private set; }

    /// <summary>Newtons through the joint in the last step.</summary>
    public float CurrentForce { get; private set; }

    public bool IsConnected => ball != null;

    public event Action<Joint>? Broken;

    /// <summary>A hitch carries tonnes: far less give than the library's default.</summary>
    const float Stiff = 1e-7f;

    protected internal override void OnEnable()
    {
        world = PhysicsWorld.Current;
        world.Hooks.Add(this);
    }

    protected internal override void OnDisable()
    {
        Release();
        world?.Hooks.Remove(this);
        world = null;
    }

    void PhysicsWorld.IStepHook.SubStep(float h, int pass)
    {
        if (IsBroken || world == null)
            return;
        if (pass > 0)
        {
            if (pass <= WheelCollider.GripPasses && ball?.IsValid == true)
                HoldTogether(h);
            return;
        }
        if (ball == null || !ball.IsValid)
        {
            Release();
            Connect(world);
            return;
        }
        if (ball is BallSocket socket)
        {
            CurrentForce = socket.Impulse.Length() / h;
            if (CurrentForce > BreakForce)
                Break();
        }
        EaseBackIntoLimits(h);
    }

    /// <summary>Radians a second at which a limit brings back a turn that something has forced past it.</summary>
    const float LimitReturnRate = 1f;

    /// <summary>The solver's usual share of a limit's error corrected in a step.</summary>
    const float LimitBias = 0.2f;

    /// <summary>
    /// A limit stops any turning further at once, but a pose already past it (pressed there against a wall, or by a
    /// tonne of load on rough ground) comes back at a walking pace: corrected in one step, the whole overshoot would
    /// fling the lighter body, a car stood on its nose by its trailer.
    /// </summary>
    void EaseBackIntoLimits(float h)
    {
        foreach (var limit in (ReadOnlySpan<Constraint?>)[swing, tilt])
            if (limit is ConeLimit cone)
                cone.Bias = Eased(cone.Angle.Radian - cone.Limit.To.Radian, h);
    }

    static float Eased(float over, float h) => over > 0f ? MathF.Min(LimitBias, LimitReturnRate * h / over) : LimitBias;

    void PhysicsWorld.IStepHook.AfterStep() { }

    /// <summary>
    /// The anchor's two points moving as one, worked in turn with the tyres' passes: a wheel that holds its body still
    /// then also holds what the joint hangs on it, and the solver that follows has nothing left to push apart.
    /// </summary>
    void HoldTogether(float h)
    {
        if (ball is not BallSocket socket || own?.Handle == null || own.IsKinematic || own.IsSleeping)
            return;
        var other = connected?.Handle != null && !connected.IsKinematic ? connected : null;
        var a = socket.Anchor1.ToV();
        var b = socket.Anchor2.ToV();
        var at = (a + b) * 0.5f;
        // The gap closes at the rate the solver would close it, so that it finds nothing to correct.
        var closing = (a - b) * (socket.Bias / h);
        Span<Vector3> axes = [Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ];
        foreach (var e in axes)
        {
            var v = own.GetPointVelocity(at) - (connected?.GetPointVelocity(at) ?? Vector3.Zero) + closing;
            float k = own.Mobility(at, e) + (other?.Mobility(at, e) ?? 0f);
            if (!(k > 1e-12f))
                continue;
            var impulse = e * (-Vector3.Dot(v, e) / k);
            if (!impulse.IsFinite())
                return;
            own.ApplyImpulse(impulse, at);
            other?.ApplyImpulse(-impulse, at);
        }
    }

    void Connect(PhysicsWorld w)
    {
        own = GetComponent<Rigidbody>();
        if (own?.Handle == null || (connected != null && connected.Handle == null))
            return;
        var b1 = own.Handle;
        var b2 = connected?.Handle ?? w.J.NullBody;
        var anchor = Node.TransformPoint(Anchor).ToJ();
        switch (Kind)
        {
            case JointKind.Ball:
                var s = w.J.CreateConstraint<BallSocket>(b1, b2);
                s.Initialize(anchor);
                s.Softness = Stiff;
                ball = s;
                LimitTurning(w, b1, b2);
                break;
            case JointKind.Hinge:
                var hinge = new HingeJoint(w.J, b1, b2, anchor, Node.TransformDirection(Vector3.Normalize(Axis)).ToJ(), JointDrive.None);
                compound = hinge;
                ball = hinge.BallSocket;
                hinge.BallSocket.Softness = Stiff;
                angle = hinge.HingeAngle;
                break;
            default:
                var weld = new WeldJoint(w.J, b1, b2, anchor);
                compound = weld;
                ball = weld.BallSocket;
                weld.BallSocket.Softness = Stiff;
                angle = weld.FixedAngle;
                break;
        }
        if (connected != null)
        {
            ignoredPair = PhysicsWorld.BodyPairKey(own, connected);
            w.IgnoredBodyPairs.Add(ignoredPair);
        }
    }

    /// <summary>
    /// The ball's turning held within <see cref="YawLimit"/> and <see cref="TiltLimit"/>: the forwards kept in a cone
    /// of the yaw limit, and the ups in a cone of the tilt limit. Each is measured from the two bodies' own axes, so
    /// that a joint made again at a bend keeps the same limits. Both cones are round: folded to its stop, the one body
    /// still pitches and rolls against the other as far as the tilt limit lets it, where a cone flattened to the tilt
    /// limit up and down tied the one's pitch to the other's roll at the fold.
    /// </summary>
    void LimitTurning(PhysicsWorld w, RigidBody b1, RigidBody b2)
    {
        var theirs = connected?.Node.Rotation ?? Node.Rotation;
        if (YawLimit < 180f)
        {
            var cone = w.J.CreateConstraint<ConeLimit>(b1, b2);
            cone.Initialize(Node.Forward.ToJ(), MathX.Forward(theirs).ToJ(), Range(YawLimit));
            cone.Softness = Stiff;
            swing = cone;
        }
        if (TiltLimit < 180f)
        {
            var lean = w.J.CreateConstraint<ConeLimit>(b1, b2);
            lean.Initialize(Node.Up.ToJ(), MathX.Up(theirs).ToJ(), Range(TiltLimit));
            lean.Softness = Stiff;
            tilt = lean;
        }
    }

    /// <summary>A cone's swing from none up to the limit, kept off the half-turn that the cone can't take.</summary>
    static AngularLimit Range(float degrees) =>
        new(JAngle.FromRadian(0f), JAngle.FromRadian(Math.Clamp(degrees, 1f, 179f) * MathX.Deg2Rad));

    void Release()
    {
        if (world != null)
        {
            if (compound != null)
            {
                if (ball?.IsValid == true)
                    compound.Remove();
            }
            else if (ball?.IsValid == true)
                world.J.Remove(ball);
            foreach (var limit in (ReadOnlySpan<Constraint?>)[swing, tilt])
                if (limit?.IsValid == true)
                    world.J.Remove(limit);
            if (ignoredPair != 0)
                world.IgnoredBodyPairs.Remove(ignoredPair);
        }
        ignoredPair = 0;
        ball = angle = swing = tilt = null;
        compound = null;
    }

    /// <summary>Breaks the joint now, as an overload would.</summary>
    public void Break()
    {
        if (IsBroken)
            return;
        IsBroken = true;
        Release();
        Broken?.Invoke(this);
    }
}
