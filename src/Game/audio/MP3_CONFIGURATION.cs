/*
 * Keeps the imported tracks as a list of file paths, stored as JSON under the key from which the
 * car radio reads its own copy. The stored list is read once, on first need, and the rows are
 * rebuilt from it after each change, so a row's index matches its place in the list. A press on a
 * row goes through song_info to PlayTrack, which decodes the file in a routine and then marks the
 * row. The mark depends on two things together: _currentTrackIndex and whether the preview source
 * is sounding.
 */
using System.Collections;
using System.Globalization;
using VezRanger.Engine;
using VezRanger.Engine.UI;
using VezRanger.Game.Core;
using VezRanger.Game.Platform;

namespace VezRanger.Game.Radio;

/// <summary>
/// The music library: imports the player's MP3 files into the data folder, lists them, previews a track when its
/// row is pressed, removes one or clears them all. Every change saves the whole playlist, which is read before any.
/// </summary>
public sealed class MP3_CONFIGURATION : Component
{
    /// <summary>
    /// Plays the previews only; the menu and car sources below are separate and are just muted
    /// meanwhile.
    /// </summary>
    [Required]
    public AudioSource _audioSource = null!;

    /// <summary>Muted while a preview plays.</summary>
    public AudioSource? MENU_AUDIOSOURCE;
    /// <summary>
    /// Muted and unmuted together with the menu's source; either may be null, and is then skipped.
    /// </summary>
    public AudioSource? CAR_AUDIOSOURCE;

    [Required]
    public Node MP3_LIST_UI = null!;

    [Required]
    public Label ALL_TRACK_TXT = null!;

    [Required]
    public Label ALL_TRACK_TXT2 = null!;

    [Required]
    public Button DELETE_TRACK_BTN = null!;

    [Required]
    public Label DELETE_BTN_TXT = null!;

    [Required]
    public Button CLEAR_BTN = null!;

    [Required]
    public Label CLEAR_BTN_TXT = null!;

    /// <summary>The list that holds the rows.</summary>
    [Required]
    public Node trackListContainer = null!;

    /// <summary>Makes a row, carrying <see cref="song_info"/>.</summary>
    [Required]
    public Func<Node> RowTemplate = null!;

    /// <summary>Picks an MP3 file; answers with its path, or null when cancelled.</summary>
    [Required]
    public Action<Action<string?>> AudioPicker = null!;

    /// <summary>
    /// Paths in the order shown; an index into it is what PlayTrack, RemoveTrackAt and the rows
    /// exchange.
    /// </summary>
    public TrackPlaylist _playlist = new();
    /// <summary>
    /// The track last chosen for preview, or -1 for none. Stop leaves it as it is, so it doesn't
    /// prove that anything is sounding; IsPlaying tells that.
    /// </summary>
    public int _currentTrackIndex = -1;
    /// <summary>
    /// The rows now on screen, kept so that the next rebuild can destroy them.
    /// </summary>
    readonly List<Node> _trackItems = [];
    bool loaded;

    /// <summary>
    /// Lower case with the dot, since the import lowers the picked extension before comparing:
    /// ".MP3" passes as ".mp3".
    /// </summary>
    public static readonly string[] Extensions = [".mp3", ".mpeg", ".mpga"];

    static readonly Text Count = new("Музыкальная база: {0} треков", "Music database: {0} tracks");
    static readonly Rgba Red = new(1, 0, 0, 1);

    protected override void OnCreate()
    {
        _audioSource.PlayOnEnable = false;
        _audioSource.Loop = false;
        _audioSource.Volume = 0.7f;
    }

    /// <summary>Reads the stored playlist; the library works on it from then on.</summary>
    public void LoadPlaylist()
    {
        // Ends a preview or a pending routine that still refers to the old list.
        Stop();
        // Set before the read, so a store with nothing in it also counts as loaded and isn't read
        // again.
        loaded = true;
        string json = RADIO_MANAGER.TrackPlaylistKey.Get();
        if (json.Length == 0)
            return;
        _playlist = TrackPlaylist.FromJson(json);
        // The cleaned list isn't written back here; the stored JSON changes with the next
        // SavePlaylist.
        _playlist.CleanupInvalidTracks();
        UpdateCount();
        Log.Info($"Загружен плейлист: {_playlist.GetTrackCount()} треков");
    }

    /// <summary>The library is read before anything changes it, so that a change never writes over the stored tracks.</summary>
    void EnsureLoaded()
    {
        if (!loaded)
            LoadPlaylist();
    }

