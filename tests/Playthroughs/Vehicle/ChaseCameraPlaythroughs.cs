using System.Numerics;
using VezRanger.Engine;
using VezRanger.Game;
using VezRanger.Game.Core;
using VezRanger.Game.Vehicle;
using static VezRanger.Playthroughs.Bearings;

namespace VezRanger.Playthroughs.Vehicle;

/// <summary>
/// The chase view among Zhukovo's buildings: it never cuts into a roof or a wall, keeps the car in sight, and shows the
/// way ahead of it.
/// </summary>
static class ChaseCameraPlaythroughs
{
    // From the car's middle to its rear bumper, and the gap left to the wall behind it, m.
    const float HalfLength = 2.3f,
        Gap = 0.5f;

    /// <summary>
    /// The car backed up to a log house, a bath house and a barn of Zhukovo, standing and then reversing into the wall,
    /// backing away from each with its nose to the wall, and parked along the log house with the view swung over its roof.
    /// </summary>
    [Playthrough("vehicle")]
    static void TheChaseViewStaysOutOfTheBuildingsTheCarBacksUpTo(Player player)
    {
        player.AtTheWheel().WaitSeconds(1f);
        var home = Places.Zhukovo.Home.Garage.Position;
        var problems = new List<string>();
        foreach (var name in (ReadOnlySpan<string>)["Izba", "Banya", "Barn"])
        {
            var (building, box) = Nearest(name, home);
            var (spot, outward) = ClearSpotBehind(box);
            player.PlaceCar(spot.X, spot.Z, MathX.ToEuler(MathX.LookRotation(outward)).Y).WaitSeconds(2.5f);
            Check(problems, $"backed up to the {name}");
            player.Shot($"backed-up-to-{name.ToLowerInvariant()}");
            player.Hold(Key.S, 1.2f).WaitSeconds(0.2f);
            Check(problems, $"reversing into the {name}");
            player.Shot($"reversing-into-{name.ToLowerInvariant()}");
            player.Press(Key.Space);
            // Nose to the wall and backing away from it: the view turned round to look the way the car goes has the
            // wall at its back.
            player.PlaceCar(spot.X, spot.Z, MathX.ToEuler(MathX.LookRotation(-outward)).Y).WaitSeconds(1.5f);
            Input.SetKey(Key.S, true);
            for (int i = 0; i < 60; i++)
            {
                player.Frames(5);
                Check(problems, $"backing away from the {name}");
            }
            Input.SetKey(Key.S, false);
            player.Shot($"backing-away-from-{name.ToLowerInvariant()}").Press(Key.Space);
            // Alongside the wall, half a metre from it, backing along it and turning away.
            var sideways = Vector3.Cross(Vector3.UnitY, outward);
            var beside = box.Centre + outward * (SideHalf(box, outward) + Gap + 0.95f) + sideways * 1.5f;
            player.PlaceCar(beside.X, beside.Z, MathX.ToEuler(MathX.LookRotation(sideways)).Y).WaitSeconds(1.5f);
            Input.SetKey(Key.S, true);
            for (int i = 0; i < 60; i++)
            {
                Input.SetKey(Key.A, i > 30);
                player.Frames(5);
                Check(problems, $"backing along the {name}");
            }
            Input.SetKey(Key.S, false);
            Input.SetKey(Key.A, false);
            player.Shot($"backing-along-{name.ToLowerInvariant()}").Press(Key.Space);
            if (name == "Izba")
            {
                // Along its side, the view swung round by the mouse to look at the car across the roof.
                var side = Vector3.Transform(Vector3.UnitX, building.Rotation);
                var along = Vector3.Transform(Vector3.UnitZ, building.Rotation);
                var at = box.Centre + side * (box.Half.X + 1.6f);
                player.PlaceCar(at.X, at.Z, MathX.ToEuler(MathX.LookRotation(along)).Y).WaitSeconds(2f);
                player.MoveMouse(640, 360).WaitSeconds(0.2f);
                for (int i = 0; i < 12; i++)
                {
                    player.MoveMouse(640 - 30 * (i + 1), 360).Frames(2);
                    Check(problems, $"swung over the {name}'s roof");
                }
                player.WaitSeconds(0.5f).Shot("swung-over-the-izba");
            }
        }
        player.Expect(
            problems.Count == 0,
            "the chase view stays out of the buildings and keeps the car in sight:\n" + string.Join("\n", problems)
        );
    }

