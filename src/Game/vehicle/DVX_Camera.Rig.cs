using System.Numerics;
using VezRanger.Engine;

namespace VezRanger.Game.Vehicle;

/// <summary>
/// The chase view with a trailer hitched: car and trailer are one rig, which the view keeps out of and looks over;
/// and backing, with a trailer or without, it stands well ahead of the car and looks past it at the ground the rig
/// backs onto, the way it goes.
/// </summary>
public sealed partial class DVX_Camera
{
    /// <summary>A box of the rig in the world: its centre, turn and half size, m.</summary>
    internal readonly record struct RigBox(Vector3 Centre, Quaternion Rotation, Vector3 Half)
    {
        Vector3 Local(Vector3 p) => Vector3.Transform(p - Centre, Quaternion.Inverse(Rotation));

        public bool Contains(Vector3 p, float margin)
        {
            var l = Vector3.Abs(Local(p));
            var h = Half + new Vector3(margin);
            return l.X <= h.X && l.Y <= h.Y && l.Z <= h.Z;
        }

        /// <summary>Whether the segment from <paramref name="a"/> to <paramref name="b"/> passes through the box grown by <paramref name="margin"/>.</summary>
        public bool Crosses(Vector3 a, Vector3 b, float margin)
        {
            var from = Local(a);
            var way = Local(b) - from;
            var h = Half + new Vector3(margin);
            float enter = 0f,
                leave = 1f;
            return MathX.Slab(from.X, way.X, h.X, ref enter, ref leave)
                && MathX.Slab(from.Y, way.Y, h.Y, ref enter, ref leave)
                && MathX.Slab(from.Z, way.Z, h.Z, ref enter, ref leave);
        }
    }

    /// <summary>
    /// Metres the camera at <paramref name="camera"/> is raised, at most <paramref name="most"/>, so that it stands in none
    /// of the <paramref name="solids"/> and its sight of each of the <paramref name="aims"/> passes through none of the
    /// <paramref name="occluders"/>; <paramref name="most"/> when no height up to it does.
    /// </summary>
    internal static float RaiseClear(
        ReadOnlySpan<Vector3> aims,
        Vector3 camera,
        ReadOnlySpan<RigBox> occluders,
        ReadOnlySpan<RigBox> solids,
        float most
    )
    {
        for (float up = 0f; up < most; up += RaiseStep)
        {
            var at = camera + Vector3.UnitY * up;
            if (Clear(aims, at, occluders, solids))
                return up;
        }
        return most;
    }

    static bool Clear(ReadOnlySpan<Vector3> aims, Vector3 at, ReadOnlySpan<RigBox> occluders, ReadOnlySpan<RigBox> solids)
    {
        foreach (var box in solids)
            if (box.Contains(at, RigMargin))
                return false;
        foreach (var box in occluders)
        foreach (var aim in aims)
            if (box.Crosses(at, aim, SightMargin))
                return false;
        return true;
    }

    /// <summary>
    /// Room kept between the lens and the rig's sides, m, wider than the near end of the view; and the gap kept between
    /// the line of sight and what it looks over, m.
    /// </summary>
    const float RigMargin = 0.6f,
        SightMargin = 0.4f;

    const float RaiseStep = 0.1f;

    /// <summary>The most the camera climbs over the rig, m; and how fast it climbs for a sight over the car and comes down again, m a second.</summary>
    const float MostRaise = 5f,
        RaiseRate = 6f,
        RaiseRecovery = 1.5f;

    /// <summary>What the tallest load or tent stands above a trailer's bed, m, and what its wheels stand out of its sides.</summary>
    const float LoadHeight = 1.5f,
        WheelsOut = 0.15f;

    /// <summary>How far beyond the trailer's tail the backing view looks, m.</summary>
    const float BeyondTail = 1.5f;

    /// <summary>
    /// How far ahead of the car the backing view stands, m: far enough ahead of the bonnet that the car shows whole, low
    /// in the view, rather than its roof right under the lens, with the trailer past it and the ground it backs onto.
    /// </summary>
    const float BackingReach = 8f;

    /// <summary>Where the backing view of a bare car looks, in the car's axes, m: on the road some way behind the bumper.</summary>
    static readonly Vector3 BehindBareCar = new(0f, -1f, -9f);

    /// <summary>Whether the reverse has turned the view round, and how far the aim has followed it there, 0 to 1, at a rate a second.</summary>
    bool turnedRound;

    float backTurn;

    const float BackTurnRate = 1.5f;

    /// <summary>How much the backing view looks at the trailer rather than the car, by whether it sees it over the car, and how fast that changes, a second.</summary>
    float sightShare = 1f;

    const float SightRate = 2f;

    /// <summary>Metres the camera stands raised over the rig now.</summary>
    float raise;

