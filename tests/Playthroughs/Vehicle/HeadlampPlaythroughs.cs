using System.Numerics;
using SkiaSharp;
using VezRanger.Desktop;
using VezRanger.Engine;
using VezRanger.Game;
using VezRanger.Game.Core;
using VezRanger.Game.Vehicle;
using static VezRanger.Playthroughs.Bearings;

namespace VezRanger.Playthroughs.Vehicle;

/// <summary>
/// At night on the highway from the south road into Zhukovo, the headlamps light the road ahead as a driver needs: the
/// low beam the carriageway some thirty metres on, brighter near the car, and the high beam further still, on the
/// straight and into the bend beyond it.
/// </summary>
static class HeadlampPlaythroughs
{
    [Playthrough("vehicle", InWindowInCi = true)]
    static void TheHeadlampsLightTheRoadAheadAtNight(Player player)
    {
        player.Set(Keys.WeatherHour, 23).AtTheWheel();
        var lane = HandlingPlaythroughs.Route("South road 885", "Zhukovo");
        // The lane's bend where the straight from the south road turns for Zhukovo.
        int bend = Nearest(lane, new Vector3(1065f, 0, -40f));
        int start = Back(lane, bend, 70f);
        var from = lane[start];
        float yaw = MathX.Yaw(lane[start + 1] - from);
        player.PlaceCar(from.X, from.Z, yaw).Started();
        player.Expect(GAME_MANAGER.IS_NIGHT, "night has fallen");
        if (!player.InWindow)
            return;
        float[] ahead = [15f, 25f, 35f, 45f, 60f];
        var dark = RoadLight(player, lane, start, ahead);
        player.Shot("straight-dark");
        player.Press(Key.L).WaitSeconds(1f);
        player.Expect(Car.lowBeamHeadLightsOn && !Car.highBeamHeadLightsOn, "the lights key switches the low beam on");
        var low = RoadLight(player, lane, start, ahead);
        player.Shot("straight-low-beam");
        player.Press(Key.L).WaitSeconds(1f);
        player.Expect(Car.highBeamHeadLightsOn, "pressed again, the high beam joins it");
        var high = RoadLight(player, lane, start, ahead);
        player.Shot("straight-high-beam");
        Console.WriteLine(
            "road lit ahead (m: dark / low / high): "
                + string.Join(", ", Enumerable.Range(0, ahead.Length).Select(i => $"{ahead[i]:0}: {dark[i]:0} / {low[i]:0} / {high[i]:0}"))
        );
        for (int i = 0; i < 3; i++)
            player.Expect(
                low[i] > dark[i] + 25f,
                $"the low beam lights the road {ahead[i]:0} m ahead (lit {low[i]:0} against {dark[i]:0} in the dark)"
            );
        player.Expect(low[0] > low[2], $"the low beam is brighter near the car ({low[0]:0} at 15 m, {low[2]:0} at 35 m)");
        player.Expect(
            high[4] > dark[4] + 15f && high[4] > low[4] + 10f,
            $"the high beam reaches further, 60 m ahead (high {high[4]:0}, low {low[4]:0}, dark {dark[4]:0})"
        );
        // Rolled up to the bend, the low beam shows the road turning away beyond it.
        player.Press(Key.L).WaitSeconds(0.5f);
        int near = Back(lane, bend, 25f);
        player.PlaceCar(lane[near].X, lane[near].Z, MathX.Yaw(lane[near + 1] - lane[near]));
        float[] beyond = [30f, 40f];
        var bendDark = RoadLight(player, lane, near, beyond);
        player.Press(Key.L).WaitSeconds(1f);
        player.Expect(Car.lowBeamHeadLightsOn && !Car.highBeamHeadLightsOn, "round the switch again, the low beam alone");
        var bendLow = RoadLight(player, lane, near, beyond);
        player.Shot("bend-low-beam");
        for (int i = 0; i < beyond.Length; i++)
            player.Expect(
                bendLow[i] > bendDark[i] + 25f,
                $"the low beam lights the road round the bend, {beyond[i]:0} m on along it (lit {bendLow[i]:0} against {bendDark[i]:0})"
            );
        player.Press(Key.L).WaitSeconds(1f).Shot("bend-high-beam");
        // From the driver's seat the cabin's beams light the road in the headlamps' place, not over them.
        player.Press(Key.V).WaitSeconds(1f).Shot("bend-high-beam-cockpit");
        var lights = Car.Node.GetComponentsInChildren<Light>();
        player.Expect(
            lights.Where(l => l.Node.Name is "LowBeam" or "HighBeam").All(l => l.Intensity == 0f)
                && lights.Count(l => l.Node.Name == "Cabin beam" && l.IsActiveAndEnabled && l.Intensity > 0f) == 4,
            "in the cockpit the headlamps' lights rest and the cabin's four high-beam lights shine"
        );
        player.Press(Key.L).WaitSeconds(0.5f).Press(Key.L).WaitSeconds(1f).Shot("bend-low-beam-cockpit");
    }

