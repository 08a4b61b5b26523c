/*
 * Builds the handset once and wires it to a new PHONE_MANAGER: the manager holds the phone's state
 * and handlers, and the code here makes the nodes and puts them in its fields. Build lays out the
 * overlay, bars and home screen, fills in sounds, wallpapers and weather, then has each page built
 * against the same area, and only then adds the manager to the hub. PhoneKey, on the hub too,
 * reads the phone key each frame and shows or hides the HUD button. CoversCorners is a separate
 * component that follows the active state of the node it is put on.
 */
using VezRanger.Content.Kit;
using VezRanger.Content.Kit.UI;
using VezRanger.Engine;
using VezRanger.Engine.UI;
using VezRanger.Game.Core;
using VezRanger.Game.Phone;

namespace VezRanger.Content.Phone;

/// <summary>
/// The phone as the player holds it: a dark handset at the right of the screen with a wallpaper, a status bar, the
/// home screen (clock, weather, app tiles) and the pages that replace it, and a bar with the home and close keys.
/// A click beside the phone, Escape or Tab puts it away.
/// </summary>
public static class PhoneScreen
{
    static readonly Text Apps = new("Приложения", "Apps");
    static readonly Text Dialler = new("Телефон", "Phone");
    static readonly Text Contacts = new("Контакты", "Contacts");
    static readonly Text Messages = new("Сообщения", "Messages");
    static readonly Text Options = new("Настройки", "Settings");
    static readonly Text Map = new("Карта", "Map");
    static readonly Text Profile = new("Профиль", "Profile");
    static readonly Text Goals = new("Цели", "Goals");
    static readonly Text Music = new("Музыка", "Music");
    static readonly Text NoMessages = new("Сообщений нет", "No messages");
    static readonly Text ClearAll = new("Очистить", "Clear all");
    static readonly Text Busy = new("Телефон занят", "Phone is busy");
    static readonly Text BusyMission = new(
        "Во время задания или погони приложения и звонки недоступны.",
        "Apps and calls are unavailable during a mission or a chase."
    );
    static readonly Text BusyHunting = new(
        "На охоте нет связи: приложения и звонки недоступны.",
        "No signal on the hunt: apps and calls are unavailable."
    );
    static readonly Text Ok = new("Понятно", "Got it");
    static readonly Text Hint1 = new(
        "Это ваш телефон. Здесь сообщения, звонки, карта и приложения.",
        "This is your phone: messages, calls, the map and apps are here."
    );
    static readonly Text Hint2Title = new("Подсказка", "Tip");
    static readonly Text Hint2 = new(
        "Банк присылает сообщение о каждой оплате. В беде наберите 112 — приедет эвакуатор.",
        "The bank texts you about every payment. In trouble, dial 112 for road assistance."
    );
    static readonly Text Close = new("Закрыть", "Close");
    static readonly Text Vasiliy = new("Василий", "Vasiliy");
    static readonly Text PictureText1 = new("Смотри, какую щуку вытащил у моста!", "Look at the pike I pulled out by the bridge!");
    static readonly Text PictureText2 = new("Приезжай в казино «Авалон», тут весело!", "Come to the Avalon casino, it's fun here!");

    /// <summary>
    /// Canvas holds the whole overlay, Screen is the inside of the handset, and Area is the part of
    /// Screen between the status bar and the keys, where pages go.
    /// </summary>
    public sealed record Parts(PHONE_MANAGER Manager, Node Canvas, Node Screen, Node Area);

