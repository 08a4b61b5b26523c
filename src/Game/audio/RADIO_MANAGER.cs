using VezRanger.Engine;
using VezRanger.Engine.UI;
using VezRanger.Game.Core;
using VezRanger.Game.Phone;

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
}
