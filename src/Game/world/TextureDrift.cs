using System.Numerics;
using VezRanger.Engine;

namespace VezRanger.Game.World;

/// <summary>Runs a rope's or line's picture along it at 2/3 of a texture a second of real time, also while the game is frozen.</summary>
public sealed class Move_Texture : Component
{
    /// <summary>Seconds of real time for one texture's length.</summary>
    public const float SecondsPerTexture = 1.5f;

    public float gg;

    MeshRenderer? line;

    protected override void OnStart() => line = GetComponent<MeshRenderer>();

    protected override void OnFrame()
    {
        gg -= Time.UnscaledDelta / SecondsPerTexture;
        // The offset wraps, so that a line that runs for hours keeps its precision.
        gg %= 1f;
        if (line?.Material is { } m)
            m.TextureOffset = m.TextureOffset with { X = gg };
    }
}

/// <summary>Drifts a surface's picture sideways by a thirtieth of a texture a second (slow water, high cloud).</summary>
public sealed class move_TEXTURE2 : Component
{
    /// <summary>Seconds of game time for one texture's width.</summary>
    public const float SecondsPerTexture = 30f;

    public MeshRenderer? MR;

    protected override void OnStart() => MR ??= GetComponent<MeshRenderer>();

    protected override void OnFrame()
    {
        if (MR?.Material is { } m)
            m.TextureOffset = m.TextureOffset with { X = (m.TextureOffset.X + Time.Delta / SecondsPerTexture) % 1f };
    }
}
