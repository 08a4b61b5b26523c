/*
 * Runs the phone's settings: the settings list, its sub-pages for wallpaper, tone, theme, volume
 * and about, and three switches for message sound, airplane mode and the radio's source. Choices
 * are written to Keys, and HomeReset redraws the phone from them through ApplyOptionsState and
 * UPD_THEME. Airplane mode, sound mode and the tone also live in AIRPLANE_, SOUND_MODE_ and
 * cur_sound, which have to change together with their keys. Sub-pages open through OpenSubPage and
 * close through CloseSubPage, which leads back to the list; CLOSE_OPTIONS leads home. The switches
 * take their direction from the button that is active, so ApplyOptionsState must have set the
 * buttons before a press.
 */
using System.Globalization;
using VezRanger.Engine;
using VezRanger.Engine.UI;
using VezRanger.Game.Core;

namespace VezRanger.Game.Phone;

public sealed partial class PHONE_MANAGER
{
    [Required]
    public Node PHONE_OPTIONS_MENU = null!;

    [Required]
    public Node PHONE_OPTIONS_WALLPAPER_MENU = null!;

    [Required]
    public Node PHONE_OPTIONS_SOUND_MENU = null!;

    [Required]
    public Node PHONE_OPTIONS_THEME_MENU = null!;

    [Required]
    public Node PHONE_OPTIONS_ABOUT_MENU = null!;

    /// <summary>The wallpapers; each picture's name is shown as its file name.</summary>
    [Required]
    public Texture[] Wallpapers_OBJ = [];

    /// <summary>The wallpaper being previewed.</summary>
    public int cur_wallpaper;

    [Required]
    public Image CUR_MAIN_WALLPAPER_IMG = null!;

    [Required]
    public Image CUR_WALLPAPER_IMG = null!;

    [Required]
    public Image NEXT_WALLPAPER_IMG = null!;

    [Required]
    public Image PREV_WALLPAPER_IMG = null!;

    [Required]
    public Label WALLPAPERS_INDEX_TXT = null!;

    [Required]
    public Label WALLPAPERS_NAME_TXT = null!;

    [Required]
    public Node CUR_WALLPAPER_OBJ = null!;

    [Required]
    public Node SELECT_WALLPAPER_OBJ = null!;

    [Required]
    public Label OPTIONS_WALLPAPER_TXT = null!;

    [Required]
    public Label SOUND_NAME_TXT = null!;

    /// <summary>One name and one check mark per tone.</summary>
    [Required]
    public Label[] Sound_OBJ_Name = [];

    [Required]
    public Node[] Sound_OBJ_mark = [];

    /// <summary>One check mark per theme.</summary>
    [Required]
    public Node[] Theme_OBJ_mark = [];

    /// <summary>The parts of the phone that take the theme's colour.</summary>
    [Required]
    public Graphic[] Theme_OBJ = [];

    [Required]
    public Label OPTIONS_THEME_TXT = null!;

    /// <summary>The status bar's icon of the message mode.</summary>
    [Required]
    public Image SND_MODE = null!;

    /// <summary>
    /// Icon numbers for SND_MODE: ApplyOptionsState picks SND_SOUND while SOUND_MODE_ is nonzero
    /// and SND_VIBRATE while it is 0.
    /// </summary>
    public int SND_SOUND;
    public int SND_VIBRATE;

    [Required]
    public Node PHONE_SETTINGS_SOUNDS_MODE_ON_BTN = null!;

    [Required]
    public Node PHONE_SETTINGS_SOUNDS_MODE_OFF_BTN = null!;

    [Required]
    public Label PHONE_SETTINGS_SOUNDS_MODE_TXT = null!;

    [Required]
    public Node PHONE_SETTINGS_AIRPLANE_MODE_ON_BTN = null!;

    [Required]
    public Node PHONE_SETTINGS_AIRPLANE_MODE_OFF_BTN = null!;

    [Required]
    public Label PHONE_SETTINGS_AIRPLANE_MODE_TXT = null!;

    [Required]
    public Node PHONE_SETTINGS_RADIO_MODE_ON_BTN = null!;

    [Required]
    public Node PHONE_SETTINGS_RADIO_MODE_OFF_BTN = null!;

    [Required]
    public Label PHONE_SETTINGS_RADIO_MODE_TXT = null!;

    [Required]
    public Node AIRPLANE_DANGER_UI = null!;

