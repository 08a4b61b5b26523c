namespace VezRanger.Game.Core;

public sealed partial class GAME_MANAGER
{
    // Skill effects applied at the start of play.

    /// <summary>Slower needs decay, 0 to 3.</summary>
    public int HEALTH_SKILL;

    /// <summary>1: health slowly comes back.</summary>
    public int REGEN_SKILL;

    /// <summary>1: endurance lasts longer in the car.</summary>
    public int VTOROE_BREATH;

    /// <summary>1 or 2: experience for fast driving.</summary>
    public int UCHENIK_SKILL;
}
