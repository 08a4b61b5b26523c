using VezRanger.Engine;

namespace VezRanger.Game.World;

/// <summary>Runs a stroller only while some camera sees its body, so that unseen strollers cost nothing.</summary>
public sealed class MAN_VIS : Component
{
    public WALK_MAN? AI;

    protected override void OnVisibilityChanged(bool visible)
    {
        if (AI != null)
            AI.Enabled = visible;
    }
}
