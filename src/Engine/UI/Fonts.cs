using SkiaSharp;

namespace VezRanger.Engine.UI;

public enum FontWeight
{
    Regular,
    SemiBold,
    Bold,
}

/// <summary>
/// The interface's typefaces: Inter (Latin and Cyrillic) in three weights and the icon font, read from
/// <c>assets/fonts</c> beside the program or in the source tree above it.
/// </summary>
public static class Fonts
{
    static readonly Lock gate = new();
    static readonly Dictionary<(FontWeight, float), SKFont> fonts = [];
    static SKTypeface? regular,
        semiBold,
        bold,
        icons;

    public static string Folder { get; } = FindFolder();

    public static SKTypeface Regular => regular ??= Load("Inter-Regular.otf");

    public static SKTypeface SemiBold => semiBold ??= Load("Inter-SemiBold.otf");

    public static SKTypeface Bold => bold ??= Load("Inter-Bold.otf");

    public static SKTypeface Icons => icons ??= Load("materialdesignicons-webfont.ttf");

    public static SKTypeface Typeface(FontWeight w) =>
        w switch
        {
            FontWeight.Bold => Bold,
            FontWeight.SemiBold => SemiBold,
            _ => Regular,
        };

    /// <summary>A shared font for measuring, unhinted so that its advances scale with its size.</summary>
    public static SKFont Font(FontWeight weight, float size)
    {
        lock (gate)
        {
            if (!fonts.TryGetValue((weight, size), out var f))
                fonts[(weight, size)] = f = Make(Typeface(weight), size);
            return f;
        }
    }

    /// <summary>Makes a font for drawing or measuring: subpixel positions, no hinting, so sizes scale linearly.</summary>
    public static SKFont Make(SKTypeface face, float size) =>
        new(face, size)
        {
            Subpixel = true,
            Hinting = SKFontHinting.None,
            Edging = SKFontEdging.Antialias,
        };

    /// <summary>The characters of a text that the typeface has no glyph for, each once; empty if all are there.</summary>
    public static string MissingGlyphs(string text, FontWeight weight = FontWeight.Regular)
    {
        var font = Font(weight, 12);
        var missing = new System.Text.StringBuilder();
        foreach (var rune in text.EnumerateRunes())
        {
            if (rune.Value < 32 || System.Text.Rune.IsWhiteSpace(rune))
                continue;
            string s = rune.ToString();
            if (!font.ContainsGlyph(rune.Value) && !missing.ToString().Contains(s, StringComparison.Ordinal))
                missing.Append(s);
        }
        return missing.ToString();
    }

    /// <summary>True if the icon font has a glyph for the code point.</summary>
    public static bool HasIcon(int codePoint) => Make(Icons, 12).ContainsGlyph(codePoint);

    static SKTypeface Load(string file)
    {
        var path = System.IO.Path.Combine(Folder, file);
        var face = File.Exists(path) ? SKTypeface.FromFile(path) : null;
        if (face != null)
            return face;
        Log.Warning($"Font {file} not found in {Folder}; text falls back to the system's typeface");
        return SKTypeface.Default;
    }

    static string FindFolder()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            var candidate = System.IO.Path.Combine(dir.FullName, "assets", "fonts");
            if (File.Exists(System.IO.Path.Combine(candidate, "Inter-Regular.otf")))
                return candidate;
        }
        return System.IO.Path.Combine(AppContext.BaseDirectory, "assets", "fonts");
    }
}
