using System.Numerics;
using VezRanger.Content.Kit;
using VezRanger.Content.Kit.UI;
using VezRanger.Engine;
using VezRanger.Engine.UI;
using VezRanger.Game.Core;
using VezRanger.Game.Radio;
using VezRanger.Game.Vehicle;

namespace VezRanger.Content.Sound;

/// <summary>
/// The car radio: its sound in the car, our own stations broadcast on this computer, and its panel, a car set's
/// face with a display, the power and transport keys, the volume and the shuffle. 2 opens the panel in the car.
/// </summary>
public static class RadioHub
{
    static readonly Text RadioTitle = new("Магнитола", "Car radio");
    static readonly Text SwitchOn = new("Включите магнитолу", "Switch the radio on");
    static readonly Text PressPlayOnline = new("Нажмите ▶, чтобы найти станцию", "Press ▶ to find a station");
    static readonly Text PressPlayMusic = new("Нажмите ▶, чтобы играть свою музыку", "Press ▶ to play your own music");
    static readonly Text Searching = new("Поиск станции...", "Searching for a station...");
    static readonly Text NoInternet = new(
        "Нет связи с радиостанциями. Проверьте адрес в настройках радио.",
        "No connection to the stations. Check the radio settings' address."
    );
    static readonly Text NeedAntenna = new(
        "Для онлайн-радио нужна антенна: установите её в СТО.",
        "Online radio needs an antenna: fit one at the service station."
    );
    static readonly Text Shuffle = new("Вперемешку", "Shuffle");
    static readonly Text RadioKey = new("Радио", "Radio");

    /// <summary>Our stations: their addresses, names (sent in the stream's headers, so in Latin letters) and the tracks each plays.</summary>
    static readonly (string Id, string Name, int[] Tracks)[] OurStations =
    [
        ("country", "Country Road FM", [0, 5, 4]),
        ("night", "Night Highway FM", [1, 2]),
        ("race", "Race Radio 4x4", [3, 0, 1]),
        ("mix", "Radio Vez", [0, 1, 2, 3, 4, 5]),
    ];

    static RadioStations? stations;
    static StationServer? server;

    /// <summary>The station lists: the settings file's, or ours; ours start broadcasting the first time they are asked for.</summary>
    public static RadioStations Stations()
    {
        lock (OurStations)
            return stations ??= Start();
    }

    static RadioStations Start()
    {
        var names = OurStations.Select(s => (s.Id, s.Name)).ToList();
        var settings = RadioStations.Load(RadioStations.Ours(RadioStations.DefaultPort, names));
        var tracks = OurStations.ToDictionary(s => s.Id, s => (s.Name, s.Tracks.Select(i => Track(Sounds.RadioTracks[i])).ToArray()));
        // A port that another program holds gives way to a free one: our stations are found by the lists either way.
        server = StationServer.Start(settings.Port, tracks) ?? StationServer.Start(0, tracks);
        if (server == null || server.Port == settings.Port)
            return settings;
        return RadioStations.Load(RadioStations.Ours(server.Port, names));
    }

    static StationTrack Track(MusicTrack t) =>
        new(t.Title.Current, t.Artist.Current, t.Clip.SampleRate, () => t.Clip.Samples, () => t.Clip.IsReady, t.Clip.Prepare);

    public static void Build(Scene scene, Node hub, Node? car)
    {
        var sound = (car ?? hub).AddChild("Radio");
        var source = sound.AddComponent(
            new AudioSource
            {
                SpatialBlend = 1,
                MaxDistance = RADIO_MANAGER.OutsideDistance,
                PlayOnEnable = false,
                Volume = 0.5f,
            }
        );
        var noise = sound.AddComponent(
            new AudioSource
            {
                Clip = Sounds.Static,
                Loop = true,
                PlayOnEnable = false,
                SpatialBlend = 0,
                Volume = 0.3f,
            }
        );
        var canvas = Widgets.Canvas(scene, "Radio panel", sortOrder: 25);
        var radio = Panel(canvas, source, noise, sound);
        // The antenna is the car's own, and works whether the radio is on or off.
        var antenna = new Springy { RADIO_SOURCE = source, NOISE_SOURCE = noise };
        (car != null ? Antenna(car, antenna) : sound).AddComponent(antenna);
        hub.AddComponent(radio);
        var button = RadioButton(canvas, radio);
        // The car's control panel rules when the radio may be worked.
        foreach (var root in scene.Roots)
            if (root.GetComponentInChildren<CONTROL_PANEL>(includeInactive: true) is { } controlPanel)
                controlPanel.RADIO_BTN = button;
        hub.AddComponent(new RadioKeyWatch { Radio = radio, Hint = button });
    }

    /// <summary>Where the whip stands on the car: on the left front wing, by the windscreen pillar.</summary>
    static readonly Vector3 AntennaBase = new(-0.86f, 0.36f, 1.05f);

    const float WhipLength = 1.1f;

