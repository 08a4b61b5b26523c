/*
 * Takes the finished world picture to the window, with optional motion blur on the way.
 * PostToScreen first passes the picture through Blurred, which returns either the same buffer or
 * the running history, and then draws the result to the default framebuffer through the post
 * programs. Both passes share emptyVao, which is made at first need.
 */
using VezRanger.Desktop.Rendering;
using VezRanger.Desktop.Rendering.Shaders;
using VezRanger.Engine;

namespace VezRanger.Desktop;

public sealed unsafe partial class SceneRenderer
{
    PostProgramSet? post;
    ShaderProgram? accumulate;
    int accumulateAlpha;
    FrameBuffer? history;
    /// <summary>
    /// Tells the next blurred frame to replace the history outright, so that a picture from before
    /// a resize or a spell without blur doesn't show through.
    /// </summary>
    bool historyFresh;

    const string AccumulateFragment = """
        in vec2 vUv;
        out vec4 fragColor;
        uniform sampler2D uScene;
        uniform float uAlpha;
        void main() { fragColor = vec4(texture(uScene, vUv).rgb, uAlpha); }
        """;

    /// <summary>Motion blur: each frame is laid over the last ones with partial opacity, so moving things smear.</summary>
    FrameBuffer Blurred(FrameBuffer world)
    {
        float amount = Math.Clamp(ImageEffects.MotionBlur, 0f, 0.9f);
        if (amount <= 0)
        {
            historyFresh = true;
            return world;
        }
        if (accumulate == null)
        {
            accumulate = new ShaderProgram("accumulate", FullScreen.Vertex, AccumulateFragment);
            accumulateAlpha = accumulate.Loc("uAlpha");
            accumulate.Use();
            ShaderProgram.Set(accumulate.Loc("uScene"), 0);
        }
        history ??= new FrameBuffer(world.Width, world.Height);
        if (history.Width != world.Width || history.Height != world.Height)
        {
            history.Resize(world.Width, world.Height);
            historyFresh = true;
        }
        history.Bind();
        Gl.Disable(Gl.DepthTest);
        Gl.Disable(Gl.CullFace);
        Gl.Enable(Gl.Blend);
        Gl.BlendFunc(Gl.SrcAlpha, Gl.OneMinusSrcAlpha);
        accumulate.Use();
        // The new frame's opacity: with an amount of 0.8 it is laid on at 0.2, and its share then
        // fades to 0.16 and 0.128 over the next two frames. The cap of 0.9 leaves each frame at
        // least 0.1.
        ShaderProgram.Set(accumulateAlpha, historyFresh ? 1f : 1f - amount);
        historyFresh = false;
        Gl.ActiveTexture(Gl.Texture0);
        Gl.BindTexture(Gl.Texture2D, world.Color);
        Gl.BindVertexArray(emptyVao != 0 ? emptyVao : EmptyVao());
        Gl.DrawArrays(Gl.Triangles, 0, 3);
        Gl.Disable(Gl.Blend);
        Stats.Count(1);
        return history;
    }

    /// <summary>Scales the world's picture up to the window through the image effects.</summary>
    void PostToScreen(FrameBuffer world, int screenW, int screenH)
    {
        post ??= new PostProgramSet();
        // Comes before the window is bound, because blurring binds the history buffer as its own
        // target.
        world = Blurred(world);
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
