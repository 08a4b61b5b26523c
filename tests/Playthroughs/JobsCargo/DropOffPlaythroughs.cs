using System.Numerics;
using VezRanger.Content;
using VezRanger.Content.JobsCargo;
using VezRanger.Engine;
using VezRanger.Game;
using VezRanger.Game.Core;
using VezRanger.Game.JobsCargo;
using VezRanger.Game.Vehicle;
using VezRanger.Game.World;
using VezRanger.Playthroughs.Vehicle;

namespace VezRanger.Playthroughs.JobsCargo;

/// <summary>The drop-offs as a driver comes up to them: the bay seen from down the road, and its paint on the ground.</summary>
static class DropOffPlaythroughs
{
    static readonly LayerMask Solid = LayerMask.All.Without(DVX_CarController.PlayerVehicleLayer);

    /// <summary>
    /// A haul to South City, looked for from its road by day and by night: from 100 m and 60 m down the lane the
    /// zone's beacon stands in the view, with nothing solid between it and the eye, and from 30 m on the frame on the
    /// ground is in the view too.
    /// </summary>
    [Playthrough("jobs_cargo")]
    static void TheSouthCityBayShowsFromDownTheRoad(Player player) => player.BayShowsFromDownTheRoad(0, 0);

    /// <summary>Yashkino's first bay, round the café by the road, the same way.</summary>
    [Playthrough("jobs_cargo")]
    static void YashkinosBayShowsFromDownTheRoad(Player player) => player.BayShowsFromDownTheRoad(3, 0);

    static void BayShowsFromDownTheRoad(this Player player, int place, int point)
    {
        player.Set(Keys.WeatherHour, 12).Set(Keys.LicenceA, 2).Set(Keys.PlayerLevel, 6);
        player.HaulTo(place, point);
        var bay = Places.CargoDropOffs[place][point];
        var roads = RoadNetwork.Current!;
        var unseen = new List<string>();
        foreach (int hour in new[] { 12, 21 })
        {
            if (HLX_Sky.Instance is { } sky)
                sky.Cycle.Hour = hour;
            foreach (float back in new[] { 100f, 60f, 30f })
            {
                // On the road's near lane that far back, pointing along the road to the bay.
                var behind = roads.NearestRoad(bay.Position - MathX.Forward(bay.Rotation) * back)!.Value;
                var side = Vector3.Cross(Vector3.UnitY, MathX.Forward(bay.Rotation)) * (behind.Edge.Width / 4);
                var lane = behind.Point + side;
                float yaw = MathX.Yaw(bay.Position - lane);
                player.PlaceCar(lane.X, lane.Z, yaw).WaitSeconds(0.5f).Shot($"from-{back:0}-at-{hour}");
                var eye = Camera.Main!;
                var screen = new Vector2(Screen.Width, Screen.Height);
                bool InView(Vector3 p)
                {
                    var s = eye.WorldToScreen(p, screen);
                    var look = p - eye.Node.Position;
                    return s.Z > 0
                        && s.X > 0
                        && s.X < screen.X
                        && s.Y > 0
                        && s.Y < screen.Y
                        && !Physics.Raycast(eye.Node.Position, Vector3.Normalize(look), out _, look.Length() - 0.5f, Solid, true);
                }
                if (!Enumerable.Range(1, 20).Any(h => InView(bay.Position + new Vector3(0, h * 2f, 0))))
                    unseen.Add($"the beacon from {back} m at {hour}:00");
                if (back <= 30f && !InView(bay.Position + new Vector3(0, UnloadingZone.PaintLift, 0)))
                    unseen.Add($"the frame from {back} m at {hour}:00");
            }
        }
        player.Expect(unseen.Count == 0, "the bay shows from down the road:\n" + string.Join("\n", unseen));
    }

    /// <summary>
    /// Every drop-off's zone, laid out as a haul lays it: its paint lies on the ground all along its strokes, over the
    /// kerb, verge and camber, neither sunk under it nor floating over it.
    /// </summary>
    [Playthrough("jobs_cargo")]
    static void EveryBaysPaintLiesOnItsGround(Player player)
    {
        player.LaunchAt(MainScene.Name).WaitSeconds(1);
        var ld = Scenes.FindOfType<LIDERGRUZ_MANAGER>()!;
        var off = new List<string>();
        foreach (var point in ld.Gruz_Point_DIST_CHECK.SelectMany(l => l))
        {
            var zone = UnloadingZone.Make();
            zone.SetParent(point, false);
            player.Frames(2);
            var frame = zone.FindChild("Frame") ?? throw new PlaythroughFailure($"No frame painted at {point.Name}.");
            var paint = frame.GetComponent<MeshRenderer>()!.Mesh!.Data.Positions;
            int sunk = 0,
                floating = 0;
            foreach (var local in paint)
            {
                var at = frame.TransformPoint(local);
                if (!Physics.Raycast(at + Vector3.UnitY * 2f, -Vector3.UnitY, out var hit, 4f, Solid, true))
                    continue;
                float over = at.Y - hit.Point.Y;
                if (over < 0.01f)
                    sunk++;
                else if (over > 0.15f)
                    floating++;
            }
            if (sunk + floating > 0)
                off.Add($"{point.Name} at {point.Position}: {sunk} of {paint.Length} corners under the ground, {floating} over it");
            zone.Destroy();
        }
        player.Expect(off.Count == 0, "the bays' paint lies on the ground:\n" + string.Join("\n", off));
    }

    /// <summary>
    /// Every drop-off's approach, the last 60 m of its road, leaves a rig's width on either verge: none of what is set
    /// down at the kerbs, the bus shelters and the parked cars, stands within 2.5 m of the road's edges, where a rig
    /// that drifts as it slows runs. Posts (lamps, signs, poles) and the houses stand by it as by any road.
    /// </summary>
    [Playthrough("jobs_cargo")]
    static void EveryBaysApproachLeavesARigsWidth(Player player)
    {
        player.LaunchAt(MainScene.Name).WaitSeconds(1);
        var roads = RoadNetwork.Current!;
        var inTheWay = new List<string>();
        for (int p = 0; p < Places.CargoDropOffs.Length; p++)
        for (int i = 0; i < Places.CargoDropOffs[p].Length; i++)
        {
            var bay = Places.CargoDropOffs[p][i];
            var forward = MathX.Forward(bay.Rotation);
            var right = Vector3.Cross(Vector3.UnitY, forward);
            var road = roads.NearestRoad(bay.Position)!.Value.Edge;
            for (float back = 0; back <= 60f; back += 2f)
            {
                // Along the bay's own road; where it meets another, the crossing road's verges are that road's.
                if (roads.NearestRoad(bay.Position - forward * back) is not { } r || r.Edge != road)
                    continue;
                foreach (float side in new[] { -1f, 1f })
                {
                    var verge = r.Point + right * side * (r.Edge.Width / 2 + RigWidth / 2) + Vector3.UnitY * 1.3f;
                    foreach (var c in Physics.OverlapSphere(verge, RigWidth / 2, Solid, true))
                        if (c.Node.Name is "Bus shelter" or "Parked car")
                            inTheWay.Add($"drop-off {p} {i}: {c.Node.Name} ({c.Node.Parent?.Name}) at {c.Node.Position}, {back:0} m back");
                }
            }
        }
        player.Expect(inTheWay.Count == 0, "the bays' approaches are clear:\n" + string.Join("\n", inTheWay.Distinct()));
    }

    /// <summary>How wide a car with its trailer runs, metres.</summary>
    const float RigWidth = 2.5f;
}
