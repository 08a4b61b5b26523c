using System.Numerics;
using VezRanger.Content.World.Region;
using VezRanger.Engine;
using VezRanger.Game.World;

namespace VezRanger.Content.World.Life;

/// <summary>The stretches of country road that run between trees on both sides, where the branches hang low over the car.</summary>
public static class ForestRoads
{
    /// <summary>Metres between the stretches' middles, and each stretch's length.</summary>
    const float Spacing = 30f,
        Length = 26f;

    /// <summary>How near the carriageway's edge the woods come, on each side, for their branches to reach over it.</summary>
    const float Reach = 8f;

    public static void Build(Scene scene)
    {
        var root = scene.CreateNode("_FOREST_ROADS");
        int n = 0;
        foreach (var v in Stretches())
        {
            var (centre, forward, width) = (v.Centre, v.Forward, v.Edge.Width);
            var at = new Vector3(centre.X, OpenWorld.Field.SampleHeight(centre.X, centre.Y), centre.Y);
            float yaw = MathF.Atan2(forward.X, forward.Y) * MathX.Rad2Deg;
            var branches = root.AddChild("Low branches " + n++, at, MathX.Euler(0, yaw, 0));
            branches.AddComponent(
                new BoxCollider
                {
                    Size = new Vector3(width + 2f, 5f, Length),
                    Center = new Vector3(0, 2f, 0),
                    IsTrigger = true,
                }
            );
            branches.AddComponent<VIS2>();
        }
    }

    /// <summary>The middles of the wooded stretches of the country roads outside the settlements.</summary>
    public static IEnumerable<Verge> Stretches()
    {
        foreach (var v in Verges.Along(Verges.CountryRoad, Spacing, 0f, Spacing / 2, room: 0f))
        {
            if (Verges.InSettlement(v.Centre, 30f))
                continue;
            var across = new Vector2(v.Forward.Y, -v.Forward.X) * (v.Edge.Width / 2 + Reach / 2);
            if (OpenWorld.NearTree(v.Centre + across, Reach) && OpenWorld.NearTree(v.Centre - across, Reach))
                yield return v;
        }
    }
}
