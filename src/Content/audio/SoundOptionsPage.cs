/*
 * Builds the sound settings and wires them to one SOUND_OPTIONS component. Both Build overloads
 * end in the one with three nodes, where Volume and Stepper make the controls and return them as
 * tuples that go straight into the component's fields, while the component's own methods serve as
 * the callbacks. InPhone puts the same page into the phone and hands it to the phone's manager.
 * RadioTest is a separate step that needs the component returned by Build, because it fills
 * further fields on it.
 */
using VezRanger.Content.Kit;
using VezRanger.Content.Kit.UI;
using VezRanger.Content.Phone;
using VezRanger.Engine;
using VezRanger.Engine.UI;
using VezRanger.Game.Core;
using VezRanger.Game.Phone;
using VezRanger.Game.Radio;

namespace VezRanger.Content.Sound;

/// <summary>The sound page: the four volumes with their percentages, and the three steppers.</summary>
public static class SoundOptionsPage
{
    /// <summary>
    /// Russian comes first, English second. Volume and Stepper also put the English wording into
    /// node names, so rewording a caption renames its node.
    /// </summary>
    static readonly Text Title = new("Громкость", "Volume");
    static readonly Text Master = new("Общая громкость", "Master volume");
    static readonly Text Radio = new("Радио", "Radio");
    static readonly Text Engine = new("Двигатель", "Engine");
    static readonly Text Race = new("Музыка гонок", "Race music");
    static readonly Text Cache = new("Кэш радио", "Radio cache");
    static readonly Text Quad = new("Музыка на квадроцикле", "Music on the quad bike");
    static readonly Text Climb = new("Музыка экспедиции", "Expedition music");

    static readonly Text Test = new("Тестировать", "Test");
    static readonly Text EndTest = new("Завершить тест", "End test");
    static readonly Text TestCaption = new("Онлайн радио", "Online radio");

    /// <summary>Builds the page inside <paramref name="body"/>; <paramref name="page"/> carries its component.</summary>
    public static SOUND_OPTIONS Build(Node page, Node body) => Build(page, body, body);

    /// <summary>Builds the page with its volumes in one column and its steppers in another.</summary>
    public static SOUND_OPTIONS Build(Node page, Node volumes, Node steppers)
    {
        var body = volumes;
        // The component has to exist before the controls, because the sliders and buttons take its
        // methods as callbacks.
        var o = new SOUND_OPTIONS
        {
            UI_CLICK = Sounds.Click,
            ClickSource = page.AddComponent(new AudioSource { SpatialBlend = 0, PlayOnEnable = false }),
        };
        (o.MAIN_VOLUME_SLD, o.MAINVOL_PERCENT) = Volume(body, Icons.VolumeHigh, Master, o.CNANGE_MAINVOLUME);
        (o.RADIO_VOL_SLD, o.RADIOVOL_PERCENT) = Volume(body, Icons.Radio, Radio, o.CNANGE_RADIOVOLUME);
        (o.ENGINE_VOL_SLD, o.ENGINEVOL_PERCENT) = Volume(body, Icons.Engine, Engine, o.CNANGE_ENGINEVOLUME);
        (o.RACEVOL_SLD, o.RACEVOL_PERCENT) = Volume(body, Icons.FlagCheckered, Race, o.CNANGE_RACEVOLUME);
        (o.CACHE_BUT_LEFT, o.CACHE_BUT_RIGHT, o.CACHE_TXT) = Stepper(steppers, Cache, o.CACHE_LEFT, o.CACHE_RIGHT);
        (o.ATV_BUT_LEFT, o.ATV_BUT_RIGHT, o.ATV_TXT) = Stepper(steppers, Quad, o.ATV_LEFT, o.ATV_RIGHT);
        (o.CLIMB_BUT_LEFT, o.CLIMB_BUT_RIGHT, o.CLIMB_TXT) = Stepper(steppers, Climb, o.CLIMB_LEFT, o.CLIMB_RIGHT);
        // Joins the page only after the controls are stored, so that whatever runs on adding it
        // finds them in place.
        page.AddComponent(o);
        return o;
    }

