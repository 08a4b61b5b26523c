/*
 * Hangs the banded buoy mesh on a child of the returned node, so the bobbing component sits on the
 * child and the returned node is left for placing.
 */
using System.Numerics;
using VezRanger.Content.Kit;
using VezRanger.Engine;
using VezRanger.Game.World;

namespace VezRanger.Content.World.Sky;

/// <summary>A buoy bobbing on the swell.</summary>
public static partial class NightFixtures
{
    static readonly Mesh BuoyMesh = Lazy(
        "buoy",
        b =>
        {
            b.Color = Palette.SignRed;
            // The tiers stack end to end, with half the drum below the origin: -0.5 to 0.5, up to
            // 1.0, then 1.5.
            b.Frustum(new Vector3(0, -0.5f, 0), 0.55f, 0.4f, 1.0f, 10);
            b.Color = Palette.SignWhite;
            b.Frustum(new Vector3(0, 0.5f, 0), 0.3f, 0.22f, 0.5f, 8);
            b.Color = Palette.SignRed;
            b.Cone(new Vector3(0, 1f, 0), 0.25f, 0.5f, 8);
        }
    );

    /// <summary>A red-and-white buoy that bobs on the swell.</summary>
    public static Node Buoy(float swell)
    {
        var holder = new Node("Buoy");
        var buoy = holder.AddPart("Float", BuoyMesh);
        // A larger swell makes the bob both taller and slower: 1 gives 0.12 over 4.5, 2 gives 0.24
        // over 5.5.
        buoy.AddComponent(new WATER_SIMULATE_OBJ { yOffsetAmplitude = 0.12f * swell, yOffsetCycleDuration = 3.5f + swell });
        return holder;
    }
}
