using System.Numerics;
using VezRanger.Engine;
using VezRanger.Game.Core;
using VezRanger.Game.World;

namespace VezRanger.Game.Vehicle;

/// <summary>
/// The chase view: behind and above the car along its followed heading, and kept on the car's side of a trunk or a wall,
/// swung round or tilted over what stands too close behind it.
/// </summary>
public sealed partial class DVX_Camera
{
    void Chase()
    {
        Outside();
        var (carPos, carRot) = PoseOfCar();
        int carDirection = carController?.direction ?? 1;
        if (!GAME_MANAGER.IN_CTO && carDirection != lastDirection)
        {
            direction = carDirection;
            lastDirection = carDirection;
        }
        if (ChaseTurn(direction, playerSpeed) is { } turn)
        {
            turnedRound = turn != 0f;
            var yaw = MathX.Euler(0, turn + (useOrbitInTPSCameraMode ? orbitX : 0f), 0);
            var pitch = MathX.Euler(useOrbitInTPSCameraMode ? orbitY : 0f, 0, 0);
            wantedRotation = carRot * yaw * pitch;
        }
        if (Time.RealNow - startedAt > 1.0)
            currentRotation = Quaternion.Slerp(currentRotation, wantedRotation, MathF.Min(1f, TPSRotationDamping * Time.UnscaledDelta));
        else
            currentRotation = wantedRotation;
        if (!CAR_GROUND_FX.IN_DEEPWATER)
        {
            PlaceBehind((carPos, carRot));
            if (SHAKE_CAM > 0)
                SHAKE_CAM -= Time.Delta;
            if (VIEW_ == 0 && playerSpeed > 46f && thisCam != null && pivot != null)
            {
                var jitter = pivot.LocalPosition + InsideUnitSphere() * (playerSpeed / 400f);
                thisCam.Node.LocalPosition = Vector3.Lerp(thisCam.Node.LocalPosition, jitter, MathF.Min(1f, 1.5f * Time.Delta));
            }
        }
        lastFollowerPosition = Node.Position;
        lastTargetPosition = carPos;
        if (thisCam != null)
            thisCam.FoliageClearTo = carPos;
        targetFieldOfView = TPSMinimumFOV + (TPSMaximumFOV - TPSMinimumFOV) * MathF.Min(1f, MathF.Abs(playerSpeed) / 300f) + 5f;
    }

    /// <summary>
    /// Degrees the chase view turns from the car's heading for the gear's direction and the speed, km/h, or null to keep
    /// the way it looks: reversing faster than 5 it looks the way the car goes, slower it stays as it was. Only reverse
    /// turns it round: rolling in neutral it stays behind as when driving forward.
    /// </summary>
    internal static float? ChaseTurn(int direction, float speed) =>
        direction != -1 ? 0f
        : MathF.Abs(speed) > 5f ? 180f
        : null;

    /// <summary>Puts the rig behind and above the car along the followed rotation, looking at the car.</summary>
    void PlaceBehind((Vector3 Position, Quaternion Rotation) car)
    {
        float v = playerRigid?.Velocity.Length() ?? 0f;
        float k = GAME_MANAGER.PRICEP_MODE ? 1.0f : 1.6f;
        float ease = 1f - 0.25f * MathF.Min(1f, v * 3.6f / 100f);
        var flatForward = MathX.Forward(currentRotation);
        // Towing, the distance is counted from the tow ball, so that the trailer stays in the view.
        float hitch = GAME_MANAGER.PRICEP_MODE ? -CarGeometry.TowBall.Z : 0f;
        var target =
            car.Position
            - flatForward * (hitch + TPSDistance * (1f - 0.25f * MathF.Min(1f, v * k / 100f)))
            + Vector3.UnitY * (TPSHeight * ease);
        target = ClearOfObstacles(car.Position, target);
        var (aim, backing) = OverTheRig(car, ref target);
        target = UnderTheCrowns(target, car.Position);
        Node.Position = target;
        Node.Rotation = MathX.LookRotation(aim - target);
        var euler = MathX.ToEuler(Node.Rotation);
        // Tilted up over an obstacle or raised over the trailer, the camera looks down toward the car, keeping it low in
        // the view with the way ahead above it rather than looking straight down on the roof; backing a trailer, it
        // looks straight at the trailer's tail.
        float pitch = MathX.ToEuler(currentRotation).X + TPSPitchAngle * ease;
        float down = LookDownShare * MathF.Min(1f, MathF.Max(lift / FullLift, raise / FullRaise));
        pitch += MathX.DeltaAngle(pitch, euler.X) * MathF.Max(down, backing);
        Node.Rotation = MathX.Euler(pitch, euler.Y, TPSYawAngle);
    }

