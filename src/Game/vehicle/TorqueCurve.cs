namespace VezRanger.Game.Vehicle;

/// <summary>A factor keyed over speed, straight between the keys and held constant past the ends.</summary>
public sealed class TorqueCurve
{
    readonly (float At, float Value)[] keys;

    public TorqueCurve(params (float At, float Value)[] keys) => this.keys = keys.Length == 0 ? [(0f, 0f)] : [.. keys.OrderBy(k => k.At)];

    public float Evaluate(float at)
    {
        if (at <= keys[0].At)
            return keys[0].Value;
        for (int i = 1; i < keys.Length; i++)
            if (at <= keys[i].At)
            {
                var (a, va) = keys[i - 1];
                var (b, vb) = keys[i];
                return b > a ? va + (vb - va) * (at - a) / (b - a) : vb;
            }
        return keys[^1].Value;
    }
}
