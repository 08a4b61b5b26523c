/*
 * Covers the pause menu of GAME_MANAGER and what a save writes. PAUSE_ toggles the freeze and, on
 * the way in, decides whether the save button can be used; SAVE_GAME writes needs, fuel and the
 * car's pose to the town's keys, or to separate keys during an expedition. SavedCarPose reads the
 * pose back and lifts the car out of higher land. The tests set static flags on a fresh hub, call
 * the menu methods directly and inspect keys and interface objects.
 */
using VezRanger.Engine;
using VezRanger.Engine.UI;
using VezRanger.Game.Core;
using VezRanger.Game.Platform;
using VezRanger.Game.Vehicle;

namespace VezRanger.Game.Tests.Core;

[Collection("game")]
public sealed class PauseAndSaveTests : GameFixture
{
    readonly GAME_MANAGER gm;

    public PauseAndSaveTests() => gm = MakeHub();

    [Fact]
    public void PauseFreezesTheGameAndResumeBringsItBack()
    {
        // Shown beforehand so that the test can see it hidden by the pause and brought back by the
        // resume.
        gm.CAR_CANVAS.SetActive(true);
        gm.PAUSE_();
        Assert.True(GAME_MANAGER.PAUSE);
        Assert.Equal(TimeScales.Frozen, Time.Scale);
        Assert.True(gm.PAUSE_UI.ActiveSelf);
        Assert.False(gm.CAR_CANVAS.ActiveSelf);

        gm.PAUSE_();
        Assert.False(GAME_MANAGER.PAUSE);
        Assert.Equal(TimeScales.Running, Time.Scale);
        Assert.False(gm.PAUSE_UI.ActiveSelf);
        Assert.True(gm.CAR_CANVAS.ActiveSelf);
    }

    [Fact]
    public void NothingPausesBehindAResultScreen()
    {
        // A result screen is recognised by its time scale. The call must change nothing, or
        // leaving the pause would put the running scale in place of the screen's.
        Time.Scale = TimeScales.Screen;
        gm.PAUSE_();
        Assert.False(GAME_MANAGER.PAUSE);
        Assert.Equal(TimeScales.Screen, Time.Scale);
    }

    /// <summary>
    /// A hitched trailer blocks saving in town, but not during an expedition, as the third row
    /// shows.
    /// </summary>
    [Theory]
    [InlineData(false, false, true)]
    [InlineData(true, false, false)]
    [InlineData(true, true, true)]
    public void SavingWaitsUntilNothingIsUnderWay(bool trailerHitched, bool expedition, bool canSave)
    {
        GAME_MANAGER.PRICEP_MODE = trailerHitched;
        GAME_MANAGER.IN_CLIMBING = expedition;
        gm.PAUSE_();
        Assert.Equal(canSave, gm.SAVE_GAME_BUTTON.Interactable);
    }

    [Theory]
    // what runs → the line under the greyed save button, and the quit dialog's warning
    [InlineData("mission", "The game isn't saved during a mission: save it once the mission is over.")]
    [InlineData("haul", "The game isn't saved during a job: save it once the job is done.")]
    [InlineData("nothing", null)]
    public void AWaitingSaveSaysWhatItWaitsForAndTheQuitWarnsOfTheLoss(string runs, string? why)
    {
        // The test gives the hub its own nodes and labels, so it can read what PAUSE_ and
        // PAUSE_QUIT_GAME_ write into them.
        var waits = Scene.CreateNode("Save waits");
        var text = waits.AddComponent<Label>();
        var quit = Scene.CreateNode("Quit text").AddComponent<Label>();
        (gm.SAVE_WAITS_OBJ, gm.SAVE_WAITS_TXT, gm.QUIT_GAME_TXT) = (waits, text, quit);
        GAME_MANAGER.IN_MISSION_NOW = runs == "mission";
        // This flag belongs to no object of the test, so the finally block clears it even when an
        // assertion fails; otherwise later tests would find a job under way.
        JobsCargo.LIDERGRUZ_MANAGER.IN_WORK_NOW = runs == "haul";
        try
        {
            gm.PAUSE_();
            Assert.Equal(why == null, gm.SAVE_GAME_BUTTON.Interactable);
            Assert.Equal(why != null, waits.ActiveSelf);
            if (why != null)
                Assert.Equal(why, text.Text);
            gm.PAUSE_QUIT_GAME_();
            // The quit dialog follows the same condition as the button: the plain question when
            // saving is possible, the warning when something would be lost.
            Assert.Equal(why == null ? GAME_MANAGER.QuitAsk.En : GAME_MANAGER.QuitLosesWhatRuns.En, quit.Text);
        }
        finally
        {
            JobsCargo.LIDERGRUZ_MANAGER.IN_WORK_NOW = false;
        }
    }

