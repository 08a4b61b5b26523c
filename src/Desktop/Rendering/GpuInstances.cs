using System.Numerics;
using VezRanger.Engine;

namespace VezRanger.Desktop.Rendering;

/// <summary>The upload of an instanced renderer's copies: one buffer of world matrices, bound beside its mesh.</summary>
public sealed unsafe class GpuInstances
{
    public uint Vao;
    public uint Buffer;
    public int Count;
    int version = -1;
    GpuMesh? mesh;
    int meshVersion = -1;
    public Vector3 Center;
    public float Radius;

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
        Gl.BindVertexArray(Vao);
        Gl.BindBuffer(Gl.ArrayBuffer, m.Vbo);
        GpuMesh.BindVertexLayout();
        Gl.BindBuffer(Gl.ElementArrayBuffer, m.Ebo);
        Gl.BindBuffer(Gl.ArrayBuffer, Buffer);
        var span = System.Runtime.InteropServices.CollectionsMarshal.AsSpan(r.Instances);
        fixed (Matrix4x4* p = span)
            Gl.BufferData(Gl.ArrayBuffer, span.Length * 64, p, Gl.StaticDraw);
        for (uint i = 0; i < 4; i++)
        {
            Gl.EnableVertexAttribArray(4 + i);
            Gl.VertexAttribPointer(4 + i, 4, Gl.Float, 0, 64, (nint)(i * 16));
            Gl.VertexAttribDivisor(4 + i, 1);
        }
        Gl.BindVertexArray(0);
        Count = span.Length;
        version = r.Version;
        mesh = m;
        meshVersion = m.Uploads;

        // a sphere around every copy's own sphere
        if (Count == 0)
        {
            Center = Vector3.Zero;
            Radius = 0;
            return;
        }
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        float grow = 0;
        foreach (var w in span)
        {
            var c = Vector3.Transform(m.Center, w);
            min = Vector3.Min(min, c);
            max = Vector3.Max(max, c);
            grow = MathF.Max(grow, m.Radius * MaxScale(w));
        }
        Center = (min + max) / 2f;
        Radius = (max - min).Length() / 2f + grow;
    }

    public static float MaxScale(in Matrix4x4 w) =>
        MathF.Sqrt(
            MathF.Max(
                w.M11 * w.M11 + w.M12 * w.M12 + w.M13 * w.M13,
                MathF.Max(w.M21 * w.M21 + w.M22 * w.M22 + w.M23 * w.M23, w.M31 * w.M31 + w.M32 * w.M32 + w.M33 * w.M33)
            )
        );

    public void Draw(GpuMesh m)
    {
        Gl.BindVertexArray(Vao);
        Gl.DrawElementsInstanced(Gl.Triangles, m.IndexCount, m.IndexType, 0, Count);
    }
}
