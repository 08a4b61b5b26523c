/*
 * Feeds the radio's one sound source from either of two places. For a station, Tune opens a
 * RadioStream and FollowStream, called each frame, turns its changing state into sound and
 * display. For own music, LoadAudio plays a file and WaitForTrackEnd calls NEXT, which loads
 * another, so the chain runs until its routines are stopped. The connectivity check runs beside
 * them and can stop a station.
 */
using System.Collections;
using VezRanger.Engine;
using VezRanger.Game.Core;

namespace VezRanger.Game.Radio;

public sealed partial class RADIO_MANAGER
{
    /// <summary>The radio sound's own clip while a station plays.</summary>
    AudioClip? streamClip;

    /// <summary>
    /// Index must lie within the list; callers wrap or clamp it. An empty list just leaves the old
    /// station stopped.
    /// </summary>
    void Tune(int index)
    {
        StopStream();
        if (list.Count == 0)
            return;
        stationIndex = index;
        var station = list[index];
        // The stream cache buys buffering: a second per megabyte.
        stream = new RadioStream(station.Url, StreamCacheKb / 1024f);
        // Forgets the previous station, so its start, title and time aren't taken for this one's.
        // The time starts at -1 so that second 0 still counts as a change and is shown.
        seenState = RadioStream.State.Connecting;
        seenTitle = "";
        reportedStart = false;
        recordPlaytime = -1;
        STATION_TXT.Text = station.Name;
    }

    /// <summary>
    /// Can be called with no stream open.
    /// </summary>
    void StopStream()
    {
        stream?.Dispose();
        stream = null;
        // Touches the source only while it still holds the station's clip, so a music file loaded
        // since isn't cut off.
        if (streamClip != null && RADIO_AUDIOSOURCE.Clip == streamClip)
        {
            RADIO_AUDIOSOURCE.Stop();
            RADIO_AUDIOSOURCE.Clip = null;
        }
        streamClip = null;
    }

    /// <summary>What the station did since the last frame, told as the radio's events: buffering, start, songs, end.</summary>
    void FollowStream()
    {
        if (stream is not { } s)
            return;
        // Read once, so that all tests in this frame judge the same state.
        var state = s.Status;
        if (state is RadioStream.State.Connecting or RadioStream.State.Buffering)
            Buffering(s.BufferProgress);
        // The start is reported once per station; while the ring isn't there yet, the next frame
        // tries again.
        if (state == RadioStream.State.Playing && !reportedStart && s.Ring is { } ring)
        {
            reportedStart = true;
            Buffering(1);
            streamClip = ring.Clip;
            RADIO_AUDIOSOURCE.Clip = streamClip;
            RADIO_AUDIOSOURCE.Loop = false;
            RADIO_AUDIOSOURCE.Play();
            STATION_TXT.Text = s.StationName;
            STATION_TXT_.Text = StationPrefix + s.StationName;
        }
        if (state == RadioStream.State.Playing)
            RecordPlaytime(s.SongTitle, s.SongSeconds);
        // Acts only on the change into an end state, not on each frame spent in it.
        if (
            state is RadioStream.State.Ended or RadioStream.State.Failed
            && seenState is not (RadioStream.State.Ended or RadioStream.State.Failed)
        )
            PlaybackEnded(s);
        seenState = state;
    }

    /// <summary>
    /// Takes progress from 0 to 1: at 0.25 the display reads 25% over white noise, and at 1 the
    /// noise stops. The IsPlaying test keeps the noise from being restarted every frame.
    /// </summary>
    void Buffering(float p)
    {
        if (p < 1 && !WHITE_NOISE.IsPlaying)
            WHITE_NOISE.Play();
        else if (p >= 1)
            WHITE_NOISE.Stop();
        SONG_TXT.Text = Tuning + "Buffer: " + Number(MathX.RoundToInt(p * 100)) + "%";
    }

    void RecordPlaytime(string song, double seconds)
    {
        // An empty title keeps the last one shown.
        if (song.Length > 0 && song != seenTitle)
        {
            seenTitle = song;
            SEARCH_STATION_RADIO_TXT.SetActive(false);
            STATION_TXT_.Node.SetActive(true);
            SONG_TXT_.Node.SetActive(true);
            SONG_TXT_.Text = SongPrefix + song;
        }
        int t = (int)seconds;
        // Called every frame, but the text is rebuilt only when the whole second changes.
        if (t == recordPlaytime)
            return;
        recordPlaytime = t;
        // 75 seconds show as "01:15", 3700 as "1:01:40".
        SONG_TXT.Text = TimeSpan
            .FromSeconds(t)
            .ToString(t >= 3600 ? @"h\:mm\:ss" : @"mm\:ss", System.Globalization.CultureInfo.InvariantCulture);
    }

