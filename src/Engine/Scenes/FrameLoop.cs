namespace VezRanger.Engine;

/// <summary>
/// The fixed-rate frame loop. Each logic frame: input, pending starts, physics steps with their contacts and
/// triggers, frame callbacks, routines, late callbacks, end-of-frame routines, deferred destruction and loads.
/// A slow machine runs several logic frames for each drawn one.
/// </summary>
public sealed class FrameLoop
{
    readonly CallbackList frame = new(c => c.OnFrame());
    readonly CallbackList late = new(c => c.OnLateFrame());
    readonly CallbackList step = new(c => c.OnPhysicsStep());
    readonly List<Component> pendingStarts = [];
    readonly List<Routine> routines = [];
    double realAccumulator;
    double physicsAccumulator;

    /// <summary>
    /// Most logic frames run for one drawn frame before the loop lets time slip: as many as a stall's length, so that a
    /// slow machine's game keeps to real time down to two pictures a second.
    /// </summary>
    public int MaxFramesPerTick => (int)Math.Ceiling(StallSeconds * Time.LogicRate - 1e-6);

    /// <summary>Most physics steps in one logic frame.</summary>
    public int MaxStepsPerFrame { get; set; } = 8;

    /// <summary>
    /// How far through the drawn frame's time the running logic frame stands, 0 to 1: the middle of its own slice of
    /// the logic frames run for the drawn frame. Input that came that far through the drawn frame is handed to it. 1
    /// for a logic frame run on its own. After a stall the logic frames stand for the stall's last moments, at the
    /// pace of real time.
    /// </summary>
    public float TickShare { get; private set; } = 1f;

    /// <summary>
    /// A drawn frame longer than this is a stall (the game stopped, the machine swapping or asleep), not a slow
    /// machine's pace: the rest of its time slips, and the keys pressed as it ended are held for as long as they were.
    /// </summary>
    public const double StallSeconds = 0.5;

    /// <summary>Reads the devices into <see cref="Input"/>; the interface then takes its pointer events.</summary>
    public event Action? InputPhase;

    /// <summary>Runs after input, before starts: the interface's hit tests and handlers.</summary>
    public event Action? InterfacePhase;

    /// <summary>Advances the physics world by one step of <see cref="Time.FixedDelta"/> and reports contacts.</summary>
    public Action<float>? PhysicsStepper { get; set; }

    /// <summary>Runs after the physics step callbacks, before the world moves.</summary>
    public event Action? BeforePhysicsStep;

    /// <summary>After the whole logic frame: sound mixing, animation sampling.</summary>
    public event Action? FrameEnded;

    /// <summary>Advances by real seconds; returns how many logic frames ran.</summary>
    public int Tick(double realSeconds)
    {
        realAccumulator += realSeconds;
        Time.WallNow += realSeconds;
        Time.DrawnFrames++;
        int ran = 0;
        int planned = (int)Math.Min(MaxFramesPerTick, Math.Floor((realAccumulator + 1e-9) / Time.LogicStep));
        // A slow machine's frames share its drawn frame out evenly; a stall's frames take its last stretch of real
        // time, where a key that the player pressed on its resume came, and the time before it is the time that slips.
        double stretch = realSeconds > StallSeconds ? Math.Min(1, planned * Time.LogicStep / realSeconds) : 1;
        while (realAccumulator >= Time.LogicStep - 1e-9 && ran < MaxFramesPerTick)
        {
            realAccumulator -= Time.LogicStep;
            TickShare = 1f - (float)((1 - (ran + 0.5) / Math.Max(planned, ran + 1)) * stretch);
            try
            {
                RunFrame();
            }
            finally
            {
                TickShare = 1f;
            }
            ran++;
        }
        if (ran == MaxFramesPerTick && realAccumulator > Time.LogicStep)
            realAccumulator = 0;
        // A scene built at the end of the last frame has run none of its starts: drawn now, it would show the camera
        // and the interface as its builder left them, before its start-up placed the one and laid out the other. Its
        // first frame runs before the picture, on time borrowed from the next tick, so that the screen it replaces
        // stays until the new scene's first picture is a real one.
        for (int extra = 0; Scenes.BuiltSinceFrame && extra < MaxFramesPerTick; extra++)
        {
            realAccumulator -= Time.LogicStep;
            RunFrame();
            ran++;
        }
        return ran;
    }

    /// <summary>Runs exactly one logic frame.</summary>
    public void RunFrame()
    {
        Time.InFrame = true;
        Scenes.BuiltSinceFrame = false;
        InputPhase?.Invoke();
        InterfacePhase?.Invoke();
        RunPendingStarts();
        RunPhysics();
        frame.Run();
        TickRoutines(endOfFrame: false);
        late.Run();
        TickRoutines(endOfFrame: true);
        FrameEnded?.Invoke();
        Scenes.EndOfFrame();
        Input.EndFrame();
        Time.FrameCount++;
        Time.RealNow += Time.LogicStep;
        Time.Now += Time.LogicStep * Time.Scale;
        Time.InFrame = false;
    }

