/*
 * Checks how a cargo offer is made: its award and deadline from fixed inputs, then its weight,
 * marks and wording over hundreds of random rolls, and the catalogue those rolls draw on. Roll
 * takes a board, a reputation and a list of positions for each place. PointsAt puts every place at
 * the same distance, so the expected distance doesn't depend on which destination comes up. Tests
 * that roll seed the generator first, so a failing roll comes up again on the next run.
 */
using System.Numerics;
using VezRanger.Content.JobsCargo;
using VezRanger.Engine;
using VezRanger.Engine.UI;
using VezRanger.Game.Core;
using VezRanger.Game.JobsCargo;

namespace VezRanger.Game.Tests.Cargo;

/// <summary>
/// The first row of the award test adds up as 3 * 1000 for the distance (7 whole kilometres
/// halved), 400 / 2 for the weight and 6 * 75 for the fragility: 3650. Urgency adds the whole
/// kilometres and halves the minutes, never below 1. The uncut row keeps that 7 on top of its base
/// of 2000, giving 5657, while a cut award drops to the ten below.
/// </summary>
[Collection("game")]
public sealed class CargoOfferTests
{
    // award base, uncut, urgent, dist, weight, fragility, d, factor, minute → award, hour, minute
    [Theory]
    [InlineData(0, false, false, 7.4f, 400, 6, 1000, 75, 40, 3650, 3, 40)]
    [InlineData(0, false, true, 7.4f, 400, 6, 1000, 75, 40, 3650, 3, 20)]
    [InlineData(2000, true, true, 7.4f, 400, 6, 1000, 75, 40, 5657, 3, 20)]
    [InlineData(0, false, false, 1.9f, 300, 5, 700, 50, 9, 400, 1, 9)]
    [InlineData(3000, false, false, 0.8f, 300, 20, 0, 50, 59, 4150, 0, 59)]
    [InlineData(0, false, false, 4f, 0, 0, 0, 50, 1, 0, 4, 1)]
    [InlineData(0, false, false, 5f, 0, 0, 0, 50, 1, 0, 2, 1)]
    [InlineData(0, false, false, 9.9f, 0, 0, 0, 50, 1, 0, 4, 1)]
    [InlineData(0, false, false, 25f, 0, 0, 0, 50, 1, 0, 12, 1)]
    [InlineData(0, false, true, 25f, 0, 0, 0, 50, 1, 20, 12, 1)]
    [InlineData(0, false, true, 2f, 0, 0, 0, 50, 1, 0, 2, 1)]
    [InlineData(0, false, true, 3f, 0, 0, 0, 50, 3, 0, 1, 1)]
    [InlineData(0, false, true, 3f, 0, 0, 0, 50, 59, 0, 1, 29)]
    public void TheAwardAndDeadlineFollowDistanceWeightAndUrgency(
        int awardBase,
        bool uncut,
        bool urgent,
        float dist,
        int weight,
        int fragility,
        int d,
        int factor,
        int minute,
        int award,
        int hour,
        int minutes
    ) => Assert.Equal((award, hour, minutes), CargoOffer.Terms(awardBase, uncut, urgent, dist, weight, fragility, d, factor, minute));

    [Theory]
    [InlineData(3, 7, "03:07")]
    [InlineData(12, 45, "12:45")]
    [InlineData(0, 5, "00:05")]
    [InlineData(1, 10, "01:10")]
    public void TheClockReadsWithLeadingZeros(int hour, int minute, string text) => Assert.Equal(text, CargoOffer.Clock(hour, minute));

    /// <summary>Every place's list of positions, each the same distance east of the depot.</summary>
    static IReadOnlyList<IReadOnlyList<Vector3>> PointsAt(float metres) =>
        [.. Enumerable.Range(0, 11).Select(_ => (IReadOnlyList<Vector3>)[Places.CargoDepot.DistanceOrigin + new Vector3(metres, 0, 0)])];

    [Fact]
    public void EveryRolledOfferKeepsToItsKindsRanges()
    {
        // The name checks below compare with the English name and units, so the language has to be
        // 0 before anything is rolled.
        GAME_MANAGER.LANGUAGE = 0;
        Rng.Seed(7);
        foreach (var board in CargoCatalogue.Boards)
            for (int i = 0; i < 300; i++)
            {
                // A hundred metres in the world count as one kilometre on the card, so 740 metres
                // gives 7.4 and is shown as 7.
                var o = CargoOffer.Roll(board, 3.5f, PointsAt(740));
                var k = o.Kind;
                Assert.InRange(o.ShownWeight, k.WeightMin, k.WeightMax);
                // A heavy kind weighs twice what its card shows, and the trailer's mass below
                // follows the real weight: 400 shown is 800 carried, and 800 / 2 + 500 = 900.
                Assert.Equal(k.Heavy ? o.ShownWeight * 2 : o.ShownWeight, o.Weight);
                Assert.InRange(o.Fragility, k.FragilityMin, k.FragilityMax);
                Assert.Equal(7, (int)o.Dist);
                Assert.EndsWith(k.Litres ? "\u00A0l)" : "\u00A0kg)", o.NameText);
                Assert.StartsWith(k.Name.En + o.ShownWeight, o.NameText);
                Assert.EndsWith("(7km)", o.DestinationText);
                Assert.True(k.Uncut || o.Award % 10 == 0, $"{o.NameText} {o.Award}");
                Assert.Equal(board == CargoCatalogue.Dangerous, o.Dangerous);
                Assert.Equal(k.Trailer == CargoTrailer.Long, o.ExtraWeight);
                Assert.Equal(o.Weight / 2 + 500, o.TrailerMass);
            }
    }

