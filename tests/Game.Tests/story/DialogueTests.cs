/*
 * Drives talk windows from the first line to the effects of the last answer. Open builds a window
 * of numbered lines on a fresh canvas, and Answer finishes the current line and clicks one of its
 * two buttons. The last answer closes the window and runs effects chosen by the window's name,
 * which show up in MISSION_MANAGER.JUMP, the saved keys and GAME_MANAGER. Some of those effects
 * need the main world's scene, so the tests that expect them call InTheMainWorld before Open.
 */
using VezRanger.Content.Kit.UI;
using VezRanger.Content.Story;
using VezRanger.Engine;
using VezRanger.Game.Core;
using VezRanger.Game.Story;

namespace VezRanger.Game.Tests.Dialogue;

[Collection("game")]
public sealed class DialogueTests : GameFixture
{
    /// <summary>
    /// JUMP and PLAYER_MONEY are static and would carry over from an earlier test. Money lives in
    /// two places, the saved key and the running value, and the two are set together.
    /// </summary>
    public DialogueTests()
    {
        MISSION_MANAGER.JUMP = 0;
        Keys.PlayerMoney.Set(0);
        GAME_MANAGER.PLAYER_MONEY = 0;
    }

    /// <summary>Moves play into a scene with the main world's build index, where talks hand back to the mission.</summary>
    static void InTheMainWorld()
    {
        Scenes.Register(new SceneDefinition("MAIN_TEST", 2, _ => { }));
        Scenes.LoadSingleNow("MAIN_TEST");
    }

    static DIALOGUE_SYSTEM Open(string name, int lines)
    {
        var canvas = Widgets.Canvas(Scenes.Active!, "Dialogues");
        var talk = new Talk(
            name,
            [
                .. Enumerable
                    .Range(0, lines)
                    .Select(i => MissionTexts.Say(Cast.Vasiliy, $"Строка {i}", $"Line {i}", new("Да", "Yes"), new("Нет", "No"))),
            ]
        );
        var window = DialogueWindow.Build(canvas, talk);
        window.SetActive(true);
        return window.GetComponent<DIALOGUE_SYSTEM>()!;
    }

    static void Answer(DIALOGUE_SYSTEM d, DIALOGUE_SYSTEM.Handler which)
    {
        // The buttons stay locked until the line is complete, so a click without this step would
        // do nothing.
        d.COMPLETE_LINE();
        (which == DIALOGUE_SYSTEM.Handler.First ? d.BUT_1 : d.BUT_2).Click();
    }

    [Fact]
    public void AnswersWaitForTheLineThenEachMovesOnAndTheLastCloses()
    {
        var d = Open("TALK", 2);
        Assert.False(d.BUT_1.Interactable);
        Assert.False(d.BUT_2.Interactable);
        Assert.Equal(0.25f, d.ANSWER_1_TXT.Color.A);
        // A click on a locked button must not move the talk on.
        d.BUT_2.Click();
        Assert.Equal(0, d.DIALOG_INDEX);

        d.COMPLETE_LINE();
        Assert.Equal("Line 0", d.MAIN_TXT.Text);
        Assert.True(d.BUT_1.Interactable && d.BUT_2.Interactable);
        Assert.Equal(1f, d.ANSWER_2_TXT.Color.A);
        d.BUT_2.Click();
        Assert.Equal(1, d.DIALOG_INDEX);
        Assert.False(d.BUT_1.Interactable);

        // The language changes while the first talk is open; the window opened afterwards shows
        // its line and answers in Russian.
        GAME_MANAGER.LANGUAGE = 1;
        Keys.Language.Set(1);
        Answer(d, DIALOGUE_SYSTEM.Handler.First);
        Assert.False(d.Node.ActiveSelf);

        var again = Open("TALK", 2);
        Assert.Equal(0, again.DIALOG_INDEX);
        again.COMPLETE_LINE();
        Assert.Equal("Строка 0", again.MAIN_TXT.Text);
        Assert.Equal("Да", again.ANSWER_1_TXT.Text);
    }

    [Fact]
    public void PayingForTheStarterTakesFiveThousandAndSkipsWorkingItOff()
    {
        InTheMainWorld();
        Keys.PlayerMoney.Set(6000);
        GAME_MANAGER.PLAYER_MONEY = 6000;
        // With a single line, the first answer is also the last, so one click both pays and
        // closes.
        var d = Open(DIALOGUE_SYSTEM.PaidSpareWindow, 1);
        Answer(d, DIALOGUE_SYSTEM.Handler.First);
        Assert.Equal(1000f, GAME_MANAGER.PLAYER_MONEY);
        Assert.Equal(1000, Keys.PlayerMoney.Get());
        Assert.Equal(1, MISSION_MANAGER.JUMP);
    }