    public void OPEN_MP3_LIST_UI()
    {
        // Must come before the rows are built, or they would show an empty list.
        EnsureLoaded();
        // Off only for a moment when there are tracks: PopulateTrackList counts them and turns it
        // on again from one track up. The delete button stays off until a preview starts.
        SetPressable(CLEAR_BTN, CLEAR_BTN_TXT, false);
        SetPressable(DELETE_TRACK_BTN, DELETE_BTN_TXT, false);
        PopulateTrackList();
        MP3_LIST_UI.SetActive(true);
    }

    public void CLOSE_MP3_LIST_UI()
    {
        // The mutes set by a preview are lifted here; Stop alone leaves them on.
        MENU_AUDIOSOURCE?.Mute = false;
        CAR_AUDIOSOURCE?.Mute = false;
        Stop();
        MP3_LIST_UI.SetActive(false);
    }

    /// <summary>Opens the file dialog to import a track.</summary>
    public void SELECT_TRACK() =>
        AudioPicker(path =>
        {
            // A cancelled dialog ends here without touching the playlist.
            if (!string.IsNullOrEmpty(path))
                StartRoutine(AddTrackToPlaylist(path));
        });

    /// <summary>
    /// Copies the picked file into the data folder and lists the copy, so the playlist doesn't
    /// depend on the picked file staying where it was.
    /// </summary>
    IEnumerator AddTrackToPlaylist(string picked)
    {
        EnsureLoaded();
        // The picker may answer before the file is there: up to 15 waits of 0.05 s, about 0.75 s
        // in all.
        for (int i = 0; i < 15 && !File.Exists(picked); i++)
            yield return Wait.Realtime(0.05f);
        string ext = Path.GetExtension(picked).ToLowerInvariant();
        if (!Extensions.Contains(ext))
        {
            Log.Warning("? Отклонён по расширению: " + ext);
            yield break;
        }
        // The wait above also ends when its tries run out, so the file has to be looked for again.
        if (!File.Exists(picked))
        {
            Log.Error("? Файл не появился после выбора: " + picked);
            yield break;
        }
        // C# allows no yield inside a try that has a catch, so all waiting is done before this
        // point.
        try
        {
            string destination = FreeName(DataFolder.Path, Path.GetFileName(picked));
            // Without overwriting, a file that takes the free name in the meantime raises an
            // IOException, which is logged below, and isn't replaced.
            File.Copy(picked, destination, overwrite: false);
            // Saved and shown only when the playlist accepts the path.
            if (_playlist.AddTrack(destination))
            {
                SavePlaylist();
                Log.Info($"? Трек добавлен: {Path.GetFileName(destination)} (всего: {_playlist.GetTrackCount()})");
                PopulateTrackList();
            }
            else
                Log.Warning("Трек уже существует в плейлисте");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Log.Error("? Ошибка добавления трека: " + e.Message);
        }
    }

    /// <summary>The copy's name in <paramref name="folder"/>: the picked name made safe, numbered "_1", "_2" on a clash.</summary>
    public static string FreeName(string folder, string picked)
    {
        // Example: with "song.mp3" and "song_1.mp3" in the folder, picking "song.mp3" gives
        // "song_2.mp3". The name is only chosen here, not reserved; the caller makes the file.
        var bad = Path.GetInvalidFileNameChars();
        string safe = new([.. picked.Select(c => bad.Contains(c) ? '_' : c)]);
        string stem = Path.GetFileNameWithoutExtension(safe);
        string ext = Path.GetExtension(safe);
        string path = Path.Combine(folder, safe);
        for (int n = 1; File.Exists(path); n++)
            path = Path.Combine(folder, $"{stem}_{n}{ext}");
        return path;
    }

    /// <summary>
    /// Writes the whole list, so _playlist must hold the stored tracks before this runs;
    /// EnsureLoaded sees to that.
    /// </summary>
    void SavePlaylist()
    {
        RADIO_MANAGER.TrackPlaylistKey.Set(_playlist.ToJson());
        Prefs.Flush();
    }

    public void PlayTrack(int index)
    {
        // An index outside the list is ignored, and the track chosen before stays current.
        if (index < 0 || index >= _playlist.tracks.Count)
            return;
        // Set before the file is decoded, so it names this track even if loading fails.
        _currentTrackIndex = index;
        StartRoutine(LoadAndPlayTrack(_playlist.tracks[index]));
    }

