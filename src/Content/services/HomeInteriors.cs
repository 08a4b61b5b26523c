using System.Numerics;
using VezRanger.Content.Kit;
using VezRanger.Content.Kit.Figures;
using VezRanger.Content.Kit.Models;
using VezRanger.Content.Kit.UI;
using VezRanger.Content.World.Region;
using VezRanger.Engine;
using VezRanger.Engine.UI;
using VezRanger.Game;
using VezRanger.Game.Core;
using VezRanger.Game.Phone;
using VezRanger.Game.Player;
using VezRanger.Game.Services;
using VezRanger.Game.World;

namespace VezRanger.Content.Services;

/// <summary>
/// The interiors of the three homes, made when the player comes in: one room with a bed, a sofa before the
/// television, the wardrobe, the kitchen corner and a bathroom behind its wall, each home in its own colours and
/// with its own things (the farmhouse's stove and cat, the South City bag, the Primorsk guitar). The player comes
/// in a step left of the interior's origin facing +Z, the way out behind.
/// </summary>
public static partial class HomeInteriors
{
    /// <summary>The room's walls in the interior's space, metres; the floor is at 0.</summary>
    const float Left = -4f,
        Right = 4f,
        Back = -1.5f,
        Front = 6f,
        Height = 2.7f,
        Wall = 0.12f;

    /// <summary>The bathroom's partition: it runs along x from here to the right wall, and back to the entrance wall.</summary>
    const float BathX = 1.5f,
        BathZ = 1.5f;

    /// <summary>The bathroom door's gap in the partition, along z.</summary>
    const float BathDoorFrom = -0.4f,
        BathDoorTo = 0.5f;

    /// <summary>Body origin above the feet, so the player stands on the floor where the game puts him.</summary>
    const float BodyHeight = 0.95f;

    /// <summary>
    /// How far the room stands to the right of where the player comes in, metres: far enough that the bathroom's
    /// partition stays out of the first view instead of showing as a sliver at its edge.
    /// </summary>
    const float EntryAside = 0.5f;

    /// <summary>Where the room's origin stands in the world for the player's spot inside the home.</summary>
    static Vector3 RoomOrigin(Vector3 spot, Quaternion facing) => spot + Vector3.Transform(new Vector3(EntryAside, 0, 0), facing);

    sealed record Style(
        Rgba Walls,
        Rgba Floor,
        Rgba Ceiling,
        Rgba Sofa,
        Rgba Blanket,
        Rgba Fronts,
        Rgba Furniture,
        bool Farmhouse,
        bool Cat,
        bool Bag,
        bool Guitar
    );

    static readonly Style[] Styles =
    [
        new(
            Palette.LogWood,
            Palette.Planks,
            Palette.Planks.Shade(1.15f),
            Palette.PaintRed.Shade(0.8f),
            Palette.PaintGreen,
            Palette.FrameGreen,
            Palette.LogWoodDark,
            true,
            true,
            true,
            true
        ),
        new(
            Palette.PlasterYellow,
            Palette.SignBrown,
            Palette.FrameWhite,
            Palette.Denim,
            Palette.PaintBlue,
            Palette.FrameWhite,
            Palette.LogWood,
            false,
            false,
            true,
            false
        ),
        new(
            Palette.PlasterMint,
            Palette.PlanksGrey,
            Palette.FrameWhite,
            Palette.Khaki,
            Palette.PaintOchre,
            Palette.PaintOchre.Shade(0.9f),
            Palette.PlanksGrey.Shade(0.7f),
            false,
            false,
            false,
            true
        ),
    ];

    public static void Build(Scene scene)
    {
        if (GAME_MANAGER.Instance is not { } gm)
            return;
        for (int i = 0; i < Styles.Length; i++)
        {
            int house = i;
            gm.HOUSE_PREFAB[i] = () => Make(scene, house);
        }
        gm.HIDE_HOUSES = [.. InTheWay(scene)];
    }

