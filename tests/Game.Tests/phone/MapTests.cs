/*
 * Exercises the world map: routes along the roads, the lines from the car to running work, zoom,
 * panning, the player's marker and the layout of place names. xUnit makes a new instance for each
 * test case, so the constructor builds a fresh hub, walker and map every time. Some tests hand
 * plain numbers to the static functions RouteAlongRoads, Lines and NameLift; others set the stored
 * keys and the walker first, call GLOBAL_MAP.Open, let frames run and then read the laid-out
 * interface. The target icons and the road network are reached through static members, so what a
 * test sets there can outlive it.
 */
using System.Numerics;
using VezRanger.Content.Phone;
using VezRanger.Engine;
using VezRanger.Game.Core;
using VezRanger.Game.JobsCargo;
using VezRanger.Game.Phone;
using VezRanger.Game.World;

namespace VezRanger.Game.Tests.Handset;

/// <summary>
/// Classes in one xUnit collection don't run in parallel. The tests write statics such as
/// Time.Scale, GAME_MANAGER.LANGUAGE and RoadNetwork.Current, which two classes running at once
/// would overwrite for each other.
/// </summary>
[Collection("game")]
public sealed class MapTests : GameFixture
{
    readonly GLOBAL_MAP map;
    readonly Node walker;

    public MapTests()
    {
        var gm = MakeHub();
        // The walker has to exist before Build, which takes it as the player. Tests move or turn
        // this node to change where the map opens and where the arrow points.
        walker = Scene.CreateNode("Walker");
        map = MapScreen.Build(Scene, gm.Node, gm.Node.AddChild("HUD"), walker);
        Time.Scale = TimeScales.Running;
        Frames(1);
    }

    [Fact]
    public void TheWayToTheMarkerRunsAlongTheRoadsFromJunctionToJunction()
    {
        var roads = new RoadNetwork();
        var a = roads.AddNode("a", new(0, 0, 0));
        var b = roads.AddNode("b", new(100, 0, 0));
        var c = roads.AddNode("c", new(100, 0, 100));
        roads.Connect(a, b, [new(0, 0, 0), new(50, 0, 5), new(100, 0, 0)], RoadSurface.Asphalt, SpeedClass.Country, 7);
        // Drawn from c to b, while the route has to run a, b, c, so its points must be taken in
        // reverse.
        roads.Connect(c, b, [new(100, 0, 100), new(100, 0, 0)], RoadSurface.Dirt, SpeedClass.Country, 5);
        // Routes are flat: X stays X and the world's Z becomes Y. The bend drawn at (50, 0, 5) is
        // therefore looked for as (50, 5), and the start and end given here come back unchanged as
        // the first and last points.
        var way = GLOBAL_MAP.RouteAlongRoads(roads, new(-5, 0), new(104, 110));
        Assert.Equal(new Vector2(-5, 0), way[0]);
        Assert.Contains(new Vector2(50, 5), way);
        // The second road is walked against its drawing, from b up to c.
        Assert.True(way.IndexOf(new Vector2(100, 0)) < way.IndexOf(new Vector2(100, 100)));
        Assert.Equal(new Vector2(104, 110), way[^1]);
    }

