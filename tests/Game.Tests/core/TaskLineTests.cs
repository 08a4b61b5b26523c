/*
 * Checks the task list of GAME_MANAGER: CREATE_TASK puts an entry on top, DELETE_TASK removes
 * those of one kind or all, and the count, its texts and the badges follow. The hub holds the list
 * and is made anew for each test.
 */
using VezRanger.Game.Core;

namespace VezRanger.Game.Tests.Core;

[Collection("game")]
public sealed class TaskLineTests : GameFixture
{
    readonly GAME_MANAGER gm;

    public TaskLineTests() => gm = MakeHub();

    string[] Entries() => gm.Tasks.Select(t => t.TXT.Text).ToArray();

    [Fact]
    public void DeletingAKindRemovesOnlyItsEntriesAndTheCountFollows()
    {
        GAME_MANAGER.CREATE_TASK("Deliver logs", TaskKind.Job);
        GAME_MANAGER.CREATE_TASK("Drive the passenger", TaskKind.Passenger);
        GAME_MANAGER.CREATE_TASK("Deliver cargo", TaskKind.Job);
        Assert.Equal(["Deliver cargo", "Drive the passenger", "Deliver logs"], Entries());
        Assert.Equal(3, gm.CUR_TASKS);
        Assert.True(gm.TASKS_.ActiveSelf && gm.TASKS_2.ActiveSelf && gm.TASKS_3.ActiveSelf);
        Assert.False(gm.NO_TASKS_.ActiveSelf);
        Assert.Equal("3", gm.TASKS_TXT2.Text);
        Assert.Equal("Deliver cargo", gm.TASK_LIST.Children[0].GetComponent<Game.Story.TASK_>()!.TXT.Text);

        GAME_MANAGER.DELETE_TASK(TaskKind.Job);
        Assert.Equal(["Drive the passenger"], Entries());
        Assert.Equal(1, gm.CUR_TASKS);
        Assert.Equal("1", gm.TASKS_TXT.Text);
        Assert.False(gm.NO_TASKS_.ActiveSelf);
        // The list and count change at once, but the entry's node is looked for only after a
        // frame, when its removal has taken effect.
        Frames(1);
        Assert.Single(gm.TASK_LIST.Children);

        // No job is left, so the count must stay at 1. Likewise, clearing an empty list further
        // down must not take it below 0.
        GAME_MANAGER.DELETE_TASK(TaskKind.Job);
        Assert.Equal(1, gm.CUR_TASKS);
        GAME_MANAGER.DELETE_TASK(TaskKind.All);
        Assert.Equal(0, gm.CUR_TASKS);
        Assert.True(gm.NO_TASKS_.ActiveSelf);
        Assert.False(gm.TASKS_.ActiveSelf);
        GAME_MANAGER.DELETE_TASK(TaskKind.All);
        Assert.Equal(0, gm.CUR_TASKS);
    }

    [Fact]
    public void InTheExpeditionADeletionLeavesTheBadgesAlone()
    {
        GAME_MANAGER.CREATE_TASK("Stage 1", TaskKind.Story);
        // Set after the task is created, so only the deletion runs in expedition mode. It shows
        // NO_TASKS_ but leaves TASKS_ visible, where a deletion in town would hide it.
        GAME_MANAGER.IN_CLIMBING = true;
        GAME_MANAGER.DELETE_TASK(TaskKind.Story);
        Assert.True(gm.TASKS_.ActiveSelf);
        Assert.True(gm.NO_TASKS_.ActiveSelf);
    }
}
