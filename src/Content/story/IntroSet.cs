using System.Numerics;
using VezRanger.Content.Kit;
using VezRanger.Content.Kit.Figures;
using VezRanger.Content.Kit.UI;
using VezRanger.Content.World.Region;
using VezRanger.Engine;
using VezRanger.Engine.UI;
using VezRanger.Game;
using VezRanger.Game.Core;
using VezRanger.Game.Story;

namespace VezRanger.Content.Story;

/// <summary>
/// The opening's set: the coast and the port coming near from the sea, the ship in at the port with its gulls, the car on the forest road, and
/// Zhukovo, where the car drops the player off by the village sign. Its captions lie over the fader, so that they
/// read on the dark too, and a skip button with its key.
/// </summary>
public static class IntroSet
{
    /// <summary>Priority over every camera of play while a shot shows.</summary>
    const int ShotPriority = 60;

    /// <summary>The title in each language: the intro shows the one of the language in play.</summary>
    const string TitleRu = "ВЕЗ РЕЙНДЖЕР",
        TitleEn = "VEZ RANGER";
    static readonly Text Caption = new("Два года службы позади", "Two years of service behind you");
    static readonly Text Skip = new("Пропустить", "Skip");

    /// <summary>Where the car stops in the village shot, on the road in by the village sign; the player gets out there.</summary>
    public static Pose DropOff => dropOff ??= MissionPlaces.OnTheRoad(new Vector3(1112f, 0, -58f), eastward: true);

    static Pose? dropOff;

    /// <summary>Where the player stands after getting out: on the verge beside the car, facing the village.</summary>
    public static Pose PlayerStart =>
        DropOff with
        {
            Position = DropOff.Position + Vector3.Transform(new Vector3(3.2f, 0, 1), DropOff.Rotation),
        };

    public static void Build(Node step, MissionBuild build)
    {
        var ambience = step.AddComponent(
            new AudioSource
            {
                SpatialBlend = 0,
                Volume = 0.8f,
                PlayOnEnable = false,
            }
        );
        var (seaCam, portCam, forestCam, villageCam) = Cameras(step);
        var ship = Ship(step);
        var gulls = Gulls(step, ship.Position);
        var (forestCar, villageCar) = Cars(step);
        var player = MissionFigures.Place(step, Cast.Player with { Look = PlayerLook() }, PlayerStart, PersonClips.Idle);
        player.SetActive(false);
        var captions = Captions(step);
        var intro = step.AddComponent(
            new INTRO_ANIM
            {
                AMBIENCE = ambience,
                PORT_AMB = Sounds.AmbiencePort,
                FOREST_AMB = Sounds.AmbienceForest,
                VILLAGE_AMB = Sounds.AmbienceVillage,
                PLAYER = player,
                AUTO = villageCar,
                AUTO2 = forestCar,
                SHIP = ship,
                seagull = gulls,
                CAMERA_FIRST = seaCam,
                CAMERA0 = portCam,
                CAMERA2 = forestCam,
                CAMERA = villageCam,
                TXT1 = captions.Caption,
                TXT2 = captions.Sign,
                TXT3 = captions.Starring,
                TXT4 = captions.TitleRu,
                TXT5 = captions.TitleEn,
                TurnSky = _ => { },
            }
        );
        Widgets
            .Button(captions.Canvas, Skip, intro.SKIP, Icons.SkipNext, Key.Enter)
            .Node.GetComponent<UiRect>()!
            .Place(Anchor.BottomRight, new(0, UiLook.ControlHeight), new(-24, -24), new(1, 1));
        step.AddComponent<IntroCursor>();
    }

    static PersonLook PlayerLook() =>
        new()
        {
            Hair = HairStyle.Short,
            HairColor = Palette.HairBrown,
            Top = Top.Uniform,
            TopColor = Palette.Khaki,
            TrousersColor = Palette.Khaki,
            Hat = Hat.None,
        };

