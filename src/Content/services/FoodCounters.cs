using System.Numerics;
using VezRanger.Content.Kit.Models;
using VezRanger.Content.World.Region;
using VezRanger.Engine;
using VezRanger.Game;
using VezRanger.Game.Law;
using VezRanger.Game.Player;
using VezRanger.Game.Services;

namespace VezRanger.Content.Services;

/// <summary>
/// The food counters: a ring on the floor where the menu is ordered, at the cafes of the fuel stations' kiosks and
/// the town cafe, and in the homes' kitchens (which order the meal in). None serves while the case job is on.
/// </summary>
public static class FoodCounters
{
    /// <summary>
    /// The food counters' rings: a tomato red, apart from the amber of the pumps' and a stop zone's rings, beside
    /// which the fuel station's cafe has its own.
    /// </summary>
    static readonly Rgba CafeColour = new(0.93f, 0.3f, 0.28f);

    /// <summary>The town cafe's door, by its property number.</summary>
    const int TownCafe = 12;

    /// <summary>How far out from the town cafe's door its spot reaches, over the step before it, metres.</summary>
    const float DoorReach = 2.6f;

    /// <summary>The height of the step before the cafe's door, where its ring lies unless the land is higher.</summary>
    const float DoorStep = 0.35f;

    /// <summary>The town cafe's counter is its door: the spot reaches from it over the step, the ring on the step.</summary>
    public static void Build(Scene scene)
    {
        var cafe = Places.Properties.First(p => p.Index == TownCafe);
        var root = scene.CreateNode("Town cafe counter");
        if (OpenWorld.Sites.Lots.FirstOrDefault(l => l.Name == $"{cafe.Name} ({cafe.Index})") is { } lot)
        {
            var door = lot.At + Lot.Rotate(Vector2.UnitY, lot.Yaw) * (lot.Size.Y / 2 + DoorReach / 2);
            // On the step, or on the land where it rises over the step.
            float ground = MathF.Max(lot.Ground + DoorStep, OpenWorld.Field.SampleHeight(door.X, door.Y));
            root.Position = new Vector3(door.X, ground, door.Y);
            root.Rotation = MathX.Euler(0, lot.Yaw, 0);
            Counter(root, Vector3.Zero, home: false, new Vector2(3.2f, DoorReach));
            return;
        }
        // A cafe that found no room stands nowhere; its counter keeps to the property's own spot.
        root.Position = cafe.Racketeer.Position with
        {
            Y = OpenWorld.Field.SampleHeight(cafe.Racketeer.X, cafe.Racketeer.Z),
        };
        root.Rotation = cafe.Racketeer.Rotation;
        Counter(root, Vector3.Zero, home: false);
    }

    /// <summary>How far a counter's spot reaches each way from its ring, on the ground.</summary>
    static readonly Vector2 Spot = new(1.8f, 1.8f);

    /// <summary>
    /// A counter's point, its ring's feet at <paramref name="at"/> in the parent's space; its spot is
    /// <paramref name="spot"/> wide across and deep along the parent's axes, its middle <paramref name="ahead"/>
    /// metres along the parent's Z from the ring.
    /// </summary>
    public static Node Counter(Node parent, Vector3 at, bool home, Vector2? spot = null, float ahead = 0)
    {
        var size = spot ?? Spot;
        var point = parent.AddChild(home ? "Kitchen counter" : "Cafe counter", at + new Vector3(0, 1.1f, 0));
        point.AddComponent(
            new BoxCollider
            {
                Size = new Vector3(size.X, 2.2f, size.Y),
                Center = new Vector3(0, 0, ahead),
                IsTrigger = true,
            }
        );
        point.AddComponent(new FOOD_POINT { HOUSE_FOODPOINT = home });
        var marker = FloorMarker.Make("Food marker", CafeColour);
        marker.SetParent(point, keepWorldPose: false);
        marker.LocalPosition = new Vector3(0, -1.1f, 0);
        point.AddComponent(
            new PromptTrigger
            {
                Prompt = PromptId.FOOD_,
                Show = FP_CameraLook.SHOW_FOOD,
                Hide = FP_CameraLook.HIDE_FOOD,
                Guard = () => !MAFIA_MANAGER.IN_WORK,
                Marker = marker,
            }
        );
        return point;
    }
}
