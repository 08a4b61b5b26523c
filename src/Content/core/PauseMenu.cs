/*
 * Builds the pause canvas in one pass: the menu panel on its dimmed root, the save, result and
 * quit dialogs, the skill screen and a black cover, each of them hidden at the end. Nothing here
 * changes the game itself. A click looks the hub up through gm at that moment and calls one of its
 * methods, so a click while there is no hub does nothing. The nodes and labels go back in Parts
 * for their holder to show, hide and fill. GivesWayToDialogs links the panel and the dialogs by
 * polling them each frame.
 */
using VezRanger.Content.Kit.UI;
using VezRanger.Engine;
using VezRanger.Engine.UI;
using VezRanger.Game.Core;

namespace VezRanger.Content.Core;

/// <summary>
/// The pause menu: resume, save and quit, the skill points waiting to be spent, and the task line; with its save and
/// quit dialogs. Escape closes whatever is open on it.
/// </summary>
public static class PauseMenu
{
    public const float Width = 600;

    static readonly Text Title = new("Пауза", "Pause");
    public static readonly Text Resume = new("Продолжить", "Resume");
    static readonly Text Save = new("Сохранить", "Save");
    static readonly Text Quit = new("В меню", "Main menu");
    static readonly Text Tasks = new("Задания", "Tasks");
    static readonly Text PointsWaiting = new("Очки навыка:", "Skill points:");
    static readonly Text NoPoints = new("Все очки навыка распределены", "No unused skill points");
    static readonly Text Skills = new("Навыки", "Skills");
    static readonly Text SaveTitle = new("Сохранение", "Save the game");
    static readonly Text SaveAsk = new(
        "Сохранить игру? Прежнее сохранение будет заменено.",
        "Save the game? The previous save will be replaced."
    );
    static readonly Text LastSave = new("Последнее сохранение", "Last save");
    static readonly Text SaveDone = new("Сохранение", "Saving");
    static readonly Text Cancel = new("Отмена", "Cancel");
    static readonly Text Ok = new("Хорошо", "OK");
    static readonly Text QuitTitle = new("Выход в меню", "Quit to the menu");
    static readonly Text QuitYes = new("Выйти", "Quit");

    /// <summary>
    /// Many members share the type Node or Label, so the compiler won't notice two of them swapped;
    /// keep this order in step with the return in Build. WireSkills differs from the rest: it has
    /// to be called with the hub to hand the skill screen's nodes over.
    /// </summary>
    public sealed record Parts(
        Node Root,
        Node TaskCenter,
        Node TaskList,
        Node NoTasks,
        Button SaveButton,
        Node SaveWaits,
        Label SaveWaitsText,
        Node PointsShown,
        Node NoPointsShown,
        Label Points,
        Node SaveDialog,
        Label LastSaveStamp,
        Node SaveResult,
        Label SaveResultText,
        Node QuitDialog,
        Label QuitText,
        Node Black,
        Action<GAME_MANAGER> WireSkills
    );

