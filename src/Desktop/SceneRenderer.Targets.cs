using VezRanger.Desktop.Rendering;
using VezRanger.Engine;

namespace VezRanger.Desktop;

public sealed unsafe partial class SceneRenderer
{
    /// <summary>Metres of scenery in a small picture, and the share of the far-mesh distances at which it takes the simpler meshes.</summary>
    const float SmallPictureSceneryReach = 60f,
        SmallPictureFarScale = 0.4f;

    /// <summary>
    /// Draws a camera that has a picture of its own (a mirror, a map), drawn once if asked: its world, sky, transparent
    /// things and effects (particles, decals, sprites, flares, world text) as the window's view has them, and its
    /// shadows if the camera takes any, but none of the image effects that the window's picture goes through.
    /// </summary>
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
        // a small picture (a mirror) needs little of the far scenery, and takes the simpler meshes nearer; a large one
        // (a map) all of it
        bool small = target.Width * target.Height <= 320 * 240;
        scene.SceneryReach = small ? SmallPictureSceneryReach : 0f;
        scene.FarScale = small ? SmallPictureFarScale : 1f;
        scene.DrawReach = cam.Far;
        // drawn upside down, so that its rows run top first like every other picture's
        Stats.Mark("setup");
        Stats.InPicture = true;
        DrawView(cam, fb, flipRows: true);
        Stats.InPicture = false;
        scene.SceneryReach = 0;
        scene.FarScale = 1f;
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
        if (target.TakesTurns)
            turnTaken[target] = drawnFrames;
        if (target.RenderOnce)
            drawnOnce.Add(target);
    }

    /// <summary>Frames the window has drawn, and the frame each picture that takes turns was last drawn in.</summary>
    int drawnFrames;
    readonly Dictionary<RenderTarget, int> turnTaken = [];

    /// <summary>Seconds of play since the last drawn frame beyond which the frames no longer run on one another.</summary>
    const double TurnsGapSeconds = 0.25;

    double lastDrawnAt = double.NegativeInfinity;

    /// <summary>
    /// Counts the frame; true while frames follow one another closely, so that the pictures that take turns may. After
    /// a gap (the first frame, a load, a single picture taken in a test) every one of them is drawn fresh, as is one
    /// that has never been drawn, so that no mirror shows an old or an empty picture.
    /// </summary>
    bool StartTurns()
    {
        drawnFrames++;
        double since = Engine.Time.RealNow - lastDrawnAt;
        lastDrawnAt = Engine.Time.RealNow;
        return since is >= 0 and <= TurnsGapSeconds;
    }

    /// <summary>
    /// Whether a picture that takes turns goes before <paramref name="other"/>: it sees something, it wasn't drawn in the
    /// last frame, and it has waited longer.
    /// </summary>
    bool WaitsLonger(Engine.Camera cam, RenderTarget target, Engine.Camera? other)
    {
        if (cam.Far <= cam.Near)
            return false;
        int taken = turnTaken.GetValueOrDefault(target, int.MinValue);
        if (taken >= drawnFrames - 1)
            return false;
        return other == null || taken < turnTaken.GetValueOrDefault(other.Target!, int.MinValue);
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
            turnTaken.Remove(target);
            return true;
        });
    }

    /// <summary>The colour texture of a camera's picture, for the interface to show; its rows run top first.</summary>
    public static uint TextureOf(RenderTarget target) => target.GpuHandle is FrameBuffer fb ? fb.Color : 0;
}
