using VezRanger.Engine;
using VezRanger.Game.Core;
using VezRanger.Game.Vehicle;

namespace VezRanger.Game.World;

/// <summary>Low branches over a forest road: driving under them in the cockpit view now and then drops a leaf on the windscreen.</summary>
public sealed class VIS2 : Component
{
    /// <summary>One pass in this many drops a leaf.</summary>
    public const int LeafChance = 15;

    protected override void OnTriggerEnter(Collider other)
    {
        if (
            other.Node.Tag == WorldTags.CarProbe
            && DVX_Camera.VIEW == 1
            && !GAME_MANAGER.CREATE_LEAVES_ON_CAM
            && Rng.Range(0, LeafChance) == 1
        )
            GAME_MANAGER.CREATE_LEAVES_ON_CAM = true;
    }
}
