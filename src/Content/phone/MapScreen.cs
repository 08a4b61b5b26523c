/*
 * Builds the whole-screen map as a tree of nodes and hands its moving parts to a GLOBAL_MAP
 * component, which holds the zoom, the marker and the open or closed state. Build makes that
 * component first, because the header, the tools and the legend bind their buttons to its methods
 * and store their labels in its fields. What moves with the land hangs under the "Region" node,
 * where MapDrawing pins names, symbols and marks, while the panels hang under the root and stay
 * still. Input comes back through the drag surface, the wheel, the buttons and MapKey. The Symbols
 * and Targets tables feed both the map and its legend.
 */
using System.Numerics;
using VezRanger.Content.Kit.UI;
using VezRanger.Content.World.Region;
using VezRanger.Engine;
using VezRanger.Engine.UI;
using VezRanger.Game;
using VezRanger.Game.Core;
using VezRanger.Game.Phone;

namespace VezRanger.Content.Phone;

/// <summary>
/// The world map over the whole screen: the painted region under a header with the weather, level, money and
/// clock; place names and symbols that stay legible at every zoom; the player, the marker and the way to it.
/// W, A, S, D or a drag pan it, the wheel or + and − zoom, M or Escape closes it.
/// </summary>
public static class MapScreen
{
    static readonly Text Title = new("Карта", "Map");
    static readonly Text Me = new("Я", "Me");
    static readonly Text Legend = new("Легенда", "Legend");
    static readonly Text SetMarker = new("Метка", "Marker");
    static readonly Text CancelMarker = new("Отмена", "Cancel");
    static readonly Text DeleteMarker = new("Убрать метку", "Remove marker");
    static readonly Text PlaceHint = new("Нажмите на карту, чтобы поставить метку", "Click the map to place the marker");
    static readonly Text Pan = new("или перетащите мышью — двигать карту", "or drag with the mouse to move the map");
    static readonly Text LegendTitle = new("Обозначения", "Legend");

    /// <summary>Interface units per metre at each zoom, 0 the closest.</summary>
    public static readonly float[] Scales = [1.6f, 1.0f, 0.62f, 0.38f];

    /// <summary>The homes' symbol: one at each home's door, shown while the home is the player's.</summary>
    static readonly Text HomeSymbol = new("Дом", "Home");

    /// <summary>The map's symbols for the fixed places, with their legend names.</summary>
    static readonly (Text Name, int Icon, Rgba Colour, Vector2[] At)[] Symbols =
    [
        (
            new("Заправка", "Fuel station"),
            Icons.GasStation,
            new(0.9f, 0.35f, 0.25f),
            At(Places.Sites.FuelStationSouth, Places.Sites.FuelStationPrimorsk, Places.Sites.FuelStationMirnoe)
        ),
        (
            new("СТО", "Service station"),
            Icons.Wrench,
            new(0.25f, 0.55f, 0.9f),
            At(Places.Sites.ServiceStation1, Places.Sites.ServiceStation2)
        ),
        (
            HomeSymbol,
            Icons.Home,
            new(0.95f, 0.65f, 0.2f),
            [.. Places.Homes.Select((_, i) => Flat(Services.HomePlaces.Entrance(i).Position))]
        ),
        (new("Мотель", "Motel"), Icons.Bed, new(0.55f, 0.5f, 0.95f), At(Places.MotelDesk)),
        (
            new("Больница", "Hospital"),
            Icons.HospitalBox,
            new(0.9f, 0.25f, 0.3f),
            At(Places.Sites.SouthHospitalDoor, Places.Sites.PrimorskHospitalDoor)
        ),
        (new("ЛидерГруз", "CargoLeader"), Icons.Truck, new(0.3f, 0.7f, 0.4f), At(Places.Sites.CargoOffice)),
        (new("Лесопилка", "Sawmill"), Icons.Axe, new(0.55f, 0.42f, 0.25f), At(Places.Sites.Sawmill)),
        (new("Металлолом", "Scrap yard"), Icons.HammerWrench, new(0.5f, 0.5f, 0.55f), At(Places.Sites.ScrapYard)),
        (new("Прицепы", "Trailer market"), Icons.TruckTrailer, new(0.45f, 0.55f, 0.6f), At(Places.Sites.TrailerMarket)),
        (new("Гоночный клуб", "Race club"), Icons.FlagCheckered, new(0.4f, 0.4f, 0.46f), At(Places.Sites.RaceClub)),
        (new("Автошкола", "Driving school"), Icons.School, new(0.35f, 0.45f, 0.8f), At(Places.Sites.DrivingSchool)),
        (new("Охотничий магазин", "Hunting shop"), Icons.Binoculars, new(0.4f, 0.5f, 0.25f), At(Places.Sites.HuntingShop)),
        (new("Аптека", "Pharmacy"), Icons.Heart, new(0.3f, 0.7f, 0.55f), At(Places.Sites.Pharmacy)),
        (
            new("Кафе", "Cafe"),
            Icons.SilverwareForkKnife,
            new(0.95f, 0.75f, 0.25f),
            At(Places.Properties.First(p => p.Index == 12).Racketeer)
        ),
        (new("Вокзал", "Railway station"), Icons.Train, new(0.35f, 0.35f, 0.45f), At(Places.Sites.RailwayStation)),
        (
            new("Стройматериалы", "Building supplies"),
            Icons.Store,
            new(0.75f, 0.55f, 0.3f),
            At(Places.Sites.BuildBase, Places.Sites.BuildCentre)
        ),
        (new("Казино «Авалон»", "Avalon casino"), Icons.CardsPlaying, new(0.7f, 0.25f, 0.6f), At(Places.Sites.ClubAvalon)),
        (new("Полиция", "Police"), Icons.PoliceBadge, new(0.2f, 0.3f, 0.6f), At(Places.Sites.JailDoor)),
    ];

