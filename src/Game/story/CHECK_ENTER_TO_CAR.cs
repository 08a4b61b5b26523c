using System.Collections;
using VezRanger.Engine;
using VezRanger.Game.Core;

namespace VezRanger.Game.Story;

/// <summary>Ends its step 3 s after the player gets into the car.</summary>
public sealed class CHECK_ENTER_TO_CAR : Component
{
    public const float Settle = 3;

    protected override void OnFrame()
    {
        if (!GAME_MANAGER.IN_CAR)
            return;
        Enabled = false;
        StartRoutine(Advance());
    }

    IEnumerator Advance()
    {
        yield return Wait.Seconds(Settle);
        Node.GetComponent<NEXT_EPISODE_SWITHCER>()?.NEXT_EPISODE_NOW();
    }
}
