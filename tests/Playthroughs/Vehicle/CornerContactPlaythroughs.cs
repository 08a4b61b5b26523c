using System.Globalization;
using System.Numerics;
using VezRanger.Content.Kit.Models;
using VezRanger.Engine;
using VezRanger.Game.Core;
using VezRanger.Game.Vehicle;
using static VezRanger.Playthroughs.Bearings;

namespace VezRanger.Playthroughs.Vehicle;

/// <summary>
/// The car set standing with its right front corner just touching a kiosk, the flats beside it and a roadside birch,
/// askew to them, and then driven on the gas and steered away with it held: it rubs its nose along and drives off, as
/// a driver expects, rather than standing at 0 km/h until it is backed out. Set square against them, it stands on
/// the gas, neither through them nor bounced back. Each run prints its figures.
/// </summary>
static class CornerContactPlaythroughs
{
    /// <summary>Metres from the body's middle to its nose and to its side.</summary>
    static float HalfLength => CarGeometry.BodyCentre.Z + CarGeometry.BodySize.Z / 2f;

    static float HalfWidth => CarGeometry.BodySize.X / 2f;

    /// <summary>
    /// Degrees the car's heading is turned left of square to the face, so that its right front corner leads, and
    /// whether the car must get free from it; square, it must stand.
    /// </summary>
    static readonly (float Askew, bool Frees)[] Askews = [(0f, false), (45f, true), (65f, true)];

    /// <summary>Seconds of gas alone, then of gas with the wheels turned away.</summary>
    const float GasSeconds = 1.5f,
        SteerSeconds = 3f;

    /// <summary>Metres from where it stood and km/h at the fastest that count as free.</summary>
    const float FreedMetres = 3f,
        FreedKmh = 5f;

    /// <summary>The spot south of the hospital road where the kiosk stands by the flats.</summary>
    static readonly Vector3 KioskSpot = new(394.5f, 7f, -9.05f);

    static void Print(string what) => Console.WriteLine("  [corner] " + what);

    [Playthrough("vehicle")]
    static void ItsFrontCornerAgainstAKioskAWallOrATrunkTheCarSteersOffUnderGas(Player player)
    {
        player.AtTheWheel().PlaceCar(KioskSpot.X, KioskSpot.Z - 12f, 0f).Started();
        var road = HandlingPlaythroughs.Route("South road 885", "Zhukovo");
        var (_, birch) = TrunkCrashPlaythroughs.Roadside(road, TreeKind.Birch);
        var roadside = TrunkCrashPlaythroughs.AimedFrom(birch);
        var toRoad = Vector2.Normalize(roadside - MathX.Planar(birch));
        var things = new List<Func<(string, Vector3, Vector2)>>
        {
            () => Face(KioskSpot, "Kiosk"),
            () => Face(KioskSpot, "Panel block"),
            () =>
            {
                // The trees by the road are made as the car comes near them.
                player.PlaceCar(roadside.X, roadside.Y, 0f).WaitSeconds(0.5f);
                var foot = birch + new Vector3(toRoad.X, 0, toRoad.Y) * TrunkCrashPlaythroughs.SolidRadius(birch);
                return ("birch", foot, toRoad);
            },
        };
        var failures = new List<string>();
        foreach (var thing in things)
        {
            var (name, point, normal) = thing();
            foreach (var (askew, frees) in Askews)
            {
                var run = player.CornerRun(point, normal, askew, $"{name.ToLowerInvariant().Replace(' ', '-')}-{askew:0}");
                string said = string.Create(CultureInfo.InvariantCulture, $"{name} at {MathX.Planar(point)}, {askew:0} deg askew: {run}");
                Print(said);
                bool ok = frees
                    ? run.Moved >= FreedMetres && run.Kmh >= FreedKmh
                    : run.GasMoved < 0.3f && run.Through < 0.1f && run.Back < 0.3f;
                if (!ok)
                    failures.Add(said);
            }
        }
        player.Expect(
            failures.Count == 0,
            "askew, the car steers off what its corner touches; square, it stands at it: " + string.Join("; ", failures)
        );
    }

