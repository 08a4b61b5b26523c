using VezRanger.Engine;
using VezRanger.Game.Core;

namespace VezRanger.Game.Vehicle;

/// <summary>Reading the controls and feeding them to the car, the handbrake's charge and cruise control.</summary>
public sealed partial class DVX_MobileButtons
{
    /// <summary>Seconds of use that a full handbrake charge lasts, and that an empty one takes to fill.</summary>
    const float HandbrakeDrain = 0.25f;
    const float HandbrakeRefill = 12f;
    const float HandbrakePause = 5f;

    static bool Cruising => GAME_MANAGER.Instance?.CRUISE_MODE == true;

    void RechargeHandbrake(float dt)
    {
        if (PAUSE_REPAIR > 0)
        {
            PAUSE_REPAIR -= dt;
            if (PAUSE_REPAIR < 0.1f)
                PAUSE_REPAIR = 0;
        }
        if (NDBRK_FILL < 1f && handbrakeInput == 0)
        {
            if (GAME_MANAGER.BRAKES_LEVEL < 0.5f)
                SetCharge(0);
            else if (PAUSE_REPAIR == 0)
                SetCharge(NDBRK_FILL + dt / HandbrakeRefill);
            if (NDBRK_FILL > 0.99f)
                SetCharge(1f);
        }
    }

    void SetCharge(float value)
    {
        NDBRK_FILL = value;
        if (HANDBRAKE_FILL != null)
            HANDBRAKE_FILL.FillAmount = value;
    }

    /// <summary>The brakes wore below half: the handbrake's charge empties and lets go; otherwise the bar is redrawn.</summary>
    public void DAMAGE_HANDBRAKE()
    {
        if (GAME_MANAGER.BRAKES_LEVEL < 0.5f)
        {
            SetCharge(0);
            handbrakeInput = 0;
        }
        else
            SetCharge(NDBRK_FILL);
    }

    /// <summary>
    /// The screen's pedals, arrows and handbrake, held by the pointer or by their keys. Returns false when an emptied
    /// handbrake ends the frame's reading.
    /// </summary>
    bool ReadControls(float dt)
    {
        brakeInput = GetInput(brakeButton);
        bool pad = Player.FP_Input.Pad;
        if (NDBRK_FILL > 0)
            handbrakeInput = pad ? (Controls.IsHeld(Control.Handbrake) ? 1f : 0f) : GetInput(handbutton);
        var car = Car;
        if (car != null && NDBRK_FILL > 0 && handbrakeInput > 0 && car.speed > 0.1f && car.direction == 1)
        {
            GAME_MANAGER.Instance?.CRUISE_OFF();
            SetCharge(NDBRK_FILL - HandbrakeDrain * dt);
            if (NDBRK_FILL < 0.01f)
            {
                handbrakeInput = 0;
                SetCharge(0);
                PAUSE_REPAIR = HandbrakePause;
                return false;
            }
            brakeInput = handbrakeInput = 1;
            car.brakeInput = car.handbrakeInput = 1;
        }
        if (car?.HANDBREAKER == true)
        {
            gasInput = 0;
            GAME_MANAGER.Instance?.CRUISE_OFF();
        }
        else if (!Cruising)
            gasInput = GetInput(gasButton);
        leftInput = Arrow(leftButton, Control.SteerLeft);
        rightInput = Arrow(rightButton, Control.SteerRight);
        return true;
    }

    /// <summary>
    /// An arrow's value. Its key, while the arrows are up, turns the wheels outright: full lock while held, straight the
    /// moment it is let go. The pointer on the arrow ramps it as a finger does. (The wheel and tilt layouts take the
    /// keys on their own drawn control.)
    /// </summary>
    float Arrow(DVX_UIController? arrow, Control key) =>
        TOUCH_CONTROL?.ActiveInHierarchy == true && Controls.IsHeld(key) ? 1f : GetInput(arrow);

    void ReadPad()
    {
        if (GAME_MANAGER.CONTROL_STYLE == FP_PadStyle && Input.PadConnected)
        {
            if (!Cruising)
                gasInput = MathX.Clamp01(Input.Axis(PadAxis.RightTrigger));
            brakeInput = MathX.Clamp01(Input.Axis(PadAxis.LeftTrigger));
            joystickInput = Input.Axis(PadAxis.LeftX);
            handbrakeInput = Controls.IsHeld(Control.Handbrake) ? 1f : 0f;
        }
        else
        {
            // A controller unplugged with its stick aside steers nothing from then on.
            joystickInput = 0f;
            if (steeringWheel != null)
                steeringWheelInput = steeringWheel.Node.ActiveInHierarchy ? steeringWheel.input : 0f;
        }
    }

    /// <summary>How far the screen is tipped, −1 … 1; it levels out again once the keys and the mouse let it go.</summary>
    float tilt;

    /// <summary>
    /// On a desktop the steering keys tip the screen, ramped as the arrows are, and so does the pointer across the
    /// screen while the right mouse button is held; a pointer left anywhere else steers nothing.
    /// </summary>
    float Tilt(float dt)
    {
        var settings = DVX_Settings.Instance;
        int keys = DVX_UIController.HeldSteer();
        if (keys != 0)
            tilt = MathX.Clamp(tilt + keys * settings.UIButtonSensitivity * dt, -1f, 1f);
        else if (Input.IsHeld(TiltKey))
            tilt = MathX.Clamp((Input.PointerPosition.X - Screen.Width / 2f) / (Screen.Width / 2f * FullTiltReach), -1f, 1f);
        else
            tilt = MathX.MoveTowards(tilt, 0f, settings.UIButtonGravity * dt);
        // The tip stands for the phone's sideways pull, which the sensitivity scales as it is: at the default half a
        // tip is about full lock.
        return tilt * gyroSensitivity;
    }

    /// <summary>The button that the desktop's tilt is held with.</summary>
    public const Key TiltKey = Key.MouseRight;

    void FeedCar(float dt)
    {
        var car = Car;
        if (car == null || !car.canControl || car.externalController)
            return;
        if (GYRO_CONTROL?.ActiveInHierarchy == true)
            gyroInput = Tilt(dt);
        if (!Cruising)
        {
            car.gasInput = gasInput;
            car.brakeInput = brakeInput;
        }
        car.steerInput = ScreenSteer ?? rightInput - leftInput + steeringWheelInput + gyroInput + joystickInput;
        car.handbrakeInput = handbrakeInput;
        if (Cruising)
            HoldCruise(car, dt);
    }

    void HoldCruise(DVX_CarController car, float dt)
    {
        if (car.speed < GAME_MANAGER.CRUISE_SPEED)
        {
            brakeInput = car.brakeInput = 0;
            car.gasInput += dt / 5f;
            gasInput += dt / 5f;
            return;
        }
        if (gasInput > 0)
            gasInput -= 2f * dt;
        if (car.gasInput > 0)
            car.gasInput -= 2f * dt;
        if (brakeInput < 0.45f)
            brakeInput += dt / 5f;
        if (car._brakeInput < 0.45f)
            car.brakeInput = car._brakeInput + dt / 5f;
    }

    void HoldStillWithoutEngine()
    {
        var car = Car;
        if (car == null || car.engineRunning && !car.HANDBREAKER)
            return;
        gasInput = 0;
        GAME_MANAGER.Instance?.CRUISE_OFF();
        brakeInput = GAME_MANAGER.SPEED_ > 0 ? GetInput(brakeButton) : 0f;
    }
}
