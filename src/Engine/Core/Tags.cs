namespace VezRanger.Engine;

/// <summary>Tags and layers that the engine itself knows; the game adds its own strings.</summary>
public static class Tags
{
    public const string Untagged = "Untagged";
    public const string Player = "Player";
    public const string MainCamera = "MainCamera";
}

/// <summary>A set of layers, 0 to 31.</summary>
public readonly record struct LayerMask(uint Bits)
{
    public static readonly LayerMask All = new(uint.MaxValue);
    public static readonly LayerMask None = new(0);

    public static LayerMask Of(params int[] layers)
    {
        uint bits = 0;
        foreach (var l in layers)
            bits |= 1u << l;
        return new LayerMask(bits);
    }

    public bool Contains(int layer) => (Bits & (1u << layer)) != 0;

    public LayerMask Without(int layer) => new(Bits & ~(1u << layer));

    public LayerMask With(int layer) => new(Bits | (1u << layer));
}
