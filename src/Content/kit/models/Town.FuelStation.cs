using System.Numerics;
using VezRanger.Content.Kit.Figures;
using VezRanger.Engine;
using VezRanger.Game.Core;
using VezRanger.Game.Services;

namespace VezRanger.Content.Kit.Models;

/// <summary>
/// The fuel station: its canopy over two pump lanes, the row of pump islands between them, and the kiosk with its
/// cafe hatch behind the far lane.
/// </summary>
public static partial class Town
{
    /// <summary>The kiosk is the station's cafe too, and says so over its door.</summary>
    static readonly Text KioskName = new("КАФЕ", "CAFE");

    /// <summary>
    /// Where a fuel station's parts stand, metres in its own frame: the road it serves lies off -Z, the pump lanes run
    /// along X under the canopy on either side of one row of pump islands, open at both ends, and the kiosk stands
    /// behind the far lane, beside the forecourt.
    /// </summary>
    public static class FuelLayout
    {
        /// <summary>The row of islands, the pumps on it and the canopy's columns, which stand on the islands too.</summary>
        public const float IslandZ = -0.5f,
            IslandWidth = 1.2f,
            IslandRise = 0.12f,
            // What a foot or a wheel meets of the kerb: under a walker's step, so that one walks onto the island.
            KerbStep = 0.09f,
            PumpX = 2.5f,
            ColumnX = 5.6f;

        /// <summary>The islands' ends along X: two islands with a walker's gap between them.</summary>
        public static readonly (float From, float To)[] Islands = [(-6.2f, -0.6f), (0.6f, 6.2f)];

        /// <summary>The lanes' middles: the one by the road first, then the far one by the kiosk.</summary>
        public const float NearLaneZ = -3.6f,
            FarLaneZ = 2.6f,
            LaneWidth = 4.4f;

        public const float CanopyWidth = 14f,
            CanopyDepth = 10.8f,
            CanopyHeight = 5f;

        /// <summary>The kiosk: its middle, and its width, depth and height; its door and windows look at the lanes.</summary>
        public static readonly Vector3 KioskAt = new(0, 0, 7.4f),
            KioskSize = new(8f, 3.2f, 3.2f);

        /// <summary>The front of the kiosk, where its door is.</summary>
        public static float KioskFront => KioskAt.Z - KioskSize.Z / 2;

        /// <summary>The paved forecourt round it all: its half width along the lanes, and its back edge behind the kiosk.</summary>
        public const float PavedHalfWidth = 14f,
            PavedBack = 9.5f,
            PavedFront = -9f;

        /// <summary>
        /// The aprons either side, where a car leaves the road and lines up with the lanes: how far along the lanes they
        /// reach, and their back edge, the line of the islands.
        /// </summary>
        public const float ApronHalfWidth = 26f,
            ApronBack = -0.5f;

        public static readonly float[] Lanes = [NearLaneZ, FarLaneZ];
    }

