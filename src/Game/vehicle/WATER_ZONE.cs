using System.Numerics;
using VezRanger.Engine;
using VezRanger.Game.Core;
using VezRanger.Game.World;

namespace VezRanger.Game.Vehicle;

/// <summary>
/// A volume over a body of water that a car can drive into: while the car is inside, over ground that lies under the
/// water, it counts as wading and its gauge reads this water's depth. The zone's node stands at the water's surface.
/// </summary>
public sealed class WATER_ZONE : Component
{
    /// <summary>The car is inside a zone; cleared as the main scene starts.</summary>
    public static bool IN_CUSTOM_WATER;

    /// <summary>The height of the zone's deepest floor, m, for where the ground under the car isn't known.</summary>
    public float Bed;

    public float Surface => Node.Position.Y;

    /// <summary>The floor under a point of the zone, from which the gauge measures the water and the car.</summary>
    public float FloorUnder(Vector3 at) => Ground.HeightAt(at.X, at.Z, Bed);

    /// <summary>Whether the water stands over the ground at <paramref name="at"/>.</summary>
    public bool IsWaterAt(Vector3 at) => FloorUnder(at) < Surface;

    /// <summary>The player car's look and surface response.</summary>
    public CAR_GROUND_FX? CGF;

    protected override void OnEnable() => CGF = GAME_MANAGER.DVX_CAR?.Node.GetComponent<CAR_GROUND_FX>();

    protected override void OnTriggerStay(Collider other)
    {
        if (other.Node.Tag != WorldTags.Car)
            return;
        CGF ??= GAME_MANAGER.DVX_CAR?.Node.GetComponent<CAR_GROUND_FX>();
        if (CGF != null)
            CGF.CUSTOM_WATER_CURRENT_OBJ = this;
        IN_CUSTOM_WATER = true;
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.Node.Tag == WorldTags.Car)
            IN_CUSTOM_WATER = false;
    }
}
