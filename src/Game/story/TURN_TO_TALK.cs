using System.Numerics;
using VezRanger.Engine;
using VezRanger.Game.Core;
using VezRanger.Game.Player;

namespace VezRanger.Game.Story;

/// <summary>
/// A step that ends as the walker arrives to talk turns him to whoever speaks first, so the talk is face to face
/// whichever way he came in.
/// </summary>
public sealed class TURN_TO_TALK : Component
{
    public Vector3 AT;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Node.Tag != Tags.Player || FP_CameraLook.Current?.Node is not { } walker)
            return;
        var toward = AT - walker.Position;
        toward.Y = 0;
        if (toward.LengthSquared() > 0.01f)
            walker.Rotation = MathX.LookRotation(Vector3.Normalize(toward));
    }
}
