using System.Numerics;
using VezRanger.Engine;

namespace VezRanger.Desktop.Rendering;

/// <summary>What one frame draws, gathered once and shared by every view: renderers, lights and blended poses.</summary>
public sealed class FrameScene
{
    public List<MeshRenderer> Meshes = [];
    public List<InstancedRenderer> Instanced = [];
    public List<Light> Lights = [];

    /// <summary>Renderers the main camera drew this frame, for the visibility callbacks.</summary>
    public readonly HashSet<MeshRenderer> Seen = [];

    public Vector3 EyePosition;

    /// <summary>Metres to which this view draws: the setting for the window, the camera's own far plane for its pictures.</summary>
    public float DrawReach = RenderSettings.DrawDistance;

    /// <summary>Metres to which scenery is drawn in this view, when less than the setting (small camera pictures).</summary>
    public float SceneryReach;

    /// <summary>The share of each mesh's far distance at which this view takes the simpler mesh: less in small pictures.</summary>
    public float FarScale = 1f;

    /// <summary>Draws renderers whose nodes are not active in a scene: a model posed for its picture.</summary>
    public bool Detached;
    public bool IsMainView;

    // correction from a body's stepped pose to its blended pose, for the body and everything under it
    readonly Dictionary<Node, Matrix4x4> corrections = [];
    readonly Dictionary<Node, Matrix4x4> cache = [];

    public void Gather()
    {
        Scenes.FindAllOfType(Meshes);
        Scenes.FindAllOfType(Instanced);
        Scenes.FindAllOfType(Lights);
        corrections.Clear();
        cache.Clear();
        foreach (var b in PoseBlend.Bodies)
        {
            var n = b.Node;
            if (n.IsDestroyed || !n.ActiveInHierarchy)
                continue;
            var (p, r) = PoseBlend.Blended(b);
            var stepped = Matrix4x4.CreateFromQuaternion(n.Rotation) * Matrix4x4.CreateTranslation(n.Position);
            var blended = Matrix4x4.CreateFromQuaternion(r) * Matrix4x4.CreateTranslation(p);
            if (Matrix4x4.Invert(stepped, out var inv))
                corrections[n] = inv * blended;
        }
    }

    /// <summary>Lets go of the last frame's things and poses.</summary>
    public void Forget()
    {
        Meshes.Clear();
        Instanced.Clear();
        Lights.Clear();
        Seen.Clear();
        corrections.Clear();
        cache.Clear();
    }

    /// <summary>The node's world matrix as drawn this frame.</summary>
    public Matrix4x4 PoseOf(Node node)
    {
        var world = node.WorldMatrix;
        if (corrections.Count == 0)
            return world;
        if (cache.TryGetValue(node, out var m))
            return m;
        for (var a = node; a != null; a = a.Parent)
            if (corrections.TryGetValue(a, out var c))
            {
                m = world * c;
                cache[node] = m;
                return m;
            }
        cache[node] = world;
        return world;
    }

    public Vector3 PositionOf(Node node) => corrections.Count == 0 ? node.Position : PoseOf(node).Translation;
}
