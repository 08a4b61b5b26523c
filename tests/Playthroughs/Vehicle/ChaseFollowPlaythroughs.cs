using System.Numerics;
using VezRanger.Content.Kit.Models;
using VezRanger.Content.World.Region;
using VezRanger.Engine;
using VezRanger.Game;
using VezRanger.Game.Core;
using VezRanger.Game.Vehicle;
using VezRanger.Game.World;
using static VezRanger.Playthroughs.Bearings;

namespace VezRanger.Playthroughs.Vehicle;

/// <summary>
/// The chase view as the first drive meets it: keeping up with the car through a turn, nosed into a spruce at the
/// first road's verge, and backing out of it.
/// </summary>
static class ChaseFollowPlaythroughs
{
    /// <summary>
    /// At 20 and at 50 km/h on the west highway, D held for 0.8 s and then A, at the camera's standard turning speed
    /// that a new player has without opening the options: the view trails the car's heading through the turn, showing
    /// a little of its flank, but keeps the whole car on the screen and near its middle, and once the car runs straight
    /// again the view is behind it within a second. Prints the figures.
    /// </summary>
    [Playthrough("vehicle", InWindowInCi = true)]
    static void TheChaseViewKeepsUpWithTheCarThroughATurn(Player player)
    {
        player.AtTheWheel();
        var rig = GAME_MANAGER.Instance!.CAR_CAMERA!.GetComponent<DVX_Camera>()!;
        player.Expect(rig.TPSRotationDamping == 3f, $"the camera turns at the standard speed from the start ({rig.TPSRotationDamping})");
        var problems = new List<string>();
        foreach (float kmh in (ReadOnlySpan<float>)[20f, 50f])
            ThroughATurn(player, kmh, problems);
        player.Expect(problems.Count == 0, "the chase view keeps the car in sight through a turn:\n" + string.Join("\n", problems));
    }

    /// <summary>The turn of <see cref="TheChaseViewKeepsUpWithTheCarThroughATurn"/> at one speed, km/h.</summary>
    static void ThroughATurn(Player player, float kmh, List<string> problems)
    {
        player.PlaceCar(-134f, -100f, 0f).WaitSeconds(1f);
        if (!Car.engineRunning)
            player.Started();
        Input.SetKey(Key.W, true);
        player.WaitUntil(() => Car.speed > kmh, 15, $"the car to reach {kmh:0} km/h");
        float worstLag = 0,
            fastest = 0,
            settled = float.NaN,
            straightSince = float.NaN,
            farthest = 0;
        float lastYaw = MathX.Yaw(Car.Node.Forward);
        // The keys and the view read twenty times a second.
        int picture = Time.LogicRate / 20;
        float step = picture / (float)Time.LogicRate;
        for (int i = 0; i < 70; i++)
        {
            float t = i * step;
            Input.SetKey(Key.D, t is >= 0.25f and < 1.05f);
            Input.SetKey(Key.A, t is >= 1.05f and < 1.85f);
            Input.SetKey(Key.W, Car.speed < kmh);
            player.Frames(picture);
            if (MathF.Abs(t - 1.05f) < step / 2)
                player.Shot($"turning-at-{kmh:0}");
            float yaw = MathX.Yaw(Car.Node.Forward);
            float rate = MathX.DeltaAngle(lastYaw, yaw) / step;
            lastYaw = yaw;
            float lag = MathF.Abs(MathX.DeltaAngle(MathX.Yaw(Camera.Main!.Node.Forward), yaw));
            farthest = MathF.Max(farthest, FarthestCorner());
            if (MathF.Abs(rate) > 10f)
            {
                worstLag = MathF.Max(worstLag, lag);
                fastest = MathF.Max(fastest, MathF.Abs(rate));
                straightSince = float.NaN;
            }
            else if (t > 1.85f)
            {
                if (float.IsNaN(straightSince))
                    straightSince = t;
                if (float.IsNaN(settled) && lag < 2f)
                    settled = t - straightSince;
            }
        }
        Input.SetKey(Key.W, false);
        Console.WriteLine(
            $"at {kmh:0} km/h the view trails the car by {worstLag:0.0} degrees at most, as it turns {fastest:0} degrees a second; "
                + $"the car's farthest corner stands {farthest:P0} of the way from the middle to the screen's edge; "
                + $"behind it again {settled:0.00} s after it runs straight"
        );
        if (worstLag > 25f)
            problems.Add($"at {kmh:0} km/h the view trails the car by {worstLag:0.0} degrees");
        if (farthest > 0.85f)
            problems.Add($"at {kmh:0} km/h a corner of the car comes {farthest:P0} of the way to the screen's edge");
        if (!(settled < 1f))
            problems.Add($"at {kmh:0} km/h the view is not behind the car a second after the turn ({settled:0.00} s)");
    }

