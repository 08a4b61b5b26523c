namespace VezRanger.Game.World;

/// <summary>The game clock's calendar: a date and the hour of the day with its fraction.</summary>
public sealed class HLX_CycleParameters
{
    /// <summary>Hour of the day, 0 to below 24.</summary>
    public float Hour = 10f;
    public int Day = 1;
    public int Month = 1;
    public int Year = 2000;

    public DateTime DateTime
    {
        get
        {
            var t = new DateTime(1, 1, 1, 0, 0, 0);
            if (Year > 0)
                t = t.AddYears(Year - 1);
            if (Month > 0)
                t = t.AddMonths(Month - 1);
            if (Day > 0)
                t = t.AddDays(Day - 1);
            if (Hour > 0)
                t = t.AddHours(Hour);
            return t;
        }
        set
        {
            Year = value.Year;
            Month = value.Month;
            Day = value.Day;
            Hour = value.Hour + value.Minute / 60f + value.Second / 3600f + value.Millisecond / 3_600_000f;
        }
    }
}
