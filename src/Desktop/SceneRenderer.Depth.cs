using System.Numerics;
using VezRanger.Desktop.Rendering;
using VezRanger.Engine;

namespace VezRanger.Desktop;

public sealed unsafe partial class SceneRenderer
{
    /// <summary>The texture unit the view's depth is read from, after the picture (0) and the shadow map (1).</summary>
    const int SceneDepthUnit = 2;

    /// <summary>
    /// Metres from the eye within which a puff of smoke fades where it cuts into a surface, as the effects' shader
    /// has it; beyond, its edge is a few pixels and the depth isn't looked at.
    /// </summary>
    const float SoftPuffReach = 45f;

    /// <summary>
    /// What a camera that keeps its depth holds: the texture, made when a view first reads it, and the device's
    /// counts of whether its soft-edged surfaces showed a pixel in its last view. The one water surface lies under
    /// the whole land, so it is nearly always in sight without a pixel of it shown.
    /// </summary>
    sealed class KeptDepth
    {
        public FrameBuffer? Copy;
        public readonly List<uint> Queries = [];
        public int QueriesUsed;
        public bool SoftShown = true;
        public bool Drawn;
    }

    readonly Dictionary<Engine.Camera, KeptDepth> keptDepth = [];
    readonly HashSet<Engine.Camera> depthDrawn = [];
    readonly List<Engine.Camera> depthIdle = [];

    /// <summary>The camera whose view is being drawn, while it keeps its depth; its soft-edged surfaces are counted.</summary>
    KeptDepth? countingSoft;
    int copiesThisFrame;

    /// <summary>
    /// The depth of the view being drawn, once its solid surfaces are in: its texture, and near, far and the pixel
    /// size for the shaders to turn it back into metres; a zero near means the view keeps none.
    /// </summary>
    Vector4 sceneDepth;

    /// <summary>Views whose depth the last frame copied for what they draw after their solid surfaces.</summary>
    public int DepthCopies { get; private set; }

    /// <summary>The depth texture a camera keeps, 0 for none; it holds the depth of the camera's last view that read it.</summary>
    public static uint DepthTextureOf(Engine.Camera cam) =>
        Current != null && Current.keptDepth.TryGetValue(cam, out var kept) && kept.Copy != null ? kept.Copy.Depth : 0;

    /// <summary>
    /// For a camera that keeps a depth texture, copies the depth of the solid surfaces just drawn into it, for the
    /// water and the effects drawn after them to read; the picture's own depth goes on testing them. A view where
    /// nothing reads it skips the copy. A soft-edged surface that showed no pixel in the camera's last view is taken
    /// to show none in this one: where one comes into sight, its edge softens a frame later.
    /// </summary>
    void KeepDepth(Engine.Camera cam, FrameBuffer into, in ViewSetup view)
    {
        sceneDepth = Vector4.Zero;
        countingSoft = null;
        if (!cam.DrawsDepthTexture)
            return;
        depthDrawn.Add(cam);
        if (!keptDepth.TryGetValue(cam, out var kept))
            keptDepth[cam] = kept = new KeptDepth();
        // a camera's first view has no counts to go by
        if (kept.Drawn)
            ReadSoftShown(kept);
        kept.Drawn = true;
        countingSoft = kept;
        if (!(kept.SoftShown && HasSoftSurface()) && !HasPuffNear(view))
            return;
        copiesThisFrame++;
        // made while the picture is bound, so the view binds it again below
        var copy = kept.Copy ??= new FrameBuffer(into.Width, into.Height, color: false);
        copy.Resize(into.Width, into.Height);
        Gl.BindFramebuffer(Gl.ReadFramebuffer, into.Fbo);
        Gl.BindFramebuffer(Gl.DrawFramebuffer, copy.Fbo);
        Gl.BlitFramebuffer(0, 0, into.Width, into.Height, 0, 0, copy.Width, copy.Height, Gl.DepthBufferBit, Gl.Nearest);
        into.Bind();
        Gl.ActiveTexture(Gl.Texture0 + SceneDepthUnit);
        Gl.BindTexture(Gl.Texture2D, copy.Depth);
        Gl.ActiveTexture(Gl.Texture0);
        sceneDepth = new Vector4(view.Near, view.Far, 1f / copy.Width, 1f / copy.Height);
    }

