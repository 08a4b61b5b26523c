using System.Numerics;
using VezRanger.Content.Kit;
using VezRanger.Content.Kit.Models;
using VezRanger.Engine;
using VezRanger.Game;

namespace VezRanger.Content.World.Region;

public static partial class OpenWorld
{
    static readonly Lazy<SiteLayout> sites = new(LayOutSites);

    /// <summary>The buildings and yards of the open world, laid out once.</summary>
    public static SiteLayout Sites => sites.Value;

    /// <summary>The named buildings that weren't placed, for the checks (a fixed point or a road in the way).</summary>
    public static List<string> Unplaced { get; } = [];

    static SiteLayout LayOutSites()
    {
        var layout = new SiteLayout(Field, Roads.Network, (x, z) => River(x, z) < 4f || Lake(x, z) < 4f, RailwayDistance);
        NamedBuildings(layout);
        Towns(layout);
        Villages(layout);
        SeaPort(layout);
        Yards(layout);
        BusStops.Place(layout);
        Fields.Place(layout);
        RadioTowers(layout);
        return layout;
    }

    /// <summary>
    /// A building beside a point where someone comes out of it, its front towards the point: behind the point if
    /// that is free, else on whichever side the roads and the fixed points leave room.
    /// </summary>
    static void Behind(SiteLayout layout, string name, Pose door, BuildingMesh mesh, float gap = 2.5f)
    {
        var point = new Vector2(door.X, door.Z);
        foreach (float turn in new[] { 0f, 90f, -90f, 180f, 45f, -45f, 135f, -135f })
        foreach (float extra in new[] { 0f, 4f, 9f })
        {
            float yaw = door.Yaw + turn;
            var fwd = Lot.Rotate(Vector2.UnitY, yaw);
            var at = point - fwd * (gap + extra + mesh.Size.Z / 2f);
            if (layout.Place(name, at, yaw, mesh.Size, () => mesh.ToNode(name), 0.5f))
                return;
        }
        Unplaced.Add($"{name}: {layout.LastObstacle}");
    }

    /// <summary>A log house turned so that its side porch opens onto the door's spot, the steps leading out the door's way.</summary>
    static void ByPorch(SiteLayout layout, string name, Home home, BuildingMesh izba)
    {
        var door = home.Door;
        var foot = Village.IzbaPorchFoot(izba);
        float yaw = door.Yaw + 90f;
        var at = new Vector2(door.X, door.Z) - Lot.Rotate(new Vector2(foot.X, foot.Z), yaw);
        // the door's own spot stands on the porch steps, inside the lot's margin
        if (!layout.Place(name, at, yaw, izba.Size, () => izba.ToNode(name), 0.5f, encloses: [home.Name + " home door"]))
            Behind(layout, name, door, izba, 1.5f);
    }

    /// <summary>
    /// A building near a spot, turned to the road that serves it; <paramref name="make"/> builds one dressed beyond its mesh.
    /// </summary>
    static void Named(SiteLayout layout, string name, Vector2 at, float yaw, BuildingMesh mesh, Func<Node>? make = null)
    {
        make ??= () => mesh.ToNode(name);
        foreach (float ring in new[] { 0f, 8f, 16f, 24f })
        foreach (int step in Enumerable.Range(0, ring == 0 ? 1 : 8))
        foreach (float turn in new[] { 0f, 90f, 180f, 270f })
        {
            var spot = at + Lot.Rotate(new Vector2(0, ring), step * 45f);
            if (layout.Place(name, spot, yaw + turn, mesh.Size, make, 0.5f))
                return;
        }
        Unplaced.Add($"{name}: {layout.LastObstacle}");
    }

    /// <summary>A fuel station exactly where the land was levelled for its forecourt, standing on that land.</summary>
    static void FuelStation(SiteLayout l, (string Name, Vector2 At, float Yaw, int Seed) s)
    {
        var mesh = Town.FuelStationMesh(s.Seed);
        if (!l.Place(s.Name, s.At, s.Yaw, mesh.Size, () => Town.FuelStation(s.Seed, s.Name, Forecourts.Of(s.Name)!.GroundAt), 0.5f))
            Unplaced.Add($"{s.Name}: {l.LastObstacle}");
    }

