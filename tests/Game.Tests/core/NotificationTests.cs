/*
 * Follows notifications from request to removal. A request is counted at once, waits for a delay
 * in game time, appears as a toast on the next frames, counts as viewed after one game second and
 * goes after nine more real seconds. The tests therefore move two clocks, GameSeconds for delays
 * and viewing and RealSeconds for the rest, and freeze or hide the toasts to show which clock
 * counts. The constructor makes the hub and sets the running time scale.
 */
using VezRanger.Engine;
using VezRanger.Game.Core;
using VezRanger.Game.Phone;

namespace VezRanger.Game.Tests.Core;

[Collection("game")]
public sealed class NotificationTests : GameFixture
{
    readonly GAME_MANAGER gm;

    public NotificationTests()
    {
        gm = MakeHub();
        Time.Scale = TimeScales.Running;
    }

    string[] Shown() => gm.Toasts.Select(t => t.TXT_MAIN.Text).ToArray();

    /// <summary>Runs frames until <paramref name="seconds"/> of game time have passed.</summary>
    static void GameSeconds(float seconds)
    {
        // Whole frames are run, so the end may be passed by up to one frame. The small tolerance
        // below keeps rounding from adding another, and a negative length runs none.
        double end = Time.Now + seconds;
        while (Time.Now < end - 1e-6)
            Frames(1);
    }

    [Fact]
    public void RequestsMadeTogetherAreShownTwoASecondNewestOnTop()
    {
        Frames(1);
        for (int i = 1; i <= 5; i++)
            GAME_MANAGER.CREATE_NOTIFICATION($"n{i}", NotificationKind.Info);
        // Each request adds 0.5 to the timer and takes its delay from the value before that: 0,
        // 0.5, 1, 1.5 and 2 give delays of 0, 0, 1, 1 and 2 seconds, hence the pairs below.
        Assert.Equal(2.5f, gm.NOTIFICATION_TIMER);
        // Requests still waiting for their delay are counted too.
        Assert.Equal(5, GAME_MANAGER.CUR_NOTIFICATIONS);
        Assert.True(gm.NOTIFICATION_BASE_OBJ.ActiveSelf);

        Frames(1);
        Assert.Equal(["n2", "n1"], Shown());
        GameSeconds(0.95f);
        Assert.Equal(["n2", "n1"], Shown());
        GameSeconds(0.1f);
        Assert.Equal(["n4", "n3", "n2", "n1"], Shown());
        GameSeconds(1f);
        Assert.Equal(["n5", "n4", "n3", "n2", "n1"], Shown());
        Assert.Equal(5, GAME_MANAGER.CUR_NOTIFICATIONS);
    }

    [Theory]
    [InlineData(0.9f, 0)]
    [InlineData(1.0f, 1)]
    [InlineData(2.4f, 2)]
    public void TheDelayIsTheStaggerTimerInWholeSeconds(float timer, int delay)
    {
        Frames(1);
        gm.NOTIFICATION_TIMER = timer;
        GAME_MANAGER.CREATE_NOTIFICATION("late", NotificationKind.Warning);
        // Stops just short of the delay, then steps just past it. With a delay of 0 the length is
        // negative, no frame runs, and the list is still empty because a toast needs a frame to
        // appear.
        GameSeconds(delay - 0.05f);
        Assert.Empty(Shown());
        GameSeconds(0.1f);
        Frames(1);
        Assert.Equal(["late"], Shown());
    }

    [Fact]
    public void AToastLivesOneSecondOfGameTimeAndNineOfRealTimeThroughAPause()
    {
        Frames(1);
        GAME_MANAGER.CREATE_NOTIFICATION("hello", NotificationKind.Info);
        Frames(2);
        var toast = gm.Toasts.Single();
        // Just over the one game second after which the toast is marked as viewed; only then does
        // its real-time part begin.
        GameSeconds(1.02f);
        Assert.True(toast.view);

        // Frozen, the real-time part runs on.
        Time.Scale = TimeScales.Frozen;
        RealSeconds(8.9f);
        Assert.Equal(["hello"], Shown());
        // Makes 9.1 real seconds in all, past the nine. The removal must also lower the count,
        // destroy the node and hide the area, since no other toast is left.
        RealSeconds(0.2f);
        Assert.Empty(Shown());
        Assert.Equal(0, GAME_MANAGER.CUR_NOTIFICATIONS);
        Assert.True(toast.Node.IsDestroyed);
        Assert.False(gm.NOTIFICATION_BASE_OBJ.ActiveSelf);
    }