    static Node Camera(Node step, string name, Vector3 at, Vector3 lookAt, float fov = 55)
    {
        var n = step.AddChild(name, at);
        n.LookAt(lookAt);
        n.AddComponent(new Camera { Priority = ShotPriority, FieldOfView = fov });
        n.AddComponent<Game.World.CameraDepthTexture>();
        n.SetActive(false);
        return n;
    }

    static (Node, Node, Node, Node) Cameras(Node step)
    {
        var pier = OpenWorld.IsReady ? OpenWorld.Piers().First().At : new Vector3(1290, 1, 1150);
        // Coming home from the sea: out past the berths, the coast runs across the picture with the port's cranes and
        // the woods behind, and it comes near as the shot flies in low over the water.
        var sea = Camera(step, "Sea shot", pier + new Vector3(95, 12, -125), pier + new Vector3(-70, 3, 5), 50);
        sea.AddComponent(new IntroDrift { Velocity = new(-3f, -0.3f, 5.5f) });
        var port = Camera(step, "Port shot", pier + new Vector3(-14, 7, -28), pier + new Vector3(30, 3, 10));
        port.AddComponent(new IntroDrift { Velocity = new(0.4f, 0, 0.5f) });
        var (road, dir) = MissionPlaces.RoadAt(new Vector3(880, 0, -70));
        var side = Vector3.Normalize(new Vector3(dir.Z, 0, -dir.X));
        var forest = Camera(
            step,
            "Forest shot",
            road + side * 9 + new Vector3(0, 3.5f, 0) + dir * 25,
            road + dir * 5 + new Vector3(0, 1, 0)
        );
        var village = Camera(step, "Village shot", VillageShot.At, VillageShot.LookAt);
        return (sea, port, forest, village);
    }

    /// <summary>
    /// The village shot: on the road a few metres before Zhukovo's sign, its board read from the front with the
    /// houses behind it, so that the car drives past the camera and stops beyond the sign.
    /// </summary>
    internal static (Vector3 At, Vector3 LookAt) VillageShot
    {
        get
        {
            var (_, sign, yaw) = OpenWorld.SettlementSigns().First(s => s.Settlement.English == "v. Zhukovo");
            var facing = Vector3.Transform(Vector3.UnitZ, MathX.Euler(0, yaw, 0));
            // The board stands on the right of the traffic coming in; the camera keeps to that verge, outside the
            // board, so the car passing by never comes between it and the board.
            var roadSide = Vector3.Normalize(Vector3.Cross(Vector3.UnitY, facing));
            var at = sign + facing * 10f - roadSide * 0.5f;
            at.Y = MissionBuild.Ground(at) + 1.9f;
            return (at, sign + new Vector3(0, 2.1f, 0) - facing * 4f + roadSide * 2.5f);
        }
    }

    static Node Ship(Node step)
    {
        var pier = OpenWorld.IsReady ? OpenWorld.Piers().First().At : new Vector3(1290, 1, 1150);
        var ship = step.AddChild("Ship", pier + new Vector3(52, -0.4f, 10), MathX.Euler(0, 90, 0));
        ship.AddPart("Hull", ShipMesh);
        ship.AddComponent(new IntroDrift { Velocity = new(-0.6f, 0, 0), Bob = 0.15f });
        ship.SetActive(false);
        return ship;
    }

    static readonly Mesh ShipMesh = MeshBuilder.Lazy(
        "intro ship",
        b =>
        {
            b.Paint(Palette.PaintRed).Box(new(0, 0.8f, 0), new(8, 1.6f, 38));
            b.Paint(Palette.SignBlack).Box(new(0, 2.6f, 0), new(8.2f, 2f, 38.4f));
            b.Paint(Palette.PaintBlue).Box(new(0, 3.8f, 6), new(7.4f, 0.5f, 26));
            for (int i = 0; i < 4; i++)
                b.Paint(i % 2 == 0 ? Palette.PaintOchre : Palette.PaintGreen).Box(new(0, 5.2f, -2 + i * 6.2f), new(6.8f, 2.6f, 6f));
            b.Paint(Palette.FrameWhite).Box(new(0, 6.4f, -14), new(7, 5, 6));
            b.Paint(Palette.SignBlack).Box(new(0, 8.1f, -11.05f), new(6.2f, 0.9f, 0.1f));
            b.Paint(Palette.PaintRed).Cylinder(new(0, 8.9f, -15), 0.9f, 3.2f, 10);
            b.Paint(Palette.MetalDark).Cylinder(new(0, 8.9f, -14), 0.08f, 7f, 6);
        }
    );

