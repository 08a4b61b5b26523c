using VezRanger.Engine;

namespace VezRanger.Game.Story;

/// <summary>One entry of the task line: a running job, passenger trip or story target.</summary>
public sealed class TASK_ : Component
{
    public string TXT = "";

    public Core.TaskKind TYPE;
}
