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
        ("south-city", new(610f, -60f), new(520f, 14f, -100f)),
        ("primorsk", new(1150f, 960f), new(1200f, 14f, 1040f)),
        ("zhukovo", new(1110f, -45f), new(1170f, 12f, -90f)),
        ("kamenka", new(380f, 130f), new(310f, 9f, 160f)),
        ("karkino", new(-20f, 1110f), new(-100f, 10f, 1135f)),
        ("swamp", new(200f, 40f), new(125f, 0f, 35f)),
        ("lake", new(735f, 178f), new(800f, 2f, 250f)),
        ("river-bridge", new(1100f, 660f), new(1120f, 4f, 745f)),
        ("railway-crossing", new(672f, 350f), new(690f, 6f, 380f)),
        ("forest-road", new(-132f, 20f), new(-128f, 8f, 150f)),
        ("sea-port", new(1190f, 1120f), new(1300f, 0f, 1160f)),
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
        WorldEnvironment.FogDensity = 0.0004f;
        cam.Node.Position = new Vector3(560f, 620f, -560f);
        cam.Node.LookAt(new Vector3(560f, 0f, 520f));
        player.Frames(2).Shot("from-above");
    }
}
