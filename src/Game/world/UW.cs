using System.Numerics;
using VezRanger.Engine;

namespace VezRanger.Game.World;

/// <summary>
/// Slides a screen's picture steadily (the television's static). Once switched off, also by hiding its object, it
/// stays off until its owner switches it on again.
/// </summary>
public sealed class UW : Component
{
    public float ScrollX = 0.5f;
    public float ScrollY = 0.5f;

    MeshRenderer? screen;

    protected override void OnEnable() => screen = GetComponent<MeshRenderer>();

    protected override void OnDisable() => Enabled = false;

    protected override void OnFrame()
    {
        if (screen?.Material is { } m)
            m.TextureOffset = new Vector2((float)(Time.Now * ScrollX % 1.0), (float)(Time.Now * ScrollY % 1.0));
    }
}
