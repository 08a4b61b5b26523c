using VezRanger.Desktop.Rendering;
using VezRanger.Engine;

namespace VezRanger.Playthroughs.Render;

/// <summary>The pictures world text is drawn from.</summary>
static class WorldTextPlaythroughs
{
    /// <summary>
    /// A number plate given a new number is drawn again into its own picture, and the old number leaves no trace in
    /// it: drawn back, the first number's pixels are as they were. A much longer text gets a picture of its own.
    /// </summary>
    [Playthrough("render")]
    static void ANewNumberIsDrawnIntoThePlatesOwnPicture(Player player)
    {
        player.Launch();
        var (plate, _, _) = EffectPictures.Text("С123ВС", true, false);
        var first = plate.Data.Rgba.ToArray();
        int version = plate.Version;
        var (again, _, _) = EffectPictures.Text("М456МН", true, false, replaces: plate);
        player
            .Expect(again == plate && plate.Version > version, "the new number is drawn into the plate's own picture")
            .Expect(!plate.Data.Rgba.AsSpan().SequenceEqual(first), "the picture shows the new number");
        EffectPictures.Text("С123ВС", true, false, replaces: plate);
        player.Expect(
            plate.Data.Rgba.AsSpan().SequenceEqual(first),
            "drawn back, the first number is as it was, with nothing of the second"
        );
        var (longer, _, _) = EffectPictures.Text("С123ВС 777 RUS", true, false, replaces: plate);
        player.Expect(longer != plate, "a longer text gets a picture of its own");
    }

    /// <summary>Text anchored by a side starts at that side of its picture, whatever room the picture's width leaves.</summary>
    [Playthrough("render")]
    static void AnchoredTextKeepsToItsSide(Player player)
    {
        player.Launch();
        foreach (var (anchor, leftSide) in new[] { (TextAnchor.Left, true), (TextAnchor.Right, false) })
        {
            var (wide, _, _) = EffectPictures.Text("92.40", true, false, anchor);
            // a narrower text drawn into the wider picture leaves the room on the far side
            var (pic, _, _) = EffectPictures.Text("92.4", true, false, anchor, replaces: wide);
            var d = pic.Data;
            int first = d.Width,
                last = -1;
            for (int y = 0; y < d.Height; y++)
            for (int x = 0; x < d.Width; x++)
                if (d.Rgba[(y * d.Width + x) * 4 + 3] > 0)
                    (first, last) = (Math.Min(first, x), Math.Max(last, x));
            int near = leftSide ? first : d.Width - 1 - last;
            int far = leftSide ? d.Width - 1 - last : first;
            player.Expect(
                pic == wide && near <= 8 && far > near + 8,
                $"text anchored {anchor} keeps to its side ({near} px in, {far} px on the other)"
            );
        }
    }
}
