using VezRanger.Content.Vehicle;
using VezRanger.Engine;
using VezRanger.Game.Core;

namespace VezRanger.Game.Tests.Core;

[Collection("game")]
public sealed class BeginningOfPlayTests : GameFixture
{
    [Fact]
    public void ANewGameStartsOnFootInARunningGame()
    {
        MakeHub();
        Frames(1);
        Assert.False(GAME_MANAGER.IN_CAR);
        Assert.Equal(TimeScales.Running, Time.Scale);
    }

    /// <summary>
    /// The last world was left at the wheel (the tutorial given up mid-drive and tried again): the new one seats the
    /// driver's figure only when play begins in the car, getting out takes it away, and getting in again at once keeps it.
    /// </summary>
    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    public void TheDriversFigureSitsInTheCarOnlyWhilePlayBeginsThere(int firstMissionDone, bool seated)
    {
        GAME_MANAGER.IN_CAR = true;
        var gm = MakeHub(() => Keys.FirstMissionDone.Set(firstMissionDone));
        gm.PLAYER = Scene.CreateNode("Walker");
        PlayerCar.Build(Scene);
        Frames(1);
        Assert.Equal(seated, GAME_MANAGER.IN_CAR);
        Assert.Equal(seated, gm.PLAYER_IN_CAR_OBJ!.ActiveSelf);
        if (!seated)
            return;
        gm.QUIT_CAR(false);
        RealSeconds(0.7f / TimeScales.Running);
        Assert.False(gm.PLAYER_IN_CAR_OBJ.ActiveSelf);
        // Seated again before the figure has gone, the player keeps it.
        gm.QUIT_CAR(false);
        gm.ENTER_CAR(false);
        RealSeconds(0.7f / TimeScales.Running);
        Assert.True(gm.PLAYER_IN_CAR_OBJ.ActiveSelf);
    }

    [Fact]
    public void AReturningPlayerWithAFullLevelLevelsUpTwoSecondsIntoPlay()
    {
        var gm = MakeHub(() =>
        {
            Keys.FirstMissionDone.Set(1);
            Keys.PlayerXp.Set(1);
            Keys.PlayerLevel.Set(4);
        });
        Frames(1);
        Assert.True(GAME_MANAGER.IN_CAR);
        Assert.Equal(4, GAME_MANAGER.PLAYER_LEVEL);
        RealSeconds(2.2f / TimeScales.Running);
        Assert.Equal(5, GAME_MANAGER.PLAYER_LEVEL);
        Assert.True(gm.LEVEL_UP_UI.ActiveSelf);
    }

    [Fact]
    public void ATrainLevelLeftHalfWayIsForgotten()
    {
        MakeHub(() =>
        {
            Keys.TrainLevel.Set(2);
            Keys.RichyStory8.Set(1);
            Keys.FirstMissionDone.Set(1);
        });
        Frames(1);
        Assert.Equal((0, 0), (Keys.TrainLevel.Get(), Keys.RichyStory8.Get()));
        Assert.True(GAME_MANAGER.IN_CAR);
    }

    [Fact]
    public void AJourneyThatCantBeLoadedBeginsPlayAtTheWheel()
    {
        var gm = MakeHub(() =>
        {
            Keys.RichyStory8.Set(1);
            Keys.FirstMissionDone.Set(1);
        });
        var walker = gm.PLAYER = Scene.CreateNode("Walker");
        Frames(1);
        Assert.True(GAME_MANAGER.IN_CAR);
        Assert.False(walker.ActiveSelf);
    }
}
