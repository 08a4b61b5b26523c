using VezRanger.Engine;

namespace VezRanger.Engine.Tests;

/// <summary>A fresh engine with one empty scene; tests that touch the static engine share one collection.</summary>
public abstract class EngineFixture : IDisposable
{
    protected EngineFixture()
    {
        Scenes.Reset();
        Guard.Strict = true;
        Scenes.Register(new SceneDefinition("TEST", 0, _ => { }));
        Scene = Scenes.LoadSingleNow("TEST");
    }

    protected Scene Scene { get; }

    protected static void Frames(int n)
    {
        for (int i = 0; i < n; i++)
            Scenes.Loop.RunFrame();
    }

    public void Dispose()
    {
        Scenes.Reset();
        GC.SuppressFinalize(this);
    }
}

[CollectionDefinition("engine", DisableParallelization = true)]
public sealed class EngineCollection;
