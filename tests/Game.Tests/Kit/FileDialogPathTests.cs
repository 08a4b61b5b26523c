using VezRanger.Content.Kit.UI;

namespace VezRanger.Game.Tests.Kit;

public class FileDialogPathTests
{
    /// <summary>Measured a unit a letter, a path fits its row by giving up folders from its middle, never its ends.</summary>
    [Theory]
    [InlineData("/home/anna/games", 30, "/home/anna/games")]
    [InlineData("/home/anna/.local/share/vez-ranger/exports", 30, "/home/…/vez-ranger/exports")]
    [InlineData("/home/anna/.local/share/vez-ranger/exports", 16, "/home/…/exports")]
    [InlineData("/home/anna/.local/share/vez-ranger/exports", 6, "…ports")]
    [InlineData("/home/anna/a-very-long-folder-name", 12, "…folder-name")]
    public void ALongPathGivesUpItsMiddle(string path, float width, string shown)
    {
        Assert.Equal(shown, FileDialog.FitPath(path, width, t => t.Length));
    }
}