    /// <summary>
    /// The buildings of the world that stand where an interior is made: the home's own walls and whatever else the
    /// room would cut through. They are hidden while the player is at home.
    /// </summary>
    static IEnumerable<Node> InTheWay(Scene scene)
    {
        if (scene.Roots.FirstOrDefault(n => n.Name == "_STATIC_OBJ") is not { } buildings)
            yield break;
        var lots = OpenWorld.Sites.Lots;
        var made = buildings.Children;
        foreach (var home in Places.Homes)
        {
            var centre =
                RoomOrigin(home.Interior.Position, home.Interior.Rotation)
                + Vector3.Transform(new Vector3(0, 0, (Back + Front) / 2), home.Interior.Rotation);
            var room = new Lot(
                "Home interior",
                new(centre.X, centre.Z),
                home.Interior.Yaw,
                new(Right - Left + 1, Front - Back + 1),
                0,
                () => null!
            );
            for (int i = 0; i < lots.Count && i < made.Count; i++)
                if (lots[i].Overlaps(room, 0.5f))
                    yield return made[i];
        }
    }

    static Node Make(Scene scene, int house)
    {
        var style = Styles[house];
        var spot = Places.Homes[house].Interior;
        var root = scene.CreateNode(
            $"Home interior {house + 1}",
            RoomOrigin(spot.Position, spot.Rotation) - new Vector3(0, BodyHeight, 0),
            spot.Rotation
        );
        root.SetActive(false);
        var inside = new HOUSE_INSIDE
        {
            HOUSE = house,
            switch_on_snd = Sounds.Click,
            switch_off_snd = Sounds.ClickSoft,
            punch_1 = Sounds.Punch,
            punch_2 = Sounds.Punch,
            punch_3 = Sounds.Punch,
            GUITAR_SND = Sounds.Strums,
        };
        Shell(root, style);
        Lights(root, inside);
        Windows(root);
        Living(root, style, inside);
        Kitchen(root, style, inside);
        Bathroom(root);
        Points(root, inside);
        if (style.Farmhouse)
            // Along the left wall between the sofa and the corner, clear of the window by the bed.
            Put(root, "Stove", HomeFurniture.Stove, new Vector3(-3.3f, 0, 4.2f), 90)
                .Solid(new Vector3(1.3f, 2.6f, 1.2f), new Vector3(0, 1.3f, 0));
        if (style.Cat)
            Cat(root, inside);
        if (style.Bag)
            Bag(root, inside);
        if (style.Guitar)
            Put(root, "GUTIAR", HomeFurniture.Guitar, new Vector3(Left + 0.25f, 0, 1.1f), 90)
                .Solid(new Vector3(0.4f, 1.25f, 0.2f), new Vector3(0, 0.62f, 0));
        root.AddComponent(new WindowDaylight());
        root.AddComponent(inside);
        // The front door swings shut behind the player a moment after they step in.
        var door = root.AddComponent(new PLAY_SOUND1 { SOUND = Sounds.DoorClose, DELAY = 0.45f });
        root.SetActive(true);
        door.PLAY();
        return root;
    }

    static Node Put(Node root, string name, Mesh mesh, Vector3 at, float yaw, Material? material = null)
    {
        var n = Model.Make(name, mesh, material);
        n.SetParent(root, false);
        n.LocalPosition = at;
        n.LocalRotation = MathX.Euler(0, yaw, 0);
        return n;
    }

    /// <summary>An invisible solid box that a ray finds by its name and tag.</summary>
    static Node Target(Node parent, string name, Vector3 at, Vector3 size, string? tag = null)
    {
        var n = parent.AddChild(name, at);
        n.AddComponent(new BoxCollider { Size = size });
        if (tag != null)
            n.Tag = tag;
        return n;
    }

    static void Shell(Node root, Style style)
    {
        var shell = root.AddPart("Shell", ShellMesh(style));
        void Solid(Vector3 min, Vector3 max)
        {
            var c = shell.AddComponent(new BoxCollider { Size = max - min, Center = (min + max) / 2 });
            _ = c;
        }
        Solid(new(Left, -0.2f, Back), new(Right, 0, Front));
        Solid(new(Left, Height, Back), new(Right, Height + 0.2f, Front));
        Solid(new(Left - Wall, 0, Back), new(Left, Height, Front));
        Solid(new(Right, 0, Back), new(Right + Wall, Height, Front));
        Solid(new(Left, 0, Back - Wall), new(Right, Height, Back));
        Solid(new(Left, 0, Front), new(Right, Height, Front + Wall));
        Solid(new(BathX, 0, BathZ - Wall / 2), new(Right, Height, BathZ + Wall / 2));
        Solid(new(BathX - Wall / 2, 0, Back), new(BathX + Wall / 2, Height, BathDoorFrom));
        Solid(new(BathX - Wall / 2, 0, BathDoorTo), new(BathX + Wall / 2, Height, BathZ));
        var door = Put(root, "Entrance door", HomeFurniture.Door, new Vector3(0, 0, Back), 0);
        door.LocalPosition += new Vector3(0, 0, 0.001f);
    }

