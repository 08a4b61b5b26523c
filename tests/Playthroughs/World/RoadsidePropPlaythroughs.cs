using System.Globalization;
using System.Numerics;
using VezRanger.Content.World.Life;
using VezRanger.Content.World.Region;
using VezRanger.Engine;
using VezRanger.Game;
using VezRanger.Game.Core;
using VezRanger.Game.World;
using VezRanger.Playthroughs.Vehicle;
using static VezRanger.Playthroughs.Bearings;

namespace VezRanger.Playthroughs.World;

/// <summary>
/// The car driven along the verge into the props that line the roads, by its pedal, head-on and with a front corner:
/// each comes loose at the touch and the car goes on at about its speed, and on again over what lies where it fell.
/// </summary>
static class RoadsidePropPlaythroughs
{
    /// <summary>Metres the prop stands right of the car's middle: head-on, and under either front corner.</summary>
    static readonly float[] Asides = [0f, 0.7f, -0.7f];

    [Playthrough("world")]
    static void ACarDrivesOnThroughTheRoadsidePosts(Player player)
    {
        player.AtTheWheel().Started();
        var failures = player.Through(RoadsideProps.RoadPost, "post", [10f, 15f, 28f], Asides, over: true);
        player.Expect(failures.Count == 0, "the car goes on through every post, standing and fallen: " + string.Join("; ", failures));
    }

    /// <summary>The bins and crates by the villages, and the rail fences by the fields, met from the road.</summary>
    [Playthrough("world")]
    static void ACarDrivesOnThroughBinsCratesAndRailFences(Player player)
    {
        player.AtTheWheel().Started();
        var failures = new List<string>();
        failures.AddRange(player.Through(RoadsideProps.Bin, "bin", [10f, 25f], [0f, 0.7f], over: false));
        failures.AddRange(player.Through(RoadsideProps.Crate, "crate", [10f, 25f], [0f], over: true));
        failures.AddRange(player.Through(RoadsideProps.RailFence, "rail fence", [10f, 25f], [0f, 1.2f], over: false, across: true));
        player.Expect(failures.Count == 0, "the car goes on through every bin, crate and rail fence: " + string.Join("; ", failures));
    }

    /// <summary>
    /// From where the first drive begins, the gas held twice with the wheel left straight, as a new player does: the car
    /// runs on past the bend out of the village onto the verge, meets a post of the village's place-name sign nose-on
    /// and knocks the sign down, and goes on over it; where the sign's posts stood like walls, it stopped dead there and
    /// neither the gas nor the wheel moved it.
    /// </summary>
    [Playthrough("world")]
    static void ACarRunOffTheFirstRoadKnocksTheVillagesSignDownAndGoesOn(Player player)
    {
        var (x, z, yaw) = KeyDrivingPlaythroughs.FirstRoadStart;
        player.AtTheWheel().PlaceCar(x, z, yaw).Started();
        var car = Car;
        var sign = Scenes
            .FindAllOfType<Trash_Dynamic>()
            .Where(t => t.Node.Name.StartsWith("Place sign", StringComparison.Ordinal))
            .MinBy(t => MathX.PlanarDistance(t.Position, car.Node.Position));
        player.Expect(
            sign != null && MathX.PlanarDistance(sign.Position, car.Node.Position) < 40f,
            "the village's place-name sign comes loose"
        );
        float nearest = float.MaxValue,
            least = float.MaxValue;
        void Drive(bool gas, float seconds)
        {
            Input.SetKey(Key.W, gas);
            for (int f = 0; f < seconds * Time.LogicRate; f++)
            {
                player.Frames(1);
                float d = MathX.PlanarDistance(car.Node.Position, sign!.Position);
                nearest = MathF.Min(nearest, d);
                if (d < 4f)
                    least = MathF.Min(least, GAME_MANAGER.SPEED_);
            }
        }
        Drive(true, 2f);
        Drive(false, 0.5f);
        Drive(true, 1.5f);
        player.Shot("sign-run");
        Drive(false, 1.5f);
        Drive(true, 2f);
        Input.SetKey(Key.W, false);
        player.Shot("sign-after");
        string run = string.Create(
            CultureInfo.InvariantCulture,
            $"the car came within {nearest:0.0} m of the sign and ran past it no slower than {least:0.0} km/h, now at {GAME_MANAGER.SPEED_:0.0} km/h"
        );
        Print(run);
        player.Expect(nearest < 3f && sign!.ENTER, "the car runs into the sign and knocks it down: " + run);
        player.Expect(least > 8f && GAME_MANAGER.SPEED_ > 15f, "the car goes on over the sign at about its speed: " + run);
    }

