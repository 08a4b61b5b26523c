using System.Numerics;
using VezRanger.Content.Kit;
using VezRanger.Content.Kit.Figures;
using VezRanger.Content.Vehicle;
using VezRanger.Engine;
using VezRanger.Game.Boot;
using VezRanger.Game.Phone;

namespace VezRanger.Content.Boot;

/// <summary>
/// What lives in the menu's yard: the player's car parked before the log house with its plate and exhaust, the
/// player beside it in their own beard, hat and clothes, an aircraft drawing two trails across the evening sky,
/// and the camera on its rig, moved by the animator's named states.
/// </summary>
public static class MenuSet
{
    public static readonly Vector3 CarPosition = new(
        2.6f,
        Game.Vehicle.CarGeometry.WheelDropAtRest + Game.Vehicle.CarGeometry.WheelRadius,
        4.2f
    );
    const float CarYaw = 208;

    /// <summary>The menu's shots: the wide view while the tap screen waits, and the view beside the main menu.</summary>
    public static readonly (Vector3 Eye, Vector3 Target) Wide = (new(-9.5f, 3.4f, -9f), new(1.5f, 1.6f, 8f));
    public static readonly (Vector3 Eye, Vector3 Target) Close = (new(-3.4f, 1.6f, -3.4f), new(-0.2f, 1.25f, 6.5f));

    public sealed record Parts(
        Node Car,
        CarParts Look,
        Node Man,
        ParticleSystem Exhaust,
        AudioSource Engine,
        WorldText Plate,
        WorldText Region,
        Animator Camera
    );

    public static Parts Build(Node root, Node camera)
    {
        var car = root.AddChild("Player car", CarPosition, MathX.Euler(0, CarYaw, 0));
        var look = CarModel.Build(car);
        // The player stands beside the car, so its seat is empty.
        look.Driver.SetActive(false);
        var (plate, region) = Plates(look.Body);
        var exhaust = ParticlePresets.Exhaust(look.Exhaust);
        exhaust.Node.SetActive(false);
        var engine = car.AddComponent(
            new AudioSource
            {
                Clip = Sounds.EngineIdle,
                Loop = true,
                Volume = 0.5f,
                SpatialBlend = 1,
                PlayOnEnable = true,
            }
        );
        engine.Enabled = false;
        var man = Figure(root);
        Aircraft(root);
        AddressBoard(root);
        // The car and its driver come out with the tap.
        car.SetActive(false);
        // The driver shuts his door as the car comes out, before the starter turns.
        car.AddComponent(new PLAY_SOUND { SOUND = Sounds.DoorClose, PLAY_NOW = true });
        return new Parts(car, look, man, exhaust, engine, plate, region, CameraRig(root, camera));
    }

    /// <summary>
    /// The farmhouse's address on a post by the yard, one board per language, and a welcome painted on its top rail
    /// that follows the stored language.
    /// </summary>
    static void AddressBoard(Node root)
    {
        var post = root.AddChild("Address post", new Vector3(6.2f, 0, 8.6f), MathX.Euler(0, 205, 0));
        post.AddPart(
            "Post",
            MeshBuilder.Lazy(
                "menu address post",
                b =>
                {
                    b.Color = Palette.LogWoodDark;
                    b.Box(new Vector3(0, 0.9f, 0.06f), new Vector3(0.1f, 1.8f, 0.1f));
                    b.Color = Palette.Planks;
                    b.Box(new Vector3(0, 1.92f, 0.04f), new Vector3(1.5f, 0.26f, 0.06f));
                }
            ),
            KitMaterials.Painted
        );
        Node Board(string text)
        {
            var b = Kit.Models.Signs.Board(text, 1.3f, 0.42f, Palette.SignBlue, Palette.SignWhite);
            b.SetParent(post);
            b.LocalPosition = new Vector3(0, 1.45f, 0);
            return b;
        }
        post.AddComponent(new LANG_CHANGE_OBJ { RUS = Board("ул. Солнечная, 17"), ENG = Board("17 Solnechnaya St") });
        var welcome = post.AddChild("Welcome", new Vector3(0, 1.92f, -0.005f), MathX.Euler(0, 180, 0));
        welcome.AddComponent(
            new WorldText
            {
                Text = "Жуково",
                LineHeight = 0.16f,
                Color = Palette.LogWoodDark,
                Bold = true,
            }
        );
        welcome.AddComponent(new LANG_CHANGE { RUS = "Жуково", ENG = "Zhukovo" });
    }

    /// <summary>The front plate's number and region, written on it.</summary>
    static (WorldText Number, WorldText Region) Plates(Node body)
    {
        var front = body.AddChild("Plate text", new Vector3(-0.05f, -0.55f, CarBodyMeshes.FrontZ + 0.192f), MathX.Euler(0, 180, 0));
        var number = front.AddComponent(
            new WorldText
            {
                LineHeight = 0.085f,
                Color = new Rgba(0.08f, 0.08f, 0.1f),
                Bold = true,
            }
        );
        var r = body.AddChild("Region text", new Vector3(0.2f, -0.55f, CarBodyMeshes.FrontZ + 0.192f), MathX.Euler(0, 180, 0));
        var region = r.AddComponent(
            new WorldText
            {
                LineHeight = 0.06f,
                Color = new Rgba(0.08f, 0.08f, 0.1f),
                Bold = true,
            }
        );
        return (number, region);
    }

