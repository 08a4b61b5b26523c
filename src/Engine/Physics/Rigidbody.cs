using System.Numerics;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace VezRanger.Engine;

/// <summary>How a force is taken: over the step (N), as acceleration, as an impulse (N·s) or as a velocity change.</summary>
public enum ForceMode
{
    Force,
    Acceleration,
    Impulse,
    VelocityChange,
}

/// <summary>
/// A simulated body: the colliders on its node and below (down to the next body) move with it. The node's pose
/// follows the body after each step; writing the node's pose teleports the body and keeps its velocity.
/// </summary>
public sealed partial class Rigidbody : Component, IBlendedPose
{
    readonly List<Collider> colliders = [];
    float mass = 1f;
    Vector3 centreOfMass;
    bool automaticCentre = true;
    Vector3 requestedCentre;
    bool kinematic;
    bool useGravity = true;
    bool continuous;
    float drag;
    float angularDrag = 0.05f;
    float dampingStep = -1f;
    Vector3 force;
    Vector3 torque;
    int recordedPose = int.MinValue;
    Vector3 previousPosition,
        currentPosition;
    Quaternion previousRotation = Quaternion.Identity,
        currentRotation = Quaternion.Identity;
    PhysicsWorld? world;

    internal RigidBody? Handle;

    static int nextId;
    internal readonly int Id = Interlocked.Increment(ref nextId);

    /// <summary>The wheels that carry the body, for sharing its weight between them.</summary>
    internal readonly List<WheelCollider> Wheels = [];

    // the list itself, so that walking it every step makes no garbage; only the physics world reads it
    internal List<Collider> AttachedColliders => colliders;

    /// <summary>Kilograms.</summary>
    public float Mass
    {
        get => mass;
        set
        {
            float m = Math.Max(value, 1e-4f);
            if (m == mass)
                return;
            mass = m;
            RefreshMass();
        }
    }

    /// <summary>Centre of mass in the node's space; setting it keeps it there until <see cref="ResetCenterOfMass"/>.</summary>
    public Vector3 CenterOfMass
    {
        get => centreOfMass;
        set
        {
            if (!automaticCentre && value == centreOfMass)
                return;
            automaticCentre = false;
            requestedCentre = value;
            if (Handle == null)
                centreOfMass = value;
            RefreshMass();
        }
    }

    public Vector3 WorldCenterOfMass => Node.Position + Vector3.Transform(centreOfMass, Node.Rotation);

    public void ResetCenterOfMass()
    {
        automaticCentre = true;
        RefreshMass();
    }

    /// <summary>Linear drag per second: 0.05 in air, up to 60 stuck in mud or water.</summary>
    public float Drag
    {
        get => drag;
        set => drag = Math.Max(0f, value);
    }

    public float AngularDrag
    {
        get => angularDrag;
        set => angularDrag = Math.Max(0f, value);
    }

    /// <summary>Radians a second that the body may spin at most.</summary>
    public float MaxAngularVelocity { get; set; } = 7f;

    public bool IsKinematic
    {
        get => kinematic;
        set
        {
            if (kinematic == value)
                return;
            kinematic = value;
            if (Handle != null)
            {
                Handle.MotionType = value ? MotionType.Kinematic : MotionType.Dynamic;
                if (value)
                {
                    Handle.Velocity = JVector.Zero;
                    Handle.AngularVelocity = JVector.Zero;
                }
                else
                    RefreshMass();
                Handle.SetActivationState(true);
            }
        }
    }

    public bool UseGravity
    {
        get => useGravity;
        set
        {
            useGravity = value;
            if (Handle != null)
                Handle.AffectedByGravity = value;
        }
    }

    /// <summary>Sweeps the body between steps so that a fast one doesn't pass through thin walls.</summary>
    public bool Continuous
    {
        get => continuous;
        set
        {
            continuous = value;
            if (Handle != null)
                Handle.EnableCcd = value;
        }
    }

