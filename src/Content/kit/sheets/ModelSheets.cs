/*
 * Builds a scene that shows one page of models at a time, chosen by name from a fixed table.
 * Register hands Build to the scene system; Turn moves Current along the table and reloads the
 * scene, and Build then reads Current to learn which page to set out. The table holds functions
 * that make models, not the models themselves, so a page's nodes come into being only when Build
 * calls them. Build also writes the static WorldEnvironment through Light, and the sun it creates
 * afterwards takes its direction from there.
 */
using System.Numerics;
using VezRanger.Content.Kit.Figures;
using VezRanger.Content.Kit.Models;
using VezRanger.Content.Kit.Textures;
using VezRanger.Content.Story.Missions;
using VezRanger.Engine;
using VezRanger.Game.JobsCargo;

namespace VezRanger.Content.Kit.Sheets;

/// <summary>
/// A page of the model sheets: its models in rows on a patch of grass, fronts towards +Z and later rows behind
/// (towards -Z), and where the camera stands.
/// </summary>
public sealed record ModelSheet(
    string Name,
    float Spacing,
    Vector3 Camera,
    Vector3 LookAt,
    Func<Node>[] Items,
    int Columns = 0,
    float Yaw = 0f,
    bool Night = false,
    float FieldOfView = 45f
);

/// <summary>
/// A scene that lays out every model and figure of the kit on a ground plane, a page at a time, for the pictures
/// that show how the kit looks.
/// </summary>
public static class ModelSheets
{
    /// <summary>
    /// Register and Turn both go by this constant, so the name that is loaded is the name that was
    /// registered.
    /// </summary>
    public const string SceneName = "KIT_SHEETS";

    /// <summary>The page the scene builds next.</summary>
    public static string Current { get; set; } = "trees";