    void PlaybackEnded(RadioStream s)
    {
        StopStream();
        STATION_TXT.Text = "";
        SONG_TXT.Text = PressPlayShort;
        // A stream that ended without a problem stops without a notice.
        if (s.Status == RadioStream.State.Failed || s.Problem.Length > 0)
            GAME_MANAGER.CREATE_NOTIFICATION(StationSilent, NotificationKind.Warning);
        ShowStopped();
        PRESS_ON_RADIO_TXT2.SetActive(true);
        // ShowStopped leaves this to its caller.
        PLAY_BTN.Interactable = true;
        // Finds out whether the network was the cause, and puts up the notice if so.
        StartRoutine(CheckInternetConnection(fromPanel: false));
    }

    /// <summary>One request to the check's address; no address set, or an answer with an error, counts as not connected.</summary>
    IEnumerator CheckInternetConnection(bool fromPanel)
    {
        string address = Stations().Check;
        var check = ConnectivityCheck.Start(address);
        yield return Wait.Until(() => check.IsCompleted);
        bool connected = check.Result;
        if (connected)
        {
            // The display is reset only when the notice was up; otherwise a station may be using
            // it.
            if (NO_INTERNET_UI.ActiveSelf)
            {
                STATION_TXT.Text = "";
                SONG_TXT.Text = fromPanel ? PressPlay : PressPlayShort;
                // OFF_PLAYER is shown while the radio is on, so PLAY is offered only then.
                bool on = OFF_PLAYER.ActiveSelf;
                PRESS_ON_RADIO_TXT2.SetActive(on && fromPanel);
                PLAY_BTN.Interactable = on;
            }
            NO_INTERNET_UI.SetActive(false);
            yield break;
        }
        // Own music needs no network, and the mode may have changed while the request ran.
        if (RADIO_MODE == 1)
            yield break;
        // STOP also stops this routine, but no yield follows, so the rest still runs. It must come
        // first, because it sets the button and texts that are overwritten next.
        STOP();
        PLAY_BTN.Interactable = false;
        NO_INTERNET_UI.SetActive(true);
        STATION_TXT.Text = NoInternet;
        SONG_TXT.Text = CheckSettings;
    }

    // ---- own music ----

    void PlayCurrentTrack()
    {
        if (_playlist.GetTrackCount() == 0)
            return;
        PLAYER_STATUS = 1;
        SEARCH_STATION_RADIO_TXT.SetActive(false);
        StartRoutine(LoadAudio(CURRENT_PLAY_INDEX));
    }

    /// <summary>Loads a track of the playlist from its file, on a worker, and plays it; a file that won't play says so and the next one follows.</summary>
    IEnumerator LoadAudio(int i)
    {
        string? path = _playlist.GetTrackPath(i);
        // No path for this index means nothing to play.
        if (path == null)
        {
            PLAYER_STATUS = 0;
            RADIO_AUDIOSOURCE.Stop();
            yield break;
        }
        // Decoded on a worker so that frames go on meanwhile.
        var load = Task.Run(() => (Clip: AudioClip.FromMp3File(path, out string? why), Why: why));
        yield return Wait.Until(() => load.IsCompleted);
        var (clip, why) = load.Result;
        if (clip == null)
        {
            SONG_TXT_.Text = PlaybackError;
            GAME_MANAGER.CREATE_NOTIFICATION(FileBroken + Path.GetFileName(path), NotificationKind.Warning);
            Log.Warning(why ?? path);
            PLAYER_STATUS = 0;
            RADIO_AUDIOSOURCE.Stop();
            // A lone broken track isn't retried; otherwise the error stays readable for two
            // seconds before NEXT.
            if (ALL_SONGS > 1)
            {
                yield return Wait.Seconds(2);
                NEXT();
            }
            yield break;
        }
        clip.Prepare();
        RADIO_AUDIOSOURCE.Enabled = true;
        RADIO_AUDIOSOURCE.Clip = clip;
        RADIO_AUDIOSOURCE.Loop = false;
        RADIO_AUDIOSOURCE.Play();
        string name = Path.GetFileNameWithoutExtension(path);
        // The index counts from 0, so the first of 12 tracks shows "(1/12)".
        SONG_TXT_.Text = name + " (" + Number(i + 1) + "/" + Number(_playlist.GetTrackCount()) + ")";
        SONG_MP3_TXT.Text = name;
        STATION_TXT_.Text = OwnStation;
        StartRoutine(WaitForTrackEnd());
    }

    /// <summary>
    /// Polls the source for silence. STOP ends this routine, so a track stopped by hand isn't taken
    /// for one that finished.
    /// </summary>
    IEnumerator WaitForTrackEnd()
    {
        // The source isn't looked at for the first five seconds, so a shorter track is followed by
        // the next only after that.
        yield return Wait.Seconds(5);
        yield return Wait.Until(() => !RADIO_AUDIOSOURCE.IsPlaying);
        if (_playlist.GetTrackCount() == 0)
            yield break;
        yield return Wait.Seconds(1);
        NEXT();
    }
}
