using System.Collections;
using System.Globalization;
using VezRanger.Engine;
using VezRanger.Engine.UI;
using VezRanger.Game.Core;
using VezRanger.Game.Phone;
using VezRanger.Game.Vehicle;

namespace VezRanger.Game.Radio;

/// <summary>
/// The car radio on the hub: online stations of the list that the radio's level picks, or the player's own music,
/// shown on its panel and display. It is disabled while off; switching it on reads the keys again.
/// </summary>
public sealed partial class RADIO_MANAGER : Component
{
    public static RADIO_MANAGER? Instance { get; private set; }

    /// <summary>The car radio's sound source.</summary>
    public static AudioSource? RADIO_MANAGER_STAT;

    /// <summary>The stream cache of the sound options, in kilobytes; more buffers longer before a station plays.</summary>
    public static int StreamCacheKb = 2048;

    [Required]
    public AudioSource RADIO_AUDIOSOURCE = null!;

    [Required]
    public AudioSource WHITE_NOISE = null!;

    /// <summary>Holds the radio's sound: active exactly while the radio is on.</summary>
    [Required]
    public Node RADIO_MANAGER_OBJ = null!;

    [Required]
    public Node RADIO_CONTROL_UI = null!;

    [Required]
    public Node PRESS_ON_RADIO_TXT = null!;

    [Required]
    public Node PRESS_ON_RADIO_TXT2 = null!;

    [Required]
    public Node PRESS_ON_RADIO_TXT3 = null!;

    [Required]
    public Node SEARCH_STATION_RADIO_TXT = null!;

    [Required]
    public Node NO_INTERNET_UI = null!;

    [Required]
    public Node ANTENNA_NEED_UI = null!;

    [Required]
    public Node ON_PLAYER = null!;

    [Required]
    public Node OFF_PLAYER = null!;

    [Required]
    public Button PLAY_BTN = null!;

    [Required]
    public Button STOP_BTN = null!;

    [Required]
    public Button NEXT_BTN = null!;

    [Required]
    public Button PREV_BTN = null!;

    [Required]
    public Node SHUFFLE = null!;

    [Required]
    public Toggle SHUFFLE_TOGGLE = null!;

    [Required]
    public Slider VOLUME = null!;

    [Required]
    public Image VOL_IMG = null!;

    [Required]
    public Image RADIO_ICON = null!;

    /// <summary>The display's lines: station, song or status, and the file playing.</summary>
    [Required]
    public Label STATION_TXT = null!;

    [Required]
    public Label SONG_TXT = null!;

    [Required]
    public Label SONG_MP3_TXT = null!;

    /// <summary>The panel's lines: station, song and the source's name.</summary>
    [Required]
    public Label STATION_TXT_ = null!;

    [Required]
    public Label SONG_TXT_ = null!;

    [Required]
    public Label MODE_TXT_ = null!;

    [Required]
    public Node RADIO_STATION_OBJ = null!;

    [Required]
    public Node RADIO_SONG_OBJ = null!;

    [Required]
    public Node INDICATOR = null!;

    /// <summary>The station lists, one per radio level, and the connectivity check's address.</summary>
    [Required]
    public Func<RadioStations> Stations = null!;

    /// <summary>0 online stations, 1 own music.</summary>
    public int RADIO_MODE;
    public int ANTENNA;
    public float VOLUME_;

    /// <summary>True means the next toggle of the panel opens it.</summary>
    public bool SWITCH;
    public bool SH_MODE;
    public TrackPlaylist _playlist = new();
    public int ALL_SONGS;
    public int CURRENT_PLAY_INDEX;

    /// <summary>1 while a music file is meant to play.</summary>
    public int PLAYER_STATUS;
    public int recordPlaytime;

    /// <summary>The station list in use and the station of it.</summary>
    IReadOnlyList<Station> list = [];
    int stationIndex;
    RadioStream? stream;
    RadioStream.State seenState;
    string seenTitle = "";
    bool reportedStart;

