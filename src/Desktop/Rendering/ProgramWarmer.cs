namespace VezRanger.Desktop.Rendering;

/// <summary>
/// Makes the world shader's variants on worker threads, each with a context that shares the window's, while the window
/// starts, shows the menu and builds the world. A software device turns a program into machine code only at its first
/// draw, and again for each new set of fixed state, a quarter of a second each; so each variant is drawn here once, into
/// a picture of the formats the frame uses, in the state its pass sets. The device keeps that code for the window's
/// draws, which then start at once. Where there is no shared context, each variant is made at its first draw, as before.
/// </summary>
public sealed unsafe class ProgramWarmer
{
    /// <summary>How a pass draws a variant: into the shadow map, solid, or blended over what is drawn.</summary>
    [Flags]
    public enum Pass
    {
        Shadow = 1,
        Solid = 2,
        Blended = 4,
    }

    enum State
    {
        Waiting,
        Making,
        Made,
        Taken,
    }

    sealed class Job(LitVariant variant, Pass passes)
    {
        public readonly LitVariant Variant = variant;
        public readonly Pass Passes = passes;
        public State State;
        public LitProgram? Lit;
        public DepthProgram? Depth;
    }

    readonly object gate = new();
    readonly List<Job> order = [];
    readonly Dictionary<(LitVariant, bool), Job> byVariant = [];
    readonly List<Thread> workers = [];
    int next;
    bool stopping;

    ProgramWarmer(IEnumerable<(LitVariant Variant, Pass Passes)> variants)
    {
        foreach (var (v, passes) in variants)
        {
            bool depth = passes == Pass.Shadow;
            if (byVariant.ContainsKey((v, depth)))
                continue;
            var job = new Job(v, passes);
            order.Add(job);
            byVariant[(v, depth)] = job;
        }
    }

