using System.Numerics;
using VezRanger.Content.Kit.UI;
using VezRanger.Engine;
using VezRanger.Engine.UI;
using VezRanger.Game.Core;
using VezRanger.Game.Phone;

namespace VezRanger.Content.Phone;

/// <summary>
/// Lays the map out for the view: the painted region at the zoom's scale with the view's centre over the map's
/// camera, every pinned name and symbol at its world place, the player, the marker, dots along the way to it, and
/// the targets of what runs with the ways to them from the car along the roads.
/// </summary>
public sealed class MapDrawing : Component
{
    public GLOBAL_MAP Map = null!;
    public UiRect View = null!;
    public UiRect Content = null!;

    /// <summary>The player's mark in the car, turned to the car's heading.</summary>
    public Node Car = null!;

    /// <summary>The player's mark on foot, and its cone of view that turns the way the walker faces.</summary>
    public Node Walker = null!;
    public Node WalkerView = null!;

    /// <summary>The player's mark that is shown, in the car or on foot.</summary>
    public Node Player => GAME_MANAGER.IN_CAR ? Car : Walker;

    /// <summary>The part of the player's mark that turns with the heading.</summary>
    public Node Heading => GAME_MANAGER.IN_CAR ? Car : WalkerView;
    public Node Mark = null!;
    public Node Dots = null!;

    /// <summary>The targets' icons, each shown while its target is, and the lines from the car to them.</summary>
    public readonly List<(MapTarget Target, Node Icon)> Targets = [];
    public Node Lines = null!;

    /// <summary>How far the marker's pin stands above its point, so that its tip is on it, interface units.</summary>
    const float MarkLift = 16;

    /// <summary>Interface units between two dots of the way, and across a dot.</summary>
    const float DotStep = 12,
        DotSize = 8;

    readonly List<(UiRect Rect, Vector2 World, float Lift)> pins = [];
    readonly List<Node> dots = [];
    readonly List<Node> dashes = [];
    static readonly Rgba RouteColour = new(0.95f, 0.25f, 0.2f);

    /// <summary>The colours of the lines: the mission's gold, the job's blue, the passenger's green.</summary>
    public static readonly Rgba MissionColour = new(1f, 0.8f, 0.15f),
        JobColour = new(0.3f, 0.65f, 1f),
        PassengerColour = new(0.35f, 0.9f, 0.4f);
    int drawnVersion = -1;
    Vector2 drawnView;

    /// <summary>Keeps a name or a symbol over its place of the world.</summary>
    public void Pin(Node node, Vector2 world, float lift = 0) => pins.Add((node.GetComponent<UiRect>()!, world, lift));

    /// <summary>Keeps a place's name over it, stepping up clear of a target or the player that comes to lie on it.</summary>
    public void PinName(Label name, Vector2 world, float lift = 0)
    {
        Pin(name.Node, world, lift);
        names.Add((name, world, lift));
    }

    readonly List<(Label Label, Vector2 World, float Lift)> names = [];

    /// <summary>Keeps a fixed place's symbol over it; the names step clear of it as of the targets.</summary>
    public void PinSymbol(Node symbol, Vector2 world)
    {
        Pin(symbol, world);
        symbols.Add((symbol.GetComponent<UiRect>()!, world));
    }

