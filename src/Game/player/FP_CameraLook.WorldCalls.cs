using System.Numerics;
using VezRanger.Engine;

namespace VezRanger.Game.Player;

public sealed partial class FP_CameraLook
{
    /// <summary>How loud the hunter is, about 0 silent to 1 loud; the animals listen to it.</summary>
    public float NOISE;

    /// <summary>Three rustles of a bush, played where the hunter stands.</summary>
    public Action<Vector3>? KUST_SND1,
        KUST_SND2,
        KUST_SND3;

    /// <summary>The rustle of a bush the hunter pushes through, which the animals hear.</summary>
    public void KUST_NOISE()
    {
        NOISE = 2;
        var rustle = Rng.Range(0, 3) switch
        {
            0 => KUST_SND1,
            1 => KUST_SND2,
            _ => KUST_SND3,
        };
        rustle?.Invoke(Node.Position);
    }
}
