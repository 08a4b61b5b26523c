using System.Numerics;
using SkiaSharp;
using VezRanger.Content.Kit;
using VezRanger.Desktop;
using VezRanger.Engine;
using VezRanger.Game.World;
using static VezRanger.Playthroughs.Region.RegionViews;
using Land = VezRanger.Content.World.Region.OpenWorld;

namespace VezRanger.Playthroughs.Render;

/// <summary>
/// The sun's shadows of what stands still are drawn once and kept while the view stays over their ground; what moves
/// casts its shadow anew each frame, and a thing that stood and then moves takes its shadow along at once. Casters of
/// one mesh go into the map in one draw, each at its own place.
/// </summary>
static class ShadowPlaythroughs
{
    [Playthrough("render", InWindowInCi = true)]
    static void AShedThatStoodAndMovesTakesItsShadowAlong(Player player)
    {
        var cam = OpenWorld(player, out _);
        SetLight(Hour.Noon);
        // the sun held where it is, so that only the shed's move can call for the standing shadows again
        HLX_Sky.Instance!.GetComponent<HLX_Time>()!.ProgressTime = false;
        // a stretch of the road out by the fields, open to the sky
        var spot = new Vector2(985f, 500f);
        var ground = new Vector3(spot.X, Land.Field.SampleHeight(spot.X, spot.Y), spot.Y);
        var shed = Scenes
            .Active!.CreateNode("Shadow shed")
            .AddPart("Roof", new MeshBuilder().Paint(Palette.RoofTinRed).Box(new(0, 0, 0), new(3f, 0.3f, 3f)).ToMesh("shed roof"));
        shed.Position = ground + new Vector3(0, 5f, 0);
        cam.Node.Position = ground + new Vector3(2f, 11f, -6f);
        cam.Node.LookAt(ground + new Vector3(2f, 0, 0));
        if (!player.InWindow)
            return;
        StandAndDrawAgain(player, cam);
        player.DrawnFrames(1);
        var renderer = SceneRenderer.Current!;
        int redraws = renderer.StandingShadowRedraws;
        player.DrawnFrames(10);
        player.Shot("standing").Expect(renderer.StandingShadowRedraws == redraws, "the standing shadows to be kept while nothing moves");
        shed.Position += new Vector3(4f, 0, 0);
        player.Shot("moved").Expect(renderer.StandingShadowRedraws == redraws + 1, "the standing shadows drawn again as the shed moved");
    }

    [Playthrough("render", InWindowInCi = true)]
    static void RoofsOfOneMeshCastTheirShadowsInOneDrawEachWhereItStands(Player player)
    {
        var cam = OpenWorld(player, out _);
        // an afternoon's sun, whose shadows fall clear of what casts them
        var sky = HLX_Sky.Instance!;
        sky.Cycle.Hour = 15.5f;
        sky.UpdateCelestials();
        sky.GetComponent<HLX_Time>()!.ProgressTime = false;
        // a pale deck well above the village's roofs, which nothing else shades, and the roofs over it
        var spot = new Vector2(985f, 500f);
        float groundY = Land.Field.SampleHeight(spot.X, spot.Y) + 12f;
        var travel = Vector3.Normalize(WorldEnvironment.SunDirection);
        var away = Vector3.Normalize(travel with { Y = 0 });
        var across = Vector3.Cross(Vector3.UnitY, away);
        var ground = new Vector3(spot.X, groundY, spot.Y);
        var deck = new MeshBuilder().Paint(Palette.Sand).Box(new(0, -0.1f, 0), new(30f, 0.2f, 30f)).ToMesh("shadow deck");
        Scenes.Active!.CreateNode("Shadow deck").AddPart("Deck", deck).Position = ground + away * 3f;
        var roof = new MeshBuilder().Paint(Palette.RoofTinRed).Box(new(0, 0, 0), new(3f, 0.3f, 3f)).ToMesh("batched roof");
        // a row of roofs on no posts, and one high up towards the sun, out of the view, whose shadow falls in it
        Vector3 ShadowOf(Vector3 c) => c + travel * ((c.Y - groundY) / -travel.Y);
        Vector3 Caster(Vector3 shadow, float height) => shadow - travel * (height / -travel.Y);
        var row = new List<Vector3>();
        for (int i = 0; i < 4; i++)
            row.Add(Caster(ground + across * ((i - 1.5f) * 5f), 4f));
        row.Add(Caster(ground + away * 4f, 30f));
        foreach (var at in row)
            Scenes.Active!.CreateNode("Batched roof").AddPart("Roof", roof).Position = at;
        // from the side the shadows fall to, so that no roof stands between the eye and its shadow, and near enough
        // for the view's shadows to reach them
        cam.Node.Position = ground + away * 9f + new Vector3(0, 10f, 0);
        cam.Node.LookAt(ground + away * 1.5f);
        if (!player.InWindow)
            return;
        StandAndDrawAgain(player, cam);
        RenderStats.TimeDraws = true;
        SceneRenderer.Stats.ShadowDraws.Clear();
        player.DrawnFrames(1);
        RenderStats.TimeDraws = false;
        var (draws, triangles) = SceneRenderer.Stats.ShadowDraws.GetValueOrDefault("batched roof");
        int each = roof.Data.TriangleCount;
        player.Expect(
            draws == 1 && triangles == 5 * each,
            $"the five roofs cast in one draw of all their triangles ({draws} draws, {triangles} triangles)"
        );

        string file = Path.Combine(Path.GetTempPath(), $"vez-batched-shadows-{Environment.ProcessId}.png");
        player.Shot("roofs");
        DesktopHost.DrawFrame(file);
        using var picture = SKBitmap.Decode(file);
        File.Delete(file);
        var size = new Vector2(picture.Width, picture.Height);
        var high = cam.WorldToScreen(row[^1], size);
        player.Expect(
            high.Z < 0 || high.X < 0 || high.Y < 0 || high.X > size.X || high.Y > size.Y,
            "the high roof to stand out of the view"
        );
        float Light(Vector3 world)
        {
            var p = cam.WorldToScreen(world, size);
            float sum = 0;
            for (int dy = -2; dy <= 2; dy++)
            for (int dx = -2; dx <= 2; dx++)
            {
                var c = picture.GetPixel((int)p.X + dx, (int)p.Y + dy);
                sum += c.Red + c.Green + c.Blue;
            }
            return sum / 25f;
        }
        foreach (var at in row)
        {
            var shadow = ShadowOf(at);
            float inShadow = Light(shadow),
                beside = Light(shadow + across * 2.5f),
                before = Light(shadow - across * 2.5f);
            player.Expect(
                inShadow < 0.75f * MathF.Min(beside, before),
                $"the shadow of the roof at ({at.X:0}, {at.Y:0}, {at.Z:0}) falls under it ({inShadow:0} beside {before:0} and {beside:0})"
            );
        }
    }

    /// <summary>
    /// Long enough for what was placed to count as standing, then a view that leaves its ground and comes back, so
    /// that the next frame draws the standing shadows again with it among them.
    /// </summary>
    static void StandAndDrawAgain(Player player, Camera cam)
    {
        player.DrawnFrames(70);
        cam.Node.Position += new Vector3(120f, 0, 0);
        player.DrawnFrames(1);
        cam.Node.Position -= new Vector3(120f, 0, 0);
    }
}
