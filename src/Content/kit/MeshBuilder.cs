using System.Numerics;
using System.Runtime.InteropServices;
using VezRanger.Engine;

namespace VezRanger.Content.Kit;

/// <summary>
/// Builds a low-poly mesh part by part: boxes, bevelled boxes, cylinders, cones, spheres, lathes, extrusions and
/// lofts, each placed by the current transform and painted with the current colour. Triangles come out clockwise
/// seen from their front; normals are flat unless <see cref="Smooth"/> is set for the parts that follow.
/// </summary>
public sealed partial class MeshBuilder
{
    readonly List<Vector3> positions = [];
    readonly List<Vector3> normals = [];
    readonly List<Vector2> uvs = [];
    readonly List<Rgba> colors = [];
    readonly List<int> indices = [];
    readonly Stack<Matrix4x4> saved = new();
    Matrix4x4 transform = Matrix4x4.Identity;
    bool mirrored;

    /// <summary>Vertex colour of the parts that follow.</summary>
    public Rgba Color { get; set; } = Rgba.White;

    /// <summary>
    /// When set, the parts that follow share normals across edges flatter than <see cref="SmoothAngle"/>
    /// (rounded trunks, limbs, heads); when clear they are faceted.
    /// </summary>
    public bool Smooth { get; set; }

    /// <summary>Degrees between two faces beyond which an edge stays sharp in smooth parts.</summary>
    public float SmoothAngle { get; set; } = 50f;

    /// <summary>
    /// When set, the parts that follow are built as a shadow map sees them: bevelled boxes and extrusions as plain
    /// ones, round parts with at most <see cref="ShadowSides"/> sides. Their outline differs by less than a texel.
    /// </summary>
    public bool ForShadow { get; set; }

    const int ShadowSides = 6;

    /// <summary>Texture repeats per metre on parts that get UVs in metres.</summary>
    public float UvScale { get; set; } = 1f;

    public int VertexCount => positions.Count;

    public int TriangleCount => indices.Count / 3;

    public Matrix4x4 Transform => transform;

    // ---- colour and transform of what follows ----

    public MeshBuilder Paint(Rgba color)
    {
        Color = color;
        return this;
    }

    /// <summary>Saves the transform, to be restored by <see cref="Pop"/>.</summary>
    public MeshBuilder Push()
    {
        saved.Push(transform);
        return this;
    }

    public MeshBuilder Pop()
    {
        transform = saved.Pop();
        mirrored = transform.GetDeterminant() < 0;
        return this;
    }

    /// <summary>Moves what follows by <paramref name="offset"/> in the current frame.</summary>
    public MeshBuilder Translate(Vector3 offset) => Apply(Matrix4x4.CreateTranslation(offset));

    public MeshBuilder Translate(float x, float y, float z) => Translate(new Vector3(x, y, z));

    public MeshBuilder Rotate(Quaternion rotation) => Apply(Matrix4x4.CreateFromQuaternion(rotation));

    /// <summary>Rotates what follows by pitch, yaw and roll in degrees.</summary>
    public MeshBuilder Rotate(float pitch, float yaw, float roll = 0f) => Rotate(MathX.Euler(pitch, yaw, roll));

    public MeshBuilder Scale(Vector3 scale) => Apply(Matrix4x4.CreateScale(scale));

    public MeshBuilder Scale(float s) => Scale(new Vector3(s));

    MeshBuilder Apply(Matrix4x4 m)
    {
        transform = m * transform;
        mirrored = transform.GetDeterminant() < 0;
        return this;
    }

    /// <summary>A transform for a block of parts, undone when the scope is disposed.</summary>
    public Scope At(Vector3 offset, Quaternion? rotation = null, Vector3? scale = null)
    {
        Push();
        Translate(offset);
        if (rotation is { } r)
            Rotate(r);
        if (scale is { } s)
            Scale(s);
        return new Scope(this);
    }

    public Scope At(Vector3 offset, float yaw) => At(offset, MathX.Euler(0, yaw, 0));

    /// <summary>A local frame (row-vector matrix) for a block of parts, undone when the scope is disposed.</summary>
    public Scope With(Matrix4x4 local)
    {
        Push();
        Apply(local);
        return new Scope(this);
    }

    public readonly struct Scope(MeshBuilder builder) : IDisposable
    {
        public void Dispose() => builder.Pop();
    }

    // ---- raw faces ----

    int Vertex(Vector3 local, Vector2 uv)
    {
        positions.Add(Vector3.Transform(local, transform));
        normals.Add(Vector3.Zero);
        uvs.Add(uv * UvScale);
        colors.Add(Color);
        return positions.Count - 1;
    }

    void Face(int a, int b, int c)
    {
        if (mirrored)
            (b, c) = (c, b);
        indices.Add(a);
        indices.Add(b);
        indices.Add(c);
    }

