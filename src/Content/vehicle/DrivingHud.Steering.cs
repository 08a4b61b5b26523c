using System.Numerics;
using VezRanger.Content.Kit;
using VezRanger.Content.Kit.UI;
using VezRanger.Engine;
using VezRanger.Engine.UI;
using VezRanger.Game.Core;
using VezRanger.Game.Vehicle;

namespace VezRanger.Content.Vehicle;

/// <summary>
/// The driving screen's steering at the bottom left: the arrows, the wheel or the tilt, as the options choose.
/// </summary>
public static partial class DrivingHud
{
    static readonly UiText Tilt = new Text(
        "Наклон: держите правую кнопку мыши и ведите мышью",
        "Tilt: hold the right mouse button and move the mouse"
    );

    /// <summary>Room left at the bottom left for the needs meters.</summary>
    const float NeedsHeight = 136f;

    const float TiltWidth = 300f;

    static void Steering(Node canvas, DVX_MobileButtons controls)
    {
        var arrows = Widgets.Row(canvas, "Arrows", 14, Align.End);
        Place(arrows, Anchor.BottomLeft, Vector2.Zero, new(24, -NeedsHeight), Anchor.BottomLeft);
        controls.TOUCH_CONTROL = arrows;
        controls.leftButton = HoldControl(arrows, "Left", CarIcons.ArrowLeft, Control.SteerLeft, new(Pedal, Pedal), "");
        controls.rightButton = HoldControl(arrows, "Right", CarIcons.ArrowRight, Control.SteerRight, new(Pedal, Pedal), "");
        // The steering keys turn the wheels outright, not by the arrows' ramp; they light the arrows all the same.
        controls.leftButton.keysLightOnly = controls.rightButton.keysLightOnly = true;
        MoveAsideInCockpit(arrows);
        // The tilt layout's brake stands where the left arrow does.
        var tiltBrake = Widgets.Box(canvas, "Brake at the left");
        controls.leftButton3 = Place(tiltBrake, Anchor.BottomLeft, BrakeSize, new(24, -NeedsHeight), Anchor.BottomLeft);
        tiltBrake.SetActive(false);
        // In the cockpit the tilt's panel takes the corner, under the mirror, and the brake stands beside it.
        MoveAsideInCockpit(tiltBrake, TiltWidth + 14);

        var wheel = Widgets.Box(canvas, "Steering wheel");
        Place(wheel, Anchor.BottomLeft, new(210, 210), new(24, -NeedsHeight), Anchor.BottomLeft);
        MoveAsideInCockpit(wheel);
        // The rim turns as a whole, and the mark goes round with its top, so that a wheel turned right past half a
        // turn still reads as turned right.
        var rim = Widgets.Box(wheel, "Rim");
        var rimRect = rim.GetComponent<UiRect>()!;
        rimRect.Stretch();
        rimRect.Pivot = new(0.5f, 0.5f);
        rimRect.IgnoreLayout = true;
        rim.AddComponent(new Image { Icon = CarIcons.Steering, Color = UiLook.Beige.WithAlpha(0.85f) });
        var mark = Widgets.Box(wheel, "Mark");
        Place(mark, Anchor.Center, new(26, 26), Vector2.Zero, Anchor.Center).IgnoreLayout = true;
        mark.AddComponent(
            new Image
            {
                Color = UiLook.Orange,
                CornerRadius = 13,
                RaycastTarget = false,
            }
        );
        // The steering keys turn the wheel too; their caps sit at its feet.
        SteerKeyCap(wheel, Control.SteerLeft, Anchor.BottomLeft);
        SteerKeyCap(wheel, Control.SteerRight, Anchor.BottomRight);
        var surface = wheel.AddComponent(new DragSurface());
        controls.steeringWheel = wheel.AddComponent(
            new DVX_UISteeringWheelController
            {
                surface = surface,
                wheel = wheel.GetComponent<UiRect>(),
                rim = rim,
                knob = mark.GetComponent<UiRect>(),
            }
        );
        controls.STEERING_CONTROL = wheel;

        // Beside the brake, in the right arrow's place.
        var tilt = Widgets.Column(canvas, "Tilt", 6);
        Place(tilt, Anchor.BottomLeft, new(TiltWidth, 0), new(24 + Pedal + 14, -NeedsHeight), Anchor.BottomLeft);
        MoveAsideInCockpit(tilt, -(Pedal + 14));
        tilt.AddComponent(new Image { Color = UiLook.Panel, CornerRadius = 12 });
        tilt.GetComponent<Stack>()!.Padding = new(14, 10, 14, 10);
        Widgets.Text(tilt, Tilt, UiLook.SmallSize, align: Align.Center);
        var tiltKeys = Widgets.Row(tilt, "Keys", 6, Align.Center);
        Widgets.KeyCap(tiltKeys, Controls.ShownKey(Control.SteerLeft));
        Widgets.Icon(tiltKeys, CarIcons.ArrowLeft, 18);
        Widgets.KeyCap(tiltKeys, DVX_MobileButtons.TiltKey);
        Widgets.Icon(tiltKeys, CarIcons.ArrowRight, 18);
        Widgets.KeyCap(tiltKeys, Controls.ShownKey(Control.SteerRight));
        controls.GYRO_CONTROL = tilt;
    }

    static void SteerKeyCap(Node wheel, Control control, Vector2 corner)
    {
        var cap = Widgets.KeyCap(wheel, Controls.ShownKey(control)).Node.Parent!.GetComponent<UiRect>()!;
        cap.Place(corner, new(0, 24), Vector2.Zero, corner).AutoWidth = true;
        cap.IgnoreLayout = true;
    }
}
