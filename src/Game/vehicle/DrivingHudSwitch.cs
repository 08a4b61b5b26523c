using VezRanger.Engine;
using VezRanger.Game.Core;

namespace VezRanger.Game.Vehicle;

/// <summary>The driving screen shows while the player sits in the car and the game isn't paused, and frees the cursor.</summary>
public sealed class DrivingHudSwitch : Component
{
    public Node? Hud;

    protected override void OnLateFrame()
    {
        if (Hud == null)
            return;
        bool shown = GAME_MANAGER.IN_CAR && !GAME_MANAGER.PAUSE;
        if (Hud.ActiveSelf != shown)
            Hud.SetActive(shown);
        if (shown)
            Input.CursorLocked = false;
    }
}