    /// <summary>Gives the vertices from <paramref name="first"/> on the normal of the face they make.</summary>
    void FlatNormal(int first, int count)
    {
        var n = Vector3.Zero;
        var p0 = positions[first];
        for (int i = 1; i + 1 < count; i++)
            n += Vector3.Cross(positions[first + i] - p0, positions[first + i + 1] - p0);
        if (mirrored)
            n = -n;
        n = n.LengthSquared() > 1e-20f ? Vector3.Normalize(n) : Vector3.UnitY;
        for (int i = 0; i < count; i++)
            normals[first + i] = n;
    }

    /// <summary>A triangle, clockwise seen from its front.</summary>
    public MeshBuilder Triangle(Vector3 a, Vector3 b, Vector3 c, Vector2 uvA = default, Vector2 uvB = default, Vector2 uvC = default)
    {
        int i = Vertex(a, uvA);
        Vertex(b, uvB);
        Vertex(c, uvC);
        Face(i, i + 1, i + 2);
        FlatNormal(i, 3);
        return this;
    }

    /// <summary>A quad a-b-c-d, clockwise seen from its front, with UVs in metres across its edges a-d and a-b.</summary>
    public MeshBuilder Quad(Vector3 a, Vector3 b, Vector3 c, Vector3 d)
    {
        float w = Vector3.Distance(a, d);
        float h = Vector3.Distance(a, b);
        return Quad(a, b, c, d, FlipV(new Vector2(0, 0)), FlipV(new Vector2(0, h)), FlipV(new Vector2(w, h)), FlipV(new Vector2(w, 0)));
    }

