using System.Numerics;
using VezRanger.Engine;

namespace VezRanger.Game.World;

/// <summary>A body that keeps lifting itself up along its own up axis, with the way it is to follow taken from the "WAY" marks.</summary>
public sealed class MOVE_TO_WAY : Component
{
    public const string WayTag = "WAY";

    /// <summary>Newtons along the body's up axis, every frame.</summary>
    public const float Lift = 2f;

    public Rigidbody? rb;
    public float force = 5f;
    public float turn_speed = 1f;
    public float dis_changewaypoint = 3f;

    public readonly List<Node> waypoints = [];
    public Node? currentWaypoint;

    protected override void OnStart()
    {
        if (Scenes.FindByTag(WayTag) is { } way)
            waypoints.AddRange(way.Children);
        currentWaypoint = waypoints.FirstOrDefault();
    }

    protected override void OnFrame() => rb?.AddForce(Node.Up * Lift);
}
