using VezRanger.Engine;
using VezRanger.Game.Law;
using VezRanger.Game.Player;

namespace VezRanger.Game.Services;

/// <summary>
/// A bed or a lodging desk that offers sleep: free at home, paid at the motel. Nothing is offered during the
/// mafia's job, nor to a poisoned or bleeding player.
/// </summary>
public sealed class SLEEP_POINT : Component
{
    /// <summary>A home's bed, where the stay is free.</summary>
    public bool HOUSE_SLEEPPOINT;

    public bool Offered => !MAFIA_MANAGER.IN_WORK && FP_CameraLook.Current is { POISION: false, BLEEDING: false };

    public void Show()
    {
        if (HOUSE_SLEEPPOINT)
            FP_CameraLook.SHOW_SLEEP_HOME();
        else
            FP_CameraLook.SHOW_SLEEP();
    }
}
