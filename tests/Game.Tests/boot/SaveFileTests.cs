/*
 * Covers the save file from its key list to its failures on disk. SaveKeyList says which keys are
 * saved and in what order, SaveTransfer copies them between the live store and a SaveFileStore,
 * and the store scrambles the JSON and writes it through a temporary file. Most tests open a
 * second store on the same folder, because only that proves what reached the disk. The rule behind
 * the failure tests is that bad input or a failed write leaves the last good save and the live
 * values as they were.
 */
using System.Text;
using VezRanger.Game.Boot;
using VezRanger.Game.Platform;

namespace VezRanger.Game.Tests.Boot;

public sealed class SaveFileTests
{
    const string Secret = GameSettings.DefaultSaveSecret;

    /// <summary>
    /// Scrambling twice with the same secret gives the text back, so the one method serves for
    /// reading too.
    /// </summary>
    static string Plain(TempFolder dir) => SaveFileStore.Scramble(File.ReadAllText(dir.File(SaveFileStore.FileName)), Secret);

    [Fact]
    public void TheListHoldsEveryKeyOnceWithItsKind()
    {
        var listed = SaveKeyList.Listed;
        // The kinds add up to the whole: 1199 + 30 + 122 + 14 = 1365.
        Assert.Equal(1365, listed.Count);
        Assert.Equal(1199 + 30, listed.Count(k => k.Kind == SaveKeyList.Kind.Int));
        Assert.Equal(122, listed.Count(k => k.Kind == SaveKeyList.Kind.Float));
        Assert.Equal(14, listed.Count(k => k.Kind == SaveKeyList.Kind.String));
        Assert.Equal(listed.Count, listed.Select(k => k.Key).Distinct().Count());
        Assert.Equal(("HOUSE0_DAYS", SaveKeyList.Kind.Int), listed[0]);
        Assert.Equal(("FIRST_LAUNCH_4", SaveKeyList.Kind.Int), listed[^1]);
        int lastLesson = listed.ToList().FindIndex(k => k.Key == "SCHOOL_CAT_F_L18");
        Assert.Equal(["TOWER_0", "TOWER_1"], listed.Skip(lastLesson + 1).Take(2).Select(k => k.Key));
        // TOWER_0 comes right after the last lesson, so thirty entries lie between the lesson and
        // this key.
        Assert.Equal("FISHING_WORM", listed[lastLesson + 31].Key);
    }

    /// <summary>
    /// The number that differs between the two ends is the one counted, even in mid-word as in
    /// HOUSE0_DAYS. It counts as a number, so 9 is followed by 10, and a word without ".." stands
    /// for itself.
    /// </summary>
    [Theory]
    [InlineData("TASK_1..TASK_3", "TASK_1 TASK_2 TASK_3")]
    [InlineData("RE_9_..RE_11_", "RE_9_ RE_10_ RE_11_")]
    [InlineData("HOUSE0_DAYS..HOUSE1_DAYS", "HOUSE0_DAYS HOUSE1_DAYS")]
    [InlineData("SKILL_1_9..SKILL_1_10", "SKILL_1_9 SKILL_1_10")]
    [InlineData("WEAPON_AMMO_7.62MM_NORM", "WEAPON_AMMO_7.62MM_NORM")]
    public void RangesGiveEveryNumberInRisingOrder(string word, string keys) => Assert.Equal(keys.Split(' '), SaveKeyList.Range(word));

