using VezRanger.Engine;
using VezRanger.Game.Core;

namespace VezRanger.Game.World;

/// <summary>
/// A prop's trigger box turns solid while the player on foot stands in it, so that the walker is blocked by what
/// the car would knock over, and turns back into a trigger when the walker leaves.
/// </summary>
public static class WalkThroughGuard
{
    public static void Enter(BoxCollider? box, Collider other)
    {
        if (box != null && other.Node.Tag == Tags.Player && !GAME_MANAGER.IN_CAR)
            box.IsTrigger = false;
    }

    public static void Exit(BoxCollider? box, Collider other)
    {
        if (box != null && other.Node.Tag == Tags.Player)
            box.IsTrigger = true;
    }
}
