using System.Numerics;
using VezRanger.Content.World.Sky;
using VezRanger.Desktop;
using VezRanger.Engine;
using VezRanger.Game;
using VezRanger.Game.World;
using VezRanger.Playthroughs.Region;
using static VezRanger.Playthroughs.Region.RegionViews;
using Land = VezRanger.Content.World.Region.OpenWorld;

namespace VezRanger.Playthroughs.Render;

/// <summary>
/// Where water meets its shore and smoke the ground, a view that keeps its depth draws them fading into each other;
/// the same view without it draws the hard line they cut.
/// </summary>
static class SoftEdgePlaythroughs
{
    /// <summary>Each water's picture: a point out on it, and the way from there to the shore it looks at.</summary>
    static readonly (string Name, Vector2 Water, Vector2 Ashore)[] Shores =
    [
        ("lake-shore", Land.LakeCentre, new(0.2f, -1f)),
        ("swamp-edge", Land.SwampCentre, new(1f, 0.1f)),
        ("sea-shore", new(1400f, 1046f), new(-1f, 0f)),
        ("ford", Land.Ford, new(1f, 0.3f)),
    ];

    /// <summary>
    /// Puts the camera a few steps up the bank from where the ground first rises out of the water on the way ashore,
    /// looking back down at the waterline.
    /// </summary>
    static void LookAtShore(Camera cam, Vector2 water, Vector2 ashore)
    {
        var dir = Vector2.Normalize(ashore);
        var p = water;
        while (Ground(p) < Places.Water.Level + 0.05f)
            p += dir * 0.5f;
        var eye = p + dir * 3.5f;
        var at = p - dir * 4f;
        cam.Node.Position = new Vector3(eye.X, Ground(eye) + 1.7f, eye.Y);
        cam.Node.LookAt(new Vector3(at.X, Places.Water.Level, at.Y));
    }

    /// <summary>Looks at the smouldering heap from the first side with nothing in the way, over its smoke's drift.</summary>
    static void LookAtHeap(Camera cam, Node heap)
    {
        var at = heap.Position + new Vector3(0, 0.8f, 0);
        for (int i = 0; i < 8; i++)
        {
            float a = i * MathF.PI / 4f;
            var from = new Vector2(at.X, at.Z) + new Vector2(MathF.Cos(a), MathF.Sin(a)) * 11f;
            var eye = new Vector3(from.X, Ground(from) + 1.4f, from.Y);
            var to = at - eye;
            bool clear =
                !Physics.Raycast(eye, Vector3.Normalize(to), out var hit, to.Length(), ignoreTriggers: true)
                || hit.Distance > to.Length() - 3f;
            if (clear || i == 7)
            {
                cam.Node.Position = eye;
                cam.Node.LookAt(at + new Vector3(0, 1.2f, 0));
                return;
            }
        }
    }

    static float Ground(Vector2 p) => Terrain.At(p.X, p.Y)!.Field.SampleHeight(p.X, p.Y);

    [Playthrough("render", InWindowInCi = true)]
    static void WaterAndSmokeMeetTheGroundSoftly(Player player)
    {
        var cam = OpenWorld(player, out _);
        // the game's own cameras carry it, as this one now does
        cam.Node.AddComponent<CameraDepthTexture>();
        player.Frames(1).Expect(cam.DrawsDepthTexture, "the view keeps its depth once its component has run");
        var heap = Scenes.FindByName(NightFixtures.SawdustHeapName) ?? throw new PlaythroughFailure("The sawdust heap is missing.");
        var views = Shores.Append(("sawdust-smoke", new Vector2(heap.Position.X, heap.Position.Z), Vector2.Zero));
        foreach (var (name, water, ashore) in views)
        foreach (var hour in new[] { Hour.Noon, Hour.Dusk })
        {
            SetLight(hour);
            if (ashore == Vector2.Zero)
                LookAtHeap(cam, heap);
            else
                LookAtShore(cam, water, ashore);
            foreach (bool soft in new[] { false, true })
            {
                cam.DrawsDepthTexture = soft;
                player.Frames(soft ? 3 : 30).Shot($"{name}-{hour.ToString().ToLowerInvariant()}-{(soft ? "soft" : "hard")}");
                if (player.InWindow)
                    player.Expect(
                        SceneRenderer.DepthTextureOf(cam) != 0 == soft,
                        soft ? "the view that keeps its depth to have a depth texture" : "the view without it to keep none"
                    );
            }
        }
        // with neither water nor smoke in sight, nothing reads the view's depth and it isn't copied
        cam.Node.Position = heap.Position + new Vector3(0, 200f, 0);
        cam.Node.LookAt(cam.Node.Position + new Vector3(0, 10f, 1f));
        player.Frames(2).Shot("the-open-sky");
        if (player.InWindow)
            player.Expect(SceneRenderer.Current!.DepthCopies == 0, "a view of the sky to copy no depth");
        // a camera that no longer draws lets its texture go, and the walker's own eyes, which draw instead, keep one
        cam.Enabled = false;
        player.Frames(2).Shot("the-walkers-view");
        var eyes = Camera.Main;
        if (player.InWindow)
            player
                .Expect(SceneRenderer.DepthTextureOf(cam) == 0, "the switched-off view to hold no depth texture")
                .Expect(
                    eyes != null && eyes.Node.Name == "Main Camera" && SceneRenderer.DepthTextureOf(eyes) != 0,
                    "the walker's eyes to keep their depth"
                );
    }
}
