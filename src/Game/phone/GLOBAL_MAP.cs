using System.Collections;
using System.Globalization;
using System.Numerics;
using VezRanger.Engine;
using VezRanger.Engine.UI;
using VezRanger.Game.Core;
using VezRanger.Game.JobsCargo;
using VezRanger.Game.World;

namespace VezRanger.Game.Phone;

/// <summary>
/// The world map on the hub, enabled only while it shows: the game waits at the map's time scale, the sound is
/// silent, and the view looks straight down on the region at one of four zooms. The player pans it, centres it on
/// themselves, reads the legend, and sets one marker, to which the map draws the way along the roads.
/// </summary>
public sealed class GLOBAL_MAP : Component
{
    public static GLOBAL_MAP? Instance { get; private set; }

    /// <summary>The zoom in use: 0 the closest, 3 the whole region.</summary>
    public int ZOOM;

    /// <summary>Where the view looks down, in world x and z.</summary>
    public Vector2 CamPos;

    /// <summary>How far the view's centre may go, in world x and z.</summary>
    public Vector2 BoundsMin = new(-300, -340);
    public Vector2 BoundsMax = new(1420, 1380);

    [Required]
    public Node GLOBAL_MAP_CONTENT = null!;

    /// <summary>The HUD that the map hides while it shows.</summary>
    [Required]
    public Node HUD_CANVAS = null!;

    [Required]
    public Image WEATHER_ICON = null!;

    [Required]
    public Label WEATHER_TXT = null!;

    [Required]
    public Label PLAYER_TXT = null!;

    [Required]
    public Label MONEY_TXT = null!;

    [Required]
    public Label TIME_TXT = null!;

    [Required]
    public Button PLUS_BTN = null!;

    [Required]
    public Button MINUS_BTN = null!;

    [Required]
    public Label ZOOM_TXT = null!;

    [Required]
    public Node CR_MARK_BTN = null!;

    [Required]
    public Node CANCEL_MARK_OBJ = null!;

    [Required]
    public Node DELETE_MARK_OBJ = null!;

    [Required]
    public Node CR_MARK_TUT = null!;

    [Required]
    public Node LEGEND_OBJ = null!;

    /// <summary>The pan stick's graphic, hidden while a marker is being placed.</summary>
    [Required]
    public Node JOY_CANVAS = null!;

    /// <summary>The pan stick's two axes this frame.</summary>
    [Required]
    public Func<Vector2> JOY = null!;

    /// <summary>The weather's kind and temperature, and its symbol by kind and day.</summary>
    [Required]
    public Func<WeatherReading> WeatherNow = null!;

    [Required]
    public Func<string, bool, int> WeatherIcon = null!;

    /// <summary>The player on foot, for their place when not in the car.</summary>
    public Node? PLAYER_MAN;

    /// <summary>Marker placing is armed.</summary>
    public bool MARK;

    /// <summary>The last point tapped on the map, in the world.</summary>
    public Vector3 worldpos;

    /// <summary>Panning this frame.</summary>
    public float x;
    public float y;

    /// <summary>Where the player is and faces: the car's place and heading in the car, the walker's on foot.</summary>
    public Vector2 PlayerAt { get; private set; }
    public float PlayerHeading { get; private set; }

    /// <summary>The way to the marker along the roads, from the player; empty without a marker.</summary>
    public IReadOnlyList<Vector2> Route => route;

    /// <summary>Bumped whenever the view, the marker or the route changes, for the map's drawing.</summary>
    public int Version { get; private set; }

    /// <summary>The targets of what runs: a mission's, the cargo's destination, the sawmill of a log order, a passenger's.</summary>
    public static readonly MapTarget MISSION_ICON = new();
    public static readonly MapTarget PLAYER_ICON3 = new();
    public static readonly MapTarget PLAYER_ICON4 = new();
    public static readonly MapTarget PASSENGER_FINISH_ICON = new();

    /// <summary>The sawmill's delivery point of a log order: while it shows, the shared line goes to the sawmill.</summary>
    public Node? LESPROMXOZ_POINT;

    /// <summary>The lines from the car, by the roads: to the mission's target, to the job's (cargo or logs), to the passenger's.</summary>
    public MapLine? MC_LINE { get; private set; }
    public MapLine? LD_LINE { get; private set; }
    public MapLine? PS_LINE { get; private set; }

    public const float IconHeight = 47;
    public const float MarkerLift = 0.2f;
    public const string MarkTag = "MARK";

    /// <summary>The text of each zoom.</summary>
    public static readonly string[] ZoomTexts = ["100%", "75%", "50%", "25%"];

    static readonly Text Level = new(" УРОВЕНЬ", " LEVEL");
    static readonly Text Roubles = new(" руб", " rub");

