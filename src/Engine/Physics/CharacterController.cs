using System.Numerics;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace VezRanger.Engine;

/// <summary>Which sides a controller's move touched.</summary>
[Flags]
public enum CollisionFlags
{
    None = 0,
    Sides = 1,
    Above = 2,
    Below = 4,
}

/// <summary>Something a controller ran into during a move.</summary>
public readonly record struct ControllerHit(Collider Collider, Vector3 Point, Vector3 Normal, Vector3 MoveDirection)
{
    public Node Node => Collider.Node;

    public string Tag => Collider.Node.Tag;

    public Rigidbody? Rigidbody => Collider.AttachedRigidbody;
}

/// <summary>
/// An upright capsule moved only by <see cref="Move"/>: it slides along walls, climbs steps up to
/// <see cref="StepOffset"/>, walks slopes up to <see cref="SlopeLimit"/> and slides off steeper ones, pushes loose
/// bodies and is stopped by heavy ones. Its capsule is solid to bodies and rays, and fires triggers.
/// </summary>
public sealed class CharacterController : Collider
{
    float radius = 0.4f;
    float height = 1.8f;
    internal Jitter2.Dynamics.RigidBody? Body;
    internal int RecordedPose;
    readonly List<Collider> hitThisMove = [];

    public CharacterController() => Center = new Vector3(0, 0.9f, 0);

    public float Radius
    {
        get => radius;
        set => Reshape(ref radius, Math.Max(0.05f, value));
    }

    /// <summary>Full height, caps included; changed live for crouching.</summary>
    public float Height
    {
        get => height;
        set => Reshape(ref height, Math.Max(2 * radius, value));
    }

    /// <summary>Tallest ledge climbed without a jump, metres.</summary>
    public float StepOffset { get; set; } = 0.3f;

    /// <summary>Steepest walkable ground, degrees.</summary>
    public float SlopeLimit { get; set; } = 45f;

    /// <summary>Kilograms a walker can push aside; heavier bodies stop it.</summary>
    public float PushMass { get; set; } = 200f;

    public bool IsGrounded { get; private set; }

    public CollisionFlags Flags { get; private set; }

    /// <summary>Metres a second of the last move.</summary>
    public Vector3 Velocity { get; private set; }

    /// <summary>Each collider met during a move, once a move.</summary>
    public event Action<ControllerHit>? Hit;

    internal override bool IsController => true;

    internal override RigidBodyShape CreateShape() => new CapsuleShape(radius, Math.Max(0.001f, height - 2 * radius));

    protected internal override void OnEnable() => PhysicsWorld.Current.AddController(this);

    protected internal override void OnDisable() => World?.RemoveController(this);

    /// <summary>Puts the walker somewhere at once, also while it is switched off.</summary>
    public void Teleport(Vector3 position)
    {
        Node.Position = position;
        Sync();
    }

    internal void Sync()
    {
        if (Body == null)
            return;
        Body.Position = Node.Position.ToJ();
        RecordedPose = Node.PoseVersion;
    }

    /// <summary>Moves by <paramref name="motion"/> metres, stopping and sliding against what it meets.</summary>
    public CollisionFlags Move(Vector3 motion)
    {
        if (!motion.IsFinite())
            return CollisionFlags.None;
        var w = World;
        if (w == null || Body == null)
        {
            Node.Position += motion;
            return CollisionFlags.None;
        }
        var start = Node.Position;
        var pos = start;
        var flags = CollisionFlags.None;
        hitThisMove.Clear();
        float stepLength = radius * 0.5f;
        int steps = Math.Clamp((int)MathF.Ceiling(motion.Length() / stepLength), 1, 64);
        var delta = motion / steps;
        var horizontal = new Vector3(motion.X, 0, motion.Z);
        float cosSlope = MathF.Cos(Math.Clamp(SlopeLimit, 0f, 90f) * MathX.Deg2Rad);
        for (int s = 0; s < steps; s++)
        {
            pos += delta;
            for (int iteration = 0; iteration < 4; iteration++)
            {
                var contacts = w.CapsuleContacts(this, pos + Center, radius, HalfSegment);
                if (contacts.Count == 0)
                    break;
                foreach (var c in contacts)
                    flags |= Resolve(w, c, ref pos, horizontal, cosSlope);
            }
        }
        Node.Position = pos;
        Sync();
        Flags = flags;
        IsGrounded = (flags & CollisionFlags.Below) != 0 || GroundBelow(w, pos, cosSlope);
        float dt = Time.Delta;
        Velocity = dt > 0 ? (pos - start) / dt : Vector3.Zero;
        return flags;
    }

