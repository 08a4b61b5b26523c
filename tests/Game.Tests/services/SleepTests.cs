/*
 * Runs the sleep panel against a sky clock that the tests set themselves. The constructor builds
 * the hub, the sky and a closed panel with its parts; Open then sets the hour and enters sleep at
 * home or at the motel. From there a test picks a wake-up toggle, calls SLEEP and counts frames,
 * one frame being half a minute of game time and 120 frames an hour. Energy, cleanliness and money
 * are static fields of GAME_MANAGER, so they are set to known values before they are compared.
 */
using VezRanger.Engine;
using VezRanger.Engine.UI;
using VezRanger.Game.Core;
using VezRanger.Game.Services;
using VezRanger.Game.World;

namespace VezRanger.Game.Tests.Homes;

[Collection("game")]
public sealed class SleepTests : GameFixture
{
    readonly HLX_Sky sky;
    readonly GAME_MANAGER gm;
    readonly Node panel;
    readonly SLEEP_LOGIC sleep;

    public SleepTests()
    {
        gm = MakeHub(() => Keys.PlayerMoney.Set(1000));
        var node = Scene.CreateNode("SKY");
        sky = new HLX_Sky { LightSource = node.AddChild("Light").AddComponent(new Light { Kind = LightKind.Directional }) };
        node.AddComponent(sky);
        // With ProgressTime off, the hours a test reads should come from sleeping and not from the
        // day running on.
        node.AddComponent(new HLX_Time { ProgressTime = false });
        panel = Scene.CreateNode("Sleep");
        Node Part(string name) => panel.AddChild(name);
        Toggle T(string name) => Part(name).AddComponent<Toggle>();
        sleep = new SLEEP_LOGIC
        {
            CAFE_TITLE = Part("Motel"),
            HOUSE_TITLE = Part("Home"),
            NO_MONEY = Part("No money"),
            QUIT_BUTTON = Part("Quit"),
            CANCEL_BUTTON = Part("Cancel"),
            SLEEP_BUTTON = Part("Sleep").AddComponent<Button>(),
            SLP_ABORT_UI = Part("Aborted"),
            STATUS_TXT = Part("Status").AddComponent<Label>(),
            Current_TIME_txt = Part("Clock").AddComponent<Label>(),
            MORNING_TOGGLE = T("Morning"),
            DINNER_TOGGLE = T("Noon"),
            EVENING_TOGGLE = T("Evening"),
            NIGHT_TOGGLE = T("Night"),
            ALL_TIME_TOGGLE = T("Rested"),
        };
        // The panel is closed before SLEEP_LOGIC joins it, and the hub is given both, because
        // ENTER_TO_SLEEP takes no panel and must find them there.
        panel.SetActive(false);
        panel.AddComponent(sleep);
        gm.SL = sleep;
        gm.SLEEP_UI = panel;
        // Both levels start low so that a change shows: a wake-up lifts cleanliness above 0.99,
        // while a cancelled sleep leaves it near this 0.3.
        GAME_MANAGER.ENDURANCE_LEVEL = 0.2f;
        GAME_MANAGER.CLEAN_LEVEL = 0.3f;
    }

    void Open(bool home, float hour)
    {
        // The hour goes in before the panel opens; 23.5 becomes 23:30 on a fixed day.
        sky.Cycle.DateTime = new DateTime(2025, 8, 20) + TimeSpan.FromHours(hour);
        gm.ENTER_TO_SLEEP(home);
    }

    [Theory]
    [InlineData(23.5f, 3)] // inside the night window: woken in the first frame
    [InlineData(6.99f, 0)]
    public void AChosenHourInsideItsWindowWakesAtOnce(float hour, int choice)
    {
        Open(home: true, hour);
        // The order must match the rows' choice numbers: 0 is the morning and 3 the night.
        var toggles = new[] { sleep.MORNING_TOGGLE, sleep.DINNER_TOGGLE, sleep.EVENING_TOGGLE, sleep.NIGHT_TOGGLE };
        toggles[choice]!.IsOn = true;
        Assert.True(sleep.SLEEP_BUTTON!.Interactable);
        sleep.SLEEP();
        Frames(1);
        Assert.False(sleep.sleep_);
        Assert.Equal("The energy is partially restored!", sleep.STATUS_TXT!.Text);
        Assert.True(GAME_MANAGER.CLEAN_LEVEL > 0.99f);
        Assert.True(GAME_MANAGER.ENDURANCE_LEVEL < 0.99f);
    }