    [Fact]
    public void APlayerShortOfMoneyCantPayAndGoesOnByTheOtherAnswer()
    {
        InTheMainWorld();
        // One short of the price of 5000, in the saved key and the running value alike.
        Keys.PlayerMoney.Set(4999);
        GAME_MANAGER.PLAYER_MONEY = 4999;
        var d = Open(DIALOGUE_SYSTEM.PaidSpareWindow, 1);
        d.COMPLETE_LINE();
        Assert.False(d.BUT_1.Interactable);
        Assert.Equal("Yes (insufficient balance)", d.ANSWER_1_TXT.Text);
        Assert.True(d.BUT_2.Interactable);

        // Neither a click on the locked answer nor a direct NEXT may get past the payment; only
        // the second answer closes the window.
        d.BUT_1.Click();
        d.NEXT();
        Assert.True(d.Node.ActiveSelf);
        d.BUT_2.Click();
        Assert.False(d.Node.ActiveSelf);
        Assert.Equal(4999f, GAME_MANAGER.PLAYER_MONEY);
        Assert.Equal(4999, Keys.PlayerMoney.Get());
        Assert.Equal(0, MISSION_MANAGER.JUMP);
    }

    /// <summary>
    /// A row gives the window's name, its number of lines, the answer given to them, the saved
    /// story choice and whether the main world is loaded, then the expected JUMP, RichieSon and
    /// drunk level. VASILIY_STORY_EP3_1 with three lines ends in JUMP 2 and RichieSon 0 on answer
    /// 0, but in JUMP 0 and RichieSon 2 on answer 1. With two lines, answer 1 changes nothing.
    /// STORY_EP5_1 sets JUMP to 1 only in the main world.
    /// </summary>
    [Theory]
    [InlineData("STORY_EP2_0", 1, 0, 0, true, 1, -1, 0f)]
    [InlineData("STORY_EP2_0", 1, 1, 0, true, 0, -1, 1f)]
    [InlineData("STORY_EP2_0", 2, 0, 0, true, 0, -1, 0f)]
    [InlineData("STORY_EP2_0", 2, 1, 0, true, 0, -1, 1f)]
    [InlineData("STORY_EP5_1", 1, 0, 0, true, 1, -1, 0f)]
    [InlineData("STORY_EP5_1", 1, 1, 0, true, 0, -1, 0f)]
    [InlineData("STORY_EP5_1", 1, 0, 0, false, 0, -1, 0f)]
    [InlineData("VASILIY_STORY_EP3_1", 3, 0, 0, true, 2, 0, 0f)]
    [InlineData("VASILIY_STORY_EP3_1", 3, 1, 0, true, 0, 2, 0f)]
    [InlineData("VASILIY_STORY_EP3_1", 2, 1, 0, true, 0, -1, 0f)]
    [InlineData("VASILIY2_STORY_EP0_1", 2, 1, 1, true, 1, -1, 0f)]
    [InlineData("VASILIY2_STORY_EP0_1", 2, 0, 2, true, 0, -1, 0f)]
    [InlineData("VASILIY2_STORY_EP1_TREKKER", 2, 1, 0, true, 99, -1, 0f)]
    [InlineData("VASILIY2_STORY_EP1_TREKKER", 1, 0, 0, true, 0, -1, 0f)]
    public void TheLastAnswerRunsTheHooksOfTheWindowsName(
        string window,
        int lines,
        int answer,
        int choice,
        bool inMainWorld,
        int jump,
        int richieSon,
        float drunk
    )
    {
        if (inMainWorld)
            InTheMainWorld();
        Keys.StoryChoice.Set(choice);
        // -1 marks the key as untouched, so a row expecting -1 proves that nothing was written,
        // which a 0 could not show.
        Keys.RichieSon.Set(-1);
        var d = Open(window, lines);
        for (int i = 0; i < lines; i++)
            Answer(d, (DIALOGUE_SYSTEM.Handler)answer);
        Assert.False(d.Node.ActiveSelf);
        Assert.Equal(jump, MISSION_MANAGER.JUMP);
        Assert.Equal(richieSon, Keys.RichieSon.Get());
        Assert.Equal(drunk, GAME_MANAGER.DRUNK_LEVEL);
    }
}