    [Fact]
    public void ASaveWritesTheListInOrderScrambledAndComesBackWhole()
    {
        using var dir = new TempFolder();
        var live = new PreferencesStore();
        live.SetInt("PLAYER_MONEY", 4200);
        live.SetFloat("PLAYER_XP", 0.25f);
        live.SetString("PLAYER_NAME", "Ваня");
        live.SetInt("DIFF", 2);
        // Saving goes by the list, so this key must not reach the file.
        live.SetInt("NOT_LISTED", 9);
        var file = SaveFileStore.Start(dir.Path, Secret);
        Assert.True(SaveTransfer.Save(live, file));

        string json = Plain(dir);
        Assert.Equal(file.ToJson(), json);
        // A listed key the live store doesn't hold is still written, here with an empty text.
        Assert.StartsWith("{\"StringData\":[{\"Key\":\"KAPOT_STICKER\",\"Value\":\"\"}", json);
        Assert.Contains("{\"Key\":\"PLAYER_NAME\",\"Value\":\"Ваня\"}", json);
        // DIFF isn't in the list proper; it follows the last listed integer because the live store
        // holds it.
        Assert.Contains(
            "{\"Key\":\"FIRST_LAUNCH_4\",\"Value\":0},{\"Key\":\"DIFF\",\"Value\":2}],\"FloatData\":[{\"Key\":\"GH_SHOVEL\"",
            json
        );
        Assert.EndsWith(",\"BoolData\":[]}", json);
        Assert.DoesNotContain("NOT_LISTED", json);
        // What lies on disk is the scrambled text, not the JSON.
        Assert.NotEqual(json, File.ReadAllText(dir.File(SaveFileStore.FileName)));

        var other = new PreferencesStore();
        // Set beforehand to show that a load leaves keys outside the list alone instead of
        // clearing the store.
        other.SetInt("NOT_LISTED", 1);
        Assert.True(SaveTransfer.Load(SaveFileStore.Start(dir.Path, Secret), other, out var problem), problem);
        Assert.Equal(4200, other.GetInt("PLAYER_MONEY"));
        Assert.Equal(0.25f, other.GetFloat("PLAYER_XP"));
        Assert.Equal("Ваня", other.GetString("PLAYER_NAME"));
        Assert.Equal(2, other.GetInt("DIFF"));
        Assert.Equal(1, other.GetInt("NOT_LISTED"));
        Assert.Equal(0, other.GetInt("TOWER_29"));
    }

    [Fact]
    public void AFileWithoutTheCarriedKeysLeavesThemAlone()
    {
        using var dir = new TempFolder();
        var older = SaveFileStore.Start(dir.Path, Secret);
        // Set straight on the file store, without SaveTransfer, so the file holds no AVALON_CHIPS.
        older.SetInt("PLAYER_MONEY", 10);
        older.Save();
        var live = new PreferencesStore();
        live.SetInt("AVALON_CHIPS", 300);
        live.SetInt("PLAYER_LEVEL", 5);

        Assert.True(SaveTransfer.Load(SaveFileStore.Start(dir.Path, Secret), live, out _));
        // A carried key missing from the file keeps its live value of 300, while an ordinary
        // listed key such as PLAYER_LEVEL goes from 5 to 0.
        Assert.Equal(300, live.GetInt("AVALON_CHIPS"));
        Assert.Equal(10, live.GetInt("PLAYER_MONEY"));
        Assert.Equal(0, live.GetInt("PLAYER_LEVEL"));
    }

    /// <summary>A restore changes the save file and the live store together: a live store that can't be written keeps both as they were.</summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ARestoreWritesTheFileAndTheLiveStoreOrNeither(bool liveWritable)
    {
        using var dir = new TempFolder();
        var file = SaveFileStore.Start(dir.Path, Secret);
        file.SetInt("PLAYER_MONEY", 50);
        file.Save();
        using var liveDir = new TempFolder();
        // A folder under the store's own file name makes writing that file fail.
        if (!liveWritable)
            Directory.CreateDirectory(liveDir.File(PreferencesStore.FileName));
        var live = PreferencesStore.Open(liveDir.Path);
        live.SetInt("PLAYER_MONEY", 777);
        // The text is plain JSON; Restore takes it unscrambled.
        string cloud =
            "{\"StringData\":[],\"IntData\":[{\"Key\":\"PLAYER_MONEY\",\"Value\":9000},{\"Key\":\"PLAYER_LEVEL\",\"Value\":3},{\"Key\":\"NEW_GAME\",\"Value\":1}],\"FloatData\":[],\"BoolData\":[]}";

        // The result must match whether the live store can be written, and the problem text
        // becomes the message if it doesn't.
        Assert.True(liveWritable == SaveTransfer.Restore(cloud, file, live, out var problem), problem);
        int money = liveWritable ? 9000 : 777;
        Assert.Equal(money, live.GetInt("PLAYER_MONEY"));
        Assert.Equal(liveWritable, live.HasKey("PLAYER_LEVEL"));
        // Read from disk by a new store: a restore that fails on the live side must leave the old
        // 50 in the file as well.
        Assert.Equal(liveWritable ? 9000 : 50, SaveFileStore.Start(dir.Path, Secret).GetInt("PLAYER_MONEY"));
        Assert.Equal(liveWritable, problem == null);
    }

