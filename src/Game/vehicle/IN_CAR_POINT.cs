using VezRanger.Engine;
using VezRanger.Game.Core;

namespace VezRanger.Game.Vehicle;

/// <summary>
/// The volume at the driver's door, seen from inside: while the car stands with something solid against the door,
/// getting out is refused, and once the door is clear again it is allowed.
/// </summary>
public sealed class IN_CAR_POINT : Component
{
    /// <summary>Colliders on this layer are what a door can't open against: walls, posts, trunks, parked cars.</summary>
    public const int BlockingLayer = 0;

    /// <summary>How often the door looks at what stands in its way, in frames.</summary>
    const int Every = 10;

    protected override void OnTriggerStay(Collider other)
    {
        if (!GAME_MANAGER.IN_CAR || !Time.EveryNthFrame(Every))
            return;
        if (GAME_MANAGER.SPEED_ < 2f && other.Node.Layer == BlockingLayer && !other.IsTrigger)
            GAME_MANAGER.BUSY_EXIT = true;
    }

    protected override void OnTriggerExit(Collider other) => GAME_MANAGER.BUSY_EXIT = false;
}
