using VezRanger.Engine;

namespace VezRanger.Game.Core;

/// <summary>Turns an interface element steadily: about the screen's axis, or about the vertical for a coin-like spin.</summary>
[LintException("The loading and waiting screens of the activities spin their icons with it as they are built.")]
public sealed class turn_image : Component
{
    /// <summary>Degrees a second; the spinner's default is 150.</summary>
    public float SPEED = 150;

    /// <summary>Turns about the vertical axis instead of the screen's.</summary>
    public bool Vertical;

    float angle;

    protected override void OnFrame()
    {
        angle -= SPEED * Time.Delta;
        Node.LocalRotation = Vertical ? MathX.Euler(0, angle, 0) : MathX.Euler(0, 0, angle);
    }
}
