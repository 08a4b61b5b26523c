using System.Numerics;
using VezRanger.Engine;

namespace VezRanger.Game.World;

/// <summary>Bobs on the water while seen: up and down, or to and fro for a floating bag, around where it was put.</summary>
public sealed class WATER_SIMULATE_OBJ : Component
{
    public bool _animateYOffset = true;
    public float yOffsetAmplitude = 1f;

    /// <summary>Seconds of one bob.</summary>
    public float yOffsetCycleDuration = 5f;
    public bool FOR_BAG;
    public bool VIS;

    Vector3 start;

    protected override void OnCreate() => start = Node.LocalPosition;

    protected override void OnVisibilityChanged(bool visible) => VIS = visible;

    public bool GetAnimateYOffset() => _animateYOffset;

    public void SetAnimateYOffset(bool on) => _animateYOffset = on;

    /// <summary>The offset at a moment: none for a cycle of zero length.</summary>
    public float OffsetAt(double time) =>
        yOffsetCycleDuration == 0 ? 0 : yOffsetAmplitude * MathF.Sin((float)(2 * Math.PI * time / yOffsetCycleDuration));

    protected override void OnFrame()
    {
        if (!VIS || !_animateYOffset)
            return;
        float offset = OffsetAt(Time.Now);
        Node.LocalPosition = start + (FOR_BAG ? Vector3.Transform(Vector3.UnitZ, Node.LocalRotation) : Vector3.UnitY) * offset;
    }
}
