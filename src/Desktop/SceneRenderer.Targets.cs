using VezRanger.Desktop.Rendering;
using VezRanger.Engine;

namespace VezRanger.Desktop;

public sealed unsafe partial class SceneRenderer
{
    /// <summary>Draws a camera that has a picture of its own (a mirror, a map): no effects, drawn once if asked.</summary>
    void DrawIntoTarget(Engine.Camera cam, RenderTarget target)
    {
        // a camera that sees nothing (no reach) leaves its last picture as it was
        if (cam.Far <= cam.Near)
            return;
        if (target.GpuHandle is not FrameBuffer fb)
        {
            target.GpuHandle = fb = new FrameBuffer(target.Width, target.Height);
            targets.Add(target);
        }
        else if (target.RenderOnce && drawnOnce.Contains(target))
            return;
        // a small picture (a mirror) needs little of the far scenery; a large one (a map) all of it
        scene.SceneryReach = target.Width * target.Height <= 320 * 240 ? 60f : 0f;
        scene.DrawReach = cam.Far;
        // drawn upside down, so that its rows run top first like every other picture's
        Stats.Mark("setup");
        Stats.InPicture = true;
        DrawView(cam, fb, flipRows: true);
        Stats.InPicture = false;
        scene.SceneryReach = 0;
        scene.DrawReach = RenderSettings.DrawDistance;
        var texture = RenderTargetTextures.Of(target);
        if (
            texture.GpuHandle is not GpuTexture { External: true } shown
            || shown.Id != fb.Color
            || shown.Width != fb.Width
            || shown.Height != fb.Height
        )
            texture.GpuHandle = new GpuTexture
            {
                Id = fb.Color,
                Width = fb.Width,
                Height = fb.Height,
                External = true,
            };
        target.Pictures++;
        if (target.RenderOnce)
            drawnOnce.Add(target);
    }

    readonly HashSet<RenderTarget> drawnOnce = [];
    readonly List<RenderTarget> targets = [];

    /// <summary>Frees the pictures that no camera draws and nothing shows any longer.</summary>
    void FreeTargetsBut(HashSet<RenderTarget> kept, HashSet<Texture> shownTextures)
    {
        targets.RemoveAll(target =>
        {
            if (kept.Contains(target) || RenderTargetTextures.Existing(target) is { } t && shownTextures.Contains(t))
                return false;
            if (target.GpuHandle is FrameBuffer fb)
                fb.Free();
            target.GpuHandle = null;
            if (RenderTargetTextures.Existing(target) is { } shown)
                shown.GpuHandle = null;
            drawnOnce.Remove(target);
            return true;
        });
    }

    /// <summary>The colour texture of a camera's picture, for the interface to show; its rows run top first.</summary>
    public static uint TextureOf(RenderTarget target) => target.GpuHandle is FrameBuffer fb ? fb.Color : 0;
}
