using VezRanger.Engine;
using VezRanger.Game.JobsCargo;
using VezRanger.Game.Services;
using VezRanger.Game.Vehicle;

namespace VezRanger.Game.Core;

public sealed partial class GAME_MANAGER
{
    /// <summary>The walker's gravity outside, m/s².</summary>
    public const float WalkingGravity = 20;

    /// <summary>The world's sound heard from inside, Hz.</summary>
    const float MuffledCutoff = 900;

    /// <summary>The rain's own voice, muffled with the rest.</summary>
    public AudioSource? RAIN_SOURCE;

    /// <summary>The world sounds as from indoors, the rain with it.</summary>
    void Muffle(bool on)
    {
        float cutoff = on ? MuffledCutoff : Mixer.OpenLowPass;
        if (AudioListener.Current is { } ears)
            ears.LowPassCutoff = cutoff;
        if (RAIN_SOURCE != null)
            RAIN_SOURCE.LowPassCutoff = cutoff;
    }

    // The parts of a stay that other features carry out; each hands over to its own.

    static void CleanGlass() => World.WEATHER_MANAGER.Instance?.CLEAN_GLASS_AFTER_RAIN();

    /// <summary>The weather turns while the player is away, and the radio goes off.</summary>
    static void ChangeWeatherAndSilenceRadio()
    {
        World.WEATHER_MANAGER.Instance?.Select_WEATHER("CHANGE_WEATHER");
        CleanGlass();
        RadioOff();
    }

    static void RadioOff() => Radio.RADIO_MANAGER.POWER_OFF_RADIO();

    static void HideChaseHud() => Unbuilt.Call(Subsystem.Law);

    /// <summary>The sky's tint of the shared materials follows the skipped hours at once.</summary>
    static void RefreshSkyMaterials() => Scenes.FindOfType<World.HLX_Animation>()?.UPD_MATS(true);

    static bool GreenhouseCropAboard => JobsLocal.GREENHOUSE_LOGIC.GREENHOUSE_GRUZ;

    void UNLOAD_GREENHOUSE_GRUZ() => Unbuilt.Call(Subsystem.JobsLocal);

    static void CancelMafiaJob() => Unbuilt.Call(Subsystem.Law);

    static void CancelCargoJob() => Scenes.FindOfType<LIDERGRUZ_MANAGER>()?.CANCEL_GRUZ();

    /// <summary>The cell of the jail, with the sentence counting down inside it.</summary>
    static void SpawnCell(int hours, int minutes) => Unbuilt.Call(Subsystem.Law);

    static void RemoveCell() => Unbuilt.Call(Subsystem.Law);

    /// <summary>The car is left standing: its door offered again, the engine off, the lamps and mirrors out, its camera gone.</summary>
    void StopTheCar()
    {
        CAR_DOOR_POINT?.SetActive(true);
        DVX_UIDashboardDisplay.Current?.OFF_ENGINE_NOW();
        DVX_?.KillEngine();
        foreach (var button in DVX_UIDashboardButton.HeadlightButtons)
            button.OFF_HEADLIGHTS();
        Camera_Mirror.OFF();
        CAR_CAMERA?.SetActive(false);
    }
}