    /// <summary>
    /// A crate by a house in the village the game begins in, knocked loose by the car coming down onto it, left lying
    /// under the car's middle: once it settles the car drives off it on the gas. The contact it made while it was fresh
    /// debris outlived its settling, and the car stood on it with its driven wheels spinning.
    /// </summary>
    [Playthrough("world")]
    static void ACarDrivesOffACrateThatCameLooseUnderIt(Player player)
    {
        player.AtTheWheel().Started();
        var car = Car;
        var crate = Scenes
            .FindAllOfType<Trash_Dynamic>()
            .Where(t => t.Node.Name == "Crate")
            .MinBy(t => MathX.PlanarDistance(t.Position, new Vector3(1126.5f, 0, -82.2f)));
        player.Expect(
            crate != null && MathX.PlanarDistance(crate.Position, new Vector3(1126.5f, 0, -82.2f)) < 5f,
            "a crate stands by the houses"
        );
        player.PlaceCar(crate!.Position.X, crate.Position.Z, 222f);
        player.Expect(crate.ENTER && crate.Node.Layer == WorldLayers.SettledDebris, "the crate came loose under the car and settled");
        var from = car.rigid.Position;
        player.Shot("on-the-crate");
        player.Hold(Key.W, 2.5f);
        float went = MathX.PlanarDistance(car.rigid.Position, from);
        player.Shot("off-the-crate");
        Print(string.Create(CultureInfo.InvariantCulture, $"off the crate: {went:0.0} m in 2.5 s of gas"));
        player.Expect(
            went > 2f,
            string.Create(CultureInfo.InvariantCulture, $"the car drives off the crate under it, where it went {went:0.0} m")
        );
    }

    /// <summary>
    /// Drives at props of a kind on clear ways, the nearest the village the game begins in first, at each speed and
    /// aside; with <paramref name="over"/> on again over a prop that came loose whole, where it fell. Gives the runs
    /// in which the prop held or badly slowed the car.
    /// </summary>
    static List<string> Through(
        this Player player,
        Func<Node> make,
        string what,
        float[] speeds,
        float[] asides,
        bool over,
        bool across = false
    )
    {
        var start = Places.NewGameCar.Position;
        var props = Standing(make, across)
            .OrderBy(p => MathX.PlanarDistance(p.At, start) < 300f ? 0 : 1)
            .ThenBy(p => MathX.PlanarDistance(p.At, start))
            .GetEnumerator();
        var failures = new List<string>();
        int runs = 0;
        foreach (float kmh in speeds)
        foreach (float aside in asides)
        {
            Run hit;
            Node prop;
            do
            {
                if (!props.MoveNext())
                    throw new PlaythroughFailure($"Too few of the roadside {what}s stand on a clear, level way.");
                hit = player.DriveAt(props.Current.At, props.Current.Way, aside, kmh, $"{what.Replace(' ', '-')}-{runs:00}", out prop);
            } while (!hit.Clear);
            runs++;
            string run = string.Create(
                CultureInfo.InvariantCulture,
                $"{what} at {MathX.Planar(props.Current.At)}, {kmh:0} km/h, {aside:+0.0;-0.0} m"
            );
            Print($"{run}: {hit}");
            if (!hit.Fired || hit.Least < kmh * 0.6f)
                failures.Add($"{run}: {hit}");
            if (!over || prop.IsDestroyed)
                continue;
            var again = player.DriveAt(prop.Position, props.Current.Way, aside, kmh, $"{what.Replace(' ', '-')}-{runs - 1:00}-over", out _);
            if (!again.Clear)
                continue;
            Print($"{run}, over it where it fell: {again}");
            if (again.Least < kmh * 0.6f)
                failures.Add($"{run}, over it where it fell: {again}");
        }
        return failures;
    }

    readonly record struct Run(bool Clear, bool Fired, float Least, float After)
    {
        public override string ToString() =>
            string.Create(
                CultureInfo.InvariantCulture,
                $"{(Fired ? "came loose" : "no trigger")}, the car at {Least:0.0} km/h at the least, {After:0.0} km/h 12 m on"
            );
    }

