/*
 * Picks the seated driver's animation from the car's direction and the steering inputs. OnFrame
 * calls AnimateDriver after the controls are read and before the car is fed, so a tilt seen here
 * is the previous frame's. Reverse overrides steering; otherwise the active layout or the pad goes
 * through Turn to TurnTo or Straight. The flags LEFT_TURN, RIGHT_TURN, IDLE and REVERSE remember
 * the current pose, so a cross-fade starts only when the pose changes.
 */
using VezRanger.Game.Core;

namespace VezRanger.Game.Vehicle;

/// <summary>The driver's turns in the seat: the wheel turned left or right, straight on, and looking back in reverse.</summary>
public sealed partial class DVX_MobileButtons
{
    void SetDriverBools(bool left, bool right, bool reverse, bool idle)
    {
        if (DRIVER_ANIM == null)
            return;
        DRIVER_ANIM.SetBool("LEFT", left);
        DRIVER_ANIM.SetBool("RIGHT", right);
        DRIVER_ANIM.SetBool("REVERSE", reverse);
        DRIVER_ANIM.SetBool("IDLE", idle);
    }

    void Fade(string state, float seconds)
    {
        if (!GAME_MANAGER.IN_HUNTING)
            DRIVER_ANIM?.CrossFade(state, seconds);
    }

    void AnimateDriver()
    {
        var car = Car;
        if (car == null || GAME_MANAGER.IN_HUNTING || DRIVER_ANIM == null)
            return;
        if (car.direction == -1)
        {
            // The flag lets the fade start once; repeating it each frame would keep restarting the
            // blend.
            if (REVERSE)
                return;
            Fade("REVERSE", 1f);
            SetDriverBools(left: false, right: false, reverse: true, idle: false);
            REVERSE = true;
            return;
        }
        if (REVERSE)
        {
            // Leaving reverse also clears turn flags kept from before it, then falls through, so a
            // wheel already held over turns the driver in this same frame.
            REVERSE = LEFT_TURN = RIGHT_TURN = false;
            IDLE = true;
            Fade("MAIN", 0.5f);
            SetDriverBools(left: false, right: false, reverse: false, idle: true);
        }
        bool pad = Player.FP_Input.Pad;
        if (STEERING_CONTROL?.ActiveInHierarchy == true || pad)
        {
            float x = pad ? joystickInput : steeringWheelInput;
            if (pad && steeringWheel != null)
                steeringWheel.input = joystickInput;
            // At x = 0.5 the right test passes and both left tests fail, so RIGHT stays; at 0 both
            // straight tests pass.
            Turn(x > 0, x > -0.1f, x < 0, x < 0.1f);
        }
        if (TOUCH_CONTROL?.ActiveInHierarchy == true && !pad)
            Turn(rightInput > 0, leftInput < 0.1f, leftInput > 0, rightInput < 0.1f);
        // Between 0.1 and 0.3 either way no test passes, so at 0.2 the driver keeps the present
        // pose.
        if (GYRO_CONTROL?.ActiveInHierarchy == true && !pad)
            Turn(gyroInput > 0.3f, gyroInput is > -0.1f and < 0.1f, gyroInput < -0.3f, gyroInput is > -0.1f and < 0.1f);
    }

    /// <summary>
    /// The four tests of one control source in order: turning right, else straight; turning left, else straight. An
    /// "else straight" runs only when the test above it failed.
    /// </summary>
    void Turn(bool right, bool straightAfterRight, bool left, bool straightAfterLeft)
    {
        if (right)
            TurnTo(ref RIGHT_TURN, "RIGHT");
        else if (straightAfterRight)
            Straight();
        if (left)
            TurnTo(ref LEFT_TURN, "LEFT");
        else if (straightAfterLeft)
            Straight();
    }

    void TurnTo(ref bool flag, string state)
    {
        if (flag)
            return;
        Fade(state, 0.1f);
        // The flag passed by reference is one of these fields, so it must be set after the
        // clearing.
        LEFT_TURN = RIGHT_TURN = IDLE = false;
        flag = true;
        SetDriverBools(LEFT_TURN, RIGHT_TURN, reverse: false, IDLE);
    }

    void Straight()
    {
        if (IDLE)
            return;
        Fade("MAIN", 0.3f);
        IDLE = true;
        LEFT_TURN = RIGHT_TURN = false;
        SetDriverBools(left: false, right: false, reverse: false, idle: true);
    }

    void Reset(float fade)
    {
        // Flags are reset before the early return, so they start afresh even without an animator.
        IDLE = true;
        LEFT_TURN = RIGHT_TURN = REVERSE = false;
        if (GAME_MANAGER.IN_HUNTING || DRIVER_ANIM == null)
            return;
        if (fade > 0)
            DRIVER_ANIM.CrossFade("MAIN", fade);
        else
            DRIVER_ANIM.Play("MAIN");
        SetDriverBools(left: false, right: false, reverse: false, idle: true);
    }

    public void RESET_DRV()
    {
        // The pose is set while the animator is still enabled; RESET_DRV2 enables it first for the
        // same order.
        Reset(0.1f);
        if (DRIVER_ANIM != null)
            DRIVER_ANIM.Enabled = false;
    }

    public void RESET_DRV2()
    {
        if (DRIVER_ANIM != null)
            DRIVER_ANIM.Enabled = true;
        Reset(0.1f);
    }

    public void RESET_DRV3() => Reset(0f);
}
