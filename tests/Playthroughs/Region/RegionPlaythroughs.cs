using System.Numerics;
using VezRanger.Engine;
using VezRanger.Game;
using static VezRanger.Playthroughs.Region.RegionViews;

namespace VezRanger.Playthroughs.Region;

static class RegionPlaythroughs
{
    /// <summary>What the pictures look at: from where on the ground, towards which point.</summary>
    static readonly (string Name, Vector2 From, Vector3 At)[] Views =
    [
        ("south-city", new(600f, -40f), new(500f, 12f, -100f)),
        ("country", new(700f, 120f), new(820f, 10f, 260f)),
    ];

    [Playthrough("region", InWindowInCi = false)]
    static void PicturesOfTheRegion(Player player)
    {
        var cam = OpenWorld(player);
        foreach (var (name, from, at) in Views)
        foreach (var light in Enum.GetValues<Hour>())
        {
            SetLight(light);
            LookFromGround(cam, from, at);
            player.Frames(2).Shot($"{name}-{light}");
        }
        SetLight(Hour.Noon);
        cam.Node.Position = new Vector3(560f, 520f, -520f);
        cam.Node.LookAt(new Vector3(560f, 0f, 520f));
        player.Frames(2).Shot("from-above");
    }
}
