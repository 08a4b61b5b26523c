using System.Numerics;
using VezRanger.Content.Kit;
using VezRanger.Content.Kit.Models;
using VezRanger.Content.World.Region;
using VezRanger.Engine;
using VezRanger.Game;
using VezRanger.Game.Player;
using VezRanger.Game.Services;

namespace VezRanger.Content.Services;

/// <summary>The places to sleep: the motel's reception under its sign, and the beds of the homes.</summary>
public static class SleepPlaces
{
    static readonly Vector3 Zone = new(1.6f, 2.2f, 1.6f);

    public static void Build(Scene scene)
    {
        var desk = Places.MotelDesk;
        var at = desk.Position with { Y = OpenWorld.Field.SampleHeight(desk.X, desk.Z) };
        var motel = scene.CreateNode("Motel reception", at, desk.Rotation);
        Point(motel, home: false);
        var sign = Signs.Board("МОТЕЛЬ · MOTEL", 2.4f, 0.46f, Palette.SignBlue, Palette.SignWhite);
        sign.SetParent(motel, false);
        // Over the guest's head, facing the way in.
        sign.LocalPosition = new Vector3(0, 2.7f, -0.6f);
        var post = motel.AddPart("Sign post", SignPost);
        post.LocalPosition = new Vector3(0, 0, -0.65f);
        // A lamp over the sign, lit at night.
        var lamp = motel.AddChild("Sign lamp", new Vector3(0, 3.2f, 0.2f));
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

    static readonly Mesh SignPost = MeshBuilder.Lazy(
        "motel sign post",
        b =>
        {
            b.Color = Palette.Galvanised;
            b.Cylinder(new Vector3(-1.1f, 0, 0), 0.05f, 2.95f, 6);
            b.Cylinder(new Vector3(1.1f, 0, 0), 0.05f, 2.95f, 6);
            b.Color = Palette.SignBlue.Shade(0.7f);
            b.Box(new Vector3(0, 2.7f, 0.03f), new Vector3(2.5f, 0.52f, 0.04f));
        }
    );

    /// <summary>The beds' and the desk's markers are a quiet violet, the colour of the motel on the map.</summary>
    public static readonly Rgba Violet = new(0.55f, 0.5f, 0.95f);

    static Node Marker(Node point)
    {
        var m = FloorMarker.Make("Marker", Violet);
        m.SetParent(point, false);
        return m;
    }

    /// <summary>A sleep point at its node: the trigger, its marker, and the prompt of a home bed or of a paid room.</summary>
    public static SLEEP_POINT Point(Node at, bool home)
    {
        var node = at.AddChild("Sleep point");
        node.AddComponent(
            new BoxCollider
            {
                Size = Zone,
                Center = new(0, Zone.Y / 2, 0),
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