    readonly List<(UiRect Rect, Vector2 World)> symbols = [];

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
    /// picture, and the picture's middle when the view takes it all in. By the picture's edge the player stands
    /// aside from the middle, as the map's bounds hold its camera.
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
        // The map's camera is held where the view can look: a drag or a key then moves the picture at once, with no
        // stretch past the picture's edge to take back first.
        var centre = Centre(size);
        Map.CamPos = centre;
        var uv = MapPicture.Uv(centre);
        Content.Place(Anchor.TopLeft, new(side, side), size / 2 - uv * side);
        foreach (var (rect, world, lift) in pins)
            Place(rect, world, side, lift);
        Car.SetActive(GAME_MANAGER.IN_CAR);
        Walker.SetActive(!GAME_MANAGER.IN_CAR);
        Place(Player.GetComponent<UiRect>()!, Map.PlayerAt, side);
        Heading.LocalRotation = ArrowTurn(Map.PlayerHeading);
        var marker = GLOBAL_MAP.Marker;
        Mark.SetActive(marker != null);
        if (marker != null)
            Place(Mark.GetComponent<UiRect>()!, new(marker.Position.X, marker.Position.Z), side, MarkLift);
        foreach (var (target, icon) in Targets)
        {
            icon.SetActive(target.Shown);
            // A target's symbol is no pin: it sits centred on its place, where the player must bring the car.
            if (target.Shown)
                Place(icon.GetComponent<UiRect>()!, target.At, side);
        }
        LiftNamesClear(side);
        DrawRoute(side);
        int used = 0;
        foreach (var (line, colour) in new[] { (Map.MC_LINE, MissionColour), (Map.LD_LINE, JobColour), (Map.PS_LINE, PassengerColour) })
            if (line is { } l)
                used = Stroke(l.Way, side, dashes, Lines, colour, DotSize / 2, used);
        for (int i = 0; i < dashes.Count; i++)
            dashes[i].SetActive(i < used);
    }

    /// <summary>
    /// A name that a fixed place's symbol, a shown target's symbol, the player's arrow or the marker would cover steps
    /// clear of them and of the names placed before it, so that the star of a mission in a village or the cargo office
    /// by a town leaves the name whole; it rises, unless rising would rest it on the railway and stepping down is the
    /// shorter way.
    /// </summary>
    void LiftNamesClear(float side)
    {
        Span<Rect> marks = stackalloc Rect[symbols.Count + Targets.Count + 2 + names.Count];
        int count = 0;
        foreach (var (rect, world) in symbols)
            marks[count++] = Around(MapPicture.Uv(world) * side, rect.Size);
        foreach (var (target, icon) in Targets)
            if (target.Shown)
                marks[count++] = Around(MapPicture.Uv(target.At) * side, icon.GetComponent<UiRect>()!.Size);
        marks[count++] = Around(MapPicture.Uv(Map.PlayerAt) * side, Player.GetComponent<UiRect>()!.Size);
        if (GLOBAL_MAP.Marker is { } marker)
        {
            var at = MapPicture.Uv(new(marker.Position.X, marker.Position.Z)) * side - new Vector2(0, MarkLift);
            marks[count++] = Around(at, Mark.GetComponent<UiRect>()!.Size);
        }
        ReadOnlySpan<Rect> lines = [MapPicture.RailwayBand(side)];
        foreach (var (label, world, lift) in names)
        {
            var size = label.Measure(float.MaxValue);
            var centre = MapPicture.Uv(world) * side - new Vector2(0, lift);
            float up = NameLift(Around(centre, size), marks[..count], lines);
            if (up != 0)
                Place(label.Node.GetComponent<UiRect>()!, world, side, lift + up);
            // A name that has found its place is one more mark for the names after it, which never step onto it.
            marks[count++] = Around(centre - new Vector2(0, up), size);
        }
    }

    static Rect Around(Vector2 centre, Vector2 size) => new(centre.X - size.X / 2, centre.Y - size.Y / 2, size.X, size.Y);

    /// <summary>
    /// How far a name's box must rise to clear every mark it meets, with a little air: 0 when it meets none, and less
    /// than 0, to step down, when rising would bring it onto a line and stepping down clear of both is shorter.
    /// </summary>
    public static float NameLift(Rect name, ReadOnlySpan<Rect> marks, ReadOnlySpan<Rect> lines = default)
    {
        if (FirstMet(name, marks) == null)
            return 0;
        float up = Clear(name, marks, lines, -1, out bool ontoALine);
        if (!ontoALine)
            return up;
        float down = Clear(name, marks, lines, 1, out _);
        return down < up ? -down : up;
    }

    /// <summary>How far the name moves down the screen (<paramref name="way"/> 1) or up it (-1) to meet neither marks nor lines.</summary>
    static float Clear(Rect name, ReadOnlySpan<Rect> marks, ReadOnlySpan<Rect> lines, int way, out bool metALine)
    {
        const float Air = 2;
        float moved = 0;
        metALine = false;
        // Each step may bring the name onto another mark or line; a few passes settle it.
        for (int pass = 0; pass <= marks.Length + lines.Length; pass++)
        {
            var at = name with { Y = name.Y + way * moved };
            var met = FirstMet(at, marks);
            if (met == null && FirstMet(at, lines) is { } line)
            {
                met = line;
                metALine = true;
            }
            if (met is not { } m)
                break;
            moved += way < 0 ? at.Bottom - m.Y + Air : m.Bottom - at.Y + Air;
        }
        return moved;
    }

    static Rect? FirstMet(Rect name, ReadOnlySpan<Rect> rects)
    {
        foreach (var r in rects)
            if (name.Overlaps(r))
                return r;
        return null;
    }

    /// <summary>
    /// The player's mark points up, to the north, and turns with the heading: clockwise on the map as the heading
    /// grows, where an element's own positive turn about Z is anticlockwise on the screen.
    /// </summary>
    public static Quaternion ArrowTurn(float heading) => MathX.Euler(0, 0, -heading);

    static void Place(UiRect rect, Vector2 world, float side, float lift = 0) =>
        rect.Place(Anchor.TopLeft, rect.Size, MapPicture.Uv(world) * side - new Vector2(0, lift), Anchor.Center);

    void DrawRoute(float side)
    {
        int used = Stroke(Map.Route, side, dots, Dots, RouteColour, DotSize / 2, 0);
        for (int i = 0; i < dots.Count; i++)
            dots[i].SetActive(i < used);
    }

    /// <summary>
    /// Dots along a way of world points, from the pool's <paramref name="used"/>-th on, in a colour and with the
    /// corners given. Answers how many of the pool are used.
    /// </summary>
    static int Stroke(IReadOnlyList<Vector2> way, float side, List<Node> pool, Node parent, Rgba colour, float corner, int used)
    {
        float carry = 0;
        for (int i = 1; i < way.Count; i++)
        {
            var a = MapPicture.Uv(way[i - 1]) * side;
            var b = MapPicture.Uv(way[i]) * side;
            float length = Vector2.Distance(a, b);
            float t = carry;
            while (t < length)
            {
                var dot = Dot(pool, parent, used++);
                dot.GetComponent<Image>()!.Color = colour;
                dot.GetComponent<Image>()!.CornerRadius = corner;
                dot.GetComponent<UiRect>()!.Place(Anchor.TopLeft, new(DotSize, DotSize), Vector2.Lerp(a, b, t / length), Anchor.Center);
                t += DotStep;
            }
            carry = t - length;
        }
        return used;
    }

    static Node Dot(List<Node> pool, Node parent, int i)
    {
        if (i < pool.Count)
            return pool[i];
        var n = Widgets.Box(parent, "Dot");
        n.GetComponent<UiRect>()!.IgnoreLayout = true;
        n.AddComponent(
            new Image
            {
                Color = RouteColour,
                CornerRadius = DotSize / 2,
                // A dark rim keeps the dots clear on the pale roads and fields, their colour on the forest.
                OutlineWidth = 1.5f,
                OutlineColor = new(0.08f, 0.08f, 0.1f, 0.9f),
                RaycastTarget = false,
            }
        );
        pool.Add(n);
        return n;
    }
}