    /// <summary>Previews a track from its file, opened by its path as it is.</summary>
    IEnumerator LoadAndPlayTrack(string path)
    {
        _audioSource.Stop();
        _audioSource.Clip = null;
        // Decoding runs on a worker so that frames go on; the reason for a failure travels back
        // beside the clip.
        var load = Task.Run(() => (Clip: AudioClip.FromMp3File(path, out string? why), Why: why));
        yield return Wait.Until(() => load.IsCompleted);
        // The task is complete by now, so reading its result doesn't block.
        var (clip, why) = load.Result;
        if (clip == null)
        {
            Log.Error("? Ошибка загрузки аудио: " + why);
            GAME_MANAGER.CREATE_NOTIFICATION(RADIO_MANAGER.FileBroken + Path.GetFileName(path), NotificationKind.Warning);
            yield break;
        }
        clip.Prepare();
        _audioSource.Clip = clip;
        _audioSource.Play();
        // Muted only once the preview really starts; a file that fails to load doesn't silence the
        // other sources.
        MENU_AUDIOSOURCE?.Mute = true;
        CAR_AUDIOSOURCE?.Mute = true;
        SetPressable(DELETE_TRACK_BTN, DELETE_BTN_TXT, true);
        Log.Info(string.Format(CultureInfo.InvariantCulture, "?? Играет: {0} ({1:F1} сек)", Path.GetFileName(path), clip.Length));
        // After Play, because the marks are drawn from IsPlaying.
        UpdatePlayingIndicators();
    }

    public void Stop()
    {
        // Deleting from the panel is offered only for a track being previewed.
        SetPressable(DELETE_TRACK_BTN, DELETE_BTN_TXT, false);
        // Also drops a preview still loading: its worker may finish, but nobody is left to play
        // the clip.
        StopAllRoutines();
        _audioSource.Stop();
        UpdatePlayingIndicators();
    }

    public void REMOVE_CURRENT_TRACK()
    {
        int index = _currentTrackIndex;
        // Silence first, then the file goes. With nothing chosen the index is -1, which
        // RemoveTrackAt turns away.
        Stop();
        RemoveTrackAt(index);
    }

    /// <summary>
    /// Deletes the copy on disk as well as the entry in the list.
    /// </summary>
    public void RemoveTrackAt(int index)
    {
        EnsureLoaded();
        if (index < 0 || index >= _playlist.tracks.Count)
            return;
        string path = _playlist.tracks[index];
        try
        {
            if (File.Exists(path))
                File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A file that can't be deleted is only logged; its entry leaves the playlist all the
            // same.
            Log.Warning("Не удалось удалить файл " + path + ": " + e.Message);
        }
        _playlist.RemoveTrack(index);
        SavePlaylist();
        SetPressable(DELETE_TRACK_BTN, DELETE_BTN_TXT, false);
        // Keeps the current index on the same track. With track 3 current, removing 1 makes it 2,
        // removing 3 makes it -1, and removing 5 leaves it at 3.
        if (index == _currentTrackIndex)
        {
            _audioSource.Stop();
            _audioSource.Clip = null;
            _currentTrackIndex = -1;
        }
        else if (index < _currentTrackIndex)
            _currentTrackIndex--;
        // Later tracks have moved up by one, so every row needs its new index.
        PopulateTrackList();
    }

    /// <summary>
    /// Deletes the files of all listed tracks, then saves the empty list.
    /// </summary>
    public void ClearPlaylist()
    {
        EnsureLoaded();
        foreach (var path in _playlist.tracks.ToList())
            try
            {
                if (File.Exists(path))
                    File.Delete(path);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Log.Warning("Не удалось удалить файл " + path + ": " + e.Message);
            }
        _playlist.tracks.Clear();
        _currentTrackIndex = -1;
        Stop();
        _audioSource.Clip = null;
        SavePlaylist();
        PopulateTrackList();
        Log.Info("Плейлист очищен");
    }

    public void PlayNextTrack() => Step(1);

    /// <summary>
    /// Going back one is going forward by count minus one, which avoids a negative remainder: with
    /// 4 tracks, from 0, (0 + 3) % 4 = 3.
    /// </summary>
    public void PlayPreviousTrack() => Step(_playlist.GetTrackCount() - 1);

    void Step(int by)
    {
        int n = _playlist.GetTrackCount();
        // Guards the remainder below against division by zero.
        if (n == 0)
            return;
        // With nothing chosen yet, the next track is (-1 + 1) % n, the first.
        PlayTrack((_currentTrackIndex + by) % n);
    }

