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

    BuildingMesh(string name, Action<MeshBuilder, MeshBuilder> build, Vector3 size)
    {
        Name = name;
        Size = size;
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

    /// <summary>Footprint width (X), height and depth (Z) of the solid part, centred over the origin.</summary>
    public Vector3 Size { get; }

    /// <summary>The shared meshes of a named variant, built by <paramref name="build"/>(body, glass) when first drawn.</summary>
    /// <remarks>The region's layout asks on a worker while the menu's scene asks on the main thread.</remarks>
    public static BuildingMesh Get(string name, Vector3 size, Action<MeshBuilder, MeshBuilder> build)
    {
        lock (cache)
        {
            if (!cache.TryGetValue(name, out var m))
                cache[name] = m = new BuildingMesh(name, build, size);
            return m;
        }
    }

    /// <summary>A solid node drawing the building, its front towards +Z.</summary>
    public Node ToNode(string nodeName)
    {
        var node = Model.Make(nodeName, Body).Solid(Size);
        node.AddPart("Windows", Glass, KitMaterials.Windows);
        return node;
    }
}
