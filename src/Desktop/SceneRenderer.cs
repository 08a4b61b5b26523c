using System.Numerics;
using Raylib_cs;
using VezRanger.Desktop.Rendering;
using VezRanger.Engine;

namespace VezRanger.Desktop;

/// <summary>
/// Draws the world for the frame: the cameras that draw into pictures, then the main camera at the render scale with
/// its image effects, into the window. The host calls <see cref="Draw"/> once a frame, before the interface.
/// </summary>
public sealed unsafe partial class SceneRenderer
{
    /// <summary>Counters of the last frame, for the benchmark and the draw budget.</summary>
    public static RenderStats Stats { get; } = new();

    /// <summary>The renderer in use, once the window exists.</summary>
    public static SceneRenderer? Current { get; private set; }

    readonly FrameScene scene = new();
    readonly DrawList list = new();
    FrameBuffer? worldPicture;
    int viewStamp;
    readonly List<Engine.Camera> cameras = [];
    KeyLight key;

    public SceneRenderer()
    {
        Gl.Load();
        StartWarmingPrograms();
        DrawBatch.Prepare();
        Current = this;
        InstallPictureMaker();
        Scenes.SceneUnloaded += _ => unloadedSince = true;
        Scenes.SceneLoaded += UploadWhatItShows;
        // made now: creating an off-screen picture in the middle of a pass would unbind the pass's own
        dummyShadow = new FrameBuffer(1, 1, color: false, depthForShadows: true);
    }

    public void Draw()
    {
        Rlgl.DrawRenderBatchActive();
        Stats.BeginFrame();
        Stats.StartTiming();
        if (unloadedSince)
            FreeWhatIsGone();
        GpuTexture.Anisotropy = RenderSettings.Anisotropy;
        int screenW = Raylib.GetRenderWidth();
        int screenH = Raylib.GetRenderHeight();
        scene.Gather();
        BuildNewMeshes();
        scene.DrawReach = RenderSettings.DrawDistance;
        DrawWaitingPictures();
        key = KeyLight.FromEnvironment(scene.Lights);
        Camera? main = null;
        Camera? turn = null;
        bool steady = StartTurns();
        foreach (var cam in Found(cameras))
        {
            if (!cam.IsActiveAndEnabled)
                continue;
            if (cam.Target is { TakesTurns: true } t && steady && t.GpuHandle is FrameBuffer)
            {
                if (WaitsLonger(cam, t, turn))
                    turn = cam;
            }
            else if (cam.Target != null)
                DrawIntoTarget(cam, cam.Target);
            else if (main == null || cam.Priority > main.Priority)
                main = cam;
        }
        if (turn != null)
            DrawIntoTarget(turn, turn.Target!);
        if (main != null)
        {
            float scale = Math.Clamp(RenderSettings.RenderScale, 0.1f, 1f);
            int w = Math.Max(1, (int)(screenW * scale));
            int h = Math.Max(1, (int)(screenH * scale));
            worldPicture ??= new FrameBuffer(w, h);
            worldPicture.Resize(w, h);
            scene.IsMainView = true;
            scene.Seen.Clear();
            DrawView(main, worldPicture);
            scene.IsMainView = false;
            ReportVisibility();
            (post ??= new PostProgramSet()).SunOnScreen = SunOnScreen(main);
            PostToScreen(worldPicture, screenW, screenH);
            Stats.Mark("post");
        }
        else
        {
            Gl.BindFramebuffer(Gl.Framebuffer, 0);
            Gl.Viewport(0, 0, screenW, screenH);
            Gl.ClearColor(0.05f, 0.05f, 0.06f, 1f);
            Gl.Clear(Gl.ColorBufferBit | Gl.DepthBufferBit);
        }
        GpuInstances.Sweep();
        FreeIdleDepth();
        RestoreWindowState(screenW, screenH);
    }

    bool unloadedSince;

    /// <summary>
    /// After a scene is unloaded, frees the uploads that no renderer of the loaded scenes holds any longer, and forgets
    /// what the renderer kept for its things, so that going back and forth between scenes holds the memory flat.
    /// </summary>
    void FreeWhatIsGone()
    {
        unloadedSince = false;
        var meshes = new HashSet<Engine.Mesh>();
        var textures = new HashSet<Engine.Texture>();
        var cameraTargets = new HashSet<RenderTarget>();
        foreach (var node in Scenes.AllNodes())
        foreach (var c in node.Components)
        {
            if (KeepWhatItDraws(c, meshes, textures))
                continue;
            if (c is Engine.Camera cam)
                Keep(cameraTargets, cam.Target);
            else if (c is Engine.UI.Image img)
                Keep(cameraTargets, img.RenderTarget);
        }
        foreach (var (text, entry) in texts.ToArray())
            if (text.IsDestroyed)
                texts.Remove(text);
            else
                textures.Add(entry.Picture);
        GpuMesh.FreeAllBut(meshes);
        GpuTexture.FreeAllBut(textures);
        FreeTargetsBut(cameraTargets, textures);
        DrawList.ForgetMaterials();
        pictures?.ForgetDestroyed();
        scene.Forget();
        ForgetCasters();
    }