    [Required]
    public Node RADIO_FIRST_NEED_BUY = null!;

    static readonly Text AirplaneOn = new("Включен", "Power on");
    static readonly Text AirplaneOff = new("Выключен", "Power off");
    static readonly Text ToneMode = new("Звук", "Sound");
    static readonly Text VibrationMode = new("Вибрация", "Vibration");
    /// <summary>
    /// The radio's source has two pairs of words: ApplyOptionsState writes the Home pair, the
    /// switch writes the Switched pair. They differ just in the capitals of the English text, so
    /// the label reads "Mp3 player" after a switch and "Mp3 Player" after the next HomeReset.
    /// </summary>
    static readonly Text OwnMusicHome = new("Mp3 плеер", "Mp3 Player");
    static readonly Text OnlineHome = new("онлайн", "Online");
    static readonly Text OwnMusicSwitched = new("Mp3 плеер", "Mp3 player");
    static readonly Text OnlineSwitched = new("онлайн", "online");

    /// <summary>The seven themes: their names and colours.</summary>
    public static readonly (Text Name, Rgba Color)[] Themes =
    [
        (new("Цвет: Синий", "Color: Blue"), new(0, 0.59f, 1, 1)),
        (new("Цвет: Зеленый", "Color: Green"), new(0.27f, 1, 0, 1)),
        (new("Цвет: Красный", "Color: Red"), new(1, 0.1f, 0, 1)),
        (new("Цвет: Желтый", "Color: Yellow"), new(1, 0.7f, 0, 1)),
        (new("Цвет: Розовый", "Color: Pink"), new(0.9f, 0, 1, 1)),
        (new("Цвет: Черный", "Color: Black"), new(0.1f, 0.1f, 0.1f, 1)),
        (new("Цвет: Серый", "Color: Gray"), new(0.8f, 0.8f, 0.8f, 1)),
    ];

    /// <summary>The stored wallpaper; the first launch's is the third.</summary>
    static int StoredWallpaper => Keys.PhoneWallpaper.Get(2);

    /// <summary>The options as stored: the switches' texts and buttons, the tone and the home wallpaper.</summary>
    void ApplyOptionsState()
    {
        // In each pair the ON button shows while the mode is on and the OFF button while it is
        // off, never both. The switch methods read that as the current state, so a press on ON
        // turns the mode off.
        PHONE_SETTINGS_AIRPLANE_MODE_TXT.Text = AIRPLANE_ != 0 ? AirplaneOn : AirplaneOff;
        PHONE_SETTINGS_AIRPLANE_MODE_ON_BTN.SetActive(AIRPLANE_ != 0);
        PHONE_SETTINGS_AIRPLANE_MODE_OFF_BTN.SetActive(AIRPLANE_ == 0);
        SND_MODE.Icon = SOUND_MODE_ != 0 ? SND_SOUND : SND_VIBRATE;
        PHONE_SETTINGS_SOUNDS_MODE_TXT.Text = SOUND_MODE_ != 0 ? ToneMode : VibrationMode;
        PHONE_SETTINGS_SOUNDS_MODE_ON_BTN.SetActive(SOUND_MODE_ != 0);
        PHONE_SETTINGS_SOUNDS_MODE_OFF_BTN.SetActive(SOUND_MODE_ == 0);
        // The radio mode has no field in memory here; it is read from its key on each reset.
        bool ownMusic = Keys.PhoneRadioMode.Get() != 0;
        PHONE_SETTINGS_RADIO_MODE_TXT.Text = ownMusic ? OwnMusicHome : OnlineHome;
        PHONE_SETTINGS_RADIO_MODE_ON_BTN.SetActive(ownMusic);
        PHONE_SETTINGS_RADIO_MODE_OFF_BTN.SetActive(!ownMusic);
        // The default 5 is the sixth tone and matches the one in OnCreate; change both together,
        // or the tone would differ before and after the first reset.
        cur_sound = Keys.PhoneSound.Get(5);
        // Taken from the stored number, not from cur_wallpaper, so a picture that was merely
        // previewed doesn't reach the home screen.
        CUR_MAIN_WALLPAPER_IMG.Texture = Wallpaper(StoredWallpaper);
    }

    /// <summary>
    /// Null for a number outside the array, so a stored choice that has no picture doesn't throw.
    /// </summary>
    Texture? Wallpaper(int i) => i >= 0 && i < Wallpapers_OBJ.Length ? Wallpapers_OBJ[i] : null;

