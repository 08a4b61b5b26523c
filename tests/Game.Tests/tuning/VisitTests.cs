/*
 * Plays visits to a service station on the station fixture: ENTER_TO_CTO opens the screens,
 * CLOSE_FIRST marks the welcome as seen, and QUIT_CTO closes up and puts the car and the walker at
 * the gate. The asserts read the flags, screens, places and saved keys after each step.
 */
using VezRanger.Game.Core;
using VezRanger.Game.Tuning;

namespace VezRanger.Game.Tests.Tuning;

[Collection("game")]
public sealed class VisitTests : StationFixture
{
    [Fact]
    public void AVisitShowsTheWelcomeOnceAndLeavesAtItsOwnStationsGate()
    {
        // Point 1 pairs with Station2 in the asserts below, so the index counts from zero.
        CTO_MANAGER.CURRENT_POINT = 1;
        Station.ENTER_TO_CTO();
        Assert.True(GAME_MANAGER.IN_CTO && Station.Enabled);
        Assert.True(Station.FIRST_UI.ActiveSelf && Station.MAIN_UI.ActiveSelf && Station.INFO_UI.ActiveSelf);
        Station.CLOSE_FIRST();
        Assert.Equal(1, Keys.StationFirstVisit.Get());

        Station.QUIT_CTO();
        Assert.False(GAME_MANAGER.IN_CTO || Station.Enabled || Station.CTO_UI.ActiveSelf);
        Assert.Equal(Places.ServiceStations.Station2.Car.Position, Station.PLAYER_CAR.Position);
        Assert.Equal(Places.ServiceStations.Station2.Walker.Position, Station.PLAYER_MAN.Position);

        // The key is 1 by now, which keeps the welcome hidden.
        Station.ENTER_TO_CTO();
        Assert.False(Station.FIRST_UI.ActiveSelf);
    }

    [Fact]
    public void LeavingWithEveryUpgradeAtTheTopMakesATuningMaster()
    {
        foreach (var u in UpgradeKeys.All)
            u.Key.Set(4);
        Station.ENTER_TO_CTO();
        Station.QUIT_CTO();
        Assert.Equal(1, Keys.TuningMaster.Get());
        Assert.True(Reported(StationAchievements.TuningMaster));
    }
}
