using VezRanger.Engine;

namespace VezRanger.Game.World;

/// <summary>Runs a stroller only while a camera sees its body, a mirror's included.</summary>
public sealed class MAN_VIS : SightSwitch
{
    public WALK_MAN? AI;

    public MAN_VIS() => Radius = 1.2f;

    protected override Component? Behaviour => AI;
}