    /// <summary>
    /// The two HUD nodes are passed on to the manager as HIDE_UI, and the fader goes to the road
    /// assistance screen. A second call would replace the static AppTiles grid of the first.
    /// </summary>
    public static Parts Build(Scene scene, Node hub, Node carHud, Node footHud, ScreenFader fader)
    {
        var canvas = Widgets.Canvas(scene, "Phone", sortOrder: 30);
        var root = Widgets.Box(canvas, "Phone overlay");
        root.GetComponent<UiRect>()!.Stretch();
        var pm = new PHONE_MANAGER();

        // Beside the phone a click puts it away; on the handset, away from its buttons, it does nothing.
        var beside = root.AddComponent(new Image { Color = Rgba.Clear });
        // All four state colours are clear, so this full-screen button never shows, not even under
        // the pointer.
        root.AddComponent(
            new Button
            {
                Target = beside,
                Colors = new(Rgba.Clear, Rgba.Clear, Rgba.Clear, Rgba.Clear),
                OwnSurfaceOnly = true,
            }
        ).Clicked += PHONE_MANAGER.PUT_AWAY;
        root.AddComponent(new Closable { OnClose = PHONE_MANAGER.PUT_AWAY });

        var body = Widgets.Box(root, "Handset");
        // The extra 24 is the bezel: the screen is stretched with a 12 inset on each side, which
        // leaves exactly 360 by 640 for it. The offset moves the handset 40 in from the right
        // edge.
        body.GetComponent<UiRect>()!.Place(Anchor.Right, new(PhoneLook.Width + 24, PhoneLook.Height + 24), new(-40, 0));
        body.AddComponent(
            new Image
            {
                Color = PhoneLook.Bezel,
                CornerRadius = 44,
                OutlineWidth = 2,
                OutlineColor = new(1, 1, 1, 0.12f),
            }
        );
        var screen = Widgets.Box(body, "Screen");
        screen.GetComponent<UiRect>()!.Stretch(12);
        // The radius of 32 is the handset's 44 less the 12 of bezel, so both curves share a
        // centre.
        var wallpaper = screen.AddComponent(new Image { Color = Rgba.White, CornerRadius = 32 });
        // The speaker slot at the top of the handset.
        var slot = Widgets.Box(body, "Speaker");
        slot.GetComponent<UiRect>()!.Place(Anchor.Top, new(64, 5), new(0, 5));
        slot.AddComponent(
            new Image
            {
                Color = new(1, 1, 1, 0.15f),
                CornerRadius = 3,
                RaycastTarget = false,
            }
        );

        // This source sits under the overlay, which is switched on each time the phone is taken
        // out; PlayOnEnable is off so that this alone starts no sound.
        var voice = screen.AddComponent(
            new AudioSource
            {
                SpatialBlend = 0,
                PlayOnEnable = false,
                Volume = 0.8f,
            }
        );
        // Collects the graphics that take the theme's colour. The builders below add to it, and it
        // is copied into Theme_OBJ near the end of Build, so a graphic added after that copy would
        // keep its first colour.
        var themed = new List<Graphic>();

        var status = StatusBar(screen, pm, themed);
        var area = Widgets.Box(screen, "Area");
        // The insets of 30 and 54 leave the pages 640 - 84 = 556 of height.
        area.GetComponent<UiRect>()!.Stretch(0, PhoneLook.StatusHeight, 0, PhoneLook.NavHeight);
        NavBar(screen, pm, themed);

        var (clock, dock) = Home(area, pm, themed);

        pm.PHONE_OBJ = root;
        // The home screen is two separate nodes, the clock at the top and the apps at the bottom,
        // so both must be shown and hidden together.
        pm.PHONE_MAIN_MENU = [clock, dock];
        pm.HIDE_UI = [carHud, footHud];
        pm.CUR_MAIN_WALLPAPER_IMG = wallpaper;
        pm.PHONE_SOUND_SOURCE = voice;
        pm.UNLOCK_SOUND = Sounds.PhoneUnlock;
        pm.LOCK_SOUND = Sounds.PhoneLock;
        pm.AUDIO_HOME_SND = Sounds.ClickSoft;
        // Must be set before PhoneOptions.Build, whose tone page reads its length to make the
        // rows.
        pm.SMS_SOUND = Sounds.MessageTones;
        pm.VIBRATE_SOUND = Sounds.Vibration;
        pm.SMS_DELETE_SND = Sounds.Delete;
        pm.Wallpapers_OBJ = Wallpapers.All;
        pm.WeatherIcon = WeatherIcons.For;
        // A function, not a value, so the weather is read anew at each call instead of being fixed
        // when the phone is built.
        pm.WeatherNow = () => WeatherReading.Current;

        // Sets AppTiles, so whatever adds a tile to the apps menu has to be built after this;
        // until then the property is null.
        AppsMenu(area, pm);
        ProfilePage.Build(area, canvas, pm);
        GoalsPage.Build(area, pm);
        Sound.MusicLibraryPage.Build(area, canvas, pm);
        Inbox(area, pm);
        PhoneDialler.Build(area, pm);
        PhoneOptions.Build(area, pm, themed);
        Busy2(area, pm);
        Hints(area, clock, pm);
        RoadAssistanceScreen.Build(canvas, pm, fader);
        pm.Theme_OBJ = [.. themed];
        _ = status;

        // The overlay is hidden and the fields above are filled before the manager joins the hub,
        // so it starts with a complete phone that is put away.
        root.SetActive(false);
        hub.AddComponent(pm);
        // PhoneKey sits on the hub because the overlay is inactive while the phone is away, and
        // the key must still be read then.
        hub.AddComponent(new PhoneKey { Phone = pm, Button = PhoneButton(scene, pm) });
        return new(pm, canvas, screen, area);
    }