    /// <summary>A quad with UVs as given, in picture space (v runs down from the picture's top): sign faces, plates.</summary>
    public MeshBuilder Quad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Vector2 uvA, Vector2 uvB, Vector2 uvC, Vector2 uvD)
    {
        int i = Vertex(a, uvA);
        Vertex(b, uvB);
        Vertex(c, uvC);
        Vertex(d, uvD);
        Face(i, i + 1, i + 2);
        Face(i, i + 2, i + 3);
        FlatNormal(i, 4);
        return this;
    }

    // Pictures are stored from the top row down: UVs in metres up a surface run the other way.
    static Vector2 FlipV(Vector2 uv) => new(uv.X, -uv.Y);

    /// <summary>A flat convex polygon, its points clockwise seen from its front.</summary>
    public MeshBuilder Polygon(ReadOnlySpan<Vector3> points)
    {
        int first = positions.Count;
        var n = Vector3.Zero;
        for (int i = 1; i + 1 < points.Length; i++)
            n += Vector3.Cross(points[i] - points[0], points[i + 1] - points[0]);
        var (u, v) = Basis(n);
        foreach (var p in points)
            Vertex(p, new Vector2(Vector3.Dot(p, u), -Vector3.Dot(p, v)));
        for (int i = 1; i + 1 < points.Length; i++)
            Face(first, first + i, first + i + 1);
        FlatNormal(first, points.Length);
        return this;
    }

    /// <summary>Right and up across a plane seen from the front of its normal <paramref name="n"/>.</summary>
    static (Vector3 U, Vector3 V) Basis(Vector3 n)
    {
        n = n.LengthSquared() > 1e-20f ? Vector3.Normalize(n) : Vector3.UnitY;
        var up = MathF.Abs(n.Y) > 0.9f ? Vector3.UnitZ : Vector3.UnitY;
        var u = Vector3.Normalize(Vector3.Cross(n, up));
        return (u, Vector3.Cross(u, n));
    }

    /// <summary>
    /// Gives every vertex built so far the picture place that <paramref name="uvOf"/> finds for its position and
    /// normal, for a picture laid out over the whole model rather than repeated over each face.
    /// </summary>
    public MeshBuilder MapUvs(Func<Vector3, Vector3, Vector2> uvOf)
    {
        for (int i = 0; i < positions.Count; i++)
            uvs[i] = uvOf(positions[i], normals[i]);
        return this;
    }

    // ---- merging and output ----

    /// <summary>Adds a finished mesh under the current transform, tinted by the current colour when asked.</summary>
    public MeshBuilder Append(MeshData data, bool tint = false)
    {
        int first = positions.Count;
        // normals turn by the inverse transpose, which a scale that isn't even needs
        var turnNormals = Matrix4x4.Invert(transform, out var inv) ? Matrix4x4.Transpose(inv) : transform;
        for (int i = 0; i < data.Positions.Length; i++)
        {
            positions.Add(Vector3.Transform(data.Positions[i], transform));
            var n = i < data.Normals.Length ? data.Normals[i] : Vector3.UnitY;
            var tn = Vector3.TransformNormal(n, turnNormals);
            normals.Add(tn.LengthSquared() > 1e-20f ? Vector3.Normalize(tn) : Vector3.UnitY);
            uvs.Add(i < data.Uvs.Length ? data.Uvs[i] : Vector2.Zero);
            var c = i < data.Colors.Length ? data.Colors[i] : Rgba.White;
            colors.Add(tint ? new Rgba(c.R * Color.R, c.G * Color.G, c.B * Color.B, c.A * Color.A) : c);
        }
        for (int i = 0; i + 2 < data.Indices.Length; i += 3)
            Face(first + data.Indices[i], first + data.Indices[i + 1], first + data.Indices[i + 2]);
        return this;
    }

    public MeshBuilder Append(MeshBuilder other) => Append(other.ToMeshData());

    public MeshData ToMeshData() =>
        new()
        {
            Positions = [.. positions],
            Normals = [.. normals],
            Uvs = [.. uvs],
            Colors = [.. colors],
            Indices = [.. indices],
        };

    public Mesh ToMesh(string name) => new(name, ToMeshData());

    /// <summary>The data in arrays from <see cref="MeshArrays{T}"/>, for a mesh that hands them back once uploaded.</summary>
    MeshData ToRentedData()
    {
        var d = MeshData.Rent(positions.Count, indices.Count, uvs: true);
        CollectionsMarshal.AsSpan(positions).CopyTo(d.Positions);
        CollectionsMarshal.AsSpan(normals).CopyTo(d.Normals);
        CollectionsMarshal.AsSpan(uvs).CopyTo(d.Uvs);
        CollectionsMarshal.AsSpan(colors).CopyTo(d.Colors);
        CollectionsMarshal.AsSpan(indices).CopyTo(d.Indices);
        return d;
    }

    /// <summary>A mesh built by <paramref name="build"/> the first time it is needed.</summary>
    public static Mesh Lazy(string name, Action<MeshBuilder> build) => Lazy(name, build, forShadow: false);

    /// <summary>
    /// A mesh built by <paramref name="build"/> the first time it is needed, which casts its shadow from the same
    /// recipe built <see cref="ForShadow"/>: for a many-sided part that casts a shadow every frame.
    /// </summary>
    public static Mesh LazyWithShadow(string name, Action<MeshBuilder> build) =>
        Lazy(name, build, forShadow: false).WithShadow(Lazy(name + " shadow", build, forShadow: true));

    static Mesh Lazy(string name, Action<MeshBuilder> build, bool forShadow) => new(name, () => Build(build, forShadow, rented: false));

    /// <summary>
    /// A mesh built by <paramref name="build"/> the first time it is needed, whose data goes back to the shelf once
    /// uploaded (<see cref="Mesh.Transient"/>): for parts that nothing asks the shape of, of which many of one size
    /// come into view one after another, as the figures' limbs.
    /// </summary>
    public static Mesh LazyTransient(string name, Action<MeshBuilder> build) =>
        new(name, () => Build(build, forShadow: false, rented: true)) { Transient = true };

    // The builders not in use, for any thread: a worker that retires leaves its builder's room to the next, and a
    // recipe that asks for another mesh's data while it builds takes a second.
    static readonly Stack<MeshBuilder> spare = new();

    /// <summary>A builder's lists are kept for the next mesh up to this many vertices; a bigger one is let go.</summary>
    const int LargestKept = 1 << 16;

    /// <summary>
    /// Builds a mesh's data with a builder that is free, whose lists keep their room from the meshes built before:
    /// the meshes that come into view as the car drives are built on the workers with no garbage but their own arrays.
    /// </summary>
    static MeshData Build(Action<MeshBuilder> build, bool forShadow, bool rented)
    {
        MeshBuilder? b;
        lock (spare)
            spare.TryPop(out b);
        b ??= new MeshBuilder();
        b.ForShadow = forShadow;
        try
        {
            build(b);
            return rented ? b.ToRentedData() : b.ToMeshData();
        }
        finally
        {
            b.Reset();
            if (b.positions.Capacity <= LargestKept)
                lock (spare)
                    spare.Push(b);
        }
    }

    /// <summary>Empties the builder and sets it as a new one is, keeping its lists' room.</summary>
    void Reset()
    {
        positions.Clear();
        normals.Clear();
        uvs.Clear();
        colors.Clear();
        indices.Clear();
        saved.Clear();
        transform = Matrix4x4.Identity;
        mirrored = false;
        Color = Rgba.White;
        Smooth = false;
        SmoothAngle = 50f;
        ForShadow = false;
        UvScale = 1f;
    }

    /// <summary>
    /// Points the normals of every vertex since <paramref name="mark"/> straight out from the line through
    /// <paramref name="a"/> and <paramref name="b"/>: a thin tube shades round, and can be widened along them.
    /// </summary>
    public MeshBuilder NormalsFromAxis(int mark, Vector3 a, Vector3 b)
    {
        a = Vector3.Transform(a, transform);
        b = Vector3.Transform(b, transform);
        var axis = Vector3.Normalize(b - a);
        for (int i = mark; i < positions.Count; i++)
        {
            var off = positions[i] - a;
            off -= axis * Vector3.Dot(off, axis);
            if (off.LengthSquared() > 1e-12f)
                normals[i] = Vector3.Normalize(off);
        }
        return this;
    }

    // ---- roughening ----

    /// <summary>Where the next vertex will go, to mark the start of parts for <see cref="Wobble"/>.</summary>
    public int Mark() => positions.Count;

    /// <summary>
    /// Moves every vertex since <paramref name="mark"/> by up to <paramref name="amount"/> metres, the same for
    /// vertices at one point so that faces stay joined: lumpy crowns, rocks, hay. Normals follow.
    /// </summary>
    public MeshBuilder Wobble(int mark, float amount, int seed = 0)
    {
        for (int i = mark; i < positions.Count; i++)
            positions[i] += Noise(positions[i], seed) * amount;
        for (int i = mark; i < normals.Count; i++)
            normals[i] = Vector3.Zero;
        for (int t = 0; t < indices.Count; t += 3)
        {
            int a = indices[t],
                b = indices[t + 1],
                c = indices[t + 2];
            if (a < mark || b < mark || c < mark)
                continue;
            var n = Vector3.Cross(positions[b] - positions[a], positions[c] - positions[a]);
            normals[a] += n;
            normals[b] += n;
            normals[c] += n;
        }
        for (int i = mark; i < normals.Count; i++)
            normals[i] = normals[i].LengthSquared() > 1e-20f ? Vector3.Normalize(normals[i]) : Vector3.UnitY;
        if (Smooth)
            SmoothNormals(mark);
        return this;
    }

    /// <summary>A direction of length up to 1 that depends only on the point and the seed.</summary>
    static Vector3 Noise(Vector3 p, int seed)
    {
        var q = p * 1000f;
        int h = (int)MathF.Round(q.X) * 73856093 ^ (int)MathF.Round(q.Y) * 19349663 ^ (int)MathF.Round(q.Z) * 83492791 ^ seed * 2654435;
        var v = new Variation(h);
        return new Vector3(v.Jitter(1f), v.Jitter(1f), v.Jitter(1f));
    }

    /// <summary>Paints the vertices since <paramref name="mark"/> by a function of their position.</summary>
    public MeshBuilder PaintBy(int mark, Func<Vector3, Rgba, Rgba> paint)
    {
        for (int i = mark; i < colors.Count; i++)
            colors[i] = paint(positions[i], colors[i]);
        return this;
    }

    // ---- smooth parts ----

    /// <summary>Runs <paramref name="part"/> and averages the normals of its vertices that share a position.</summary>
    MeshBuilder Part(bool smooth, Action part)
    {
        int first = positions.Count;
        part();
        if (smooth)
            SmoothNormals(first);
        return this;
    }

    // the smoothing's own lists, kept with the builder: each vertex's face normal, the first vertex at its
    // position, and the next vertex after it at the same position (or -1)
    readonly List<Vector3> faceNormals = [];
    readonly List<int> sameFirst = [];
    readonly List<int> sameNext = [];
    readonly Dictionary<(int, int, int), (int First, int Last)> byPosition = [];

    void SmoothNormals(int first)
    {
        float cosLimit = MathF.Cos(SmoothAngle * MathX.Deg2Rad);
        faceNormals.Clear();
        sameFirst.Clear();
        sameNext.Clear();
        byPosition.Clear();
        for (int i = first; i < positions.Count; i++)
        {
            faceNormals.Add(normals[i]);
            sameNext.Add(-1);
            var p = positions[i] * 1e4f;
            var key = ((int)MathF.Round(p.X), (int)MathF.Round(p.Y), (int)MathF.Round(p.Z));
            if (byPosition.TryGetValue(key, out var group))
            {
                sameNext[group.Last - first] = i;
                byPosition[key] = (group.First, i);
                sameFirst.Add(group.First);
            }
            else
            {
                byPosition[key] = (i, i);
                sameFirst.Add(i);
            }
        }
        for (int i = first; i < positions.Count; i++)
        {
            var own = faceNormals[i - first];
            var sum = Vector3.Zero;
            for (int j = sameFirst[i - first]; j >= 0; j = sameNext[j - first])
            {
                var other = faceNormals[j - first];
                if (Vector3.Dot(own, other) >= cosLimit)
                    sum += other;
            }
            normals[i] = sum.LengthSquared() > 1e-20f ? Vector3.Normalize(sum) : own;
        }
    }
}