    /// <summary>
    /// Drops the heights of a list of poses, so one symbol in the table can stand at several
    /// places.
    /// </summary>
    static Vector2[] At(params Pose[] poses) => [.. poses.Select(p => Flat(p.Position))];

    /// <summary>
    /// The map's plane is the world's x and z: (12, 3, -40) becomes (12, -40). A map point's Y is
    /// therefore a world z everywhere in this class.
    /// </summary>
    static Vector2 Flat(Vector3 p) => new(p.X, p.Z);

    /// <summary>
    /// Called once to assemble the map, which it returns closed. The hub takes the components that
    /// must go on working while the map's root is inactive. The walker may be null and is passed on
    /// as it is.
    /// </summary>
    public static GLOBAL_MAP Build(Scene scene, Node hub, Node hud, Node? walker)
    {
        var canvas = Widgets.Canvas(scene, "Map", sortOrder: 40);
        var root = Widgets.Box(canvas, "World map");
        root.GetComponent<UiRect>()!.Stretch();
        // Alpha is 1, so the world behind does not show through wherever the region's picture
        // leaves the screen uncovered.
        root.AddComponent(new Image { Color = new(0.08f, 0.12f, 0.16f, 1) });

        var view = Widgets.Box(root, "View");
        view.GetComponent<UiRect>()!.Stretch();
        // The image is invisible and only gives the view a surface. The region's picture below it
        // turns its own RaycastTarget off, so that presses meant for the map reach the view's
        // DragSurface.
        view.AddComponent(new Image { Color = Rgba.Clear });
        // Clips the region, with its pins and lines, to the view.
        view.AddComponent<Mask>();
        var surface = view.AddComponent(new DragSurface());
        // Parent of all that moves and scales with the map. Whatever must stay put on the screen
        // belongs under root instead.
        var content = Widgets.Box(view, "Region");
        var picture = content.AddComponent(
            new Image
            {
                Texture = MapPicture.Texture,
                Color = Rgba.White,
                RaycastTarget = false,
            }
        );
        // The weather tints the map's picture cool at nightfall and warm at dawn.
        if (hub.GetComponent<Game.World.WEATHER_MANAGER>() is { } weather)
            weather.MAP_2D = picture;
        // Stretched over the region so that names and symbols share its coordinates. The node
        // holds both, which lets the sibling order below treat them as one layer.
        var labels = Widgets.Box(content, "Names");
        labels.GetComponent<UiRect>()!.Stretch();

        // Must exist before Header, Tools and LegendPanel run, since they bind its methods and
        // fill its fields. WeatherNow is a function, so the weather is read at each call and not
        // frozen at build time.
        var map = new GLOBAL_MAP
        {
            GLOBAL_MAP_CONTENT = root,
            HUD_CANVAS = hud,
            PLAYER_MAN = walker,
            WeatherNow = () => WeatherReading.Current,
            WeatherIcon = WeatherIcons.For,
            BoundsMin = new(Places.Region.MinX, Places.Region.MinZ),
            BoundsMax = new(Places.Region.MaxX, Places.Region.MaxZ),
        };
        Header(root, map);
        Tools(root, map);
        // Does the placing: it gets the rects of the view and the region, and below it is given
        // each thing to pin. The fields set after this call (Car, Walker, Mark, Dots, Lines)
        // complete it.
        var drawing = content.AddComponent(
            new MapDrawing
            {
                Map = map,
                View = view.GetComponent<UiRect>()!,
                Content = content.GetComponent<UiRect>()!,
            }
        );
        // Names over the symbols, so that a busy town still reads.
        SymbolsOn(labels, drawing);
        // Later siblings draw over earlier ones, so this call has to stay after SymbolsOn.
        Names(labels, drawing);
        // The car, the walker and the marker are added to the region after the names layer, and so
        // draw above it.
        drawing.Car = MapMarkers.Car(content);
        drawing.Walker = MapMarkers.Walker(content, out drawing.WalkerView);
        drawing.Mark = Marker(content, Icons.MapMarker, new(0.95f, 0.2f, 0.2f), 40);
        drawing.Dots = Widgets.Box(content, "Route");
        drawing.Dots.GetComponent<UiRect>()!.Stretch();
        // The route runs under the names, which stay legible over it.
        drawing.Dots.SetSiblingIndex(0);
        // A separate node from the route's dots, because the two lie at different depths: the dots
        // under the names, these lines over them.
        drawing.Lines = Widgets.Box(content, "Target lines");
        drawing.Lines.GetComponent<UiRect>()!.Stretch();
        // The route has just taken index 0 and pushed the names to 1, so index 2 puts the lines
        // right above the names and below the car, the walker and the marker. Another child placed
        // before the names would shift this number.
        drawing.Lines.SetSiblingIndex(2);
        // Added last, so the targets' marks draw over everything else in the region. Each is
        // stored with its target so that the drawing can pair them.
        foreach (var (target, icon, colour, _) in Targets)
            drawing.Targets.Add((target, TargetMark(content, icon, colour)));
        map.LEGEND_OBJ = LegendPanel(root, map);

        // The state of one press, shared by the three handlers below: where it began and how far
        // the pointer has travelled since.
        var pressedAt = Vector2.Zero;
        float moved = 0;
        surface.Pressed += p =>
        {
            pressedAt = p;
            moved = 0;
        };
        // Turns a drag in interface units into metres and makes the land follow the pointer. At
        // zoom 2 the scale is 0.62, so a drag of 62 right and 31 down calls Pan(-100, 50): the
        // view goes west and north. Only x is negated, because y grows downwards on the screen and
        // northwards on the map.
        surface.Dragged += d =>
        {
            // Adds up the length of the path, not the distance from the start: 4 units out and 4
            // back make 8, which is a drag although the pointer ends where it began.
            moved += d.Length();
            float s = Scales[map.ZOOM];
            map.Pan(new(-d.X / s, d.Y / s));
        };
        // A release counts as a tap only if the pointer travelled less than 6 units, so a slightly
        // shaky click still works and a pan does not set anything.
        surface.Released += () =>
        {
            if (moved < 6)
            {
                // Uses the point of the press, since the release brings no position of its own.
                var world = drawing.WorldAt(pressedAt);
                // world.Y is a world z here, which is why it goes in as the second ground
                // coordinate. Until the open world is ready there is no field to sample, and the
                // height is given as 0.
                map.TAP(world, OpenWorld.IsReady ? OpenWorld.Field.SampleHeight(world.X, world.Y) : 0);
            }
        };
        view.AddComponent(new WheelZoom { Map = map });
        // Gives the root the same way out as the close button, so both end in HIDE_MAP.
        root.AddComponent(new Closable { OnClose = map.HIDE_MAP });
        // The root is hidden and the component disabled before it joins the hub, so the map starts
        // closed in both respects.
        root.SetActive(false);
        map.Enabled = false;
        hub.AddComponent(map);
        // Sits on the hub and not on the root: on the inactive root it would get no frames and
        // could never open the map.
        hub.AddComponent(new MapKey { Map = map });
        return map;
    }

