using System.Numerics;
using VezRanger.Content.Kit;
using VezRanger.Engine;
using VezRanger.Game;
using VezRanger.Game.Story;

namespace VezRanger.Content.Story;

/// <summary>
/// The story lines' start points in the world, in the characters' group that goes away during a mission: each a ring
/// with the line's character beside it, shown while the line's next mission is open and written.
/// </summary>
public static class MissionPoints
{
    /// <summary>Vasiliy's gate in Zhukovo, where the main line's missions begin: he waits clear of the lane, so a passing car misses him.</summary>
    public static readonly Pose VasiliyGate = new(1140.9f, 0, -54.2f, 200f);

    const float Radius = 1.6f;

    static readonly Material Gold = new("mission point", Palette.PaintYellow, Shading.Unlit) { Emission = Palette.PaintYellow };

    public static Node Build(Scene scene)
    {
        MISSION_POINT_.Exists = (line, index) => StoryMissions.All.Any(m => m.Line == line && m.Index == index);
        var group = scene.CreateNode("CHARACTERS_POINT");
        Point(group, 0, Cast.Vasiliy, VasiliyGate, start: 8, end: 22);
        return group;
    }

    static void Point(Node group, int line, Speaker who, Pose at, int start, int end)
    {
        var ground = at.Position with { Y = MissionBuild.Ground(at.Position) };
        // The ring lies a step in front of the character, who looks at whoever comes.
        var front = ground + Vector3.Transform(new Vector3(0, 0, 1.8f), at.Rotation);
        var point = group.AddChild($"Mission point {line}", front);
        point.SetActive(false);
        point.AddComponent(
            new SphereCollider
            {
                Radius = Radius,
                IsTrigger = true,
                Center = new(0, 1, 0),
            }
        );
        var marker = point.AddPart("Marker", MissionBuild.Ring, Gold);
        marker.LocalScale = new(Radius, 1, Radius);
        marker.LocalPosition = new(0, 0.05f, 0);
        marker.GetComponent<MeshRenderer>()!.CastShadows = false;
        MissionFigures.Place(point, who, at, Kit.Figures.PersonClips.Idle);
        point.AddComponent(
            new MISSION_POINT_
            {
                LINE = line,
                START_TIME = start,
                END_TIME = end,
                Marker = marker,
            }
        );
        point.SetActive(true);
    }
}
