using System.Numerics;
using VezRanger.Content.Kit;
using VezRanger.Engine;
using VezRanger.Game.Vehicle;

namespace VezRanger.Content.Vehicle;

/// <summary>
/// The cabin: dashboard with the instrument binnacle, seats, door cards, floor, console, levers and the steering wheel.
/// Everything the driver sees of the car from the seat, placed round <see cref="CarGeometry.DriverEye"/>.
/// </summary>
public static class CarInteriorMeshes
{
    static readonly Rgba DashTop = new(0.16f, 0.16f, 0.17f);
    static readonly Rgba DashFace = new(0.22f, 0.22f, 0.23f);
    static readonly Rgba Fabric = new(0.36f, 0.3f, 0.25f);
    static readonly Rgba FabricStripe = new(0.5f, 0.42f, 0.33f);
    static readonly Rgba Card = new(0.44f, 0.41f, 0.37f);
    static readonly Rgba Carpet = new(0.18f, 0.17f, 0.16f);
    static readonly Rgba Headliner = new(0.62f, 0.6f, 0.56f);

    /// <summary>Centre of the instrument panel, in front of the driver's eye, and the way its face looks (towards the eye).</summary>
    public static readonly Vector3 ClusterCentre = new(CarGeometry.DriverEye.X, 0.15f, 0.55f);

    public static Vector3 ClusterNormal => Vector3.Normalize(CarGeometry.DriverEye - ClusterCentre);

    /// <summary>The rotation that turns a face looking along -Z into the cluster's face.</summary>
    public static Quaternion ClusterRotation => MathX.LookRotation(-ClusterNormal);

    /// <summary>Hub of the steering wheel, and its tilt back from upright.</summary>
    public static readonly Vector3 WheelHub = new(CarGeometry.DriverEye.X, 0.05f, 0.23f);
    public const float WheelTilt = 28f;

    /// <summary>The wheel's rest pose: its face towards the driver, the rim's top leaning away.</summary>
    public static Quaternion WheelRotation => MathX.Euler(WheelTilt, 0, 0);
    public const float WheelRadius = 0.19f;

    public static readonly Mesh Cabin = MeshBuilder.LazyWithShadow(
        "car cabin",
        b =>
        {
            Dashboard(b);
            RearBench(b);
            DoorCards(b);
            FloorAndConsole(b);
            // The headliner under the roof.
            b.Paint(Headliner).Box(new Vector3(0, CarBodyMeshes.RoofTop - 0.085f, -0.8f), new Vector3(1.58f, 0.01f, 2.3f));
        }
    );

    static void Dashboard(MeshBuilder b)
    {
        // The top runs from the windscreen to the driver; the face falls to the knees.
        b.Paint(DashTop).BevelBox(new Vector3(0, 0.11f, 0.69f), new Vector3(1.62f, 0.07f, 0.3f), 0.03f);
        b.Paint(DashFace).BevelBox(new Vector3(0, -0.04f, 0.63f), new Vector3(1.62f, 0.26f, 0.14f), 0.03f);
        // The binnacle's hood over the instruments.
        var c = ClusterCentre;
        using (b.At(c, ClusterRotation))
        {
            b.Paint(DashTop).BevelBox(new Vector3(0, 0.115f, -0.03f), new Vector3(0.56f, 0.03f, 0.09f), 0.012f);
            foreach (float sx in (ReadOnlySpan<float>)[-1f, 1f])
                b.BevelBox(new Vector3(sx * 0.275f, 0.0f, -0.03f), new Vector3(0.02f, 0.24f, 0.08f), 0.006f);
            b.Paint(new Rgba(0.08f, 0.08f, 0.09f)).Box(new Vector3(0, 0, 0.015f), new Vector3(0.56f, 0.24f, 0.02f));
        }
        // The glovebox lid, the radio and the vents.
        b.Paint(DashFace.Scaled(1.15f)).BevelBox(new Vector3(0.42f, -0.06f, 0.555f), new Vector3(0.46f, 0.14f, 0.02f), 0.01f);
        b.Paint(new Rgba(0.1f, 0.1f, 0.11f)).BevelBox(new Vector3(0.0f, -0.03f, 0.555f), new Vector3(0.22f, 0.08f, 0.02f), 0.006f);
        b.Paint(new Rgba(0.55f, 0.35f, 0.1f)).Box(new Vector3(-0.04f, -0.02f, 0.544f), new Vector3(0.08f, 0.018f, 0.004f));
        b.Paint(new Rgba(0.07f, 0.07f, 0.08f));
        foreach (float x in (ReadOnlySpan<float>)[-0.72f, 0.0f, 0.72f])
            b.BevelBox(new Vector3(x, 0.045f, 0.555f), new Vector3(0.12f, 0.05f, 0.02f), 0.008f);
        // The steering column into the dash.
        b.Paint(DashTop);
        var hub = WheelHub;
        var axis = Vector3.Transform(Vector3.UnitZ, WheelRotation);
        b.Tube(hub + axis * 0.03f, hub + axis * 0.3f, 0.045f, 0.06f, 8);
    }

