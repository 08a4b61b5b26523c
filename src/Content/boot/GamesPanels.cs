/*
 * Builds the menu's windows for the games profile, the cloud save and the restore, and stores them
 * hidden on the MENU_MANAGER, whose methods answer the buttons and which holds the nodes to show.
 * Build runs once and makes the windows in the order a player meets them. Hidden, Busy, TextOf and
 * Mark shape the dialogs and their parts. The achievement and record screens differ from the rest:
 * FillsOnShow reruns their Fill each time they are enabled, so they read the current data of
 * GamesServiceManager.
 */
using VezRanger.Content.Kit.UI;
using VezRanger.Engine;
using VezRanger.Engine.UI;
using VezRanger.Game.Boot;
using VezRanger.Game.Core;
using VezRanger.Game.Platform;

namespace VezRanger.Content.Boot;

/// <summary>
/// The games profile of the menu: its panel with achievements, best scores and the cloud save, the cloud page, the
/// restore question and the notices of uploads and restores.
/// </summary>
public static class GamesPanels
{
    /// <summary>
    /// These are constant wordings, Russian first and English second. Some serve twice:
    /// Achievements and Records name both a button and the screen it belongs to, and Restore labels
    /// a button in two windows.
    /// </summary>
    public static readonly Text Profile = new("Игровой профиль", "Game profile");
    public static readonly Text SignIn = new("Войти в профиль", "Sign in");
    public static readonly Text Achievements = new("Достижения", "Achievements");
    public static readonly Text Records = new("Рекорды", "Best scores");
    public static readonly Text Cloud = new("Облачное сохранение", "Cloud save");
    public static readonly Text Upload = new("Сохранить в облако", "Save to the cloud");
    public static readonly Text Restore = new("Восстановить", "Restore");
    public static readonly Text Holds = new("В облаке есть сохранение", "The cloud holds a save");
    public static readonly Text Empty = new("Облачное хранилище пусто", "The cloud slot is empty");
    public static readonly Text Uploading = new("Сохранение отправляется в облако...", "Sending the save to the cloud...");
    public static readonly Text Uploaded = new("Сохранение в облаке", "The save is in the cloud");
    public static readonly Text UploadedBody = new(
        "Игра сохранена в облачную папку. Её можно восстановить здесь или на другом компьютере.",
        "The game is saved to the cloud folder. It can be restored here or on another computer."
    );
    public static readonly Text UploadFailed = new("Сохранить в облако не удалось", "The cloud save failed");
    public static readonly Text RestoreQuestion = new("Восстановить из облака?", "Restore from the cloud?");
    public static readonly Text RestoreBody = new(
        "Облачное сохранение заменит текущую игру и настройки на этом компьютере.",
        "The cloud save will replace the current game and the options on this computer."
    );
    public static readonly Text Restoring = new("Сохранение загружается из облака...", "Loading the save from the cloud...");
    public static readonly Text Restored = new("Сохранение восстановлено", "The save is restored");
    public static readonly Text RestoredBody = new(
        "Игра восстановлена из облака. Меню запустится заново.",
        "The game is restored from the cloud. The menu starts again."
    );
    public static readonly Text RestoreFailed = new("Восстановить не удалось", "The restore failed");
    static readonly Text Cancel = new("Отмена", "Cancel");
    static readonly Text Wait = new("Подождите", "Please wait");
    static readonly Text NoAchievements = new("Пока ни одного достижения", "No achievements yet");
    static readonly Text NoRecords = new("Пока ни одного рекорда", "No best scores yet");

