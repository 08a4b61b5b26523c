/*
 * Builds the phone's settings list and the pages behind its rows, and stores the nodes and labels
 * it makes in the fields of the PHONE_MANAGER passed in. Clicks go the other way: rows, switches
 * and back arrows call the manager's methods, and no setting is kept here. Build makes the list
 * page and two notices first, then the wallpaper, tone, theme and about pages. The theme page also
 * adds a graphic to the caller's list of themed graphics, so the caller must read that list only
 * after Build returns.
 */
using VezRanger.Content.Kit;
using VezRanger.Content.Kit.UI;
using VezRanger.Engine;
using VezRanger.Engine.UI;
using VezRanger.Game.Core;
using VezRanger.Game.Phone;

namespace VezRanger.Content.Phone;

/// <summary>The phone's settings: wallpaper, message tone, colour theme, about, and the three switches.</summary>
public static class PhoneOptions
{
    static readonly Text Title = new("Настройки", "Settings");
    static readonly Text WallpaperTitle = new("Обои", "Wallpaper");
    static readonly Text ToneTitle = new("Звук сообщений", "Message tone");
    static readonly Text ThemeTitle = new("Тема", "Theme");
    static readonly Text AboutTitle = new("О телефоне", "About phone");
    static readonly Text VolumeTitle = new("Громкость", "Volume");
    static readonly Text MessageMode = new("Оповещение", "Alerts");
    static readonly Text Airplane = new("Режим полёта", "Airplane mode");
    static readonly Text RadioSource = new("Радио в машине", "Car radio");
    static readonly Text Current = new("Текущие", "Current");
    static readonly Text Chosen = new("Выбрано", "Selected");
    static readonly Text Choose = new("Установить", "Set");
    static readonly Text AirplaneWarningTitle = new("Режим полёта", "Airplane mode");
    static readonly Text AirplaneWarning = new(
        "Пока включён режим полёта, сообщения не приходят — даже из банка.",
        "While airplane mode is on, no messages come in, not even from the bank."
    );
    static readonly Text NeedRadioTitle = new("Нужна магнитола", "A better radio needed");
    static readonly Text NeedRadio = new(
        "Чтобы слушать свою музыку, установите в СТО магнитолу получше.",
        "To play your own music, fit a better car radio at the service station."
    );
    static readonly Text Ok = new("Понятно", "Got it");
    static readonly Text AboutText = new(
        "Телефон VZ-4\nВерсия системы 4.4\nОператор: Регион-Связь\nПамять: 16 ГБ\n\nВ беде звоните 112 — приедет служба эвакуации.",
        "Phone VZ-4\nSystem version 4.4\nCarrier: Region-Link\nStorage: 16 GB\n\nIn trouble, call 112 for road assistance."
    );

    public static void Build(Node area, PHONE_MANAGER pm, List<Graphic> themed)
    {
        var (page, body) = PhoneLook.Page(area, "Options", Title, pm.CLOSE_OPTIONS);
        // Row returns the detail label as its third part; the manager gets it, still empty, so
        // that a value can be written under the title.
        var (_, _, wallpaperName) = PhoneLook.Row(body, Icons.Wallpaper, WallpaperTitle, "", pm.OPEN_OPTIONS_WALLPAPER_);
        pm.OPTIONS_WALLPAPER_TXT = wallpaperName;
        var (_, _, toneName) = PhoneLook.Row(body, Icons.MusicNote, ToneTitle, "", pm.OPEN_OPTIONS_SOUND_);
        pm.SOUND_NAME_TXT = toneName;
        var (_, _, themeName) = PhoneLook.Row(body, Icons.PaletteSwatch, ThemeTitle, "", pm.OPEN_OPTIONS_THEME_);
        pm.OPTIONS_THEME_TXT = themeName;
        // These two rows only open a page and have no value to show. Row still makes the detail
        // label, but switches its node off.
        PhoneLook.Row(body, Icons.VolumeHigh, VolumeTitle, "", pm.OPEN_OPTIONS_VOLUME, detailLine: false);
        PhoneLook.Row(body, Icons.InformationOutline, AboutTitle, "", pm.OPEN_OPTIONS_ABOUT, detailLine: false);

        (pm.PHONE_SETTINGS_SOUNDS_MODE_ON_BTN, pm.PHONE_SETTINGS_SOUNDS_MODE_OFF_BTN, pm.PHONE_SETTINGS_SOUNDS_MODE_TXT) = SwitchRow(
            body,
            Icons.Vibrate,
            MessageMode,
            pm.SWITCH_SETTING_SOUND_MODE
        );
        (pm.PHONE_SETTINGS_AIRPLANE_MODE_ON_BTN, pm.PHONE_SETTINGS_AIRPLANE_MODE_OFF_BTN, pm.PHONE_SETTINGS_AIRPLANE_MODE_TXT) = SwitchRow(
            body,
            Icons.Airplane,
            Airplane,
            pm.SWITCH_SETTING_AIRPLANE_MODE
        );
        (pm.PHONE_SETTINGS_RADIO_MODE_ON_BTN, pm.PHONE_SETTINGS_RADIO_MODE_OFF_BTN, pm.PHONE_SETTINGS_RADIO_MODE_TXT) = SwitchRow(
            body,
            Icons.Radio,
            RadioSource,
            pm.SWITCH_SETTING_RADIO_MODE
        );
        pm.PHONE_OPTIONS_MENU = page;
        // Neither notice is given an action, so its button only hides it. Both hang on the area,
        // not on the list's body, and so cover the page whole.
        pm.AIRPLANE_DANGER_UI = PhoneLook.Notice(area, "Airplane notice", AirplaneWarningTitle, AirplaneWarning, Ok);
        pm.RADIO_FIRST_NEED_BUY = PhoneLook.Notice(area, "Radio notice", NeedRadioTitle, NeedRadio, Ok);

        WallpaperPage(area, pm);
        TonePage(area, pm);
        ThemePage(area, pm, themed);
        var (about, aboutBody) = PhoneLook.Page(area, "About", AboutTitle, pm.CLOSE_OPTIONS_ABOUT);
        var logo = Widgets.Icon(aboutBody, Icons.Cellphone, 64, UiLook.Orange);
        _ = logo;
        Widgets.Text(aboutBody, AboutText, 15, UiLook.BrightBeige);
        pm.PHONE_OPTIONS_ABOUT_MENU = about;
        Sound.SoundOptionsPage.InPhone(area, pm);
    }