    /// <summary>
    /// Empty for a number without a tone; the callers then show a bare ".mp3".
    /// </summary>
    string ToneName(int i) => i >= 0 && i < SMS_SOUND.Length ? SMS_SOUND[i].Name : "";

    /// <summary>
    /// CloseSubPage comes back through here too, so both names are refreshed after a choice. The
    /// wallpaper's name follows the store: with 2 stored and 4 previewed but not selected, the name
    /// of entry 2 is shown.
    /// </summary>
    public void OPEN_OPTIONS()
    {
        ShowHome(false);
        SOUND_NAME_TXT.Text = ToneName(cur_sound) + ".mp3";
        OPTIONS_WALLPAPER_TXT.Text = (Wallpaper(StoredWallpaper)?.Name ?? "") + ".jpg";
        PHONE_OPTIONS_MENU.SetActive(true);
    }

    public void CLOSE_OPTIONS() => HomeReset();

    /// <summary>
    /// Hides the settings list as well as the home screen, so the page stands alone. A page opened
    /// this way must also be listed in Pages, or the home button would leave it showing over the
    /// home screen.
    /// </summary>
    void OpenSubPage(Node page)
    {
        ShowHome(false);
        PHONE_OPTIONS_MENU.SetActive(false);
        page.SetActive(true);
    }

    /// <summary>The sound page of the settings: the game's volumes.</summary>
    public Node? PHONE_OPTIONS_VOLUME_MENU;

    public void OPEN_OPTIONS_VOLUME()
    {
        // The volume page is optional; without it the press does nothing and the settings list
        // stays visible.
        if (PHONE_OPTIONS_VOLUME_MENU != null)
            OpenSubPage(PHONE_OPTIONS_VOLUME_MENU);
    }

    public void CloseSubPage(Node page)
    {
        page.SetActive(false);
        OPEN_OPTIONS();
    }

    // ---- wallpapers ----

    public void OPEN_OPTIONS_WALLPAPER_()
    {
        // Browsing starts at the stored picture each time, which drops an earlier preview that
        // wasn't selected.
        cur_wallpaper = StoredWallpaper;
        ShowPreviews();
        SELECT_WALLPAPER_OBJ.SetActive(false);
        CUR_WALLPAPER_OBJ.SetActive(true);
        OpenSubPage(PHONE_OPTIONS_WALLPAPER_MENU);
    }

    /// <summary>
    /// Needs cur_wallpaper to be from 0 to n − 1, since the array is indexed directly. The counter
    /// is one-based: entry 2 of 10 reads "3 / 10".
    /// </summary>
    void ShowPreviews()
    {
        int n = Wallpapers_OBJ.Length;
        if (n == 0)
            return;
        WALLPAPERS_INDEX_TXT.Text =
            (cur_wallpaper + 1).ToString(CultureInfo.InvariantCulture) + " / " + n.ToString(CultureInfo.InvariantCulture);
        WALLPAPERS_NAME_TXT.Text = Wallpapers_OBJ[cur_wallpaper].Name + ".jpg";
        CUR_WALLPAPER_IMG.Texture = Wallpapers_OBJ[cur_wallpaper];
        // Both neighbours wrap round. With 10 pictures, entry 9 has (9 + 1) % 10 = 0 as its next,
        // and entry 0 has (0 + 10 - 1) % 10 = 9 as its previous.
        NEXT_WALLPAPER_IMG.Texture = Wallpapers_OBJ[(cur_wallpaper + 1) % n];
        PREV_WALLPAPER_IMG.Texture = Wallpapers_OBJ[(cur_wallpaper + n - 1) % n];
    }

    public void NEXT_WALLPAPER() => StepWallpaper(1);

    public void PREVIOS_WALLPAPER() => StepWallpaper(-1);

    void StepWallpaper(int step)
    {
        int n = Wallpapers_OBJ.Length;
        if (n == 0)
            return;
        // Adding n keeps the sum from going negative, because C#'s % keeps the sign: with 5
        // pictures, stepping back from 0 gives (0 - 1 + 5) % 5 = 4, where -1 % 5 would give -1.
        cur_wallpaper = (cur_wallpaper + step + n) % n;
        ShowPreviews();
        // Compared with the store, which a step doesn't change. Coming back to the stored picture
        // turns on CUR_WALLPAPER_OBJ alone; SELECT_WALLPAPER_OBJ waits for SELECT_WALLPAPER.
        if (cur_wallpaper != StoredWallpaper)
        {
            CUR_WALLPAPER_OBJ.SetActive(false);
            SELECT_WALLPAPER_OBJ.SetActive(false);
        }
        else
            CUR_WALLPAPER_OBJ.SetActive(true);
    }

