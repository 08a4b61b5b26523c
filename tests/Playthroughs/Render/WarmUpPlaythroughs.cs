using VezRanger.Content;
using VezRanger.Desktop;

namespace VezRanger.Playthroughs.Render;

/// <summary>
/// The menu and the world's first view draw only shader variants that the renderer knows to make ahead, on workers,
/// while the window opens and the world is built: one it doesn't know is made at its first draw, which on a software
/// device holds that frame for a quarter of a second.
/// </summary>
static class WarmUpPlaythroughs
{
    [Playthrough("render", InWindowInCi = true)]
    static void TheMenuDrawsOnlyVariantsMadeAhead(Player player) => FirstFrames(player.Launch(), "the menu");

    [Playthrough("render", InWindowInCi = true)]
    static void TheWorldsFirstViewDrawsOnlyVariantsMadeAhead(Player player) =>
        FirstFrames(player.LaunchAt(MainScene.Name), "the world's first view");

    static void FirstFrames(Player player, string what)
    {
        if (!player.InWindow)
            return;
        for (int i = 0; i < 3; i++)
        {
            player.Frames(1);
            DesktopHost.DrawFrame();
        }
        var unlisted = SceneRenderer.Current!.DrawnUnlisted;
        player.Expect(
            unlisted.Count == 0,
            $"{what} to draw only variants made ahead (not: {string.Join("; ", unlisted.Select(u => (u.Shadow ? "shadow " : "") + u.Variant))})"
        );
    }
}
