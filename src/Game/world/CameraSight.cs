using System.Numerics;
using VezRanger.Engine;

namespace VezRanger.Game.World;

/// <summary>
/// Whether the main camera sees a body: the camera's own view test, asked after it has moved each frame, so that
/// what runs only while seen runs alike in a game with a window and in one without.
/// </summary>
static class CameraSight
{
    static int frame = -1;
    static Camera? main;

    /// <summary>True when the sphere round <paramref name="centre"/> is in view within the distance <paramref name="drawn"/> is drawn to.</summary>
    public static bool Sees(Vector3 centre, float radius, MeshRenderer? drawn)
    {
        if (frame != Time.FrameCount || main is { IsActiveAndEnabled: false })
        {
            frame = Time.FrameCount;
            main = Camera.Main;
        }
        float reach = drawn is { DrawDistance: > 0 } ? drawn.DrawDistance : RenderSettings.DrawDistance;
        return main != null && main.Sees(centre, radius, reach);
    }
}

/// <summary>On a creature's drawn body: runs its behaviour only while the camera sees the body, so that unseen ones cost nothing.</summary>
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
