/*
 * Checks that a radio tower's box, indicator lights, material and lamp colour follow its saved
 * key, and that night and day switch the lamp. `Tower` stores the key and then builds the model,
 * because the look is taken from the key on loading.
 */
using VezRanger.Content.Kit.Models;
using VezRanger.Engine;
using VezRanger.Game.Story;

namespace VezRanger.Game.Tests.Missions;

[Collection("game")]
public sealed class TowerTests : GameFixture
{
    static TOWER Tower(Scene scene, int index, int key)
    {
        Keys.Tower(index).Set(key);
        var node = RadioTower.Make(index);
        node.SetParent(scene.CreateNode("Towers"), false);
        return node.GetComponent<TOWER>()!;
    }

    [Theory]
    [InlineData(0, "FUSE_BOX", false)]
    [InlineData(1, "FUSE_BOX_", true)]
    public void ATowerTakesItsLookFromItsKeyWhenItLoads(int key, string boxName, bool green)
    {
        var t = Tower(Scene, 7, key);
        Assert.Equal(boxName, t.BOX!.Name);
        Assert.Equal(green, t.GL_YES!.ActiveSelf);
        Assert.Equal(!green, t.GL_NO!.ActiveSelf);
        // `Same` demands the tower's very own material instance, not an equal copy.
        Assert.Same(green ? t.ON_ : t.OFF_, t.BOX.GetComponent<MeshRenderer>()!.Material);
        Assert.Equal(green ? TOWER.Green : TOWER.Red, t.LIGHT!.Color);
        // Loading leaves the lamp as it was: dark until the night switches it on.
        Assert.False(t.LIGHT.Node.ActiveSelf);
    }

    [Fact]
    public void TheNightLightsTheLampInTheKeysColourAndTheDayPutsItOut()
    {
        var t = Tower(Scene, 29, 0);
        // Switched over meanwhile, without a reload: the night reads the key again.
        Keys.Tower(29).Set(1);
        t.NIGHT_MODE();
        Assert.True(t.LIGHT!.Node.ActiveSelf);
        Assert.Equal(TOWER.Green, t.LIGHT.Color);
        // Alpha is forced to 1 before comparing, so the sprite may have a transparency of its own
        // and only its red, green and blue must match the lamp.
        Assert.Equal(TOWER.Green, t.LIGHT.Node.GetComponentInChildren<Sprite>(includeInactive: true)!.Color with { A = 1f });
        t.DAY_MODE();
        Assert.False(t.LIGHT.Node.ActiveSelf);
    }
}
