/*
 * Steps the loading screen frame by frame, from its fade-in over the filling bar to the start
 * button and the world's build. Loading registers two tiny scenes and wires a manager to bare
 * nodes, so a load is finished at once and the timing seen is the screen's own. CONT is the
 * player's click: it counts only when the bar is full, and the scene is built some frames after
 * it.
 */
using VezRanger.Engine;
using VezRanger.Engine.UI;
using VezRanger.Game.Boot;
using VezRanger.Game.Core;

namespace VezRanger.Game.Tests.Boot;

[Collection("game")]
public sealed class LoadingManagerTests : GameFixture
{
    /// <summary>
    /// One silent sample is enough, since the tests tell the clips apart by name.
    /// </summary>
    static readonly AudioClip Norm = new("norm", 1, 8000, [0f]);
    static readonly AudioClip Exp = new("exp", 1, 8000, [0f]);
    static readonly AudioClip Hunt = new("hunt", 1, 8000, [0f]);

    LOADING_MANAGER Loading()
    {
        foreach (var name in new[] { LOADING_MANAGER.MainScene, LOADING_MANAGER.ClimbingScene })
            Scenes.Register(new SceneDefinition(name, 2, s => s.CreateNode("World")));
        var n = Scene.CreateNode("Loading");
        Node Part(string name) => n.AddChild(name);
        // Held in a local because the manager needs this node twice, as the object to show and as
        // the owner of the CONT_ button.
        var start = Part("Start");
        return n.AddComponent(
            new LOADING_MANAGER
            {
                NORM_LOAD_SND = Norm,
                EXP_LOAD_SND = Exp,
                HUNT_LOAD_SND = Hunt,
                SOURCE = n.AddComponent<AudioSource>(),
                BLACK_ = Part("Black"),
                BLACK_2 = Part("Black 2"),
                Button_START = start,
                CONT_ = start.AddComponent<Button>(),
                LOADING_OBJ = Part("Loading"),
                WHEEL_OBJ = Part("Wheel"),
                WHEEL_OBJ2 = Part("Wheel 2"),
                progressBar = Part("Bar").AddComponent<Image>(),
                percentTxt = Part("Percent").AddComponent<Label>(),
                Screen = n.AddComponent<CanvasGroup>(),
                WORLD_SIGN = Part("World sign"),
            }
        );
    }

    [Fact]
    public void AnInstantLoadStillFillsTheBarAtItsCappedSpeedAndWaitsForTheStart()
    {
        Time.Scale = TimeScales.Running;
        var m = Loading();
        // A click before the bar is full must do nothing.
        m.CONT();
        Assert.False(m.PREPARE);
        double fadedIn = 0;
        float loudest = 0;
        // The limit of 2000 frames turns a bar that never fills into a failure below instead of an
        // endless loop.
        for (int i = 0; i < 2000 && !m.Button_START.ActiveSelf; i++)
        {
            Frames(1);
            loudest = MathF.Max(loudest, AudioListener.Volume);
            // Notes the first moment the screen is fully opaque; the bar's time is measured from
            // there, without the fade.
            if (fadedIn == 0 && m.Screen.Alpha == 1)
                fadedIn = Time.Now;
            // Checked on each frame: the button may come neither before the bar is full nor a
            // frame later.
            Assert.True(m.Button_START.ActiveSelf == (m.currentValue == 1));
        }
        Assert.True(m.Button_START.ActiveSelf);
        // About five seconds for the whole bar, though the scene behind it has nothing to load.
        Assert.InRange(Time.Now - fadedIn, 4.95, 5.2);
        Assert.Equal("100%", m.percentTxt.Text);
        Assert.True(m.CONT_.Interactable);
        // The loudest volume over the whole wait, which has to come close to 0.4 without passing
        // it.
        Assert.InRange(loudest, 0.39f, 0.4f);
        Frames(60);
        // Sixty more frames without a click and the world still isn't built.
        Assert.Null(Scenes.Get(LOADING_MANAGER.MainScene));

        m.CONT();
        Assert.True(m.PREPARE);
        Assert.False(m.Button_START.ActiveSelf);
        // A second click during the fade-out is harmless, and the world sign isn't up yet.
        m.CONT();
        Assert.False(m.WORLD_SIGN.ActiveSelf);
        // The world's build holds the window still, so the sign that says so is up for more than one tick of six
        // frames before the build starts.
        int signed = 0;
        for (int i = 0; i < 600 && Scenes.Get(LOADING_MANAGER.MainScene) == null; i++)
        {
            Frames(1);
            if (m.WORLD_SIGN.ActiveSelf && Scenes.Get(LOADING_MANAGER.MainScene) == null)
            {
                // The sign shows only after the loading screen has faded out completely.
                Assert.Equal(0, m.Screen.Alpha);
                signed++;
            }
        }
        Assert.NotNull(Scenes.Get(LOADING_MANAGER.MainScene));
        Assert.InRange(signed, 6, 10);
        Assert.False(m.BLACK_.ActiveSelf);
    }

    [Theory]
    [InlineData(false, false, "norm", LOADING_MANAGER.MainScene)]
    [InlineData(false, true, "hunt", LOADING_MANAGER.MainScene)]
    [InlineData(true, false, "exp", LOADING_MANAGER.ClimbingScene)]
    public void TheModeChoosesTheSoundAndTheScene(bool climbing, bool hunting, string sound, string scene)
    {
        GAME_MANAGER.IN_CLIMBING = climbing;
        GAME_MANAGER.IN_HUNTING = hunting;
        var m = Loading();
        Assert.Equal(sound, m.SOURCE.Clip!.Name);
        // The operation appears some frames after the start, so the loop polls for it, 600 frames
        // at most.
        for (int i = 0; i < 600 && m.loadOperation == null; i++)
            Frames(1);
        Assert.Equal(scene, m.loadOperation!.Definition.Name);
    }
}
