using System.Numerics;
using VezRanger.Engine;
using VezRanger.Game.Vehicle;
using static VezRanger.Content.Vehicle.CarBodyMeshes;

namespace VezRanger.Content.Vehicle;

/// <summary>
/// How the paint's picture lies over the body, so that its wear can sit where a car wears: the upper part holds the
/// flanks (along the car by height, both sides alike) and beside them the nose and the tail (across the car by
/// height, both alike); the lower part holds what faces up or down, the bonnet and the roof among them (across the
/// car by along it). Places are in the body's frame, in metres.
/// </summary>
public static class CarPaintMap
{
    public const int Width = 512,
        Height = 256;

    const float Margin = 0.1f;
    const float SideFrom = RearZ - Margin,
        SideTo = FrontZ + Margin;
    const float EndHalf = ShellHalfWidth + Margin;
    const float Top = RoofTop + Margin,
        Bottom = SillY - Margin;

    /// <summary>Where along the picture the flanks end and the ends begin, 0 to 1.</summary>
    const float FlankShare = (SideTo - SideFrom) / (SideTo - SideFrom + 2 * EndHalf);

    /// <summary>The picture's share, from its top, that holds the upright faces.</summary>
    const float UprightShare = 0.5f;

    /// <summary>The picture's place of a point of the body with the normal of its face.</summary>
    public static Vector2 Uv(Vector3 p, Vector3 n)
    {
        float ax = MathF.Abs(n.X),
            ay = MathF.Abs(n.Y),
            az = MathF.Abs(n.Z);
        float z = Along(p.Z);
        if (ay > ax && ay > az)
            return new(z, UprightShare + (1 - UprightShare) * Across(p.X));
        float v = UprightShare * MathX.Clamp01((Top - p.Y) / (Top - Bottom));
        return ax >= az ? new(z * FlankShare, v) : new(FlankShare + (1 - FlankShare) * Across(p.X), v);
    }

    /// <summary>
    /// How many times more pixels a metre along the car takes than a metre across it in the part for what faces up,
    /// for a pattern to keep its shape there.
    /// </summary>
    public static float FlatStretch => Width / (SideTo - SideFrom) / (Height * (1 - UprightShare) / (2 * EndHalf));

    /// <summary>The first row of the part for what faces up.</summary>
    public const int FlatFromRow = (int)(Height * UprightShare);

    static float Along(float z) => MathX.Clamp01((z - SideFrom) / (SideTo - SideFrom));

    static float Across(float x) => MathX.Clamp01((x + EndHalf) / (2 * EndHalf));

    /// <summary>
    /// How readily the paint at a pixel of the upright faces rusts, 0 to 1: most at the sills and up from them to the
    /// beltline, round the wheel arches and along the lower ends.
    /// </summary>
    public static float RustProneness(int px, int py)
    {
        float u = (px + 0.5f) / Width,
            v = (py + 0.5f) / Height;
        float y = Top - v / UprightShare * (Top - Bottom);
        float low = MathX.Clamp01((Beltline - y) / (Beltline - SillY));
        float prone = low * low;
        if (u < FlankShare)
        {
            float z = SideFrom + u / FlankShare * (SideTo - SideFrom);
            foreach (float axle in (ReadOnlySpan<float>)[CarGeometry.FrontAxleZ, CarGeometry.RearAxleZ])
            {
                // the arch's lip, where the wheels throw up water and grit
                float lip = MathF.Abs(Vector2.Distance(new(z, y), new(axle, -CarGeometry.WheelDropAtRest)) - ArchRadius);
                prone = MathF.Max(prone, 1f - lip / 0.22f);
            }
        }
        return MathX.Clamp01(prone);
    }
}
