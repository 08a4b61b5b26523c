namespace VezRanger.Content.Story;

/// <summary>Every authored story mission; a new mission adds its line here.</summary>
public static class StoryMissions
{
    public static readonly IReadOnlyList<MissionScript> All =
    [
        Missions.Mission00Tutorial.Script,
        Missions.Mission01SparePart.Script,
        Missions.Mission02Supper.Script,
        Missions.Mission03Posters.Script,
        Missions.Mission04Statement.Script,
    ];
}
