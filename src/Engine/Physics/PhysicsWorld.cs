using System.Numerics;
using Jitter2;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace VezRanger.Engine;

/// <summary>
/// The one physics world of all loaded scenes, stepped by the frame loop. A new frame loop (a reset engine) gets a
/// new world. Each fixed step is cut into world steps of at most 1/60 s, with wheels and forces applied in each.
/// </summary>
internal sealed partial class PhysicsWorld : IBroadPhaseFilter
{
    static PhysicsWorld? current;

    public static PhysicsWorld Current
    {
        get
        {
            var loop = Scenes.Loop;
            if (current == null || current.loop != loop)
            {
                current?.Dispose();
                current = new PhysicsWorld(loop);
            }
            return current;
        }
    }

    /// <summary>The world if one exists for the running loop, without making one.</summary>
    public static PhysicsWorld? Existing => current != null && current.loop == Scenes.Loop ? current : null;

    readonly FrameLoop loop;
    public readonly World J;
    public readonly uint[] LayerMasks = new uint[32];
    public readonly HashSet<long> IgnoredPairs = [];
    public readonly HashSet<long> IgnoredBodyPairs = [];

    readonly Dictionary<IDynamicTreeProxy, Collider> byProxy = new(ReferenceEqualityComparer.Instance);
    readonly Dictionary<ulong, Collider> byShapeId = [];
    readonly List<Rigidbody> bodies = [];

    // Statics whose nodes moved since the last step; a world of trees and walls moves few of them.
    readonly HashSet<Collider> movedStatics = [];
    readonly List<TerrainCollider> terrains = [];
    internal readonly List<IStepHook> Hooks = [];

    public float StepSeconds { get; private set; } = 1f / 60f;

    PhysicsWorld(FrameLoop loop)
    {
        this.loop = loop;
        J = new World
        {
            BroadPhaseFilter = this,
            SubstepCount = 2,
            SolverIterations = (6, 2),
        };
        J.Gravity = new JVector(0, -9.81f, 0);
        J.DynamicTree.Filter = PairMayTouch;
        Array.Fill(LayerMasks, uint.MaxValue);
        J.PreSubStep += RunHooks;
        loop.PhysicsStepper = Step;
    }

    /// <summary>
    /// Wheels and joints act at the start of each solver sub-step, so that they hold against its gravity; the
    /// contacts found for the step are eased first.
    /// </summary>
    void RunHooks(Jitter2.TimeStep ts)
    {
        SetContactFrictions();
        RecordTouches();
        float h = ts.SubstepDt;
        for (int pass = 0; pass <= WheelCollider.GripPasses + 1; pass++)
            foreach (var hook in Hooks)
                hook.SubStep(h, pass);
    }

    void Dispose()
    {
        if (loop.PhysicsStepper == Step)
            loop.PhysicsStepper = null;
        J.Dispose();
    }

    // ---- registration ----

    internal void Map(IDynamicTreeProxy proxy, Collider c)
    {
        byProxy[proxy] = c;
        if (proxy is Shape s)
            byShapeId[s.ShapeId] = c;
    }

    internal void Unmap(IDynamicTreeProxy proxy)
    {
        byProxy.Remove(proxy);
        if (proxy is Shape s)
            byShapeId.Remove(s.ShapeId);
    }

    public Collider? ColliderOf(IDynamicTreeProxy proxy) => byProxy.GetValueOrDefault(proxy);

    public Collider? ColliderOfShape(ulong shapeId)
    {
        if (byShapeId.TryGetValue(shapeId, out var c))
            return c;
        foreach (var t in terrains)
            if (t.OwnsId(shapeId))
                return t;
        return null;
    }

    public void AddCollider(Collider c)
    {
        if (c.World != null)
            return;
        if (c is CharacterController cc)
        {
            AddController(cc);
            return;
        }
        c.World = this;
        if (c is TerrainCollider t)
        {
            t.AddTo(this);
            terrains.Add(t);
            return;
        }
        var body = c.StaticOnly ? null : FindBody(c.Node);
        if (body != null && body.Handle != null)
        {
            body.Attach(c);
            return;
        }
        AddStatic(c);
    }

