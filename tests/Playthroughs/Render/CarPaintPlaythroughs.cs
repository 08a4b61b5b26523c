using System.Numerics;
using SkiaSharp;
using VezRanger.Content.Vehicle;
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
/// from a walker's eye at a few metres and at forty, the upper body keeps the paint's green, the lower panels read as
/// rust, and each keeps its hue at both distances.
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
        var (nearUp, nearLow) = PaintSeen(player, eye, paint, car, 5f, "near");
        var (farUp, farLow) = PaintSeen(player, eye, paint, car, 40f, "far");
        player.Expect(
            nearUp.GreenToRed > 1.05f && farUp.GreenToRed > 1.05f,
            $"above, the paint reads green close by ({nearUp}) and from afar ({farUp})"
        );
        player.Expect(
            nearLow.GreenToRed < nearUp.GreenToRed - 0.15f && farLow.GreenToRed < farUp.GreenToRed - 0.15f,
            $"below, the rust reads plainly close by ({nearLow}) and from afar ({farLow})"
        );
        player.Expect(
            Alike(nearUp, farUp) && Alike(nearLow, farLow),
            $"each keeps its hue from close by ({nearUp}; {nearLow}) to afar ({farUp}; {farLow})"
        );
    }

    static bool Alike(Hue a, Hue b) => MathF.Abs(a.GreenToRed - b.GreenToRed) < 0.2f && MathF.Abs(a.BlueToRed - b.BlueToRed) < 0.2f;

    readonly record struct Hue(float GreenToRed, float BlueToRed, int Pixels)
    {
        public override string ToString() => $"green/red {GreenToRed:0.00}, blue/red {BlueToRed:0.00} over {Pixels} pixels";
    }

    /// <summary>
    /// The mean colours of the paint's upper and lower parts, seen from a walker's eye
    /// <paramref name="metres"/> ahead of the car and a little to its right: the frame is drawn twice, once with the
    /// paint glowing magenta to find its pixels.
    /// </summary>
    static (Hue Upper, Hue Lower) PaintSeen(Player player, Camera eye, Material paint, Node car, float metres, string name)
    {
        var toward = (car.Forward + car.Right * 0.3f) with { Y = 0 };
        var at = car.Position + Vector3.Normalize(toward) * metres;
        var mask = LayerMask.All.Without(DVX_CarController.PlayerVehicleLayer);
        float ground = Physics.Raycast(at with { Y = at.Y + 3f }, -Vector3.UnitY, out var hit, 20f, mask, true) ? hit.Point.Y : at.Y;
        eye.Node.Position = at with { Y = ground + 1.7f };
        eye.Node.LookAt(car.Position + new Vector3(0, 0.3f, 0));
        player.Frames(2).Shot(name);
        string folder = Path.Combine(Path.GetTempPath(), $"vez-paint-{Environment.ProcessId}");
        Directory.CreateDirectory(folder);
        string seen = Path.Combine(folder, name + ".png"),
            maskFile = Path.Combine(folder, name + "-paint.png");
        var glow = paint.Emission;
        paint.Emission = new Rgba(8f, 0f, 8f);
        DesktopHost.DrawFrame(maskFile);
        paint.Emission = glow;
        DesktopHost.DrawFrame(seen);
        using var picture = SKBitmap.Decode(seen);
        using var painted = SKBitmap.Decode(maskFile);
        Directory.Delete(folder, recursive: true);
        var inPaint = new List<(int Y, SKColor Colour)>();
        for (int y = 0; y < picture.Height; y++)
        for (int x = 0; x < picture.Width; x++)
        {
            var m = painted.GetPixel(x, y);
            if (m.Red >= 200 && m.Blue >= 200 && m.Green <= 90)
                inPaint.Add((y, picture.GetPixel(x, y)));
        }
        player.Expect(inPaint.Count > 150, $"the paint is in sight {metres} m off ({inPaint.Count} pixels)");
        // the lower part is the flanks' lower panels, from a little under the beltline down
        var lowerPanels = car.Position + Vector3.Transform(new Vector3(0, CarBodyMeshes.Beltline - 0.25f, 0), car.Rotation);
        float from = eye.WorldToScreen(lowerPanels, new(picture.Width, picture.Height)).Y;
        return (MeanOf(inPaint.Where(p => p.Y < from)), MeanOf(inPaint.Where(p => p.Y >= from)));
    }

    static Hue MeanOf(IEnumerable<(int Y, SKColor Colour)> pixels)
    {
        double r = 0,
            g = 0,
            b = 0;
        int count = 0;
        foreach (var (_, c) in pixels)
            (r, g, b, count) = (r + c.Red, g + c.Green, b + c.Blue, count + 1);
        return new Hue((float)(g / r), (float)(b / r), count);
    }
}
