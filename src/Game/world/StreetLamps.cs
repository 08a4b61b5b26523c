using System.Numerics;
using VezRanger.Engine;

namespace VezRanger.Game.World;

/// <summary>What the single and double street lamps share.</summary>
public static class StreetLamps
{
    /// <summary>The renderer's intensity for one unit of a lamp's own 0 to 16 scale.</summary>
    public const float Brightness = 0.09f;

    /// <summary>The sparks of a hit, a metre under the glow, turned as the lamp is.</summary>
    public static void Sparks(Func<Node> make, Node glow, Quaternion rotation)
    {
        var sparks = make();
        glow.Scene?.Add(sparks);
        sparks.SetPose(glow.Position - Vector3.UnitY, rotation);
    }
}
