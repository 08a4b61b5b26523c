using VezRanger.Engine;
using VezRanger.Game.Core;
using VezRanger.Game.Player;

namespace VezRanger.Game.World;

/// <summary>A bush by the road: the car bursts it into leaves (a fine if a police car sees it); on a hunt it rustles.</summary>
public sealed class KUST_TRIGGER : Component
{
    public Func<Node>? LEAVES_FX;
    public AudioClip? RUSTLE;

    protected override void OnTriggerEnter(Collider other)
    {
        var tag = other.Node.Tag;
        if (tag == WorldTags.Car && GAME_MANAGER.SPEED_ > 1)
        {
            if (LEAVES_FX != null)
            {
                DebrisEffect.SpawnAt(LEAVES_FX, Node, Position + new System.Numerics.Vector3(0, 2f, 0), Rotation);
                if (RoadsideFine.Witnessed(motorcycleCounts: false) && RoadsideFine.Allowed)
                    RoadsideFine.Charge(500);
            }
            if (RUSTLE != null)
                Audio.PlayClipAtPoint(RUSTLE, Position, 1f);
            Node.SetActive(false);
        }
        else if (GAME_MANAGER.IN_HUNTING && tag == Tags.Player)
            FP_CameraLook.Current?.KUST_NOISE();
    }
}
