/*
 * Builds the walker's notes, logs counter, saw bar and cancel-job dialog, and hands them to the
 * FP_CameraLook hub by filling its fields. Build is the entry point: it makes the three notes
 * through CampfireScreens.Note, then calls one builder for each remaining piece. The counter, the
 * bar and the dialog are switched off as soon as they are built, and whoever holds the hub's
 * fields switches the counter and the dialog on. The saw bar is different: the nested ShownWith
 * component polls the hub's prompt and shows or hides the bar by itself.
 */
using VezRanger.Content.Kit.UI;
using VezRanger.Engine;
using VezRanger.Engine.UI;
using VezRanger.Game.Core;
using VezRanger.Game.Player;
using static VezRanger.Game.Player.PromptId;

namespace VezRanger.Content.Player;

/// <summary>
/// The notes of what the walker found or failed to open, the logs counter and the saw's progress on the HUD, and
/// the question whether to give up the cargo job.
/// </summary>
public static class FindScreens
{
    static readonly Text Found = new("Находка", "Found");
    static readonly Text Opened = new("Замок вскрыт", "The lock is open");
    static readonly Text OpenedBody = new(
        "Замок поддался. Загляните внутрь контейнера.",
        "The lock gave way. Have a look inside the container."
    );
    static readonly Text Failed = new("Отмычка сломалась", "The lock pick broke");
    static readonly Text FailedBody = new(
        "Замок не поддался, отмычка сломалась. Попробуйте ещё раз.",
        "The lock held and the pick broke. Try again."
    );
    static readonly Text Logs = new("Брёвна на прицепе", "Logs on the trailer");
    static readonly Text CancelJob = new("Отменить работу?", "Give up the job?");
    static readonly Text CancelJobBody = new(
        "Прицеп пуст. Отменить текущую работу по перевозке груза?",
        "The trailer is empty. Give up the cargo job you are doing?"
    );
    static readonly Text Yes = new("Отменить", "Give up");
    static readonly Text No = new("Продолжить", "Carry on");

    public static void Build(Node hud, Node screens, FP_CameraLook hub)
    {
        // The note's body text goes straight into the hub's PICKUP_TXT, because it differs from
        // find to find; the two lock notes below have fixed bodies and keep theirs local. Passing
        // it by "out" requires PICKUP_TXT to stay a field, not a property.
        hub.PICKUP_ITEM_UI = CampfireScreens.Note(screens, Found, Icons.PackageVariant, out hub.PICKUP_TXT);
        hub.SUCCES_UNLOCK = CampfireScreens.Note(screens, Opened, Icons.LockOpen, out var opened);
        // The body is set at once, and the same pair goes to FollowsLanguage, which holds both
        // wordings. Change the two together, or the note will have two different bodies.
        opened.Text = OpenedBody;
        opened.Node.AddComponent<FollowsLanguage>().Pair = OpenedBody;
        hub.FALIED_UNLOCK = CampfireScreens.Note(screens, Failed, Icons.Lock, out var failed);
        failed.Node.AddComponent<FollowsLanguage>().Pair = FailedBody;
        failed.Text = FailedBody;
        LogsCounter(hud, hub);
        SawProgress(hud, hub);
        CancelDialog(screens, hub);
    }

    static void LogsCounter(Node hud, FP_CameraLook hub)
    {
        var row = Widgets.Row(hud, "Logs", 8, Align.Center);
        // Relies on Widgets.Row giving its node a UiRect and a Stack; without them these lines
        // fail on null.
        row.GetComponent<UiRect>()!.Place(Anchor.TopLeft, new(0, 40), new(16, 120));
        row.GetComponent<UiRect>()!.AutoHeight = false;
        row.GetComponent<Stack>()!.Padding = new(12, 0);
        row.AddComponent(new Image { Color = UiLook.Panel, CornerRadius = UiLook.ControlRadius });
        Widgets.Icon(row, Icons.Tree, 20, UiLook.Orange);
        Widgets.Word(row, Logs, UiLook.SmallSize + 1, UiLook.Beige);
        hub.LOGS_TXT = Widgets.Word(row, "0 / 10", UiLook.BodySize, UiLook.BrightBeige, FontWeight.SemiBold);
        hub.LOGS_UI = row;
        row.SetActive(false);
    }

    /// <summary>The cut so far, over the saw prompt, while the saw is at a tree.</summary>
    static void SawProgress(Node hud, FP_CameraLook hub)
    {
        var (track, fill) = Bar.Slim(hud, UiLook.Orange);
        var r = track.GetComponent<UiRect>()!;
        r.Place(Anchor.Bottom, new(220, 8), new(0, -190), new(0.5f, 1));
        hub.SAW_PROGRESS_IMG = fill;
        fill.FillAmount = 0;
        // The watcher sits on the HUD node and not on the track: it switches the track off, and
        // must go on getting frames to switch it on again.
        hud.AddComponent(
            new ShownWith
            {
                Prompt = SAW_TREE_BUTTON,
                Hub = hub,
                Target = track,
            }
        );
        track.SetActive(false);
    }

    static void CancelDialog(Node screens, FP_CameraLook hub)
    {
        var shade = Widgets.Shade(screens, "Cancel the job");
        var panel = Panel.Create(shade, "Window", CancelJob, 480);
        panel.OnClose = hub.CLOSE_LD_CANCEL_UI;
        Widgets.Text(panel.Content, CancelJobBody, UiLook.BodySize, UiLook.Beige);
        var row = Widgets.Row(panel.Content, "Choices", UiLook.Gap, Align.Center);
        Widgets.Button(row, No, hub.CLOSE_LD_CANCEL_UI, Icons.Close);
        Dialogs.MakeMain(
            Widgets.Button(
                row,
                Yes,
                () =>
                {
                    // The window closes first, so it goes away even when no manager is found in
                    // the scene and the cancelling call is skipped.
                    hub.CLOSE_LD_CANCEL_UI();
                    Scenes.FindOfType<Game.JobsCargo.LIDERGRUZ_MANAGER>()?.CRASH_GRUZ(true);
                },
                Icons.Check
            )
        );
        // The hub gets the shade, not the window: the window is its child, so one switch covers
        // both.
        hub.LD_CANCEL_UI = shade;
        shade.SetActive(false);
    }

    /// <summary>Shows a node exactly while a prompt is up.</summary>
    sealed class ShownWith : Component
    {
        public PromptId Prompt;
        public FP_CameraLook Hub = null!;
        public Node Target = null!;

        protected override void OnLateFrame()
        {
            // A prompt that the hub doesn't have gives null, which counts as not shown. SetActive
            // is called only when the state changes, not on each frame.
            bool shown = Hub.Prompt(Prompt)?.IsShown == true;
            if (Target.ActiveSelf != shown)
                Target.SetActive(shown);
        }
    }
}