    /// <summary>
    /// The order here is the order Turn steps through, and the first page is what Sheet falls back
    /// to. Lookups stop at the first match, so names must differ. The counts are worked out once,
    /// when the class is initialised, while the makers wait for Build. Signs and hats are cast from
    /// a running index, which relies on those enums counting up from 0 without gaps. On the birds
    /// page the index splits into bird (i / clips) and clip (i % clips), and with one column per
    /// clip each row shows one bird in all its clips.
    /// </summary>
    public static readonly ModelSheet[] All =
    [
        new(
            "trees",
            7f,
            new Vector3(0, 16, 30),
            new Vector3(0, 5, -8),
            [
                .. Each(Trees.Variants, i => Trees.Node(TreeKind.Birch, i)),
                .. Each(Trees.Variants, i => Trees.Node(TreeKind.Pine, i)),
                .. Each(Trees.Variants, i => Trees.Node(TreeKind.Spruce, i)),
            ],
            Columns: Trees.Variants
        ),
        new(
            "plants",
            1.5f,
            new Vector3(0, 5.5f, 5.5f),
            new Vector3(0, 0.2f, -3.6f),
            [.. Enum.GetValues<PlantKind>().SelectMany(k => Each(Plants.Variants, i => Plants.Node(k, i)))],
            Columns: Plants.Variants
        ),
        new(
            "village",
            11f,
            new Vector3(-8, 26, 30),
            new Vector3(0, 0f, -7),
            [.. Each(4, Village.Izba), () => Village.Banya(0), () => Village.Barn(0), () => Village.Well(0), () => Village.Woodpile(0)],
            Columns: 4
        ),
        new(
            "fences",
            9f,
            new Vector3(0, 6, 14),
            new Vector3(0, 0.8f, -3),
            [.. Enum.GetValues<FenceKind>().SelectMany(k => Each(2, i => Fences.Node(k, i))), () => Fences.Gate(0), () => Fences.Gate(1)],
            Columns: 4
        ),
        new(
            "blocks",
            54f,
            new Vector3(-25, 55, 72),
            new Vector3(0, 0, -22),
            [() => Town.PanelBlock(0), () => Town.PanelBlock(1), () => Town.Garages(0), () => Town.Garages(1, 8)],
            Columns: 2
        ),
        new(
            "town",
            16f,
            new Vector3(-6, 14, 38),
            new Vector3(0, 2, -8),
            [
                () => Town.Kiosk(0),
                () => Town.Kiosk(1),
                () => Town.Shop(0),
                () => Town.Cafe(0),
                () => Town.Shop(1),
                () => Town.Office(0),
                () => Town.Office(1),
                () => Town.Kiosk(2),
            ],
            Columns: 4
        ),
        new(
            "services",
            30f,
            new Vector3(-10, 34, 75),
            new Vector3(0, 4, -14),
            [
                () => Town.FuelStation(0),
                () => Town.ServiceStation(0),
                () => Town.Hospital(0),
                () => Town.Warehouse(0),
                () => Town.Church(0),
                () => Town.WaterTower(0),
                () => Town.BoilerHouse(0),
            ],
            Columns: 3
        ),
        new("towers", 10f, new Vector3(-14, 9, 38), new Vector3(0, 15, 0), [() => RadioTower.Make(0)], Columns: 1),
        new(
            "signs",
            1.7f,
            new Vector3(0, 5.5f, 10f),
            new Vector3(0, 1.6f, -1.6f),
            [
                .. Each(Enum.GetValues<RoadSign>().Length, i => Signs.RoadSign((RoadSign)i, 40 + i * 10)),
                () => Signs.PlaceName("Жуково", "Zhukovo"),
                () => Signs.PlaceName("Жуково", "Zhukovo", leaving: true),
            ],
            Columns: 10
        ),
        new(
            "furniture",
            3.2f,
            new Vector3(0, 8f, 21f),
            new Vector3(0, 2.6f, -3f),
            [
                Furniture.BusShelter,
                () => Furniture.StreetLamp(),
                () => Furniture.StreetLamp(twin: true),
                Furniture.PowerPole,
                Furniture.Bench,
                Furniture.Bin,
                Furniture.Mailbox,
                () => Furniture.HayBale(),
                () => Furniture.HayBale(round: false),
                Furniture.LogPile,
                Furniture.Stump,
            ],
            Columns: 6
        ),
        // The small animals stand in the front row, where the big ones don't hide them.
        Animals("farm-animals", AnimalShape.Dog, AnimalShape.Cat, AnimalShape.Hare, AnimalShape.Cow, AnimalShape.Horse, AnimalShape.Pig),
        Animals("wild-animals", AnimalShape.Fox, AnimalShape.Wolf, AnimalShape.Boar, AnimalShape.Deer, AnimalShape.Bear, AnimalShape.Moose),
        new(
            "birds",
            1.15f,
            new Vector3(0, 1.25f, 2.5f),
            new Vector3(0, 0.2f, -1.5f),
            [
                .. Each(
                    BirdShape.All.Length * Bird.Clips.Length,
                    i => Posed(Bird.Create(BirdShape.All[i / Bird.Clips.Length]), Bird.Clips[i % Bird.Clips.Length])
                ),
            ],
            Columns: Bird.Clips.Length,
            Yaw: -60f
        ),
        new(
            "people",
            1.3f,
            new Vector3(0, 2.6f, 7.5f),
            new Vector3(0, 0.8f, -0.8f),
            [
                .. Each(
                    PersonClips.Names.Length * 2,
                    i => Posed(PersonLook.Random(i + 3), PersonClips.Names[i % PersonClips.Names.Length])
                ),
                .. Each(
                    3,
                    i =>
                        Posed(
                            PersonLook.Random(i + 40, Physique.Woman) with
                            {
                                Top = i switch
                                {
                                    0 => Top.Dress,
                                    1 => Top.Coat,
                                    _ => Top.WhiteCoat,
                                },
                            },
                            PersonClips.Sit
                        )
                ),
            ],
            Columns: PersonClips.Names.Length
        ),
        new(
            "portraits",
            0.34f,
            new Vector3(0, 1.68f, 1.15f),
            new Vector3(0, 1.64f, 0),
            [.. Each(PersonLook.Faces, i => Posed(PersonLook.Random(i * 11 + 2) with { Face = i, Hat = Hat.None }, PersonClips.Idle))]
        ),
        Faces("faces", 0),
        Faces("hats", 7),
        // The story's people, head and shoulders, as the player sees them across a talk.
        new(
            "cast",
            0.6f,
            new Vector3(0, 1.62f, 2.3f),
            new Vector3(0, 1.5f, 0),
            [
                .. new[]
                {
                    Story.Cast.Vasiliy,
                    MissionPeople.Petrovich,
                    MissionPeople.AuntValya,
                    MissionPeople.FirmMan,
                    MissionPeople.Alexey,
                }.Select(who => (Func<Node>)(() => Posed(who.Look, PersonClips.Idle))),
            ]
        ),
        new(
            "car",
            5.2f,
            new Vector3(0, 4.2f, 9.5f),
            new Vector3(0, 0.9f, -2.6f),
            [
                () => Vehicle.CarModel.Display(-35f),
                () => Vehicle.CarModel.Display(145f),
                () => Vehicle.CarModel.Display(90f, bonnetAngle: 60f),
                () => Vehicle.CarModel.Display(0f),
            ],
            Columns: 2
        ),
        new(
            "car-tuning",
            5.4f,
            new Vector3(0, 4.4f, 10.5f),
            new Vector3(0, 0.9f, -2.7f),
            [
                () => Vehicle.CarModel.Display(-35f, tune: Vehicle.CarLookSamples.Expedition),
                () => Vehicle.CarModel.Display(35f, tune: Vehicle.CarLookSamples.Hunter),
                () => Vehicle.CarModel.Display(150f, tune: Vehicle.CarLookSamples.Hunter),
                () => Vehicle.CarModel.Display(-150f, tune: Vehicle.CarLookSamples.Worn),
            ],
            Columns: 2
        ),
        new(
            "car-cockpit",
            5f,
            new Vector3(-0.38f, 1.68f, -0.05f),
            new Vector3(-0.38f, 1.16f, 3f),
            [() => Vehicle.CarModel.Display(0f)],
            FieldOfView: 60f
        ),
        new(
            "car-cabin",
            5f,
            new Vector3(0.42f, 1.75f, -0.75f),
            new Vector3(-0.5f, 1.25f, 0.6f),
            [() => Vehicle.CarModel.Display(0f)],
            FieldOfView: 60f
        ),
        new(
            "night",
            9f,
            new Vector3(-4, 6, 19),
            new Vector3(0, 2f, -2),
            [
                () => Village.Izba(1),
                () => Furniture.StreetLamp(),
                () => Town.Kiosk(1),
                () => Furniture.StreetLamp(twin: true),
                () => Village.Izba(4),
                () => Town.Shop(2),
                Furniture.BusShelter,
                () => Village.Izba(6),
            ],
            Columns: 4,
            Night: true
        ),
        new(
            "cargo-bulk-building",
            4.2f,
            new Vector3(0, 17, 19),
            new Vector3(0, 0, -9),
            JobsCargo.CargoModels.Sheet(CargoCatalogue.Bulk, CargoCatalogue.Building),
            Columns: 7,
            Yaw: 60
        ),
        new(
            "cargo-food-danger",
            4.2f,
            new Vector3(0, 17, 19),
            new Vector3(0, 0, -9),
            JobsCargo.CargoModels.Sheet(CargoCatalogue.FoodAndDrinks, CargoCatalogue.Dangerous),
            Columns: 7,
            Yaw: 60
        ),
        new(
            "cargo-machines-animals",
            4.6f,
            new Vector3(0, 17, 19),
            new Vector3(0, 0, -9),
            JobsCargo.CargoModels.Sheet(CargoCatalogue.MachineryBoard, CargoCatalogue.Electronics, CargoCatalogue.LiveAnimals),
            Columns: 7,
            Yaw: 60
        ),
    ];

