namespace VezRanger.Engine;

/// <summary>The smaller levels of an RGBA picture, each side half the one above (rounded down, at least a pixel).</summary>
public static class PictureLevels
{
    /// <summary>The bytes of the level below a w×h picture.</summary>
    public static int NextSize(int w, int h) => Math.Max(1, w / 2) * Math.Max(1, h / 2) * 4;

    /// <summary>
    /// Writes the level below a w×h picture, each pixel the rounded mean of four above it; a side of one pixel is
    /// read twice, and the last row or column of an odd side is left out.
    /// </summary>
    public static void Halve(ReadOnlySpan<byte> from, int w, int h, Span<byte> into)
    {
        int hw = Math.Max(1, w / 2);
        int hh = Math.Max(1, h / 2);
        int dx = w > 1 ? 4 : 0;
        int dy = h > 1 ? w * 4 : 0;
        for (int y = 0; y < hh; y++)
        {
            int row = (h > 1 ? y * 2 : 0) * w * 4;
            int o = y * hw * 4;
            for (int x = 0; x < hw; x++, o += 4)
            {
                int i = row + (w > 1 ? x * 8 : 0);
                for (int c = 0; c < 4; c++)
                    into[o + c] = (byte)((from[i + c] + from[i + dx + c] + from[i + dy + c] + from[i + dx + dy + c] + 2) >> 2);
            }
        }
    }
}