    /// <summary>Makes the previewed wallpaper the home screen's, from the next return home.</summary>
    public void SELECT_WALLPAPER()
    {
        CUR_WALLPAPER_OBJ.SetActive(true);
        SELECT_WALLPAPER_OBJ.SetActive(true);
        Keys.PhoneWallpaper.Set(cur_wallpaper);
    }

    public void CLOSE_OPTIONS_WALLPAPER_() => CloseSubPage(PHONE_OPTIONS_WALLPAPER_MENU);

    // ---- tones ----

    public void OPEN_OPTIONS_SOUND_()
    {
        for (int i = 0; i < Sound_OBJ_Name.Length; i++)
            Sound_OBJ_Name[i].Text = ToneName(i) + ".mp3";
        MarkOnly(Sound_OBJ_mark, cur_sound);
        OpenSubPage(PHONE_OPTIONS_SOUND_MENU);
    }

    /// <summary>Chooses a message tone and plays it.</summary>
    public void SELECT_SOUND_SMS(int INDEX)
    {
        // The key is written just when the tone changes, but the playback below runs regardless,
        // so pressing the chosen tone again replays it.
        if (INDEX != cur_sound)
            Keys.PhoneSound.Set(INDEX);
        cur_sound = INDEX;
        MarkOnly(Sound_OBJ_mark, INDEX);
        if (INDEX >= 0 && INDEX < SMS_SOUND.Length)
            Play(SMS_SOUND[INDEX]);
    }

    public void CLOSE_OPTIONS_SOUND_() => CloseSubPage(PHONE_OPTIONS_SOUND_MENU);

    /// <summary>
    /// Clears the other marks in the same pass; an index that matches no mark leaves them all off.
    /// </summary>
    static void MarkOnly(Node[] marks, int index)
    {
        for (int i = 0; i < marks.Length; i++)
            marks[i].SetActive(i == index);
    }

    // ---- themes ----

    public void OPEN_OPTIONS_THEME_()
    {
        UPD_THEME();
        OpenSubPage(PHONE_OPTIONS_THEME_MENU);
    }

    public void SELECT_THEME(int INDEX)
    {
        // Stored first, because UPD_THEME takes the theme from the key and not from an argument.
        Keys.PhoneTheme.Set(INDEX);
        UPD_THEME();
    }

    public void CLOSE_OPTIONS_THEME_() => CloseSubPage(PHONE_OPTIONS_THEME_MENU);

    /// <summary>The stored theme's mark, name and colour; a theme out of range leaves them as they were, with no mark.</summary>
    public void UPD_THEME()
    {
        int t = Keys.PhoneTheme.Get();
        // Cleared before the range check, so that an early return can't leave an old mark on.
        foreach (var mark in Theme_OBJ_mark)
            mark.SetActive(false);
        if (t < 0 || t >= Themes.Length)
            return;
        // Checked apart from the themes' range: a theme without a mark of its own still sets the
        // name and the colours.
        if (t < Theme_OBJ_mark.Length)
            Theme_OBJ_mark[t].SetActive(true);
        OPTIONS_THEME_TXT.Text = Themes[t].Name;
        foreach (var g in Theme_OBJ)
            g.Color = Themes[t].Color;
    }

    // ---- about ----

    public void OPEN_OPTIONS_ABOUT() => OpenSubPage(PHONE_OPTIONS_ABOUT_MENU);

    public void CLOSE_OPTIONS_ABOUT() => CloseSubPage(PHONE_OPTIONS_ABOUT_MENU);

    // ---- the three switches ----