    /// <summary>The town homes' panel blocks, by the seed of each block's look.</summary>
    static readonly (Home Home, int Seed)[] HomeBlocks = [(Places.SouthHome, 3), (Places.PrimorskHome, 5)];

    /// <summary>
    /// The doorstep of a town home's entrance nearest its door spot, on the step and facing out of the block: the
    /// layout may stand the block beside the spot or a few metres back from it, and the way in is where a walker finds
    /// the block's door. None for a home that isn't in a panel block, or whose block wasn't placed.
    /// </summary>
    public static Pose? HomeEntrance(Home home)
    {
        if (HomeBlocks.FirstOrDefault(b => b.Home == home) is not { Home: not null } block)
            return null;
        if (Sites.Lots.FirstOrDefault(l => l.Name == home.Name + " home") is not { } lot)
            return null;
        var door = new Vector2(home.Door.X, home.Door.Z);
        var steps = Town.PanelBlockEntrances(block.Seed)
            .Select(x => lot.At + Lot.Rotate(new Vector2(x, Town.PanelBlockDepth / 2 + DoorstepFromWall), lot.Yaw))
            .OrderBy(p => Vector2.Distance(p, door));
        var step = steps.First();
        return new Pose(step.X, lot.Ground + Town.EntranceStep, step.Y, lot.Yaw);
    }

    /// <summary>How far out of a town home's block its way in stands on the entrance's step, metres.</summary>
    public const float DoorstepFromWall = 0.8f;

    /// <summary>
    /// A town home's block stands with the feet of its doors on the ground: as high as the highest doorstep's ground,
    /// less what the step shows of itself, so that no door is sunk into the slope; its plinth reaches down to the
    /// lower corners, and a doorstep left over lower ground gets steps down to it.
    /// </summary>
    static void HomeBlock(SiteLayout l, Home home, int seed)
    {
        string name = home.Name + " home";
        var mesh = Town.PanelBlockMesh(seed);
        Behind(l, name, home.Door, mesh, 2f);
        int i = l.Lots.FindIndex(x => x.Name == name);
        if (i < 0)
            return;
        var doorsteps = Town.PanelBlockEntrances(seed).Select(x => new Vector2(x, DoorstepOut)).ToArray();
        float rise = MathF.Max(0, doorsteps.Max(p => GroundOf(l.Lots[i], p)) - Town.EntranceStep + DoorstepShows);
        var raised = l.Lots[i] with { Ground = l.Lots[i].Ground + rise };
        l.Lots[i] = raised with { Make = () => WithSteps(WithFooting(mesh.ToNode(name), mesh, seed, rise + 0.1f), raised, doorsteps) };
    }

    /// <summary>
    /// A block raised over a slope goes on down to its lowest corner: its plinth and its solid reach that far below its
    /// ground, so that no corner floats and nothing runs in under one.
    /// </summary>
    static Node WithFooting(Node block, BuildingMesh mesh, int seed, float depth)
    {
        if (depth <= 0.15f)
            return block;
        var size = new Vector3(mesh.Size.X + 0.1f, depth, mesh.Size.Z + 0.1f);
        var footing = block.AddChild("Footing", new Vector3(0, -depth, 0));
        footing.AddPart(
            "Plinth",
            MeshBuilder.Lazy(
                $"panel block {seed} footing {depth:0.00}",
                b =>
                {
                    b.Color = Town.PanelBlockPlinth(seed);
                    b.BoxOn(Vector3.Zero, size);
                }
            )
        );
        footing.Solid(size with { X = mesh.Size.X, Z = mesh.Size.Z });
        return block;
    }

    /// <summary>How far out of the block's front wall its doorsteps' ground is read, and how much of a step shows over it, metres.</summary>
    const float DoorstepOut = Town.PanelBlockDepth / 2 + 0.6f,
        DoorstepShows = 0.05f;

    /// <summary>The land's height over a lot's ground at a point of its own frame.</summary>
    static float GroundOf(Lot lot, Vector2 local)
    {
        var w = lot.At + Lot.Rotate(local, lot.Yaw);
        return Field.SampleHeight(w.X, w.Y) - lot.Ground;
    }