    float HalfSegment => Math.Max(0f, height * 0.5f - radius);

    float Feet(Vector3 pos) => pos.Y + Center.Y - height * 0.5f;

    CollisionFlags Resolve(PhysicsWorld w, in PhysicsWorld.CapsuleContact c, ref Vector3 pos, Vector3 horizontal, float cosSlope)
    {
        var n = c.Normal;
        float depth = c.Depth + 1e-3f;
        Report(c, horizontal);
        if (n.Y >= cosSlope)
        {
            // Walkable ground: stand on it without sliding down.
            pos.Y += depth / MathF.Max(n.Y, 0.2f);
            return CollisionFlags.Below;
        }
        if (n.Y < -0.3f)
        {
            pos += n * depth;
            return CollisionFlags.Above;
        }
        // A ledge low enough is climbed onto when there is walkable ground on top of it.
        float rise = c.Point.Y - Feet(pos);
        if (rise > 0.01f && rise <= StepOffset && horizontal.LengthSquared() > 1e-8f && StepTop(w, c.Point, horizontal, cosSlope, pos))
        {
            pos.Y += rise + 0.01f;
            return CollisionFlags.Sides;
        }
        // A wall or a slope too steep: pushed straight out sideways, so that it can't be climbed.
        var side = new Vector3(n.X, 0, n.Z);
        float len = side.Length();
        if (len < 1e-4f)
            return CollisionFlags.Sides;
        side /= len;
        pos += side * (depth / MathF.Max(len, 0.3f));
        Push(c.Collider, -side, horizontal, c.Point);
        return CollisionFlags.Sides;
    }

    /// <summary>Whether the top of a ledge in front is walkable and low enough.</summary>
    bool StepTop(PhysicsWorld w, Vector3 point, Vector3 horizontal, float cosSlope, Vector3 pos)
    {
        var ahead = Vector3.Normalize(horizontal) * Math.Min(radius * 0.5f, 0.1f);
        var from = new Vector3(point.X, Feet(pos) + StepOffset + 0.05f, point.Z) + ahead;
        if (!Physics.Raycast(from, -Vector3.UnitY, out var hit, StepOffset + 0.1f, null, true))
            return false;
        return hit.Normal.Y >= cosSlope && hit.Collider != this;
    }

    bool GroundBelow(PhysicsWorld w, Vector3 pos, float cosSlope)
    {
        var from = pos + Center;
        if (!Physics.SphereCast(from, radius * 0.9f, -Vector3.UnitY, out var hit, height * 0.5f - radius * 0.9f + 0.06f, null, true))
            return false;
        return hit.Normal.Y >= cosSlope && hit.Collider != this;
    }

    void Push(Collider other, Vector3 direction, Vector3 horizontal, Vector3 point)
    {
        var rb = other.AttachedRigidbody;
        if (rb == null || rb.IsKinematic || rb.Mass > PushMass)
            return;
        float dt = Math.Max(Time.Delta, 1e-3f);
        float speed = Vector3.Dot(horizontal / dt, direction);
        if (speed > 0)
            rb.AddForceAtPosition(direction * speed * rb.Mass * 0.5f, point, ForceMode.Impulse);
    }

    void Report(in PhysicsWorld.CapsuleContact c, Vector3 horizontal)
    {
        if (hitThisMove.Contains(c.Collider))
            return;
        hitThisMove.Add(c.Collider);
        if (Hit == null)
            return;
        var dir = horizontal.LengthSquared() > 1e-8f ? Vector3.Normalize(horizontal) : Vector3.Zero;
        var e = new ControllerHit(c.Collider, c.Point, c.Normal, dir);
        try
        {
            Hit(e);
        }
        catch (Exception ex) when (!Guard.Strict)
        {
            Guard.Report(this, "controller hit", ex);
        }
    }
}
