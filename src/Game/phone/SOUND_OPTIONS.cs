using System.Globalization;
using VezRanger.Engine;
using VezRanger.Engine.UI;
using VezRanger.Game.Boot;
using VezRanger.Game.Core;
using VezRanger.Game.Platform;
using VezRanger.Game.Radio;

namespace VezRanger.Game.Phone;

/// <summary>
/// The sound page: four volumes (master, radio, engine, race music), the radio's stream cache, music on the quad
/// bike and the expedition's music source. Every control writes its key at once and applies it to what plays.
/// </summary>
public sealed class SOUND_OPTIONS : Component
{
    [Required]
    public Slider MAIN_VOLUME_SLD = null!;

    [Required]
    public Label MAINVOL_PERCENT = null!;

    [Required]
    public Slider RADIO_VOL_SLD = null!;

    [Required]
    public Label RADIOVOL_PERCENT = null!;

    [Required]
    public Slider ENGINE_VOL_SLD = null!;

    [Required]
    public Label ENGINEVOL_PERCENT = null!;

    [Required]
    public Slider RACEVOL_SLD = null!;

    [Required]
    public Label RACEVOL_PERCENT = null!;

    [Required]
    public Button CACHE_BUT_LEFT = null!;

    [Required]
    public Button CACHE_BUT_RIGHT = null!;

    [Required]
    public Label CACHE_TXT = null!;

    [Required]
    public Button ATV_BUT_LEFT = null!;

    [Required]
    public Button ATV_BUT_RIGHT = null!;

    [Required]
    public Label ATV_TXT = null!;

    [Required]
    public Button CLIMB_BUT_LEFT = null!;

    [Required]
    public Button CLIMB_BUT_RIGHT = null!;

    [Required]
    public Label CLIMB_TXT = null!;

    /// <summary>Clicked by the steppers.</summary>
    public AudioClip? UI_CLICK;

    [Required]
    public AudioSource ClickSource = null!;

    /// <summary>Set on the menu's page: the master volume goes through the menu, and the radio can be tested.</summary>
    public MENU_MANAGER? MM;

    /// <summary>The menu's test radio, its object (active while a test runs), its buttons and its status line.</summary>
    public TestRadioPlayer? SMP;
    public Node? ONLINE_RADIO;
    public Node? TEST_RADIO_OBJ;
    public Node? END_RADIO_OBJ;
    public Label? TEST_TXT;

    /// <summary>The menu's music, silent while the radio is tested.</summary>
    public AudioSource? MAIN_MUSIC;

    /// <summary>Seconds of the test without sound.</summary>
    public float ERROR_PLAYBACK;

    public float MAIN_VOL_;
    public float RADIO_VOL_;
    public float ENGINE_VOL;
    public float RACE_VOL_;
    public int CACHE_;
    public int ATV_;
    public int CLIMB_;

    public static readonly FloatKey MainVolume = Keys.MainVolume;
    public static readonly FloatKey RadioVolume = new("RADIO_VOLUME");
    public static readonly FloatKey EngineVolume = new("ENGINE_VOLUME");
    public static readonly FloatKey RaceVolume = new("RACE_MUSIC_VOLUME");
    public static readonly IntKey RadioCache = new("RADIO_CACHE");
    public static readonly IntKey AtvMusic = new("ATV_MUSIC");
    public static readonly IntKey ClimbMusic = new("CLIMB_MUSIC");

    /// <summary>The stream cache of each step, in kilobytes.</summary>
    public static readonly int[] CacheSizes = [1024, 2048, 4096];

    static readonly string[] CacheTexts = ["1 Mb", "2 Mb", "4 Mb"];
    static readonly Text Off = new("Выключено", "Off");
    static readonly Text On = new("Включено", "On");
    static readonly Text Standard = new("Стандартная", "Standard");
    static readonly Text OwnMusic = new("Mp3 Плеер", "Mp3 Player");
    static readonly Text PressTest = new("Нажмите кнопку тестировать", "Press test button");
    static readonly Text PlaybackProblem = new("Проблема с воспроизведением!", "Problem with playback!");
    static readonly Text Buffer = new("Буферизация ", "Buffer ");
    static readonly Text Broadcasting = new("Вещание потока: ", "Stream broadcasting: ");

    /// <summary>The menu music's volume once a test ends.</summary>
    public const float MenuMusicVolume = 0.6f;

    protected override void OnEnable() => Open();

    void Open()
    {
        MAIN_VOL_ = MainVolume.Get(1);
        RADIO_VOL_ = RadioVolume.Get(0.5f);
        ENGINE_VOL = EngineVolume.Get(0.8f);
        RACE_VOL_ = RaceVolume.Get(0.75f);
        CACHE_ = Math.Clamp(RadioCache.Get(1), 0, 2);
        ATV_ = AtvMusic.Get(1);
        CLIMB_ = ClimbMusic.Get();
        RADIO_MANAGER.StreamCacheKb = CacheSizes[CACHE_];
        Show(MAIN_VOLUME_SLD, MAINVOL_PERCENT, MAIN_VOL_);
        Show(RADIO_VOL_SLD, RADIOVOL_PERCENT, RADIO_VOL_);
        Show(ENGINE_VOL_SLD, ENGINEVOL_PERCENT, ENGINE_VOL);
        Show(RACEVOL_SLD, RACEVOL_PERCENT, RACE_VOL_);
        Stepper(CLIMB_BUT_LEFT, CLIMB_BUT_RIGHT, CLIMB_TXT, CLIMB_, 1, CLIMB_ == 1 ? OwnMusic : Standard);
        GAME_MANAGER.ATV_MUSIC = ATV_ == 1 ? 1 : 0;
        Stepper(ATV_BUT_LEFT, ATV_BUT_RIGHT, ATV_TXT, ATV_, 1, ATV_ == 1 ? On : Off);
        ShowCache();
        if (MM != null)
        {
            TEST_RADIO_OBJ?.SetActive(true);
            END_RADIO_OBJ?.SetActive(false);
            SMP?.Source.Volume = RADIO_VOL_;
            TEST_TXT?.Text = PressTest;
        }
    }

