using Xunit;

namespace VezRanger.Engine.Tests;

public class PictureLevelsTests
{
    /// <summary>A picture whose pixels' channels are given as one value each, the same in all four.</summary>
    static byte[] Grey(params int[] values) => [.. values.SelectMany(v => Enumerable.Repeat((byte)v, 4))];

    public static TheoryData<int, int, int[], int[]> Levels =>
        new()
        {
            // 2×2 to one pixel, the mean rounded half up
            { 2, 2, [0, 1, 2, 3], [2] },
            // 4×2: each half of the rows on its own
            { 4, 2, [0, 0, 100, 200, 0, 0, 100, 200], [0, 150] },
            // an odd side leaves its last column out
            { 3, 2, [10, 20, 255, 30, 40, 255], [25] },
            // a column and a row of one pixel are read twice across
            { 1, 4, [10, 20, 30, 50], [15, 40] },
            { 4, 1, [0, 4, 8, 8], [2, 8] },
        };

    [Theory]
    [MemberData(nameof(Levels))]
    public void LevelBelowIsTheMeanOfFourPixels(int w, int h, int[] above, int[] below)
    {
        var into = new byte[PictureLevels.NextSize(w, h)];
        PictureLevels.Halve(Grey(above), w, h, into);
        Assert.Equal(Grey(below), into);
    }

    [Fact]
    public void ChannelsAreAveragedApart()
    {
        byte[] pixels = [255, 0, 0, 255, 0, 255, 0, 255, 0, 0, 255, 0, 0, 0, 0, 0];
        var into = new byte[4];
        PictureLevels.Halve(pixels, 2, 2, into);
        Assert.Equal(new byte[] { 64, 64, 64, 128 }, into);
    }
}
