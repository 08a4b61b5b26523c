using System.Numerics;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace VezRanger.Engine;

/// <summary>
/// Collides with a <see cref="HeightField"/>: bodies touch its two triangles per cell (split as the field samples
/// them), rays hit it, and a contact can tell which surface layer lies there.
/// </summary>
public sealed class TerrainCollider : Collider
{
    HeightField? heightField;
    TerrainProxy? proxy;
    ulong firstId,
        lastId;

    /// <summary>The field; by default the one of the <see cref="Terrain"/> on the same node.</summary>
    public HeightField? Field
    {
        get => heightField ?? GetComponent<Terrain>()?.Field;
        set
        {
            heightField = value;
            Rebuild();
        }
    }

    internal RigidBody? Body => StaticBody;

    internal override bool StaticOnly => true;

    internal override RigidBodyShape? CreateShape() => null;

    /// <summary>The heaviest surface layer at a world point: the surface index under a wheel.</summary>
    public int LayerAt(Vector3 point) => Field?.DominantLayer(point.X, point.Z) ?? 0;

    /// <summary>The name of that layer from the <see cref="Terrain"/>, or empty.</summary>
    public string LayerNameAt(Vector3 point)
    {
        var names = GetComponent<Terrain>()?.LayerNames;
        int l = LayerAt(point);
        return names != null && l < names.Length ? names[l] : "";
    }

    internal bool OwnsId(ulong id) => proxy != null && id >= firstId && id <= lastId;

    internal void AddTo(PhysicsWorld w)
    {
        var f = Field;
        if (f == null)
            return;
        var body = w.J.CreateRigidBody();
        body.MotionType = MotionType.Static;
        body.Tag = this;
        ApplySurface(body, SurfaceMaterial);
        StaticBody = body;
        (firstId, lastId) = Jitter2.World.RequestId((f.SamplesX - 1) * (f.SamplesZ - 1) * 2);
        proxy = new TerrainProxy(this, f);
        w.J.DynamicTree.AddProxy(proxy, false);
        w.Map(proxy, this);
    }

    internal void RemoveFrom(PhysicsWorld w)
    {
        if (proxy != null)
        {
            w.J.DynamicTree.RemoveProxy(proxy);
            w.Unmap(proxy);
            proxy = null;
        }
        if (StaticBody != null)
        {
            w.J.Remove(StaticBody);
            StaticBody = null;
        }
    }

    internal static float RayLimit = float.MaxValue;

    /// <summary>Contacts of a moving shape with the cells under it; the pair itself is never handed to the solver.</summary>
    internal bool Collide(PhysicsWorld w, IDynamicTreeProxy other)
    {
        if (proxy == null || StaticBody == null || other is not RigidBodyShape shape || shape.RigidBody is not { } rb)
            return false;
        if (rb.MotionType != MotionType.Dynamic || !rb.IsActive)
            return false;
        var c = w.ColliderOf(other);
        if (c == null || c.IsTrigger || !w.LayersCollide(c.Node.Layer, Node.Layer))
            return false;
        var f = proxy.Field;
        var box = shape.WorldBoundingBox;
        var (x0, z0, x1, z1) = proxy.Cells(box);
        var orientation = rb.Orientation;
        for (int z = z0; z <= z1; z++)
        for (int x = x0; x <= x1; x++)
        for (int half = 0; half < 2; half++)
        {
            var tri = proxy.Triangle(x, z, half);
            float minY = MathF.Min(tri.A.Y, MathF.Min(tri.B.Y, tri.C.Y));
            float maxY = MathF.Max(tri.A.Y, MathF.Max(tri.B.Y, tri.C.Y));
            if (maxY < box.Min.Y - 0.05f || minY > box.Max.Y)
                continue;
            // Work about the triangle's centre to keep precision far from the origin.
            var centre = (tri.A + tri.B + tri.C) * (1f / 3f);
            var local = new TriangleSupport(tri.A - centre, tri.B - centre, tri.C - centre);
            var position = rb.Position - centre;
            if (!NarrowPhase.MprEpa(local, shape, orientation, position, out var pa, out var pb, out var normal, out _, 0.02f))
                continue;
            if (!OutOfTheGround(tri.A - centre, tri.B - centre, tri.C - centre, shape, orientation, position, ref pa, ref pb, ref normal))
                continue;
            pa += centre;
            pb += centre;
            ulong id = firstId + (ulong)((z * (f.SamplesX - 1) + x) * 2 + half);
            w.J.RegisterContact(id, shape.ShapeId, StaticBody, rb, pa, pb, normal, ContactData.SolveMode.None);
        }
        return false;
    }

