/*
 * Checks how a delivery is settled into fines, trailer rental, pay and stars. Settle takes the
 * damage and late fines off the award first and reckons the rental on what is left. Some fines are
 * random, so those tests seed the generator and check ranges over many runs.
 */
using VezRanger.Engine;
using VezRanger.Game.JobsCargo;

namespace VezRanger.Game.Tests.Cargo;

[Collection("game")]
public sealed class CargoPayoutTests
{
    /// <summary>
    /// The rental is a fifth of the award, or a quarter for a long trailer: 10000 / 5 = 2000 and
    /// 10000 / 4 = 2500.
    /// </summary>
    [Theory]
    [InlineData(10000, false, 8000, 2000)]
    [InlineData(10000, true, 7500, 2500)]
    public void APerfectTimelyDeliveryPaysTheAwardLessTheRental(int award, bool longTrailer, int paid, int rental)
    {
        var s = CargoPayout.Settle(award, 1, late: false, urgent: false, ownTrailer: false, longTrailer);
        Assert.Equal(new CargoSettlement(0, 0, rental, paid, 5), s);
        Assert.Equal(award, CargoPayout.Settle(award, 1, false, false, ownTrailer: true, longTrailer).Paid);
    }

    [Fact]
    public void FinesComeFromTheirRangesInTurn()
    {
        Rng.Seed(5);
        for (int i = 0; i < 500; i++)
        {
            var s = CargoPayout.Settle(10000, 0.75f, late: false, urgent: false, ownTrailer: false, longTrailer: false);
            // A quarter of the health is gone, so the fine lies between half of that share and all
            // of it: 1250 to 2500.
            Assert.InRange(s.DamageFine, 1250, 2500);
            Assert.Equal((10000 - s.DamageFine) / 5, s.Rental);
            Assert.Equal(3, s.Stars);
            var late = CargoPayout.Settle(7000, 1, late: true, urgent: false, ownTrailer: true, longTrailer: false);
            Assert.InRange(late.LateFine, 1751, 3500);
        }
        // Urgent and late costs exactly half, 3500; the rental is a fifth of the other 3500, so
        // 700, leaving 2800.
        var urgent = CargoPayout.Settle(7000, 1, late: true, urgent: true, ownTrailer: false, longTrailer: false);
        Assert.Equal((3500, 700, 2800), (urgent.LateFine, urgent.Rental, urgent.Paid));
    }

    /// <summary>
    /// NaN fails every ordered comparison, so a limit written with plain &lt; and &gt; would let it
    /// through.
    /// </summary>
    [Theory]
    [InlineData(-0.5f)]
    [InlineData(0f)]
    [InlineData(float.NaN)]
    public void NoHealthEverPaysBelowZero(float health)
    {
        Rng.Seed(9);
        for (int i = 0; i < 100; i++)
            Assert.InRange(CargoPayout.Settle(9000, health, true, false, false, true).Paid, 0, 9000);
    }

    [Theory]
    [InlineData(1f, 5)]
    [InlineData(0.99f, 4)]
    [InlineData(0.8f, 4)]
    [InlineData(0.6f, 3)]
    [InlineData(0.4f, 2)]
    [InlineData(0.39f, 1)]
    [InlineData(0.2f, 1)]
    [InlineData(0.19f, 0)]
    public void StarsFollowTheCondition(float health, int stars) => Assert.Equal(stars, CargoPayout.Stars(health));
}
