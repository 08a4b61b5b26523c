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
public sealed class Rigidbody : Component, IBlendedPose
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

    // ---- forces ----

    public void AddForce(Vector3 f, ForceMode mode = ForceMode.Force) => AddForceAtPosition(f, WorldCenterOfMass, mode);

    public void AddRelativeForce(Vector3 f, ForceMode mode = ForceMode.Force) => AddForce(Vector3.Transform(f, Node.Rotation), mode);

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
        var from = origin - new Vector3(0, upwards, 0);
        var d = com - from;
        float dist = d.Length();
        if (radius > 0 && dist > radius)
            return;
        float falloff = radius > 0 ? 1f - dist / radius : 1f;
        var dir = dist > 1e-4f ? d / dist : Vector3.UnitY;
        AddForceAtPosition(dir * strength * falloff, com, mode);
    }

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
        return k > 1e-12f ? 1f / k : float.PositiveInfinity;
    }

    /// <summary>Velocity gained along <paramref name="direction"/> at a world point per unit impulse there.</summary>
    internal float Mobility(Vector3 worldPoint, Vector3 direction)
    {
        if (Handle == null || kinematic)
            return 0f;
        var rn = Vector3.Cross(worldPoint - Handle.Position.ToV(), direction);
        return 1f / mass + Vector3.Dot(rn, InverseInertiaTimes(rn));
    }

    Vector3 InverseInertiaTimes(Vector3 worldVector)
    {
        var q = Handle!.Orientation;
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

    // ---- life ----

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
                return;
            }
    }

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

    // ---- stepping ----

    void SyncFromNode()
    {
        if (Handle == null)
            return;
        Handle.Position = WorldCenterOfMass.ToJ();
        Handle.Orientation = Node.Rotation.ToJ();
        recordedPose = Node.PoseVersion;
        currentPosition = previousPosition = Node.Position;
        currentRotation = previousRotation = Node.Rotation;
    }

    internal void BeforeStep(float dt, float h)
    {
        if (Handle == null)
            return;
        previousPosition = currentPosition;
        previousRotation = currentRotation;
        if (Node.PoseVersion != recordedPose)
        {
            if (kinematic)
                MoveKinematic(dt);
            else
                SyncFromNode();
        }
        else if (kinematic && (Handle.Velocity != JVector.Zero || Handle.AngularVelocity != JVector.Zero))
        {
            Handle.Velocity = JVector.Zero;
            Handle.AngularVelocity = JVector.Zero;
        }
        float stepDamping = h;
        if (stepDamping != dampingStep || lastDrag != drag || lastAngularDrag != angularDrag)
        {
            dampingStep = h;
            lastDrag = drag;
            lastAngularDrag = angularDrag;
            Handle.Damping = (Math.Clamp(1f - 1f / (1f + drag * h), 0f, 1f), Math.Clamp(1f - 1f / (1f + angularDrag * h), 0f, 1f));
        }
    }

    float lastDrag = -1,
        lastAngularDrag = -1;

    /// <summary>A kinematic body moved by its node travels there over the step, pushing what it meets.</summary>
    void MoveKinematic(float dt)
    {
        var target = WorldCenterOfMass;
        var from = Handle!.Position.ToV();
        if (Vector3.Distance(target, from) > 5f)
        {
            SyncFromNode();
            return;
        }
        Handle.Velocity = ((target - from) / dt).ToJ();
        var dq = Node.Rotation * Quaternion.Inverse(Handle.Orientation.ToQ());
        if (dq.W < 0)
            dq = -dq;
        float angle = 2f * MathF.Acos(Math.Clamp(dq.W, -1f, 1f));
        var axis = new Vector3(dq.X, dq.Y, dq.Z);
        float s = axis.Length();
        Handle.AngularVelocity = s > 1e-6f ? (axis / s * (angle / dt)).ToJ() : JVector.Zero;
        kinematicTarget = target;
        kinematicRotation = Node.Rotation;
        movingKinematic = true;
    }

    bool movingKinematic;
    Vector3 kinematicTarget;
    Quaternion kinematicRotation;

    internal void BeforeWorldStep(float h)
    {
        if (Handle == null || kinematic || (force == Vector3.Zero && torque == Vector3.Zero))
            return;
        Handle.Velocity += (force * (h / mass)).ToJ();
        Handle.AngularVelocity += InverseInertiaTimes(torque * h).ToJ();
    }

    internal void AfterWorldStep()
    {
        if (Handle == null || kinematic)
            return;
        var w = Handle.AngularVelocity;
        float max = MaxAngularVelocity;
        float l2 = w.LengthSquared();
        if (l2 > max * max)
            Handle.AngularVelocity = w * (max / MathF.Sqrt(l2));
        if (!float.IsFinite(l2) || !float.IsFinite(Handle.Velocity.LengthSquared()))
        {
            Log.Warning($"{Node.Path}: the body's velocity went bad and was stopped");
            Handle.Velocity = JVector.Zero;
            Handle.AngularVelocity = JVector.Zero;
            SyncFromNode();
        }
    }

    internal void WritePose()
    {
        if (Handle == null)
            return;
        if (kinematic)
        {
            if (movingKinematic)
            {
                // Land exactly where the node was put.
                Handle.Position = kinematicTarget.ToJ();
                Handle.Orientation = kinematicRotation.ToJ();
                Handle.Velocity = JVector.Zero;
                Handle.AngularVelocity = JVector.Zero;
                movingKinematic = false;
            }
            return;
        }
        var rot = Handle.Orientation.ToQ();
        Node.Rotation = rot;
        Node.Position = Handle.Position.ToV() - Vector3.Transform(centreOfMass, rot);
    }

    internal void RecordPose()
    {
        recordedPose = Node.PoseVersion;
        currentPosition = Node.Position;
        currentRotation = Node.Rotation;
        force = torque = Vector3.Zero;
    }

    Vector3 IBlendedPose.PreviousPosition => previousPosition;

    Quaternion IBlendedPose.PreviousRotation => previousRotation;
}
