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

    /// <summary>The bed's middle, its head against the front wall.</summary>
    static readonly Vector3 BedAt = new(-1.2f, 0, Front - 1.02f);

    /// <summary>The way out's marker: green, as a way out is marked, apart from the orange and violet of what the room offers.</summary>
    static readonly Rgba WayOutGreen = new(0.12f, 0.72f, 0.28f);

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

    /// <summary>
    /// The way out, the bed, the kitchen table and the wardrobe: the room's points with their markers. The way out's
    /// marker is an arrow into the front door, on its mat.
    /// </summary>
    static void Points(Node root, HOUSE_INSIDE inside)
    {
        var exit = Zone(root, "Way out", new Vector3(0, 0, Back + 0.55f), new Vector3(1.2f, 2.2f, 0.9f));
        var point = exit.AddComponent(new HOUSE_POINT { INDEX = inside.HOUSE + 1, EXIT = true });
        var arrow = FloorMarker.WayOut("Marker", WayOutGreen);
        arrow.SetParent(exit, false);
        arrow.LocalRotation = MathX.Euler(0, 180, 0);
        arrow.LocalPosition = new Vector3(0, 0.02f, 0);
        exit.AddComponent(
            new PromptTrigger
            {
                Prompt = PromptId.EXIT_OUT_HOUSE,
                Guard = () => point.Offered,
                Show = point.Show,
                Hide = point.Hide,
                Marker = arrow,
                NoCrouch = true,
            }
        );
        inside.QUIT_POINT = exit;

        // At the bed's foot, so that the one who comes to sleep has the whole bed before him.
        var bed = root.AddChild("Bed side", new Vector3(-0.9f, 0, Front - 2.4f));
        // Its ring is come up to from the room, away from the bed; the radio's corner lies beside it.
        SleepPlaces.Point(bed, home: true, approach: 0.8f);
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
}