    /// <summary>
    /// The block's doorsteps where the ground falls away from them: a concrete foot under the step down to the land,
    /// and a flight of solid steps from its edge where the step stands higher than a stride.
    /// </summary>
    static Node WithSteps(Node block, Lot lot, Vector2[] doorsteps)
    {
        float front = Town.PanelBlockDepth / 2,
            edge = front + Town.EntranceStepOut;
        var flights = new List<(Vector2 At, float Foot, int Count)>();
        foreach (var p in doorsteps)
        {
            float under = GroundOf(lot, p) - 0.05f;
            if (under >= -0.02f)
                continue;
            float height = Town.EntranceStep - GroundOf(lot, new Vector2(p.X, edge + 0.3f));
            int count = height > StrideUp ? Parts.StepCount(height) : 0;
            float foot = count == 0 ? under : GroundOf(lot, new Vector2(p.X, edge + count * Parts.StepRun)) - 0.05f;
            flights.Add((p, MathF.Min(under, foot), count));
        }
        if (flights.Count == 0)
            return block;
        var steps = block.AddChild("Doorsteps");
        steps.AddPart(
            "Concrete",
            MeshBuilder.Lazy(
                lot.Name + " doorsteps",
                b =>
                {
                    b.Color = Palette.Concrete.Shade(0.9f);
                    foreach (var (at, foot, count) in flights)
                    {
                        b.Box(
                            new Vector3(at.X, foot / 2, front + Town.EntranceStepOut / 2),
                            new Vector3(Town.EntranceStepWidth, -foot, Town.EntranceStepOut)
                        );
                        if (count > 0)
                            Parts.Steps(
                                b,
                                Parts.Frame(new Vector3(at.X, foot, edge), 0),
                                Town.EntranceStepWidth,
                                Town.EntranceStep - foot,
                                Palette.Concrete
                            );
                    }
                }
            )
        );
        foreach (var (at, foot, count) in flights.Where(f => f.Count > 0))
        {
            float rise = (Town.EntranceStep - foot) / count;
            steps.Solid(
                new Vector3(Town.EntranceStepWidth, Town.EntranceStep - foot, Town.EntranceStepOut),
                new Vector3(at.X, (Town.EntranceStep + foot) / 2, front + Town.EntranceStepOut / 2)
            );
            for (int k = 0; k < count; k++)
            {
                float depth = (count - k) * Parts.StepRun;
                steps.Solid(
                    new Vector3(Town.EntranceStepWidth, rise, depth),
                    new Vector3(at.X, foot + rise * (k + 0.5f), edge + depth / 2)
                );
            }
        }
        return block;
    }

    /// <summary>The highest step a walker takes in his stride without a flight of steps, metres.</summary>
    const float StrideUp = 0.3f;

