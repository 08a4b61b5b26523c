using System.Numerics;

namespace VezRanger.Engine.UI;

/// <summary>
/// Text in its element's box: wrapped at spaces, with colour, size and bold tags, aligned both ways. With
/// <see cref="BestFit"/> it shrinks down to <see cref="MinSize"/> to fit; text that still doesn't fit
/// <see cref="Overflows"/>, which the lint reports.
/// </summary>
public sealed class Label : Graphic, ILayoutSource
{
    string text = "";
    float fontSize = 18;
    FontWeight weight;
    Align align;
    Align verticalAlign = Align.Center;
    bool wrap = true;
    bool bestFit;
    float minSize = 10;
    bool tags = true;
    float lineSpacing = 1.2f;
    readonly Dictionary<float, Vector2> measured = [];
    TextLayout? laid;
    float laidWidth = -1;
    float laidHeight = -1;

    public Label() => RaycastTarget = false;

    public string Text
    {
        get => text;
        set => Set(ref text, value ?? "");
    }

    public float FontSize
    {
        get => fontSize;
        set => Set(ref fontSize, value);
    }

    public FontWeight Weight
    {
        get => weight;
        set => Set(ref weight, value);
    }

    public Align Align
    {
        get => align;
        set => Set(ref align, value);
    }

    public Align VerticalAlign
    {
        get => verticalAlign;
        set => Set(ref verticalAlign, value);
    }

    public bool Wrap
    {
        get => wrap;
        set => Set(ref wrap, value);
    }

    public bool BestFit
    {
        get => bestFit;
        set => Set(ref bestFit, value);
    }

    public float MinSize
    {
        get => minSize;
        set => Set(ref minSize, value);
    }

    /// <summary>Whether colour, size and bold tags are read; off, they show as written.</summary>
    public bool Tags
    {
        get => tags;
        set => Set(ref tags, value);
    }

    public float LineSpacing
    {
        get => lineSpacing;
        set => Set(ref lineSpacing, value);
    }

    /// <summary>A soft dark copy under the text, for reading it over the world.</summary>
    public bool Shadow
    {
        get => shadow;
        set => Set(ref shadow, value);
    }

    bool shadow;

    /// <summary>The width of a dark edge round each letter, in interface units; 0 draws none. For text over a bright view.</summary>
    public float Outline
    {
        get => outline;
        set => Set(ref outline, value);
    }

    float outline;

    /// <summary>The text without its tags.</summary>
    public string PlainText => tags ? TextTags.Plain(text) : text;

    // Laid out opaque: the label's alpha fades the drawn text as a whole.
    TextStyle Style(float size) => new(size, Color with { A = 1 }, weight, align, lineSpacing, tags);

    public Vector2 Measure(float availableWidth)
    {
        float w = wrap ? availableWidth : float.PositiveInfinity;
        if (!measured.TryGetValue(w, out var size))
        {
            size = TextLayout.Build(text, Style(fontSize), w).Size;
            if (measured.Count > 16)
                measured.Clear();
            measured[w] = size;
        }
        return size;
    }

    /// <summary>The text laid out in the element's box, shrunk if best fit is on; positions are from the box's top left.</summary>
    public TextLayout Layout
    {
        get
        {
            var box = UiRect?.Rect ?? default;
            if (laid == null || laidWidth != box.Width || laidHeight != box.Height || laidVersion != Version)
            {
                laid = Fit(box.Width, box.Height);
                laidWidth = box.Width;
                laidHeight = box.Height;
                laidVersion = Version;
            }
            return laid;
        }
    }

    int laidVersion = -1;

    /// <summary>The font size the text is drawn at, after best fit.</summary>
    public float FittedSize { get; private set; }

    /// <summary>Where the laid-out text starts within the box, by the vertical alignment.</summary>
    public float TopOffset
    {
        get
        {
            float room = (UiRect?.Rect.Height ?? 0) - Layout.Size.Y;
            return verticalAlign switch
            {
                Align.Center => room / 2,
                Align.End => room,
                _ => 0,
            };
        }
    }

    /// <summary>True when the text, at its smallest allowed size, is taller or wider than its box.</summary>
    public bool Overflows
    {
        get
        {
            Ui.UpdateLayout();
            var box = UiRect?.Rect ?? default;
            var l = Layout;
            return l.Size.Y > box.Height + 0.5f || l.WidestLine > box.Width + 0.5f;
        }
    }

    /// <summary>Letters of the text that the typeface lacks.</summary>
    public string MissingGlyphs => Fonts.MissingGlyphs(PlainText, weight);

    TextLayout Fit(float width, float height)
    {
        float w = wrap ? width : float.PositiveInfinity;
        float size = fontSize;
        var l = TextLayout.Build(text, Style(size), w, width);
        while (bestFit && size > minSize && (l.Size.Y > height + 0.5f || l.WidestLine > width + 0.5f))
        {
            size = MathF.Max(minSize, size - 1);
            l = TextLayout.Build(text, Style(size), w, width);
        }
        FittedSize = size;
        return l;
    }

    void Set<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
            return;
        field = value;
        measured.Clear();
        Changed();
        if (AffectsLayout())
            Ui.MarkDirty();
    }

    // A label that sizes its element, or sits in a group or an auto-sized parent, moves things when its text changes.
    bool AffectsLayout()
    {
        if (Node == null)
            return false;
        if (Node.GetComponent<UiRect>() is { AutoWidth: true } or { AutoHeight: true })
            return true;
        var parent = Node.Parent;
        if (parent == null)
            return false;
        if (parent.GetComponent<UiRect>() is { AutoWidth: true } or { AutoHeight: true })
            return true;
        for (int ci = 0; ci < parent.Components.Count; ci++)
            if (parent.Components[ci] is ILayoutGroup)
                return true;
        return false;
    }
}
