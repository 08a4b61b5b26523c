using System.Numerics;
using VezRanger.Engine;
using VezRanger.Engine.UI;
using VezRanger.Game.Core;
using VezRanger.Game.Player;

namespace VezRanger.Game.Vehicle;

/// <summary>The rig's free look: dragged with the pointer or turned with the stick, and snapping back at speed.</summary>
public sealed partial class DVX_Camera
{
    /// <summary>The chase view's seat: 0 centred, 1 left, 2 right.</summary>
    public int VIEW_;

    /// <summary>How soon the free look returns: 0 and 4 never, 1 fast, 2 normal, 3 slow.</summary>
    public int RETURN_TIME = 2;

    /// <summary>Set by the service station to stop its turntable spin.</summary>
    public bool STOP_ROTATE;

    public float orbitX;
    public float orbitY;
    public float minOrbitY = -10f;
    public float maxOrbitY = 80f;
    public float orbitXSpeed = 15f;
    public float orbitYSpeed = 10f;
    public Quaternion orbitRotation = Quaternion.Identity;
    public float orbitResetTimer;

    /// <summary>Degrees a second that a full stick turns the view.</summary>
    const float StickTurnRate = 120f;

    void ReadOptions()
    {
        useWheelCameraMode = Keys.SaloonCam.Get() == 1;
        float sensitivity = Keys.CamSensCar.Get(fallback: 1f);
        orbitXSpeed = sensitivity * 15f;
        orbitYSpeed = sensitivity * 10f;
        RETURN_TIME = Keys.CamReturn.Get(fallback: 2);
        VIEW_ = Keys.CamView.Get();
    }

    /// <summary>The driving screen's surface that takes the free look's drags; the cockpit's lock switches it off.</summary>
    public static DragSurface? DragImage;

    /// <summary>
    /// A drag across the free-look surface, in window pixels (y grows downwards): dragging up looks up, as dragging right
    /// looks right. A locked surface turns nothing.
    /// </summary>
    public void OnDrag(Vector2 delta)
    {
        if (DragImage is { IsInteractable: false })
            return;
        orbitX += delta.X * orbitXSpeed * 0.02f;
        orbitY += delta.Y * orbitYSpeed * 0.02f;
        if (VIEW == 1)
            orbitX = MathX.Clamp(orbitX, -90f, 90f);
        orbitResetTimer = 0;
    }

    void PadOrbit()
    {
        if (GAME_MANAGER.CONTROL_STYLE != FP_Input.PadStyle || !Input.PadConnected)
            return;
        orbitX += Input.Axis(PadAxis.RightX) * StickTurnRate * Time.UnscaledDelta;
        orbitY -= Input.Axis(PadAxis.RightY) * StickTurnRate * Time.UnscaledDelta;
    }

    void Orbit()
    {
        orbitY = MathX.Clamp(orbitY, minOrbitY, GAME_MANAGER.IN_HUNTING ? 20f : maxOrbitY);
        orbitRotation = MathX.Euler(orbitY, orbitX, 0);
        // A learner crawling in first gear looks round the yard's cones at leisure.
        bool crawlingInALesson = JobsLocal.AUTOSCHOOL_MANAGER.IN_SCHOOL && carController?.currentGear == 0;
        if (crawlingInALesson || RETURN_TIME == 0)
            return;
        if (playerSpeed > 10f && MathF.Abs(orbitX) > 1f)
            orbitResetTimer = RETURN_TIME switch
            {
                1 => orbitResetTimer + 3f * Time.Delta,
                2 => orbitResetTimer + 1f * Time.Delta,
                3 => orbitResetTimer + 0.5f * Time.Delta,
                _ => 0.1f,
            };
        if (playerSpeed > 10f && orbitResetTimer >= 2f)
        {
            orbitX = 0;
            orbitY = 0;
            orbitResetTimer = 0;
        }
    }
}
