using VezRanger.Engine;

namespace VezRanger.Game.Player;

/// <summary>
/// A point of interest: a trigger volume with a marker that shows where to stand. While the player stands inside and
/// its guard passes, it hides the marker and shows its prompt in every step; the prompt's press acts once, and then
/// the marker shows again and the prompt goes down. Leaving does the same.
/// </summary>
[LintException("The points of interest of the services, jobs and activities are made with it as each of them is built.")]
public sealed class PromptTrigger : Component
{
    /// <summary>The prompt whose press this point answers.</summary>
    public PromptId Prompt;

    /// <summary>Shows the point's prompt (deciding between its prompts where it has several).</summary>
    public Action Show = () => { };

    /// <summary>Hides every prompt the point can show.</summary>
    public Action Hide = () => { };

    /// <summary>The point's own conditions; while they fail, nothing is offered.</summary>
    public Func<bool> Guard = () => true;

    /// <summary>The marker mesh on the ground.</summary>
    public Node? Marker;

    /// <summary>The player can't crouch while inside.</summary>
    public bool NoCrouch;

    /// <summary>
    /// Where set, the point is offered only while the player turns towards it: turned away, its prompt goes down
    /// until the player turns back, so that a car behind the walker doesn't offer itself over the pump in front.
    /// </summary>
    public Func<bool>? Faced;

    bool turnedAway;

    protected override void OnTriggerStay(Collider other)
    {
        if (other.Node.Tag != Tags.Player || !Guard())
            return;
        if (Faced != null && !Faced())
        {
            if (!turnedAway)
                Hide();
            turnedAway = true;
            return;
        }
        turnedAway = false;
        Marker?.SetActive(false);
        if (NoCrouch && other.Node.GetComponent<FP_Controller>() is { } motor)
            motor.canCrouch = false;
        Show();
        // The press acts for this point, whoever showed the same prompt before.
        if (FP_CameraLook.Current?.Prompt(Prompt) is { IsShown: true } p)
            p.Show(Node);
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.Node.Tag != Tags.Player)
            return;
        Used();
    }

    protected override void OnDisable() => Marker?.SetActive(true);

    /// <summary>The prompt was pressed, or the player left: the marker shows again and the prompt goes down.</summary>
    public void Used()
    {
        turnedAway = false;
        Marker?.SetActive(true);
        Hide();
    }
}
