using VezRanger.Engine;
using VezRanger.Game.Vehicle;

namespace VezRanger.Game.Tuning;

/// <summary>Marks the workshop interior's parts that a visit takes: the view's node, the washing installation and the station camera.</summary>
public sealed class CTO_FOR_PREFAB : Component
{
    [Required]
    public Node CAMCAM = null!;

    [Required]
    public Node WASH = null!;

    [Required]
    public DVX_Camera DVX_ACTIVE_CAM = null!;
}
