using System.Numerics;
using VezRanger.Content;
using VezRanger.Engine;
using VezRanger.Game;
using VezRanger.Game.Core;
using VezRanger.Game.Phone;

namespace VezRanger.Playthroughs;

static class PhonePlaythroughs
{
    static readonly Text Messages = new("Сообщения", "Messages");
    static readonly Text Settings = new("Настройки", "Settings");

    static PHONE_MANAGER Phone => PHONE_MANAGER.Instance!;

    /// <summary>Tab takes the phone out with its first-use hints; a payment's bank message comes in and reads in the inbox; Tab puts it away.</summary>
    [Playthrough("phone")]
    static void PhoneAndItsInbox(Player player)
    {
        player.Set(Keys.PlayerMoney, 20000).LaunchAt(MainScene.Name).WaitSeconds(1);
        player.Press(Key.Tab).WaitUntil(() => GAME_MANAGER.IN_PHONE && Phone.IsShown, 2).WaitSeconds(0.5f).Shot("home-first-hint");
        player.WaitUntil(() => Phone.TUTORIAL_2.ActiveSelf, 8).Shot("home-tip");
        // A click on the tile that the tip shades does nothing: the phone and its tip stay.
        var tile = Phone.PHONE_MAIN_MENU[1].GetComponentsInChildren<Engine.UI.Button>().First(b => b.Reads(Messages.Current));
        player.ClickOn(tile).WaitSeconds(0.3f);
        player.Expect(
            Phone.IsShown && Phone.TUTORIAL_2.ActiveSelf && !Phone.PHONE_SMS_MENU.ActiveSelf,
            "a click on the shaded tile keeps the phone and its tip"
        );
        player.Click(new Text("Закрыть", "Close")).WaitUntil(() => !Phone.TUTORIAL_2.ActiveSelf, 2).WaitSeconds(0.3f).Shot("home");

        // What a fuel station does when the player pays.
        GAME_MANAGER.TryPay(
            640,
            new Text(
                "VISA 8718: Выполнено списание денежных средств {0} АЗС Баланс: {1}",
                "VISA 8718:Funds have been debited {0} GAS station Balance: {1}"
            )
        );
        player.WaitUntil(() => PHONE_MANAGER.ALL_SMS == 1, 2);
        player.Click(Messages).WaitUntilShown("ROSCOMBANK".Length > 0 ? GAME_MANAGER.Bank.Current : "", 3).Shot("inbox");
        player.Expect(Phone.ALL_SMS_TXT.Text == new Text("Сообщения (", "Messages (").Current + "1)", "the header counts one message");
        player.Expect(Keys.PlayerMoney.Get() == 19360, "the payment is taken");

        player.Press(Key.Tab).WaitUntil(() => !GAME_MANAGER.IN_PHONE && !Phone.IsShown, 2);
        // The language switched in the pause menu's options, the message that came before reads in the new one.
        player.Press(Key.Escape).WaitUntil(() => GAME_MANAGER.PAUSE, 2).Frames(2);
        var opener = Scenes.FindOfType<Content.Boot.ApplyOptionsInPlay>()!;
        player.ClickOn(opener.OptionsButton!).WaitSeconds(0.3f).Click(Content.Boot.OptionsScreen.GameplayTab).Frames(3);
        var lang = Scenes.FindOfType<Game.Boot.GAMEPLAY_OPTIONS>()!.LANG_;
        player.ClickOn(GAME_MANAGER.LANGUAGE == 1 ? lang.LeftButton! : lang.RightButton!).Frames(3);
        player.Press(Key.Escape).WaitUntil(() => opener.OptionsButton!.Node.ActiveInHierarchy, 3).Frames(2);
        player.Press(Key.Escape).WaitUntil(() => !GAME_MANAGER.PAUSE, 2);
        player.Press(Key.Tab).WaitUntil(() => Phone.IsShown, 2).Click(Messages).WaitUntilShown(GAME_MANAGER.Bank.Current, 3);
        player.Shot("inbox-switched");
        player.Expect(
            player.IsShown(new Text(" АЗС\nБаланс: ", " GAS station\nBalance: ")) && player.IsShown(new Text("640 Руб", "640 Rub")),
            "the message reads in the language switched to"
        );
        player.Press(Key.Tab).WaitUntil(() => !GAME_MANAGER.IN_PHONE && !Phone.IsShown, 2);
    }

