using System.Numerics;
using VezRanger.Engine;

namespace VezRanger.Game.World;

/// <summary>Plays a sprite sheet of <see cref="xFrames"/> by <see cref="yFrames"/> frames on its surface (flames), and may turn it to the camera.</summary>
public sealed class TileAnimation : Component
{
    public int xFrames = 4;
    public int yFrames = 4;

    /// <summary>Frames a second.</summary>
    public float speed = 12f;
    public bool billboard = true;
    public Camera? mainCamera;

    Material? material;
    int start;

    protected override void OnCreate()
    {
        // Each copy has its own material, so that two fires side by side don't burn in step.
        if (GetComponent<MeshRenderer>() is { Material: { } shared } renderer)
            renderer.Material = material = shared.Clone();
        if (material != null)
            material.TextureScale = new Vector2(1f / xFrames, 1f / yFrames);
        start = (int)(Rng.Value * xFrames * yFrames);
    }

    /// <summary>The sheet's frame at a time, counted from the top-left frame along its rows.</summary>
    public static int FrameAt(int start, double time, float speed, int frames) => (start + (int)(time * speed)) % frames;

    /// <summary>The texture offset that shows a frame, with the sheet's first row at its top.</summary>
    public static Vector2 OffsetOf(int frame, int xFrames, int yFrames) =>
        new((float)(frame % xFrames) / xFrames, 1f - (float)(frame / xFrames + 1) / yFrames);

    protected override void OnFrame()
    {
        int frames = xFrames * yFrames;
        if (material != null && frames > 0)
            material.TextureOffset = OffsetOf(FrameAt(start, Time.Now, speed, frames), xFrames, yFrames);
        if (!billboard)
            return;
        var cam = mainCamera ?? Camera.Main;
        if (cam != null)
            Node.Rotation = MathX.LookRotation(cam.Node.Forward, cam.Node.Up);
    }
}
