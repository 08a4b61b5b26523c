using System.Numerics;
using VezRanger.Content.Kit;
using VezRanger.Engine;
using VezRanger.Game.Core;
using VezRanger.Game.Vehicle;
using VezRanger.Game.World;

namespace VezRanger.Content.Vehicle;

/// <summary>
/// The driven car's cabin as the cockpit view shows it: the air freshener, the cockpit's parts, the cabin light and the
/// dust drifting in it.
/// </summary>
public static partial class DrivenCarLook
{
    /// <summary>A little yellow paper fir tree on a string under the rear-view mirror, hanging plumb however the car leans.</summary>
    static void AirFreshener(Node mirror)
    {
        // Small and at the mirror's far end: this close to the driver's eye a full-size one would hide the road.
        var hang = mirror.AddChild("Air freshener", new Vector3(0.1f, -0.035f, 0.005f));
        hang.LocalScale = new Vector3(0.6f);
        hang.AddPart("Tree", AirFreshenerMesh, KitMaterials.Painted);
        hang.AddComponent<lock_rotate>();
    }

    static readonly Mesh AirFreshenerMesh = MeshBuilder.Lazy(
        "air freshener",
        b =>
        {
            b.Paint(Palette.SignBlack).Box(new Vector3(0, -0.035f, 0), new Vector3(0.002f, 0.07f, 0.002f));
            ReadOnlySpan<Vector2> tree =
            [
                new(0, -0.07f),
                new(0.02f, -0.09f),
                new(0.012f, -0.09f),
                new(0.028f, -0.11f),
                new(0.017f, -0.11f),
                new(0.033f, -0.135f),
                new(0.005f, -0.135f),
                new(0.005f, -0.145f),
                new(-0.005f, -0.145f),
                new(-0.005f, -0.135f),
                new(-0.033f, -0.135f),
                new(-0.017f, -0.11f),
                new(-0.028f, -0.11f),
                new(-0.012f, -0.09f),
                new(-0.02f, -0.09f),
            ];
            b.Paint(Palette.FlowerYellow).Extrude(tree, 0.003f);
        }
    );

    static CAR_INSIDE Cockpit(Node car, CarParts parts, Camera_Mirror mirrors)
    {
        var phone = new CarDashPhone();
        phone.Mount(parts.Body, parts.Cockpit);
        var cockpit = parts.Cockpit.AddComponent(
            new CAR_INSIDE
            {
                SpeedPoint = parts.Needles[0],
                FuelPoint = parts.Needles[1],
                EnginePoint = parts.Needles[2],
                OilPoint = parts.Needles[3],
                EnergyPoint = parts.Needles[4],
                NeedleOffsets = [.. CarInstruments.All.Select(d => d.Offset)],
                LEFT_FOOT = parts.Body.FindChild("BrakePedal"),
                RIGHT_FOOT = parts.Body.FindChild("GasPedal"),
                LEFT_MIRROR = mirrors.LEFT_MIRROR,
                RIGHT_MIRROR = mirrors.RIGHT_MIRROR,
                BACK_MIRROR = parts.Body.FindChild("RearViewMirror"),
                CAM_ = parts.Cockpit.FindChild("RearMirrorCamera"),
                ShowLamps = parts.LampStrip.Show,
                ShowPhone = phone.Show,
                RADAR_OBJ = CarRadarDetector.Mount(parts.Body, parts.Cockpit),
                WATER_SHOW = WasherJet(parts, -0.32f),
                WATER_SHOW2 = WasherJet(parts, 0.32f),
                LIGHT_DUST_FX = CabinDust(parts, -0.35f),
                LIGHT_DUST_FX2 = CabinDust(parts, 0.3f),
            }
        );
        _ = car;
        return cockpit;
    }

    /// <summary>The lamp under the roof that lights the cabin when the car stands at night.</summary>
    static Node CabinLight(CarParts parts)
    {
        var lamp = parts.Body.AddChild("Cabin light", new Vector3(0, CarBodyMeshes.RoofTop - 0.12f, -0.4f));
        lamp.AddComponent(
            new Light
            {
                Kind = LightKind.Point,
                Color = new Rgba(1f, 0.88f, 0.66f),
                Range = 2.2f,
                Intensity = 0.8f,
            }
        );
        lamp.SetActive(false);
        return lamp;
    }

    /// <summary>Motes of dust drifting in the cab's light above the dashboard; they stir faster as the car goes faster.</summary>
    static ParticleSystem CabinDust(CarParts parts, float x)
    {
        var at = parts.Body.AddChild("Cabin dust", new Vector3(x, CarGeometry.DriverEye.Y - 0.05f, CarGeometry.DriverEye.Z + 0.45f));
        var dust = at.AddComponent(
            new ParticleSystem
            {
                Shape = ParticleShape.Sphere,
                ShapeRadius = 0.3f,
                Rate = 4f,
                LifetimeMin = 4f,
                LifetimeMax = 7f,
                SizeMin = 0.004f,
                SizeMax = 0.009f,
                SizeAtEnd = 1f,
                SpeedMin = 0.01f,
                SpeedMax = 0.03f,
                SpeedModifier = 1.5f,
                WorldSpace = false,
                ColorOverLife = Gradient.Fade(new Rgba(1f, 0.95f, 0.85f, 0.4f), new Rgba(1f, 0.95f, 0.85f, 0f)),
            }
        );
        return dust;
    }
}
