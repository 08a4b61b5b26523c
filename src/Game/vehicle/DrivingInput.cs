using VezRanger.Engine;
using VezRanger.Game.Core;

namespace VezRanger.Game.Vehicle;

/// <summary>
/// The pedals, handbrake and steering of the car the player sits in. Keys, the on-screen pedals and a controller's
/// stick all feed the same four values; each pedal rises and falls at the settings' rates and reaches exactly 0 and 1.
/// </summary>
public sealed class DrivingInput : Component
{
    [Required]
    public DVX_CarController car = null!;

    /// <summary>The on-screen pedals and arrows held with the mouse; the driving screen sets them.</summary>
    public static bool ScreenGas,
        ScreenBrake,
        ScreenHandbrake,
        ScreenLeft,
        ScreenRight;

    /// <summary>A stick or a steering wheel on screen: −1 left … 1 right, or null while untouched.</summary>
    public static float? ScreenSteer;

    /// <summary>How fast steering turns in and comes back, per second.</summary>
    public const float SteerRate = 4f,
        SteerReturn = 6f;

    float gas,
        brake,
        handbrake,
        steer;

    protected override void OnPhysicsStep()
    {
        if (!car.canControl || car.externalController)
        {
            gas = brake = handbrake = 0f;
            return;
        }
        var settings = DVX_Settings.Instance;
        float dt = Time.Delta;
        gas = Pedal(gas, Controls.IsHeld(Control.Gas) || ScreenGas, settings, dt);
        brake = Pedal(brake, Controls.IsHeld(Control.Brake) || ScreenBrake, settings, dt);
        handbrake = Pedal(handbrake, Controls.IsHeld(Control.Handbrake) || ScreenHandbrake, settings, dt);
        float wanted =
            ScreenSteer
            ?? (Controls.IsHeld(Control.SteerRight) || ScreenRight ? 1f : 0f)
                - (Controls.IsHeld(Control.SteerLeft) || ScreenLeft ? 1f : 0f);
        float rate = MathF.Abs(wanted) < MathF.Abs(steer) || MathF.Sign(wanted) != MathF.Sign(steer) ? SteerReturn : SteerRate;
        steer = MathX.MoveTowards(steer, wanted, rate * dt);
        car.gasInput = gas;
        car.brakeInput = brake;
        car.handbrakeInput = handbrake;
        car.steerInput = steer;
    }

    /// <summary>A pedal under a finger or a key: up at the sensitivity, back at the gravity.</summary>
    public static float Pedal(float value, bool held, DVX_Settings settings, float dt) =>
        MathX.MoveTowards(value, held ? 1f : 0f, (held ? settings.UIButtonSensitivity : settings.UIButtonGravity) * dt);
}
