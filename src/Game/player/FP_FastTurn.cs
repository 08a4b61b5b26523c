/*
 * Sweeps the node to a target rotation that a turn request fixes once and each frame approaches by
 * a bounded step.
 */
using System.Numerics;
using VezRanger.Engine;
using VezRanger.Game.Core;

namespace VezRanger.Game.Player;

/// <summary>Turns the walker about in a quick sweep, 550 degrees a second.</summary>
public sealed class FP_FastTurn : Component
{
    /// <summary>
    /// Hundreds of degrees a second: at 5.5 a half turn takes 180 / 550, about 0.33 seconds.
    /// </summary>
    public float turnSpeed = 5.5f;
    public float turnAngle = 180f;

    /// <summary>A quick turn is under way.</summary>
    public static bool turn;

    Quaternion targetRotation = Quaternion.Identity;

    public void LeftTurn() => Begin(turnAngle);

    public void RightTurn() => Begin(-turnAngle);

    void Begin(float degrees)
    {
        // Measured from the present rotation, so a press in mid-sweep aims 180 degrees on from
        // there.
        targetRotation = Node.Rotation * MathX.Euler(0, degrees, 0);
        turn = true;
    }

    protected override void OnFrame()
    {
        if (Controls.WasPressed(Control.QuickTurn))
            RightTurn();
        // The absolute value is needed because q and -q are the same rotation.
        if (MathF.Abs(Quaternion.Dot(Node.Rotation, targetRotation)) > 0.999999f)
        {
            turn = false;
            return;
        }
        if (turn)
            Node.Rotation = MathX.RotateTowards(Node.Rotation, targetRotation, turnSpeed * 100f * Time.Delta);
    }
}
