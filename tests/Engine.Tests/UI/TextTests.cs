/*
 * Checks tag parsing, line breaking, label fitting and glyph coverage. The parsing and layout
 * tests call static builders directly; the overflow test needs a real element, so it hangs a label
 * under the fixture's canvas and runs a frame. Where a wrap depends on the font's widths, the text
 * is first laid out with no width limit and the limit is derived from that measurement.
 */
using VezRanger.Engine.UI;

namespace VezRanger.Engine.Tests.UI;

[Collection("engine")]
public class TextTests : UiFixture
{
    [Fact]
    public void TagsSetColourSizeAndBoldAndUnknownTagsStayAsText()
    {
        const string source = "Цена: <color=#FF8800><b>120</b> ₽</color> <size=30>big</size> <i>x</i> <color=nope>y</color>";
        // The spans run in source order with the gaps between tags as spans of their own: index 3
        // is the single space after the closed colour, so "big" is index 4.
        var spans = TextTags.Parse(source);
        Assert.Equal("Цена: ", spans[0].Text);
        Assert.Equal(new TextSpan("120", Rgba.Hex("FF8800"), null, true), spans[1]);
        Assert.Equal(new TextSpan(" ₽", Rgba.Hex("FF8800"), null, false), spans[2]);
        Assert.Equal(30f, spans[4].Size);
        // An unknown opening tag stays in the text, yet the closing colour tag after "y" is still
        // dropped.
        Assert.Equal("Цена: 120 ₽ big <i>x</i> <color=nope>y", TextTags.Plain(source));
    }

    [Fact]
    public void TextWrapsAtSpacesWithinItsWidthAndBreaksOverlongWords()
    {
        var style = new TextStyle(18, Rgba.White, FontWeight.Regular, Align.Start);
        var one = TextLayout.Build("Поехали на рыбалку", style, float.PositiveInfinity);
        Assert.Equal(1, one.LineCount);
        // Sixty per cent of the one-line width is too narrow for the whole phrase but wide enough
        // to hold it in two lines.
        var wrapped = TextLayout.Build("Поехали на рыбалку", style, one.Size.X * 0.6f);
        Assert.Equal(2, wrapped.LineCount);
        Assert.True(wrapped.WidestLine <= one.Size.X * 0.6f);
        // The space at a wrap must not open the next line, or that line would look indented.
        Assert.DoesNotContain(wrapped.Runs, r => r.X == 0 && r.Text.StartsWith(" "));
        var broken = TextLayout.Build("Достопримечательность", style, 60);
        Assert.True(broken.LineCount > 2);
        Assert.True(broken.WidestLine <= 60);
        Assert.Equal(2, TextLayout.Build("a\nb", style, 500).LineCount);
        // A bigger size tag makes its line taller.
        Assert.True(TextLayout.Build("a <size=40>b</size>", style, 500).Size.Y > one.Size.Y * 1.8f);
    }

    [Theory]
    [InlineData("W/A/S/D", false)]
    [InlineData("A/D", false)]
    [InlineData("km/h", false)]
    [InlineData("TT-800", false)]
    [InlineData("Shift/Ctrl", true)]
    [InlineData("северо-запад", true)]
    public void AHyphenOrSlashBreaksOnlyBetweenLongerParts(string joined, bool breaks)
    {
        var style = new TextStyle(18, Rgba.White, FontWeight.Regular, Align.Start);
        string text = "Идите " + joined;
        float whole = TextLayout.Build(text, style, float.PositiveInfinity).Size.X;
        // The slice ends just after the first slash or hyphen, as in "Идите W/", so the width
        // below leaves a break there possible and the rule alone decides.
        float upToTheJoin = TextLayout.Build(text[..(text.IndexOfAny(['/', '-']) + 1)], style, float.PositiveInfinity).Size.X;
        // Room for the text up to its first join, but not for all of it.
        var layout = TextLayout.Build(text, style, (upToTheJoin + whole) / 2);
        Assert.Equal(2, layout.LineCount);
        Assert.Equal(breaks, layout.Runs.Any(r => r.Text.EndsWith('/') || r.Text.EndsWith('-')));
        // Unbroken, the joined word moves whole to the start of the second line.
        if (!breaks)
            Assert.Contains(layout.Runs, r => r.Text == joined && r.X == 0);
    }

    [Fact]
    public void OverflowIsReportedUnlessBestFitShrinksTheTextIntoItsBox()
    {
        var node = Box(Root, "l", Anchor.Center, new(120, 24));
        var label = node.AddComponent(new Label { Text = "Недостаточно денег на счёте", FontSize = 18 });
        Frames(1);
        Assert.True(label.Overflows);
        label.BestFit = true;
        label.MinSize = 6;
        label.Wrap = false;
        // No frame runs between these settings and the read, so the label must refit when asked.
        Assert.False(label.Overflows);
        Assert.True(label.FittedSize < 18);
        label.MinSize = 16;
        Assert.True(label.Overflows);

        // A fade changes only the alpha: the laid-out text (and its picture) stay; a new colour lays it out again.
        var laid = label.Layout;
        label.Color = label.Color.WithAlpha(0.3f);
        Assert.Same(laid, label.Layout);
        label.Color = new Rgba(1, 0, 0, 0.3f);
        Assert.NotSame(laid, label.Layout);
        // The run is opaque although the label's alpha is 0.3, which is why a fade can keep the
        // layout.
        Assert.Equal(1f, label.Layout.Runs[0].Color.A);
    }

    [Fact]
    public void MissingGlyphsAreFoundInLatinCyrillicAndSymbols()
    {
        Assert.Equal("", Fonts.MissingGlyphs("Привет, world! 25°C ∞ 10⁰ ₽ «ё»"));
        Assert.Equal("中", Fonts.MissingGlyphs("a中b中"));
        Assert.True(Fonts.HasIcon(Icons.GasStation));
    }
}
