using VezRanger.Engine;
using VezRanger.Engine.UI;
using VezRanger.Game.Core;

namespace VezRanger.Game.Vehicle;

/// <summary>
/// One pedal-like button of the driving controls: its value rises while it is held and falls back once let go. It is
/// held by the pointer on the screen button or by the control's key, so the key and the mouse feed the same value.
/// </summary>
public sealed class DVX_UIController : Component
{
    /// <summary>The screen button on this node that the pointer holds.</summary>
    public HoldButton? button;

    /// <summary>The control whose keys hold it too.</summary>
    public Control? control;

    public float input;
    public bool pressing;

    /// <summary>
    /// Its keys light it but leave its value to the pointer: a steering arrow, whose keys the controls read outright.
    /// </summary>
    public bool keysLightOnly;

    bool Interactable => button == null || button.IsInteractable;

    protected override void OnCreate()
    {
        button ??= Node.GetComponent<HoldButton>();
        // A press shows at once; the value then ramps frame by frame.
        if (button != null)
            button.HeldChanged += held => pressing = held && button.IsInteractable;
    }

    protected override void OnFrame()
    {
        if (!Interactable)
        {
            if (button != null)
                button.HeldElsewhere = false;
            pressing = false;
            input = 0;
            return;
        }
        bool keys = control is { } c && Controls.IsHeld(c);
        // The button holds by its shortcut too, one of the control's keys: an arrow counts its pointer alone.
        pressing = keysLightOnly ? button?.IsPressed == true : button?.IsHeld == true || keys;
        // The drawn button lights for every key of its control, not its shown key alone.
        if (button != null)
            button.HeldElsewhere = keys;
        var settings = DVX_Settings.Instance;
        float dt = Time.Delta;
        input = MathX.Clamp01(pressing ? input + dt * settings.UIButtonSensitivity : input - dt * settings.UIButtonGravity);
    }

    /// <summary>The steering keys held: −1 left, 1 right, 0 for neither or both.</summary>
    public static int HeldSteer() => (Controls.IsHeld(Control.SteerRight) ? 1 : 0) - (Controls.IsHeld(Control.SteerLeft) ? 1 : 0);

    protected override void OnDisable()
    {
        if (button != null)
            button.HeldElsewhere = false;
        pressing = false;
        input = 0;
    }
}
