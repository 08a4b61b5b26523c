using System.Numerics;
using VezRanger.Engine;

namespace VezRanger.Game.World;

/// <summary>The height of the land under a point, for figures that walk on it.</summary>
public static class Ground
{
    /// <summary>The terrain's height under (x, z), or <paramref name="fallback"/> off every terrain.</summary>
    public static float HeightAt(float x, float z, float fallback) => Terrain.At(x, z)?.Field.SampleHeight(x, z) ?? fallback;

    /// <summary>Turns a rotation into its heading alone (no pitch or roll).</summary>
    public static Quaternion Heading(Quaternion rotation) => MathX.Euler(0, MathX.ToEuler(rotation).Y, 0);

    /// <summary>Moves a figure's feet along the ground by a horizontal step.</summary>
    public static Vector3 Step(Vector3 at, Vector3 move)
    {
        var next = at + new Vector3(move.X, 0, move.Z);
        next.Y = HeightAt(next.X, next.Z, at.Y);
        return next;
    }
}