    /// <summary>Stops all rotation, for bodies kept upright by the rules.</summary>
    public bool FreezeRotation
    {
        get => Handle != null ? (Handle.AllowedMotion & MotionAxes.Angular) == 0 : frozen;
        set
        {
            frozen = value;
            if (Handle != null)
                Handle.AllowedMotion = value ? MotionAxes.Linear : MotionAxes.All;
        }
    }

    bool frozen;

    public Vector3 Velocity
    {
        get => Handle == null || !Handle.IsActive ? Vector3.Zero : Handle.Velocity.ToV();
        set
        {
            if (Handle != null && value.IsFinite())
            {
                Handle.Velocity = value.ToJ();
                Handle.SetActivationState(true);
            }
        }
    }

    /// <summary>Radians a second, world space.</summary>
    public Vector3 AngularVelocity
    {
        get => Handle == null || !Handle.IsActive ? Vector3.Zero : Handle.AngularVelocity.ToV();
        set
        {
            if (Handle != null && value.IsFinite())
            {
                Handle.AngularVelocity = value.ToJ();
                Handle.SetActivationState(true);
            }
        }
    }

    /// <summary>Teleports the body; also while it is switched off.</summary>
    public new Vector3 Position
    {
        get => Node.Position;
        set
        {
            Node.Position = value;
            SyncFromNode();
        }
    }

    public new Quaternion Rotation
    {
        get => Node.Rotation;
        set
        {
            Node.Rotation = value;
            SyncFromNode();
        }
    }

    /// <summary>Also reports each step that a contact lasts, as a collision with <see cref="Collision.IsStay"/>.</summary>
    public bool ReportContactsEachStep { get; set; }

    public bool IsSleeping => Handle != null && !Handle.IsActive;

    public void WakeUp() => Handle?.SetActivationState(true);

    public void Sleep() => Handle?.SetActivationState(false);

    /// <summary>Velocity of a world point riding on the body.</summary>
    public Vector3 GetPointVelocity(Vector3 worldPoint)
    {
        if (Handle == null)
            return Vector3.Zero;
        return Handle.Velocity.ToV() + Vector3.Cross(Handle.AngularVelocity.ToV(), worldPoint - Handle.Position.ToV());
    }

    protected internal override void OnEnable()
    {
        world = PhysicsWorld.Current;
        var b = world.J.CreateRigidBody();
        b.Tag = this;
        b.MotionType = kinematic ? MotionType.Kinematic : MotionType.Dynamic;
        b.AffectedByGravity = useGravity;
        b.EnableCcd = continuous;
        if (frozen)
            b.AllowedMotion = MotionAxes.Linear;
        b.Orientation = Node.Rotation.ToJ();
        b.Position = WorldCenterOfMass.ToJ();
        b.BeginCollide += world.OnBeginCollide;
        b.EndCollide += world.OnEndCollide;
        b.DeactivationThreshold = (0.08f, 0.06f);
        Handle = b;
        world.AddBody(this);
        RefreshMass();
        RecordPose();
        previousPosition = currentPosition;
        previousRotation = currentRotation;
        PoseBlend.Add(this);
    }

    protected internal override void OnDisable()
    {
        PoseBlend.Remove(this);
        if (Handle == null || world == null)
            return;
        var w = world;
        w.RemoveBody(this);
        Handle.BeginCollide -= w.OnBeginCollide;
        Handle.EndCollide -= w.OnEndCollide;
        w.J.Remove(Handle);
        Handle = null;
        world = null;
        force = torque = Vector3.Zero;
    }

    internal void Attach(Collider c)
    {
        if (Handle == null || world == null)
            return;
        var frame = Node.Position;
        var shape = world.MakeShape(c, c.PlacementIn(frame, Node.Rotation), centreOfMass);
        c.AttachedRigidbody = this;
        colliders.Add(c);
        if (shape != null)
        {
            Handle.AddShape(shape, MassInertiaUpdateMode.Preserve);
            world.Map(shape, c);
        }
        RefreshMass();
        RefreshSurface();
    }