    /// <summary>Whether the camera's soft-edged surfaces showed in its last view; a count not yet in says they did.</summary>
    static void ReadSoftShown(KeptDepth kept)
    {
        bool shown = false;
        for (int i = 0; i < kept.QueriesUsed && !shown; i++)
        {
            uint ready = 0,
                passed = 0;
            Gl.GetQueryObjectuiv(kept.Queries[i], Gl.QueryResultAvailable, &ready);
            if (ready != 0)
                Gl.GetQueryObjectuiv(kept.Queries[i], Gl.QueryResult, &passed);
            shown = ready == 0 || passed != 0;
        }
        kept.SoftShown = shown;
        kept.QueriesUsed = 0;
    }

    bool HasSoftSurface()
    {
        for (int i = 0; i < list.TransparentCount; i++)
            if (SoftEdged(list.Transparent[i].Material))
                return true;
        return false;
    }

    static bool SoftEdged(Material m) => m.GetFloat(MaterialKeys.SoftEdge) > 0;

    /// <summary>Whether a puff of smoke, dust or glow is in the view and within the reach of its soft edge.</summary>
    bool HasPuffNear(in ViewSetup view)
    {
        foreach (var ps in Found(particleSystems))
        {
            if (!ps.IsActiveAndEnabled || !ps.Drawn || !ps.SoftEdge || ps.Count == 0 || ps.Look is ParticleLook.Streak or ParticleLook.Rain)
                continue;
            var origin = ps.WorldSpace ? Matrix4x4.Identity : scene.PoseOf(ps.Node);
            foreach (ref readonly var q in ps.Particles)
            {
                var pos = ps.WorldSpace ? q.Position : Vector3.Transform(q.Position, origin);
                float radius = ps.Appearance(q).Size * 0.5f;
                if (Vector3.Distance(pos, view.Position) - radius < SoftPuffReach && view.Sees(pos, radius))
                    return true;
            }
        }
        return false;
    }

    /// <summary>Starts counting the pixels of a transparent draw if it is one whose edge reads the view's depth.</summary>
    bool CountSoftPixels(Material m)
    {
        if (countingSoft == null || !SoftEdged(m))
            return false;
        var kept = countingSoft;
        if (kept.QueriesUsed == kept.Queries.Count)
        {
            uint id;
            Gl.GenQueries(1, &id);
            kept.Queries.Add(id);
        }
        Gl.BeginQuery(Gl.AnySamplesPassed, kept.Queries[kept.QueriesUsed++]);
        return true;
    }

    static void EndSoftPixels(bool counting)
    {
        if (counting)
            Gl.EndQuery(Gl.AnySamplesPassed);
    }

    /// <summary>
    /// Frees what the cameras that drew no view this frame kept for their depth (a finished shot of the intro, a
    /// camera switched off or gone), so that it doesn't pile up; a camera that draws again makes it afresh.
    /// </summary>
    void FreeIdleDepth()
    {
        countingSoft = null;
        foreach (var cam in keptDepth.Keys)
            if (!depthDrawn.Contains(cam))
                depthIdle.Add(cam);
        foreach (var cam in depthIdle)
            if (keptDepth.Remove(cam, out var kept))
            {
                kept.Copy?.Free();
                foreach (uint id in kept.Queries)
                {
                    uint q = id;
                    Gl.DeleteQueries(1, &q);
                }
            }
        depthIdle.Clear();
        depthDrawn.Clear();
        DepthCopies = copiesThisFrame;
        copiesThisFrame = 0;
    }
}