    readonly List<Vector2> route = [];
    float scaleBefore = TimeScales.Running;

    protected override void OnCreate()
    {
        Instance = this;
        // A new world starts with no errand running; what runs shows its target again.
        foreach (var t in new[] { MISSION_ICON, PLAYER_ICON3, PLAYER_ICON4, PASSENGER_FINISH_ICON })
            t.Hide();
    }

    protected override void OnDestroy()
    {
        if (Instance == this)
            Instance = null;
    }

    /// <summary>Enables the map and opens it: the phone's map button and the backpack's.</summary>
    public static void Open()
    {
        if (Instance is not { } map)
            return;
        map.Enabled = true;
        map.SHOW_MAP();
    }

    /// <summary>Opens the map; refused silently during a race.</summary>
    public void SHOW_MAP()
    {
        if (GAME_MANAGER.IN_RACE_NOW && !GAME_MANAGER.IN_HUNTING)
        {
            Enabled = false;
            return;
        }
        Header();
        ZOOM = Math.Clamp(Keys.ZoomGm.Get(), 0, 3);
        ShowZoom();
        MARK = false;
        CANCEL_MARK_OBJ.SetActive(false);
        CR_MARK_TUT.SetActive(false);
        bool marked = Marker != null;
        DELETE_MARK_OBJ.SetActive(marked);
        CR_MARK_BTN.SetActive(!marked);
        JOY_CANVAS.SetActive(true);
        FindPlayer();
        CamPos = PlayerAt;
        HUD_CANVAS.SetActive(false);
        Input.CursorLocked = false;
        GLOBAL_MAP_CONTENT.SetActive(true);
        AudioListener.Volume = 0;
        scaleBefore = Time.Scale;
        Time.Scale = TimeScales.Screen;
        ClampCamera();
        UpdateRoute();
        DrawLines();
    }

    /// <summary>
    /// A line to each target whose errand runs: the mission's while in the car; the shared line to the sawmill
    /// while a log order waits, or else to the cargo's destination during a haul; the passenger's while one rides.
    /// </summary>
    void DrawLines()
    {
        var from = GAME_MANAGER.DVX_CAR is { } car ? new Vector2(car.Node.Position.X, car.Node.Position.Z) : PlayerAt;
        var (mission, job, passenger) = Lines(
            from,
            GAME_MANAGER.IN_MISSION_NOW && GAME_MANAGER.IN_CAR,
            LIDERGRUZ_MANAGER.IN_WORK_NOW,
            LESPROMXOZ_POINT is { ActiveInHierarchy: true },
            GAME_MANAGER.PASSENGER_INCAR
        );
        // A line is read as the way to drive, so it follows the roads as the marker's does.
        var roads = RoadNetwork.Current;
        MapLine? ByRoad(MapLine? l) => l is { } line && roads != null ? line with { Way = RouteAlongRoads(roads, line.From, line.To) } : l;
        (MC_LINE, LD_LINE, PS_LINE) = (ByRoad(mission), ByRoad(job), ByRoad(passenger));
        Version++;
    }

    public static (MapLine? Mission, MapLine? Job, MapLine? Passenger) Lines(
        Vector2 from,
        bool missionInCar,
        bool haul,
        bool logOrder,
        bool passenger
    )
    {
        MapLine? To(MapTarget t, bool runs) => runs ? new MapLine(from, t.At) : null;
        return (
            To(MISSION_ICON, missionInCar && MISSION_ICON.Shown),
            logOrder ? To(PLAYER_ICON4, true) : To(PLAYER_ICON3, haul),
            To(PASSENGER_FINISH_ICON, passenger)
        );
    }

    /// <summary>A target moved or came and went: an open map draws it afresh.</summary>
    public void Changed()
    {
        if (GLOBAL_MAP_CONTENT is { ActiveSelf: true })
            DrawLines();
    }

    void Header()
    {
        var now = WeatherNow();
        WEATHER_ICON.Icon = WeatherIcon(now.Kind, !GAME_MANAGER.IS_NIGHT);
        WEATHER_TXT.Text = PHONE_MANAGER.Degrees("+", now.Temperature);
        PLAYER_TXT.Text = GAME_MANAGER.PLAYER_LEVEL.ToString(CultureInfo.InvariantCulture) + Level;
        MONEY_TXT.Text = MathX.RoundToInt(GAME_MANAGER.PLAYER_MONEY * 100 / 100).ToString(CultureInfo.InvariantCulture) + Roubles;
        TIME_TXT.Text = PHONE_MANAGER.ClockText();
    }