    static readonly BirdShape Gull = new(
        "Gull",
        0.2f,
        0.05f,
        0.55f,
        0.12f,
        Palette.FrameWhite,
        Palette.HairGrey,
        Palette.FrameWhite,
        Palette.PaintYellow
    );

    static Node Gulls(Node step, Vector3 ship)
    {
        var flock = step.AddChild("Gulls", ship + new Vector3(0, 12, 0));
        for (int i = 0; i < 5; i++)
        {
            var g = Bird.Create(Gull);
            g.SetParent(flock, keepWorldPose: false);
            g.GetComponent<Animator>()?.Play(i % 2 == 0 ? Bird.Flap : Bird.Glide);
            g.AddComponent(
                new IntroCircle
                {
                    Centre = flock,
                    Radius = 8 + i * 3,
                    Speed = 0.25f + i * 0.04f,
                    Phase = i * 1.3f,
                    Height = i * 1.5f,
                }
            );
        }
        flock.SetActive(false);
        return flock;
    }

    static (Node Forest, Node Village) Cars(Node step)
    {
        var (road, dir) = MissionPlaces.RoadAt(new Vector3(880, 0, -70));
        var forest = CarModel(step, "Forest car", road - dir * 45 + MissionPlaces.Lane(dir), dir);
        forest.AddComponent(new IntroDrift { Velocity = dir * 9 });
        var arrive = DropOff.Position with { Y = MissionBuild.Ground(DropOff.Position) };
        var towards = Vector3.Transform(Vector3.UnitZ, DropOff.Rotation);
        var village = CarModel(step, "Village car", arrive - towards * 40, towards);
        village.AddComponent(new IntroArrive { Stop = arrive, Speed = 9 });
        return (forest, village);
    }

    static Node CarModel(Node step, string name, Vector3 at, Vector3 dir)
    {
        var car = Vehicle.CarModel.Display(0);
        car.Name = name;
        car.SetParent(step, keepWorldPose: false);
        car.SetPose(at with { Y = MissionBuild.Ground(at) }, MathX.LookRotation(dir));
        car.SetActive(false);
        return car;
    }

    static (Node Canvas, Label Caption, Label Sign, Label Starring, Label TitleRu, Label TitleEn) Captions(Node step)
    {
        var canvas = step.AddChild("Intro captions");
        canvas.Layer = 5;
        canvas.AddComponent(new Canvas { SortOrder = 101 });
        canvas.AddComponent<UiRect>().Stretch();
        Label Line(string name, UiText? text, float size, Vector2 anchor, Vector2 offset, FontWeight weight = FontWeight.SemiBold)
        {
            var n = Widgets.Box(canvas, name);
            n.GetComponent<UiRect>()!.Place(anchor, new(1000, size * 1.6f), offset);
            var l = n.AddComponent(
                new Label
                {
                    FontSize = size,
                    Weight = weight,
                    Color = UiLook.BrightBeige,
                    Align = Align.Center,
                    Shadow = true,
                    // The captions stand over a bright sky and a pale road, where a shadow alone leaves them faint.
                    Outline = size / 14,
                }
            );
            // The texts that the intro writes itself (the sign, the starring line) follow no pair.
            text?.ApplyTo(l);
            return l;
        }
        var title = Line("Title ru", TitleRu, 64, Anchor.Center, new(0, -40), FontWeight.Bold);
        var titleEn = Line("Title en", TitleEn, 64, Anchor.Center, new(0, -40), FontWeight.Bold);
        title.Node.SetActive(false);
        titleEn.Node.SetActive(false);
        var caption = Line("Caption", Caption, 30, Anchor.Bottom, new(0, -150));
        var sign = Line("Sign", null, 26, Anchor.Top, new(0, 90));
        var starring = Line("Starring", null, 34, Anchor.Bottom, new(0, -100));
        return (canvas, caption, sign, starring, title, titleEn);
    }
}