    /// <summary>Builds the panels, hidden, and puts them on the manager.</summary>
    public static void Build(Node canvas, MENU_MANAGER m)
    {
        var profile = Panel.Create(Widgets.Shade(canvas, "Games profile"), "Window", Profile, 460);
        profile.OnClose = m.CLOSE_GAMES;
        m.ACHIV_BUTTON = Widgets.Button(profile.Content, Achievements, m.SHOW_ACHIV, Icons.Trophy);
        // The button's own label goes to the manager too, so that its text can be changed after
        // the build.
        m.ACHIV_TXT = m.ACHIV_BUTTON.Node.GetComponentInChildren<Label>();
        Widgets.Button(profile.Content, Records, m.SHOW_RECORDS, Icons.Medal);
        Widgets.Button(profile.Content, Cloud, m.OPEN_CLOUD_UI, Icons.CloudUpload);
        // The parent is the shade made for this window; storing it lets one switch hide the
        // backdrop and the window together.
        m.GAMES_SERVICES_UI = profile.Node.Parent!;

        var cloud = Panel.Create(Widgets.Shade(canvas, "Cloud"), "Window", Cloud, 520);
        cloud.OnClose = m.CLOSE_CLOUD;
        // The two marks are opposites, a full and an empty cloud slot. Both leave here active, so
        // the choice between them falls to whoever holds these fields.
        m.SAVE_CLOUD_ACTIVE = Mark(cloud.Content, Icons.Check, Holds, UiLook.Good);
        m.SAVE_CLOUD_NOACTIVE = Mark(cloud.Content, Icons.Information, Empty, UiLook.DimBeige);
        var row = Widgets.Box(cloud.Content, "Choices");
        row.GetComponent<UiRect>()!.Height = UiLook.ControlHeight;
        row.AddComponent(Stack.Row(UiLook.Gap, fillCross: true));
        Widgets.Button(row, Restore, m.LOAD_FROM_CLOUD, Icons.CloudDownload).Flex();
        Dialogs.MakeMain(Widgets.Button(row, Upload, m.SAVE_TO_CLOUD, Icons.CloudUpload).Flex());
        m.CLOUD_UI = cloud.Node.Parent!;

        m.SAVE_PROCESS_UI = Busy(canvas, Uploading);
        m.SAVECLOUD_SUCCES_UI = Hidden(Dialogs.Notice(canvas, Uploaded, UploadedBody, ProfilePanel.GotIt, m.CLOSE_SAVE_TO_CLOUD));
        // The body is left empty because the reason is known only when an upload fails; it is
        // written through the label that TextOf finds.
        var failed = Dialogs.Notice(canvas, UploadFailed, "", ProfilePanel.GotIt, m.CLOSE_SAVE_TO_CLOUD);
        m.CLOUD_PROBLEM_TXT = TextOf(failed);
        m.SAVECLOUD_FALIED_UI = Hidden(failed);

        var question = Dialogs.Dialog(
            canvas,
            RestoreQuestion,
            RestoreBody,
            new Choice(Cancel, m.CANCEL_RESTORE, Icons.Close),
            new Choice(Restore, m.ACCEPT_RESTORE, Icons.CloudDownload, Main: true)
        );
        // Closing the question in another way counts as Cancel, so the current game is replaced
        // only after a press on Restore.
        question.OnClose = m.CANCEL_RESTORE;
        m.RESTORE_UI = Hidden(question);
        m.RESTORE_PROCESS_UI = Busy(canvas, Restoring);
        var restored = Dialogs.Notice(canvas, Restored, RestoredBody, ProfilePanel.GotIt, m.RESTORE_FINISH);
        // By now the save has been replaced, so there is no way to back out: closing the notice
        // leads to the same finish as its button.
        restored.OnClose = m.RESTORE_FINISH;
        m.RESTORE_SUCCES_UI = Hidden(restored);
        // Dismissing the failure runs the same method as declining the question, so both end the
        // restore in one way.
        var restoreFailed = Dialogs.Notice(canvas, RestoreFailed, "", ProfilePanel.GotIt, m.CANCEL_RESTORE);
        m.RESTORE_PROBLEM_TXT = TextOf(restoreFailed);
        m.RESTORE_FALIED_UI = Hidden(restoreFailed);

        m.ACHIEVEMENTS_UI = ListScreen(canvas, Achievements, list => Fill(list, AchievementList(), NoAchievements, Icons.Trophy));
        m.RECORDS_UI = ListScreen(canvas, Records, list => Fill(list, RecordList(), NoRecords, Icons.Medal));
        // Only these two are still showing: the dialogs went through Hidden and the list screens
        // switch themselves off. A new window built straight from Panel.Create has to be added
        // here.
        foreach (var n in new[] { m.GAMES_SERVICES_UI, m.CLOUD_UI })
            n.SetActive(false);
    }

    /// <summary>
    /// Returns the root it has just switched off, so that a window can be hidden and stored in one
    /// expression.
    /// </summary>
    static Node Hidden(Panel p)
    {
        p.Root.SetActive(false);
        return p.Root;
    }

    /// <summary>
    /// Finds the body by its node name, "Text". First throws when there is no such label, so
    /// renaming that node in the dialogs would break the menu's build.
    /// </summary>
    static Label TextOf(Panel p) => p.Root.GetComponentsInChildren<Label>().First(l => l.Node.Name == "Text");

    /// <summary>
    /// A dialog without buttons whose closing does nothing, so the player can't dismiss it while
    /// the work runs. The code that shows it must also hide it, on failure as well as on success.
    /// </summary>
    static Node Busy(Node canvas, Text what)
    {
        var p = Dialogs.Dialog(canvas, Wait, what);
        p.OnClose = () => { };
        return Hidden(p);
    }

