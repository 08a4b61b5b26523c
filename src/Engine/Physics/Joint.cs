using System.Numerics;
using Jitter2.Dynamics.Constraints;

namespace VezRanger.Engine;

public enum JointKind
{
    /// <summary>Free to turn every way about the anchor: a trailer hitch.</summary>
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
            return;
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
    }

    void PhysicsWorld.IStepHook.AfterStep() { }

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
            if (ignoredPair != 0)
                world.IgnoredBodyPairs.Remove(ignoredPair);
        }
        ignoredPair = 0;
        ball = angle = null;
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
