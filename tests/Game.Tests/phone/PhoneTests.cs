/*
 * Covers the phone itself: the inbox and how it survives a load, contacts, the dialer, wallpapers,
 * radio settings, and when the phone may open or close. A load is played out by destroying the
 * manager and the \"Phone\" root, running a frame and calling Build again, after which the new
 * phone reads the inbox kept in Keys.PhoneInbox. Because Build zeroes the static message count
 * first, a count seen after a reload comes from that stored inbox. Text and limit rules such as
 * RowFor, Degrees and CallTimerText are checked directly at their edges.
 */
using VezRanger.Content.Phone;
using VezRanger.Engine;
using VezRanger.Engine.UI;
using VezRanger.Game.Core;
using VezRanger.Game.Phone;

namespace VezRanger.Game.Tests.Handset;

[Collection("game")]
public sealed class PhoneTests : GameFixture
{
    readonly GAME_MANAGER gm;
    /// <summary>
    /// Not readonly, since the tests that play a new load replace it with the phone they build.
    /// </summary>
    PHONE_MANAGER pm;

    public PhoneTests()
    {
        GAME_MANAGER.IN_PHONE = false;
        // The cursor lock and the in-phone flag are static, so both start from a known state
        // whatever ran before.
        Input.CursorLocked = false;
        gm = MakeHub(() => Keys.PhoneTutorial.Set(1));
        pm = Build();
        Time.Scale = TimeScales.Running;
        Frames(1);
        // This load's first-use hint is over.
        pm.FIRST_OPEN_TODAY = 1;
    }

    PHONE_MANAGER Build()
    {
        var hub = gm.Node;
        // Cleared before the phone is built, so that restored messages are counted from zero and
        // not on top of the old count.
        PHONE_MANAGER.ALL_SMS = 0;
        return PhoneScreen.Build(Scene, hub, gm.CAR_CANVAS, hub.AddChild("Foot HUD"), gm.CAR_FADER).Manager;
    }

    // Each contact shows from the mission whose end announces it, as "Added a new contact to the phone - ..." says.
    [Theory]
    [InlineData("STORY_EP0", "Егор (СТО)", "Egor (service station)")]
    [InlineData("STORY_EP4", "Алексей, следователь", "Alexey, investigator")]
    [InlineData("RICHY_STORY_EP1", "Кирилл (взломщик)", "Kirill (cracker)")]
    [InlineData("VASILIY_STORY_EP1", "Треккер (Игорь)", "Trekker (Igor)")]
    public void TheContactAMissionAnnouncesIsTheOneItsEndShows(string storyKey, string ru, string en)
    {
        // The key is written before the phone opens, and it is the only story key this test sets,
        // so just one contact should appear.
        new Game.Platform.IntKey(storyKey).Set(1);
        pm.OPEN_PHONE();
        pm.OPEN_CONTACTS();
        var shown = pm
            .PHONE_CONTACT_MENU.GetComponentsInChildren<Label>()
            .Where(l => l.Node.ActiveInHierarchy)
            .Select(l => l.Text)
            .ToList();
        Assert.Contains(shown, t => t == ru || t == en);
        // Phone numbers are the labels starting with a plus. Exactly one among the visible labels
        // means that no other contact shows.
        Assert.Single(shown, t => t.StartsWith('+'));
    }

    /// <summary>
    /// The rows sit on both sides of each limit. Ordinary messages are Short up to 101 characters
    /// and Long up to 150; mission messages already turn Long at 90 and BigLong at 136, since they
    /// have less room.
    /// </summary>
    [Theory]
    [InlineData(151, false, SmsRow.BigLong)]
    [InlineData(150, false, SmsRow.Long)]
    [InlineData(102, false, SmsRow.Long)]
    [InlineData(101, false, SmsRow.Short)]
    [InlineData(136, true, SmsRow.BigLong)]
    [InlineData(135, true, SmsRow.Long)]
    [InlineData(90, true, SmsRow.Long)]
    [InlineData(89, true, SmsRow.Short)]
    public void AMessageTakesTheRowOfItsLength(int length, bool mission, SmsRow row) =>
        Assert.Equal(row, PHONE_MANAGER.RowFor(length, mission));

