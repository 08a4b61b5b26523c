using System.Numerics;

namespace VezRanger.Engine.UI;

/// <summary>A run of one style on one line, placed from the text's top left; y is its baseline.</summary>
public readonly record struct TextRun(string Text, float X, float Baseline, float Size, FontWeight Weight, Rgba Color, float Width);

/// <summary>What a text needs to be laid out: its style and the width it may fill.</summary>
public readonly record struct TextStyle(float Size, Rgba Color, FontWeight Weight, Align Align, float LineSpacing = 1.2f, bool Tags = true);

/// <summary>
/// A text broken into lines at spaces to fit a width, with its styled runs placed. Words longer than the width are
/// broken between letters. Sizes are interface units; the drawing scales them to the window.
/// </summary>
public sealed class TextLayout
{
    public List<TextRun> Runs { get; } = [];

    public Vector2 Size { get; private set; }

    public int LineCount { get; private set; }

    /// <summary>The widest line, which can exceed the width asked for only when a single letter does.</summary>
    public float WidestLine { get; private set; }

    /// <summary>Lays the text out to wrap at <paramref name="maxWidth"/> and align within <paramref name="alignWidth"/> (the same if unset).</summary>
    public static TextLayout Build(string text, TextStyle style, float maxWidth, float? alignWidth = null)
    {
        var layout = new TextLayout { alignWidth = alignWidth ?? maxWidth };
        var spans = spanList ??= [];
        TextTags.Parse(text, style.Tags, spans);
        layout.Lay(spans, style, maxWidth < 0 ? float.PositiveInfinity : maxWidth);
        spans.Clear();
        return layout;
    }

    float alignWidth;

    // A piece that can't be broken further: a word or a run of spaces in one style, or a line break.
    readonly record struct Piece(string Text, float Size, FontWeight Weight, Rgba Color, float Width, bool Space, bool Break);

    // The pieces and the line being filled are working lists, kept per thread: labels are measured every time their text changes.
    [ThreadStatic]
    static List<Piece>? pieceList,
        lineList;

    [ThreadStatic]
    static List<TextSpan>? spanList;

    void Lay(List<TextSpan> spans, TextStyle style, float maxWidth)
    {
        var pieces = pieceList ??= [];
        var line = lineList ??= [];
        pieces.Clear();
        line.Clear();
        Split(spans, style, pieces);
        float lineWidth = 0;
        float y = 0;
        foreach (var p in pieces)
        {
            if (p.Break)
            {
                y = EndLine(line, style, y);
                lineWidth = 0;
                continue;
            }
            if (!p.Space && lineWidth + p.Width > maxWidth && lineWidth > 0)
            {
                TrimTrailingSpace(line);
                y = EndLine(line, style, y);
                lineWidth = 0;
            }
            if (p.Space && lineWidth == 0 && LineCount > 0 && line.Count == 0)
                continue; // a wrapped line doesn't start with the space it broke at
            if (!p.Space && p.Width > maxWidth)
            {
                foreach (var part in BreakWord(p, maxWidth - lineWidth, maxWidth))
                {
                    if (lineWidth > 0 && lineWidth + part.Width > maxWidth)
                    {
                        y = EndLine(line, style, y);
                        lineWidth = 0;
                    }
                    line.Add(part);
                    lineWidth += part.Width;
                }
                continue;
            }
            line.Add(p);
            lineWidth += p.Width;
        }
        y = EndLine(line, style, y, last: true);
        Size = new(WidestLine, y);
        pieces.Clear();
    }

