using System.Collections;
using System.Numerics;
using VezRanger.Engine;
using VezRanger.Game.Core;

namespace VezRanger.Game.World;

/// <summary>Distances of the despawners, measured to the player's car.</summary>
static class CarDistance
{
    /// <summary>Squared distance from <paramref name="node"/> to the player's car, or null with no car.</summary>
    public static float? Squared(Node node) =>
        GAME_MANAGER.DVX_CAR is { } car ? Vector3.DistanceSquared(car.Node.Position, node.Position) : null;
}

/// <summary>Clears the traffic where it appears, and goes when the car is 234.5 m away.</summary>
public sealed class DISTANCE_DESTROY : Component
{
    protected override void OnEnable()
    {
        foreach (var car in Scenes.FindAllByTag(WorldTags.Traffic))
            if (Vector3.DistanceSquared(car.Position, Position) < 400f)
                car.Destroy();
    }

    protected override void OnFrame()
    {
        if (Time.EveryNthFrame(500) && CarDistance.Squared(Node) > 55000f)
            (Node.Parent ?? Node).Destroy();
    }
}

/// <summary>Goes when the car is more than 500 m away.</summary>
public sealed class distance_DESTROY3 : Component
{
    protected override void OnFrame()
    {
        if (Time.EveryNthFrame(700) && CarDistance.Squared(Node) is { } d && MathF.Sqrt(d) > 500f)
            Node.Destroy();
    }
}

/// <summary>A daytime roadside scene that goes once the camera is about 89 m away, checked only while time runs normally.</summary>
public sealed class PG_CONTROLLER : Component
{
    protected override void OnFrame()
    {
        if (
            Time.EveryNthFrame(500)
            && Time.Scale == TimeScales.Running
            && Camera.Main is { } cam
            && Vector3.DistanceSquared(cam.Node.Position, Position) > 8000f
        )
            Node.Destroy();
    }
}

/// <summary>A pushed prop settles out of the car's way after 10 s and goes 30 s later.</summary>
public sealed class DDS : Component
{
    protected override void OnStart() => StartRoutine(Settle());

    IEnumerator Settle()
    {
        yield return Wait.Seconds(10f);
        WorldLayers.Settle(Node);
        yield return Wait.Seconds(30f);
        Node.Destroy();
    }
}

/// <summary>
/// Dropped in the world (a broken-off part, a container): it rests where it lands on the ground and goes once the car is
/// 282.8 m away, a container 424.3 m; a police one keeps the player wanted while he stays within 70.7 m.
/// </summary>
public sealed class distance_DESTROY2 : Component
{
    public bool FOR_POLICE,
        FOR_CONTAINER;

    /// <summary>The most the ground under a road lies below its drawn surface.</summary>
    const float UnderRoad = 0.5f;

    protected override void OnCollision(Collision collision)
    {
        if (collision.Node.Layer != WorldLayers.Ground || GetComponent<Rigidbody>() is not { } body)
            return;
        body.DestroySelf();
        // Landed on the ground under a road, it would lie hidden in the asphalt: it rests on the road's surface.
        if (collision.Contacts.Count > 0 && RoadNetwork.Current?.SurfaceAt(Position) is float surface)
        {
            float lift = surface - collision.Contacts.Min(c => c.Point.Y);
            if (lift is > 0 and < UnderRoad)
                Node.Position += new Vector3(0, lift, 0);
        }
    }

    protected override void OnFrame()
    {
        if (FOR_POLICE && Time.EveryNthFrame(200) && GAME_MANAGER.POLICE_WANTED && CarDistance.Squared(Node) < 5000f)
            KeepWanted();
        if (Time.EveryNthFrame(700) && CarDistance.Squared(Node) > (FOR_CONTAINER ? 180000f : 80000f))
            Node.Destroy();
    }

    // The police's wanted timer belongs to the road's police, which isn't built yet.
    static void KeepWanted() => Unbuilt.Call(Subsystem.Law);
}

/// <summary>Removes <see cref="OBJ"/> 15 s of real time after it appears, also while the game is paused.</summary>
public sealed class DESTROY_OBJ : Component
{
    public const float Seconds = 15f;

    public Node? OBJ;

    protected override void OnEnable() => StartRoutine(RemoveLater());

    IEnumerator RemoveLater()
    {
        yield return Wait.Realtime(Seconds);
        OBJ?.Destroy();
    }
}