    public static readonly Platform.IntKey RadioMode = Keys.PhoneRadioMode;
    public static readonly Platform.StringKey TrackPlaylistKey = new("TRACK_PLAYLIST");

    public const float CockpitDistance = 8;
    public const float OutsideDistance = 50;
    public const float MuffledCutoff = 2000;
    public const float OpenCutoff = 22000;

    static readonly Text PressPlay = new("НАЖМИТЕ PLAY", "PRESS PLAY BUTTON");
    static readonly Text PressPlayShort = new("НАЖМИТЕ PLAY", "PRESS PLAY");
    static readonly Text Online = new("Онлайн", "Online");
    static readonly Text StationPrefix = new("Станция: ", "Station: ");
    static readonly Text SongPrefix = new("Песня: ", "Song: ");
    static readonly Text Tuning = new("Настройка ", "Tuning ");
    static readonly Text PlaybackError = new("Ошибка воспроизведения!", "Playback error!");
    static readonly Text NoInternet = new("Нет интернета...", "no Internet...");
    static readonly Text CheckSettings = new("Проверьте настройки!", "Check the settings!");
    static readonly Text StationSilent = new("Станция не отвечает, включите другую.", "The station isn't answering; try another.");

    /// <summary>The notice of a music file that can't be decoded, followed by its name.</summary>
    public static readonly Text FileBroken = new("Файл не воспроизводится: ", "This file won't play: ");
    const string OwnStation = "OFFROAD FM 104.5";

    protected override void OnCreate()
    {
        Instance = this;
        RADIO_MANAGER_STAT = RADIO_AUDIOSOURCE;
        POWER_OFF();
    }

    protected override void OnDestroy()
    {
        StopStream();
        if (Instance == this)
            Instance = null;
    }

    protected override void OnEnable()
    {
        ANTENNA = Keys.CarAntenna.Get(1);
        if (ANTENNA != 0)
            ANTENNA_NEED_UI.SetActive(false);
        VOLUME_ = SOUND_OPTIONS.RadioVolume.Get(0.5f);
        TakeVolume(VOLUME_);
        VOLUME.SetWithoutNotify(VOLUME_);
        RADIO_MODE = RadioMode.Get();
        NO_INTERNET_UI.SetActive(false);
        SHUFFLE.SetActive(RADIO_MODE == 1);
        if (RADIO_MODE == 1)
        {
            ANTENNA_NEED_UI.SetActive(false);
            MODE_TXT_.Text = "MP3";
            RADIO_ICON.Icon = Icons.FolderMusic;
        }
        else
        {
            MODE_TXT_.Text = Online;
            RADIO_ICON.Icon = Icons.Radio;
            StartRoutine(CheckInternetConnection(fromPanel: true));
        }
    }

    /// <summary>Takes a volume for the radio's sound and its icon.</summary>
    public void TakeVolume(float v)
    {
        RADIO_AUDIOSOURCE.Volume = v;
        CHNAGE_VOL_ICON();
    }

    protected override void OnFrame()
    {
        if (RADIO_MODE == 1)
            NO_INTERNET_UI.SetActive(false);
        else
            FollowStream();
    }

    // ---- power ----

