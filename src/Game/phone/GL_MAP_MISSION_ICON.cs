using VezRanger.Engine;
using VezRanger.Game.Story;

namespace VezRanger.Game.Phone;

/// <summary>A mission's target on the world map: switched on, it puts the map's mission icon over its place.</summary>
public sealed class GL_MAP_MISSION_ICON : Component
{
    protected override void OnEnable()
    {
        var p = Node.Position;
        MISSION_MANAGER.Instance?.ACTIVATE_MAP_ICON(new(p.X, MISSION_.MapIconHeight, p.Z));
    }

    protected override void OnDisable() => MISSION_MANAGER.Instance?.DISABLE_MAP_ICON();
}
