/*
 * Checks that DataFiles.Inside gives a full path only for a name that still lies under the data
 * folder once its ".." steps are resolved, and null otherwise.
 */
using VezRanger.Game.Platform;

namespace VezRanger.Game.Tests.Platform;

public sealed class DataFilesTests
{
    [Theory]
    [InlineData("avatar.png", true)]
    [InlineData("pictures/sticker 1.png", true)]
    [InlineData("../outside.png", false)]
    [InlineData("pictures/../../outside.png", false)]
    [InlineData("/etc/passwd", false)]
    [InlineData("", false)]
    [InlineData(null, false)]
    public void OnlyFilesInsideTheDataFolderAreOpened(string? stored, bool opened)
    {
        string folder = Path.Combine(Path.GetTempPath(), "vez-data");
        string? full = DataFiles.Inside(stored, folder);
        Assert.Equal(opened, full != null);
        if (full != null)
            Assert.StartsWith(Path.GetFullPath(folder), full);
    }

    [Fact]
    public void AFolderBesideTheDataFolderWithALongerNameIsOutside()
    {
        string folder = Path.Combine(Path.GetTempPath(), "vez-data");
        // "vez-data-other" begins with "vez-data", so comparing prefixes without the separator
        // would let it in.
        Assert.Null(DataFiles.Inside(folder + "-other/avatar.png", folder));
        Assert.NotNull(DataFiles.Inside(Path.Combine(folder, "avatar.png"), folder));
    }
}