    /// <summary>
    /// The player can always put the phone away, Escape over its first tip too. Walking up to the car with the phone
    /// out, F puts it away and gets in.
    /// </summary>
    [Playthrough("phone")]
    static void ThePhoneGoesAwayOverItsTipAndTheCarDoorWorksPastIt(Player player)
    {
        player.LaunchAt(MainScene.Name).WaitSeconds(1);
        player.Press(Key.Tab).WaitUntil(() => Phone.TUTORIAL_2.ActiveSelf, 8).Shot("tip");
        player.Press(Key.Escape).WaitUntil(() => !Phone.IsShown && !GAME_MANAGER.IN_PHONE, 1, "Escape to put the phone away over its tip");
        player.Expect(!GAME_MANAGER.PAUSE, "Escape went to the phone, not to the pause menu");

        var gm = GAME_MANAGER.Instance!;
        var car = gm.PLAYER_CAR!;
        var left = Vector3.Transform(-Vector3.UnitX, car.Rotation);
        var ahead = Vector3.Transform(Vector3.UnitZ, car.Rotation);
        var start = car.Position + left * 1.5f - ahead * 6;
        start.Y = Content.World.Region.OpenWorld.Field.SampleHeight(start.X, start.Z) + 0.95f;
        gm.PLAYER!.SetPose(start, car.Rotation);
        player.WaitSeconds(0.3f).Press(Key.Tab).WaitUntil(() => Phone.IsShown, 2);
        player.WalkTo(car.Position + left * 1.5f, 0.4f, 15).WaitSeconds(0.5f).Shot("phone-out-at-the-door");
        player.Press(Key.F).WaitUntil(() => GAME_MANAGER.IN_CAR, 3, "F to get in with the phone out");
        player.Expect(!Phone.IsShown && !GAME_MANAGER.IN_PHONE, "the phone is put away on getting in").WaitSeconds(1).Shot("in-the-car");
    }
}

static class PhoneCallPlaythroughs
{
    static PHONE_MANAGER Phone => PHONE_MANAGER.Instance!;

    /// <summary>Dialling 112 on the keypad rings, connects and reaches the operator; a tow is ordered and paid.</summary>
    [Playthrough("phone")]
    static void RoadAssistanceByPhone(Player player)
    {
        player.Set(Keys.PlayerMoney, 30000).Set(Keys.PhoneTutorial, 1).LaunchAt(MainScene.Name).WaitSeconds(1);
        player.Press(Key.Tab).WaitUntil(() => Phone.IsShown, 2).Click(new Text("Телефон", "Phone"));
        player.Press(Key.Digit1).Press(Key.Digit1).Press(Key.Digit2).Shot("dialler");
        player.Expect(Phone.DIALER_NOMER_TXT.Text == "112", "the keypad typed 112");
        player.Press(Key.Enter).WaitSeconds(1).Shot("ringing");
        player.WaitUntil(() => Phone.UI_112!.ActiveSelf, 12).WaitSeconds(0.3f).Shot("road-assistance");
        player.Click(new Text("Эвакуация в СТО", "Tow to the service station")).Shot("tow-chosen");
        player.Click(new Text("Вызвать", "Order")).WaitUntil(() => !Phone.UI_112!.ActiveSelf, 5);
        player.Expect(Keys.PlayerMoney.Get() is >= 30000 - 11800 and <= 30000 - 6000, "the tow is paid");
        player.Expect(!GAME_MANAGER.IN_PHONE, "the phone is put away");
    }

    /// <summary>
    /// After the first mission, whose end announces Egor of the service station, the contacts list holds him and no one
    /// the story hasn't brought in yet.
    /// </summary>
    [Playthrough("phone")]
    static void TheContactsHoldWhomTheStoryAnnounced(Player player)
    {
        player.Set(Keys.FirstMissionDone, 1).Set(Keys.PhoneTutorial, 1).LaunchAt(MainScene.Name).WaitSeconds(1);
        player.Press(Key.Tab).WaitUntil(() => Phone.IsShown, 2).Click(new Text("Контакты", "Contacts")).WaitSeconds(0.3f).Shot("contacts");
        player.Expect(player.IsShown(new Text("Егор (СТО)", "Egor (service station)")), "Egor is among the contacts");
        player.Expect(
            !player.IsShown(new Text("Алексей", "Alexey"))
                && !player.IsShown(new Text("Ричи", "Richie"))
                && !player.IsShown(new Text("Кирилл", "Kirill")),
            "no contact the story hasn't announced yet"
        );
    }