    void FindPlayer()
    {
        if (GAME_MANAGER.IN_CAR && GAME_MANAGER.DVX_CAR is { } car)
        {
            PlayerAt = new(car.Node.Position.X, car.Node.Position.Z);
            PlayerHeading = MathX.ToEuler(car.Node.Rotation).Y;
        }
        else if (PLAYER_MAN is { } man)
        {
            PlayerAt = HomeDoor() ?? new(man.Position.X, man.Position.Z);
            PlayerHeading = MathX.ToEuler(man.Rotation).Y;
        }
    }

    /// <summary>
    /// Inside a home, its door: the rooms are built apart from the house that the world shows, and the walker is in
    /// that house.
    /// </summary>
    static Vector2? HomeDoor()
    {
        if (!GAME_MANAGER.IN_HOUSE || GAME_MANAGER.Instance is not { } gm)
            return null;
        int i = gm.HOUSE_TEMP_INDEX - 1;
        return i >= 0 && i < gm.HOUSES.Length && gm.HOUSES[i] is { } door ? new Vector2(door.Position.X, door.Position.Z) : null;
    }

    /// <summary>Closes the map: the game runs again, and the sound fades back in by the game manager's rise.</summary>
    public void HIDE_MAP()
    {
        Time.Scale = scaleBefore < TimeScales.Running ? TimeScales.Running : scaleBefore;
        HUD_CANVAS.SetActive(true);
        if (!GAME_MANAGER.IN_CAR)
            Input.CursorLocked = true;
        GLOBAL_MAP_CONTENT.SetActive(false);
        // The legend goes with the map, so that the next look at the map starts on the land.
        LEGEND_OBJ.SetActive(false);
        MARK = false;
        Enabled = false;
    }

    protected override void OnFrame()
    {
        if (!GLOBAL_MAP_CONTENT.ActiveSelf)
            return;
        var axes = JOY();
        x = MathF.Abs(axes.X) > 10 ? 0 : axes.X;
        y = MathF.Abs(axes.Y) > 10 ? 0 : axes.Y;
        ClampCamera();
        if (x != 0 || y != 0)
        {
            CamPos += new Vector2(x * 8, y * 8);
            ClampCamera();
            Version++;
        }
    }

    /// <summary>Moves the view by a drag of the map, in world metres.</summary>
    public void Pan(Vector2 metres)
    {
        CamPos += metres;
        ClampCamera();
        Version++;
    }

    /// <summary>Keeps the view's centre over the region.</summary>
    public void ClampCamera() => CamPos = Vector2.Clamp(CamPos, BoundsMin, BoundsMax);

    /// <summary>The map was tapped at a point of the land: while placing is armed, the marker goes there.</summary>
    public void TAP(Vector2 world, float ground)
    {
        if (!MARK)
            return;
        worldpos = new(world.X, ground, world.Y);
        var marker = new Node("Map marker") { Tag = MarkTag };
        Node.Scene!.Add(marker);
        marker.Position = worldpos + new Vector3(0, MarkerLift, 0);
        JOY_CANVAS.SetActive(true);
        MARK = false;
        CR_MARK_BTN.SetActive(false);
        CANCEL_MARK_OBJ.SetActive(false);
        DELETE_MARK_OBJ.SetActive(true);
        CR_MARK_TUT.SetActive(false);
        UpdateRoute();
    }

    /// <summary>The marker placed, or null.</summary>
    public static Node? Marker => Scenes.FindByTag(MarkTag);

    /// <summary>Centres the view on the player.</summary>
    public void SHOW_PLAYER()
    {
        FindPlayer();
        CamPos = PlayerAt;
        ClampCamera();
        Version++;
    }

    /// <summary>Zooms in, down to 0.</summary>
    public void PLUS()
    {
        if (ZOOM > 0)
            SetZoom(ZOOM - 1);
    }

    /// <summary>Zooms out, up to 3.</summary>
    public void MINUS()
    {
        if (ZOOM <= 2)
            SetZoom(ZOOM + 1);
    }

    void SetZoom(int zoom)
    {
        ZOOM = zoom;
        Keys.ZoomGm.Set(zoom);
        ShowZoom();
    }

    void ShowZoom()
    {
        PLUS_BTN.Interactable = ZOOM > 0;
        MINUS_BTN.Interactable = ZOOM < 3;
        ZOOM_TXT.Text = ZoomTexts[ZOOM];
        Version++;
    }

    public void OPEN_LEGEND() => LEGEND_OBJ.SetActive(true);

    public void CLOSE_LEGEND() => LEGEND_OBJ.SetActive(false);

