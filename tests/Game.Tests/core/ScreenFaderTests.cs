/*
 * Times the fades of ScreenFader by running frames and reading its state and the overlay's alpha.
 * RS reveals the picture from black and RST2 fades to black; the tests measure both in game
 * seconds, except the reveal during a pause, which must advance on real time. Fader builds a
 * switched-off fader with its own black image, in the test's scene or in a given one.
 */
using VezRanger.Engine;
using VezRanger.Engine.UI;
using VezRanger.Game.Core;

namespace VezRanger.Game.Tests.Core;

[Collection("game")]
public sealed class ScreenFaderTests : GameFixture
{
    ScreenFader Fader(bool first = false, Scene? scene = null)
    {
        var n = (scene ?? Scene).CreateNode("Camera");
        return n.AddComponent(
            new ScreenFader
            {
                Overlay = n.AddChild("Black").AddComponent<Image>(),
                Enabled = false,
                FIRST = first,
            }
        );
    }

    /// <summary>Runs frames until the fader has finished its fade, and returns the game seconds it took.</summary>
    static float GameSecondsUntil(Func<bool> done)
    {
        double start = Time.Now;
        // The limit of 6000 frames turns a fade that never ends into a failed range check in the
        // caller instead of a test that hangs.
        for (int i = 0; i < 6000 && !done(); i++)
            Frames(1);
        return (float)(Time.Now - start);
    }

    [Fact]
    public void ARevealRunsFromBlackAtOnePointEightTimesItsSpeedAndEndsInTheMainScene()
    {
        Time.Scale = 1;
        Scenes.Register(new SceneDefinition("MAIN TEST", 2, _ => { }));
        var f = Fader(scene: Scenes.LoadAdditiveNow("MAIN TEST"));
        f.RS();
        Assert.Equal(1f, f.Overlay.Color.A);
        // 1.8 times 1.25. At 2.25 a second the way from 1 to 0 takes about 0.44 seconds, the
        // middle of the range below.
        Assert.Equal(2.25f, f.fadeSpeed, 4);
        float took = GameSecondsUntil(() => f.fadeState == ScreenFader.FadeState.OutEnd);
        Assert.InRange(took, 1 / 2.25f - 0.05f, 1 / 2.25f + 0.05f);
        Frames(2);
        Assert.False(f.Enabled);
        Assert.Equal(0f, f.Overlay.Color.A);
    }

    [Fact]
    public void ARevealDuringThePauseRunsOnRealTime()
    {
        Time.Scale = TimeScales.Frozen;
        var f = Fader();
        f.RS();
        // A little more than the 0.44 seconds a reveal needs.
        RealSeconds(0.6f);
        Assert.Equal(0f, f.Overlay.Color.A);
    }

    [Fact]
    public void DeathFadesToBlackFromClearWithoutTheBoost()
    {
        Time.Scale = 1;
        var f = Fader();
        f.Enabled = true;
        f.RST2();
        // Starts clear at the plain speed of 1, so the fade takes about one second.
        Assert.Equal((0f, 1f, ScreenFader.FadeState.In), (f.fadeBalance, f.fadeSpeed, f.fadeState));
        float took = GameSecondsUntil(() => f.fadeState == ScreenFader.FadeState.InEnd);
        Assert.InRange(took, 0.95f, 1.1f);
        Assert.Equal(1f, f.Overlay.Color.A);
    }

    [Fact]
    public void TheFirstRevealHoldsBlackLonger()
    {
        Time.Scale = 1;
        var f = Fader(first: true);
        f.RS();
        Assert.Equal(2f, f.fromInDelay);
        // The delay of 2 runs down at the fade speed: 2 / 2.25 is about 0.89 seconds of black, so
        // at 0.8 nothing has changed yet. With 0.44 for the reveal the total is about 1.33.
        Frames((int)(0.8f * Time.LogicRate));
        Assert.Equal(1f, f.Overlay.Color.A);
        float took = 0.8f + GameSecondsUntil(() => f.Overlay.Color.A == 0);
        Assert.InRange(took, 1.28f, 1.4f);
    }
}
