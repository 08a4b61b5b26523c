using VezRanger.Engine;

namespace VezRanger.Game.Law;

/// <summary>A farm tractor of the road traffic, driving its route at walking pace.</summary>
[LintException("The road traffic, whose spawn points make the tractors, isn't built yet.")]
public sealed class TRACTOR_AI : Component
{
    /// <summary>The body's speed, m/s, rounded; −99 once the tractor has stopped for good.</summary>
    public float Speed;

    /// <summary>The speed a stopped tractor reports.</summary>
    public const float Stopped = -99f;
}