    /// <summary>
    /// The row gets no action of its own, so only the switch at its end takes clicks. Both halves
    /// of the switch call the same flip, which isn't told the new state and has to work it out.
    /// They share one place and both are left active here, so the manager must hide one of them
    /// through the fields Build assigns.
    /// </summary>
    static (Node On, Node Off, Label State) SwitchRow(Node body, int icon, UiText title, Action flip)
    {
        var (row, _, state) = PhoneLook.Row(body, icon, title, "", null);
        var (on, off) = PhoneLook.Switch(row, flip);
        return (on, off, state);
    }

    static void WallpaperPage(Node area, PHONE_MANAGER pm)
    {
        var (page, body) = PhoneLook.Page(area, "Wallpapers", WallpaperTitle, pm.CLOSE_OPTIONS_WALLPAPER_);
        var strip = Widgets.Row(body, "Previews", 8, Align.Center);
        // With automatic width off the row isn't shrunk to its content, which leaves MainAlign
        // room to centre the previews.
        strip.GetComponent<UiRect>()!.AutoWidth = false;
        strip.GetComponent<Stack>()!.MainAlign = Align.Center;
        // The three previews and two gaps take 60 + 8 + 170 + 8 + 60 = 306 of the 332 left inside
        // the page's side padding (360 - 14 - 14). Wider previews must keep within that.
        pm.PREV_WALLPAPER_IMG = Preview(strip, 60, 114, 0.55f);
        pm.CUR_WALLPAPER_IMG = Preview(strip, 170, 322, 1f);
        pm.NEXT_WALLPAPER_IMG = Preview(strip, 60, 114, 0.55f);
        // The marks are children of the middle preview, so that preview must exist first. They sit
        // 8 above its bottom edge, outside any layout.
        var marks = Widgets.Row(pm.CUR_WALLPAPER_IMG.Node, "Marks", 6, Align.Center);
        marks.GetComponent<UiRect>()!.Place(Anchor.Bottom, new(0, 26), new(0, -8));
        marks.GetComponent<UiRect>()!.IgnoreLayout = true;
        pm.CUR_WALLPAPER_OBJ = Badge(marks, Current, UiLook.Surface);
        pm.SELECT_WALLPAPER_OBJ = Badge(marks, Chosen, UiLook.Good);
        pm.WALLPAPERS_INDEX_TXT = Widgets.Text(body, "", 14, UiLook.Beige, align: Align.Center, name: "Position");
        pm.WALLPAPERS_NAME_TXT = Widgets.Text(body, "", 15, UiLook.BrightBeige, FontWeight.SemiBold, Align.Center, "Name");
        var buttons = Widgets.Row(body, "Buttons", 10, Align.Center);
        buttons.GetComponent<UiRect>()!.AutoWidth = false;
        buttons.GetComponent<Stack>()!.MainAlign = Align.Center;
        Widgets.IconButton(buttons, Icons.ChevronLeft, pm.PREVIOS_WALLPAPER, Key.Left, size: 44);
        Dialogs.MakeMain(Widgets.Button(buttons, Choose, pm.SELECT_WALLPAPER, Icons.Check));
        Widgets.IconButton(buttons, Icons.ChevronRight, pm.NEXT_WALLPAPER, Key.Right, size: 44);
        pm.PHONE_OPTIONS_WALLPAPER_MENU = page;
    }