    /// <summary>
    /// Builds the bar at the top left. The four labels start empty and are stored in the map's
    /// fields, through which GLOBAL_MAP can write the weather, level, money and time.
    /// </summary>
    static void Header(Node root, GLOBAL_MAP map)
    {
        var bar = Widgets.Row(root, "Header", 18, Align.Center);
        var br = bar.GetComponent<UiRect>()!;
        br.Place(Anchor.TopLeft, default, new(16, 14));
        bar.GetComponent<Stack>()!.Padding = new(16, 8, 16, 8);
        bar.AddComponent(new Image { Color = UiLook.Panel, CornerRadius = 12 });
        bar.GetComponent<UiRect>()!.Height = 48;
        // Without this the row would take its height from its contents and the fixed 48 above
        // would not hold.
        bar.GetComponent<UiRect>()!.AutoHeight = false;
        Widgets.Icon(bar, Icons.Map, 26, UiLook.Orange);
        Widgets.Word(bar, Title, 20, UiLook.BrightBeige, FontWeight.SemiBold);
        map.WEATHER_ICON = Widgets.Icon(bar, Icons.WeatherSunny, 26, UiLook.BrightBeige);
        map.WEATHER_TXT = Widgets.Word(bar, "", 17, UiLook.BrightBeige);
        Widgets.Icon(bar, Icons.Star, 22, UiLook.Orange);
        map.PLAYER_TXT = Widgets.Word(bar, "", 17, UiLook.BrightBeige);
        Widgets.Icon(bar, Icons.Wallet, 22, UiLook.Orange);
        map.MONEY_TXT = Widgets.Word(bar, "", 17, UiLook.BrightBeige);
        Widgets.Icon(bar, Icons.ClockOutline, 22, UiLook.Orange);
        map.TIME_TXT = Widgets.Word(bar, "", 17, UiLook.BrightBeige);
    }

