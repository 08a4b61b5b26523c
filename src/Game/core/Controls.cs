using VezRanger.Engine;

namespace VezRanger.Game.Core;

/// <summary>What the player can ask for with a key or a controller button. Each feature adds the rows it needs.</summary>
public enum Control
{
    Gas,
    Brake,
    SteerLeft,
    SteerRight,
    Handbrake,
    Use,
    EnterExitCar,
    Jump,
    Run,
    Crouch,
    Horn,
    Headlights,
    CarCamera,
    Phone,
    Map,
    Backpack,
    Pause,

    /// <summary>A prompt's second choice, when two show at once (cook or put the fire out).</summary>
    UseOther,
    Urinate,
    QuickTurn,

    /// <summary>Back beside the car when it is far away on foot.</summary>
    BackToCar,

    /// <summary>Photo mode, in the car and on foot.</summary>
    PhotoMode,
    EngineStart,
    IndicatorLeft,
    IndicatorRight,
    HazardLights,
    Seatbelt,
    Wipers,
    Washer,
    DriveMode,
    LowRange,
    GearUp,
    GearDown,
    Cruise,
    SidePanel,
    CameraLock,

    /// <summary>The car radio's panel.</summary>
    Radio,

    /// <summary>Winch mode, in and out.</summary>
    Winch,

    /// <summary>The side panel's page of driving aids, and back to its switches.</summary>
    DrivingAids,
    Abs,
    Esp,
    Tcs,
    SteeringHelper,

    /// <summary>The automatic's lever, a notch at a time: drive, neutral, reverse and round.</summary>
    GearLever,
}

/// <summary>
/// The one binding table: every control's keys and controller button, so that a key, a button and a click on its
/// screen button reach the same handler, and the screen button can show its key.
/// </summary>
public static class Controls
{
    /// <summary>A control's keys (the first is the one shown) and its controller button.</summary>
    public sealed record Binding(Key[] Keys, Key? Pad);

    static readonly Dictionary<Control, Binding> Table = new()
    {
        [Control.Gas] = new([Key.W, Key.Up], Key.Pad7),
        [Control.Brake] = new([Key.S, Key.Down], Key.Pad6),
        [Control.SteerLeft] = new([Key.A, Key.Left], null),
        [Control.SteerRight] = new([Key.D, Key.Right], null),
        [Control.Handbrake] = new([Key.Space], Key.Pad0),
        [Control.Use] = new([Key.E], Key.Pad2),
        [Control.EnterExitCar] = new([Key.F], Key.Pad3),
        [Control.Jump] = new([Key.Space], Key.Pad0),
        [Control.Run] = new([Key.LeftShift], Key.Pad8),
        [Control.Crouch] = new([Key.LeftControl, Key.C], Key.Pad9),
        [Control.Horn] = new([Key.H], Key.Pad1),
        [Control.Headlights] = new([Key.L], null),
        [Control.CarCamera] = new([Key.V], Key.Pad5),
        [Control.Phone] = new([Key.Tab], Key.Pad4),
        [Control.Map] = new([Key.M], null),
        [Control.Backpack] = new([Key.I], null),
        [Control.Pause] = new([Key.Escape], Key.Pad12),
        [Control.Radio] = new([Key.Digit2], null),
        [Control.UseOther] = new([Key.G], Key.Pad1),
        [Control.Urinate] = new([Key.Q], Key.Pad11),
        [Control.QuickTurn] = new([Key.X], null),
        [Control.BackToCar] = new([Key.T], null),
        [Control.PhotoMode] = new([Key.P], null),
        [Control.EngineStart] = new([Key.N], Key.Pad9),
        [Control.IndicatorLeft] = new([Key.Comma], Key.Pad13),
        [Control.IndicatorRight] = new([Key.Period], Key.Pad14),
        [Control.HazardLights] = new([Key.Slash], null),
        [Control.Seatbelt] = new([Key.B], null),
        [Control.Wipers] = new([Key.K], null),
        [Control.Washer] = new([Key.J], null),
        [Control.DriveMode] = new([Key.Digit4], null),
        [Control.LowRange] = new([Key.Y], null),
        [Control.GearUp] = new([Key.LeftShift], null),
        [Control.GearDown] = new([Key.LeftControl], null),
        [Control.Cruise] = new([Key.O], null),
        [Control.SidePanel] = new([Key.Digit1], Key.Pad2),
        [Control.CameraLock] = new([Key.U], null),
        [Control.Winch] = new([Key.Digit3], null),
        [Control.DrivingAids] = new([Key.Digit5], null),
        [Control.Abs] = new([Key.Digit6], null),
        [Control.Esp] = new([Key.Digit7], null),
        [Control.Tcs] = new([Key.Digit8], null),
        [Control.SteeringHelper] = new([Key.Digit9], null),
        [Control.GearLever] = new([Key.Digit0], null),
    };

    public static Binding Of(Control control) => Table[control];

    /// <summary>The controller's button counts only with the controller style.</summary>
    static bool PadButtons => Player.FP_Input.Pad;

    public static bool IsHeld(Control control) => Any(control, Input.IsHeld);

    public static bool WasPressed(Control control) => Any(control, Input.WasPressed);

    public static bool WasReleased(Control control) => Any(control, Input.WasReleased);

    /// <summary>The logic frame in which one of the control's keys (or its controller button) last went down.</summary>
    public static int PressedInFrame(Control control)
    {
        var binding = Table[control];
        int last = int.MinValue;
        foreach (var key in binding.Keys)
            last = Math.Max(last, Input.PressedInFrame(key));
        if (PadButtons && binding.Pad is { } pad)
            last = Math.Max(last, Input.PressedInFrame(pad));
        return last;
    }

    /// <summary>The key a screen button shows on its cap.</summary>
    public static Key ShownKey(Control control) => Table[control].Keys[0];

    /// <summary>The control's controller button was let go (with the controller style only).</summary>
    public static bool PadReleased(Control control) => PadButtons && Table[control].Pad is { } pad && Input.WasReleased(pad);

    static bool Any(Control control, Func<Key, bool> test)
    {
        // While a text field takes the keys they are letters, not controls.
        if (Engine.UI.UiEvents.IsTyping)
            return false;
        var binding = Table[control];
        foreach (var key in binding.Keys)
            if (test(key))
                return true;
        return PadButtons && binding.Pad is { } pad && test(pad);
    }
}
