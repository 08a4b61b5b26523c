/*
 * Applies the grants of finished missions straight through MissionGrants, without playing them,
 * and checks the front doors in the hub and the saved keys that result.
 */
using VezRanger.Engine;
using VezRanger.Game.Core;
using VezRanger.Game.Platform;
using VezRanger.Game.Story;

namespace VezRanger.Game.Tests.Missions;

[Collection("game")]
public sealed class MissionGrantTests : GameFixture
{
    /// <summary>Which of the three front doors stand in the world after a mission's grants, by home 1 to 3.</summary>
    [Theory]
    [InlineData(0, 6, true, true, false)]
    [InlineData(8, 0, true, false, true)]
    [InlineData(9, 1, true, true, false)]
    public void AGrantedHomeGetsItsFrontDoorAndAGivenUpOneLosesIt(int line, int index, bool first, bool second, bool third)
    {
        var gm = MakeHub();
        for (int i = 0; i < 3; i++)
        {
            gm.HOUSES[i] = Scene.CreateNode($"Door {i + 1}");
            // Only door 1 stands beforehand, so a second or third door found standing was put up
            // by the grant.
            gm.HOUSES[i]!.SetActive(i == 0);
        }
        MissionGrants.Apply(null!, line, index);
        Assert.Equal([first, second, third], gm.HOUSES.Select(d => d!.ActiveSelf));
    }

    [Fact]
    public void TheLastMissionOfVasiliysThirdLineOpensNewGamePlusAndKeepsAChosenStoryLine()
    {
        MakeHub();
        // A story line is already chosen here; the last 2 in the expected tuple shows that the
        // grant leaves it alone.
        Keys.StoryLine.Set(2);
        MissionGrants.Apply(null!, 9, 1);
        Assert.Equal(
            (1, 1, 1, 2),
            (Keys.NewGamePlus.Get(), new IntKey("GARAGE_1").Get(), Keys.VasiliyPictureMessage.Get(), Keys.StoryLine.Get())
        );
    }
}
