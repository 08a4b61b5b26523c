using VezRanger.Engine;
using VezRanger.Game.Core;

namespace VezRanger.Game.Story;

/// <summary>The mission scene's switchboard: the roots of every line it carries, and it shows the one that runs.</summary>
public sealed class MISSION_SELECTOR : Component
{
    /// <summary>Mission roots by story line, then by mission index; a scene fills only the lines it carries.</summary>
    public Node?[][] MISSIONS = new Node?[StoryLines.Count][];

    protected override void OnEnable()
    {
        var line = MISSION_MANAGER.TYPE_;
        if (line >= 0 && line < MISSIONS.Length && MISSIONS[line] is { } roots && MISSION_MANAGER.INDEX_ < roots.Length)
            roots[MISSION_MANAGER.INDEX_]?.SetActive(true);
    }
}