    static Mesh ShellMesh(Style s) =>
        MeshBuilder.Lazy(
            $"home shell {s.Walls.ToHex()} {s.Floor.ToHex()}",
            b =>
            {
                b.Color = s.Floor;
                b.Box(new Vector3(0, -0.05f, (Back + Front) / 2), new Vector3(Right - Left, 0.1f, Front - Back));
                // Floorboards or laminate: a darker seam every 20 cm.
                b.Color = s.Floor.Shade(0.82f);
                for (float x = Left + 0.2f; x < Right; x += 0.2f)
                    b.Box(new Vector3(x, 0.001f, (Back + Front) / 2), new Vector3(0.012f, 0.002f, Front - Back));
                b.Color = s.Ceiling;
                b.Box(new Vector3(0, Height + 0.05f, (Back + Front) / 2), new Vector3(Right - Left, 0.1f, Front - Back));
                b.Color = s.Walls;
                b.Box(new Vector3(Left - Wall / 2, Height / 2, (Back + Front) / 2), new Vector3(Wall, Height, Front - Back));
                b.Box(new Vector3(Right + Wall / 2, Height / 2, (Back + Front) / 2), new Vector3(Wall, Height, Front - Back));
                b.Box(new Vector3(0, Height / 2, Back - Wall / 2), new Vector3(Right - Left + 2 * Wall, Height, Wall));
                b.Box(new Vector3(0, Height / 2, Front + Wall / 2), new Vector3(Right - Left + 2 * Wall, Height, Wall));
                if (s.Farmhouse)
                {
                    // The logs of the walls, one seam every 25 cm; the seams stand proud of the wall, so they stop
                    // at the windows' frames rather than cross the panes.
                    b.Color = s.Walls.Shade(0.75f);
                    for (float y = 0.25f; y < Height; y += 0.25f)
                    {
                        foreach (var (from, to) in SeamRuns(Back, Front, y, WindowsOnLeft))
                            b.Box(new Vector3(Left + 0.005f, y, (from + to) / 2), new Vector3(0.02f, 0.03f, to - from));
                        b.Box(new Vector3(Right - 0.005f, y, (Back + Front) / 2), new Vector3(0.02f, 0.03f, Front - Back));
                        b.Box(new Vector3(0, y, Back + 0.005f), new Vector3(Right - Left, 0.03f, 0.02f));
                        foreach (var (from, to) in SeamRuns(Left, Right, y, WindowsInFront))
                            b.Box(new Vector3((from + to) / 2, y, Front - 0.005f), new Vector3(to - from, 0.03f, 0.02f));
                    }
                }
                // The bathroom's partition, tiled white on its inner side, and its door frame.
                b.Color = s.Walls;
                b.Box(new Vector3((BathX + Right) / 2, Height / 2, BathZ), new Vector3(Right - BathX, Height, Wall));
                b.Box(new Vector3(BathX, Height / 2, (Back + BathDoorFrom) / 2), new Vector3(Wall, Height, BathDoorFrom - Back));
                b.Box(new Vector3(BathX, Height / 2, (BathDoorTo + BathZ) / 2), new Vector3(Wall, Height, BathZ - BathDoorTo));
                b.Box(
                    new Vector3(BathX, (Height + 2.1f) / 2, (BathDoorFrom + BathDoorTo) / 2),
                    new Vector3(Wall, Height - 2.1f, BathDoorTo - BathDoorFrom)
                );
                b.Color = Palette.FrameWhite;
                b.Box(
                    new Vector3((BathX + Right) / 2 + Wall / 2, 0.75f, BathZ - Wall / 2 - 0.005f),
                    new Vector3(Right - BathX - Wall, 1.5f, 0.01f)
                );
                b.Box(new Vector3(Right - 0.005f, 0.75f, (Back + BathZ) / 2), new Vector3(0.01f, 1.5f, BathZ - Back));
                b.Box(new Vector3((BathX + Right) / 2, 0.75f, Back + 0.005f), new Vector3(Right - BathX, 1.5f, 0.01f));
                b.Color = new Rgba(0.82f, 0.86f, 0.88f);
                b.Box(new Vector3((BathX + Right) / 2, 0.002f, (Back + BathZ) / 2), new Vector3(Right - BathX, 0.004f, BathZ - Back));
                // Skirting round the room.
                b.Color = s.Furniture;
                b.Box(new Vector3(Left + 0.01f, 0.05f, (Back + Front) / 2), new Vector3(0.02f, 0.1f, Front - Back));
                b.Box(new Vector3(0, 0.05f, Front - 0.01f), new Vector3(Right - Left, 0.1f, 0.02f));
                b.Box(new Vector3((Left + BathX) / 2, 0.05f, Back + 0.01f), new Vector3(BathX - Left, 0.1f, 0.02f));
            }
        );