    static void Split(List<TextSpan> spans, TextStyle style, List<Piece> pieces)
    {
        foreach (var span in spans)
        {
            float size = span.Size ?? style.Size;
            var weight = span.Bold ? FontWeight.Bold : style.Weight;
            var color = span.Color ?? style.Color;
            var font = Fonts.Font(weight, size);
            string t = span.Text;
            int i = 0;
            while (i < t.Length)
            {
                if (t[i] == '\n')
                {
                    pieces.Add(new("", size, weight, color, 0, false, true));
                    i++;
                    continue;
                }
                bool space = t[i] == ' ';
                int j = i + 1;
                // A word ends at a space or a line break, or just after a hyphen or a slash that joins longer parts.
                while (j < t.Length && t[j] != '\n' && (t[j] == ' ') == space && (space || !BreaksAfter(t, j - 1)))
                    j++;
                string s = t[i..j];
                pieces.Add(new(s, size, weight, color, font.MeasureText(s), space, false));
                i = j;
            }
            if (t.Length == 0 && pieces.Count == 0)
                pieces.Add(new("", size, weight, color, 0, true, false));
        }
    }

    /// <summary>The fewest letters on each side of a hyphen or a slash for a line to break after it.</summary>
    const int JoinedPart = 3;

    /// <summary>
    /// A line may break after a hyphen or a slash only between parts of a few letters each, so that key pairs
    /// ("A/D", "W/A/S/D"), units ("km/h") and short codes ("TT-800") stay whole on one line.
    /// </summary>
    static bool BreaksAfter(string t, int at)
    {
        if (t[at] != '-' && t[at] != '/')
            return false;
        return PartLength(t, at - 1, -1) >= JoinedPart && PartLength(t, at + 1, 1) >= JoinedPart;
    }

    /// <summary>The letters from <paramref name="from"/> in a direction up to a space, a line break, a hyphen or a slash.</summary>
    static int PartLength(string t, int from, int step)
    {
        int n = 0;
        for (int i = from; i >= 0 && i < t.Length && t[i] is not (' ' or '\n' or '-' or '/'); i += step)
            n++;
        return n;
    }

    static IEnumerable<Piece> BreakWord(Piece p, float firstRoom, float maxWidth)
    {
        var font = Fonts.Font(p.Weight, p.Size);
        int start = 0;
        float room = firstRoom > 0 ? firstRoom : maxWidth;
        for (int i = 1; i <= p.Text.Length; i++)
        {
            if (i < p.Text.Length && char.IsLowSurrogate(p.Text[i]))
                continue;
            string s = p.Text[start..i];
            float w = font.MeasureText(s);
            if (w > room && i - start > 1)
            {
                int end = char.IsLowSurrogate(p.Text[i - 1]) ? i - 2 : i - 1;
                string part = p.Text[start..end];
                yield return p with
                {
                    Text = part,
                    Width = font.MeasureText(part),
                };
                start = end;
                room = maxWidth;
                i = end;
            }
        }
        if (start < p.Text.Length)
        {
            string rest = p.Text[start..];
            yield return p with
            {
                Text = rest,
                Width = font.MeasureText(rest),
            };
        }
    }

    static void TrimTrailingSpace(List<Piece> line)
    {
        while (line.Count > 0 && line[^1].Space)
            line.RemoveAt(line.Count - 1);
    }

    float EndLine(List<Piece> line, TextStyle style, float y, bool last = false)
    {
        if (last)
            TrimTrailingSpace(line);
        // a line's height is its largest letters', an empty line's the style's
        float largest = float.MinValue;
        float width = 0;
        foreach (var p in line)
        {
            largest = MathF.Max(largest, p.Size);
            width += p.Width;
        }
        float size = line.Count > 0 ? largest : style.Size;
        float height = size * style.LineSpacing;
        // Inter's ascender is about 0.97 of the size and its descender 0.24: centre the glyphs in the line.
        float baseline = y + (height - size * 1.21f) / 2 + size * 0.97f;
        float x = float.IsInfinity(alignWidth)
            ? 0
            : style.Align switch
            {
                Align.Center => (alignWidth - width) / 2,
                Align.End => alignWidth - width,
                _ => 0,
            };
        foreach (var p in line)
        {
            if (p.Text.Length > 0)
                Runs.Add(new(p.Text, x, baseline, p.Size, p.Weight, p.Color, p.Width));
            x += p.Width;
        }
        WidestLine = MathF.Max(WidestLine, width);
        LineCount++;
        line.Clear();
        return y + height;
    }
}