    /// <summary>Arms marker placing a moment after the press, so that the press itself places nothing.</summary>
    public void CREATE_MARK()
    {
        StartRoutine(MARKS_());
        CR_MARK_TUT.SetActive(true);
        CR_MARK_BTN.SetActive(false);
        CANCEL_MARK_OBJ.SetActive(true);
    }

    IEnumerator MARKS_()
    {
        yield return Wait.Realtime(0.1f);
        MARK = true;
        JOY_CANVAS.SetActive(false);
    }

    public void CANCEL_MARK()
    {
        CR_MARK_TUT.SetActive(false);
        JOY_CANVAS.SetActive(true);
        MARK = false;
        CR_MARK_BTN.SetActive(true);
        CANCEL_MARK_OBJ.SetActive(false);
    }

    public void DELETE_MARK()
    {
        CANCEL_MARK();
        foreach (var m in Scenes.FindAllByTag(MarkTag))
            m.Destroy();
        DELETE_MARK_OBJ.SetActive(false);
        route.Clear();
        Version++;
    }

    /// <summary>The way from the player to the marker along the roads.</summary>
    void UpdateRoute()
    {
        route.Clear();
        Version++;
        if (Marker is not { } marker || RoadNetwork.Current is not { } roads)
            return;
        var to = new Vector2(marker.Position.X, marker.Position.Z);
        route.AddRange(RouteAlongRoads(roads, PlayerAt, to));
    }

    /// <summary>
    /// The way from <paramref name="from"/> to <paramref name="to"/> by the roads: onto the nearest road where it
    /// passes closest, along it and over the network by the shortest road length, and off the road nearest the end
    /// where that one passes closest to it.
    /// </summary>
    public static List<Vector2> RouteAlongRoads(RoadNetwork roads, Vector2 from, Vector2 to)
    {
        var path = new List<Vector2> { from };
        if (roads.NearestRoad(new(from.X, 0, from.Y)) is { } start && roads.NearestRoad(new(to.X, 0, to.Y)) is { } end)
            path.AddRange(AlongRoads(roads, start.Edge, start.Point, end.Edge, end.Point).Select(Flat));
        path.Add(to);
        return path;
    }

    /// <summary>The roads' centre lines from a point of one road to a point of another, the shortest way.</summary>
    static List<Vector3> AlongRoads(RoadNetwork roads, RoadEdge first, Vector3 on, RoadEdge last, Vector3 off)
    {
        float enter = first.Nearest(on).Along,
            leave = last.Nearest(off).Along;
        if (first == last)
            return Piece(first, enter, leave);
        float AlongTo(RoadEdge e, RoadNode n) => n == e.From ? 0 : e.Length;
        (float Length, RoadNode Out, RoadNode In, List<RoadEdge> Edges)? best = null;
        foreach (var exit in new[] { first.From, first.To })
        foreach (var entry in new[] { last.From, last.To })
            if (roads.Route(exit, entry) is { } edges)
            {
                float length = MathF.Abs(AlongTo(first, exit) - enter) + edges.Sum(e => e.Length) + MathF.Abs(AlongTo(last, entry) - leave);
                if (best == null || length < best.Value.Length)
                    best = (length, exit, entry, edges);
            }
        if (best is not { } way)
            return [];
        var line = Piece(first, enter, AlongTo(first, way.Out));
        var at = way.Out;
        foreach (var edge in way.Edges)
        {
            line.AddRange(edge.From == at ? edge.Centre : edge.Centre.Reverse());
            at = edge.Other(at);
        }
        line.AddRange(Piece(last, AlongTo(last, way.In), leave));
        return line;
    }

    /// <summary>A road's centre line between two distances along it from its start, in the order given.</summary>
    static List<Vector3> Piece(RoadEdge road, float from, float to)
    {
        float lo = MathF.Min(from, to),
            hi = MathF.Max(from, to);
        var piece = new List<Vector3> { PointAlong(road, lo) };
        float along = 0;
        for (int i = 1; i < road.Centre.Count; i++)
        {
            along += Vector3.Distance(road.Centre[i - 1], road.Centre[i]);
            if (along > lo && along < hi)
                piece.Add(road.Centre[i]);
        }
        piece.Add(PointAlong(road, hi));
        if (from > to)
            piece.Reverse();
        return piece;
    }

    static Vector3 PointAlong(RoadEdge road, float at)
    {
        for (int i = 1; i < road.Centre.Count; i++)
        {
            float step = Vector3.Distance(road.Centre[i - 1], road.Centre[i]);
            if (at <= step)
                return Vector3.Lerp(road.Centre[i - 1], road.Centre[i], step < 1e-6f ? 0 : at / step);
            at -= step;
        }
        return road.Centre[^1];
    }

    static Vector2 Flat(Vector3 p) => new(p.X, p.Z);
}
