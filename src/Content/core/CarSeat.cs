using System.Numerics;
using VezRanger.Content.Kit;
using VezRanger.Content.Player;
using VezRanger.Content.Vehicle;
using VezRanger.Content.World.Region;
using VezRanger.Engine;
using VezRanger.Game.Core;
using VezRanger.Game.Player;
using VezRanger.Game.Vehicle;

namespace VezRanger.Content.Core;

/// <summary>
/// Getting in and out of the player's car: the door point on the driver's side that offers to get in, the car's
/// camera that takes over at the wheel, and the spot beside the door where the walker steps out.
/// </summary>
public static class CarSeat
{
    /// <summary>
    /// The door point: a box along the driver's flank, metres. It reaches from behind the rear wheel to the front
    /// wing, and out as far as a walker stands with the fuel nozzle at the filler, so that a walker who stops anywhere
    /// along that side, at the corner or by the rear window, is offered the door.
    /// </summary>
    static readonly Vector3 DoorZone = new(2.0f, 2.2f, 3.8f);

    /// <summary>
    /// The room the driver's door swings through beside the car, metres: as long and as tall as the door, its middle
    /// that high over the car's, and as far out as the walker's body needs to stand beside it, so that what is nearer
    /// keeps the driver in rather than pressing the walker onto it.
    /// </summary>
    const float DoorSwingOut = 2 * OnFootPlayer.BodyRadius + Clearance;

    const float DoorSwingHeight = 1.5f,
        DoorSwingLift = 0.05f,
        DoorLength = CarBodyMeshes.DoorFrontZ - CarBodyMeshes.DoorRearZ;

    /// <summary>How far from the car's side the walker stands after getting out.</summary>
    const float StepOut = 0.75f;

    public static void Build(Scene scene)
    {
        if (GAME_MANAGER.Instance is not { PLAYER_CAR: { } car } gm)
            return;
        var rig = CarCameraRig.Create(scene, car);
        gm.CAR_CAMERA = rig.Node;

        float side = -(CarGeometry.BodySize.X / 2 + DoorZone.X / 2 - 0.2f);
        var door = car.AddChild("Driver's door point", new Vector3(side, 0, 0.2f));
        door.AddComponent(new BoxCollider { Size = DoorZone, IsTrigger = true });
        door.AddComponent(
            new PromptTrigger
            {
                Prompt = PromptId.ENTER_TO_CAR,
                Show = FP_CameraLook.SHOW_IN_CAR,
                Hide = FP_CameraLook.HIDE_IN_CAR,
                Guard = () => !GAME_MANAGER.IN_CAR && TimeScales.IsRunning,
                Faced = () => NotTurnedAway(car),
            }
        );
        gm.CAR_DOOR_POINT = door;
        // The same stretch of the passenger's flank has no door to offer; it says where the driver's is instead, to a
        // walker who looks at the car.
        var far = car.AddChild("Passenger's flank point", new Vector3(-side, 0, 0.2f));
        far.AddComponent(new BoxCollider { Size = DoorZone, IsTrigger = true });
        far.AddComponent(
            new PromptTrigger
            {
                Prompt = PromptId.OTHER_SIDE_DOOR,
                Show = () => FP_CameraLook.Reveal(PromptId.OTHER_SIDE_DOOR),
                Hide = () => FP_CameraLook.Conceal(PromptId.OTHER_SIDE_DOOR),
                Guard = () => !GAME_MANAGER.IN_CAR && TimeScales.IsRunning,
                Faced = () => LookedAt(car),
            }
        );
        // The door's swing, from inside: it stays on while the player sits in the car, to refuse getting out against a
        // wall. It covers the door alone, not the flank ahead of it or behind, and starts above a kerb's height, so a
        // kerb, a pump island's step or the pump ahead of the door never keeps the driver in.
        var swing = car.AddChild(
            "Driver's door from inside",
            new Vector3(
                -(CarGeometry.BodySize.X / 2 + DoorSwingOut / 2),
                DoorSwingLift,
                (CarBodyMeshes.DoorFrontZ + CarBodyMeshes.DoorRearZ) / 2
            )
        );
        swing.Layer = car.Layer;
        swing.AddComponent(new BoxCollider { Size = new Vector3(DoorSwingOut, DoorSwingHeight, DoorLength), IsTrigger = true });
        swing.AddComponent<IN_CAR_POINT>();
        gm.QUIT_POSITION = () => BesideTheDoor(car);
        gm.enter_door_SND = at => Audio.PlayClipAtPoint(Sounds.DoorClose, at, 0.8f);
    }

    /// <summary>
    /// The walker's view is not turned away from the car: it may look along the flank, as on stepping out, but with
    /// the car behind it (at the pump after getting out) the car's door offers nothing over what is in front.
    /// </summary>
    static bool NotTurnedAway(Node car)
    {
        if (Camera.Main is not { } eye)
            return true;
        var to = MathX.Planar(car.Position - eye.Node.Position);
        var look = MathX.Planar(eye.Node.Forward);
        if (to.LengthSquared() < 1e-4f || look.LengthSquared() < 1e-4f)
            return true;
        return Vector2.Dot(Vector2.Normalize(to), Vector2.Normalize(look)) > -0.5f;
    }