    /// <summary>The chase camera's reach from the car, m: cut short at once by a trunk or a wall, let out again slowly.</summary>
    float reach = float.MaxValue;

    /// <summary>
    /// Degrees the chase camera's way from the car is tilted up, because what stands close behind the car (a shed it
    /// backs against, a house in a yard) leaves no room at the usual height: raised at once, let down again slowly.
    /// </summary>
    float lift;

    static readonly LayerMask Obstacles = LayerMask
        .All.Without(PlayerVehicleLayer)
        .Without(Player.FP_Controller.BodyLayer)
        .Without(Player.FP_CameraLook.LooseLayer);

    const int PlayerVehicleLayer = DVX_CarController.PlayerVehicleLayer;

    /// <summary>
    /// The ball swept from the car to the camera, m: wide enough to hold the near end of the view while an obstacle is
    /// close, so that no roof or wall is cut open in front of the lens.
    /// </summary>
    const float LensRadius = 0.5f;

    /// <summary>The near clip while the camera stands close to something, m; within the swept ball at the widest lens.</summary>
    const float CloseNear = 0.3f;

    /// <summary>
    /// The ball that holds the usual near end of the view at the widest lens, m: while anything but the ground comes
    /// within it on the way to the camera (an eave overhead, a wall beside), the near clip is drawn in, so as not to cut
    /// it open.
    /// </summary>
    const float ChaseLensRadius = 1.6f;

    static readonly LayerMask AboveGround = Obstacles.Without(World.WorldLayers.Ground);

    /// <summary>
    /// The room the camera wants behind the car, m: with less, it would sit over the car's roof and see nothing but
    /// the roof, so the way is tilted up instead, over what stands behind, to look down at the car.
    /// </summary>
    const float RoomWanted = 4.5f;

    /// <summary>
    /// Metres a second that the camera backs out again while something still stands on the way behind the car, and once
    /// nothing does: swung round from the reverse view past a trunk, it doesn't linger over the roof for a second once
    /// the trunk is behind it.
    /// </summary>
    const float ReachRecovery = 5f,
        ClearReachRecovery = 16f;

    /// <summary>The speed away from the camera's side above which the car is leaving what stands there, m/s.</summary>
    const float LeavingSpeed = 0.5f;

    /// <summary>Whether the car moves away from the side the camera stands on, <paramref name="toCamera"/> from the car.</summary>
    bool LeavingAway(Vector3 toCamera) =>
        playerRigid != null && Vector3.Dot(playerRigid.Velocity with { Y = 0 }, -(toCamera with { Y = 0 })) > LeavingSpeed;

    /// <summary>The tilts tried, in order, when the way is too short; and how fast the tilt rises and is let down, degrees a second.</summary>
    static readonly float[] Lifts = [15f, 30f, 40f];

    const float LiftRate = 120f,
        LiftRecovery = 20f;

    /// <summary>The speed below which the car is manoeuvring and the view may tilt up, km/h.</summary>
    const float LiftBelowSpeed = 15f;

    /// <summary>A tilt, degrees, and a raise over the trailer, m, that look down toward the car as far as it ever does.</summary>
    const float FullLift = 30f,
        FullRaise = 2f;

    /// <summary>
    /// How much of the way from the chase view's pitch to one straight at the car the tilted camera turns down: the
    /// car stays in the lower half of the view.
    /// </summary>
    const float LookDownShare = 0.6f;