/// <summary>A prop of the intro that moves at a steady speed, bobbing on the water if it floats.</summary>
public sealed class IntroDrift : Component
{
    public Vector3 Velocity;
    public float Bob;
    Vector3 start;
    float t;

    protected override void OnEnable()
    {
        start = Node.Position;
        t = 0;
    }

    protected override void OnFrame()
    {
        t += Time.Delta;
        Node.Position = start + Velocity * t + new Vector3(0, MathF.Sin(t * 0.8f) * Bob, 0);
    }
}

/// <summary>A car of the intro that drives in and stops at its spot.</summary>
public sealed class IntroArrive : Component
{
    public Vector3 Stop;
    public float Speed = 9;
    Vector3 start;
    float t;

    protected override void OnEnable()
    {
        start = Node.Position;
        t = 0;
    }

    protected override void OnFrame()
    {
        t += Time.Delta;
        float length = Vector3.Distance(start, Stop);
        // It slows over the last ten metres to a stop.
        float d = Math.Min(length, Speed * t - MathF.Max(0, Speed * t - (length - 10)) * 0.5f);
        var p = start + Vector3.Normalize(Stop - start) * Math.Min(d, length);
        p.Y = MissionBuild.Ground(p);
        Node.Position = p;
    }
}

/// <summary>A gull of the intro, circling over its flock's centre.</summary>
public sealed class IntroCircle : Component
{
    public Node Centre = null!;
    public float Radius = 10,
        Speed = 0.3f,
        Phase,
        Height;

    protected override void OnFrame()
    {
        float a = Phase + (float)Time.Now * Speed;
        var c = Centre.Position;
        Node.Position = c + new Vector3(MathF.Cos(a) * Radius, Height + MathF.Sin(a * 2) * 0.6f, MathF.Sin(a) * Radius);
        Node.Rotation = MathX.LookRotation(new Vector3(-MathF.Sin(a), 0, MathF.Cos(a)));
    }
}

/// <summary>
/// The intro frees the cursor for its skip button, and clears the screen for its shots: the fader's black and every
/// HUD of play go while it runs, and come back after.
/// </summary>
public sealed class IntroCursor : Component
{
    /// <summary>Each HUD's see-through group, and whether the intro added it.</summary>
    readonly List<(CanvasGroup Group, bool Added)> hidden = [];

    protected override void OnEnable()
    {
        Input.CursorLocked = false;
        if (GAME_MANAGER.Instance?.WALK_FADER is { } f)
            f.Overlay.Enabled = false;
        foreach (var c in Scenes.FindAllOfType<Canvas>())
        {
            if (c.Node.GetComponentInParent<INTRO_ANIM>() != null)
                continue;
            var group = c.Node.GetComponent<CanvasGroup>();
            bool added = group == null;
            group ??= c.Node.AddComponent<CanvasGroup>();
            group.Alpha = 0;
            group.BlocksRaycasts = false;
            hidden.Add((group, added));
        }
    }

    protected override void OnDisable()
    {
        if (GAME_MANAGER.Instance?.WALK_FADER is { } f)
            f.Overlay.Enabled = true;
        foreach (var (group, added) in hidden)
        {
            if (group.IsDestroyed)
                continue;
            if (added)
                group.DestroySelf();
            else
            {
                group.Alpha = 1;
                group.BlocksRaycasts = true;
            }
        }
        hidden.Clear();
    }
}
