using System.Numerics;
using System.Runtime.InteropServices;
using VezRanger.Engine;

namespace VezRanger.Desktop.Rendering;

/// <summary>How a run of effect quads is blended and tested.</summary>
public readonly record struct EffectState(uint Texture, bool Additive, bool Lit, bool OnTop);

/// <summary>
/// Collects the quads of every effect in a view into one vertex stream, in runs that share a picture and blending,
/// and draws the runs far to near, with one call for each stretch of them in one state.
/// </summary>
public sealed unsafe class EffectBatch
{
    [StructLayout(LayoutKind.Sequential, Pack = 1)]
    public struct Vertex
    {
        public Vector3 Position;
        public Vector3 Normal;
        public Vector2 Uv;
        public uint Color;
    }

    Vertex[] vertices = new Vertex[4096];
    int vertexCount;
    readonly List<(EffectState State, int FirstQuad, int Quads, float Distance)> runs = [];
    uint vao,
        vbo,
        ebo;
    int indexQuads;

    public int QuadCount => vertexCount / 4;

    public void Clear()
    {
        vertexCount = 0;
        runs.Clear();
    }

    /// <summary>Starts a run of quads; those added until the next run share its state.</summary>
    public void Begin(EffectState state, float distance)
    {
        if (runs.Count > 0 && runs[^1].State == state && runs[^1].Quads == 0)
        {
            runs[^1] = (state, QuadCount, 0, distance);
            return;
        }
        runs.Add((state, QuadCount, 0, distance));
    }

    /// <summary>A quad from four corners, in the order a, b, c, d around it.</summary>
    public void Quad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Rgba ca, Rgba cb, Rgba cc, Rgba cd, Vector4 uv)
    {
        if (vertexCount + 4 > vertices.Length)
            Array.Resize(ref vertices, vertices.Length * 2);
        var v = vertices.AsSpan(vertexCount, 4);
        v[0] = new Vertex
        {
            Position = a,
            Uv = new Vector2(uv.X, uv.Y),
            Color = GpuMesh.Pack(ca),
        };
        v[1] = new Vertex
        {
            Position = b,
            Uv = new Vector2(uv.Z, uv.Y),
            Color = GpuMesh.Pack(cb),
        };
        v[2] = new Vertex
        {
            Position = c,
            Uv = new Vector2(uv.Z, uv.W),
            Color = GpuMesh.Pack(cc),
        };
        v[3] = new Vertex
        {
            Position = d,
            Uv = new Vector2(uv.X, uv.W),
            Color = GpuMesh.Pack(cd),
        };
        vertexCount += 4;
        var r = runs[^1];
        runs[^1] = (r.State, r.FirstQuad, r.Quads + 1, r.Distance);
    }

    public void Quad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Rgba color) =>
        Quad(a, b, c, d, color, color, color, color, new Vector4(0, 0, 1, 1));

    /// <summary>A camera-facing square around a point, turned by an angle in degrees.</summary>
    public void Billboard(Vector3 center, Vector3 camRight, Vector3 camUp, float size, float angleDeg, Rgba color, bool soft)
    {
        float a = angleDeg * MathX.Deg2Rad;
        float cs = MathF.Cos(a) * size * 0.5f;
        float sn = MathF.Sin(a) * size * 0.5f;
        var r = camRight * cs + camUp * sn;
        var u = camUp * cs - camRight * sn;
        Quad(center - r - u, center + r - u, center + r + u, center - r + u, color, color, color, color, new Vector4(0, 1, 1, 0));
        // the puff's radius rides in the normal: over that depth it fades where it cuts into a surface
        foreach (ref var v in vertices.AsSpan(vertexCount - 4, 4))
            v.Normal = new Vector3(soft ? size * 0.5f : 0f, 0, 0);
    }

    /// <summary>A quad stretched from tail to head, as wide as given, facing the eye: sparks and rain.</summary>
    public void Streak(Vector3 tail, Vector3 head, Vector3 eye, float width, Rgba tailColor, Rgba headColor)
    {
        var axis = head - tail;
        var side = Vector3.Cross(axis, eye - head);
        if (side.LengthSquared() < 1e-10f)
            return;
        side = Vector3.Normalize(side) * (width * 0.5f);
        Quad(tail - side, tail + side, head + side, head - side, tailColor, tailColor, headColor, headColor, new Vector4(0, 0.5f, 1, 0.5f));
    }

    /// <summary>Uploads the quads and draws every run; blended runs far to near, after the additive ones.</summary>
    public int Draw(Action<EffectState> apply)
    {
        if (vertexCount == 0)
            return 0;
        EnsureBuffers(QuadCount);
        runs.Sort(static (x, y) => y.Distance.CompareTo(x.Distance));
        // the quads laid out in the order they are drawn, so that runs of one state that follow one another are one draw
        if (ordered.Length < vertexCount)
            ordered = new Vertex[vertices.Length];
        int at = 0;
        foreach (var r in runs)
        {
            vertices.AsSpan(r.FirstQuad * 4, r.Quads * 4).CopyTo(ordered.AsSpan(at));
            at += r.Quads * 4;
        }
        Gl.BindVertexArray(vao);
        Gl.BindBuffer(Gl.ArrayBuffer, vbo);
        fixed (Vertex* p = ordered)
            Gl.BufferData(Gl.ArrayBuffer, vertexCount * GpuMesh.Stride, p, Gl.StreamDraw);
        int calls = 0;
        int first = 0;
        for (int i = 0; i < runs.Count; )
        {
            var state = runs[i].State;
            int quads = 0;
            for (; i < runs.Count && runs[i].State == state; i++)
                quads += runs[i].Quads;
            if (quads == 0)
                continue;
            apply(state);
            Gl.DrawElements(Gl.Triangles, quads * 6, Gl.UnsignedInt, first * 6 * 4);
            first += quads;
            calls++;
        }
        Gl.BindVertexArray(0);
        return calls;
    }

    Vertex[] ordered = new Vertex[4096];

    void EnsureBuffers(int quads)
    {
        if (vao == 0)
        {
            fixed (uint* p = &vao)
                Gl.GenVertexArrays(1, p);
            fixed (uint* p = &vbo)
                Gl.GenBuffers(1, p);
            fixed (uint* p = &ebo)
                Gl.GenBuffers(1, p);
            Gl.BindVertexArray(vao);
            Gl.BindBuffer(Gl.ArrayBuffer, vbo);
            GpuMesh.BindVertexLayout();
            Gl.BindBuffer(Gl.ElementArrayBuffer, ebo);
            Gl.BindVertexArray(0);
        }
        if (quads <= indexQuads)
            return;
        indexQuads = Math.Max(quads, indexQuads * 2);
        indexQuads = Math.Max(indexQuads, 1024);
        var idx = new uint[indexQuads * 6];
        for (uint q = 0; q < indexQuads; q++)
        {
            uint v = q * 4;
            int i = (int)q * 6;
            idx[i] = v;
            idx[i + 1] = v + 1;
            idx[i + 2] = v + 2;
            idx[i + 3] = v;
            idx[i + 4] = v + 2;
            idx[i + 5] = v + 3;
        }
        Gl.BindVertexArray(vao);
        Gl.BindBuffer(Gl.ElementArrayBuffer, ebo);
        fixed (uint* p = idx)
            Gl.BufferData(Gl.ElementArrayBuffer, idx.Length * 4, p, Gl.StaticDraw);
        Gl.BindVertexArray(0);
    }
}