    /// <summary>
    /// Keeps the camera on the car's side of a tree or a wall that stands between them, and round a trunk or over a wall
    /// that stands too close behind the car to leave it room.
    /// </summary>
    Vector3 ClearOfObstacles(Vector3 car, Vector3 wanted)
    {
        var from = car + Vector3.UnitY;
        var way = wanted - from;
        float length = way.Length();
        if (length < 1e-3f || playerCar == null)
            return wanted;
        var dir = way / length;
        var right = playerCar.Right;
        float wantedLift = 0,
            wantedAside = 0;
        int wantedSide = side;
        // Only while manoeuvring: at speed a trunk on a bend passes in a moment, and the view only pulls in for it.
        float need = MathF.Min(RoomWanted, length);
        if (MathF.Abs(playerSpeed) < LiftBelowSpeed && Room(from, dir, length) < need)
            (wantedSide, wantedAside, wantedLift) = WayWithRoom(from, dir, length, right, need);
        // The view swings back through the middle to change sides, never across the car.
        if (wantedSide != side && aside > 0)
            wantedAside = 0;
        else
            side = wantedSide;
        // Raised and swung quickly but not in one jump, since the reach keeps the lens clear at every step on the way;
        // back behind a car that drives away from what it stood at as quickly as it swung out.
        bool quick = wantedAside > aside || LeavingAway(dir);
        aside = MathX.MoveTowards(aside, wantedAside, (quick ? AsideRate : AsideRecovery) * Time.UnscaledDelta);
        lift = MathX.MoveTowards(lift, wantedLift, (wantedLift > lift ? LiftRate : LiftRecovery) * Time.UnscaledDelta);
        if (aside > 0)
            dir = Swung(dir, right * side, aside);
        if (lift > 0)
            dir = Tilted(dir, lift);
        float room = Room(from, dir, length);
        float recovery = room >= length ? ClearReachRecovery : ReachRecovery;
        reach = room < reach ? room : MathF.Min(room, reach + recovery * Time.UnscaledDelta);
        float at = MathF.Min(reach, length);
        bool close =
            lift > 0 || reach < length || Physics.SphereCast(from, ChaseLensRadius, dir, out _, at, AboveGround, ignoreTriggers: true);
        SetNear(close ? CloseNear : ChaseNear);
        return from + dir * at;
    }

    /// <summary>
    /// The swings tried, in order, round a trunk or a post that stands too close behind the car, degrees: the view stays
    /// at its height, under the crowns, rather than climbing over the roof, and swings no further than the trunk asks,
    /// so that as the car draws away from it the view comes back behind the car step by step.
    /// </summary>
    static readonly float[] Asides = [.. Enumerable.Range(1, 10).Select(i => i * 5f)];

    /// <summary>How fast the view swings aside and back, degrees a second.</summary>
    const float AsideRate = 90f,
        AsideRecovery = 40f;

    /// <summary>Degrees the view is swung aside now, and to which side of the car: −1 its left, 1 its right, 0 neither.</summary>
    float aside;

    int side;

    /// <summary><paramref name="dir"/> swung round the upright by <paramref name="degrees"/> toward <paramref name="side"/>, keeping its slope.</summary>
    static Vector3 Swung(Vector3 dir, Vector3 side, float degrees)
    {
        var flat = new Vector3(dir.X, 0, dir.Z);
        float along = flat.Length();
        var across = new Vector3(side.X, 0, side.Z);
        if (along < 1e-4f || across.LengthSquared() < 1e-8f)
            return dir;
        flat /= along;
        across = Vector3.Normalize(across - flat * Vector3.Dot(across, flat));
        float a = degrees * MathX.Deg2Rad;
        return (flat * MathF.Cos(a) + across * MathF.Sin(a)) * along + Vector3.UnitY * dir.Y;
    }

    /// <summary>
    /// The least change of the way that gives the camera its room: a swing round what stands behind, on the side it is
    /// already swung to first, and else a tilt up over it (a wall or a shed leaves no room to either side); or else the
    /// change that gives it most.
    /// </summary>
    (int Side, float Aside, float Lift) WayWithRoom(Vector3 from, Vector3 dir, float length, Vector3 right, float need)
    {
        var best = (Side: side, Aside: 0f, Lift: 0f);
        float bestRoom = 0;
        foreach (int s in (ReadOnlySpan<int>)[side == 0 ? -1 : side, side == 0 ? 1 : -side])
        foreach (float a in Asides)
        {
            float room = Room(from, Swung(dir, right * s, a), length);
            if (room >= need)
                return (s, a, 0);
            if (room > bestRoom)
                (best, bestRoom) = ((s, a, 0), room);
        }
        foreach (float l in Lifts)
        {
            float room = Room(from, Tilted(dir, l), length);
            if (room >= need)
                return (side, 0, l);
            if (room > bestRoom)
                (best, bestRoom) = ((side, 0, l), room);
        }
        return best;
    }

