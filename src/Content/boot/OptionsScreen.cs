/*
 * Builds the options screen, hidden, and returns an object through which a manager drives it.
 * Build lays a shade, a panel, a row of tabs and four pages on the canvas; the tabs and the close
 * only call the Actions they were given, so choosing the page to show and colouring the tabs is
 * the manager's work. Each page method gets an options component, connects its rows to steppers or
 * sliders and hands it the notices it needs. A click then runs from the widget to that component,
 * which holds the labels and buttons it was given.
 */
using VezRanger.Content.Kit;
using VezRanger.Content.Kit.UI;
using VezRanger.Engine;
using VezRanger.Engine.UI;
using VezRanger.Game;
using VezRanger.Game.Boot;
using VezRanger.Game.Core;
using VezRanger.Game.Phone;

namespace VezRanger.Content.Boot;

/// <summary>
/// The options screen: tabs over the graphics, sound, gameplay and control pages, each a grid of steppers in two columns
/// that scrolls when it is taller than the window; the gameplay page ends with the save file's export and import. The
/// window is as tall as the page in play, its top where the tallest page puts it, so the tabs stay still.
/// </summary>
public sealed class OptionsScreen
{
    public static readonly Text Title = new("Настройки", "Options");
    public static readonly Text GraphicsTab = new("Графика", "Graphics");
    public static readonly Text SoundTab = new("Звук", "Sound");
    public static readonly Text GameplayTab = new("Игровой процесс", "Gameplay");
    public static readonly Text ControlTab = new("Управление", "Controls");

    /// <summary>
    /// Filled by Build, like the other fields marked null!, so an instance made with new alone
    /// isn't usable. Root is the shade; turning it on or off shows or hides the whole screen except
    /// its notices, which are built on the canvas and not inside the panel.
    /// </summary>
    public Node Root = null!;
    public GRAPHICS_OPTIONS Graphics = null!;
    public SOUND_OPTIONS Sound = null!;
    public GAMEPLAY_OPTIONS Gameplay = null!;
    public CONTROL_OPTIONS Control = null!;
    public Label GraphicsTabText = null!;
    public Label SoundTabText = null!;
    public Label GameplayTabText = null!;
    public Label ControlTabText = null!;

    /// <summary>The window's title, which names the page in play.</summary>
    public Label? TitleText;

    /// <summary>What the screen's tabs and its close ask of the scene's manager.</summary>
    public sealed record Actions(Action Graphics, Action Sound, Action Gameplay, Action Control, Action Close);

    /// <summary>The sound page's second column, under its steppers, where the menu adds its radio test.</summary>
    public Node SoundExtras = null!;

    /// <summary>
    /// Limits only the scrolled rows, not what a page adds below them; the danger line and the save
    /// row come on top of this height.
    /// </summary>
    const float PageHeight = 470;
    const float FooterHeight = UiLook.ControlHeight;
    /// <summary>
    /// Two cells and the 24 between them take 928 of the panel's 980, which leaves 52 for side
    /// padding. The sound page gives its columns the same width and gap, to match the grids.
    /// </summary>
    const float CellWidth = 452;
    const float RowHeight = UiLook.ControlHeight + 2;
    const float RowSpacing = 6;
    const float ScrollPadding = 4;

    // Padding, header and tabs above the page, the page with its footer, and the padding below.
    const float TallestWindow =
        16 + 40 + UiLook.Gap + 40 + UiLook.Gap + 1 + UiLook.Gap + PageHeight + UiLook.Gap + FooterHeight + UiLook.Padding;