    // ---- status bar and keys ----

    static Node StatusBar(Node screen, PHONE_MANAGER pm, List<Graphic> themed)
    {
        var bar = Widgets.Box(screen, "Status bar");
        bar.GetComponent<UiRect>()!.Strip(PhoneLook.StatusHeight);
        bar.AddComponent(
            new Image
            {
                Color = new(0, 0, 0, 0.35f),
                CornerRadius = 32,
                RaycastTarget = false,
            }
        );
        bar.AddComponent(Stack.Row(6, new(26, 0, 22, 0), Align.Center));
        pm.PHONE_TIME_SMALL = Widgets.Word(bar, "12:00", 14, UiLook.BrightBeige, FontWeight.SemiBold);
        var gap = Widgets.Box(bar, "Gap");
        // The empty flexible box takes the spare width and pushes the badge and icons to the right
        // end.
        gap.GetComponent<UiRect>()!.Flexible = 1;
        var badge = Widgets.Row(bar, "Message badge", 2, Align.Center);
        Widgets.Icon(badge, Icons.MessageText, 16, UiLook.Orange);
        pm.SMS_ICON_TXT = Widgets.Word(badge, "0", 13, UiLook.Orange, FontWeight.Bold);
        pm.SMS_ICON = badge;
        pm.SND_MODE = Widgets.Icon(bar, Icons.VolumeHigh, 16, UiLook.BrightBeige);
        // The manager gets both symbols along with the icon, so it can swap one for the other when
        // the alert mode changes.
        pm.SND_SOUND = Icons.VolumeHigh;
        pm.SND_VIBRATE = Icons.Vibrate;
        var signal = Widgets.Icon(bar, Icons.SignalCellular, 18, UiLook.BrightBeige);
        // The symbol is cut off horizontally by FillAmount: 0.8 shows four fifths of its width.
        // The manager keeps the icon so that the strength can be changed.
        signal.Fill = FillMethod.Horizontal;
        signal.FillAmount = 0.8f;
        pm.SIGNAL_STRENGHT = signal;
        Widgets.Icon(bar, Icons.Battery, 18, UiLook.BrightBeige);
        return bar;
    }

