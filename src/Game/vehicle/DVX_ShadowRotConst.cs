using VezRanger.Engine;

namespace VezRanger.Game.Vehicle;

/// <summary>
/// The car's soft shadow on the ground: it lies flat under the car and turns with its heading, not with its lean. It
/// fades back in after a wheel change has hidden it.
/// </summary>
public sealed class DVX_ShadowRotConst : Component
{
    public Node? root;
    public Sprite? shadow;
    public CAR_GROUND_FX? look;

    /// <summary>The shadow's darkness at full strength, and how fast it comes back, per second.</summary>
    public float Darkness = 0.55f;
    public const float FadeIn = 1.5f;

    protected override void OnStart()
    {
        root ??= Node.Parent;
        shadow ??= Node.GetComponent<Sprite>();
    }

    protected override void OnLateFrame()
    {
        if (root == null)
            return;
        float heading = MathX.ToEuler(root.Rotation).Y;
        Node.LocalRotation = System.Numerics.Quaternion.Inverse(root.Rotation) * MathX.Euler(90f, heading, 0);
        if (shadow == null)
            return;
        float alpha = 1f;
        if (look != null)
        {
            look.SHADOW_ALPHA = MathF.Min(1f, look.SHADOW_ALPHA + FadeIn * Time.Delta);
            alpha = look.SHADOW_ALPHA;
        }
        shadow.Color = Rgba.Black.WithAlpha(alpha * Darkness);
    }

    public void ON() => Node.SetActive(true);

    public void OFF() => Node.SetActive(false);
}