    /// <summary>
    /// Builds three groups in three corners: zoom and view buttons at the top right, marker buttons
    /// at the bottom left, the key hints at the bottom right. It also supplies the function through
    /// which the map reads the panning keys.
    /// </summary>
    static void Tools(Node root, GLOBAL_MAP map)
    {
        var tools = Widgets.Row(root, "Tools", 8, Align.Center);
        tools.GetComponent<UiRect>()!.Place(Anchor.TopRight, default, new(-16, 14));
        tools.GetComponent<Stack>()!.Padding = new(8, 6, 8, 6);
        tools.AddComponent(new Image { Color = UiLook.Panel, CornerRadius = 12 });
        map.MINUS_BTN = Widgets.IconButton(tools, Icons.MagnifyMinus, map.MINUS, Key.Minus, size: 38);
        // The fixed width keeps the buttons beside it from shifting when the percentage gains or
        // loses a digit.
        map.ZOOM_TXT = Widgets.Word(tools, "100%", 16, UiLook.BrightBeige, FontWeight.SemiBold).Wide(48);
        map.ZOOM_TXT.Align = Align.Center;
        // Key.Equal is the key that carries the plus sign on a common keyboard, so no Shift is
        // needed.
        map.PLUS_BTN = Widgets.IconButton(tools, Icons.MagnifyPlus, map.PLUS, Key.Equal, size: 38);
        Widgets.Button(tools, Me, map.SHOW_PLAYER, Icons.CrosshairsGps, height: 38);
        Widgets.Button(tools, Legend, map.OPEN_LEGEND, Icons.MapLegend, height: 38);
        // Shows the key bound to the map control but must not act on it. MapKey answers the same
        // press, and with a live shortcut the button could close the map and MapKey open it again
        // at once.
        var close = Widgets.Button(tools, "", map.HIDE_MAP, Icons.Close, Controls.ShownKey(Control.Map), 38);
        close.Node.Name = "Close the map";
        // M is read by the map's own toggle; the cap only shows it.
        close.Shortcut = Key.None;

        // Nothing here hides any of the four parts of this row. Their nodes go to GLOBAL_MAP,
        // which can switch them as a marker is being set, cancelled or removed.
        var marks = Widgets.Row(root, "Marker tools", 8, Align.Center);
        marks.GetComponent<UiRect>()!.Place(Anchor.BottomLeft, default, new(16, -16));
        map.CR_MARK_BTN = Widgets.Button(marks, SetMarker, map.CREATE_MARK, Icons.MapMarkerPlus).Node;
        map.CANCEL_MARK_OBJ = Widgets.Button(marks, CancelMarker, map.CANCEL_MARK, Icons.Close).Node;
        map.DELETE_MARK_OBJ = Widgets.Button(marks, DeleteMarker, map.DELETE_MARK, Icons.MapMarkerRemove).Node;
        var hint = Widgets.Row(marks, "Hint", 8, Align.Center);
        hint.GetComponent<Stack>()!.Padding = new(12, 8, 12, 8);
        hint.AddComponent(
            new Image
            {
                Color = UiLook.Window,
                CornerRadius = 10,
                OutlineWidth = 1,
                OutlineColor = UiLook.Orange,
            }
        );
        Widgets.Icon(hint, Icons.GestureTap, 22, UiLook.Orange);
        Widgets.Word(hint, PlaceHint, 16, UiLook.BrightBeige);
        map.CR_MARK_TUT = hint;

        var pad = Widgets.Row(root, "Pan", 6, Align.Center);
        pad.GetComponent<UiRect>()!.Place(Anchor.BottomRight, default, new(-16, -16));
        pad.GetComponent<Stack>()!.Padding = new(12, 6, 12, 6);
        // Only a hint, so it lets the pointer through and a drag may begin on it.
        pad.AddComponent(
            new Image
            {
                Color = UiLook.Panel,
                CornerRadius = 10,
                RaycastTarget = false,
            }
        );
        foreach (var k in new[] { Key.W, Key.A, Key.S, Key.D })
            Widgets.KeyCap(pad, k);
        Widgets.Icon(pad, Icons.Mouse, 18, UiLook.Beige);
        Widgets.Word(pad, Pan, 14, UiLook.Beige);
        map.JOY_CANVAS = pad;
        // Right and up are positive, the same directions as in Pan. The letter keys and the arrows
        // are added together, so A with the right arrow cancels out, and the sum is not clamped
        // here.
        map.JOY = () =>
            new(
                Input.KeyAxis(Key.A, Key.D) + Input.KeyAxis(Key.Left, Key.Right),
                Input.KeyAxis(Key.S, Key.W) + Input.KeyAxis(Key.Down, Key.Up)
            );
    }

