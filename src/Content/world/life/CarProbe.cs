using System.Numerics;
using VezRanger.Engine;
using VezRanger.Game.Core;
using VezRanger.Game.Vehicle;
using VezRanger.Game.World;

namespace VezRanger.Content.World.Life;

/// <summary>
/// How the world's triggers meet the player's car: its body carries the tag "Car", and a probe box runs a few metres
/// ahead of it, tagged "TR_CHECK", for the triggers that must act before the car arrives (a falling tree, a road event).
/// The probe is a body of its own that follows the car, so that it adds nothing to the car's mass or balance.
/// </summary>
public static class CarProbe
{
    /// <summary>The probe's size and how far ahead of the car's origin its centre is.</summary>
    public static readonly Vector3 Size = new(3f, 2.5f, 6f);
    public const float Ahead = 6f;

    public static void Attach(Scene scene)
    {
        if (GAME_MANAGER.DVX_CAR?.Node is not { } car)
            return;
        if (car.Tag == Tags.Untagged)
            car.Tag = WorldTags.Car;
        if (Scenes.FindByTag(WorldTags.CarProbe) != null)
            return;
        var probe = scene.CreateNode(WorldTags.CarProbe);
        probe.Tag = WorldTags.CarProbe;
        probe.Layer = car.Layer;
        probe.AddComponent(new BoxCollider { Size = Size, IsTrigger = true });
        probe.AddComponent(new Rigidbody { IsKinematic = true, UseGravity = false });
        probe.AddComponent(new ProbeFollower { Car = car, Offset = new Vector3(0, CarGeometry.BodyCentre.Y, Ahead) }).Follow();
    }
}

/// <summary>Keeps the car's probe ahead of it, at every physics step; the probe goes with the car.</summary>
public sealed class ProbeFollower : Component
{
    public Node? Car;
    public Vector3 Offset;

    public void Follow()
    {
        if (Car == null || Car.IsDestroyed)
        {
            Node.Destroy();
            return;
        }
        Node.SetPose(Car.TransformPoint(Offset), Car.Rotation);
    }

    protected override void OnPhysicsStep() => Follow();

    protected override void OnFrame() => Follow();
}
