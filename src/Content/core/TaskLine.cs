using VezRanger.Content.Kit.UI;
using VezRanger.Engine;
using VezRanger.Engine.UI;
using VezRanger.Game.Core;
using VezRanger.Game.Story;

namespace VezRanger.Content.Core;

/// <summary>The task line: the list of running tasks on the pause menu, and the small badges that count them on the HUD.</summary>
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

    /// <summary>A badge with the task icon and the count; it shows for a while when the tasks change.</summary>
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
        Widgets.Icon(n, Icons.Target, 20, UiLook.Orange);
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
        var r = n.AddComponent<UiRect>();
        r.AutoHeight = true;
        n.AddComponent(
            new Image
            {
                Color = UiLook.Surface,
                CornerRadius = UiLook.ControlRadius,
                RaycastTarget = false,
            }
        );
        n.AddComponent(Stack.Row(10, new(12, 8), Align.Center));
        var icon = Widgets.Icon(n, Icons.Briefcase, 22, UiLook.Orange);
        var text = Widgets.Text(n, "", UiLook.BodySize, UiLook.BrightBeige);
        text.Node.GetComponent<UiRect>()!.Width = TextWidth;
        var entry = n.AddComponent(new TASK_ { TXT = text });
        n.AddComponent(new TaskIcon { Entry = entry, Icon = icon });
        return n;
    }

    /// <summary>Shows the icon of the entry's kind, which is set after the entry is made.</summary>
    sealed class TaskIcon : Component
    {
        public TASK_ Entry = null!;
        public Image Icon = null!;

        protected override void OnEnable() => Icon.Icon = IconOf(Entry.TYPE);
    }
}
