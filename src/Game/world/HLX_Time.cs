using VezRanger.Engine;
using VezRanger.Game.Core;

namespace VezRanger.Game.World;

/// <summary>The clock driver beside the sky: it runs the game time on by itself and takes the time skips.</summary>
public sealed class HLX_Time : Component
{
    /// <summary>Minutes of game time that one game day lasts.</summary>
    public float DayLengthInMinutes = 30f;

    /// <summary>The clock advances by itself (the service station stops it).</summary>
    public bool ProgressTime = true;
    public bool UseDeviceDate;
    public bool UseDeviceTime;
    public bool UseTimeCurve;

    /// <summary>How the hours of a day are spread when <see cref="UseTimeCurve"/> is on: hour to hour.</summary>
    public HourCurve TimeCurve = new([(0f, 0f), (24f, 24f)]);

    public event Action? OnSecond,
        OnMinute,
        OnHour,
        OnDay,
        OnMonth,
        OnYear,
        OnSunrise,
        OnSunset;

    /// <summary>The clock-display refresh counter: the dashboard redraws its clock when it reads 99, then sets 0.</summary>
    public static int MIN;

    HLX_Sky? sky;
    HourCurve timeCurve = new([(0f, 0f), (24f, 24f)]);
    HourCurve timeCurveInverse = new([(0f, 0f), (24f, 24f)]);
    JobsLocal.PASSENGER_MANAGER? PM;

    static readonly Text PassengerHurry = new(
        "Поторопитесь! Попутчик должен успеть вовремя!",
        "Hurry up! A passenger must make it in time!"
    );
    static readonly Text CargoHurry = new(
        "Поторопитесь! Груз ожидается в течении часа!",
        "Hurry up! The cargo is expected within an hour!"
    );

    HLX_Sky Sky => sky ??= GetComponent<HLX_Sky>()!;

    protected override void OnCreate()
    {
        sky = GetComponent<HLX_Sky>();
        if (sky != null)
        {
            var now = DateTime.UtcNow.ToLocalTime();
            if (UseDeviceDate)
                (sky.Cycle.Year, sky.Cycle.Month, sky.Cycle.Day) = (now.Year, now.Month, now.Day);
            if (UseDeviceTime)
                sky.Cycle.Hour = (float)now.TimeOfDay.TotalHours;
        }
        RefreshTimeCurve();
    }

    protected override void OnPhysicsStep()
    {
        if (ProgressTime && DayLengthInMinutes > 0)
            AddHours(1440f / DayLengthInMinutes * Time.FixedDelta / 3600f, true);
    }

    public void AddSeconds(float seconds, bool adjust) => AddHours(seconds / 3600f, true);

    /// <summary>Moves the clock on and fires the events of every calendar field that grew.</summary>
    public void AddHours(float hours, bool adjust)
    {
        if (UseTimeCurve && adjust)
            hours = ApplyTimeCurve(hours);
        var cycle = Sky.Cycle;
        var before = cycle.DateTime;
        var after = before.AddHours(hours);
        cycle.DateTime = after;
        FireCalendarEvents(before, after);
        float tb = (float)before.TimeOfDay.TotalHours,
            ta = (float)after.TimeOfDay.TotalHours;
        if (tb < Sky.SunriseTime && Sky.SunriseTime <= ta)
            OnSunrise?.Invoke();
        if (tb < Sky.SunsetTime && Sky.SunsetTime <= ta)
            OnSunset?.Invoke();
    }

    /// <summary>The largest field that grew decides: it and every smaller one fire; a new minute alone ticks the deadlines.</summary>
    void FireCalendarEvents(DateTime before, DateTime after)
    {
        int from =
            after.Year > before.Year ? 0
            : after.Month > before.Month ? 1
            : after.Day > before.Day ? 2
            : after.Hour > before.Hour ? 3
            : after.Minute > before.Minute ? 4
            : after.Second > before.Second ? 5
            : 6;
        if (from == 4)
            DeadlineTick();
        // from the largest unit that turned over down to the seconds, without an array each game second
        for (int i = from; i < 6; i++)
            (
                i switch
                {
                    0 => OnYear,
                    1 => OnMonth,
                    2 => OnDay,
                    3 => OnHour,
                    4 => OnMinute,
                    _ => OnSecond,
                }
            )?.Invoke();
    }

