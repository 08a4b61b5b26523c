/*
 * Checks how crashes wear the car and hurt the driver, and how the damage panel shows the result.
 * The constructor seats the player in a car with a fixed random seed, and each test then calls
 * DAMAGE_CAR directly or through Hit. A hit opens CAR_INFO_UI, and while that panel is open
 * further hits are ignored, so a test must close it between hits. Wear goes to the static levels
 * and, outside an expedition, to the saved keys.
 */
using VezRanger.Engine;
using VezRanger.Game.Core;
using VezRanger.Game.Vehicle;

namespace VezRanger.Game.Tests.Core;

[Collection("game")]
public sealed class CarDamageTests : GameFixture
{
    readonly GAME_MANAGER gm;

    public CarDamageTests()
    {
        gm = MakeHub();
        var car = Scene.CreateNode("Car");
        gm.DVX_ = GAME_MANAGER.DVX_CAR = car.AddComponent(new DVX_CarController { canControl = true });
        gm.CAR_CANVAS.SetActive(true);
        GAME_MANAGER.IN_CAR = true;
        // Damage draws random numbers, so the fixed seed makes each run wear the same parts.
        Rng.Seed(7);
    }

    /// <summary>Hits one after another, each after the panel has gone.</summary>
    void Hit(float strength, int times = 1)
    {
        for (int i = 0; i < times; i++)
        {
            // Without this the panel opened by one hit would swallow all the hits after it.
            gm.CAR_INFO_UI.SetActive(false);
            gm.DAMAGE_CAR(strength, DM: false, INCLUDE_FARA: true);
        }
    }

    [Fact]
    public void AHitWearsOnePartAndTheKeyNeverGoesBelowZero()
    {
        foreach (var part in GAME_MANAGER.Parts)
            part.Set(0.2f);
        // Each hit wears one part, so it takes many to bring all of them down from 0.2; the
        // surplus hits prove that the level and its key stop at 0.
        Hit(1000, times: 60);
        foreach (var part in GAME_MANAGER.Parts)
        {
            Assert.Equal(0f, part.Level);
            Assert.Equal(0f, part.Key.Get());
        }
    }

    [Fact]
    public void TheOpenPanelIgnoresTheNextHit()
    {
        GAME_MANAGER.SPEED_ = 30;
        gm.DAMAGE_CAR(100, DM: false, INCLUDE_FARA: false);
        Assert.True(gm.CAR_INFO_UI.ActiveSelf);
        var levels = GAME_MANAGER.Parts.Select(p => p.Level).ToArray();
        float health = GAME_MANAGER.HEALTH_LEVEL;
        gm.DAMAGE_CAR(100, DM: false, INCLUDE_FARA: false);
        Assert.Equal(levels, GAME_MANAGER.Parts.Select(p => p.Level));
        Assert.Equal(health, GAME_MANAGER.HEALTH_LEVEL);

        // Five seconds of game time later the panel closes by itself.
        Frames((int)(5.2f * Time.LogicRate / Time.Scale));
        Assert.False(gm.CAR_INFO_UI.ActiveSelf);
    }

    [Fact]
    public void TheExpeditionCarLeavesTheTownsKeysAlone()
    {
        // In this mode damage changes only the live levels. The many hits make sure that the tank
        // and the wipers do break, so the untouched keys mean something.
        GAME_MANAGER.IN_CLIMBING = true;
        Keys.TankIntact.Set(true);
        Keys.EngineLevel.Set(0.9f);
        Hit(60, times: 1500);
        Assert.False(GAME_MANAGER.BAK_LEVEL);
        Assert.True(Keys.TankIntact.Get());
        Assert.Equal(0.9f, Keys.EngineLevel.Get());
        Assert.True(GAME_MANAGER.WIPER_LEVEL == false && Keys.WipersLevel.Get(fallback: true));
    }

    [Fact]
    public void InjuryFollowsTheSpeedAndTheHealthSkill()
    {
        GAME_MANAGER.SPEED_ = 30;
        GAME_MANAGER.HEALTH_LEVEL = 1;
        gm.HEALTH_SKILL = 2;
        gm.DAMAGE_CAR(30, DM: false, INCLUDE_FARA: false);
        // 30 / 150..300, halved by the skill.
        Assert.InRange(1 - GAME_MANAGER.HEALTH_LEVEL, 0.05f - 1e-5f, 0.1f + 1e-5f);

        GAME_MANAGER.HEALTH_LEVEL = 1;
        gm.HEALTH_SKILL = 3;
        // The same hit with skill 3 costs no health at all, where skill 2 only halved the loss.
        Hit(30);
        Assert.Equal(1f, GAME_MANAGER.HEALTH_LEVEL);
    }

    [Fact]
    public void TheFastenedBeltSparesTheDriverAModerateCrashAndSoftensAHardOne()
    {
        GAME_MANAGER.DVX_CAR!.SEATBELT = true;
        GAME_MANAGER.SPEED_ = 30;
        GAME_MANAGER.HEALTH_LEVEL = 1;
        gm.DAMAGE_CAR(30, DM: false, INCLUDE_FARA: false);
        Assert.Equal(1f, GAME_MANAGER.HEALTH_LEVEL);
        GAME_MANAGER.SPEED_ = 60;
        // The first crash left the panel open, and the second would be ignored if it stayed so.
        gm.CAR_INFO_UI.SetActive(false);
        gm.DAMAGE_CAR(60, DM: false, INCLUDE_FARA: false);
        // 60 / 600..900 belted, where unbelted it would be 60 / 150..300.
        Assert.InRange(1 - GAME_MANAGER.HEALTH_LEVEL, 60f / 900 - 1e-4f, 60f / 600 + 1e-4f);
        GAME_MANAGER.DVX_CAR.SEATBELT = false;
    }

    /// <summary>
    /// The percentage rounds halves to the even number: 49.5 gives 50% but 48.5 gives 48%. The
    /// colour follows the exact level, so 0.495 reads 50% yet keeps the colour of the band below,
    /// while exactly 0.5 belongs to the upper one. The fill also uses the unrounded level.
    /// </summary>
    [Theory]
    [InlineData(0.495f, "50%", 1f, 0.8f)]
    [InlineData(0.485f, "48%", 1f, 0.8f)]
    [InlineData(0.5f, "50%", 0.5f, 1f)]
    [InlineData(0.2f, "20%", 1f, 0.4f)]
    [InlineData(0.1f, "10%", 1f, 0f)]
    public void ThePanelShowsLevelsInTheirBands(float level, string text, float red, float green)
    {
        GAME_MANAGER.ENGINE_LEVEL = level;
        GAME_MANAGER.SHOW_CARDAMAGES();
        Assert.Equal(text, gm.PART_TXTS[3].Text);
        Assert.Equal((red, green), (gm.PART_FILLS[3].Color.R, gm.PART_FILLS[3].Color.G));
        Assert.Equal(level, gm.PART_FILLS[3].FillAmount);
    }

    [Fact]
    public void ABrokenItemReadsXAndAPartAtZeroGreysItsText()
    {
        // Items are either whole or broken and read OK or X, whereas parts have a level and at
        // zero only fade their text to half opacity.
        GAME_MANAGER.BAK_LEVEL = false;
        GAME_MANAGER.TIRES_LEVEL = 0;
        GAME_MANAGER.SHOW_CARDAMAGES();
        Assert.Equal("X", gm.ITEM_TXTS[4].Text);
        Assert.Equal("OK", gm.ITEM_TXTS[0].Text);
        Assert.Equal(0.5f, gm.PART_TXTS[1].Color.A);
    }
}