    /// <summary>
    /// The field is solid under its surface, so a contact always sends the body out upwards. A thin body driven more
    /// than halfway through a triangle in one step (a knocked post landing end-first) is otherwise told to leave by the near
    /// side, down through the ground or along the face, where the triangles about it hold it upright like a stake. Such
    /// a contact is turned into one under the body's lowest point, pushing it up out of the face; false when that point
    /// is above the face after all.
    /// </summary>
    static bool OutOfTheGround(
        JVector a,
        JVector b,
        JVector c,
        RigidBodyShape shape,
        JQuaternion orientation,
        JVector position,
        ref JVector pa,
        ref JVector pb,
        ref JVector normal
    )
    {
        var up = Vector3.Normalize(Vector3.Cross((b - a).ToV(), (c - a).ToV()));
        if (up.Y < 0f)
            up = -up;
        if (Vector3.Dot(normal.ToV(), up) >= SidewaysOut)
            return true;
        var q = orientation.ToQ();
        shape.SupportMap(Vector3.Transform(-up, Quaternion.Conjugate(q)).ToJ(), out var deepest);
        var low = Vector3.Transform(deepest.ToV(), q) + position.ToV();
        float depth = Vector3.Dot(a.ToV() - low, up);
        if (!(depth > 0f))
            return false;
        pb = low.ToJ();
        pa = (low + up * depth).ToJ();
        normal = up.ToJ();
        return true;
    }

    /// <summary>The cosine from the face's normal beyond which a way out counts as down or along the face, not out of it.</summary>
    const float SidewaysOut = 0.3f;

    internal readonly struct TriangleSupport(JVector a, JVector b, JVector c) : ISupportMappable
    {
        public void SupportMap(in JVector direction, out JVector result)
        {
            float da = JVector.Dot(a, direction);
            float db = JVector.Dot(b, direction);
            float dc = JVector.Dot(c, direction);
            result = da >= db ? (da >= dc ? a : c) : (db >= dc ? b : c);
        }

        public void GetCenter(out JVector point) => point = (a + b + c) * (1f / 3f);
    }
}

/// <summary>The height field in the broad phase: one box over the whole field, hit by rays cell by cell.</summary>
internal sealed class TerrainProxy(TerrainCollider owner, HeightField field) : IDynamicTreeProxy, IRayCastable
{
    public TerrainCollider Owner { get; } = owner;

    public HeightField Field { get; } = field;

    public int NodePtr { get; set; }

    public int SetIndex { get; set; } = -1;

    public JVector Velocity => JVector.Zero;

    public JBoundingBox WorldBoundingBox { get; } = Bounds(field);

    static JBoundingBox Bounds(HeightField f)
    {
        float min = float.MaxValue,
            max = float.MinValue;
        foreach (var h in f.Heights)
        {
            min = MathF.Min(min, h);
            max = MathF.Max(max, h);
        }
        var o = f.Origin;
        return new JBoundingBox(new JVector(o.X, o.Y + min - 1f, o.Z), new JVector(o.X + f.SizeX, o.Y + max + 1f, o.Z + f.SizeZ));
    }

    /// <summary>The cells under a box, clamped to the field.</summary>
    public (int X0, int Z0, int X1, int Z1) Cells(in JBoundingBox box)
    {
        var f = Field;
        float s = f.Spacing;
        return (
            Math.Max(0, (int)MathF.Floor((box.Min.X - f.Origin.X) / s)),
            Math.Max(0, (int)MathF.Floor((box.Min.Z - f.Origin.Z) / s)),
            Math.Min(f.SamplesX - 2, (int)MathF.Floor((box.Max.X - f.Origin.X) / s)),
            Math.Min(f.SamplesZ - 2, (int)MathF.Floor((box.Max.Z - f.Origin.Z) / s))
        );
    }

    public (JVector A, JVector B, JVector C) Triangle(int x, int z, int half)
    {
        var f = Field;
        float s = f.Spacing;
        var o = f.Origin;
        JVector P(int ix, int iz) => new(o.X + ix * s, o.Y + f[ix, iz], o.Z + iz * s);
        // The split of HeightField.SampleRelative: (x0,z0)(x1,z0)(x0,z1) and (x1,z1)(x0,z1)(x1,z0).
        return half == 0 ? (P(x, z), P(x, z + 1), P(x + 1, z)) : (P(x + 1, z + 1), P(x + 1, z), P(x, z + 1));
    }