    /// <summary>The targets of what runs, with their icons and the colours of their lines.</summary>
    static readonly (MapTarget Target, int Icon, Rgba Colour, Text Name)[] Targets =
    [
        (GLOBAL_MAP.MISSION_ICON, Icons.Star, MapDrawing.MissionColour, new("Цель задания", "Mission target")),
        (GLOBAL_MAP.PLAYER_ICON3, Icons.TruckTrailer, MapDrawing.JobColour, new("Доставка груза", "Cargo delivery")),
        (GLOBAL_MAP.PLAYER_ICON4, Icons.PineTree, MapDrawing.JobColour, new("Брёвна на лесопилку", "Logs to the sawmill")),
        (GLOBAL_MAP.PASSENGER_FINISH_ICON, Icons.AccountTie, MapDrawing.PassengerColour, new("Пассажир", "Passenger")),
    ];

    /// <summary>
    /// Lists the symbols from the same two tables that the map draws from, so a new row in either
    /// appears in both. The panel comes back hidden, and the caller stores it as LEGEND_OBJ.
    /// </summary>
    static Node LegendPanel(Node root, GLOBAL_MAP map)
    {
        var panel = Panel.Create(root, "Legend", LegendTitle, 360);
        panel.Node.GetComponent<UiRect>()!.Place(Anchor.Right, new(360, 0), new(-16, 20));
        panel.OnClose = map.CLOSE_LEGEND;
        var grid = Widgets.Box(panel.Content, "Symbols");
        // Lets the grid grow with its rows, so a longer table needs no change here.
        grid.GetComponent<UiRect>()!.AutoHeight = true;
        // Two columns of 156 and a gap of 4 take 316 of the panel's 360. The 18 symbols, 2 fixed
        // rows and 4 targets make 24 entries, or 12 lines: 12 × 30 + 11 × 2 = 382 units high.
        grid.AddComponent(
            new Grid
            {
                Columns = 2,
                CellSize = new(156, 30),
                Spacing = new(4, 2),
            }
        );
        foreach (var (name, icon, colour, _) in Symbols)
            LegendRow(grid, icon, colour, name);
        // The player and the marker are in neither table, so they get their rows by hand.
        LegendRow(grid, Icons.Car, UiLook.Orange, new("Вы", "You"));
        // This red repeats the colour given to Marker in Build; change both together.
        LegendRow(grid, Icons.MapMarker, new(0.95f, 0.2f, 0.2f), new("Метка и путь", "Marker and way"));
        foreach (var (_, icon, colour, name) in Targets)
            LegendRow(grid, icon, colour, name);
        panel.Node.SetActive(false);
        return panel.Node;
    }

