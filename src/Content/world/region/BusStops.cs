using System.Numerics;
using VezRanger.Content.Kit.Models;
using VezRanger.Engine;
using VezRanger.Game;

namespace VezRanger.Content.World.Region;

/// <summary>Bus shelters: one on the main road of every village, and a few along the towns' streets.</summary>
public static class BusStops
{
    static readonly Vector3 Footprint = new(4.4f, 2.7f, 2.1f);

    /// <summary>How far a shelter keeps from a site's entrance, where the walker comes and goes, metres.</summary>
    const float EntranceClearance = 8f;

    /// <summary>Puts the shelters into the layout beside the roads, their open fronts towards them.</summary>
    public static void Place(SiteLayout layout)
    {
        var taken = new List<Vector2>();
        foreach (var s in OpenWorld.Settlements)
        {
            int wanted = s.Kind switch
            {
                SettlementKind.Town => 3,
                SettlementKind.Village => 1,
                _ => 0,
            };
            // Candidates along every road inside the settlement, the nearest to its middle first.
            var spots =
                from e in OpenWorld.Roads.Network.Edges
                from i in Enumerable.Range(1, Math.Max(0, e.Centre.Count - 2))
                let c = new Vector2(e.Centre[i].X, e.Centre[i].Z)
                let d = Vector2.Distance(c, s.Centre)
                where d < s.Radius * 0.8f
                orderby d
                select (e, i, c);
            foreach (var (e, i, c) in spots)
            {
                if (wanted == 0)
                    break;
                if (taken.Any(t => Vector2.Distance(t, c) < 90f) || JobsCargo.CargoSites.OnARigsWay(c))
                    continue;
                var dir = e.Centre[i + 1] - e.Centre[i - 1];
                var fwd = Vector2.Normalize(new Vector2(dir.X, dir.Z));
                var right = new Vector2(fwd.Y, -fwd.X);
                var at = c + right * (e.Width / 2f + 1.2f + Footprint.Z / 2f);
                if (Places.Sites.All.Any(site => Vector2.Distance(MathX.Planar(site.Pose.Position), at) < EntranceClearance))
                    continue;
                var face = -right;
                float yaw = MathF.Atan2(face.X, face.Y) * MathX.Rad2Deg;
                if (!layout.Place("Bus shelter", at, yaw, Footprint, Furniture.BusShelter, 0.3f, e.Width / 2f + 0.8f))
                    continue;
                taken.Add(c);
                wanted--;
            }
        }
    }
}