    static int Nearest(List<Vector3> lane, Vector3 p)
    {
        int best = 0;
        for (int i = 1; i < lane.Count; i++)
            if (MathX.PlanarDistance(lane[i], p) < MathX.PlanarDistance(lane[best], p))
                best = i;
        return best;
    }

    /// <summary>The lane's point some <paramref name="metres"/> back along it from point <paramref name="from"/>.</summary>
    static int Back(List<Vector3> lane, int from, float metres)
    {
        int i = from;
        for (float gone = 0; i > 0 && gone < metres; i--)
            gone += MathX.PlanarDistance(lane[i], lane[i - 1]);
        return i;
    }

    /// <summary>The point on the road <paramref name="metres"/> on along the lane from point <paramref name="from"/>.</summary>
    static Vector3 Along(List<Vector3> lane, int from, float metres)
    {
        int i = from;
        for (float gone = 0; i + 1 < lane.Count && gone < metres; i++)
            gone += MathX.PlanarDistance(lane[i], lane[i + 1]);
        var mask = LayerMask.All.Without(DVX_CarController.PlayerVehicleLayer);
        var p = lane[i];
        return Physics.Raycast(p + new Vector3(0, 5f, 0), -Vector3.UnitY, out var ground, 20f, mask, true) ? ground.Point : p;
    }

    /// <summary>
    /// How bright the road is drawn at each distance ahead along the lane, from the drawn frame: the mean of red,
    /// green and blue over a few pixels round the point, 0 to 765.
    /// </summary>
    static float[] RoadLight(Player player, List<Vector3> lane, int from, float[] ahead)
    {
        player.DrawnFrames(2);
        string file = Path.Combine(Path.GetTempPath(), $"vez-headlamps-{Environment.ProcessId}.png");
        DesktopHost.DrawFrame(file);
        using var picture = SKBitmap.Decode(file);
        File.Delete(file);
        var cam = Camera.Main!;
        var size = new Vector2(picture.Width, picture.Height);
        var light = new float[ahead.Length];
        for (int k = 0; k < ahead.Length; k++)
        {
            var p = cam.WorldToScreen(Along(lane, from, ahead[k]), size);
            player.Expect(
                p.Z > 0 && p.X >= 3 && p.Y >= 3 && p.X < size.X - 3 && p.Y < size.Y - 3,
                $"the road {ahead[k]:0} m ahead is in the view"
            );
            float sum = 0;
            for (int dy = -2; dy <= 2; dy++)
            for (int dx = -2; dx <= 2; dx++)
            {
                var c = picture.GetPixel((int)p.X + dx, (int)p.Y + dy);
                sum += c.Red + c.Green + c.Blue;
            }
            light[k] = sum / 25f;
        }
        return light;
    }
}
