using System.Numerics;
using VezRanger.Engine;
using VezRanger.Game.Outdoors;

namespace VezRanger.Game.Core;

public sealed partial class GAME_MANAGER
{
    /// <summary>Where the player waits, out of the way, while the hunting region is set up.</summary>
    static readonly Vector3 HuntingHoldingSpot = new(1805, 5, 467.72f);
    const float HuntingHoldingYaw = 31;

    /// <summary>The quad bike while hunting, and the on-foot player's root.</summary>
    public Node? QUAD;
    public Node? PLAYER;

    /// <summary>On the quad bike the walking rig rides along, turned only about the vertical. False until the quad exists.</summary>
    bool FollowTheQuad()
    {
        if (!IN_CAR || !IN_HUNTING)
            return true;
        if (QUAD == null)
            return false;
        if (WEATHER_ON_PLAYER != null)
        {
            WEATHER_ON_PLAYER.Position = QUAD.Position;
            WEATHER_ON_PLAYER.Rotation = MathX.Euler(0, MathX.ToEuler(QUAD.Rotation).Y, 0);
        }
        return true;
    }

    /// <summary>Until the hunting region is ready the player is held at a spot of its own.</summary>
    void HoldWhileHuntingLoads()
    {
        if (!IN_HUNTING || HUNTING_MANAGER.LOADED)
            return;
        if (WEATHER_ON_PLAYER != null)
        {
            WEATHER_ON_PLAYER.LocalPosition = Vector3.Zero;
            WEATHER_ON_PLAYER.LocalRotation = Quaternion.Identity;
        }
        PLAYER?.SetPose(HuntingHoldingSpot, MathX.Euler(0, HuntingHoldingYaw, 0));
    }
}
