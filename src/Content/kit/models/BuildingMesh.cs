using System.Numerics;
using VezRanger.Engine;

namespace VezRanger.Content.Kit.Models;

/// <summary>
/// The two meshes of a building: its body, painted in its vertices, and its window panes, which share one
/// material so that the evening lights every window of the region at once. Built once per variant, when first
/// needed, and shared by every copy.
/// </summary>
public sealed class BuildingMesh
{
    static readonly Dictionary<string, BuildingMesh> cache = [];

    readonly Lazy<(MeshData Body, MeshData Glass)> data;

    BuildingMesh(string name, Action<MeshBuilder, MeshBuilder> build, Vector3 size, IReadOnlyList<SolidBox>? solids)
    {
        Name = name;
        Size = size;
        Solids = solids ?? [new SolidBox(size, new Vector3(0, size.Y / 2, 0))];
        data = new Lazy<(MeshData, MeshData)>(() =>
        {
            var body = new MeshBuilder();
            var glass = new MeshBuilder();
            build(body, glass);
            return (body.ToMeshData(), glass.ToMeshData());
        });
        Body = new Mesh(name, () => data.Value.Body);
        Glass = new Mesh(name + " windows", () => data.Value.Glass);
    }

    public string Name { get; }

    public Mesh Body { get; }

    public Mesh Glass { get; }

    /// <summary>Footprint width (X), height and depth (Z) that the layout keeps clear, centred over the origin.</summary>
    public Vector3 Size { get; }

    /// <summary>
    /// The boxes that stop a car or a walker: the walls as they are drawn, which stand inside the footprint's margin,
    /// so that nothing meets the building a hand's breadth short of it. The whole footprint unless given.
    /// </summary>
    public IReadOnlyList<SolidBox> Solids { get; }

    /// <summary>The shared meshes of a named variant, built by <paramref name="build"/>(body, glass) when first drawn.</summary>
    /// <remarks>The region's layout asks on a worker while the menu's scene asks on the main thread.</remarks>
    public static BuildingMesh Get(
        string name,
        Vector3 size,
        Action<MeshBuilder, MeshBuilder> build,
        IReadOnlyList<SolidBox>? solids = null
    )
    {
        lock (cache)
        {
            if (!cache.TryGetValue(name, out var m))
                cache[name] = m = new BuildingMesh(name, build, size, solids);
            return m;
        }
    }

    /// <summary>A solid node drawing the building, its front towards +Z.</summary>
    public Node ToNode(string nodeName)
    {
        var node = Model.Make(nodeName, Body);
        foreach (var box in Solids)
            node.Solid(box.Size, box.Centre);
        node.AddPart("Windows", Glass, KitMaterials.Windows);
        return node;
    }
}

/// <summary>A box of a building's solid part, in the building's own frame: its size and its middle.</summary>
public readonly record struct SolidBox(Vector3 Size, Vector3 Centre)
{
    /// <summary>A box standing on the ground, from corner to corner across the floor and up to a height.</summary>
    public static SolidBox Between(Vector2 min, Vector2 max, float top) =>
        new(new Vector3(max.X - min.X, top, max.Y - min.Y), new Vector3((min.X + max.X) / 2, top / 2, (min.Y + max.Y) / 2));
}