    /// <summary>
    /// On the board's card a cargo's name wraps as it must, but its weight keeps its unit on the same line: "(367" at
    /// the end of one line and "кг)" alone on the next reads as a fault.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void ACardsNameKeepsTheWeightWithItsUnit(int language)
    {
        GAME_MANAGER.LANGUAGE = language;
        Rng.Seed(5);
        // The name's label spans the card inside its frame and its face's padding.
        var style = new TextStyle(15, Rgba.White, FontWeight.SemiBold, Align.Start);
        float width = OfferCards.Width - 24;
        foreach (var board in CargoCatalogue.Boards)
            for (int i = 0; i < 300; i++)
            {
                var o = CargoOffer.Roll(board, 3.5f, PointsAt(740));
                var layout = TextLayout.Build(o.NameText, style, width);
                string weight = o.ShownWeight.ToString(System.Globalization.CultureInfo.InvariantCulture);
                // The last line is found by the baseline of the last run that isn't blank, and the
                // weight's digits must be in a run at that same height. If the unit wrapped alone,
                // no run on that line would hold them.
                float last = layout.Runs.Last(r => r.Text.Trim().Length > 0).Baseline;
                Assert.True(
                    layout.Runs.Any(r => r.Baseline == last && r.Text.Contains(weight, StringComparison.Ordinal)),
                    $"\"{o.NameText}\" ends its card's name on a line without its weight"
                );
            }
        GAME_MANAGER.LANGUAGE = 0;
    }

    [Fact]
    public void TheMarksFollowTheBoards()
    {
        Rng.Seed(11);
        for (int i = 0; i < 400; i++)
        {
            // Marks depend on random rolls, so one offer would prove little; 400 per board are
            // tried for both the board that always has the mark and the three that never do.
            Assert.True(CargoOffer.Roll(CargoCatalogue.Electronics, 3.5f, PointsAt(300)).ExtraFragile);
            foreach (var board in new[] { CargoCatalogue.Bulk, CargoCatalogue.Building, CargoCatalogue.LiveAnimals })
                Assert.False(CargoOffer.Roll(board, 3.5f, PointsAt(300)).ExtraFragile);
        }
        // Fuel rides heavy in the tank but hands over without the weight mark.
        var fuel = CargoCatalogue.Dangerous.Rolls[18];
        Assert.True(fuel.Heavy && fuel.Trailer == CargoTrailer.Tank);
    }

    [Fact]
    public void WithNoReputationTheDistancePaysNothing()
    {
        Rng.Seed(3);
        for (int i = 0; i < 200; i++)
        {
            var o = CargoOffer.Roll(CargoCatalogue.Bulk, 0, PointsAt(900));
            // At reputation 0 the distance term drops out, leaving half the weight, the fragility
            // times a factor of at most 99, and up to 9 for urgency, since 900 metres is 9
            // kilometres.
            int max = o.Weight / 2 + o.Fragility * 99 + (o.Urgent ? 9 : 0);
            Assert.InRange(o.Award, 0, max);
        }
    }

    [Fact]
    public void TheCataloguesHoldEveryRollAndKind()
    {
        // Rolls and kinds are counted apart because a position among the rolls is not a kind's id:
        // board 1 has 26 rolls but only 23 kinds.
        int[] rolls = [12, 26, 25, 20, 15, 8, 16];
        int[] kinds = [12, 23, 20, 19, 15, 8, 16];
        for (int c = 0; c < 7; c++)
        {
            var board = CargoCatalogue.Boards[c];
            Assert.Equal(c, board.Category);
            Assert.Equal(rolls[c], board.Rolls.Length);
            Assert.Equal(kinds[c], board.Kinds.Count());
            // Ids must run from 0 without gaps or repeats and in order, as a tank's look is picked
            // by category and id together.
            Assert.Equal(Enumerable.Range(0, kinds[c]), board.Kinds.Select(k => k.Id));
        }
        // The position lists built for Roll in these tests hold 11 entries, one for each place,
        // and must grow with this number.
        Assert.Equal(11, CargoCatalogue.Places.Length);
    }

    /// <summary>
    /// An id means something only within its board: 18 gives look 7 on board 2 but look 3 on board
    /// 3. A pair without a tank gives -1.
    /// </summary>
    [Theory]
    [InlineData(2, 15, 2)]
    [InlineData(2, 18, 7)]
    [InlineData(3, 18, 3)]
    [InlineData(1, 20, 0)]
    [InlineData(1, 21, 1)]
    [InlineData(1, 22, 6)]
    [InlineData(2, 19, 8)]
    [InlineData(0, 5, -1)]
    public void EveryTankKindHasItsLook(int category, int id, int look) => Assert.Equal(look, LIDERGRUZ_MANAGER.TankMaterial(category, id));
}
