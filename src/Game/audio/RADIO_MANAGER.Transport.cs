/*
 * Carries out the panel's buttons: play, stop, step, shuffle and volume. Each transport action
 * splits on RADIO_MODE, into files played by LoadAudio or stations opened by Tune. Stopping and
 * stepping first end all routines, because a wait left running would later call NEXT or tune a
 * station by itself.
 */
using System.Collections;
using VezRanger.Engine;
using VezRanger.Engine.UI;
using VezRanger.Game.Core;
using VezRanger.Game.Phone;

namespace VezRanger.Game.Radio;

public sealed partial class RADIO_MANAGER
{
    public void PLAY()
    {
        // Without a network a station can't start; own music goes on regardless.
        if (RADIO_MODE == 0 && NO_INTERNET_UI.ActiveSelf)
            return;
        PRESS_ON_RADIO_TXT2.SetActive(false);
        PRESS_ON_RADIO_TXT3.SetActive(false);
        SEARCH_STATION_RADIO_TXT.SetActive(true);
        NEXT_BTN.Interactable = PREV_BTN.Interactable = true;
        PLAY_BTN.Node.SetActive(false);
        PLAY_BTN.Interactable = false;
        STOP_BTN.Node.SetActive(true);
        STOP_BTN.Interactable = true;
        // Sets how far the sound carries for the current view before any starts.
        HearFromSeat();
        if (RADIO_MODE == 1)
        {
            // Own music uses the panel's lines and the file name in place of the display's station
            // and song lines.
            STATION_TXT_.Node.SetActive(true);
            SONG_TXT_.Node.SetActive(true);
            SONG_MP3_TXT.Node.SetActive(true);
            STATION_TXT.Node.SetActive(false);
            SONG_TXT.Node.SetActive(false);
            PlayCurrentTrack();
        }
        else
        {
            RADIO_AUDIOSOURCE.Enabled = true;
            Tune(stationIndex);
        }
    }

    public void STOP()
    {
        // Before the source is silenced, or WaitForTrackEnd would take the silence for the end of
        // a track.
        StopAllRoutines();
        if (RADIO_MODE == 1)
        {
            PRESS_ON_RADIO_TXT3.SetActive(true);
            PLAYER_STATUS = 0;
            RADIO_AUDIOSOURCE.Stop();
            PLAY_BTN.Interactable = true;
        }
        else
        {
            PRESS_ON_RADIO_TXT2.SetActive(true);
            StopStream();
            PLAY_BTN.Interactable = !(NO_INTERNET_UI.ActiveSelf && ANTENNA_NEED_UI.ActiveSelf);
        }
        ShowStopped();
    }

    /// <summary>
    /// The look shared by a stop and a station's end. Whether PLAY can be pressed, and which hint
    /// shows, is left to the caller.
    /// </summary>
    void ShowStopped()
    {
        SONG_TXT.Node.SetActive(true);
        STATION_TXT.Node.SetActive(true);
        SEARCH_STATION_RADIO_TXT.SetActive(false);
        STATION_TXT_.Node.SetActive(false);
        SONG_TXT_.Node.SetActive(false);
        SONG_MP3_TXT.Node.SetActive(false);
        STATION_TXT.Text = "";
        SONG_TXT.Text = PressPlay;
        PLAY_BTN.Node.SetActive(true);
        STOP_BTN.Node.SetActive(false);
        STOP_BTN.Interactable = NEXT_BTN.Interactable = PREV_BTN.Interactable = false;
        WHITE_NOISE.Stop();
    }

    public void NEXT() => Step(1);

    public void PREV() => Step(-1);

    void Step(int step)
    {
        StopAllRoutines();
        if (RADIO_MODE == 1)
        {
            // At least 1, so that an empty playlist doesn't divide by zero.
            int count = Math.Max(1, ALL_SONGS);
            // Adding the count keeps a step back from going negative: from 0 of 5, (0 - 1 + 5) % 5
            // = 4. Shuffling ignores the direction and may pick the same track again.
            CURRENT_PLAY_INDEX = Shuffled ? Rng.Range(0, count) : (CURRENT_PLAY_INDEX + step + count) % count;
            StartRoutine(LoadAudio(CURRENT_PLAY_INDEX));
            return;
        }
        PLAY_BTN.Node.SetActive(false);
        PLAY_BTN.Interactable = false;
        STOP_BTN.Node.SetActive(true);
        STOP_BTN.Interactable = true;
        SEARCH_STATION_RADIO_TXT.SetActive(true);
        STATION_TXT_.Node.SetActive(false);
        SONG_TXT_.Node.SetActive(false);
        SONG_MP3_TXT.Node.SetActive(false);
        StartRoutine(Retune(step));
    }

    /// <summary>
    /// Either switch is enough.
    /// </summary>
    bool Shuffled => SHUFFLE_TOGGLE.IsOn || SH_MODE;

    /// <summary>Between stations: the set falls silent a moment, then finds the next one of the list.</summary>
    IEnumerator Retune(int step)
    {
        StopStream();
        RADIO_MANAGER_OBJ.SetActive(false);
        yield return Wait.Seconds(0.2f);
        RADIO_MANAGER_OBJ.SetActive(true);
        yield return Wait.Seconds(0.2f);
        // The index moves only here, so a second press during the 0.4 s pause replaces the first
        // and doesn't add to it. The list wraps: from the last of 4, (3 + 1 + 4) % 4 = 0.
        if (list.Count > 0)
            Tune((stationIndex + step + list.Count) % list.Count);
    }

    /// <summary>
    /// Applies the volume at once and stores it for OnEnable to read the next time.
    /// </summary>
    public void CHANGE_VOLUME(float v)
    {
        TakeVolume(v);
        SOUND_OPTIONS.RadioVolume.Set(v);
        Platform.Prefs.Flush();
    }

    public void SH_MODE_(bool on) => SH_MODE = on;

    /// <summary>The volume's icon; exactly a half and three quarters keep the icon they had.</summary>
    public void CHNAGE_VOL_ICON()
    {
        float v = RADIO_AUDIOSOURCE.Volume;
        // The second test decides: 0.005 still gets the low icon, and only zero or less shows the
        // sound as off.
        if (v < 0.01f && v <= 0)
            VOL_IMG.Icon = Icons.VolumeOff;
        else if (v > 0 && v < 0.5f)
            VOL_IMG.Icon = Icons.VolumeLow;
        else if (v > 0.5f && v < 0.75f)
            VOL_IMG.Icon = Icons.VolumeMedium;
        else if (v > 0.75f)
            VOL_IMG.Icon = Icons.VolumeHigh;
    }
}
