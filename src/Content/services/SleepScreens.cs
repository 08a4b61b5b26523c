using VezRanger.Content.Kit;
using VezRanger.Content.Kit.UI;
using VezRanger.Engine;
using VezRanger.Engine.UI;
using VezRanger.Game.Core;
using VezRanger.Game.Services;

namespace VezRanger.Content.Services;

/// <summary>
/// The sleep screen of the homes and the motel: where the player is and what time it is, the endurance, the hour's
/// price at the motel, when to wake, and the notes of what the sleep did.
/// </summary>
public static class SleepScreens
{
    static readonly Text Title = new("Сон", "Sleep");
    static readonly Text HomeTitle = new("Дома: отдых бесплатный", "At home: sleeping is free");
    static readonly Text MotelTitle = new("Мотель «Мирное»: оплата по часам", "Mirnoe motel: paid by the hour");
    static readonly Text Endurance = new("Бодрость", "Endurance");
    static readonly Text WakeMe = new("Разбудить:", "Wake me:");
    static readonly Text[] Choices =
    [
        new("Утром, в 07:00", "In the morning, at 07:00"),
        new("В полдень, в 12:00", "At noon, at 12:00"),
        new("Вечером, в 16:00", "In the evening, at 16:00"),
        new("Ночью, в 23:00", "At night, at 23:00"),
        new("Когда высплюсь", "When fully rested"),
    ];
    static readonly Text FullAlready = new(
        "Вы полны сил. Пока бодрость полная, сон не приносит дохода от недвижимости.",
        "You are fully rested. While endurance is full, sleep brings no rent from property."
    );
    static readonly Text Passenger = new("Сон прервёт поездку пассажира.", "Sleeping ends the passenger's ride.");
    static readonly Text NoMoney = new("Недостаточно денег, чтобы оплатить час.", "Not enough money to pay for an hour.");
    static readonly Text Rested = new("Вы хорошо отдохнули!", "You had a good rest!");
    static readonly Text Interrupted = new("Сон прерван.", "Your sleep was interrupted.");
    static readonly Text ChooseFirst = new("Отметьте, когда вас разбудить, и нажмите «Спать».", "Tick when to wake you, then press Sleep.");
    static readonly Text SleepNow = new("Спать", "Sleep");
    static readonly Text WakeUp = new("Проснуться", "Wake up");
    static readonly Text RestAtOnce = new("Отдохнуть сразу", "Rest at once");
    static readonly Text Leave = new("Встать", "Get up");

    /// <summary>From the top of the screen to the sleep screen's top, interface units.</summary>
    const float TopGap = 56;

