using System.Numerics;
using VezRanger.Content;
using VezRanger.Content.Player;
using VezRanger.Content.Vehicle;
using VezRanger.Content.World.Region;
using VezRanger.Engine;
using VezRanger.Game;
using VezRanger.Game.Core;
using VezRanger.Game.Vehicle;

namespace VezRanger.Playthroughs;

/// <summary>
/// A car stopped with a post against the driver's door can't be left until it is moved clear; one stopped at a pump,
/// a little off the lane's middle and askew, can, and its side mirror shows a picture to the walker beside it.
/// </summary>
static class DoorPlaythroughs
{
    [Playthrough("vehicle")]
    static void ADoorAgainstAPostCantBeOpened(Player player)
    {
        player.AtTheWheel();
        var post = Scenes.FindAllByTag(Winch.AnchorTag).First();
        // Beside the post, the post at the driver's door, heading along the post's lane.
        var heading = MathX.Euler(0, 90f, 0);
        var left = Vector3.Transform(-Vector3.UnitX, heading);
        var at = post.Position - left * (CarGeometry.BodySize.X / 2f + 0.45f);
        player.PlaceCar(at.X, at.Z, 90f);
        // On the handbrake, so the car stands against the post until the way out is offered, and refused.
        player.KeyDown(Key.Space).WaitUntilShown(DVX_UIDashboardDisplay.DoorBlocked, 5).Press(Key.F).WaitSeconds(1f).KeyUp(Key.Space);
        player.Expect(GAME_MANAGER.IN_CAR && GAME_MANAGER.BUSY_EXIT, "with the post against the door the player stays in the car");
        player.Shot("door-blocked");
        player.Started().Hold(Key.W, 2.5f).Hold(Key.S, 2f).WaitSeconds(1f);
        player.Expect(!GAME_MANAGER.BUSY_EXIT, "moved clear of the post, the door opens again");
        player.OutOfTheCar();
        player.Expect(!GAME_MANAGER.IN_CAR, "and the player gets out");
    }

    /// <summary>A parked car's front corner at an angle into the driver's door keeps the door shut.</summary>
    [Playthrough("vehicle")]
    static void AParkedCarsCornerAtTheDoorKeepsItShut(Player player) =>
        BesideAParkedCar(player, angled: true, gap: 0.3f, "parked-car-corner-at-the-door");

    /// <summary>
    /// A parked car alongside, its tail just ahead of the door's middle and too near for the walker to stand between
    /// it and the car, keeps the door shut too: getting out there pressed the walker onto the parked car.
    /// </summary>
    [Playthrough("vehicle")]
    static void AParkedCarAlongsideTooNearKeepsTheDoorShut(Player player) =>
        BesideAParkedCar(player, angled: false, gap: 0.76f, "too-near-a-parked-car");

    /// <summary>With room beside the door, the walker stands on the ground between the two cars, clear of the parked one.</summary>
    [Playthrough("vehicle")]
    static void OutBesideAParkedCarTheWalkerStandsOnTheGroundClearOfIt(Player player) =>
        BesideAParkedCar(player, angled: false, gap: 1.25f, "beside-a-parked-car");

    /// <summary>
    /// Stops the car beside the parked car nearest the new game's spot, the nearest of its body <paramref name="gap"/>
    /// metres out from the driver's flank: at an angle, its front corner at the door's middle; or alongside, its tail
    /// just ahead of the door's middle. Then F: a parked car in the door's swing keeps the player in, one beyond it
    /// lets the walker out onto the ground clear of it.
    /// </summary>
    static void BesideAParkedCar(Player player, bool angled, float gap, string shot)
    {
        player.AtTheWheel();
        var parked = NearestParkedCar(Places.NewGameCar.Position);
        var along = Vector3.Transform(Vector3.UnitZ, parked.Rotation);
        var across = Vector3.Transform(Vector3.UnitX, parked.Rotation);
        float yaw = MathX.ToEuler(parked.Rotation).Y;
        float flank = CarGeometry.BodySize.X / 2;
        Vector3 at;
        if (angled)
        {
            // Of the two headings 60 degrees off its own, the one with the parked car on the left, nose towards the flank.
            yaw += Vector3.Dot(along, Vector3.Transform(Vector3.UnitX, MathX.Euler(0, yaw + 60f, 0))) > 0 ? 60f : -60f;
            var heading = MathX.Euler(0, yaw, 0);
            var right = Vector3.Transform(Vector3.UnitX, heading);
            var front = parked.Position + along * ParkedHalfLength;
            var corner = Vector3.Dot(across, right) > 0 ? front + across * ParkedHalfWidth : front - across * ParkedHalfWidth;
            at = corner - Vector3.Transform(new Vector3(-(flank + gap), 0, DoorMiddle), heading);
        }
        else
        {
            // On its road side heading its way, its tail 0.1 m ahead of the car's middle.
            float side = Vector3.Dot(RoadSide(parked.Position) - parked.Position, across) > 0 ? 1 : -1;
            if (side < 0)
                yaw += 180f;
            var forward = Vector3.Transform(Vector3.UnitZ, MathX.Euler(0, yaw, 0));
            at = parked.Position + across * (side * (ParkedHalfWidth + gap + flank)) - forward * (ParkedHalfLength + 0.1f);
        }
        player.PlaceCar(at.X, at.Z, yaw);
        player.KeyDown(Key.Space).WaitSeconds(1.5f);
        if (gap < 1f)
        {
            player.WaitUntilShown(DVX_UIDashboardDisplay.DoorBlocked, 5).Press(Key.F).WaitSeconds(1f).KeyUp(Key.Space);
            player.Expect(GAME_MANAGER.IN_CAR && GAME_MANAGER.BUSY_EXIT, "with the parked car in the door's way the player stays in");
            player.Shot(shot);
            return;
        }
        player.KeyUp(Key.Space).Shot(shot);
        // Where the walker is set down, before the body settles: clear of the parked car, not pushed out of it.
        var spot = GAME_MANAGER.Instance!.QUIT_POSITION!();
        player.Expect(
            ClearOf(parked, spot) > OnFootPlayer.BodyRadius,
            $"the walker is set down clear of the parked car's body ({ClearOf(parked, spot):0.00} m from it)"
        );
        player.OutOfTheCar().WaitSeconds(1f).Shot(shot + "-out");
        var walker = GAME_MANAGER.Instance!.PLAYER!.Position;
        float up = walker.Y - Content.World.Region.OpenWorld.Field.SampleHeight(walker.X, walker.Z);
        player.Expect(up < 1.3f, $"the walker stands on the ground ({up:0.00} m up), not on the parked car");
        player.Expect(
            MathX.PlanarDistance(walker, spot) < 0.15f,
            $"where it was set down ({MathX.PlanarDistance(walker, spot):0.00} m off)"
        );
    }

