using System.Numerics;
using VezRanger.Engine;

namespace VezRanger.Content.World.Sky;

/// <summary>Keeps the weather that falls around the player (rain, snow, leaves, the lightning's pivot) over the view.</summary>
public sealed class AroundTheView : Component
{
    /// <summary>Metres above the eye.</summary>
    public float Height;

    /// <summary>Follows the view's turn about the vertical too.</summary>
    public bool Turn;

    protected override void OnLateFrame()
    {
        if (Camera.Main is not { } cam)
            return;
        Node.Position = cam.Node.Position + new Vector3(0, Height, 0);
        if (Turn)
            Node.Rotation = MathX.Euler(0, cam.Node.Euler.Y, 0);
    }
}
