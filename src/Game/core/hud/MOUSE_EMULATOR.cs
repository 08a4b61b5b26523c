using System.Numerics;
using VezRanger.Engine;
using VezRanger.Engine.UI;

namespace VezRanger.Game.Core;

/// <summary>
/// The controller's pointer over the interface: the directional pad moves it (straight while a menu holds the game,
/// pushed and gliding while it runs) and the first button clicks what lies under it. It sleeps, hidden, once it has
/// rested for a while.
/// </summary>
public sealed class MOUSE_EMULATOR : Component
{
    public UiRect rt = null!;
    public Image IMG = null!;

    /// <summary>Seconds of visibility left, counted down at a quarter of the frame time.</summary>
    public float ACTIVE_TIMER;

    /// <summary>Interface units a frame while a menu holds the game; the push while it runs, and how fast the glide dies.</summary>
    const float DirectStep = 15,
        Push = 1500,
        Drag = 8;

    /// <summary>The pointer's glide, interface units a second.</summary>
    public Vector2 Velocity;

    const float AwakeSeconds = 3;

    protected override void OnCreate() => Wake();

    protected override void OnFrame()
    {
        float x = Input.Axis(PadAxis.DpadX);
        if (ACTIVE_TIMER > 0)
        {
            float y = Input.Axis(PadAxis.DpadY);
            if (!TimeScales.IsRunning)
                rt.Offset += new Vector2(x * DirectStep, -y * DirectStep);
            else
            {
                Velocity += new Vector2(x, -y) * Push * Time.Delta;
                rt.Offset += Velocity * Time.Delta;
            }
            Velocity *= MathF.Max(0, 1 - Drag * Time.Delta);
            ACTIVE_TIMER -= 0.25f * Time.Delta;
            if (ACTIVE_TIMER < 0.1f && Velocity.Length() < 0.01f)
            {
                ACTIVE_TIMER = 0;
                IMG.Enabled = false;
            }
        }
        else if (x != 0 || Input.Axis(PadAxis.DpadY) != 0)
            Wake();
        if (Input.WasReleased(Key.Pad0))
        {
            Wake();
            PressUnder();
        }
    }

    void Wake()
    {
        ACTIVE_TIMER = AwakeSeconds;
        IMG.Enabled = true;
    }

    /// <summary>A click on the button under the pointer, or typing into the field there; nothing on what is disabled.</summary>
    void PressUnder()
    {
        var centre = rt.ScreenRect.Center;
        var hit = UiEvents.HitTest(centre);
        switch (hit?.GetComponentInParent<Selectable>())
        {
            case Button b when b.IsInteractable:
                b.Click();
                break;
            case TextField f when f.IsInteractable:
                f.Focus();
                break;
        }
    }
}