    static void NamedBuildings(SiteLayout l)
    {
        foreach (var (home, seed) in HomeBlocks)
            HomeBlock(l, home, seed);
        ByPorch(l, "Zhukovo farmhouse", Places.Zhukovo.Home, Village.IzbaMesh(11));
        Named(l, "South city Hospital", new(514, -98), 90, Town.OfficeMesh(1, hospital: true));
        Named(l, "Hospital of Primorsk", new(1155, 1130), 272.5f, Town.OfficeMesh(2, hospital: true));
        Named(
            l,
            "Service station 1",
            new(115.7f, -138f),
            184,
            Town.ServiceStationMesh(1),
            () => Town.ServiceStation(1, "Service station 1")
        );
        Named(
            l,
            "Service station 2",
            new(1177f, 980f),
            358.7f,
            Town.ServiceStationMesh(2),
            () => Town.ServiceStation(2, "Service station 2")
        );
        Named(l, "Jail", new(1217.6f, 824f), 0, Town.OfficeMesh(7));
        Named(l, "Club Avalon", new(1185f, 1049f), 265.78f, Town.ShopMesh(4, cafe: true));
        Named(l, "CargoLeader depot", new(366f, -48f), 90, Town.WarehouseMesh(1));
        Named(l, "Build Base", new(590f, 610f), 300, Town.WarehouseMesh(3));
        Named(l, "Build Centre", new(318f, 640f), 270, Town.WarehouseMesh(4));
        // The loading dock faces the road to the west forest, where a car with a trailer stops.
        Named(l, "Sawmill", new(-45.3f, 801.8f), 208, Town.WarehouseMesh(5));
        foreach (var station in Forecourts.Stations)
            FuelStation(l, station);
        Named(l, "Scrap yard", new(725f, -170f), 0, Town.GaragesMesh(31, 5));
        Named(l, "Trailer market", new(455f, 62f), 180, Town.WarehouseMesh(32));
        Named(l, "Race club", new(770f, 75f), 200, Town.OfficeMesh(33));
        Named(l, "Driving school", new(925f, 1040f), 90, Town.OfficeMesh(34));
        Named(l, "Hunting and fishing shop", new(960f, 490f), 90, Town.ShopMesh(35));
        Named(l, "Pharmacy", new(450f, -80f), 0, Town.ShopMesh(36));
        Named(l, "Railway station", new(60f, 395f), 0, Town.OfficeMesh(37));
        if (
            !l.Place(
                "Greenhouse",
                Greenhouse.Centre,
                Greenhouse.Yaw,
                Greenhouse.Footprint,
                Greenhouse.Make,
                0.5f,
                4.2f,
                ["Zhukovo greenhouse"]
            )
        )
            Unplaced.Add($"Greenhouse: {l.LastObstacle}");
        // The boat station's hut stands on the beach beside where its racketeer waits, clear of the boats' way out.
        var boats = Places.Properties[6];
        if (
            !l.PlaceOnPiles(
                $"{boats.Name} ({boats.Index})",
                new(828f, 192f),
                boats.Racketeer.Yaw,
                Village.BoatHouseMesh(7).Size,
                () => Village.BoatHouse(7)
            )
        )
            Unplaced.Add($"{boats.Name}: {l.LastObstacle}");
        foreach (var p in Places.Properties)
        {
            BuildingMesh? mesh = p.Index switch
            {
                1 or 13 => Village.IzbaMesh(20 + p.Index),
                3 or 9 or 11 => Town.GaragesMesh(p.Index, 4),
                4 or 14 or 15 => Town.WarehouseMesh(10 + p.Index),
                5 => Town.OfficeMesh(5),
                6 => Village.BarnMesh(6),
                8 or 10 or 16 => Town.ShopMesh(p.Index),
                12 => Town.ShopMesh(12, cafe: true),
                17 => Town.KioskMesh(17),
                18 => Town.GaragesMesh(18, 3),
                _ => null,
            };
            if (mesh != null)
                Behind(l, $"{p.Name} ({p.Index})", p.Racketeer, mesh, 2f);
        }
    }

    /// <summary>The radio towers on their rises, last, so that they take no room that the settlements need.</summary>
    static void RadioTowers(SiteLayout l)
    {
        for (int i = 0; i < Places.RadioTowers.Length; i++)
        {
            var pose = Places.RadioTowers[i];
            int index = i;
            string name = $"radio tower {i}";
            if (
                !l.Place(
                    name,
                    new(pose.X, pose.Z),
                    pose.Yaw,
                    new(5.6f, RadioTower.Height, 7.6f),
                    () => RadioTower.Make(index),
                    1f,
                    encloses: [name]
                )
            )
                Unplaced.Add($"{name}: {l.LastObstacle}");
        }
    }

    static void Towns(SiteLayout l)
    {
        foreach (var s in Settlements.Where(s => s.Kind == SettlementKind.Town))
        {
            int seed = (int)s.Centre.X;
            l.LineRoads(
                Roads.Network,
                s.Centre,
                s.Radius,
                9f,
                14f,
                n =>
                    (n % 5) switch
                    {
                        0 or 2 => ("Panel block", Town.PanelBlockMesh(seed + n).Size, () => Town.PanelBlock(seed + n)),
                        1 => ("Shop", Town.ShopMesh(seed + n).Size, () => Town.Shop(seed + n)),
                        3 => ("Garages", Town.GaragesMesh(seed + n).Size, () => Town.Garages(seed + n)),
                        _ => ("Kiosk", Town.KioskMesh(seed + n).Size, () => Town.Kiosk(seed + n)),
                    }
            );
            BoilerHouse(l, s, seed);
        }
    }

