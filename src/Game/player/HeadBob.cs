using VezRanger.Engine;

namespace VezRanger.Game.Player;

/// <summary>How the walking camera bobs: stride frequency, lift, roll sway and side sway, and the dip on landing.</summary>
public sealed record HeadBob
{
    public Node? MainCamera { get; init; }
    public float BobFrequency { get; init; } = 1.5f;
    public float BobHeight { get; init; } = 0.3f;
    public float BobSwayAngle { get; init; } = 0.5f;
    public float BobSideMovement { get; init; } = 0.05f;
    public float heightSpeedMultiplier { get; init; } = 0.35f;
    public float strideSpeedLengthen { get; init; } = 0.35f;
    public float jumpLandMove { get; init; } = 1f;
    public float jumpLandTilt { get; init; } = 10f;
}
