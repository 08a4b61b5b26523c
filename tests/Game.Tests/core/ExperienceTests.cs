/*
 * Checks when CHECK_XP_LEVEL raises the player's level and what comes with it. The constructor
 * seats a level 2 player with 100 roubles, half health and a nearly empty tank in a car. Each test
 * sets the static experience and calls the check. A level-up opens a panel and pulls the
 * handbrake, and CLOSE_XP_LEVEL_UI must run before another level can be gained.
 */
using VezRanger.Game.Core;
using VezRanger.Game.Player;
using VezRanger.Game.Vehicle;

namespace VezRanger.Game.Tests.Core;

[Collection("game")]
public sealed class ExperienceTests : GameFixture
{
    readonly GAME_MANAGER gm;

    public ExperienceTests()
    {
        gm = MakeHub(() =>
        {
            Keys.PlayerLevel.Set(2);
            Keys.PlayerMoney.Set(100);
            Keys.Health.Set(0.5f);
        });
        gm.DVX_ = GAME_MANAGER.DVX_CAR = new DVX_CarController { fuelTankCapacity = 60, fuelTank = 5 };
        GAME_MANAGER.IN_CAR = true;
    }

    /// <summary>
    /// The limit is strict: exactly 0.99 changes nothing, 0.995 is enough. Experience beyond a full
    /// level is lost, so 1.6 also restarts from 0.
    /// </summary>
    [Theory]
    [InlineData(0.99f, false)]
    [InlineData(0.995f, true)]
    [InlineData(1.6f, true)]
    public void AFullLevelIsAboveNinetyNineHundredths(float xp, bool levelsUp)
    {
        GAME_MANAGER.PLAYER_XP = xp;
        GAME_MANAGER.CHECK_XP_LEVEL();
        Assert.Equal(levelsUp ? 3 : 2, GAME_MANAGER.PLAYER_LEVEL);
        Assert.Equal(levelsUp ? 0f : 0.99f, GAME_MANAGER.PLAYER_XP);
    }

    [Fact]
    public void ALevelUpPaysTheBonusRefillsAndHoldsTheCar()
    {
        GAME_MANAGER.PLAYER_XP = 1.6f;
        GAME_MANAGER.ENGINE_LEVEL = 0.2f;
        FP_CameraLook.MOCHA_PLAYER_ML = 0.8f;
        GAME_MANAGER.CHECK_XP_LEVEL();

        Assert.Equal(3, Keys.PlayerLevel.Get());
        // The bonus is 500 for each number of the new level: 3 × 500 = 1500 on top of the starting
        // 100. It isn't counted in AllMoney, which stays 0.
        Assert.Equal(1600f, GAME_MANAGER.PLAYER_MONEY);
        Assert.Equal(1600, Keys.PlayerMoney.Get());
        Assert.Equal(0, Keys.AllMoney.Get());
        Assert.Equal(3, Keys.PlayerXpPoints.Get());
        // The saved fuel ends 0.9 above the tank's capacity of 60, so a comparison with the
        // capacity alone would fail.
        Assert.Equal(60.9f, Keys.Fuel.Get());
        Assert.Equal(1f, GAME_MANAGER.ENGINE_LEVEL);
        Assert.Equal(1f, GAME_MANAGER.HEALTH_LEVEL);
        Assert.Equal(0f, FP_CameraLook.MOCHA_PLAYER_ML);
        Assert.True(gm.DVX_!.HANDBREAKER);
        Assert.True(gm.LEVEL_UP_UI.ActiveSelf);
        Assert.Equal("Received a cash bonus 1500 rub", gm.MONEY_LEVEL_TXT.Text);
        Assert.Equal("3 level", gm.CUR_LEVEL_TXT.Text);

        // The open panel and the held car block a second level-up until the panel closes.
        GAME_MANAGER.PLAYER_XP = 1;
        GAME_MANAGER.CHECK_XP_LEVEL();
        Assert.Equal(3, GAME_MANAGER.PLAYER_LEVEL);
        gm.CLOSE_XP_LEVEL_UI();
        Assert.False(gm.DVX_.HANDBREAKER);
        GAME_MANAGER.CHECK_XP_LEVEL();
        Assert.Equal(4, GAME_MANAGER.PLAYER_LEVEL);
    }

    [Fact]
    public void NoLevelUpOnFootNorAtTheTopLevel()
    {
        GAME_MANAGER.IN_CAR = false;
        // On foot the nearly full bar is topped up to exactly 1 and kept, while the level stays 2.
        GAME_MANAGER.PLAYER_XP = 0.995f;
        GAME_MANAGER.CHECK_XP_LEVEL();
        Assert.Equal((2, 1f), (GAME_MANAGER.PLAYER_LEVEL, GAME_MANAGER.PLAYER_XP));

        GAME_MANAGER.IN_CAR = true;
        // Level 36 is the last, so even a full bar in the car leaves it there.
        GAME_MANAGER.PLAYER_LEVEL = 36;
        GAME_MANAGER.CHECK_XP_LEVEL();
        Assert.Equal(36, GAME_MANAGER.PLAYER_LEVEL);
    }

    [Fact]
    public void TheTopLevelMarksTheAwardOnceAndArcadeGivesNoPoints()
    {
        // One step below the top, so this check reaches 36 and pays 36 × 500 = 18000.
        GAME_MANAGER.PLAYER_LEVEL = 35;
        GAME_MANAGER.ARCADE_MODE = true;
        GAME_MANAGER.PLAYER_XP = 1;
        GAME_MANAGER.CHECK_XP_LEVEL();
        Assert.Equal(1, Keys.DriveExpert.Get());
        Assert.Equal(100f + 18000f, GAME_MANAGER.PLAYER_MONEY);
        Assert.Equal(0, GAME_MANAGER.PLAYER_XP_POINTS);
    }
}