    /// <summary>Switches the radio off: silent in both sources, its panel closed, its display dark, the component disabled.</summary>
    public void POWER_OFF()
    {
        PLAYER_STATUS = 0;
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

    public void POWER_ON()
    {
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
        list = level is >= 1 and <= 3 && lists.Count >= level ? lists[level - 1] : [];
        stationIndex = Math.Clamp(stationIndex, 0, Math.Max(0, list.Count - 1));
    }

    void LoadPlaylist()
    {
        string json = TrackPlaylistKey.Get();
        if (json.Length == 0)
            return;
        _playlist = TrackPlaylist.FromJson(json);
        ALL_SONGS = _playlist.GetTrackCount();
        Log.Info($"Загружен плейлист: {ALL_SONGS} треков");
    }

    // ---- transport ----

    public void PLAY()
    {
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
        HearFromSeat();
        if (RADIO_MODE == 1)
        {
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
            int count = Math.Max(1, ALL_SONGS);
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

    bool Shuffled => SHUFFLE_TOGGLE.IsOn || SH_MODE;

    /// <summary>Between stations: the set falls silent a moment, then finds the next one of the list.</summary>
    IEnumerator Retune(int step)
    {
        StopStream();
        RADIO_MANAGER_OBJ.SetActive(false);
        yield return Wait.Seconds(0.2f);
        RADIO_MANAGER_OBJ.SetActive(true);
        yield return Wait.Seconds(0.2f);
        if (list.Count > 0)
            Tune((stationIndex + step + list.Count) % list.Count);
    }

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
        if (v < 0.01f && v <= 0)
            VOL_IMG.Icon = Icons.VolumeOff;
        else if (v > 0 && v < 0.5f)
            VOL_IMG.Icon = Icons.VolumeLow;
        else if (v > 0.5f && v < 0.75f)
            VOL_IMG.Icon = Icons.VolumeMedium;
        else if (v > 0.75f)
            VOL_IMG.Icon = Icons.VolumeHigh;
    }

    // ---- where it is heard ----

    void HearFromSeat()
    {
        RADIO_AUDIOSOURCE.MaxDistance = DVX_Camera.VIEW == 1 ? CockpitDistance : OutsideDistance;
        if (GAME_MANAGER.DVX_CAR?.GetComponent<AudioSource>() is { } own)
            own.Enabled = false;
    }

    /// <summary>Getting into the car: the radio is heard open, close by in the cockpit view.</summary>
    public void INCAR_CAR()
    {
        RADIO_AUDIOSOURCE.LowPassCutoff = OpenCutoff;
        RADIO_AUDIOSOURCE.MaxDistance = DVX_Camera.VIEW == 1 ? CockpitDistance : OutsideDistance;
    }

    /// <summary>Getting out: the radio plays on, muffled through the doors and heard only near the car.</summary>
    public void EXIT_CAR()
    {
        RADIO_AUDIOSOURCE.LowPassCutoff = MuffledCutoff;
        RADIO_AUDIOSOURCE.MaxDistance = CockpitDistance;
    }

    // ---- the panel ----

    /// <summary>The HUD's radio button: opens the panel.</summary>
    public void SHOW_PANEL_NOW()
    {
        Enabled = true;
        SWITCH = false;
        RADIO_CONTROL_UI.SetActive(true);
        Input.CursorLocked = false;
        if (RADIO_MODE == 0)
            StartRoutine(CheckInternetConnection(fromPanel: true));
        FollowPower();
    }

    /// <summary>The fishing camp's radio: opens and closes the panel in turn.</summary>
    public void SHOW_PANEL()
    {
        Enabled = true;
        SWITCH = !SWITCH;
        RADIO_CONTROL_UI.SetActive(SWITCH);
        if (SWITCH && RADIO_MODE == 0)
            StartRoutine(CheckInternetConnection(fromPanel: true));
        FollowPower();
    }

    void FollowPower()
    {
        if (RADIO_MANAGER_OBJ.ActiveSelf)
        {
            PRESS_ON_RADIO_TXT.SetActive(false);
            return;
        }
        PRESS_ON_RADIO_TXT2.SetActive(false);
        PRESS_ON_RADIO_TXT3.SetActive(false);
        PRESS_ON_RADIO_TXT.SetActive(true);
        foreach (var b in new[] { PLAY_BTN, STOP_BTN, NEXT_BTN, PREV_BTN })
            b.Interactable = false;
        PLAY_BTN.Node.SetActive(true);
        STOP_BTN.Node.SetActive(false);
    }

    /// <summary>The panel's close button: without an antenna the radio goes off.</summary>
    public void HIDE_CONTROL_UI()
    {
        if (ANTENNA_NEED_UI.ActiveSelf)
            POWER_OFF();
        RADIO_CONTROL_UI.SetActive(false);
        SWITCH = false;
        if (!RADIO_MANAGER_OBJ.ActiveSelf)
            Enabled = false;
    }

    static string Number(int n) => n.ToString(CultureInfo.InvariantCulture);
}
