using System.Numerics;

namespace VezRanger.Engine;

/// <summary>A view into the world. The highest priority camera without a target draws to the window.</summary>
public sealed class Camera : Component
{
    public float FieldOfView { get; set; } = 60f;

    public float Near { get; set; } = 0.1f;

    public float Far { get; set; } = 1000f;

    /// <summary>
    /// Metres round the eye, and round the way from it to <see cref="FoliageClearTo"/>, kept clear of what sways in the
    /// wind (crowns, bushes, grass): nearer than this it is not drawn, and it thins in over half as much again, so that
    /// a crown the camera stands in covers neither what it follows nor a cabin round the eye. 0 draws it everywhere.
    /// </summary>
    public float FoliageClearance { get; set; }

    /// <summary>The far end of the way kept clear of foliage, in the world: what the camera follows; unset, the eye alone.</summary>
    public Vector3? FoliageClearTo { get; set; }

    public int Priority { get; set; }

    public LayerMask CullingMask { get; set; } = LayerMask.All;

    /// <summary>Draws into this picture instead of the window (mirrors, pictures of models).</summary>
    public RenderTarget? Target { get; set; }

    /// <summary>Shadows drawn for this camera.</summary>
    public bool Shadows { get; set; } = true;

    /// <summary>Fills the background with this colour instead of the sky.</summary>
    public Rgba? ClearColor { get; set; }

    /// <summary>
    /// Keeps the depth of the view's solid surfaces in a texture each frame, which the water and the smoke drawn after
    /// them read to fade out where they meet the ground instead of cutting it in a hard line.
    /// </summary>
    public bool DrawsDepthTexture { get; set; }

    static readonly List<Camera> cameras = [];

    /// <summary>The main camera, drawing to the window.</summary>
    public static Camera? Main
    {
        get
        {
            Camera? best = null;
            Scenes.FindAllOfType(cameras);
            foreach (var c in cameras)
                if (c.IsActiveAndEnabled && c.Target == null && (best == null || c.Priority > best.Priority))
                    best = c;
            cameras.Clear();
            return best;
        }
    }

    /// <summary>View matrix, row vectors; the camera looks along its node's +Z.</summary>
    public Matrix4x4 View => Matrix4x4.CreateLookAt(Node.Position, Node.Position + Node.Forward, Node.Up);

    /// <summary>A ray from the camera through a point on the screen, in window pixels.</summary>
    public (Vector3 Origin, Vector3 Direction) ScreenRay(Vector2 screen, Vector2 screenSize)
    {
        float aspect = screenSize.X / Math.Max(1f, screenSize.Y);
        float t = MathF.Tan(FieldOfView * MathX.Deg2Rad / 2f);
        float x = (2f * screen.X / screenSize.X - 1f) * t * aspect;
        float y = (1f - 2f * screen.Y / screenSize.Y) * t;
        var dir = Vector3.Normalize(Node.Forward + Node.Right * x + Node.Up * y);
        return (Node.Position, dir);
    }

    /// <summary>
    /// True when a sphere lies at least partly inside the camera's view (its picture's, or the window's) and no farther than <paramref name="reach"/>
    /// from the eye: the test the renderer culls by, so that rules can ask it with or without a window.
    /// </summary>
    /// <param name="far">The far plane to test by in place of <see cref="Far"/>, for a camera whose reach others change as they draw.</param>
    public bool Sees(Vector3 centre, float radius, float reach, float? far = null)
    {
        var local = Node.InverseTransformPoint(centre);
        if (local.Length() - radius > reach || local.Z < Near - radius || local.Z > (far ?? Far) + radius)
            return false;
        float t = MathF.Tan(FieldOfView * MathX.Deg2Rad / 2f);
        float aspect = Target is { } pic ? pic.Width / (float)Math.Max(1, pic.Height) : Screen.Width / (float)Math.Max(1, Screen.Height);
        // distance outside each side plane: the planes through the eye at the view's half-angles
        return Outside(MathF.Abs(local.X), local.Z, t * aspect) < radius && Outside(MathF.Abs(local.Y), local.Z, t) < radius;
    }

    static float Outside(float across, float ahead, float tan) => (across - ahead * tan) / MathF.Sqrt(1 + tan * tan);

    /// <summary>Where a world point lands on the screen, in pixels; Z is the distance in front (negative behind).</summary>
    public Vector3 WorldToScreen(Vector3 world, Vector2 screenSize)
    {
        var local = Node.InverseTransformPoint(world);
        float aspect = screenSize.X / Math.Max(1f, screenSize.Y);
        float t = MathF.Tan(FieldOfView * MathX.Deg2Rad / 2f);
        if (local.Z <= 1e-4f)
            return new Vector3(0, 0, local.Z);
        float x = local.X / (local.Z * t * aspect);
        float y = local.Y / (local.Z * t);
        return new Vector3((x + 1f) * 0.5f * screenSize.X, (1f - y) * 0.5f * screenSize.Y, local.Z);
    }
}

/// <summary>A picture that a camera draws into, read by the interface or a material.</summary>
public sealed class RenderTarget(int width, int height)
{
    public int Width { get; } = width;

    public int Height { get; } = height;

    public object? GpuHandle { get; set; }

    /// <summary>How many pictures cameras have drawn into it so far; the window counts them as it draws.</summary>
    public int Pictures { get; set; }

    /// <summary>Drawn once on the next frame, then left as it is.</summary>
    public bool RenderOnce { get; set; }

    /// <summary>
    /// Drawn in turn with the other pictures that take turns: one of them a drawn frame, the one that has waited
    /// longest, and none two frames running. A car's mirrors so cost one picture a frame, however many of them show.
    /// </summary>
    public bool TakesTurns { get; set; }
}
