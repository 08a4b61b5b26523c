using System.Numerics;
using VezRanger.Desktop.Rendering;
using VezRanger.Engine;

namespace VezRanger.Desktop;

public sealed unsafe partial class SceneRenderer
{
    /// <summary>The texture unit the view's depth is read from, after the picture (0) and the shadow map (1).</summary>
    const int SceneDepthUnit = 2;

    readonly Dictionary<Engine.Camera, FrameBuffer> depthTextures = [];
    readonly HashSet<Engine.Camera> depthDrawn = [];
    readonly List<Engine.Camera> depthIdle = [];

    /// <summary>
    /// The depth of the view being drawn, once its solid surfaces are in: its texture, and near, far and the pixel
    /// size for the shaders to turn it back into metres; a zero near means the view keeps none.
    /// </summary>
    Vector4 sceneDepth;

    /// <summary>The depth texture a camera keeps, 0 for none; it holds the depth of the camera's last view.</summary>
    public static uint DepthTextureOf(Engine.Camera cam) =>
        Current != null && Current.depthTextures.TryGetValue(cam, out var fb) ? fb.Depth : 0;

    /// <summary>
    /// For a camera that keeps a depth texture, copies the depth of the solid surfaces just drawn into it, for the
    /// water and the effects drawn after them to read; the picture's own depth goes on testing them.
    /// </summary>
    void KeepDepth(Engine.Camera cam, FrameBuffer into, in ViewSetup view)
    {
        sceneDepth = Vector4.Zero;
        if (!cam.DrawsDepthTexture)
            return;
        depthDrawn.Add(cam);
        if (!depthTextures.TryGetValue(cam, out var copy))
            // made while the picture is bound, so the view binds it again below
            depthTextures[cam] = copy = new FrameBuffer(into.Width, into.Height, color: false);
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

    /// <summary>
    /// Frees the depth textures of the cameras that drew no view this frame (a finished shot of the intro, a camera
    /// switched off or gone), so that they don't pile up; a camera that draws again makes its texture afresh.
    /// </summary>
    void FreeIdleDepth()
    {
        foreach (var cam in depthTextures.Keys)
            if (!depthDrawn.Contains(cam))
                depthIdle.Add(cam);
        foreach (var cam in depthIdle)
            if (depthTextures.Remove(cam, out var fb))
                fb.Free();
        depthIdle.Clear();
        depthDrawn.Clear();
    }
}
