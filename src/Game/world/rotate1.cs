using System.Numerics;
using VezRanger.Engine;

namespace VezRanger.Game.World;

/// <summary>Turns its object steadily about its own axes, in degrees per second.</summary>
public sealed class rotate1 : Component
{
    public Vector3 axis = new(0, 0, -180);

    protected override void OnFrame() => Node.LocalRotation *= MathX.Euler(axis * Time.Delta);
}