    public static void Build(Scene scene)
    {
        if (GAME_MANAGER.Instance is not { } gm)
            return;
        var canvas = Widgets.Canvas(scene, "Sleep screen", sortOrder: 22);
        var panel = Panel.Create(canvas, "Sleep", Title, 600);
        // The room stays in view round the screen, but none of it shows through among the buttons. The screen hangs
        // from a fixed top and grows downwards, and its notes lie under the buttons, so that a note coming or going
        // moves no row or button from under a resting pointer.
        panel.Node.GetComponent<Image>()!.Color = UiLook.Window;
        panel.Node.GetComponent<UiRect>()!.Place(Anchor.Top, new(600, 0), new(0, TopGap));
        var c = panel.Content;

        var home = Heading(c, HomeTitle, Icons.Home);
        var motel = Heading(c, MotelTitle, Icons.Bed);

        var where = Widgets.Row(c, "Where and when", 10, Align.Center);
        Widgets.Icon(where, Icons.MapMarker, 20, UiLook.Beige);
        // The sleep logic names the place each time the screen opens.
        var place = Widgets.Word(where, "", UiLook.BodySize, UiLook.Beige).Flex();
        Widgets.Icon(where, Icons.ClockOutline, 20, UiLook.Beige);
        var clock = Widgets.Word(where, "00:00", UiLook.BodySize, UiLook.BrightBeige, FontWeight.SemiBold);
        var cost = Widgets.Text(c, "", UiLook.BodySize, UiLook.Orange, FontWeight.SemiBold);

        var meter = Widgets.Row(c, "Endurance", 10, Align.Center);
        Widgets.Word(meter, Endurance, UiLook.BodySize, UiLook.Beige).Wide(110);
        var bar = Bar.Create(meter, "", 0, Icons.LightningBolt, UiLook.Good).Flex();

        Widgets.Word(c, WakeMe, UiLook.BodySize, UiLook.BrightBeige, FontWeight.SemiBold);
        var choices = Widgets.Column(c, "Wake-up choices", 6, new(8, 0, 0, 0));
        var toggles = Choices.Select(t => Widgets.Checkbox(choices, t, false, _ => { })).ToArray();

        // The sleeping sign stands in the status's own line, as tall as the line with it or without it.
        var line = Widgets.Row(c, "Status", 8, Align.Center);
        var lineRect = line.GetComponent<UiRect>()!;
        lineRect.AutoHeight = false;
        lineRect.Height = 30;
        var zzz = Widgets.Icon(line, Icons.WeatherNight, 30, UiLook.Orange).Node;
        zzz.AddComponent(new Pulse());
        zzz.SetActive(false);
        var status = Widgets.Word(line, "", UiLook.BodySize, UiLook.BrightBeige, FontWeight.SemiBold);

        var buttons = Widgets.Row(c, "Buttons", UiLook.Gap, Align.Center);
        var awake = Widgets.Row(buttons, "Awake", UiLook.Gap, Align.Center);
        var sleep = Widgets.Button(awake, SleepNow, () => gm.SL?.SLEEP(), Icons.Bed, Key.Enter);
        Dialogs.MakeMain(sleep);
        Widgets.Button(awake, RestAtOnce, () => gm.SL?.COMPLETET(), Icons.Play);
        var wake = Widgets.Button(buttons, WakeUp, () => gm.SL?.CANCEL_(), Icons.WeatherSunny, Key.Enter);
        var quit = Widgets.Button(buttons, Leave, gm.QUIT_SLEEP, Icons.ExitRun);

        var full = Note(c, FullAlready, Icons.Information, UiLook.Beige);
        var passenger = Note(c, Passenger, Icons.Alert, UiLook.Orange);
        var noMoney = Note(c, NoMoney, Icons.AlertCircle, UiLook.Bad);
        var rested = Note(c, Rested, Icons.Check, UiLook.Good);
        var aborted = Note(c, Interrupted, Icons.Alert, UiLook.Orange);
        var choose = Note(c, ChooseFirst, Icons.Information, UiLook.Orange);

        // The cross and Escape leave only while awake: a timed sleep can't be left before its hour.
        panel.OnClose = () =>
        {
            if (quit.Node.ActiveSelf)
                gm.QUIT_SLEEP();
        };
        var cross = panel.Node.FindChild("Header")?.GetComponentsInChildren<Button>().FirstOrDefault();
        canvas.AddComponent(new CrossWhileAwake { Quit = quit.Node, Cross = cross?.Node });

        var ambience = SleepScreens.Ambience(panel.Node);
        var logic = panel.Node.AddComponent(
            new SLEEP_LOGIC
            {
                HOUSE_TITLE = home,
                CAFE_TITLE = motel,
                current_place_txt = place,
                Current_TIME_txt = clock,
                COST_TXT = cost,
                ENDURANCE_FILL = bar.Fill,
                ENDURANCE_TXT = bar.Caption,
                MORNING_TOGGLE = toggles[0],
                DINNER_TOGGLE = toggles[1],
                EVENING_TOGGLE = toggles[2],
                NIGHT_TOGGLE = toggles[3],
                ALL_TIME_TOGGLE = toggles[4],
                STATUS_TXT = status,
                SLEEP_ICON = zzz,
                ATTENTION_FOR_BUIZNESS = full,
                PASSENGER_ = passenger,
                NO_MONEY = noMoney,
                SLP_COMPLETE_UI = rested,
                SLP_ABORT_UI = aborted,
                SLEEP_BUTTON_OBJ = awake,
                SLEEP_BUTTON = sleep,
                CANCEL_BUTTON = wake.Node,
                QUIT_BUTTON = quit.Node,
                After_sleep = Sounds.Birds,
                AMBIENCE = ambience,
            }
        );
        canvas.AddComponent(
            new ChoiceNotes
            {
                Logic = logic,
                Hint = choose,
                Panel = panel.Node,
            }
        );
        gm.SL = logic;
        gm.SLEEP_UI = panel.Root;
        panel.Root.SetActive(false);
    }

