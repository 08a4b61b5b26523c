using System.Numerics;
using SkiaSharp;
using VezRanger.Content.Kit;
using VezRanger.Content.Kit.Models;
using VezRanger.Content.World.Region;
using VezRanger.Desktop;
using VezRanger.Engine;
using VezRanger.Game.Core;
using VezRanger.Game.Vehicle;
using static VezRanger.Playthroughs.Bearings;

namespace VezRanger.Playthroughs.Vehicle;

/// <summary>
/// The car pushed in under a spruce's low tiers, and the chase camera backed into a crown: the needles over the cabin
/// cover neither the windscreen nor the dash, and those round the lens don't hide the car.
/// </summary>
static class CrownViewPlaythroughs
{
    [Playthrough("vehicle", InWindowInCi = true)]
    static void ACrownRoundTheCarCoversNeitherTheDashNorTheCar(Player player)
    {
        player.AtTheWheel().WaitSeconds(1f).Started();
        var spruce = NearestSpruce(Car.Node.Position);
        var outward = Vector3.Normalize(new Vector3(1f, 0f, 0.4f));
        // Driven in under the low tiers until the trunk stops the bonnet, the cabin under the needles.
        var start = spruce + outward * 7f;
        player.PlaceCar(start.X, start.Z, MathX.ToEuler(MathX.LookRotation(-outward)).Y);
        player.Hold(Key.W, 4f);
        Input.SetKey(Key.W, true);
        player.WaitSeconds(1f).Shot("into-a-spruce-from-behind");
        Input.SetKey(Key.W, false);
        player.Press(Key.V).WaitSeconds(1.5f);
        player.Expect(DVX_Camera.VIEW == 1, "the camera key moves the view into the cockpit");
        player.Shot("into-a-spruce-from-the-cockpit");
        // The instrument cluster, in the lower middle of the cockpit view.
        float onTheDash = SpruceShare(player, new Vector2(0.38f, 0.62f), new Vector2(0.65f, 0.88f));
        player.Press(Key.V).WaitSeconds(1f);
        // Nose away from the trunk, far enough that the chase view keeps straight behind the car and near enough that
        // the trunk stops it in the crown.
        var ahead = spruce + outward * 5.8f;
        player.PlaceCar(ahead.X, ahead.Z, MathX.ToEuler(MathX.LookRotation(outward)).Y).WaitSeconds(1.5f);
        var cam = Camera.Main ?? throw new PlaythroughFailure("No camera shows the world.");
        var eye = cam.Node.Position;
        player.Shot("the-chase-camera-in-a-crown");
        player.Expect(
            Vector2.Distance(new(eye.X, eye.Z), new(spruce.X, spruce.Z)) < 3f,
            "the chase camera stands among the spruce's tiers behind the car"
        );
        var size = new Vector2(Screen.Width, Screen.Height);
        var car = cam.WorldToScreen(Car.Node.Position, size) / new Vector3(size, 1f);
        float onTheCar = SpruceShare(player, new Vector2(car.X - 0.06f, car.Y - 0.08f), new Vector2(car.X + 0.06f, car.Y + 0.08f));
        if (Screen.HasWindow)
            player.Expect(
                onTheDash < 0.05f && onTheCar < 0.25f,
                $"needles cover {onTheDash:P0} of the dash from the cockpit and {onTheCar:P0} of the car from the crown behind it"
            );
    }

    /// <summary>
    /// The share of a part of the screen, given by its corners as fractions of the screen from the top left, that the
    /// spruces cover: the frame is drawn once more with them glowing magenta. 0 without a window.
    /// </summary>
    internal static float SpruceShare(Player player, Vector2 from, Vector2 to)
    {
        if (!Screen.HasWindow)
            return 0;
        player.Frames(1);
        string file = Path.Combine(Path.GetTempPath(), $"vez-crown-{Environment.ProcessId}.png");
        var glow = KitMaterials.Spruces.Emission;
        KitMaterials.Spruces.Emission = new Rgba(8f, 0f, 8f);
        DesktopHost.DrawFrame(file);
        KitMaterials.Spruces.Emission = glow;
        using var picture = SKBitmap.Decode(file);
        File.Delete(file);
        int covered = 0,
            all = 0;
        for (int y = (int)(from.Y * picture.Height); y < (int)(to.Y * picture.Height); y++)
        for (int x = (int)(from.X * picture.Width); x < (int)(to.X * picture.Width); x++)
        {
            if (x < 0 || y < 0 || x >= picture.Width || y >= picture.Height)
                continue;
            var c = picture.GetPixel(x, y);
            all++;
            if (c.Red >= 200 && c.Blue >= 200 && c.Green <= 90)
                covered++;
        }
        return all == 0 ? 0 : (float)covered / all;
    }

    /// <summary>
    /// The foot of the planted spruce nearest a point with open ground round it, and with its lowest tier, over a car's
    /// roof, below the chase camera's eye, so that the camera backed in under it stands among its needles.
    /// </summary>
    internal static Vector3 NearestSpruce(Vector3 near)
    {
        var scenery = OpenWorld.Scenery;
        int cx = (int)MathF.Floor(near.X / ScenerySketch.ChunkSize),
            cz = (int)MathF.Floor(near.Z / ScenerySketch.ChunkSize);
        var spruces = new List<Planting>();
        var all = new List<Planting>();
        for (int dz = -3; dz <= 3; dz++)
        for (int dx = -3; dx <= 3; dx++)
            foreach (var (kind, list) in scenery.Trees(cx + dx, cz + dz))
            {
                all.AddRange(list);
                if (kind == TreeKind.Spruce)
                    spruces.AddRange(list);
            }
        foreach (var p in spruces.OrderBy(p => Vector3.DistanceSquared(p.At, near)))
        {
            // No other trunk within the car's reach of this one.
            bool alone = all.All(q => q.Equals(p) || Vector2.Distance(new(q.At.X, q.At.Z), new(p.At.X, p.At.Z)) > 7f);
            if (alone && LowestNeedles(p.Variant) * p.Scale < 3f)
                return p.At;
        }
        throw new PlaythroughFailure("No spruce with low tiers stands alone near the car.");
    }

    /// <summary>How high above its foot a spruce variant's needles begin, m.</summary>
    static float LowestNeedles(int variant)
    {
        var data = Trees.Mesh(TreeKind.Spruce, variant).Data;
        float lowest = float.MaxValue;
        for (int i = 0; i < data.Positions.Length; i++)
            if (data.Colors[i] != Palette.SpruceBark)
                lowest = MathF.Min(lowest, data.Positions[i].Y);
        return lowest;
    }
}
