namespace VezRanger.Game.Tuning;

/// <summary>The games service's identifiers of the service station's achievements.</summary>
public static class StationAchievements
{
    public const string Repair = "CAR_REPAIR";
    public const string Washing = "CAR_WASH";
    public const string Polishing = "CAR_POLISH";
    public const string TuningMaster = "TUNING_MASTER";
    public const string ReadyForOffRoad = "READY_FOR_OFFROAD";
}
