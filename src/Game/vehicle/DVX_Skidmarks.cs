using System.Numerics;
using VezRanger.Engine;

namespace VezRanger.Game.Vehicle;

/// <summary>
/// The tyre marks of one kind of ground, drawn as one mesh: a ring of sections, each joined to the section before it
/// on the same wheel by a quad; when the ring is full the oldest sections are overwritten.
/// </summary>
public sealed class DVX_Skidmarks : Component
{
    public int maxMarks = 1024;

    /// <summary>Width of a mark, metres.</summary>
    public float markWidth = 0.275f;

    /// <summary>Height of a mark over the ground, metres, against flicker.</summary>
    public float groundOffset = 0.02f;

    /// <summary>Squared distance, m², a wheel moves before it lays the next section.</summary>
    public float minDistance = 0.05f;

    /// <summary>Sections laid so far; the next one goes into slot <see cref="numMarks"/> mod <see cref="maxMarks"/>.</summary>
    public int numMarks;

    /// <summary>The strongest a mark is drawn.</summary>
    public const float MaxIntensity = 0.5f;

    struct Section
    {
        public Vector3 Pos,
            Normal,
            Tangent,
            Left,
            Right;
        public float Intensity;
        public Rgba Tint;
        public int LastIndex;
    }

    Section[] sections = [];
    readonly MeshData data = new();
    Mesh? mesh;
    bool updated;

    protected override void OnCreate()
    {
        sections = new Section[Math.Max(1, maxMarks)];
        int verts = sections.Length * 4;
        data.Positions = new Vector3[verts];
        data.Normals = new Vector3[verts];
        data.Uvs = new Vector2[verts];
        data.Colors = new Rgba[verts];
        data.Indices = new int[sections.Length * 6];
        for (int q = 0; q < sections.Length; q++)
        {
            int v = q * 4,
                i = q * 6;
            // Clockwise seen from above.
            (data.Indices[i], data.Indices[i + 1], data.Indices[i + 2]) = (v, v + 2, v + 1);
            (data.Indices[i + 3], data.Indices[i + 4], data.Indices[i + 5]) = (v, v + 3, v + 2);
        }
        mesh = new Mesh("tyre marks", data);
        var r = Node.GetComponent<MeshRenderer>() ?? Node.AddComponent<MeshRenderer>();
        r.Mesh = mesh;
        r.CastShadows = false;
        r.Material ??= new Material("tyre marks", Rgba.White, Shading.Transparent);
    }

    /// <summary>
    /// Lays a section at a contact point and returns its index, which the wheel hands back with its next one; −1 (for
    /// a negative intensity) lays nothing, and a point too near the wheel's last section returns that section.
    /// <paramref name="tint"/> is the ground's mark, its alpha the opacity of a mark at full intensity.
    /// </summary>
    public int AddSkidMark(Vector3 pos, Vector3 normal, float intensity, int lastIndex, Rgba tint)
    {
        if (intensity > MaxIntensity)
            intensity = MaxIntensity;
        if (intensity < 0f || sections.Length == 0)
            return -1;
        if (lastIndex > 0 && Vector3.DistanceSquared(pos, sections[lastIndex % sections.Length].Pos) < minDistance)
            return lastIndex;
        int index = numMarks % sections.Length;
        ref var s = ref sections[index];
        s.Pos = pos + normal * groundOffset;
        s.Normal = normal;
        s.Intensity = intensity;
        s.Tint = tint;
        s.LastIndex = lastIndex;
        if (lastIndex != -1)
        {
            ref var last = ref sections[lastIndex % sections.Length];
            var along = s.Pos - last.Pos;
            var side = Vector3.Cross(along, normal);
            s.Tangent = side.Length() < 0.00001f ? Vector3.Zero : Vector3.Normalize(side);
            s.Left = s.Pos + s.Tangent * (markWidth / 2f);
            s.Right = s.Pos - s.Tangent * (markWidth / 2f);
            // The first section of a mark takes its bearings from the second.
            if (last.LastIndex == -1)
            {
                last.Tangent = s.Tangent;
                last.Left = last.Pos + s.Tangent * (markWidth / 2f);
                last.Right = last.Pos - s.Tangent * (markWidth / 2f);
            }
        }
        numMarks++;
        updated = true;
        return index;
    }

    /// <summary>The quads are made again once a frame, after everything that lays marks has run.</summary>
    protected override void OnLateFrame()
    {
        if (!updated || mesh == null)
            return;
        updated = false;
        for (int q = 0; q < sections.Length; q++)
            Quad(q);
        mesh.Replace(data);
    }

    void Quad(int q)
    {
        ref var s = ref sections[q];
        int v = q * 4;
        if (s.LastIndex == -1 || s.Intensity <= 0f)
        {
            data.Positions[v] = data.Positions[v + 1] = data.Positions[v + 2] = data.Positions[v + 3] = s.Pos;
            data.Colors[v] = data.Colors[v + 1] = data.Colors[v + 2] = data.Colors[v + 3] = Rgba.Clear;
            return;
        }
        ref var last = ref sections[s.LastIndex % sections.Length];
        data.Positions[v] = last.Left;
        data.Positions[v + 1] = last.Right;
        data.Positions[v + 2] = s.Right;
        data.Positions[v + 3] = s.Left;
        var colour = s.Tint.WithAlpha(s.Intensity / MaxIntensity * s.Tint.A);
        for (int i = 0; i < 4; i++)
        {
            data.Normals[v + i] = s.Normal;
            data.Colors[v + i] = colour;
        }
        data.Uvs[v] = new Vector2(0, 0);
        data.Uvs[v + 1] = new Vector2(1, 0);
        data.Uvs[v + 2] = new Vector2(1, 1);
        data.Uvs[v + 3] = new Vector2(0, 1);
    }
}