    static void NavBar(Node screen, PHONE_MANAGER pm, List<Graphic> themed)
    {
        var nav = Widgets.Box(screen, "Keys");
        nav.GetComponent<UiRect>()!.Strip(PhoneLook.NavHeight, bottom: true);
        nav.AddComponent(new Image { Color = new(0, 0, 0, 0.5f), CornerRadius = 32 });
        nav.AddComponent(Stack.Row(40, new(0, 0), Align.Center));
        nav.GetComponent<Stack>()!.MainAlign = Align.Center;
        var home = Widgets.IconButton(nav, Icons.Home, pm.HOME_BTN, size: 42);
        home.Node.GetComponent<Image>()!.CornerRadius = 21;
        // The theme colours the key's own background. Its state colours are removed on the next
        // line, as they would otherwise paint over the theme's colour.
        themed.Add(home.Node.GetComponent<Image>()!);
        home.Colors = null;
        var close = Widgets.Button(nav, "", PHONE_MANAGER.PUT_AWAY, Icons.Close, Controls.ShownKey(Control.Phone), 38);
        // The button has no wording to be recognised by, so its node is named by hand.
        close.Node.Name = "Put the phone away";
        // Tab is read by the phone's own toggle; the cap only shows it.
        close.Shortcut = Key.None;
    }

    // ---- home screen ----

    static (Node Clock, Node Dock) Home(Node area, PHONE_MANAGER pm, List<Graphic> themed)
    {
        var clock = Widgets.Column(area, "Home clock", 2, new(0, 30, 0, 0));
        clock.GetComponent<UiRect>()!.Place(Anchor.Top, new(PhoneLook.Width - 24, 0));
        clock.GetComponent<UiRect>()!.AutoHeight = true;
        var time = Widgets.Row(clock, "Big clock", 0, Align.Center);
        time.GetComponent<Stack>()!.MainAlign = Align.Center;
        // The two texts are bound crosswise, as the phone's rules write them.
        pm.PHONE_TIME_MINUTE = BigDigits(time);
        var colon = Widgets.Word(time, ":", 64, Rgba.White, FontWeight.Bold);
        colon.Shadow = true;
        // Order in the row is order of creation, so this label stands right of the colon. What the
        // manager writes to PHONE_TIME_HOUR reads as the second half of the time; swapping the two
        // fields here alone would turn the clock round.
        pm.PHONE_TIME_HOUR = BigDigits(time);
        time.GetComponent<UiRect>()!.AutoWidth = false;

        var weather = Widgets.Row(clock, "Weather", 10, Align.Center);
        weather.GetComponent<UiRect>()!.AutoWidth = false;
        weather.GetComponent<Stack>()!.MainAlign = Align.Center;
        pm.WEATHER_ICON = Widgets.Icon(weather, Icons.WeatherSunny, 40, Rgba.White);
        var words = Widgets.Column(weather, "Words", 0);
        // The column shrinks to its words, so that the icon and the text are centred as one group.
        words.GetComponent<UiRect>()!.AutoWidth = true;
        pm.WEATHER_TXT = Widgets.Word(words, "", 17, Rgba.White, FontWeight.SemiBold);
        pm.WEATHER_TXT.Shadow = true;
        pm.WEATHER_TXT2 = Widgets.Word(words, "", 14, Rgba.White, FontWeight.SemiBold);
        pm.WEATHER_TXT2.Shadow = true;

        var dock = Widgets.Column(area, "Home apps", 10, new(8, 0, 8, 14));
        var dr = dock.GetComponent<UiRect>()!;
        dr.Place(Anchor.Bottom, new(PhoneLook.Width - 24, 0));
        dr.AutoHeight = true;
        // Six tiles at three to a row make two rows, 86 + 6 + 86 = 178 high. Their 300 of width
        // fits in the 320 left by the dock's padding (336 - 16).
        var grid = PhoneLook.TileGrid(dock, "Tiles");
        PhoneLook.Tile(grid, Messages, Icons.MessageText, new(0.2f, 0.62f, 0.35f), pm.OPEN_SMS);
        PhoneLook.Tile(grid, Dialler, Icons.Phone, new(0.18f, 0.55f, 0.3f), pm.OPEN_DIALER);
        PhoneLook.Tile(grid, Contacts, Icons.Contacts, new(0.85f, 0.5f, 0.15f), pm.OPEN_CONTACTS);
        PhoneLook.Tile(grid, Map, Icons.Map, new(0.2f, 0.45f, 0.75f), pm.OPEN_MAP);
        PhoneLook.Tile(grid, Apps, Icons.Menu, new(0.42f, 0.3f, 0.62f), pm.OPEN_APPS);
        PhoneLook.Tile(grid, Options, Icons.Cog, new(0.4f, 0.42f, 0.46f), pm.OPEN_OPTIONS);
        // The theme colours the strip under the tiles.
        var strip = Widgets.Box(dock, "Theme strip");
        strip.GetComponent<UiRect>()!.Height = 4;
        themed.Add(
            strip.AddComponent(
                new Image
                {
                    Color = UiLook.Orange,
                    CornerRadius = 2,
                    RaycastTarget = false,
                }
            )
        );
        return (clock, dock);
    }

