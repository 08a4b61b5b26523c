namespace VezRanger.Engine;

/// <summary>An asynchronous scene load. Progress holds at 0.9 until <see cref="AllowActivation"/> is set.</summary>
public sealed class SceneLoad
{
    internal SceneLoad(SceneDefinition definition, bool additive)
    {
        Definition = definition;
        Additive = additive;
    }

    public SceneDefinition Definition { get; }

    public bool Additive { get; }

    /// <summary>0 to 0.9 while preparing, 1 once built.</summary>
    public float Progress { get; internal set; }

    public bool AllowActivation { get; set; } = true;

    public bool IsDone { get; internal set; }

    public Scene? Scene { get; internal set; }

    public event Action<Scene>? Completed;

    internal IEnumerator<float>? Preparing { get; set; }

    internal void Finish(Scene scene)
    {
        Scene = scene;
        Progress = 1f;
        IsDone = true;
        Completed?.Invoke(scene);
    }
}

/// <summary>A scene the game can load: its name, build index and the code that fills it.</summary>
public sealed record SceneDefinition(string Name, int BuildIndex, Action<Scene> Build)
{
    /// <summary>Optional work done over frames before the build, such as preparing terrain; reports 0 to 1.</summary>
    public Func<IEnumerable<float>>? Prepare { get; init; }
}
