using System.Numerics;
using VezRanger.Engine;
using VezRanger.Engine.UI;

namespace VezRanger.Game.Vehicle;

/// <summary>
/// The on-screen steering wheel: turned by dragging round its centre or by the steering keys, it springs back when let
/// go. Its input runs from -1 (full left) to 1 (full right).
/// </summary>
public sealed class DVX_UISteeringWheelController : Component
{
    public float steeringWheelMaximumsteerAngle = 270f;
    public float steeringWheelResetPosSpeed = 20f;
    public float steeringWheelCenterDeadZoneRadius = 5f;

    /// <summary>
    /// The surface that takes the drag, the wheel's box, its picture, which turns by the wheel's angle, and the mark that
    /// goes round with the picture's top.
    /// </summary>
    public DragSurface? surface;
    public UiRect? wheel;
    public Node? rim;
    public UiRect? knob;

    public float angle;
    public float input;

    float lastPointerAngle;
    bool held;

    protected override void OnCreate()
    {
        surface ??= Node.GetComponent<DragSurface>();
        wheel ??= Node.GetComponent<UiRect>();
        if (surface == null)
            return;
        surface.Pressed += p =>
        {
            held = true;
            lastPointerAngle = PointerAngle(p);
        };
        surface.Released += () => held = false;
    }

    Vector2 Centre => wheel?.Rect.Center ?? Vector2.Zero;

    /// <summary>Degrees clockwise from straight up to the pointer, round the wheel's centre.</summary>
    float PointerAngle(Vector2 pointer)
    {
        var d = pointer - Centre;
        return MathF.Atan2(d.X, -d.Y) * MathX.Rad2Deg;
    }

    protected override void OnFrame()
    {
        if (held && surface != null)
        {
            var pointer = surface.PointerAt;
            if (Vector2.Distance(pointer, Centre) > steeringWheelCenterDeadZoneRadius)
            {
                float now = PointerAngle(pointer);
                angle += MathX.DeltaAngle(lastPointerAngle, now);
                lastPointerAngle = now;
            }
            angle = MathX.Clamp(angle, -steeringWheelMaximumsteerAngle, steeringWheelMaximumsteerAngle);
        }
        else if (DVX_UIController.HeldSteer() is var keys and not 0)
        {
            // A key turns the wheel as fast as it ramps an arrow, so either layout steers alike from the keys.
            float turn = keys * steeringWheelMaximumsteerAngle * DVX_Settings.Instance.UIButtonSensitivity * Time.Delta;
            angle = MathX.Clamp(angle + turn, -steeringWheelMaximumsteerAngle, steeringWheelMaximumsteerAngle);
        }
        else if (MathF.Abs(angle) > steeringWheelResetPosSpeed)
            angle -= MathF.Sign(angle) * steeringWheelResetPosSpeed;
        else
            angle = 0;
        input = MathF.Round(angle / steeringWheelMaximumsteerAngle, 2, MidpointRounding.ToEven);
        // Clockwise on the screen, as the wheel turns right.
        if (rim != null)
            rim.LocalRotation = MathX.Euler(0, 0, -angle);
        if (knob != null && wheel != null)
        {
            float a = angle * MathX.Deg2Rad;
            knob.Offset = new Vector2(MathF.Sin(a), -MathF.Cos(a)) * (wheel.Rect.Width * 0.38f);
        }
    }
}
