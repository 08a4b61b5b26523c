/*
 * Covers the options pages and the exchange of save files with the outside. An import is first
 * staged beside the save file and takes its place only when TakeStaged runs, so the exchange tests
 * write a staged file and then play the next start. The later classes store an option, call the
 * manager's matching settings method and read the value where the game uses it. Keys and the
 * managers' static fields are shared state, so the order is always store, apply, read.
 */
using VezRanger.Game.Boot;
using VezRanger.Game.Platform;

namespace VezRanger.Game.Tests.Boot;

[Collection("game")]
public sealed class OptionsAndExchangeTests : GameFixture
{
    /// <summary>
    /// The expected name is 19 characters long and compared with its case. A prefix such as "old_"
    /// therefore passes, while a name one letter short or with ".bak" behind it doesn't.
    /// </summary>
    [Theory]
    [InlineData("/home/ivan/VEZ_RANGER_SAVE.dat", true)]
    [InlineData("/home/ivan/old_VEZ_RANGER_SAVE.dat", true)]
    [InlineData("VEZ_RANGER_SAVE.dat", true)]
    [InlineData("/home/ivan/vez_ranger_save.dat", false)]
    [InlineData("EZ_RANGER_SAVE.dat", false)]
    [InlineData("/home/ivan/VEZ_RANGER_SAVE.dat.bak", false)]
    public void OnlyTheLastNineteenCharactersNameAnExchangeFile(string path, bool accepted) =>
        Assert.Equal(accepted, SaveExchange.NamesAnExchangeFile(path));

    [Fact]
    public void AStagedImportThatIsNoSaveIsSetAsideAndTheSaveFileStays()
    {
        Prefs.Store.SetInt("PLAYER_MONEY", 500);
        Assert.True(SaveTransfer.Save(Prefs.Store, SaveFile.Current));
        // Taken after a good save, to prove byte for byte that the failed import didn't touch the
        // file.
        byte[] before = File.ReadAllBytes(SaveFile.Current.FilePath);
        // Cut-off JSON that isn't scrambled either, so it can't be read as a save.
        File.WriteAllText(SaveExchange.StagedPath, "{\"IntData\":[");
        Assert.False(SaveExchange.TakeStaged(GameSettings.DefaultSaveSecret, out string? problem));
        Assert.NotNull(problem);
        // The bad import has to leave the staged path, or each start would try it again; it is
        // kept under another name for the player.
        Assert.False(File.Exists(SaveExchange.StagedPath));
        Assert.Contains(
            Directory.GetFiles(DataFolder.Path),
            f => Path.GetFileName(f).StartsWith("SAVE.import.unreadable-", StringComparison.Ordinal)
        );
        Assert.Equal(before, File.ReadAllBytes(SaveFile.Current.FilePath));
    }

    [Fact]
    public void AStagedSaveBecomesTheSaveFileWhateverWasSavedMeanwhile()
    {
        Prefs.Store.SetInt("PLAYER_MONEY", 777);
        SaveTransfer.Save(Prefs.Store, SaveFile.Current);
        File.Copy(SaveFile.Current.FilePath, SaveExchange.StagedPath);
        // A save between the import and the next start writes the save file, not the waiting import.
        Prefs.Store.SetInt("PLAYER_MONEY", 1);
        // The save file now holds 1 and the staged copy 777, so the value read at the end tells
        // which one won.
        SaveTransfer.Save(Prefs.Store, SaveFile.Current);
        Assert.True(SaveExchange.TakeStaged(GameSettings.DefaultSaveSecret, out _));
        Assert.Equal(777, SaveFile.Start().GetInt("PLAYER_MONEY"));
    }

    [Fact]
    public void TheSaveFilesDateReadsDayFirstInRussian()
    {
        Game.Core.GAME_MANAGER.LANGUAGE = 1;
        // Day and month are padded to two digits, the hour isn't: 7:09, not 07:09.
        Assert.Equal("05.03.2026 7:09", GAMEPLAY_OPTIONS.ShortDateTime(new DateTime(2026, 3, 5, 7, 9, 0)));
    }