    void RunPhysics()
    {
        physicsAccumulator += Time.LogicStep * Time.Scale;
        int steps = 0;
        while (physicsAccumulator >= Time.FixedDelta && steps < MaxStepsPerFrame)
        {
            physicsAccumulator -= Time.FixedDelta;
            Time.InPhysicsStep = true;
            try
            {
                step.Run();
                BeforePhysicsStep?.Invoke();
                PhysicsStepper?.Invoke(Time.FixedDelta);
            }
            finally
            {
                Time.InPhysicsStep = false;
            }
            Time.StepCount++;
            Input.EndStep();
            steps++;
        }
        if (steps == MaxStepsPerFrame)
            physicsAccumulator = Math.Min(physicsAccumulator, Time.FixedDelta);
        Time.StepBlend = (float)(physicsAccumulator / Time.FixedDelta);
    }

    void RunPendingStarts()
    {
        // Starts queued by other starts run in the same pass.
        for (int i = 0; i < pendingStarts.Count; i++)
        {
            var c = pendingStarts[i];
            if (c.IsDestroyed || !c.IsActiveAndEnabled)
            {
                c.StartPending = false;
                continue;
            }
            c.StartPending = false;
            c.Started = true;
            Guard.Run(c, nameof(Component.OnStart), static c => c.OnStart());
        }
        pendingStarts.Clear();
    }

    void TickRoutines(bool endOfFrame)
    {
        if (routines.Count == 0)
            return;
        // Routines started by these ticks join at the end and first tick on the next pass.
        int count = routines.Count;
        for (int i = 0; i < count && i < routines.Count; i++)
            routines[i].Tick(endOfFrame);
        routines.RemoveAll(r => !r.IsRunning);
    }

    internal void QueueStart(Component c) => pendingStarts.Add(c);

    internal void AddRoutine(Routine r) => routines.Add(r);

    internal void Register(Component c)
    {
        if (c.OverridesFrame)
            frame.Add(c);
        if (c.OverridesLateFrame)
            late.Add(c);
        if (c.OverridesPhysicsStep)
            step.Add(c);
    }

    internal void Unregister(Component c)
    {
        frame.Remove(c);
        late.Remove(c);
        step.Remove(c);
    }

    internal void Clear()
    {
        frame.Clear();
        late.Clear();
        step.Clear();
        pendingStarts.Clear();
        routines.Clear();
        realAccumulator = 0;
        physicsAccumulator = 0;
    }

    public int RoutineCount => routines.Count;

    /// <summary>Components in registration order, run from a snapshot so that callbacks may add and remove.</summary>
    sealed class CallbackList(Action<Component> call)
    {
        readonly List<Component> items = [];
        readonly HashSet<Component> members = [];

        // The components as the last change left them, the first snapshotCount of the array.
        Component[] snapshot = [];
        int snapshotCount;
        bool dirty,
            running;

        public void Add(Component c)
        {
            if (members.Add(c))
            {
                items.Add(c);
                dirty = true;
            }
        }

        public void Remove(Component c)
        {
            if (members.Remove(c))
            {
                items.Remove(c);
                dirty = true;
            }
        }

        public void Clear()
        {
            items.Clear();
            members.Clear();
            dirty = true;
        }

        public void Run()
        {
            if (dirty)
                TakeSnapshot();
            var run = snapshot;
            int count = snapshotCount;
            bool outer = !running;
            running = true;
            try
            {
                for (int i = 0; i < count; i++)
                {
                    var c = run[i];
                    if (!c.IsActiveAndEnabled)
                        continue;
                    try
                    {
                        call(c);
                    }
                    catch (Exception e) when (!Guard.Strict)
                    {
                        Guard.Report(c, "callback", e);
                    }
                }
            }
            finally
            {
                if (outer)
                    running = false;
            }
        }

        /// <summary>
        /// Copies the components over the last snapshot while it has room, so that switching one on or off makes no
        /// garbage of the whole list; a run within a run, which the outer one is still reading, takes an array of its own.
        /// </summary>
        void TakeSnapshot()
        {
            int n = items.Count;
            if (running || snapshot.Length < n)
                snapshot = new Component[n + n / 4 + 16];
            else if (snapshotCount > n)
                Array.Clear(snapshot, n, snapshotCount - n);
            items.CopyTo(snapshot);
            snapshotCount = n;
            dirty = false;
        }
    }
}
