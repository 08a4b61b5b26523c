using VezRanger.Engine;
using VezRanger.Engine.UI;

namespace VezRanger.Game.Story;

/// <summary>One entry of the task line: a running job, passenger trip or story target.</summary>
public sealed class TASK_ : Component
{
    [Required]
    public Label TXT = null!;

    public Core.TaskKind TYPE;
}