    /// <summary>
    /// Builds the file contents for each named kind of damage. Most start from a readable save or a
    /// correctly scrambled text, so that one thing alone is wrong with them.
    /// </summary>
    static byte[] BadFile(string what)
    {
        string good = SaveFileStore.Scramble(
            "{\"StringData\":[],\"IntData\":[{\"Key\":\"PLAYER_MONEY\",\"Value\":5}],\"FloatData\":[],\"BoolData\":[]}",
            Secret
        );
        byte[] goodBytes = Encoding.UTF8.GetBytes(good);
        // The case of the other secret scrambles the already scrambled text once more, so undoing
        // it with the right secret gives no JSON. The last arm, reached by "huge", is 9 << 20 =
        // 9437184 zero bytes.
        return what switch
        {
            "truncated" => goodBytes[..(goodBytes.Length / 2)],
            "empty" => [],
            "foreign" => Encoding.UTF8.GetBytes("PK\u0003\u0004 a zip archive"),
            "another kind of JSON" => Encoding.UTF8.GetBytes(SaveFileStore.Scramble("{\"a\":1}", Secret)),
            "wrong value kind" => Encoding.UTF8.GetBytes(
                SaveFileStore.Scramble(
                    "{\"StringData\":[],\"IntData\":[{\"Key\":\"X\",\"Value\":\"5\"}],\"FloatData\":[],\"BoolData\":[]}",
                    Secret
                )
            ),
            "scrambled with another secret" => Encoding.UTF8.GetBytes(SaveFileStore.Scramble(good, new string('A', 32))),
            _ => new byte[9 << 20],
        };
    }

    [Theory]
    [InlineData("truncated")]
    [InlineData("empty")]
    [InlineData("foreign")]
    [InlineData("another kind of JSON")]
    [InlineData("wrong value kind")]
    [InlineData("scrambled with another secret")]
    [InlineData("huge")]
    public void AnUnreadableFileIsSetAsideAndTheLiveStateSurvives(string what)
    {
        byte[] bytes = BadFile(what);
        using var dir = new TempFolder();
        File.WriteAllBytes(dir.File(SaveFileStore.FileName), bytes);
        var live = new PreferencesStore();
        live.SetInt("PLAYER_MONEY", 777);

        var file = SaveFileStore.Start(dir.Path, Secret);
        // Opening a bad file doesn't throw; the store starts up and carries the problem with it.
        Assert.NotNull(file.Problem);
        // A load from such a store is refused, or its missing keys would wipe the live money.
        Assert.False(SaveTransfer.Load(file, live, out var problem), what);
        Assert.NotNull(problem);
        Assert.Equal(777, live.GetInt("PLAYER_MONEY"));
        // The bad file is kept unchanged under another name, so nothing of it is lost.
        Assert.Equal(bytes, File.ReadAllBytes(file.SetAsidePath!));
    }

    [Fact]
    public void AFreshEmptyFileIsNotLoadedOverTheLiveState()
    {
        using var dir = new TempFolder();
        var live = new PreferencesStore();
        live.SetInt("PLAYER_MONEY", 777);
        var file = SaveFileStore.Start(dir.Path, Secret);
        // Starting in an empty folder creates the file at once, so its existence alone doesn't
        // mean there is a save to load.
        Assert.True(File.Exists(file.FilePath));
        Assert.False(SaveTransfer.Load(file, live, out _));
        Assert.Equal(777, live.GetInt("PLAYER_MONEY"));
    }