    /// <summary>Builds the menu on its own canvas over the HUD; <paramref name="gm"/> is the hub that handles it.</summary>
    public static Parts Build(Scene scene, Func<GAME_MANAGER?> gm)
    {
        // Sort order 20 puts the pause canvas under the pad pointer and the fader, which use 100.
        var canvas = Widgets.Canvas(scene, "Pause canvas", sortOrder: 20);
        var root = Widgets.Shade(canvas, "Pause");
        // The panel is made with closable off, so the way out by Escape hangs on the root and does
        // the same as the Resume button.
        root.AddComponent(new Closable { OnClose = () => gm()?.RESUME_() });
        var panel = Panel.Create(root, "Pause menu", Title, Width, closable: false);

        var buttons = Widgets.Box(panel.Content, "Buttons");
        buttons.GetComponent<UiRect>()!.Height = UiLook.ControlHeight;
        buttons.AddComponent(Stack.Row(UiLook.Gap, fillCross: true));
        var resume = Widgets.Button(buttons, Resume, () => gm()?.RESUME_(), Icons.Play).Flex();
        Dialogs.MakeMain(resume);
        var save = Widgets.Button(buttons, Save, () => gm()?.PAUSE_SAVEGAME_(), Icons.ContentSave).Flex();
        Widgets.Button(buttons, Quit, () => gm()?.PAUSE_QUIT_GAME_(), Icons.ExitRun).Flex();
        // While the save button waits, the line under it says what for.
        var waits = Widgets.Row(panel.Content, "Save waits", 8, Align.Center);
        Widgets.Icon(waits, Icons.Information, 20, UiLook.Orange);
        var why = Widgets.Text(waits, "", UiLook.SmallSize + 1, UiLook.Beige);
        // The text gets what the row leaves it: 600 less the padding on both sides, less 28 for
        // the icon's 20 and the row's spacing of 8.
        why.Node.GetComponent<UiRect>()!.Width = Width - 2 * UiLook.Padding - 28;
        waits.SetActive(false);

        var skillLine = Widgets.Box(panel.Content, "Skill line");
        skillLine.GetComponent<UiRect>()!.Height = UiLook.ControlHeight;
        skillLine.AddComponent(Stack.Row(8, align: Align.Center));
        var points = Widgets.Row(skillLine, "Skill points", 8, Align.Center);
        // The star of points waiting to be spent turns slowly, on the frozen game's real time.
        Widgets
            .Icon(points, Icons.Star, 20, UiLook.Orange)
            .Node.AddComponent(new Game.World.rotate2 { axis = new System.Numerics.Vector3(0, 0, -45) });
        Widgets.Word(points, PointsWaiting, UiLook.BodySize, UiLook.Beige);
        var count = Widgets.Word(points, "0", UiLook.BodySize, UiLook.Orange, FontWeight.Bold);
        var noPoints = Widgets.Word(skillLine, NoPoints, UiLook.BodySize, UiLook.DimBeige).Node;
        // An empty flexible cell takes up the spare width, which pushes the Skills button to the
        // right end whichever points text is shown.
        Widgets.Box(skillLine, "Gap").GetComponent<UiRect>()!.Flexible = 1;
        Widgets.Button(skillLine, Skills, () => gm()?.OPEN_SKILLS(), Icons.ChartLine);

        var center = Widgets.Column(panel.Content, "Task centre", 8);
        Widgets.Text(center, Tasks, UiLook.BodySize + 2, UiLook.BrightBeige, FontWeight.SemiBold, name: "Tasks title");
        var (list, empty) = TaskLine.List(center);

        // The dialogs are children of the canvas and not of the root, so fading the panel leaves
        // them visible, and as they are added after the root they lie over it.
        var (saveDialog, stamp) = SaveDialog(canvas, gm);
        var (result, resultText) = SaveResult(canvas, gm);
        var (quit, quitText) = QuitDialog(canvas, gm);
        var skills = SkillScreen.Build(canvas, gm);
        // A dialog stands alone over the dimmed world: the pause menu's panel gives way while one is up.
        panel.Node.AddComponent(new GivesWayToDialogs { Dialogs = [saveDialog, result, quit] });

        // Added last on the canvas, so that when shown it covers the menu, the dialogs and the
        // skill screen.
        var black = Widgets.Box(canvas, "Black");
        black.GetComponent<UiRect>()!.Stretch();
        black.AddComponent(new Image { Color = Rgba.Black });
        black.SetActive(false);
        root.SetActive(false);
        return new(
            root,
            center,
            list,
            empty,
            save,
            waits,
            why,
            points,
            noPoints,
            count,
            saveDialog,
            stamp,
            result,
            resultText,
            quit,
            quitText,
            black,
            skills
        );
    }