    /// <summary>
    /// Held nose to a trunk, backed away from it into the trees behind and driven on: the view turns round from the
    /// reverse view past the trunks and, once they are behind it, stands back at its distance again rather than hanging
    /// over the roof for a second.
    /// </summary>
    [Playthrough("vehicle")]
    static void BackedOutOfTheTreesAndDrivenOnTheChaseViewStandsBackAgain(Player player)
    {
        player.AtTheWheel().WaitSeconds(1f).Started();
        var (_, at, radius) = TrunkWithRoom(Car.Node.Position);
        var outward = Vector3.Normalize(new Vector3(1f, 0f, 0.3f));
        var spot = at + outward * (radius + CarGeometry.BodyCentre.Z + CarGeometry.BodySize.Z / 2f + 0.4f);
        player.PlaceCar(spot.X, spot.Z, MathX.ToEuler(MathX.LookRotation(-outward)).Y).WaitSeconds(1.5f);
        Input.SetKey(Key.W, true);
        player.WaitSeconds(2.5f);
        Input.SetKey(Key.W, false);
        Input.SetKey(Key.S, true);
        player.WaitSeconds(2.5f).Shot("reversing");
        Input.SetKey(Key.S, false);
        player.WaitSeconds(2f);
        Input.SetKey(Key.W, true);
        // The gears change over and the view turns round past the trunks in the first second and a little; in the next
        // it is back.
        player.Frames(75).Shot("driven-on");
        float nearest = float.MaxValue;
        for (int i = 0; i < 20; i++)
        {
            player.Frames(1);
            var off = Camera.Main!.Node.Position - Car.Node.Position;
            nearest = MathF.Min(nearest, new Vector2(off.X, off.Z).Length());
        }
        Input.SetKey(Key.W, false);
        player.Expect(nearest > 5.5f, $"driven on, the view stands back behind the car again ({nearest:0.0} m at the nearest)");
    }

    /// <summary>
    /// The nearest thin tree trunk of the scenery, as a birch's, with open ground on its east side: its capsule, its foot
    /// and its radius.
    /// </summary>
    static (Collider Trunk, Vector3 At, float Radius) TrunkWithRoom(Vector3 near)
    {
        var mask = LayerMask.All.Without(DVX_CarController.PlayerVehicleLayer);
        var outward = Vector3.Normalize(new Vector3(1f, 0f, 0.3f));
        foreach (
            var trunk in Scenes
                .FindAllOfType<CapsuleCollider>()
                .Where(c => c.Node.Name.StartsWith("Trunks", StringComparison.Ordinal) && c.Radius < 0.26f)
                .OrderBy(c => Vector3.DistanceSquared(c.Node.TransformPoint(c.Center), near))
                .Take(200)
        )
        {
            var at = trunk.Node.TransformPoint(trunk.Center);
            var centre = at + outward * (trunk.Radius + 3f);
            centre.Y = Ground(centre) + 1.2f;
            bool clear = Physics.OverlapSphere(centre, 2.6f, mask, ignoreTriggers: true).All(c => c is TerrainCollider);
            if (clear)
                return (trunk, at with { Y = Ground(at + outward) }, trunk.Radius);
        }
        throw new PlaythroughFailure("No trunk near Zhukovo leaves the car room.");
    }

    internal static float Ground(Vector3 at) =>
        Physics.Raycast(
            at + Vector3.UnitY * 50f,
            -Vector3.UnitY,
            out var g,
            100f,
            LayerMask.All.Without(DVX_CarController.PlayerVehicleLayer),
            true
        )
            ? g.Point.Y
            : at.Y;

