using VezRanger.Engine;

namespace VezRanger.Content.Kit.Models;

/// <summary>
/// The meshes of one family of models by kind and variant, each built when first needed and then shared by
/// every copy. A variant number wraps round the family's count, so any seed picks one.
/// </summary>
public sealed class VariantMeshes<TKind>(string family, int variants, Action<MeshBuilder, TKind, Variation> build)
    where TKind : struct, Enum
{
    readonly Dictionary<(TKind, int), Mesh> meshes = [];

    public int Variants => variants;

    public Mesh Get(TKind kind, int variant)
    {
        variant = ((variant % variants) + variants) % variants;
        if (!meshes.TryGetValue((kind, variant), out var mesh))
            meshes[(kind, variant)] = mesh = Make(kind, variant);
        return mesh;
    }

    // Apart from Get, so that a mesh already made is found without making the recipe's closure.
    Mesh Make(TKind kind, int variant)
    {
        var v = VariationOf(kind, variant);
        return MeshBuilder.Lazy($"{family} {kind} {variant}", b => build(b, kind, v));
    }

    /// <summary>The choices a variant is built from, for a simpler mesh of the same model to make the same ones.</summary>
    public Variation VariationOf(TKind kind, int variant) =>
        // The seed mixes kind and variant so that neighbouring variants of different kinds don't rhyme.
        new(((variant % variants) + variants) % variants * 7919 + Convert.ToInt32(kind) * 104729 + family.Length);
}
