using VezRanger.Engine;

namespace VezRanger.Content.Kit.Figures;

/// <summary>The part meshes of the rigs, shared by every figure that looks the same, built when first drawn.</summary>
static class RigParts
{
    static readonly Dictionary<string, Mesh> meshes = [];

    /// <summary>Hangs the part named by <paramref name="key"/> on a joint, building it with <paramref name="build"/> the first time.</summary>
    public static void Hang(Node joint, string key, Action<MeshBuilder> build)
    {
        if (!meshes.TryGetValue(key, out var mesh))
            meshes[key] = mesh = MeshBuilder.Lazy(key, build);
        joint.AddComponent(new MeshRenderer { Mesh = mesh, Material = KitMaterials.Painted });
    }
}
