using VezRanger.Game.Platform;

namespace VezRanger.Game.Core;

public sealed partial class GAME_MANAGER
{
    /// <summary>Writes the volatile keys (clock, odometer, fuel, needs, position) and flushes the live store.</summary>
    public static bool SAVE_GAME()
    {
        WriteNeeds();
        Unbuilt.Call(Subsystem.Core);
        return Prefs.Flush();
    }

    static void WriteNeeds()
    {
        // The expedition keeps keys of its own; the town's wait for its return.
        if (IN_CLIMBING)
        {
            Keys.ClimbEndurance.Set(ENDURANCE_LEVEL);
            return;
        }
        Keys.Health.Set(HEALTH_LEVEL);
        Keys.Food.Set(FOOD_LEVEL);
        Keys.Clean.Set(CLEAN_LEVEL);
        Keys.Urine.Set(Player.FP_CameraLook.MOCHA_PLAYER_ML);
        Keys.CarOil.Set(OIL_LEVEL);
        Keys.Endurance.Set(ENDURANCE_LEVEL);
    }
}
