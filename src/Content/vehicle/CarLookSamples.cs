using VezRanger.Game.Vehicle;

namespace VezRanger.Content.Vehicle;

/// <summary>Fitted looks for the model sheets: what the service station's parts make of the car.</summary>
public static class CarLookSamples
{
    /// <summary>Ready for fords and mud: big winch, tall snorkel, bull bar, rack, flares, sliders, mud tyres on alloys.</summary>
    public static void Expedition(CAR_GROUND_FX fx)
    {
        fx.TUN_UPD_FRONT_BUMPER(1, false);
        fx.TUN_UPD_LEBEDKA(3, false);
        fx.TUN_UPD_SNORKEL(5, false);
        fx.TUN_UPD_BAGAZNIK(1, false);
        fx.TUN_UPD_ARKA(1, false);
        fx.TUN_UPD_POROG(1, false);
        fx.UPDATE_WHEELS(1, 18);
        fx.UPDATE_DISK(1);
        fx.UPDATE_DISK_COLOR(0.78f, 0.78f, 0.8f);
        fx.UPDATE_STYLE(1, 0);
        fx.UPDATE_KAPOT_STICKER(1, false);
    }

    /// <summary>A hunter's car in camouflage: steel bumpers with lamps, guards, a lamp platform, road tyres on beadlocks.</summary>
    public static void Hunter(CAR_GROUND_FX fx)
    {
        fx.TUN_UPD_FRONT_BUMPER(2, false);
        fx.TUN_UPD_REAR_BUMPER(2, false);
        fx.TUN_UPD_LEBEDKA(5, false);
        fx.TUN_UPD_SNORKEL(2, false);
        fx.TUN_UPD_LIGHT_PROTECT(1, false);
        fx.TUN_UPD_GLASS_PROTECT(2, false);
        fx.TUN_UPD_BAGAZNIK(2, false);
        fx.TUN_UPD_ARKA(2, false);
        fx.TUN_UPD_POROG(2, false);
        fx.TUN_UPD_KRESLA(1, false);
        fx.UPDATE_WHEELS(2, 17);
        fx.UPDATE_DISK(2);
        fx.UPDATE_STYLE(3, 2);
        fx.UPDATE_RIGHT_STICKER(3, false);
        fx.UPDATE_LEFT_STICKER(3, false);
        fx.UPDATE_BACK_GLASS_STICKER(1, false);
    }

    /// <summary>A winter car that has seen years: chains, rust, scratches and mud.</summary>
    public static void Worn(CAR_GROUND_FX fx)
    {
        fx.UPDATE_WHEELS(7, 16);
        fx.UPDATE_STYLE(2, 1);
        fx.TUN_UPD_LEBEDKA(1, false);
        fx.TUN_UPD_REAR_BUMPER(1, false);
        fx.TUN_UPD_SNORKEL(1, false);
        fx.UPDATE_LEFT_STICKER(2, false);
        fx.UPDATE_RIGHT_STICKER(2, false);
        fx.UPDATE_FRONT_GLASS_STICKER(1, false);
        fx.ShowWear?.Invoke(0.8f, 0.6f, false);
        fx.ResetWearLook();
        foreach (var clump in fx.DM)
        {
            clump.SetActive(true);
            clump.LocalScale *= 1.2f;
        }
    }
}
