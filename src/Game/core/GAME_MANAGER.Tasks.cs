using VezRanger.Engine;
using VezRanger.Engine.UI;
using VezRanger.Game.Story;

namespace VezRanger.Game.Core;

public sealed partial class GAME_MANAGER
{
    /// <summary>The list in the pause panel that holds the task entries.</summary>
    [Required]
    public Node TASK_LIST = null!;

    /// <summary>Builds one task entry: a node carrying <see cref="TASK_"/>.</summary>
    [Required]
    public Func<Node> TASK_PREFAB = null!;

    /// <summary>The task badges of the HUD layouts, each showing the count.</summary>
    [Required]
    public Node TASKS_ = null!;

    [Required]
    public Node TASKS_2 = null!;

    [Required]
    public Node TASKS_3 = null!;

    /// <summary>The badges' counters.</summary>
    [Required]
    public Label TASKS_TXT = null!;

    [Required]
    public Label TASKS_TXT2 = null!;

    [Required]
    public Label TASKS_TXT3 = null!;

    /// <summary>Shown beside the list while it is empty.</summary>
    [Required]
    public Node NO_TASKS_ = null!;

    readonly List<TASK_> tasks = [];

    /// <summary>The task entries, counted from the live ones.</summary>
    public int CUR_TASKS => tasks.Count;

    /// <summary>The entries, newest first.</summary>
    public IReadOnlyList<TASK_> Tasks => tasks;

    /// <summary>Adds an entry to the top of the task line.</summary>
    public static void CREATE_TASK(string TXT, TaskKind TYPE) => Instance?.AddTask(label => label.Show(TXT), TYPE);

    /// <summary>An entry whose text keeps to the language the player switches to.</summary>
    public static void CREATE_TASK(Text TXT, TaskKind TYPE) => Instance?.AddTask(label => label.Show(TXT), TYPE);

    /// <summary>Removes every entry of a kind, or all of them for <see cref="TaskKind.All"/>.</summary>
    public static void DELETE_TASK(TaskKind TYPE) => Instance?.RemoveTasks(TYPE);

    void AddTask(Action<Label> write, TaskKind kind)
    {
        var node = TASK_PREFAB();
        var entry = node.GetComponent<TASK_>() ?? node.AddComponent<TASK_>();
        write(entry.TXT);
        entry.TYPE = kind;
        tasks.Insert(0, entry);
        node.SetParent(TASK_LIST, keepWorldPose: false);
        node.SetAsFirstSibling();
        NO_TASKS_.SetActive(false);
        ShowBadges(true);
        WriteTaskCounters();
    }

    void RemoveTasks(TaskKind kind)
    {
        foreach (var entry in tasks.ToArray())
        {
            if (kind != TaskKind.All && entry.TYPE != kind)
                continue;
            tasks.Remove(entry);
            entry.Node.Destroy();
        }
        NO_TASKS_.SetActive(CUR_TASKS == 0);
        WriteTaskCounters();
        // The expedition has badges of its own, which a deletion leaves alone.
        if (!IN_CLIMBING)
            ShowBadges(CUR_TASKS > 0);
    }

    void WriteTaskCounters()
    {
        string count = CUR_TASKS.ToString(System.Globalization.CultureInfo.InvariantCulture);
        TASKS_TXT.Text = TASKS_TXT2.Text = TASKS_TXT3.Text = count;
    }

    void ShowBadges(bool shown)
    {
        TASKS_.SetActive(shown);
        TASKS_2.SetActive(shown);
        TASKS_3.SetActive(shown);
    }
}
