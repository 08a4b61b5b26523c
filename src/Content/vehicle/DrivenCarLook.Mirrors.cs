using System.Numerics;
using VezRanger.Content.Kit;
using VezRanger.Engine;
using VezRanger.Game.Core;
using VezRanger.Game.Vehicle;
using VezRanger.Game.World;

namespace VezRanger.Content.Vehicle;

/// <summary>
/// The driven car's mirrors: the door mirrors and the rear-view mirror, each with the camera that draws its glass.
/// </summary>
public static partial class DrivenCarLook
{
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
}