    /// <summary>The player: a figure in a shirt that the clothes tint, with each beard stage and hat ready on the head.</summary>
    static Node Figure(Node root)
    {
        var look = Wardrobe.PlayerLook;
        var man = Person.Create(look, "Player");
        man.SetParent(root);
        man.LocalPosition = new Vector3(0.9f, 0, 3.1f);
        man.LocalRotation = MathX.Euler(0, 160, 0);
        var (beards, hats) = Wardrobe.Dress(man, look, "menu");
        var chest = man.Descendants().First(n => n.Name == "Chest");
        man.AddComponent(
            new MENU_PLAYER
            {
                PLAYER_OBJ_SKIN = chest.GetComponent<MeshRenderer>(),
                BEARD_STADIA = beards,
                HAT_ = hats,
                SKINS = Wardrobe.ClothesMaterials("menu"),
            }
        );
        man.GetComponent<Animator>()!.Play("Idle");
        man.SetActive(false);
        return man;
    }

    /// <summary>A small airliner high over the wood, crossing from right to left with a trail from each wing.</summary>
    static void Aircraft(Node root)
    {
        var plane = root.AddChild("Aircraft", new Vector3(130, 95, 150), MathX.Euler(0, 75, 0));
        plane.AddPart(
            "Airframe",
            MeshBuilder.Lazy(
                "menu aircraft",
                b =>
                {
                    b.Color = Palette.FrameWhite;
                    b.Smooth = true;
                    b.Ellipsoid(Vector3.Zero, new Vector3(0.9f, 0.9f, 7f), 10, 5);
                    b.Smooth = false;
                    b.Box(new Vector3(0, -0.1f, 0.6f), new Vector3(15, 0.18f, 1.8f));
                    b.Box(new Vector3(0, 0.2f, 6f), new Vector3(5, 0.14f, 1f));
                    b.Box(new Vector3(0, 1.3f, 6.1f), new Vector3(0.16f, 2.2f, 1.3f));
                    b.Color = Palette.Metal;
                    foreach (float x in (ReadOnlySpan<float>)[-3.2f, 3.2f])
                        b.Cylinder(new Vector3(x, -0.7f, -0.4f), 0.42f, 1.8f);
                }
            ),
            KitMaterials.Painted
        );
        TrailRenderer Trail(float x)
        {
            var tip = plane.AddChild("Trail", new Vector3(x, -0.1f, 1.2f));
            return tip.AddComponent(
                new TrailRenderer
                {
                    Lifetime = 16,
                    MinDistance = 1.5f,
                    Width = 0.7f,
                    WidthAtEnd = 3.2f,
                    Colors = Gradient.Fade(Rgba.White.WithAlpha(0.75f), Rgba.White.WithAlpha(0)),
                }
            );
        }
        plane.AddComponent(
            new AIRPLANE_MENU
            {
                PLAYER = root,
                TRAIL1 = Trail(-7),
                TRAIl2 = Trail(7),
            }
        );
    }

    /// <summary>
    /// The camera's rig: "IDLE" drifts over the yard while the tap screen waits, "RETURN" swings to the car, and
    /// "VIEW" breathes gently beside the main menu; the tap's "PRESS" leads from the first to the second.
    /// </summary>
    static Animator CameraRig(Node root, Node camera)
    {
        var rig = root.AddChild("Camera rig");
        camera.SetParent(rig);
        const string cam = "Main Camera";
        var (wideAt, wideTurn) = Pose(Wide);
        var (closeAt, closeTurn) = Pose(Close);
        var idle = new AnimationClip("IDLE", 36, loop: true);
        idle.Move(cam, Keys(wideAt, new(2.2f, 0.3f, -1.2f), 36));
        idle.Rotate(cam, Keys(wideTurn, new(0.6f, -5f, 0), 36));
        var swing = new AnimationClip("RETURN", 2.5f);
        var mid = Vector3.Lerp(wideAt, closeAt, 0.55f) + new Vector3(0, 0.9f, -1.5f);
        swing.Move(cam, new Key<Vector3>(0, wideAt), new Key<Vector3>(1.3f, mid), new Key<Vector3>(2.5f, closeAt));
        swing.Rotate(cam, new Key<Vector3>(0, wideTurn), new Key<Vector3>(2.5f, closeTurn));
        var view = new AnimationClip("VIEW", 20, loop: true);
        view.Move(cam, Keys(closeAt, new(0.25f, 0.08f, 0.2f), 20));
        view.Rotate(cam, Keys(closeTurn, new(0.3f, 1.2f, 0), 20));
        var a = rig.AddComponent<Animator>();
        a.AddBool("PRESS");
        foreach (var name in (ReadOnlySpan<string>)["TO_CLIMB", "GARAGE", "GARAGE2", "GARAGE3", "GARAGE4", "RETURN_TO_MAIN"])
            a.AddBool(name);
        a.AddState("IDLE", idle).To("RETURN", 0.1f).When("PRESS");
        a.AddState("RETURN", swing).To("VIEW", 0.3f).After(1f);
        a.AddState("VIEW", view);
        a.DefaultState = "IDLE";
        return a;
    }

    /// <summary>Where a shot puts the camera, and its turn as pitch, yaw and roll.</summary>
    static (Vector3 At, Vector3 Turn) Pose((Vector3 Eye, Vector3 Target) shot) =>
        (shot.Eye, MathX.ToEuler(MathX.LookRotation(Vector3.Normalize(shot.Target - shot.Eye))));

    /// <summary>A slow loop out and back around a pose: a quarter there, a half the other way, and home.</summary>
    static Key<Vector3>[] Keys(Vector3 at, Vector3 reach, float length) =>
        [new(0, at), new(length * 0.25f, at + reach), new(length * 0.75f, at - reach * 0.6f), new(length, at)];
}
