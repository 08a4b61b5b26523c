using System.Numerics;
using SkiaSharp;
using VezRanger.Desktop;
using VezRanger.Engine;
using VezRanger.Game;
using VezRanger.Game.Core;
using VezRanger.Game.Vehicle;
using VezRanger.Playthroughs.Vehicle;
using static VezRanger.Playthroughs.Region.RegionViews;

namespace VezRanger.Playthroughs.Render;

/// <summary>
/// The player's car reads in its own paint close by and from afar, even as rusty as a new game hands it over: seen
/// from a walker's eye at a few metres and at forty, its paint's pixels keep the same hue, and that hue is the paint's.
/// </summary>
static class CarPaintPlaythroughs
{
    [Playthrough("render", InWindowInCi = true)]
    static void TheRustyCarReadsInItsPaintNearAndFar(Player player)
    {
        // the new game's car, all the rust the first mission writes, where the first mission leaves it in Zhukovo,
        // seen at noon from along the village's highway
        player.Set(Keys.CarRust, 1f).AtTheWheel().PlaceCar(1127.5f, -59f, 95f).WaitSeconds(2f);
        SetLight(Hour.Noon);
        if (!player.InWindow)
            return;
        var car = GAME_MANAGER.DVX_CAR!.Node;
        var paint = CAR_GROUND_FX.Current!.Main_car_mat!;
        var eye = PictureCamera("Paint view");
        var near = PaintSeen(player, eye, paint, car, 5f, "near");
        var far = PaintSeen(player, eye, paint, car, 40f, "far");
        player.Expect(
            near.GreenToRed > 0.95f && far.GreenToRed > 0.95f,
            $"the rusty car's paint reads green close by ({near}) and from afar ({far})"
        );
        player.Expect(
            MathF.Abs(near.GreenToRed - far.GreenToRed) < 0.1f && MathF.Abs(near.BlueToRed - far.BlueToRed) < 0.1f,
            $"the paint keeps its hue from {near} close by to {far} from afar"
        );
    }

    readonly record struct Hue(float GreenToRed, float BlueToRed, int Pixels)
    {
        public override string ToString() => $"green/red {GreenToRed:0.00}, blue/red {BlueToRed:0.00} over {Pixels} pixels";
    }

    /// <summary>
    /// The mean colour of the paint's pixels seen from a walker's eye <paramref name="metres"/> ahead of the car and a
    /// little to its right: the frame is drawn twice, once with the paint glowing magenta to find its pixels.
    /// </summary>
    static Hue PaintSeen(Player player, Camera eye, Material paint, Node car, float metres, string name)
    {
        var toward = (car.Forward + car.Right * 0.3f) with { Y = 0 };
        var at = car.Position + Vector3.Normalize(toward) * metres;
        var mask = LayerMask.All.Without(DVX_CarController.PlayerVehicleLayer);
        float ground = Physics.Raycast(at with { Y = at.Y + 50f }, -Vector3.UnitY, out var hit, 200f, mask, true) ? hit.Point.Y : at.Y;
        eye.Node.Position = at with { Y = ground + 1.7f };
        eye.Node.LookAt(car.Position + new Vector3(0, 0.3f, 0));
        player.Frames(2).Shot(name);
        string folder = Path.Combine(Path.GetTempPath(), $"vez-paint-{Environment.ProcessId}");
        Directory.CreateDirectory(folder);
        string seen = Path.Combine(folder, name + ".png"),
            found = Path.Combine(folder, name + "-paint.png");
        var glow = paint.Emission;
        paint.Emission = new Rgba(8f, 0f, 8f);
        DesktopHost.DrawFrame(found);
        paint.Emission = glow;
        DesktopHost.DrawFrame(seen);
        using var picture = SKBitmap.Decode(seen);
        using var painted = SKBitmap.Decode(found);
        Directory.Delete(folder, recursive: true);
        double r = 0,
            g = 0,
            b = 0;
        int count = 0;
        for (int y = 0; y < picture.Height; y++)
        for (int x = 0; x < picture.Width; x++)
        {
            var m = painted.GetPixel(x, y);
            if (m.Red < 200 || m.Blue < 200 || m.Green > 90)
                continue;
            var c = picture.GetPixel(x, y);
            (r, g, b, count) = (r + c.Red, g + c.Green, b + c.Blue, count + 1);
        }
        player.Expect(count > 150, $"the paint is in sight {metres} m off ({count} pixels)");
        return new Hue((float)(g / r), (float)(b / r), count);
    }
}
