using VezRanger.Engine;

namespace VezRanger.Game.World;

/// <summary>Holds its depth in its parent at a fixed −213 m, whatever moves it along there.</summary>
[LintException("No object of our scenes keeps a fixed depth in its parent yet.")]
public sealed class lock_position : Component
{
    public const float Depth = -213f;

    protected override void OnFrame() => Node.LocalPosition = Node.LocalPosition with { Z = Depth };
}

/// <summary>Stays upright however its parent tilts, keeping only its heading.</summary>
public sealed class lock_rotate : Component
{
    protected override void OnLateFrame() => Node.Rotation = MathX.Euler(0, Node.Euler.Y, 0);
}

/// <summary>Leaves its parent where it stands, so that it stays behind when the parent moves or goes.</summary>
public sealed class PARENT : Component
{
    protected override void OnStart() => Node.SetParent(null, keepWorldPose: true);
}
