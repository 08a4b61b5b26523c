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
    static readonly Rgba CafeColour = new(0.95f, 0.75f, 0.25f);

    /// <summary>The town cafe's door, by its property number.</summary>
    const int TownCafe = 12;

    public static void Build(Scene scene)
    {
        var cafe = Places.Properties.First(p => p.Index == TownCafe).Racketeer;
        var root = scene.CreateNode("Town cafe counter");
        var at = cafe.Position with { Y = OpenWorld.Field.SampleHeight(cafe.X, cafe.Z) };
        root.Position = at;
        root.Rotation = cafe.Rotation;
        Counter(root, Vector3.Zero, home: false);
    }

    /// <summary>How far a counter's spot reaches each way from its ring, on the ground.</summary>
    static readonly Vector2 Spot = new(1.8f, 1.8f);

    /// <summary>
    /// A counter's point, its feet at <paramref name="at"/> in the parent's space, its spot <paramref name="spot"/> wide
    /// across and deep along the parent's axes.
    /// </summary>
    public static Node Counter(Node parent, Vector3 at, bool home, Vector2? spot = null)
    {
        var size = spot ?? Spot;
        var point = parent.AddChild(home ? "Kitchen counter" : "Cafe counter", at + new Vector3(0, 1.1f, 0));
        point.AddComponent(new BoxCollider { Size = new Vector3(size.X, 2.2f, size.Y), IsTrigger = true });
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
