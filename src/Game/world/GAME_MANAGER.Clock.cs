using System.Collections;
using VezRanger.Engine;
using VezRanger.Game.World;

namespace VezRanger.Game.Core;

public sealed partial class GAME_MANAGER
{
    /// <summary>The main scene's sky and clock.</summary>
    public static HLX_Sky? SKY => HLX_Sky.Instance;

    /// <summary>The object that carries the greenhouse's beds.</summary>
    public Node? GREEN_HOUSE_OBJ;

    /// <summary>Skips the clock forward by whole hours (sleeping, a job's wait): the sky recomputes everything for 2 s.</summary>
    public static void ADD_TIME(int hours)
    {
        if (Instance is { } gm)
            gm.StartRoutine(gm.SkipTime(hours));
        else
            SkipClock(hours);
    }

    IEnumerator SkipTime(int hours)
    {
        if (SkipClock(hours) is not { } sky)
            yield break;
        sky.Light.UpdateInterval = sky.Ambient.UpdateInterval = 0;
        yield return Wait.Seconds(2f);
        sky.Light.UpdateInterval = 16;
        sky.Ambient.UpdateInterval = 24;
    }

    static HLX_Sky? SkipClock(int hours)
    {
        var sky = HLX_Sky.Instance;
        sky?.GetComponent<HLX_Time>()?.AddHours(hours, true);
        return sky;
    }
}