    /// <summary>
    /// The four light groups, each a lamp and its light: the main room, the kitchen, the bathroom, the bed's
    /// sconce; and the wall switches that work them, by their names.
    /// </summary>
    static void Lights(Node root, HOUSE_INSIDE inside)
    {
        var spots = new (Vector3 At, float Range, float Intensity)[]
        {
            (new(-1.3f, Height, 2.2f), 9f, 1.3f),
            (new(2.75f, Height, 3.9f), 6f, 1.1f),
            (new(2.75f, Height, 0f), 4.5f, 1f),
            (new(-1.2f, 1.9f, Front - 0.1f), 4.5f, 0.8f),
        };
        for (int g = 0; g < spots.Length; g++)
        {
            var (at, range, intensity) = spots[g];
            var group = root.AddChild("Lights " + g, at);
            var lamp = group.AddPart("Lamp", g == 3 ? HomeFurniture.Bulb : HomeFurniture.CeilingLamp, KitMaterials.Glow);
            lamp.LocalPosition = g == 3 ? new Vector3(0, 0, -0.1f) : Vector3.Zero;
            group
                .AddChild("Light", new Vector3(0, g == 3 ? 0 : -0.55f, g == 3 ? -0.3f : 0))
                .AddComponent(
                    new Light
                    {
                        Kind = LightKind.Point,
                        Color = new(1f, 0.86f, 0.66f),
                        Intensity = intensity,
                        Range = range,
                    }
                );
            group.SetActive(false);
            inside.NIGHT_MODE[g] = group;
        }
        // The unlit shades stay in the room while the light is off.
        foreach (var (at, _, _) in spots[..3])
            Put(root, "Shade", HomeFurniture.CeilingLamp, at, 0);
        Switch(root, "MR_LS", new Vector3(-1.3f, 1.2f, Back), 0);
        Switch(root, "KR_LS", new Vector3(2.1f, 1.2f, BathZ + Wall / 2), 0);
        Switch(root, "AR_LS", new Vector3(BathX - Wall / 2, 1.2f, BathDoorFrom - 0.25f), -90);
        Switch(root, "BR_LS", new Vector3(Left, 1.2f, 5.4f), 90);
    }

    static void Switch(Node root, string name, Vector3 at, float yaw)
    {
        var s = Put(root, name, HomeFurniture.Switch, at, yaw);
        s.Tag = "SWITCH";
        s.AddComponent(new BoxCollider { Size = new Vector3(0.14f, 0.14f, 0.08f), Center = new Vector3(0, 0, 0.03f) });
    }

    /// <summary>The windows' middles along the front wall (x) and the left wall (z), at the height of <see cref="WindowMiddle"/>.</summary>
    static readonly float[] WindowsInFront = [-2.9f, 2.6f],
        WindowsOnLeft = [0.2f];

    const float WindowMiddle = 1.45f;

    /// <summary>Half the width and half the height of a window's frame, metres.</summary>
    const float WindowHalfWidth = 0.61f,
        WindowHalfHeight = 0.75f;

    /// <summary>The stretches of a seam at height <paramref name="y"/> along a wall from one end to the other, round its windows.</summary>
    static IEnumerable<(float From, float To)> SeamRuns(float start, float end, float y, float[] windows)
    {
        float from = start;
        if (MathF.Abs(y - WindowMiddle) < WindowHalfHeight)
            foreach (float w in windows.Order())
            {
                yield return (from, w - WindowHalfWidth);
                from = w + WindowHalfWidth;
            }
        yield return (from, end);
    }

