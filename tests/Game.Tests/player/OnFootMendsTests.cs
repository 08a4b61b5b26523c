/*
 * Checks the rules around the walker's belongings, screens and missions by calling the hub's
 * methods directly and reading back the keys, the statics and the objects shown. OnFootFixture
 * builds the player and the hub for each test. Tests that deal with money call MakeHub first.
 * Counts and mission flags are static, so tests set or clear them around the call they check.
 */
using VezRanger.Engine;
using VezRanger.Game.Core;
using VezRanger.Game.Platform;
using VezRanger.Game.Player;

namespace VezRanger.Game.Tests.OnFoot;

/// <summary>The faults that the walker's rules keep clear of.</summary>
[Collection("game")]
public sealed class OnFootMendsTests : OnFootFixture
{
    /// <summary>Photo mode closes when the walker comes back from the car or a screen, with the lens and the cursor of the eyes.</summary>
    [Fact]
    public void TheWalkerComesBackWithoutPhotoMode()
    {
        Hub.OPEN_PHOTOMODE();
        Hub.CHANGE_PHOTOMODE();
        // Switching the hub off and on stands for leaving the walker and coming back, with a frame
        // after each so that the change takes effect.
        Hub.Enabled = false;
        Frames(1);
        Hub.Enabled = true;
        Frames(1);
        Assert.False(Hub.PHOTO_MODE);
        Assert.Equal(0, Hub.PHOTO_MODE_);
        Assert.Equal(60f, Hub.Bob.MainCamera!.GetComponent<Camera>()!.FieldOfView);
        Assert.True(Input.CursorLocked);
    }

    [Fact]
    public void ThePumpkinLetterPaysOnce()
    {
        MakeHub();
        // The pumpkin keys are numbered from 1, so the loop includes Pumpkins itself.
        for (int i = 1; i <= FP_CameraLook.Pumpkins; i++)
            new IntKey("PUMPKIN_" + i).Set(1);
        float before = GAME_MANAGER.PLAYER_MONEY;
        Hub.USE_PUMPKIN();
        // The pumpkins are still marked as found, so only a record of the prize being paid can
        // stop the second call from paying again.
        Hub.USE_PUMPKIN();
        Assert.Equal(before + FP_CameraLook.PumpkinPrize, GAME_MANAGER.PLAYER_MONEY);
        Assert.Equal(1, FP_CameraLook.PumpkinHat.Get());
        Assert.True(Hub.PUMPKIN_LETTER_WIN!.ActiveSelf);
    }

    [Fact]
    public void BrewingGelNeverTakesTheFlowersBelowNone()
    {
        // A brew costs five flowers: 3 are too few and stay untouched, while 7 leave 2 and give
        // one gel.
        Keys.InventoryFlower.Set(3);
        Hub.COOK_GEL();
        Assert.Equal(3, Keys.InventoryFlower.Get());
        Assert.Equal(0, Keys.HunterGel.Get());
        Keys.InventoryFlower.Set(7);
        Hub.COOK_GEL();
        Assert.Equal((2, 1), (Keys.InventoryFlower.Get(), Keys.HunterGel.Get()));
    }

    [Fact]
    public void FiresDontLightWithNoMatchesLeft()
    {
        var fire = Scene.CreateNode("Fire").AddComponent<FIRE_LOGIC>();
        Keys.InventoryMatchesAll.Set(0);
        Assert.False(fire.START_FIRE());
        // One match is enough and is used up, so the count ends on exactly 0.
        Keys.InventoryMatchesAll.Set(1);
        Assert.True(fire.START_FIRE());
        Assert.Equal(0, Keys.InventoryMatchesAll.Get());
    }

    /// <summary>
    /// The number after the slash is read from the key of the weapon's calibre. The one before it
    /// depends on the weapon, as the test doesn't set it.
    /// </summary>
    [Theory]
    [InlineData(1, "WEAPON_AMMO_9MM_NORM", 30, "8 / 30")]
    [InlineData(4, "WEAPON_AMMO_12_70_PRO", 9, "4 / 9")]
    [InlineData(9, "WEAPON_AMMO_7.62MM_NORM", 40, "8 / 40")]
    public void SpareRoundsComeFromTheCalibresKeys(int weapon, string key, int rounds, string shown)
    {
        Backpack.SecondaryWeapon.Set(weapon);
        new IntKey(key).Set(rounds);
        Hub.OPEN_INVENTORY();
        Assert.Equal(shown, Hub.SECONDARY_AMMO_TXT!.Text);
    }

    [Fact]
    public void TheBackpackIndoorsGivesTheControlsBack()
    {
        // Indoors the backpack must stay shut, and its button must be showing again, or the player
        // would have no way to open it later.
        GAME_MANAGER.IN_HOUSE = true;
        Hub.OPEN_INVENTORY();
        Assert.False(Hub.INVENTORY!.ActiveSelf);
        Assert.True(Hub.INVENTORY_BTN!.ActiveSelf);
    }

