using VezRanger.Engine;

namespace VezRanger.Game.World;

/// <summary>Turns about its own axes while some camera sees it (sails, fans, rotors): −55° a second per unit.</summary>
public sealed class Rotate : Component
{
    public float x,
        y,
        z;
    public bool VISIBLE;

    protected override void OnVisibilityChanged(bool visible) => VISIBLE = visible;

    protected override void OnFrame()
    {
        if (VISIBLE)
            Node.LocalRotation *= MathX.Euler(-55 * x * Time.Delta, -55 * y * Time.Delta, -55 * z * Time.Delta);
    }
}
