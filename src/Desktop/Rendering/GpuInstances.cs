using System.Numerics;
using VezRanger.Engine;

namespace VezRanger.Desktop.Rendering;

/// <summary>
/// The upload of an instanced renderer's copies: one buffer of world matrices, bound beside its mesh, and a second
/// that each draw fills with the copies in its view when some are out of it.
/// </summary>
public sealed unsafe class GpuInstances
{
    public uint Vao;
    public uint Buffer;
    public int Count;
    uint seenVao;
    uint seenBuffer;
    Vector4[] spheres = [];

    // the copies in one draw's view, uploaded as soon as they are found, so that every renderer's draws share it
    static Matrix4x4[] seen = [];
    List<Matrix4x4> copies = [];
    int version = -1;
    GpuMesh? mesh;
    int meshVersion = -1;
    public Vector3 Center;
    public float Radius;

    /// <summary>The most that any copy is scaled by.</summary>
    public float LargestScale;

    /// <summary>Copies the last draw drew.</summary>
    public int LastDrawn { get; private set; }

    static readonly Dictionary<(InstancedRenderer, GpuMesh), GpuInstances> all = [];

    /// <summary>The copies of a renderer bound to one of its meshes (near or far).</summary>
    public static GpuInstances Of(InstancedRenderer r, GpuMesh mesh)
    {
        if (!all.TryGetValue((r, mesh), out var g))
            all[(r, mesh)] = g = new GpuInstances();
        if (g.version != r.Version || g.mesh != mesh || g.meshVersion != mesh.Uploads)
            g.Upload(r, mesh);
        return g;
    }

    /// <summary>Frees the uploads of renderers that are gone.</summary>
    public static void Sweep()
    {
        List<(InstancedRenderer, GpuMesh)>? gone = null;
        foreach (var key in all.Keys)
            if (key.Item1.IsDestroyed)
                (gone ??= []).Add(key);
        if (gone == null)
            return;
        foreach (var r in gone)
        {
            var g = all[r];
            fixed (uint* p = &g.Buffer)
                Gl.DeleteBuffers(1, p);
            fixed (uint* p = &g.Vao)
                Gl.DeleteVertexArrays(1, p);
            fixed (uint* p = &g.seenBuffer)
                Gl.DeleteBuffers(1, p);
            fixed (uint* p = &g.seenVao)
                Gl.DeleteVertexArrays(1, p);
            all.Remove(r);
        }
    }

    void Upload(InstancedRenderer r, GpuMesh m)
    {
        if (Vao == 0)
        {
            fixed (uint* p = &Vao)
                Gl.GenVertexArrays(1, p);
            fixed (uint* p = &Buffer)
                Gl.GenBuffers(1, p);
        }
        var span = System.Runtime.InteropServices.CollectionsMarshal.AsSpan(r.Instances);
        Bind(Vao, m, Buffer);
        fixed (Matrix4x4* p = span)
            Gl.BufferData(Gl.ArrayBuffer, span.Length * 64, p, Gl.StaticDraw);
        Gl.BindVertexArray(0);
        if (seenVao != 0)
            Bind(seenVao, m, seenBuffer);
        Gl.BindVertexArray(0);
        Count = span.Length;
        copies = r.Instances;
        version = r.Version;
        mesh = m;
        meshVersion = m.Uploads;

        // a sphere around every copy's own sphere
        if (Count == 0)
        {
            Center = Vector3.Zero;
            Radius = LargestScale = 0;
            return;
        }
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        float grow = 0;
        LargestScale = 0;
        if (spheres.Length < Count)
            spheres = new Vector4[Count];
        for (int i = 0; i < Count; i++)
        {
            var w = span[i];
            var c = Vector3.Transform(m.Center, w);
            float scale = MaxScale(w);
            float radius = m.Radius * scale;
            LargestScale = MathF.Max(LargestScale, scale);
            spheres[i] = new Vector4(c, radius);
            min = Vector3.Min(min, c);
            max = Vector3.Max(max, c);
            grow = MathF.Max(grow, radius);
        }
        Center = (min + max) / 2f;
        Radius = (max - min).Length() / 2f + grow;
    }