    public bool RayCast(in JVector origin, in JVector direction, out JVector normal, out float lambda)
    {
        normal = JVector.Zero;
        lambda = 0;
        var f = Field;
        float len = direction.Length();
        if (len < 1e-9f)
            return false;
        var o = origin.ToV();
        var d = direction.ToV() / len;
        float maxT = MathF.Min(TerrainCollider.RayLimit, 1e5f);
        // Clip to the field's rectangle in x and z.
        float t0 = 0,
            t1 = maxT;
        if (
            !Slab(o.X, d.X, f.Origin.X, f.Origin.X + f.SizeX, ref t0, ref t1)
            || !Slab(o.Z, d.Z, f.Origin.Z, f.Origin.Z + f.SizeZ, ref t0, ref t1)
        )
            return false;
        float s = f.Spacing;
        var start = o + d * t0;
        int cx = Math.Clamp((int)MathF.Floor((start.X - f.Origin.X) / s), 0, f.SamplesX - 2);
        int cz = Math.Clamp((int)MathF.Floor((start.Z - f.Origin.Z) / s), 0, f.SamplesZ - 2);
        int stepX = d.X > 0 ? 1 : -1;
        int stepZ = d.Z > 0 ? 1 : -1;
        float nextX = f.Origin.X + (cx + (stepX > 0 ? 1 : 0)) * s;
        float nextZ = f.Origin.Z + (cz + (stepZ > 0 ? 1 : 0)) * s;
        float tMaxX = MathF.Abs(d.X) > 1e-9f ? (nextX - o.X) / d.X : float.MaxValue;
        float tMaxZ = MathF.Abs(d.Z) > 1e-9f ? (nextZ - o.Z) / d.Z : float.MaxValue;
        float tDeltaX = MathF.Abs(d.X) > 1e-9f ? s / MathF.Abs(d.X) : float.MaxValue;
        float tDeltaZ = MathF.Abs(d.Z) > 1e-9f ? s / MathF.Abs(d.Z) : float.MaxValue;
        for (int guard = 0; guard < f.SamplesX + f.SamplesZ + 4; guard++)
        {
            float best = float.MaxValue;
            Vector3 bestN = default;
            for (int half = 0; half < 2; half++)
            {
                var (a, b, c) = Triangle(cx, cz, half);
                if (Intersect(o, d, a.ToV(), b.ToV(), c.ToV(), out float t, out var n) && t >= t0 - 1e-4f && t <= t1 && t < best)
                {
                    best = t;
                    bestN = n;
                }
            }
            if (best < float.MaxValue)
            {
                lambda = best / len;
                normal = bestN.ToJ();
                return true;
            }
            if (tMaxX < tMaxZ)
            {
                if (tMaxX > t1)
                    break;
                cx += stepX;
                tMaxX += tDeltaX;
            }
            else
            {
                if (tMaxZ > t1)
                    break;
                cz += stepZ;
                tMaxZ += tDeltaZ;
            }
            if (cx < 0 || cz < 0 || cx > f.SamplesX - 2 || cz > f.SamplesZ - 2)
                break;
        }
        return false;
    }

    static bool Slab(float o, float d, float min, float max, ref float t0, ref float t1)
    {
        if (MathF.Abs(d) < 1e-9f)
            return o >= min && o <= max;
        float a = (min - o) / d;
        float b = (max - o) / d;
        if (a > b)
            (a, b) = (b, a);
        t0 = MathF.Max(t0, a);
        t1 = MathF.Min(t1, b);
        return t0 <= t1;
    }

    /// <summary>Ray against a triangle from either side; the normal faces up.</summary>
    static bool Intersect(Vector3 o, Vector3 d, Vector3 a, Vector3 b, Vector3 c, out float t, out Vector3 n)
    {
        t = 0;
        var e1 = b - a;
        var e2 = c - a;
        n = Vector3.Normalize(Vector3.Cross(e1, e2));
        if (n.Y < 0)
            n = -n;
        var p = Vector3.Cross(d, e2);
        float det = Vector3.Dot(e1, p);
        if (MathF.Abs(det) < 1e-12f)
            return false;
        float inv = 1f / det;
        var s = o - a;
        float u = Vector3.Dot(s, p) * inv;
        if (u < -1e-5f || u > 1 + 1e-5f)
            return false;
        var q = Vector3.Cross(s, e1);
        float v = Vector3.Dot(d, q) * inv;
        if (v < -1e-5f || u + v > 1 + 1e-5f)
            return false;
        t = Vector3.Dot(e2, q) * inv;
        return t >= 0;
    }
}
