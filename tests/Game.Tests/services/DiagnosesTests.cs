/*
 * Checks how a diagnosis is chosen from a roll and two flags, how its bill adds up, and that its
 * picture index is in range.
 */
using VezRanger.Game.Services;

namespace VezRanger.Game.Tests.TownServices;

public sealed class DiagnosesTests
{
    [Theory]
    [InlineData(true, true, 2, 7)]
    [InlineData(false, true, 2, 7)]
    [InlineData(true, false, -1, 3)]
    [InlineData(false, false, 24, 1)]
    public void ACrashOutweighsADeathAndEitherTheRoll(bool death, bool crash, int expected, int multiplier)
    {
        var d = Diagnoses.Find(24, death, crash);
        // An expected index of -1 stands for Exhaustion, which is kept outside All.
        Assert.Same(expected < 0 ? Diagnoses.Exhaustion : Diagnoses.All[expected], d);
        Assert.Equal(multiplier, d.Multiplier);
    }

    [Fact]
    public void EloquenceTakesAnEighthOfEachPartRoundedDown()
    {
        var light = Diagnoses.All[24];
        var bill = Diagnoses.Bill(light, 7, 13, 21, eloquent: true);
        // The parts give 35, 56 (from 56.875) and 131 (from 131.25), so 222 off 1785 leaves 1563.
        // An eighth of the whole sum would round down to 223 instead.
        Assert.Equal((280, 455, 1050, 222, 1563), (bill.FirstAid, bill.Diagnostics, bill.Treatment, bill.Discount, bill.Total));
        Assert.Equal(1785, Diagnoses.Bill(light, 7, 13, 21, eloquent: false).Total);
    }

    [Fact]
    public void EveryDiagnosisHasAPicture() =>
        Assert.All(Diagnoses.All.Append(Diagnoses.Exhaustion), d => Assert.InRange(d.Picture, 0, Diagnoses.Pictures - 1));
}