    [Fact]
    public void TheWayJoinsTheRoadBesideThePlayerAndLeavesItBesideTheEnd()
    {
        var roads = new RoadNetwork();
        var a = roads.AddNode("a", new(0, 0, 0));
        var b = roads.AddNode("b", new(100, 0, 0));
        var c = roads.AddNode("c", new(100, 0, 300));
        roads.Connect(a, b, [new(0, 0, 0), new(30, 0, 0), new(70, 0, 0), new(100, 0, 0)], RoadSurface.Asphalt, SpeedClass.Country, 7);
        roads.Connect(b, c, [new(100, 0, 0), new(100, 0, 150), new(100, 0, 300)], RoadSurface.Dirt, SpeedClass.Country, 5);
        // From beside the first road, nearer its start than the junction ahead, to beside the middle of the second.
        var way = GLOBAL_MAP.RouteAlongRoads(roads, new(40, 3), new(104, 120));
        Assert.DoesNotContain(new Vector2(0, 0), way);
        Assert.Equal(new Vector2(40, 0), way[1]);
        Assert.Contains(new Vector2(100, 0), way);
        Assert.Equal(new Vector2(100, 120), way[^2]);
        Assert.DoesNotContain(new Vector2(100, 150), way);
        // Along one road, the way is the stretch of it between the two, backwards against its drawing.
        Assert.Equal(
            [new(80, 3), new(80, 0), new(70, 0), new(30, 0), new(20, 0), new(20, -4)],
            GLOBAL_MAP.RouteAlongRoads(roads, new(80, 3), new(20, -4))
        );
    }

    [Fact]
    public void AHaulsLineOnTheOpenMapFollowsTheRoads()
    {
        // The network is a static shared with other tests, so the old one is kept here and put
        // back in the finally block even when an assertion fails.
        var before = RoadNetwork.Current;
        var roads = new RoadNetwork();
        var a = roads.AddNode("a", new(0, 0, 0));
        var b = roads.AddNode("b", new(0, 0, 200));
        var c = roads.AddNode("c", new(200, 0, 200));
        roads.Connect(a, b, [new(0, 0, 0), new(0, 0, 200)], RoadSurface.Asphalt, SpeedClass.Country, 7);
        roads.Connect(b, c, [new(0, 0, 200), new(200, 0, 200)], RoadSurface.Asphalt, SpeedClass.Country, 7);
        RoadNetwork.Current = roads;
        try
        {
            // The walker is beside the road a-b and the haul's target beside b-c, so a route by
            // road has to turn at the junction (0, 200). A straight line between them would not
            // hold that point.
            walker.Position = new(2, 0, 10);
            GLOBAL_MAP.PLAYER_ICON3.Show(new(190, 47, 195));
            // The haul must be running and its icon shown before Open, since the line is read
            // straight after it with no frame in between.
            LIDERGRUZ_MANAGER.IN_WORK_NOW = true;
            GLOBAL_MAP.Open();
            Assert.Contains(new Vector2(0, 200), map.LD_LINE!.Value.Way);
            // The target's height of 47 is dropped: the line ends on the ground spot (190, 195).
            Assert.Equal(new Vector2(190, 195), map.LD_LINE!.Value.Way[^1]);
        }
        finally
        {
            RoadNetwork.Current = before;
            LIDERGRUZ_MANAGER.IN_WORK_NOW = false;
            GLOBAL_MAP.PLAYER_ICON3.Hide();
        }
    }

    [Fact]
    public void ZoomStopsAtBothEndsAndIsStoredAndTheLegendClosesWithTheMap()
    {
        // Zoom 0 is the closest view, which is why the plus button is already locked. Five steps
        // out then go 1, 2, 3, 3, 3, with the last level stored and shown as 25%.
        Keys.ZoomGm.Set(0);
        GLOBAL_MAP.Open();
        Assert.False(map.PLUS_BTN.Interactable);
        Assert.Equal(TimeScales.Screen, Time.Scale);
        for (int i = 0; i < 5; i++)
            map.MINUS();
        Assert.Equal(3, map.ZOOM);
        Assert.Equal(3, Keys.ZoomGm.Get());
        Assert.False(map.MINUS_BTN.Interactable);
        Assert.Equal("25%", map.ZOOM_TXT.Text);
        // The legend is left open on purpose before hiding the map, as only then does the check
        // after the second Open prove that it was closed.
        map.OPEN_LEGEND();
        map.HIDE_MAP();
        Assert.Equal(TimeScales.Running, Time.Scale);
        Assert.False(map.Enabled);
        // The legend closes with the map, so the next look starts on the land.
        GLOBAL_MAP.Open();
        Assert.False(map.LEGEND_OBJ.ActiveSelf);
    }