    /// <summary>
    /// The screen comes back still hidden, and its pages aren't hidden one by one, so the manager
    /// must choose a page when it opens Root. The click sound goes to the graphics, gameplay and
    /// control components; the tabs play their own.
    /// </summary>
    public static OptionsScreen Build(Node canvas, Actions act, AudioClip click)
    {
        var s = new OptionsScreen();
        var shade = Widgets.Shade(canvas, "Options");
        // Hidden while it is built, so that no page refreshes (and applies) before it is opened.
        shade.SetActive(false);
        s.Root = shade;
        var panel = Panel.Create(shade, "Options panel", Title, 980);
        // Hangs the window by its top edge, half of the tallest height above the canvas's centre.
        // Were it centred instead, a page 100 shorter would move the tabs down by 50.
        panel.Root.GetComponent<UiRect>()!.Place(Anchor.Center, new(980, 0), new(0, -TallestWindow / 2), Anchor.Top);
        panel.OnClose = act.Close;
        s.TitleText = panel.Title;
        var tabs = Widgets.Box(panel.Content, "Tabs");
        // Counted in TallestWindow as the second 40, just as the line under the tabs is counted by
        // the 1; a change here belongs there too.
        tabs.GetComponent<UiRect>()!.Height = 40;
        tabs.AddComponent(Stack.Row(6, fillCross: true));
        s.GraphicsTabText = Tab(tabs, GraphicsTab, Icons.Television, act.Graphics);
        s.SoundTabText = Tab(tabs, SoundTab, Icons.VolumeHigh, act.Sound);
        s.GameplayTabText = Tab(tabs, GameplayTab, Icons.Cog, act.Gameplay);
        s.ControlTabText = Tab(tabs, ControlTab, Icons.GamepadVariant, act.Control);
        Widgets.Rule(panel.Content, name: "Line");

        s.Graphics = GraphicsPage(panel.Content, canvas, click);
        (s.Sound, s.SoundExtras) = SoundPage(panel.Content);
        s.Gameplay = GameplayPage(panel.Content, canvas, click);
        s.Control = ControlPage(panel.Content, canvas, click);
        return s;
    }

    /// <summary>A tab whose caption the manager colours: orange when chosen, beige otherwise.</summary>
    static Label Tab(Node row, Text caption, int icon, Action open)
    {
        var tab = Widgets.Box(row, "Tab " + caption.Current);
        tab.GetComponent<UiRect>()!.AutoWidth = true;
        var bg = tab.AddComponent(new Image { Color = Rgba.Clear, CornerRadius = 6 });
        tab.AddComponent(Stack.Row(8, new(16, 0), Align.Center));
        var b = tab.AddComponent(new Button { Target = bg, Colors = new(Rgba.Clear, new(1, 1, 1, 0.06f), new(1, 1, 1, 0.1f), Rgba.Clear) });
        // Only the icon is handed to the button for tinting; the word is left out because the
        // manager sets its colour.
        b.Tint(Widgets.Icon(tab, icon, 20));
        var label = Widgets.Word(tab, caption, UiLook.ButtonSize, MENU_MANAGER.Available, FontWeight.SemiBold);
        // Handlers run in the order they are added, so the sound is asked for before the manager
        // changes the page.
        b.Clicked += () => Widgets.Sound(b, Sounds.ClickSoft);
        b.Clicked += open;
        return label;
    }

    /// <summary>
    /// A page: a grid of <paramref name="cells"/> in two columns, as tall as its rows up to the window's limit and
    /// scrolled beyond it, with what the page adds below.
    /// </summary>
    static (Node Page, Node Grid) Page(Node parent, string name, int cells)
    {
        var page = Widgets.Column(parent, name);
        // Rounds up, so an odd cell gets a row of its own: 9 cells make 5 rows, 18 make 9. The
        // count must match what the caller puts in the grid, since the view's height comes from it
        // and not from the children.
        int rows = (cells + 1) / 2;
        var view = Widgets.Box(page, "View");
        // With 9 rows the gaps take 48 and the padding 8, so the view reaches its limit of 470,
        // and the rows scroll, once RowHeight is over 46.
        view.GetComponent<UiRect>()!.Height = MathF.Min(PageHeight, rows * RowHeight + (rows - 1) * RowSpacing + 2 * ScrollPadding);
        view.AddComponent(new Image { Color = Rgba.Clear });
        var scroll = view.AddComponent<ScrollList>();
        scroll.Stack.Padding = new(0, ScrollPadding, 10, ScrollPadding);
        var grid = Widgets.Box(scroll.Content, "Rows");
        grid.GetComponent<UiRect>()!.AutoHeight = true;
        grid.AddComponent(
            new Grid
            {
                CellSize = new(CellWidth, RowHeight),
                Spacing = new(24, RowSpacing),
                Columns = 2,
            }
        );
        return (page, grid);
    }

