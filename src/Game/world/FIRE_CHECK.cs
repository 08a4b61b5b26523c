using VezRanger.Engine;
using VezRanger.Game.Core;

namespace VezRanger.Game.World;

/// <summary>A fire that burns only at night: it lights when it comes into view after dark, and keeps its state while seen.</summary>
public sealed class FIRE_CHECK : Component
{
    [Required]
    public Node FIRE = null!;

    /// <summary>Some camera sees the fire's place now.</summary>
    public bool VISIBLE;

    protected override void OnEnable() => FIRE.SetActive(false);

    protected override void OnVisibilityChanged(bool visible)
    {
        if (visible && !VISIBLE)
            FIRE.SetActive(!GAME_MANAGER.IS_DAY);
        VISIBLE = visible;
    }
}