    [Fact]
    public void OneMarkerAtATimeAndATapWithoutPlacingPlacesNothing()
    {
        GLOBAL_MAP.Open();
        // No CREATE_MARK has come before this tap, so it must leave the marker null. The same spot
        // tapped after CREATE_MARK does place one.
        map.TAP(new(10, 10), 0);
        Assert.Null(GLOBAL_MAP.Marker);
        map.CREATE_MARK();
        RealSeconds(0.2f);
        map.TAP(new(10, 10), 2);
        Frames(1);
        Assert.Equal(new Vector3(10, 2.2f, 10), GLOBAL_MAP.Marker!.Position);
        map.HIDE_MAP();
        GLOBAL_MAP.Open();
        // One marker at a time is kept by the buttons: while a marker exists, a reopened map hides
        // the one that creates and shows the one that deletes.
        Assert.False(map.CR_MARK_BTN.ActiveSelf);
        Assert.True(map.DELETE_MARK_OBJ.ActiveSelf);
        map.DELETE_MARK();
        Frames(1);
        Assert.Null(GLOBAL_MAP.Marker);
    }

    [Fact]
    public void TheViewStaysOverTheRegion()
    {
        GLOBAL_MAP.Open();
        // Far beyond the region on both axes, so the camera must stop at the lowest X and the
        // highest Y. Each axis is held by its own limit.
        map.Pan(new(-99999, 99999));
        Assert.Equal(map.BoundsMin.X, map.CamPos.X);
        Assert.Equal(map.BoundsMax.Y, map.CamPos.Y);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void AtEveryZoomTheMapOpensOnThePlayerAndPansNoFurtherThanThePicture(int zoom)
    {
        // By the playable region's eastern edge, near the picture's.
        walker.Position = new(Places.Region.MaxX - 5, 0, -60);
        // The stored zoom is set before Open so that the map opens at the level under test.
        Keys.ZoomGm.Set(zoom);
        GLOBAL_MAP.Open();
        Frames(2);
        var drawing = Scenes.FindOfType<MapDrawing>()!;
        var view = drawing.View.ScreenRect;
        Assert.True(view.Contains(Middle(drawing.Player.GetComponent<Engine.UI.UiRect>()!)), "the player is in view");
        // Panned further east, the view stays where the picture ends.
        var middle = drawing.WorldAt(view.Center);
        map.Pan(new(500, 0));
        Frames(1);
        // Compared to one decimal place, as the value comes through a screen-to-world conversion.
        // If the limit were looser than the opening position, a pan of 500 would show here.
        Assert.Equal(middle.X, drawing.WorldAt(view.Center).X, 1);
        // No stretch of the view lies past the picture's eastern edge.
        float half = view.Width / 2 / MapScreen.Scales[zoom];
        // A view wider than the picture can't fit inside it, so the edge is checked only when the
        // view is narrower. The added 0.5 allows for rounding.
        if (half * 2 < MapPicture.Side)
            Assert.True(middle.X + half <= MapPicture.Corner.X + MapPicture.Side + 0.5f, $"the view reaches {middle.X + half}");
    }

    static Vector2 Middle(Engine.UI.UiRect r) => r.ScreenRect.Center;

    [Fact]
    public void ATargetOnAPlacesNameLeavesTheNameWholeAbove()
    {
        walker.Position = new(1150, 0, -62);
        GLOBAL_MAP.Open();
        Frames(2);
        // The label is found by its text in either language, because this test doesn't set one.
        // First throws if the name isn't drawn.
        var name = Scenes.FindAllOfType<Engine.UI.Label>().First(l => l.Text == "v. Zhukovo" || l.Text == "д. Жуково");
        var drawing = Scenes.FindOfType<MapDrawing>()!;
        var star = drawing.Targets.First(t => t.Target == GLOBAL_MAP.MISSION_ICON).Icon.GetComponent<Engine.UI.UiRect>()!;
        // Measured before the star moves, as the height the name has to rise above.
        float clearTop = name.Node.GetComponent<Engine.UI.UiRect>()!.ScreenRect.Y;
        // The star put on the name's first letters.
        var first = name.Node.GetComponent<Engine.UI.UiRect>()!.ScreenRect;
        // A point on the screen, 10 in from the name's left edge and halfway down it, is turned
        // back into world coordinates, so that a target shown there is drawn right on the letters.
        var onIt = drawing.WorldAt(new(first.X + 10, first.Y + first.Height / 2));
        GLOBAL_MAP.MISSION_ICON.Show(new(onIt.X, 47, onIt.Y));
        map.Changed();
        Frames(2);
        var lifted = name.Node.GetComponent<Engine.UI.UiRect>()!.ScreenRect;
        Assert.False(lifted.Overlaps(star.ScreenRect), $"the name at {lifted} lies under the star at {star.ScreenRect}");
        // Screen Y grows downwards, so a smaller value means that the name has gone up and not
        // aside or below.
        Assert.True(lifted.Y < clearTop);
        GLOBAL_MAP.MISSION_ICON.Hide();
    }

    [Theory]
    [InlineData(0, "South City")]
    [InlineData(1, "г. Южный")]
    public void NoFixedSymbolNorNameCoversAPlacesNameAtAnyZoom(int language, string southName)
    {
        // The language is held both in the stored key and in the static field, and both are set
        // before the map opens.
        Keys.Language.Set(language);
        GAME_MANAGER.LANGUAGE = language;
        for (int zoom = 0; zoom < MapScreen.Scales.Length; zoom++)
        {
            Keys.ZoomGm.Set(zoom);
            GLOBAL_MAP.Open();
            Frames(2);
            // Symbols are recognised by the node name prefix and place names by their parent node
            // called \"Names\". If either were renamed in the drawing, the NotEmpty and Contains
            // checks would fail instead of letting the loops pass over empty lists.
            var symbols = Scenes
                .FindAllOfType<Engine.UI.UiRect>()
                .Where(r => r.Node.Name.StartsWith("Symbol ", StringComparison.Ordinal))
                .ToList();
            Assert.NotEmpty(symbols);
            var names = Scenes.FindAllOfType<Engine.UI.Label>().Where(l => l.Node.Parent?.Name == "Names").ToList();
            Assert.Contains(names, l => l.Text == southName);
            foreach (var name in names)
            {
                var box = name.Node.GetComponent<Engine.UI.UiRect>()!.ScreenRect;
                foreach (var symbol in symbols)
                    Assert.False(
                        box.Overlaps(symbol.ScreenRect),
                        $"at {MapScreen.Scales[zoom]} the {symbol.Node.Name} at {symbol.ScreenRect} covers \"{name.Text}\" at {box}"
                    );
                // A name would overlap itself, so it is skipped. The other names are tested at the
                // same zoom, because the gaps between them change with the scale.
                foreach (var other in names)
                    Assert.False(
                        other != name && box.Overlaps(other.Node.GetComponent<Engine.UI.UiRect>()!.ScreenRect),
                        $"at {MapScreen.Scales[zoom]} \"{other.Text}\" lies on \"{name.Text}\""
                    );
            }
            map.HIDE_MAP();
        }
    }

    [Fact]
    public void ALiftedNameStepsDownRatherThanOntoTheRailway()
    {
        var name = new Engine.UI.Rect(0, 100, 80, 16);
        Engine.UI.Rect[] star = [new(10, 96, 24, 24)];
        // The name fills Y 100 to 116 and the star 96 to 120, so a lift must be at least 20 to
        // bring the name's bottom edge up to 96.
        float up = MapDrawing.NameLift(name, star);
        Assert.True(up > 0, "with nothing above, the name rises clear of the star");
        // Laid 4 below the top of the lifted name, across its full width, so the upward place is
        // taken. The name must then go down by 20 or more, which NameLift returns as a negative
        // number.
        Engine.UI.Rect[] railway = [new(-500, 100 - up + 4, 1000, 4)];
        float step = MapDrawing.NameLift(name, star, railway);
        var rests = name with { Y = name.Y - step };
        Assert.True(step < 0, $"the name steps down, not {step} up onto the railway");
        Assert.False(rests.Overlaps(star[0]) || rests.Overlaps(railway[0]));
        // This line lies 200 above the lifted name and doesn't touch it, so the lift is the same
        // as with no railway.
        Engine.UI.Rect[] farAbove = [new(-500, 100 - up - 200, 1000, 4)];
        Assert.Equal(up, MapDrawing.NameLift(name, star, farAbove));
        // At Y 200 the name is already clear of the star, which ends at 120, and needs no move.
        Assert.Equal(0, MapDrawing.NameLift(name with { Y = 200 }, star, railway));
    }

    [Theory]
    // mission in the car, haul, log order, passenger → which lines show, and where the job's goes
    [InlineData(true, false, false, false, "M--", "")]
    [InlineData(false, true, false, false, "-J-", "cargo")]
    [InlineData(false, true, true, false, "-J-", "sawmill")]
    [InlineData(false, false, true, true, "-JP", "sawmill")]
    [InlineData(false, false, false, false, "---", "")]
    public void TheLinesGoFromTheCarToWhatRuns(bool mission, bool haul, bool logs, bool passenger, string shown, string job)
    {
        GLOBAL_MAP.MISSION_ICON.Show(new(10, 47, 20));
        GLOBAL_MAP.PLAYER_ICON3.Show(new(300, 47, 400));
        GLOBAL_MAP.PLAYER_ICON4.Show(new(-50, 47, 60));
        GLOBAL_MAP.PASSENGER_FINISH_ICON.Show(new(5, 47, 5));
        var car = new Vector2(1, 2);
        var (m, j, p) = GLOBAL_MAP.Lines(car, mission, haul, logs, passenger);
        // Three characters in fixed order, with a dash for a missing line: a haul alone reads
        // \"-J-\".
        Assert.Equal(shown, $"{(m == null ? '-' : 'M')}{(j == null ? '-' : 'J')}{(p == null ? '-' : 'P')}");
        Assert.All(new[] { m, j, p }.Where(l => l != null), l => Assert.Equal(car, l!.Value.From));
        if (job.Length > 0)
            Assert.Equal(job == "cargo" ? new Vector2(300, 400) : new Vector2(-50, 60), j!.Value.To);
        GLOBAL_MAP.MISSION_ICON.Hide();
        // The mission flag alone isn't enough: with its icon hidden there is nothing to draw a
        // line to.
        Assert.Null(GLOBAL_MAP.Lines(car, true, false, false, false).Mission);
    }

    [Theory]
    // the walker's heading → where the arrow, drawn pointing up to the north, points on the map
    [InlineData(0, 0, 1)]
    [InlineData(90, 1, 0)]
    [InlineData(180, 0, -1)]
    [InlineData(270, -1, 0)]
    public void ThePlayersArrowPointsTheWayTheyFace(float heading, float east, float north)
    {
        // Headings turn clockwise from north, while a positive turn about the map's Z axis is
        // anticlockwise. At heading 90 the arrow's up vector (0, 1) must become (1, 0), which is a
        // turn of -90.
        walker.Rotation = MathX.Euler(0, heading, 0);
        GLOBAL_MAP.Open();
        Frames(1);
        var arrow = Scenes.FindOfType<MapDrawing>()!.Heading;
        var points = Vector3.Transform(Vector3.UnitY, arrow.LocalRotation);
        Assert.Equal(east, points.X, 3);
        Assert.Equal(north, points.Y, 3);
    }
}
