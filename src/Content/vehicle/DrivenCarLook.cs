using System.Numerics;
using VezRanger.Content.Kit;
using VezRanger.Engine;
using VezRanger.Game.Core;
using VezRanger.Game.Vehicle;
using VezRanger.Game.World;

namespace VezRanger.Content.Vehicle;

/// <summary>
/// Dresses the car the player drives: its model, lamps and their lights, exhaust, shadow, mirrors with their cameras,
/// wipers, cockpit, indicators and belt, its look from the tuning, and the car camera that follows it.
/// </summary>
public static partial class DrivenCarLook
{
    /// <summary>The car's layer while the camera is in the cockpit hides the driver's head from it.</summary>
    public const int HiddenFromCockpit = 29;

    /// <summary>Dresses <paramref name="car"/>, whose model <see cref="CarModel.Build"/> made as <paramref name="parts"/>.</summary>
    public static void Dress(Scene scene, Node car, DVX_CarController controller, CarParts parts)
    {
        controller.steeringWheel = parts.SteeringWheel;
        // The driver sits in the car only while the player does; getting in and out shows and hides them. The seat
        // left by the last world (the tutorial restarted mid-drive, a new game after one left at the wheel) says nothing
        // of this one: play begins on foot unless it seats the player.
        if (GAME_MANAGER.Instance is { } gm)
            gm.PLAYER_IN_CAR_OBJ = parts.Driver;
        parts.Driver.SetActive(PlayerCar.StartInCar);
        car.AddComponent(new DVX_CameraConfig { distance = 6.2f, height = 2.1f });

        Lamps(parts, controller);
        Exhaust(parts, controller);
        var look = car.GetComponent<CAR_GROUND_FX>();
        if (look != null)
        {
            CarLook.Wire(look, parts);
            CarDamageLook.Wire(look, parts);
            car.AddComponent(new CarLookUpkeep { look = look });
        }
        Shadow(car, look);
        var mirrors = Mirrors(car, parts);
        var cockpit = Cockpit(car, parts, mirrors);
        Switches(car, parts, controller);
        car.AddComponent(new CarWipers { Blades = parts.Wipers });
        car.AddComponent(
            new EngineShake
            {
                Car = controller,
                Body = parts.Body,
                RoughIdle = Sounds.EngineIdleWorn,
            }
        );
        // The wheels, axles and springs are under the floor and behind the wings from the driver's seat.
        foreach (var gear in parts.Wheels.Concat(parts.Suspension.Axles).Concat(parts.Suspension.Springs))
        foreach (var drawn in gear.GetComponentsInChildren<MeshRenderer>(includeInactive: true))
            drawn.Node.Layer = CarView.OutsideOnlyLayer;
        car.AddComponent(
            new CarViewLook
            {
                Cockpit = parts.Cockpit,
                DriverHead = parts.Driver.Find(Kit.Figures.Person.Joints.Head),
                Glass = parts.Materials.Glass,
            }
        );
        _ = (scene, cockpit);
    }

    static void Exhaust(CarParts parts, DVX_CarController controller)
    {
        var smoke = ParticlePresets.Exhaust(parts.Exhaust);
        smoke.Emitting = false;
        parts.Exhaust.AddComponent(
            new DVX_Exhaust
            {
                carController = controller,
                particle = smoke,
                BENZ_MAT = ParticlePresets.PetrolSmoke,
                DIESEL_MAT = ParticlePresets.DieselSmoke,
            }
        );
    }

    static readonly Texture ShadowBlob = Kit.Textures.Painter.Lazy(
        "car shadow",
        64,
        128,
        (c, _) =>
        {
            using var paint = new SkiaSharp.SKPaint
            {
                IsAntialias = true,
                Shader = SkiaSharp.SKShader.CreateRadialGradient(
                    new SkiaSharp.SKPoint(32, 64),
                    64,
                    [SkiaSharp.SKColors.White, SkiaSharp.SKColors.White.WithAlpha(0)],
                    [0.45f, 1f],
                    SkiaSharp.SKShaderTileMode.Clamp
                ),
            };
            c.Clear(SkiaSharp.SKColors.Transparent);
            c.Scale(1f, 1f);
            c.DrawRect(0, 0, 64, 128, paint);
        },
        repeat: false
    );

    static void Shadow(Node car, CAR_GROUND_FX? look)
    {
        var node = car.AddChild("Shadow", new Vector3(0, -(CarGeometry.WheelDropAtRest + CarGeometry.WheelRadius) + 0.04f, 0.05f));
        var sprite = node.AddComponent(
            new Sprite
            {
                Texture = ShadowBlob,
                Billboard = false,
                Unlit = true,
                Size = new Vector2(CarGeometry.BodySize.X + 0.5f, CarGeometry.BodySize.Z + 0.6f),
                Color = Rgba.Black.WithAlpha(0.5f),
            }
        );
        node.AddComponent(new DVX_ShadowRotConst { shadow = sprite, look = look });
    }

    /// <summary>A washer jet at the bonnet's rear edge, spraying up onto the windscreen.</summary>
    static ParticleSystem WasherJet(CarParts parts, float x)
    {
        var jet = parts.Body.AddChild(
            "Washer jet",
            new Vector3(x, CarBodyMeshes.BonnetHinge.Y + 0.03f, CarBodyMeshes.BonnetHinge.Z + 0.04f),
            MathX.Euler(-50f, 180f, 0)
        );
        var spray = ParticlePresets.Spray(jet, new Rgba(0.75f, 0.85f, 0.95f, 0.6f));
        spray.SizeMin = 0.015f;
        spray.SizeMax = 0.03f;
        spray.SpeedMin = 2.5f;
        spray.SpeedMax = 3.5f;
        spray.ConeAngle = 8f;
        spray.Emitting = false;
        return spray;
    }

    static void Switches(Node car, CarParts parts, DVX_CarController controller)
    {
        var m = parts.Materials;
        var audio = car.AddChild("Indicator click")
            .AddComponent(
                new AudioSource
                {
                    SpatialBlend = 0.5f,
                    Volume = 0.5f,
                    PlayOnEnable = false,
                }
            );
        var hiss = car.AddChild("Radiator hiss", new Vector3(0, 0, 1.5f))
            .AddComponent(
                new AudioSource
                {
                    Clip = Sounds.Hiss,
                    Loop = true,
                    Volume = 0.1f,
                    SpatialBlend = 1f,
                    Enabled = false,
                }
            );
        var steam = ParticlePresets.Smoke(
            parts.Engine.AddChild("Steam", new Vector3(0, 0.4f, 0.2f), MathX.Euler(-90, 0, 0)),
            new Rgba(0.95f, 0.95f, 0.95f, 0.5f)
        );
        steam.Emitting = false;
        var (near, far) = CabinBeams(parts);
        car.AddComponent(
            new CAR_RAY_POINTS
            {
                CAR = controller,
                NEAR_LIGHT_KABINA = near,
                FAR_LIGHT_KABINA = far,
                LeftLamps = on => m.IndicatorLeft.Emission = on ? IndicatorAmber.Scaled(1.8f) : Rgba.Black,
                RightLamps = on => m.IndicatorRight.Emission = on ? IndicatorAmber.Scaled(1.8f) : Rgba.Black,
                INDICATOR_AUDIO = audio,
                IndicatorClick = Sounds.IndicatorTick,
                SEATBELT_ON_SND = Sounds.BeltOn,
                SEATBELT_OFF_SND = Sounds.BeltOff,
                SMOKE = steam,
                REPAIR_SOURCE = hiss,
                CABIN_LIGHT = CabinLight(parts),
            }
        );
    }
}
