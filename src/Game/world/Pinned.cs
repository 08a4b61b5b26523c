using VezRanger.Engine;

namespace VezRanger.Game.World;

/// <summary>Stays upright however its parent tilts, keeping only its heading.</summary>
public sealed class lock_rotate : Component
{
    protected override void OnLateFrame() => Node.Rotation = MathX.Euler(0, Node.Euler.Y, 0);
}
