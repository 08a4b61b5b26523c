/*
 * Covers the tow to a service station and the car wash. Tow tests set up a position or an
 * unfinished job, call `EVACUATION` and check the station chosen and what was cleared. Wash tests
 * go through `Wash`, which prepares dirt and money, picks the options, starts the wash and waits
 * for it to end. The truck's speed is tested apart from both, by feeding `TowSpeed` its own result
 * frame by frame.
 */
using System.Numerics;
using VezRanger.Engine;
using VezRanger.Game.Core;
using VezRanger.Game.Tuning;

namespace VezRanger.Game.Tests.Tuning;

[Collection("game")]
public sealed class TowAndWashTests : StationFixture
{
    [Theory]
    [InlineData(632f, 1)]
    [InlineData(634f, 2)]
    public void TheTowGoesToTheNearerStation(float metres, int station)
    {
        var first = Places.ServiceStations.Station1.Car.Position;
        // Moving along X from the first station, the choice changes somewhere between 632 and 634
        // m, where the second becomes the nearer.
        Station.PLAYER_CAR.Position = first + new Vector3(metres, 0, 0);
        Station.EVACUATION();
        Assert.Equal(station, Station.CURRENT_POINT_EVACUATION);
        Assert.True(GAME_MANAGER.IN_CTO);
    }

    /// <summary>A tow leaves no sawmill order behind with its point still open.</summary>
    [Fact]
    public void ATowCallsOffASawmillOrder()
    {
        var point = Gm.Node.AddChild("Sawmill point");
        Gm.LESPROMXOZ_POINT = point;
        Gm.ORDER_DELAY();
        Station.EVACUATION();
        Assert.False(point.ActiveSelf);
    }

    /// <summary>A scrap load towed away is over: nothing left counted aboard, the yard's desk no longer waiting.</summary>
    [Fact]
    public void ATowEndsAScrapLoad()
    {
        Gm.METALL = Gm.Node.AddChild("Scrap");
        Gm.METALLKASSA_POINT = Gm.Node.AddChild("Scrap desk");
        Gm.METAL_POINT = Gm.Node.AddChild("Lock-pick workshop");
        // The load is set up by hand through statics, so the tow has to clear these as well as
        // hide the three nodes.
        Player.FP_CameraLook.ALL_COLLECT_METAL = 1;
        GAME_MANAGER.PRICEP_MODE = true;
        Station.EVACUATION();
        Assert.Equal(0, Player.FP_CameraLook.ALL_COLLECT_METAL);
        Assert.False(GAME_MANAGER.PRICEP_MODE);
        Assert.False(Gm.METALL.ActiveSelf || Gm.METALLKASSA_POINT.ActiveSelf || Gm.METAL_POINT.ActiveSelf);
    }

    [Fact]
    public void TheTruckSpeedsUpInItsZoneThenSlowsToAStop()
    {
        float speed = 0;
        // Ten seconds at 60 frames a second, long enough to get close to the top speed.
        for (int i = 0; i < 600; i++)
            speed = CTO_MANAGER.TowSpeed(speed, speedingUp: true, 1f / 60, out _);
        Assert.InRange(speed, 0.045f, 0.046f);
        bool stopped = false;
        int frames = 0;
        // The cap of 1000 frames keeps a truck that never stops from hanging the test; the time
        // check below would then fail.
        while (!stopped && frames++ < 1000)
            speed = CTO_MANAGER.TowSpeed(speed, speedingUp: false, 1f / 60, out stopped);
        Assert.Equal(0, speed);
        Assert.InRange(frames / 60f, 2.1f, 2.4f);
    }

    /// <summary>
    /// The order matters: the station is enabled so that the wash can progress, and the screen is
    /// opened before the toggles are set, since their handlers build the total that `START_WASH`
    /// charges. The wait is about 16.8 seconds.
    /// </summary>
    void Wash(bool standard, bool polish)
    {
        Keys.CarRust.Set(0.6f);
        Keys.CarScratches.Set(0.4f);
        GAME_MANAGER.PLAYER_MONEY = 10000;
        Keys.PlayerMoney.Set(10000);
        GAME_MANAGER.IN_CTO = true;
        Station.Enabled = true;
        Station.OPEN_WASH();
        Station.WASH_STANDART_TOGGLE!.IsOn = standard;
        Station.WASH_POLIROVKA_TOGGLE!.IsOn = polish;
        Station.START_WASH();
        RealSeconds(18.5f / 1.1f);
    }

    [Fact]
    public void AStandardWashLeavesRustAndScratchesAndReportsOnlyTheWash()
    {
        Wash(standard: true, polish: false);
        Assert.False(Station.START_WASHING);
        // The standard wash costs 2000 of the 10000.
        Assert.Equal(8000, GAME_MANAGER.PLAYER_MONEY);
        Assert.Equal((0.6f, 0.4f), (Keys.CarRust.Get(), Keys.CarScratches.Get()));
        Assert.True(Reported(StationAchievements.Washing));
        Assert.False(Reported(StationAchievements.Polishing));
    }

    [Fact]
    public void PolishingTakesOffRustAndScratches()
    {
        Wash(standard: true, polish: true);
        // Polishing adds 5000 to the 2000 for the wash, so 7000 is taken.
        Assert.Equal(3000, GAME_MANAGER.PLAYER_MONEY);
        Assert.Equal((0f, 0f), (Keys.CarRust.Get(), Keys.CarScratches.Get()));
        Assert.True(Reported(StationAchievements.Polishing));
        Assert.Equal(0, Station.WASH_ITOG);
        Assert.True(CTO_MANAGER.AFTER_CTO);
    }

    [Fact]
    public void AWashTheWalletCannotCoverIsNotStarted()
    {
        // One rouble short of the 7000 that both options cost together.
        GAME_MANAGER.PLAYER_MONEY = 6999;
        Keys.PlayerMoney.Set(6999);
        Station.OPEN_WASH();
        Station.WASH_STANDART_TOGGLE!.IsOn = true;
        Station.WASH_POLIROVKA_TOGGLE!.IsOn = true;
        Assert.False(Station.WASH_START_BUTTON!.Interactable);
        // Called directly despite the disabled button, to show that the method itself refuses and
        // takes no money.
        Station.START_WASH();
        Assert.False(Station.START_WASHING);
        Assert.Equal(6999, GAME_MANAGER.PLAYER_MONEY);
    }
}
