using System.Numerics;
using VezRanger.Engine;
using VezRanger.Engine.UI;
using VezRanger.Game.Core;

namespace VezRanger.Game.Player;

/// <summary>
/// What the on-foot player asks for this frame: the move vector, the look delta and the named actions, from the
/// keyboard and mouse, or from the game controller with control style 3. While a text field takes the keys, the
/// world reads nothing from them.
/// </summary>
public sealed class FP_Input : Component
{
    /// <summary>The controller's axes are read only with this control style.</summary>
    public const int PadStyle = 3;

    /// <summary>Mouse axis units per pixel the pointer moved.</summary>
    public const float MouseAxisPerPixel = 0.1f;

    /// <summary>Touch controls; the desktop build has none.</summary>
    public bool UseMobileInput;

    /// <summary>
    /// The controller's sticks steer with the controller style while one is connected; with none connected the
    /// keyboard and mouse take over, so that nothing keeps turning or walking on a stick's last value.
    /// </summary>
    public static bool Pad => GAME_MANAGER.CONTROL_STYLE == PadStyle && Input.PadConnected;

    static bool Typing => UiEvents.IsTyping;

    /// <summary>Sideways and forward intent, each -1..1: the (x, 0, z) of the move.</summary>
    public static Vector3 MoveInput =>
        Pad ? new Vector3(Input.Axis(PadAxis.LeftX), 0, Input.Axis(PadAxis.LeftY)) : new Vector3(Horizontal, 0, Vertical);

    /// <summary>The "Horizontal" axis: A and D, or the arrows.</summary>
    public static float Horizontal => Typing ? 0 : Math.Clamp(Input.KeyAxis(Key.A, Key.D) + Input.KeyAxis(Key.Left, Key.Right), -1f, 1f);

    /// <summary>The "Vertical" axis: S and W, or the arrows.</summary>
    public static float Vertical => Typing ? 0 : Math.Clamp(Input.KeyAxis(Key.S, Key.W) + Input.KeyAxis(Key.Down, Key.Up), -1f, 1f);

    /// <summary>This frame's turn of the view, axis units times 10; +y is up.</summary>
    public static Vector2 LookInput =>
        Pad
            ? new Vector2(Input.Axis(PadAxis.RightX), Input.Axis(PadAxis.RightY)) * 10f
            : new Vector2(Input.PointerDelta.X, -Input.PointerDelta.Y) * MouseAxisPerPixel * 10f;

    public static bool Run => Controls.IsHeld(Control.Run);

    public static bool Jump => Controls.IsHeld(Control.Jump);

    /// <summary>Held to crouch; letting go stands up where there is room.</summary>
    public static bool Crouch => Controls.IsHeld(Control.Crouch);

    /// <summary>Held to urinate.</summary>
    public static bool MOCHA_ => Controls.IsHeld(Control.Urinate);

    /// <summary>Throws the carried ball when let go.</summary>
    public static bool BALL => Controls.WasReleased(Control.Urinate);
}
