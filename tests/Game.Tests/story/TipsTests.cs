/*
 * Exercises the tip panel: which table it draws from, how its arrows wrap, and which language it
 * writes in. `Panel` builds a bare `SOVET` with two labels, and the tests then step it with `NEXT`
 * and `PREV`. The trip mode is a static on `GAME_MANAGER` and has to be set before the panel is
 * built.
 */
using VezRanger.Engine;
using VezRanger.Engine.UI;
using VezRanger.Game.Core;
using VezRanger.Game.Story;

namespace VezRanger.Game.Tests.Tips;

[Collection("game")]
public sealed class TipsTests : GameFixture
{
    SOVET Panel()
    {
        var n = Scene.CreateNode("Tips");
        // The node stays inactive until the component and both labels are attached, so activation
        // finds them in place.
        n.SetActive(false);
        var sovet = n.AddComponent(
            new SOVET { SOVET_TXT = n.AddChild("Tip").AddComponent<Label>(), CUR_TXT = n.AddChild("Counter").AddComponent<Label>() }
        );
        n.SetActive(true);
        return sovet;
    }

    [Theory]
    [InlineData(false, 100)]
    [InlineData(true, 29)]
    public void ArrowsWrapRoundTheSetOfTheTripAndTheCounterFollows(bool hunting, int count)
    {
        GAME_MANAGER.IN_HUNTING = hunting;
        var tips = Panel();
        Assert.InRange(tips.CUR, 1, count);
        Assert.Equal(tips.RND, tips.CUR);
        Assert.Equal($"{tips.CUR} / {count}", tips.CUR_TXT.Text);

        tips.CUR = count;
        tips.NEXT();
        Assert.Equal(1, tips.CUR);
        Assert.Equal($"1 / {count}", tips.CUR_TXT.Text);
        tips.PREV();
        Assert.Equal(count, tips.CUR);
        Assert.Equal($"{count} / {count}", tips.CUR_TXT.Text);
        var table = hunting ? TipTables.Hunting : TipTables.General;
        // `CUR` counts from 1 while the tables count from 0, so tip 100 is `table[99]`.
        Assert.Equal("Tip of the day: " + table[count - 1].En, tips.SOVET_TXT.Text);
    }

    [Fact]
    public void TheNextTipComesInTheLanguageNowChosen()
    {
        var tips = Panel();
        tips.CUR = 43;
        tips.NEXT();
        Assert.Equal("Tip of the day:  Bored? Buy a radio and antenna to listen to your favorite music in the car!", tips.SOVET_TXT.Text);
        GAME_MANAGER.LANGUAGE = 1;
        // A change of language leaves the text already shown alone; the next step writes in the
        // new one. From 43, two steps reach tip 45, which is `General[44]`.
        Assert.StartsWith("Tip of the day: ", tips.SOVET_TXT.Text);
        tips.NEXT();
        Assert.Equal("Совет дня: " + TipTables.General[44].Ru, tips.SOVET_TXT.Text);
    }

    [Fact]
    public void EveryTipHasBothLanguages()
    {
        Assert.Equal(100, TipTables.General.Length);
        Assert.Equal(29, TipTables.Hunting.Length);
        foreach (var tip in TipTables.General.Concat(TipTables.Hunting))
        {
            Assert.False(string.IsNullOrWhiteSpace(tip.Ru));
            Assert.False(string.IsNullOrWhiteSpace(tip.En));
            Assert.Matches("[а-яА-ЯёЁ]", tip.Ru);
        }
    }
}