    /// <summary>A stepper row whose arrows step the page's row.</summary>
    static void Stepper(Node grid, OptionsPage page, Func<OptionRow> row, Text caption)
    {
        // The arrows call row() at each click, while the widgets are given to the row only once,
        // below. So the page must have its rows ready when it is constructed and keep the same
        // objects: a row put in later would be stepped without a label to show it.
        var (_, left, value, right) = Kit.UI.Stepper.Arrows(grid, caption, () => page.StepLeft(row()), () => page.StepRight(row()), 170);
        var r = row();
        (r.LeftButton, r.Text, r.RightButton) = (left, value, right);
    }

    /// <summary>A notice that stays hidden until the page shows it; its button only closes it.</summary>
    static Node Notice(Node canvas, Text title, Text body, Action? closed = null)
    {
        var n = Dialogs.Notice(canvas, title, body, ProfilePanel.GotIt, closed).Root;
        n.SetActive(false);
        return n;
    }

    /// <summary>
    /// The component is made first, as the rows live in it, and is attached to the page last, when
    /// its rows, danger line and notice are set, so nothing it does on being attached can meet a
    /// missing widget. The gameplay and control pages keep the same order.
    /// </summary>
    static GRAPHICS_OPTIONS GraphicsPage(Node parent, Node canvas, AudioClip click)
    {
        var (page, grid) = Page(parent, "Graphics page", 14);
        var g = new GRAPHICS_OPTIONS { UI_CLICK = click };
        Stepper(grid, g, () => g.RES_, OptionCaptions.Resolution);
        Stepper(grid, g, () => g.SHADOWS_, OptionCaptions.Shadows);
        Stepper(grid, g, () => g.TEX_, OptionCaptions.Textures);
        Stepper(grid, g, () => g.FILTER_, OptionCaptions.Filter);
        Stepper(grid, g, () => g.DRAW_, OptionCaptions.Draw);
        Stepper(grid, g, () => g.GROUND_, OptionCaptions.Ground);
        Stepper(grid, g, () => g.LEAVES_, OptionCaptions.Leaves);
        Stepper(grid, g, () => g.RAYS_, OptionCaptions.SunRays);
        Stepper(grid, g, () => g.PHYSIC_, OptionCaptions.Physics);
        Stepper(grid, g, () => g.FPSLOCK_, OptionCaptions.FpsLock);
        Stepper(grid, g, () => g.MIRRORS_, OptionCaptions.Mirrors);
        Stepper(grid, g, () => g.DROPS_, OptionCaptions.Drops);
        Stepper(grid, g, () => g.MUD_, OptionCaptions.Mud);
        Stepper(grid, g, () => g.MOTION_BLUR_, OptionCaptions.MotionBlur);
        var danger = Widgets.Row(page, "Danger");
        Widgets.Icon(danger, Icons.Alert, 20, UiLook.Bad);
        Widgets.Word(danger, OptionCaptions.Danger, UiLook.SmallSize, UiLook.Bad);
        g.DANGER_PERFOMANCE_UI = danger;
        g.PERFOMANCE_UI = Notice(canvas, OptionCaptions.PerformanceTitle, OptionCaptions.PerformanceBody, () => g.CLOSE_NOTIFICATION());
        page.AddComponent(g);
        return g;
    }

    /// <summary>The sound page: the volumes down the left, the steppers down the right.</summary>
    static (SOUND_OPTIONS, Node) SoundPage(Node parent)
    {
        // Doesn't use the Page grid, so it neither counts cells nor gets a scrolled view, and has
        // to fit the window by itself.
        var page = Widgets.Column(parent, "Sound page");
        var columns = Widgets.Row(page, "Columns", 24);
        columns.GetComponent<Stack>()!.CrossAlign = Align.Start;
        var volumes = Widgets.Column(columns, "Volumes", 14);
        var steppers = Widgets.Column(columns, "Steppers", 14);
        foreach (var column in new[] { volumes, steppers })
        {
            var r = column.GetComponent<UiRect>()!;
            r.AutoWidth = false;
            r.Width = CellWidth;
        }
        return (Content.Sound.SoundOptionsPage.Build(page, volumes, steppers), steppers);
    }

