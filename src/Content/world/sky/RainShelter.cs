using VezRanger.Engine;
using VezRanger.Game.Core;

namespace VezRanger.Content.World.Sky;

/// <summary>The rain falls round the player only outdoors: at home, in hospital, in jail and in the service station it stops.</summary>
public sealed class RainShelter : Component
{
    [Required]
    public Node Rain = null!;

    protected override void OnFrame()
    {
        bool outdoors = !(GAME_MANAGER.IN_HOUSE || GAME_MANAGER.IN_HOSPITAL || GAME_MANAGER.IN_JAIL || GAME_MANAGER.IN_CTO);
        if (Rain.ActiveSelf != outdoors)
            Rain.SetActive(outdoors);
    }
}
