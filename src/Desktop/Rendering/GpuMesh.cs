using System.Buffers;
using System.Numerics;
using System.Runtime.InteropServices;
using VezRanger.Engine;

namespace VezRanger.Desktop.Rendering;

/// <summary>An uploaded mesh: interleaved vertices, 16- or 32-bit indices, and its bounding sphere.</summary>
public sealed unsafe class GpuMesh
{
    [StructLayout(LayoutKind.Sequential, Pack = 1)]
    struct Vertex
    {
        public Vector3 Position;
        public Vector3 Normal;
        public Vector2 Uv;
        public uint Color;
    }

    public const int Stride = 36;

    public uint Vao;
    public uint Vbo;
    public uint Ebo;
    public int IndexCount;
    public int IndexType;
    public int Version = -1;
    public Vector3 Center;
    public float Radius;

    /// <summary>Half the size of the mesh's box round <see cref="Center"/>, m.</summary>
    public Vector3 Half;

    /// <summary>Metres of the longest edge of a triangle, in the mesh's own space.</summary>
    public float LongestEdge;

    public int Triangles => IndexCount / 3;

    /// <summary>The vertices bound beside the poses of a <see cref="DrawBatch"/>, and the upload they were bound at.</summary>
    public uint BatchVao;
    public int BatchVaoUploads = -1;

    /// <summary>The upload of a mesh, made or refreshed when its version changed.</summary>
    /// <summary>Bumped by each upload, so that what is bound to the buffers (instance copies) binds again.</summary>
    public int Uploads;

    static readonly List<Engine.Mesh> uploaded = [];

    public static GpuMesh Of(Engine.Mesh mesh)
    {
        if (mesh.GpuHandle is not GpuMesh g)
        {
            mesh.GpuHandle = g = new GpuMesh();
            uploaded.Add(mesh);
        }
        if (g.Version != mesh.Version)
        {
            g.Upload(mesh.Data);
            g.Version = mesh.Version;
            // the driver has its own copy now
            mesh.HandBack();
        }
        return g;
    }

    /// <summary>
    /// Frees the uploads of every mesh that no renderer in the loaded scenes holds; a mesh that is drawn again later
    /// is uploaded afresh.
    /// </summary>
    public static void FreeAllBut(HashSet<Engine.Mesh> kept)
    {
        uploaded.RemoveAll(mesh =>
        {
            if (kept.Contains(mesh))
                return false;
            if (mesh.GpuHandle is GpuMesh g)
                g.Free();
            mesh.GpuHandle = null;
            return true;
        });
    }

    void Free()
    {
        fixed (uint* p = &Vbo)
            Gl.DeleteBuffers(1, p);
        fixed (uint* p = &Ebo)
            Gl.DeleteBuffers(1, p);
        fixed (uint* p = &Vao)
            Gl.DeleteVertexArrays(1, p);
        if (BatchVao != 0)
            fixed (uint* p = &BatchVao)
                Gl.DeleteVertexArrays(1, p);
        Vao = Vbo = Ebo = BatchVao = 0;
        BatchVaoUploads = -1;
        Version = -1;
    }

    void Upload(MeshData d)
    {
        Uploads++;
        int n = d.Positions.Length;
        // the staging copies go back to the pool once the driver has taken them
        var verts = ArrayPool<Vertex>.Shared.Rent(n);
        for (int i = 0; i < n; i++)
        {
            verts[i] = new Vertex
            {
                Position = d.Positions[i],
                Normal = i < d.Normals.Length ? d.Normals[i] : Vector3.UnitY,
                Uv = i < d.Uvs.Length ? d.Uvs[i] : Vector2.Zero,
                Color = i < d.Colors.Length ? Pack(d.Colors[i]) : 0xFFFFFFFFu,
            };
        }
        var (min, max) = d.Bounds();
        Center = (min + max) / 2f;
        Half = (max - min) / 2f;
        Radius = Half.Length();
        LongestEdge = Longest(d);

        if (Vao == 0)
        {
            fixed (uint* p = &Vao)
                Gl.GenVertexArrays(1, p);
            fixed (uint* p = &Vbo)
                Gl.GenBuffers(1, p);
            fixed (uint* p = &Ebo)
                Gl.GenBuffers(1, p);
            Gl.BindVertexArray(Vao);
            Gl.BindBuffer(Gl.ArrayBuffer, Vbo);
            BindVertexLayout();
            Gl.BindBuffer(Gl.ElementArrayBuffer, Ebo);
        }
        else
        {
            Gl.BindVertexArray(Vao);
            Gl.BindBuffer(Gl.ArrayBuffer, Vbo);
            Gl.BindBuffer(Gl.ElementArrayBuffer, Ebo);
        }
        fixed (Vertex* v = verts)
            Gl.BufferData(Gl.ArrayBuffer, n * Stride, v, Gl.StaticDraw);
        ArrayPool<Vertex>.Shared.Return(verts);
        IndexCount = d.Indices.Length;
        if (n <= 65536)
        {
            var idx = ArrayPool<ushort>.Shared.Rent(IndexCount);
            for (int i = 0; i < IndexCount; i++)
                idx[i] = (ushort)d.Indices[i];
            fixed (ushort* p = idx)
                Gl.BufferData(Gl.ElementArrayBuffer, IndexCount * 2, p, Gl.StaticDraw);
            ArrayPool<ushort>.Shared.Return(idx);
            IndexType = Gl.UnsignedShort;
        }
        else
        {
            fixed (int* p = d.Indices)
                Gl.BufferData(Gl.ElementArrayBuffer, d.Indices.Length * 4, p, Gl.StaticDraw);
            IndexType = Gl.UnsignedInt;
        }
        Gl.BindVertexArray(0);
    }

    static float Longest(MeshData d)
    {
        float longest = 0;
        var at = d.Positions;
        var idx = d.Indices;
        for (int i = 0; i + 2 < idx.Length; i += 3)
        {
            var (a, b, c) = (at[idx[i]], at[idx[i + 1]], at[idx[i + 2]]);
            longest = MathF.Max(
                longest,
                MathF.Max(Vector3.DistanceSquared(a, b), MathF.Max(Vector3.DistanceSquared(b, c), Vector3.DistanceSquared(c, a)))
            );
        }
        return MathF.Sqrt(longest);
    }

    /// <summary>Points attributes 0 to 3 at the vertex buffer bound to the array target.</summary>
    public static void BindVertexLayout()
    {
        Gl.EnableVertexAttribArray(0);
        Gl.VertexAttribPointer(0, 3, Gl.Float, 0, Stride, 0);
        Gl.EnableVertexAttribArray(1);
        Gl.VertexAttribPointer(1, 3, Gl.Float, 0, Stride, 12);
        Gl.EnableVertexAttribArray(2);
        Gl.VertexAttribPointer(2, 2, Gl.Float, 0, Stride, 24);
        Gl.EnableVertexAttribArray(3);
        Gl.VertexAttribPointer(3, 4, Gl.UnsignedByte, 1, Stride, 32);
    }

    public static uint Pack(Rgba c) => (uint)(Byte(c.R) | (Byte(c.G) << 8) | (Byte(c.B) << 16) | (Byte(c.A) << 24));

    static int Byte(float v) => (int)(Math.Clamp(v, 0f, 1f) * 255f + 0.5f);

    public void Draw()
    {
        Gl.BindVertexArray(Vao);
        Gl.DrawElements(Gl.Triangles, IndexCount, IndexType, 0);
    }
}