    /// <summary>Head and shoulders of seven people, each with the next hat from <paramref name="firstHat"/>, faces and beards in turn.</summary>
    static ModelSheet Faces(string name, int firstHat) =>
        new(
            name,
            0.6f,
            new Vector3(0, 1.72f, 2.5f),
            new Vector3(0, 1.55f, 0),
            [
                .. Each(
                    Math.Min(7, Enum.GetValues<Hat>().Length - firstHat),
                    k =>
                    {
                        // The index runs on from firstHat and drives the hat, face, beard and sex
                        // together: the "hats" page starts at 7, so its k = 2 is hat 9. The count
                        // is cut to the hats that remain, so firstHat has to stay below the number
                        // of Hat values; beyond it the count turns negative and Enumerable.Range
                        // throws.
                        int i = firstHat + k;
                        // One in three is a woman: indices 1 and 4 on the page that starts at 0,
                        // then 7, 10 and 13 on the page that starts at 7, as far as there are
                        // hats.
                        bool woman = i % 3 == 1;
                        // The number given to Random depends only on i, for example 7 * 5 + 1 =
                        // 36. The with-expression then overrides hat, face and beard, so those
                        // three follow the index whatever Random picked, and the rest of the look
                        // stays as drawn. The remainders keep face and beard within their counts,
                        // and women get beard 0.
                        return Posed(
                            PersonLook.Random(i * 5 + 1, woman ? Physique.Woman : Physique.Man) with
                            {
                                Hat = (Hat)i,
                                Face = i % PersonLook.Faces,
                                Beard = woman ? 0 : i % PersonLook.Beards,
                            },
                            PersonClips.Idle
                        );
                    }
                ),
            ]
        );