    /// <summary>Every settings page: wallpapers browsed and set, a tone chosen, a theme, the about page and the switches.</summary>
    [Playthrough("phone")]
    static void PhoneSettings(Player player)
    {
        player.Set(Keys.PhoneTutorial, 1).LaunchAt(MainScene.Name).WaitSeconds(1);
        player.Press(Key.Tab).WaitUntil(() => Phone.IsShown, 2).Click(new Text("Настройки", "Settings")).WaitSeconds(0.2f).Shot("settings");
        player.Click(new Text("Обои", "Wallpaper")).WaitSeconds(0.3f).Shot("wallpapers");
        player.Press(Key.Right).Press(Key.Right).WaitSeconds(0.2f);
        player.Expect(Phone.WALLPAPERS_INDEX_TXT.Text == "5 / 5", "two steps right from the third of five is the fifth");
        player.Press(Key.Right).Click(new Text("Установить", "Set")).WaitSeconds(0.2f).Shot("wallpaper-set");
        player.Expect(Keys.PhoneWallpaper.Get() == 0, "the first wallpaper is stored");
        Phone.CLOSE_OPTIONS_WALLPAPER_();
        player.Click(new Text("Звук сообщений", "Message tone")).WaitSeconds(0.2f).Shot("tones");
        player.Click("Bell.mp3").WaitSeconds(0.2f);
        player.Expect(Keys.PhoneSound.Get() == 4, "the fifth tone is stored");
        Phone.CLOSE_OPTIONS_SOUND_();
        player.Click(new Text("Тема", "Theme")).Click(new Text("Цвет: Красный", "Color: Red")).WaitSeconds(0.2f).Shot("themes");
        player.Expect(Keys.PhoneTheme.Get() == 2, "the red theme is stored");
        Phone.CLOSE_OPTIONS_THEME_();
        player.Click(new Text("Громкость", "Volume")).WaitSeconds(0.3f).Shot("volume");
        var volume = Phone.PHONE_OPTIONS_VOLUME_MENU!.GetComponent<SOUND_OPTIONS>()!;
        player.ClickOn(volume.CACHE_BUT_RIGHT).ClickOn(volume.CACHE_BUT_RIGHT).WaitSeconds(0.2f);
        player.Expect(volume.CACHE_TXT.Text == "4 Mb" && !volume.CACHE_BUT_RIGHT.Interactable, "the cache steps up to 4 Mb and stops");
        Phone.CloseSubPage(Phone.PHONE_OPTIONS_VOLUME_MENU!);
        player.Click(new Text("О телефоне", "About phone")).WaitSeconds(0.2f).Shot("about");
        Phone.CLOSE_OPTIONS_ABOUT();
        Phone.SWITCH_SETTING_AIRPLANE_MODE();
        player.WaitSeconds(0.2f).Shot("airplane-notice");
        player.Expect(Keys.PhoneAirplane.Get() == 1, "airplane mode is stored");
        GAME_MANAGER.Earn(100, new Text("VISA 8718: Зачисление {0} Баланс: {1}", "VISA 8718: Crediting funds {0} Balance: {1}"));
        player.Expect(PHONE_MANAGER.ALL_SMS == 0, "airplane mode keeps the bank's message away");
        player.Click(new Text("Понятно", "Got it")).Press(Key.Tab).WaitSeconds(0.3f);
        player.Press(Key.Tab).WaitSeconds(0.3f).Shot("home-red");
    }
}

static class PhoneAppPlaythroughs
{
    static PHONE_MANAGER Phone => PHONE_MANAGER.Instance!;