    /// <summary>Binds a mesh's vertices and a buffer of world matrices, one a copy, into a vertex array.</summary>
    public static void Bind(uint vao, GpuMesh m, uint matrices)
    {
        Gl.BindVertexArray(vao);
        Gl.BindBuffer(Gl.ArrayBuffer, m.Vbo);
        GpuMesh.BindVertexLayout();
        Gl.BindBuffer(Gl.ElementArrayBuffer, m.Ebo);
        Gl.BindBuffer(Gl.ArrayBuffer, matrices);
        BindPoseLayout();
    }

    /// <summary>Points attributes 4 to 7 at the buffer of world matrices bound to the array target, one a copy.</summary>
    public static void BindPoseLayout()
    {
        for (uint i = 0; i < 4; i++)
        {
            Gl.EnableVertexAttribArray(4 + i);
            Gl.VertexAttribPointer(4 + i, 4, Gl.Float, 0, 64, (nint)(i * 16));
            Gl.VertexAttribDivisor(4 + i, 1);
        }
    }

    public static float MaxScale(in Matrix4x4 w) =>
        MathF.Sqrt(
            MathF.Max(
                w.M11 * w.M11 + w.M12 * w.M12 + w.M13 * w.M13,
                MathF.Max(w.M21 * w.M21 + w.M22 * w.M22 + w.M23 * w.M23, w.M31 * w.M31 + w.M32 * w.M32 + w.M33 * w.M33)
            )
        );

    /// <summary>
    /// Writes the copies that the view sees into <paramref name="into"/> from <paramref name="at"/> on, as
    /// <see cref="Draw"/> chooses them, growing it when they don't fit, and says where they end.
    /// </summary>
    public int GatherSeen(ref Matrix4x4[] into, int at, in ViewSetup view, bool fromBehind, float split)
    {
        int n = at;
        // by each copy's own origin, which its near and far meshes share, so that every copy falls on one side
        float splitSquared = split * split;
        var eye = view.Position;
        for (int i = 0; i < Count; i++)
        {
            var s = spheres[i];
            var c = new Vector3(s.X, s.Y, s.Z);
            if (split != 0 && Vector3.DistanceSquared(copies[i].Translation, eye) < splitSquared != split > 0)
                continue;
            if (!(fromBehind ? view.SeesFromBehind(c, s.W) : view.Sees(c, s.W)))
                continue;
            if (n == into.Length)
                Array.Resize(ref into, Math.Max(n + Count - i, into.Length * 2));
            into[n++] = copies[i];
        }
        return n;
    }

    /// <summary>
    /// Draws the copies that the view sees (for a shadow view, also those between it and the light) and says how
    /// many: a copy out of sight costs no vertices and no pixels. A <paramref name="split"/> keeps only the copies on
    /// one side of a distance from the eye, as <see cref="DrawItem.Split"/> has it.
    /// </summary>
    public int Draw(GpuMesh m, in ViewSetup view, bool fromBehind = false, float split = 0) =>
        LastDrawn = DrawSeen(m, view, fromBehind, split);

    int DrawSeen(GpuMesh m, in ViewSetup view, bool fromBehind, float split)
    {
        if (seen.Length < Count)
            seen = new Matrix4x4[Math.Max(Count, seen.Length * 2)];
        int n = GatherSeen(ref seen, 0, view, fromBehind, split);
        if (n == Count)
        {
            Gl.BindVertexArray(Vao);
            Gl.DrawElementsInstanced(Gl.Triangles, m.IndexCount, m.IndexType, 0, Count);
            return n;
        }
        if (n == 0)
            return 0;
        if (seenVao == 0)
        {
            fixed (uint* p = &seenVao)
                Gl.GenVertexArrays(1, p);
            fixed (uint* p = &seenBuffer)
                Gl.GenBuffers(1, p);
            Bind(seenVao, m, seenBuffer);
        }
        Gl.BindVertexArray(seenVao);
        Gl.BindBuffer(Gl.ArrayBuffer, seenBuffer);
        fixed (Matrix4x4* p = seen)
            Gl.BufferData(Gl.ArrayBuffer, n * 64, p, Gl.StreamDraw);
        Gl.DrawElementsInstanced(Gl.Triangles, m.IndexCount, m.IndexType, 0, n);
        return n;
    }
}
