using System.Numerics;
using VezRanger.Content.Kit;
using VezRanger.Content.Kit.Figures;
using VezRanger.Engine;
using VezRanger.Engine.UI;
using VezRanger.Game.Services;

namespace VezRanger.Content.Services;

/// <summary>
/// The ward where the player comes round after a death or a crash: a light room with two beds, the one just left
/// behind the player, a window, a cabinet and a sink, and the doctor in his white coat at his desk across the room.
/// Built around the spot where the player wakes, in the hospital's place, for as long as the stay lasts.
/// </summary>
public static class HospitalWard
{
    /// <summary>Metres from the waking spot: the floor under the feet, and the room round it.</summary>
    const float Floor = -0.95f,
        Height = 3.1f,
        HalfWidth = 3.6f,
        Back = -3.2f,
        Front = 6.2f;

    /// <summary>The doctor's desk stands across the room, a little right of where the player looks on waking.</summary>
    const float DeskX = 0.35f;

    static readonly Rgba Wall = new(0.86f, 0.9f, 0.88f),
        Tile = new(0.72f, 0.76f, 0.78f),
        Linen = new(0.95f, 0.96f, 0.97f),
        Blanket = new(0.55f, 0.7f, 0.82f),
        Frame = new(0.8f, 0.82f, 0.84f),
        Wood = new(0.62f, 0.5f, 0.36f);

    static readonly Mesh RoomMesh = MeshBuilder.Lazy(
        "hospital ward",
        b =>
        {
            b.Color = Tile;
            b.BoxBetween(new Vector3(-HalfWidth, Floor - 0.2f, Back), new Vector3(HalfWidth, Floor, Front));
            b.Color = Wall;
            b.BoxBetween(new Vector3(-HalfWidth, Floor + Height, Back), new Vector3(HalfWidth, Floor + Height + 0.2f, Front));
            b.BoxBetween(new Vector3(-HalfWidth - 0.2f, Floor, Back), new Vector3(-HalfWidth, Floor + Height, Front));
            b.BoxBetween(new Vector3(HalfWidth, Floor, Back), new Vector3(HalfWidth + 0.2f, Floor + Height, Front));
            b.BoxBetween(new Vector3(-HalfWidth, Floor, Back - 0.2f), new Vector3(HalfWidth, Floor + Height, Back));
            b.BoxBetween(new Vector3(-HalfWidth, Floor, Front), new Vector3(HalfWidth, Floor + Height, Front + 0.2f));
            // A green band along the walls at hand height, as hospitals paint them.
            b.Color = new Rgba(0.55f, 0.72f, 0.62f);
            b.BoxBetween(new Vector3(-HalfWidth + 0.01f, Floor, Back), new Vector3(-HalfWidth + 0.02f, Floor + 1.2f, Front));
            b.BoxBetween(new Vector3(HalfWidth - 0.02f, Floor, Back), new Vector3(HalfWidth - 0.01f, Floor + 1.2f, Front));
            // The door in the front wall, beside the desk.
            b.Color = Wood;
            b.BoxBetween(new Vector3(-2.9f, Floor, Front - 0.06f), new Vector3(-1.9f, Floor + 2.1f, Front));
            b.Color = Frame;
            b.Box(new Vector3(-2.05f, Floor + 1.05f, Front - 0.1f), new Vector3(0.14f, 0.04f, 0.06f));
            foreach (float z in new[] { -1.2f, 2.6f })
                Bed(b, new Vector3(-2.3f, Floor, z));
            // A bedside cabinet, a sink and a cupboard of medicines.
            b.Color = Frame;
            b.BoxOn(new Vector3(-3.1f, Floor, 0.7f), new Vector3(0.6f, 0.75f, 0.6f));
            b.BoxOn(new Vector3(3.2f, Floor + 0.8f, -1.8f), new Vector3(0.5f, 0.12f, 0.8f));
            b.Color = Palette.Galvanised;
            b.Tube(new Vector3(3.35f, Floor + 0.92f, -1.8f), new Vector3(3.35f, Floor + 1.2f, -1.8f), 0.02f, 0.02f);
            b.Color = Wall.Shade(0.95f);
            b.BoxOn(new Vector3(3.3f, Floor, 1.4f), new Vector3(0.55f, 1.9f, 1.2f));
            b.Color = new Rgba(0.85f, 0.2f, 0.2f);
            b.Box(new Vector3(3.02f, Floor + 1.6f, 1.4f), new Vector3(0.02f, 0.18f, 0.06f));
            b.Box(new Vector3(3.02f, Floor + 1.6f, 1.4f), new Vector3(0.02f, 0.06f, 0.18f));
            // The doctor's desk and chair.
            b.Color = Wood;
            b.BoxOn(new Vector3(DeskX, Floor + 0.72f, 4.3f), new Vector3(1.6f, 0.05f, 0.8f));
            foreach (float x in new[] { DeskX - 0.7f, DeskX + 0.7f })
            foreach (float z in new[] { 3.95f, 4.65f })
                b.BoxOn(new Vector3(x, Floor, z), new Vector3(0.05f, 0.72f, 0.05f));
            b.Color = Palette.MetalDark;
            b.BoxOn(new Vector3(DeskX, Floor, 5.1f), new Vector3(0.5f, 0.45f, 0.5f));
            b.BoxOn(new Vector3(DeskX, Floor + 0.45f, 5.35f), new Vector3(0.5f, 0.55f, 0.06f));
            // Papers and a lamp on the desk.
            b.Color = Linen;
            b.Box(new Vector3(DeskX - 0.3f, Floor + 0.76f, 4.2f), new Vector3(0.3f, 0.01f, 0.4f));
            b.Color = Palette.SignGreen;
            b.Cylinder(new Vector3(DeskX + 0.5f, Floor + 0.77f, 4.5f), 0.08f, 0.35f, 8);
        }
    );

