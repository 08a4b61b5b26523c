using VezRanger.Engine;
using VezRanger.Game;
using VezRanger.Game.Core;
using VezRanger.Game.Story;

namespace VezRanger.Content.Story;

/// <summary>
/// The additive scene of the story lines 0 to 4: the selector and one root per authored mission, each with its step
/// objects, all switched off until the selector shows the mission that runs.
/// </summary>
public static class MissionScene
{
    public const int BuildIndex = 3;

    public static void Register() => Scenes.Register(new SceneDefinition(MISSION_MANAGER.MissionsScene, BuildIndex, Build));

    public static void Build(Scene scene)
    {
        var selector = new MISSION_SELECTOR();
        var lines = new List<Node?>[StoryLines.Count];
        var build = new MissionBuild();
        foreach (var script in StoryMissions.All)
        {
            if (MISSION_MANAGER.SceneFor(script.Line) != MISSION_MANAGER.MissionsScene)
                continue;
            var list = lines[script.Line] ??= [];
            while (list.Count <= script.Index)
                list.Add(null);
            list[script.Index] = Root(scene, script, build);
        }
        for (int line = 0; line < lines.Length; line++)
            selector.MISSIONS[line] = lines[line]?.ToArray() ?? [];
        scene.CreateNode("MISSION_SELECTOR").AddComponent(selector);
    }

    /// <summary>A place written without its height stands on the ground, at the height its kind needs.</summary>
    public static Pose Grounded(Pose at, PlaceKind kind) =>
        at.Y != 0 ? at : at with { Position = at.Position with { Y = MissionBuild.Ground(at.Position) + kind.Clearance() } };

    static Node Root(Scene scene, MissionScript script, MissionBuild build)
    {
        var root = scene.CreateNode($"Mission {script.Line}.{script.Index}");
        root.SetActive(false);
        var steps = script.Steps.Select(s => s.Build(root, build)).ToArray();
        root.AddComponent(
            new MISSION_CONTROLLER
            {
                CONTENT = steps,
                MISSION_HOUR = script.Hour,
                MISSION_MINUTE = script.Minute,
                MISSION_WEATHER_ = script.Weather,
                PLAYER_START = Grounded(script.PlayerStart, PlaceKind.Player),
                CAR_START = Grounded(script.CarStart, PlaceKind.Car),
                MONEY_AWARD = script.Money,
                XP_AWARD = script.Xp,
                TITLE = script.Title,
            }
        );
        return root;
    }
}