    /// <summary>Keeps the meshes and texture that a renderer component draws; false when it draws none.</summary>
    static bool KeepWhatItDraws(Component c, HashSet<Engine.Mesh> meshes, HashSet<Engine.Texture> textures)
    {
        switch (c)
        {
            case MeshRenderer r:
                Keep(meshes, r.Mesh);
                Keep(meshes, r.Mesh?.Far);
                Keep(meshes, r.Mesh?.Shadow);
                Keep(textures, r.Material?.Texture);
                return true;
            case InstancedRenderer ir:
                Keep(meshes, ir.Mesh);
                Keep(meshes, ir.FarMesh);
                Keep(textures, ir.Material?.Texture);
                return true;
            default:
                return false;
        }
    }

    /// <summary>
    /// Builds the meshes of everything a freshly loaded scene shows, on every core, and uploads them with their
    /// textures and the pictures of its world text, and paints the pictures of its interface, so that its first frame
    /// doesn't stall on hundreds of recipes and the frames after it make no garbage of them. The interface's pictures
    /// are painted for hidden elements too: a screen or a part of the HUD shown later (the small map at the wheel, the
    /// big map) would otherwise paint its picture, megabytes of it, in the frame that first shows it.
    /// </summary>
    void UploadWhatItShows(Scene loaded)
    {
        var meshes = new HashSet<Engine.Mesh>();
        var textures = new HashSet<Engine.Texture>();
        var interfacePictures = new HashSet<Engine.Texture>();
        foreach (var node in loaded.AllNodes())
        {
            foreach (var c in node.Components)
                if (c is Engine.UI.Image { Texture: { } picture })
                    interfacePictures.Add(picture);
            if (!node.ActiveInHierarchy)
                continue;
            foreach (var c in node.Components)
                if (!KeepWhatItDraws(c, meshes, textures) && c is WorldText { Text.Length: > 0 } text)
                    textures.Add(TextPicture(text).Picture);
        }
        foreach (var m in meshes)
            m.BuildAhead();
        // The textures are painted and uploaded here while the workers build the meshes, and each mesh goes up as
        // soon as its build is done.
        foreach (var t in textures)
            GpuTexture.Of(t);
        // Painted only: the interface uploads a picture when it first draws it, which makes no garbage, and lets go of
        // those it no longer draws.
        foreach (var t in interfacePictures)
            _ = t.Data;
        UploadAsBuilt([.. meshes]);
    }

    static void UploadAsBuilt(List<Engine.Mesh> waiting)
    {
        var wait = new SpinWait();
        while (waiting.Count > 0)
        {
            int before = waiting.Count;
            for (int i = waiting.Count - 1; i >= 0; i--)
            {
                var m = waiting[i];
                if (m.IsBuildingAhead)
                    continue;
                // a recipe that failed is left to fail where its mesh is drawn, which reports it
                if (m.IsBuilt)
                    GpuMesh.Of(m);
                waiting[i] = waiting[^1];
                waiting.RemoveAt(waiting.Count - 1);
            }
            if (waiting.Count == before)
                wait.SpinOnce();
        }
    }

    readonly HashSet<Engine.Mesh> unbuilt = [];

    /// <summary>
    /// Builds the meshes that came into the scene since the last frame, which are many after a load, a jump or a
    /// stretch of frames that weren't drawn, on every core.
    /// </summary>
    void BuildNewMeshes()
    {
        foreach (var r in scene.Meshes)
        {
            KeepUnbuilt(r.Mesh);
            KeepUnbuilt(r.Mesh?.Far);
            KeepUnbuilt(r.Mesh?.Shadow);
        }
        foreach (var r in scene.Instanced)
        {
            KeepUnbuilt(r.Mesh);
            KeepUnbuilt(r.FarMesh);
        }
        BuildOnEveryCore(unbuilt);
        unbuilt.Clear();
    }

    void KeepUnbuilt(Engine.Mesh? mesh)
    {
        if (mesh is { IsBuilt: false })
            unbuilt.Add(mesh);
    }

    // The drawing thread only waits, so that the garbage of the recipes is made on the workers.
    static void BuildOnEveryCore(HashSet<Engine.Mesh> meshes)
    {
        foreach (var m in meshes)
            m.BuildAhead();
        foreach (var m in meshes)
            m.WaitForBuild();
    }

    static void Keep<T>(HashSet<T> set, T? item)
        where T : class
    {
        if (item != null)
            set.Add(item);
    }