    static void Bed(MeshBuilder b, Vector3 foot)
    {
        b.Color = Frame;
        foreach (float x in new[] { -0.45f, 0.45f })
        foreach (float z in new[] { -0.95f, 0.95f })
            b.BoxOn(foot + new Vector3(x, 0, z), new Vector3(0.05f, 0.5f, 0.05f));
        b.BoxOn(foot + new Vector3(0, 0.5f, -0.98f), new Vector3(1f, 0.45f, 0.04f));
        b.Color = Linen;
        b.BoxOn(foot + new Vector3(0, 0.45f, 0), new Vector3(0.9f, 0.15f, 1.9f));
        b.BoxOn(foot + new Vector3(0, 0.6f, -0.72f), new Vector3(0.6f, 0.1f, 0.35f));
        b.Color = Blanket;
        b.BoxOn(foot + new Vector3(0, 0.6f, 0.25f), new Vector3(0.94f, 0.06f, 1.3f));
    }

    /// <summary>The window in the left wall: its centre's height over the floor, along the wall, and its pane.</summary>
    const float WindowHeight = 1.7f,
        WindowZ = 0.7f,
        PaneHigh = 1.2f,
        PaneWide = 1.6f;

    /// <summary>The pane by day, the sky beyond it; the night lamp's group lays a dark one over it at night.</summary>
    static readonly Rgba DaySky = new(0.68f, 0.8f, 0.9f),
        NightSky = new(0.07f, 0.09f, 0.15f);

    /// <summary>A white frame with a cross of glazing bars and a sill, round a pane of the given colour.</summary>
    static Mesh Window(string name, Rgba pane, bool frame) =>
        MeshBuilder.Lazy(
            name,
            b =>
            {
                b.Color = pane;
                b.Box(Vector3.Zero, new Vector3(0.02f, PaneHigh, PaneWide));
                if (!frame)
                    return;
                const float bar = 0.07f,
                    depth = 0.08f;
                b.Color = Linen;
                foreach (float y in new[] { -PaneHigh / 2, PaneHigh / 2, 0.15f })
                    b.Box(new Vector3(0.02f, y, 0), new Vector3(depth, bar, PaneWide + bar));
                foreach (float z in new[] { -PaneWide / 2, PaneWide / 2, 0f })
                    b.Box(new Vector3(0.02f, 0, z), new Vector3(depth, PaneHigh + bar, bar));
                b.Box(new Vector3(0.1f, -PaneHigh / 2 - 0.05f, 0), new Vector3(0.22f, 0.04f, PaneWide + 0.2f));
            }
        );

    static readonly Mesh DayWindowMesh = Window("ward window", DaySky, frame: true);
    static readonly Mesh NightWindowMesh = Window("ward window at night", NightSky, frame: false);