    static Rigidbody? FindBody(Node n)
    {
        for (var p = n; p != null; p = p.Parent)
        {
            var rb = p.GetComponent<Rigidbody>();
            if (rb != null && rb.IsActiveAndEnabled)
                return rb;
        }
        return null;
    }

    void AddStatic(Collider c)
    {
        var sb = J.CreateRigidBody();
        sb.MotionType = MotionType.Static;
        sb.Tag = c;
        Collider.ApplySurface(sb, c.SurfaceMaterial);
        sb.Position = c.Node.Position.ToJ();
        sb.Orientation = c.Node.Rotation.ToJ();
        c.StaticBody = sb;
        c.StaticPoseVersion = c.Node.PoseVersion;
        (c.Node.Statics ??= []).Add(c);
        if (c is MeshCollider mc)
        {
            mc.Triangles = mc.CreateTriangles();
            foreach (var tri in mc.Triangles)
            {
                sb.AddShape(tri, MassInertiaUpdateMode.Preserve);
                Map(tri, c);
            }
        }
        else
        {
            var shape = MakeShape(c, c.PlacementIn(c.Node.Position, c.Node.Rotation), Vector3.Zero);
            if (shape != null)
            {
                sb.AddShape(shape, MassInertiaUpdateMode.Preserve);
                Map(shape, c);
            }
        }
    }

    /// <summary>The collider's shape placed on its body; null when it has no volume.</summary>
    internal TransformedShape? MakeShape(Collider c, Matrix4x4 placement, Vector3 centreOfMass)
    {
        var raw = c.CreateShape();
        if (raw == null)
            return null;
        c.OnBody = placement;
        var t = (placement.Translation - centreOfMass).ToJ();
        var shape = new TransformedShape(raw, t, Collider.Linear(placement));
        c.Shape = shape;
        return shape;
    }

    /// <summary>
    /// Makes a collider again after its size or layer changed. It stays in the triggers it was in: a walker rising
    /// from a crouch has not left the room it stands in, and the next step's overlaps tell whether it has.
    /// </summary>
    public void Remake(Collider c)
    {
        remaking = true;
        try
        {
            RemoveCollider(c);
        }
        finally
        {
            remaking = false;
        }
        AddCollider(c);
    }

    bool remaking;

    public void RemoveCollider(Collider c)
    {
        if (c.World != this)
            return;
        if (c is CharacterController cc)
        {
            RemoveController(cc);
            return;
        }
        ForgetTriggers(c);
        if (c is TerrainCollider t)
        {
            t.RemoveFrom(this);
            terrains.Remove(t);
        }
        else if (c.AttachedRigidbody != null)
            c.AttachedRigidbody.Detach(c);
        else if (c.StaticBody != null)
        {
            if (c is MeshCollider mc)
            {
                foreach (var tri in mc.Triangles)
                    Unmap(tri);
                mc.Triangles = [];
            }
            if (c.Shape != null)
                Unmap(c.Shape);
            J.Remove(c.StaticBody);
            c.StaticBody = null;
            c.Node.Statics?.Remove(c);
            movedStatics.Remove(c);
        }
        c.Shape = null;
        c.World = null;
    }

    public void AddBody(Rigidbody rb)
    {
        bodies.Add(rb);
        // Colliders already in the world as statics move onto the new body.
        foreach (var c in rb.Node.GetComponentsInChildren<Collider>())
        {
            if (!c.IsActiveAndEnabled || c.StaticOnly || c.World != this || FindBody(c.Node) != rb || c.AttachedRigidbody == rb)
                continue;
            RemoveCollider(c);
            c.World = this;
            rb.Attach(c);
        }
    }

    public void RemoveBody(Rigidbody rb)
    {
        bodies.Remove(rb);
        foreach (var c in rb.AttachedColliders.ToArray())
        {
            RemoveCollider(c);
            // The colliders stay in the world, carried by a body further up or standing still.
            if (c.IsActiveAndEnabled && !c.IsDestroyed)
                AddCollider(c);
        }
    }