    /// <summary>The crickets of a night's sleep, heard only while someone sleeps.</summary>
    public static AudioSource Ambience(Node panel)
    {
        var source = panel.AddComponent(
            new AudioSource
            {
                Clip = Sounds.Crickets,
                Loop = true,
                SpatialBlend = 0,
                Volume = 0.35f,
            }
        );
        source.Enabled = false;
        return source;
    }

    static Node Heading(Node parent, Text text, int icon)
    {
        var row = Widgets.Row(parent, text.En, 10, Align.Center);
        Widgets.Icon(row, icon, 26, UiLook.Orange);
        Widgets.Word(row, text, UiLook.BodySize + 1, UiLook.Orange, FontWeight.SemiBold);
        return row;
    }

    /// <summary>A line of note with its icon; a brief one goes again after a few seconds.</summary>
    public static Node Note(Node parent, Text text, int icon, Rgba colour, bool brief = false)
    {
        var row = Widgets.Row(parent, "Note " + text.En, 10, Align.Center);
        row.GetComponent<UiRect>()!.AutoWidth = false;
        Widgets.Icon(row, icon, 22, colour);
        Widgets.Text(row, text, UiLook.BodySize - 1, colour).Flex();
        if (brief)
            row.AddComponent(new ShownForAWhile());
        row.SetActive(false);
        return row;
    }

    /// <summary>Hides its element a few real seconds after it was shown.</summary>
    public sealed class ShownForAWhile : Component
    {
        public float Seconds = 3.5f;
        float left;

        protected override void OnEnable() => left = Seconds;

        protected override void OnFrame()
        {
            left -= Time.UnscaledDelta;
            if (left <= 0)
                Node.SetActive(false);
        }
    }

    /// <summary>A slow breathing of the sleeping sign.</summary>
    sealed class Pulse : Component
    {
        float t;

        protected override void OnFrame()
        {
            t += Time.UnscaledDelta;
            var group = Node.GetComponent<CanvasGroup>() ?? Node.AddComponent<CanvasGroup>();
            group.Alpha = 0.55f + 0.45f * MathF.Sin(t * 2.2f);
        }
    }

    /// <summary>
    /// What a waking or an immediate rest did stays said until a new wake-up is ticked or the screen is left; awake
    /// with nothing ticked and nothing said, the screen says that a choice comes first: till then Sleep is off.
    /// </summary>
    sealed class ChoiceNotes : Component
    {
        public SLEEP_LOGIC Logic = null!;
        public Node Hint = null!;
        public Node Panel = null!;

        protected override void OnFrame()
        {
            var l = Logic;
            if (!Panel.ActiveSelf)
            {
                Show(l.SLP_COMPLETE_UI, false);
                Show(l.SLP_ABORT_UI, false);
                return;
            }
            bool chosen = Ticked(l);
            if (chosen)
            {
                Show(l.SLP_COMPLETE_UI, false);
                Show(l.SLP_ABORT_UI, false);
            }
            Show(Hint, !l.sleep_ && !chosen && l.SLP_COMPLETE_UI?.ActiveSelf != true && l.SLP_ABORT_UI?.ActiveSelf != true);
        }

        static bool Ticked(SLEEP_LOGIC l) =>
            l.MORNING_TOGGLE?.IsOn == true
            || l.DINNER_TOGGLE?.IsOn == true
            || l.EVENING_TOGGLE?.IsOn == true
            || l.NIGHT_TOGGLE?.IsOn == true
            || l.ALL_TIME_TOGGLE?.IsOn == true;

        static void Show(Node? note, bool on)
        {
            if (note != null && note.ActiveSelf != on)
                note.SetActive(on);
        }
    }

    /// <summary>The panel's close cross shows only while the get-up button does.</summary>
    sealed class CrossWhileAwake : Component
    {
        public Node Quit = null!;
        public Node? Cross;

        protected override void OnFrame()
        {
            if (Cross != null && Cross.ActiveSelf != Quit.ActiveSelf)
                Cross.SetActive(Quit.ActiveSelf);
        }
    }
}