    public bool IsPlaying => _audioSource.IsPlaying;

    void UpdateCount()
    {
        int n = _playlist.GetTrackCount();
        ALL_TRACK_TXT.Text = Count.Format(n);
        ALL_TRACK_TXT2.Text = n.ToString(CultureInfo.InvariantCulture);
        SetPressable(CLEAR_BTN, CLEAR_BTN_TXT, n >= 1);
    }

    /// <summary>One row per track, numbered, in the playlist's order.</summary>
    public void PopulateTrackList()
    {
        // Rows aren't reused: each carries the index, name and path it was given when made.
        foreach (var row in _trackItems)
            row.Destroy();
        _trackItems.Clear();
        UpdateCount();
        for (int i = 0; i < _playlist.tracks.Count; i++)
        {
            var row = RowTemplate();
            row.SetParent(trackListContainer, keepWorldPose: false);
            _trackItems.Add(row);
            if (row.GetComponent<song_info>() is { } info)
                info.Initialize(_playlist.GetTrackName(i), i, _playlist.tracks[i], this);
            else
                Log.Warning($"The row template {row.Name} has no song_info");
        }
        // Initialize draws each row as not playing, so the mark has to be put back.
        UpdatePlayingIndicators();
    }

    public void UpdatePlayingIndicators()
    {
        // A row without song_info is passed over; the others are marked when they are the current
        // track and sound is coming out.
        foreach (var row in _trackItems)
            row.GetComponent<song_info>()?.SetPlayingState(row.GetComponent<song_info>()!.trackIndex == _currentTrackIndex && IsPlaying);
    }

    /// <summary>
    /// Dims the caption to an alpha of 0.23 while the button can't be pressed.
    /// </summary>
    static void SetPressable(Button b, Label text, bool on)
    {
        b.Interactable = on;
        text.Color = Red with { A = on ? 1 : 0.23f };
    }
}

/// <summary>One row of the music library: the track's number and name, and a mark while it is previewed.</summary>
public sealed class song_info : Component
{
    [Required]
    public Label trackNameText = null!;

    [Required]
    public Label trackNumberText = null!;

    [Required]
    public Image playingIndicator = null!;

    public Rgba playingColor = new(0.1f, 0.9f, 0.3f, 1);
    public Rgba normalColor = new(0.3f, 0.3f, 0.3f, 1);
    public string trackName = "";
    /// <summary>
    /// -1 until Initialize has run; presses and removal do nothing till then.
    /// </summary>
    public int trackIndex = -1;
    public string trackPath = "";
    MP3_CONFIGURATION? _audioPlayer;

    /// <summary>
    /// Must be called before the row can act; the index counts from 0 but is shown from 1, so index
    /// 0 reads "1.".
    /// </summary>
    public void Initialize(string name, int index, string path, MP3_CONFIGURATION parent)
    {
        trackName = name;
        trackIndex = index;
        trackPath = path;
        _audioPlayer = parent;
        trackNameText.Text = name;
        trackNumberText.Text = string.Format(CultureInfo.InvariantCulture, "{0}.", index + 1);
        SetPlayingState(false);
    }

    public void SetPlayingState(bool isPlaying)
    {
        // White text for the track playing, slightly grey for the rest.
        float grey = isPlaying ? 1 : 0.85f;
        trackNameText.Color = new(grey, grey, grey, 1);
        playingIndicator.Color = isPlaying ? playingColor : normalColor;
        playingIndicator.Node.SetActive(isPlaying);
    }

    /// <summary>A press on the row: previews its track, or stops it when it is the one playing.</summary>
    public void OnTrackClicked()
    {
        if (_audioPlayer == null || trackIndex == -1)
            return;
        // Both tests are needed: after Stop the index still names this row, and a press should
        // then start it again.
        if (_audioPlayer._currentTrackIndex == trackIndex && _audioPlayer.IsPlaying)
        {
            playingIndicator.Color = normalColor;
            playingIndicator.Node.SetActive(false);
            _audioPlayer.Stop();
        }
        else
            _audioPlayer.PlayTrack(trackIndex);
    }

    /// <summary>
    /// The library rebuilds its rows after a removal, so this row is destroyed in the course of the
    /// call.
    /// </summary>
    public void RemoveTrack()
    {
        if (_audioPlayer != null && trackIndex >= 0)
            _audioPlayer.RemoveTrackAt(trackIndex);
    }
}
