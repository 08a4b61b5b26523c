using System.Numerics;
using VezRanger.Content.World.Region;
using VezRanger.Engine;
using VezRanger.Game;
using VezRanger.Game.World;

namespace VezRanger.Content.World.Life;

/// <summary>A spot beside a road: where it is on the ground, the road's direction there and the side it lies on.</summary>
public readonly record struct Verge(Vector3 At, Vector2 Forward, float Side, RoadEdge Edge, Vector2 Centre)
{
    /// <summary>The heading in degrees that looks along the road.</summary>
    public float AlongYaw => MathF.Atan2(Forward.X, Forward.Y) * MathX.Rad2Deg;

    /// <summary>The heading in degrees that looks across at the road.</summary>
    public float FacingRoadYaw => AlongYaw + (Side > 0 ? -90f : 90f);
}

/// <summary>Spots along the region's roads, every so many metres, clear of the fixed points, buildings, water and rails.</summary>
public static class Verges
{
    /// <summary>
    /// A spot every <paramref name="spacing"/> metres (after <paramref name="start"/>) on the roads that
    /// <paramref name="roads"/> accepts, <paramref name="offset"/> metres beyond the carriageway, on sides that
    /// alternate; spots that aren't clear are skipped and the next centre point tried.
    /// </summary>
    public static IEnumerable<Verge> Along(Func<RoadEdge, bool> roads, float spacing, float offset, float start = 20f, float room = 2.5f)
    {
        int n = 0;
        foreach (var e in OpenWorld.Roads.Network.Edges)
        {
            if (!roads(e))
                continue;
            float along = spacing - start;
            for (int i = 1; i < e.Centre.Count - 1; i++)
            {
                along += Vector3.Distance(e.Centre[i - 1], e.Centre[i]);
                if (along < spacing)
                    continue;
                var dir = e.Centre[i + 1] - e.Centre[i - 1];
                var fwd = Vector2.Normalize(new Vector2(dir.X, dir.Z));
                var right = new Vector2(fwd.Y, -fwd.X);
                float side = n % 2 == 0 ? 1f : -1f;
                var c = new Vector2(e.Centre[i].X, e.Centre[i].Z);
                var at = c + right * side * (e.Width / 2f + offset);
                if (!Clear(at, room))
                    continue;
                along = 0;
                n++;
                yield return new Verge(new Vector3(at.X, OpenWorld.Field.SampleHeight(at.X, at.Y) - 0.03f, at.Y), fwd, side, e, c);
            }
        }
    }

    /// <summary>Clear of the fixed points, buildings, forecourts, water and rails, on the land.</summary>
    public static bool Clear(Vector2 at, float room = 2.5f) =>
        OpenWorld.Field.Contains(at.X, at.Y)
        && !OpenWorld.NearPlace(at, room + 3.5f)
        && !OpenWorld.NearLot(at, room)
        && !Forecourts.Covers(at, room)
        && OpenWorld.River(at.X, at.Y) > 4f
        && OpenWorld.Lake(at.X, at.Y) > 4f
        && OpenWorld.RailwayDistance(at.X, at.Y) > 10f
        && OpenWorld.Field.SampleHeight(at.X, at.Y) > Places.Water.Level + 0.5f;

    /// <summary>
    /// Whether a body of the given half width and half length, set along the road at a spot, keeps all four corners
    /// clear of every carriageway, so that a driver keeping to a lane of any road (the one beside it, or another
    /// that meets it at a junction or a bend) passes it by.
    /// </summary>
    public static bool ClearOfCarriageways(Verge v, float halfWidth, float halfLength, float margin = 0.3f)
    {
        var right = new Vector2(v.Forward.Y, -v.Forward.X);
        var centre = new Vector2(v.At.X, v.At.Z);
        for (int corner = 0; corner < 4; corner++)
        {
            var p = centre + v.Forward * (corner < 2 ? halfLength : -halfLength) + right * (corner % 2 == 0 ? halfWidth : -halfWidth);
            if (OpenWorld.NearCarriageway(p, margin))
                return false;
        }
        return true;
    }

    /// <summary>Whether a point lies inside a settlement (or <paramref name="margin"/> beyond its edge).</summary>
    public static bool InSettlement(Vector2 at, float margin = 0f) =>
        OpenWorld.Settlements.Any(s => Vector2.Distance(s.Centre, at) < s.Radius + margin);

    public static bool CountryRoad(RoadEdge e) => e.Speed != SpeedClass.Street;

    /// <summary>Hangs a made node under <paramref name="parent"/> at a spot in the world, turned to a heading.</summary>
    public static Node Put(Node parent, Node node, Vector3 at, float yaw)
    {
        // Posed before it joins the scene, so that its bodies wake where they stand rather than all at the origin.
        node.LocalPosition = parent.InverseTransformPoint(at);
        node.LocalRotation = Quaternion.Concatenate(MathX.Euler(0, yaw, 0), Quaternion.Inverse(parent.Rotation));
        node.SetParent(parent, false);
        return node;
    }
}
