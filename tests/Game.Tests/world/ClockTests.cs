/*
 * Moves an HLX_Time by known amounts and checks what follows from it: the events, the MIN counter,
 * the cargo and passenger deadlines, the dashboard and phone texts, and the sky's refresh. The
 * constructor resets static state that an earlier test could have left and starts the sky at 10:58
 * with ProgressTime off, so that time moves only when a test moves it. Tests usually set the hour
 * on sky.Cycle and then call AddHours on the clock, which share one node.
 */
using VezRanger.Engine;
using VezRanger.Engine.UI;
using VezRanger.Game.Core;
using VezRanger.Game.JobsCargo;
using VezRanger.Game.JobsLocal;
using VezRanger.Game.World;

namespace VezRanger.Game.Tests.World;

[Collection("game")]
public sealed class ClockTests : GameFixture
{
    readonly HLX_Sky sky;
    readonly HLX_Time clock;

    public ClockTests()
    {
        GAME_MANAGER.IS_DAY = GAME_MANAGER.IS_NIGHT = false;
        GAME_MANAGER.PASSENGER_INCAR = false;
        LIDERGRUZ_MANAGER.IN_WORK_NOW = false;
        HLX_Time.MIN = 0;
        var node = Scene.CreateNode("SKY");
        sky = new HLX_Sky { LightSource = node.AddChild("Light").AddComponent(new Light { Kind = LightKind.Directional }) };
        sky.Cycle.DateTime = new DateTime(2025, 8, 20, 10, 58, 0);
        node.AddComponent(sky);
        clock = node.AddComponent(new HLX_Time { ProgressTime = false });
    }

    /// <summary>
    /// Gives a time of day as the fractional hours that Cycle.Hour holds: 10:30 becomes 10.5.
    /// </summary>
    static float H(int hour, int minute, int second = 0) => hour + minute / 60f + second / 3600f;

    [Fact]
    public void ADayOfThirtyMinutesRunsFortyEightTimesFasterThanTheGame()
    {
        clock.ProgressTime = true;
        Time.FixedDelta = 0.02f;
        var before = sky.Cycle.DateTime;
        // 1440 minutes over a 30-minute day is a rate of 48, and 48 × 0.02 s is 0.96 s, turned
        // into hours for the call. A step this small must not be lost to rounding.
        clock.AddHours(1440f / clock.DayLengthInMinutes * Time.FixedDelta / 3600f, true);
        Assert.Equal(0.96, (sky.Cycle.DateTime - before).TotalSeconds, 2);
    }

    [Fact]
    public void OnlyAMinuteThatChangesAloneCountsTheDeadlineDown()
    {
        var fired = new List<string>();
        clock.OnHour += () => fired.Add("hour");
        clock.OnMinute += () => fired.Add("minute");
        clock.OnDay += () => fired.Add("day");

        clock.AddHours(1 / 60f, true); // 10:58 → 10:59
        Assert.Equal(["minute"], fired);
        Assert.Equal(1, HLX_Time.MIN);

        fired.Clear();
        sky.Cycle.Hour = H(10, 59, 59);
        clock.AddHours(1 / 3600f, true); // → 11:00:00
        Assert.Equal(["hour", "minute"], fired);
        // The hour and the minute changed together, so the minute event fired but MIN stayed at 1.
        Assert.Equal(1, HLX_Time.MIN);

        clock.AddHours(3, true); // a whole-hour skip never counts
        clock.AddHours(15 / 60f, true); // a call over several minutes counts once
        // From 11:00 the first call lands on 14:00, where the minute is the same as before. The
        // second lands on 14:15 and adds one, not fifteen.
        Assert.Equal(2, HLX_Time.MIN);

        fired.Clear();
        sky.Cycle.Hour = H(23, 59, 30);
        clock.AddHours(1 / 60f, true);
        // 23:59:30 and a minute make 00:00:30 on the 21st, so one call fires all three events, the
        // largest unit first.
        Assert.Equal(["day", "hour", "minute"], fired);
        Assert.Equal((21, 8), (sky.Cycle.Day, sky.Cycle.Month));
    }

    [Fact]
    public void TheRefreshCounterStopsAtNinetyNineUntilTheDashboardResetsIt()
    {
        var seen = new List<int>();
        for (int i = 0; i < 6; i++)
        {
            // Setting the hour anew keeps each step inside the same hour, so every pass is a
            // minute that changes alone. The fifth count jumps from 4 to 99, and with no dashboard
            // in the scene nothing takes it back down.
            sky.Cycle.Hour = H(10, 10 + i);
            clock.AddHours(1 / 60f, true);
            seen.Add(HLX_Time.MIN);
        }
        Assert.Equal([1, 2, 3, 4, 99, 99], seen);
    }

    [Fact]
    public void TheDashboardAndThePhoneReadTheClocksMinuteWithoutFallingShort()
    {
        var dash = Scene
            .CreateNode("Dashboard")
            .AddComponent(new Game.Vehicle.DVX_UIDashboardDisplay { TIME = Scene.CreateNode("Clock").AddComponent<Label>() });
        Frames(1);
        // 10:58 set as a float hour falls a few milliseconds short of the minute.
        Assert.Equal(("10:58 AM", "10:58"), (dash.TIME!.Text, Game.Phone.PHONE_MANAGER.ClockText()));
        // Five minutes on, the hour struck on the way: the dashboard's refresh falls due and both read alike.
        for (int i = 0; i < 6; i++)
            clock.AddHours(1 / 60f, true);
        // Six steps lead from 10:58 to 11:04. The one onto 11:00 also changes the hour and is not
        // counted, so the other five bring MIN to 99, the value at which the dashboard redraws.
        Frames(1);
        Assert.Equal(("11:04 AM", "11:04"), (dash.TIME.Text, Game.Phone.PHONE_MANAGER.ClockText()));
    }

