using System.Numerics;
using VezRanger.Content.Kit.UI;
using VezRanger.Engine;
using VezRanger.Engine.UI;
using VezRanger.Game.Phone;

namespace VezRanger.Content.Phone;

/// <summary>
/// Lays the map out for the view: the painted region at the zoom's scale with the view's centre over the map's
/// camera, every pinned name and symbol at its world place, the player, the marker, and dots along the way.
/// </summary>
public sealed class MapDrawing : Component
{
    public GLOBAL_MAP Map = null!;
    public UiRect View = null!;
    public UiRect Content = null!;
    public Node Player = null!;
    public Node Mark = null!;
    public Node Dots = null!;

    /// <summary>Interface units between two dots of the way.</summary>
    const float DotStep = 9;

    readonly List<(UiRect Rect, Vector2 World, float Lift)> pins = [];
    readonly List<Node> dots = [];
    int drawnVersion = -1;
    Vector2 drawnView;

    /// <summary>Keeps a name or a symbol over its place of the world.</summary>
    public void Pin(Node node, Vector2 world, float lift = 0) => pins.Add((node.GetComponent<UiRect>()!, world, lift));

    float Scale => MapScreen.Scales[Map.ZOOM];

    /// <summary>The world point under a point of the interface.</summary>
    public Vector2 WorldAt(Vector2 interfacePoint)
    {
        var r = View.Rect;
        var centre = new Vector2(r.X + r.Width / 2, r.Y + r.Height / 2);
        var d = (interfacePoint - centre) / Scale;
        return Centre(new(r.Width, r.Height)) + new Vector2(d.X, -d.Y);
    }

    /// <summary>
    /// The world point in the middle of the view: the map's camera, held so that the view never runs off the
    /// picture, and the picture's middle when the view takes it all in.
    /// </summary>
    Vector2 Centre(Vector2 view)
    {
        var half = view / 2 / Scale;
        float side = MapPicture.Side;
        var min = MapPicture.Corner;
        float Axis(float at, float h, float lo) => h * 2 >= side ? lo + side / 2 : Math.Clamp(at, lo + h, lo + side - h);
        return new(Axis(Map.CamPos.X, half.X, min.X), Axis(Map.CamPos.Y, half.Y, min.Y));
    }

    protected override void OnLateFrame()
    {
        var size = new Vector2(View.Rect.Width, View.Rect.Height);
        if (drawnVersion == Map.Version && drawnView == size)
            return;
        drawnVersion = Map.Version;
        drawnView = size;
        float side = MapPicture.Side * Scale;
        var uv = MapPicture.Uv(Centre(size));
        Content.Place(Anchor.TopLeft, new(side, side), size / 2 - uv * side);
        foreach (var (rect, world, lift) in pins)
            Place(rect, world, side, lift);
        Place(Player.GetComponent<UiRect>()!, Map.PlayerAt, side);
        var marker = GLOBAL_MAP.Marker;
        Mark.SetActive(marker != null);
        if (marker != null)
            Place(Mark.GetComponent<UiRect>()!, new(marker.Position.X, marker.Position.Z), side, lift: 16);
        DrawRoute(side);
    }

    static void Place(UiRect rect, Vector2 world, float side, float lift = 0) =>
        rect.Place(Anchor.TopLeft, rect.Size, MapPicture.Uv(world) * side - new Vector2(0, lift), Anchor.Center);

    void DrawRoute(float side)
    {
        int used = 0;
        var route = Map.Route;
        float carry = 0;
        for (int i = 1; i < route.Count; i++)
        {
            var a = MapPicture.Uv(route[i - 1]) * side;
            var b = MapPicture.Uv(route[i]) * side;
            float length = Vector2.Distance(a, b);
            float t = carry;
            while (t < length)
            {
                var dot = Dot(used++);
                dot.GetComponent<UiRect>()!.Place(Anchor.TopLeft, new(6, 6), Vector2.Lerp(a, b, t / length), Anchor.Center);
                t += DotStep;
            }
            carry = t - length;
        }
        for (int i = 0; i < dots.Count; i++)
            dots[i].SetActive(i < used);
    }

    Node Dot(int i)
    {
        if (i < dots.Count)
            return dots[i];
        var n = Widgets.Box(Dots, "Dot");
        n.GetComponent<UiRect>()!.IgnoreLayout = true;
        n.AddComponent(
            new Image
            {
                Color = new(0.95f, 0.25f, 0.2f),
                CornerRadius = 3,
                OutlineWidth = 1,
                OutlineColor = Rgba.White,
                RaycastTarget = false,
            }
        );
        dots.Add(n);
        return n;
    }
}
