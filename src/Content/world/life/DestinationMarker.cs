using System.Numerics;
using VezRanger.Content.Kit;
using VezRanger.Engine;
using VezRanger.Game.Phone;
using VezRanger.Game.World;

namespace VezRanger.Content.World.Life;

/// <summary>
/// Dresses the destination the player sets on the map: a tall glowing beacon that shows where it is from afar, and the
/// arrival trigger round its foot.
/// </summary>
public sealed class DestinationMarker : Component
{
    /// <summary>How near the car must come, metres.</summary>
    public const float Reach = 7f;

    const float BeamHeight = 40f,
        BeamRadius = 0.6f;

    /// <summary>The beam's open tube, its picture wound twice round it and once every 4 m up it.</summary>
    internal static readonly Mesh Beam = MeshBuilder.Lazy(
        "destination beam",
        b =>
        {
            b.Paint(Palette.WorkOrange);
            const int sides = 12;
            for (int i = 0; i < sides; i++)
            {
                float a0 = i * MathF.Tau / sides,
                    a1 = (i + 1) * MathF.Tau / sides;
                var p0 = new Vector3(MathF.Cos(a0), 0, MathF.Sin(a0)) * BeamRadius;
                var p1 = new Vector3(MathF.Cos(a1), 0, MathF.Sin(a1)) * BeamRadius;
                var up = new Vector3(0, BeamHeight, 0);
                float u0 = 2f * i / sides,
                    u1 = 2f * (i + 1) / sides,
                    v = BeamHeight / 4;
                b.Quad(p0, p0 + up, p1 + up, p1, new(u0, v), new(u0, 0), new(u1, 0), new(u1, v));
            }
        }
    );

    /// <summary>Bright bands winding up the beam, which run round it so that the light seems to climb.</summary>
    internal static readonly Material BeamGlow = new("destination beam", Rgba.White.WithAlpha(0.5f), Shading.Transparent)
    {
        Texture = Kit.Textures.Painter.Lazy(
            "destination beam bands",
            64,
            64,
            (c, _) =>
            {
                c.Clear(new SkiaSharp.SKColor(255, 255, 255, 90));
                using var band = Kit.Textures.Painter.Stroke(Rgba.White, 14f);
                // Diagonal, so that sliding the picture round the tube moves the bands upward.
                for (int k = -1; k <= 1; k++)
                    c.DrawLine(k * 64 - 8, 72, k * 64 + 72, -8, band);
            }
        ),
        DoubleSided = true,
        Gloss = 0.8f,
    };

    /// <summary>An arrow pointing down at the spot.</summary>
    static readonly Mesh Arrow = MeshBuilder.Lazy(
        "destination arrow",
        b =>
        {
            using (b.At(new Vector3(0, 1.8f, 0), MathX.Euler(180, 0, 0)))
                b.Paint(Palette.WorkOrange).Cone(Vector3.Zero, 0.8f, 1.4f, 12);
        }
    );

    /// <summary>The flat pin over the arrow: an orange disc with a white eye and rim, its face on +Z.</summary>
    static readonly Mesh Pin = MeshBuilder.Lazy(
        "destination pin",
        b =>
        {
            b.Paint(Palette.SignWhite).Disc(Vector3.Zero, Vector3.UnitZ, 0.95f, 24);
            b.Paint(Palette.WorkOrange).Disc(new Vector3(0, 0, 0.01f), Vector3.UnitZ, 0.8f, 24);
            b.Paint(Palette.SignWhite).Disc(new Vector3(0, 0, 0.02f), Vector3.UnitZ, 0.32f, 16);
        }
    );

    /// <summary>The pin reads in its own colours by day and night alike.</summary>
    static readonly Material PinPaint = new("destination pin", Rgba.White, Shading.Unlit);

    readonly List<Node> marks = [];

    protected override void OnFrame()
    {
        if (!Time.EveryNthFrame(15))
            return;
        Scenes.FindAllByTag(GLOBAL_MAP.MarkTag, marks);
        foreach (var marker in marks)
        {
            if (marker.FindChild("Arrival") != null)
                continue;
            var beam = marker.AddPart("Beam", Beam, BeamGlow);
            beam.GetComponent<MeshRenderer>()!.CastShadows = false;
            beam.AddComponent<Move_Texture>();
            var arrow = marker.AddPart("Arrow", Arrow, KitMaterials.Glow);
            arrow.GetComponent<MeshRenderer>()!.CastShadows = false;
            var pin = marker.AddPart("Pin", Pin, PinPaint, new Vector3(0, 3.1f, 0));
            pin.GetComponent<MeshRenderer>()!.CastShadows = false;
            pin.AddComponent<LookAtCamera>();
            marker.AddComponent(new SeenFromAfar { Parts = [arrow, pin], Beam = beam });
            var arrival = marker.AddChild("Arrival");
            arrival.AddComponent(new SphereCollider { Radius = Reach, IsTrigger = true });
            arrival.AddComponent<Mark_>();
        }
    }

    public static void Build(Scene scene) => scene.CreateNode("_DESTINATION_MARKER").AddComponent<DestinationMarker>();

    /// <summary>
    /// The pin and the arrow show the spot from afar; near it they shrink away, so that whoever walks up to the spot
    /// sees the beam standing on the ground there and not a disc of paint across the view. Whoever stands in the beam
    /// doesn't see it, as its glow would tint the whole view.
    /// </summary>
    sealed class SeenFromAfar : Component
    {
        /// <summary>Within this the parts are gone, and from twice as far they are whole, metres from the eye.</summary>
        public const float Gone = 6f;

        public Node[] Parts = [];
        public Node? Beam;

        protected override void OnLateFrame()
        {
            if (Camera.Main is not { } eye)
                return;
            float distance = MathX.PlanarDistance(eye.Node.Position, Node.Position);
            float k = Math.Clamp(distance / Gone - 1, 0, 1);
            foreach (var part in Parts)
            {
                part.SetActive(k > 0);
                part.LocalScale = new Vector3(k);
            }
            Beam?.SetActive(distance > BeamRadius + 1f);
        }
    }
}