    internal void Detach(Collider c)
    {
        colliders.Remove(c);
        c.AttachedRigidbody = null;
        if (c.Shape != null && world != null)
        {
            world.Unmap(c.Shape);
            if (Handle != null && Handle.Shapes.Contains(c.Shape))
                Handle.RemoveShape(c.Shape, MassInertiaUpdateMode.Preserve);
        }
        if (Handle != null)
            RefreshMass();
    }

    /// <summary>The body's friction and bounce are its first solid collider's.</summary>
    internal void RefreshSurface()
    {
        if (Handle == null)
            return;
        foreach (var c in colliders)
            if (!c.IsTrigger)
            {
                Collider.ApplySurface(Handle, c.SurfaceMaterial);
                KeepsOwnFriction = c.SurfaceMaterial.KeepsOwnFriction;
                return;
            }
    }

    /// <summary>
    /// Whether the body's surface keeps its own friction at a contact with what stands fixed, as its first solid
    /// collider's does, unless it is <see cref="Towed"/>.
    /// </summary>
    internal bool KeepsOwnFriction
    {
        get => keepsOwnFriction && !Towed;
        private set => keepsOwnFriction = value;
    }

    bool keepsOwnFriction;

    /// <summary>
    /// Set while a rope draws the body along. Its surface then takes the rougher side's friction at a contact, as any
    /// other does: the rope's pull far outweighs what the body's own wheels or weight press with, and slick against
    /// a stake or a trunk its nose rests on, the body would swing round it broadside instead of being drawn past.
    /// </summary>
    public bool Towed { get; set; }

    /// <summary>Recomputes the centre of mass and inertia from the solid shapes, scaled to the mass.</summary>
    void RefreshMass()
    {
        if (Handle == null)
            return;
        float total = 0;
        var first = JSymmetricMatrix.Zero;
        var weighted = Vector3.Zero;
        foreach (var c in colliders)
        {
            if (c.IsTrigger || c.Shape == null)
                continue;
            // Shapes sit relative to the old centre; take it back off to measure from the node.
            c.Shape.CalculateMassInertia(out var inertia, out var com, out var m);
            if (!(m > 0) || !float.IsFinite(m))
                continue;
            var g = com.ToV() + centreOfMass;
            // Move the inertia from the shape's origin (the old centre) to the node's origin.
            var iCentre = inertia - m * Parallel(com.ToV());
            first += iCentre + m * Parallel(g);
            weighted += g * m;
            total += m;
        }
        Vector3 newCentre = automaticCentre ? (total > 0 ? weighted / total : Vector3.Zero) : requestedCentre;
        JSymmetricMatrix about;
        if (total > 0)
        {
            var g = weighted / total;
            var iG = first - total * Parallel(g);
            about = (iG + total * Parallel(g - newCentre)) * (mass / total);
        }
        else
            about = JSymmetricMatrix.CreateScale(mass / 6f, mass / 6f, mass / 6f);
        var shift = newCentre - centreOfMass;
        centreOfMass = newCentre;
        if (shift != Vector3.Zero)
            foreach (var c in colliders)
                if (c.Shape != null)
                    c.Shape.Translation = (c.OnBody.Translation - centreOfMass).ToJ();
        if (!kinematic)
        {
            if (about.Determinant() <= 1e-12f)
                about = JSymmetricMatrix.CreateScale(mass / 6f, mass / 6f, mass / 6f);
            Handle.SetMassInertia(about, mass, false);
        }
        if (shift != Vector3.Zero)
            Handle.Position = WorldCenterOfMass.ToJ();
    }

    static JSymmetricMatrix Parallel(Vector3 d)
    {
        float l = d.LengthSquared();
        return JSymmetricMatrix.CreateScale(l, l, l) - JSymmetricMatrix.Outer(d.ToJ());
    }
}