    /// <summary>How far the car's body reaches from the middle of the screen, as a share of the way to its nearest edge.</summary>
    static float FarthestCorner()
    {
        var cam = Camera.Main ?? throw new PlaythroughFailure("No camera shows the world.");
        var size = new Vector2(Screen.Width, Screen.Height);
        float farthest = 0;
        foreach (float x in (ReadOnlySpan<float>)[-1f, 1f])
        foreach (float y in (ReadOnlySpan<float>)[-1f, 1f])
        foreach (float z in (ReadOnlySpan<float>)[-1f, 1f])
        {
            var corner = CarGeometry.BodyCentre + CarGeometry.BodySize / 2f * new Vector3(x, y, z);
            var p = cam.WorldToScreen(Car.Node.TransformPoint(corner), size);
            var f = (new Vector2(p.X, p.Y) / size - new Vector2(0.5f)) * 2f;
            farthest = MathF.Max(farthest, p.Z <= 0 ? float.PositiveInfinity : MathF.Max(MathF.Abs(f.X), MathF.Abs(f.Y)));
        }
        return farthest;
    }

    /// <summary>
    /// Off the first road into the spruce at its verge, as the first drive often ends: held against the trunk with the
    /// gas down, the view swings aside at its usual height and shows the car's flank and rear, the spruce at its bonnet
    /// and the ground behind; with the gas let go it is straight behind again. Backing out slower than 5 km/h it stays
    /// behind the car; backing out at 5 to 10 km/h it turns to look the way the car goes; driven forward again it
    /// comes back behind.
    /// </summary>
    [Playthrough("vehicle", InWindowInCi = true)]
    static void NosedIntoAVergeSpruceTheChaseViewShowsTheCarsRearAndTheGroundRoundIt(Player player)
    {
        player.AtTheWheel().PlaceCar(1127.5f, -59f, 283f).Started();
        var (spruce, road) = VergeSpruce(KeyDrivingPlaythroughs.FirstRoad(fromTheCar: false));
        var toSpruce = Vector3.Normalize((spruce - road) with { Y = 0 });
        var start = road + toSpruce * 2f;
        player.PlaceCar(start.X, start.Z, MathX.ToEuler(MathX.LookRotation(toSpruce)).Y).WaitSeconds(1f);
        var problems = new List<string>();
        // Off the carriageway, over the verge and into the spruce, the gas held on.
        Input.SetKey(Key.W, true);
        player.WaitUntil(() => Car.speed > 8f, 5, "the car to leave the road");
        player.WaitUntil(() => Car.speed < 1f, 8, "the spruce to stop the car");
        player.WaitSeconds(1.5f);
        player.Shot("nosed-in-with-the-gas-down");
        Sight(player, problems, "nosed in with the gas down");
        Input.SetKey(Key.W, false);
        player.WaitSeconds(2.5f);
        player.Shot("nosed-in-the-gas-let-go");
        Sight(player, problems, "nosed in, the gas let go");
        Behind(problems, "nosed in, the gas let go", true);
        // Backing out slowly, then at 5 to 10 km/h, the pedal worked to keep the speed.
        Input.SetKey(Key.S, true);
        player.WaitUntil(() => Car.direction == -1 && Car.speed > 0.5f, 6, "the car to back out");
        Reverse(player, 2f, 4f, 1.5f);
        player.Shot("backing-out-slowly");
        Sight(player, problems, $"backing out at {Car.speed:0} km/h");
        Behind(problems, $"backing out at {Car.speed:0} km/h", true);
        Reverse(player, 6.5f, 8f, 2f);
        Behind(problems, $"backing out at {Car.speed:0} km/h", false);
        player.Shot("backing-out-at-8");
        // Forward again: W brakes the reverse, the gear goes to first and the car drives on.
        Input.SetKey(Key.S, false);
        Input.SetKey(Key.W, true);
        player.WaitUntil(() => Car.direction == 1 && Car.speed > 3f, 6, "the car to drive forward again");
        player.WaitSeconds(1f);
        Input.SetKey(Key.W, false);
        Behind(problems, "driven forward again", true);
        player.Shot("driven-forward-again");
        player.Expect(
            problems.Count == 0,
            "the chase view shows the car nosed into the spruce and backing out:\n" + string.Join("\n", problems)
        );
    }