    [Fact]
    public void ASaveWritesTheNeedsTheFuelAndTheCarsPose()
    {
        // Both car references point to the same object and PLAYER_CAR to its node, so fuel and
        // pose come from one car.
        gm.DVX_ = GAME_MANAGER.DVX_CAR = Scene.CreateNode("Car").AddComponent(new DVX_CarController { fuelTank = 33 });
        gm.PLAYER_CAR = gm.DVX_.Node;
        gm.PLAYER_CAR.SetPose(new(549.2f, 10.28f, -93.65f), MathX.Euler(0, 92.6f, 0));
        GAME_MANAGER.FOOD_LEVEL = 0.4f;

        Assert.True(GAME_MANAGER.SAVE_GAME());
        Assert.Equal(33f, Keys.Fuel.Get());
        Assert.Equal(0.4f, Keys.Food.Get());
        Assert.Equal(549.2f, Keys.CarX.Get(), 3);
        // The yaw is set through a rotation and read back as an angle, so it is compared to two
        // decimals only.
        Assert.Equal(92.6f, Keys.CarYaw.Get(), 2);
        Assert.NotEmpty(Keys.SaveStamp.Get());
    }

    /// <summary>
    /// A car saved into what the land has since become stands on it when the game continues; one saved above the
    /// land (on its springs, on a bridge) keeps its height.
    /// </summary>
    [Theory]
    [InlineData(4.7f, 6.2f)]
    [InlineData(6.2f, 6.2f)]
    [InlineData(9.5f, 9.5f)]
    public void ASavedCarIsStoodOnTheLandThatLiesHigherUnderIt(float saved, float stands)
    {
        // Flat land at height 5 under the car's point (1, -2). A car saved at 4.7 comes back at
        // 6.2, which is 1.2 above the land; 6.2 and 9.5 are high enough already and stay.
        var field = new HeightField(11, 11, 2f, new System.Numerics.Vector3(-10, 0, -10), Places.Ground.Count);
        for (int z = 0; z < 11; z++)
        for (int x = 0; x < 11; x++)
            field[x, z] = 5f;
        Scene.CreateNode("Land").AddComponent(new Terrain { Field = field });
        Keys.CarX.Set(1f);
        Keys.CarY.Set(saved);
        Keys.CarZ.Set(-2f);
        Keys.CarYaw.Set(90f);
        var pose = GAME_MANAGER.SavedCarPose();
        Assert.Equal((1f, stands, -2f, 90f), (pose.X, pose.Y, pose.Z, pose.Yaw));
    }

    [Fact]
    public void ASaveInTheExpeditionLeavesTheTownsKeysAlone()
    {
        // Town values that differ from the live ones below (fuel 20 against 55, food 0.7 against
        // 0.1), so a write to the wrong key would show.
        Keys.Fuel.Set(20);
        Keys.Food.Set(0.7f);
        Keys.CarX.Set(100);
        gm.DVX_ = GAME_MANAGER.DVX_CAR = Scene.CreateNode("Expedition car").AddComponent(new DVX_CarController { fuelTank = 55 });
        gm.PLAYER_CAR = gm.DVX_.Node;
        GAME_MANAGER.IN_CLIMBING = true;
        GAME_MANAGER.FOOD_LEVEL = 0.1f;
        GAME_MANAGER.ENDURANCE_LEVEL = 0.3f;

        GAME_MANAGER.SAVE_GAME();
        Assert.Equal((20f, 0.7f, 100f), (Keys.Fuel.Get(), Keys.Food.Get(), Keys.CarX.Get()));
        Assert.Equal(55f, Keys.ClimbFuel.Get());
        Assert.Equal(0.3f, Keys.ClimbEndurance.Get());
    }

    /// <summary>
    /// Day, month and hour have no leading zero, only the minute is padded: 7 March at 9:05 gives
    /// 7/3/2024 9:05.
    /// </summary>
    [Theory]
    [InlineData(2024, 3, 7, 9, 5, "7/3/2024 9:05")]
    [InlineData(2024, 12, 25, 14, 30, "25/12/2024 14:30")]
    public void TheStampIsDayMonthYearAndTheMinuteInTwoDigits(int y, int mo, int d, int h, int mi, string stamp) =>
        Assert.Equal(stamp, GAME_MANAGER.SaveStamp(new DateTime(y, mo, d, h, mi, 0)));

    [Fact]
    public void APauseSaveThatCantReachTheDiskSaysSo()
    {
        using var dir = new TempFolder();
        // A file where the save file's folder should be: nothing can be written under it.
        File.WriteAllText(dir.File("blocked"), "");
        var store = PreferencesStore.Open(dir.File("blocked"));
        Prefs.Use(store);
        store.SetInt("PLAYER_MONEY", 1);
        gm.PAUSE_SAVEGAME_();
        gm.PAUSE_ACCEPT_SAVE_GAME();
        // The same screen opens after a failed save, so the text alone tells the player what
        // happened.
        Assert.True(gm.SAVE_GAME_COMPLETE_UI.ActiveSelf);
        Assert.StartsWith("The game could not be saved", gm.SAVE_GAME_DATA_TXT.Text);
    }
}
