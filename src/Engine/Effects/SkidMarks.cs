using System.Numerics;

namespace VezRanger.Engine;

/// <summary>
/// Tyre marks and mud tracks laid on the ground as strips of quads in one mesh, the oldest overwritten when all are
/// used. Each wheel continues its own strip while it keeps slipping; alpha per vertex fades a mark in and out.
/// Put it on a node at the world's origin with a <see cref="MeshRenderer"/> and a transparent material.
/// </summary>
public sealed class SkidMarks : Component
{
    public const int DefaultCapacity = 1024;

    readonly MeshData data = new();
    readonly Dictionary<int, (Vector3 Left, Vector3 Right, Rgba Color, int Quad)> lastByWheel = [];
    Mesh? mesh;
    int next;
    int used;

    public int Capacity { get; private set; } = DefaultCapacity;

    /// <summary>Metres a mark floats over the ground, against flicker.</summary>
    public float Lift { get; set; } = 0.02f;

    /// <summary>Metres a wheel moves before a new quad is laid.</summary>
    public float MinSegment { get; set; } = 0.25f;

    public Mesh Mesh => mesh ??= Build();

    /// <summary>Quads laid so far, at most <see cref="Capacity"/>.</summary>
    public int QuadCount => used;

    public void SetCapacity(int quads)
    {
        Capacity = Math.Max(1, quads);
        mesh = null;
        lastByWheel.Clear();
        next = used = 0;
    }

    protected internal override void OnCreate()
    {
        var r = Node.GetComponent<MeshRenderer>() ?? Node.AddComponent<MeshRenderer>();
        r.Mesh = Mesh;
        r.CastShadows = false;
        r.Material ??= new Material("skid marks", Rgba.White, Shading.Transparent);
    }

    /// <summary>Lays the mark of one wheel at a ground point; colour alpha is how strong it is here.</summary>
    public void Add(int wheel, Vector3 point, Vector3 groundNormal, Vector3 direction, float width, Rgba color)
    {
        var n = groundNormal.LengthSquared() > 1e-6f ? Vector3.Normalize(groundNormal) : Vector3.UnitY;
        var side = Vector3.Cross(n, direction);
        if (side.LengthSquared() < 1e-6f)
            return;
        side = Vector3.Normalize(side) * (width / 2f);
        var p = point + n * Lift;
        var left = p - side;
        var right = p + side;
        if (!lastByWheel.TryGetValue(wheel, out var last))
        {
            lastByWheel[wheel] = (left, right, color.WithAlpha(0), -1);
            return;
        }
        if (Vector3.Distance((last.Left + last.Right) / 2f, p) < MinSegment)
            return;
        _ = Mesh;
        int q = next;
        next = (next + 1) % Capacity;
        used = Math.Min(used + 1, Capacity);
        int v = q * 4;
        data.Positions[v] = last.Left;
        data.Positions[v + 1] = last.Right;
        data.Positions[v + 2] = right;
        data.Positions[v + 3] = left;
        data.Colors[v] = data.Colors[v + 1] = last.Color;
        data.Colors[v + 2] = data.Colors[v + 3] = color;
        for (int i = 0; i < 4; i++)
            data.Normals[v + i] = n;
        data.Uvs[v] = new Vector2(0, 0);
        data.Uvs[v + 1] = new Vector2(1, 0);
        data.Uvs[v + 2] = new Vector2(1, 1);
        data.Uvs[v + 3] = new Vector2(0, 1);
        lastByWheel[wheel] = (left, right, color, q);
        Mesh.Replace(data);
    }

    /// <summary>Ends a wheel's strip: it lifted off or stopped slipping.</summary>
    public void End(int wheel) => lastByWheel.Remove(wheel);

    public void Clear()
    {
        Array.Clear(data.Positions);
        lastByWheel.Clear();
        next = used = 0;
        mesh?.Replace(data);
    }

    Mesh Build()
    {
        int verts = Capacity * 4;
        data.Positions = new Vector3[verts];
        data.Normals = new Vector3[verts];
        data.Uvs = new Vector2[verts];
        data.Colors = new Rgba[verts];
        data.Indices = new int[Capacity * 6];
        for (int q = 0; q < Capacity; q++)
        {
            int v = q * 4;
            int i = q * 6;
            // clockwise seen from above
            data.Indices[i] = v;
            data.Indices[i + 1] = v + 2;
            data.Indices[i + 2] = v + 1;
            data.Indices[i + 3] = v;
            data.Indices[i + 4] = v + 3;
            data.Indices[i + 5] = v + 2;
        }
        var m = new Mesh("skid marks", data);
        if (Node != null && Node.GetComponent<MeshRenderer>() is { } r)
            r.Mesh = m;
        return m;
    }
}
