using System.Numerics;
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

/// <summary>Turns about its own axes by <see cref="axis"/> degrees a second while some camera sees it (radar heads, fans, turrets).</summary>
#pragma warning disable CS8981 // The game's established name.
public sealed class rotate : Component
#pragma warning restore CS8981
{
    public Vector3 axis;

    /// <summary>1 while some camera sees the object.</summary>
    public int VIS;

    protected override void OnVisibilityChanged(bool visible) => VIS = visible ? 1 : 0;

    protected override void OnFrame()
    {
        if (VIS == 1)
            Node.LocalRotation *= MathX.Euler(axis * Time.Delta);
    }
}