    [Fact]
    public void OverwritingWithTextThatIsNoSaveKeepsTheFile()
    {
        using var dir = new TempFolder();
        var file = SaveFileStore.Start(dir.Path, Secret);
        file.SetInt("PLAYER_MONEY", 50);
        file.Save();
        string before = File.ReadAllText(file.FilePath);

        Assert.False(file.OverwriteWith("{\"StringData\":[", out var problem));
        Assert.NotNull(problem);
        // The text is checked before anything is replaced, so both the file and the values in
        // memory stay.
        Assert.Equal(before, File.ReadAllText(file.FilePath));
        Assert.Equal(50, file.GetInt("PLAYER_MONEY"));

        Assert.True(
            file.OverwriteWith(
                "{\"StringData\":[],\"IntData\":[{\"Key\":\"PLAYER_MONEY\",\"Value\":60}],\"FloatData\":[],\"BoolData\":[]}",
                out _
            )
        );
        Assert.Equal(60, SaveFileStore.Start(dir.Path, Secret).GetInt("PLAYER_MONEY"));
    }

    [Fact]
    public void AWriteCutShortLeavesTheLastSaveWhole()
    {
        using var dir = new TempFolder();
        var file = SaveFileStore.Start(dir.Path, Secret);
        file.SetInt("PLAYER_MONEY", 50);
        file.Save();
        // Plays a crash in mid-write: a half-written temporary file lies beside the whole save.
        // The next start must read the save and ignore the remnant.
        File.WriteAllText(file.FilePath + ".tmp", "{\"StringData\":[{\"Ke");
        var after = SaveFileStore.Start(dir.Path, Secret);
        Assert.Null(after.Problem);
        Assert.Equal(50, after.GetInt("PLAYER_MONEY"));
    }

    [Fact]
    public void ADiskThatFillsMidWriteReportsTheFailureAndKeepsTheLastSave()
    {
        // This device fails every write for want of space. Where the system doesn't have it, the
        // test passes without checking anything.
        if (!File.Exists("/dev/full"))
            return;
        using var dir = new TempFolder();
        var file = SaveFileStore.Start(dir.Path, Secret);
        file.SetInt("PLAYER_MONEY", 50);
        // A good save first, so there is something to keep when the next one fails.
        Assert.True(file.Save());
        // Every write through the temporary file now runs out of space.
        File.CreateSymbolicLink(file.FilePath + ".tmp", "/dev/full");
        var live = new PreferencesStore();
        live.SetInt("PLAYER_MONEY", 60);

        Assert.False(SaveTransfer.Save(live, file));
        Assert.Equal(50, SaveFileStore.Start(dir.Path, Secret).GetInt("PLAYER_MONEY"));
        // The failed save also clears away the temporary name, which here is the link to the full
        // device.
        Assert.False(File.Exists(file.FilePath + ".tmp"));
    }

    [Fact]
    public void TheSecretComesFromTheSettingsAndABadOneFallsBack()
    {
        using var dir = new TempFolder();
        // Without a settings file the default secret applies.
        Assert.Equal(GameSettings.DefaultSaveSecret, GameSettings.Load(dir.Path).SaveSecret);
        File.WriteAllText(dir.File(GameSettings.FileName), "{\"saveSecret\":\"0123456789abcdefghijABCDEFGHIJkl\"}");
        Assert.Equal("0123456789abcdefghijABCDEFGHIJkl", GameSettings.Load(dir.Path).SaveSecret);
        File.WriteAllText(dir.File(GameSettings.FileName), "{\"saveSecret\":\"short\"}");
        // Five characters are no valid secret, where the 32 above were. The default is used
        // instead of failing the load.
        Assert.Equal(GameSettings.DefaultSaveSecret, GameSettings.Load(dir.Path).SaveSecret);
        // The default has to pass the same check as a secret from the settings.
        Assert.True(GameSettings.IsSecret(GameSettings.DefaultSaveSecret));
    }
}