    /// <summary>A page of six four-legged animals, side on, each in a clip of its own so that the gaits show.</summary>
    static ModelSheet Animals(string name, params AnimalShape[] animals) =>
        new(
            name,
            3.1f,
            new Vector3(0, 2.7f, 5.6f),
            new Vector3(0, 0.45f, -1.7f),
            [.. Each(animals.Length, i => Posed(Quadruped.Create(animals[i]), QuadrupedClips.Names[i % QuadrupedClips.Names.Length]))],
            Columns: 3,
            Yaw: -70f
        );

    /// <summary>A person holding the first pose of a clip.</summary>
    static Node Posed(PersonLook look, string clip) => Posed(Person.Create(look, seated: clip == PersonClips.Sit), clip);

    /// <summary>A figure playing <paramref name="clip"/> from its start.</summary>
    static Node Posed(Node figure, string clip)
    {
        // The figure must already carry an Animator, as the null check is waived here and a figure
        // without one throws. The clip is set while the node is still outside the scene, since
        // Build adds it only after the maker returns. The same node is returned, so the call can
        // stand inside a maker's expression.
        figure.GetComponent<Animator>()!.DefaultState = clip;
        return figure;
    }

    /// <summary>Makers of <paramref name="count"/> variants of one model.</summary>
    static IEnumerable<Func<Node>> Each(int count, Func<int, Node> make) =>
        Enumerable.Range(0, count).Select(i => (Func<Node>)(() => make(i)));

    /// <summary>
    /// Has to run before the first Turn, which loads the scene by this name alone. Build is passed
    /// as a method and reads Current when it runs, so one registration serves all the pages.
    /// </summary>
    public static void Register() => Scenes.Register(new SceneDefinition(SceneName, 90, Build));

    /// <summary>
    /// The match is exact, including case. An unknown or null name gives the first page, "trees",
    /// so Build has a page to show whatever Current was set to.
    /// </summary>
    public static ModelSheet Sheet(string name) => All.FirstOrDefault(s => s.Name == name) ?? All[0];

    /// <summary>Turns to the page <paramref name="step"/> pages on, round the end.</summary>
    public static void Turn(int step)
    {
        // Current is a name that other code can set, so the position is looked up afresh on each
        // turn; no index is kept that could fall out of step with it.
        int i = Array.FindIndex(All, s => s.Name == Current);
        // In C# the remainder keeps the sign of the left side, so the length is added and the
        // remainder taken again. With 26 pages, a step of -1 from page 0 gives -1, then 25, then
        // 25, the last page; a step of 1 from page 25 gives 26 % 26 = 0. Steps longer than the
        // table wrap as well.
        Current = All[(((i + step) % All.Length) + All.Length) % All.Length].Name;
        // Comes after Current is set, because Build takes the page from Current and would
        // otherwise show the old one again.
        Scenes.LoadSingle(SceneName);
    }

