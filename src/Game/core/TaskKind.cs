namespace VezRanger.Game.Core;

/// <summary>The kind of a task-line entry; jobs remove their own kind when they end.</summary>
public enum TaskKind
{
    /// <summary>A cargo delivery, the sawmill order, a camp-board task, the mafia case.</summary>
    Job = 1,

    /// <summary>A roadside passenger or a taxi order.</summary>
    Passenger = 2,

    /// <summary>A story mission's target.</summary>
    Story = 3,

    /// <summary>Not a kind: "every task" for <see cref="GAME_MANAGER.DELETE_TASK"/>.</summary>
    All = 99,
}