    static void Windows(Node root)
    {
        foreach (
            var (at, yaw) in WindowsInFront
                .Select(x => (new Vector3(x, WindowMiddle, Front), 180f))
                .Concat(WindowsOnLeft.Select(z => (new Vector3(Left, WindowMiddle, z), 90f)))
        )
        {
            var w = Put(root, "Window", HomeFurniture.WindowFrame, at, yaw);
            w.AddPart("Panes", HomeFurniture.WindowPanes, WindowDaylight.Panes, new Vector3(0, 0, 0.01f));
            w.AddPart("Curtains", HomeFurniture.Curtains);
        }
    }

    static void Living(Node root, Style style, HOUSE_INSIDE inside)
    {
        Put(root, "Rug", HomeFurniture.Rug, new Vector3(-1.8f, 0, 2.4f), 90);
        var sofa = Put(root, "Sofa", HomeFurniture.Sofa(style.Sofa), new Vector3(Left + 0.5f, 0, 2.4f), 90);
        sofa.Solid(new Vector3(2f, 0.45f, 0.9f), new Vector3(0, 0.22f, 0));
        Target(sofa, "HOME_SEAT", new Vector3(0, 0.65f, -0.05f), new Vector3(1.9f, 0.4f, 0.8f));
        inside.SEAT_POINT = sofa.AddChild("Seat", new Vector3(0, 0.55f + BodyHeight - 0.45f, 0.15f));
        // While seated the look ahead finds where to stand up.
        inside.STAND_UP1 = Target(root, "STAND_UP", new Vector3(-2.55f, 1.05f, 2f), new Vector3(0.1f, 0.9f, 0.9f));
        inside.STAND_UP2 = Target(root, "STAND_UP", new Vector3(-2.55f, 1.05f, 2.8f), new Vector3(0.1f, 0.9f, 0.9f));
        inside.STAND_UP1.SetActive(false);
        inside.STAND_UP2.SetActive(false);
        Put(root, "Coffee table", HomeFurniture.Table(1f, 0.55f, 0.45f, style.Furniture), new Vector3(-2.3f, 0, 2.4f), 90)
            .Solid(new Vector3(1f, 0.45f, 0.55f), new Vector3(0, 0.22f, 0));

        var tv = Put(root, "Television", HomeFurniture.TvStand, new Vector3(0.95f, 0, 2.4f), -90);
        tv.Solid(new Vector3(1.3f, 0.5f, 0.42f), new Vector3(0, 0.25f, 0));
        var screen = tv.AddPart("Screen", HomeFurniture.TvScreen, TvOff, new Vector3(0, 0.85f, 0.035f));
        screen
            .AddComponent(
                new AudioSource
                {
                    Clip = Sounds.Static,
                    Loop = true,
                    MaxDistance = 8f,
                    Volume = 0.25f,
                }
            )
            .Enabled = false;
        screen.AddComponent(new UW()).Enabled = false;
        Target(tv, "TV", new Vector3(0, 0.85f, 0), new Vector3(1.05f, 0.64f, 0.1f), "SWITCH");
        (inside.TV_MAT, inside.TV_OFF_TEX, inside.TV_ON_TEX) = (screen.GetComponent<MeshRenderer>(), TvOff, TvStatic);

        var bed = Put(root, "Bed", HomeFurniture.Bed(style.Blanket), new Vector3(-1.2f, 0, Front - 1.02f), 180);
        bed.Solid(new Vector3(1.5f, 0.6f, 2f), new Vector3(0, 0.3f, 0));
        var commode = Put(root, "Commode", HomeFurniture.Commode, new Vector3(0.7f, 0, Front - 0.25f), 180);
        commode.Solid(new Vector3(1.2f, 0.8f, 0.45f), new Vector3(0, 0.4f, 0));
        var radio = Put(root, "Radio", HomeFurniture.Radio, new Vector3(0.35f, 0.8f, Front - 0.3f), 180);
        radio.Tag = "RADIO";
        radio.AddComponent(new BoxCollider { Size = new Vector3(0.4f, 0.26f, 0.18f), Center = new Vector3(0, 0.12f, 0) });
        var dial = radio.AddPart("Dial", HomeFurniture.RadioDial, RadioOff, new Vector3(0.1f, 0.17f, 0.085f));
        inside.RADIO_MAT = dial.GetComponent<MeshRenderer>();
        (inside.RADIO_ON_TEX, inside.RADIO_OFF_TEX) = (KitMaterials.Glow, RadioOff);
        inside.RADIO_AUDIOSOURCE = radio.AddComponent(
            new AudioSource
            {
                MaxDistance = 14f,
                MinDistance = 1.5f,
                Volume = 0.6f,
                PlayOnEnable = false,
            }
        );
        inside.RADIO_AUDIOSOURCE.Enabled = false;
        inside.LOCAL_MUSIC = Sounds.Themes;
        inside.LOCAL_TITLES = SongTitles;
        inside.STATION_TXT = StationLabel(root);

        var lamp = Put(root, "SW", HomeFurniture.DeskLamp, new Vector3(1.05f, 0.8f, Front - 0.25f), 180);
        lamp.Tag = "SWITCH";
        lamp.AddComponent(new BoxCollider { Size = new Vector3(0.28f, 0.5f, 0.28f), Center = new Vector3(0, 0.25f, 0) });
        var lit = lamp.AddChild("Lit");
        lit.AddPart("Glow", HomeFurniture.Bulb, KitMaterials.Glow, new Vector3(0, 0.35f, 0));
        lit.AddChild("Light", new Vector3(0, 0.3f, 0.2f))
            .AddComponent(
                new Light
                {
                    Kind = LightKind.Point,
                    Color = new(1f, 0.8f, 0.55f),
                    Intensity = 0.7f,
                    Range = 3.5f,
                }
            );
        lit.SetActive(false);
        inside.SW = lit;

        var fan = Put(root, "FAN", HomeFurniture.FanStand, new Vector3(-0.3f, 0, Front - 0.45f), 160);
        fan.Tag = "SWITCH";
        fan.AddComponent(new BoxCollider { Size = new Vector3(0.5f, 1.35f, 0.4f), Center = new Vector3(0, 0.68f, 0) });
        var blades = fan.AddChild("Blades", new Vector3(0, 1.1f, 0.03f));
        blades.AddPart("Blades", HomeFurniture.FanBlades);
        blades.AddComponent(new rotate1 { axis = new Vector3(0, 0, 720f) }).Enabled = false;
        fan.AddComponent(
            new AudioSource
            {
                Clip = Sounds.Wind,
                Loop = true,
                MaxDistance = 6f,
                Volume = 0.15f,
                Pitch = 1.6f,
            }
        ).Enabled = false;
        inside.FAN = fan;

        var wardrobe = root.AddChild("Wardrobe", new Vector3(-3.2f, 0, Back + 0.32f));
        wardrobe.Solid(new Vector3(1.3f, 2.1f, 0.58f), new Vector3(0, 1.05f, 0));
        Wardrobe(root, style, inside, wardrobe);
    }