    /// <summary>
    /// The node name uses the language in force at build time, so it is no fixed key to search by.
    /// </summary>
    static Node Mark(Node parent, int icon, Text text, Rgba colour)
    {
        var row = Widgets.Row(parent, "Mark " + text.Current);
        Widgets.Icon(row, icon, 24, colour);
        Widgets.Word(row, text, UiLook.BodySize, colour, FontWeight.SemiBold);
        return row;
    }

    /// <summary>A screen with a list that fills itself each time it is shown.</summary>
    static Node ListScreen(Node canvas, Text title, Action<ListView> fill)
    {
        var shade = Widgets.Shade(canvas, title.En);
        var panel = Panel.Create(shade, "Window", title, 560, color: UiLook.Window);
        panel.SitOn(shade);
        var list = ListView.Create(panel.Content, 380);
        // Fill is set before the component joins the shade, and the list exists by then, so even
        // an enabling at that moment finds both ready.
        shade.AddComponent(new FillsOnShow { Fill = () => fill(list) });
        shade.SetActive(false);
        return shade;
    }

    /// <summary>
    /// Clears first, so that reopening a screen doesn't double its lines. The rows are walked just
    /// once, with a flag in place of a count; no rows at all give a single information line with
    /// the wording in none.
    /// </summary>
    static void Fill(ListView list, IEnumerable<(UiText Title, string Detail)> rows, Text none, int icon)
    {
        list.Clear();
        bool any = false;
        foreach (var (title, detail) in rows)
        {
            Entry(list, icon, title, detail);
            any = true;
        }
        if (!any)
            Entry(list, Icons.Information, none, "");
    }

    /// <summary>A line of the list that only tells: an icon, a name and a figure on the right.</summary>
    static void Entry(ListView list, int icon, UiText title, string detail)
    {
        var row = new Node("Entry " + title.Current) { Layer = 5 };
        // The row enters the scene before it goes into the scroll area. The list must itself be in
        // a scene by then, since its Scene is used without a null check.
        list.Node.Scene!.Add(row);
        list.Scroll.Add(row);
        row.AddComponent<UiRect>().Height = 42;
        row.AddComponent(Stack.Row(10, new(12, 0)));
        Widgets.Icon(row, icon, 22, UiLook.Orange);
        Widgets.Word(row, title).Flex();
        Widgets.Word(row, detail, UiLook.BodySize, UiLook.BrightBeige, FontWeight.SemiBold);
    }

    /// <summary>
    /// Highest percentage first, shown without decimals: 100 comes before 40 and reads "100 %". The
    /// query runs only when Fill walks it, so it sees the values of that moment.
    /// </summary>
    static IEnumerable<(UiText, string)> AchievementList() =>
        GamesServiceManager.Achievements.OrderByDescending(a => a.Value).Select(a => (Named(a.Key), $"{a.Value:0} %"));

    /// <summary>
    /// Sorted by identifier and not by the name shown, so the order is the same in both languages:
    /// BASKETBALL_SCORE comes before SNAKE_SCORE. The invariant culture keeps the figures alike on
    /// every system.
    /// </summary>
    static IEnumerable<(UiText, string)> RecordList() =>
        GamesServiceManager
            .Scores.OrderBy(s => s.Key, StringComparer.Ordinal)
            .Select(s => (Named(s.Key), s.Value.ToString(System.Globalization.CultureInfo.InvariantCulture)));

    /// <summary>The names of the achievements and boards that the game reports; an unknown one reads as its identifier.</summary>
    static readonly Dictionary<string, Text> Names = new(StringComparer.Ordinal)
    {
        [MENU_MANAGER.FirstLaunchAchievement] = new("Добро пожаловать в Вез", "Welcome to Vez"),
        ["full_beard"] = new("Настоящая борода", "A proper beard"),
        ["SNAKE_SCORE"] = new("Змейка", "Snake"),
        ["BASKETBALL_SCORE"] = new("Баскетбол", "Basketball"),
    };

    /// <summary>
    /// The lookup is case-sensitive: "SNAKE_SCORE" gives the name Snake, while "snake_score" would
    /// be shown as it stands. A new achievement or board therefore still gets a line before it has
    /// an entry in Names.
    /// </summary>
    static UiText Named(string id) => Names.TryGetValue(id, out var t) ? t : id;
}

/// <summary>Refills its screen each time the screen is shown.</summary>
public sealed class FillsOnShow : Component
{
    /// <summary>
    /// Does nothing until it is set, so enabling the component without a filler is harmless.
    /// </summary>
    public Action Fill = () => { };

    protected override void OnEnable() => Fill();
}