    /// <summary>One game minute off the deadline of a passenger ride and of a cargo haul.</summary>
    void DeadlineTick()
    {
        if (GAME_MANAGER.PASSENGER_INCAR && JobsLocal.PASSENGER_MANAGER.USLOVIE == 3)
        {
            if (JobsLocal.PASSENGER_MANAGER.START_HOUR >= 0)
                CountDown(ref JobsLocal.PASSENGER_MANAGER.START_HOUR, ref JobsLocal.PASSENGER_MANAGER.START_MINUTE, PassengerHurry);
            if (PM == null)
                PM = Scenes.FindOfType<JobsLocal.PASSENGER_MANAGER>();
            else
                PM.UPDATE_TIME();
        }
        if (JobsCargo.LIDERGRUZ_MANAGER.IN_WORK_NOW && JobsCargo.LIDER_GRUZ_CONTROL.START_HOUR >= 0)
            CountDown(ref JobsCargo.LIDER_GRUZ_CONTROL.START_HOUR, ref JobsCargo.LIDER_GRUZ_CONTROL.START_MINUTE, CargoHurry);
        MIN = MIN + 1 < 5 ? MIN + 1 : 99;
    }

    /// <summary>Hours and minutes left, counting on below zero minutes once the hours are out (overtime).</summary>
    internal static void CountDown(ref int hour, ref int minute, Text hurry)
    {
        if (hour > 0 && minute == 0)
        {
            hour--;
            minute = 60;
            if (hour == 0 && GAME_MANAGER.IN_CAR)
                GAME_MANAGER.CREATE_NOTIFICATION(hurry, NotificationKind.Warning);
        }
        minute--;
    }

    /// <summary>The step <paramref name="d"/> in hours, bent by the time curve from the current hour.</summary>
    public float ApplyTimeCurve(float d)
    {
        float hour = Sky.Cycle.Hour;
        float t = timeCurveInverse.Repeating(hour);
        float n = t + d;
        float result = timeCurve.Repeating(n) - hour;
        if (n >= 24)
            result += 24 * MathF.Truncate(n / 24);
        else if (n < 0)
            result += 24 * MathF.Truncate(n / 24) - 24;
        return result;
    }

    /// <summary>Samples the time curve at the whole hours, always rising, and keeps it and its inverse.</summary>
    public void RefreshTimeCurve()
    {
        var keys = new (float, float)[25];
        float previous = -0.01f;
        for (int i = 0; i <= 24; i++)
        {
            previous = MathF.Max(previous + 0.01f, TimeCurve.Clamped(i));
            keys[i] = (i, previous);
        }
        timeCurve = new HourCurve(keys);
        timeCurveInverse = new HourCurve([.. keys.Select(k => (k.Item2, k.Item1))]);
    }
}

/// <summary>A curve of straight segments between keys sorted by their first value.</summary>
public sealed class HourCurve((float At, float Value)[] keys)
{
    readonly (float At, float Value)[] keys = [.. keys.OrderBy(k => k.At)];

    /// <summary>The value at <paramref name="x"/>, held at the end keys outside their range.</summary>
    public float Clamped(float x)
    {
        if (x <= keys[0].At)
            return keys[0].Value;
        for (int i = 1; i < keys.Length; i++)
            if (x <= keys[i].At)
            {
                var (a, b) = (keys[i - 1], keys[i]);
                return b.At == a.At ? b.Value : a.Value + (b.Value - a.Value) * (x - a.At) / (b.At - a.At);
            }
        return keys[^1].Value;
    }

    /// <summary>The value at <paramref name="x"/>, the keys' range repeating outside it.</summary>
    public float Repeating(float x)
    {
        float start = keys[0].At,
            span = keys[^1].At - start;
        if (span <= 0)
            return keys[0].Value;
        float local = x - start;
        local -= span * MathF.Floor(local / span);
        return Clamped(start + local);
    }
}
