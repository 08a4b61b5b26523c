/*
 * Turns marked-up text into the styled spans that the text layout measures and places. Parse walks
 * the string once, handing what stands between a '<' and the next '>' to TryTag; a recognised tag
 * changes the current style, and anything else is copied as plain letters. The style lives in
 * local stacks and a bold count, so calls share only the read-only table of colour names. Parse
 * leaves at least one span in the list, empty if need be.
 */
using System.Globalization;

namespace VezRanger.Engine.UI;

/// <summary>A piece of text with one style: a colour and a size where tags set them, and whether it is bold.</summary>
public readonly record struct TextSpan(string Text, Rgba? Color, float? Size, bool Bold);

/// <summary>
/// Splits text with <c>&lt;color=#RRGGBB&gt;</c>, <c>&lt;size=n&gt;</c> and <c>&lt;b&gt;</c> tags (each closed by its
/// end tag, nested as they like) into spans. A tag that isn't one of these stays in the text as written.
/// </summary>
public static class TextTags
{
    static readonly Dictionary<string, Rgba> named = new(StringComparer.OrdinalIgnoreCase)
    {
        ["white"] = Rgba.White,
        ["black"] = Rgba.Black,
        ["red"] = new(1, 0, 0),
        ["green"] = new(0, 0.5f, 0),
        ["lime"] = new(0, 1, 0),
        ["blue"] = new(0, 0, 1),
        ["yellow"] = new(1, 0.92f, 0.016f),
        ["orange"] = new(1, 0.65f, 0),
        ["grey"] = new(0.5f, 0.5f, 0.5f),
        ["gray"] = new(0.5f, 0.5f, 0.5f),
    };

    public static List<TextSpan> Parse(string text, bool tags = true)
    {
        var spans = new List<TextSpan>();
        Parse(text, tags, spans);
        return spans;
    }

    /// <summary>Fills a list that the caller keeps with the text's spans, in place of what it held.</summary>
    public static void Parse(string text, bool tags, List<TextSpan> spans)
    {
        spans.Clear();
        if (!tags || text.IndexOf('<') < 0)
        {
            spans.Add(new(text, null, null, false));
            return;
        }
        // Closing a tag brings back the value around it: in "<size=20>a<size=30>b</size>c</size>"
        // the c is 20 again. Bold has no value to restore, so a count of open tags is enough.
        var colors = new Stack<Rgba>();
        var sizes = new Stack<float>();
        int bold = 0;
        var run = new System.Text.StringBuilder();
        void Flush()
        {
            if (run.Length == 0)
                return;
            // Null means no open tag sets the colour or size, and TextLayout then falls back to
            // the label's own style.
            spans.Add(new(run.ToString(), colors.Count > 0 ? colors.Peek() : null, sizes.Count > 0 ? sizes.Peek() : null, bold > 0));
            run.Clear();
        }
        int i = 0;
        while (i < text.Length)
        {
            int close = text[i] == '<' ? text.IndexOf('>', i + 1) : -1;
            // On a refusal only the '<' is copied and the scan goes on at the next letter, so in
            // "1 < 2 <b>x</b>" the first '<' stays as text and the later tag still works.
            if (close > i && TryTag(text[(i + 1)..close], out var tag))
            {
                // The letters gathered so far belong to the style before this tag, so they must go
                // out before the stacks change.
                Flush();
                switch (tag.Kind)
                {
                    case "color" when tag.Opening:
                        colors.Push(tag.Color);
                        break;
                    case "color" when colors.Count > 0:
                        colors.Pop();
                        break;
                    case "size" when tag.Opening:
                        sizes.Push(tag.Size);
                        break;
                    case "size" when sizes.Count > 0:
                        sizes.Pop();
                        break;
                    case "b":
                        // Stopping at zero keeps a stray end tag from cancelling a later opening
                        // one. Stray colour and size end tags match no case and just vanish from
                        // the text.
                        bold = Math.Max(0, bold + (tag.Opening ? 1 : -1));
                        break;
                }
                i = close + 1;
                continue;
            }
            run.Append(text[i]);
            i++;
        }
        Flush();
        if (spans.Count == 0)
            spans.Add(new("", null, null, false));
    }

    /// <summary>The text without its tags, as a player reads it.</summary>
    public static string Plain(string text)
    {
        if (text.IndexOf('<') < 0)
            return text;
        var sb = new System.Text.StringBuilder();
        foreach (var s in Parse(text))
            sb.Append(s.Text);
        return sb.ToString();
    }

    readonly record struct Tag(string Kind, bool Opening, Rgba Color, float Size);

    static bool TryTag(string body, out Tag tag)
    {
        tag = default;
        if (body.Length == 0)
            return false;
        bool opening = body[0] != '/';
        string b = opening ? body : body[1..];
        int eq = b.IndexOf('=');
        string kind = (eq < 0 ? b : b[..eq]).Trim().ToLowerInvariant();
        // Quotes around the value are optional: color="red" and color=red both give red.
        string arg = eq < 0 ? "" : b[(eq + 1)..].Trim().Trim('"');
        switch (kind)
        {
            case "b":
                tag = new(kind, opening, default, 0);
                // A bold tag or an end tag with a value, such as "</color=red>", is refused and
                // stays visible.
                return eq < 0;
            case "color" when !opening:
                tag = new(kind, false, default, 0);
                return eq < 0;
            case "color":
                if (!TryColor(arg, out var c))
                    return false;
                tag = new(kind, true, c, 0);
                return true;
            case "size" when !opening:
                tag = new(kind, false, default, 0);
                return eq < 0;
            case "size":
                // The invariant culture makes "1.5" read the same on a system that writes decimals
                // with a comma.
                if (!float.TryParse(arg, NumberStyles.Float, CultureInfo.InvariantCulture, out var size) || size <= 0)
                    return false;
                tag = new(kind, true, default, size);
                return true;
            default:
                return false;
        }
    }

    static bool TryColor(string arg, out Rgba color)
    {
        color = default;
        if (named.TryGetValue(arg, out color))
            return true;
        string hex = arg.TrimStart('#');
        // Hex digits count only after a '#', so "FF0000" alone is refused; checking length and
        // digits here means Rgba.Hex gets only six or eight hex digits.
        if (!arg.StartsWith('#') || (hex.Length != 6 && hex.Length != 8) || !hex.All(Uri.IsHexDigit))
            return false;
        color = Rgba.Hex(hex);
        return true;
    }
}