    static void Kitchen(Node root, Style style, HOUSE_INSIDE inside)
    {
        Put(root, "Kitchen", HomeFurniture.Kitchen(3.4f, style.Fronts), new Vector3(Right - 0.3f, 0, 4.15f), -90)
            .Solid(new Vector3(3.4f, 0.9f, 0.6f), new Vector3(0, 0.45f, 0));
        Put(root, "Fridge", HomeFurniture.Fridge, new Vector3(Right - 0.33f, 0, BathZ + 0.42f), -90)
            .Solid(new Vector3(0.6f, 1.8f, 0.62f), new Vector3(0, 0.9f, 0));
        Put(root, "Kitchen table", HomeFurniture.Table(0.9f, 0.7f, 0.75f, style.Furniture), new Vector3(2.3f, 0, 4.3f), 0)
            .Solid(new Vector3(0.9f, 0.75f, 0.7f), new Vector3(0, 0.37f, 0));
        foreach (var (at, yaw) in new (Vector3, float)[] { (new(2.3f, 0, 3.65f), 0), (new(2.3f, 0, 4.95f), 180) })
            Put(root, "Chair", HomeFurniture.Chair, at, yaw).Solid(new Vector3(0.42f, 0.9f, 0.42f), new Vector3(0, 0.45f, 0));
        var feeder = Put(root, "CAT_FEEDER", HomeFurniture.Feeder, new Vector3(2.1f, 0, Front - 0.35f), 0);
        feeder.AddComponent(new BoxCollider { Size = new Vector3(0.36f, 0.5f, 0.36f), Center = new Vector3(0, 0.25f, 0) });
        var food = feeder.AddPart("Food", HomeFurniture.FeederFood);
        food.SetActive(false);
        (inside.FEEDER, inside.CAT_FOOD) = (feeder, food);
    }

