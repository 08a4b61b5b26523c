using VezRanger.Desktop.Rendering;
using VezRanger.Engine;

namespace VezRanger.Desktop;

public sealed unsafe partial class SceneRenderer
{
    /// <summary>Draws a camera that has a picture of its own (a mirror, a map): no effects, drawn once if asked.</summary>
    void DrawIntoTarget(Engine.Camera cam, RenderTarget target)
    {
        if (target.GpuHandle is not FrameBuffer fb)
            target.GpuHandle = fb = new FrameBuffer(target.Width, target.Height);
        else if (target.RenderOnce && drawnOnce.Contains(target))
            return;
        // drawn upside down, so that its rows run top first like every other picture's
        // a small picture needs little of the far scenery
        scene.SceneryReach = 60f;
        DrawView(cam, fb, flipRows: true);
        scene.SceneryReach = 0;
        RenderTargetTextures.Of(target).GpuHandle = new GpuTexture
        {
            Id = fb.Color,
            Width = fb.Width,
            Height = fb.Height,
            External = true,
        };
        if (target.RenderOnce)
            drawnOnce.Add(target);
    }

    readonly HashSet<RenderTarget> drawnOnce = [];

    /// <summary>The colour texture of a camera's picture, for the interface to show; its rows run top first.</summary>
    public static uint TextureOf(RenderTarget target) => target.GpuHandle is FrameBuffer fb ? fb.Color : 0;
}