    /// <summary>
    /// Fills the scene in an order that matters in places: models first, then ground and camera,
    /// then Light, and the sun last because it reads what Light has written.
    /// </summary>
    static void Build(Scene scene)
    {
        var sheet = Sheet(Current);
        // Columns left at 0 puts the whole page in a single row, as on "portraits" and "cast".
        // Such a page needs at least one item, since this number is the divisor in the lines
        // below.
        int columns = sheet.Columns > 0 ? sheet.Columns : sheet.Items.Length;
        // Rounds up, so a part-filled last row counts: "services" has 7 items in 3 columns, and (7
        // + 2) / 3 = 3 rows.
        int rows = (sheet.Items.Length + columns - 1) / columns;
        for (int i = 0; i < sheet.Items.Length; i++)
        {
            // Items fill a row before the next one starts. On "village", with 4 columns 11 apart,
            // item 5 gets column 1 and row 1, which puts it at x = (1.5 - 1) * 11 = 5.5 and z =
            // -11. Half the column span is taken off so that the rows are centred on x = 0, where
            // most cameras aim.
            int col = i % columns,
                row = i / columns;
            // The maker runs here, so loading a page costs only that page's models. The position
            // and rotation set next replace whatever the maker gave the root node.
            var node = sheet.Items[i]();
            // The camera looks towards -Z, so the first column stands on the left of the picture, at +X.
            node.LocalPosition = new Vector3(((columns - 1) / 2f - col) * sheet.Spacing, 0, -row * sheet.Spacing);
            // Assigned even when Yaw is 0, so a turn that belongs to one model survives only if it
            // sits below the root node.
            node.LocalRotation = MathX.Euler(0, sheet.Yaw, 0);
            scene.Add(node);
            if (sheet.Night)
                NightLights.LightForPicture(node);
        }
        // The longer side of the grid plus 40 m to spare, so that the grass reaches past the
        // models: "village" gives 4 * 11 + 40 = 84.
        float size = MathF.Max(columns, rows) * sheet.Spacing + 40f;
        var ground = scene.CreateNode("Ground");
        ground.AddComponent(new MeshRenderer { Mesh = Ground(size), Material = grass });
        var cam = scene.CreateNode("Main Camera", sheet.Camera);
        cam.Tag = Tags.MainCamera;
        cam.LookAt(sheet.LookAt);
        // The near plane moves in on tightly spaced pages, whose cameras stand close to the
        // models, so that faces aren't cut away: "portraits" gives 0.34 / 50 = 0.0068. From a
        // spacing of 5 upwards it stays at 0.1.
        cam.AddComponent(
            new Camera
            {
                FieldOfView = sheet.FieldOfView,
                Far = 600f,
                Near = MathF.Min(0.1f, sheet.Spacing / 50f),
            }
        );
        // Must come before the sun is created below, which copies SunDirection into its rotation;
        // the other way round, the sun would keep the direction left by the page before.
        Light(sheet.Night);
        NightLights.Build(scene);
        cam.AddComponent<SheetPager>();
        // The node exists on night pages too, where Light has set SunIntensity to 0. Its colour
        // comes from WorldEnvironment.SunColor, which Light leaves alone.
        var sun = scene.CreateNode("Sun", Vector3.Zero, MathX.LookRotation(WorldEnvironment.SunDirection));
        sun.AddComponent(
            new Light
            {
                Kind = LightKind.Directional,
                Color = WorldEnvironment.SunColor,
                CastShadows = true,
            }
        );
    }

    /// <summary>Noon light from over the camera's shoulder, so that the fronts are lit; or a clear night with the lamps on.</summary>
    static void Light(bool night)
    {
        // This is the way the light travels, not where the sun stands. By day y is negative, so it
        // falls downwards, and z is negative, so it runs from the camera's side onto fronts that
        // face +Z. At night y is positive, which puts the sun below the horizon.
        WorldEnvironment.SunDirection = night
            ? Vector3.Normalize(new Vector3(0.3f, 0.6f, 0.5f))
            : Vector3.Normalize(new Vector3(0.45f, -0.75f, -0.5f));
        // These settings are static and stay when a page is reloaded, so both day and night values
        // are written each time; a day page after "night" would otherwise stay dark.
        WorldEnvironment.SunIntensity = night ? 0f : 1f;
        WorldEnvironment.SkyTop = night ? new Rgba(0.02f, 0.03f, 0.08f) : new Rgba(0.32f, 0.52f, 0.82f);
        WorldEnvironment.SkyHorizon = night ? new Rgba(0.08f, 0.1f, 0.16f) : new Rgba(0.74f, 0.82f, 0.88f);
        // Reads back the horizon colour, so it has to follow the line that sets it. With the two
        // equal, distant ground fades into the sky without a visible edge.
        WorldEnvironment.FogColor = WorldEnvironment.SkyHorizon;
        WorldEnvironment.Ambient = night ? new Rgba(0.12f, 0.14f, 0.2f) : new Rgba(0.42f, 0.45f, 0.5f);
        WorldEnvironment.Night = night ? 1f : 0f;
        // Follows the same convention as the sun: negative y shines down and negative z lights the
        // fronts. Day pages leave the previous value in place.
        if (night)
            WorldEnvironment.MoonDirection = Vector3.Normalize(new Vector3(0.3f, -0.6f, -0.7f));
    }

    /// <summary>
    /// One material serves all the page loads. Static fields are initialised in the order they are
    /// written, so this is still null while All is being filled; code that runs at that point,
    /// outside the makers, can't use it.
    /// </summary>
    static readonly Material grass = new("sheet grass", Rgba.White) { Texture = SurfaceTextures.Grass };

    static Mesh Ground(float size) =>
        MeshBuilder.Lazy(
            "sheet ground",
            b =>
            {
                // The grass picture repeats every 4 m.
                b.UvScale = 0.25f;
                // The centre lies half the thickness down, so the top is at y = 0, where the
                // models stand. It is also moved back by a quarter of the size, because rows grow
                // towards -Z: a size of 84 covers z from 21 to -63.
                b.Box(new Vector3(0, -0.05f, -size / 4f), new Vector3(size, 0.1f, size));
            }
        );
}
