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

    /// <summary>Makes <paramref name="node"/> solid with a box of <paramref name="size"/> standing on its origin (or centred on <paramref name="centre"/>).</summary>
    public static Node Solid(this Node node, Vector3 size, Vector3? centre = null)
    {
        node.AddComponent(new BoxCollider { Size = size, Center = centre ?? new Vector3(0, size.Y / 2, 0) });
        return node;
    }

    /// <summary>Makes <paramref name="node"/> solid with the box round <paramref name="mesh"/> (which this builds).</summary>
    public static Node SolidToBounds(this Node node, Mesh mesh)
    {
        var (min, max) = mesh.Data.Bounds();
        return node.Solid(max - min, (min + max) / 2);
    }

    /// <summary>A child of <paramref name="parent"/> drawing <paramref name="mesh"/>, at a local position.</summary>
    public static Node AddPart(this Node parent, string name, Mesh mesh, Material? material = null, Vector3 localPosition = default)
    {
        var node = parent.AddChild(name, localPosition);
        node.AddComponent(new MeshRenderer { Mesh = mesh, Material = material ?? KitMaterials.Painted });
        return node;
    }
}