    /// <summary>The hitched trailer's body box, grown over its load, and the point beyond its tail; null without a trailer.</summary>
    (RigBox Box, Vector3 Tail)? HitchedTrailer()
    {
        if (!Core.GAME_MANAGER.PRICEP_MODE || playerCar == null)
            return null;
        foreach (var trailer in playerCar.GetComponentsInChildren<DVX_TruckTrailer>())
        {
            var node = trailer.Node;
            if (node.GetComponent<BoxCollider>() is not { } bed)
                continue;
            var half = bed.Size / 2f + new Vector3(WheelsOut, LoadHeight / 2f, 0f);
            var centre = bed.Center + Vector3.UnitY * (LoadHeight / 2f);
            var tail = new Vector3(bed.Center.X, bed.Center.Y, bed.Center.Z - bed.Size.Z / 2f - BeyondTail);
            return (new RigBox(node.TransformPoint(centre), node.Rotation, half), node.TransformPoint(tail));
        }
        return null;
    }

    /// <summary>
    /// The ball swept up from the camera for a roof or a bough over it, m: narrower than the lens, so that a trunk the
    /// camera stands beside doesn't count as overhead.
    /// </summary>
    const float OverheadProbe = 0.2f;

    static bool Overhead(Vector3 at, float up) =>
        up > 0f && Physics.SphereCast(at, OverheadProbe, Vector3.UnitY, out _, up, Obstacles, ignoreTriggers: true);

    /// <summary>The car's body box in the world.</summary>
    RigBox CarBox(Vector3 position, Quaternion rotation) =>
        new(position + Vector3.Transform(CarGeometry.BodyCentre, rotation), rotation, CarGeometry.BodySize / 2f);

    /// <summary>
    /// Where the view looks, and how far it stands raised over the rig, for the camera wanted at <paramref name="camera"/>:
    /// at the car, out of the trailer's box when the way there ends in it; turned round to back, over the car at the
    /// trailer's tail or at the ground behind a bare car, as much of each as the view is turned.
    /// </summary>
    (Vector3 Aim, float Backing) OverTheRig((Vector3 Position, Quaternion Rotation) car, ref Vector3 camera)
    {
        // Turned round by the reverse, the view stands ahead of the car and looks back past it, at the trailer's tail or
        // at the ground behind a bare car; a view the player has turned round himself keeps looking at the car.
        backTurn = MathX.MoveTowards(backTurn, turnedRound ? 1f : 0f, BackTurnRate * Time.UnscaledDelta);
        var trailer = HitchedTrailer();
        if (trailer == null && backTurn <= 0f)
        {
            raise = MathX.MoveTowards(raise, 0f, RaiseRecovery * Time.UnscaledDelta);
            camera += Vector3.UnitY * raise;
            return (car.Position, 0f);
        }
        var carBox = CarBox(car.Position, car.Rotation);
        var toCamera = camera - car.Position;
        var flat = Vector3.Normalize(new Vector3(toCamera.X, 0, toCamera.Z) + new Vector3(0, 0, 1e-4f));
        float backing = backTurn * Math.Clamp(Vector3.Dot(flat, MathX.Forward(car.Rotation)), 0f, 1f);
        var behind = trailer?.Tail ?? car.Position + Vector3.Transform(BehindBareCar, car.Rotation);
        RigBox[] solids = trailer is { } t ? [t.Box, carBox] : [carBox];
        ReadOnlySpan<Vector3> aims = [behind];
        if (backing > 0f)
        {
            // Ahead of the bonnet, or short of a wall the car's nose stands against, and high enough to see past the
            // roof; where a roof or a crown overhead keeps it lower, the car's body would hide what lies behind, and the
            // view stays where it was, looking at the car.
            var from = car.Position + Vector3.UnitY;
            var over = car.Position + flat * BackingReach + Vector3.UnitY * (camera.Y - car.Position.Y) - from;
            float length = over.Length();
            over = from + over / length * Room(from, over / length, length);
            float up = RaiseClear(aims, over, [carBox], solids, MostRaise);
            bool seen = up < MostRaise && !Overhead(over, up);
            sightShare = MathX.MoveTowards(sightShare, seen ? 1f : 0f, SightRate * Time.UnscaledDelta);
            backing *= sightShare;
            camera = Vector3.Lerp(camera, over, backing);
        }
        RigBox[] occluders = backing > 0f ? [carBox] : [];
        // Out of the rig at once; up over the car for the sight behind it quickly, but not in one jump.
        float outOf = RaiseClear(aims, camera, [], solids, MostRaise);
        float wanted = RaiseClear(aims, camera, occluders, solids, MostRaise);
        raise = MathX.MoveTowards(raise, wanted, (wanted > raise ? RaiseRate : RaiseRecovery) * Time.UnscaledDelta);
        raise = MathF.Max(raise, outOf);
        if (raise > 0f && Physics.SphereCast(camera, OverheadProbe, Vector3.UnitY, out var hit, raise, Obstacles, ignoreTriggers: true))
            raise = hit.Distance;
        camera += Vector3.UnitY * raise;
        return (Vector3.Lerp(car.Position, behind, backing), backing);
    }
}