    /// <summary>A front seat whose cushion's top centre is <paramref name="cushionTop"/>; a bucket seat has raised sides.</summary>
    public static void Seat(MeshBuilder b, Vector3 cushionTop, Rgba fabric, Rgba stripe, bool bucket)
    {
        b.Paint(fabric).BevelBox(cushionTop + new Vector3(0, -0.07f, 0.02f), new Vector3(0.48f, 0.14f, 0.5f), 0.05f);
        // Upright, leaning back: the back, its stripes, the headrest on two posts.
        using (b.At(cushionTop + new Vector3(0, 0, -0.24f), MathX.Euler(-14f, 0, 0)))
        {
            b.Paint(fabric).BevelBox(new Vector3(0, 0.32f, -0.04f), new Vector3(0.48f, 0.62f, 0.13f), 0.05f);
            b.Paint(stripe).BevelBox(new Vector3(0, 0.32f, 0.025f), new Vector3(0.26f, 0.5f, 0.02f), 0.008f);
            if (bucket)
            {
                b.Paint(fabric);
                foreach (float sx in (ReadOnlySpan<float>)[-1f, 1f])
                    b.BevelBox(new Vector3(sx * 0.22f, 0.3f, 0.03f), new Vector3(0.08f, 0.55f, 0.14f), 0.03f);
                b.BevelBox(new Vector3(0, 0.74f, -0.04f), new Vector3(0.34f, 0.2f, 0.12f), 0.05f);
            }
            else
            {
                b.Paint(CarBodyMeshes.Chrome);
                foreach (float x in (ReadOnlySpan<float>)[-0.08f, 0.08f])
                    b.Cylinder(new Vector3(x, 0.62f, -0.04f), 0.008f, 0.08f, 6);
                b.Paint(fabric).BevelBox(new Vector3(0, 0.74f, -0.04f), new Vector3(0.26f, 0.15f, 0.1f), 0.04f);
            }
        }
        b.Paint(stripe).BevelBox(cushionTop + new Vector3(0, 0.005f, 0.02f), new Vector3(0.26f, 0.02f, 0.42f), 0.008f);
        if (bucket)
        {
            b.Paint(fabric);
            foreach (float sx in (ReadOnlySpan<float>)[-1f, 1f])
                b.BevelBox(cushionTop + new Vector3(sx * 0.22f, 0.02f, 0.02f), new Vector3(0.08f, 0.08f, 0.46f), 0.03f);
        }
        b.Paint(CarBodyMeshes.TrimDark).Box(cushionTop + new Vector3(0, -0.27f, 0), new Vector3(0.4f, 0.26f, 0.4f));
    }

