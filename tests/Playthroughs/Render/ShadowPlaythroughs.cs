using System.Numerics;
using VezRanger.Content.Kit;
using VezRanger.Desktop;
using VezRanger.Engine;
using VezRanger.Game.World;
using static VezRanger.Playthroughs.Region.RegionViews;
using Land = VezRanger.Content.World.Region.OpenWorld;

namespace VezRanger.Playthroughs.Render;

/// <summary>
/// The sun's shadows of what stands still are drawn once and kept while the view stays over their ground; what moves
/// casts its shadow anew each frame, and a thing that stood and then moves takes its shadow along at once.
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
        // long enough for the shed to count as standing, then a view that leaves its ground and comes back, which
        // draws the standing shadows again with the shed among them
        player.DrawnFrames(70);
        cam.Node.Position += new Vector3(120f, 0, 0);
        player.DrawnFrames(1);
        cam.Node.Position -= new Vector3(120f, 0, 0);
        player.DrawnFrames(1);
        var renderer = SceneRenderer.Current!;
        int redraws = renderer.StandingShadowRedraws;
        player.DrawnFrames(10);
        player.Shot("standing").Expect(renderer.StandingShadowRedraws == redraws, "the standing shadows to be kept while nothing moves");
        shed.Position += new Vector3(4f, 0, 0);
        player.Shot("moved").Expect(renderer.StandingShadowRedraws == redraws + 1, "the standing shadows drawn again as the shed moved");
    }
}
