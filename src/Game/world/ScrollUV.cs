using System.Numerics;
using VezRanger.Engine;

namespace VezRanger.Game.World;

/// <summary>Runs its surface's picture steadily along the surface (falling water) while some camera sees it.</summary>
public sealed class ScrollUV : Component
{
    /// <summary>Texture units a second.</summary>
    public const float Speed = 0.6f;

    public bool VIS;

    MeshRenderer? surface;

    protected override void OnStart() => surface = GetComponent<MeshRenderer>();

    protected override void OnVisibilityChanged(bool visible) => VIS = visible;

    protected override void OnFrame()
    {
        if (VIS && surface?.Material is { } m)
            m.TextureOffset = new Vector2(m.TextureOffset.X, (m.TextureOffset.Y + Speed * Time.Delta) % 1f);
    }
}