    /// <summary>A town's boiler house towards its edge, its front to the middle, where its stack is seen from the roads in.</summary>
    static void BoilerHouse(SiteLayout l, Settlement town, int seed)
    {
        var mesh = Town.BoilerHouseMesh(seed);
        // The trees that the saw fells fall their whole height: the hall keeps out of their reach.
        var felled = Player.FieldPlaces.FellingTrees().Select(t => new Vector2(t.At.X, t.At.Z)).ToList();
        float reach = 14f + new Vector2(mesh.Size.X, mesh.Size.Z).Length() / 2f;
        for (float r = town.Radius * 0.6f; r <= town.Radius + 10f; r += 10f)
        for (int a = 0; a < 360; a += 20)
        {
            var at = town.Centre + Lot.Rotate(new Vector2(0, r), a);
            var inward = town.Centre - at;
            float yaw = MathF.Atan2(inward.X, inward.Y) * MathX.Rad2Deg;
            if (felled.Any(t => Vector2.Distance(t, at) < reach))
                continue;
            if (l.Place(BoilerHouseName, at, yaw, mesh.Size, () => mesh.ToNode(BoilerHouseName), 1f))
                return;
        }
        Unplaced.Add($"{BoilerHouseName} of {town.English}: {l.LastObstacle}");
    }

    public const string BoilerHouseName = "Boiler house";

    static void Villages(SiteLayout l)
    {
        foreach (var s in Settlements.Where(s => s.Kind == SettlementKind.Village))
        {
            int seed = (int)(s.Centre.X + s.Centre.Y);
            l.LineRoads(
                Roads.Network,
                s.Centre,
                s.Radius,
                5f,
                12f,
                n =>
                    (n % 7) switch
                    {
                        3 => ("Barn", Village.BarnMesh(seed + n).Size, () => Village.Barn(seed + n)),
                        5 => ("Banya", Village.BanyaMesh(seed + n).Size, () => Village.Banya(seed + n)),
                        _ => ("Izba", Village.IzbaMesh(seed + n).Size, () => Village.Izba(seed + n)),
                    }
            );
        }
    }

    /// <summary>Round each log house: a plank fence along one side, a woodpile behind it; a well in every village.</summary>
    static void Yards(SiteLayout l)
    {
        var houses = l.Lots.Where(x => x.Name == "Izba").ToList();
        for (int i = 0; i < houses.Count; i++)
        {
            var h = houses[i];
            var right = Lot.Rotate(Vector2.UnitX, h.Yaw);
            var back = -Lot.Rotate(Vector2.UnitY, h.Yaw);
            int sections = Math.Max(3, (int)((h.Size.Y + 6f) / Fences.Length(FenceKind.Planks)));
            float length = sections * Fences.Length(FenceKind.Planks);
            var kind = i % 3 == 0 ? FenceKind.Picket : FenceKind.Planks;
            int variant = i;
            foreach (float side in new[] { 1f, -1f })
                if (
                    l.Place(
                        "Fence",
                        h.At + right * side * (h.Size.X / 2f + 2f) + back * 2f,
                        h.Yaw + 90f,
                        new Vector3(length, 1.8f, 0.3f),
                        () => Centred(Fences.Node(kind, variant, sections), length),
                        0.2f
                    )
                )
                    break;
            l.Place(
                "Woodpile",
                h.At + back * (h.Size.Y / 2f + 2.5f),
                h.Yaw + 90f,
                new Vector3(3.2f, 1.4f, 1.3f),
                () => Village.Woodpile(variant),
                0.3f
            );
        }
        foreach (var s in Settlements.Where(s => s.Kind == SettlementKind.Village))
        foreach (float ring in new[] { 10f, 18f, 26f, 34f })
            if (
                l.Place(
                    "Well",
                    s.Centre + Lot.Rotate(new Vector2(ring, 0), ring * 37f),
                    0,
                    new Vector3(1.6f, 2f, 1.6f),
                    () => Village.Well((int)ring),
                    0.5f
                )
            )
                break;
    }

    /// <summary>A fence section run turned into a node centred on its middle, as lots are.</summary>
    static Node Centred(Node fence, float length)
    {
        var holder = new Node(fence.Name);
        fence.SetParent(holder, false);
        fence.LocalPosition = new Vector3(-length / 2f, 0, 0);
        return holder;
    }

