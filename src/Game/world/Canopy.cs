using System.Numerics;

namespace VezRanger.Game.World;

/// <summary>
/// The tree crowns over the land, which have no solid of their own: the scenery that plants the trees answers how low
/// they hang, for the chase camera that keeps its lens out of them.
/// </summary>
public static class Canopy
{
    /// <summary>The scenery's answer to <see cref="Under"/>; unset where no trees are planted.</summary>
    public static Func<Vector3, float, float>? Crowns { get; set; }

    /// <summary>
    /// The height in the world under the lowest crown that reaches over <paramref name="at"/> or within
    /// <paramref name="margin"/> of it, m; infinite under the open sky.
    /// </summary>
    public static float Under(Vector3 at, float margin) => Crowns?.Invoke(at, margin) ?? float.PositiveInfinity;
}