    /// <summary>
    /// Starts the workers, each with a context shared with the one current on this thread, on the variants in the
    /// order given; null where no context can be shared.
    /// </summary>
    public static ProgramWarmer? Start(IEnumerable<(LitVariant Variant, Pass Passes)> variants, int workers)
    {
        var warmer = new ProgramWarmer(variants);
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
    /// The variant made by a worker, waiting for it if a worker is making it now; null if the caller must make it
    /// itself, which it then does at once: a variant still waiting is struck from the workers' list.
    /// </summary>
    public LitProgram? TakeLit(LitVariant v) => Take(v, depth: false)?.Lit;

    public DepthProgram? TakeDepth(LitVariant v) => Take(v, depth: true)?.Depth;

    Job? Take(LitVariant v, bool depth)
    {
        lock (gate)
        {
            if (!byVariant.TryGetValue((v, depth), out var job))
                return null;
            byVariant.Remove((v, depth));
            while (job.State == State.Making)
                Monitor.Wait(gate);
            bool made = job.State == State.Made;
            job.State = State.Taken;
            return made ? job : null;
        }
    }

    /// <summary>Lets the workers finish the variant in hand and waits for them: no context may outlive the window's.</summary>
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
                    Make(job, targets);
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

    static void Make(Job job, WarmTargets targets)
    {
        try
        {
            if (job.Passes == Pass.Shadow)
                job.Depth = targets.Warm(new DepthProgram(job.Variant), job.Variant);
            else
                job.Lit = targets.Warm(new LitProgram(job.Variant), job.Variant, job.Passes);
            // another context sees of a shared object only what this one has finished
            Gl.Finish();
        }
        catch (InvalidOperationException)
        {
            // a variant that won't compile is left to the window's thread, which reports it at its first draw
            job.Lit = null;
            job.Depth = null;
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
            job.State = job.Lit != null || job.Depth != null ? State.Made : State.Taken;
            Monitor.PulseAll(gate);
        }
    }

    /// <summary>
    /// A worker's pictures, textures and triangle, of the formats and settings the frame's own have: the device makes
    /// code for a set of formats, so a picture of any other would leave the window's first draw to make its own.
    /// </summary>
    sealed class WarmTargets
    {
        readonly FrameBuffer world = new(4, 4);
        readonly FrameBuffer shadowTarget = new(1, 1, color: false, depthForShadows: true);
        readonly FrameBuffer shadowMap = new(1, 1, color: false, depthForShadows: true);

        // the view's kept depth has the view's size, which is seldom a power of two
        readonly FrameBuffer sceneDepth = new(3, 3, color: false);

        // a camera's picture shown on a surface: one level, not repeated
        readonly FrameBuffer cameraPicture = new(3, 3);
        readonly uint white;
        readonly uint[] pictures;

        // soft edges are drawn while a query counts their pixels, and a counted draw has code of its own
        uint query;
        readonly uint plain;
        readonly uint instanced;
        readonly uint[] buffers = new uint[3];

        public WarmTargets()
        {
            // The window library turns seamless cube maps on, and a sampler's code is made for that setting too.
            Gl.Enable(Gl.TextureCubeMapSeamless);
            white = Picture(1, 1, repeat: true);
            pictures =
            [
                Picture(2, 2, repeat: true),
                Picture(3, 2, repeat: true),
                Picture(3, 3, repeat: false),
                Picture(2, 3, repeat: false),
            ];
            fixed (uint* p = &query)
                Gl.GenQueries(1, p);

            fixed (uint* p = buffers)
                Gl.GenBuffers(3, p);
            var triangle = stackalloc float[27];
            for (int i = 0; i < 27; i++)
                triangle[i] = 0;
            Gl.BindBuffer(Gl.ArrayBuffer, buffers[0]);
            Gl.BufferData(Gl.ArrayBuffer, 3 * GpuMesh.Stride, triangle, Gl.StaticDraw);
            ushort* corners = stackalloc ushort[] { 0, 1, 2 };
            var identity = System.Numerics.Matrix4x4.Identity;
            Gl.BindBuffer(Gl.ArrayBuffer, buffers[2]);
            Gl.BufferData(Gl.ArrayBuffer, 64, &identity, Gl.StaticDraw);

            plain = VertexArray(corners, poses: false);
            instanced = VertexArray(corners, poses: true);
        }

        /// <summary>
        /// A white picture with its smaller levels down to a pixel. A device's code for a picture depends on whether it
        /// repeats and on whether each side is a power of two, so a textured variant is drawn with one of each kind
        /// that the materials have: patterns that repeat, and labels and signs of any size that don't.
        /// </summary>
        static uint Picture(int width, int height, bool repeat)
        {
            uint id;
            Gl.GenTextures(1, &id);
            Gl.BindTexture(Gl.Texture2D, id);
            var pixels = stackalloc uint[9];
            for (int i = 0; i < 9; i++)
                pixels[i] = 0xFFFFFFFF;
            for (int level = 0; ; level++)
            {
                Gl.TexImage2D(Gl.Texture2D, level, Gl.Rgba8, width, height, 0, Gl.Rgba, Gl.UnsignedByte, pixels);
                if (width == 1 && height == 1)
                    break;
                (width, height) = (Math.Max(1, width / 2), Math.Max(1, height / 2));
            }
            Gl.TexParameteri(Gl.Texture2D, Gl.TextureMinFilter, Gl.LinearMipmapLinear);
            Gl.TexParameteri(Gl.Texture2D, Gl.TextureMagFilter, Gl.Linear);
            int wrap = repeat ? Gl.Repeat : Gl.ClampToEdge;
            Gl.TexParameteri(Gl.Texture2D, Gl.TextureWrapS, wrap);
            Gl.TexParameteri(Gl.Texture2D, Gl.TextureWrapT, wrap);
            return id;
        }

        uint VertexArray(ushort* corners, bool poses)
        {
            uint vao;
            Gl.GenVertexArrays(1, &vao);
            Gl.BindVertexArray(vao);
            Gl.BindBuffer(Gl.ArrayBuffer, buffers[0]);
            GpuMesh.BindVertexLayout();
            Gl.BindBuffer(Gl.ElementArrayBuffer, buffers[1]);
            Gl.BufferData(Gl.ElementArrayBuffer, 6, corners, Gl.StaticDraw);
            if (poses)
            {
                Gl.BindBuffer(Gl.ArrayBuffer, buffers[2]);
                GpuInstances.BindPoseLayout();
            }
            Gl.BindVertexArray(0);
            return vao;
        }

        public DepthProgram Warm(DepthProgram p, LitVariant v)
        {
            shadowTarget.Bind();
            Gl.Enable(Gl.DepthTest);
            Gl.DepthFunc(Gl.Lequal);
            Gl.DepthMask(1);
            Gl.Disable(Gl.Blend);
            Gl.ColorMask(0, 0, 0, 0);
            p.Program.Use();
            Bind(Gl.Texture0, pictures[0]);
            Draw(v);
            Gl.ColorMask(1, 1, 1, 1);
            return p;
        }

        public LitProgram Warm(LitProgram p, LitVariant v, Pass passes)
        {
            world.Bind();
            Gl.Enable(Gl.DepthTest);
            Gl.DepthFunc(Gl.Lequal);
            p.Program.Use();
            Bind(Gl.Texture0 + 2, sceneDepth.Depth);
            Bind(Gl.Texture0 + 1, shadowMap.Depth);
            uint[] kinds = v.HasFlag(LitVariant.Textured) ? [.. pictures, cameraPicture.Color] : [white];
            foreach (uint picture in kinds)
            {
                Bind(Gl.Texture0, picture);
                if (passes.HasFlag(Pass.Solid))
                {
                    Gl.DepthMask(1);
                    Gl.Disable(Gl.Blend);
                    Draw(v);
                }
                if (passes.HasFlag(Pass.Blended))
                {
                    Gl.Enable(Gl.Blend);
                    Gl.BlendFuncSeparate(Gl.SrcAlpha, Gl.OneMinusSrcAlpha, Gl.One, Gl.OneMinusSrcAlpha);
                    bool counted = v.HasFlag(LitVariant.SoftEdge);
                    if (counted)
                        Gl.BeginQuery(Gl.AnySamplesPassed, query);
                    // most see-through surfaces leave the depth as it is; a few, such as the swamp's peat, write it
                    foreach (byte writes in (ReadOnlySpan<byte>)[0, 1])
                    {
                        Gl.DepthMask(writes);
                        Draw(v);
                    }
                    if (counted)
                        Gl.EndQuery(Gl.AnySamplesPassed);
                    Gl.Disable(Gl.Blend);
                    Gl.DepthMask(1);
                }
            }
            return p;
        }

        static void Bind(int unit, uint texture)
        {
            Gl.ActiveTexture(unit);
            Gl.BindTexture(Gl.Texture2D, texture);
        }

        void Draw(LitVariant v)
        {
            if (v.HasFlag(LitVariant.Instanced))
            {
                Gl.BindVertexArray(instanced);
                Gl.DrawElementsInstanced(Gl.Triangles, 3, Gl.UnsignedShort, 0, 1);
            }
            else
            {
                Gl.BindVertexArray(plain);
                Gl.DrawElements(Gl.Triangles, 3, Gl.UnsignedShort, 0);
            }
            Gl.BindVertexArray(0);
        }

        public void Free()
        {
            foreach (var f in new[] { world, shadowTarget, shadowMap, sceneDepth, cameraPicture })
                f.Free();
            fixed (uint* p = &query)
                Gl.DeleteQueries(1, p);
            uint[] all = [white, .. pictures];
            fixed (uint* p = all)
                Gl.DeleteTextures(all.Length, p);
            uint a = plain,
                b = instanced;
            Gl.DeleteVertexArrays(1, &a);
            Gl.DeleteVertexArrays(1, &b);
            fixed (uint* p = buffers)
                Gl.DeleteBuffers(3, p);
        }
    }
}
