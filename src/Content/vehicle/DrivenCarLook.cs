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
public static class DrivenCarLook
{
    /// <summary>The car's layer while the camera is in the cockpit hides the driver's head from it.</summary>
    public const int HiddenFromCockpit = 29;

    static readonly Rgba HeadBeam = new(1f, 0.93f, 0.78f);
    static readonly Rgba BrakeRed = new(1f, 0.12f, 0.08f);
    static readonly Rgba ReverseWhite = new(0.9f, 0.92f, 1f);
    static readonly Rgba IndicatorAmber = new(1f, 0.55f, 0.05f);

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

    // ---- lamps ----

    static void Lamps(CarParts parts, DVX_CarController controller)
    {
        var m = parts.Materials;
        foreach (var lamp in parts.Headlamps)
        {
            // Low and high beam from each headlamp: the low one dips, the high one reaches far.
            var low = lamp.AddChild("LowBeam");
            Lamp(
                low,
                new Light
                {
                    Kind = LightKind.Spot,
                    Color = HeadBeam,
                    Range = 32f,
                    SpotAngle = 62f,
                    Enabled = false,
                },
                1.1f,
                new DVX_Light
                {
                    lightType = DVX_Light.LightType.HeadLight,
                    carController = controller,
                    Lens = m.HeadLamps,
                    LensGlow = HeadBeam.Scaled(1.6f),
                    FullIntensity = 2.4f,
                }
            );
            low.AddComponent(new CAR_LIGHT_SOURCE { MAIN_FARA = true });
            Lamp(
                lamp.AddChild("HighBeam"),
                new Light
                {
                    Kind = LightKind.Spot,
                    Color = HeadBeam,
                    Range = 80f,
                    SpotAngle = 30f,
                },
                1.3f,
                new DVX_Light
                {
                    lightType = DVX_Light.LightType.HighBeamHeadLight,
                    carController = controller,
                    FullIntensity = 2f,
                }
            );
        }
        // A tail lamp and a reversing lamp behind each rear lens, so that each lens glares on its own.
        foreach (float sx in (ReadOnlySpan<float>)[-1f, 1f])
        {
            var at = new Vector3(sx * 0.74f, -0.08f, CarBodyMeshes.RearZ - 0.08f);
            Lamp(
                parts.Body.AddChild("TailLight", at, MathX.Euler(0, 180, 0)),
                new Light
                {
                    Kind = LightKind.Point,
                    Color = BrakeRed,
                    Range = 3.5f,
                },
                0.55f,
                new DVX_Light
                {
                    lightType = DVX_Light.LightType.BrakeLight,
                    carController = controller,
                    Lens = m.TailLamps,
                    LensGlow = BrakeRed.Scaled(1.8f),
                    FullIntensity = 0.7f,
                }
            );
            Lamp(
                parts.ReverseLamps.AddChild("ReverseLight", at - new Vector3(0, 0.13f, 0), MathX.Euler(20, 180, 0)),
                new Light
                {
                    Kind = LightKind.Spot,
                    Color = ReverseWhite,
                    Range = 9f,
                    SpotAngle = 90f,
                },
                0.5f,
                new DVX_Light
                {
                    lightType = DVX_Light.LightType.ReverseLight,
                    carController = controller,
                    Lens = m.ReverseLamps,
                    LensGlow = ReverseWhite.Scaled(1.4f),
                    FullIntensity = 0.8f,
                }
            );
        }
    }

    /// <summary>A lamp on <paramref name="node"/>: its light, its glare <paramref name="glare"/> metres across at full light, and what drives them.</summary>
    static void Lamp(Node node, Light light, float glare, DVX_Light lamp)
    {
        node.AddComponent(light);
        node.AddComponent(new LensFlare { Flare = LampGlare, Size = glare });
        node.AddComponent(lamp);
    }