    /// <summary>Street lamps along the towns' streets, every 32 m on the right, clear of the fixed points, the forecourts and the carriageways.</summary>
    public static IEnumerable<(Vector3 At, float Yaw)> StreetLamps()
    {
        foreach (
            var e in Roads.Network.Edges.Where(e => e.Speed == Game.World.SpeedClass.Street && e.Surface == Game.World.RoadSurface.Asphalt)
        )
        {
            float along = 16f;
            var lane = e.Lane(e.From);
            for (int i = 1; i < lane.Count - 1; i++)
            {
                along += Vector3.Distance(e.Centre[i - 1], e.Centre[i]);
                if (along < 32f)
                    continue;
                var dir = e.Centre[i + 1] - e.Centre[i - 1];
                var right = Vector2.Normalize(new Vector2(dir.Z, -dir.X));
                var at = new Vector2(e.Centre[i].X, e.Centre[i].Z) + right * (e.Width / 2f + 1.3f);
                // Where streets meet, a lamp beside one would stand on the other's carriageway.
                if (NearPlace(at, 4f) || NearLot(at, 1f) || Forecourts.Covers(at, 4f) || NearCarriageway(at, 0.5f))
                    continue;
                along = 0;
                // The head reaches over the road (+Z of the lamp).
                float yaw = MathF.Atan2(-right.X, -right.Y) * MathX.Rad2Deg;
                yield return (new Vector3(at.X, Field.SampleHeight(at.X, at.Y) - 0.05f, at.Y), yaw);
            }
        }
    }

    /// <summary>The port's container yard and cranes on the quay, east of Primorsk.</summary>
    static void SeaPort(SiteLayout l)
    {
        // The cranes first, on the quay by the berths, where the ground is level nearest the water's edge; the
        // container stacks fill the yard round them.
        foreach (float z in new[] { 1150f, 1190f })
            if (
                !(
                    from along in new[] { 0f, -5f, 5f, -10f, 10f }
                    from back in new[] { 16f, 12f, 9f, 20f }
                    select new Vector2(CoastX(z + along) - back, z + along)
                ).Any(at => l.Place("Port crane", at, 90, new Vector3(14f, 24f, 12f), Port.Crane, 1f))
            )
                Unplaced.Add($"Port crane at {z}: {l.LastObstacle}");
        // The stacks run east and west in rows; each stands on a pad that levels the ground under it.
        int seed = 0;
        var footprint = new Vector2(Port.ContainerSize.X, Port.ContainerSize.Z);
        for (float z = 1158; z < 1215; z += 5.5f)
        for (float x = 1222; x < 1275; x += 14f)
        {
            int s = seed++;
            var heights = new Lot("", new(x, z), 0, footprint, 0, null!).Samples().Select(p => Field.SampleHeight(p.X, p.Y)).ToList();
            // The lot stands a little below its lowest corner; the pad's top a little above its highest.
            float rise = heights.Max() - heights.Min() + 0.15f;
            l.Place(
                $"Containers {s}",
                new(x, z),
                0,
                new Vector3(Port.ContainerSize.X, 8f, Port.ContainerSize.Z),
                () => Port.YardStack(s, rise),
                1f
            );
        }
    }

    /// <summary>The piers: from the quay out over the sea, at the port's two berths.</summary>
    public static IEnumerable<(Vector3 At, float Length)> Piers()
    {
        foreach (float z in new[] { 1150f, 1190f })
        {
            float x = CoastX(z) - 30f;
            while (Field.SampleHeight(x, z) > 0.4f && x < CoastX(z) + 40f)
                x += 2f;
            yield return (new Vector3(x - 8f, Math.Max(0.6f, Field.SampleHeight(x - 8f, z)), z), 70f);
        }
    }

    /// <summary>The settlement boards, facing the traffic coming in.</summary>
    public static IEnumerable<(Settlement Settlement, Vector3 At, float Yaw)> SettlementSigns()
    {
        foreach (var s in Settlements)
        {
            var near = Roads.Network.NearestRoad(new Vector3(s.SignAt.X, 0, s.SignAt.Y));
            if (near is not { } r)
                continue;
            var (point, along, _) = r.Edge.Nearest(r.Point);
            var toCentre = Vector2.Normalize(s.Centre - new Vector2(point.X, point.Z));
            // Beside the carriageway on the right of the traffic coming in; the board faces it.
            var right = new Vector2(toCentre.Y, -toCentre.X);
            var at = new Vector2(point.X, point.Z) + right * (r.Edge.Width / 2f + 2.2f);
            float yaw = MathF.Atan2(-toCentre.X, -toCentre.Y) * MathX.Rad2Deg;
            _ = along;
            yield return (s, new Vector3(at.X, Field.SampleHeight(at.X, at.Y) - 0.1f, at.Y), yaw);
        }
    }
}