    [Fact]
    public void RowsStepByTheirOwnRules()
    {
        var g = Scene.CreateNode("Graphics").AddComponent<GRAPHICS_OPTIONS>();
        var filter = g.FILTER_;
        // Right stops at 1, and left goes to 0 from 2 as well as from 1, so 2 can be left but not
        // reached by stepping.
        Assert.Equal([1, 1, 0, 0], new[] { filter.StepRight(0), filter.StepRight(1), filter.StepLeft(2), filter.StepLeft(1) });
        var p = Scene.CreateNode("Gameplay").AddComponent<GAMEPLAY_OPTIONS>();
        // This row runs the other way round: left raises the value by 30 and right lowers it.
        Assert.Equal(30, p.TIME_.StepLeft(0));
        Assert.Equal(-30, p.TIME_.StepRight(0));
        GAMEPLAY_OPTIONS.TimeSpeed.Set(0);
        p.TIME_.Value = 60;
        p.TIME_.Write();
        // After a write with the row at 60 the stored speed still reads 0.
        Assert.Equal(0, GAMEPLAY_OPTIONS.TimeSpeed.Get());
        // A value without a label gives null, not an exception.
        Assert.Null(p.TRAFFIC_.LabelOf(3));
    }

    /// <summary>
    /// 12.5 goes down to 12 and 13.5 up to 14, both to the even neighbour.
    /// </summary>
    [Theory]
    [InlineData(0.5f, "50 %")]
    [InlineData(0.125f, "12 %")]
    [InlineData(0.135f, "14 %")]
    [InlineData(1f, "100 %")]
    public void ASensitivityReadsInWholePercentHalvesToEven(float value, string shown) =>
        Assert.Equal(shown, CONTROL_OPTIONS.Percent(value));

    [Fact]
    public void ADataFolderThatCantBeWrittenIsNamedWithTheWayOut()
    {
        using var tmp = new TempFolder();
        // A plain file stands where the parent folder should be, so creating the data folder
        // beneath it fails on any platform and under any user.
        string blocker = tmp.File("a-file");
        File.WriteAllText(blocker, "");
        DataFolder.Use(Path.Combine(blocker, "VezRanger"));
        string? problem = DataFolder.Prepare();
        Assert.NotNull(problem);
        Assert.Contains(Path.Combine(blocker, "VezRanger"), problem);
        // The message has to name the option that picks another folder, not only the path that
        // failed.
        Assert.Contains("--data-dir", problem);
    }
}

[Collection("game")]
public sealed class GameplayApplyTests : GameFixture
{
    /// <summary>Low, Standard and High road events give the road triggers one chance in 42, 30 and 18.</summary>
    [Theory]
    [InlineData(0, 42, 4)]
    [InlineData(1, 30, 6)]
    [InlineData(2, 18, 8)]
    public void RoadEventsAndTrafficTakeTheRatesTheirReadersUse(int stored, int oneIn, int cars)
    {
        var gm = MakeHub();
        // Both options must be stored before GAMEPLAY_SETTINGS, which carries them into the static
        // fields read below.
        GAMEPLAY_OPTIONS.RoadEvents.Set(stored);
        GAMEPLAY_OPTIONS.Traffic.Set(stored);
        gm.GAMEPLAY_SETTINGS();
        // The odds are read through RoadEventOdds, so the test covers the stored step and its
        // conversion together: 0 ends as one chance in 42.
        Assert.Equal(
            (oneIn, cars),
            (Game.World.RoadEventOdds.Event(Game.Core.GAME_MANAGER.EVENTS_), Game.Core.GAME_MANAGER.TRAFFIC_MAX_CARS)
        );
    }
}