    static Label BigDigits(Node row)
    {
        var l = Widgets.Word(row, "00", 64, Rgba.White, FontWeight.Bold);
        l.Shadow = true;
        return l;
    }

    // ---- apps menu ----

    /// <summary>The apps menu's grid, where each app adds its tile.</summary>
    public static Node AppTiles { get; private set; } = null!;

    static void AppsMenu(Node area, PHONE_MANAGER pm)
    {
        var (page, body) = PhoneLook.Page(area, "Apps menu", Apps, pm.CLOSE_APPS);
        var grid = PhoneLook.TileGrid(body, "Apps");
        pm.PHONE_APP_MENU = page;
        // The grid is left empty here; it is static so that an app's own builder can reach it
        // without being handed the page.
        AppTiles = grid;
    }

    // ---- inbox ----

    static void Inbox(Node area, PHONE_MANAGER pm)
    {
        var (page, body) = PhoneLook.Page(area, "Inbox", Messages, pm.CLOSE_SMS);
        // The title is found as the first label in the page, so this must stay ahead of anything
        // placed above the header. The page is already hidden when it is returned, which is why
        // inactive nodes have to be searched too.
        var header = page.GetComponentInChildren<Label>(includeInactive: true)!;
        // The header counts the messages, so it is written by the inbox, not by the language.
        header.Node.GetComponent<FollowsLanguage>()!.Pair = null;
        pm.ALL_SMS_TXT = header;
        var clear = Widgets.Button(body, ClearAll, pm.CLEAR_SMS, Icons.TrashCanOutline, height: 36);
        // The node is kept, not the button, so the manager can hide it whole.
        pm.SMS_CLEARBUTTON = clear.Node;
        var list = Widgets.Box(body, "Messages");
        var lr = list.GetComponent<UiRect>()!;
        // The list takes the height that the other parts of the body leave over.
        lr.Flexible = 1;
        list.AddComponent(new Image { Color = Rgba.Clear });
        var scroll = list.AddComponent<ScrollList>();
        scroll.Stack.Spacing = 8;
        pm.SMS_CONTENT = scroll;
        pm.SMS_PARENT = scroll.Content;
        var none = Widgets.Column(body, "No messages", 6, new(0, 40, 0, 0));
        none.GetComponent<Stack>()!.FillCross = false;
        Widgets.Icon(none, Icons.MessageText, 48, UiLook.DimBeige);
        Widgets.Text(none, NoMessages, 16, UiLook.Beige, align: Align.Center).Wide(PhoneLook.Width - 60);
        none.GetComponent<UiRect>()!.IgnoreLayout = false;
        pm.NO_SMS = none;
        // Reuses the status bar's badge, so StatusBar must have run before the inbox is built.
        pm.NEW_SMS = [pm.SMS_ICON];
        // A function that builds a fresh row on each call, so rows share no nodes. The kind
        // decides the icon, the text size and whether there is a photo.
        pm.SMS_PREFAB = kind => MessageRow(page.Scene!, kind);
        pm.PHONE_SMS_MENU = page;
    }