    [Fact]
    public void ARequestMadeWhileFrozenWaitsForPlay()
    {
        Frames(1);
        Time.Scale = TimeScales.Frozen;
        // A timer of 1 gives a delay of one game second. Five real seconds of freeze must not use
        // it up, though the request is counted meanwhile.
        gm.NOTIFICATION_TIMER = 1;
        GAME_MANAGER.CREATE_NOTIFICATION("waiting", NotificationKind.Info);
        RealSeconds(5);
        Assert.Empty(Shown());
        Assert.Equal(1, GAME_MANAGER.CUR_NOTIFICATIONS);
        Time.Scale = TimeScales.Running;
        GameSeconds(1.05f);
        Assert.Equal(["waiting"], Shown());
    }

    [Fact]
    public void TheCountFollowsTheLiveToastsWhateverTheirRoute()
    {
        Frames(1);
        GAME_MANAGER.CREATE_NOTIFICATION("staggered", NotificationKind.Info);
        GAME_MANAGER.CREATE_NOTIFICATION_WITH_DELAY("car part worn", NotificationKind.Warning, 5);
        GAME_MANAGER.CREATE_CLIMB_NOTIFICATION2("Guide", "Flooded road ahead");
        Assert.Equal(3, GAME_MANAGER.CUR_NOTIFICATIONS);
        // Three requests but only 1, not 1.5, so not all routes push the stagger timer.
        Assert.Equal(1f, gm.NOTIFICATION_TIMER);

        GameSeconds(5.1f);
        Frames(1);
        Assert.Equal(3, GAME_MANAGER.CUR_NOTIFICATIONS);
        Assert.Equal("Guide", gm.Toasts.Single(t => t.Kind == NotificationKind.Hint).AUTHOR_TXT!.Text);

        // The toast delayed by 5 seconds is the last to appear, so one more viewing second and the
        // nine real ones outlast all three.
        GameSeconds(1.1f);
        RealSeconds(9.1f);
        Assert.Equal(0, GAME_MANAGER.CUR_NOTIFICATIONS);
        Assert.False(gm.NOTIFICATION_BASE_OBJ.ActiveSelf);
    }

    [Fact]
    public void AReadToastGoesWhenItsHiddenAreaComesBack()
    {
        Frames(1);
        GAME_MANAGER.CREATE_NOTIFICATION("read", NotificationKind.Info);
        // Long enough for the first toast to be viewed, while the second gets one frame only. That
        // difference decides which one survives below.
        GameSeconds(1.1f);
        GAME_MANAGER.CREATE_NOTIFICATION("new", NotificationKind.Info);
        Frames(1);
        gm.NOTIFICATION_BASE_OBJ.SetActive(false);
        // Far beyond the nine seconds, yet both stay counted: a toast in a hidden area isn't
        // removed until the area returns.
        RealSeconds(20);
        Assert.Equal(2, GAME_MANAGER.CUR_NOTIFICATIONS);

        gm.NOTIFICATION_BASE_OBJ.SetActive(true);
        Frames(1);
        Assert.Equal(["new"], Shown());
        Assert.False(gm.Toasts.Single().view);
    }

    [Fact]
    public void MessagesTakeTheMessageLayoutAndUnknownCategoriesShowNothing()
    {
        Frames(1);
        GAME_MANAGER.CREATE_NOTIFICATION("From: Bank \nHi", NotificationKind.Message);
        GAME_MANAGER.CREATE_NOTIFICATION("nothing", (NotificationKind)7);
        Frames(2);
        Assert.True(gm.Toasts.Single().sms);
        // The unknown category must not raise the count either, or the count would stay above the
        // number of live toasts.
        Assert.Equal(1, GAME_MANAGER.CUR_NOTIFICATIONS);
    }

    [Fact]
    public void TheStaggerTimerFallsByOneFrameTimeEveryTwentyFifthFrame()
    {
        Frames(1);
        gm.NOTIFICATION_TIMER = 1;
        // 250 frames hold ten steps of 25, each taking one scaled frame time off the timer.
        Frames(250);
        Assert.Equal(1 - 10 * Time.LogicStep * TimeScales.Running, gm.NOTIFICATION_TIMER, 4);
    }
}