    /// <summary>A lamp's glare: a hot white core in a soft halo, with a thin streak across it.</summary>
    static readonly Texture LampGlare = Kit.Textures.Painter.Lazy(
        "car lamp glare",
        128,
        128,
        (c, _) =>
        {
            c.Clear(SkiaSharp.SKColors.Transparent);
            using var halo = new SkiaSharp.SKPaint
            {
                Shader = SkiaSharp.SKShader.CreateRadialGradient(
                    new SkiaSharp.SKPoint(64, 64),
                    64,
                    [SkiaSharp.SKColors.White, SkiaSharp.SKColors.White.WithAlpha(110), SkiaSharp.SKColors.White.WithAlpha(0)],
                    [0f, 0.18f, 1f],
                    SkiaSharp.SKShaderTileMode.Clamp
                ),
            };
            c.DrawCircle(64, 64, 64, halo);
            using var streak = new SkiaSharp.SKPaint
            {
                IsAntialias = true,
                Shader = SkiaSharp.SKShader.CreateLinearGradient(
                    new SkiaSharp.SKPoint(0, 64),
                    new SkiaSharp.SKPoint(128, 64),
                    [SkiaSharp.SKColors.White.WithAlpha(0), SkiaSharp.SKColors.White.WithAlpha(150), SkiaSharp.SKColors.White.WithAlpha(0)],
                    SkiaSharp.SKShaderTileMode.Clamp
                ),
            };
            c.DrawOval(64, 64, 64, 2.5f, streak);
        },
        repeat: false
    );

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

    // ---- mirrors ----