    static void Bathroom(Node root)
    {
        Put(root, "Bath", HomeFurniture.Bath, new Vector3(2.35f, 0, Back + 0.38f), 0)
            .Solid(new Vector3(1.6f, 0.55f, 0.72f), new Vector3(0, 0.27f, 0));
        var toilet = Put(root, "Toilet", HomeFurniture.Toilet, new Vector3(Right - 0.3f, 0, -0.35f), -90);
        Target(toilet, "toilet", new Vector3(0, 0.45f, 0), new Vector3(0.45f, 0.9f, 0.6f));
        Put(root, "Sink", HomeFurniture.Sink, new Vector3(Right - 0.25f, 0, 0.95f), -90)
            .Solid(new Vector3(0.5f, 0.9f, 0.42f), new Vector3(0, 0.45f, 0));
    }

    /// <summary>The way out, the bed, the kitchen table and the wardrobe: the room's points with their markers.</summary>
    static void Points(Node root, HOUSE_INSIDE inside)
    {
        var exit = Zone(root, "Way out", new Vector3(0, 0, Back + 0.55f), new Vector3(1.2f, 2.2f, 0.9f));
        var point = exit.AddComponent(new HOUSE_POINT { INDEX = inside.HOUSE + 1, EXIT = true });
        exit.AddComponent(
            new PromptTrigger
            {
                Prompt = PromptId.EXIT_OUT_HOUSE,
                Guard = () => point.Offered,
                Show = point.Show,
                Hide = point.Hide,
                Marker = HomePlaces.Marker(exit),
                NoCrouch = true,
            }
        );
        inside.QUIT_POINT = exit;

        // At the bed's foot, so that the one who comes to sleep has the whole bed before him.
        var bed = root.AddChild("Bed side", new Vector3(-0.9f, 0, Front - 2.4f));
        SleepPlaces.Point(bed, home: true);
        inside.SPOINT = bed;

        var kitchen = Zone(root, "Kitchen point", new Vector3(2.3f, 0, 3.1f), new Vector3(1.1f, 2.2f, 0.8f));
        kitchen.AddComponent(
            new PromptTrigger
            {
                Prompt = PromptId.FOOD_,
                Show = FP_CameraLook.SHOW_FOOD,
                Hide = FP_CameraLook.HIDE_FOOD,
                Guard = () => !Game.Law.MAFIA_MANAGER.IN_WORK,
                Marker = HomePlaces.Marker(kitchen),
            }
        );
        inside.FPOINT = kitchen;
    }

    static Node Zone(Node root, string name, Vector3 at, Vector3 size)
    {
        var n = root.AddChild(name, at);
        n.AddComponent(
            new BoxCollider
            {
                Size = size,
                Center = new Vector3(0, size.Y / 2, 0),
                IsTrigger = true,
            }
        );
        return n;
    }

    static void Bag(Node root, HOUSE_INSIDE inside)
    {
        var hook = root.AddChild("Bag hook", new Vector3(-2f, Height, 0.15f));
        var swing = hook.AddChild("Swing");
        var bag = swing.AddPart("BAG", HomeFurniture.PunchingBag);
        bag.AddComponent(
            new CapsuleCollider
            {
                Radius = 0.2f,
                Height = 1.05f,
                Center = new Vector3(0, -0.95f, 0),
            }
        );
        var animator = hook.AddComponent<Animator>();
        animator.AddState(HOUSE_INSIDE.BagSwing, BagSwing);
        animator.Enabled = false;
        inside.BAG = animator;
    }

    static readonly AnimationClip BagSwing = new AnimationClip("Bag swing", 2.4f).Rotate(
        "Swing",
        (0f, 0f, 0f, 0f),
        (0.25f, 14f, 0f, 0f),
        (0.8f, -9f, 0f, 0f),
        (1.4f, 5f, 0f, 0f),
        (1.9f, -2f, 0f, 0f),
        (2.4f, 0f, 0f, 0f)
    );