    /// <summary>
    /// A fuel station with the cafe's name on its kiosk's band, in the game's language. <paramref name="ground"/> gives the
    /// land's height over the station's origin at a point (x, z) of its frame: the canopy and the kiosk stand on the
    /// ground before the kiosk, each island on the highest ground under it, so that none is buried or floats.
    /// </summary>
    public static Node FuelStation(int seed, string name, Func<float, float, float>? ground = null)
    {
        ground ??= static (_, _) => 0;
        var node = new Node(name);
        var body = FuelStationMesh(seed).ToNode("Canopy and kiosk");
        body.SetParent(node, false);
        var k = FuelLayout.KioskAt;
        var ks = FuelLayout.KioskSize;
        float kioskLow = new[] { -1f, 1f }
            .SelectMany(x => new[] { -1f, 1f }.Select(z => ground(k.X + x * ks.X / 2, k.Z + z * ks.Z / 2)))
            .Min();
        // The kiosk's plinth reaches a little below its floor.
        body.LocalPosition = new Vector3(0, kioskLow + 0.15f, 0);
        var board = Signs.LanguageBoard(KioskName, 1.8f, 0.36f, Palette.SignWhite, Palette.SignBlack);
        board.SetParent(node, false);
        // Just proud of the band's face, over the door and the counter before it.
        board.LocalPosition = new Vector3(-2.1f, body.LocalPosition.Y + ks.Y - 0.2f, FuelLayout.KioskFront - 0.16f);
        board.LocalRotation = MathX.Euler(0, 180, 0);
        float kioskY = body.LocalPosition.Y;
        // The menu over the serving hatch, and the seller behind it, both looking out at the lanes.
        var menu = Signs.MenuBoard(MenuTitle, [.. MenuDishes.Select(n => Dishes.All[n].Name)], KioskHatch.Width, 0.55f);
        menu.SetParent(node, false);
        menu.LocalPosition = new Vector3(KioskHatch.X, kioskY + KioskHatch.Lintel + 0.38f, KioskHatch.Front - 0.02f);
        menu.LocalRotation = MathX.Euler(0, 180, 0);
        var seller = Person.Create(Seller, "Seller");
        seller.SetParent(node, false);
        seller.LocalPosition = new Vector3(KioskHatch.X, kioskY, KioskHatch.Front + 0.5f);
        seller.LocalRotation = MathX.Euler(0, 180, 0);
        foreach (var (from, to) in FuelLayout.Islands)
        {
            // One island's mesh, turned round for the left one, and sloped along its length with the land, so that its
            // kerb is as low at one end as at the other, and across it on the mean of its two sides.
            var island = node.AddPart(from < 0 ? PumpIslandLeft : PumpIslandRight, FuelIslandMesh(seed));
            float Across(float x) =>
                (ground(x, FuelLayout.IslandZ - FuelLayout.IslandWidth / 2) + ground(x, FuelLayout.IslandZ + FuelLayout.IslandWidth / 2))
                / 2;
            var (low, high) = (Across(from), Across(to));
            island.LocalPosition = new Vector3((from + to) / 2, (low + high) / 2, FuelLayout.IslandZ);
            island.LocalRotation = Sloped(from < 0 ? 180 : 0, (high - low) / (to - from));
            IslandSolids(island);
            // A nozzle on each face of the pump, the spout in the holster to the right of the display.
            float middle = (FuelLayout.Islands[1].From + FuelLayout.Islands[1].To) / 2;
            foreach (float face in (ReadOnlySpan<float>)[-1f, 1f])
            {
                bool byTheRoad = face * (from < 0 ? -1 : 1) < 0;
                var nozzle = island.AddPart(byTheRoad ? NozzleByTheRoad : NozzleByTheKiosk, PumpNozzle.AtRest);
                nozzle.LocalPosition = new Vector3(
                    FuelLayout.PumpX - middle - face * PumpNozzle.Aside,
                    FuelLayout.IslandRise + PumpNozzle.Height,
                    face * (0.35f + PumpNozzle.Out)
                );
                nozzle.LocalRotation = MathX.Euler(0, face < 0 ? 0 : 180, 0);
            }
        }
        return node;
    }

    /// <summary>The pump islands' names, by their side of the station's middle along the lanes.</summary>
    public const string PumpIslandLeft = "Pump island left",
        PumpIslandRight = "Pump island right";

    /// <summary>The names of an island's nozzles, by the lane that each one's face looks at.</summary>
    public const string NozzleByTheRoad = "Nozzle by the road",
        NozzleByTheKiosk = "Nozzle by the kiosk";

