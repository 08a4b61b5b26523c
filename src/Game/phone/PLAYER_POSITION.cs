using System.Numerics;
using VezRanger.Engine;
using VezRanger.Engine.UI;
using VezRanger.Game.Core;

namespace VezRanger.Game.Phone;

/// <summary>
/// The car's mark on the HUD's small map. Every eighth frame, after the frame's updates, its rectangle takes the
/// car's place in the small map's own frame: (−z, x) of the car's world position, one interface unit a metre.
/// </summary>
public sealed class PLAYER_POSITION : Component
{
    /// <summary>The mark's own rectangle.</summary>
    public UiRect MAP_POS = null!;

    protected override void OnEnable() => MAP_POS = Node.GetComponent<UiRect>()!;

    protected override void OnLateFrame()
    {
        if (!Time.EveryNthFrame(8) || GAME_MANAGER.DVX_CAR is not { } car)
            return;
        var p = car.Node.Position;
        MAP_POS.Node.LocalPosition = new Vector3(-p.Z, p.X, 0);
    }

    /// <summary>The world point (x, z) that a local position of the small map's frame stands for.</summary>
    public static Vector2 WorldOf(Vector3 local) => new(local.Y, -local.X);
}
