using System.Numerics;
using VezRanger.Engine;
using VezRanger.Game.Core;

namespace VezRanger.Game.Vehicle;

/// <summary>
/// The car's side mirrors and their cameras: they draw all the time only from the cockpit, and otherwise one picture when
/// something changes. The same view switch picks the cockpit's fine or plain detail. Mirrors break off in a crash.
/// </summary>
public sealed class Camera_Mirror : Component
{
    public Node? WHEEL;
    public Func<Node>? SPARKLE_FX;
    public Node? LEFT_MIRROR,
        RIGHT_MIRROR,
        LEFT_MIRROR_MAIN,
        RIGHT_MIRROR_MAIN;
    public Camera? CAMERA1,
        CAMERA2;

    /// <summary>Fine detail from inside, plain from outside.</summary>
    public Action<bool>? Detail;

    /// <summary>Makes a loose copy of a mirror's housing, to fall where it breaks off.</summary>
    public Func<Node, Node>? LooseHousing;

    bool _isUpdating;

    /// <summary>Where the car stood last frame, to tell a drive from a jump (a tow, a quick travel, a hospital).</summary>
    Vector3? _lastAt;

    /// <summary>Where the car stood when the mirrors last took their picture, and how long it has stood still since.</summary>
    Vector3? _picturedAt;
    float _stillFor;

    /// <summary>A move this far in one frame is a jump: the still mirrors would go on showing the place left behind.</summary>
    const float JumpMetres = 25f;

    /// <summary>A car that has come this far since the last picture and then stands for a moment takes a new one.</summary>
    const float MovedMetres = 3f,
        StandSeconds = 0.5f,
        StandSpeed = 0.2f;

    static Camera_Mirror? Instance => Scenes.FindOfType<Camera_Mirror>();

    protected override void OnStart()
    {
        Detail?.Invoke(false);
        StartRoutine(OFF_());
        if (GAME_MANAGER.MIRROR_LEVEL)
        {
            ShowMirrors(true);
            StartRoutine(UPD_W());
        }
        else
            ShowMirrors(false);
    }

    protected override void OnFrame()
    {
        var at = Node.Position;
        if (_lastAt is { } last)
        {
            float step = Vector3.Distance(at, last);
            if (step > JumpMetres)
            {
                // The jump's own picture waits for the new place; until then a stop takes none.
                _picturedAt = null;
                StartRoutine(AFTER_JUMP());
            }
            _stillFor = step <= StandSpeed * Time.Delta ? _stillFor + Time.Delta : 0;
            // Outside the cockpit the mirrors hold one picture: once the car stops somewhere new, it shows where.
            if (_stillFor >= StandSeconds && _picturedAt is { } p && Vector3.Distance(at, p) > MovedMetres)
                UPD_1SEC();
        }
        _lastAt = at;
    }

    /// <summary>A second for the new place's scenery to stand, then one fresh picture.</summary>
    IEnumerator<Wait> AFTER_JUMP()
    {
        yield return Wait.Seconds(1f);
        UPD_1SEC();
    }

    void ShowMirrors(bool shown)
    {
        LEFT_MIRROR?.SetActive(shown);
        RIGHT_MIRROR?.SetActive(shown);
        LEFT_MIRROR_MAIN?.SetActive(shown);
        RIGHT_MIRROR_MAIN?.SetActive(shown);
    }

    void Cameras(bool on)
    {
        if (CAMERA1 != null)
            CAMERA1.Enabled = on;
        if (CAMERA2 != null)
            CAMERA2.Enabled = on;
    }

    IEnumerator<Wait> OFF_()
    {
        yield return Wait.Seconds(1f);
        Cameras(false);
    }

    IEnumerator<Wait> UPD_W()
    {
        yield return Wait.Seconds(1f);
        Cameras(true);
        _picturedAt = Node.Position;
        yield return DrawnOnce();
        AfterPicture();
    }

    IEnumerator<Wait> UPD_()
    {
        _isUpdating = true;
        Cameras(true);
        yield return DrawnOnce();
        AfterPicture();
        _isUpdating = false;
    }

    /// <summary>
    /// Waits until the window has drawn a picture in each mirror that sees anything: it may run several frames of play
    /// between two pictures. Without a window, the frame after this one.
    /// </summary>
    Wait DrawnOnce()
    {
        int until = Time.FrameCount + 2;
        Func<bool> left = Drawn(CAMERA1),
            right = Drawn(CAMERA2);
        return Wait.Until(() => Time.FrameCount >= until && (!Screen.HasWindow || (left() && right())));
    }

    /// <summary>True once the camera has drawn a new picture, or when it has nothing to draw.</summary>
    static Func<bool> Drawn(Camera? camera)
    {
        var target = camera?.Target;
        int pictures = target?.Pictures ?? 0;
        return () => target == null || target.Pictures > pictures || camera!.Far <= camera.Near;
    }

    /// <summary>After one picture the cameras rest, except while the driver looks from the cockpit.</summary>
    void AfterPicture()
    {
        if (DVX_Camera.VIEW != 1)
            Cameras(false);
    }

    /// <summary>Detail by view (fine in the cockpit or at the service station), then one fresh picture in the mirrors.</summary>
    public static void CHECK()
    {
        if (Instance is not { } m)
            return;
        m.Detail?.Invoke(DVX_Camera.VIEW == 1 || GAME_MANAGER.IN_CTO);
        m.UPD_1SEC();
    }

    /// <summary>One fresh picture in the mirrors, after something in the scene changed (the sky's light, a garage).</summary>
    public void UPD_1SEC()
    {
        if (CAMERA1 == null || !CAMERA1.Node.ActiveInHierarchy || !GAME_MANAGER.MIRROR_LEVEL || _isUpdating)
            return;
        _picturedAt = Node.Position;
        StartRoutine(UPD_());
    }

    public static void ON()
    {
        if (Instance is not { } m)
            return;
        m.Detail?.Invoke(true);
        m.Cameras(true);
    }

    public static void OFF()
    {
        if (Instance is not { } m)
            return;
        m.Cameras(false);
        m.Detail?.Invoke(false);
    }

    /// <summary>Both mirrors break off: their housings fall from the car with a spark, the glass goes dark.</summary>
    public static void BRAKE_MIRROR()
    {
        if (Instance is not { } m)
            return;
        m.LEFT_MIRROR?.SetActive(false);
        m.RIGHT_MIRROR?.SetActive(false);
        Vector3? blast = null;
        foreach (var housing in (Node?[])[m.LEFT_MIRROR_MAIN, m.RIGHT_MIRROR_MAIN])
        {
            if (housing == null || m.LooseHousing == null)
                continue;
            var loose = m.LooseHousing(housing);
            blast ??= loose.Position;
            if (loose.GetComponent<Rigidbody>() is { } body)
                body.AddExplosionForce(100f, blast.Value, 5f, 3f);
            if (m.SPARKLE_FX != null)
            {
                var sparks = m.SPARKLE_FX();
                housing.Scene?.Add(sparks);
                sparks.SetPose(housing.Position, housing.Rotation);
            }
            housing.SetActive(false);
        }
    }

    /// <summary>Both housings and glasses back after a repair.</summary>
    public static void RESTORE_MIRROR() => Instance?.ShowMirrors(true);
}