    /// <summary>The page inside the phone, opened from its settings.</summary>
    public static void InPhone(Node area, PHONE_MANAGER pm)
    {
        // Declared ahead because the closing lambda needs the variable that the same call assigns.
        // The lambda reads it when it runs, so it sees the finished page and not this null.
        Node? page = null;
        (page, var body) = PhoneLook.Page(area, "Volume", Title, () => pm.CloseSubPage(page!));
        Build(page, body);
        pm.PHONE_OPTIONS_VOLUME_MENU = page;
    }

    /// <summary>
    /// The menu's radio test under the steppers: a button that plays the next station over the silenced menu music,
    /// one that ends the test, and a line that says whether the station buffers, plays or gives no sound.
    /// </summary>
    public static void RadioTest(SOUND_OPTIONS o, Node body, AudioSource menuMusic)
    {
        var block = Widgets.Column(body, "Radio test", 6);
        var head = Widgets.Row(block, "Head", 6);
        head.GetComponent<UiRect>()!.AutoWidth = false;
        Widgets.Icon(head, Icons.Radio, 18, UiLook.Orange);
        Widgets.Word(head, TestCaption, 14, UiLook.BrightBeige, FontWeight.SemiBold);
        var radio = block.AddChild("Online radio");
        // Stations asks the hub anew on each call and gives the last of its lists: with three
        // lists the third, with none an empty one.
        var player = radio.AddComponent(
            new TestRadioPlayer
            {
                Source = radio.AddComponent(new AudioSource { SpatialBlend = 0, PlayOnEnable = false }),
                Stations = () => RadioHub.Stations().Lists is [.., var fullest] ? fullest : [],
            }
        );
        radio.SetActive(false);
        var test = Widgets.Button(block, Test, o.TEST_RADIO, Icons.Play, height: 40);
        var end = Widgets.Button(block, EndTest, o.END_RADIO, Icons.Stop, height: 40);
        // The test button shows at first and the end button is hidden; the component gets both
        // nodes and so can swap them.
        end.Node.SetActive(false);
        o.TEST_TXT = Widgets.Text(block, "", 13, UiLook.Beige);
        (o.SMP, o.ONLINE_RADIO, o.TEST_RADIO_OBJ, o.END_RADIO_OBJ, o.MAIN_MUSIC) = (player, radio, test.Node, end.Node, menuMusic);
    }

    static (Slider, Label) Volume(Node body, int icon, Text caption, Action<float> changed)
    {
        var block = Widgets.Column(body, "Volume " + caption.En, 0);
        var head = Widgets.Row(block, "Head", 6, Align.Center);
        head.GetComponent<UiRect>()!.AutoWidth = false;
        Widgets.Icon(head, icon, 18, UiLook.Orange);
        Widgets.Word(head, caption, 14, UiLook.BrightBeige, FontWeight.SemiBold).Flex();
        var percent = Widgets.Word(head, "", 14, UiLook.Orange, FontWeight.Bold);
        // The slider runs from 0 to 1, so the callback gets a fraction and not a percentage; 0.5
        // is only the position it is built with.
        var slider = Widgets.Slider(block, 0, 1, 0.5f, changed);
        return (slider, percent);
    }

    /// <summary>
    /// Returns left, right, value, although the value stands between the buttons in the row. Both
    /// buttons have the same type, so swapping them in a caller's tuple would still compile and mix
    /// up the arrows.
    /// </summary>
    static (Button, Button, Label) Stepper(Node body, Text caption, Action left, Action right)
    {
        var row = Widgets.Row(body, "Stepper " + caption.En, 6, Align.Center);
        row.GetComponent<UiRect>()!.AutoWidth = false;
        Widgets.Text(row, caption, 13, UiLook.BrightBeige).Flex();
        var l = Widgets.IconButton(row, Icons.ChevronLeft, left, size: 32);
        // The set width keeps the right arrow in place when the value's text grows or shrinks.
        var value = Widgets.Word(row, "", 13, UiLook.Orange, FontWeight.Bold).Wide(86);
        value.Align = Align.Center;
        var r = Widgets.IconButton(row, Icons.ChevronRight, right, size: 32);
        return (l, r, value);
    }
}