    /// <summary>
    /// No texture is set here; the manager gets the Image to put one on. White keeps a picture's
    /// own colours, and an alpha below 1 fades the two neighbours.
    /// </summary>
    static Image Preview(Node row, float w, float h, float alpha)
    {
        var n = Widgets.Box(row, "Preview");
        n.GetComponent<UiRect>()!.Size = new(w, h);
        return n.AddComponent(
            new Image
            {
                Color = new(1, 1, 1, alpha),
                CornerRadius = 10,
                RaycastTarget = false,
            }
        );
    }

    /// <summary>
    /// Only the height is fixed, at 24, so the width still follows the word; a radius of 12, half
    /// the height, rounds the ends fully.
    /// </summary>
    static Node Badge(Node row, UiText text, Rgba color)
    {
        var b = Widgets.Row(row, "Badge " + text.Current, 4, Align.Center);
        b.GetComponent<Stack>()!.Padding = new(8, 0, 8, 0);
        b.GetComponent<UiRect>()!.AutoHeight = false;
        b.GetComponent<UiRect>()!.Height = 24;
        b.AddComponent(
            new Image
            {
                Color = color,
                CornerRadius = 12,
                RaycastTarget = false,
            }
        );
        Widgets.Word(b, text, 12, UiLook.BrightBeige, FontWeight.Bold);
        return b;
    }

    /// <summary>
    /// One row is made for each entry of SMS_SOUND, and the names and marks arrays keep its order,
    /// so one index means the same tone in all three. An empty array gives an empty page.
    /// </summary>
    static void TonePage(Node area, PHONE_MANAGER pm)
    {
        var (page, body) = PhoneLook.Page(area, "Tones", ToneTitle, pm.CLOSE_OPTIONS_SOUND_);
        int n = pm.SMS_SOUND.Length;
        var names = new Label[n];
        var marks = new Node[n];
        for (int i = 0; i < n; i++)
        {
            // The click handler needs its own copy: a for loop has a single i, which would have
            // reached n by the time a row is clicked. With 3 tones, each row would then select
            // number 3, past the last index, 2.
            int index = i;
            var (row, title, _) = PhoneLook.Row(body, Icons.MusicNote, "", "", () => pm.SELECT_SOUND_SMS(index), detailLine: false);
            row.GetComponent<UiRect>()!.Height = 44;
            names[i] = title;
            // Added after the flexible column of words, so the tick is pushed to the row's right
            // end. All ticks start active.
            marks[i] = Widgets.Icon(row, Icons.CheckBold, 22, UiLook.Good).Node;
        }
        pm.Sound_OBJ_Name = names;
        pm.Sound_OBJ_mark = marks;
        pm.PHONE_OPTIONS_SOUND_MENU = page;
    }

    static void ThemePage(Node area, PHONE_MANAGER pm, List<Graphic> themed)
    {
        var (page, body) = PhoneLook.Page(area, "Themes", ThemeTitle, pm.CLOSE_OPTIONS_THEME_);
        var marks = new Node[PHONE_MANAGER.Themes.Length];
        for (int i = 0; i < marks.Length; i++)
        {
            int index = i;
            var (name, color) = PHONE_MANAGER.Themes[i];
            // Icon 0 makes Row leave the symbol out, which frees its place for the colour dot.
            var (row, _, _) = PhoneLook.Row(body, 0, name, "", () => pm.SELECT_THEME(index), detailLine: false);
            row.GetComponent<UiRect>()!.Height = 40;
            var dot = Widgets.Box(row, "Colour");
            dot.GetComponent<UiRect>()!.Size = new(22, 22);
            // The dot was added after the words; moving it to index 0 puts it at the left, before
            // the theme's name.
            dot.SetSiblingIndex(0);
            dot.AddComponent(
                new Image
                {
                    Color = color,
                    CornerRadius = 11,
                    RaycastTarget = false,
                }
            );
            marks[i] = Widgets.Icon(row, Icons.CheckBold, 22, UiLook.Good).Node;
        }
        var sample = Widgets.Box(body, "Sample");
        sample.GetComponent<UiRect>()!.Height = 6;
        // The sample bar starts orange and is recoloured with the other themed graphics, so the
        // page itself shows the theme.
        themed.Add(
            sample.AddComponent(
                new Image
                {
                    Color = UiLook.Orange,
                    CornerRadius = 3,
                    RaycastTarget = false,
                }
            )
        );
        pm.Theme_OBJ_mark = marks;
        pm.PHONE_OPTIONS_THEME_MENU = page;
    }
}
