using System.Runtime.CompilerServices;
using VezRanger.Content.Dev;
using VezRanger.Content.Vehicle;
using VezRanger.Desktop;
using VezRanger.Engine;
using VezRanger.Engine.UI;
using VezRanger.Game.World;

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

    /// <summary>Dragging the time slider to its left end slows the world to its slowest pace; back to the right, to normal.</summary>
    [Playthrough("render")]
    static void TheTimeSliderSlowsTheWorld(Player player)
    {
        player
            .Arrange(
                "the render showcase in rain",
                () =>
                {
                    RenderShowcase.Register();
                    RenderShowcase.StartHour = RenderShowcase.Hour.Rain;
                }
            )
            .LaunchAt(RenderShowcase.SceneName)
            .WaitSeconds(0.5f);
        var slider = Scenes.FindAllOfType<Slider>().Single();
        var track = slider.Node.GetComponent<UiRect>()!.ScreenRect;
        player.Expect(Time.Scale == 1f, $"the showcase runs at normal pace ({Time.Scale})");
        player.Drag(new(track.Right - 4, track.Center.Y), new(track.X - 40, track.Center.Y)).Frames(2);
        player.Expect(Time.Scale == RainGUI.Slowest, $"at the slider's left end the world runs at its slowest ({Time.Scale})");
        player.WaitSeconds(0.5f).Shot("time-slider-slowest");
        player.Drag(new(track.X + 2, track.Center.Y), new(track.Center.X, track.Center.Y)).Frames(2);
        player.Expect(
            MathF.Abs(Time.Scale - (RainGUI.Slowest + RainGUI.Fastest) / 2) < 0.05f,
            $"in the slider's middle the world runs at about half pace ({Time.Scale})"
        );
    }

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

    /// <summary>
    /// A picture that no screen shows stays clear however many frames go by; the frame in which an image first shows
    /// it draws it before the interface does, so that the card never appears empty.
    /// </summary>
    [Playthrough("render", InWindowInCi = true)]
    static void APictureIsDrawnWhenAScreenFirstShowsIt(Player player)
    {
        player.Arrange("the render showcase", RenderShowcase.Register).LaunchAt(RenderShowcase.SceneName).WaitSeconds(0.2f);
        var picture = Pictures.Of(TrailerModels.ShowModel(0), 64);
        int version = picture.Version;
        var card = Content.Kit.UI.Widgets.Box(Content.Kit.UI.Widgets.Canvas(Scenes.Active!, "Card"), "Picture");
        card.GetComponent<UiRect>()!.Size = new(64, 64);
        var image = card.AddComponent<Image>();
        card.SetActive(false);
        image.Texture = picture;
        DrawnFrames(player, 3);
        player.Expect(picture.Version == version, "a picture that nothing shows isn't drawn");
        card.SetActive(true);
        DrawnFrames(player, 1);
        if (Screen.HasWindow)
            player.Expect(
                picture.Version > version && picture.Data.Rgba.Any(b => b != 0),
                "the first frame that shows the picture draws the model into it"
            );
    }

    static void DrawnFrames(Player player, int count)
    {
        for (int i = 0; i < count; i++)
        {
            player.Frames(1);
            if (Screen.HasWindow)
                DesktopHost.DrawFrame();
        }
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    static WeakReference<Node> Pictured()
    {
        var model = TrailerModels.ShowModel(0);
        Pictures.Of(model, 64);
        return new(model);
    }
}
