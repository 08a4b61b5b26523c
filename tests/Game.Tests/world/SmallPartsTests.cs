/*
 * Checks two components that draw at random when added: one decides which things stay active, the
 * other fills in a number plate's texts. Counts are held to ranges and texts to patterns.
 */
using VezRanger.Engine;
using VezRanger.Game.World;

namespace VezRanger.Game.Tests.World;

[Collection("game")]
public sealed class SmallPartsTests : GameFixture
{
    [Fact]
    public void AContainersOddsAndEndsStayTwiceInThreeTimesAndAreRolledAgainAtEachSwitchingOn()
    {
        var inside = Scene.CreateNode("Inside");
        var things = Enumerable.Range(0, 300).Select(i => inside.AddChild("Thing " + i)).ToArray();
        inside.AddComponent(new CONTAINER_INSIDE { INSIDE_OBJ = things });
        int first = things.Count(t => t.ActiveSelf);
        // Two in three of 300 is 200, with a standard deviation of about 8, so the range spans
        // over three deviations each way.
        Assert.InRange(first, 170, 230);
        var stayed = things.Where(t => t.ActiveSelf).ToHashSet();
        // With everything switched on first, whatever is missing afterwards was put out by the new
        // draw.
        foreach (var t in things)
            t.SetActive(true);
        inside.SetActive(false);
        inside.SetActive(true);
        Assert.InRange(things.Count(t => t.ActiveSelf), 170, 230);
        Assert.False(stayed.SetEquals(things.Where(t => t.ActiveSelf)));
    }

    [Fact]
    public void APlateHasALetterThreeDigitsAndTwoLettersAndATwoDigitRegion()
    {
        var plate = Scene.CreateNode("Plate");
        var number = plate.AddChild("Number").AddComponent<WorldText>();
        var region = plate.AddChild("Region").AddComponent<WorldText>();
        plate.AddComponent(new Custom_Znak { NOMER = number, REGION = region });
        Assert.Matches("^[АВЕКМНОРСТУХ][0-9]{3}[АВЕКМНОРСТУХ]{2}$", number.Text);
        Assert.Matches("^[0-9]{2}$", region.Text);
    }
}