    static void Cat(Node root, HOUSE_INSIDE inside)
    {
        var cat = Quadruped.Create(AnimalShape.Cat);
        cat.Name = "Cat";
        cat.SetParent(root, false);
        var spots = new[]
        {
            new Vector3(-1.5f, 0, 1f),
            new Vector3(-0.8f, 0, 3.6f),
            new Vector3(0.4f, 0, 4.5f),
            new Vector3(-2.6f, 0, 0.5f),
        };
        var points = spots.Select((p, i) => root.AddChild("Cat point " + i, p)).ToArray();
        var eat = root.AddChild("Cat's bowl", inside.FEEDER!.LocalPosition - new Vector3(0, 0, 0.3f));
        cat.LocalPosition = spots[0];
        cat.AddComponent(
            new AudioSource
            {
                Clip = Sounds.Purr,
                Loop = true,
                MaxDistance = 4f,
                Volume = 0.5f,
            }
        );
        cat.AddComponent(
            new CAT_AI
            {
                WALK_POINTS = points,
                EAT_POINT = eat,
                FOOD_ = inside.CAT_FOOD,
                INDOORS = true,
                wanderWalkAnimation = QuadrupedClips.Walk,
                wanderIdleAnimationList = QuadrupedClips.Idle,
                wanderIdleAnimationList2 = World.Life.AnimalClips.Sit,
                EatClip = QuadrupedClips.Graze,
            }
        );
        World.Life.AnimalClips.AddTo(cat.GetComponent<Animator>()!, AnimalShape.Cat);
        inside.CAT = cat;
    }

    /// <summary>The local station's songs, as the radio names them.</summary>
    static readonly Text[] SongTitles =
    [
        new("«Дорога домой»", "\"The Road Home\""),
        new("«Просёлок»", "\"Country Lane\""),
        new("«Ночная трасса»", "\"Night Highway\""),
        new("«День гонки»", "\"Race Day\""),
        new("«Вечер в деревне»", "\"Village Evening\""),
        new("«Широкое поле»", "\"Open Fields\""),
    ];

    static readonly Text OnTheRadio = new("Радио «Жуково FM»", "Zhukovo FM radio");

    /// <summary>What the radio plays, low on the screen while it plays.</summary>
    static Label StationLabel(Node root)
    {
        var canvas = Widgets.Canvas(root.Scene!, "Home radio", sortOrder: 12);
        canvas.SetParent(root, false);
        var row = Widgets.Column(canvas, "Now playing", 2);
        row.GetComponent<UiRect>()!.Place(Anchor.Bottom, new(360, 0), new(0, -128), new(0.5f, 1));
        row.GetComponent<UiRect>()!.AutoHeight = true;
        var title = Widgets.Text(row, OnTheRadio, UiLook.SmallSize, UiLook.Beige, align: Align.Center);
        title.Shadow = true;
        var song = Widgets.Text(row, "", UiLook.BodySize, UiLook.BrightBeige, FontWeight.SemiBold, Align.Center);
        song.Shadow = true;
        row.AddComponent(new ShownWithTheSong { Song = song, Title = title.Node });
        song.Node.SetActive(false);
        return song;
    }

    /// <summary>The station's name shows while a song's title does.</summary>
    sealed class ShownWithTheSong : Component
    {
        public Label Song = null!;
        public Node Title = null!;

        protected override void OnFrame()
        {
            if (Title.ActiveSelf != Song.Node.ActiveSelf)
                Title.SetActive(Song.Node.ActiveSelf);
        }
    }

    static readonly Material TvOff = new("Tv off", new Rgba(0.05f, 0.06f, 0.07f)) { Gloss = 0.8f };
    static readonly Material TvStatic = new("Tv static", new Rgba(0.85f, 0.87f, 0.92f), Shading.Unlit) { Texture = StaticNoise };
    static readonly Material RadioOff = new("Radio dial off", new Rgba(0.3f, 0.28f, 0.2f));

    static Texture StaticNoise =>
        Kit.Textures.Painter.Lazy(
            "tv static",
            128,
            72,
            (c, v) =>
            {
                for (int y = 0; y < 72; y += 2)
                for (int x = 0; x < 128; x += 2)
                {
                    byte g = (byte)(40 + v.Range(0, 200));
                    using var p = new SkiaSharp.SKPaint { Color = new SkiaSharp.SKColor(g, g, g) };
                    c.DrawRect(x, y, 2, 2, p);
                }
            }
        );
}
