using System.Numerics;
using VezRanger.Content.Kit;
using VezRanger.Content.Kit.Models;
using VezRanger.Content.World.Region;
using VezRanger.Engine;
using VezRanger.Game;
using VezRanger.Game.Player;
using VezRanger.Game.Services;

namespace VezRanger.Content.Services;

/// <summary>The places to sleep: the motel's reception at its door, under its sign, and the beds of the homes.</summary>
public static class SleepPlaces
{
    static readonly Vector3 Zone = new(1.6f, 2.2f, 1.6f);

    public static void Build(Scene scene)
    {
        var desk = Places.MotelDesk;
        var at = desk.Position with { Y = OpenWorld.Field.SampleHeight(desk.X, desk.Z) };
        var motel = scene.CreateNode("Motel reception", at, desk.Rotation);
        Point(motel, home: false);
        // The reception is behind the door: its sign stands on the porch's roof, under the first floor's windows, lit at
        // night. The building stands on its lot's ground, which may lie lower than the guest's spot.
        float floor = (MotelLot?.Ground ?? at.Y) - at.Y;
        var sign = Signs.Board("МОТЕЛЬ · MOTEL", 2.4f, 0.46f, Palette.SignBlue, Palette.SignWhite);
        sign.SetParent(motel, false);
        sign.LocalPosition = new Vector3(0, floor + 3.06f, 0.8f - WallBehind);
        var lamp = motel.AddChild("Sign lamp", new Vector3(0, floor + 2.6f, 1.3f - WallBehind));
        lamp.AddComponent(
            new Light
            {
                Kind = LightKind.Point,
                Color = new(1f, 0.85f, 0.6f),
                Intensity = 0.8f,
                Range = 6f,
            }
        );
    }

    static Lot? MotelLot =>
        OpenWorld.Sites.Lots.FirstOrDefault(l => l.Name == $"{Places.MotelProperty.Name} ({Places.MotelProperty.Index})");

    /// <summary>Metres from the guest's spot before the door back to the motel's front wall.</summary>
    const float WallBehind = 1.93f;

    /// <summary>The beds' and the desk's markers are a quiet violet, the colour of the motel on the map.</summary>
    public static readonly Rgba Violet = new(0.55f, 0.5f, 0.95f);

    static Node Marker(Node point)
    {
        var m = FloorMarker.Make("Marker", Violet);
        m.SetParent(point, false);
        return m;
    }

    /// <summary>
    /// A sleep point at its node: the trigger, its marker, and the prompt of a home bed or of a paid room, offered to
    /// whoever stands on it, whichever way they look. The volume reaches <paramref name="approach"/> metres further
    /// out along the node's -Z, the way the walker comes up to it, so that sleep is offered while the ring is still
    /// before the walker's eyes and not only once it lies under them.
    /// </summary>
    public static SLEEP_POINT Point(Node at, bool home, float approach = 0)
    {
        var node = at.AddChild("Sleep point");
        node.AddComponent(
            new BoxCollider
            {
                Size = Zone + new Vector3(0, 0, approach),
                Center = new(0, Zone.Y / 2, -approach / 2),
                IsTrigger = true,
            }
        );
        var point = node.AddComponent(new SLEEP_POINT { HOUSE_SLEEPPOINT = home });
        node.AddComponent(
            new PromptTrigger
            {
                Prompt = home ? PromptId.SLEEP2 : PromptId.SLEEP,
                Guard = () => point.Offered,
                Show = point.Show,
                Hide = FP_CameraLook.HIDE_SLEEP,
                Marker = Marker(node),
            }
        );
        return point;
    }
}
