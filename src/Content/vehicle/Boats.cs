using System.Numerics;
using VezRanger.Content.Kit;
using VezRanger.Content.Kit.UI;
using VezRanger.Content.World.Region;
using VezRanger.Engine;
using VezRanger.Engine.UI;
using VezRanger.Game;
using VezRanger.Game.Core;
using VezRanger.Game.Player;
using VezRanger.Game.Vehicle;
using VezRanger.Game.World;

namespace VezRanger.Content.Vehicle;

/// <summary>
/// The boat station's two boats on the lake, each a small wooden boat with an outboard motor that the walker takes
/// over, and the strip that tells the rider the keys while aboard.
/// </summary>
public static class Boats
{
    public const string BoatTag = "BOAT";

    static readonly Text Throttle = new("Газ", "Throttle");
    static readonly Text Tiller = new("Руль", "Steer");
    static readonly Text Leave = new("Сойти с лодки", "Leave the boat");

    /// <summary>The boat's origin rides this high over the water; its float point hangs below it, m.</summary>
    const float Freeboard = 0.18f;

    static readonly Vector3 FloatPoint = new(0, -1f, 0);
    static readonly Vector3 CentreOfMass = new(0, -1.3f, 0);

    public static void Build(Scene scene)
    {
        var station = Places.Properties[6].Racketeer.Position;
        var lake = new Vector3(OpenWorld.LakeCentre.X, 0, OpenWorld.LakeCentre.Y);
        var out_ = Vector3.Normalize((lake - station) with { Y = 0 });
        var along = new Vector3(out_.Z, 0, -out_.X);
        // Out from the station's jetty until the water is deep enough to float a boat, the two side by side.
        for (int i = 0; i < 2; i++)
        {
            var at = station + along * (i * 4f - 2f);
            for (int step = 0; step < 60 && OpenWorld.Field.SampleHeight(at.X, at.Z) > Places.Water.Level - 0.9f; step++)
                at += out_;
            // The bow (-X) points out over the lake.
            float yaw = MathX.Yaw(out_) + 90f;
            Boat(scene, new Vector3(at.X, Places.Water.Level + Freeboard, at.Z), yaw, i);
        }
        Hud(scene);
    }

    static void Boat(Scene scene, Vector3 at, float yaw, int index)
    {
        var boat = scene.CreateNode("Boat " + (index + 1), at, MathX.Euler(0, yaw, 0));
        boat.Tag = BoatTag;
        boat.AddPart("Hull", HullMeshes[index % HullMeshes.Length]);
        // The hull, and the room over it up to a swimmer's eyes, so that the look finds the boat from the water.
        boat.AddComponent(new BoxCollider { Size = new Vector3(3.6f, 1.3f, 1.4f), Center = new Vector3(0, 0.1f, 0) });
        var floatPoint = boat.AddChild("Float", FloatPoint);
        var buoy = floatPoint.AddComponent(new FloatObjectScript { waterLevel = Places.Water.Level });
        buoy.Enabled = false;
        var motor = boat.AddChild("Outboard", new Vector3(1.85f, 0.1f, 0))
            .AddComponent(
                new AudioSource
                {
                    Clip = Sounds.BoatEngine,
                    Loop = true,
                    SpatialBlend = 1f,
                    MinDistance = 3f,
                    MaxDistance = 60f,
                    PlayOnEnable = true,
                }
            );
        motor.Node.SetActive(false);
        var controller = new BoatControllerScript
        {
            COM = CentreOfMass,
            AUDIO = motor,
            FOO = buoy,
            wat1 = Wake(boat, new Vector3(1.95f, -0.4f, 0), 0f),
            wat2 = Wake(boat, new Vector3(-1.2f, -0.45f, 0.6f), 60f),
            wat3 = Wake(boat, new Vector3(-1.2f, -0.45f, -0.6f), -60f),
        };
        boat.AddComponent(controller);
        controller.Enabled = false;
    }

    /// <summary>Spray thrown up by the hull or the propeller, aimed back and out.</summary>
    static ParticleSystem Wake(Node boat, Vector3 at, float outward)
    {
        var p = ParticlePresets.Spray(boat.AddChild("Wake", at, MathX.Euler(-30f, 90f + outward, 0f)), new Rgba(0.9f, 0.95f, 1f, 0.8f));
        p.Emitting = false;
        return p;
    }

    static readonly Rgba[] HullPaints = [Rgba.Hex("#3E6A8A"), Rgba.Hex("#8A3E32")];

    static readonly Mesh[] HullMeshes = [.. HullPaints.Select((c, i) => MeshBuilder.Lazy("boat hull " + i, b => Hull(b, c)))];