    /// <summary>The profile's card, the avatar chooser browsed and applied; the goals with their completions and a help text.</summary>
    [Playthrough("phone")]
    static void ProfileAndGoals(Player player)
    {
        player
            .Arrange(
                "a driver with some progress",
                () =>
                {
                    Keys.PhoneTutorial.Set(1);
                    Keys.PlayerName.Set("Ivan");
                    Keys.Plate.Set("A123BC");
                    Keys.PlateRegion.Set("52");
                    Keys.PlayerMoney.Set(45000);
                    Keys.PlayerLevel.Set(12);
                    Keys.Avatar.Set(3);
                    Prefs("SCHOOL_CAT_B", 2);
                    Prefs("LD_COMPLETED", 37);
                    Prefs("ALL_MONEY", 1000000);
                }
            )
            .LaunchAt(MainScene.Name)
            .WaitSeconds(1);
        player.Press(Key.Tab).WaitUntil(() => Phone.IsShown, 2).WaitSeconds(3.5f);
        player.Click(new Text("Приложения", "Apps")).Click(new Text("Профиль", "Profile")).WaitSeconds(0.3f).Shot("profile");
        var profile = Phone.PROFILE_APP_UI!.GetComponent<PROFILE_APP>()!;
        player
            .Click(new Text("Сменить аватар", "Change avatar"))
            .ClickOn(profile.AVATAR_RIGHT_BTN)
            .WaitSeconds(0.2f)
            .Shot("avatar-chooser");
        player.Click(new Text("Применить", "Apply")).WaitSeconds(0.2f);
        player.Expect(Keys.Avatar.Get() == 4, "the next avatar is stored");
        Phone.CLOSE_PROFILE_APP();
        player.Click(new Text("Цели", "Goals")).WaitSeconds(0.3f).Shot("goals");
        player.Expect(Game.Platform.Prefs.Store.GetInt("MILLIONER", 0) == 1, "a million earned marks the millionaire");
        player.MoveMouse(1040, 400).Scroll(-8).WaitSeconds(0.3f).Shot("goals-scrolled");
    }

    static void Prefs(string key, int value) => Game.Platform.Prefs.Store.SetInt(key, value);
}

static class MapPlaythroughs
{
    static GLOBAL_MAP Map => GLOBAL_MAP.Instance!;

    /// <summary>M opens the map of the whole region; zoomed in, a marker is set and the way to it is drawn along the roads; M closes it.</summary>
    [Playthrough("phone")]
    static void WorldMapWithAMarker(Player player)
    {
        player.Set(Keys.ZoomGm, 3).Set(Keys.PhoneTutorial, 1).LaunchAt(MainScene.Name).WaitSeconds(1);
        player.Press(Key.M).WaitUntil(() => Map.GLOBAL_MAP_CONTENT.ActiveSelf, 2).WaitSeconds(1).Shot("map-whole-region");
        player.Expect(Time.Scale == TimeScales.Screen, "the game waits while the map shows");
        player.Expect(!Map.MINUS_BTN.Interactable, "the farthest zoom can't zoom out");
        player.Click(new Text("Метка", "Marker")).WaitSeconds(0.3f);
        // A village to the north-east of the start.
        player.Click(900, 230).WaitUntil(() => GLOBAL_MAP.Marker != null, 2).WaitSeconds(0.3f).Shot("map-marker-route");
        player.Expect(Map.Route.Count > 3, "the way follows the roads");
        player.Press(Key.Equal).Press(Key.Equal).Press(Key.Equal).WaitSeconds(0.3f);
        player.Expect(Map.ZOOM == 0 && Keys.ZoomGm.Get() == 0, "three steps in reach the closest zoom");
        player.Hold(Key.W, 0.6f).WaitSeconds(0.3f).Shot("map-zoomed-in");
        // Held against the map's east edge by the keys, the land follows a drag of the mouse back at once.
        player.Press(Key.Minus).Hold(Key.D, 2f).WaitSeconds(0.3f);
        var land = Scenes.FindOfType<Content.Phone.MapDrawing>()!.Content;
        float before = land.ScreenRect.X;
        player.Drag(new(400, 400), new(700, 400), 12).WaitSeconds(0.3f).Shot("map-dragged");
        player.Expect(land.ScreenRect.X > before + 200, $"a drag pans the map at once ({before:0} to {land.ScreenRect.X:0})");
        player.Press(Key.Equal).WaitSeconds(0.3f);
        player.Click(new Text("Легенда", "Legend")).WaitSeconds(0.3f).Shot("map-legend");
        player.Press(Key.M).WaitUntil(() => !Map.GLOBAL_MAP_CONTENT.ActiveSelf, 2);
        player.Expect(Time.Scale == TimeScales.Running, "the game runs again");
    }
}

static class RadioPlaythroughs
{
    static readonly Text GetIn = new("Сесть в машину", "Get in the car");

    static Game.Radio.RADIO_MANAGER Radio => Game.Radio.RADIO_MANAGER.Instance!;

