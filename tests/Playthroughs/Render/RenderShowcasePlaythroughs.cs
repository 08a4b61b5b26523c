using System.Runtime.CompilerServices;
using VezRanger.Content.Dev;
using VezRanger.Content.Vehicle;
using VezRanger.Desktop;
using VezRanger.Engine;

namespace VezRanger.Playthroughs.Render;

/// <summary>The renderer's showcase at each hour, with a picture and the draw budget checked.</summary>
static class RenderShowcasePlaythroughs
{
    static void AtHour(Player player, RenderShowcase.Hour hour)
    {
        player
            .Arrange(
                $"the render showcase at {hour}",
                () =>
                {
                    RenderShowcase.Register();
                    RenderShowcase.StartHour = hour;
                }
            )
            .LaunchAt(RenderShowcase.SceneName)
            .WaitSeconds(0.5f)
            .Shot("showcase-" + hour.ToString().ToLowerInvariant());
        if (Screen.HasWindow)
            player.Expect(
                SceneRenderer.Stats.MainViewDrawCalls is > 0 and <= 400 && SceneRenderer.Stats.MainViewTriangles <= 300_000,
                $"the view keeps to the draw budget ({SceneRenderer.Stats.MainViewDrawCalls} draws, {SceneRenderer.Stats.MainViewTriangles} triangles)"
            );
    }

    [Playthrough("render")]
    static void TheShowcaseAtNoon(Player player) => AtHour(player, RenderShowcase.Hour.Noon);

    [Playthrough("render")]
    static void TheShowcaseAtDusk(Player player) => AtHour(player, RenderShowcase.Hour.Dusk);

    [Playthrough("render")]
    static void TheShowcaseAtNight(Player player) => AtHour(player, RenderShowcase.Hour.Night);

    [Playthrough("render")]
    static void TheShowcaseInRain(Player player) => AtHour(player, RenderShowcase.Hour.Rain);

    /// <summary>
    /// A model made only to be pictured for a screen, as the trailer market's cards are at each load, goes once its
    /// picture is drawn, rather than piling up with every trip between the menu and the world.
    /// </summary>
    [Playthrough("render", InWindowInCi = true)]
    static void APictureDoesNotKeepItsModel(Player player)
    {
        player.Arrange("the render showcase", RenderShowcase.Register).LaunchAt(RenderShowcase.SceneName).WaitSeconds(0.2f);
        var model = Pictured();
        // the picture is drawn with the next drawn frame
        player.Frames(1);
        if (Screen.HasWindow)
            DesktopHost.DrawFrame();
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        player.Expect(!model.TryGetTarget(out _), "a trailer pictured for a card is let go once nothing else holds it");
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    static WeakReference<Node> Pictured()
    {
        var model = TrailerModels.ShowModel(0);
        Pictures.Of(model, 64);
        return new(model);
    }
}
