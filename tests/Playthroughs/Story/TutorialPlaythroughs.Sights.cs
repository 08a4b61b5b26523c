using System.Numerics;
using SkiaSharp;
using VezRanger.Content;
using VezRanger.Content.Kit.Models;
using VezRanger.Content.Story;
using VezRanger.Content.Story.Missions;
using VezRanger.Content.World.Region;
using VezRanger.Desktop;
using VezRanger.Engine;
using VezRanger.Game;
using VezRanger.Game.Core;
using VezRanger.Game.Player;
using VezRanger.Game.Story;
using VezRanger.Game.World;
using static VezRanger.Playthroughs.Bearings;

namespace VezRanger.Playthroughs;

/// <summary>
/// What the HUD's cards leave in sight: the beacon where the car is to stop, the fuel station, the buttons under a card
/// and the phone beside the target.
/// </summary>
static partial class TutorialPlaythroughs
{
    /// <summary>
    /// The beacon's lower part, where the car is to stop, lies under none of the cards shown (the step's banner, the
    /// task in hand, the mission's title, the countdown) wherever it is on the screen.
    /// </summary>
    internal static bool BeaconInSight(Node step)
    {
        var beacon = step.FindChild("Beacon")!;
        var cam = Camera.Main!;
        var mm = MISSION_MANAGER.Instance!;
        var cards = new[]
        {
            mm.MISSION_TARGET_UI,
            Scenes.FindOfType<Content.Core.TaskLine.NewestTask>()!.Line,
            mm.MISSION_NAME_TXT.Node,
            mm.TIMER_CONTROL_UI,
        }
            .Where(c => c.ActiveInHierarchy && c.GetComponent<Engine.UI.CanvasGroup>() is not { Alpha: <= 0 })
            .Select(c => c.GetComponent<Engine.UI.UiRect>()!.ScreenRect)
            .ToArray();
        for (float up = 0; up <= 12; up += 0.5f)
        {
            var p = cam.WorldToScreen(beacon.Position + Vector3.UnitY * up, Screen.Size);
            if (p.Z > 0 && cards.Any(c => c.Contains(new(p.X, p.Y))))
                return false;
        }
        return true;
    }

    /// <summary>
    /// The beacon of <paramref name="step"/> as the player sees it: the frame is drawn with the beacon and without it,
    /// and enough of what the beacon adds within its stretch of the screen must be plainly orange.
    /// </summary>
    internal static Player ExpectTheBeaconReadsOrange(this Player player, Node step, string shot)
    {
        player.Shot(shot);
        if (!player.InWindow)
            return player;
        var beacon = step.FindChild("Beacon")!.GetComponent<MeshRenderer>()!;
        string folder = Path.Combine(Path.GetTempPath(), $"vez-beacon-{Environment.ProcessId}");
        Directory.CreateDirectory(folder);
        string seen = Path.Combine(folder, "seen.png"),
            bare = Path.Combine(folder, "bare.png");
        DesktopHost.DrawFrame(seen);
        beacon.Enabled = false;
        DesktopHost.DrawFrame(bare);
        beacon.Enabled = true;
        using var with = SKBitmap.Decode(seen);
        using var without = SKBitmap.Decode(bare);
        Directory.Delete(folder, recursive: true);
        var size = new Vector2(with.Width, with.Height);
        var cam = Camera.Main!;
        var foot = cam.WorldToScreen(beacon.Node.Position, size);
        var head = cam.WorldToScreen(beacon.Node.Position + Vector3.UnitY * 12f, size);
        player.Expect(foot.Z > 0 && foot.X >= 0 && foot.X < size.X, $"the beacon stands ahead in view ({foot})");
        int left = Math.Max(0, (int)foot.X - 40),
            right = Math.Min(with.Width - 1, (int)foot.X + 40),
            top = Math.Max(0, (int)MathF.Min(head.Y, foot.Y)),
            bottom = Math.Min(with.Height - 1, (int)foot.Y);
        int orange = 0;
        for (int y = top; y <= bottom; y++)
        for (int x = left; x <= right; x++)
            if (Orange(with.GetPixel(x, y)) && !Orange(without.GetPixel(x, y)))
                orange++;
        return player.Expect(orange >= 250, $"the beacon reads plainly orange from the car ({orange} orange pixels it adds)");
    }

    static bool Orange(SKColor c) => c.Red >= 120 && c.Green >= c.Red * 0.3f && c.Green <= c.Red * 0.72f && c.Blue <= c.Red * 0.45f;

    /// <summary>
    /// Points through a fuel station's build, a metre apart: its pumps, islands and canopy over both lanes, and the kiosk
    /// behind, from a metre over the forecourt to the canopy's roof.
    /// </summary>
    static IEnumerable<Vector3> StationBox(string name)
    {
        var lot = OpenWorld.Sites.Lots.First(l => l.Name == name);
        var turn = MathX.Euler(0, lot.Yaw, 0);
        var (_, end) = Town.FuelLayout.Islands[1];
        for (float x = -end; x <= end; x += 1)
        for (float z = Town.FuelLayout.NearLaneZ - Town.FuelLayout.LaneWidth / 2; z <= Town.FuelLayout.KioskAt.Z; z += 1)
        for (float y = 1; y <= Town.FuelLayout.CanopyHeight; y += 1)
            yield return lot.Position + Vector3.Transform(new Vector3(x, y, z), turn);
    }

    /// <summary>True when one of <paramref name="points"/> in front of the camera lies under <paramref name="widget"/> on the screen.</summary>
    static bool Covers(Node widget, IEnumerable<Vector3> points)
    {
        if (!widget.ActiveInHierarchy)
            return false;
        var rect = widget.GetComponent<Engine.UI.UiRect>()!.ScreenRect;
        var cam = Camera.Main!;
        return points.Select(p => cam.WorldToScreen(p, Screen.Size)).Any(p => p.Z > 0 && rect.Contains(new(p.X, p.Y)));
    }

    /// <summary>No button of the HUD that the player can press lies under <paramref name="widget"/>.</summary>
    internal static bool CoversNoButton(Node widget)
    {
        var own = widget.GetComponent<Engine.UI.UiRect>()!.ScreenRect;
        return Scenes
            .FindAllOfType<Engine.UI.Button>()
            .Where(b => b.Node.ActiveInHierarchy && b.Interactable && !widget.Descendants().Contains(b.Node))
            .All(b => !b.Node.GetComponent<Engine.UI.UiRect>()!.ScreenRect.Overlaps(own));
    }

    static bool TargetBesideThePhone()
    {
        var target = Scenes.FindByName("Mission target");
        var handset = Game.Phone.PHONE_MANAGER.Instance?.PHONE_OBJ.FindChild("Handset");
        return target is { ActiveInHierarchy: true }
            && handset is { ActiveInHierarchy: true }
            && !target.GetComponent<Engine.UI.UiRect>()!.ScreenRect.Overlaps(handset.GetComponent<Engine.UI.UiRect>()!.ScreenRect);
    }
}
