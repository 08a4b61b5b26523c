using System.Numerics;

namespace VezRanger.Engine;

/// <summary>A mark laid onto the ground or a wall under the node, facing along its -Y: mud, a scorch, a target ring.</summary>
public sealed class Decal : Component
{
    public Texture? Texture { get; set; }

    public Rgba Color { get; set; } = new(0.3f, 0.22f, 0.14f, 0.8f);

    /// <summary>Metres across (X) and along (Z) the node.</summary>
    public Vector2 Size { get; set; } = Vector2.One;

    /// <summary>Seconds it stays after being placed, then fades over a second; 0 keeps it.</summary>
    public float Lifetime { get; set; }

    public double PlacedAt { get; private set; }

    protected internal override void OnEnable() => PlacedAt = Time.Now;

    /// <summary>1 while fresh, falling to 0 as it fades; destroys its node once gone.</summary>
    public float Opacity
    {
        get
        {
            if (Lifetime <= 0)
                return 1f;
            return MathX.Clamp01(Lifetime + 1f - (float)(Time.Now - PlacedAt));
        }
    }

    protected internal override void OnFrame()
    {
        if (Lifetime > 0 && Opacity <= 0)
            Node.Destroy();
    }
}
