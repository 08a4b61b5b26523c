namespace VezRanger.Engine.Tests;

/// <summary>Asynchronous loads: prepared over frames, held at 0.9 until allowed, then single or additive.</summary>
[Collection("engine")]
public class SceneLoadTests : EngineFixture
{
    static IEnumerable<float> FourSteps()
    {
        for (int i = 1; i <= 4; i++)
            yield return i / 4f;
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ALoadIsPreparedOverFramesHeldAtNineTenthsAndBuiltWhenAllowed(bool additive)
    {
        Scene.CreateNode("old");
        Scenes.Register(new SceneDefinition("NEXT", 1, s => s.CreateNode("new")) { Prepare = FourSteps });
        var load = additive
            ? Scenes.LoadAdditiveAsync("NEXT", allowActivation: false)
            : Scenes.LoadSingleAsync("NEXT", allowActivation: false);

        var seen = new List<float>();
        for (int i = 0; i < 10; i++)
        {
            Frames(1);
            seen.Add(load.Progress);
        }
        float[] rising = [0.225f, 0.45f, 0.675f, 0.9f];
        for (int i = 0; i < rising.Length; i++)
            Assert.Equal(rising[i], seen[i], 1e-5f);
        Assert.All(seen.Skip(3), p => Assert.Equal(0.9f, p));
        Assert.False(load.IsDone);
        Assert.Null(Scenes.FindByName("new"));
        Assert.NotNull(Scenes.FindByName("old"));

        Scene? completed = null;
        load.Completed += s => completed = s;
        load.AllowActivation = true;
        Frames(1);
        Assert.True(load.IsDone);
        Assert.Equal(1f, load.Progress);
        Assert.Same(load.Scene, completed);
        Assert.NotNull(Scenes.FindByName("new"));
        // A single load replaces every scene and becomes the active one; an additive one sits beside it.
        Assert.Equal(additive, Scenes.FindByName("old") != null);
        Assert.Equal(additive ? Scene : load.Scene, Scenes.Active);
        Assert.Equal(additive ? 2 : 1, Scenes.Loaded.Count);
    }

    /// <summary>A body that the build places inside a stand-in collider it then removes must not be thrown out of it.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void WhatABuildRemovesIsGoneBeforeTheLoadedScenesFirstFrame(bool additive)
    {
        BoxCollider? standIn = null;
        Scenes.Register(
            new SceneDefinition(
                "NEXT",
                1,
                s =>
                {
                    standIn = s.CreateNode("block").AddComponent(new BoxCollider { Size = new(4, 4, 4) });
                    standIn.DestroySelf();
                }
            )
        );
        var load = additive ? Scenes.LoadAdditiveAsync("NEXT") : Scenes.LoadSingleAsync("NEXT");
        Frames(1);
        Assert.True(load.IsDone);
        Assert.True(standIn!.IsDestroyed);
    }

    /// <summary>Places its node at its start, as a scene's start-up places the camera, and counts its frames.</summary>
    sealed class StartUp : Component
    {
        public int FramesRun;

        protected internal override void OnStart() => Node.Position = new(5, 0, 0);

        protected internal override void OnFrame() => FramesRun++;
    }

    /// <summary>
    /// The picture drawn after the tick that built a scene must show it as its start-up left it, never as built: the
    /// loading screen stays until then, and the borrowed frame keeps the logic to its rate.
    /// </summary>
    [Theory]
    [InlineData("single")]
    [InlineData("single-async")]
    [InlineData("additive-async")]
    public void TheTickThatBuildsASceneRunsItsFirstFrameBeforeThePicture(string how)
    {
        StartUp? startUp = null;
        Scenes.Register(new SceneDefinition("NEXT", 1, s => startUp = s.CreateNode("camera").AddComponent<StartUp>()));
        Scenes.Loop.Tick(Time.LogicStep);
        switch (how)
        {
            case "single":
                Scenes.LoadSingle("NEXT");
                break;
            case "single-async":
                Scenes.LoadSingleAsync("NEXT");
                break;
            default:
                Scenes.LoadAdditiveAsync("NEXT");
                break;
        }

        Assert.Equal(2, Scenes.Loop.Tick(Time.LogicStep));
        Assert.Equal(1, startUp!.FramesRun);
        Assert.Equal(5, startUp.Node.Position.X);
        Assert.Equal(0, Scenes.Loop.Tick(Time.LogicStep));
        Assert.Equal(1, Scenes.Loop.Tick(Time.LogicStep));
    }
}
