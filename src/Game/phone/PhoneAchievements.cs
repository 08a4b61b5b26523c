namespace VezRanger.Game.Phone;

/// <summary>The games service's names of the phone's achievements.</summary>
public static class PhoneAchievements
{
    public const string PictureMessage = "PICTURE_MESSAGE";
    public const string RoadAssistance = "ROAD_ASSISTANCE";
    public const string Millionaire = "MILLIONAIRE";
}
