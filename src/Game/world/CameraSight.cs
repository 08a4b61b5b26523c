using System.Numerics;
using VezRanger.Engine;
using VezRanger.Game.Vehicle;

namespace VezRanger.Game.World;

/// <summary>
/// Whether any camera that draws the world live sees a body: the window's camera, and from the cockpit the mirrors'.
/// Each asks the camera's own view test after it has moved each frame, so that what runs only while seen runs alike in
/// a game with a window and in one without.
/// </summary>
static class CameraSight
{
    static int frame = -1;
    static Camera? main;
    static readonly List<Camera> found = [],
        mirrors = [];

    /// <summary>True when the sphere round <paramref name="centre"/> is in view within the distance <paramref name="drawn"/> is drawn to.</summary>
    public static bool Sees(Vector3 centre, float radius, MeshRenderer? drawn)
    {
        if (frame != Time.FrameCount || main is { IsActiveAndEnabled: false })
            Gather();
        float reach = drawn is { DrawDistance: > 0 } ? drawn.DrawDistance : RenderSettings.DrawDistance;
        if (main != null && main.Sees(centre, radius, reach))
            return true;
        foreach (var m in mirrors)
            if (m.IsActiveAndEnabled && m.Sees(centre, radius, MathF.Min(reach, CAM_CHECK.Reach), CAM_CHECK.Reach))
                return true;
        return false;
    }

    static void Gather()
    {
        frame = Time.FrameCount;
        main = Camera.Main;
        mirrors.Clear();
        // The mirrors draw all the time only from the cockpit; outside they take one still picture now and then, in
        // which nobody moves. Their reach is the mirror's own: the window shortens a mirror camera's far plane to
        // nothing while its glass is out of sight, which a run without a window never does.
        if (DVX_Camera.VIEW != 1)
            return;
        Scenes.FindAllOfType(found);
        foreach (var c in found)
            if (c.Target is { RenderOnce: false } && c.IsActiveAndEnabled)
                mirrors.Add(c);
        found.Clear();
    }
}

/// <summary>On a creature's drawn body: runs its behaviour only while a camera sees the body, so that unseen ones cost nothing.</summary>
public abstract class SightSwitch : Component
{
    /// <summary>Metres round the node that the body fills.</summary>
    public float Radius = 1f;

    MeshRenderer? body;

    protected abstract Component? Behaviour { get; }

    protected override void OnStart() => body = GetComponent<MeshRenderer>();

    protected override void OnLateFrame()
    {
        if (Behaviour is { } b && b.Enabled != CameraSight.Sees(Position, Radius, body))
            b.Enabled = !b.Enabled;
    }
}