    static void RearBench(MeshBuilder b)
    {
        var top = new Vector3(0, -0.26f, -1.05f);
        b.Paint(Fabric).BevelBox(top + new Vector3(0, -0.07f, 0), new Vector3(1.5f, 0.14f, 0.45f), 0.05f);
        b.Paint(CarBodyMeshes.TrimDark).Box(top + new Vector3(0, -0.25f, 0.02f), new Vector3(1.46f, 0.24f, 0.4f));
        using (b.At(top + new Vector3(0, 0, -0.22f), MathX.Euler(-10f, 0, 0)))
        {
            b.Paint(Fabric).BevelBox(new Vector3(0, 0.3f, -0.04f), new Vector3(1.5f, 0.58f, 0.12f), 0.05f);
            b.Paint(FabricStripe);
            foreach (float x in (ReadOnlySpan<float>)[-0.4f, 0.4f])
                b.BevelBox(new Vector3(x, 0.3f, 0.025f), new Vector3(0.3f, 0.46f, 0.02f), 0.008f);
        }
        // The load floor behind it.
        b.Paint(Carpet).Box(new Vector3(0, -0.5f, -1.6f), new Vector3(1.62f, 0.04f, 0.62f));
    }

    static void DoorCards(MeshBuilder b)
    {
        float inner = CarBodyMeshes.ShellHalfWidth - 0.09f;
        foreach (float sx in (ReadOnlySpan<float>)[-1f, 1f])
        {
            float len = CarBodyMeshes.DoorFrontZ - CarBodyMeshes.DoorRearZ;
            float zc = (CarBodyMeshes.DoorFrontZ + CarBodyMeshes.DoorRearZ) / 2f;
            b.Paint(Card).BevelBox(new Vector3(sx * inner, -0.2f, zc), new Vector3(0.02f, 0.66f, len - 0.04f), 0.008f);
            b.Paint(DashFace).BevelBox(new Vector3(sx * (inner - 0.04f), -0.1f, zc - 0.05f), new Vector3(0.07f, 0.05f, 0.5f), 0.015f);
            b.Paint(CarBodyMeshes.Chrome)
                .BevelBox(new Vector3(sx * (inner - 0.015f), 0.0f, zc + 0.26f), new Vector3(0.02f, 0.03f, 0.09f), 0.006f);
            // The trim on the rear quarter inside.
            b.Paint(Card).BevelBox(new Vector3(sx * inner, -0.25f, -1.25f), new Vector3(0.02f, 0.56f, 1.4f), 0.008f);
        }
    }

    static void FloorAndConsole(MeshBuilder b)
    {
        b.Paint(Carpet).Box(new Vector3(0, CarBodyMeshes.SillY + 0.06f, 0.1f), new Vector3(1.62f, 0.02f, 1.3f));
        // Footwell slope under the dash.
        using (b.At(new Vector3(0, -0.45f, 0.58f), MathX.Euler(-40f, 0, 0)))
            b.Paint(Carpet).Box(Vector3.Zero, new Vector3(1.62f, 0.02f, 0.35f));
        b.Paint(DashFace).BevelBox(new Vector3(0, -0.45f, 0.05f), new Vector3(0.24f, 0.26f, 0.9f), 0.04f);
        // Gear and transfer levers with their boots, the handbrake between the seats.
        b.Paint(CarBodyMeshes.Rubber).Frustum(new Vector3(0, -0.32f, 0.3f), 0.06f, 0.025f, 0.06f, 8);
        b.Paint(CarBodyMeshes.TrimDark).Tube(new Vector3(0, -0.3f, 0.3f), new Vector3(-0.02f, -0.05f, 0.24f), 0.012f, 0.01f, 6);
        b.Paint(new Rgba(0.08f, 0.08f, 0.08f)).Sphere(new Vector3(-0.02f, -0.04f, 0.24f), 0.03f, 8, 5);
        b.Paint(CarBodyMeshes.TrimDark).Tube(new Vector3(0.06f, -0.3f, 0.18f), new Vector3(0.07f, -0.14f, 0.15f), 0.01f, 0.009f, 6);
        b.Paint(new Rgba(0.5f, 0.1f, 0.08f)).Sphere(new Vector3(0.07f, -0.135f, 0.15f), 0.02f, 6, 4);
        b.Paint(CarBodyMeshes.TrimDark).BevelBox(new Vector3(0, -0.29f, -0.2f), new Vector3(0.05f, 0.04f, 0.28f), 0.01f);
        // The clutch; brake and gas are nodes of their own, which the feet press.
        b.Paint(CarBodyMeshes.Steel).BevelBox(new Vector3(-0.52f, -0.46f, 0.56f), new Vector3(0.07f, 0.1f, 0.02f), 0.006f);
    }