    static Camera_Mirror Mirrors(Node car, CarParts parts)
    {
        var mirrors = car.AddComponent(
            new Camera_Mirror
            {
                LEFT_MIRROR_MAIN = parts.MirrorLeft,
                RIGHT_MIRROR_MAIN = parts.MirrorRight,
                WHEEL = parts.SteeringWheel,
            }
        );
        var cameras = new List<Camera>();
        foreach (var (mirror, side) in (ReadOnlySpan<(Node, int)>)[(parts.MirrorLeft, -1), (parts.MirrorRight, 1)])
        {
            var glass = mirror.FindChild("Face")!;
            var target = new RenderTarget(192, 256) { TakesTurns = true };
            var material = new Material("car mirror view", Rgba.White, Shading.Unlit) { Texture = RenderTargetTextures.Of(target) };
            glass.GetComponent<MeshRenderer>()!.Material = material;
            var eye = mirror.AddChild(
                "MirrorCamera",
                CarRunningGear.MirrorFaceCentre(side) + new Vector3(0, 0, -0.05f),
                MathX.Euler(2, 180 + side * 8, 0)
            );
            var cam = eye.AddComponent(
                new Camera
                {
                    Target = target,
                    FieldOfView = 38f,
                    Near = 0.3f,
                    Far = CAM_CHECK.Reach,
                    Enabled = false,
                }
            );
            eye.AddComponent<SHADOWS_CAM>();
            glass.AddComponent(new CAM_CHECK { CAMMIR = cam });
            cameras.Add(cam);
            if (side < 0)
                mirrors.LEFT_MIRROR = glass;
            else
                mirrors.RIGHT_MIRROR = glass;
        }
        // The rear-view mirror draws only while the cockpit is shown, under the cockpit, and there only while the
        // driver's view takes in its glass.
        var back = parts.Body.FindChild("RearViewMirror")!;
        var backGlass = back.FindChild("Face")!;
        var backTarget = new RenderTarget(320, 80) { TakesTurns = true };
        backGlass.GetComponent<MeshRenderer>()!.Material = new Material("car rear mirror view", Rgba.White, Shading.Unlit)
        {
            Texture = RenderTargetTextures.Of(backTarget),
        };
        var backEye = parts.Cockpit.AddChild("RearMirrorCamera");
        backEye.SetParent(parts.Cockpit, keepWorldPose: false);
        backEye.LocalPosition = Vector3.Zero;
        var rearCam = parts.Body.AddChild(
            "RearMirrorCameraMount",
            CarInteriorMeshes.RearMirrorAt + new Vector3(0, 0.02f, -0.1f),
            MathX.Euler(3, 180, 0)
        );
        rearCam.SetParent(backEye, keepWorldPose: true);
        var rearView = rearCam.AddComponent(
            new Camera
            {
                Target = backTarget,
                FieldOfView = 24f,
                Near = 0.5f,
                Far = CAM_CHECK.Reach,
            }
        );
        rearCam.AddComponent<SHADOWS_CAM>();
        backGlass.AddComponent(new CAM_CHECK { CAMMIR = rearView });
        AirFreshener(back);
        // Plain detail outside: the cabin's small parts that only the driver sees rest. The rear-view mirror comes with
        // them only while the mirror option keeps it; without its camera it would be a black slab on the windscreen.
        var fine = new[] { parts.Body.FindChild("BrakePedal"), parts.Body.FindChild("GasPedal") };
        mirrors.Detail = on =>
        {
            foreach (var n in fine)
                n?.SetActive(on);
            back.SetActive(on && GAME_MANAGER.MIRROR_SETUP == 1);
        };
        mirrors.CAMERA1 = cameras[0];
        mirrors.CAMERA2 = cameras[1];
        mirrors.SPARKLE_FX = () =>
        {
            var n = new Node("Mirror sparks");
            ParticlePresets.Sparks(n).Burst(24);
            n.AddComponent(new DESTROY_OBJ { OBJ = n });
            return n;
        };
        mirrors.LooseHousing = housing =>
        {
            // A piece lying on the road is no knock to the car that drives over it.
            var loose = new Node("Broken mirror") { Tag = WorldTags.NoDamage };
            loose.AddComponent(new MeshRenderer { Mesh = housing.GetComponent<MeshRenderer>()!.Mesh, Material = KitMaterials.Painted });
            loose.AddComponent(
                new BoxCollider
                {
                    Size = new Vector3(0.2f, 0.22f, 0.1f),
                    Center = new Vector3(0.2f * MathF.Sign(housing.LocalPosition.X), 0.08f, -0.03f),
                }
            );
            loose.AddComponent(new Rigidbody { Mass = 1f });
            housing.Scene?.Add(loose);
            loose.SetPose(housing.Position, housing.Rotation);
            // It rests where it lands and is cleared once the car has left it far behind.
            loose.AddComponent<distance_DESTROY2>();
            return loose;
        };
        return mirrors;
    }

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

    // ---- cockpit ----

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

    /// <summary>
    /// The beams as the driver sees them: from the cockpit the outside headlamps' lights rest, and these, under the
    /// cockpit, light the road instead.
    /// </summary>
    static (Node Near, Node Far) CabinBeams(CarParts parts)
    {
        var near = parts.Cockpit.AddChild("Near beam");
        var far = parts.Cockpit.AddChild("Far beam");
        foreach (var lamp in parts.Headlamps)
        {
            Beam(near, lamp, 30f, 62f, 2.4f, 7f);
            Beam(far, lamp, 80f, 34f, 4.4f, 0f);
        }
        near.SetActive(false);
        far.SetActive(false);
        return (near, far);
    }

    /// <summary>A spot from the headlamp, dipped by <paramref name="dip"/> degrees, kept in <paramref name="group"/>.</summary>
    static void Beam(Node group, Node lamp, float range, float angle, float intensity, float dip)
    {
        var beam = lamp.AddChild("Cabin beam", Vector3.Zero, MathX.Euler(dip, 0, 0));
        beam.SetParent(group, keepWorldPose: true);
        beam.AddComponent(
            new Light
            {
                Kind = LightKind.Spot,
                Color = HeadBeam,
                Range = range,
                SpotAngle = angle,
                Intensity = intensity,
            }
        );
    }

    /// <summary>A washer jet at the bonnet's rear edge, spraying up onto the windscreen.</summary>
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
