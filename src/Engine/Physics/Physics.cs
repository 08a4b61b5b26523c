/*
 * Answers ray, sphere-sweep and overlap questions about the current physics world, and exposes its
 * gravity, solver counts and layer rules. A query first stores its mask, trigger choice and
 * ignored body in static fields through Begin; the filter Accepts then reads them back for every
 * candidate the tree offers. Because those fields, the candidate list and the terrain's ray limit
 * are shared, one query must finish before another starts, and two threads must not query at once.
 * Sphere casts and overlaps treat terrain apart from other shapes, by sampling its height field.
 */
using System.Numerics;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace VezRanger.Engine;

/// <summary>What a ray or sweep hit.</summary>
public readonly record struct RaycastHit(Vector3 Point, Vector3 Normal, float Distance, Collider Collider)
{
    /// <summary>The node of the collider that was hit (a child hit zone, a tagged part).</summary>
    public Node Node => Collider.Node;

    /// <summary>The node of the body that carries it, or the collider's own node.</summary>
    public Node BodyNode => Collider.BodyNode;

    public Rigidbody? Rigidbody => Collider.AttachedRigidbody;

    /// <summary>The surface layer under the point when the terrain was hit, else -1.</summary>
    public int TerrainLayer => Collider is TerrainCollider t ? t.LayerAt(Point) : -1;
}

/// <summary>The world's settings and queries: gravity, the layer matrix, rays, sphere casts and overlaps.</summary>
public static class Physics
{
    /// <summary>
    /// Looked up on each use, because a new frame loop replaces the world and disposes the old one;
    /// a cached reference would go stale.
    /// </summary>
    static PhysicsWorld World => PhysicsWorld.Current;

    public static Vector3 Gravity
    {
        get => World.J.Gravity.ToV();
        set => World.J.Gravity = value.ToJ();
    }

    /// <summary>Solver iterations and world sub-steps in each world step (of at most 1/60 s).</summary>
    public static (int Iterations, int Substeps) Solver
    {
        get => (World.J.SolverIterations.Item1, World.J.SubstepCount);
        set
        {
            // The second count is a third of the first by integer division, and at least 1: 6
            // gives (6, 2) and 2 gives (2, 1). The getter returns only the first.
            World.J.SolverIterations = (Math.Max(1, value.Iterations), Math.Max(1, value.Iterations / 3));
            World.J.SubstepCount = Math.Max(1, value.Substeps);
        }
    }

    /// <summary>Stops or restores contacts between two layers, both ways.</summary>
    public static void IgnoreLayerCollision(int a, int b, bool ignore = true)
    {
        // Row a holds one bit for each layer that a collides with, so layers run from 0 to 31.
        // Both rows change together, so that LayersCollide answers the same in either order:
        // ignoring 3 and 5 clears bit 5 of row 3 and bit 3 of row 5. Queries don't read this
        // matrix, only their own mask.
        var m = World.LayerMasks;
        if (ignore)
        {
            m[a] &= ~(1u << b);
            m[b] &= ~(1u << a);
        }
        else
        {
            m[a] |= 1u << b;
            m[b] |= 1u << a;
        }
    }

    public static bool GetIgnoreLayerCollision(int a, int b) => !World.LayersCollide(a, b);

    /// <summary>Stops or restores contacts and trigger reports between two colliders.</summary>
    public static void IgnoreCollision(Collider a, Collider b, bool ignore = true)
    {
        // PairKey puts the smaller Id in the upper half, so (a, b) and (b, a) give one key and a
        // pair can be restored in either order.
        if (ignore)
            World.IgnoredPairs.Add(PhysicsWorld.PairKey(a, b));
        else
            World.IgnoredPairs.Remove(PhysicsWorld.PairKey(a, b));
    }

    // ---- queries ----

    static uint queryMask;
    static bool queryTriggers;
    static Rigidbody? queryIgnore;
    /// <summary>
    /// Candidate buffer reused by RaycastAll and OverlapSphere. Each clears it before its tree
    /// query and returns a fresh array, so callers never hold this list.
    /// </summary>
    static readonly List<IDynamicTreeProxy> found = [];

    static bool Accepts(IDynamicTreeProxy p)
    {
        var c = World.ColliderOf(p);
        if (c == null || c.IsDestroyed)
            return false;
        if ((queryMask & (1u << c.Node.Layer)) == 0)
            return false;
        if (c.IsTrigger && !queryTriggers)
            return false;
        // The null test must come first: without an ignored body, a collider that has no rigidbody
        // would compare equal to null and be rejected.
        return queryIgnore == null || c.AttachedRigidbody != queryIgnore;
    }

    static readonly DynamicTree.RayCastFilterPre rayPre = Accepts;
    /// <summary>
    /// Leaves terrain out of the tree's sweep, since SphereCast walks the height fields itself
    /// afterwards.
    /// </summary>
    static readonly DynamicTree.SweepCastFilterPre sweepPre = p => p is not TerrainProxy && Accepts(p);

