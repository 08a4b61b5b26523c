using System.Numerics;
using VezRanger.Engine;
using VezRanger.Game.Core;

namespace VezRanger.Game.World;

/// <summary>Copies of the effect templates that the props spawn when they break.</summary>
public static class DebrisEffect
{
    /// <summary>
    /// A copy at <paramref name="prop"/> raised by <paramref name="up"/>, turned about the vertical to the hitting
    /// vehicle's heading plus 90 degrees.
    /// </summary>
    public static Node? Spawn(Func<Node>? template, Node prop, float up, Node? vehicle)
    {
        if (template == null || prop.Scene is not { } scene)
            return null;
        float yaw = (vehicle?.Euler.Y ?? prop.Euler.Y) + 90f;
        return Place(template(), scene, prop.Position + new Vector3(0, up, 0), MathX.Euler(0, yaw, 0));
    }

    /// <summary>A copy at a pose of its own.</summary>
    public static Node? SpawnAt(Func<Node>? template, Node near, Vector3 at, Quaternion rotation)
    {
        if (template == null || near.Scene is not { } scene)
            return null;
        return Place(template(), scene, at, rotation);
    }

    static Node Place(Node copy, Scene scene, Vector3 at, Quaternion rotation)
    {
        scene.Add(copy);
        copy.SetPose(at, rotation);
        return copy;
    }

    /// <summary>The player's vehicle, which the hit is told against.</summary>
    public static Node? Vehicle => GAME_MANAGER.DVX_CAR?.Node;
}
