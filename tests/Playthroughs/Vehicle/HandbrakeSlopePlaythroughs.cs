using System.Numerics;
using VezRanger.Content.World.Region;
using VezRanger.Engine;
using VezRanger.Game;
using VezRanger.Game.Core;
using VezRanger.Game.Vehicle;
using static VezRanger.Playthroughs.Bearings;

namespace VezRanger.Playthroughs;

/// <summary>
/// The handbrake alone on the region's grass slopes, the engine idling: set down facing up, down and across each slope,
/// and rolled onto it at a walking pace. Each prints its figures.
/// </summary>
static class HandbrakeSlopePlaythroughs
{
    static void Print(string what) => Console.WriteLine("  [handbrake] " + what);

    /// <summary>
    /// The most even patch of a ground, 12 m across, that slopes by about the given angle with nothing standing on it or
    /// near it: its middle, the heading that climbs it and its slope.
    /// </summary>
    internal static (Vector3 At, float Yaw, float Degrees)? Patch(float degrees, int ground)
    {
        (Vector3, float, float)? best = null;
        float bestScore = float.MaxValue;
        for (float x = -1200; x <= 1600; x += 8)
        for (float z = -1200; z <= 1200; z += 8)
        {
            if (Terrain.At(x, z)?.Field is not { } field)
                continue;
            float H(float dx, float dz) => field.SampleHeight(x + dx, z + dz);
            float gx = (H(6, 0) - H(-6, 0)) / 12f,
                gz = (H(0, 6) - H(0, -6)) / 12f;
            float angle = MathF.Atan(MathF.Sqrt(gx * gx + gz * gz)) * MathX.Rad2Deg;
            float y = H(0, 0);
            if (MathF.Abs(angle - degrees) > 1.5f || y < 2f)
                continue;
            // How far the ground strays from the plane, over a grid of the patch.
            float off = 0f;
            bool same = true;
            for (int i = -2; i <= 2 && same; i++)
            for (int j = -2; j <= 2 && same; j++)
            {
                float e = H(i * 3, j * 3) - (y + gx * i * 3 + gz * j * 3);
                off += e * e;
                same = field.DominantLayer(x + i * 3, z + j * 3) == ground;
            }
            float score = MathF.Sqrt(off / 25f) + 0.05f * MathF.Abs(angle - degrees);
            if (!same || score >= bestScore || !Clear(new Vector3(x, y, z)))
                continue;
            bestScore = score;
            best = (new Vector3(x, y, z), MathF.Atan2(gx, gz) * MathX.Rad2Deg, angle);
        }
        return best;
    }

    /// <summary>
    /// Nothing but the ground within a car's length or two of a spot. A wood's trunks stand only near the camera, so the
    /// trees are looked for where they are planted.
    /// </summary>
    static bool Clear(Vector3 at)
    {
        if (OpenWorld.NearTree(new Vector2(at.X, at.Z), 10f))
            return false;
        foreach (var c in Physics.OverlapSphere(at + Vector3.UnitY * 1.5f, 10f, null, true))
            if (c is not TerrainCollider && c.AttachedRigidbody?.Node.GetComponent<DVX_CarController>() == null)
                return false;
        return true;
    }

    /// <summary>
    /// Puts the car on a slope heading a way, as the handling playthroughs do, holds the handbrake on and waits for
    /// the car to come to rest from the drop: the watch measures a car that stands on the handbrake, not one still
    /// settling onto a steep slope.
    /// </summary>
    static void SetDown(Player player, Vector3 at, float yaw)
    {
        player.PlaceCar(at.X, at.Z, yaw);
        // The drop onto the slope has used some of the handbrake's charge: each try starts with it full.
        player.Arranging("filling the handbrake's charge");
        DVX_MobileButtons.NDBRK_FILL = 1f;
        Input.SetKey(Key.Space, true);
        player.WaitSeconds(1f);
        for (int still = 0, f = 0; still < Time.LogicRate / 2 && f < 5 * Time.LogicRate; f++)
        {
            player.Frames(1);
            still = Car.rigid.Velocity.Length() < 0.02f ? still + 1 : 0;
        }
        DVX_MobileButtons.NDBRK_FILL = 1f;
    }

    /// <summary>How far the car goes in some seconds, and the most it moved at any moment, km/h.</summary>
    static (float Moved, float Top) Watch(Player player, float seconds)
    {
        var car = Car;
        var from = car.Node.Position;
        float top = 0f;
        for (int f = 0; f < seconds * Time.LogicRate; f++)
        {
            player.Frames(1);
            top = MathF.Max(top, car.speed);
        }
        return (Vector3.Distance(from, car.Node.Position), top);
    }

    [Playthrough("vehicle", TimeoutSeconds = 400)]
    static void TheHandbrakeAloneHoldsTheCarOnGrassSlopesFacingUpDownAndAcross(Player player)
    {
        player.AtTheWheel().Started();
        var car = Car;
        foreach (float degrees in new[] { 5f, 10f, 15f })
        {
            var (at, yaw, real) =
                Patch(degrees, Places.Ground.Grass) ?? throw new PlaythroughFailure($"No clear grass slope of {degrees} degrees.");
            Print($"{real:0.0}-degree grass at ({at.X:0}, {at.Z:0}), climbing to {yaw:0}");
            foreach (var (facing, turn) in new[] { ("up", 0f), ("down", 180f), ("across", 90f), ("across the other way", 270f) })
            {
                SetDown(player, at, yaw + turn);
                var (moved, top) = Watch(player, 10f);
                Input.SetKey(Key.Space, false);
                Print($"  facing {facing}: moved {moved:0.00} m in 10 s, {top:0.00} km/h at most, handbrake {car.handbrakeInput:0.0}");
                if (facing == "down")
                    player.Shot($"held-on-{degrees:0}-degrees");
                player.Expect(moved < 0.05f, $"on {real:0.0} degrees facing {facing} the handbrake holds the car ({moved:0.00} m)");
            }
            if (degrees is 10f or 15f)
                foreach (bool backwards in new[] { false, true })
                {
                    // Rolling down at a walking pace, nose first or backwards, when the handbrake goes on.
                    SetDown(player, at, yaw + (backwards ? 0f : 180f));
                    Input.SetKey(Key.Space, false);
                    player.Frames(2).Arranging("rolling the car down the slope");
                    car.rigid.Velocity = car.Node.Forward * (backwards ? -1f : 1f) * (6f / 3.6f);
                    player.Frames(1);
                    Input.SetKey(Key.Space, true);
                    var (stopping, _) = Watch(player, 4f);
                    var (after, _) = Watch(player, 6f);
                    Input.SetKey(Key.Space, false);
                    string how = backwards ? "backwards" : "nose first";
                    Print($"  rolling down {how} at 6 km/h: stopped within {stopping:0.00} m, then moved {after:0.00} m in 6 s");
                    // The handbrake locks the rear wheels only, which nose first down a steep slope carry the least weight.
                    player.Expect(
                        stopping < 4f && after < 0.05f && car.handbrakeInput > 0.5f,
                        $"on {real:0.0} degrees rolling {how} the handbrake stops and holds the car"
                    );
                }
        }
    }
}
