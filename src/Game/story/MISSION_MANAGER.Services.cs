using System.Collections;
using System.Numerics;
using VezRanger.Engine;
using VezRanger.Engine.UI;
using VezRanger.Game.Core;
using VezRanger.Game.Phone;
using VezRanger.Game.Vehicle;

namespace VezRanger.Game.Story;

public sealed partial class MISSION_MANAGER
{
    /// <summary>Seconds the target banner stays.</summary>
    public const float TargetBannerSeconds = 8;

    /// <summary>The car whole again and its tank full, for a mission that needs it so.</summary>
    public static void RESTORE_CAR()
    {
        MendEveryPart();
        if (GAME_MANAGER.DVX_CAR is { } car)
        {
            car.fuelTank = car.fuelTankCapacity + 0.9f;
            Keys.Fuel.Set(car.fuelTank);
        }
        Keys.CarScratches.Set(0);
        Keys.CarRust.Set(0);
        CAR_GROUND_FX.Current?.SET_UP_LOOK();
    }

    /// <summary>Every part at its best and every breakable one whole, in the statics, their keys and on the car.</summary>
    static void MendEveryPart()
    {
        GAME_MANAGER.BAK_LEVEL = true;
        Keys.TankIntact.Set(true);
        GAME_MANAGER.RESTORE_BAK();
        foreach (var part in GAME_MANAGER.Parts)
            part.Set(1);
        if (CAR_GROUND_FX.Current is { } look)
        {
            look.RESTORE_SUSPENSION();
            look.DAMAGE_ENGINE();
            look.RESTORE_ENGINE();
            look.DAMAGE_WHEEL();
            look.DAMAGE_GEARBOX();
            look.DAMAGE_BRAKES();
            look.DAMAGE_STWHEEL();
            look.RESTORE_LIGHTS();
            look.RESTORE_GLASS();
        }
        GAME_MANAGER.MIRROR_LEVEL = GAME_MANAGER.WIPER_LEVEL = GAME_MANAGER.LIGHTS_LEVEL = GAME_MANAGER.GLASS_LEVEL = true;
        Keys.MirrorsLevel.Set(true);
        Keys.WipersLevel.Set(true);
        Keys.LightsLevel.Set(true);
        Keys.GlassLevel.Set(true);
        Camera_Mirror.RESTORE_MIRROR();
        GAME_MANAGER.RESTORE_WIPERS();
    }

    /// <summary>The mission's place shows on the world map.</summary>
    public void ACTIVATE_MAP_ICON(Vector3 at)
    {
        MISSION_ICON_GM.Position = at;
        MISSION_ICON_GM.SetActive(true);
        Phone.GLOBAL_MAP.MISSION_ICON.Show(at);
    }

    public void DISABLE_MAP_ICON()
    {
        MISSION_ICON_GM.SetActive(false);
        Phone.GLOBAL_MAP.MISSION_ICON.Hide();
    }

    public void ACTIVATE_HUD_FPS() => HUD_FPS.SetActive(true);

    public void DISABLE_HUD_FPS() => HUD_FPS.SetActive(false);

    /// <summary>The banner shows the step's target for eight seconds, its animation replayed.</summary>
    public static void SHOW_MISSION_TARGET(string TXT) => ShowTarget(label => label.Show(TXT));

    /// <summary>The banner with a target that keeps to the language the player switches to.</summary>
    public static void SHOW_MISSION_TARGET(Text TXT) => ShowTarget(label => label.Show(TXT));

    static void ShowTarget(Action<Label> write)
    {
        if (Instance is not { } mm)
            return;
        mm.SHOW_TIMER = TargetBannerSeconds;
        mm.MISSION_TARGET_UI.SetActive(false);
        write(mm.TARGET_UI_TXT);
        mm.MISSION_TARGET_UI.SetActive(true);
    }

    /// <summary>The mission's title plays in.</summary>
    public static void SHOW_MISSION_NAME(string TXT) => ShowName(label => label.Show(TXT));

    /// <summary>The mission's title plays in, in the language of the moment, and keeps to a language switched while it shows.</summary>
    public static void SHOW_MISSION_NAME(Text TXT) => ShowName(label => label.Show(TXT));

    static void ShowName(Action<Label> write)
    {
        if (Instance is not { } mm)
            return;
        write(mm.MISSION_NAME_TXT);
        mm.MISSION_NAME_TXT.Node.SetActive(false);
        mm.MISSION_NAME_TXT.Node.SetActive(true);
    }

    public void SHOW_WARNING_UI() => WARNING_UI.SetActive(true);

    public void HIDE_WARNING_UI() => WARNING_UI.SetActive(false);

    public void SHOW_WARNING_HUNTER_UI() => WARNING_UI2.SetActive(true);

    public void HIDE_WARNING_HUNTER_UI() => WARNING_UI2.SetActive(false);

    /// <summary>The panel after the tutorial is read: play goes on.</summary>
    public void CLOSE_BEFORE()
    {
        Time.Scale = TimeScales.Running;
        BEFORE_UI.SetActive(false);
    }

    /// <summary>A story message, 20 s of game time from now.</summary>
    public void SMS_(Text AUTHOR, Text TEXT) => StartRoutine(Message(20, AUTHOR, TEXT));

    /// <summary>A story message, 40 s of game time from now.</summary>
    public void SMS_2(Text AUTHOR, Text TEXT) => StartRoutine(Message(40, AUTHOR, TEXT));

    static IEnumerator Message(float seconds, Text author, Text text)
    {
        yield return Wait.Seconds(seconds);
        PHONE_MANAGER.CREATE_SMS_MISSION(author, text);
    }

    /// <summary>The level-up check, 2 s of game time from now.</summary>
    public IEnumerator CHECK_XP()
    {
        yield return Wait.Seconds(2);
        GAME_MANAGER.CHECK_XP_LEVEL();
    }
}
