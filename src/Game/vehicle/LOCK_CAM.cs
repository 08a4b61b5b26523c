using System.Numerics;
using VezRanger.Engine;
using VezRanger.Game.Core;
using VezRanger.Game.World;

namespace VezRanger.Game.Vehicle;

/// <summary>
/// A fixed camera spot: while the car's probe stays in this trigger, the car camera rig stands still at
/// <see cref="CAM_POSITION_"/>, turned by <see cref="CAM_ROTAION_"/> (pitch and yaw); anything leaving the zone lets
/// the rig follow the car again.
/// </summary>
public sealed class LOCK_CAM : Component
{
    public Vector3 CAM_POSITION_;

    /// <summary>Euler degrees; only the pitch and the yaw are used.</summary>
    public Vector3 CAM_ROTAION_;

    /// <summary>
    /// When set, the zone holds the rig only while this is true: the probe runs metres ahead of the car and through
    /// walls, so a spot whose zone lies behind a wall says when the car itself is on the way in.
    /// </summary>
    public Func<bool>? OnlyWhile;

    /// <summary>The probe is in the zone and the rig is held.</summary>
    public bool Holding { get; private set; }

    static Node? Rig => GAME_MANAGER.Instance?.CAR_CAMERA;

    protected override void OnTriggerStay(Collider other)
    {
        if (other.Node.Tag != WorldTags.CarProbe || Rig?.GetComponent<DVX_Camera>() is not { } rig)
            return;
        if (OnlyWhile?.Invoke() == false)
        {
            Release();
            return;
        }
        Holding = true;
        rig.Enabled = false;
        Place(rig.Node);
    }

    protected override void OnTriggerExit(Collider other) => Release();

    void Release()
    {
        if (!Holding)
            return;
        Holding = false;
        if (Rig?.GetComponent<DVX_Camera>() is not { } rig)
            return;
        // The rig wakes in the chase view; it goes on round its cycle to the view it stands in now, which is the one
        // it was held in unless something changed it meanwhile: an open garage that takes the chase view away must
        // not have it handed back, to take it away again with a word about a change the player never asked for.
        var mode = rig.cameraMode;
        rig.Enabled = true;
        for (int i = 0; i < 6 && rig.cameraMode != mode; i++)
            rig.ChangeCamera();
    }

    /// <summary>The rig may hang from the car's cockpit mount, so it is put back in place every frame it is held.</summary>
    protected override void OnLateFrame()
    {
        if (Holding && Rig is { } rig)
            Place(rig);
    }

    protected override void OnDisable() => Release();

    void Place(Node rig) => rig.SetPose(CAM_POSITION_, MathX.Euler(CAM_ROTAION_.X, CAM_ROTAION_.Y, 0));
}