    /// <summary>
    /// Standing among the spruces with a trunk two metres behind its tail, where the camera would stand, and then backing
    /// slowly towards it: the view goes round the trunk under its crown, with the car's rear and the ground round it in
    /// sight, rather than climbing over the roof to look down on it. Driven away from the trunk, the view comes straight
    /// behind the car as it leaves and stays there; the lens never stands in a crown.
    /// </summary>
    [Playthrough("vehicle", InWindowInCi = true)]
    static void WithATrunkCloseBehindTheCarTheChaseViewGoesRoundIt(Player player)
    {
        player.AtTheWheel().WaitSeconds(1f).Started();
        var spruce = CrownViewPlaythroughs.NearestSpruce(Car.Node.Position);
        var outward = Vector3.Normalize(new Vector3(1f, 0f, 0.4f));
        var at = spruce + outward * 4.3f;
        player.PlaceCar(at.X, at.Z, MathX.ToEuler(MathX.LookRotation(outward)).Y).WaitSeconds(2f);
        var problems = new List<string>();
        player.Shot("a-trunk-close-behind");
        Sight(player, problems, "standing with the trunk behind");
        Input.SetKey(Key.S, true);
        player.WaitUntil(() => Car.direction == -1 && Car.speed > 1f, 6, "the car to back");
        Reverse(player, 2f, 4f, 0.8f);
        Input.SetKey(Key.S, false);
        player.Shot("backing-towards-a-trunk");
        Sight(player, problems, "backing towards the trunk");
        var eye = Camera.Main!.Node.Position;
        player.Expect(
            problems.Count == 0 && Vector2.Distance(new(eye.X, eye.Z), new(spruce.X, spruce.Z)) > 1f,
            $"the view goes round the trunk, {Vector2.Distance(new(eye.X, eye.Z), new(spruce.X, spruce.Z)):0.0} m from it:\n"
                + string.Join("\n", problems)
        );
        player.WaitSeconds(1f);
        InNoCrown(problems, "standing with the trunk close behind");
        // Away from the trunk on the gas: the view swings back as the car leaves it, never further out again.
        Input.SetKey(Key.W, true);
        player.WaitUntil(() => Car.direction == 1 && Car.speed > 2f, 6, "the car to drive away from the trunk");
        float first = 0f,
            early = 0f,
            grew = 0f,
            late = 0f,
            last = 0f;
        for (int f = 0; f < 2 * Time.LogicRate; f++)
        {
            player.Frames(1);
            float off = MathF.Abs(MathX.DeltaAngle(MathX.Yaw(Camera.Main!.Node.Forward), MathX.Yaw(Car.Node.Forward)));
            if (f == 0)
                first = off;
            else
                grew = MathF.Max(grew, off - last);
            last = off;
            if (f == (int)(ComingBackSeconds * Time.LogicRate))
                early = off;
            if (f > BehindSeconds * Time.LogicRate)
                late = MathF.Max(late, off);
            InNoCrown(problems, $"driving away at {Car.speed:0} km/h");
        }
        Input.SetKey(Key.W, false);
        player.Shot("driven-away-from-the-trunk");
        if (first > 10f && early > first - 5f)
            problems.Add(
                $"driven away, the view still looks {early:0} degrees off the car's heading after {ComingBackSeconds} s, as at first ({first:0})"
            );
        if (grew > 1.5f)
            problems.Add($"driven away, the view swung {grew:0.0} degrees further out in a frame");
        if (late > 3f)
            problems.Add(
                $"driven away, the view still looks {late:0} degrees off the car's heading {BehindSeconds} s after it left the trunk"
            );
        player.Expect(problems.Count == 0, "driven away from the trunk, the view comes behind the car:\n" + string.Join("\n", problems));
    }

