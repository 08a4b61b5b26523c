using System.Numerics;

namespace VezRanger.Engine;

/// <summary>Draws a mesh with a material at its node's pose.</summary>
public sealed class MeshRenderer : Component
{
    public Mesh? Mesh { get; set; }

    public Material? Material { get; set; }

    public bool CastShadows { get; set; } = true;

    /// <summary>Beyond this many metres from the camera it isn't drawn; 0 uses the quality setting.</summary>
    public float DrawDistance { get; set; }

    /// <summary>True while some camera drew it last frame; set by the renderer.</summary>
    public bool IsVisible { get; internal set; }

    /// <summary>Whether a view has been reported since it was switched on: the first report tells its listeners either way.</summary>
    bool reported;

    protected internal override void OnEnable() => reported = false;

    /// <summary>A renderer switched off is drawn by no camera.</summary>
    protected internal override void OnDisable() => ReportVisibility(false);

    /// <summary>
    /// Tells the node's components when the renderer comes into view or goes out of it, and the first time after it
    /// was switched on, so that one never seen counts as out of sight and not as not yet known.
    /// </summary>
    public void ReportVisibility(bool visible)
    {
        if (reported && visible == IsVisible)
            return;
        reported = true;
        IsVisible = visible;
        var components = Node.Components;
        for (int i = 0; i < components.Count; i++)
            components[i].OnVisibilityChanged(visible);
    }
}

/// <summary>
/// Many copies of one mesh drawn in one call: scenery that no rule touches (trees, grass, fence posts) is placed
/// this way by chunk instead of a node per item.
/// </summary>
public sealed class InstancedRenderer : Component
{
    public Mesh? Mesh { get; set; }

    public Material? Material { get; set; }

    public bool CastShadows { get; set; } = true;

    public float DrawDistance { get; set; }

    /// <summary>A simpler mesh drawn in place of <see cref="Mesh"/> when the whole chunk is beyond <see cref="FarDistance"/>.</summary>
    public Mesh? FarMesh { get; set; }

    /// <summary>Metres from the camera to the chunk's nearest edge at which <see cref="FarMesh"/> takes over.</summary>
    public float FarDistance { get; set; } = 45f;

    /// <summary>
    /// Whether <see cref="FarMesh"/> also takes over copy by copy, for those further than <see cref="FarDistance"/>
    /// in a chunk that reaches across it: for copies strung out over a long way, such as a fence's sections. Such
    /// copies cast their shadows with <see cref="Mesh"/>, as the shadows near the eye are theirs.
    /// </summary>
    public bool FarByCopy { get; set; }

    /// <summary>World matrices of the copies.</summary>
    public List<Matrix4x4> Instances { get; } = [];

    public int Version { get; private set; }

    public void Changed() => Version++;
}