    /// <summary>A clinker-built boat, bow to -X: painted planking, a pale inside, two thwarts and an outboard on the transom.</summary>
    static void Hull(MeshBuilder b, Rgba paint)
    {
        const float half = 1.8f;
        // The hull as stations from the stern to the bow: half-beam and keel depth at each.
        (float X, float Beam, float Keel)[] stations =
        [
            (half, 0.62f, -0.5f),
            (0.6f, 0.7f, -0.58f),
            (-0.6f, 0.6f, -0.56f),
            (-half + 0.2f, 0.22f, -0.4f),
            (-half, 0.02f, -0.2f),
        ];
        const float gunwale = 0.15f,
            floor = -0.4f;
        for (int i = 0; i + 1 < stations.Length; i++)
        {
            var (x0, w0, k0) = stations[i];
            var (x1, w1, k1) = stations[i + 1];
            foreach (float s in (ReadOnlySpan<float>)[-1f, 1f])
            {
                // Outside: two strakes of planking each side, the lower darker.
                b.Paint(paint);
                Quad(
                    b,
                    s,
                    new(x0, gunwale, s * w0),
                    new(x1, gunwale, s * w1),
                    new(x1, k1 * 0.45f, s * w1 * 0.92f),
                    new(x0, k0 * 0.45f, s * w0 * 0.92f)
                );
                b.Paint(paint.Scaled(0.72f));
                Quad(b, s, new(x0, k0 * 0.45f, s * w0 * 0.92f), new(x1, k1 * 0.45f, s * w1 * 0.92f), new(x1, k1, 0), new(x0, k0, 0));
                // Inside, seen over the gunwale.
                b.Paint(Rgba.Hex("#C8B48E"));
                Quad(
                    b,
                    -s,
                    new(x1, gunwale, s * (w1 - 0.04f)),
                    new(x0, gunwale, s * (w0 - 0.04f)),
                    new(x0, floor, s * (w0 - 0.12f)),
                    new(x1, floor, s * (w1 - 0.12f))
                );
            }
            b.Paint(Rgba.Hex("#B49A70"));
            b.Quad(new(x0, floor, -(w0 - 0.12f)), new(x1, floor, -(w1 - 0.12f)), new(x1, floor, w1 - 0.12f), new(x0, floor, w0 - 0.12f));
        }
        // The transom, the gunwale's rail and the thwarts.
        b.Paint(paint.Scaled(0.85f)).Box(new Vector3(half, -0.15f, 0), new Vector3(0.05f, 0.6f, 1.2f));
        b.Paint(Rgba.Hex("#6A4A33"));
        b.Box(new Vector3(0.1f, -0.08f, 0), new Vector3(0.28f, 0.05f, 1.3f));
        b.Box(new Vector3(1.3f, -0.05f, 0), new Vector3(0.3f, 0.05f, 1.2f));
        // The outboard: a hood over the transom, the leg into the water, and the tiller.
        b.Paint(Rgba.Hex("#2B2D30")).BevelBox(new Vector3(half + 0.22f, 0.3f, 0), new Vector3(0.36f, 0.34f, 0.3f), 0.05f);
        b.Paint(Rgba.Hex("#D8D4C8")).Box(new Vector3(half + 0.22f, 0.3f, 0), new Vector3(0.37f, 0.06f, 0.31f));
        b.Paint(Rgba.Hex("#3A3C40")).Box(new Vector3(half + 0.25f, -0.3f, 0), new Vector3(0.1f, 0.9f, 0.08f));
        b.Paint(Rgba.Hex("#2B2D30")).Tube(new Vector3(half + 0.1f, 0.32f, 0), new Vector3(half - 0.45f, 0.28f, 0.05f), 0.025f, 0.025f, 6);
    }

    /// <summary>A face of the hull, wound to look out on the side <paramref name="side"/>.</summary>
    static void Quad(MeshBuilder b, float side, Vector3 a, Vector3 c1, Vector3 c2, Vector3 d)
    {
        if (side > 0)
            b.Quad(a, c1, c2, d);
        else
            b.Quad(c1, a, d, c2);
    }

    // ---- aboard ----

    static void Hud(Scene scene)
    {
        var canvas = Widgets.Canvas(scene, "Boat", 6);
        var strip = Widgets.Row(canvas, "Aboard", 14, Align.Center);
        strip.GetComponent<UiRect>()!.Place(Anchor.Bottom, new(0, 52), new(0, -28), new(0.5f, 1)).AutoWidth = true;
        strip.AddComponent(new Image { Color = UiLook.Panel, CornerRadius = 12 });
        strip.GetComponent<Stack>()!.Padding = new(14, 6, 8, 6);
        Hint(strip, [Key.W, Key.S], Throttle);
        Hint(strip, [Key.A, Key.D], Tiller);
        Widgets.Button(strip, Leave, FP_CameraLook.CANCEL_MOCHA, Icons.ExitRun, Controls.ShownKey(Control.UseOther), 40);
        canvas.AddComponent(new ShownAboard { Strip = strip });
        strip.SetActive(false);
    }

    static void Hint(Node strip, Key[] keys, Text what)
    {
        var row = Widgets.Row(strip, "Hint", 4, Align.Center);
        foreach (var k in keys)
            Widgets.KeyCap(row, k);
        Widgets.Word(row, what, UiLook.BodySize, UiLook.Beige);
    }

    /// <summary>The strip shows while the player rides a boat.</summary>
    sealed class ShownAboard : Component
    {
        public Node Strip = null!;

        protected override void OnFrame()
        {
            if (Strip.ActiveSelf != GAME_MANAGER.IN_BOAT)
                Strip.SetActive(GAME_MANAGER.IN_BOAT);
        }
    }
}
