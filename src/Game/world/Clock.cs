using VezRanger.Engine;

namespace VezRanger.Game.World;

/// <summary>A clock's face: its hands show the game time, moved on every 150th frame.</summary>
public sealed class Clock : Component
{
    public const string MinuteHandName = "rotation_axis_pointer_minutes";
    public const string HourHandName = "rotation_axis_pointer_hour";

    public Node? pointerMinutes;
    public Node? pointerHours;
    public int minutes;
    public int hour;
    public float rotationMinutes;
    public float rotationHours;

    protected override void OnStart()
    {
        ReadTime();
        pointerMinutes = Node.Descendants().FirstOrDefault(n => n.Name == MinuteHandName);
        pointerHours = Node.Descendants().FirstOrDefault(n => n.Name == HourHandName);
    }

    void ReadTime()
    {
        if (HLX_Sky.Instance is not { } sky)
            return;
        var t = sky.Cycle.DateTime;
        (minutes, hour) = (t.Minute, t.Hour);
    }

    /// <summary>The hands' angles for a time: six degrees a minute, and thirty an hour plus half a degree a minute.</summary>
    public static (float Minutes, float Hours) HandAngles(int hour, int minutes) => (minutes * 6f, hour * 30f + minutes * 0.5f);

    protected override void OnFrame()
    {
        if (!Time.EveryNthFrame(150))
            return;
        ReadTime();
        (rotationMinutes, rotationHours) = HandAngles(hour, minutes);
        if (pointerMinutes != null)
            pointerMinutes.LocalRotation = MathX.Euler(0, 0, rotationMinutes);
        if (pointerHours != null)
            pointerHours.LocalRotation = MathX.Euler(0, 0, rotationHours);
    }
}