    /// <summary>The whip on the car's wing: a rod from its base that follows a free tip held by the spring.</summary>
    static Node Antenna(Node car, Springy springy)
    {
        var rod = car.AddChild("Antenna", AntennaBase);
        rod.AddPart("Whip", WhipMesh);
        springy.GeoParent = rod;
        springy.springTarget = car.AddChild("Antenna rest", AntennaBase + new Vector3(0, WhipLength, 0));
        var tip = car.AddChild("Antenna tip", AntennaBase + new Vector3(0, WhipLength, 0));
        tip.AddComponent(new Rigidbody { Mass = 1.5f, UseGravity = false });
        springy.springObj = tip;
        // The spring's own node turns with the car, so the tip is pulled and damped in the car's axes.
        return car.AddChild("Antenna spring", AntennaBase);
    }

    /// <summary>A black whip with a chrome foot and a ball at its end, along +Z from its base.</summary>
    static readonly Mesh WhipMesh = MeshBuilder.Lazy(
        "antenna whip",
        b =>
        {
            b.Paint(Palette.Metal).Tube(Vector3.Zero, new Vector3(0, 0, 0.05f), 0.022f, 0.016f, 8);
            b.Paint(Palette.SignBlack).Tube(Vector3.Zero, new Vector3(0, 0, WhipLength), 0.007f, 0.004f, 5);
            b.Paint(Palette.SignBlack).Sphere(new Vector3(0, 0, WhipLength), 0.012f, 5, 3);
        }
    );

    static RADIO_MANAGER Panel(Node canvas, AudioSource source, AudioSource noise, Node sound)
    {
        var panel = Kit.UI.Panel.Create(canvas, "Radio", RadioTitle, 560);
        panel.Node.GetComponent<UiRect>()!.Place(Anchor.Bottom, new(560, 0), new(0, -24));
        var body = panel.Content;
        var radio = new RADIO_MANAGER
        {
            RADIO_AUDIOSOURCE = source,
            WHITE_NOISE = noise,
            RADIO_MANAGER_OBJ = sound,
            RADIO_CONTROL_UI = panel.Node,
            Stations = Stations,
        };
        panel.OnClose = radio.HIDE_CONTROL_UI;

        // The set's display: a dark green glass with its lines.
        var display = Widgets.Column(body, "Display", 2, new(14, 10, 14, 10));
        display.AddComponent(
            new Image
            {
                Color = new(0.05f, 0.12f, 0.1f, 1),
                CornerRadius = 8,
                OutlineWidth = 2,
                OutlineColor = new(0, 0, 0, 1),
            }
        );
        var head = Widgets.Row(display, "Source", 8, Align.Center);
        radio.RADIO_ICON = Widgets.Icon(head, Icons.Radio, 20, new(0.4f, 1f, 0.7f));
        radio.MODE_TXT_ = Widgets.Word(head, "", 14, new(0.4f, 1f, 0.7f), FontWeight.Bold);
        radio.INDICATOR = Widgets.Icon(head, Icons.Antenna, 18, new(0.4f, 1f, 0.7f)).Node;
        var lcd = new Rgba(0.55f, 1f, 0.75f);
        radio.RADIO_STATION_OBJ = Widgets.Box(display, "Station line");
        radio.RADIO_STATION_OBJ.GetComponent<UiRect>()!.AutoHeight = true;
        radio.STATION_TXT = Line(radio.RADIO_STATION_OBJ, lcd, 22);
        radio.RADIO_SONG_OBJ = Widgets.Box(display, "Song line");
        radio.RADIO_SONG_OBJ.GetComponent<UiRect>()!.AutoHeight = true;
        radio.SONG_TXT = Line(radio.RADIO_SONG_OBJ, lcd, 17);
        radio.SONG_MP3_TXT = Line(display, lcd.WithAlpha(0.75f), 14);
        radio.STATION_TXT_ = Widgets.Text(body, "", 16, UiLook.BrightBeige, FontWeight.SemiBold, name: "Station");
        radio.SONG_TXT_ = Widgets.Text(body, "", 15, UiLook.Beige, name: "Song");

        radio.PRESS_ON_RADIO_TXT = Hint(body, SwitchOn, Icons.Information);
        radio.PRESS_ON_RADIO_TXT2 = Hint(body, PressPlayOnline, Icons.Play);
        radio.PRESS_ON_RADIO_TXT3 = Hint(body, PressPlayMusic, Icons.Play);
        radio.SEARCH_STATION_RADIO_TXT = Hint(body, Searching, Icons.Refresh);
        radio.NO_INTERNET_UI = Hint(body, NoInternet, Icons.AlertCircle, UiLook.Bad);
        radio.ANTENNA_NEED_UI = Hint(body, NeedAntenna, Icons.Antenna, UiLook.Bad);

        var keys = Widgets.Row(body, "Keys", 10, Align.Center);
        keys.GetComponent<UiRect>()!.AutoWidth = false;
        keys.GetComponent<Stack>()!.MainAlign = Align.Center;
        var on = Widgets.IconButton(keys, Icons.LightningBolt, radio.POWER_ON, size: 48);
        on.Colors = new(new(0.2f, 0.55f, 0.3f), new(0.3f, 0.7f, 0.4f), new(0.15f, 0.45f, 0.25f), UiLook.SurfaceDisabled);
        radio.ON_PLAYER = on.Node;
        var off = Widgets.IconButton(keys, Icons.LightningBolt, radio.POWER_OFF, size: 48);
        off.Colors = new(new(0.7f, 0.22f, 0.2f), new(0.85f, 0.3f, 0.28f), new(0.55f, 0.15f, 0.12f), UiLook.SurfaceDisabled);
        radio.OFF_PLAYER = off.Node;
        radio.PREV_BTN = Widgets.IconButton(keys, Icons.SkipPrevious, radio.PREV, size: 48);
        radio.PLAY_BTN = Widgets.IconButton(keys, Icons.Play, radio.PLAY, size: 48);
        Dialogs.MakeMain(radio.PLAY_BTN);
        radio.STOP_BTN = Widgets.IconButton(keys, Icons.Stop, radio.STOP, size: 48);
        radio.NEXT_BTN = Widgets.IconButton(keys, Icons.SkipNext, radio.NEXT, size: 48);

        var levels = Widgets.Row(body, "Volume", 10, Align.Center);
        levels.GetComponent<UiRect>()!.AutoWidth = false;
        radio.VOL_IMG = Widgets.Icon(levels, Icons.VolumeMedium, 26, UiLook.Orange);
        radio.VOLUME = Widgets.Slider(levels, 0, 1, 0.5f, radio.CHANGE_VOLUME).Flex();
        radio.SHUFFLE_TOGGLE = Widgets.Checkbox(levels, Shuffle, false, radio.SH_MODE_);
        radio.SHUFFLE = radio.SHUFFLE_TOGGLE.Node;
        panel.Node.SetActive(false);
        return radio;
    }

