using VezRanger.Engine;

namespace VezRanger.Game.World;

/// <summary>A parked car or prop painted one of <see cref="COLORS"/> each time it appears, on a paint of its own.</summary>
public sealed class Customize_colors : Component
{
    public Rgba[] COLORS = [];

    /// <summary>The renderer's own copy of its paint, made at the first appearance.</summary>
    public Material? MATERIAL;

    protected override void OnEnable()
    {
        if (GetComponent<MeshRenderer>() is not { Material: { } paint } body || COLORS.Length == 0)
            return;
        MATERIAL ??= body.Material = paint.Clone();
        MATERIAL.Color = COLORS[Rng.Range(0, COLORS.Length)];
    }
}

/// <summary>A prop that wears one of <see cref="MAT"/> at random each time it appears.</summary>
public sealed class CUSTOM_MATERIAL : Component
{
    public Material[] MAT = [];

    protected override void OnEnable()
    {
        if (GetComponent<MeshRenderer>() is { } body && MAT.Length > 0)
            body.Material = MAT[Rng.Range(0, MAT.Length)];
    }
}

/// <summary>A figure that is dressed once, when it is made, in one of <see cref="SKIN"/>: its clothes and its own surface.</summary>
public sealed class CUSTOM_SKIN : Component
{
    public Material[] SKIN = [];

    /// <summary>The parts of the figure's rig that wear the skin.</summary>
    public MeshRenderer[] SKINNED = [];

    protected override void OnCreate()
    {
        if (SKIN.Length == 0)
            return;
        var skin = SKIN[Rng.Range(0, SKIN.Length)];
        foreach (var part in SKINNED)
            part.Material = skin;
        if (GetComponent<MeshRenderer>() is { } body)
            body.Material = skin;
    }
}
