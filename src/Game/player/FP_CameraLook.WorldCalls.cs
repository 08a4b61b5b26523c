namespace VezRanger.Game.Player;

public sealed partial class FP_CameraLook
{
    /// <summary>The rustle of a bush the hunter pushes through, which the animals hear.</summary>
    public void KUST_NOISE() => Unbuilt.Call(Subsystem.Player);
}