    static Label Line(Node parent, Rgba colour, float size)
    {
        var l = Widgets.Text(parent, "", size, colour, FontWeight.SemiBold, name: "Line");
        l.Wrap = false;
        l.BestFit = true;
        l.MinSize = 11;
        return l;
    }

    static Node Hint(Node body, Text text, int icon, Rgba? colour = null)
    {
        var row = Widgets.Row(body, "Hint " + text.En, 8, Align.Center);
        row.GetComponent<UiRect>()!.AutoWidth = false;
        Widgets.Icon(row, icon, 20, colour ?? UiLook.Orange);
        Widgets.Text(row, text, 15, colour ?? UiLook.BrightBeige).Flex();
        row.SetActive(false);
        return row;
    }

    /// <summary>The radio's button on the driving HUD, under the side panel's: a click or 2 opens the panel.</summary>
    static Button RadioButton(Node canvas, RADIO_MANAGER radio)
    {
        var b = Widgets.Button(canvas, RadioKey, radio.SHOW_PANEL_NOW, Icons.Radio, Controls.ShownKey(Control.Radio), 40);
        // The key is read by the radio's own watch, which also closes the panel; the cap only shows it.
        b.Shortcut = Key.None;
        b.Node.GetComponent<UiRect>()!.Place(Anchor.Left, new(0, 40), new(20, Vehicle.DrivingHud.RadioY), Anchor.Left);
        Vehicle.DrivingHud.MoveAsideInCockpit(b.Node);
        b.Node.SetActive(false);
        return b;
    }

    /// <summary>
    /// 2 opens the radio's panel in the car, and closes it; getting in and out of the car opens and muffles the
    /// radio's sound.
    /// </summary>
    sealed class RadioKeyWatch : Component
    {
        public RADIO_MANAGER Radio = null!;
        public Button Hint = null!;
        bool wasInCar;

        protected override void OnFrame()
        {
            bool inCar = GAME_MANAGER.IN_CAR;
            // The button belongs to the driving HUD: it goes with it behind talks and result windows.
            bool hudUp = GAME_MANAGER.Instance?.CAR_CANVAS is { ActiveSelf: true };
            Hint.Node.SetActive(inCar && hudUp && !Radio.RADIO_CONTROL_UI.ActiveSelf);
            if (inCar != wasInCar)
            {
                wasInCar = inCar;
                if (inCar)
                    Radio.INCAR_CAR();
                else
                    Radio.EXIT_CAR();
            }
            if (!Controls.WasPressed(Control.Radio) || GAME_MANAGER.PAUSE || GAME_MANAGER.IN_PHONE)
                return;
            if (Radio.RADIO_CONTROL_UI.ActiveSelf)
                Radio.HIDE_CONTROL_UI();
            else if (inCar && Hint.Interactable)
                Radio.SHOW_PANEL_NOW();
        }
    }
}