    /// <summary>A turn by <paramref name="yaw"/> with the rise of <paramref name="grade"/> per metre along the station's X.</summary>
    static Quaternion Sloped(float yaw, float grade)
    {
        var turn = MathX.Euler(0, yaw, 0);
        float angle = MathF.Atan(grade);
        var tilt = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, angle);
        // Whichever way the axis turns in this frame, the station's +X end is the one that rises by the grade.
        var sloped = turn * tilt;
        return MathF.Sign(Vector3.Transform(Vector3.UnitX, sloped).Y * Vector3.Transform(Vector3.UnitX, sloped).X) == MathF.Sign(grade)
            ? sloped
            : turn * Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -angle);
    }

    static readonly Text MenuTitle = new("МЕНЮ", "MENU");

    /// <summary>The dishes the kiosk's board names, by their place in the menu: barbecue, borsch, pizza, hot dog, tea, coffee.</summary>
    static readonly int[] MenuDishes = [0, 7, 11, 18, 25, 26];

    static readonly PersonLook Seller = PersonLook.Random(23) with
    {
        Physique = Physique.Woman,
        Skin = Palette.SkinLight,
        Top = Top.WhiteCoat,
        TopColor = new Rgba(0.96f, 0.96f, 0.94f),
        Hat = Hat.None,
        Hair = HairStyle.Bun,
        HairColor = Palette.HairBrown,
    };

    /// <summary>
    /// What stops a car at an island: the kerb, low enough for a wheel or a foot to climb, the pump and the column on it.
    /// </summary>
    static void IslandSolids(Node island)
    {
        var (from, to) = FuelLayout.Islands[1];
        float middle = (from + to) / 2;
        island.Solid(new Vector3(to - from, FuelLayout.KerbStep, FuelLayout.IslandWidth));
        island.Solid(new Vector3(0.55f, 1.8f, 0.75f), new Vector3(FuelLayout.PumpX - middle, FuelLayout.IslandRise + 0.9f, 0));
        island.Solid(new Vector3(0.45f, 5f, 0.45f), new Vector3(FuelLayout.ColumnX - middle, 2.5f, 0));
    }

    /// <summary>The canopy on its columns and the kiosk, without the islands, which stand on the forecourt's own ground.</summary>
    public static BuildingMesh FuelStationMesh(int seed) =>
        BuildingMesh.Get(
            $"fuel station {seed}",
            new Vector3(16f, 6f, 18f),
            (b, g) =>
            {
                var v = new Variation(seed * 61 + 8);
                var brand = v.Pick([Palette.SignRed, Palette.SignGreen, Palette.SignBlue, Palette.WorkOrange]);
                const float cw = FuelLayout.CanopyWidth,
                    cd = FuelLayout.CanopyDepth,
                    ch = FuelLayout.CanopyHeight,
                    cz = FuelLayout.IslandZ;
                b.Color = Palette.FrameWhite;
                // The columns and the kiosk reach a little below the origin, into the ground of a sloping forecourt.
                foreach (float x in (ReadOnlySpan<float>)[-FuelLayout.ColumnX, FuelLayout.ColumnX])
                    b.BoxOn(new Vector3(x, -0.18f, cz), new Vector3(0.4f, ch + 0.18f, 0.4f));
                b.BoxOn(new Vector3(0, ch, cz), new Vector3(cw, 0.5f, cd));
                b.Color = brand;
                b.Box(new Vector3(0, ch + 0.25f, cz + cd / 2 + 0.02f), new Vector3(cw, 0.3f, 0.05f));
                b.Box(new Vector3(0, ch + 0.25f, cz - cd / 2 - 0.02f), new Vector3(cw, 0.3f, 0.05f));
                b.Box(new Vector3(cw / 2 + 0.02f, ch + 0.25f, cz), new Vector3(0.05f, 0.3f, cd));
                b.Box(new Vector3(-cw / 2 - 0.02f, ch + 0.25f, cz), new Vector3(0.05f, 0.3f, cd));
                // Lamps in the canopy's underside, a row over each lane.
                g.Color = Palette.LampWarm;
                foreach (float z in FuelLayout.Lanes)
                    for (int i = 0; i < 4; i++)
                        g.Box(new Vector3(-4.5f + i * 3f, ch - 0.02f, z), new Vector3(0.8f, 0.04f, 0.8f));
                // The kiosk, its front to the lanes.
                using (b.At(new Vector3(0, 0, FuelLayout.KioskFront), 180))
                using (g.At(new Vector3(0, 0, FuelLayout.KioskFront), 180))
                    CashiersBox(b, g, brand);
            },
            [
                new SolidBox(FuelLayout.KioskSize, FuelLayout.KioskAt + new Vector3(0, FuelLayout.KioskSize.Y / 2, 0)),
                // The counter under the serving hatch.
                new SolidBox(
                    new Vector3(KioskHatch.Width + 0.3f, KioskHatch.Sill, KioskHatch.Ledge),
                    new Vector3(KioskHatch.X, KioskHatch.Sill / 2, KioskHatch.Front - KioskHatch.Ledge / 2)
                ),
                new SolidBox(
                    new Vector3(FuelLayout.CanopyWidth, 0.5f, FuelLayout.CanopyDepth),
                    new Vector3(0, FuelLayout.CanopyHeight + 0.25f, FuelLayout.IslandZ)
                ),
            ]
        );

    /// <summary>
    /// The fuel station's cashier's box in its own frame, its front at z 0 looking along +Z: the shop window, the
    /// cafe's serving hatch with its counter, a lit niche behind it for the seller, and the door. It stands turned
    /// round in the station, so that its left is the station's right.
    /// </summary>
    static void CashiersBox(MeshBuilder b, MeshBuilder g, Rgba brand)
    {
        const float front = 0,
            niche = -0.8f,
            top = 3.2f;
        float back = -FuelLayout.KioskSize.Z,
            side = FuelLayout.KioskSize.X / 2;
        var (h0, h1) = (-KioskHatch.X - KioskHatch.Width / 2, -KioskHatch.X + KioskHatch.Width / 2);
        var wall = Palette.FrameWhite.Shade(0.92f);
        b.Color = wall;
        // The plinth reaches a little below the floor, into the ground of a sloping forecourt.
        b.BoxBetween(new Vector3(-side, -0.18f, back), new Vector3(side, 0, front));
        b.BoxBetween(new Vector3(-side, 0, back), new Vector3(side, top, niche));
        // The front round the hatch's opening.
        b.BoxBetween(new Vector3(-side, 0, niche), new Vector3(h0, top, front));
        b.BoxBetween(new Vector3(h1, 0, niche), new Vector3(side, top, front));
        b.BoxBetween(new Vector3(h0, 0, niche), new Vector3(h1, KioskHatch.Sill, front));
        b.BoxBetween(new Vector3(h0, KioskHatch.Lintel, niche), new Vector3(h1, top, front));
        b.Color = brand;
        b.Box(new Vector3(0, 3f, front + 0.05f), new Vector3(2 * side, 0.4f, 0.1f));

        // The niche: a warm back wall with shelves of cups and bottles, and a lamp strip under its lintel.
        b.Color = Palette.PlasterYellow;
        b.BoxBetween(new Vector3(h0, KioskHatch.Sill, niche), new Vector3(h1, KioskHatch.Lintel, niche + 0.02f));
        b.Color = Palette.LogWood;
        foreach (float y in (ReadOnlySpan<float>)[1.45f, 1.7f])
            b.BoxBetween(new Vector3(h0 + 0.05f, y, niche), new Vector3(h1 - 0.05f, y + 0.025f, niche + 0.2f));
        var goods = new Variation(5);
        for (float x = h0 + 0.15f; x < h1 - 0.1f; x += 0.14f)
        {
            b.Color = goods.Pick([Palette.SignRed, Palette.SignGreen, Palette.PaintYellow, Palette.SignWhite]);
            b.Cylinder(new Vector3(x, 1.475f, niche + 0.1f), 0.035f, goods.Range(0.12f, 0.2f), 6);
            b.Color = Palette.SignWhite;
            b.Cylinder(new Vector3(x + 0.05f, 1.725f, niche + 0.1f), 0.03f, 0.07f, 6);
        }
        g.Color = Palette.LampWarm;
        g.Box(new Vector3(-KioskHatch.X, KioskHatch.Lintel - 0.02f, niche + 0.25f), new Vector3(KioskHatch.Width - 0.2f, 0.03f, 0.12f));

        // The counter runs through the hatch, with a frame round the opening and a napkin box and a tray on it.
        b.Color = Palette.FrameWhite;
        b.BoxBetween(new Vector3(h0 - 0.08f, KioskHatch.Sill, front), new Vector3(h0, KioskHatch.Lintel + 0.08f, front + 0.05f));
        b.BoxBetween(new Vector3(h1, KioskHatch.Sill, front), new Vector3(h1 + 0.08f, KioskHatch.Lintel + 0.08f, front + 0.05f));
        b.BoxBetween(new Vector3(h0, KioskHatch.Lintel, front), new Vector3(h1, KioskHatch.Lintel + 0.08f, front + 0.05f));
        b.Color = Palette.LogWoodDark;
        b.BevelBox(
            new Vector3(-KioskHatch.X, KioskHatch.Sill + 0.03f, (niche + front) / 2 + KioskHatch.Ledge / 2),
            new Vector3(KioskHatch.Width + 0.3f, 0.06f, front - niche + KioskHatch.Ledge),
            0.015f
        );
        foreach (float x in (ReadOnlySpan<float>)[h0 + 0.1f, h1 - 0.1f])
            b.BoxBetween(
                new Vector3(x - 0.03f, KioskHatch.Sill - 0.25f, front),
                new Vector3(x + 0.03f, KioskHatch.Sill, front + KioskHatch.Ledge - 0.05f)
            );
        b.Color = Palette.SignWhite;
        b.BoxOn(new Vector3(h0 + 0.3f, KioskHatch.Sill + 0.06f, front + 0.1f), new Vector3(0.14f, 0.12f, 0.08f));
        b.Color = Palette.SignRed;
        b.BoxOn(new Vector3(h1 - 0.35f, KioskHatch.Sill + 0.06f, front + 0.08f), new Vector3(0.36f, 0.02f, 0.26f));

        // The shop window in a white frame, with a mullion, and the door.
        b.Color = Palette.FrameWhite;
        b.Box(new Vector3(-2.05f, 1.5f, front + 0.03f), new Vector3(3.5f, 2f, 0.04f));
        g.Color = Palette.Glass;
        foreach (float x in (ReadOnlySpan<float>)[-2.9f, -1.2f])
            g.Box(new Vector3(x, 1.5f, front + 0.06f), new Vector3(1.6f, 1.8f, 0.04f));
        b.Color = Palette.MetalDark;
        b.Box(new Vector3(2.6f, 1.1f, front + 0.04f), new Vector3(1f, 2.1f, 0.06f));
    }

    /// <summary>
    /// The cafe's serving hatch in the cashier's box, metres local to the station over the kiosk's floor: its middle,
    /// width, sill, lintel and the counter's overhang, and the kiosk's front it opens in, which looks at the lanes (-Z).
    /// </summary>
    public static class KioskHatch
    {
        public const float X = -1.05f,
            Width = 1.5f,
            Sill = 1.0f,
            Lintel = 1.95f,
            Ledge = 0.3f;

        public static float Front => FuelLayout.KioskFront;
    }

    /// <summary>
    /// One pump island: a kerbed strip with a pump on it, its faces to both lanes, and the foot of a canopy column at its
    /// outer end; the kerb reaches well down, so that the island stands whole on sloping ground. Mirrored for the left one.
    /// </summary>
    static Mesh FuelIslandMesh(int seed)
    {
        lock (islandMeshes)
            return islandMeshes.TryGetValue(seed, out var mesh) ? mesh : islandMeshes[seed] = MakeFuelIslandMesh(seed);
    }

    static readonly Dictionary<int, Mesh> islandMeshes = [];

    static Mesh MakeFuelIslandMesh(int seed) =>
        MeshBuilder.Lazy(
            $"fuel island {seed}",
            b =>
            {
                var brand = new Variation(seed * 61 + 8).Pick([Palette.SignRed, Palette.SignGreen, Palette.SignBlue, Palette.WorkOrange]);
                var (from, to) = FuelLayout.Islands[1];
                float middle = (from + to) / 2;
                b.Color = Palette.Concrete;
                b.Box(
                    new Vector3(0, (FuelLayout.IslandRise - 1.2f) / 2, 0),
                    new Vector3(to - from, FuelLayout.IslandRise + 1.2f, FuelLayout.IslandWidth)
                );
                b.Color = Palette.SignYellow;
                foreach (float end in (ReadOnlySpan<float>)[from - middle, to - middle])
                    b.Box(new Vector3(end, FuelLayout.IslandRise + 0.01f, 0), new Vector3(0.3f, 0.02f, FuelLayout.IslandWidth));
                Pump(b, new Vector3(FuelLayout.PumpX - middle, FuelLayout.IslandRise, 0), brand);
                // The canopy's column rises from a clad foot on the island, which meets it wherever the land lies.
                b.Color = Palette.MetalDark;
                b.BoxOn(new Vector3(FuelLayout.ColumnX - middle, FuelLayout.IslandRise, 0), new Vector3(0.52f, 0.9f, 0.52f));
            }
        );

    /// <summary>
    /// A fuel pump: a cabinet with a lit display on each face, towards each lane, and under it the holster that the
    /// face's nozzle rests in and the collar its hose comes out of; the nozzles are parts of their own.
    /// </summary>
    static void Pump(MeshBuilder b, Vector3 foot, Rgba brand)
    {
        b.Color = Palette.FrameWhite.Shade(0.95f);
        b.BevelBox(foot + new Vector3(0, 0.9f, 0), new Vector3(0.5f, 1.8f, 0.7f), 0.04f);
        b.Color = brand;
        b.Box(foot + new Vector3(0, 1.75f, 0), new Vector3(0.52f, 0.12f, 0.72f));
        foreach (float z in (ReadOnlySpan<float>)[-0.36f, 0.36f])
        {
            b.Color = Palette.GlassNight;
            b.Box(foot + new Vector3(0, 1.35f, z), new Vector3(0.35f, 0.25f, 0.02f));
            var face = foot + new Vector3(0, PumpNozzle.Height, z);
            float right = -MathF.Sign(z);
            b.Color = Palette.SignBlack;
            b.Box(face + new Vector3(right * PumpNozzle.Aside, PumpNozzle.Spout.Y, 0), new Vector3(0.1f, 0.15f, 0.08f));
            b.Color = Palette.MetalDark;
            b.Box(face + new Vector3(-right * PumpNozzle.Aside, PumpNozzle.Outlet.Y, 0), new Vector3(0.08f, 0.08f, 0.06f));
        }
    }

    /// <summary>
    /// A pump's nozzle in its own frame: the black grip at the origin, the trigger's yellow housing over it and the steel
    /// spout ahead (+Z); where it hangs on a face, and where its hose comes out of the pump.
    /// </summary>
    public static class PumpNozzle
    {
        /// <summary>Over the island's top, metres: the grip's middle as the nozzle rests in its holster.</summary>
        public const float Height = 0.9f;

        /// <summary>To the right of the face's middle, as one faces it: the holster; the hose's collar is as far to its left.</summary>
        public const float Aside = 0.12f;

        /// <summary>How far out from the face the grip hangs: as far as its spout is long, the spout in the holster.</summary>
        public const float Out = 0.3f;

        /// <summary>The spout's tip and the hose's end at the grip's butt, in the nozzle's frame.</summary>
        public static readonly Vector3 Spout = new(0, 0.07f, 0.32f),
            Butt = new(0, -0.08f, 0);

        /// <summary>Where the hose comes out of the pump's face, in the frame of the nozzle at rest.</summary>
        public static readonly Vector3 Outlet = new(-2 * Aside, 0.35f, Out);

        /// <summary>The nozzle alone, as it is held.</summary>
        public static readonly Mesh Held = MeshBuilder.Lazy("fuel nozzle", Nozzle);

        static void Nozzle(MeshBuilder b)
        {
            b.Paint(Palette.SignBlack).BevelBox(new(0, 0, 0), new(0.06f, 0.16f, 0.08f), 0.015f);
            b.Paint(Palette.PaintYellow).Box(new(0, 0.1f, 0.06f), new(0.065f, 0.05f, 0.2f));
            b.Paint(Palette.Metal).Tube(new(0, 0.1f, 0.16f), Spout, 0.014f, 0.012f);
        }

        /// <summary>The nozzle in its holster, its hose hanging from the grip's butt in a loop and up into the collar.</summary>
        public static readonly Mesh AtRest = MeshBuilder.Lazy(
            "fuel nozzle at rest",
            b =>
            {
                Nozzle(b);
                b.Paint(Palette.SignBlack);
                var points = Hose(Butt, Outlet - new Vector3(0, 0, 0.02f), 0.55f);
                for (int i = 1; i < points.Length; i++)
                    b.Tube(points[i - 1], points[i], 0.018f, 0.018f, 6);
            }
        );

        /// <summary>
        /// A hose's line from one end to the other, hanging <paramref name="sag"/> metres below the lower end at its
        /// lowest: a loop down and up again as a hose hangs between its two ends.
        /// </summary>
        public static Vector3[] Hose(Vector3 from, Vector3 to, float sag)
        {
            const int pieces = 10;
            var points = new Vector3[pieces + 1];
            float low = MathF.Min(from.Y, to.Y) - sag;
            for (int i = 0; i <= pieces; i++)
            {
                float t = i / (float)pieces;
                var p = Vector3.Lerp(from, to, t);
                // A parabola through both ends whose lowest point lies at the depth asked.
                float straight = p.Y,
                    dip = 4 * t * (1 - t);
                p.Y = straight - dip * (straight - low);
                points[i] = p;
            }
            return points;
        }
    }

    public static Node FuelStation(int seed) => FuelStation(seed, "Fuel station");
}