    static void SitInTheCar(Player player)
    {
        var gm = GAME_MANAGER.Instance!;
        var car = gm.PLAYER_CAR!;
        var left = System.Numerics.Vector3.Transform(-System.Numerics.Vector3.UnitX, car.Rotation);
        gm.PLAYER!.SetPose(car.Position + left * 1.8f + new System.Numerics.Vector3(0, -0.2f, 0), car.Rotation);
        player.WaitUntilShown(GetIn, 3).Press(Key.F).WaitUntil(() => GAME_MANAGER.IN_CAR, 2).WaitSeconds(0.5f);
    }

    /// <summary>In the car 2 opens the radio; switched on and played it tunes in our own station, buffers and shows the song; next changes station.</summary>
    [Playthrough("phone")]
    static void CarRadioPlaysOurStations(Player player)
    {
        player.Set(Keys.PhoneTutorial, 1).LaunchAt(MainScene.Name).WaitSeconds(1);
        SitInTheCar(player);
        player
            .Shot("radio-key")
            .Press(Key.Digit2)
            .WaitUntil(() => Radio.RADIO_CONTROL_UI.ActiveSelf, 2)
            .WaitSeconds(0.3f)
            .Shot("radio-off");
        player.ClickOn(Radio.ON_PLAYER.GetComponent<Engine.UI.Button>()!).WaitSeconds(0.3f).Shot("radio-on");
        player.ClickOn(Radio.PLAY_BTN).WaitSeconds(0.4f).Shot("radio-tuning");
        // The station plays once its buffer is full; its song's title follows when the song begins, which on a
        // busy machine can take a while, as the songs are made as they are first played.
        player.WaitUntilReal(() => Radio.RADIO_AUDIOSOURCE.IsPlaying, 90);
        player.WaitUntilReal(() => Radio.SONG_TXT_.Node.ActiveSelf || !player.InWindow, 60).WaitSeconds(1).Shot("radio-playing");
        player.ClickOn(Radio.NEXT_BTN).WaitSeconds(1);
        player.WaitUntilReal(() => Radio.RADIO_AUDIOSOURCE.IsPlaying, 90).WaitSeconds(0.5f).Shot("radio-next-station");
        player.Expect(Radio.STATION_TXT.Text.Length > 0, "the display names the next station");
        player.Press(Key.Digit2).WaitUntil(() => !Radio.RADIO_CONTROL_UI.ActiveSelf, 2);
        player.Expect(Radio.RADIO_AUDIOSOURCE.IsPlaying, "closing the panel leaves the radio playing");
    }

    /// <summary>Two tracks imported through the file dialog into the music app, one previewed; the radio in own-music mode plays them.</summary>
    [Playthrough("phone")]
    static void OwnMusicImportedAndPlayed(Player player)
    {
        LaunchWithMusic(
            player,
            "two music files and a better radio",
            folder =>
            {
                foreach (var (name, hz) in new[] { ("Morning drive.mp3", 330f), ("Back #2 at 100%.mp3", 440f) })
                    WriteTone(System.IO.Path.Combine(folder, name), hz);
            }
        );
        player.WaitSeconds(0.3f).Shot("music-empty");
        ImportTracks(player, "Morning drive.mp3", "Back #2 at 100%.mp3");
        player.WaitUntilShown("Back #2", 3).Click("Morning drive").WaitSeconds(0.5f).Shot("music-library");
        player.Expect(
            Game.Radio.TrackPlaylist.FromJson(Game.Radio.RADIO_MANAGER.TrackPlaylistKey.Get()).tracks.Count == 2,
            "both tracks are kept"
        );
        player
            .WaitUntil(() => !PHONE_MANAGER.Instance!.TUTORIAL_1.ActiveSelf, 5)
            .Press(Key.Tab)
            .WaitUntil(() => !PHONE_MANAGER.Instance!.IsShown, 2);
        SitInTheCar(player);
        player.Press(Key.Digit2).WaitUntil(() => Radio.RADIO_CONTROL_UI.ActiveSelf, 2);
        player.ClickOn(Radio.ON_PLAYER.GetComponent<Engine.UI.Button>()!).ClickOn(Radio.PLAY_BTN);
        player.WaitUntilReal(() => Radio.RADIO_AUDIOSOURCE.IsPlaying, 15).WaitSeconds(0.3f).Shot("radio-own-music");
        player.Expect(Radio.SONG_TXT_.Text.StartsWith("Morning drive (1/2)", StringComparison.Ordinal), "the first track plays, numbered");
        // A name with "#" and "%" in it is opened as the file it names.
        player.ClickOn(Radio.NEXT_BTN);
        player.WaitUntilReal(() => Radio.SONG_TXT_.Text.StartsWith("Back #2 at 100% (2/2)", StringComparison.Ordinal), 15);
        player.WaitUntilReal(() => Radio.RADIO_AUDIOSOURCE.IsPlaying, 15);
        player.Expect(!player.IsShown(Game.Radio.RADIO_MANAGER.FileBroken), "the second track plays without a notice");
    }

