using VezRanger.Engine;
using VezRanger.Game.Core;

namespace VezRanger.Game.World;

/// <summary>The arrival trigger inside the map's destination marker: the car reaching it is told so, and the marker goes.</summary>
public sealed class Mark_ : Component
{
    static readonly Text Reached = new("Достигнута точка назначения!", "Destination point has been reached!");

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Node.Tag != WorldTags.Car)
            return;
        GAME_MANAGER.CREATE_NOTIFICATION(Reached, NotificationKind.Info);
        (Node.Parent ?? Node).Destroy();
    }
}
