using VezRanger.Content.Dev;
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
}