    [Theory]
    [InlineData(1, 0, true, 0, 59, true)]
    [InlineData(1, 0, false, 0, 59, false)]
    [InlineData(0, 0, true, 0, -1, false)]
    [InlineData(0, -1, true, 0, -2, false)]
    [InlineData(2, 30, true, 2, 29, false)]
    public void DeadlinesCountDownIntoOvertime(int hour, int minute, bool inCar, int hourAfter, int minuteAfter, bool warned)
    {
        MakeHub();
        GAME_MANAGER.IN_CAR = inCar;
        LIDERGRUZ_MANAGER.IN_WORK_NOW = true;
        (LIDER_GRUZ_CONTROL.START_HOUR, LIDER_GRUZ_CONTROL.START_MINUTE) = (hour, minute);
        // One tick takes off one minute. 1:00 borrows from the hour and becomes 0:59, but at hour
        // 0 there is nothing to borrow, so 0:00 becomes 0 and -1, and the next tick gives -2. The
        // warning is expected only on the drop from hour 1 to hour 0 with the player in the car.
        clock.AddHours(1 / 60f, true);
        Assert.Equal((hourAfter, minuteAfter), (LIDER_GRUZ_CONTROL.START_HOUR, LIDER_GRUZ_CONTROL.START_MINUTE));
        Frames(2);
        bool shown = Scene
            .AllNodes()
            .SelectMany(n => n.GetComponents<Label>())
            .Any(l => l.Text.Contains("The cargo is expected within an hour!"));
        Assert.Equal(warned, shown);
    }

    [Fact]
    public void APassengerManagerIsFoundOnTheFirstTickAndUpdatedFromTheNext()
    {
        GAME_MANAGER.PASSENGER_INCAR = true;
        PASSENGER_MANAGER.USLOVIE = 3;
        (PASSENGER_MANAGER.START_HOUR, PASSENGER_MANAGER.START_MINUTE) = (0, 5);
        Scene.CreateNode("Passengers").AddComponent<PASSENGER_MANAGER>();
        clock.AddHours(1 / 60f, true);
        clock.AddHours(1 / 60f, true);
        // Both ticks count, the one that finds the manager included: 5 minutes less 2 leaves 3.
        Assert.Equal(3, PASSENGER_MANAGER.START_MINUTE);
        // A negative hour stops the countdown, so the third tick leaves the minute at 3.
        PASSENGER_MANAGER.START_HOUR = -1;
        clock.AddHours(1 / 60f, true);
        Assert.Equal(3, PASSENGER_MANAGER.START_MINUTE);
    }

    [Fact]
    public void ATimeSkipRefreshesTheSkyForTwoSecondsAndThenRestoresItsIntervals()
    {
        MakeHub();
        sky.Cycle.Hour = 12f;
        GAME_MANAGER.ADD_TIME(3);
        Frames(1);
        Assert.Equal(15f, sky.Cycle.Hour, 2);
        Assert.Equal((0f, 0f), (sky.Light.UpdateInterval, sky.Ambient.UpdateInterval));
        Time.Scale = TimeScales.Running;
        // Slightly more than the two seconds of the refresh, so the intervals must be back at
        // their usual values.
        RealSeconds(2.2f);
        Assert.Equal((16f, 24f), (sky.Light.UpdateInterval, sky.Ambient.UpdateInterval));
    }

    [Fact]
    public void TheCycleRecordReadsAndWritesTheCalendar()
    {
        var c = new HLX_CycleParameters
        {
            Year = 2025,
            Month = 2,
            Day = 28,
            Hour = 23.5f,
        };
        Assert.Equal(new DateTime(2025, 2, 28, 23, 30, 0), c.DateTime);
        c.DateTime = c.DateTime.AddHours(1);
        // 2025 is no leap year, so an hour after 23:30 on 28 February is 00:30 on 1 March, and the
        // hour reads 0.5.
        Assert.Equal((2025, 3, 1), (c.Year, c.Month, c.Day));
        Assert.Equal(0.5f, c.Hour, 4);
    }

    [Fact]
    public void ATimeCurveStillMovesTheClockOnAndWrapsPastMidnight()
    {
        clock.UseTimeCurve = true;
        clock.TimeCurve = new HourCurve([(0f, 0f), (12f, 6f), (24f, 24f)]);
        clock.RefreshTimeCurve();
        sky.Cycle.Hour = 3f;
        Assert.True(clock.ApplyTimeCurve(0.5f) > 0);
        sky.Cycle.Hour = 23.9f;
        float step = clock.ApplyTimeCurve(0.2f);
        // 23.9 and 0.2 pass 24. Without the wrap the step would come out close to minus a whole
        // day, which the lower bound catches; the upper one catches a jump of nearly a day
        // forward.
        Assert.InRange(step, 0.05f, 0.5f);
    }
}