    /// <summary>
    /// The cross and Cancel end in the same hub call, so only the Save button saves. The stamp is
    /// created empty and returned, to be filled by the holder of Parts.
    /// </summary>
    static (Node, Label) SaveDialog(Node canvas, Func<GAME_MANAGER?> gm)
    {
        var (shade, panel) = Modal(canvas, SaveTitle, () => gm()?.PAUSE_CANCEL_SAVE_GAME_());
        Widgets.Text(panel.Content, SaveAsk);
        var row = Widgets.Row(panel.Content, "Last save", 6);
        Widgets.Word(row, LastSave, UiLook.SmallSize, UiLook.DimBeige);
        var stamp = Widgets.Word(row, "", UiLook.SmallSize, UiLook.Beige, FontWeight.SemiBold);
        Choices(panel, (Cancel, () => gm()?.PAUSE_CANCEL_SAVE_GAME_(), false), (Save, () => gm()?.PAUSE_ACCEPT_SAVE_GAME(), true));
        return (shade, stamp);
    }

    static (Node, Label) SaveResult(Node canvas, Func<GAME_MANAGER?> gm)
    {
        var (shade, panel) = Modal(canvas, SaveDone, () => gm()?.PAUSE_CLOSE_SAVED_GAME());
        var text = Widgets.Text(panel.Content, "", UiLook.BodySize, UiLook.BrightBeige);
        Choices(panel, (Ok, () => gm()?.PAUSE_CLOSE_SAVED_GAME(), true));
        return (shade, text);
    }

    /// <summary>
    /// Cancel carries the main mark here, the reverse of the save dialog, so the emphasised choice
    /// is the one that stays in the game.
    /// </summary>
    static (Node, Label) QuitDialog(Node canvas, Func<GAME_MANAGER?> gm)
    {
        var (shade, panel) = Modal(canvas, QuitTitle, () => gm()?.PAUSE_CANCEL_QUIT_GAME_());
        // The question is written as the dialog opens: it warns of more while the game can't be saved.
        var ask = Widgets.Text(panel.Content, "");
        Choices(panel, (Cancel, () => gm()?.PAUSE_CANCEL_QUIT_GAME_(), true), (QuitYes, () => gm()?.PAUSE_ACCEPT_QUIT_GAME(), false));
        return (shade, ask);
    }

    /// <summary>A hidden dialog over the pause menu; Escape and its cross do <paramref name="close"/>.</summary>
    static (Node Shade, Panel Panel) Modal(Node canvas, Text title, Action close)
    {
        var shade = Widgets.Shade(canvas, "Dialog " + title.En);
        var panel = Panel.Create(shade, "Window", title, 500, color: UiLook.Window);
        panel.OnClose = close;
        // The panel's node may carry its own Closable; if so it gets the same action, so that
        // Escape and the cross can't end differently. Without one this is skipped.
        if (panel.Node.GetComponent<Closable>() is { } c)
            c.OnClose = close;
        shade.SetActive(false);
        return (shade, panel);
    }

    static void Choices(Panel panel, params (Text Caption, Action Act, bool Main)[] choices)
    {
        var row = Widgets.Box(panel.Content, "Choices");
        row.GetComponent<UiRect>()!.Height = UiLook.ControlHeight;
        row.AddComponent(Stack.Row(UiLook.Gap, fillCross: true));
        foreach (var (caption, act, main) in choices)
        {
            var b = Widgets.Button(row, caption, act).Flex();
            if (main)
                Dialogs.MakeMain(b);
        }
    }
}

/// <summary>Hides its panel from view while any of the dialogs over it is open; the panel stays open underneath.</summary>
public sealed class GivesWayToDialogs : Component
{
    public Node[] Dialogs = [];

    CanvasGroup group = null!;

    /// <summary>
    /// Reuses a CanvasGroup already on the node, so that two groups don't both set the panel's
    /// alpha.
    /// </summary>
    protected override void OnCreate() => group = Node.GetComponent<CanvasGroup>() ?? Node.AddComponent<CanvasGroup>();

    /// <summary>
    /// Only the alpha changes and the node stays active, so opening the save dialog gives 0 and
    /// closing it gives 1 again with nothing to restore. ActiveSelf reads the dialog's own switch,
    /// the one that Modal turns off at the start.
    /// </summary>
    protected override void OnFrame() => group.Alpha = Dialogs.Any(d => d.ActiveSelf) ? 0 : 1;
}