    /// <summary>Makes a ward; the veil is the screen's dark over the eyes that thins as the player comes round.</summary>
    public static Func<Node> Template(Image veil) =>
        () =>
        {
            var ward = new Node("Hospital ward");
            var room = ward.AddPart("Room", RoomMesh);
            room.AddComponent(
                new BoxCollider
                {
                    Center = new Vector3(0, Floor - 0.1f, (Back + Front) / 2),
                    Size = new Vector3(HalfWidth * 2, 0.2f, Front - Back),
                }
            );
            foreach (var (c, s) in Walls())
                room.AddComponent(new BoxCollider { Center = c, Size = s });
            // Beds, cabinet and desk stop the walker.
            foreach (var (c, s) in Furniture())
                room.AddComponent(new BoxCollider { Center = c, Size = s });
            var window = ward.AddPart("Window", DayWindowMesh);
            window.LocalPosition = new Vector3(-HalfWidth + 0.02f, Floor + WindowHeight, WindowZ);

            var doctor = Person.Create(
                PersonLook.Random(7) with
                {
                    Top = Top.WhiteCoat,
                    TopColor = new Rgba(0.96f, 0.97f, 0.98f),
                    TrousersColor = new Rgba(0.3f, 0.42f, 0.55f),
                    Hat = Hat.None,
                    Hair = HairStyle.Short,
                    HairColor = Palette.HairGrey,
                },
                "Doctor"
            );
            doctor.SetParent(ward, keepWorldPose: false);
            doctor.LocalPosition = new Vector3(DeskX, Floor, 4.85f);
            doctor.LocalRotation = MathX.Euler(0, 180, 0);
            // The look finds the doctor by this collider's name: it wraps him from his shoes to the top of his head.
            var look = doctor.AddChild(HOSPITAL_UI.Doctor, new Vector3(0, 1f, 0));
            look.AddComponent(new BoxCollider { Size = new Vector3(0.9f, 2f, 0.5f) });

            var lamps = ward.AddChild("Lamps");
            foreach (float z in new[] { 0f, 4f })
            {
                lamps
                    .AddChild("Lamp", new Vector3(0, Floor + Height - 0.3f, z))
                    .AddComponent(
                        new Light
                        {
                            Color = new Rgba(1f, 0.97f, 0.9f),
                            Intensity = 1.1f,
                            Range = 9,
                        }
                    );
                var fitting = ward.AddPart("Ceiling lamp", LampMesh, KitMaterials.Glow);
                fitting.LocalPosition = new Vector3(0, Floor + Height - 0.03f, z);
            }
            // At night a bedside lamp is lit and the window shows the dark outside.
            var night = ward.AddChild("Night");
            night.AddPart("Dark window", NightWindowMesh).LocalPosition = new Vector3(-HalfWidth + 0.035f, Floor + WindowHeight, WindowZ);
            night
                .AddChild("Night lamp", new Vector3(-3f, Floor + 1.4f, WindowZ))
                .AddComponent(
                    new Light
                    {
                        Color = Palette.LampWarm,
                        Intensity = 0.45f,
                        Range = 4,
                    }
                );
            var weather = ward.AddChild("Weather anchor", new Vector3(0, Floor + Height + 1f, 0));
            ward.AddComponent(
                new HOSPITAL_UI
                {
                    WEATHER_PREFAB = weather,
                    NIGHT_MODE = night,
                    WAkeUP_SND = Sounds.Heartbeat,
                    effect = veil,
                }
            );
            return ward;
        };

    static readonly Mesh LampMesh = MeshBuilder.Lazy("ward ceiling lamp", b => b.Box(Vector3.Zero, new Vector3(1.2f, 0.05f, 0.3f)));

    static IEnumerable<(Vector3, Vector3)> Walls()
    {
        float mid = Floor + Height / 2,
            depth = Front - Back,
            zc = (Back + Front) / 2;
        yield return (new(-HalfWidth - 0.1f, mid, zc), new(0.2f, Height, depth));
        yield return (new(HalfWidth + 0.1f, mid, zc), new(0.2f, Height, depth));
        yield return (new(0, mid, Back - 0.1f), new(HalfWidth * 2, Height, 0.2f));
        yield return (new(0, mid, Front + 0.1f), new(HalfWidth * 2, Height, 0.2f));
        yield return (new(0, Floor + Height + 0.1f, zc), new(HalfWidth * 2, 0.2f, depth));
    }

    static IEnumerable<(Vector3, Vector3)> Furniture()
    {
        foreach (float z in new[] { -1.2f, 2.6f })
            yield return (new(-2.3f, Floor + 0.35f, z), new(1f, 0.7f, 2f));
        yield return (new(DeskX, Floor + 0.38f, 4.3f), new(1.6f, 0.76f, 0.8f));
        yield return (new(3.3f, Floor + 0.95f, 1.4f), new(0.55f, 1.9f, 1.2f));
    }
}