    static void Show(Slider slider, Label label, float value)
    {
        slider.SetWithoutNotify(value);
        label.Text = Percent(value);
    }

    /// <summary>A volume as its label reads: times 100, rounded half to even, and " %".</summary>
    public static string Percent(float v) => MathX.RoundToInt(v * 100).ToString(CultureInfo.InvariantCulture) + " %";

    static void Stepper(Button left, Button right, Label text, int value, int last, string shown)
    {
        left.Interactable = value > 0;
        right.Interactable = value < last;
        text.Text = shown;
    }

    void ShowCache() => Stepper(CACHE_BUT_LEFT, CACHE_BUT_RIGHT, CACHE_TXT, CACHE_, 2, CacheTexts[CACHE_]);

    /// <summary>The master volume: the sound drops to silence and rises back to the new level.</summary>
    public void CNANGE_MAINVOLUME(float v)
    {
        MainVolume.Set(v);
        MAINVOL_PERCENT.Text = Percent(v);
        if (MM != null)
        {
            MM.AUDIO_SETTINGS();
            return;
        }
        AudioListener.Volume = 0;
        GAME_MANAGER.MAIN_VOLUME = v;
    }

    /// <summary>The radio reads its volume when it is switched on; a playing radio takes it at once.</summary>
    public void CNANGE_RADIOVOLUME(float v)
    {
        RadioVolume.Set(v);
        RADIOVOL_PERCENT.Text = Percent(v);
        if (MM != null)
            SMP?.Source.Volume = v;
        else
            RADIO_MANAGER.Instance?.TakeVolume(v);
    }

    public void CNANGE_ENGINEVOLUME(float v)
    {
        EngineVolume.Set(v);
        ENGINEVOL_PERCENT.Text = Percent(v);
        GAME_MANAGER.DVX_CAR?.maxEngineSoundVolume = v;
    }

    /// <summary>The race music plays on the expedition, which reads the key when it starts.</summary>
    public void CNANGE_RACEVOLUME(float v)
    {
        RaceVolume.Set(v);
        RACEVOL_PERCENT.Text = Percent(v);
    }

    public void CACHE_LEFT() => StepCache(-1);

    public void CACHE_RIGHT() => StepCache(1);

    void StepCache(int step)
    {
        Click();
        if (step < 0 && CACHE_ > 0 || step > 0 && CACHE_ <= 1)
            CACHE_ += step;
        RadioCache.Set(CACHE_);
        RADIO_MANAGER.StreamCacheKb = CacheSizes[CACHE_];
        ShowCache();
    }

    public void ATV_LEFT() => StepAndReopen(AtvMusic, 0);

    public void ATV_RIGHT() => StepAndReopen(AtvMusic, 1);

    public void CLIMB_LEFT() => StepAndReopen(ClimbMusic, 0);

    public void CLIMB_RIGHT() => StepAndReopen(ClimbMusic, 1);

    void StepAndReopen(IntKey key, int value)
    {
        Click();
        key.Set(value);
        Open();
    }

    /// <summary>The menu's test: the music falls silent and the next station plays.</summary>
    public void TEST_RADIO()
    {
        if (SMP == null)
            return;
        ERROR_PLAYBACK = 0;
        MAIN_MUSIC?.Volume = 0;
        ONLINE_RADIO?.SetActive(true);
        SMP.NextAndPlay();
        TEST_RADIO_OBJ?.SetActive(false);
        END_RADIO_OBJ?.SetActive(true);
    }

    public void END_RADIO()
    {
        MAIN_MUSIC?.Volume = MenuMusicVolume;
        SMP?.Stop();
        ONLINE_RADIO?.SetActive(false);
        TEST_RADIO_OBJ?.SetActive(true);
        END_RADIO_OBJ?.SetActive(false);
    }

    /// <summary>While a test runs, its status line says what the station does: buffers, plays, or gives no sound.</summary>
    protected override void OnFrame()
    {
        if (SMP == null || TEST_TXT == null || ONLINE_RADIO is not { ActiveInHierarchy: true })
            return;
        if (ERROR_PLAYBACK > 3)
            TEST_TXT.Text = PlaybackProblem;
        if (SMP.IsBuffering)
        {
            ERROR_PLAYBACK = 0;
            TEST_TXT.Text = Buffer + Percent(SMP.BufferProgress).Replace(" ", "");
        }
        else if (SMP.IsPlayingAudio)
        {
            ERROR_PLAYBACK = 0;
            TEST_TXT.Text = Broadcasting + SMP.StationName;
        }
        else
            ERROR_PLAYBACK += Time.Delta;
    }

    void Click()
    {
        if (UI_CLICK != null)
            ClickSource.PlayOneShot(UI_CLICK);
    }
}
