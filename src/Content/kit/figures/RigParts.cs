using System.Numerics;
using VezRanger.Engine;

namespace VezRanger.Content.Kit.Figures;

/// <summary>The part meshes of the rigs, shared by every figure that looks the same, built when first drawn.</summary>
static class RigParts
{
    static readonly Dictionary<string, Mesh> meshes = [];

    /// <summary>
    /// Hangs the part named by <paramref name="key"/> on a joint, building it with <paramref name="build"/> the first
    /// time. A <paramref name="rounded"/> part, whose detail is all within a round outline (a head with its hair and
    /// hat), casts its shadow as the ellipsoid that fills its bounds. The other parts come in few sizes, and their
    /// data goes back to the shelf for the next figure's once they are uploaded.
    /// </summary>
    public static void Hang(Node joint, string key, Action<MeshBuilder> build, bool rounded = false)
    {
        if (!meshes.TryGetValue(key, out var mesh))
        {
            if (rounded)
                mesh = MeshBuilder.Lazy(key, build);
            else
                mesh = MeshBuilder.LazyTransient(key, build);
            meshes[key] = rounded ? mesh.WithShadow(RoundShadow(mesh)) : mesh;
        }
        joint.AddComponent(new MeshRenderer { Mesh = mesh, Material = KitMaterials.Painted });
    }

    // every head's ellipsoid is of one size of arrays, which the next head's takes over once it is uploaded
    static Mesh RoundShadow(Mesh part) =>
        MeshBuilder.LazyTransient(
            $"{part.Name} shadow",
            b =>
            {
                var (min, max) = part.Data.Bounds();
                b.Ellipsoid((min + max) / 2f, (max - min) / 2f, 10, 6);
            }
        );

    /// <summary>A unit circle of <paramref name="sides"/> points, the cross-section the rig's lofts stretch.</summary>
    public static Vector2[] Round(int sides)
    {
        var ring = new Vector2[sides];
        for (int i = 0; i < sides; i++)
            ring[i] = new Vector2(MathF.Cos(i * MathF.Tau / sides), MathF.Sin(i * MathF.Tau / sides));
        return ring;
    }

    public static readonly Vector2[] Ring12 = Round(12);
    public static readonly Vector2[] Ring8 = Round(8);

    /// <summary>
    /// A smooth loft of rings, each given as its centre and its half width and half height, its ends domed so
    /// that no flat cap shows where a part meets the next.
    /// </summary>
    public static void Rings(MeshBuilder b, Vector2[] section, ReadOnlySpan<(Vector3 At, float W, float H)> rings)
    {
        int n = rings.Length;
        var path = new Vector3[n + 4];
        var sizes = new Vector2[n + 4];
        for (int i = 0; i < n; i++)
        {
            path[i + 2] = rings[i].At;
            sizes[i + 2] = new Vector2(rings[i].W, rings[i].H);
        }
        foreach (var (end, next, outer, inner) in (ReadOnlySpan<(int, int, int, int)>)[(2, 3, 0, 1), (n + 1, n, n + 3, n + 2)])
        {
            var dir = Vector3.Normalize(path[end] - path[next]);
            float reach = MathF.Min(sizes[end].X, sizes[end].Y);
            path[inner] = path[end] + dir * reach * 0.45f;
            sizes[inner] = sizes[end] * 0.8f;
            path[outer] = path[end] + dir * reach * 0.75f;
            sizes[outer] = sizes[end] * 0.35f;
        }
        b.Smooth = true;
        b.Loft(section, path, (ReadOnlySpan<Vector2>)sizes);
        b.Smooth = false;
    }
}
