using VezRanger.Engine;
using VezRanger.Game.Core;

namespace VezRanger.Game.Story;

/// <summary>A poster to tear down: the look offers it by its collider's name, "DD"; the mission's fifth ends the step.</summary>
[LintException("The missions that have posters torn down place them as they are written.")]
public sealed class PLAKATS : Component
{
    /// <summary>Posters a mission counts before its step ends.</summary>
    public const int Needed = 5;

    /// <summary>The torn-down look, shown once it is down.</summary>
    public Node[] PLAKAT = [];

    /// <summary>The poster itself, hidden once it is down.</summary>
    public Node? HUD;

    /// <summary>Tears the poster down; the fifth of the mission moves it on, later ones only count.</summary>
    public void HIDE()
    {
        foreach (var n in Node.Descendants().Prepend(Node))
            n.Layer = 0;
        HUD?.SetActive(false);
        foreach (var n in PLAKAT)
            n.SetActive(true);
        if (MISSION_MANAGER.PLAKAT_++ == Needed - 1)
            Node.GetComponent<NEXT_EPISODE_SWITHCER>()?.NEXT_EPISODE_NOW();
    }
}