    static void Begin(LayerMask? mask, bool hitTriggers, Rigidbody? ignore)
    {
        // No mask means all layers. This has to run before the tree is asked, or Accepts would
        // judge by the previous query's settings.
        queryMask = (mask ?? LayerMask.All).Bits;
        queryTriggers = hitTriggers;
        queryIgnore = ignore;
    }

    /// <summary>The nearest hit along a ray. Triggers are hit unless <paramref name="ignoreTriggers"/>.</summary>
    public static bool Raycast(
        Vector3 origin,
        Vector3 direction,
        out RaycastHit hit,
        float maxDistance = float.PositiveInfinity,
        LayerMask? mask = null,
        bool ignoreTriggers = false
    ) => Raycast(origin, direction, out hit, maxDistance, mask, ignoreTriggers, null);

    internal static bool Raycast(
        Vector3 origin,
        Vector3 direction,
        out RaycastHit hit,
        float maxDistance,
        LayerMask? mask,
        bool ignoreTriggers,
        Rigidbody? ignore
    )
    {
        hit = default;
        // Written as a negated comparison so that a NaN distance is refused along with zero and
        // negative ones. The direction limit is on the squared length, so it refuses vectors
        // shorter than about 1e-6.
        if (direction.LengthSquared() < 1e-12f || !origin.IsFinite() || !(maxDistance > 0))
            return false;
        var d = Vector3.Normalize(direction);
        Begin(mask, !ignoreTriggers, ignore);
        // An infinite ray is cut to 1e6 units. The direction is normalized, so a direction of (0,
        // 0, 5) with a distance of 10 still reaches 10 units, not 50.
        float max = float.IsFinite(maxDistance) ? maxDistance : 1e6f;
        TerrainCollider.RayLimit = max;
        bool ok = World.J.DynamicTree.RayCast(origin.ToJ(), d.ToJ(), max, rayPre, null, out var proxy, out var normal, out var lambda);
        // The limit is static and outlives the call, so it is reset before any return below;
        // otherwise it would still hold this ray's length.
        TerrainCollider.RayLimit = float.MaxValue;
        if (!ok || proxy == null || World.ColliderOf(proxy) is not { } c)
            return false;
        // With a unit direction lambda is a distance: from (0, 10, 0) straight down, a lambda of 4
        // gives the point (0, 6, 0).
        hit = new RaycastHit(origin + d * lambda, normal.ToV(), lambda, c);
        return true;
    }

    /// <summary>Every hit along a ray, nearest first.</summary>
    public static RaycastHit[] RaycastAll(
        Vector3 origin,
        Vector3 direction,
        float maxDistance = float.PositiveInfinity,
        LayerMask? mask = null,
        bool ignoreTriggers = false
    )
    {
        if (direction.LengthSquared() < 1e-12f)
            return [];
        var d = Vector3.Normalize(direction);
        Begin(mask, !ignoreTriggers, null);
        float max = float.IsFinite(maxDistance) ? maxDistance : 1e6f;
        found.Clear();
        var sink = new PhysicsWorld.ProxySink(found);
        var o = origin.ToJ();
        var dj = d.ToJ();
        // Only gathers proxies whose boxes the endless ray meets. Layer, trigger, exact shape and
        // length are all checked in the loop below.
        World.J.DynamicTree.Query(ref sink, in o, in dj);
        var hits = new List<RaycastHit>();
        TerrainCollider.RayLimit = max;
        foreach (var p in found)
        {
            if (!Accepts(p) || p is not IRayCastable r || !r.RayCast(o, dj, out var n, out var lambda) || lambda > max)
                continue;
            // One hit is added per proxy, so a mesh collider, which has a shape for each triangle,
            // can appear several times. Accepts has already shown that the proxy has a collider.
            hits.Add(new RaycastHit(origin + d * lambda, n.ToV(), lambda, World.ColliderOf(p)!));
        }
        TerrainCollider.RayLimit = float.MaxValue;
        hits.Sort((a, b) => a.Distance.CompareTo(b.Distance));
        return [.. hits];
    }

    /// <summary>The nearest hit of a sphere swept along a ray; the distance is how far its centre travelled.</summary>
    public static bool SphereCast(
        Vector3 origin,
        float radius,
        Vector3 direction,
        out RaycastHit hit,
        float maxDistance = float.PositiveInfinity,
        LayerMask? mask = null,
        bool ignoreTriggers = false
    ) => SphereCast(origin, radius, direction, out hit, maxDistance, mask, ignoreTriggers, null);

