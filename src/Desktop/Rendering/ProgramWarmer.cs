namespace VezRanger.Desktop.Rendering;

/// <summary>
/// Makes shader programs on worker threads, each with a context that shares the window's, while the window starts,
/// shows the menu and builds the world. A software device turns a program into machine code only at its first draw, and
/// again for each new set of fixed state, a quarter of a second each; so each program is drawn here once, into a picture
/// of the formats the frame uses, in the state its pass sets (<see cref="WarmTargets"/>). The device keeps that code for
/// the window's draws, which then start at once. Where there is no shared context, each program is made at its first
/// draw, as before.
/// </summary>
public sealed unsafe class ProgramWarmer
{
    /// <summary>A program to make ahead: what it is known by, and how a worker makes and draws it.</summary>
    public sealed record Recipe(object Key, Func<WarmTargets, object> Make);

    enum State
    {
        Waiting,
        Making,
        Made,
        Taken,
    }

    sealed class Job(Recipe recipe)
    {
        public readonly Recipe Recipe = recipe;
        public State State;
        public object? Program;
    }

    readonly object gate = new();
    readonly List<Job> order = [];
    readonly Dictionary<object, Job> byKey = [];
    readonly List<Thread> workers = [];
    int next;
    bool stopping;

    ProgramWarmer(IEnumerable<Recipe> recipes)
    {
        foreach (var r in recipes)
        {
            if (byKey.ContainsKey(r.Key))
                continue;
            var job = new Job(r);
            order.Add(job);
            byKey[r.Key] = job;
        }
    }

    /// <summary>
    /// Starts the workers, each with a context shared with the one current on this thread, on the programs in the order
    /// given; null where no context can be shared.
    /// </summary>
    public static ProgramWarmer? Start(IEnumerable<Recipe> recipes, int workers)
    {
        var warmer = new ProgramWarmer(recipes);
        for (int i = 0; i < workers; i++)
        {
            if (SharedContext.FromCurrent() is not { } context)
                break;
            var thread = new Thread(() => warmer.Work(context))
            {
                IsBackground = true,
                Name = "Shader warm-up " + (i + 1),
                Priority = ThreadPriority.BelowNormal,
            };
            warmer.workers.Add(thread);
        }
        if (warmer.workers.Count == 0)
            return null;
        foreach (var t in warmer.workers)
            t.Start();
        return warmer;
    }

    /// <summary>
    /// The program made by a worker, waiting for it if a worker is making it now; null if the caller must make it
    /// itself, which it then does at once: a program still waiting is struck from the workers' list.
    /// </summary>
    public T? Take<T>(object key)
        where T : class
    {
        lock (gate)
        {
            if (!byKey.Remove(key, out var job))
                return null;
            while (job.State == State.Making)
                Monitor.Wait(gate);
            var made = job.State == State.Made ? job.Program as T : null;
            job.State = State.Taken;
            job.Program = null;
            return made;
        }
    }

    /// <summary>Lets the workers finish the program in hand and waits for them: no context may outlive the window's.</summary>
    public void Stop()
    {
        lock (gate)
            stopping = true;
        foreach (var t in workers)
            t.Join();
    }

    void Work(SharedContext context)
    {
        try
        {
            if (!context.MakeCurrent())
                return;
            var targets = new WarmTargets();
            while (NextJob() is { } job)
            {
                // whatever befalls the job, the window's thread may be waiting for it
                try
                {
                    job.Program = Make(job.Recipe, targets);
                }
                finally
                {
                    Finish(job);
                }
            }
            targets.Free();
            context.Release();
        }
        finally
        {
            context.Dispose();
        }
    }

    static object? Make(Recipe recipe, WarmTargets targets)
    {
        try
        {
            var program = recipe.Make(targets);
            // another context sees of a shared object only what this one has finished
            Gl.Finish();
            return program;
        }
        catch (InvalidOperationException)
        {
            // a program that won't compile is left to the window's thread, which reports it at its first draw
            return null;
        }
    }

    Job? NextJob()
    {
        lock (gate)
        {
            while (!stopping && next < order.Count)
            {
                var job = order[next++];
                if (job.State != State.Waiting)
                    continue;
                job.State = State.Making;
                return job;
            }
            return null;
        }
    }

    void Finish(Job job)
    {
        lock (gate)
        {
            job.State = job.Program != null ? State.Made : State.Taken;
            Monitor.PulseAll(gate);
        }
    }
}