    /// <summary>
    /// Seconds after the car drives away from what stood behind it by which the view has begun to come back behind it,
    /// and by which it stands straight behind it.
    /// </summary>
    const float ComingBackSeconds = 0.6f,
        BehindSeconds = 1.5f;

    /// <summary>The lens stands under the lowest crown over it, not among the needles.</summary>
    static void InNoCrown(List<string> problems, string where)
    {
        var eye = Camera.Main!.Node.Position;
        float under = Canopy.Under(eye, 0f);
        if (eye.Y > under && problems.Count < 8)
            problems.Add($"{where}: the lens stands {eye.Y - under:0.0} m up in a crown");
    }

    /// <summary>
    /// Backs the car for a while between two speeds, km/h: S, the reverse's pedal, held down all the while (let go, the
    /// gearbox takes a slow reverse for a stop and goes to drive), and the handbrake on from the faster one until it is
    /// down to the slower.
    /// </summary>
    static void Reverse(Player player, float from, float to, float seconds)
    {
        Input.SetKey(Key.S, true);
        bool braking = false;
        for (int f = 0; f < seconds * Time.LogicRate; f++)
        {
            braking = braking ? Car.speed > from : Car.speed > to;
            Input.SetKey(Key.Space, braking);
            player.Frames(1);
        }
        Input.SetKey(Key.Space, false);
        player.Expect(
            Car.direction == -1 && Car.speed > from - 2f && Car.speed < to + 2f,
            $"the car backs at {from:0} to {to:0} km/h ({Car.speed:0.0})"
        );
    }

    /// <summary>
    /// Whether the view stands behind the car and looks along it (<paramref name="behind"/>), or before it looking back,
    /// the way a car reversing at speed goes.
    /// </summary>
    static void Behind(List<string> problems, string where, bool behind)
    {
        var cam = Camera.Main ?? throw new PlaythroughFailure("No camera shows the world.");
        var local = Car.Node.InverseTransformPoint(cam.Node.Position);
        float off = MathF.Abs(MathX.DeltaAngle(MathX.Yaw(cam.Node.Forward), MathX.Yaw(Car.Node.Forward) + (behind ? 0f : 180f)));
        if ((local.Z < 0) != behind || off > 12f)
            problems.Add(
                $"{where}: the view stands {(local.Z < 0 ? "behind" : "before")} the car and looks {off:0} degrees off its {(behind ? "heading" : "tail")}"
            );
    }

    /// <summary>The steepest the view may look down on the car, degrees: steeper, it looks at the roof rather than round the car.</summary>
    const float SteepestLook = 30f;