    // ---- filters ----

    /// <summary>
    /// Whether two shapes whose boxes overlap are kept as a pair to look at each step. Two that stand still never
    /// touch, and the terrain overlaps every wall and trunk in the world: a shape never leaves the body it was made
    /// on, and what is made on a standing body stays standing.
    /// </summary>
    static bool PairMayTouch(IDynamicTreeProxy a, IDynamicTreeProxy b) =>
        World.DefaultDynamicTreeFilter(a, b) && !(StandsStill(a) && StandsStill(b));

    static bool StandsStill(IDynamicTreeProxy p) =>
        p is TerrainProxy || p is RigidBodyShape { RigidBody: { } body } && body.MotionType == MotionType.Static;

    public bool LayersCollide(int a, int b) => (LayerMasks[a] & (1u << b)) != 0;

    internal static long PairKey(Collider a, Collider b) => a.Id < b.Id ? ((long)a.Id << 32) | (uint)b.Id : ((long)b.Id << 32) | (uint)a.Id;

    internal static long BodyPairKey(Rigidbody a, Rigidbody b) =>
        a.Id < b.Id ? ((long)a.Id << 32) | (uint)b.Id : ((long)b.Id << 32) | (uint)a.Id;

    bool IBroadPhaseFilter.Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB)
    {
        if (proxyA is TerrainProxy ta)
            return ta.Owner.Collide(this, proxyB);
        if (proxyB is TerrainProxy tb)
            return tb.Owner.Collide(this, proxyA);
        if (!byProxy.TryGetValue(proxyA, out var a) || !byProxy.TryGetValue(proxyB, out var b))
            return true;
        return SolidPair(a, b);
    }

    internal bool SolidPair(Collider a, Collider b)
    {
        if (a.IsTrigger || b.IsTrigger)
            return false;
        if (!LayersCollide(a.Node.Layer, b.Node.Layer))
            return false;
        if (
            IgnoredBodyPairs.Count > 0
            && a.AttachedRigidbody is { } ra
            && b.AttachedRigidbody is { } rb
            && IgnoredBodyPairs.Contains(BodyPairKey(ra, rb))
        )
            return false;
        return IgnoredPairs.Count == 0 || !IgnoredPairs.Contains(PairKey(a, b));
    }

    // ---- stepping ----

    void Step(float dt)
    {
        if (!(dt > 0))
            return;
        int n = Math.Max(1, (int)MathF.Ceiling(dt * 60f - 1e-3f));
        float h = dt / n;
        StepSeconds = h;
        SortBodies();
        foreach (var rb in bodies)
            rb.BeforeStep(dt, h);
        SyncMovedStatics();
        SyncControllers();
        for (int i = 0; i < n; i++)
        {
            foreach (var rb in bodies)
                rb.BeforeWorldStep(h);
            J.Step(h, false);
            foreach (var rb in bodies)
                rb.AfterWorldStep();
        }
        foreach (var rb in bodies)
            rb.WritePose();
        foreach (var rb in bodies)
            rb.RecordPose();
        foreach (var hook in Hooks)
            hook.AfterStep();
        RunTriggers();
        DispatchCollisions();
    }

    /// <summary>
    /// Sets the friction at each contact of a moving body. It is the rougher side's, unless a side keeps its own against
    /// what stands fixed, as a car's body does: it rubs along a wall or a kiosk it meets at its corner and steers off,
    /// rather than catching on it, while a loose bale it knocks over still catches on its nose and is pushed ahead,
    /// not slipped under it to lift it off its wheels. A body pressed from opposite sides between things that stand
    /// still (a car driven in between two trunks a little narrower apart than it is wide) slides between them without
    /// friction: the contacts push it out both ways at once and never let go, and friction on that squeeze would hold
    /// it as if welded, against any push.
    /// </summary>
    void SetContactFrictions()
    {
        foreach (var rb in bodies)
        {
            if (rb.Handle is not { } body || body.Contacts.Count == 0 || !body.IsActive)
                continue;
            foreach (var a in body.Contacts)
            {
                bool squeezed = false;
                if (body.Contacts.Count > 1 && StandingNormal(a, body) is { } mine)
                    foreach (var b in body.Contacts)
                        if (b != a && StandingNormal(b, body) is { } other && JVector.Dot(mine, other) < -0.5f)
                        {
                            squeezed = true;
                            break;
                        }
                a.Handle.Data.Friction = squeezed ? 0f : Friction(a.Body1, a.Body2);
            }
        }
    }

    /// <summary>
    /// The friction between two bodies in contact: the rougher one's, unless one keeps its own against the other
    /// standing fixed.
    /// </summary>
    static float Friction(RigidBody a, RigidBody b)
    {
        if (KeepsOwnFriction(a) && b.MotionType == MotionType.Static)
            return a.Friction;
        if (KeepsOwnFriction(b) && a.MotionType == MotionType.Static)
            return b.Friction;
        return MathF.Max(a.Friction, b.Friction);
    }

    static bool KeepsOwnFriction(RigidBody body) =>
        body.Tag switch
        {
            Rigidbody rb => rb.KeepsOwnFriction,
            Collider c => c.SurfaceMaterial.KeepsOwnFriction,
            _ => false,
        };

    /// <summary>The normal pushing <paramref name="body"/> off what stands still at a contact, or null if the other side moves.</summary>
    static JVector? StandingNormal(Jitter2.Dynamics.Arbiter a, RigidBody body)
    {
        var other = a.Body1 == body ? a.Body2 : a.Body1;
        ref var data = ref a.Handle.Data;
        if (other.MotionType != MotionType.Static || (data.UsageMask & ContactData.MaskContactAll) == 0)
            return null;
        var n = FirstContact(ref data).Normal;
        // The library's normal pushes body 2 along it and body 1 against it.
        return a.Body2 == body ? n : -n;
    }

    static ref ContactData.Contact FirstContact(ref ContactData data)
    {
        if ((data.UsageMask & ContactData.MaskContact0) != 0)
            return ref data.Contact0;
        if ((data.UsageMask & ContactData.MaskContact1) != 0)
            return ref data.Contact1;
        if ((data.UsageMask & ContactData.MaskContact2) != 0)
            return ref data.Contact2;
        return ref data.Contact3;
    }

    static readonly Comparison<Rigidbody> ByDepth = (a, b) => Depth(a.Node).CompareTo(Depth(b.Node));

    /// <summary>Parents before children, so that a trailer's pose is written after the car's; re-parenting may change it.</summary>
    void SortBodies() => bodies.Sort(ByDepth);

    static int Depth(Node n)
    {
        int d = 0;
        for (var p = n.Parent; p != null; p = p.Parent)
            d++;
        return d;
    }

    /// <summary>A node that carries statics of this world moved: they follow it at the next step.</summary>
    internal void StaticMoved(Collider c) => movedStatics.Add(c);

    void SyncMovedStatics()
    {
        if (movedStatics.Count == 0)
            return;
        foreach (var c in movedStatics)
        {
            if (c.StaticBody == null || c.Node.PoseVersion == c.StaticPoseVersion)
                continue;
            c.StaticPoseVersion = c.Node.PoseVersion;
            c.StaticBody.Position = c.Node.Position.ToJ();
            c.StaticBody.Orientation = c.Node.Rotation.ToJ();
        }
        movedStatics.Clear();
    }

    public IReadOnlyList<Rigidbody> Bodies => bodies;

    /// <summary>Parts that act inside each world step: wheels, breakable joints.</summary>
    internal interface IStepHook
    {
        /// <summary>Passes over all hooks in each world step: 0 for suspension and joints, then the tyres' passes.</summary>
        void SubStep(float h, int pass);

        void AfterStep();
    }

    public IReadOnlyList<TerrainCollider> Terrains => terrains;
}
