using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace VezRanger.Engine;

/// <summary>
/// A collision shape on a node. It belongs to the nearest <see cref="Rigidbody"/> above it, or else stands still in
/// the world. A trigger takes no contacts and reports overlaps instead.
/// </summary>
public abstract class Collider : Component
{
    static int nextId;
    bool isTrigger;
    Vector3 center;
    PhysicsMaterial? material;

    internal readonly int Id = Interlocked.Increment(ref nextId);

    /// <summary>The shape in the world while enabled; wrapped to carry the collider's pose on its body.</summary>
    internal TransformedShape? Shape;

    /// <summary>The collider's own static body when no rigid body carries it.</summary>
    internal RigidBody? StaticBody;

    internal int StaticPoseVersion;

    internal PhysicsWorld? World;

    /// <summary>Where the shape sits on its body before the centre of mass is taken off: x' = x · Linear + Offset.</summary>
    internal Matrix4x4 OnBody = Matrix4x4.Identity;

    public bool IsTrigger
    {
        get => isTrigger;
        set => Reshape(ref isTrigger, value);
    }

    /// <summary>Offset of the shape in the node's space.</summary>
    public Vector3 Center
    {
        get => center;
        set => Reshape(ref center, value);
    }

    /// <summary>
    /// Metres a <see cref="CharacterController"/> keeps from this shape beyond its own radius: a walker's face stays
    /// that far from a car's windows. Bodies and rays meet the shape itself.
    /// </summary>
    public float WalkerClearance
    {
        get => walkerClearance;
        set => walkerClearance = Math.Clamp(value, 0f, MaxWalkerClearance);
    }

    /// <summary>The largest <see cref="WalkerClearance"/>, which bounds the search round a walker.</summary>
    public const float MaxWalkerClearance = 0.5f;

    float walkerClearance;

    /// <summary>The surface, or null for the default rock.</summary>
    public PhysicsMaterial? Material
    {
        get => material;
        set
        {
            material = value;
            AttachedRigidbody?.RefreshSurface();
            if (StaticBody != null)
                ApplySurface(StaticBody, SurfaceMaterial);
        }
    }

    /// <summary>The material in effect: its own, or rock.</summary>
    public PhysicsMaterial SurfaceMaterial => material ?? PhysicsMaterial.Rock;

    /// <summary>The rigid body that carries the collider, or null for a static one.</summary>
    public Rigidbody? AttachedRigidbody { get; internal set; }

    /// <summary>The node of the carrying body, or the collider's own node.</summary>
    public Node BodyNode => AttachedRigidbody?.Node ?? Node;

    public int Layer => Node.Layer;

    /// <summary>World-space bounds of the shape, empty while disabled.</summary>
    public (Vector3 Min, Vector3 Max) Bounds
    {
        get
        {
            if (Shape == null)
                return (Vector3.Zero, Vector3.Zero);
            var b = Shape.WorldBoundingBox;
            return (b.Min.ToV(), b.Max.ToV());
        }
    }

    /// <summary>The shape in the collider's own unscaled space, centred on its origin.</summary>
    internal abstract RigidBodyShape? CreateShape();

    /// <summary>A character controller's capsule: it moves without a rigid body.</summary>
    internal virtual bool IsController => false;

    /// <summary>Static triangle meshes and terrain can't ride on a moving body.</summary>
    internal virtual bool StaticOnly => false;

    /// <summary>Sets a field that shapes the collider, rebuilding it when the value changes.</summary>
    protected void Reshape<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
            return;
        field = value;
        Rebuild();
    }

    /// <summary>Rebuilds the shape after a size change.</summary>
    protected void Rebuild()
    {
        if (World != null && IsActiveAndEnabled)
            World.Remake(this);
    }

    /// <summary>
    /// The node's layer changed: a solid shape is made again, and with it the pairs that the layers now allow. A
    /// trigger's reports already follow the layers step by step.
    /// </summary>
    internal void Relayered()
    {
        if (!IsTrigger)
            Rebuild();
    }

    protected internal override void OnEnable() => PhysicsWorld.Current.AddCollider(this);

    protected internal override void OnDisable() => World?.RemoveCollider(this);

    internal static void ApplySurface(RigidBody body, PhysicsMaterial m)
    {
        body.Friction = Math.Max(0f, m.Friction);
        body.Restitution = Math.Clamp(m.Bounciness, 0f, 1f);
    }

    /// <summary>The shape's affine placement on a frame (a body or the node's unscaled pose).</summary>
    internal Matrix4x4 PlacementIn(Vector3 framePosition, Quaternion frameRotation)
    {
        var frame = Matrix4x4.CreateFromQuaternion(frameRotation) * Matrix4x4.CreateTranslation(framePosition);
        Matrix4x4.Invert(frame, out var inv);
        return Matrix4x4.CreateTranslation(center) * Node.WorldMatrix * inv;
    }

    /// <summary>Row-vector affine matrix to the shape's column-vector linear part.</summary>
    internal static JMatrix Linear(in Matrix4x4 m) => new(m.M11, m.M21, m.M31, m.M12, m.M22, m.M32, m.M13, m.M23, m.M33);
}
