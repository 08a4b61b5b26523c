using System.Numerics;
using VezRanger.Content.Kit;
using VezRanger.Engine;
using VezRanger.Game.Vehicle;

namespace VezRanger.Content.Vehicle;

/// <summary>
/// The car's front as the walker meets it: the point before the bonnet, the lid the look finds shut or raised, the
/// engine bared under it, and the hinge the bonnet swings on.
/// </summary>
public static class PlayerCarBonnet
{
    /// <summary>Where a walker stands to work on the bonnet: a box over the ground before the nose, metres.</summary>
    static readonly Vector3 PointSize = new(2.8f, 2.6f, 2.4f);

    public static void Build(Node car, CarParts parts, DVX_CarController controller, CAR_RAY_POINTS rays, Kit.UI.Bar cooling)
    {
        var hinge = CarBodyMeshes.BonnetHinge;
        float length = CarBodyMeshes.FrontZ - hinge.Z;
        float width = CarBodyMeshes.ShellHalfWidth * 2f - 0.1f;
        var lid = new Vector3(width, 0.06f, length);

        rays.KAPOT = parts.SetBonnet;
        rays.OPEN_KAPOT_SND = Sounds.BonnetOpen;
        rays.CLOSE_KAPOT_SND = Sounds.BonnetClose;
        rays.REPAIR_SND = Sounds.Repair;
        rays.REPAIR_ENGINE_LVL = cooling.Fill;
        rays.REPAIR_ENGINE_BAR = cooling.Node;

        rays.KAPOT_SHUT = Part(
            car,
            "Bonnet lid",
            hinge,
            Quaternion.Identity,
            lid,
            new Vector3(0, 0.01f, length / 2f),
            IN_KAPOT_POINT.BonnetTag
        );
        // The raised lid, as it stands at full opening about the same hinge.
        rays.KAPOT_RAISED = Part(
            car,
            "Raised bonnet lid",
            hinge,
            MathX.Euler(-CAR_RAY_POINTS.BonnetOpenAngle, 0, 0),
            lid,
            new Vector3(0, 0.03f, length / 2f),
            IN_KAPOT_POINT.BonnetTag
        );
        rays.ENGINE_BAY = Part(
            car,
            "Engine bay",
            new Vector3(0, 0.1f, (hinge.Z + CarBodyMeshes.FrontZ) / 2f),
            Quaternion.Identity,
            new Vector3(width - 0.2f, 0.3f, length - 0.25f),
            new Vector3(0, -0.12f, 0),
            IN_KAPOT_POINT.EngineTag
        );
        rays.KAPOT_RAISED.Enabled = false;
        rays.ENGINE_BAY.Enabled = false;

        var point = car.AddChild("Bonnet point", new Vector3(0, -0.2f, CarBodyMeshes.FrontZ + PointSize.Z / 2f - 0.5f));
        point.AddComponent(new BoxCollider { Size = PointSize, IsTrigger = true });
        point.AddComponent(
            new IN_KAPOT_POINT
            {
                CAR = controller,
                CAR_RAY_POINT = rays,
                MASKA = LayerMask.Of(DVX_CarController.PlayerVehicleLayer),
            }
        );
    }

    /// <summary>A collider of the car's front the walker's look can find, named by its tag.</summary>
    static BoxCollider Part(Node car, string name, Vector3 at, Quaternion turn, Vector3 size, Vector3 centre, string tag)
    {
        var n = car.AddChild(name, at, turn);
        n.Tag = tag;
        n.Layer = DVX_CarController.PlayerVehicleLayer;
        return n.AddComponent(new BoxCollider { Size = size, Center = centre });
    }
}