    /// <summary>Draws one camera's view of the world into a picture, with shadows, sky and transparent things.</summary>
    void DrawView(Engine.Camera cam, FrameBuffer into, bool flipRows = false)
    {
        var pose = scene.PoseOf(cam.Node);
        var rot = Quaternion.Normalize(Quaternion.CreateFromRotationMatrix(pose));
        var pos = pose.Translation;
        var view = ViewSetup.Perspective(pos, rot, cam.FieldOfView, into.Width / (float)into.Height, cam.Near, cam.Far);
        view.LayerMask = cam.CullingMask.Bits;
        view.PixelSpread = 2f * MathF.Tan(cam.FieldOfView * MathX.Deg2Rad / 2f) / into.Height;
        view.FoliageClearance = cam.FoliageClearance;
        view.FoliageClearTo = cam.FoliageClearTo ?? pos;
        if (flipRows)
            view.FlipRows();
        frontFace = flipRows ? Gl.Ccw : Gl.Cw;
        scene.EyePosition = pos;
        viewStamp++;

        Stats.Mark("setup");
        var shadow = cam.Shadows ? DrawShadows(view) : ShadowView.None;
        Stats.Mark("shadows");
        into.Bind();
        var clear = cam.ClearColor ?? WorldEnvironment.FogColor;
        Gl.ClearColor(clear.R, clear.G, clear.B, clear.A);
        Gl.DepthMask(1);
        Gl.Clear(Gl.ColorBufferBit | Gl.DepthBufferBit);
        WorldState();

        var globals = new ViewGlobals(view, shadow, key, SelectLights(view), cam.ClearColor == null);
        list.Collect(view, scene, shadows: false, shadowedWithin: shadow.On ? shadow.FadeEnd : 0, lamps: globals.Lamps);
        DrawOpaque(list, globals);
        Stats.Mark("opaque");
        KeepDepth(cam, into, view);
        Stats.Mark("depth");
        if (cam.ClearColor == null)
            DrawSky(view);
        Stats.Mark("sky");
        DrawTransparent(list, globals);
        Stats.Mark("transparent");
        DrawEffects(view, rot, cam.ClearColor == null);
        Stats.Mark("effects");
        sceneDepth = Vector4.Zero;
    }

    /// <summary>The sun's place in the main camera's picture, and how far it is in view and above the horizon.</summary>
    Vector3 SunOnScreen(Engine.Camera cam)
    {
        var toSun = -Vector3.Normalize(WorldEnvironment.SunDirection);
        var pose = scene.PoseOf(cam.Node);
        var rot = Quaternion.Normalize(Quaternion.CreateFromRotationMatrix(pose));
        var view = ViewSetup.Perspective(
            Vector3.Zero,
            rot,
            cam.FieldOfView,
            Math.Max(1, worldPicture!.Width) / (float)Math.Max(1, worldPicture.Height),
            0.1f,
            10f
        );
        var clip = Vector4.Transform(new Vector4(toSun, 1f), view.ViewProj);
        if (clip.W <= 0 || toSun.Y < -0.05f || WorldEnvironment.SunIntensity <= 0)
            return Vector3.Zero;
        var uv = new Vector2(clip.X / clip.W, clip.Y / clip.W) * 0.5f + new Vector2(0.5f);
        float inside = 1f - MathX.Clamp01((MathF.Max(MathF.Abs(uv.X - 0.5f), MathF.Abs(uv.Y - 0.5f)) - 0.5f) * 4f);
        return new Vector3(uv, inside * KeyLight.Edge(-0.05f, 0.1f, toSun.Y));
    }

    void ReportVisibility()
    {
        foreach (var r in scene.Meshes)
            r.ReportVisibility(scene.Seen.Contains(r));
    }

    int frontFace = Gl.Cw;

    /// <summary>Depth test and write on, back faces culled; front faces wind clockwise in our space.</summary>
    void WorldState()
    {
        Gl.Enable(Gl.DepthTest);
        Gl.DepthFunc(Gl.Lequal);
        Gl.DepthMask(1);
        Gl.Disable(Gl.Blend);
        Gl.Enable(Gl.CullFace);
        Gl.CullFaceMode(Gl.Back);
        Gl.FrontFace(frontFace);
    }

    /// <summary>Leaves the state as the window library's own drawing expects it.</summary>
    static void RestoreWindowState(int w, int h)
    {
        Gl.BindFramebuffer(Gl.Framebuffer, 0);
        Gl.Viewport(0, 0, w, h);
        Gl.BindVertexArray(0);
        Gl.UseProgram(0);
        Gl.ActiveTexture(Gl.Texture0);
        Gl.BindTexture(Gl.Texture2D, 0);
        Gl.Disable(Gl.DepthTest);
        Gl.DepthMask(1);
        Gl.Enable(Gl.Blend);
        Gl.BlendFunc(Gl.SrcAlpha, Gl.OneMinusSrcAlpha);
        Gl.Enable(Gl.CullFace);
        Gl.CullFaceMode(Gl.Back);
        Gl.FrontFace(Gl.Ccw);
    }
}
