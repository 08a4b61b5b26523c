using VezRanger.Desktop.Rendering;
using VezRanger.Desktop.Rendering.Shaders;

namespace VezRanger.Desktop;

public sealed unsafe partial class SceneRenderer
{
    PostProgramSet? post;

    /// <summary>Scales the world's picture up to the window through the image effects.</summary>
    void PostToScreen(FrameBuffer world, int screenW, int screenH)
    {
        post ??= new PostProgramSet();
        Gl.BindFramebuffer(Gl.Framebuffer, 0);
        Gl.Viewport(0, 0, screenW, screenH);
        Gl.Disable(Gl.DepthTest);
        Gl.Disable(Gl.Blend);
        Gl.Disable(Gl.CullFace);
        post.Draw(world, screenW, screenH, emptyVao != 0 ? emptyVao : EmptyVao());
        Stats.Count(1);
    }

    uint EmptyVao()
    {
        fixed (uint* p = &emptyVao)
            Gl.GenVertexArrays(1, p);
        return emptyVao;
    }
}
