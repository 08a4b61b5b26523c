using System.Numerics;
using VezRanger.Engine;
using VezRanger.Game.Core;
using VezRanger.Game.Vehicle;
using VezRanger.Game.World;

namespace VezRanger.Content.World.Life;

/// <summary>
/// How the world's triggers meet the player's car: its body carries the tag "Car", and a probe box runs a few metres
/// ahead of it, tagged "TR_CHECK", for the triggers that must act before the car arrives (a falling tree, a road event).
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
        if (car.FindChild(WorldTags.CarProbe) != null)
            return;
        var probe = car.AddChild(WorldTags.CarProbe, new Vector3(0, CarGeometry.BodyCentre.Y, Ahead));
        probe.Tag = WorldTags.CarProbe;
        probe.Layer = car.Layer;
        probe.AddComponent(new BoxCollider { Size = Size, IsTrigger = true });
        _ = scene;
    }
}
