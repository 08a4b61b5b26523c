using System.Collections;
using VezRanger.Engine;
using VezRanger.Game.Core;

namespace VezRanger.Game.World;

/// <summary>A group of characters that appears a moment after its area is switched on; none in the hunting region.</summary>
public sealed class CHARACTERS_CONTROL : Component
{
    public Node[] POINTS = [];

    Routine? showing;

    protected override void OnEnable()
    {
        if (GAME_MANAGER.IN_HUNTING)
        {
            foreach (var p in POINTS)
                if (!p.IsDestroyed)
                    p.SetActive(false);
            return;
        }
        StopRoutine(showing);
        showing = StartRoutine(ShowSoon());
    }

    IEnumerator ShowSoon()
    {
        yield return Wait.Realtime(3f);
        foreach (var p in POINTS)
            if (!p.IsDestroyed)
                p.SetActive(true);
    }
}