    /// <summary>How far a point on the ground lies from a parked car's body, seen from above, metres.</summary>
    static float ClearOf(Node parked, Vector3 at)
    {
        var local = Vector3.Transform(at - parked.Position, Quaternion.Inverse(parked.Rotation));
        return new Vector2(
            MathF.Max(MathF.Abs(local.X) - ParkedHalfWidth, 0),
            MathF.Max(MathF.Abs(local.Z) - ParkedHalfLength, 0)
        ).Length();
    }

    const float ParkedHalfWidth = 0.85f,
        ParkedHalfLength = 2.05f;

    static readonly float DoorMiddle = (CarBodyMeshes.DoorFrontZ + CarBodyMeshes.DoorRearZ) / 2;

    /// <summary>The parked car standing nearest a spot, by its body.</summary>
    static Node NearestParkedCar(Vector3 near) =>
        Scenes
            .FindAllOfType<BoxCollider>()
            .Where(c => c.Node.Name == "Parked car" && !c.IsTrigger)
            .Select(c => c.Node)
            .MinBy(n => MathX.PlanarDistance(n.Position, near))
        ?? throw new PlaythroughFailure("No parked car in the region.");

    /// <summary>The nearest point of the road network's centre lines to a spot.</summary>
    static Vector3 RoadSide(Vector3 at) =>
        Content.World.Region.OpenWorld.Roads.Network.Edges.SelectMany(e => e.Centre).MinBy(p => MathX.PlanarDistance(p, at));

    /// <summary>A game continued at the wheel of the parked car offers the engine and the door from the start.</summary>
    [Playthrough("vehicle")]
    static void AContinuedGameAtTheWheelOffersTheEngineAndTheDoorAtOnce(Player player)
    {
        var parked = Places.NewGameCar;
        player
            .Set(Keys.FirstLaunch, 1)
            .Set(Keys.FirstLaunch3, 1)
            .Set(Keys.FirstLaunch4, 1)
            .Set(Keys.FirstMissionDone, 1)
            // Where the car was saved, settled on its wheels.
            .CarSavedAt(new(parked.X, parked.Y - 0.19f, parked.Z, parked.Yaw))
            .LaunchAt(MainScene.Name);
        player.WaitUntil(
            () => player.CanClick(DVX_UIDashboardDisplay.StartEngineText) && player.CanClick(DrivingHud.GetOut),
            0.3f,
            "the engine button and the door at the wheel"
        );
        player.Shot("continued-at-the-wheel");
    }

    [Playthrough("vehicle")]
    static void ACarStoppedAtAPumpCanBeLeft(Player player)
    {
        player.AtTheWheel();
        var lot = OpenWorld.Sites.Lots.First(l => l.Name == "Fuel station South");
        var station = MathX.Euler(0, lot.Yaw, 0);
        var outside = lot.Position + Vector3.Transform(new Vector3(0, 0, -34f), station);
        player.PlaceCar(outside.X, outside.Z, lot.Yaw);
        // In the lane by the road under the canopy, 0.3 m towards the pump island and 8 degrees askew, the door by the pump.
        var at = lot.Position + Vector3.Transform(Content.Services.FuelStations.LaneMiddle + new Vector3(0, 0, 0.3f), station);
        var body = GAME_MANAGER.DVX_CAR!.rigid;
        body.Position = new Vector3(at.X, Content.World.Region.OpenWorld.Field.SampleHeight(at.X, at.Z) + 1.3f, at.Z);
        body.Rotation = MathX.Euler(0, lot.Yaw + 90f - 8f, 0);
        body.Velocity = body.AngularVelocity = Vector3.Zero;
        player.KeyDown(Key.Space).WaitSeconds(1.5f).KeyUp(Key.Space);
        player.Shot("stopped-at-the-pump");
        player.OutOfTheCar();
        player.Expect(!GAME_MANAGER.IN_CAR, "the driver gets out at the pump");
        // Beside the door the walker sees the road behind in the side mirror, not an empty glass.
        var mirror = Scenes.FindOfType<Camera_Mirror>()!.CAMERA1!.Target!;
        if (Screen.HasWindow)
            player.Expect(mirror.Pictures > 0, "the side mirror has drawn a picture");
        player.Shot("out-at-the-pump");
    }
}