    internal static bool SphereCast(
        Vector3 origin,
        float radius,
        Vector3 direction,
        out RaycastHit hit,
        float maxDistance,
        LayerMask? mask,
        bool ignoreTriggers,
        Rigidbody? ignore
    )
    {
        hit = default;
        if (direction.LengthSquared() < 1e-12f || !(radius > 0))
            return false;
        var d = Vector3.Normalize(direction);
        Begin(mask, !ignoreTriggers, ignore);
        // The cap is lower than a ray's because the terrain sweep walks the whole distance in
        // small steps.
        float max = float.IsFinite(maxDistance) ? maxDistance : 1e5f;
        bool any = false;
        if (
            World.J.DynamicTree.SweepCastSphere(
                radius,
                origin.ToJ(),
                d.ToJ(),
                max,
                sweepPre,
                null,
                out var proxy,
                out _,
                out var pb,
                out var n,
                out var lambda
            )
            && proxy != null
            && World.ColliderOf(proxy) is { } c
        )
        {
            // The normal must face back against the sweep: moving along (0, -1, 0), a normal of
            // (0, -1, 0) has a dot product of 1 and is turned to (0, 1, 0).
            var normal = n.ToV();
            if (Vector3.Dot(normal, d) > 0)
                normal = -normal;
            hit = new RaycastHit(pb.ToV(), normal, lambda, c);
            any = true;
        }
        var terrains = World.Terrains;
        for (int i = 0; i < terrains.Count; i++)
        {
            var t = terrains[i];
            if ((queryMask & (1u << t.Node.Layer)) == 0 || t.Field == null)
                continue;
            // The best distance so far is the limit for each terrain, so a terrain hit that comes
            // back is no farther than the one it replaces.
            if (SweepTerrain(t, origin, radius, d, any ? hit.Distance : max, out var th))
            {
                hit = th;
                any = true;
            }
        }
        return any;
    }

    /// <summary>
    /// Walks the sphere along its path until the gap to the ground closes, then halves the last
    /// step to find where. The caller makes sure that Field is not null.
    /// </summary>
    static bool SweepTerrain(TerrainCollider t, Vector3 origin, float radius, Vector3 d, float max, out RaycastHit hit)
    {
        hit = default;
        var f = t.Field!;
        float Gap(float s)
        {
            var p = origin + d * s;
            var n = f.SampleNormal(p.X, p.Z);
            // Height above the ground times the normal's Y approximates the distance to a slope: 2
            // above ground with a normal Y of 0.8 is 1.6 away, which leaves a gap of 1.1 for a
            // radius of 0.5.
            return (p.Y - f.SampleHeight(p.X, p.Z)) * n.Y - radius;
        }
        // With radius 0.5 and spacing 1 the step is 0.25. The spacing term keeps a tiny sphere
        // from taking needlessly fine steps.
        float step = MathF.Max(radius * 0.5f, f.Spacing * 0.25f);
        float prev = 0;
        // A sphere that already touches at the start skips the walk and reports a hit at distance
        // 0.
        if (Gap(0) > 0)
        {
            float s = 0;
            while (true)
            {
                prev = s;
                s = MathF.Min(s + step, max);
                // The gap is tested before the end of the path is, so contact exactly at max still
                // counts.
                if (Gap(s) <= 0)
                    break;
                if (s >= max)
                    return false;
            }
            float lo = prev,
                hi = s;
            // The gap is open at lo and closed at hi throughout. Ten halvings cut a step of 0.25
            // to about 0.00024, and hi is kept so that the result is on the touching side.
            for (int i = 0; i < 10; i++)
            {
                float mid = (lo + hi) * 0.5f;
                if (Gap(mid) > 0)
                    lo = mid;
                else
                    hi = mid;
            }
            prev = hi;
        }
        var centre = origin + d * prev;
        var normal = f.SampleNormal(centre.X, centre.Z);
        hit = new RaycastHit(centre - normal * radius, normal, prev, t);
        return true;
    }

    /// <summary>Colliders that a sphere touches.</summary>
    public static Collider[] OverlapSphere(Vector3 centre, float radius, LayerMask? mask = null, bool ignoreTriggers = false)
    {
        Begin(mask, !ignoreTriggers, null);
        found.Clear();
        var sink = new PhysicsWorld.ProxySink(found);
        var r = new JVector(radius);
        var box = new JBoundingBox(centre.ToJ() - r, centre.ToJ() + r);
        World.J.DynamicTree.Query(ref sink, in box);
        var sphere = SupportPrimitives.CreateSphere(radius);
        var result = new List<Collider>();
        foreach (var p in found)
        {
            if (!Accepts(p))
                continue;
            var c = World.ColliderOf(p)!;
            bool touches;
            // Terrain is judged only by the height under the centre: with centre Y 1.2, radius 0.5
            // and ground at 0.8, the lowest point 0.7 is below ground and touches. A sphere wholly
            // underground touches too.
            if (p is TerrainProxy tp)
                touches = centre.Y - radius <= tp.Field.SampleHeight(centre.X, centre.Z);
            else if (p is RigidBodyShape s && s.RigidBody is { } b)
            {
                var q = b.Orientation;
                // The sphere shape sits at the origin, so the body's position is given relative to
                // the sphere's centre.
                var rel = b.Position - centre.ToJ();
                touches = NarrowPhase.Overlap(sphere, s, q, rel);
            }
            else
                touches = false;
            // A mesh collider may touch with several triangles but is listed once.
            if (touches && !result.Contains(c))
                result.Add(c);
        }
        return [.. result];
    }
}
