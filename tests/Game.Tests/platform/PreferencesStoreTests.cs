/*
 * Checks the preferences store on disk and the typed keys that work on top of it. The disk tests
 * change one store and read through a second Open on the same folder, so the answer comes from the
 * file and not from memory. Values wait in memory until Flush. The key tests replace the shared
 * store through Prefs.UseMemory, so they touch no file.
 */
using VezRanger.Game.Platform;

namespace VezRanger.Game.Tests.Platform;

[Collection("game")]
public sealed class PreferencesStoreTests
{
    [Fact]
    public void ValuesSurviveAFlushAndAReopen()
    {
        using var dir = new TempFolder();
        var store = PreferencesStore.Open(dir.Path);
        store.SetInt("PLAYER_MONEY", 1500);
        store.SetFloat("PLAYER_XP", 0.35f);
        store.SetString("PLAYER_NAME", "Вася");
        // A name holds one kind of value at a time: the string displaces the 3, and GetInt below
        // falls back to 0.
        store.SetInt("KIND", 3);
        store.SetString("KIND", "now a string");
        store.SetInt("GONE", 1);
        store.DeleteKey("GONE");
        Assert.True(store.Flush());

        var again = PreferencesStore.Open(dir.Path);
        Assert.Equal(1500, again.GetInt("PLAYER_MONEY"));
        Assert.Equal(0.35f, again.GetFloat("PLAYER_XP"));
        Assert.Equal("Вася", again.GetString("PLAYER_NAME"));
        Assert.Equal("now a string", again.GetString("KIND"));
        Assert.Equal(0, again.GetInt("KIND"));
        Assert.False(again.HasKey("GONE"));
        Assert.Equal(7, again.GetInt("ABSENT", 7));
        // The flush leaves just the finished file, with no temporary one beside it.
        Assert.Equal([PreferencesStore.FileName], dir.Names());
    }

    [Fact]
    public void NothingReachesTheDiskBeforeAFlushAndAnIdleFlushWritesNothing()
    {
        using var dir = new TempFolder();
        var store = PreferencesStore.Open(dir.Path);
        store.SetInt("A", 1);
        Assert.Empty(dir.Names());
        store.Flush();
        // The file is changed behind the store's back. Setting A to the 1 it already holds leaves
        // nothing to write, so the 2 survives; a needless write would bring back the 1.
        File.WriteAllText(dir.File(PreferencesStore.FileName), "{\"int\":{\"A\":2},\"float\":{},\"string\":{}}");
        store.SetInt("A", 1);
        store.Flush();
        Assert.Equal(2, PreferencesStore.Open(dir.Path).GetInt("A"));
    }

    /// <summary>
    /// Broken text, a cut-off object, a wrong root, unfamiliar sections and an empty file all count
    /// as unreadable. The second holds a complete A, yet nothing is salvaged from it.
    /// </summary>
    [Theory]
    [InlineData("not json at all")]
    [InlineData("{\"int\":{\"A\":1},\"float\":{")]
    [InlineData("[1,2,3]")]
    [InlineData("{\"StringData\":[],\"IntData\":[]}")]
    [InlineData("")]
    public void AnUnreadableFileIsSetAsideAndNeverOverwritten(string contents)
    {
        using var dir = new TempFolder();
        string path = dir.File(PreferencesStore.FileName);
        File.WriteAllText(path, contents);

        var store = PreferencesStore.Open(dir.Path);
        Assert.False(store.HasKey("A"));
        Assert.NotNull(store.SetAsidePath);
        store.SetInt("A", 5);
        store.Flush();

        // The old contents live on at SetAsidePath, while the flush makes a new file under the
        // usual name.
        Assert.Equal(contents, File.ReadAllText(store.SetAsidePath!));
        Assert.Equal(5, PreferencesStore.Open(dir.Path).GetInt("A"));
    }

    [Fact]
    public void AWriteCutShortLeavesTheLastFlushedStateWhole()
    {
        using var dir = new TempFolder();
        var store = PreferencesStore.Open(dir.Path);
        store.SetInt("PLAYER_MONEY", 100);
        store.Flush();
        // A crash in mid-write leaves only a partial temporary file beside the real one.
        File.WriteAllText(dir.File(PreferencesStore.FileName + ".tmp"), "{\"int\":{\"PLAYER_MO");

        // The leftover is neither read as data nor taken for a damaged store, and it must not
        // block the next flush.
        var after = PreferencesStore.Open(dir.Path);
        Assert.Equal(100, after.GetInt("PLAYER_MONEY"));
        Assert.Null(after.SetAsidePath);
        after.SetInt("PLAYER_MONEY", 200);
        Assert.True(after.Flush());
        Assert.Equal(200, PreferencesStore.Open(dir.Path).GetInt("PLAYER_MONEY"));
    }

    /// <summary>
    /// Truncation differs from flooring below zero: -12.9 gives -12, not -13. A value too large for
    /// an int stops at int.MaxValue, and NaN becomes 0.
    /// </summary>
    [Theory]
    [InlineData(12.9f, 12)]
    [InlineData(-12.9f, -12)]
    [InlineData(0.99f, 0)]
    [InlineData(3e10f, int.MaxValue)]
    [InlineData(float.NaN, 0)]
    public void IntKeysStoreFloatsTruncatedTowardZero(float value, int stored)
    {
        Prefs.UseMemory();
        var key = new IntKey("TEST_INT");
        key.SetTruncated(value);
        Assert.Equal(stored, key.Get());
    }

    [Fact]
    public void BoolKeysReadAnyNonZeroAsTrue()
    {
        // UseMemory returns the store behind the keys, so the test can plant a raw 2 that
        // BoolKey.Set doesn't write here.
        var store = Prefs.UseMemory();
        var key = new BoolKey("BAK_LEVEL");
        Assert.True(key.Get(fallback: true));
        store.SetInt("BAK_LEVEL", 2);
        Assert.True(key.Get());
        key.Set(false);
        Assert.Equal(0, store.GetInt("BAK_LEVEL"));
    }
}
