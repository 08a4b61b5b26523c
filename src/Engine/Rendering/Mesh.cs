using System.Numerics;

namespace VezRanger.Engine;

/// <summary>Vertex and index arrays of a triangle mesh. Colours are per vertex; UVs may be empty.</summary>
public sealed class MeshData
{
    public Vector3[] Positions = [];
    public Vector3[] Normals = [];
    public Vector2[] Uvs = [];
    public Rgba[] Colors = [];
    public int[] Indices = [];

    public int TriangleCount => Indices.Length / 3;

    public (Vector3 Min, Vector3 Max) Bounds()
    {
        if (Positions.Length == 0)
            return (Vector3.Zero, Vector3.Zero);
        var min = Positions[0];
        var max = Positions[0];
        foreach (var p in Positions)
        {
            min = Vector3.Min(min, p);
            max = Vector3.Max(max, p);
        }
        return (min, max);
    }
}

/// <summary>
/// A mesh made from a recipe the first time it is needed; a run without a window that never draws it and
/// never asks for its shape never builds it.
/// </summary>
public sealed class Mesh : IThreadPoolWorkItem
{
    readonly Func<MeshData> recipe;

    // Built once; several threads may ask for it at a scene's load, and the first to come builds it.
    volatile MeshData? data;

    public Mesh(string name, Func<MeshData> recipe)
    {
        Name = name;
        this.recipe = recipe;
    }

    public Mesh(string name, MeshData data)
        : this(name, () => data) => this.data = data;

    public string Name { get; }

    /// <summary>
    /// A simpler mesh of the same shape, drawn in its place once the camera is further than <see cref="FarDistance"/>
    /// from its nearest side: detail that is under a pixel there costs no vertices.
    /// </summary>
    public Mesh? Far { get; private set; }

    public float FarDistance { get; private set; }

    /// <summary>A rough mesh of the same outline that casts the shadow in its place.</summary>
    public Mesh? Shadow { get; private set; }

    /// <summary>Gives the mesh a simpler one for beyond <paramref name="distance"/> metres, and returns it.</summary>
    public Mesh WithFar(Mesh far, float distance)
    {
        Far = far;
        FarDistance = distance;
        return this;
    }

    /// <summary>Gives the mesh a rough one to cast its shadow, and returns it.</summary>
    public Mesh WithShadow(Mesh shadow)
    {
        Shadow = shadow;
        return this;
    }

    public bool IsBuilt => data != null;

    public MeshData Data
    {
        get
        {
            if (data is { } built)
                return built;
            lock (recipe)
                return data ??= recipe();
        }
    }

    // 0 until asked for on a worker, 1 while there, 2 once the worker is done with it
    int queued;

    /// <summary>
    /// Starts building the data on a worker, unless it is built or under way: for a mesh that will soon be drawn,
    /// so that the frame that first draws it neither waits for it nor makes its garbage.
    /// </summary>
    public void BuildAhead()
    {
        if (data == null && Interlocked.CompareExchange(ref queued, 1, 0) == 0)
            ThreadPool.UnsafeQueueUserWorkItem(this, preferLocal: false);
    }

    void IThreadPoolWorkItem.Execute()
    {
        BuildQuietly();
        Volatile.Write(ref queued, 2);
    }

    /// <summary>Whether a worker that <see cref="BuildAhead"/> asked is still building it.</summary>
    public bool IsBuildingAhead => Volatile.Read(ref queued) == 1;

    /// <summary>Waits for the build that <see cref="BuildAhead"/> started, without taking it over.</summary>
    public void WaitForBuild()
    {
        var wait = new SpinWait();
        while (Volatile.Read(ref queued) == 1)
            wait.SpinOnce();
    }

    // A recipe that fails is left to fail where its mesh is used, which reports it.
    void BuildQuietly()
    {
        try
        {
            _ = Data;
        }
        catch (Exception) { }
    }

    /// <summary>The renderer's handle for the uploaded copy.</summary>
    public object? GpuHandle { get; set; }

    /// <summary>Bumped when the data is replaced, so the renderer uploads again.</summary>
    public int Version { get; private set; }

    public void Replace(MeshData newData)
    {
        data = newData;
        Version++;
    }

    public override string ToString() => Name;
}