    /// <summary>Where the brake and gas pedals hang from, under the dash.</summary>
    public static readonly Vector3 BrakePedalPivot = new(-0.42f, -0.3f, 0.6f);
    public static readonly Vector3 GasPedalPivot = new(-0.28f, -0.3f, 0.6f);

    /// <summary>A pedal on its arm, hanging down from its pivot.</summary>
    public static readonly Mesh Pedal = MeshBuilder.Lazy(
        "car pedal",
        b =>
        {
            b.Paint(CarBodyMeshes.TrimDark).Box(new Vector3(0, -0.08f, 0), new Vector3(0.015f, 0.16f, 0.015f));
            b.Paint(CarBodyMeshes.Steel).BevelBox(new Vector3(0, -0.17f, -0.02f), new Vector3(0.07f, 0.09f, 0.02f), 0.006f);
        }
    );

    /// <summary>
    /// The rear-view mirror under the roof's front edge, its glass looking back at the driver. It hangs a little to the
    /// driver's side of the middle, so that from the seat it stands whole inside the view, left of the screen's buttons
    /// in the top right corner.
    /// </summary>
    public static readonly Vector3 RearMirrorAt = new(-0.24f, CarBodyMeshes.RoofTop - 0.2f, CarBodyMeshes.WindscreenTopZ + 0.05f);

    public static readonly Mesh RearMirror = MeshBuilder.Lazy(
        "car rear mirror",
        b =>
        {
            b.Paint(CarBodyMeshes.TrimDark);
            b.Tube(new Vector3(0, 0.1f, 0.02f), new Vector3(0, 0.02f, 0), 0.008f, 0.008f, 5);
            b.BevelBox(Vector3.Zero, new Vector3(0.26f, 0.07f, 0.03f), 0.012f);
        }
    );

    /// <summary>The rear-view mirror's glass, facing the driver (-Z).</summary>
    public static readonly Mesh RearMirrorFace = MeshBuilder.Lazy(
        "car rear mirror face",
        b =>
        {
            const float hw = 0.12f,
                hh = 0.028f,
                z = -0.016f;
            // Seen from the seat +X is to the right; the picture is flipped as a mirror shows it.
            b.Quad(new(-hw, -hh, z), new(-hw, hh, z), new(hw, hh, z), new(hw, -hh, z), new(1, 1), new(1, 0), new(0, 0), new(0, 1));
        }
    );

    /// <summary>The steering wheel round its hub: rim, three spokes and the horn pad; its node turns about local Z.</summary>
    public static readonly Mesh SteeringWheel = MeshBuilder.LazyWithShadow(
        "car steering wheel",
        b =>
        {
            int steps = b.ForShadow ? 14 : 28;
            var ring = new Vector3[steps + 1];
            for (int i = 0; i <= steps; i++)
            {
                float a = i * MathF.Tau / steps;
                ring[i] = new Vector3(MathF.Cos(a), MathF.Sin(a), 0) * WheelRadius;
            }
            var section = new Vector2[b.ForShadow ? 4 : 6];
            for (int i = 0; i < section.Length; i++)
            {
                float a = i * MathF.Tau / section.Length;
                section[i] = new Vector2(MathF.Cos(a), MathF.Sin(a)) * 0.017f;
            }
            b.Paint(new Rgba(0.07f, 0.07f, 0.075f)).Loft(section, ring, caps: false);
            b.Paint(CarBodyMeshes.TrimDark);
            foreach (float a in (ReadOnlySpan<float>)[0f, 180f, 270f])
            {
                float r = a * MathX.Deg2Rad;
                b.Tube(Vector3.Zero, new Vector3(MathF.Cos(r), MathF.Sin(r), 0.02f) * WheelRadius, 0.012f, 0.012f, 5);
            }
            b.Paint(new Rgba(0.12f, 0.12f, 0.13f)).Tube(new Vector3(0, 0, 0.02f), new Vector3(0, 0, -0.025f), 0.055f, 0.05f, 10);
            b.Paint(CarBodyMeshes.Chrome).Disc(new Vector3(0, 0, -0.026f), -Vector3.UnitZ, 0.02f, 10);
        }
    );
}