    /// <summary>
    /// The view looks no steeper than <see cref="SteepestLook"/>, the middle of the car's rear and the ground just behind it
    /// and beside it, on the side the view stands, are on the screen with nothing in front of them, and needles cover
    /// little of the car. The needles are counted on a frame drawn with them glowing, which the door mirrors' pictures
    /// keep for a while, so a picture of the moment is taken first.
    /// </summary>
    static void Sight(Player player, List<string> problems, string where)
    {
        var cam = Camera.Main ?? throw new PlaythroughFailure("No camera shows the world.");
        float down = MathF.Asin(Math.Clamp(-cam.Node.Forward.Y, -1f, 1f)) * MathX.Rad2Deg;
        if (down > SteepestLook)
            problems.Add($"{where}: the view looks {down:0} degrees down on the car");
        var car = Car.Node;
        float rear = CarGeometry.BodyCentre.Z - CarGeometry.BodySize.Z / 2f;
        float side = car.InverseTransformPoint(cam.Node.Position).X < 0 ? -1f : 1f;
        var points = new (string Name, Vector3 At, bool OnCar)[]
        {
            ("the car's rear", car.TransformPoint(new Vector3(0, -0.2f, rear + 0.05f)), true),
            ("the ground behind the car", OnGround(car.TransformPoint(new Vector3(0, 0, rear - 0.6f))), false),
            ("the ground beside the car", OnGround(car.TransformPoint(new Vector3(side * 2.5f, 0, 0))), false),
        };
        foreach (var (name, at, onCar) in points)
        {
            string? seen = Seen(cam, at, onCar);
            if (seen != null)
                problems.Add($"{where}: {name} is out of the view: {seen}");
        }
        var size = new Vector2(Screen.Width, Screen.Height);
        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        foreach (float x in (ReadOnlySpan<float>)[-1f, 1f])
        foreach (float y in (ReadOnlySpan<float>)[-1f, 1f])
        foreach (float z in (ReadOnlySpan<float>)[-1f, 1f])
        {
            var corner = CarGeometry.BodyCentre + CarGeometry.BodySize / 2f * new Vector3(x, y, z);
            var p = cam.WorldToScreen(car.TransformPoint(corner), size);
            var f = new Vector2(p.X, p.Y) / size;
            (min, max) = (Vector2.Min(min, f), Vector2.Max(max, f));
        }
        float needles = CrownViewPlaythroughs.SpruceShare(player, Vector2.Max(min, Vector2.Zero), Vector2.Min(max, Vector2.One));
        if (needles > 0.25f)
            problems.Add($"{where}: needles cover {needles:P0} of the car");
    }

    /// <summary>Null when the point is on the screen and the camera's line to it meets the car (or the ground near the point) first; else what it meets.</summary>
    static string? Seen(Camera cam, Vector3 point, bool onCar)
    {
        var eye = cam.Node.Position;
        var p = cam.WorldToScreen(point, new Vector2(Screen.Width, Screen.Height));
        if (p.Z <= 0 || p.X < 0 || p.Y < 0 || p.X > Screen.Width || p.Y > Screen.Height)
            return "off the screen";
        var mask = onCar ? LayerMask.All : LayerMask.All.Without(DVX_CarController.PlayerVehicleLayer);
        float distance = Vector3.Distance(eye, point);
        if (!Physics.Raycast(eye, Vector3.Normalize(point - eye), out var hit, distance + 0.5f, mask, true))
            return "nothing is there";
        bool car = hit.Collider.Node == Car.Node || hit.Collider.Node.Parent == Car.Node;
        bool there = onCar ? car : hit.Distance > distance - 0.5f;
        return there ? null : $"{hit.Collider.Node.Path} stands in front of it";
    }

    static Vector3 OnGround(Vector3 at) => at with { Y = ChaseCameraPlaythroughs.Ground(at) + 0.05f };

    /// <summary>The first spruce along the road that stands at its verge: its foot, and the nearest point of the road's middle.</summary>
    static (Vector3 Spruce, Vector3 Road) VergeSpruce(List<Vector3> lane)
    {
        var net = RoadNetwork.Current!;
        var chunks = new HashSet<(int, int)>();
        foreach (var p in lane)
        {
            var chunk = ((int)MathF.Floor(p.X / ScenerySketch.ChunkSize), (int)MathF.Floor(p.Z / ScenerySketch.ChunkSize));
            if (!chunks.Add(chunk))
                continue;
            foreach (var (kind, list) in OpenWorld.Scenery.Trees(chunk.Item1, chunk.Item2))
                if (kind == TreeKind.Spruce)
                    foreach (var t in list)
                        if (net.NearestRoad(t.At) is { } r && r.Distance < r.Edge.Width / 2 + 9f)
                            return (t.At, r.Point);
        }
        throw new PlaythroughFailure("No spruce stands at the first road's verge.");
    }
}