    /// <summary>
    /// The walker looks at the car: the view's line, seen from above, meets the car's body (with a margin) within
    /// <see cref="LookReach"/>.
    /// </summary>
    static bool LookedAt(Node car)
    {
        if (Camera.Main is not { } eye)
            return true;
        var inverse = Quaternion.Inverse(car.Rotation);
        var from = MathX.Planar(Vector3.Transform(eye.Node.Position - car.Position, inverse));
        var look = MathX.Planar(Vector3.Transform(eye.Node.Forward, inverse));
        var half = new Vector2(CarGeometry.BodySize.X, CarGeometry.BodySize.Z) / 2 + new Vector2(LookMargin);
        return RayMeetsBox(from, look, half, LookReach);
    }

    /// <summary>How far the look at the car reaches, and how far past its body it still counts, metres.</summary>
    const float LookReach = 10f,
        LookMargin = 0.35f;

    /// <summary>Whether a line from a point along a direction meets, within a reach, the box of those half sizes about the origin.</summary>
    static bool RayMeetsBox(Vector2 from, Vector2 direction, Vector2 half, float reach)
    {
        if (MathF.Abs(from.X) <= half.X && MathF.Abs(from.Y) <= half.Y)
            return true;
        // Looking straight down or up, the view's line has no way across the ground to judge by.
        if (direction.LengthSquared() < 1e-6f)
            return true;
        direction = Vector2.Normalize(direction);
        float near = 0,
            far = reach;
        return MathX.Slab(from.X, direction.X, half.X, ref near, ref far) && MathX.Slab(from.Y, direction.Y, half.Y, ref near, ref far);
    }

    /// <summary>What the walker stepping out can't stand in: the same solids that keep the door shut.</summary>
    static readonly LayerMask Solid = LayerMask.Of(IN_CAR_POINT.BlockingLayer);

    /// <summary>
    /// On the ground beside the driver's door, the walker's body standing on it. With a wall, a post or a parked car
    /// closer than that anywhere along the door, the walker stands as far out as its body fits between the car and
    /// it, clear of both: inside a garage the driver steps out into the aisle, not into the brick, and beside a parked
    /// car onto the ground between the two, not onto its bonnet.
    /// </summary>
    static Vector3 BesideTheDoor(Node car)
    {
        var left = Vector3.Transform(-Vector3.UnitX, car.Rotation);
        var forward = Vector3.Transform(Vector3.UnitZ, car.Rotation);
        float flank = CarGeometry.BodySize.X / 2;
        float ground = MathF.Max(OpenWorld.Field.SampleHeight(car.Position.X, car.Position.Z), car.Position.Y - 1.4f);
        float body = OnFootPlayer.BodyRadius + Clearance;
        float fit = StepOut,
            room = StepOut + body;
        // The walker's body swept out from the flank at the knees and the chest, from points along the door that keep
        // it within the door's length, so that what stands ahead of the door or behind it doesn't count: how far out
        // it goes before it meets anything; and the bare room there, for when it meets something at once.
        float spread = MathF.Max(0, DoorLength / 2 - body);
        for (int i = -1; i <= 1; i++)
        {
            foreach (float height in Heights)
            {
                var from = car.Position + left * flank + forward * (DoorMiddle + i * spread);
                from.Y = ground + height;
                if (Physics.SphereCast(from, body, left, out var touch, fit, Solid, ignoreTriggers: true))
                    fit = MathF.Min(fit, touch.Distance);
                if (Physics.Raycast(from, left, out var hit, room, Solid, ignoreTriggers: true))
                    room = MathF.Min(room, hit.Distance);
            }
        }
        // Where the room is narrower than the walker, the middle of it is as clear as can be (the door volume keeps
        // the driver in before it gets that narrow).
        float step = fit >= OnFootPlayer.BodyRadius ? fit : room / 2;
        var at = car.Position + left * (flank + step) + forward * DoorMiddle;
        at.Y = MathF.Max(OpenWorld.Field.SampleHeight(at.X, at.Z), car.Position.Y - 1.4f) + 0.95f;
        return at;
    }

    /// <summary>The middle of the driver's door along the car, where the walker stands after getting out.</summary>
    const float DoorMiddle = (CarBodyMeshes.DoorFrontZ + CarBodyMeshes.DoorRearZ) / 2;

    /// <summary>The gap the walker keeps to a wall beside it, metres.</summary>
    const float Clearance = 0.08f;

    /// <summary>
    /// Heights above the ground at which the room beside the door is measured: knees and chest, the walker's body at
    /// the knees still above a kerb or a pump island's step.
    /// </summary>
    static readonly float[] Heights = [0.8f, 1.3f];
}
