using VezRanger.Engine;

namespace VezRanger.Game.Vehicle;

/// <summary>One ground's grip and look: how the tyres bite, when dust flies, what a mark looks like and how it sounds.</summary>
public sealed class GroundMaterialFrictions
{
    /// <summary>The material a collider of this ground carries; the terrain's layers have none.</summary>
    public PhysicsMaterial? groundMaterial;
    public float forwardStiffness = 1f;
    public float sidewaysStiffness = 1f;

    /// <summary>Slip above which dust shows.</summary>
    public float slip = 0.25f;

    /// <summary>The wheel's damping on this ground, N·m per rad/s.</summary>
    public float damp = 1f;
    public AudioClip? groundSound;

    /// <summary>The colour of the tyre's mark here, and how strongly it shows.</summary>
    public Rgba markColor = new(0.08f, 0.08f, 0.08f, 0.8f);
    public float markStrength = 1f;
}

/// <summary>The surface table: entry n is terrain layer n, and also the ground of any collider with its material.</summary>
public sealed class DVX_GroundMaterials
{
    public static DVX_GroundMaterials Instance { get; set; } = new();

    public GroundMaterialFrictions[] frictions = [];

    static readonly GroundMaterialFrictions Fallback = new();

    public GroundMaterialFrictions Entry(int index) => index >= 0 && index < frictions.Length ? frictions[index] : Fallback;

    public int IndexOf(PhysicsMaterial material)
    {
        for (int i = 0; i < frictions.Length; i++)
            if (frictions[i].groundMaterial == material)
                return i;
        return -1;
    }
}
