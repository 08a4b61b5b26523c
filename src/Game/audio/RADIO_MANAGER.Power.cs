/*
 * Takes the radio between off and ready. Powering on checks what the chosen source needs, lights
 * the display and picks the station list, but starts no sound; that waits for PLAY. Whether
 * RADIO_MANAGER_OBJ is active is what the panel code reads as the power state, so both methods
 * must keep it in step.
 */
using VezRanger.Engine;
using VezRanger.Game.Core;

namespace VezRanger.Game.Radio;

public sealed partial class RADIO_MANAGER
{
    /// <summary>Switches the radio off: silent in both sources, its panel closed, its display dark, the component disabled.</summary>
    public void POWER_OFF()
    {
        PLAYER_STATUS = 0;
        // Ends waiting routines first, or a pending NEXT or Retune could bring the sound back
        // after the switch-off.
        StopAllRoutines();
        StopStream();
        foreach (var n in new[] { PRESS_ON_RADIO_TXT, PRESS_ON_RADIO_TXT2, PRESS_ON_RADIO_TXT3, SEARCH_STATION_RADIO_TXT })
            n.SetActive(false);
        STATION_TXT_.Node.SetActive(false);
        SONG_TXT_.Node.SetActive(false);
        SONG_MP3_TXT.Node.SetActive(false);
        WHITE_NOISE.Stop();
        ON_PLAYER.SetActive(true);
        OFF_PLAYER.SetActive(false);
        STATION_TXT.Text = "";
        SONG_TXT.Text = "";
        RADIO_AUDIOSOURCE.Stop();
        RADIO_MANAGER_OBJ.SetActive(false);
        RADIO_STATION_OBJ.SetActive(false);
        RADIO_SONG_OBJ.SetActive(false);
        INDICATOR.SetActive(false);
        foreach (var b in new[] { PLAY_BTN, STOP_BTN, NEXT_BTN, PREV_BTN })
            b.Interactable = false;
        PLAY_BTN.Node.SetActive(true);
        STOP_BTN.Node.SetActive(false);
        RADIO_CONTROL_UI.SetActive(false);
        Enabled = false;
    }

    /// <summary>Every activity that needs silence turns the radio off through this.</summary>
    public static void POWER_OFF_RADIO() => Instance?.POWER_OFF();

    /// <summary>
    /// Own music needs neither network nor antenna. For stations, a missing one leaves the radio
    /// dark though the component stays enabled.
    /// </summary>
    public void POWER_ON()
    {
        // Comes before the tests because OnEnable reads RADIO_MODE and ANTENNA.
        Enabled = true;
        if (RADIO_MODE == 1)
            LoadPlaylist();
        else
        {
            if (NO_INTERNET_UI.ActiveSelf)
                return;
            if (ANTENNA == 0)
            {
                ANTENNA_NEED_UI.SetActive(true);
                return;
            }
            ANTENNA_NEED_UI.SetActive(false);
        }
        STATION_TXT.Text = "";
        SONG_TXT.Text = PressPlay;
        PRESS_ON_RADIO_TXT.SetActive(false);
        (RADIO_MODE == 1 ? PRESS_ON_RADIO_TXT3 : PRESS_ON_RADIO_TXT2).SetActive(true);
        ON_PLAYER.SetActive(false);
        OFF_PLAYER.SetActive(true);
        RADIO_MANAGER_OBJ.SetActive(true);
        RADIO_STATION_OBJ.SetActive(true);
        RADIO_SONG_OBJ.SetActive(true);
        INDICATOR.SetActive(true);
        PLAY_BTN.Node.SetActive(true);
        PLAY_BTN.Interactable = true;
        STOP_BTN.Node.SetActive(false);
        STOP_BTN.Interactable = true;
        NEXT_BTN.Interactable = PREV_BTN.Interactable = false;
        int level = Keys.CarRadio.Get(1);
        var lists = Stations().Lists;
        // Level 2 takes lists[1]; a level outside 1 to 3, or without a list, gives no stations.
        list = level is >= 1 and <= 3 && lists.Count >= level ? lists[level - 1] : [];
        // Keeps the last station where possible: index 7 in a list of 5 becomes 4. The inner Max
        // stops an empty list from giving Clamp an upper bound of -1, which would throw.
        stationIndex = Math.Clamp(stationIndex, 0, Math.Max(0, list.Count - 1));
    }

    void LoadPlaylist()
    {
        string json = TrackPlaylistKey.Get();
        // With nothing stored, the playlist and its count stay as they were.
        if (json.Length == 0)
            return;
        _playlist = TrackPlaylist.FromJson(json);
        ALL_SONGS = _playlist.GetTrackCount();
        Log.Info($"Загружен плейлист: {ALL_SONGS} треков");
    }
}