    /// <summary>
    /// The props of a kind that stand on a level verge, each with the way the car comes at it: along its road, or
    /// <paramref name="across"/> it from the road.
    /// </summary>
    static IEnumerable<(Vector3 At, Vector3 Way)> Standing(Func<Node> make, bool across)
    {
        foreach (var (m, at, _) in RoadsideProps.Layout())
        {
            if (m != make || OpenWorld.Roads.Network.NearestRoad(at) is not { } r)
                continue;
            var way = across ? Vector3.Normalize((at - r.Point) with { Y = 0 }) : LifePlaythroughs.RoadDirection(r.Edge, r.Point);
            var from = at - way * 20f;
            if (MathF.Abs(OpenWorld.Field.SampleHeight(from.X, from.Z) - at.Y) < 0.5f)
                yield return (at, way);
        }
    }

    /// <summary>Metres from the car's middle to its nose.</summary>
    const float HalfCar = 2.1f;

    /// <summary>
    /// Sets the car going along a way 16 m short of the prop nearest a point, the prop <paramref name="aside"/>
    /// metres right of the car's middle, holds the gas at the speed until the car is 12 m past, and says how slow it got
    /// from its nose's reaching the prop. A way that something else stands on is left undriven.
    /// </summary>
    static Run DriveAt(this Player player, Vector3 near, Vector3 along, float aside, float kmh, string shot, out Node prop)
    {
        var car = Car;
        TrunkCrashPlaythroughs.Mend();
        var right = new Vector3(along.Z, 0, -along.X);
        var start = near - along * 16f - right * aside;
        player.PlaceCar(start.X, start.Z, MathX.Yaw(along));
        var logic = Scenes.FindAllOfType<Trash_Dynamic>().OrderBy(t => Vector3.DistanceSquared(t.Position, near)).First();
        // A rail fence is met at its middle.
        var middle = logic.GetComponent<BoxCollider>() is { } box
            ? logic.Node.TransformPoint(box.Center) with
            {
                Y = logic.Position.Y,
            }
            : logic.Position;
        prop = logic.Node;
        var at = middle;
        if (!ClearWay(at, along, aside, prop))
            return new Run(false, false, 0, 0);
        start = at - along * 16f - right * aside;
        player.PlaceCar(start.X, start.Z, MathX.Yaw(along));
        bool was = logic.ENTER;
        car.rigid.Velocity = along * (kmh / 3.6f);
        player.Shot(shot + "-before");
        float least = float.MaxValue,
            after = 0;
        bool shotAt = false;
        for (int f = 0; f < Time.LogicRate * 10; f++)
        {
            Input.SetKey(Key.W, GAME_MANAGER.SPEED_ < kmh);
            player.Frames(1);
            float past = Vector3.Dot(car.Node.Position - at, along);
            if (past > -HalfCar)
                least = MathF.Min(least, GAME_MANAGER.SPEED_);
            if (!shotAt && (logic.ENTER != was || prop.IsDestroyed))
            {
                player.Shot(shot + "-at");
                shotAt = true;
            }
            if (past > 12f)
            {
                after = GAME_MANAGER.SPEED_;
                break;
            }
        }
        Input.SetKey(Key.W, false);
        player.Shot(shot + "-after");
        return new Run(true, (logic.ENTER || prop.IsDestroyed) && !was, least, after);
    }

    /// <summary>
    /// Whether nothing but the ground and the prop stands on the car's way from 16 m short of it to 12 m past, with room
    /// either side for a car that a prop met with its corner turns a little.
    /// </summary>
    static bool ClearWay(Vector3 at, Vector3 along, float aside, Node prop)
    {
        var right = new Vector3(along.Z, 0, -along.X);
        for (float d = -16f - HalfCar; d < 12f + HalfCar; d += 0.5f)
            foreach (float x in (ReadOnlySpan<float>)[-2f, -1f, 0f, 1f, 2f])
            {
                var p = at + along * d + right * (x - aside);
                if (StreetFurniturePlaythroughs.Blocked(p with { Y = OpenWorld.Field.SampleHeight(p.X, p.Z) + 1.1f }, 0.6f, prop))
                    return false;
            }
        return true;
    }

    static void Print(string what) => Console.WriteLine("  [roadside] " + what);
}
