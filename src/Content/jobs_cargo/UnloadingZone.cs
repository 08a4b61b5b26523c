using System.Numerics;
using VezRanger.Content.Kit;
using VezRanger.Content.World.Life;
using VezRanger.Engine;
using VezRanger.Game.JobsCargo;
using VezRanger.Game.Vehicle;
using VezRanger.Game.World;

namespace VezRanger.Content.JobsCargo;

/// <summary>
/// The unloading zone at a drop-off: a painted frame on the ground, long enough for the car and its trailer and
/// hatched with chevrons that point the way in, with a beacon and a floating arrow over it that show from down the road; the frame
/// turns green while a vehicle stands in it. The paint is laid on the ground as it lies under the zone's spot, kerb,
/// verge and camber, so that no stretch of it sinks out of sight.
/// </summary>
public static class UnloadingZone
{
    /// <summary>The frame's inner size along and across the road, metres.</summary>
    public static readonly Vector2 Size = new(4.6f, 13f);

    /// <summary>How wide the frame's lines and the chevrons' strokes are painted, metres.</summary>
    const float Line = 0.4f;

    /// <summary>How high over the ground the paint lies, metres: above the road's own markings.</summary>
    public const float PaintLift = 0.05f;

    /// <summary>How high the arrow's tip floats over the zone's middle, metres: at a car's roof seen from down the road.</summary>
    public const float MarkerHeight = 2.4f;

    public static Node Make()
    {
        var zone = new Node("Unloading zone");
        Scenes.Active?.Add(zone);
        zone.AddComponent(
            new BoxCollider
            {
                Size = new Vector3(Size.X, 3f, Size.Y),
                Center = new Vector3(0, 1.5f, 0),
                IsTrigger = true,
            }
        );
        // Each zone has its paint, so that one zone's green leaves the others white.
        var paint = new Material("unloading frame", Rgba.White, Shading.Unlit) { DoubleSided = true };
        zone.AddComponent(new Painted { Paint = paint });
        // The marker: a beacon as the map's destination has, in the company's yellow and glowing by night, standing up out of the frame's middle so that it shows
        // over roofs and round bends, and the arrow over the spot. Both go while a vehicle stands in the zone.
        var marker = zone.AddChild("Marker");
        var beam = marker.AddPart("Beam", DestinationMarker.Beam, BeamGlow);
        beam.GetComponent<MeshRenderer>()!.CastShadows = false;
        beam.AddComponent<Move_Texture>();
        var arrow = marker.AddPart("Arrow", ArrowMesh, CargoSites.RingMaterial, new Vector3(0, MarkerHeight, 0));
        arrow.GetComponent<MeshRenderer>()!.CastShadows = false;
        arrow.AddComponent(new Spin { Rest = arrow.LocalPosition });
        zone.AddComponent(new GRUZ_ { BORDER_SPR = [paint], ICON = marker });
        return zone;
    }

    /// <summary>The beacon's light, in the company's yellow with the destination beam's climbing bands; it glows by night.</summary>
    static readonly Material BeamGlow = new("unloading beam", CargoLook.CompanyYellow.WithAlpha(0.5f), Shading.Transparent)
    {
        Texture = DestinationMarker.BeamGlow.Texture,
        DoubleSided = true,
        Emission = CargoLook.CompanyYellow.Scaled(0.6f),
    };

    /// <summary>
    /// The strokes of the frame in the zone's plane, each from one end to the other: the four sides, and down the
    /// middle the chevrons, pointing forward, the way a car drives in.
    /// </summary>
    public static IEnumerable<(Vector2 From, Vector2 To)> Strokes()
    {
        float hx = Size.X / 2 + Line / 2,
            hz = Size.Y / 2 + Line / 2;
        yield return (new(-hx, -hz), new(hx, -hz));
        yield return (new(hx, -hz), new(hx, hz));
        yield return (new(hx, hz), new(-hx, hz));
        yield return (new(-hx, hz), new(-hx, -hz));
        for (int i = -2; i <= 2; i++)
        {
            var tip = new Vector2(0, i * 2.4f + 0.8f);
            foreach (float side in new[] { -1f, 1f })
                yield return (tip, tip + new Vector2(side * 1.5f, -1.5f));
        }
    }

    /// <summary>The paint laid on the ground under a placed zone, from the ground's height along every stroke.</summary>
    static Mesh PaintMesh(Node zone)
    {
        var b = new MeshBuilder();
        var up = Vector3.UnitY;
        var ground = LayerMask.All.Without(DVX_CarController.PlayerVehicleLayer);
        Vector3 OnTheGround(Vector2 at)
        {
            var world = zone.TransformPoint(new Vector3(at.X, 0, at.Y));
            float y = Physics.Raycast(world + up * 2f, -up, out var hit, 4f, ground, ignoreTriggers: true) ? hit.Point.Y : world.Y;
            return zone.InverseTransformPoint(world with { Y = y + PaintLift });
        }
        foreach (var (from, to) in Strokes())
        {
            var along = Vector2.Normalize(to - from);
            var across = new Vector2(-along.Y, along.X) * (Line / 2);
            int steps = Math.Max(1, (int)MathF.Ceiling(Vector2.Distance(from, to) / 0.5f));
            for (int k = 0; k < steps; k++)
            {
                var a = Vector2.Lerp(from, to, k / (float)steps);
                var c = Vector2.Lerp(from, to, (k + 1) / (float)steps);
                b.Quad(OnTheGround(a - across), OnTheGround(a + across), OnTheGround(c + across), OnTheGround(c - across));
            }
        }
        return b.ToMesh("unloading frame");
    }

    /// <summary>Lays the frame's paint once the zone stands at its drop-off, where the ground under it is known.</summary>
    sealed class Painted : Component
    {
        public Material? Paint;
        bool laid;

        protected override void OnFrame()
        {
            if (laid)
                return;
            laid = true;
            Node.AddPart("Frame", PaintMesh(Node), Paint);
        }
    }

    static readonly Mesh ArrowMesh = MeshBuilder.Lazy(
        "unloading arrow",
        b =>
        {
            // Its tip at the node, the head above it and the shaft on top.
            b.Box(new Vector3(0, 1.85f, 0), new Vector3(0.5f, 1.3f, 0.5f));
            using (b.At(new Vector3(0, 1.2f, 0), MathX.Euler(180, 0, 0)))
                b.Cone(Vector3.Zero, 1f, 1.2f, 4);
        }
    );

    /// <summary>Turns the marker slowly about the vertical and lets it bob a little over its rest.</summary>
    sealed class Spin : Component
    {
        public Vector3 Rest;

        protected override void OnFrame()
        {
            double t = Time.RealNow;
            Node.LocalRotation = MathX.Euler(0, (float)(t * 60 % 360), 0);
            Node.LocalPosition = Rest + new Vector3(0, 0.25f * MathF.Sin((float)(t * 2.5)), 0);
        }
    }
}