    static GAMEPLAY_OPTIONS GameplayPage(Node parent, Node canvas, AudioClip click)
    {
        var (page, grid) = Page(parent, "Gameplay page", 18);
        var p = new GAMEPLAY_OPTIONS { UI_CLICK = click };
        Stepper(grid, p, () => p.LANG_, OptionCaptions.Language);
        Stepper(grid, p, () => p.ROT_, OptionCaptions.CamRot);
        Stepper(grid, p, () => p.CAM_POS_, OptionCaptions.CamView);
        Stepper(grid, p, () => p.RETURN_, OptionCaptions.CamReturn);
        Stepper(grid, p, () => p.SALOON_, OptionCaptions.SaloonCam);
        Stepper(grid, p, () => p.HANDS_, OptionCaptions.Hands);
        Stepper(grid, p, () => p.HUD_, OptionCaptions.HudScale);
        Stepper(grid, p, () => p.HUD2_, OptionCaptions.UiScale);
        Stepper(grid, p, () => p.SIDE_, OptionCaptions.SidePanel);
        Stepper(grid, p, () => p.INDICATOR_, OptionCaptions.Indicators);
        Stepper(grid, p, () => p.TIME_, OptionCaptions.DayLength);
        Stepper(grid, p, () => p.STARTPOS_, OptionCaptions.StartPos);
        Stepper(grid, p, () => p.TRAFFIC_, OptionCaptions.Traffic);
        Stepper(grid, p, () => p.EVENTS_, OptionCaptions.RoadEvents);
        Stepper(grid, p, () => p.ANIMAL_, OptionCaptions.Animals);
        Stepper(grid, p, () => p.BULLET_, OptionCaptions.BulletTime);
        Stepper(grid, p, () => p.HELP_, OptionCaptions.Hints);
        Stepper(grid, p, () => p.FPS_, OptionCaptions.FpsMeter);
        // The flags beside the language's value.
        var lang = p.LANG_.Text!.Node.Parent!.Parent!;
        // The row is found two levels above the value's label, so this needs the language stepper
        // built first and depends on how Stepper.Arrows nests its nodes. English goes in at index
        // 1, then Russian at 2, behind whatever stands first.
        p.ENG_ = Flag(lang, Flags.English, 1);
        p.RUS_ = Flag(lang, Flags.Russian, 2);

        var file = Widgets.Box(page, "Save file");
        file.GetComponent<UiRect>()!.Height = UiLook.ControlHeight;
        file.AddComponent(Stack.Row(UiLook.Gap, fillCross: true));
        Widgets.Icon(file, Icons.ContentSave, 22);
        p.LSS_TEXT = Widgets.Word(file, "", UiLook.SmallSize, UiLook.BrightBeige).Flex();
        p.EXPORT_BTN = Widgets.Button(file, OptionCaptions.Export, () => p.EXPORT(), Icons.Upload);
        p.EXPORT_TXT = p.EXPORT_BTN.Node.GetComponentInChildren<Label>()!;
        p.IMPORT_BTN = Widgets.Button(file, OptionCaptions.Import, () => p.IMPORT(), Icons.Download);
        p.IMPORT_TXT = p.IMPORT_BTN.Node.GetComponentInChildren<Label>()!;
        p.Files = new GameFileDialogs(canvas);
        p.SAVE_EXPORT_UI = Notice(canvas, OptionCaptions.ExportedTitle, OptionCaptions.ExportedBody);
        p.IMPORT_WRONG_UI = Notice(canvas, OptionCaptions.WrongTitle, OptionCaptions.WrongBody);
        var busy = Dialogs.Dialog(canvas, OptionCaptions.ImportTitle, OptionCaptions.ImportBusy);
        busy.Root.SetActive(false);
        // Despite the similar names, this one is the wait dialog, and IMPORT_SUCCES_UI is the one
        // for the end of the import.
        p.IMPORT_SUCCES_UI2 = busy.Root;
        var done = Dialogs.Dialog(
            canvas,
            OptionCaptions.ImportTitle,
            OptionCaptions.ImportDone,
            new Choice(OptionCaptions.QuitNow, () => p.RESTART_GAME(), Icons.ExitRun, Main: true)
        );
        // Closing does the same as the button, so neither is a plain way back to the options.
        done.OnClose = () => p.RESTART_GAME();
        done.Root.SetActive(false);
        p.IMPORT_SUCCES_UI = done.Root;
        var problem = Dialogs.Notice(canvas, OptionCaptions.ProblemTitle, "", ProfilePanel.GotIt);
        // Relies on the body label's node being named "Text"; if there is none, First throws while
        // the screen is being built.
        p.FILE_PROBLEM_TXT = problem.Root.GetComponentsInChildren<Label>().First(l => l.Node.Name == "Text");
        problem.Root.SetActive(false);
        p.FILE_PROBLEM_UI = problem.Root;
        page.AddComponent(p);
        return p;
    }