    /// <summary>
    /// The node is named by the English text, so its name does not depend on the chosen language.
    /// </summary>
    static void LegendRow(Node grid, int icon, Rgba colour, Text name)
    {
        var row = Widgets.Box(grid, "Legend " + name.En);
        row.AddComponent(Stack.Row(8));
        Widgets.Icon(row, icon, 20, colour);
        var t = Widgets.Word(row, name, 13, UiLook.BrightBeige);
        // The icon and the gap leave 128 of the cell's 156 units for the name, so a long one may
        // go down from 13 to 10.
        t.MinSize = 10;
    }

    /// <summary>
    /// Makes one label for each settlement and leaves its place to MapDrawing, which gets either
    /// the settlement's own label point or its centre with a lift.
    /// </summary>
    static void Names(Node labels, MapDrawing drawing)
    {
        foreach (var s in OpenWorld.Settlements)
        {
            var name = new Text(s.Russian, s.English);
            // The size shows the rank of the place. Any kind other than a town or a village falls
            // to the smallest.
            float size = s.Kind switch
            {
                SettlementKind.Town => 20,
                SettlementKind.Village => 16,
                _ => 13,
            };
            var label = Widgets.Word(labels, name, size, s.Kind == SettlementKind.Yard ? UiLook.BrightBeige : Rgba.White, FontWeight.Bold);
            // A dark edge as well as the shadow: the names lie on light fields and dark woods alike.
            label.Shadow = true;
            label.Outline = 1.5f;
            // PinName decides the position, so no layout may move the label. Pinned to its centre,
            // a yard's name has a lift of -20 and hangs below it, while a town's or village's has
            // 30 and stands above.
            label.Node.GetComponent<UiRect>()!.IgnoreLayout = true;
            // Names stand above their place, clear of the symbols on it, or where the place's own label point says.
            if (s.MapLabel is { } at)
                drawing.PinName(label, at);
            else
                drawing.PinName(label, s.Centre, lift: s.Kind == SettlementKind.Yard ? -20 : 30);
        }
    }

    /// <summary>
    /// Puts a round badge at each point of each symbol, so the three fuel stations give three
    /// badges. The homes' badges are also collected, in table order, for OwnedHomes to show or
    /// hide.
    /// </summary>
    static void SymbolsOn(Node labels, MapDrawing drawing)
    {
        var homes = new List<Node>();
        foreach (var (name, icon, colour, at) in Symbols)
        foreach (var p in at)
        {
            var badge = Widgets.Box(labels, "Symbol " + name.En);
            var r = badge.GetComponent<UiRect>()!;
            r.Size = new(28, 28);
            r.IgnoreLayout = true;
            // A radius of 14 on a side of 28 makes a full circle. The badge ignores the pointer so
            // that a tap on it still reaches the map.
            badge.AddComponent(
                new Image
                {
                    Color = colour,
                    CornerRadius = 14,
                    OutlineWidth = 2,
                    OutlineColor = Rgba.White,
                    RaycastTarget = false,
                }
            );
            Widgets.Icon(badge, icon, 18, Rgba.White).Node.GetComponent<UiRect>()!.Place(Anchor.Center, new(18, 18));
            drawing.PinSymbol(badge, p);
            // The homes' row is told apart by its name, so it has to go on using HomeSymbol.
            if (name == HomeSymbol)
                homes.Add(badge);
        }
        // On the names layer, which becomes active with the map's root, so OnEnable runs at each
        // opening. The badges are set in the initialiser and are there before the first run.
        labels.AddComponent(new OwnedHomes { Badges = [.. homes] });
    }

