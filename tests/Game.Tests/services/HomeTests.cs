/*
 * Checks the doors, meters, radio and lights of the player's homes, then the garage bay that puts
 * a car away. A test writes saved keys or builds a few nodes in the fixture's scene, drives one
 * component by hand and reads the outcome from keys, node states or label text. Homes count from 1
 * at the door (INDEX, Opens) but from 0 in Keys.HouseBills and HOUSE_INSIDE.HOUSE, so home 2 at
 * the door is house 1 inside.
 */
using VezRanger.Engine;
using VezRanger.Game.Services;

namespace VezRanger.Game.Tests.Homes;

[Collection("game")]
public sealed class HomeTests : GameFixture
{
    /// <summary>
    /// A debt of 9999 still opens a door and 10000 locks it. Home 1 opens with the owned value at
    /// 0, while home 2 stays shut with no debt at all until it is owned.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 9999, true)]
    [InlineData(1, 0, 10000, false)] // the farmhouse ignores the garage keys
    [InlineData(2, 0, 0, false)]
    [InlineData(2, 1, 9999, true)]
    [InlineData(3, 1, 10000, false)]
    public void ADoorOpensToItsOwnerUnlessTheDebtLocksIt(int home, int owned, int debt, bool opens)
    {
        var keys = Keys.HouseBills[home - 1];
        keys.Owned?.Set(owned);
        keys.Debt.Set(debt);
        Assert.Equal(opens, HOUSE_POINT.Opens(home));
        var door = Scene.CreateNode("Door");
        // The component has to reach the same verdict as the static rule by the time AddComponent
        // returns, since no frame runs before the check.
        door.AddComponent(new HOUSE_POINT { INDEX = home });
        Assert.Equal(opens, door.ActiveSelf);
    }

    [Fact]
    public void EachVisitPutsItsOwnWaterAndPowerOnTheMeters()
    {
        var keys = Keys.HouseBills[1];
        // The meters are read anew before the second visit, so its difference holds only that
        // visit's use, on top of what the first one left.
        for (int visit = 0; visit < 2; visit++)
        {
            int water = keys.WaterUsed.Get(),
                power = keys.EnergyUsed.Get();
            var room = Scene.CreateNode("Room");
            room.AddComponent(new HOUSE_INSIDE { HOUSE = 1 });
            // InRange accepts both its ends, so the exclusive upper bound is lowered by 1.
            Assert.InRange(keys.WaterUsed.Get() - water, HOUSE_INSIDE.LeastUse, HOUSE_INSIDE.MostUseExclusive - 1);
            Assert.InRange(keys.EnergyUsed.Get() - power, HOUSE_INSIDE.LeastUse, HOUSE_INSIDE.MostUseExclusive - 1);
            room.Destroy();
        }
        Assert.Equal(0, Keys.HouseBills[0].WaterUsed.Get());
    }

    [Fact]
    public void TheRadioPlaysALocalSongUntilClickedAgainAndTheLightsGoOffOnLeaving()
    {
        var room = Scene.CreateNode("Room");
        var song = new AudioClip("Song", 1f, 1, 44100, () => new float[44100]);
        var lights = new Node?[] { room.AddChild("Main"), room.AddChild("Kitchen"), room.AddChild("Bath"), room.AddChild("Bed") };
        var inside = room.AddComponent(
            new HOUSE_INSIDE
            {
                RADIO_AUDIOSOURCE = room.AddComponent<AudioSource>(),
                LOCAL_MUSIC = [song],
                LOCAL_TITLES = [new("«Песня»", "\"The song\"")],
                STATION_TXT = room.AddChild("Station").AddComponent<Engine.UI.Label>(),
                NIGHT_MODE = lights,
            }
        );
        inside.Switch_RADIO();
        Assert.True(inside.RADIO_ && inside.RADIO_AUDIOSOURCE!.Enabled);
        Assert.Equal("\"The song\"", inside.STATION_TXT!.Text);
        inside.Switch_RADIO();
        Assert.False(inside.RADIO_AUDIOSOURCE!.Enabled || inside.STATION_TXT.Node.ActiveSelf);
        // Lit by hand, so a lamp found dark afterwards was put out by QUIT. The fourth lamp, in
        // the bedroom, is expected to stay lit.
        foreach (var l in lights)
            l!.SetActive(true);
        inside.QUIT();
        Assert.Equal([false, false, false, true], lights.Select(l => l!.ActiveSelf));
    }
}

[Collection("game")]
public sealed class GarageTests : GameFixture
{
    [Theory]
    [InlineData(2f, true)]
    [InlineData(6f, false)]
    public void ClosingPutsAwayACarLeftInTheBayFacingTheGaragesWay(float from, bool stored)
    {
        MakeHub();
        var car = Scene.CreateNode("Car", new System.Numerics.Vector3(from, 1.2f, 0));
        var garage = Scene
            .CreateNode("GARAGE1")
            .AddComponent(
                new GARAGE_POINT
                {
                    PLAYER_CAR = car,
                    COORDINATS_CAR_GARAGE = new(0, 1.2f, 0),
                    COORDINATS_CAR_GARAGE_ROT = 40,
                    STATUS = true,
                }
            );
        garage.StartRoutine(garage.CLOSE_GARAGE());
        RealSeconds(3.3f);
        Assert.False(garage.STATUS);
        Assert.Equal(!stored, car.ActiveSelf);
        // Adding 360 before taking the remainder turns a negative heading positive: -177 becomes
        // 183. A car 6 m from the bay stays out and must keep its X.
        if (stored)
            Assert.Equal(183f, (MathX.ToEuler(car.Rotation).Y + 360) % 360, 1);
        else
            Assert.Equal(from, car.Position.X);
    }

    [Fact]
    public void ACarPutAwayInTheGarageComesBackWhenSeatedInOrParkedAtTheHospital()
    {
        var gm = MakeHub();
        gm.PLAYER_CAR = Scene.CreateNode("Car");
        // A car that is put away is just an inactive node, so both ways of bringing it back are
        // judged by ActiveSelf.
        gm.PLAYER_CAR.SetActive(false);
        gm.ENTER_CAR(false);
        Assert.True(gm.PLAYER_CAR.ActiveSelf);

        gm.PLAYER_CAR.SetActive(false);
        Scene.CreateNode("Hospital").AddComponent<HOSPITAL_MANAGER>().CREATE_HOSPITAL(new(500, 5, -100));
        Assert.True(gm.PLAYER_CAR.ActiveSelf);
        Assert.Equal(Game.Places.SouthHospital.Car.X, gm.PLAYER_CAR.Position.X, 1);
    }
}