    readonly record struct Run(float GasMoved, float Moved, float Kmh, float Through, float Back)
    {
        public override string ToString() =>
            string.Create(
                CultureInfo.InvariantCulture,
                $"gas alone moved {GasMoved:0.00} m, then steered away {Moved:0.00} m from where it stood, {Kmh:0.0} km/h at the fastest; corner {Through:0.00} m past the face at most, backed {Back:0.00} m"
            );
    }

    /// <summary>
    /// The middle of the face that looks towards a spot of the nearest solid box of a name round it, and the face's
    /// outward normal along the ground.
    /// </summary>
    static (string, Vector3, Vector2) Face(Vector3 near, string name)
    {
        var box =
            Physics
                .OverlapSphere(near, 8f)
                .OfType<BoxCollider>()
                .Where(b => !b.IsTrigger && b.AttachedRigidbody == null && b.Node.Name == name)
                .OrderBy(b => Vector3.Distance(Vector3.Transform(b.Center, b.Node.WorldMatrix), near))
                .FirstOrDefault()
            ?? throw new PlaythroughFailure($"No {name} stands by {MathX.Planar(near)}.");
        var centre = Vector3.Transform(box.Center, box.Node.WorldMatrix);
        var toward = MathX.Planar(near - centre);
        var best = (name, centre, Vector2.Zero);
        float most = float.MinValue;
        foreach (
            var (axis, half) in (ReadOnlySpan<(Vector3, float)>)[(box.Node.Right, box.Size.X / 2f), (box.Node.Forward, box.Size.Z / 2f)]
        )
        foreach (float sign in (ReadOnlySpan<float>)[1f, -1f])
        {
            var n = Vector2.Normalize(MathX.Planar(axis * sign));
            float outside = Vector2.Dot(toward, n) - half;
            if (outside > most)
            {
                most = outside;
                best = (name, centre + axis * sign * half, n);
            }
        }
        return best;
    }

    /// <summary>
    /// Sets the car standing askew with its right front corner a hand's breadth off a face at a point, lets it settle,
    /// holds the gas, then turns the wheels away to the left with the gas held.
    /// </summary>
    static Run CornerRun(this Player player, Vector3 point, Vector2 normal, float askew, string shot)
    {
        var car = Car;
        TrunkCrashPlaythroughs.Mend();
        float heading = MathX.Yaw(new Vector3(-normal.X, 0, -normal.Y)) - askew;
        var dir = new Vector2(MathF.Sin(heading * MathX.Deg2Rad), MathF.Cos(heading * MathX.Deg2Rad));
        var right = new Vector2(dir.Y, -dir.X);
        var corner = MathX.Planar(point) + normal * 0.05f;
        var at = corner - dir * HalfLength - right * HalfWidth;
        player.PlaceCar(at.X, at.Y, heading).WaitSeconds(1.5f);
        // How far the corner has gone past the face, and the car back off it, along the face's normal.
        float Past() =>
            -Vector2.Dot(
                MathX.Planar(Vector3.Transform(new Vector3(HalfWidth, 0, HalfLength), car.Node.WorldMatrix)) - MathX.Planar(point),
                normal
            );
        var stood = MathX.Planar(car.Node.Position);
        float through = Past(),
            back = 0f;
        Input.SetKey(Key.W, true);
        for (int f = 0; f < GasSeconds * Time.LogicRate; f++)
        {
            player.Frames(1);
            through = MathF.Max(through, Past());
            back = MathF.Max(back, Vector2.Dot(stood - MathX.Planar(car.Node.Position), dir));
        }
        float gasMoved = Vector2.Distance(MathX.Planar(car.Node.Position), stood);
        player.Shot($"{shot}-gas");
        Input.SetKey(Key.A, true);
        // Free of it, the car may go on to meet something else: the fastest it went tells that it got away.
        float kmh = 0f;
        for (int f = 0; f < SteerSeconds * Time.LogicRate; f++)
        {
            player.Frames(1);
            kmh = MathF.Max(kmh, GAME_MANAGER.SPEED_);
        }
        float moved = Vector2.Distance(MathX.Planar(car.Node.Position), stood);
        player.Shot($"{shot}-steered");
        Input.SetKey(Key.A, false);
        Input.SetKey(Key.W, false);
        player.WaitSeconds(0.5f);
        return new Run(gasMoved, moved, kmh, through, back);
    }
}