[Collection("game")]
public sealed class FoliageSwayTests : GameFixture
{
    /// <summary>The menu's foliage takes the world's wind, and the low leaves still it.</summary>
    [Theory]
    [InlineData(1, false)]
    [InlineData(0, false)]
    [InlineData(-1, true)]
    public void TheMenusLeavesSwayAsTheWorldsUnlessSetLow(int leaves, bool still)
    {
        // One material for each of the first three entries of FoliageShake; the two are matched by
        // index.
        var mats = Enumerable.Range(0, 3).Select(i => new Engine.Material($"leaves {i}", Engine.Rgba.White)).ToArray();
        var menu = new MENU_MANAGER { LEAVES_MAT = mats };
        GRAPHICS_OPTIONS.Leaves.Set(leaves);
        menu.GRAPHICS_SETTINGS();
        for (int i = 0; i < mats.Length; i++)
        {
            // Only -1 stills the leaves; 0 and 1 take the same sway as the world.
            var (time, wind, bending) = still ? (0f, 0f, 0f) : Game.World.WEATHER_MANAGER.FoliageShake[i];
            Assert.Equal(
                (time, wind, bending),
                (
                    mats[i].GetFloat(Engine.MaterialKeys.SwayTime),
                    mats[i].GetFloat(Engine.MaterialKeys.SwaySpeed),
                    mats[i].GetFloat(Engine.MaterialKeys.SwayBending)
                )
            );
        }
    }
}

[Collection("game")]
public sealed class PedalSpeedTests : GameFixture
{
    /// <summary>
    /// A let-go pedal falls back at the stored pedal speed: slowly, as standard or quickly from the world's start,
    /// and a little quicker once the control page has been shown in play.
    /// </summary>
    [Theory]
    [InlineData(0, 2f, 1 / 1.8f)]
    [InlineData(1, 0.5f, 1 / 2.8f)]
    [InlineData(2, 0.25f, 1 / 3.8f)]
    public void ALetGoPedalFallsBackAtTheChosenSpeed(int deep, float atStart, float afterPage)
    {
        var gm = MakeHub(() => CONTROL_OPTIONS.DeepControl.Set(deep));
        var pedal = Scene.CreateNode("Gas").AddComponent(new Game.Vehicle.DVX_UIController());
        // Applies the speed of the world's start, which is measured before the control page
        // exists.
        gm.CONTROL_SETTINGS();
        Assert.Equal(atStart, SecondsToFallBack(pedal), 0.05f);
        // Adding the page changes the speed. At 1.8 a second a full pedal takes 1 / 1.8, about
        // 0.56 s, instead of 2 s.
        Scene.CreateNode("Control page").AddComponent(new CONTROL_OPTIONS());
        Assert.Equal(afterPage, SecondsToFallBack(pedal), 0.05f);
    }

    static float SecondsToFallBack(Game.Vehicle.DVX_UIController pedal)
    {
        // Starts from a fully pressed pedal, so the seconds counted are those of the whole way
        // from 1 to 0.
        pedal.input = 1;
        float seconds = 0;
        // The limit of five seconds ends the loop for a pedal that never falls back.
        while (pedal.input > 0 && seconds < 5)
        {
            Frames(1);
            seconds += Engine.Time.Delta;
        }
        return seconds;
    }
}

[Collection("game")]
public sealed class MenuTripTests : GameFixture
{
    /// <summary>The menu's trips lead into regions still to come: they must not take the player into the world held off the land.</summary>
    [Fact]
    public void TheMenusTripsWithoutTheirRegionsLeaveThePlayerInTheMenu()
    {
        var menu = new MENU_MANAGER();
        // Opens the arena, so a locked arena can't be what keeps the player in the menu.
        Keys.ZombieArenaOpen.Set(1);
        menu.CONTINUE_HUNTING2();
        menu.CONTINUE_ZOMBIE();
        Assert.False(Game.Core.GAME_MANAGER.IN_HUNTING);
        Assert.False(Game.Minigames.ZOMBIE_ARENA_MANAGER.ZOMBI_GAME_NOW);
    }
}
