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

/// <summary>Turns by <see cref="axis"/> degrees a second of real time, so it keeps turning while the game is frozen.</summary>
public sealed class rotate2 : Component
{
    public Vector3 axis;

    protected override void OnFrame() => Node.LocalRotation *= MathX.Euler(axis * Time.UnscaledDelta);
}

/// <summary>Tumbles half a degree about each of its own axes every frame, however long the frame.</summary>
public sealed class SimpleRotate : Component
{
    /// <summary>Degrees a frame.</summary>
    public const float Step = 0.5f;

    protected override void OnFrame() => Node.LocalRotation *= MathX.Euler(Step, Step, Step);
}