    /// <summary>
    /// Adds the flag to the row, then moves it to the given place among the children. It takes no
    /// pointer hits, so it can't get in the way of the arrows.
    /// </summary>
    static Image Flag(Node row, Texture flag, int at)
    {
        var n = Widgets.Box(row, "Flag");
        n.GetComponent<UiRect>()!.Size = new(30, 20);
        n.SetSiblingIndex(at);
        return n.AddComponent(
            new Image
            {
                Texture = flag,
                CornerRadius = 3,
                RaycastTarget = false,
            }
        );
    }

    static CONTROL_OPTIONS ControlPage(Node parent, Node canvas, AudioClip click)
    {
        // Five steppers and four sliders share the grid, so the count is 9; a row added below has
        // to raise it.
        var (page, grid) = Page(parent, "Control page", 9);
        var c = new CONTROL_OPTIONS { UI_CLICK = click };
        Stepper(grid, c, () => c.CONTROL_STYLE_, OptionCaptions.ControlStyle);
        Stepper(grid, c, () => c.GEAR_, OptionCaptions.Gear);
        Stepper(grid, c, () => c.DEEP_, OptionCaptions.PedalSpeed);
        Stepper(grid, c, () => c.DOWN_, OptionCaptions.DownButton);
        Stepper(grid, c, () => c.ALTFIRE_, OptionCaptions.AltFire);
        (c.SENS_CAM_CAR, c.CAMSENSE_CAR_PERCENT) = Sensitivity(grid, OptionCaptions.SensCar, c.CHANGE_CAM_SENSE_CAR);
        (c.SENS_CAM_PLAYER, c.CAMSENSE_PLAYER_PERCENT) = Sensitivity(grid, OptionCaptions.SensPlayer, c.CHANGE_CAM_SENSE_PLAYER);
        (c.SENS_CAM_AIM, c.CAMSENSE_AIM_PERCENT) = Sensitivity(grid, OptionCaptions.SensAim, c.CHANGE_AIM_SENSE_PLAYER);
        (c.SENS_ACS, c.CAMSENSE_ACS_PERCENT) = Sensitivity(grid, OptionCaptions.SensTilt, c.CHANGE_CAM_SENSE_ACS);
        c.MGEAR_UI = Notice(canvas, OptionCaptions.ManualTitle, OptionCaptions.ManualBody, () => c.CLOSE_NOTIFIATION());
        page.AddComponent(c);
        return c;
    }

    /// <summary>
    /// The pair goes straight into the component's slider and percent fields. The slider runs from
    /// 0.05 to 1, so it can't bring the sensitivity down to zero, and starts at 0.5, which the
    /// label's "50 %" matches until the component sets its own value.
    /// </summary>
    static (Slider, Label) Sensitivity(Node grid, Text caption, Action<float> changed)
    {
        var row = Widgets.Box(grid, "Slider " + caption.Current);
        row.AddComponent(Stack.Row(10));
        // Takes what the fixed parts leave: 452 less 180, 62 and two gaps of 10 is 190.
        var c = Widgets.Word(row, caption).Flex();
        c.MinSize = 12;
        var slider = Widgets.Slider(row, 0.05f, 1, 0.5f, changed).Wide(180);
        var percent = Widgets.Word(row, "50 %", UiLook.BodySize, UiLook.BrightBeige, FontWeight.SemiBold).Wide(62);
        percent.Align = Align.End;
        return (slider, percent);
    }
}