    /// <summary>A message row: the sender and time on top, the text under them; the two picture messages carry their photo.</summary>
    static Node MessageRow(Scene scene, SmsRow kind)
    {
        var row = new Node("Message") { Layer = 5, Tag = "SMS" };
        // The row joins the scene without a parent; the caller has to move it into the list, whose
        // content node is SMS_PARENT.
        scene.Add(row);
        var r = row.AddComponent<UiRect>();
        r.AutoHeight = true;
        row.AddComponent(
            new Image
            {
                Color = new(1, 1, 1, 0.07f),
                CornerRadius = 12,
                RaycastTarget = false,
            }
        );
        row.AddComponent(new Stack { Spacing = 4, Padding = new(12, 8, 12, 10) });
        var top = Widgets.Row(row, "Top", 6, Align.Center);
        top.GetComponent<UiRect>()!.AutoWidth = false;
        Widgets.Icon(top, kind is SmsRow.Picture1 or SmsRow.Picture2 ? Icons.Image : Icons.MessageText, 16, UiLook.Orange);
        var sms = row.AddComponent(new SMS());
        // The sender's name takes the spare width, which keeps the time at the right edge.
        sms.AUTHOR = Widgets.Word(top, "", 14, UiLook.Orange, FontWeight.Bold).Flex();
        sms.TIME = Widgets.Word(top, "", 12, UiLook.DimBeige);
        // The longest kind gets a slightly smaller size, 13 instead of 14, so more of its text
        // fits on a line.
        sms.MESAGE = Widgets.Text(row, "", kind == SmsRow.BigLong ? 13 : 14, UiLook.BrightBeige, name: "Text");
        sms.MESAGE.Tags = true;
        if (kind is SmsRow.Picture1 or SmsRow.Picture2)
        {
            var picture = Widgets.Box(row, "Photo");
            picture.GetComponent<UiRect>()!.Height = 150;
            picture.AddComponent(
                new Image
                {
                    Texture = PicturePhotos.For(kind),
                    Color = Rgba.White,
                    CornerRadius = 8,
                    RaycastTarget = false,
                }
            );
            // The caption's wording is fixed by the kind, one text for Picture1 and the other for
            // Picture2. It isn't stored in the SMS component, whose MESAGE label stays empty here;
            // the sender is set below for the same two kinds.
            var caption = Widgets.Text(row, kind == SmsRow.Picture1 ? PictureText1 : PictureText2, 14, UiLook.BrightBeige, name: "Caption");
            _ = caption;
            sms.AUTHOR.Text = Vasiliy;
        }
        return row;
    }

    // ---- busy notices and hints ----

    static void Busy2(Node area, PHONE_MANAGER pm)
    {
        // Both notices bear the same title and differ in the reason given. They are separate
        // nodes, so the manager picks the reason by the one it shows.
        pm.MISSION_BUSY_ = PhoneLook.Notice(area, "Busy", Busy, BusyMission, Ok);
        pm.MISSION_BUSY_2 = PhoneLook.Notice(area, "Busy hunting", Busy, BusyHunting, Ok);
    }

    static void Hints(Node area, Node home, PHONE_MANAGER pm)
    {
        // The hint belongs to the home screen and goes with it when a page opens.
        var first = Widgets.Column(home, "Hint", 6, new(14, 12, 14, 12));
        var fr = first.GetComponent<UiRect>()!;
        // Without this the hint would take a slot in the clock's column and stretch it.
        fr.IgnoreLayout = true;
        // A positive y goes down, so the hint hangs 110 below the bottom of the clock and the
        // weather, not above it.
        fr.Place(Anchor.Bottom, new(PhoneLook.Width - 40, 0), new(0, 110));
        fr.AutoHeight = true;
        first.AddComponent(
            new Image
            {
                Color = UiLook.Window,
                CornerRadius = 14,
                OutlineWidth = 1,
                OutlineColor = UiLook.Orange.WithAlpha(0.6f),
                RaycastTarget = false,
            }
        );
        var row = Widgets.Row(first, "Row", 10, Align.Center);
        row.GetComponent<UiRect>()!.AutoWidth = false;
        Widgets.Icon(row, Icons.GestureTap, 26, UiLook.Orange);
        Widgets.Text(row, Hint1, 14, UiLook.BrightBeige).Flex();
        first.SetActive(false);
        pm.TUTORIAL_1 = first;

        // The action passed here replaces the notice's usual one, so the button doesn't hide the
        // tip by itself; that is left to CLOSE_TUTORIAL.
        pm.TUTORIAL_2 = PhoneLook.Notice(area, "Tip", Hint2Title, Hint2, Close, pm.CLOSE_TUTORIAL);
    }

