using VezRanger.Content.Kit.UI;
using VezRanger.Engine;
using VezRanger.Engine.UI;
using VezRanger.Game.Core;
using VezRanger.Game.Story;

namespace VezRanger.Content.Core;

/// <summary>
/// The task line: the list of running tasks on the pause menu, the small badges that count them on the HUD, and the
/// newest task on the HUD, which stays while it runs.
/// </summary>
public static class TaskLine
{
    static readonly Text NoTasks = new(
        "Нет активных заданий. Работу можно найти по телефону и на карте.",
        "No tasks right now. Work can be found on the phone and the map."
    );

    /// <summary>The pause menu's width less its padding, and the entry's padding, icon and gap.</summary>
    const float TextWidth = PauseMenu.Width - 2 * UiLook.Padding - 24 - 22 - 10;

    static int IconOf(TaskKind kind) =>
        kind switch
        {
            TaskKind.Passenger => Icons.AccountGroup,
            TaskKind.Story => Icons.Star,
            _ => Icons.Briefcase,
        };

    static readonly Text TasksWord = new("Задания", "Tasks");

    /// <summary>A badge with the task icon, its word and the count; it shows for a while when the tasks change.</summary>
    public static (Node Badge, Label Count) Badge(Node parent, string name)
    {
        var n = Widgets.Box(parent, name);
        var r = n.GetComponent<UiRect>()!;
        r.Size = new(0, 34);
        r.AutoWidth = true;
        n.AddComponent(
            new Image
            {
                Color = UiLook.Panel,
                CornerRadius = 17,
                OutlineWidth = 1,
                OutlineColor = UiLook.PanelEdge,
                RaycastTarget = false,
            }
        );
        n.AddComponent(Stack.Row(6, new(12, 0), Align.Center));
        Widgets.Icon(n, Icons.ClipboardList, 20, UiLook.Orange);
        Widgets.Word(n, TasksWord, UiLook.SmallSize + 1, UiLook.Beige);
        var count = Widgets.Word(n, "0", UiLook.BodySize, UiLook.BrightBeige, FontWeight.SemiBold);
        n.SetActive(false);
        return (n, count);
    }

    /// <summary>The list, and the line that stands in for it while it is empty.</summary>
    public static (Node List, Node Empty) List(Node parent)
    {
        var list = Widgets.Column(parent, "Tasks", spacing: 6);
        var empty = Widgets.Text(parent, NoTasks, UiLook.BodySize, UiLook.DimBeige, name: "No tasks").Node;
        return (list, empty);
    }

    /// <summary>A new entry, not yet placed; the game manager fills in its text and kind.</summary>
    public static Node Entry()
    {
        var n = new Node("Task") { Layer = 5 };
        n.AddComponent<UiRect>().AutoHeight = true;
        var (icon, text) = Dress(n, UiLook.Surface, 12, 22, UiLook.BodySize, TextWidth);
        var entry = n.AddComponent(new TASK_ { TXT = text });
        n.AddComponent(new TaskIcon { Entry = entry, Icon = icon });
        return n;
    }

    /// <summary>A task's row: its backing, the kind's icon and the text, which wraps at <paramref name="textWidth"/>.</summary>
    static (Image Icon, Label Text) Dress(Node n, Rgba backing, float padding, float iconSize, float fontSize, float textWidth)
    {
        n.AddComponent(
            new Image
            {
                Color = backing,
                CornerRadius = UiLook.ControlRadius,
                RaycastTarget = false,
            }
        );
        n.AddComponent(Stack.Row(10, new(padding, 8), Align.Center));
        var icon = Widgets.Icon(n, Icons.Briefcase, iconSize, UiLook.Orange);
        var text = Widgets.Text(n, "", fontSize, UiLook.BrightBeige);
        text.Node.GetComponent<UiRect>()!.Width = textWidth;
        return (icon, text);
    }

    /// <summary>The width of the HUD's line, and of its text beside the padding, icon and gap.</summary>
    const float HudWidth = 560,
        HudTextWidth = HudWidth - 2 * 14 - 20 - 10;

    /// <summary>
    /// The newest task at the top of the view, where the step's target banner plays in: the line stands in for the
    /// banner once it has gone, and for as long as the task runs.
    /// </summary>
    public static Node OnHud(Node canvas)
    {
        var holder = Widgets.Box(canvas, "Task line");
        holder.GetComponent<UiRect>()!.Place(Anchor.Top, new(HudWidth, 0), new(0, 110), new(0.5f, 0));
        var n = Widgets.Box(holder, "Line");
        var r = n.GetComponent<UiRect>()!;
        r.Place(Anchor.Top, new(HudWidth, 0), new(0, 0), new(0.5f, 0));
        r.AutoHeight = true;
        var (icon, text) = Dress(n, UiLook.Panel, 14, 20, UiLook.SmallSize + 1, HudTextWidth);
        var phone = n.AddComponent<Phone.BesideThePhone>();
        n.AddComponent(
            new TopCardPlace
            {
                Width = HudWidth,
                Top = 0,
                Frame = HudWidth - HudTextWidth,
                Text = text.Node.GetComponent<UiRect>()!,
                Phone = phone,
            }
        );
        n.SetActive(false);
        holder.AddComponent(
            new NewestTask
            {
                Line = n,
                Text = text,
                Icon = icon,
            }
        );
        return holder;
    }

    /// <summary>
    /// Keeps the HUD's line on the newest task while the game runs, out of the way of the banner, the pause menu
    /// (which lists them all), a talk and the car's condition in its column.
    /// </summary>
    public sealed class NewestTask : Component
    {
        public Node Line = null!;
        public Label Text = null!;
        public Image Icon = null!;

        protected override void OnLateFrame()
        {
            var top = GAME_MANAGER.Instance is { CUR_TASKS: > 0 } gm ? gm.Tasks[0] : null;
            bool shown = top != null && !GAME_MANAGER.PAUSE && !MISSION_MANAGER.TalkOpen && !BannerUp && !ConditionPanel.TakesTheColumn;
            if (shown)
            {
                Text.Text = top!.TXT.Text;
                Icon.Icon = IconOf(top.TYPE);
            }
            if (Line.ActiveSelf != shown)
                Line.SetActive(shown);
        }

        static bool BannerUp => MISSION_MANAGER.Instance?.MISSION_TARGET_UI is { ActiveSelf: true };
    }

    /// <summary>Shows the icon of the entry's kind, which is set after the entry is made.</summary>
    sealed class TaskIcon : Component
    {
        public TASK_ Entry = null!;
        public Image Icon = null!;

        protected override void OnEnable() => Icon.Icon = IconOf(Entry.TYPE);
    }
}
