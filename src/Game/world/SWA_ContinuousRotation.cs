using VezRanger.Engine;

namespace VezRanger.Game.World;

/// <summary>Turns steadily by (<see cref="X"/>, <see cref="Y"/>, <see cref="Z"/>) degrees a second, about its own axes or the world's.</summary>
public sealed class SWA_ContinuousRotation : Component
{
    public float X,
        Y,
        Z;
    public bool local = true;

    protected override void OnFrame()
    {
        var turn = MathX.Euler(X * Time.Delta, Y * Time.Delta, Z * Time.Delta);
        Node.LocalRotation = local ? Node.LocalRotation * turn : turn * Node.LocalRotation;
    }
}