    /// <summary>Each time the map opens, a home's symbol shows only if the home is the player's: a new game owns the village house alone.</summary>
    sealed class OwnedHomes : Component
    {
        /// <summary>
        /// In the order of Places.Homes, because the position in this array gives the number of the
        /// home.
        /// </summary>
        public Node[] Badges = [];

        protected override void OnEnable()
        {
            // Homes are numbered from 1 and the array from 0: badge 0 asks for home 1, badge 2 for
            // home 3. A home bought while the map is open shows at the next opening.
            for (int i = 0; i < Badges.Length; i++)
                Badges[i].SetActive(Game.Services.HOUSE_POINT.Owned(i + 1));
        }
    }

    /// <summary>
    /// Draws the icon twice: a dark copy 4 units larger and slightly off centre, then the coloured
    /// one over it, so the pin keeps an edge on any ground. For size 40 the shadow is 44.
    /// </summary>
    static Node Marker(Node content, int icon, Rgba colour, float size)
    {
        var n = Widgets.Box(content, "Pin");
        var r = n.GetComponent<UiRect>()!;
        r.Size = new(size, size);
        r.IgnoreLayout = true;
        var shadow = Widgets.Icon(n, icon, size + 4, new(0, 0, 0, 0.6f));
        shadow.Node.GetComponent<UiRect>()!.Place(Anchor.Center, new(size + 4, size + 4), new(1, 2));
        Widgets.Icon(n, icon, size, colour).Node.GetComponent<UiRect>()!.Place(Anchor.Center, new(size, size));
        return n;
    }

    /// <summary>
    /// A target's mark: its symbol in the colour of its line on a dark disc with a white rim, which stands out from the
    /// places' coloured badges and from every ground of the map.
    /// </summary>
    static Node TargetMark(Node content, int icon, Rgba colour)
    {
        // The disc leaves (38 - 26) / 2 = 6 units around the glyph, of which the rim takes 3.
        const float Size = 38,
            Glyph = 26;
        var n = Widgets.Box(content, "Target");
        var r = n.GetComponent<UiRect>()!;
        r.Size = new(Size, Size);
        r.IgnoreLayout = true;
        n.AddComponent(
            new Image
            {
                Color = new(0.1f, 0.11f, 0.13f, 0.92f),
                CornerRadius = Size / 2,
                OutlineWidth = 3,
                OutlineColor = Rgba.White,
                RaycastTarget = false,
            }
        );
        Widgets.Icon(n, icon, Glyph, colour).Node.GetComponent<UiRect>()!.Place(Anchor.Center, new(Glyph, Glyph));
        return n;
    }

    /// <summary>M opens the map, and closes it again.</summary>
    sealed class MapKey : Component
    {
        public GLOBAL_MAP Map = null!;

        protected override void OnFrame()
        {
            // While the game is paused the key does nothing, neither opening nor closing.
            if (!Controls.WasPressed(Control.Map) || GAME_MANAGER.PAUSE)
                return;
            // Closing is tested first and asks nothing of the phone or the time scale, so an open
            // map can be closed even if time has slowed. Opening needs the phone put away and time
            // running at least at the Running scale.
            if (Map.GLOBAL_MAP_CONTENT.ActiveSelf)
                Map.HIDE_MAP();
            else if (!GAME_MANAGER.IN_PHONE && Time.Scale >= TimeScales.Running)
                GLOBAL_MAP.Open();
        }
    }

    /// <summary>The wheel zooms the map.</summary>
    sealed class WheelZoom : Component, IWheelTarget
    {
        public GLOBAL_MAP Map = null!;

        /// <summary>
        /// One call makes one zoom step however many notches it brings: 3 and 1 both call PLUS
        /// once, and 0 changes nothing.
        /// </summary>
        public bool Wheel(float notches)
        {
            if (notches > 0)
                Map.PLUS();
            else if (notches < 0)
                Map.MINUS();
            // The answer is true in every case, even for 0 notches or when the map has no further
            // zoom.
            return true;
        }
    }
}