    /// <summary>A file that is no music at all, imported beside a good one: its preview and the radio give a notice, and the radio plays on with the next.</summary>
    [Playthrough("phone")]
    static void ABrokenMusicFileGivesANoticeAndTheRadioGoesOn(Player player)
    {
        LaunchWithMusic(
            player,
            "a scratched file, a good one and a better radio",
            folder =>
            {
                System.IO.File.WriteAllText(System.IO.Path.Combine(folder, "Scratched.mp3"), "no frames in here, only words");
                WriteTone(System.IO.Path.Combine(folder, "Morning drive.mp3"), 330f);
            }
        );
        ImportTracks(player, "Scratched.mp3", "Morning drive.mp3");
        string notice = Game.Radio.RADIO_MANAGER.FileBroken + "Scratched.mp3";
        player.WaitUntilShown("Morning drive", 3).Click("Scratched").WaitSeconds(1.5f).Shot("music-broken-file");
        // The handset lies over the toasts' strip, so the notice is read with the phone put away.
        player
            .WaitUntil(() => !PHONE_MANAGER.Instance!.TUTORIAL_1.ActiveSelf, 5)
            .Press(Key.Tab)
            .WaitUntil(() => !PHONE_MANAGER.Instance!.IsShown, 2)
            .WaitUntilShown(notice, 3);
        SitInTheCar(player);
        player.Press(Key.Digit2).WaitUntil(() => Radio.RADIO_CONTROL_UI.ActiveSelf, 2);
        player.ClickOn(Radio.ON_PLAYER.GetComponent<Engine.UI.Button>()!).ClickOn(Radio.PLAY_BTN);
        player.WaitUntilShown(notice, 10).Shot("radio-broken-file");
        player.WaitUntilReal(() => Radio.RADIO_AUDIOSOURCE.IsPlaying, 15).WaitSeconds(0.3f);
        player.Expect(
            Radio.SONG_TXT_.Text.StartsWith("Morning drive (2/2)", StringComparison.Ordinal),
            "the radio goes on with the next track"
        );
    }

    /// <summary>Launches on foot with the files that <paramref name="write"/> puts in the music folder, the phone's hints seen and
    /// the radio set to play own music, and opens the phone's music app.</summary>
    static void LaunchWithMusic(Player player, string what, Action<string> write)
    {
        string folder = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "vez-music-" + Guid.NewGuid().ToString("N"));
        player
            .Arrange(
                what,
                () =>
                {
                    System.IO.Directory.CreateDirectory(folder);
                    write(folder);
                    Keys.CarRadio.Set(2);
                    Keys.PhoneRadioMode.Set(1);
                    Keys.PhoneTutorial.Set(1);
                    Content.Sound.MusicLibraryPage.FolderOverride = folder;
                }
            )
            .LaunchAt(MainScene.Name)
            .WaitSeconds(1);
        player.Press(Key.Tab).WaitUntil(() => PHONE_MANAGER.Instance!.IsShown, 2);
        player.Click(new Text("Приложения", "Apps")).Click(new Text("Моя музыка", "My music"));
    }

    /// <summary>Adds the files one by one through the file dialog.</summary>
    static void ImportTracks(Player player, params string[] names)
    {
        foreach (var name in names)
        {
            player.Click(new Text("Добавить трек", "Add a track")).WaitUntilShown(name, 2).Click(name).Click(new Text("Добавить", "Add"));
            player.WaitSeconds(0.5f);
        }
    }

    static void WriteTone(string path, float hz)
    {
        const int rate = 44100;
        var s = new float[rate * 6 * 2];
        for (int i = 0; i < s.Length / 2; i++)
            s[2 * i] = s[2 * i + 1] = 0.3f * MathF.Sin(2 * MathF.PI * hz * i / rate);
        using var file = System.IO.File.Create(path);
        new Engine.MpegAudioEncoder(rate).Encode(s, file);
    }
}
