using System.Numerics;
using VezRanger.Engine;

namespace VezRanger.Content.Kit;

/// <summary>Makes nodes that draw kit meshes.</summary>
public static class Model
{
    /// <summary>A node drawing <paramref name="mesh"/> with <paramref name="material"/> (the painted one by default).</summary>
    public static Node Make(string name, Mesh mesh, Material? material = null)
    {
        var node = new Node(name);
        node.AddComponent(new MeshRenderer { Mesh = mesh, Material = material ?? KitMaterials.Painted });
        return node;
    }

    /// <summary>A child of <paramref name="parent"/> drawing <paramref name="mesh"/>, at a local position.</summary>
    public static Node AddPart(this Node parent, string name, Mesh mesh, Material? material = null, Vector3 localPosition = default)
    {
        var node = parent.AddChild(name, localPosition);
        node.AddComponent(new MeshRenderer { Mesh = mesh, Material = material ?? KitMaterials.Painted });
        return node;
    }
}