    /// <summary>Tone or vibration for messages, by the button showing.</summary>
    public void SWITCH_SETTING_SOUND_MODE()
    {
        // The button showing decides, not SOUND_MODE_; if neither is active, nothing happens.
        if (PHONE_SETTINGS_SOUNDS_MODE_ON_BTN.ActiveSelf)
        {
            PHONE_SETTINGS_SOUNDS_MODE_TXT.Text = VibrationMode;
            PHONE_SETTINGS_SOUNDS_MODE_ON_BTN.SetActive(false);
            PHONE_SETTINGS_SOUNDS_MODE_OFF_BTN.SetActive(true);
            // The key lasts to the next load, where OnCreate reads it; the field is what
            // ApplyOptionsState draws from. Setting just one would make the switch jump back at
            // the next reset or the next load.
            Keys.PhoneSoundMode.Set(0);
            SOUND_MODE_ = 0;
            Play(VIBRATE_SOUND);
        }
        else if (PHONE_SETTINGS_SOUNDS_MODE_OFF_BTN.ActiveSelf)
        {
            PHONE_SETTINGS_SOUNDS_MODE_TXT.Text = ToneMode;
            PHONE_SETTINGS_SOUNDS_MODE_ON_BTN.SetActive(true);
            PHONE_SETTINGS_SOUNDS_MODE_OFF_BTN.SetActive(false);
            Keys.PhoneSoundMode.Set(1);
            SOUND_MODE_ = 1;
            // Plays the chosen tone as a sample of the new mode, as the other branch does with the
            // vibration; a tone number outside SMS_SOUND is passed over.
            if (cur_sound >= 0 && cur_sound < SMS_SOUND.Length)
                Play(SMS_SOUND[cur_sound]);
        }
    }

    /// <summary>Airplane mode keeps general messages away; switching it on warns of that.</summary>
    public void SWITCH_SETTING_AIRPLANE_MODE()
    {
        if (PHONE_SETTINGS_AIRPLANE_MODE_ON_BTN.ActiveSelf)
        {
            PHONE_SETTINGS_AIRPLANE_MODE_TXT.Text = AirplaneOff;
            PHONE_SETTINGS_AIRPLANE_MODE_ON_BTN.SetActive(false);
            PHONE_SETTINGS_AIRPLANE_MODE_OFF_BTN.SetActive(true);
            Keys.PhoneAirplane.Set(0);
            AIRPLANE_ = 0;
        }
        else if (PHONE_SETTINGS_AIRPLANE_MODE_OFF_BTN.ActiveSelf)
        {
            // Shown on the way in, without waiting for an answer: the mode is switched on in the
            // same call.
            AIRPLANE_DANGER_UI.SetActive(true);
            PHONE_SETTINGS_AIRPLANE_MODE_TXT.Text = AirplaneOn;
            PHONE_SETTINGS_AIRPLANE_MODE_ON_BTN.SetActive(true);
            PHONE_SETTINGS_AIRPLANE_MODE_OFF_BTN.SetActive(false);
            Keys.PhoneAirplane.Set(1);
            AIRPLANE_ = 1;
        }
    }

    /// <summary>The car radio's source: online stations, or own music with a radio better than the stock one. It stops the radio first.</summary>
    public void SWITCH_SETTING_RADIO_MODE()
    {
        // Comes before both branches, so the radio stops even when the switch to own music is then
        // refused. With no radio registered the call is skipped.
        RadioPowerOff?.Invoke();
        if (PHONE_SETTINGS_RADIO_MODE_ON_BTN.ActiveSelf)
        {
            Keys.PhoneRadioMode.Set(0);
            PHONE_SETTINGS_RADIO_MODE_TXT.Text = OnlineSwitched;
            PHONE_SETTINGS_RADIO_MODE_ON_BTN.SetActive(false);
            PHONE_SETTINGS_RADIO_MODE_OFF_BTN.SetActive(true);
            return;
        }
        // A missing key counts as 1, the stock radio. At 1 or below the notice appears and the
        // key, text and buttons stay on online; from 2 up the switch goes through. Going back to
        // online needs no such check.
        if (Keys.CarRadio.Get(1) <= 1)
        {
            RADIO_FIRST_NEED_BUY.SetActive(true);
            return;
        }
        Keys.PhoneRadioMode.Set(1);
        PHONE_SETTINGS_RADIO_MODE_TXT.Text = OwnMusicSwitched;
        PHONE_SETTINGS_RADIO_MODE_ON_BTN.SetActive(true);
        PHONE_SETTINGS_RADIO_MODE_OFF_BTN.SetActive(false);
    }

    /// <summary>Turns the car radio off; set by the radio when it is in the scene.</summary>
    public Action? RadioPowerOff;
}
