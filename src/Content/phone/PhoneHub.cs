using VezRanger.Engine;
using VezRanger.Game.Core;

namespace VezRanger.Content.Phone;

/// <summary>The phone, its apps and the map on the hub object beside the game manager.</summary>
public static class PhoneHub
{
    public static void Build(Scene scene)
    {
        var hub = scene.Roots.First(n => n.Name == "HUB");
        var gm = hub.GetComponent<GAME_MANAGER>()!;
        var hud = scene.Roots.First(n => n.Name == "HUD");
        var corner = hud.FindChild("Top right")!;
        Sound.RadioHub.Build(scene, hub, gm.PLAYER_CAR);
        var phone = PhoneScreen.Build(scene, hub, gm.CAR_CANVAS, corner, gm.CAR_FADER).Manager;
        phone.RadioPowerOff = Game.Radio.RADIO_MANAGER.POWER_OFF_RADIO;
        // The weather readout and the walker's held item and backpack stand at the screen's right edge, beside the handset.
        var corners = scene.AllNodes().Where(n => n.Name is "Weather HUD" or "Held item").ToArray();
        phone.PHONE_OBJ.AddComponent(new PhoneScreen.CoversCorners { Corners = corners });
        Sound.SoundZones.Build(scene);
        Sound.BridgeSounds.Build(scene);
        var walker = scene.AllNodes().FirstOrDefault(n => n.GetComponent<Game.Player.FP_Controller>() != null);
        MapScreen.Build(scene, hub, hud, walker);
    }
}