    readonly record struct Box(Vector3 Centre, Vector3 Half, Quaternion Turn);

    static (Node Building, Box Box) Nearest(string name, Vector3 near)
    {
        var found = Scenes
            .FindAllOfType<BoxCollider>()
            .Where(b => b.Node.Name == name)
            .OrderBy(b => Vector3.DistanceSquared(b.Node.Position, near))
            .FirstOrDefault();
        if (found == null)
            throw new PlaythroughFailure($"No {name} stands in the world.");
        var n = found.Node;
        return (n, new(n.Position + Vector3.Transform(found.Center, n.Rotation), found.Size / 2, n.Rotation));
    }

    /// <summary>Half the box's depth across the wall that faces <paramref name="outward"/>, m.</summary>
    static float SideHalf(Box box, Vector3 outward) =>
        MathF.Abs(Vector3.Dot(outward, Vector3.Transform(Vector3.UnitZ, box.Turn))) > 0.7f ? box.Half.Z : box.Half.X;

    /// <summary>A spot for the car with its rear a hand's breadth from one of the box's walls, clear of anything else.</summary>
    static (Vector3 Spot, Vector3 Outward) ClearSpotBehind(Box box)
    {
        var mask = LayerMask.All.Without(DVX_CarController.PlayerVehicleLayer);
        foreach (
            var (axis, half) in (ReadOnlySpan<(Vector3, float)>)
                [(Vector3.UnitZ, box.Half.Z), (-Vector3.UnitZ, box.Half.Z), (Vector3.UnitX, box.Half.X), (-Vector3.UnitX, box.Half.X)]
        )
        {
            var outward = Vector3.Transform(axis, box.Turn);
            var spot = box.Centre + outward * (half + Gap + HalfLength);
            spot.Y = box.Centre.Y - box.Half.Y + 1.5f;
            bool clear = Physics
                .OverlapSphere(spot, 2.2f, mask, ignoreTriggers: true)
                .All(c => c is TerrainCollider || Vector3.Distance(c.Node.Position, box.Centre) < 0.01f);
            if (clear)
                return (spot, outward);
        }
        throw new PlaythroughFailure("No side of the building leaves the car room.");
    }

    /// <summary>The steepest the chase view looks down, degrees: steeper, the road ahead of the car is out of the view.</summary>
    const float SteepestLook = 45f;

    /// <summary>
    /// The camera stands in no building, sees the car's middle on the screen and looks no steeper than
    /// <see cref="SteepestLook"/>, so that the way ahead shows above the car.
    /// </summary>
    static void Check(List<string> problems, string where)
    {
        // One word on each moment is enough.
        if (problems.Any(p => p.StartsWith(where + ":")))
            return;
        var cam = Camera.Main ?? throw new PlaythroughFailure("No camera shows the world.");
        var eye = cam.Node.Position;
        float down = MathF.Asin(Math.Clamp(-cam.Node.Forward.Y, -1f, 1f)) * MathX.Rad2Deg;
        if (down > SteepestLook)
            problems.Add($"{where}: the view looks {down:0} degrees down on the car, past the way ahead");
        var mask = LayerMask.All.Without(DVX_CarController.PlayerVehicleLayer);
        var cut = Physics.OverlapSphere(eye, cam.Near * 1.6f, mask, ignoreTriggers: true).Where(c => c is not TerrainCollider).ToArray();
        if (cut.Length > 0)
            problems.Add($"{where}: the view at {eye} cuts into {string.Join(", ", cut.Select(c => c.Node.Name))}");
        var screen = new Vector2(Screen.Width, Screen.Height);
        var p = cam.WorldToScreen(Car.Node.Position, screen);
        if (p.Z <= 0 || p.X < 0 || p.Y < 0 || p.X > screen.X || p.Y > screen.Y)
            problems.Add($"{where}: the car is out of the view from {eye}");
    }
}