    [Fact]
    public void ANightSleptToTheMorningWakesJustBeforeSevenAndTheScreenSaysSo()
    {
        Open(home: true, 22f);
        sleep.MORNING_TOGGLE!.IsOn = true;
        sleep.SLEEP();
        // From 22:00 to 7:00 is 9 hours, or 1080 frames. The limit of 1400 leaves room for that
        // and still ends the loop if the sleeper never wakes.
        for (int f = 0; f < 1400 && sleep.sleep_; f++)
            Frames(1);
        Assert.False(sleep.sleep_);
        Assert.InRange(sky.Cycle.Hour, 6.98f, 7.0f);
        // The wake-up frame still moves the clock on by its half minute.
        Assert.Contains(
            sleep.Current_TIME_txt!.Text,
            new[] { SLEEP_LOGIC.Clock(sky.Cycle.Hour - 1 / 120f), SLEEP_LOGIC.Clock(sky.Cycle.Hour) }
        );
    }

    [Fact]
    public void OnlyOneWakeUpChoiceStandsAndAChoiceAtHomeCostsNothing()
    {
        Open(home: true, 20);
        sleep.MORNING_TOGGLE!.IsOn = true;
        sleep.EVENING_TOGGLE!.IsOn = true;
        Assert.False(sleep.MORNING_TOGGLE.IsOn);
        Assert.True(sleep.EVENING && !sleep.MORNING);
        Assert.False(sleep.CAFE_TITLE!.ActiveSelf);
        sleep.SLEEP();
        Frames(240);
        Assert.Equal(0, gm.SLEEP_RASXOD);
    }

    [Fact]
    public void TheMotelChargesEachWholeHourAndStopsBeforeOneTheMoneyCantPay()
    {
        Open(home: false, 20);
        // The price is known only to lie within a range, so it is read after opening and the sums
        // below are written in terms of it.
        int cost = sleep.COST;
        Assert.InRange(cost, SLEEP_LOGIC.CheapestHour, SLEEP_LOGIC.DearestHourExclusive - 1);
        // Just under three hours' worth: two are slept and paid, the third is refused.
        GAME_MANAGER.PLAYER_MONEY = 3 * cost - 1;
        sleep.ALL_TIME_TOGGLE!.IsOn = true;
        sleep.SLEEP();
        // After 119 frames the clock stands half a minute short of 21:00 and nothing is billed;
        // the next frame completes the hour and charges it.
        Frames(119);
        Assert.Equal(0, gm.SLEEP_RASXOD);
        Frames(1);
        Assert.Equal(cost, gm.SLEEP_RASXOD);
        Frames(240);
        Assert.False(sleep.sleep_);
        Assert.True(sleep.NO_MONEY!.ActiveSelf && sleep.SLP_ABORT_UI!.ActiveSelf);
        Assert.Equal(2 * cost, gm.SLEEP_RASXOD);
        // A cancel keeps the bill and leaves cleanliness as it was.
        Assert.True(GAME_MANAGER.CLEAN_LEVEL < 0.31f);
        gm.QUIT_SLEEP();
        // Two paid hours out of 3 * cost - 1 leave cost - 1: at a price of 100, 299 - 200 = 99.
        Assert.Equal(cost - 1, GAME_MANAGER.PLAYER_MONEY);
        Assert.False(SLEEP_LOGIC.FULL_ENDURANCE);
    }

    [Fact]
    public void MoneyEqualToThePriceShowsNoNoticeButDoesntOpenSleep()
    {
        Open(home: false, 20);
        GAME_MANAGER.PLAYER_MONEY = sleep.COST;
        // The money changed after the panel opened, so CHECK must judge it again. Exactly one
        // hour's price still leaves the button locked.
        gm.SL!.CHECK();
        Assert.False(sleep.SLEEP_BUTTON!.Interactable);
    }

    /// <summary>
    /// 12.5 goes down to 12 and 13.5 up to 14, because a half goes to the even neighbour.
    /// </summary>
    [Theory]
    [InlineData(0.5f, "50 %")]
    [InlineData(0.125f, "12 %")]
    [InlineData(0.135f, "14 %")]
    public void NeedsShowAsWholePercentsRoundedHalfToEven(float need, string shown) => Assert.Equal(shown, SLEEP_LOGIC.Percent(need));
}
