using VezRanger.Engine;
using VezRanger.Game.Core;

namespace VezRanger.Game.Vehicle;

/// <summary>
/// The driving screen shows while the player sits in the car with the car's HUD up (a result or talk window takes it
/// down) and neither the pause, photo mode nor a mission's talk holds the screen, and frees the cursor.
/// </summary>
public sealed class DrivingHudSwitch : Component
{
    public Node? Hud;

    protected override void OnLateFrame()
    {
        if (Hud == null)
            return;
        // Photo mode takes the screen for the picture.
        var gm = GAME_MANAGER.Instance;
        bool shown =
            GAME_MANAGER.IN_CAR
            && gm?.CAR_CANVAS.ActiveSelf != false
            && !GAME_MANAGER.PAUSE
            && gm?.PHOTO_MODE_ != true
            && !Story.MISSION_MANAGER.TalkOpen;
        if (Hud.ActiveSelf != shown)
            Hud.SetActive(shown);
        if (shown)
            Input.CursorLocked = false;
    }
}