    [Fact]
    public void AirplaneModeDropsGeneralMessagesButNotStoryOnesOrThoseOfAMission()
    {
        pm.AIRPLANE_ = 1;
        PHONE_MANAGER.CREATE_SMS("Bank", "dropped");
        // The count must not move for a dropped message. Afterwards it reaches 2: the story
        // message, and the bank's, which passes only because a mission is running.
        Assert.Equal(0, PHONE_MANAGER.ALL_SMS);
        PHONE_MANAGER.CREATE_SMS_MISSION("Vasiliy", "story");
        GAME_MANAGER.IN_MISSION_NOW = true;
        PHONE_MANAGER.CREATE_SMS("Bank", "during a mission");
        GAME_MANAGER.IN_MISSION_NOW = false;
        Assert.Equal(2, PHONE_MANAGER.ALL_SMS);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheTutorialPlayedAgainAfterContinueLeavesOneArmyPayMessage(bool languageSwitched)
    {
        Keys.Difficulty.Set(1);
        GAME_MANAGER.PLAYER_MONEY = 0;
        Keys.PlayerMoney.Set(0);
        // Pays the army's money and sends its message; the later call to the same step is the
        // replay.
        Story.StepEffects.Apply(0, 0, Story.StepEffects.TutorialMoneyStep);
        PHONE_MANAGER.CREATE_SMS("Egor", "Come by the station");

        // Continue loads the stored inbox, and the tutorial starts again from nothing.
        pm.DestroySelf();
        // The phone's screen is a separate root of the scene, so destroying the manager alone
        // would leave it beside the new one. The frame after this lets the destruction finish
        // before Build.
        Scene.Roots.First(r => r.Name == "Phone").Destroy();
        Frames(1);
        pm = Build();
        Frames(2);
        GAME_MANAGER.PLAYER_MONEY = 0;
        Keys.PlayerMoney.Set(0);
        // Languages are 0 and 1, so this swaps them. A message recognised only by its text would
        // then be taken for a new one.
        if (languageSwitched)
            GAME_MANAGER.LANGUAGE = 1 - GAME_MANAGER.LANGUAGE;
        Story.StepEffects.Apply(0, 0, Story.StepEffects.TutorialMoneyStep);

        // Egor's message and a single army message remain, although the step ran twice. The pay
        // isn't held back: the money was put back to 0 and is 25000 again.
        Assert.Equal(2, PHONE_MANAGER.ALL_SMS);
        Assert.Equal(25000, Keys.PlayerMoney.Get());
        // The army's message, come in the language of the first round, reads in the one played now.
        pm.OPEN_PHONE();
        pm.OPEN_SMS();
        Frames(1);
        var authors = pm.SMS_PARENT.Children.Select(c => c.GetComponent<SMS>()?.AUTHOR?.Text).ToArray();
        Assert.Contains(GAME_MANAGER.LANGUAGE == 1 ? "ВОЕННЫЙ ЦЕНТР" : "MILITARY CENTER", authors);
    }

    [Fact]
    public void ANewGameStartsWithAnEmptyInboxAndTheArmysPayComesAgain()
    {
        Keys.Difficulty.Set(1);
        Story.StepEffects.Apply(0, 0, Story.StepEffects.TutorialMoneyStep);

        // Unlike a reload, a new game clears the stored inbox. The difficulty is set again
        // afterwards so that both rounds run under the same one.
        Game.Boot.MENU_MANAGER.WRITE_PLAYER_DATA();
        Keys.Difficulty.Set(1);
        pm.DestroySelf();
        Scene.Roots.First(r => r.Name == "Phone").Destroy();
        Frames(1);
        pm = Build();
        Frames(2);
        Assert.Equal(0, PHONE_MANAGER.ALL_SMS);
        GAME_MANAGER.PLAYER_MONEY = 0;
        Story.StepEffects.Apply(0, 0, Story.StepEffects.TutorialMoneyStep);
        // The army's message must come again here, so nothing from the first game may mark it as
        // already sent.
        Assert.Equal(1, PHONE_MANAGER.ALL_SMS);
    }

    [Fact]
    public void TheInboxCountAndItsMessagesComeBackTogetherWithTheNextLoad()
    {
        PHONE_MANAGER.CREATE_SMS("ROSCOMBANK", "VISA 8718: <color=#FF0000>640</color>");
        PHONE_MANAGER.CREATE_SMS("Egor", "Come by the station");
        pm.OPEN_SMS();
        Assert.Equal("Messages (2)", pm.ALL_SMS_TXT.Text);

        // The next load of the main scene: a new phone reads the stored inbox.
        pm.DestroySelf();
        Scene.Roots.First(r => r.Name == "Phone").Destroy();
        Frames(1);
        pm = Build();
        Frames(2);
        Assert.Equal(2, PHONE_MANAGER.ALL_SMS);
        var rows = pm.SMS_PARENT.Children.Select(c => c.GetComponent<SMS>()!.AUTHOR!.Text).ToArray();
        // Newest first: the restored list has to keep the order of arrival and not only the number
        // of messages.
        Assert.Equal(["Egor", "ROSCOMBANK"], rows);

        pm.CLEAR_SMS();
        // Clearing has to reach the stored inbox as well, leaving an empty JSON list; otherwise
        // the messages would return with the next load.
        Assert.Equal("[]", Keys.PhoneInbox.Get());
    }

    /// <summary>
    /// A message that came in one language reads in the other once the player switches, and again after the next load;
    /// one kept as an inbox stored its rows before it held both languages stays as it came.
    /// </summary>
    [Fact]
    public void AMessageReadsInTheLanguageSwitchedToAndAnOlderStoredOneAsItCame()
    {
        GAME_MANAGER.LANGUAGE = 0;
        GAME_MANAGER.PLAYER_MONEY = 1000;
        Keys.PlayerMoney.Set(1000);
        // {0} is the sum and {1} the balance left, 1000 - 300 = 700. Each is shown in a colour tag
        // with the currency word of the language, and the balance starts on a new line.
        GAME_MANAGER.TryPay(300, new("Списано {0} Баланс: {1}", "Debited {0} Balance: {1}"));
        var row = pm.SMS_PARENT.Children.First().GetComponent<SMS>()!;
        Assert.Equal(
            ("ROSCOMBANK", "Debited <color=#FF0000>300 Rub</color>\nBalance: <color=#7FFF00>700 Rub</color>"),
            (row.AUTHOR!.Text, row.MESAGE!.Text)
        );
        GAME_MANAGER.LANGUAGE = 1;
        pm.OPEN_PHONE();
        pm.OPEN_SMS();
        Frames(1);
        var russian = ("РОСКОМБАНК", "Списано <color=#FF0000>300 Руб</color>\nБаланс: <color=#7FFF00>700 Руб</color>");
        // The same row object is read again, so its labels must have been rewritten in place and
        // not replaced by a new row.
        Assert.Equal(russian, (row.AUTHOR!.Text, row.MESAGE!.Text));

        // Cuts the closing bracket off the stored JSON list and adds a row in the older form, one
        // author and one text, before closing it again. Rows are stored oldest first, so this last
        // one appears at the top.
        Keys.PhoneInbox.Set(Keys.PhoneInbox.Get()[..^1] + """,["Egor","Come by the station","09:05","0"]]""");
        pm.DestroySelf();
        Scene.Roots.First(r => r.Name == "Phone").Destroy();
        Frames(1);
        pm = Build();
        Frames(2);
        pm.OPEN_PHONE();
        pm.OPEN_SMS();
        Frames(1);
        var rows = pm.SMS_PARENT.Children.Select(c => c.GetComponent<SMS>()).OfType<SMS>().ToArray();
        Assert.Equal(("Egor", "Come by the station"), (rows[0].AUTHOR!.Text, rows[0].MESAGE!.Text));
        Assert.Equal(russian, (rows[1].AUTHOR!.Text, rows[1].MESAGE!.Text));
        // Switched while the phone is open: one frame is enough for the bank's row to follow,
        // while Egor's has no second language and stays.
        GAME_MANAGER.LANGUAGE = 0;
        Frames(1);
        Assert.Equal(("Egor", "ROSCOMBANK"), (rows[0].AUTHOR!.Text, rows[1].AUTHOR!.Text));
    }

    [Fact]
    public void ARefusedCloseKeepsThePhoneInUseWithItsPointer()
    {
        pm.OPEN_PHONE();
        Assert.True(GAME_MANAGER.IN_PHONE);
        Assert.False(Input.CursorLocked);
        // An open call menu makes CLOSE_PHONE refuse. The flag, the free cursor and the shown
        // phone must then stay together, or the player would be left in a call with no pointer.
        pm.PHONE_CALL_MENU.SetActive(true);
        PHONE_MANAGER.CLOSE_PHONE();
        Assert.True(GAME_MANAGER.IN_PHONE);
        Assert.False(Input.CursorLocked);
        Assert.True(pm.IsShown);

        pm.PHONE_CALL_MENU.SetActive(false);
        PHONE_MANAGER.CLOSE_PHONE();
        Assert.False(GAME_MANAGER.IN_PHONE);
        Assert.True(Input.CursorLocked);
        Assert.False(pm.IsShown);
    }

    /// <summary>
    /// A scale of exactly 1.0 is refused, so the phone needs a scale above it, not merely one above
    /// zero.
    /// </summary>
    [Theory]
    [InlineData(1.1f, true)]
    [InlineData(1.0f, false)]
    [InlineData(0.001f, false)]
    public void ThePhoneOpensOnlyWhileTheGameRuns(float scale, bool opens)
    {
        Time.Scale = scale;
        pm.OPEN_PHONE();
        Assert.Equal(opens, pm.IsShown);
    }

    [Fact]
    public void TheKeypadTakesFourteenCharactersAndAShortNumberIsWrong()
    {
        pm.OPEN_PHONE();
        pm.OPEN_DIALER();
        // Sixteen presses run through keys 0 to 11 and start over, with 10 typing * and 11 typing
        // #. The last two, 2 and 3, are dropped at the limit of fourteen.
        for (int i = 0; i < 16; i++)
            pm.DIALER_BUTTON(i % 12);
        Assert.Equal(14, pm.DIALER_NOMER_TXT.Text.Length);
        Assert.Equal("0123456789*#01", pm.DIALER_NOMER_TXT.Text);

        pm.CANCEL_CALL();
        pm.OPEN_DIALER();
        foreach (int d in new[] { 1, 2, 3, 4 })
            pm.DIALER_BUTTON(d);
        pm.CALL();
        // The verdict comes only after the call has rung for a while, so the wait is in real
        // seconds.
        RealSeconds(5.2f);
        Assert.Equal("Wrong number", pm.CALL_NOMER_STATUS_TXT.Text);
    }

    /// <summary>
    /// Seconds don't roll over into minutes: 75 shows as 00:75.
    /// </summary>
    [Theory]
    [InlineData(7f, "00:07")]
    [InlineData(9f, "00:09")]
    [InlineData(10f, "00:10")]
    [InlineData(75f, "00:75")]
    public void TheConnectedCallCountsInTwoDigits(float seconds, string shown) => Assert.Equal(shown, PHONE_MANAGER.CallTimerText(seconds));

    /// <summary>
    /// Values are rounded, not cut: -4.6 gives -5 and 24.4 gives 24. The label's plus stays at zero
    /// and gives way to the minus sign below it.
    /// </summary>
    [Theory]
    [InlineData("Cloudy +", 24.4f, "Cloudy +24⁰С")]
    [InlineData("RealFeel +", 0f, "RealFeel +0⁰С")]
    [InlineData("Strongly cloudy +", -17f, "Strongly cloudy -17⁰С")]
    [InlineData("+", -4.6f, "-5⁰С")]
    public void ATemperatureBelowZeroDropsTheLabelsPlus(string label, float t, string shown) =>
        Assert.Equal(shown, PHONE_MANAGER.Degrees(label, t));

    [Fact]
    public void WallpapersWrapBothWays()
    {
        int n = pm.Wallpapers_OBJ.Length;
        // The key counts from 0 and the text from 1, so from the last wallpaper the next one reads
        // 1 and the step back reads n again.
        Keys.PhoneWallpaper.Set(n - 1);
        pm.OPEN_OPTIONS_WALLPAPER_();
        pm.NEXT_WALLPAPER();
        Assert.Equal($"1 / {n}", pm.WALLPAPERS_INDEX_TXT.Text);
        pm.PREVIOS_WALLPAPER();
        Assert.Equal($"{n} / {n}", pm.WALLPAPERS_INDEX_TXT.Text);
    }

    [Fact]
    public void SwitchingTheRadioSourceToOwnMusicNeedsABetterRadio()
    {
        Keys.CarRadio.Set(1);
        pm.OPEN_OPTIONS();
        pm.SWITCH_SETTING_RADIO_MODE();
        Assert.True(pm.RADIO_FIRST_NEED_BUY.ActiveSelf);
        // The refusal must show the notice and also leave the stored mode alone.
        Assert.Equal(0, Keys.PhoneRadioMode.Get());
        Keys.CarRadio.Set(2);
        pm.SWITCH_SETTING_RADIO_MODE();
        Assert.Equal(1, Keys.PhoneRadioMode.Get());
    }

    [Fact]
    public void AToastHiddenInItsFirstSecondStillGoesAway()
    {
        GAME_MANAGER.CREATE_NOTIFICATION("hidden young", NotificationKind.Info);
        Frames(2);
        // Hiding the parent this early interrupts the toast before its time is up. Shown again, it
        // must still run out within the waits below, or the count of current toasts would never
        // return to 0.
        gm.NOTIFICATION_BASE_OBJ.SetActive(false);
        RealSeconds(3);
        gm.NOTIFICATION_BASE_OBJ.SetActive(true);
        RealSeconds(1.2f);
        RealSeconds(9.2f);
        Assert.Equal(0, GAME_MANAGER.CUR_NOTIFICATIONS);
    }
}