    /// <summary>The phone's button on the HUD, under the pause button: a click or Tab takes it out.</summary>
    static Node PhoneButton(Scene scene, PHONE_MANAGER pm)
    {
        // The button has its own canvas, since the phone's overlay is inactive just when the
        // button is needed.
        var canvas = Widgets.Canvas(scene, "Phone button", sortOrder: 11);
        var b = Widgets.Button(canvas, Dialler, pm.OPEN_PHONE, Icons.Cellphone, Controls.ShownKey(Control.Phone), 40);
        // Tab is read by the phone's own toggle; the cap only shows it.
        b.Shortcut = Key.None;
        // Stands 16 in from the right edge and 104 down from the top.
        b.Node.GetComponent<UiRect>()!.Place(Anchor.TopRight, new(0, 40), new(-16, 104));
        return b.Node;
    }

    /// <summary>
    /// The HUD's corner pieces that stand out beside the handset go while the phone is out, and those that showed come
    /// back when it is put away.
    /// </summary>
    public sealed class CoversCorners : Component
    {
        /// <summary>
        /// Given by whoever adds the component; while it is empty, opening the phone hides nothing.
        /// </summary>
        public Node[] Corners = [];
        /// <summary>
        /// Holds only the pieces this component switched off itself, from one opening to the next
        /// closing.
        /// </summary>
        readonly List<Node> hidden = [];

        protected override void OnEnable()
        {
            // Pieces already off are skipped and so not remembered. With the weather shown and the
            // held item off, only the weather is hidden, and only the weather comes back.
            foreach (var corner in Corners.Where(c => c.ActiveSelf))
            {
                corner.SetActive(false);
                hidden.Add(corner);
            }
        }

        protected override void OnDisable()
        {
            foreach (var corner in hidden)
                corner.SetActive(true);
            // Emptied so the next opening starts afresh; a piece left in the list would be shown
            // again later even if it had been switched off in between.
            hidden.Clear();
        }
    }

    /// <summary>
    /// Tab takes the phone out, and puts it away again; the HUD's phone button shows while the phone doesn't, and goes
    /// under an office's screen (the service station's, the cargo company's) as the rest of the HUD does.
    /// </summary>
    sealed class PhoneKey : Component
    {
        public PHONE_MANAGER Phone = null!;
        public Node Button = null!;

        protected override void OnFrame()
        {
            // The hospital's ward and the cell keep the phone put away for the whole stay; one still out goes away.
            bool stay = GAME_MANAGER.IN_HOSPITAL || GAME_MANAGER.IN_JAIL;
            // Set anew each frame, so a change made to the button's state elsewhere lasts only
            // until the next frame. Any one of the conditions is enough to hide it.
            Button.SetActive(!Phone.IsShown && !GAME_MANAGER.PAUSE && !GAME_MANAGER.IN_PHONE && !GAME_MANAGER.IN_CTO && !stay);
            // During a stay the key works only while the phone is out, so it can put it away but
            // not take it out. In a pause it does nothing. IN_PHONE and IN_CTO hide the button but
            // aren't tested here, so the press still reaches TOGGLE_PHONE.
            if (Controls.WasPressed(Control.Phone) && !GAME_MANAGER.PAUSE && (!stay || Phone.IsShown))
                Phone.TOGGLE_PHONE();
        }
    }
}
