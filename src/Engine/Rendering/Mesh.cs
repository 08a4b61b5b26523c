using System.Numerics;
using System.Runtime.CompilerServices;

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

    /// <summary>Data in arrays taken from <see cref="MeshArrays"/>, of the exact lengths asked for.</summary>
    public static MeshData Rent(int vertices, int indices, bool uvs = false) =>
        new()
        {
            Positions = MeshArrays<Vector3>.Rent(vertices),
            Normals = MeshArrays<Vector3>.Rent(vertices),
            Uvs = uvs ? MeshArrays<Vector2>.Rent(vertices) : [],
            Colors = MeshArrays<Rgba>.Rent(vertices),
            Indices = MeshArrays<int>.Rent(indices),
        };

    /// <summary>
    /// Hands the arrays back to <see cref="MeshArrays"/> and leaves the data empty, so that nothing reads them once
    /// another mesh has taken them.
    /// </summary>
    public void Return()
    {
        MeshArrays<Vector3>.Return(Positions);
        MeshArrays<Vector3>.Return(Normals);
        MeshArrays<Vector2>.Return(Uvs);
        MeshArrays<Rgba>.Return(Colors);
        MeshArrays<int>.Return(Indices);
        Positions = Normals = [];
        Uvs = [];
        Colors = [];
        Indices = [];
    }
}

/// <summary>
/// Arrays of exact lengths kept for reuse by the meshes whose data is wanted only until it is uploaded: the terrain
/// that comes into view is made from a few sizes of chunk again and again, as the figures are from a few sizes of
/// limb, and their arrays go round instead of becoming garbage. Safe from any thread.
/// </summary>
public static class MeshArrays<T>
{
    /// <summary>
    /// Bytes kept of one length, enough for the chunks of the blocks that near the camera together; more than that
    /// are let go, as after a load that built the whole view at once.
    /// </summary>
    const int KeptBytesOfALength = 8 << 20;

    /// <summary>Bytes kept of every length together, so that parts of one-off sizes don't pile up over a long game.</summary>
    const long KeptBytes = 32 << 20;

    static readonly Dictionary<int, Stack<T[]>> shelves = [];
    static long keptBytes;

    /// <summary>An array of exactly <paramref name="length"/>, whose old contents are to be overwritten.</summary>
    public static T[] Rent(int length)
    {
        if (length == 0)
            return [];
        lock (shelves)
            if (shelves.TryGetValue(length, out var shelf) && shelf.TryPop(out var kept))
            {
                keptBytes -= (long)length * Unsafe.SizeOf<T>();
                return kept;
            }
        return new T[length];
    }

    /// <summary>Keeps an array for the next <see cref="Rent"/> of its length; one kept already is a fault of its owners.</summary>
    public static void Return(T[] array)
    {
        if (array.Length == 0)
            return;
        lock (shelves)
        {
            int bytes = array.Length * Unsafe.SizeOf<T>();
            int most = Math.Max(4, KeptBytesOfALength / bytes);
            if (!shelves.TryGetValue(array.Length, out var shelf))
                shelves[array.Length] = shelf = new Stack<T[]>();
            foreach (var kept in shelf)
                if (ReferenceEquals(kept, array))
                    throw new InvalidOperationException("A mesh's array was handed back twice");
            if (shelf.Count < most && keptBytes + bytes <= KeptBytes)
            {
                shelf.Push(array);
                keptBytes += bytes;
            }
        }
    }

    /// <summary>How many arrays of <paramref name="length"/> wait on the shelf.</summary>
    public static int Kept(int length)
    {
        lock (shelves)
            return shelves.TryGetValue(length, out var shelf) ? shelf.Count : 0;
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

    /// <summary>
    /// Its data is wanted only until it is uploaded, as with the terrain's chunks, whose recipe builds into
    /// <see cref="MeshData.Rent"/>: the renderer hands the arrays back once the upload has them, and the data is
    /// built again if the upload is freed or its shape is asked for.
    /// </summary>
    public bool Transient { get; init; }

    // set once a transient mesh's data has been uploaded and handed back, until the upload is freed
    volatile bool handedBack;

    /// <summary>Whether the data is there, or was uploaded and handed back.</summary>
    public bool IsBuilt => data != null || handedBack;

    public MeshData Data
    {
        get
        {
            if (data is { } built)
                return built;
            lock (recipe)
            {
                if (data is { } other)
                    return other;
                var made = recipe();
                // handed back already, the upload has it: a copy asked for its shape is the asker's to keep
                if (!handedBack)
                    data = made;
                return made;
            }
        }
    }

    /// <summary>
    /// After an upload of a <see cref="Transient"/> mesh: hands its arrays back for other meshes to build into. Its
    /// data isn't kept by anything else, or another mesh's vertices would show through it.
    /// </summary>
    public void HandBack()
    {
        if (!Transient)
            return;
        MeshData? given;
        lock (recipe)
        {
            given = data;
            data = null;
            handedBack = true;
        }
        given?.Return();
    }

    /// <summary>
    /// Hands a <see cref="Transient"/> mesh's data back unused once no worker builds it any longer, when it was built
    /// ahead for a view that didn't come: it is built again when it is next wanted. An uploaded one is left alone.
    /// </summary>
    public void LetGo()
    {
        if (!Transient || GpuHandle != null)
            return;
        WaitForBuild();
        MeshData? given;
        lock (recipe)
        {
            given = data;
            data = null;
        }
        Interlocked.CompareExchange(ref queued, 0, 2);
        given?.Return();
    }

    // 0 until asked for on a worker, 1 while there, 2 once the worker is done with it
    int queued;

    /// <summary>
    /// Starts building the data on a worker, unless it is built or under way: for a mesh that will soon be drawn,
    /// so that the frame that first draws it neither waits for it nor makes its garbage.
    /// </summary>
    public void BuildAhead()
    {
        if (!IsBuilt && Interlocked.CompareExchange(ref queued, 1, 0) == 0)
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

    /// <summary>The renderer's handle for the uploaded copy; a transient mesh whose upload is let go is built anew.</summary>
    public object? GpuHandle
    {
        get => gpuHandle;
        set
        {
            gpuHandle = value;
            if (value == null && handedBack)
            {
                handedBack = false;
                Interlocked.CompareExchange(ref queued, 0, 2);
            }
        }
    }

    object? gpuHandle;

    /// <summary>Bumped when the data is replaced, so the renderer uploads again.</summary>
    public int Version { get; private set; }

    public void Replace(MeshData newData)
    {
        lock (recipe)
        {
            data = newData;
            handedBack = false;
        }
        Version++;
    }

    public override string ToString() => Name;
}