    [Fact]
    public void FoundMoneyIsKeptInTheWalletsKey()
    {
        MakeHub();
        var money = Scene.CreateNode("MONEY");
        Hub.COLLECT_ITEM_(money);
        // The find is checked only against a lower bound. What matters next is that the key holds
        // the same sum, with any fraction cut off by the cast.
        Assert.True(GAME_MANAGER.PLAYER_MONEY >= 500);
        Assert.Equal((int)GAME_MANAGER.PLAYER_MONEY, Keys.PlayerMoney.Get());
    }

    [Fact]
    public void OnlyTheHatAndBeardWornNowShow()
    {
        var body = Body.Descendants().First(n => n.GetComponent<UPDATE_PLAYER_VIEW>() != null);
        var view = body.GetComponent<UPDATE_PLAYER_VIEW>()!;
        UPDATE_PLAYER_VIEW.Hat.Set(3);
        UPDATE_PLAYER_VIEW.Beard.Set(2);
        // The first activation shows hat 3 and beard 2. The view is refreshed on activation, so
        // the node goes off and on again after the keys change, and the old pieces must then be
        // hidden.
        body.SetActive(true);
        body.SetActive(false);
        UPDATE_PLAYER_VIEW.Hat.Set(5);
        UPDATE_PLAYER_VIEW.Beard.Set(4);
        body.SetActive(true);
        // The keys count from 1 and the arrays from 0, so hat 5 is index 4 and beard 4 is index 3.
        Assert.Equal([4], view.HAT.Select((h, i) => (h, i)).Where(x => x.h.ActiveSelf).Select(x => x.i));
        Assert.Equal([3], view.BEARD_STADIA.Select((h, i) => (h, i)).Where(x => x.h.ActiveSelf).Select(x => x.i));
    }
}

[Collection("game")]
public sealed class MissionCountTests : OnFootFixture
{
    [Fact]
    public void AFailedAttemptStartsTheCountsAgain()
    {
        for (int i = 0; i < 3; i++)
        {
            // Each call gets a new node, as a collected one may not be there for a second use.
            Hub.USE_MUSHROOM_(Scene.CreateNode("MUSHROOM"));
            Hub.USE_SKLAD(Scene.CreateNode("POINT"));
        }
        Assert.Equal((3, 3), (FP_CameraLook.MUSHROOMS, FP_CameraLook.BOX_COUNT_FOR_MISSION));
        Story.MISSION_MANAGER.FALIED_MISSION();
        Assert.Equal((0, 0), (FP_CameraLook.MUSHROOMS, FP_CameraLook.BOX_COUNT_FOR_MISSION));
    }

    /// <summary>Scrap that a mission asks for moves it on as it is loaded; outside one it is only loaded.</summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ScrapLoadedInAMissionEndsItsStep(bool mission)
    {
        GAME_MANAGER.IN_MISSION_NOW = mission;
        // Cleared first, so that a true left by an earlier test can't pass for the result of this
        // one.
        Story.MISSION_CONTROLLER.NEXT_EPISODE = false;
        var pile = Scene.CreateNode("METALL");
        pile.AddComponent<Story.NEXT_EPISODE_SWITHCER>();
        Hub.COLLECT_METALL_(pile);
        Assert.Equal(mission, Story.MISSION_CONTROLLER.NEXT_EPISODE);
        // The scrap is counted in both cases; only the mission step depends on the flag.
        Assert.Equal(1, FP_CameraLook.ALL_COLLECT_METAL);
        GAME_MANAGER.IN_MISSION_NOW = false;
    }

    /// <summary>Brought back to the car, however it stands, the walker is beside its driver's door and faces it.</summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(90f)]
    [InlineData(180f)]
    [InlineData(270.6f)]
    public void BackAtTheCarTheWalkerFacesIt(float carYaw)
    {
        // The car stands away from the origin and is turned a different way each time, so a fixed
        // spot or a fixed facing would fail.
        var car = Scene
            .CreateNode("Car", new System.Numerics.Vector3(40, 0, -20), MathX.Euler(0, carYaw, 0))
            .AddComponent<Game.Vehicle.DVX_CarController>();
        GAME_MANAGER.DVX_CAR = car;
        Hub.RETURN_TO_CAR_();
        var toCar = car.Node.Position - Body.Position;
        // DeltaAngle measures the short way round, so yaws of 359 and 1 are 2 degrees apart, not
        // 358.
        float off = MathF.Abs(MathX.DeltaAngle(MathX.ToEuler(Body.Rotation).Y, MathX.Yaw(toCar)));
        Assert.InRange(MathX.PlanarDistance(Body.Position, car.Node.Position), 1f, 3f);
        Assert.True(off < 1f, $"the walker turned {off:0} degrees off the car");
        // The static would otherwise still point to this scene's car in the next test.
        GAME_MANAGER.DVX_CAR = null;
    }
}
