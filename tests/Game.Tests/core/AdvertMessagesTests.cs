/*
 * Checks the advert list for its count, filled texts, distinct English bodies and one fixed
 * position.
 */
using VezRanger.Game.Core;

namespace VezRanger.Game.Tests.Core;

public sealed class AdvertMessagesTests
{
    [Fact]
    public void FortyAdvertsEachInBothLanguagesWithTheSawmillsNumberSeventh()
    {
        var ads = AdvertMessages.Adverts;
        Assert.Equal(40, ads.Count);
        // On a collection this compares whole elements, so it fails only when one of the four
        // texts is empty.
        Assert.All(ads, a => Assert.DoesNotContain("", new[] { a.Sender.Ru, a.Sender.En, a.Body.Ru, a.Body.En }));
        Assert.Contains(AdvertMessages.SawmillNumber, ads[6].Body.Ru);
        Assert.Contains(AdvertMessages.SawmillNumber, ads[6].Body.En);
        Assert.Equal(ads.Count, ads.Select(a => a.Body.En).Distinct().Count());
    }
}