    /// <summary>How far the camera can go along <paramref name="dir"/>, at most <paramref name="length"/>, m.</summary>
    static float Room(Vector3 from, Vector3 dir, float length) =>
        Physics.SphereCast(from, LensRadius, dir, out var hit, length, Obstacles, ignoreTriggers: true) ? hit.Distance : length;

    /// <summary>
    /// The steepest way up from the car that the tilt takes, degrees: steeper, the view would look straight down on the
    /// roof and lose the road ahead, so a way still too short there brings the camera in closer instead.
    /// </summary>
    const float SteepestWay = 50f;

    /// <summary><paramref name="dir"/> turned up in its own upright plane by <paramref name="degrees"/>, at most to <see cref="SteepestWay"/>.</summary>
    static Vector3 Tilted(Vector3 dir, float degrees)
    {
        var flat = new Vector3(dir.X, 0, dir.Z);
        float along = flat.Length();
        if (along < 1e-4f)
            return dir;
        float up = MathF.Min(MathF.Atan2(dir.Y, along) + degrees * MathX.Deg2Rad, SteepestWay * MathX.Deg2Rad);
        return flat / along * MathF.Cos(up) + Vector3.UnitY * MathF.Sin(up);
    }

    /// <summary>
    /// Metres the lens keeps under the lowest crown over it, and the least height over the car's middle that it is
    /// brought down to behind the car, so that it never comes down behind the car's tail.
    /// </summary>
    const float CrownGap = 0.4f,
        LowestUnderCrowns = 1f;

    /// <summary>
    /// Metres a second the lens comes down under a crown and goes up again once out from under it: quickly, but not in
    /// one jump as it passes a crown's edge.
    /// </summary>
    const float CrownDropRate = 4f,
        CrownRiseRate = 2f;

    /// <summary>
    /// The speeds between which the crowns keep the lens down, all of it below the first and none above the second,
    /// km/h: at speed the camera passes a roadside crown's tips in a moment, and the foliage round the lens thins out.
    /// </summary>
    const float CrownsBelowSpeed = 15f,
        CrownsUpToSpeed = 30f;

    /// <summary>Metres the camera stands lowered under the crowns now.</summary>
    float crownDrop;

    /// <summary>
    /// Brings the camera down under the crowns over it: the trees have no solid above their trunks, so the way round a
    /// trunk, the tilt over a wall and the climb over the roof to back would otherwise take it into the needles.
    /// </summary>
    Vector3 UnderTheCrowns(Vector3 camera, Vector3 car)
    {
        float under = Canopy.Under(camera, LensRadius) - CrownGap;
        float share = Math.Clamp((CrownsUpToSpeed - MathF.Abs(playerSpeed)) / (CrownsUpToSpeed - CrownsBelowSpeed), 0f, 1f);
        // Pulled in over the car, the lens stays clear of its roof.
        float lowest =
            MathX.PlanarDistance(camera, car) > CarGeometry.BodySize.Z / 2f + LensRadius
                ? LowestUnderCrowns
                : CarGeometry.BodyCentre.Y + CarGeometry.BodySize.Y / 2f + LensRadius;
        float wanted = share * MathF.Max(0f, camera.Y - MathF.Max(under, car.Y + lowest));
        crownDrop = MathX.MoveTowards(crownDrop, wanted, (wanted > crownDrop ? CrownDropRate : CrownRiseRate) * Time.UnscaledDelta);
        return camera - Vector3.UnitY * crownDrop;
    }

    static Vector3 InsideUnitSphere()
    {
        while (true)
        {
            var p = new Vector3(Rng.Range(-1f, 1f), Rng.Range(-1f, 1f), Rng.Range(-1f, 1f));
            if (p.LengthSquared() <= 1f)
                return p;
        }
    }
}
